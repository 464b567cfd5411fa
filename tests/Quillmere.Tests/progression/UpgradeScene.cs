using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Progression;

/// <summary>
/// The upgrade window with its three trees, wired as the game wires them, with the pop-up, the history and the real
/// tag screen behind video upgrade 1, translated in the chosen language. Nothing is bought; the points are given.
/// </summary>
internal sealed class UpgradeScene
{
    public const float Frame = 1f / 64f;
    public const string Body = "UpgradeWindow/Root/Panel/Content/Body";
    public const string Details = Body + "/Details";
    public const string BuyControl = Details + "/Buy";

    public readonly Headless H;
    public readonly ScriptedRandom Random = new();
    public PointerTracker PED = null!;
    public YouTubersData Creators = null!;
    public SaveGame SaveGame = null!;
    public NotificationCenter Center = null!;
    public Notification Notification = null!;
    public RecordTags Tags = null!;
    public UpgradeWindow Window = null!;
    public UpgradeVideo Video = null!;
    public UpgradeOther Live = null!;
    public UpgradeGame Game = null!;
    public TlanslationGame Translation = null!;

    public UpgradeScene(int points = 1, int language = 1)
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", language);
        H = new Headless(new EngineOptions { Store = store, Random = Random }, Frame);
        H.Engine.RegisterScene(2, scene => Build(H.Engine, scene.Root));
        H.Load(2);
        Window.Point = points;
        H.Step();                                   // the language table loads in the first frame
        Translation.TranslateNotifications();
        Translation.TranslateTags();
        Translation.TranslateUpgrades();
        Notification.NotificationList.Clear();
    }

    private void Build(Engine e, Element root)
    {
        LanguageSetup.CreateLanguages(e);
        PED = e.Create<PointerTracker>("PED");
        PED.Attach(root);
        Creators = e.Create<YouTubersData>("YouTubersData");
        Window = e.Create<UpgradeWindow>("UpgradeWindow");
        Video = e.Create<UpgradeVideo>("UpgradeVideo");
        Live = e.Create<UpgradeOther>("UpgradeOther");
        Game = e.Create<UpgradeGame>("UpgradeGame");
        SaveGame = e.Create<SaveGame>("SaveGame");
        Center = e.Create<NotificationCenter>("NotificationCenter");
        Tags = e.Create<RecordTags>("RecordTags");
        Notification = e.Create<Notification>(Notification.ObjectNameInScene);
        Translation = e.Create<TlanslationGame>("TlanslationGame");

        Center.BuildLayout(Ui.Node(root, "HistoryArea", 0, -40, 316, 470));   // behind the window, as the profile's history is
        Window.BuildLayout(root, Video, Live, Game);
        Notification.BuildLayout(root);

        Window.PED = PED;
        foreach (var tree in new UpgradeTree[] { Video, Live, Game })
        {
            tree.Notification = Notification;
            tree.NotificationCenter = Center;
        }
        Video.RecordTags = Tags;
        Video.YouTubersData = Creators;
        Center.YouTubersData = Creators;
        Center.Notification = Notification;
        Center.SaveGame = SaveGame;
        Tags.Notification = Notification;
        Tags.YouTubersData = Creators;
        Tags.NotificationCenter = Center;

        Translation.UpgradeWindow = Window;
        Translation.UpgradeVideo = Video;
        Translation.UpgradeOther = Live;
        Translation.UpgradeGame = Game;
        Translation.Notification = Notification;
        Translation.RecordTags = Tags;
    }

    public static string Icon(int page, int id) => $"{Body}/Pages/Strip/Page{page}/Content/Upgrade{id}";

    public UpgradeTree Tree(int number) => Window.Trees[number]!;

    /// <summary>An upgrade by tree number (0 video, 1 live, 2 game) and index.</summary>
    public UpgradeData Entry(int tree, int id) => tree switch
    {
        0 => Video.VideoUpgrade[id],
        1 => Live.LiveUpgrade[id],
        _ => Game.GameUpgrade[id],
    };

    public UpgradeScene Open()
    {
        Window.OpenButton();
        H.StepUntil(() => Window.Window.IsFullyOpen);
        return this;
    }

    /// <summary>Jumps to a page and waits until the strip rests there.</summary>
    public UpgradeScene ShowPage(int page)
    {
        Window.MoveTo(page);
        H.StepUntil(() => Math.Abs(Window.TransformX - page * 320) < 0.01f);
        return this;
    }

    /// <summary>Which of the buy control, the not-available marker and the bought marker are shown.</summary>
    public bool[] Controls => Video.GUITra.Select(e => e.Active).ToArray();

    public Vector2 Centre(string path) => H.Get(path).ScreenCenter;
}
