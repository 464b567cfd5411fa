using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// The real game scene on a given store, with the day cycle, the saver, the loader and the tag screen wired in
/// where the scene does not wire them itself. A store without a saved game gets the new-game values first, as
/// the game does. The loader runs when the scene starts, before the first frame.
/// </summary>
public sealed class NightScene
{
    public readonly Headless H;
    public readonly Bed Bed;
    public readonly SaveGame SaveGame;
    public readonly LoadGame LoadGame;
    public readonly DownBox DownBox;
    public readonly MyMovies MyMovies;
    public readonly NotificationCenter Center;
    public readonly RecordTags Tags;
    public readonly RecordMovieWindow Chooser;
    public readonly UpgradeWindow UpgradeWindow;
    public readonly UpgradeVideo UpgradeVideo;
    public readonly UpgradeOther UpgradeOther;
    public readonly UpgradeGame UpgradeGame;
    public readonly TlanslationGame Translation;
    public readonly ComposedVlog[] Vlogs;

    public static readonly string[] VlogNames = { "BasicVlogs", "CookingVlogs", "FamilyVideos", "SportVideos", "Pranks" };

    public NightScene(ISettingsStore store, IRandom random, float frameTime = 1f / 60f, bool firstFrame = true)
    {
        if (store.GetInt(SaveKeys.GetSave) == 0) NewGame.Write(store, NewGame.DefaultName, 0, 0);
        H = new Headless(new EngineOptions { Store = store, Random = random, Clock = new ManualClock(new DateTime(2026, 3, 5, 21, 30, 0)) }, frameTime);
        Quillmere.Scenes.Scenes.RegisterAll(H.Engine);
        H.Load(GameScene.Index);
        var e = H.Engine;

        Bed = e.Find<Bed>("Bed")!;
        SaveGame = e.Find<SaveGame>("SaveGame")!;
        DownBox = e.Find<DownBox>("DownBox")!;
        MyMovies = e.Find<MyMovies>("MyMovies")!;
        Center = e.Find<NotificationCenter>("NotificationCenter")!;
        Chooser = e.Find<RecordMovieWindow>("RecordMovieWindow")!;
        UpgradeWindow = e.Find<UpgradeWindow>("UpgradeWindow")!;
        UpgradeVideo = e.Find<UpgradeVideo>("UpgradeVideo")!;
        UpgradeOther = e.Find<UpgradeOther>("UpgradeOther")!;
        UpgradeGame = e.Find<UpgradeGame>("UpgradeGame")!;
        Translation = e.Find<TlanslationGame>("TlanslationGame")!;
        Vlogs = VlogNames.Select(n => e.Find<ComposedVlog>(n)!).ToArray();
        var notification = Notification.Find(e)!;
        var creators = e.Find<YouTubersData>("YouTubersData")!;

        Tags = e.Find<RecordTags>("RecordTags") ?? AddTags(e, notification, creators);
        if (Bed.GUIGO.Count == 0) Bed.BuildLayout(H.Root);
        Bed.SaveGame = SaveGame;
        Bed.DownBox = DownBox;
        Bed.UpgradeVideo = UpgradeVideo;
        Bed.RecordTags = Tags;
        var home = e.Find<HomeScreen>("HomeScreen")!;
        home.Sleep ??= Bed.OpenButton;
        Translation.Bed = Bed;

        SaveGame.Bed = Bed;
        SaveGame.RecordMovieWindow = Chooser;
        SaveGame.UpgradeVideo = UpgradeVideo;
        SaveGame.UpgradeOther = UpgradeOther;
        SaveGame.UpgradeGame = UpgradeGame;
        (SaveGame.BasicVlogs, SaveGame.CookingVlogs, SaveGame.FamilyVideos, SaveGame.SportVideos, SaveGame.Pranks) = (Vlogs[0], Vlogs[1], Vlogs[2], Vlogs[3], Vlogs[4]);
        SaveGame.RecordTags = Tags;

        LoadGame = e.Find<LoadGame>("LoadGame") ?? e.Create<LoadGame>("LoadGame");
        LoadGame.NotificationCenter = Center;
        LoadGame.RecordMovieWindow = Chooser;
        LoadGame.UpgradeWindow = UpgradeWindow;
        LoadGame.UpgradeVideo = UpgradeVideo;
        LoadGame.UpgradeOther = UpgradeOther;
        LoadGame.UpgradeGame = UpgradeGame;
        (LoadGame.BasicVlogs, LoadGame.CookingVlogs, LoadGame.FamilyVideos, LoadGame.SportVideos, LoadGame.Pranks) = (Vlogs[0], Vlogs[1], Vlogs[2], Vlogs[3], Vlogs[4]);
        LoadGame.RecordTags = Tags;
        LoadGame.MyMovies = MyMovies;
        LoadGame.DownBox = DownBox;
        LoadGame.Bed = Bed;
        LoadGame.TlanslationGame = Translation;

        if (firstFrame) FirstFrame();
    }

    /// <summary>Runs the first frame: the loader, then the translation pass with the rows this scene adds to it.</summary>
    public NightScene FirstFrame()
    {
        H.Step();
#if !NIGHT_CHILD
        Translation.TranslateBed();
        Translation.TranslateTags();
#endif
        return this;
    }

    private RecordTags AddTags(Engine e, Notification notification, YouTubersData creators)
    {
        var tags = e.Create<RecordTags>("RecordTags");
        tags.RecordMovieWindow = Chooser;
        tags.RecordWindow = e.Find<RecordWindow>("RecordWindow")!;
        tags.SelectVlogAnimation = e.Find<SelectVlogAnimation>("SelectVlogAnimation")!;
        tags.CreatorStudioVideo = e.Find<CreatorStudioVideo>("CreatorStudioVideo")!;
        tags.Notification = notification;
        tags.YouTubersData = creators;
        tags.NotificationCenter = Center;
        tags.BuildLayout(Chooser.ScreenLayer);
        Chooser.RecordTags = tags;
        Translation.RecordTags = tags;
        return tags;
    }

    public Headless Sleep() => H.Tap("Home/Controls/Sleep");

    /// <summary>Sleeps until the summary is complete and the day saved.</summary>
    public NightScene SleepUntilSaved()
    {
        Sleep();
        H.StepUntil(() => Bed.etap_AnimWindowOn == Bed.SummaryShown, 2000);
        return this;
    }

    /// <summary>Taps the finished summary and runs the wake-up to its end.</summary>
    public NightScene WakeUp()
    {
        H.Tap("Bed/Night/Background");
        H.StepUntil(() => !Bed.animWindowOn, 2000);
        return this;
    }
}
