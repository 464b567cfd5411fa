namespace Quillmere;

/// <summary>
/// What a designer tunes about reviews: how many owned games the screen offers, and how much a review draws. A
/// review's reach is multiplied by (price ÷ <see cref="AppealPrice"/>) to <see cref="AppealExponent"/>, at least 1,
/// and a game released by the release table draws up to <see cref="NewBonus"/> more while it is new, falling to
/// nothing over <see cref="NewDays"/> days.
/// </summary>
public sealed record ReviewsData(int ListSize = 4, float AppealPrice = 5, float AppealExponent = 0.15f, int NewDays = 30,
    float NewBonus = 0.5f, int Message = 1)
{
    /// <summary>How many times the channel's reach a review of this game is drawn on, on day <paramref name="today"/>.</summary>
    public float Appeal(int price, int releaseDay, int today)
    {
        float dear = price <= AppealPrice ? 1f : MathF.Pow(price / AppealPrice, AppealExponent);
        return dear * (1 + NewShare(releaseDay, today) * NewBonus);
    }

    /// <summary>1 on a game's release day, falling to 0 after <see cref="NewDays"/> days; 0 for the first catalogue's games.</summary>
    public float NewShare(int releaseDay, int today)
    {
        if (releaseDay <= 0 || NewDays <= 0) return 0;
        int age = Math.Max(0, today - releaseDay);
        return age >= NewDays ? 0 : 1 - (float)age / NewDays;
    }
}
