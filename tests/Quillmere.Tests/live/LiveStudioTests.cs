using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Live;

/// <summary>The live studio in the real game scene, with every draw of a stream scripted.</summary>
public class LiveStudioTests
{
    /// <summary>The draws of the worked example: 1000 subscribers, level 2, interest 50, no poor draw, n = 4 with the peak at 2.</summary>
    private static readonly object[] Example =
    {
        10, 0.5f, 0.3f,            // k, r1, r2: 408 viewers
        3, 0.05f,                  // m, r3: 23 subscribers
        0.5f,                      // r4: money
        50, 10.5f, 2.5f,           // not a poor stream: likes, then dislikes
        0.5f, 20f, 0.5f,           // r5, experience, r6
        4, 2, 250.5f, 260.2f, 240.9f, 230.1f, // n, j, the four points beside the peak
        10, 20f, 30f, 40f, 50f,    // the first time, then each next one
        7,                         // the first donation chance
    };

    private static readonly object[] NoReaction = { 1, 1 };

    /// <summary>A stream handed over as the live chooser hands it, with the channel of the worked example.</summary>
    private static LiveScene Stream(params int[] upgrades)
    {
        var s = new LiveScene(1, upgrades);
        (s.DownBox.Subs, s.DownBox.Level) = (1000, 2);
        s.H.Step();
        s.R.Enqueue(Example);
        s.Studio.Video = new VideoData { Run = true, ID = 3, Title = "Wieczór", TimeRecord = 45, NowTime = 45, Interest = 50, IdCategory = 1 };
        s.H.Step();
        return s;
    }

    [Fact]
    public void Generation_draws_everything_in_order_with_both_ends_of_each_whole_range()
    {
        var s = Stream();
        var v = s.Studio.Video;
        // The money rate of 1000 subscribers, 0.8 × √(100 ÷ 1000): 23 × 0.253 × 1.253 = 7.29.
        Assert.Equal(0.253f, s.Record.CPM, 3);
        Assert.Equal((408f, 23, 7f, new Vector2(10, 2)), (v.Subs, v.AddSubs, v.Money, v.Likes));
        Assert.Equal(20f, v.Experiens, 3);
        Assert.Equal((14, 29, true), (v.IdColor, v.IdCategory, v.StartDataVideo));
        Assert.Empty(v.Coments!);
        Assert.Equal(new[]
        {
            new Vector3(250, 10, 250), new Vector3(260, 20, 10), new Vector3(408, 30, 148), new Vector3(240, 40, -168), new Vector3(230, 45, -10),
        }, v.LiveViewTime);
        Assert.Equal((0, 10f, 7f), (s.Studio.a, v.TimeL, s.Studio.timeDot));
        Assert.Equal(("Wieczór", "#3"), (s.Studio.GUIT[LiveStudioVideo.TitleText].Text, s.Studio.GUIT[LiveStudioVideo.NumberText].Text));
        Assert.Equal(new[]
        {
            "int 5..15", "float 0.4..0.8", "float 0.2..0.55", "int 2..5", "float 0.01..0.05", "float 0.4..0.85", "int 1..101",
            "float 6.9..18.4", "float 0..4.6", "float 0.25..0.5", "float 9..30", "float 0.2..0.55",
            "int 4..8", "int 1..4",
        }, s.R.Log.Take(14));
        Assert.Equal("int 3..11", s.R.Log[18]);
        Assert.Equal("int 5..15", s.R.Log[^1]);
        Assert.Equal(0, s.R.Remaining);
    }

    [Fact]
    public void A_poor_stream_draws_the_dislikes_as_the_larger_share()
    {
        var draws = (object[])Example.Clone();
        (draws[6], draws[7], draws[8]) = (89, 2.5f, 10.5f);
        var s = new LiveScene(1);
        (s.DownBox.Subs, s.DownBox.Level) = (1000, 2);
        s.H.Step();
        s.R.Enqueue(draws);
        s.Studio.Video = new VideoData { Run = true, ID = 1, TimeRecord = 45, NowTime = 45, Interest = 50 };
        s.H.Step();
        Assert.Equal(new Vector2(2, 10), s.Studio.Video.Likes);
        Assert.Equal(new[] { "float 0..4.6", "float 6.9..18.4" }, s.R.Log.Skip(7).Take(2));
    }

    [Theory]
    [InlineData(new int[0], 1f)]
    // Each audience upgrade raises the peak: 1.3, 1.6 and 2.25 times (the design's 0.05, 0.1 and 0.15 cut a stream).
    [InlineData(new[] { 5 }, 1.3f)]
    [InlineData(new[] { 5, 9 }, 1f)]
    [InlineData(new[] { 5, 7 }, 1.6f)]
    [InlineData(new[] { 5, 7, 9 }, 2.25f)]
    [InlineData(new[] { 7, 9 }, 1f)]
    public void The_live_audience_upgrades_multiply_the_peak_viewers_as_written(int[] upgrades, float share)
    {
        var s = new LiveScene(1, upgrades);
        Assert.Equal(share, s.Studio.ViewerShare());
    }

    [Fact]
    public void Audience_I_alone_raises_the_viewers_by_three_tenths_as_a_whole_number()
    {
        var draws = (object[])Example.Clone();
        // 408 × 1.3 is 530.4, so 530 viewers: the subscribers (530 × 0.05 + 3) and the curve follow from 530.
        (draws[14], draws[15], draws[16], draws[17]) = (300f, 300f, 300f, 300f);
        var s = new LiveScene(1, 5);
        (s.DownBox.Subs, s.DownBox.Level) = (1000, 2);
        s.H.Step();
        s.R.Enqueue(draws);
        s.Studio.Video = new VideoData { Run = true, ID = 1, TimeRecord = 45, NowTime = 45, Interest = 50 };
        s.H.Step();
        Assert.Equal((530f, 29), (s.Studio.Video.Subs, s.Studio.Video.AddSubs));
    }

    [Theory]
    [InlineData(1_000f, 408f, 23)]     // below the knee the design's figures
    [InlineData(20_000f, 8_008f, 403)]
    [InlineData(80_000f, 16_008f, 803)] // drawn on the reach, 40 000; the subscribers would give 32 008
    public void A_stream_draws_its_viewers_on_the_reach(float subscribers, float viewers, int newSubs)
    {
        var draws = (object[])Example.Clone();
        float peak = viewers;
        (draws[7], draws[8]) = (0.5f * newSubs, 0.1f * newSubs);
        for (int i = 14; i <= 17; i++) draws[i] = MathF.Round(peak / 1.6f);
        var s = new LiveScene(1);
        (s.DownBox.Subs, s.DownBox.Level) = (subscribers, 2);
        s.H.Step();
        s.R.Enqueue(draws);
        s.Studio.Video = new VideoData { Run = true, ID = 1, TimeRecord = 45, NowTime = 45, Interest = 50 };
        s.H.Step();
        Assert.Equal((viewers, newSubs), (s.Studio.Video.Subs, s.Studio.Video.AddSubs));
        Assert.Equal(new[] { "int 5..15", "float 0.4..0.8", "float 0.2..0.55", "int 2..5", "float 0.01..0.05" }, s.R.Log.Take(5));
    }

    [Fact]
    public void A_45_second_stream_with_n_4_has_five_points_the_peak_inside_and_the_last_at_45()
    {
        var r = new ScriptedRandom(4, 3, 60f, 60f, 60f, 60f, 10, 10f, 32.5f, 55f, 77.5f);
        var curve = LiveStudioVideo.Curve(r, 100, 45);
        Assert.Equal(5, curve.Count);
        Assert.Equal(new[] { "int 4..8", "int 1..4" }, r.Log.Take(2));   // n from 4 to 7; the peak from 1 to n − 1
        Assert.Equal("int 3..11", r.Log[6]);                              // the first time from 3 to 10
        Assert.Equal("float 32.5..55", r.Log[9]);                         // each time at most 45 ÷ (n − 2) after the one before
        Assert.Equal(new[] { 60f, 60f, 60f, 100f, 60f }, curve.Select(p => p.X));
        Assert.Equal(new[] { 10f, 10f, 32.5f, 55f, 45f }, curve.Select(p => p.Y));
        Assert.Equal(new[] { 60f, 0f, 0f, 40f, -40f }, curve.Select(p => p.Z));
    }

    [Fact]
    public void Without_upgrades_the_time_bar_runs_from_full_to_empty_and_the_counters_follow_the_curve_alone()
    {
        var s = Stream();
        var bar = s.Studio.GUIR[LiveStudioVideo.TimeBar];
        Assert.Equal(new Vector2(0, 10), bar.Size);
        s.R.Enqueue(NoReaction);
        var v = s.Studio.Video;
        s.H.StepUntil(() => s.Studio.Window.IsFullyOpen, 900);
        s.H.StepUntil(() => s.Studio.a == 3, 64 * 60);
        // At the third point, 30 s in, the counter has climbed to about the peak.
        Assert.InRange(v.LSubs, 400f, 416f);
        s.H.StepUntil(() => s.Studio.GUIR[LiveStudioVideo.EndPanel].Active, 64 * 60);
        // Without live upgrades: no chat, no donations, the locked input group.
        Assert.Empty(s.Chat.ComList);
        Assert.Equal(0, s.Bed.Donations);
        Assert.True(s.Studio.GUIR[LiveStudioVideo.ChatLockedGroup].Active && !s.Studio.GUIR[LiveStudioVideo.ChatInputGroup].Active);
        Assert.Equal(-LiveStudioVideo.TimeTrack, bar.Size.X);
        Assert.Equal(new Vector3(-145, 0, 0), bar.LocalPosition);
        Assert.InRange(v.LSubs, 225f, 235f);
    }

    [Fact]
    public void The_money_counter_never_passes_the_streams_money_plus_its_donations_and_the_end_pays_once()
    {
        var s = Stream(3);
        var v = s.Studio.Video;
        // Chances at 7, 18, 29 and 40 s: the first pays 9.
        s.R.Enqueue(5, 9, 11, 0, 11, 0, 11, 0, 11).Enqueue(NoReaction);
        float money = s.DownBox.Money, subs = s.DownBox.Subs;
        float most = 0;
        while (!s.Studio.GUIR[LiveStudioVideo.EndPanel].Active)
        {
            s.H.Step();
            most = MathF.Max(most, v.LMoney + s.Studio.StreamDonations);
            Assert.True(v.LMoney <= v.Money);
        }
        Assert.Equal(16f, most);
        Assert.Equal("16", s.Studio.GUIT[LiveStudioVideo.MoneyText].Text);
        Assert.Equal(9, s.Bed.Donations);
        Assert.Equal(7, s.Bed.RecLive);
        Assert.Equal((money + 16, subs + 23), (s.DownBox.Money, s.DownBox.Subs));
        Assert.Equal(1, s.O.MyMovies.MovieListCount);
        Assert.Single(s.O.SaveGame.ListSaveVideo, x => x.live && x.IDCategory == 29 && x.IDColor == 14 && x.View == 408);

        s.H.Run(2f);
        Assert.Equal((money + 16, 7, 1), (s.DownBox.Money, s.Bed.RecLive, s.O.MyMovies.MovieListCount));
        Assert.Equal(0, s.R.Remaining);

        // Escape does not close the studio; its close control does, and the chat is cleared when it has closed.
        s.H.Escape().Step();
        Assert.False(s.Studio.animWindowOff);
        s.H.Tap(s.Studio.GUIR[LiveStudioVideo.EndPanel].Get("Close")).StepUntil(() => !s.Studio.animWindowOn, 900);
        Assert.False(s.Studio.Video.Run);
    }

    [Fact]
    public void Two_streams_on_one_day_pay_each_its_own_donations_and_the_night_books_them_once()
    {
        var s = Stream(3);
        s.R.Enqueue(5, 9, 11, 0, 11, 0, 11, 0, 11).Enqueue(NoReaction);
        s.H.StepUntil(() => s.Studio.GUIR[LiveStudioVideo.EndPanel].Active, 64 * 60);
        s.Studio.CloseButton();
        s.H.StepUntil(() => !s.Studio.animWindowOn, 900);
        float afterFirst = s.DownBox.Money;

        // 1023 subscribers now: a peak of 417, whose other points lie from 232 to 278.
        var second = (object[])Example.Clone();
        second[17] = 235f;
        s.R.Enqueue(second);
        s.Studio.Video = new VideoData { Run = true, ID = 1, Title = "Gra", TimeRecord = 45, NowTime = 45, Interest = 50 };
        s.H.Step();
        s.R.Enqueue(12, 4, 11, 0, 11, 0, 11, 0, 11).Enqueue(NoReaction);
        s.H.StepUntil(() => s.Studio.GUIR[LiveStudioVideo.EndPanel].Active, 64 * 60);

        // The second stream shows and pays its own 4, not the day's 13 (7 $ each at the rates of 1000 and 1023).
        Assert.Equal("11", s.Studio.GUIT[LiveStudioVideo.MoneyText].Text);
        Assert.Equal(afterFirst + 7 + 4, s.DownBox.Money);
        Assert.Equal((13, 14), (s.Bed.Donations, s.Bed.RecLive));
        var account = s.Bed.Account();
        Assert.Equal(27, account.Income);
    }

    [Fact]
    public void Closing_the_studio_before_the_end_discards_the_stream_unpaid()
    {
        var s = Stream();
        float money = s.DownBox.Money;
        s.H.Run(10f);
        s.Studio.CloseButton();
        s.H.StepUntil(() => !s.Studio.animWindowOn, 900);
        s.H.Run(1f);
        Assert.Equal((money, 0, 0), (s.DownBox.Money, s.Bed.RecLive, s.O.MyMovies.MovieListCount));
        Assert.Empty(s.O.SaveGame.ListSaveVideo);
        Assert.False(s.Studio.animWindowOn);
    }
}
