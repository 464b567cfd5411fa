/*
 * Holds the upgrade trees, the bed, the profile pages, the guide, the studio equipment and the
 * goals, and connects them. BuildGoals belongs to the layout pass and adds panels to elements that
 * the home screen and statistics page have already built. WireProgression runs later and ends by
 * calling WireProfile and WireGoals, so those two need no call from the scene itself.
 */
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
    public Goals Goals = null!;
    public Milestones Milestones = null!;

    /// <summary>
    /// The order matches each tree's TreeNumber: 0 for video, 1 for live, 2 for games. A new array
    /// is made on each read.
    /// </summary>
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
        // Only the video tree needs these two, so they are set outside the loop shared by the
        // trees.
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
        WireGoals(o);
    }

    /// <summary>The goals and awards on the home screen, under the channel card and on the room's shelf, and at the end of the statistics page.</summary>
    private static void BuildGoals(GameObjects o)
    {
        // The room's parent exists only after the home screen's layout, and the goals panel and
        // the shelf are both added to it.
        var home = o.HomeScreen.Room.Parent!;
        o.Goals.BuildHomePanel(home);
        o.Milestones.BuildHomeShelf(home);
        var stats = o.ChannelStatistics;
        // Each card builder returns the height it used, and y runs downwards as negative numbers.
        // If the goals card returned 200, the milestones card would start at -200, and a height of
        // 150 for it would make ExtrasHeight 350.
        float h = o.Goals.BuildProfileCard(stats.Extras, 0, ProfileWindow.AreaWidth);
        h += o.Milestones.BuildProfileCard(stats.Extras, -h, ProfileWindow.AreaWidth);
        stats.ExtrasHeight = h;
    }

    private static void WireGoals(GameObjects o)
    {
        var g = o.Goals;
        g.DownBox = o.DownBox;
        g.Bed = o.Bed;
        g.UpgradeWindow = o.UpgradeWindow;
        g.UpgradeOther = o.UpgradeOther;
        g.UpgradeGame = o.UpgradeGame;
        g.Notification = o.Notification;
        // The order matters: open the profile window, switch it to the statistics page, then show
        // the extras, which are part of that page. The goals object needs no reference to either
        // window.
        g.OpenGoals = () =>
        {
            o.ProfileWindow.OpenButton();
            o.ProfileWindow.MenuButton(ProfileWindow.StatisticsMenu);
            o.ChannelStatistics.ShowExtras();
        };
        var m = o.Milestones;
        m.DownBox = o.DownBox;
        m.Bed = o.Bed;
        m.Notification = o.Notification;
        m.Goals = g;
        // The statistics page gets both objects because their cards are drawn inside its extras
        // area.
        o.ChannelStatistics.Goals = g;
        o.ChannelStatistics.Milestones = m;
    }

    private static void WireProfile(GameObjects o)
    {
        var profile = o.ProfileWindow;
        var p = o.Personalisation;
        profile.Personalisation = p;
        // The comments and alert windows are laid out after the profile window and so lie over it;
        // this list tells the profile window about them.
        profile.Above.Add(o.CommentsWindow);
        profile.Above.Add(o.AlertWindows);
        p.DownBox = o.DownBox;
        p.Bed = o.Bed;
        p.Notification = o.Notification;
        p.AlertWindows = o.AlertWindows;
        p.UsePictures(PersonalisationArt.Avatars(), PersonalisationArt.ChannelPictures(), PersonalisationArt.Backgrounds(),
            PersonalisationArt.Lock());
        // The elements below belong to other screens and are handed over by reference, so
        // Personalisation can act on the menu title, both avatars, the channel picture and the
        // room. They are read once, so those layouts must already be built.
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
