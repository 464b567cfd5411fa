/*
 * Marks the needed upgrades and games as bought, then goes from the home screen through the
 * chooser to a live vlog, its stream and end panel, and back again for a game stream. Stage
 * numbers and window states are awaited between taps, so that each tap meets a screen that is
 * ready. The stream's clock counts down, which is why the waits look for NowTime falling below a
 * limit. The walk ends with the second stream still running.
 */
using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>The live screens: the chooser, the live vlog, a stream with its chat and donations, the end panel.</summary>
public static class LiveTour
{
    public static void Walk(Tour t)
    {
        var h = t.H;
        var upgrades = t.Find<UpgradeOther>("UpgradeOther");
        var games = t.Find<UpgradeGame>("UpgradeGame");
        foreach (int i in new[] { 0, 1, 6 }) games.GameUpgrade[i].Buy = true;
        var list = t.Find<ListGame>("ListGame");
        // BasicGames[1] is left out on purpose of the later picture of a game not owned; buying it
        // here would spoil that picture.
        list.BasicGames[0].Buy = list.BasicGames[2].Buy = list.SingleplayerGame[1].Buy = true;
        foreach (int i in new[] { 0, 1, 2, 3, 4 }) upgrades.LiveUpgrade[i].Buy = true;
        var down = t.Find<DownBox>("DownBox");
        down.Subs = 800;
        var bed = t.Find<Bed>("Bed");
        var record = t.Find<RecordWindow>("RecordWindow");
        var chooser = t.Find<RecordLiveWindow>("RecordLiveWindow");
        var vlog = t.Find<LiveVlogs>("LiveVlogs");
        var game = t.Find<LiveGame>("LiveGame");
        var studio = t.Find<LiveStudioVideo>("LiveStudioVideo");
        var chat = t.Find<LiveStudioChat>("LiveStudioChat");
        h.Run(12f);

        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[4]).StepUntil(() => chooser.Window.IsFullyOpen, 900);
        t.Shoot("live-chooser");
        h.Tap(chooser.CheckAvailability[0].Button).StepUntil(() => vlog.etap_AnimWindowOn == 3, 900);
        t.Shoot("live-vlog");
        h.Tap(vlog.InputTitle).Type("Wieczór z widzami – pytania i łąka");
        h.Step(2);
        t.Shoot("live-vlog-typed");
        h.Tap(vlog.RecordButton).StepUntil(() => studio.Window.IsFullyOpen, 900);
        var v = studio.Video;
        h.StepUntil(() => bed.Donations > 0 || v.NowTime < v.TimeRecord / 2f, 5000);
        // The chat message is sent in the second half of the stream, whether or not a donation
        // ended the wait above: with a TimeRecord of 60, once NowTime is below 30.
        h.StepUntil(() => v.NowTime < v.TimeRecord / 2f, 5000);
        h.Tap(studio.ChatInput).Type("Cześć wszystkim! Dzięki, że jesteście ♥");
        h.Step(2);
        h.Tap(studio.SendButton);
        h.Run(0.4f);
        t.Shoot("live-stream-chat");
        // Stops at the first donation, or with less than 8 left on the clock, while the stream is
        // still on screen for the toast.
        h.StepUntil(() => bed.Donations > 0 || v.NowTime < 8, 8000);
        if (bed.Donations == 0)
        {
            // The draws of this tour's seed bring no donation: show one, to look at the toast.
            bed.Donations += 9;
            // The method is not public and is found by name. After a rename GetMethod returns null
            // and the call throws, but only in a run that brought no donation.
            typeof(LiveStudioVideo).GetMethod("ShowDonation", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                .Invoke(studio, new object[] { 9 });
        }
        h.Step(3);
        t.Shoot("live-donation");
        h.StepUntil(() => studio.GUIR[LiveStudioVideo.EndPanel].Active, 8000);
        h.Run(0.3f);
        t.Shoot("live-end");
        // The first stream has to be closed completely before Record on the home screen is tapped
        // again.
        studio.CloseButton();
        h.StepUntil(() => !studio.animWindowOn, 900);
        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[4]).StepUntil(() => chooser.Window.IsFullyOpen, 900);
        t.Shoot("live-chooser-streamed");
        h.Tap(chooser.CheckAvailability[1].Button).StepUntil(() => game.etap_AnimWindowOn == 3, 900);
        t.Shoot("live-game");
        h.Tap(list.BasicGames[1].Objec2!).Step(2);
        t.Shoot("live-game-not-owned");
        for (int i = 0; i < 6; i++) h.Wheel("RecordLiveWindow/Root/Panel/Content/Screens/LiveGame/Body/Scroll View", -2).Step();
        h.Run(1.5f);
        t.Shoot("live-game-scrolled");
        // This replaces the unowned game selected above with one marked as bought at the start,
        // before the recording is begun.
        game.ButtonSelect(list.BasicGames[2].Objec2);
        h.Tap(game.RecordButton).StepUntil(() => studio.Window.IsFullyOpen, 900);
        h.Run(20f);
        t.Shoot("live-game-stream");
    }
}
