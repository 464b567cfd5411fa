using Quillmere.Platform;

namespace Quillmere;

/// <summary>The production factors studio equipment and practice raise.</summary>
public enum StudioFactor { Views, Subscribers, Money, Experience, Likes }

/// <summary>One piece of studio equipment: the factor it raises, its first price, how the price grows a tier, the gain a tier.</summary>
public sealed class StudioItem
{
    public string Key { get; init; } = "";
    public string Factor { get; init; } = "";
    public float BasePrice { get; init; }
    public float Growth { get; init; }
    public float Gain { get; init; }
    /// <summary>Highest tier and practice level of this item; 0 takes the studio's.</summary>
    public int MaxTier { get; init; }
    public int MaxPractice { get; init; }

    public StudioFactor Raises => Enum.Parse<StudioFactor>(Factor, ignoreCase: true);
}

/// <summary>
/// The figures of the studio, read from data/studio.json: the equipment, bought for money in tiers whose prices
/// rise geometrically, and practice, bought for upgrade points once every upgrade is bought, at a cost that rises
/// by a step up to a ceiling.
/// </summary>
public sealed class StudioData
{
    public const string File = "data/studio.json";

    public List<StudioItem> Equipment { get; init; } = new();
    public int MaxTier { get; init; }
    public float PracticeGain { get; init; }
    public int PracticeFirstCost { get; init; }
    public int PracticeCostStep { get; init; }
    public int PracticeMostCost { get; init; }
    public int MaxPractice { get; init; }

    /// <summary>The highest tier and practice level of item <paramref name="i"/>.</summary>
    public int TopTier(int i) => Equipment[i].MaxTier > 0 ? Equipment[i].MaxTier : MaxTier;
    public int TopPractice(int i) => Equipment[i].MaxPractice > 0 ? Equipment[i].MaxPractice : MaxPractice;

    /// <summary>The price of the next tier of item <paramref name="i"/> when it has <paramref name="tier"/>: base × growth^tier, whole dollars.</summary>
    public int Price(int i, int tier) => (int)MathF.Round(Equipment[i].BasePrice * MathF.Pow(Equipment[i].Growth, tier));

    /// <summary>Points the next practice level costs at <paramref name="level"/>: first cost + step × level, at most the ceiling.</summary>
    public int PracticeCost(int level) => Math.Min(PracticeMostCost, PracticeFirstCost + PracticeCostStep * level);

    public static StudioData Parse(string json, string path)
    {
        var d = ContentJson.Parse<StudioData>(json, path);
        if (d.Equipment.Count != Enum.GetValues<StudioFactor>().Length)
            throw new ContentMissingException(path, "needs one piece of equipment for each production factor");
        for (int i = 0; i < d.Equipment.Count; i++)
        {
            var e = d.Equipment[i];
            if (!Enum.TryParse<StudioFactor>(e.Factor, true, out _)) throw ContentJson.BadEntry(path, e.Key, "names no production factor");
            if (e.MaxTier < 0 || e.MaxPractice < 0) throw ContentJson.BadEntry(path, e.Key, "has a negative highest tier or practice level");
            if (!(e.BasePrice >= 1) || !(e.Growth > 1) || !(e.Gain is > 0 and < 1)) throw ContentJson.BadEntry(path, e.Key, "needs a price of at least 1, a growth above 1 and a gain between 0 and 1");
        }
        if (d.MaxTier < 1 || d.MaxPractice < 1 || d.PracticeFirstCost < 1 || d.PracticeCostStep < 0 || d.PracticeMostCost < d.PracticeFirstCost || !(d.PracticeGain is > 0 and < 1))
            throw new ContentMissingException(path, "needs a highest tier and practice level of at least 1 and practice costs from 1 up");
        // Prices stay inside the day's 32-bit dollar counters.
        for (int i = 0; i < d.Equipment.Count; i++)
            if (!(d.Equipment[i].BasePrice * MathF.Pow(d.Equipment[i].Growth, d.TopTier(i)) < 1e9f)) throw ContentJson.BadEntry(path, d.Equipment[i].Key, "costs a billion or more at its highest tier");
        return d;
    }

    public static StudioData Load(ContentFiles content) => ContentJson.Once(content, File, Parse);
}
