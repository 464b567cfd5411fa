using Quillmere.Platform;

namespace Quillmere.Tests.Progression;

/// <summary>The three open goals and the subscriber awards in the real game scene.</summary>
public class GoalsTests
{
    private static VideoData Paid(int category, float views = 10) => new() { IdCategory = category, Title = "v", Subs = views };

    private static int[] Ids(Goals g) => g.Open.Select(o => o.Entry?.Id ?? 0).ToArray();

    [Fact]
    public void A_new_game_opens_the_first_fitting_goal_of_each_tier_without_a_draw()
    {
        var f = new GameFixture();
        Assert.Equal(new[] { 1, 20, 40 }, Ids(f.O.Goals));
        Assert.Empty(f.Scripted.Log);
        Assert.Equal("Nagraj 2 filmy", f.O.Goals.Describe(f.O.Goals.Open[0].Entry!));
        Assert.Equal("0/2", f.H.Get("Home/Goals/Progress0").Label!.Text);
    }

    [Fact]
    public void Productions_count_by_family_and_a_reached_goal_pays_at_once_into_the_days_opening_balance()
    {
        var f = new GameFixture();
        var o = f.O;
        float money = o.DownBox.Money;
        int balance = o.Bed.Balance;
        o.ChannelStatistics.Published(Paid(16)); // a game episode: not a video
        o.ChannelStatistics.Published(Paid(0));
        Assert.False(o.Goals.Open[0].Done);
        o.ChannelStatistics.Published(Paid(5));
        f.H.Step();

        Assert.True(o.Goals.Open[0].Done);
        Assert.Equal(2, o.Goals.Open[1].Progress); // the week's videos count the same productions
        Assert.Equal((money + 15, balance + 15, 15), (o.DownBox.Money, o.Bed.Balance, o.Goals.MoneyToday));
        Assert.Equal("Gotowe!", f.H.Get("Home/Goals/Progress0").Label!.Text);
        var shown = o.Notification.NotificationList[^1];
        Assert.Equal(("Cel osiągnięty!", "Nagraj 2 filmy\nNagroda: 15 $"), (shown.Title, shown.Des));
    }

    [Fact]
    public void The_morning_draws_a_new_goal_for_a_reached_one_and_moves_an_unfinished_day_to_the_next_row()
    {
        var f = new GameFixture();
        var g = f.O.Goals;
        f.O.DownBox.Subs = 120; // day rows 1, 2 and 6 fit; row 1 was just reached
        f.O.ChannelStatistics.Published(Paid(0));
        f.O.ChannelStatistics.Published(Paid(0));
        Assert.True(g.Open[0].Done);

        f.Scripted.Enqueue(1);
        g.Morning(1);
        Assert.Equal(new[] { "int 0..2" }, f.Scripted.Log);
        Assert.Equal((6, false, 0L, 1), (g.Open[0].Entry!.Id, g.Open[0].Done, g.Open[0].Progress, g.Open[0].StartDay));
        Assert.Equal((20, 2L), (g.Open[1].Entry!.Id, g.Open[1].Progress)); // the week goes on

        f.O.ChannelStatistics.Published(Paid(0, views: 300));
        g.Morning(2); // not reached, and the day is over: the next fitting row after 6, round to the first (1), no draw
        Assert.Single(f.Scripted.Log);
        Assert.Equal((1, 0L, 2), (g.Open[0].Entry!.Id, g.Open[0].Progress, g.Open[0].StartDay));
        g.Morning(3);
        Assert.Equal((2, 3), (g.Open[0].Entry!.Id, g.Open[0].StartDay));
        Assert.Single(f.Scripted.Log);
    }

    [Theory]
    [InlineData(6, 3L, 0)]   // the week is not over: its progress stays
    [InlineData(7, 0L, 7)]   // the week ran out unfinished: a new week goal, the same row as the only one that fits
    public void A_week_goal_lasts_seven_days(int later, long progress, int startLater)
    {
        var f = new GameFixture();
        var g = f.O.Goals;
        int first = g.Open[1].StartDay;
        Assert.Equal(f.O.Bed.day, first);
        for (int i = 0; i < 3; i++) f.O.ChannelStatistics.Published(Paid(1));
        g.Morning(first + later);
        Assert.Equal((20, progress, first + startLater), (g.Open[1].Entry!.Id, g.Open[1].Progress, g.Open[1].StartDay));
    }

    [Fact]
    public void A_subscriber_goal_is_reached_by_the_count_and_pays_upgrade_points()
    {
        var f = new GameFixture();
        int points = f.O.UpgradeWindow.Point;
        f.O.DownBox.Subs = 999;
        f.H.Step();
        Assert.Equal((999L, false), (f.O.Goals.Open[2].Progress, f.O.Goals.Open[2].Done));
        f.O.DownBox.Subs = 1000;
        f.H.Step();
        Assert.True(f.O.Goals.Open[2].Done);
        Assert.Equal(points + 1, f.O.UpgradeWindow.Point);
        // The next long goal is one the channel has not passed yet: 5 000 (row 41) is the only fitting one.
        f.O.Goals.Morning(1);
        Assert.Equal((41, 1000L), (f.O.Goals.Open[2].Entry!.Id, f.O.Goals.Open[2].Progress));
    }

    [Fact]
    public void Goals_that_need_a_family_wait_for_its_unlock()
    {
        var f = new GameFixture();
        var g = f.O.Goals;
        f.O.ChannelStatistics.Published(Paid(0));
        f.O.ChannelStatistics.Published(Paid(0));
        f.O.UpgradeOther.LiveUpgrade[0].Buy = true;
        f.Scripted.Enqueue(0);
        g.Morning(1); // day rows that fit at 0 subscribers: 1 (just reached, left out) and the stream (5)
        Assert.Empty(f.Scripted.Log);
        Assert.Equal(5, g.Open[0].Entry!.Id);
        f.O.ChannelStatistics.Published(Paid(MyMovies.LiveCategory, views: 40));
        Assert.True(g.Open[0].Done);
    }

    [Fact]
    public void Goals_and_awards_are_saved_and_loaded_and_an_older_save_gets_first_goals_and_the_awards_it_passed()
    {
        var f = new GameFixture();
        f.O.ChannelStatistics.Published(Paid(0));
        f.O.DownBox.Subs = 1500;
        f.H.Step();
        f.O.Goals.Save(f.Store, 0);
        f.O.Milestones.Save(f.Store);
        f.Store.SetFloat(SaveKeys.Subs, 1500);

        // The night's step is the morning and then the goals: the reached 1 000 has made way for 5 000, the day's
        // goal for the next fitting row.
        var again = new GameFixture(store: f.Store);
        Assert.Equal(new[] { 2, 20, 41 }, Ids(again.O.Goals));
        Assert.Equal((0L, 1L), (again.O.Goals.Open[0].Progress, again.O.Goals.Open[1].Progress)); // a new day; the week goes on
        Assert.Equal((1500L, false), (again.O.Goals.Open[2].Progress, again.O.Goals.Open[2].Done));
        Assert.Equal(new[] { f.O.Bed.day, -1, -1, -1, -1 }, again.O.Milestones.DayReached);

        // An older save: no goal or award keys, a channel of 20 000, a goal id the table no longer has.
        var old = new MemorySettingsStore();
        NewGame.Write(old, NewGame.DefaultName, 0, 0);
        old.SetFloat(SaveKeys.Subs, 20_000);
        old.SetInt(SaveKeys.Day, 9);
        old.SetInt(SaveKeys.Goal(1, "_Id"), 999);
        old.SetFloat(SaveKeys.Goal(1, "_Progress"), float.NaN);
        var o = new GameFixture(store: old).O;
        Assert.Equal(new[] { 2, 20, 43 }, Ids(o.Goals));
        Assert.Equal(new[] { 9, 9, -1, -1, -1 }, o.Milestones.DayReached);
        Assert.DoesNotContain(o.Notification.NotificationList, n => n.Title == "Nowe wyróżnienie!");
    }

    [Fact]
    public void Passing_a_milestone_wins_its_award_with_a_pop_up_and_puts_it_on_the_shelf()
    {
        var f = new GameFixture();
        var shelf = f.H.Get("Home/AwardShelf");
        Assert.False(shelf.Active);
        f.O.Bed.day = 4;
        f.O.DownBox.Subs = 10_000;
        f.H.Step();
        Assert.Equal(new[] { 4, 4, -1, -1, -1 }, f.O.Milestones.DayReached);
        Assert.True(shelf.Active);
        Assert.True(f.H.Get("Home/AwardShelf/Award1").Active);
        Assert.False(f.H.Get("Home/AwardShelf/Award2").Active);
        var shown = f.O.Notification.NotificationList[^1];
        Assert.Equal(("Nowe wyróżnienie!", "Srebrny Kałamarz\nKanał przekroczył 10 000 subskrypcji!"), (shown.Title, shown.Des));
        Assert.Same(AwardArt.Award(1), shown.Icon);
        f.H.Step(3);
        Assert.Contains(SoundEffects.Clip(Sfx.Award).Name, ((SilentSoundOutput)f.Engine.Sound).Played);
    }

    [Fact]
    public void The_subscriber_chart_marks_the_first_shown_day_at_or_above_each_award()
    {
        var points = new[] { new System.Numerics.Vector2(0, 0), new(0.5f, 0.2f), new(1, 1) };
        var data = new LineChartData(new ChartScale(0, 10), points, new[] { 1, 2, 3 });
        var plain = Charts.LinePicture("plain", data, Palette.Blue);
        var marked = Charts.LinePicture("marked", data, Palette.Blue, new[] { 1 });
        var added = marked.Shapes.Skip(plain.Shapes.Count).ToList();
        Assert.NotEmpty(added);
        // The mark stands on the second point: its upright at x 0.5, its diamond around the point (y 1 − 0.2).
        Assert.All(added.Where(sh => sh.Kind == ShapeKind.Line), sh => Assert.Equal((0.5f, 0.5f), (sh.X, sh.W)));
        Assert.Contains(added, sh => sh.Kind == ShapeKind.Circle && sh.X == 0.5f && MathF.Abs(sh.Y - 0.8f) < 1e-5f);
    }

    [Fact]
    public void The_goals_speak_english_after_the_language_changes()
    {
        var f = new GameFixture(language: 1);
        Assert.Equal("Record 2 videos", f.H.Get("Home/Goals/What0").Label!.Text);
        Assert.Equal("Reach 1000 subscribers", f.O.Goals.Describe(f.O.Goals.Open[2].Entry!));
        Assert.Equal("Reward: 1 upgrade point", f.O.Goals.RewardText(f.O.Goals.Open[2].Entry!));
    }

    [Theory]
    [InlineData(950L, "950")]
    [InlineData(12_345L, "12.3K")]
    [InlineData(160_000L, "160K")]
    [InlineData(999_999L, "999K")]
    [InlineData(1_250_000L, "1.2M")]
    public void Progress_counts_are_short(long n, string shown) => Assert.Equal(shown, Goals.Short(n));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_home_goals_open_the_profile_at_the_goals_card_by_their_letter_or_a_tap(bool byKey)
    {
        var f = new GameFixture();
        if (byKey) f.H.Type("g");
        else f.H.Tap("Home/Goals");
        f.H.StepUntil(() => f.O.ProfileWindow.Window.IsFullyOpen && !f.O.ProfileWindow.animMenuOpen, 900).Step(2);
        Assert.Equal(ProfileWindow.StatisticsMenu, f.O.ProfileWindow.IDOpenMenu);
        var view = f.H.Get("ProfileWindow/Root/Panel/Content/Statistics/Statistics/Scroll View");
        var goals = f.H.Get("ProfileWindow/Root/Panel/Content/Statistics/Statistics/Scroll View/Content/Extras/GoalsCard");
        // Unscrolled, the card sits some 950 units below the page's top; here it is within the view.
        Assert.InRange(MathF.Abs(goals.ScreenCenter.Y - view.ScreenCenter.Y), 0, view.Height / 2);
    }
}
