using Quillmere.Play;
using Quillmere.Platform;

namespace Quillmere.Tests.Season;

/// <summary>
/// A month of the season simulator's scripted player on the real game scene: the player's energy stays within its
/// bounds after every action, every night's save agrees with the objects, and each booked day adds up.
/// </summary>
public class SeasonTests
{
    [Fact]
    public void Thirty_days_of_play_keep_energy_in_bounds_and_every_night_saves_what_the_screens_hold()
    {
        var player = new SeasonPlayer(SeasonStrategy.Named("default"), seed: 11, Quillmere.Play.Season.DefaultStep);
        var o = player.O;
        var store = player.Store;
        int actions = 0;
        player.AfterAction = () =>
        {
            actions++;
            var d = o.DownBox;
            Assert.InRange(d.NowEnergy, 0f, d.MaxEnergy);
            Assert.InRange(d.NowRealyEnergy, 0f, d.MaxEnergy);
            Assert.True(d.NowEnergy >= d.NowRealyEnergy, "the drawn energy runs behind the energy reserved for work");
            Assert.InRange(d.NowExperience, 0f, d.MaxExperience);
        };

        SeasonDay? last = null;
        for (int day = 0; day < 30; day++)
        {
            var row = player.PlayDay();
            var d = o.DownBox;
            // The morning after: the night's save holds exactly what the screens hold, and energy is full again.
            Assert.Equal((d.Money, d.Subs, d.Level, d.NowExperience), (store.GetFloat(SaveKeys.Money), store.GetFloat(SaveKeys.Subs),
                store.GetInt(SaveKeys.Level), store.GetFloat(SaveKeys.NowExperience)));
            Assert.Equal((o.Bed.day, o.UpgradeWindow.Point), (store.GetInt(SaveKeys.Day), store.GetInt(SaveKeys.Point)));
            Assert.Equal((d.MaxEnergy, d.MaxEnergy), (d.NowEnergy, d.NowRealyEnergy));
            for (int i = 0; i < o.UpgradeVideo.VideoUpgrade.Count; i++)
                Assert.Equal(o.UpgradeVideo.VideoUpgrade[i].Buy ? 1 : 0, store.GetInt(SaveKeys.UpgradeMovie(i)));
            for (int i = 0; i < o.UpgradeOther.LiveUpgrade.Count; i++)
                Assert.Equal(o.UpgradeOther.LiveUpgrade[i].Buy ? 1 : 0, store.GetInt(SaveKeys.UpgradeOther(i)));
            for (int i = 0; i < o.UpgradeGame.GameUpgrade.Count; i++)
                Assert.Equal(o.UpgradeGame.GameUpgrade[i].Buy ? 1 : 0, store.GetInt(SaveKeys.UpgradeGame(i)));
            for (int c = 0; c < ListGame.CategoryCount; c++)
                for (int i = 0; i < o.ListGame.Category(c).Count; i++)
                    Assert.Equal(o.ListGame.Category(c)[i].Buy ? 1 : 0, store.GetInt(SaveKeys.GameList(GamesData.ListNames[c], i, "_Buy")));

            // The summary's account adds up: yesterday's balance, the day's income, less the tax and the costs.
            if (last != null)
            {
                int income = row.IncomeVideos + row.IncomeGames + row.IncomeLive + row.Donations;
                Assert.InRange(row.Tax, 0, income);
                // A goal's money joins the day's opening balance the moment the goal is reached.
                Assert.Equal(last.Money + row.GoalMoney, row.StartBalance);
                Assert.Equal(row.StartBalance + income - row.Tax - row.Shop - row.GamesBought - row.LivingCost, row.Money);
                Assert.Equal(last.Day + 1, row.Day);
                Assert.True(row.Upgrades >= last.Upgrades && row.Games >= last.Games);
            }
            last = row;
        }

        Assert.True(actions > 100, $"only {actions} actions in a month");
        Assert.True(last!.Upgrades > 5 && last.Games > 0, "a month of play buys upgrades and games");
        Assert.Empty(player.FallbackLog); // every control was tapped, none reached around
    }

    [Fact]
    public void The_seasons_step_books_the_same_days_as_a_sixtieth_of_a_second()
    {
        string Play(float step)
        {
            var p = new SeasonPlayer(SeasonStrategy.Named("default"), seed: 5, step);
            return Quillmere.Play.Season.Csv(Enumerable.Range(0, 3).Select(_ => p.PlayDay()).ToList(), clock: false);
        }
        Assert.Equal(Play(1f / 60f), Play(Quillmere.Play.Season.DefaultStep));
    }

    [Fact]
    public void Each_strategy_records_what_it_names_spends_its_energy_and_the_targets_table_is_measured()
    {
        var runs = Quillmere.Play.SeasonStrategy.Names
            .Select(name => SeasonRun.Play(name, seed: 3, days: 12, Quillmere.Play.Season.DefaultStep)).ToList();
        var videos = runs.Single(r => r.Strategy == "videos");
        Assert.True(videos.OneFamily);
        Assert.All(videos.Productions, p => Assert.Equal(Family.Video, p.Family));
        var games = runs.Single(r => r.Strategy == "games");
        Assert.True(games.Productions.Count(p => p.Family == Family.Game) > games.Productions.Count / 2, "the games strategy records mostly game series");
        foreach (var r in runs)
        {
            Assert.Equal(0, r.IdleDays);
            Assert.Empty(r.Fallbacks);
            // Each day's gain by family adds up to the productions logged for it.
            Assert.Equal(r.Productions.Sum(p => p.SubsGain), r.Rows.Sum(d => d.Gain.Sum()), 0);
            // The player taps the studio's controls: equipment is bought and reported as something new that day.
            Assert.True(r.Rows[^1].EquipmentTiers > 0, r.Strategy + " bought no equipment");
            Assert.Contains(r.Rows, d => d.NewUnlocks.Contains("equipment:"));
        }

        var targets = SeasonTargets.Measure(runs);
        Assert.Equal(Enumerable.Range(1, 12), targets.Select(t => t.Number));
        Assert.All(targets, t => Assert.False(string.IsNullOrEmpty(t.Measured)));
        Assert.Contains("| 6 |", SeasonTargets.Table(targets));
    }

    /// <summary>Days with something new (1) or nothing (0), from day 1: the longest stretch to the next new thing, and where it ends.</summary>
    [Theory]
    [InlineData("11111", 1, 1)]
    [InlineData("10001", 4, 5)]
    [InlineData("01000", 4, 5)]   // the stretch after the last new thing counts up to the day after the rows
    [InlineData("00011", 4, 4)]   // the start counts as day 0
    public void The_gap_between_new_things_is_measured_from_day_to_day(string days, int gap, int end)
    {
        var rows = days.Select((c, i) => new SeasonDay { Day = i + 1, NewUnlocks = c == '1' ? "x" : "" }).ToList();
        Assert.Equal((gap, end), SeasonTargets.LongestGap(rows));
    }
}
