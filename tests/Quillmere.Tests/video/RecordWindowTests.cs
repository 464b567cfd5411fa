/*
 * Checks the window where the player picks what to record, and the CPM rate it holds. Its Box
 * entries come in pairs, open then locked, for video, game and live, and opening the window
 * chooses one of each pair from the upgrades bought. The rate is worked out frame by frame from
 * the subscribers, so a test sets the count and then steps. FormatsScene supplies the scene and
 * the shortcuts for buying and opening windows.
 */
using Quillmere.Tests.Formats;

namespace Quillmere.Tests.Video;

public class RecordWindowTests
{
    private const string Content = "RecordWindow/Root/Panel/Content";

    private static bool[] Shown(FormatsScene s) => s.RecordWindow.Box.Select(b => b.Active).ToArray();

    /// <summary>
    /// One element of each pair is shown. Either of the two live upgrades is enough to open the
    /// live entry, as the last two cases show.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, new[] { false, true, false, true, false, true })]
    [InlineData(true, false, false, false, new[] { true, false, false, true, false, true })]
    [InlineData(false, true, false, false, new[] { false, true, true, false, false, true })]
    [InlineData(false, false, true, false, new[] { false, true, false, true, true, false })]
    [InlineData(false, false, false, true, new[] { false, true, false, true, true, false })]
    public void Each_entry_shows_open_or_locked_by_its_upgrade(bool video, bool game, bool live0, bool live1, bool[] expected)
    {
        var s = new FormatsScene();
        s.UpgradeVideo.VideoUpgrade[0].Buy = video;
        s.UpgradeGame.GameUpgrade[0].Buy = game;
        s.UpgradeOther.LiveUpgrade[0].Buy = live0;
        s.UpgradeOther.LiveUpgrade[1].Buy = live1;
        s.OpenRecordWindow();
        Assert.Equal(expected, Shown(s));
    }

    /// <summary>
    /// The entries are chosen at opening only, so the window has to be closed fully and opened
    /// again before the purchase appears.
    /// </summary>
    [Fact]
    public void A_purchase_shows_at_the_next_opening_not_while_the_window_is_open()
    {
        var s = new FormatsScene().OpenRecordWindow();
        s.Buy(0);
        s.H.Run(0.5f);
        Assert.False(s.RecordWindow.Box[0].Active);

        s.RecordWindow.CloseButton();
        s.H.StepUntil(() => !s.RecordWindow.animWindowOn);
        s.OpenRecordWindow();
        Assert.True(s.RecordWindow.Box[0].Active);
        Assert.False(s.RecordWindow.Box[1].Active);
    }

    [Fact]
    public void The_open_video_entry_opens_the_chooser_and_the_locked_entries_post_the_locked_message()
    {
        // Only the video upgrade is bought, so the game entry is still the locked one and can be
        // tapped for its message.
        var s = new FormatsScene().Buy(0).OpenRecordWindow();
        s.H.Tap(Content + "/GameLocked");
        Assert.Equal(s.Notification.TitleList[0], s.LastPosted!.Title);
        Assert.Equal(s.Notification.DesList[0], s.LastPosted.Des);
        s.H.Tap(Content + "/Video").Run(1);
        Assert.True(s.Chooser.Window.IsFullyOpen);
    }

    /// <summary>
    /// A tap on the unlocked entry posts no message, opens no chooser and leaves the window as it
    /// was.
    /// </summary>
    [Fact]
    public void The_open_game_entry_stays_inert_until_its_screen_exists()
    {
        var s = new FormatsScene();
        s.UpgradeGame.GameUpgrade[0].Buy = true;
        s.OpenRecordWindow();
        s.H.Tap(Content + "/Game").Run(0.5f);
        Assert.Null(s.LastPosted);
        Assert.True(s.RecordWindow.Window.IsFullyOpen);
        Assert.False(s.Chooser.animWindowOn);
    }

    /// <summary>
    /// The rate is 0.8 × √(100 ÷ subscribers), held between 0.12 and 0.8. For 1600 that is 0.8 ×
    /// 0.25 = 0.2, and 4444 gives 0.8 × 0.15, just reaching the floor.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(99f, 0.8f)]       // below 100 subscribers the starting rate, as before
    [InlineData(100f, 0.8f)]      // no step at 100: the rate falls from where it was
    [InlineData(400f, 0.4f)]      // 0.8 × √(100 ÷ 400)
    [InlineData(1_600f, 0.2f)]
    [InlineData(4_444f, 0.12f)]   // the floor, where the old rule stood from 100 on
    [InlineData(5_000_000f, 0.12f)]
    public void The_rate_falls_smoothly_with_the_channels_size_to_its_floor(float subscribers, float rate)
    {
        var s = new FormatsScene();
        Assert.Equal(0.8f, s.RecordWindow.CPM);
        s.DownBox.Subs = subscribers;
        s.H.Step();
        Assert.Equal(rate, s.RecordWindow.CPM, 3);
    }

    /// <summary>
    /// The rate only ever goes down: 40 subscribers alone would mean 0.8, but the 0.4 reached at
    /// 400 stays.
    /// </summary>
    [Fact]
    public void The_lowest_rate_reached_holds_when_subscribers_fall_again()
    {
        var s = new FormatsScene();
        s.DownBox.Subs = 400;
        s.H.Step();
        s.DownBox.Subs = 40;
        s.H.Run(1);
        Assert.Equal(0.4f, s.RecordWindow.CPM, 3);
    }

    [Fact]
    public void The_back_key_with_the_chooser_open_closes_only_the_chooser()
    {
        var s = new FormatsScene().Buy(0).OpenChooser();
        s.H.Escape();
        s.H.StepUntil(() => !s.Chooser.animWindowOn);
        // Running on after the chooser has closed would reveal the same key press reaching the
        // window beneath.
        s.H.Run(0.5f);
        Assert.True(s.RecordWindow.Window.IsFullyOpen);
        Assert.False(s.RecordWindow.animWindowOff);

        s.H.Escape();
        Assert.True(s.RecordWindow.animWindowOff);
    }
}
