using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The figures a designer tunes for videos, read from data/video.json: the starting money rate and how it falls
/// with the channel's size, the channel's reach, the length of the publication phase, the thumbnail colours (the
/// last one is kept for live streams) and the live category name.
/// </summary>
public sealed class VideoTuning
{
    public const string DataFile = "data/video.json";

    /// <summary>Money per new subscriber until the channel reaches <see cref="MoneyRateFrom"/> subscribers.</summary>
    public float CPM { get; init; }
    /// <summary>From this many subscribers on, the money rate falls as the square root of the channel's growth.</summary>
    public float MoneyRateFrom { get; init; } = 100;
    /// <summary>The money rate never falls below this.</summary>
    public float MoneyRateFloor { get; init; } = 0.12f;
    /// <summary>Up to this many subscribers the reach is the subscriber count itself.</summary>
    public float ReachKnee { get; init; } = float.PositiveInfinity;
    /// <summary>Above the knee the reach grows as this power of the subscribers.</summary>
    public float ReachExponent { get; init; } = 1;
    /// <summary>Seconds of the publication phase of every video and game episode.</summary>
    public int TimePublic { get; init; }
    /// <summary>Category name of a live stream in the video list.</summary>
    public string LiveCategory { get; init; } = "";
    /// <summary>Thumbnail colours as "#rrggbb".</summary>
    public List<string> ColorList { get; init; } = new();

    /// <summary>The thumbnail colours; the live stream's is the last.</summary>
    public List<Rgba> Colors() => ColorList.Select(CreatorAvatars.Hex).ToList();

    /// <summary>
    /// The audience a production is drawn on: the subscribers up to the knee, then knee × (subscribers ÷ knee) to
    /// the exponent, so a big channel's videos no longer add a fixed share of the channel.
    /// </summary>
    public float Reach(float subscribers) =>
        subscribers <= ReachKnee ? subscribers : ReachKnee * MathF.Pow(subscribers / ReachKnee, ReachExponent);

    /// <summary>
    /// Money per new subscriber at a channel's size: the starting rate below <see cref="MoneyRateFrom"/>, then
    /// start × √(from ÷ subscribers), never below the floor. It meets the starting rate at the bound, so there is no step.
    /// </summary>
    public float MoneyRate(float subscribers) =>
        subscribers < MoneyRateFrom ? CPM : MathF.Max(MoneyRateFloor, CPM * MathF.Sqrt(MoneyRateFrom / subscribers));

    public static VideoTuning Parse(string json)
    {
        var t = ContentJson.Parse<VideoTuning>(json, DataFile);
        // Generation picks among all colours but the last two, so fewer than three leaves nothing to pick.
        if (t.ColorList.Count < 3) throw new ContentMissingException(DataFile, "needs at least three colours");
        if (t.TimePublic <= 0) throw new ContentMissingException(DataFile, "needs a publication phase of at least one second");
        if (!(t.ReachKnee > 0) || !(t.ReachExponent is > 0 and <= 1)) throw new ContentMissingException(DataFile, "needs a reach knee above 0 and an exponent from 0 to 1");
        if (!(t.MoneyRateFrom > 0) || !(t.MoneyRateFloor >= 0)) throw new ContentMissingException(DataFile, "needs a money rate bound above 0 and a floor of at least 0");
        return t;
    }

    public static VideoTuning Load(ContentFiles content) => Parse(content.ReadText(DataFile));

    /// <summary>The video figures of a content folder, read and checked once; for the rules read at every production.</summary>
    public static VideoTuning Of(ContentFiles content) => ContentJson.Once(content, DataFile, (json, _) => Parse(json));
}
