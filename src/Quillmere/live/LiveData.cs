using Quillmere.Platform;

namespace Quillmere;

/// <summary>What a designer tunes about one live kind: its unlocking live upgrade, interest drop and night regain.</summary>
public sealed record LiveKindData(int Upgrade, int[] Drop, int[] Regain, int[] Color, string Icon)
{
    public WholeRange InterestDrop => WholeRange.From(Drop);
    public WholeRange InterestRegain => WholeRange.From(Regain);
    public Rgba Colour => Rgba.FromBytes(Color[0], Color[1], Color[2]);
}

/// <summary>One step of the chat's pace: below this many peak viewers, a viewer line every so many seconds.</summary>
public sealed record ChatPaceData(float? Below, float[] Seconds)
{
    public (float Min, float Max) Range => (Seconds[0], Seconds[1]);
}

/// <summary>
/// The tunable figures of live streams, read from data/live.json. Whole-number ranges include both ends.
/// <see cref="ViewerShare"/> holds the factors of the peak viewers after the first, the second and the third audience
/// upgrade. A stream lowers the other live kind's interest by <see cref="FamilyDrop"/>; each night a kind regains
/// <see cref="RegainShare"/> of what it lacks of full interest besides its drawn regain.
/// </summary>
public sealed record LiveData(
    int EnergyCost, int[] StreamSeconds, LiveKindData[] Kinds, int[] FirstDonationWait, int[] DonationWait, int[] Donation,
    int[] LuckyDraws, float[] ViewerShare, ChatPaceData[] ChatPace, float ChatColumn, float ChatTop, int ChatLimit, int TitleLimit,
    float FamilyDrop = 0, float RegainShare = 0)
{
    public const string File = "data/live.json";

    public WholeRange Length => WholeRange.From(StreamSeconds);

    /// <summary>Seconds between viewer lines for a stream of <paramref name="peakViewers"/>.</summary>
    public (float Min, float Max) Pace(float peakViewers)
    {
        foreach (var p in ChatPace)
            if (p.Below is not { } below || peakViewers < below) return p.Range;
        return ChatPace[^1].Range;
    }

    /// <summary>The live figures of the engine's content folder, read and checked once.</summary>
    public static LiveData Load(Engine engine) => ContentJson.Once(engine.Content, File, (json, path) =>
    {
        var data = ContentJson.Parse<LiveData>(json, path);
        Check(data, path);
        return data;
    });

    private static void Check(LiveData d, string path)
    {
        if (d.Kinds.Length != RecordLiveWindow.KindCount) throw ContentJson.BadEntry(path, "kinds", "needs exactly two live kinds");
        if (d.ViewerShare.Length != 3) throw ContentJson.BadEntry(path, "viewerShare", "needs three factors");
        if (d.ChatPace.Length == 0 || d.ChatPace[^1].Below != null) throw ContentJson.BadEntry(path, "chatPace", "needs a last step without a bound");
        if (d.StreamSeconds[0] < 16) throw ContentJson.BadEntry(path, "streamSeconds", "the first curve point needs a stream of at least 16 seconds");
    }
}
