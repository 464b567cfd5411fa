/*
 * Holds the slot window and the game catalogue, lays them out and connects them to the rest of the
 * scene. BuildGameScreens runs in the layout pass and WireGames later, once every object exists.
 * The two screens refer to each other, and the wiring also registers them with the alert windows
 * and the record window.
 */
using Quillmere.Platform;

namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public RecordGameWindow RecordGameWindow = null!;
    public ListGame ListGame = null!;
}

public static partial class GameScene
{
    /// <summary>The slot window, with the catalogue over it.</summary>
    private static void BuildGameScreens(GameObjects o, Element root)
    {
        o.RecordGameWindow.BuildLayout(root);
        o.ListGame.BuildLayout(root);
    }

    private static void WireGames(GameObjects o)
    {
        var list = o.ListGame;
        list.UpgradeGame = o.UpgradeGame;
        list.DownBox = o.DownBox;
        list.PED = o.PED;
        list.RecordGameWindow = o.RecordGameWindow;
        list.RecordWindow = o.RecordWindow;
        list.CreatorStudioVideo = o.CreatorStudioVideo;
        list.Notification = o.Notification;
        list.AlertWindows = o.AlertWindows;
        list.Bed = o.Bed;

        var slots = o.RecordGameWindow;
        slots.UpgradeGame = o.UpgradeGame;
        slots.ListGame = list;
        slots.Notification = o.Notification;
        slots.AlertWindows = o.AlertWindows;

        o.AlertWindows.ListGame = list;
        // The record window gets the slot window's OpenButton as its game entry, so it can open
        // that window without holding a reference to its type.
        o.RecordWindow.GameEntry = slots.OpenButton;
    }
}
