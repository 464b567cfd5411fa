using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

/// <summary>A day of typed shows and series played through the real scene, a night, and a new start on the same store.</summary>
public class ShowsEndToEndTests
{
    [Fact]
    public void A_typed_Polish_title_reaches_the_channel_survives_the_night_and_a_restart_and_the_daily_kinds_free_up()
    {
        const string title = "Zażółć gęślą jaźń: ĄĆĘŁŃÓŚŹŻ w Łodzi";
        // A seeded source keeps the day repeatable; no outcome below depends on a draw.
        var g = new ShowsGame(new SystemRandom(31), language: 0);
        var daily = g.Show("DailyVlogs");
        var show = g.Show("RecordShow");
        g.Open(daily);
        g.H.Tap(daily.InputTitle.TextLabel!.Parent!).Type(title);
        Assert.Equal(title, g.RecordToTheEnd(daily).Title);
        g.Open(show);
        g.RecordToTheEnd(show);
        Assert.Contains(title, g.ChannelTitles());

        g.SleepAndWake();
        g.O.DownBox.NowRealyEnergy = 20;
        g.OpenChooser().TapCard(daily.TypeIndex);
        g.H.StepUntil(() => daily.etap_AnimWindowOn == 3, 600);   // the night freed the daily vlog
        Assert.Equal("Codzienny vlog, dzień 2", daily.ProposedTitleText.Text);
        Assert.Equal("Codzienny vlog, dzień 2", daily.VideoTitle);    // the field was emptied by the recording
        daily.CloseVlog();
        g.H.StepUntil(() => !g.O.SelectVlogAnimation.animWindowOn, 600);
        g.Notification.NotificationList.Clear();
        g.TapCard(show.TypeIndex);
        g.H.StepUntil(() => show.etap_AnimWindowOn == 3, 600);    // the night freed the recorded show too
        Assert.Equal("Mój show, odcinek 2", show.VideoTitle);
        Assert.Empty(g.Notification.NotificationList);

        var again = new ShowsGame(new SystemRandom(32), g.G.Store, language: 0);
        Assert.Contains(title, again.ChannelTitles());
        Assert.Equal((1, 1), (again.Show("DailyVlogs").Recorded, again.Show("RecordShow").Recorded));
        again.Open(again.Show("RecordShow"));
        Assert.Equal("Mój show, odcinek 2", again.Show("RecordShow").VideoTitle);
    }
}
