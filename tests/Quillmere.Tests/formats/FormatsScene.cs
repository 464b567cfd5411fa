using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

/// <summary>
/// A game scene with the record window, the type chooser, its slide-away and the five composed-title screens,
/// wired as the game wires them, with the status, the pop-up, the upgrade trees (every flag off) and a pointer
/// tracker, and a rested player (20 energy). The production screen is a bare record holder outside the scene, so nothing runs the video.
/// </summary>
internal sealed class FormatsScene
{
    public const float Frame = 1f / 64f;
    public const string Content = "RecordMovieWindow/Root/Panel/Content";
    public const string Screens = Content + "/Screens";

    public readonly Headless H;
    public readonly ScriptedRandom Random;
    public PointerTracker PED = null!;
    public DownBox DownBox = null!;
    public Notification Notification = null!;
    public UpgradeVideo UpgradeVideo = null!;
    public UpgradeGame UpgradeGame = null!;
    public UpgradeOther UpgradeOther = null!;
    public RecordWindow RecordWindow = null!;
    public RecordMovieWindow Chooser = null!;
    public SelectVlogAnimation Slide = null!;
    public ComposedVlog Basic = null!, Cooking = null!, Family = null!, Sport = null!, Pranks = null!;
    public TlanslationGame Translation = null!;
    public readonly CreatorStudioVideo Studio = new();

    public FormatsScene(int language = 1)
    {
        Random = new ScriptedRandom();
        var store = new MemorySettingsStore();
        store.SetInt("Language", language);
        H = new Headless(new EngineOptions { Store = store, Random = Random }, Frame);
        H.Engine.RegisterScene(2, scene => Build(H.Engine, scene.Root));
        H.Load(2);
        H.Step();                                   // the language table loads in the first frame
        Translation.TranslateFormats();
        Notification.NotificationList.Clear();
        DownBox.NowRealyEnergy = 20;
    }

    private void Build(Engine e, Element root)
    {
        LanguageSetup.CreateLanguages(e);
        PED = e.Create<PointerTracker>("PED");
        PED.Attach(root);
        DownBox = e.Create<DownBox>("DownBox");
        UpgradeVideo = e.Create<UpgradeVideo>("UpgradeVideo");
        UpgradeGame = e.Create<UpgradeGame>("UpgradeGame");
        UpgradeOther = e.Create<UpgradeOther>("UpgradeOther");

        RecordWindow = e.Create<RecordWindow>("RecordWindow");
        Chooser = e.Create<RecordMovieWindow>("RecordMovieWindow");
        Slide = e.Create<SelectVlogAnimation>("SelectVlogAnimation");
        Basic = e.Create<ComposedVlog>("BasicVlogs");
        Cooking = e.Create<ComposedVlog>("CookingVlogs");
        Family = e.Create<ComposedVlog>("FamilyVideos");
        Sport = e.Create<ComposedVlog>("SportVideos");
        Pranks = e.Create<ComposedVlog>("Pranks");
        Notification = e.Create<Notification>("GUIManager");
        Translation = e.Create<TlanslationGame>("TlanslationGame");

        RecordWindow.BuildLayout(root);
        Chooser.BuildLayout(root, Slide);
        Notification.BuildLayout(root);

        RecordWindow.RecordMovieWindow = Chooser;
        RecordWindow.UpgradeVideo = UpgradeVideo;
        RecordWindow.UpgradeGame = UpgradeGame;
        RecordWindow.UpgradeOther = UpgradeOther;
        RecordWindow.DownBox = DownBox;
        Chooser.PED = PED;
        Chooser.Notification = Notification;
        Chooser.UpgradeVideo = UpgradeVideo;
        Chooser.BasicVlogs = Basic;
        Chooser.CookingVlogs = Cooking;
        Chooser.FamilyVideos = Family;
        Chooser.SportVideos = Sport;
        Chooser.Pranks = Pranks;
        foreach (var s in AllScreens)
        {
            s.RecordWindow = RecordWindow;
            s.RecordMovieWindow = Chooser;
            s.SelectVlogAnimation = Slide;
            s.CreatorStudioVideo = Studio;
            s.BuildLayout(Chooser.ScreenLayer);
        }
        Translation.RecordWindow = RecordWindow;
        Translation.RecordMovieWindow = Chooser;
        Translation.BasicVlogs = Basic;
        Translation.CookingVlogs = Cooking;
        Translation.FamilyVideos = Family;
        Translation.SportVideos = Sport;
        Translation.Pranks = Pranks;
        Translation.Notification = Notification;
    }

    public ComposedVlog[] AllScreens => new[] { Basic, Cooking, Family, Sport, Pranks };

    public static string Card(int type) => $"{Content}/Pages/Strip/Page{PageOf(type)}/Column/Card{type}";
    public static string Box(ComposedVlog s, int k) => $"{Screens}/{s.ObjectName}/Body/Box{k}";
    public static string Record(ComposedVlog s) => $"{Screens}/{s.ObjectName}/Body/Record";

    private static int PageOf(int type) => type is 0 or 1 or 5 or 6 or 7 ? 0 : type is 9 or 10 or 2 or 11 ? 1 : 2;

    /// <summary>Buys video upgrades by index.</summary>
    public FormatsScene Buy(params int[] videoUpgrades)
    {
        foreach (var i in videoUpgrades) UpgradeVideo.VideoUpgrade[i].Buy = true;
        return this;
    }

    public FormatsScene OpenRecordWindow()
    {
        RecordWindow.OpenButton();
        H.StepUntil(() => RecordWindow.Window.IsFullyOpen);
        return this;
    }

    /// <summary>From the record window's video entry to the fully open chooser.</summary>
    public FormatsScene OpenChooser()
    {
        if (!RecordWindow.animWindowOn) OpenRecordWindow();
        H.Tap("RecordWindow/Root/Panel/Content/Video");
        H.StepUntil(() => Chooser.Window.IsFullyOpen);
        return this;
    }

    /// <summary>Taps a type's card; the draws of the screen's proposals must be scripted first.</summary>
    public FormatsScene OpenScreen(ComposedVlog s)
    {
        if (s.TypeIndex is 8) Chooser.MoveTo(2);
        H.StepUntil(() => Math.Abs(Chooser.TransformX - Chooser.TransformToX) < 0.01f);
        H.Tap(Card(s.TypeIndex));
        H.StepUntil(() => s.etap_AnimWindowOn == 3);
        return this;
    }

    /// <summary>The centre of the page area, pixels.</summary>
    public Vector2 PagesCentre => H.Get(Content + "/Pages").ScreenCenter;

    public NotificationData? LastPosted => Notification.NotificationList.Count > 0 ? Notification.NotificationList[^1] : null;
}
