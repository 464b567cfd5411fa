using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Progression;

/// <summary>
/// The real game scene with short names for the upgrade window, its three trees, the pop-up, the history and the
/// tag screen behind video upgrade 1, in the chosen language. Nothing is bought; the points are given.
/// </summary>
internal sealed class UpgradeScene
{
    public const float Frame = 1f / 64f;
    public const string Body = "UpgradeWindow/Root/Panel/Content/Body";
    public const string Details = Body + "/Details";
    public const string BuyControl = Details + "/Buy";

    public readonly GameFixture Fixture;
    public readonly Headless H;
    public readonly ScriptedRandom Random = new();
    public readonly PointerTracker PED;
    public readonly YouTubersData Creators;
    public readonly SaveGame SaveGame;
    public readonly NotificationCenter Center;
    public readonly Notification Notification;
    public readonly RecordTags Tags;
    public readonly UpgradeWindow Window;
    public readonly UpgradeVideo Video;
    public readonly UpgradeOther Live;
    public readonly UpgradeGame Game;
    public readonly TlanslationGame Translation;

    public UpgradeScene(int points = 1, int language = 1)
    {
        var store = new MemorySettingsStore();
        store.SetInt(GameLanguage.Key, language);
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        store.SetInt(SaveKeys.Point, points);       // the loader gives the window its points when the scene starts
        Fixture = new GameFixture(store: store, random: Random, frameTime: Frame); // the first frame loads the texts
        H = Fixture.H;
        var o = Fixture.O;
        PED = o.PED;
        Creators = o.YouTubersData;
        SaveGame = o.SaveGame;
        Center = o.NotificationCenter;
        Notification = o.Notification;
        Tags = o.RecordTags;
        Window = o.UpgradeWindow;
        Video = o.UpgradeVideo;
        Live = o.UpgradeOther;
        Game = o.UpgradeGame;
        Translation = o.TlanslationGame;
        Notification.NotificationList.Clear();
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
