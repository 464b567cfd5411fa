namespace Quillmere.Play;

/// <summary>The three families of content a season records.</summary>
public enum Family { Video, Game, Live }

/// <summary>One paid production of a season: what it was, what it cost and what it brought.</summary>
public sealed record SeasonProduction(
    int Day, Family Family, int Energy, float Interest, float SubscribersBefore, float Reach, float Views,
    int AddSubs, float SubsGain, float Money, int Donations, int AudienceStage, float Appeal, int Seconds)
{
    /// <summary>New subscribers per unit of energy, the creator's reaction included.</summary>
    public float Value => SubsGain / Energy;
}

/// <summary>
/// What the scripted player expects of a production before it records it: the mean of every draw put into the
/// production's formulas, and the mean creator reaction. Only the comparison between choices matters.
/// </summary>
public static class SeasonValue
{
    /// <summary>Share of reactions that are hates, and their mean share of the reach against a recommendation's.</summary>
    private const float HateShare = 25f / 101, HateMean = 0.0625f, LikeMean = 0.055f;

    public static float Reaction(float subscribers, float reach)
    {
        float perReach = (1 - HateShare) * LikeMean - HateShare * HateMean;
        float scale = LikeMeYouTubers.Scale(subscribers, 1_000_000) / 1_000_000f;
        return perReach * reach * scale / 3;
    }

    /// <summary>Expected new subscribers per unit of energy of a video or game episode.</summary>
    public static float Video(float interest, float subscribers, float reach, float appeal, int energy)
    {
        float views = (interest / 100 + 0.375f) * (reach * appeal * 0.6f + 9);
        return (views * 0.03f + 2.5f + Reaction(subscribers, reach)) / energy;
    }

    /// <summary>Expected new subscribers per unit of energy of a live stream with the given audience factor.</summary>
    public static float Stream(float interest, float subscribers, float reach, float audience, int energy)
    {
        float views = (interest / 100 + 0.375f) * (reach * 0.6f + 10) * audience;
        return (views * 0.03f + 3 + Reaction(subscribers, reach)) / energy;
    }
}
