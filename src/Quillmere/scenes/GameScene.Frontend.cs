namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public HomeScreen HomeScreen = null!;
    /// <summary>The frame counter, shown while the player has turned it on in the menu's settings.</summary>
    public FrameRateTest FrameRateTest = null!;
}

public static partial class GameScene
{
    private static void WireFrontend(GameObjects o)
    {
        var home = o.HomeScreen;
        home.DownBox = o.DownBox;
        home.Record = o.RecordWindow.OpenButton;
        home.Profile = o.ProfileWindow.OpenButton;
        home.Sleep = o.Bed.OpenButton;
        home.Upgrades = o.UpgradeWindow.OpenButton;
        home.Studio = o.StudioEquipment.OpenButton;
    }
}
