/*
 * Checks the live-game list against the catalogue it is built from, then selects rows and streams
 * from them. Every catalogue game carries two rows, Objec in the catalogue and Objec2 in the live
 * list, and both lists share its ownership and episode counters. A row opens for streaming when
 * its category is unlocked and the game is owned. Open prepares the unlocked categories, and the
 * chooser then leads to the screen as kind 1.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Live;

/// <summary>The live-game list in the real game scene: built from the catalogue, coloured by ownership, streamed from.</summary>
public class LiveGameTests
{
    private const string Scroll = "RecordLiveWindow/Root/Panel/Content/Screens/LiveGame/Body/Scroll View";

    private static LiveScene Open(params int[] gameUpgrades)
    {
        // Language 1 and live upgrade 1, which unlocks live gaming. The ids passed to Open are a
        // different set: game upgrades that unlock categories.
        var s = new LiveScene(1, 1);
        foreach (int u in gameUpgrades) s.O.UpgradeGame.GameUpgrade[u].Buy = true;
        return s;
    }

    [Fact]
    public void The_list_has_a_row_per_catalogue_game_at_x_150_under_headers_placed_as_the_catalogues()
    {
        var s = Open();
        var list = s.O.ListGame;
        var live = s.LiveGame;
        for (int c = 0; c < ListGame.CategoryCount; c++)
        {
            var games = list.Category(c);
            for (int i = 0; i < games.Count; i++)
            {
                var row = games[i].Objec2!;
                Assert.Equal(GamesData.Letters[c] + i.ToString(), row.Name);
                // The live row takes its height from the catalogue row, so a change to the
                // catalogue's layout has to show in both lists.
                Assert.Equal(games[i].Objec!.LocalY, row.LocalY);
                Assert.Equal(150, row.LocalX);
                Assert.Same(live.Content, row.Parent);
                Assert.Equal(games[i].Title, row.Get("Title").Label!.Text);
            }
            Assert.Equal(list.PositionStaticTitleCategory[c], live.PositionStaticTitleCategory[c]);
            Assert.Equal(new Vector2(150, live.PositionStaticTitleCategory[c]), live.Header(c)!.LocalPosition.XY());
        }
        // Equal heights give the live list the same scroll length as its content needs.
        Assert.Equal(list.Content.Height, live.Content.Height);
        Assert.Equal("Basic games", live.CategoryNames[0].Text);
    }

    [Fact]
    public void Opening_selects_the_first_game_and_marks_each_row_blocked_owned_or_not_owned()
    {
        // Game upgrade 0 unlocks the basic games and leaves the retro games locked.
        var s = Open(0);
        var list = s.O.ListGame;
        list.BasicGames[0].Buy = true;
        list.RetroGames[0].Buy = true; // owned, but its category is locked
        s.OpenChooser().OpenKind(1);
        var live = s.LiveGame;
        Assert.Equal("Live gaming", s.Chooser.Heading.Text);
        Assert.Same(list.BasicGames[0].Objec2, live.NowButton);
        Assert.Equal((list.BasicGames[0].Title, list.TextLanguages[6]), (live.Title.Text, live.Status.Text));
        // Exactly one of the three groups shows: start, blocked or not owned.
        Assert.True(live.GUIR[LiveGame.StartGroup]!.Active && !live.GUIR[LiveGame.BlockedGroup]!.Active && !live.GUIR[LiveGame.NotOwnedGroup]!.Active);
        Assert.Equal(Rgba.FromBytes(0, 176, 80), Mark(list.BasicGames[0]));
        Assert.Equal(Rgba.FromBytes(211, 47, 47), Mark(list.BasicGames[1]));
        // Grey for the retro game although it is owned: a locked category outranks ownership.
        // Green marks an owned game and red one still to buy.
        Assert.Equal(Rgba.FromBytes(150, 150, 150), Mark(list.RetroGames[0]));

        s.H.Tap(list.BasicGames[1].Objec2!);
        Assert.Equal(list.TextLanguages[10], live.Status.Text);
        Assert.True(live.GUIR[LiveGame.NotOwnedGroup]!.Active && !live.GUIR[LiveGame.StartGroup]!.Active);
        // Selecting another row resets the former one to white, so one row is highlighted at a
        // time.
        Assert.Equal(Rgba.White, list.BasicGames[0].Objec2!.Image!.Color);
        Assert.Equal(ListGame.SelectedRow, list.BasicGames[1].Objec2!.Image!.Color);
        live.ButtonSelect(list.RetroGames[0].Objec2); // a row further down the list
        Assert.Equal(list.TextLanguages[4], live.Status.Text);
        Assert.True(live.GUIR[LiveGame.BlockedGroup]!.Active && !live.GUIR[LiveGame.StartGroup]!.Active);
    }

    /// <summary>
    /// Reads the ownership mark on the live row, which must have been built already.
    /// </summary>
    private static Rgba Mark(ListGamePositins game) => game.Objec2!.Get("Color").Graphic!.Color;

    [Fact]
    public void A_live_game_stream_advances_the_games_counters_and_its_next_series_episode_follows_on()
    {
        var s = Open(0);
        var list = s.O.ListGame;
        var game = list.BasicGames[1];
        (game.Buy, game.recorded, game.RecordTime) = (true, 2, 100);
        // Six recordings in the category so far make this stream number 7, while the game's own
        // count of 2 makes it episode 3.
        list.Recorded[0] = 6;
        s.Chooser.InterestVlogs[1] = 15;
        s.OpenChooser().OpenKind(1);
        s.H.Tap(game.Objec2!);
        s.R.Enqueue(57, 19);
        s.H.Tap(s.LiveGame.RecordButton);

        // A live game's drop is drawn from 10 to 19, lower than the vlog's 20 to 39.
        Assert.Equal(new[] { "int 45..58", "int 10..20" }, s.R.Log);
        var v = s.Studio.Video;
        Assert.Equal(LanguageLookup.Text(Lines.Own.LiveTitle) + " " + list.TextLanguages[9] + " " + game.Title + " #3", v.Title);
        Assert.Equal((7, 0, 57, 57f, 15f, true), (v.ID, v.IdCategory, v.TimeRecord, v.NowTime, v.Interest, v.Run));
        // The length is added to the game's recorded time, 100 + 57 = 157, and both counters go up
        // by one.
        Assert.Equal((3, 157, 7), (game.recorded, game.RecordTime, list.Recorded[0]));
        // The game's interest of 15 minus 19 stops at 0; the stream itself keeps the 15 from
        // before.
        Assert.Equal(new[] { 95f, 0f }, s.Chooser.InterestVlogs); // the live vlog tires by the family drop of 5
        Assert.True(s.LiveGame.RecordedThisDay);
        Assert.Equal(14, s.DownBox.NowRealyEnergy);

        // The series of the same game goes on from there.
        var slot = s.O.RecordGameWindow.ListSlots[0];
        (slot.IdCategory, slot.IdGame) = (16, 1);
        s.R.Enqueue(30, 7, 8, 12);
        s.DownBox.NowRealyEnergy = 20;
        s.O.ListGame.RecordNextGame(0);
        // Live streams and the series share the counters, so the recorded episode becomes #4 and
        // the category's number 8.
        Assert.EndsWith(game.Title + " #4", s.O.CreatorStudioVideo.Video.Title);
        Assert.Equal(8, s.O.CreatorStudioVideo.Video.ID);
    }

    [Fact]
    public void Only_an_owned_unlocked_game_streams()
    {
        var s = Open(0);
        var list = s.O.ListGame;
        s.OpenChooser().OpenKind(1);
        s.H.Tap(list.BasicGames[1].Objec2!);
        s.LiveGame.RecordVlog(); // the start control is hidden; a call from elsewhere is refused as well
        Assert.False(s.Studio.Video.Run);
        // An empty log shows that the refusal comes before anything is drawn.
        Assert.Empty(s.R.Log);
        Assert.Equal(0, list.BasicGames[1].recorded);
    }

    [Fact]
    public void A_drag_and_the_wheel_scroll_the_live_list_within_its_bounds()
    {
        var s = Open(0);
        s.OpenChooser().OpenKind(1);
        var live = s.LiveGame;
        // LocalY runs from 0 at the top of the list to the content height less the visible height
        // at the bottom.
        float max = live.Content.Height - LiveGame.ListHeight;
        s.H.Drag(Scroll, new Vector2(0, 150), 10).Run(2f);
        Assert.InRange(live.Content.LocalY, 60, max);
        // Far more notches than the list needs, so that it presses against the bound; the run
        // afterwards lets the movement settle before the exact comparison.
        for (int i = 0; i < 60; i++) s.H.Wheel(Scroll, -3).Step();
        s.H.Run(2f);
        Assert.Equal(max, live.Content.LocalY);
        for (int i = 0; i < 80; i++) s.H.Wheel(Scroll, 3).Step();
        s.H.Run(2f);
        Assert.Equal(0f, live.Content.LocalY);
    }
}
