/*
 * Walks one day in order: buy live upgrades, start a vlog with a typed title, chat, wait for the
 * end panel, close the studio and sleep. Each stage depends on the state left by the one before,
 * and StepUntil waits for the window animations between them. The random source is seeded rather
 * than scripted, so amounts are read from the stream and compared with the night's booking instead
 * of being fixed numbers.
 */
using Quillmere.Platform;
using Quillmere.Scenes;
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.Live;

/// <summary>A day of live streaming played through the real game scene, from the upgrade window to the night.</summary>
public class LiveEndToEndTests
{
    /// <summary>
    /// Common start of the paths to the controls in the upgrade window.
    /// </summary>
    private const string Window = "UpgradeWindow/Root/Panel/Content";

    [Fact]
    public void Bought_upgrades_a_live_vlog_with_chat_and_donations_listed_in_red_and_booked_once_at_night()
    {
        // A seed whose stream receives a donation.
        var game = new GameFixture(language: 1, random: new SystemRandom(3), frameTime: 1f / 32f, frames: 2);
        var h = game.H;
        var o = game.O;
        o.UpgradeWindow.Point = 14;

        h.Tap("Home/Controls/Upgrades").StepUntil(() => o.UpgradeWindow.Window.IsFullyOpen, 600);
        // Page 1 holds the live upgrades; the run that follows gives the window time to move there
        // before an icon is tapped.
        o.UpgradeWindow.MoveTo(1);
        h.Run(1.5f);
        // Together these unlock the live vlog, the viewers' chat, donations and typing, which the
        // later stages rely on.
        foreach (int id in new[] { 0, 2, 3, 4 })
        {
            // The icon has to be tapped first, since Buy acts on the upgrade shown in the details.
            h.Tap(UpgradeScene.Icon(1, id)).Step();
            h.Tap(Window + "/Body/Details/Buy").Step();
            Assert.True(o.UpgradeOther.LiveUpgrade[id].Buy, $"live upgrade {id}");
        }
        h.Tap(Window + "/Close").StepUntil(() => !o.UpgradeWindow.animWindowOn, 600);

        h.Tap("Home/Controls/Record").StepUntil(() => o.RecordWindow.Window.IsFullyOpen, 600);
        Assert.True(o.RecordWindow.Box[4].Active);
        h.Tap(o.RecordWindow.Box[4]).StepUntil(() => o.RecordLiveWindow.Window.IsFullyOpen, 600);
        h.Tap(o.RecordLiveWindow.CheckAvailability[0].Button).StepUntil(() => o.LiveVlogs.etap_AnimWindowOn == 3, 600);
        h.Tap(o.LiveVlogs.InputTitle).Type("Pytania widzów");
        h.Tap(o.LiveVlogs.RecordButton);
        var studio = o.LiveStudioVideo;
        h.StepUntil(() => studio.Window.IsFullyOpen, 600);
        var v = studio.Video;
        Assert.Equal("Pytania widzów", v.Title);
        Assert.True(studio.GUIR[LiveStudioVideo.ChatInputGroup].Active && !studio.GUIR[LiveStudioVideo.ChatLockedGroup].Active);

        h.Run(5f);
        h.Tap(studio.ChatInput).Type("Dzięki za pytania!");
        h.Tap(studio.SendButton);
        // Viewers write too, so the player's line is looked up by its author and not by position.
        Assert.Contains(o.LiveStudioChat.ComList, l => l.transform.Label!.Text == "You:");
        // 32 frames a second for 70 s, more than the 57 s a vlog can last at most.
        h.StepUntil(() => studio.GUIR[LiveStudioVideo.EndPanel].Active, 32 * 70);
        Assert.True(o.LiveStudioChat.ComList.Count > 1, "viewers wrote in the chat");
        int money = (int)v.Money, donations = studio.StreamDonations;
        Assert.True(donations > 0, "a donation arrived");
        // Stream money and donations reach the bed as separate sums, already at the end of the
        // stream.
        Assert.Equal((money, donations), (o.Bed.RecLive, o.Bed.Donations));

        h.Tap(studio.GUIR[LiveStudioVideo.EndPanel].Get("Close")).StepUntil(() => !studio.animWindowOn, 600);
        Assert.Empty(o.LiveStudioChat.ComList);
        var row = o.MyMovies.Movies[^1];
        Assert.Equal(VideoArt.LiveRed, row.Image!.Color);
        Assert.Equal("Pytania widzów", row.Get("Title").Label!.Text);
        Assert.Equal("LIVE", row.Get("Category").Label!.Text);
        Assert.Equal("Pytania widzów", o.ChannelStatistics.Videos[^1].Title); // the stream counts in the statistics too

        h.Tap("Home/Controls/Sleep").StepUntil(() => o.Bed.etap_AnimWindowOn == Bed.SummaryShown, 3000);
        var amounts = o.Bed.GUIT[Bed.AmountsText].Text.Split('\n');
        // Rows 6 and 7 of the summary, stream money before donations; equal amounts show that
        // neither was added a second time.
        Assert.Equal(new[] { $"{money} $", $"{donations} $" }, amounts[6..8]);
        Assert.Equal(1, game.Store.GetInt("Record_LiveVlog_Recorded"));
        Assert.Equal(1, game.Store.GetInt("Movie_0_Live"));
    }
}
