/*
 * Covers the game catalogue from its data to its rows: parsing the content file, laying out
 * headers and rows, working out each game's status and showing the selected game. Layout tests
 * replace the first two categories with short lists and rebuild, so that positions can be checked
 * by hand. Status tests set up a game, the money and the upgrades first and open the window
 * afterwards, because locks are worked out on opening. Parsing tests damage the real content text
 * and expect the faulty entry to be named.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Games;

/// <summary>The catalogue's rows, headers, unlocks, statuses and selection.</summary>
public class CatalogueTests
{
    [Fact]
    public void Rows_and_headers_take_34_units_each_with_a_header_right_above_its_first_game()
    {
        var s = new GamesScene();
        var c = s.Catalogue;
        c.BasicGames = new() { GamesScene.Game_("Aa", 1), GamesScene.Game_("Ab", 2), GamesScene.Game_("Ac", 3) };
        c.RetroGames = new() { GamesScene.Game_("Ba", 1), GamesScene.Game_("Bb", 2) };
        c.BuildList();

        Assert.Equal(new[] { -34f, -68f, -102f }, c.BasicGames.Select(g => g.Objec!.LocalY));
        Assert.Equal(new[] { -170f, -204f }, c.RetroGames.Select(g => g.Objec!.LocalY));
        Assert.All(c.BasicGames.Concat(c.RetroGames), g => Assert.Equal(ListGame.RowX, g.Objec!.LocalX));
        // A row's name is its category letter and its index from 0, whatever the title is.
        // Selection later finds the game from this name.
        Assert.Equal(new[] { "A0", "A1", "A2", "B0", "B1" }, c.BasicGames.Concat(c.RetroGames).Select(g => g.Objec!.Name));
        Assert.Equal("Bb", c.RetroGames[1].Objec!.Get("Title").Label!.Text);
        Assert.Equal(0f, c.BasicGamesTransform!.LocalY);
        Assert.Equal(-136f, c.RetroGamesTransform!.LocalY);
        Assert.Equal(-238f, c.SingleplayerGameTransform!.LocalY);
        Assert.Equal(new[] { 0f, -136f, -238f }, c.PositionStaticTitleCategory.Take(3));
        Assert.Equal(0f, c.RetroGamesTransform.LocalX); // headers take the rows' x once the window opens
        // Building again replaces the rows instead of adding to them.
        int rows = c.Content.Children.Count;
        c.BuildList();
        Assert.Equal(rows, c.Content.Children.Count);
    }

    /// <summary>
    /// One to three digits after the letter are read. No digit, four digits, a sign or an empty
    /// name all give 0, which is also the index of a category's first game, so the result alone
    /// does not tell a bad name from a first row.
    /// </summary>
    [Theory]
    [InlineData("F4", 4)]
    [InlineData("B17", 17)]
    [InlineData("H105", 105)]
    [InlineData("A", 0)]
    [InlineData("C1234", 0)]
    [InlineData("", 0)]
    [InlineData("A-1", 0)]
    public void Decoding_reads_the_digits_after_the_letter(string name, int index) => Assert.Equal(index, ListGame.Decoding(name));

    //          blocked buy   finished price money status                     r    g    b   text  group shown
    [Theory]
    [InlineData(true,  true,  true,  10, 100, GameStatus.Blocked,      150, 150, 150, 4, 7)]
    [InlineData(false, true,  true,  10, 100, GameStatus.Finished,     106, 0,   152, 8, 8)]
    [InlineData(false, true,  false, 10, 5,   GameStatus.Owned,        255, 174, 0,   5, 8)]
    [InlineData(false, false, false, 40, 40,  GameStatus.ForSale,      0,   176, 80,  6, 6)]
    [InlineData(false, false, false, 41, 40,  GameStatus.TooExpensive, 211, 47,  47,  7, 8)]
    public void A_selected_games_status_follows_the_order_blocked_finished_owned_affordable(
        bool blocked, bool buy, bool finished, int price, float money, GameStatus status, int r, int g, int b, int text, int group)
    {
        // The rows are ordered so that an earlier rule has to win over later ones: the blocked
        // game is also bought and finished, and the owned one costs more than the money left.
        // Equal price and money, 40 and 40, still counts as affordable, while 41 against 40 does
        // not.
        var s = new GamesScene().Buy(0, 1, 2, 4, 5, 6, 7, 8, 9, 11, 12, 13);
        // The second game is used because opening the window already selects the first.
        var game = s.Catalogue.BasicGames[1];
        game.Buy = buy;
        game.Recorded = finished;
        game.Price = price;
        s.DownBox.Money = money;
        // Taking upgrade 0 away blocks the whole basic category. It has to happen before the
        // window opens, since an open window keeps the locks it was opened with.
        if (blocked) s.Game.O.UpgradeGame.GameUpgrade[0].Buy = false;
        s.OpenCatalogue().Select(game);

        var colour = Rgba.FromBytes(r, g, b);
        // The rule is called directly as well as through the window, so a failure shows whether
        // the rule or its display is wrong.
        Assert.Equal(status, ListGame.Classify(blocked, buy, finished, price, money));
        Assert.Equal(s.Catalogue.TextLanguages[text], s.Catalogue.Status.Text);
        Assert.Equal(colour, s.Catalogue.Status.Color);
        Assert.Equal(colour, game.Objec!.Get("Color").Graphic!.Color);
        // Just one of the three groups may be visible: 6 when the game can be bought, 7 when it is
        // blocked, 8 for the other states.
        foreach (int k in new[] { 6, 7, 8 }) Assert.Equal(k == group, s.Catalogue.GUIR[k].Active);
        Assert.Equal("Price: " + price, s.Catalogue.Price.Text);
        Assert.Equal(game.Title, s.Catalogue.Title.Text);
    }

    [Fact]
    public void Selecting_highlights_the_row_the_previous_one_turns_white_and_reselecting_keeps_the_highlight()
    {
        var s = new GamesScene().Buy(0).OpenCatalogue();
        var c = s.Catalogue;
        var first = c.BasicGames[0].Objec!;
        var second = c.BasicGames[1].Objec!;
        Assert.Same(first, c.NowButton); // opening selects the first game
        s.Select(c.BasicGames[1]);
        Assert.Equal(ListGame.SelectedRow, second.Graphic!.Color);
        Assert.Equal(Rgba.White, second.Get("Title").Label!.Color);
        Assert.Equal(Rgba.White, first.Graphic!.Color);
        Assert.Equal(ListGame.RowTitle, first.Get("Title").Label!.Color);

        // On a second selection the previous and the current row are the same element. Turning the
        // previous row white after highlighting the current one would wipe out the highlight.
        s.Select(c.BasicGames[1]);
        Assert.Same(second, c.LastButton);
        Assert.Equal(ListGame.SelectedRow, second.Graphic!.Color);
        Assert.Equal(Rgba.White, second.Get("Title").Label!.Color);
    }

    [Fact]
    public void A_name_of_another_letter_shows_empty_details_and_highlights_nothing()
    {
        var s = new GamesScene().Buy(0).OpenCatalogue();
        var c = s.Catalogue;
        // The element is not part of the list and its letter names no category, so the details are
        // emptied while the first row stays highlighted from the opening.
        c.ButtonSelect(new Element("Z3"));
        Assert.Equal("", c.Title.Text);
        Assert.Equal("", c.Status.Text);
        Assert.Equal("Price: ", c.Price.Text);
        Assert.Equal("Play time: ", c.PlayedTime.Text);
        Assert.Equal(ListGame.SelectedRow, c.BasicGames[0].Objec!.Graphic!.Color);
    }

    [Fact]
    public void Block_worlds_unlock_game_by_game_and_the_rest_by_category()
    {
        // Upgrade 0 opens the basic games and 2 the first block world, while the retro games and
        // the second block world stay blocked.
        var s = new GamesScene().Buy(0, 2);
        s.OpenCatalogue();
        var c = s.Catalogue;
        Assert.False(c.MinecraftGame[0].Blocked);
        Assert.True(c.MinecraftGame[1].Blocked);
        Assert.All(c.BasicGames, g => Assert.False(g.Blocked));
        Assert.All(c.RetroGames, g => Assert.True(g.Blocked));
        Assert.Equal(ListGame.StatusColor(GameStatus.Blocked), c.MinecraftGame[1].Objec!.Get("Color").Graphic!.Color);
        // A game unlocked while the window is open keeps its old colour until the window opens again.
        s.Buy(4);
        // A frame is run so that a lock refreshed on every frame would show itself here.
        s.H.Step();
        Assert.True(c.MinecraftGame[1].Blocked);
    }

    [Fact]
    public void The_catalogue_data_has_eight_categories_in_order_and_the_five_block_worlds()
    {
        var data = GamesData.Load(new ContentFiles());
        Assert.Equal(GamesData.ListNames, data.Categories.Select(c => c.List));
        Assert.All(data.Categories, c => Assert.InRange(c.Games.Length, 5, 12));
        Assert.Equal(new[] { "Cubenook", "Brickvale", "Voxelmoor", "Blokstead", "Tilefort" }, data.Categories[5].Games.Select(g => g.Title));
        // The counts with and without duplicates are equal only if no title occurs twice in the
        // whole catalogue, across categories too.
        Assert.Equal(data.Categories.SelectMany(c => c.Games).Count(), data.Categories.SelectMany(c => c.Games).Select(g => g.Title).Distinct().Count());
        // The first basic game fits the money of a new game.
        Assert.True(data.Categories[0].Games[0].Price <= 100);
    }

    /// <summary>
    /// Each row replaces one piece of the real content text and names the entry that must be
    /// reported, counted from 0. The second row adds a sixth game to the five block worlds, so the
    /// error names the category and not a single game. A title of one space is refused just like an
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData("\"letter\": \"A\"", "\"letter\": \"Q\"", "categories[0]")]
    [InlineData("{ \"title\": \"Tilefort\", \"price\": 160 }", "{ \"title\": \"Tilefort\", \"price\": 160 }, { \"title\": \"Extra\", \"price\": 1 }", "categories[5]")]
    [InlineData("{ \"title\": \"Puddlehop\", \"price\": 5 }", "{ \"title\": \"\", \"price\": 5 }", "categories[0].games[0]")]
    [InlineData("\"day\": 14, \"list\": \"RetroGames\"", "\"day\": 14, \"list\": \"MinecraftGame\"", "releases[1]")] // the block worlds take no releases
    [InlineData("\"day\": 14,", "\"day\": 6,", "releases[1]")]                                                         // out of day order
    [InlineData("\"title\": \"Lanternfield\"", "\"title\": \" \"", "releases[0]")]
    public void A_bad_catalogue_entry_is_named(string from, string to, string entry)
    {
        // The searched text has to match the content file to the letter, spaces included. If the
        // file is reworded, Replace changes nothing, no exception is thrown and the test fails.
        var json = new ContentFiles().ReadText(GamesData.File).Replace(from, to);
        var e = Assert.Throws<ContentMissingException>(() => GamesData.Parse(json, GamesData.File));
        Assert.Contains(entry, e.Message);
    }
}
