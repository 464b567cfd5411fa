/*
 * Connects the alert windows, notification centre, save notice and the notification pop-up, and
 * gives the pop-up two callbacks that let it consult the bed and the back key without referring to
 * either.
 */
namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public AlertWindows AlertWindows = null!;
    public Toast Toast = null!;
    public NotificationCenter NotificationCenter = null!;
    public Notification Notification = null!;
    public SaveNotice SaveNotice = null!;
}

public static partial class GameScene
{
    private static void WireMessages(GameObjects o)
    {
        o.AlertWindows.MyMovies = o.MyMovies;
        var center = o.NotificationCenter;
        center.YouTubersData = o.YouTubersData;
        center.Notification = o.Notification;
        center.SaveGame = o.SaveGame;
        o.SaveNotice.Notification = o.Notification;
        var bed = o.Bed;
        o.Notification.Holds = () => bed.animWindowOn; // nothing covers the night's summary and the new day's banner
        var back = o.BackKey;
        // Evaluated at each call: true while the back key's Topmost finds something.
        o.Notification.ShortStay = () => back.Topmost() != null;
    }
}
