using Quillmere.Tests.Formats;

namespace Quillmere.Tests.Video;

public class RecordWindowTests
{
    private const string Content = "RecordWindow/Root/Panel/Content";

    private static bool[] Shown(FormatsScene s) => s.RecordWindow.Box.Select(b => b.Active).ToArray();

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
        var s = new FormatsScene().Buy(0).OpenRecordWindow();
        s.H.Tap(Content + "/GameLocked");
        Assert.Equal(s.Notification.TitleList[0], s.LastPosted!.Title);
        Assert.Equal(s.Notification.DesList[0], s.LastPosted.Des);
        s.H.Tap(Content + "/Video").Run(1);
        Assert.True(s.Chooser.Window.IsFullyOpen);
    }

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

    [Fact]
    public void The_rate_becomes_0_12_for_good_from_100_subscribers()
    {
        var s = new FormatsScene();
        float start = s.RecordWindow.CPM;
        Assert.NotEqual(0.12f, start);
        s.DownBox.Subs = 99;
        s.H.Step();
        Assert.Equal(start, s.RecordWindow.CPM);

        s.DownBox.Subs = 100;
        s.H.Step();
        Assert.Equal(0.12f, s.RecordWindow.CPM);
        s.DownBox.Subs = 40;
        s.H.Run(1);
        Assert.Equal(0.12f, s.RecordWindow.CPM);
    }

    [Fact]
    public void The_back_key_with_the_chooser_open_closes_only_the_chooser()
    {
        var s = new FormatsScene().Buy(0).OpenChooser();
        s.H.Escape();
        s.H.StepUntil(() => !s.Chooser.animWindowOn);
        s.H.Run(0.5f);
        Assert.True(s.RecordWindow.Window.IsFullyOpen);
        Assert.False(s.RecordWindow.animWindowOff);

        s.H.Escape();
        Assert.True(s.RecordWindow.animWindowOff);
    }
}
