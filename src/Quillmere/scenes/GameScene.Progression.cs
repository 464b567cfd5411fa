namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public UpgradeWindow UpgradeWindow = null!;
    public UpgradeVideo UpgradeVideo = null!;
    public UpgradeOther UpgradeOther = null!;
    public UpgradeGame UpgradeGame = null!;
    public Bed Bed = null!;
    public ProfileWindow ProfileWindow = null!;

    public UpgradeTree[] UpgradeTrees => new UpgradeTree[] { UpgradeVideo, UpgradeOther, UpgradeGame };
}

public static partial class GameScene
{
    private static void WireProgression(GameObjects o)
    {
        o.UpgradeWindow.PED = o.PED;
        foreach (var tree in o.UpgradeTrees)
        {
            tree.Notification = o.Notification;
            tree.NotificationCenter = o.NotificationCenter;
        }
        o.UpgradeVideo.RecordTags = o.RecordTags;
        o.UpgradeVideo.YouTubersData = o.YouTubersData;

        var bed = o.Bed;
        bed.SaveGame = o.SaveGame;
        bed.DownBox = o.DownBox;
        bed.UpgradeVideo = o.UpgradeVideo;
        bed.RecordTags = o.RecordTags;
    }
}
