namespace Quillmere.Tests.Video;

/// <summary>
/// The reach productions are drawn on: the subscriber count up to the knee of 20 000, then 20 000 × √(subscribers ÷
/// 20 000), so a big channel's video no longer adds a fixed share of the channel.
/// </summary>
public class ChannelReachTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1_000f, 1_000f)]
    [InlineData(20_000f, 20_000f)]      // the knee itself: still the subscribers
    [InlineData(80_000f, 40_000f)]
    [InlineData(2_000_000f, 200_000f)]
    [InlineData(200_000_000f, 2_000_000f)]
    public void The_reach_is_the_subscribers_up_to_the_knee_and_their_square_root_above_it(float subscribers, float reach)
    {
        var f = new VideoFixture();
        Assert.Equal(reach, f.RecordWindow.Tuning.Reach(subscribers), 0);
    }

    [Theory]
    [InlineData(20_000f, 8_008, 163, 0.12f)]   // below the knee: the design's views and subscribers exactly
    [InlineData(80_000f, 16_008, 323, 0.12f)]  // the old rule drew 32 008 views here
    public void A_video_draws_its_views_on_the_reach_with_the_same_draws_in_the_same_order(float subscribers, int views, int newSubs, float rate)
    {
        var f = new VideoFixture();
        f.DownBox.Subs = subscribers;
        int a = newSubs;
        var draws = new GenerationDraws
        {
            First = MathF.Round(0.5f * a), Second = MathF.Round(0.1f * a),
            Tiers = new[] { 30, 41, 81, 301, 1501, 4001 }, Count = 3,
            Comments = new() { (2, 0, 7), (2, 0, 7), (2, 0, 7) },
            CommentLikes = new() { a / 2 + 1, MathF.Truncate((a / 2 + 1) / 2f), MathF.Truncate((a / 2 + 1) / 4f) },
        };
        var v = f.Start(VideoFixture.Vlog(interest: 50), draws);

        Assert.Equal(rate, f.RecordWindow.CPM, 3);
        Assert.Equal((views, newSubs), ((int)v.Subs, v.AddSubs));
        Assert.Equal(MathF.Truncate(newSubs * rate * (0.5f + 0.5f + rate)), v.Money);
        Assert.Equal(subscribers, v.Factors!.Subscribers); // the breakdown shows the channel's size, not its reach
        Assert.Equal(new[] { "int 5..14", "float 0.4..0.8", "float 0.2..0.55", "int 2..4", "float 0.01..0.05", "float 0.4..0.85", "int 1..101" },
            f.Random.Log.Take(7));
        Assert.Equal("int 3..5", f.Random.Log[19]);
    }
}
