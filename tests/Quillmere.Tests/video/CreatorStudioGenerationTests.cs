/*
 * Checks what is rolled when a video starts: views, new subscribers, likes, money, experience,
 * colour and comments, and the first layout of the studio screen. Each test scripts the random
 * draws through GenerationDraws, starts a video with f.Start and compares both the results and
 * f.Random.Log, which holds every requested range in order. The order of draws is therefore part
 * of what is tested: a draw added, dropped or moved in the generation shifts the log indices used
 * here. Subscribers must be set before f.Start, since the outcome is computed from them.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Video;

public class CreatorStudioGenerationTests
{
    /// <summary>The draws up to and including the colour, as requested for 11 new subscribers, level 1 and interest 50.</summary>
    private static string[] OutcomeRequests(float a, bool bad)
    {
        // For 11 new subscribers these are 3.3 to 8.8 and 0 to 2.2. A bad reception swaps the two
        // ranges but not the order: likes are drawn first, then dislikes.
        string liked = $"float {0.3f * a}..{0.8f * a}", disliked = $"float 0..{0.2f * a}";
        return new[]
        {
            "int 5..14", "float 0.4..0.8", "float 0.2..0.55", "int 2..4", "float 0.01..0.05", "float 0.4..0.85", "int 1..101",
            bad ? disliked : liked, bad ? liked : disliked,
            "float 0.25..0.5", $"float {0.75f * 2 + 5}..{0.75f * 5 + 20}", "float 0.2..0.55", "int 0..13",
        };
    }

    /// <summary>
    /// The upper end of an int range is exclusive, as in "int 1..101" for a draw from 1 to 100.
    /// </summary>
    [Fact]
    public void The_worked_example_gives_408_views_11_subscribers_and_3_dollars_with_every_draw_in_order()
    {
        var f = new VideoFixture();
        f.DownBox.Subs = 1000;
        f.MyMovies.CategoryList[0] = "Vlogi";
        var v = f.Start(VideoFixture.Vlog(interest: 50), new GenerationDraws());

        // 1000 subscribers lie below the reach's knee, so the views are the design's; the money rate at 1000 is
        // 0.8 × √(100 ÷ 1000) = 0.253 instead of the old step to 0.12: 11 × 0.253 × 1.253 = 3.49.
        Assert.Equal(0.253f, f.RecordWindow.CPM, 3);
        Assert.Equal(408, v.Subs);
        Assert.Equal(11, v.AddSubs);
        Assert.Equal(3, v.Money);
        Assert.Equal(new Vector2(8, 1), v.Likes);
        Assert.Equal(12, v.Experiens);
        Assert.Equal(3, v.IdColor);
        var c = Assert.Single(v.Coments!);
        Assert.Equal(("celina", 0, 7, 6), (c.Autor, c.Id_Type, c.ID_Des, c.Likes));
        // After the 13 outcome draws come the tier bounds. The first three can reach at most 298,
        // below 408 views, so a fourth is drawn; then follow the comment count and the comment's
        // author, kind, text and likes.
        var expected = OutcomeRequests(11, bad: false)
            .Concat(new[] { "int 30..39", "int 41..79", "int 81..299", "int 301..1499", "int 1..2", "int 0..3", "int 0..2", "int 0..49", "int 5..10" });
        Assert.Equal(expected, f.Random.Log);
        Assert.True(v.StartDataVideo);

        var t = f.Studio.GUIT;
        Assert.Equal(v.Title, t[0].Text);
        Assert.Equal("05.03.2026 9:07", t[3].Text);
        Assert.Equal("#4", t[4].Text);
        Assert.Equal(new[] { "Nagrywanie\n6 s", "Montaż\n7 s", "Publikacja\n12 s" }, new[] { t[5].Text, t[6].Text, t[7].Text }); // "sec" in Polish
        Assert.Equal(new[] { "0", "0", "0", "0 / 0" }, new[] { t[9].Text, t[10].Text, t[11].Text, t[12].Text });
        Assert.Equal("Vlogi", t[13].Text);
        Assert.Equal(f.MyMovies.ColorList[3], f.Studio.GUIG[CreatorStudioVideo.Thumbnail]!.Color);
        Assert.True(f.Studio.GUIR[CreatorStudioVideo.RecBadge].Active);
        Assert.False(f.Studio.GUIR[CreatorStudioVideo.DoneBadge].Active || f.Studio.GUIR[CreatorStudioVideo.CloseControl].Active);
    }

    [Fact]
    public void A_badly_received_video_has_few_likes_many_dislikes_and_no_cheering_comments()
    {
        var f = new VideoFixture();
        f.DownBox.Subs = 1000;
        // First must lie in the low range and Second in the high one, since the reception is bad.
        // Fractions are cut, not rounded: 2.1 gives 2 likes and 8.8 gives 8 dislikes.
        var draws = new GenerationDraws
        {
            Reception = 5, First = 2.1f, Second = 8.8f, Count = 3,
            Comments = new() { (2, 1, 2), (0, 1, 3), (1, 1, 4) },
            CommentLikes = new() { 9, 6f, 2f },
        };
        var v = f.Start(VideoFixture.Vlog(interest: 50), draws);

        Assert.Equal(new Vector2(2, 8), v.Likes);
        Assert.True(v.Likes.X < 0.2f * v.AddSubs);
        Assert.InRange(v.Likes.Y, 0.3f * v.AddSubs, 0.8f * v.AddSubs);
        Assert.Equal(OutcomeRequests(11, bad: true), f.Random.Log.Take(13));
        // Entries 0 to 12 are the outcome and 13 to 16 the four tier bounds, so the comment count
        // is requested at 17.
        Assert.Equal("int 1..4", f.Random.Log[17]);
        Assert.All(v.Coments!, c => Assert.Equal(1, c.Id_Type));
        // One request per comment for its kind; "int 1..2" can only give 1, which keeps kind 0
        // out.
        Assert.Equal(3, f.Random.Log.Count(l => l == "int 1..2"));
        // Likes fall down the list: 5 to 9 → 9, then 3 to 6 → 6, then 2 to 4 → 2.
        Assert.Equal(new[] { 9, 6, 2 }, v.Coments!.Select(c => c.Likes));
        // The three likes requests stand together at the end, so likes are drawn only after every
        // comment has its author, kind and text. Each later range runs from a third of the
        // previous likes to the previous likes ÷ 1.5.
        Assert.Equal(new[] { "int 5..10", $"float 3..{9 / 1.5f}", $"float 2..{6 / 1.5f}" }, f.Random.Log.TakeLast(3));
    }

    /// <summary>
    /// The bad draws are not one block behind a single threshold: 89 is bad between the good 88 and
    /// 100, and the test above uses 5 as a bad one.
    /// </summary>
    [Theory]
    [InlineData(100, false)]  // the top of 1 to 100 comes up and is a good reception
    [InlineData(89, true)]
    [InlineData(88, false)]
    public void The_reception_is_drawn_from_1_to_100_with_both_ends_so_8_draws_in_100_are_bad(int reception, bool bad)
    {
        var f = new VideoFixture();
        f.DownBox.Subs = 1000;
        var draws = new GenerationDraws { Reception = reception, First = bad ? 2.1f : 8.5f, Second = bad ? 8.8f : 1.5f };
        // With a bad reception the kind is requested from "int 1..2", so the scripted comment must
        // be of kind 1.
        if (bad) draws.Comments = new() { (2, 1, 7) };
        var v = f.Start(VideoFixture.Vlog(interest: 50), draws);

        Assert.Equal("int 1..101", f.Random.Log[6]);
        Assert.Equal(bad, v.Likes.X < v.Likes.Y);
        Assert.Equal(OutcomeRequests(11, bad), f.Random.Log.Take(13));
    }

    /// <summary>Views are set through the subscribers: with interest 50 and r2 0.5, r1 0.5 and C 10, views = S ÷ 2 + 10.</summary>
    private static GenerationDraws ForViews(int views, bool good, int[] tiers, int count, out float subscribers)
    {
        // Inverts the views formula: 30 views need 40 subscribers, as 40 ÷ 2 + 10 = 30. This holds
        // only up to the reach's knee of 20 000 subscribers, which is 10 010 views; above it the
        // reach grows more slowly than the channel.
        subscribers = 2 * (views - 10);
        // Repeats the new-subscriber rule, views × R3 + H cut to a whole number: 301 views give
        // 5.01, so 5.
        int a = (int)(views * 0.01f + 2);
        var d = new GenerationDraws
        {
            R1 = 0.5f, R2 = 0.5f, C = 10, R3 = 0.01f, H = 2, Reception = good ? 1 : 5,
            First = good ? 0.8f * a : 0, Second = good ? 0 : 0.8f * a,
            Tiers = tiers, Count = count, Comments = new(), CommentLikes = new(),
        };
        // Whole-number division, like the first comment's scripted likes; each later comment gets
        // a third of the one before, cut down.
        float likes = a / 2;
        for (int i = 0; i < count; i++)
        {
            d.Comments.Add((0, good ? 0 : 1, 0));
            if (i == 0) d.CommentLikes.Add(a / 2);
            else d.CommentLikes.Add(likes = MathF.Truncate(likes / 3));
        }
        return d;
    }

    /// <summary>
    /// Tiers lists the bounds in the order they are drawn, ending with the last one requested. The
    /// first bound is inclusive, as 30 views stop at a drawn 30, while 41 views with a second bound
    /// of 41 go on to a third draw.
    /// </summary>
    [Theory]
    [InlineData(30, true, new[] { 30 }, 0, "int 0..0")]
    [InlineData(30, false, new[] { 30 }, 1, "int 1..1")]
    [InlineData(31, true, new[] { 30, 41 }, 0, "int 0..1")]
    [InlineData(41, false, new[] { 38, 41, 81 }, 2, "int 1..3")]
    [InlineData(1499, true, new[] { 30, 41, 81, 1498, 1501 }, 2, "int 1..3")]
    [InlineData(4000, true, new[] { 30, 41, 81, 301, 1501, 4001 }, 3, "int 2..4")]
    [InlineData(7998, false, new[] { 30, 41, 81, 301, 1501, 7998 }, 4, "int 3..5")]
    public void The_comment_count_comes_from_the_first_tier_whose_drawn_bound_holds(int views, bool good, int[] tiers, int n, string countRange)
    {
        var f = new VideoFixture();
        var draws = ForViews(views, good, tiers, n, out float subscribers);
        f.DownBox.Subs = subscribers;
        var v = f.Start(VideoFixture.Vlog(interest: 50), draws);

        Assert.Equal(views, v.Subs);
        Assert.Equal(good, v.Likes.X > v.Likes.Y);
        Assert.Equal(n, v.Coments!.Count);
        // The count request follows the 13 outcome draws and the tier bounds, so with two tiers it
        // is entry 15.
        Assert.Equal(countRange, f.Random.Log[13 + tiers.Length]);
        Assert.Equal(2, f.Random.Remaining); // only the reaction's draws are left
    }

    [Fact]
    public void Two_new_subscribers_give_the_first_comment_one_like()
    {
        var f = new VideoFixture();
        var draws = ForViews(30, good: false, new[] { 30 }, 1, out float subscribers);
        f.DownBox.Subs = subscribers;
        var v = f.Start(VideoFixture.Vlog(interest: 50), draws);

        Assert.Equal(2, v.AddSubs);
        Assert.Equal(1, Assert.Single(v.Coments!).Likes);
        Assert.Equal("int 1..1", f.Random.Log[^1]); // AddSubs ÷ 2 to AddSubs − 1
    }

    [Fact]
    public void A_comment_after_one_with_no_likes_has_no_likes()
    {
        var f = new VideoFixture();
        var draws = ForViews(301, good: false, new[] { 30, 41, 81, 1000 }, 3, out float subscribers);
        // The second comment is drawn from 2 ÷ 3 to 2 ÷ 1.5 and its 0.9 is cut to 0; the third
        // range then collapses to 0..0.
        draws.CommentLikes = new List<object> { 2, 0.9f, 0f };
        f.DownBox.Subs = subscribers;
        var v = f.Start(VideoFixture.Vlog(interest: 50), draws);

        Assert.Equal(5, v.AddSubs);
        Assert.Equal(new[] { 2, 0, 0 }, v.Coments!.Select(c => c.Likes));
        Assert.Equal("float 0..0", f.Random.Log[^1]);
    }

    /// <summary>
    /// The views come to C × R2, cut down: 5 × 0.2 = 1 and 13 × 0.55 = 7.15, so 7. So few views add
    /// less than one subscriber, which leaves H = 3.
    /// </summary>
    [Theory]
    [InlineData(5, 0.2f, 1)]
    [InlineData(13, 0.55f, 7)]
    public void A_new_channel_with_no_interest_gets_a_handful_of_views_and_exactly_its_base_subscribers(int c, float r2, int views)
    {
        var f = new VideoFixture();
        var draws = new GenerationDraws
        {
            C = c, R2 = r2, H = 3, First = 2f, Second = 0.2f, Experience = 8f, Tiers = new[] { 30 }, Count = 0,
            Comments = new(), CommentLikes = new(),
        };
        var v = f.Start(VideoFixture.Vlog(interest: 0), draws);

        Assert.Equal(views, v.Subs);
        Assert.Equal(3, v.AddSubs);
        Assert.Empty(v.Coments!);
    }

    [Fact]
    public void The_timeline_segments_lie_side_by_side_from_minus_157_and_the_later_bars_start_below_empty()
    {
        var f = new VideoFixture();
        f.DownBox.Subs = 1000;
        f.Start(VideoFixture.Vlog(record: 6, edit: 7, publish: 12), new GenerationDraws());
        var r = f.Studio.GUIR;

        // The track is 315 wide for 6 + 7 + 12 = 25 seconds, so a second takes 12.6 and the
        // segments are 75.6, 88.2 and 151.2 wide. Each is placed by its centre, hence the half
        // widths below.
        float w9 = 6 * 315f / 25, w10 = 7 * 315f / 25, w11 = 12 * 315f / 25;
        Assert.Equal(new Vector2(w9, 10), r[9].Size);
        Assert.Equal(w9 / 2 - 157, r[9].LocalX);
        Assert.Equal(w9 + w10 / 2 - 157, r[10].LocalX, 4);
        Assert.Equal(w9 + w10 + w11 / 2 - 157, r[11].LocalX, 4);
        // A bar's size is relative to its 290-wide track: 0 is full and −290 empty. Editing starts
        // in 6 seconds, so its progress is −6 ÷ 7 and the size about −538.6; publication starts in
        // 13.
        Assert.Equal(-6 * 290f / 7 - 290, r[6].Size.X, 4);
        // Shifting by half the size keeps the bar's left edge in place while its width changes.
        Assert.Equal(r[6].Size.X / 2, r[6].LocalX);
        Assert.Equal(-13 * 290f / 12 - 290, r[7].Size.X, 4);
        Assert.Equal(new Vector3(-157.5f, -5, 0), r[8].LocalPosition);
        Assert.Equal(0, r[8].Width);
        Assert.False(r[6].Graphic!.Drawn || r[7].Graphic!.Drawn);   // past empty: not drawn as stubs

    }
}
