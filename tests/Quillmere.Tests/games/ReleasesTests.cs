/*
 * Checks the release table itself, the catalogue a game holds on a given day, and the night on
 * which a release arrives. A start on any tested day is made by writing a new game to a store and
 * then changing its day before the scene is built. Releases go to the end of their category's list
 * in table order, which keeps the positions of the earlier games. Saved progress is tied to those
 * positions, so the last test also restarts from the same store.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Games;

/// <summary>New releases: which games are out follows from the day, each keeps its place over a save, a night announces them.</summary>
public class ReleasesTests
{
    /// <summary>
    /// Loads the content again on each use, so tests don't share one table.
    /// </summary>
    private static GameReleaseData[] Table => GamesData.Load(new ContentFiles()).ReleaseTable;

    [Fact]
    public void The_release_table_brings_a_few_invented_games_a_month_through_the_year_and_none_repeats_a_title()
    {
        var data = GamesData.Load(new ContentFiles());
        var table = data.ReleaseTable;
        // Sorting by day must change nothing: the table has to be stored in day order already.
        Assert.Equal(table.OrderBy(r => r.Day).Select(r => r.Day), table.Select(r => r.Day));
        // Months are blocks of 30 days: month 0 covers days 1 to 30 and month 11 days 331 to 360.
        // Later releases are not counted here.
        for (int month = 0; month < 12; month++)
            Assert.InRange(table.Count(r => r.Day > 30 * month && r.Day <= 30 * (month + 1)), 3, 6);
        // The first catalogue and the releases are joined, so a release can't reuse the title of a
        // game that was there from the start.
        var titles = data.Categories.SelectMany(c => c.Games).Select(g => g.Title).Concat(table.Select(r => r.Title)).ToList();
        Assert.Equal(titles.Count, titles.Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(365)]
    public void A_game_started_on_a_day_holds_the_first_catalogue_and_every_release_out_by_then_at_the_end_of_its_list(int day)
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        // Written after NewGame.Write, so that this day is the one the scene starts with.
        store.SetInt(SaveKeys.Day, day);
        var s = new GamesScene(store: store);
        var data = GamesData.Load(new ContentFiles());
        for (int c = 0; c < ListGame.CategoryCount; c++)
        {
            var list = s.Catalogue.Category(c);
            // Games of the first catalogue carry release day 0. A release counts from its own day
            // on, so one due on day 30 is in the list for a start on day 30.
            var expected = data.Categories[c].Games.Select(g => (g.Title, 0))
                .Concat(Table.Where(r => r.Day <= day && r.List == GamesData.ListNames[c]).Select(r => (r.Title, r.Day)));
            Assert.Equal(expected, list.Select(g => (g.Title, g.ReleaseDay)));
        }
        Assert.Equal(Table.Count(r => r.Day <= day), s.Catalogue.ReleasedCount);
    }

    [Fact]
    public void The_night_that_reaches_a_release_day_adds_the_game_to_both_lists_announces_it_and_a_restart_keeps_it_owned()
    {
        // The table is in day order, so its first row is the earliest release.
        var first = Table[0];
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        // One day short of the release, so a single night reaches it and the list can be counted
        // before.
        store.SetInt(SaveKeys.Day, first.Day - 1);
        var g = new Quillmere.Tests.Formats.ShowsGame(new SystemRandom(3), store);
        var catalogue = g.O.ListGame;
        int c = Array.IndexOf(GamesData.ListNames, first.List);
        int before = catalogue.Category(c).Count;

        g.SleepAndWake();
        var list = catalogue.Category(c);
        Assert.Equal(before + 1, list.Count);
        var game = list[^1];
        Assert.Equal((first.Title, first.Price, first.Day), (game.Title, game.Price, game.ReleaseDay));
        // The count before the night is the new game's index: a list of 12 games would put it at
        // 12, with that number after the category's letter.
        Assert.Equal(GamesData.Letters[c] + before.ToString(), game.Objec!.Name);   // its row is built, under its own index
        Assert.Equal(first.Title, game.Objec.Get("Title").Label!.Text);
        Assert.NotNull(game.Objec2);                                                 // and the live-game list has it
        Assert.True(game.Objec.Get(ListGame.NewMarkName).Active);                    // marked new in words
        Assert.Equal("NEW", game.Objec.Get(ListGame.NewMarkName).Label!.Text);
        // A game of the first catalogue has the same mark in its row, but switched off.
        Assert.False(list[0].Objec!.Get(ListGame.NewMarkName).Active);
        Assert.Equal((before + 1).ToString(), catalogue.Header(c)!.Get("Count").Label!.Text);
        var posted = g.Notification.NotificationList.Select(n => (n.Title, n.Des)).ToList();
        Assert.Contains(("New release!", first.Title + " (Basic games) is out now in the game list for " + first.Price + " $."), posted);

        // Changed after the release night, so a second night is needed to save it.
        game.Buy = true;
        game.recorded = 2;
        g.SleepAndWake();
        var again = new Quillmere.Tests.Formats.ShowsGame(new SystemRandom(4), store);
        // The restart must put the release back at the same index, or the progress saved under
        // that index would belong to another game.
        var loaded = again.O.ListGame.Category(c)[before];
        Assert.Equal((first.Title, true, 2), (loaded.Title, loaded.Buy, loaded.recorded));
    }
}
