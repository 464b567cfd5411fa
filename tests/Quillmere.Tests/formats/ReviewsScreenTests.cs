/*
 * Checks the review screen through the real game scene: which owned games it offers, how a
 * recording numbers and titles its video, and when it refuses to open. A test marks games as owned
 * in the scene's live game list before the screen opens, because the short list is then built from
 * those marks. Recording sets the game's reviewed mark and the screen's once-a-day flag; the night
 * clears the flag, while the marks and the count go through the store to the next scene.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

/// <summary>The review screen (type 4): the short list of owned games, the review's title and reach, the daily rule, the night.</summary>
public class ReviewsScreenTests
{
    private static ReviewsScreen Reviews(ShowsGame s) => s.O.Reviews;

    /// <summary>
    /// Sets ownership directly on the scene's own game object, with no purchase. The returned
    /// object is the one the screen works on, so a test can read its reviewed mark afterwards.
    /// </summary>
    private static ListGamePositins Own(ShowsGame s, int category, int index)
    {
        var game = s.O.ListGame.Category(category)[index];
        game.Buy = true;
        return game;
    }

    /// <summary>
    /// Appeal is (price ÷ 5)^0.15 times a newness factor that falls evenly from 1.5 on the release
    /// day to 1 after 30 days. On day 35 a game released on day 20 has 15 of its 30 days left, so
    /// it gets 1 + 0.5 × 15/30 = 1.25. A release day of 0 earns no bonus: the first two cases are
    /// ten days past it and still draw by price alone.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 1f)]                       // the cheapest games draw as a video does
    [InlineData(600, 0, 10, 2.0506f)]                // (600 ÷ 5)^0.15
    [InlineData(40, 20, 20, 1.3660f * 1.5f)]         // released today: half as much again
    [InlineData(40, 20, 35, 1.3660f * 1.25f)]        // half its new days gone
    [InlineData(40, 20, 50, 1.3660f)]                // no longer new
    [InlineData(40, 20, 12, 1.3660f * 1.5f)]         // a day before its release counts as its release day
    public void A_dearer_and_a_newer_game_draw_more(int price, int releaseDay, int today, float appeal)
    {
        var figures = new ReviewsData();
        Assert.Equal(appeal, figures.Appeal(price, releaseDay, today), 3);
    }

    [Fact]
    public void The_short_list_offers_the_owned_games_not_yet_reviewed_that_draw_most_first()
    {
        var s = new ShowsGame();
        var cheap = Own(s, 0, 0);          // Puddlehop, 5 $
        Own(s, 2, 0);
        var reviewed = Own(s, 3, 0);
        reviewed.Reviewed = true;
        // Seven games are now owned and one of them is reviewed, so six compete for the four
        // places.
        var others = Enumerable.Range(1, 4).Select(i => Own(s, 1, i)).ToList();
        s.O.ListGame.Category(4)[0].Buy = false; // not owned: never offered

        s.Open(Reviews(s));
        var r = Reviews(s);
        Assert.Equal(4, r.Offered.Count);
        Assert.DoesNotContain(reviewed, r.Offered);
        Assert.DoesNotContain(cheap, r.Offered);       // five owned games: the one that draws least is left out
        // The list must equal itself sorted by falling appeal, which checks the order without
        // fixing any appeal values here.
        Assert.Equal(r.OfferedAppeal.OrderByDescending(a => a), r.OfferedAppeal);
        Assert.Equal(r.Offered.Select(g => g.Title), r.Rows.Take(4).Select(row => row.Get("Title").Label!.Text));
        Assert.Equal(0, r.Chosen);
        Assert.True(r.Rows[0].Get("Chosen").Active);
        Assert.Equal("Review 1: " + r.Offered[0].Title, r.TitleText.Text);
    }

    [Fact]
    public void A_review_of_the_chosen_game_takes_its_numbered_title_and_reach_marks_the_game_and_is_refused_again_that_day()
    {
        // The three draws are recording time, editing time and interest drop, in that order; the
        // last takes the interest from 60 to 45.
        var s = new ShowsGame(new ScriptedRandom(6, 10, 15));
        var a = Own(s, 0, 3);
        var b = Own(s, 0, 4);
        var r = Reviews(s);
        // The number in the title is the count plus one, so two earlier reviews make this one
        // "Review 3".
        r.Recorded = 2;
        s.Chooser.InterestVlogs[ReviewsScreen.Type] = 60;
        s.Open(r);
        Assert.Equal(new[] { b, a }, r.Offered);         // the dearer first
        s.H.Tap(r.Rows[1]);
        Assert.Equal((1, "Review 3: " + a.Title), (r.Chosen, r.TitleText.Text));
        Assert.False(r.Rows[0].Get("Chosen").Active);
        Assert.False(r.Rows[2].Active);                   // a place with no game is hidden
        // Read before the tap, because recording marks the game as reviewed and so changes what
        // the screen may offer.
        float appeal = r.OfferedAppeal[1];
        s.H.Tap(r.RecordButton);

        var video = s.O.CreatorStudioVideo.Video!;
        Assert.Equal(("Review 3: " + a.Title, ReviewsScreen.Type, 3, 60f, appeal), (video.Title, video.IdCategory, video.ID, video.Interest, video.Appeal));
        Assert.Equal(45f, s.Chooser.InterestVlogs[ReviewsScreen.Type]);
        Assert.True(a.Reviewed && !b.Reviewed && r.RecordedThisDay);

        // Ends the production by hand so that the windows can be watched closing without playing
        // it through.
        video.Run = false;
        s.H.StepUntil(() => !s.Chooser.animWindowOn && !r.animWindowOn && !s.O.SelectVlogAnimation.animWindowOn);
        // Game b is still unreviewed and the energy is ample, so what refuses the screen here is
        // the daily rule and not an empty list.
        r.OpenVlog();
        Assert.False(r.animWindowOn);
        Assert.Equal(s.Notification.DesList[1], s.LastPosted!.Des);
    }

    [Fact]
    public void With_every_owned_game_reviewed_the_screen_refuses_and_says_why_in_Polish_too()
    {
        var s = new ShowsGame(language: 0);
        // The one game marked as owned is already reviewed, which leaves the short list empty.
        Own(s, 0, 0).Reviewed = true;
        s.OpenChooser().TapCard(ReviewsScreen.Type);
        s.H.Step(2);
        Assert.False(Reviews(s).animWindowOn);
        Assert.Equal(("Brak gier do recenzji", Notification.RefusalIcon), (s.LastPosted!.Title, s.LastPosted.IDIcon));
    }

    [Fact]
    public void The_review_count_and_the_reviewed_games_survive_the_night_and_a_new_start_and_the_review_frees_up()
    {
        var s = new ShowsGame(new SystemRandom(5));
        var game = Own(s, 1, 2);
        Own(s, 1, 3);
        s.Open(Reviews(s));
        // The row is looked up by the game's place in the list, since the order follows appeal and
        // not the order of ownership.
        s.H.Tap(Reviews(s).Rows[Reviews(s).Offered.IndexOf(game)]);
        s.RecordToTheEnd(Reviews(s));
        Assert.True(game.Reviewed);
        s.SleepAndWake();
        Assert.False(Reviews(s).RecordedThisDay);

        // The second scene shares nothing with the first but the store, and this test marks no
        // game in it, so the ownership and review marks read below were loaded.
        var again = new ShowsGame(new SystemRandom(6), s.G.Store);
        var loaded = again.O.ListGame.Category(1);
        Assert.Equal((true, true, false), (loaded[2].Reviewed, loaded[2].Buy, loaded[3].Reviewed));
        Assert.Equal(1, again.O.Reviews.Recorded);
        again.Open(again.O.Reviews);
        Assert.Equal(new[] { loaded[3] }, again.O.Reviews.Offered);
        Assert.Equal("Review 2: " + loaded[3].Title, again.O.Reviews.VideoTitle);
    }

    [Fact]
    public void The_keyboard_reaches_every_offered_game_and_Enter_chooses_it()
    {
        var s = new ShowsGame();
        Own(s, 0, 0);
        Own(s, 0, 1);
        var r = Reviews(s);
        s.Open(r);
        var events = s.G.Engine.Events;
        var seen = new List<string>();
        // The limit of 12 presses ends the loop if focus never gets to the second row; the focus
        // assertion below then fails.
        for (int i = 0; i < 12 && events.KeyboardFocus != r.Rows[1]; i++) { s.H.Tab(); seen.Add(events.KeyboardFocus?.Name ?? ""); }
        Assert.Contains("Game0", seen);
        Assert.Equal(r.Rows[1], events.KeyboardFocus);
        s.H.Enter().Step();
        Assert.Equal(1, r.Chosen);
        Assert.DoesNotContain("Game2", seen);              // a hidden place is skipped
    }

    [Fact]
    public void The_back_key_closes_the_review_screen_and_leaves_the_chooser_open()
    {
        var s = new ShowsGame();
        Own(s, 0, 0);
        s.Open(Reviews(s));
        s.H.Escape();
        // The key starts a closing animation, so the screen counts as open for some frames more.
        s.H.StepUntil(() => !Reviews(s).animWindowOn, 600);
        Assert.True(s.Chooser.animWindowOn);
    }
}
