/*
 * Plays the game scene from the home screen by taps, with a seeded random source so that runs
 * repeat. Two tests read the home screen's texts in the chosen language, where 0 is Polish and 1
 * is English. The long one buys the first video upgrade, records a vlog, waits for it to be
 * finished and opens its comments from the profile. Its steps build on one another: the recording
 * needs the upgrade, and the comments need the finished video.
 */
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.GameScenes;

/// <summary>The game scene played through the headless harness, as a player taps it.</summary>
public class GameSceneTests
{
    // A seeded source keeps the whole run repeatable; the rules' own draws are scripted in their unit tests.
    private static Headless Start(int language = 0) => new GameFixture(language, random: new SystemRandom(2026), frames: 2).H;

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so a wrong name shows up only where the
    /// result is first used.
    /// </summary>
    private static T Find<T>(Headless h, string name) where T : Behaviour => h.Engine.Find<T>(name)!;

    [Fact]
    public void The_home_screen_shows_the_new_player_and_greets_in_polish()
    {
        var h = Start();
        Assert.Equal("Player", h.Get("Home/ChannelCard/Name").Label!.Text);
        var popup = Find<Notification>(h, Notification.ObjectNameInScene);
        Assert.Equal("WITAJ", popup.GUIT[Notification.TitleText].Text);
        Assert.True(popup.GUITra[Notification.Root].Active);
    }

    [Theory]
    [InlineData(0, "Nagraj", "Kanał twórcy", "Filmy")]
    [InlineData(1, "Record", "Creator channel", "Videos")]
    public void The_home_labels_follow_the_language(int language, string record, string channel, string videosTab)
    {
        var h = Start(language);
        Assert.Equal(record, h.Get("Home/Controls/RecordLabel").Label!.Text);
        Assert.Equal(channel, h.Get("Home/ChannelCard/Channel").Label!.Text);
        Assert.Equal(videosTab, Find<ProfileWindow>(h, "ProfileWindow").Tabs[0].Get("Text").Label!.Text);
    }

    [Fact]
    public void A_basic_vlog_is_recorded_from_the_home_screen_listed_and_its_comments_open()
    {
        var h = Start();
        var downBox = Find<DownBox>(h, "DownBox");
        var record = Find<RecordWindow>(h, "RecordWindow");
        var chooser = Find<RecordMovieWindow>(h, "RecordMovieWindow");
        var basic = Find<ComposedVlog>(h, "BasicVlogs");
        var studio = Find<CreatorStudioVideo>(h, "CreatorStudioVideo");
        var movies = Find<MyMovies>(h, "MyMovies");
        var profile = Find<ProfileWindow>(h, "ProfileWindow");
        var comments = Find<CommentsWindow>(h, "CommentsWindow");
        var upgrades = Find<UpgradeWindow>(h, "UpgradeWindow");
        downBox.Subs = 5000; // an audience big enough for comments

        h.Tap("Home/Controls/Upgrades").StepUntil(() => upgrades.Window.IsFullyOpen, 600);
        h.Tap("UpgradeWindow/Root/Panel/Content/Body/Details/Buy");   // the first video upgrade, selected on opening
        h.Tap("UpgradeWindow/Root/Panel/Content/Close").StepUntil(() => !upgrades.animWindowOn, 600);

        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 600);
        Assert.True(record.Box[0].Active);          // the video entry is open now that its upgrade is bought
        h.Tap(record.Box[0]).StepUntil(() => chooser.Window.IsFullyOpen, 600);
        h.Tap(chooser.CheckAvailability[0].Button).StepUntil(() => basic.etap_AnimWindowOn == 3, 600);
        string title = basic.VideoTitle;
        Assert.StartsWith("Vlog:", title);
        // Read just before the recording starts, so the difference of 3 below is the cost of the
        // recording alone.
        float energy = downBox.NowRealyEnergy;

        h.Tap(basic.RecordButton);
        Assert.Equal(energy - 3, downBox.NowRealyEnergy);
        h.StepUntil(() => !record.animWindowOn && studio.animWindowOn, 600);
        // Kept in a local because it is still needed for its comments after the studio window has
        // closed.
        var video = studio.Video;
        Assert.True(studio.GUIR[CreatorStudioVideo.Spinner].Active);       // the spinner turns while the video is made
        // Making the video takes far longer than a window animation, hence the limit of 3600 in
        // place of 600.
        h.StepUntil(() => studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 60 * 60);
        // Beside DONE! the spinner has given way to a tick.
        Assert.False(studio.GUIR[CreatorStudioVideo.Spinner].ActiveInHierarchy);
        Assert.True(studio.GUIR[CreatorStudioVideo.Spinner].Parent!.Get("Finished").ActiveInHierarchy);

        Assert.Equal(title, video.Title);
        // The balance is the starting 100 plus the earnings with their fraction cut off: earnings
        // of 12.7 would give 112. Bed.RecMovie is expected to hold the same whole number.
        Assert.Equal(100 + (int)video.Money, downBox.Money);
        // Only active children count as listed videos, so inactive rows in the list do not disturb
        // the result.
        Assert.Equal(1, movies.Content.Get("AllList").Children.Count(c => c.Active));
        Assert.Single(Find<SaveGame>(h, "SaveGame").ListSaveVideo);
        Assert.Equal((int)video.Money, Find<Bed>(h, "Bed").RecMovie);

        // Taps the child named Close if there is one, otherwise the control itself.
        h.Tap(studio.GUIR[CreatorStudioVideo.CloseControl].Find("Close") ?? studio.GUIR[CreatorStudioVideo.CloseControl]).StepUntil(() => !studio.animWindowOn, 600);
        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 600);
        var row = movies.Content.Get("AllList").Children.First(c => c.Active);
        h.Tap(row).StepUntil(() => comments.Window.IsFullyOpen, 600);
        Assert.NotEmpty(video.Coments!);
        // There must be one visible row for each of the video's comments.
        Assert.Equal(video.Coments!.Count, comments.List.Children.Count(c => c.Active));
    }
}
