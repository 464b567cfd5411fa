/*
 * Plays the path from the record window through the chooser to a kind screen and on to a started
 * stream, using the LiveScene helpers OpenChooser, OpenKind and StartVlog in that order. State
 * such as interest, energy or the used-today flag is set on the scene objects before the step that
 * reads it. Starting a stream fills Studio.Video, takes energy and interest and closes the windows
 * behind it, and the tests read the result from those shared objects. Refused kinds are recognised
 * by the notification posted last.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Live;

/// <summary>The live chooser and the live vlog screen in the real game scene, played from the record window.</summary>
public class LiveChooserTests
{
    /// <summary>
    /// Label colours of the three card states: available, locked and used today.
    /// </summary>
    private static readonly Rgba Green = Rgba.FromBytes(61, 173, 109), Red = Rgba.FromBytes(214, 44, 93), Orange = Rgba.FromBytes(215, 154, 44);

    [Fact]
    public void The_chooser_shows_each_kind_by_its_live_upgrade_and_a_locked_kind_says_so()
    {
        // Language 1 with live upgrade 0 alone: that unlocks the vlog, while gaming needs upgrade
        // 1.
        var s = new LiveScene(1, 0).OpenChooser();
        var (vlog, game) = (s.Chooser.CheckAvailability[0], s.Chooser.CheckAvailability[1]);
        Assert.Equal("Choose a stream", s.Chooser.Heading.Text);
        Assert.Equal(("Available", Green, true, false), (vlog.Text.Text, vlog.Text.Color, vlog.Button.Button!.Interactive, vlog.Background.Active));
        Assert.Equal(("Locked", Red, false, true), (game.Text.Text, game.Text.Color, game.Button.Button!.Interactive, game.Background.Active));
        Assert.Equal(new[] { "Live vlog", "Live gaming" }, s.Chooser.KindNames.Select(n => n.Text));

        // The locked card's button is not interactive, so the tap goes to the background that
        // covers it, and that posts the message.
        s.H.Tap(game.Background);
        Assert.Equal(s.Notification.TitleList[0], s.LastPosted!.Title);
        Assert.False(s.LiveGame.animWindowOn);
    }

    /// <summary>
    /// The message shows energy rounded down, so 5.9 reads as 5 and is still refused. The other
    /// wording is used at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5.9f, "This needs 6 energy and you have 5.\nSleep to fill it up again.")]
    [InlineData(1, 3f, "This needs 6 energy and you have 3.\nSleep to fill it up again.")] // not "out of energy" with 3 left
    [InlineData(1, 0f, "You're out of energy.\nGet some sleep and come back fresh.")]
    public void Below_6_energy_both_kinds_are_refused_with_the_low_energy_message(int kind, float energy, string message)
    {
        // Both kinds are unlocked here, which leaves energy as the reason for the refusal.
        var s = new LiveScene(1, 0, 1).OpenChooser();
        s.DownBox.NowRealyEnergy = energy;
        s.H.Tap(s.Chooser.CheckAvailability[kind].Button).Run(0.3f);
        Assert.False(s.Vlog.animWindowOn || s.LiveGame.animWindowOn);
        Assert.False(s.O.SelectLiveAnimation.animWindowOn);
        var posted = s.LastPosted!;
        Assert.Equal((5, 0, s.Notification.TitleList[9], message), (posted.IDIcon, posted.IDColor, posted.Title, posted.Des));
    }

    [Fact]
    public void With_6_energy_a_live_vlog_opens_and_its_stream_leaves_no_energy_to_start_another()
    {
        var s = new LiveScene(1, 0).OpenChooser();
        // Exactly 6 is enough, and the start takes all 6. From the usual 20 of LiveScene the same
        // start leaves 14.
        s.DownBox.NowRealyEnergy = 6;
        s.OpenKind(0).StartVlog();
        Assert.Equal(0, s.DownBox.NowRealyEnergy);
        Assert.True(s.Studio.Video.Run);
        // Both windows are already closing right after the tap, before their animations have
        // finished.
        Assert.True(s.Chooser.animWindowOff && s.Record.animWindowOff);
    }

    [Fact]
    public void A_kind_streamed_today_shows_the_used_label_in_orange_stays_pressable_and_posts_its_message()
    {
        var s = new LiveScene(1, 0);
        // Set before the chooser opens so that its cards show the used state.
        s.Vlog.RecordedThisDay = true;
        s.OpenChooser();
        var entry = s.Chooser.CheckAvailability[0];
        Assert.Equal(("Used", Orange, true, false), (entry.Text.Text, entry.Text.Color, entry.Button.Button!.Interactive, entry.Background.Active));

        s.H.Tap(entry.Button).Run(0.3f);
        Assert.False(s.Vlog.animWindowOn);
        Assert.Equal((s.Notification.TitleList[1], s.Notification.DesList[1]), (s.LastPosted!.Title, s.LastPosted.Des));
    }

    [Fact]
    public void The_live_vlog_proposes_a_numbered_title_and_a_typed_one_replaces_it()
    {
        var s = new LiveScene(1, 0);
        // The proposed number is the recorded count plus one, so 4 gives episode 5.
        s.Vlog.Recorded = 4;
        s.OpenChooser().OpenKind(0);
        Assert.Equal("Live vlog", s.Chooser.Heading.Text);
        Assert.Equal("Recorded: 4", s.Vlog.RecordedText.Text);
        Assert.Equal("Live vlog, episode 5", s.Vlog.ProposedTitleText.Text);
        Assert.Equal("Live vlog, episode 5", s.Vlog.VideoTitle);
        Assert.Equal(Rgba.FromBytes(86, 158, 255), s.Vlog.ProposedTitleText.Color);

        s.H.Tap(s.Vlog.InputTitle).Type("Żółw na łące");
        s.H.Step();
        Assert.Equal("Żółw na łące", s.Vlog.VideoTitle);
        // The proposed title turns from blue to dark grey once a typed title has taken its place.
        Assert.Equal(Rgba.FromBytes(50, 50, 50), s.Vlog.ProposedTitleText.Color);
        Assert.False(s.Vlog.InputTitle.Get("Placeholder").Active);

        // A title of spaces only keeps the proposed one.
        s.H.Backspace(12).Type("   ");
        s.H.Step();
        Assert.Equal("Live vlog, episode 5", s.Vlog.VideoTitle);
    }

    [Fact]
    public void Starting_a_live_vlog_fills_the_stream_takes_the_interest_and_tires_the_live_game_by_the_family_drop()
    {
        var s = new LiveScene(1, 0);
        s.Vlog.Recorded = 4;
        s.Chooser.InterestVlogs[0] = 30;
        s.Chooser.InterestVlogs[1] = 70;
        s.OpenChooser().OpenKind(0).StartVlog(length: 57, drop: 39);

        // The upper bound in the log is exclusive, so 57 and 39 are the largest length and drop
        // that can be drawn.
        Assert.Equal(new[] { "int 45..58", "int 20..40" }, s.R.Log);
        var v = s.Studio.Video;
        // Interest holds the 30 from before the drop, and NowTime starts at the full length
        // because it counts down.
        Assert.Equal((5, 1, "Live vlog, episode 5", 57, 0, 0, 57f, 30f, true),
            (v.ID, v.IdCategory, v.Title, v.TimeRecord, v.TimeEdit, v.TimePublic, v.NowTime, v.Interest, v.Run));
        // The vlog's own 30 minus 39 stops at 0, and the live game loses the fixed family drop of
        // 5, from 70 to 65.
        Assert.Equal(new[] { 0f, 65f }, s.Chooser.InterestVlogs);
        Assert.True(s.Vlog.RecordedThisDay);
        Assert.Equal(5, s.Vlog.Recorded);
        Assert.Equal(14, s.DownBox.NowRealyEnergy);

        // The chooser's closing closes the kind screen; the studio opens once the record window is gone.
        s.R.Enqueue(LiveScene.Generation(p: 1f, exp: 10f, curve: new object[] { 4, 2, 1.2f, 1.2f, 1.2f, 1.2f, 3, 10f, 20f, 30f, 40f }));
        // The studio takes over during these frames and generates its stream, which is why the
        // generation draws are queued first.
        s.H.StepUntil(() => !s.Record.animWindowOn && !s.Chooser.animWindowOn, 900);
        Assert.False(s.Vlog.animWindowOn);
        Assert.False(s.Vlog.VlogObject.Active);
    }

    /// <summary>
    /// The bar is placed by its centre: x minus half the width gives -110 in both cases, so the
    /// left end stays put while the width grows by 2.2 per point of interest.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -110f)]
    [InlineData(100f, 220f, 0f)]
    public void The_interest_bar_grows_from_the_left_end_of_its_track(float interest, float width, float x)
    {
        var s = new LiveScene(1, 0);
        s.Chooser.InterestVlogs[0] = interest;
        s.OpenChooser().OpenKind(0);
        Assert.Equal(new Vector2(width, 6), s.Vlog.Interest.Size);
        Assert.Equal(new Vector3(x, 0, 0), s.Vlog.Interest.LocalPosition);
    }

    [Fact]
    public void The_back_key_leaves_the_kind_screen_first_then_the_chooser_then_the_record_window()
    {
        var s = new LiveScene(1, 0).OpenChooser().OpenKind(0);
        s.H.Escape().Step(2);
        Assert.False(s.Vlog.animWindowOn);
        // On without Off means open and not closing, so one press has closed just the kind screen.
        Assert.True(s.Chooser.animWindowOn && !s.Chooser.animWindowOff);
        Assert.Equal("Choose a stream", s.Chooser.Heading.Text);
        Assert.True(s.Record.animWindowOn && !s.Record.animWindowOff);

        s.H.Escape().StepUntil(() => !s.Chooser.animWindowOn, 900);
        Assert.True(s.Record.animWindowOn);
        s.H.Escape().StepUntil(() => !s.Record.animWindowOn, 900);
    }
}
