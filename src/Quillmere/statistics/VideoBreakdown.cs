using System.Globalization;

namespace Quillmere;

/// <summary>What mattered most for a video's result, as the statistics menu's closing tip says it.</summary>
public enum BreakdownTip { Interest, SmallChannel, LowDraws, HighDraws, Balanced, Unknown }

/// <summary>One line of a breakdown: a label (an index of the statistics texts), its value text and, for a draw, its place.</summary>
public readonly record struct FactorLine(int Label, string Value, RangePlace? Place = null);

/// <summary>
/// Explains a production's result from the factors kept when it was rolled: the interest in its kind, the channel's
/// size then, the money rate, each draw's place in its range, the reception, and which of them weighed most.
/// </summary>
public static class VideoBreakdown
{
    /// <summary>Indexes of <see cref="ChannelStatistics.Texts"/> the breakdown's lines use.</summary>
    public const int Kind = 34, Interest = 14, Subscribers = 15, Cpm = 16, Reach = 17, Pull = 18, SubsGain = 19,
        AdRate = 20, Reception = 21, Good = 22, Poor = 23, Views = 9, NewSubs = 32, Income = 33;

    /// <summary>Interest below this held a video back more than anything else.</summary>
    public const float LowInterest = 50, HighInterest = 75;

    public static RangePlace InterestPlace(float interest) =>
        interest < LowInterest ? RangePlace.Low : interest < HighInterest ? RangePlace.Middle : RangePlace.High;

    /// <summary>The lines of a video's breakdown, in the order the menu shows them; a texts list gives the words.</summary>
    public static List<FactorLine> Lines(VideoStat v, IReadOnlyList<string> texts, string kindName)
    {
        var lines = new List<FactorLine> { new(Kind, kindName) };
        if (v.Factors is { } f)
        {
            lines.Add(new(Interest, Whole(f.Interest) + " / 100", InterestPlace(f.Interest)));
            lines.Add(new(Subscribers, Vornak.ZamianaStrukturyLiczby(f.Subscribers)));
            lines.Add(new(Cpm, f.Cpm.ToString("0.00", CultureInfo.InvariantCulture)));
            lines.Add(Draw(Reach, VideoFactors.ReachRange.Place(f.Reach), texts));
            lines.Add(Draw(Pull, VideoFactors.BoostRange.Place(f.Boost), texts));
            lines.Add(Draw(SubsGain, VideoFactors.SubsRateRange.Place(f.SubsRate), texts));
            lines.Add(Draw(AdRate, VideoFactors.MoneyRateRange.Place(f.MoneyRate), texts));
            lines.Add(new(Reception, f.Bad ? texts[Poor] : texts[Good], f.Bad ? RangePlace.Low : RangePlace.High));
        }
        lines.Add(new(Views, Vornak.ZamianaStrukturyLiczby(v.Views)));
        lines.Add(new(NewSubs, "+" + Vornak.ZamianaStrukturyLiczby(v.AddSubs)));
        lines.Add(new(Income, Vornak.ZamianaStrukturyLiczby(v.Money) + " $"));
        return lines;
    }

    private static FactorLine Draw(int label, RangePlace place, IReadOnlyList<string> texts) =>
        new(label, texts[24 + (int)place], place);

    /// <summary>
    /// Which factor weighed most: a kind the audience had tired of, then a channel so small that the fixed base of
    /// views outweighed its subscribers, then draws that fell mostly low or mostly high; otherwise a balanced result.
    /// </summary>
    public static BreakdownTip Tip(VideoStat v)
    {
        if (v.Factors is not { } f) return BreakdownTip.Unknown;
        if (f.Interest < LowInterest) return BreakdownTip.Interest;
        if (f.Subscribers * f.Reach < f.Base) return BreakdownTip.SmallChannel;
        var places = new[]
        {
            VideoFactors.ReachRange.Place(f.Reach), VideoFactors.BoostRange.Place(f.Boost),
            VideoFactors.SubsRateRange.Place(f.SubsRate), VideoFactors.MoneyRateRange.Place(f.MoneyRate),
        };
        int low = places.Count(p => p == RangePlace.Low), high = places.Count(p => p == RangePlace.High);
        if (low >= 3 || f.Bad) return BreakdownTip.LowDraws;
        if (high >= 3) return BreakdownTip.HighDraws;
        return BreakdownTip.Balanced;
    }

    private static string Whole(float v) => MathF.Truncate(v).ToString(CultureInfo.InvariantCulture);
}
