using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

/// <summary>
/// The formats scene with short names for the tag screen and what it talks to. Basic vlogs and, unless asked
/// otherwise, tag videos start unlocked.
/// </summary>
internal sealed class RecordTagsScene
{
    public readonly FormatsScene F;
    public readonly RecordTags Tags;
    public readonly YouTubersData Creators;
    public readonly NotificationCenter Center;
    public readonly SaveGame SaveGame;

    public const string Screen = FormatsScene.Screens + "/RecordTags";

    public RecordTagsScene(int language = 1, bool unlocked = true)
    {
        F = new FormatsScene(language);
        var o = F.Game.O;
        Creators = o.YouTubersData;
        SaveGame = o.SaveGame;
        Center = o.NotificationCenter;
        Tags = o.RecordTags;
        F.Buy(unlocked ? new[] { 0, 1 } : new[] { 0 });   // upgrade 0 opens the record window's video entry
    }

    public ScriptedRandom Random => F.Random;
    public Headless H => F.H;

    public RecordTagsScene Waiting(params RecordTitle[] tags)
    {
        Tags.RecordTitle.AddRange(tags);
        return this;
    }

    /// <summary>The chooser, fully open on the page of the tag card.</summary>
    public RecordTagsScene OpenChooser()
    {
        F.OpenChooser();
        F.Chooser.MoveTo(1);
        H.StepUntil(() => Math.Abs(F.Chooser.TransformX - F.Chooser.TransformToX) < 0.01f);
        return this;
    }

    /// <summary>Taps the tag card and runs the frames the screen takes to open, if it opens.</summary>
    public RecordTagsScene TapCard()
    {
        H.Tap(FormatsScene.Card(RecordTags.Type));
        H.Run(1f);
        return this;
    }

    public static string Box(int k) => $"{Screen}/Body/Box{k}";
    public const string Record = Screen + "/Body/Record";
    public const string Back = Screen + "/Header/Back";

    public string Name(int creator) => Creators.YTData[creator].Name;
}
