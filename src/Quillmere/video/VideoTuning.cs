using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The figures a designer tunes for videos, read from data/video.json: the starting money rate, the length of
/// the publication phase, the thumbnail colours (the last one is kept for live streams) and the live category name.
/// </summary>
public sealed class VideoTuning
{
    public const string DataFile = "data/video.json";

    /// <summary>Money per new subscriber until the channel reaches 100 subscribers.</summary>
    public float CPM { get; init; }
    /// <summary>Seconds of the publication phase of every video and game episode.</summary>
    public int TimePublic { get; init; }
    /// <summary>Category name of a live stream in the video list.</summary>
    public string LiveCategory { get; init; } = "";
    /// <summary>Thumbnail colours as "#rrggbb".</summary>
    public List<string> ColorList { get; init; } = new();

    /// <summary>The thumbnail colours; the live stream's is the last.</summary>
    public List<Rgba> Colors() => ColorList.Select(CreatorAvatars.Hex).ToList();

    public static VideoTuning Parse(string json)
    {
        var t = ContentJson.Parse<VideoTuning>(json, DataFile);
        // Generation picks among all colours but the last two, so fewer than three leaves nothing to pick.
        if (t.ColorList.Count < 3) throw new ContentMissingException(DataFile, "needs at least three colours");
        if (t.TimePublic <= 0) throw new ContentMissingException(DataFile, "needs a publication phase of at least one second");
        return t;
    }

    public static VideoTuning Load(ContentFiles content) => Parse(content.ReadText(DataFile));
}
