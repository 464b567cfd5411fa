using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

/// <summary>
/// The real game scene with short names for what the chooser and type-screen tests use, and a rested player
/// (20 energy). The random source is scripted, so a test scripts the draws of what it plays. The one change to the
/// scene: the type screens hand their video to a bare production record outside the scene, so these tests see
/// exactly what a recording hands over and nothing runs the video (the production has its own tests).
/// </summary>
internal sealed class FormatsScene
{
    public const float Frame = 1f / 64f;
    public const string Content = "RecordMovieWindow/Root/Panel/Content";
    public const string Screens = Content + "/Screens";

    public readonly GameFixture Game;
    public readonly Headless H;
    public readonly ScriptedRandom Random;
    public readonly PointerTracker PED;
    public readonly DownBox DownBox;
    public readonly Notification Notification;
    public readonly UpgradeVideo UpgradeVideo;
    public readonly UpgradeGame UpgradeGame;
    public readonly UpgradeOther UpgradeOther;
    public readonly RecordWindow RecordWindow;
    public readonly RecordMovieWindow Chooser;
    public readonly SelectVlogAnimation Slide;
    public readonly ComposedVlog Basic, Cooking, Family, Sport, Pranks;
    public readonly TlanslationGame Translation;
    public readonly CreatorStudioVideo Studio = new();

    public FormatsScene(int language = 1)
    {
        Random = new ScriptedRandom();
        Game = new GameFixture(language, random: Random, frameTime: Frame); // the first frame loads the texts
        H = Game.H;
        var o = Game.O;
        PED = o.PED;
        DownBox = o.DownBox;
        Notification = o.Notification;
        UpgradeVideo = o.UpgradeVideo;
        UpgradeGame = o.UpgradeGame;
        UpgradeOther = o.UpgradeOther;
        RecordWindow = o.RecordWindow;
        Chooser = o.RecordMovieWindow;
        Slide = o.SelectVlogAnimation;
        (Basic, Cooking, Family, Sport, Pranks) = (o.ComposedVlogs[0], o.ComposedVlogs[1], o.ComposedVlogs[2], o.ComposedVlogs[3], o.ComposedVlogs[4]);
        Translation = o.TlanslationGame;
        foreach (var screen in o.BuiltTypeScreens) screen.CreatorStudioVideo = Studio;
        Notification.NotificationList.Clear();
        DownBox.NowRealyEnergy = 20;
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
