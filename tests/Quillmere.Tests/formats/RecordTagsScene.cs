using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

/// <summary>
/// The formats scene with the tag screen added as the game adds it: the creator table, the history with its saver,
/// and the tag screen on the chooser's type-screen layer, translated like the rest. Basic vlogs and, unless asked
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
        var e = F.H.Engine;
        Creators = e.Create<YouTubersData>("YouTubersData");
        SaveGame = e.Create<SaveGame>("SaveGame");
        Center = e.Create<NotificationCenter>("NotificationCenter");
        Tags = e.Create<RecordTags>("RecordTags");

        Center.BuildLayout(Ui.Node(F.H.Root, "HistoryArea", 0, -40, 316, 470));
        Center.YouTubersData = Creators;
        Center.Notification = F.Notification;
        Center.SaveGame = SaveGame;

        Tags.RecordMovieWindow = F.Chooser;
        Tags.RecordWindow = F.RecordWindow;
        Tags.SelectVlogAnimation = F.Slide;
        Tags.CreatorStudioVideo = F.Studio;
        Tags.Notification = F.Notification;
        Tags.YouTubersData = Creators;
        Tags.NotificationCenter = Center;
        Tags.BuildLayout(F.Chooser.ScreenLayer);
        F.Chooser.RecordTags = Tags;

        F.Translation.RecordTags = Tags;
        F.Translation.TranslateFormats();
        F.Translation.TranslateTags();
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
