namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public UpgradeWindow UpgradeWindow = null!;
    public UpgradeVideo UpgradeVideo = null!;
    public UpgradeOther UpgradeOther = null!;
    public UpgradeGame UpgradeGame = null!;
    public Bed Bed = null!;
    public ProfileWindow ProfileWindow = null!;
    public Personalisation Personalisation = null!;
    public ChannelStatistics ChannelStatistics = null!;
    public FirstDayGuide FirstDayGuide = null!;
    public StudioEquipment StudioEquipment = null!;
    public NewThings NewThings = null!;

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
        bed.ChannelStatistics = o.ChannelStatistics;

        var guide = o.FirstDayGuide;
        guide.DownBox = o.DownBox;
        guide.UpgradeWindow = o.UpgradeWindow;
        guide.Bed = o.Bed;
        guide.Notification = o.Notification;

        var studio = o.StudioEquipment;
        studio.DownBox = o.DownBox;
        studio.Bed = o.Bed;
        studio.UpgradeWindow = o.UpgradeWindow;
        studio.NewThings = o.NewThings;
        o.NewThings.Bed = o.Bed;
        o.CreatorStudioVideo.Studio = studio;
        o.LiveStudioVideo.Studio = studio;

        WireProfile(o);
    }

    private static void WireProfile(GameObjects o)
    {
        var profile = o.ProfileWindow;
        var p = o.Personalisation;
        profile.Personalisation = p;
        profile.Above.Add(o.CommentsWindow);
        profile.Above.Add(o.AlertWindows);
        p.DownBox = o.DownBox;
        p.Bed = o.Bed;
        p.Notification = o.Notification;
        p.AlertWindows = o.AlertWindows;
        p.UsePictures(PersonalisationArt.Avatars(), PersonalisationArt.ChannelPictures(), PersonalisationArt.Backgrounds(),
            PersonalisationArt.Lock());
        p.TitleMenu = profile.Title;
        p.Avatar1 = o.HomeScreen.Avatar;
        p.Avatar2 = o.DownBox.Avatar;
        p.ChannelBackground = o.HomeScreen.ChannelPicture;
        p.BackgroundGameImage1 = o.HomeScreen.Room;

        var stats = o.ChannelStatistics;
        stats.DownBox = o.DownBox;
        stats.Bed = o.Bed;
        stats.CategoryList = o.MyMovies.CategoryList;
    }
}
