/*
 * Follows a started video through recording, editing and publication up to its payout, and checks
 * what happens when the screen is blocked or closed on the way. Started sets up a channel and
 * starts the video; the tests then run frames until a phase name or a time is reached, or call
 * f.RunToEnd. The default video takes 6, 7 and 12 seconds, so the phases change at 6 and 13 and it
 * ends at 25. Energy and experience are booked at the phase changes and the end, while
 * subscribers, money and the list entry come only at the end.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Video;

public class CreatorStudioPhasesTests
{
    /// <summary>The worked example's video (408 views, 11 subscribers, 1 dollar, 12 experience) started for 1000 subscribers.</summary>
    private static (VideoFixture F, VideoData V) Started(int category = 0, float energy = 17)
    {
        // The player's figures are set before the start because the outcome is rolled from the
        // subscribers; the later tests count from 1000 subscribers, 20 money and, unless told
        // otherwise, 17 energy.
        var f = new VideoFixture();
        f.DownBox.Subs = 1000;
        f.DownBox.Money = 20;
        f.DownBox.NowEnergy = energy;
        var v = f.Start(VideoFixture.Vlog(category: category), new GenerationDraws());
        return (f, v);
    }

    [Fact]
    public void Each_phase_entry_and_the_end_take_one_energy_and_a_third_of_the_experience()
    {
        var (f, v) = Started();
        var d = f.DownBox;
        f.H.StepUntil(() => f.Phase == "Nagrywanie");
        // Entering the first phase costs nothing; the three charges fall at 6, 13 and 25 seconds,
        // each with 12 ÷ 3 = 4 experience.
        Assert.Equal((17f, 0f), (d.NowEnergy, d.NowExperience));

        f.H.StepUntil(() => f.Phase == "Montaż");
        Assert.Equal((16f, 4f), (d.NowEnergy, d.NowExperience));
        // The change is noticed on the first frame at or past 6 seconds, so the time may overshoot
        // by up to one frame.
        Assert.InRange(v.NowTime, 6f, 6f + VideoFixture.Frame);
        // 100 frames are about 1.6 seconds, still within editing, which shows that the charge is
        // made once and not on every frame.
        f.H.Step(100);
        Assert.Equal(16f, d.NowEnergy);

        f.H.StepUntil(() => f.Phase == "Publikacja");
        Assert.Equal((15f, 8f), (d.NowEnergy, d.NowExperience));
        Assert.InRange(v.NowTime, 13f, 13f + VideoFixture.Frame);

        f.RunToEnd();
        Assert.Equal((14f, 12f), (d.NowEnergy, d.NowExperience));
        f.H.Step(200);
        Assert.Equal((14f, 12f), (d.NowEnergy, d.NowExperience));
    }

    [Fact]
    public void Energy_never_falls_below_zero_while_the_experience_is_still_granted()
    {
        // All three charges meet an empty store of energy, yet the video runs to its end and the
        // full 12 experience is given.
        var (f, _) = Started(energy: 0);
        f.RunToEnd();
        Assert.Equal(0, f.DownBox.NowEnergy);
        Assert.Equal(12, f.DownBox.NowExperience);
    }

    [Fact]
    public void The_shown_numbers_climb_linearly_through_publication_and_the_bars_fill_their_tracks()
    {
        var (f, v) = Started();
        f.H.StepUntil(() => v.NowTime >= 19f);              // half of the 12-second publication
        // Six of the twelve seconds have passed, so half of the 408 views, 204, are shown, give or
        // take the frame's overshoot.
        Assert.InRange(v.LSubs, 203f, 205f);
        Assert.Equal(Vornak.ZamianaStrukturyLiczby(v.LSubs), f.Studio.GUIT[CreatorStudioVideo.ViewsText].Text);
        Assert.Equal(Vornak.ZamianaStrukturyLiczby(v.LLikes.X) + " / " + Vornak.ZamianaStrukturyLiczby(v.LLikes.Y), f.Studio.GUIT[CreatorStudioVideo.LikesText].Text);
        var r = f.Studio.GUIR;
        Assert.Equal(0, r[5].Size.X, 3);                      // recording full
        Assert.Equal(0, r[6].Size.X, 3);                      // editing full
        // (19 − 13) ÷ 12 × 290 − 290 = −145, where 0 would be a full bar.
        Assert.InRange(r[7].Size.X, -146f, -144f);            // publication half full
        Assert.Equal(r[7].Size.X / 2, r[7].LocalX);
        Assert.Equal(v.NowTime * 315 / 25 - 315, r[8].Size.X, 3);
        // The angle grows by 180 degrees a second and is not wrapped at 360.
        Assert.Equal(180f * v.NowTime, r[4].Rotation, 1);

        f.RunToEnd();
        // The running figures may stop a little short of the final ones, but must not pass them.
        Assert.True(v.LSubs <= v.Subs && v.LMoney <= v.Money && v.LComents <= 1 && v.LLikes.X <= v.Likes.X && v.LLikes.Y <= v.Likes.Y);
    }

    /// <summary>
    /// Categories 15 and 16 stand on either side of the border between the two daily totals: up to
    /// 15 the 3 dollars go to RecMovie, from 16 to RecGame.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(15, 3, 0)]
    [InlineData(16, 0, 3)]
    public void At_the_end_the_player_is_paid_once_the_video_is_listed_and_its_money_booked_for_the_day(int category, int movie, int game)
    {
        var (f, v) = Started(category);
        f.RunToEnd();

        Assert.Equal(1011, f.DownBox.Subs);
        Assert.Equal(23, f.DownBox.Money); // 3 $ at the money rate of 1000 subscribers, 0.253
        Assert.Equal((movie, game), (f.Bed.RecMovie, f.Bed.RecGame));
        var saved = Assert.Single(f.SaveGame.ListSaveVideo);
        Assert.Equal((4, category, 3, v.Title, 408f, 3f, (8f, 1f), false),
            (saved.ID, saved.IDCategory, saved.IDColor, saved.Title, saved.View, saved.Money, saved.Likes, saved.live));
        // The saved video and the list entry hold the very same comment list as the video, so a
        // change made through one shows in the others.
        Assert.Same(v.Coments, saved.Coments);
        Assert.Single(f.MyMovies.Movies);
        Assert.Same(v.Coments, f.MyMovies.ComentsAll[0].ComentsAll);
        Assert.Equal("8 / 1", f.MyMovies.Movies[0].Get("Statistic/Likes/Likes").Label!.Text);
        var r = f.Studio.GUIR;
        Assert.False(r[12].Active);
        Assert.True(r[13].Active && r[14].Active);

        // More frames after the end must not pay or list the video a second time.
        f.H.Step(300);
        Assert.Equal((1011f, 23f), (f.DownBox.Subs, f.DownBox.Money));
        Assert.Single(f.MyMovies.Movies);
        // The two draws left over after the start belong to the reaction and have been used up by
        // now.
        Assert.Equal(0, f.Random.Remaining);
    }

    [Fact]
    public void The_screen_opens_only_once_the_record_window_has_closed_and_the_clock_stands_still_while_it_is_open()
    {
        var f = new VideoFixture();
        f.DownBox.Subs = 1000;
        var rw = f.RecordWindow;
        rw.OpenButton();
        f.H.StepUntil(() => rw.etap_AnimWindowOn == 2);
        var v = VideoFixture.Vlog();
        var draws = new GenerationDraws();
        // The reaction's draws are queued behind the generation's, in the order they are used. The
        // queue must be filled before the video is handed over, as the rolling starts by itself
        // once the screen opens.
        f.Random.Enqueue(draws.ToArray()).Enqueue(draws.Reaction);
        f.Studio.Video = v;
        f.H.Step(30);
        Assert.False(f.Studio.animWindowOn);
        Assert.Empty(f.Random.Log);                            // nothing is rolled while waiting

        rw.CloseButton();
        f.H.Step();
        Assert.True(rw.animWindowOn);                         // closing, still in the way
        Assert.False(f.Studio.animWindowOn);
        f.H.StepUntil(() => f.Studio.animWindowOn);
        Assert.False(rw.animWindowOn);
        Assert.True(v.StartDataVideo);

        f.H.StepUntil(() => v.NowTime >= 8f);
        rw.OpenButton();
        f.H.Step();
        // Read one frame after the reopening, so that the 60 frames that follow are compared with
        // a clock already at rest.
        float stopped = v.NowTime;
        f.H.Step(60);
        Assert.Equal(stopped, v.NowTime);
        rw.CloseButton();
        f.H.StepUntil(() => !rw.animWindowOn);
        float resumed = v.NowTime;                             // the frame that closes it may already count
        Assert.InRange(resumed, stopped, stopped + VideoFixture.Frame);
        // 64 frames make one second of the video's time.
        f.H.Step(64);
        Assert.Equal(resumed + 1f, v.NowTime, 3);
        f.RunToEnd();
        Assert.Equal(1011, f.DownBox.Subs);
    }

    [Fact]
    public void Closing_before_the_end_discards_the_video_while_the_energy_spent_stays_spent()
    {
        var (f, v) = Started();
        f.H.StepUntil(() => f.Phase == "Publikacja");
        f.Studio.CloseButton();
        f.H.StepUntil(() => !f.Studio.animWindowOn);
        // 2000 frames are about 31 seconds, longer than the whole 25-second video, so one still
        // running unseen would have been paid and listed by now.
        f.H.Step(2000);

        Assert.Equal((1000f, 20f), (f.DownBox.Subs, f.DownBox.Money));
        Assert.Empty(f.MyMovies.Movies);
        Assert.Empty(f.SaveGame.ListSaveVideo);
        Assert.Equal((0, 0), (f.Bed.RecMovie, f.Bed.RecGame));
        // 17 less the charges for entering editing and publication.
        Assert.Equal(15, f.DownBox.NowEnergy);
        Assert.False(f.Studio.Video.Run);
        // Closing puts a fresh, idle video in place of the discarded one.
        Assert.NotSame(v, f.Studio.Video);
        Assert.False(f.Studio.animWindowOn);
    }

    [Fact]
    public void The_back_key_never_closes_it_and_the_close_control_shown_at_the_end_does()
    {
        var (f, _) = Started();
        f.H.StepUntil(() => f.Studio.etap_AnimWindowOn == 2);
        f.H.Escape();
        // Even with the window fully open, the key does not start the closing animation.
        Assert.False(f.Studio.animWindowOff);
        f.RunToEnd();
        f.H.Escape().Step();
        Assert.True(f.Studio.animWindowOn);

        f.H.Tap(f.Studio.GUIR[CreatorStudioVideo.CloseControl]);
        f.H.StepUntil(() => !f.Studio.animWindowOn);
        Assert.False(f.Studio.Video.Run);
        // With the finished video cleared, nothing opens the screen again, and its entry stays in
        // the list.
        f.H.Step(10);
        Assert.False(f.Studio.animWindowOn);
        Assert.Single(f.MyMovies.Movies);
    }
}
