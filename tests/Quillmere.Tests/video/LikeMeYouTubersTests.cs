/*
 * Pins down how one creator reaction changes the subscriber count, and when it appears as a
 * pop-up, a saved notification and a history entry. The reaction tests go through React, which
 * scripts the random draws, sets the count and triggers a single reaction. The draws come in a
 * fixed order: the creator, whether there is a reaction, its kind, and its amount. That amount is
 * cut to a whole number, divided by a factor that grows with the channel, and cut again. The
 * scene's log proves the order and bounds of the draws.
 */
using Quillmere.Tests.Messages;

namespace Quillmere.Tests.Video;

public class LikeMeYouTubersTests
{
    /// <summary>
    /// Values for the third draw: 0 leads to a recommendation, 97 to a hate.
    /// </summary>
    private const int LikeDraw = 0, HateDraw = 97;

    /// <summary>
    /// The count must be set before YoutubersLike runs, because both the bounds of the amount and
    /// its divisor follow from it. A case without a reaction passes only the first two draws.
    /// </summary>
    private static MessagesScene React(float subscribers, int language, params object[] draws)
    {
        var s = new MessagesScene(language, false, draws).Started();
        s.DownBox.Subs = subscribers;
        s.Likes.YoutubersLike();
        return s;
    }

    /// <summary>
    /// Flattens a saved entry so that one assertion covers it. The last field holds the kind: 2 for
    /// a recommendation, 1 for a hate.
    /// </summary>
    private static (int, int, int, int, int, int, int) Fields(NotificationSave n) =>
        (n.IDIcon, n.IDColor, n.IDTitle, n.IDDes, n.IdYouTuber, n.Subs, n.LIke);

    [Theory]
    [InlineData(0, "Polecenie!", "Użytkownik Kasztanowa Mila\npolubił film. +171 subskrypcji")] // subscribers change, not viewers
    [InlineData(1, "Shout-out!", "User Kasztanowa Mila\nliked your video. +171 subscribers")]
    public void A_recommendation_brings_subscribers_with_a_pop_up_and_a_saved_history_entry(int language, string title, string des)
    {
        // 5000 subscribers: 275.5 → 275 ÷ 1.6 → 171.
        var s = React(5000, language, 3, 0, LikeDraw, 275.5f);
        // The amount is drawn between 4% and 7% of the subscribers, here 200 to 350 of 5000.
        Assert.Equal(new[] { "int 1..14", "int 0..3", "int 0..101", "float 200..350" }, s.Random.Log);
        Assert.Equal(5171f, s.DownBox.Subs);

        var popup = Assert.Single(s.Notification.NotificationList);
        Assert.Same(s.Creators.YTData[3].Avatar, popup.Icon);
        Assert.Equal((0, 1, title, des), (popup.IDIcon, popup.IDColor, popup.Title, popup.Des));

        Assert.Equal((0, 1, 0, 0, 3, 171, 2), Fields(Assert.Single(s.SaveGame.ListSaveNotification)));
        var entry = s.Center.Content.Get("AllList").Children[^1];
        Assert.Equal((title, des), (entry.Get("Title").Label!.Text, entry.Get("Des").Label!.Text)); // the history in the game's language
    }

    [Fact]
    public void A_hate_costs_subscribers_and_is_announced_in_red()
    {
        // 5000 subscribers: the largest hate, 375 ÷ 1.6 → 234.
        var s = React(5000, 0, 13, 0, HateDraw, 375f);
        // A hate draws from a higher range, 5% to 7.5% of the subscribers.
        Assert.Equal(new[] { "int 1..14", "int 0..3", "int 0..101", "float 250..375" }, s.Random.Log);
        Assert.Equal(4766f, s.DownBox.Subs);

        var popup = Assert.Single(s.Notification.NotificationList);
        Assert.Same(s.Creators.YTData[13].Avatar, popup.Icon);
        Assert.Equal((0, "Zła passa!", "Użytkownik Hania Hop\nzhejtował film. -234 subskrypcje"), (popup.IDColor, popup.Title, popup.Des));
        // The loss is saved as a positive 234; only the kind, 1, tells that it was subtracted.
        Assert.Equal((0, 0, 0, 0, 13, 234, 1), Fields(Assert.Single(s.SaveGame.ListSaveNotification)));
    }

    /// <summary>
    /// Hate values are scattered among the 101 possible ones, so the cases probe neighbours such as
    /// 2 against 3 and 97 against 98. The amount 50 lies within both ranges, so one script serves
    /// either kind.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(50, true)]
    [InlineData(97, true)]
    [InlineData(98, false)]
    [InlineData(100, false)]
    public void The_third_draw_picks_a_hate_or_a_recommendation(int b, bool hate)
    {
        var s = React(1000, 0, 1, 0, b, 50f);
        // The fourth log entry shows which branch ran, since the bounds differ: 5% to 7.5% of 1000
        // against 4% to 7%.
        Assert.Equal(hate ? "float 50..75" : "float 40..70", s.Random.Log[3]);
        Assert.Equal(hate ? 1 : 2, s.SaveGame.ListSaveNotification[0].LIke);
    }

    /// <summary>
    /// The losses are the largest possible, 7.5% of the count, and still come to nothing: 1.5 is
    /// cut to 1, and 1 ÷ 1.2 is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, LikeDraw, 0f)]
    [InlineData(0f, HateDraw, 0f)]
    [InlineData(1f, HateDraw, 0.075f)]
    [InlineData(20f, HateDraw, 1.5f)]
    public void A_reaction_that_moves_no_subscriber_is_not_announced(float subscribers, int b, float raw)
    {
        var s = React(subscribers, 0, 5, 0, b, raw);
        Assert.Equal(4, s.Random.Log.Count); // every draw is still made, in its order
        Assert.Equal(subscribers, s.DownBox.Subs);
        Assert.Empty(s.Notification.NotificationList); // no "+0" or "-0"
        Assert.Empty(s.SaveGame.ListSaveNotification);
        Assert.Equal(0, s.Center.MovieListCount);
    }

    /// <summary>
    /// The divisor is 1.2 for these small channels: 27 ÷ 1.2 = 22.5 gives 22. Polish needs three
    /// forms, and 12 takes the same one as 5 while 22 takes the one of 2, so testing the last digit
    /// alone would not do.
    /// </summary>
    [Theory]
    [InlineData(0, 50f, 2f, "+1 subskrypcja")]
    [InlineData(0, 50f, 3f, "+2 subskrypcje")]
    [InlineData(0, 100f, 6f, "+5 subskrypcji")]
    [InlineData(0, 250f, 15f, "+12 subskrypcji")]
    [InlineData(0, 400f, 27f, "+22 subskrypcje")]
    [InlineData(1, 50f, 2f, "+1 subscriber")]
    [InlineData(1, 50f, 3f, "+2 subscribers")]
    public void The_subscriber_noun_takes_the_form_its_number_asks_for(int language, float subscribers, float raw, string end)
    {
        var s = React(subscribers, language, 5, 0, LikeDraw, raw);
        Assert.EndsWith(end, Assert.Single(s.Notification.NotificationList).Des);
    }

    /// <summary>
    /// Only a second draw of 0 brings a reaction.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Two_rolls_in_three_bring_no_reaction_and_draw_nothing_more(int k)
    {
        var s = React(1000, 0, 7, k);
        Assert.Equal(new[] { "int 1..14", "int 0..3" }, s.Random.Log);
        Assert.Equal(1000f, s.DownBox.Subs);
        Assert.Empty(s.Notification.NotificationList);
        Assert.Empty(s.SaveGame.ListSaveNotification);
        Assert.Equal(0, s.Center.MovieListCount);
    }

    [Theory]
    [InlineData(400f, 20f, 16)]            // ÷ 1.2
    [InlineData(401f, 20f, 14)]            // ÷ 1.4
    [InlineData(1_000f, 50f, 35)]
    [InlineData(1_001f, 50f, 31)]          // ÷ 1.6
    [InlineData(10_000f, 500f, 312)]
    [InlineData(10_001f, 500f, 277)]       // ÷ 1.8
    // Above the knee of 20 000 the amount is drawn on the reach, 20 000 × √(subscribers ÷ 20 000); the brackets
    // still go by the subscribers.
    [InlineData(50_000f, 1_581f, 878)]     // reach 31 623
    [InlineData(50_001f, 1_581f, 790)]     // halved
    [InlineData(125_000f, 2_500f, 1_250)]  // reach 50 000
    [InlineData(125_001f, 2_500f, 1_136)]  // ÷ 2.2: less per subscriber than the bracket below
    [InlineData(500_000f, 5_000f, 2_272)]  // reach 100 000
    [InlineData(500_001f, 5_000f, 2_083)]  // ÷ 2.4
    [InlineData(1_000_000f, 7_071f, 2_946)] // reach 141 421
    [InlineData(1_000_001f, 7_071f, 2_525)] // ÷ 2.8
    public void Bigger_channels_gain_less_per_subscriber_by_bracket(float subscribers, float raw, int n)
    {
        // The added 0.75 shows that the amount is cut before the division: 20.75 becomes 20 and
        // gives 16, whereas 20.75 ÷ 1.2 would give 17.
        var s = React(subscribers, 0, 2, 0, LikeDraw, raw + 0.75f);
        Assert.Equal(subscribers + n, s.DownBox.Subs);
        Assert.Equal(n, s.SaveGame.ListSaveNotification[0].Subs);
    }

    [Fact]
    public void The_creator_table_has_a_dozen_distinct_creators_with_avatars()
    {
        var s = new MessagesScene();
        var creators = s.Creators.YTData;
        Assert.True(creators.Count >= 13);
        Assert.Equal(creators.Count, creators.Select(c => c.Name).Distinct().Count());
        Assert.All(creators, c => Assert.True(c.Avatar.Shapes.Count > 10));
        // Compares the avatars by the text of their shapes, so two creators sharing one drawing
        // fail even if they hold separate objects.
        Assert.Equal(creators.Count, creators.Select(c => string.Join(";", c.Avatar.Shapes.Select(x => x.ToString()))).Distinct().Count());
    }
}
