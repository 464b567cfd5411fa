/*
 * Runs three screens with the colour-safe setting off and on and compares the marks they show. The
 * setting is made before the screen is opened or refreshed, so the marks are built with it in
 * force. The off run matters as much as the on run: it proves that the usual look gains no extra
 * mark or word.
 */
using Quillmere.Platform;
using Quillmere.Tests.Live;
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.Core;

/// <summary>The colour-blind-safe marks: every state the screens tell by colour also told by a shape or a word, while asked for.</summary>
public class ColourSafeMarksTests
{
    /// <summary>
    /// Buying the first game upgrade and the first basic game yields all three states: that game is
    /// owned, the second basic game is for sale, and the first retro game is blocked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_live_game_list_marks_blocked_owned_and_not_owned_by_shape(bool safe)
    {
        var s = new LiveScene(1, 1);
        s.H.Engine.Access.ColourSafe = safe;
        s.O.UpgradeGame.GameUpgrade[0].Buy = true;
        var list = s.O.ListGame;
        list.BasicGames[0].Buy = true;
        s.OpenChooser().OpenKind(1);

        Picture? Mark(ListGamePositins game) => game.Objec2!.Get("Color").Image!.Picture;
        if (safe)
            Assert.Equal(new[] { GamesArt.StatusMark(GameStatus.Owned), GamesArt.StatusMark(GameStatus.ForSale), GamesArt.StatusMark(GameStatus.Blocked) },
                new[] { Mark(list.BasicGames[0]), Mark(list.BasicGames[1]), Mark(list.RetroGames[0]) });
        else
            Assert.All(new[] { list.BasicGames[0], list.BasicGames[1], list.RetroGames[0] }, g => Assert.Null(Mark(g)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_upgrade_carries_a_check_and_a_prerequisite_says_in_words_whether_it_is_bought(bool safe)
    {
        var s = new UpgradeScene(points: 3);
        s.H.Engine.Access.ColourSafe = safe;
        s.Open();
        var live = s.Live.LiveUpgrade;
        // Makes upgrade 5 depend on 2 and 3, of which only 2 is bought, so both wordings appear
        // side by side.
        live[5].Last = new List<int> { 2, 3 };
        live[2].Buy = true;
        s.Live.Refresh();
        s.Live.Select(5);

        Assert.Equal(safe ? (live[2].Title + " – bought", live[3].Title + " – not bought yet") : (live[2].Title, live[3].Title),
            (s.Live.RequirementsText[0].Text, s.Live.RequirementsText[1].Text));
        // A mark that was never created counts the same as a hidden one.
        Assert.Equal(safe, live[2].Position!.Find("SafeMark")?.Active ?? false);
        Assert.False(live[3].Position!.Find("SafeMark")?.Active ?? false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kind_done_today_trades_its_arrow_for_a_check(bool safe)
    {
        var g = new GameFixture(language: 1);
        g.Engine.Access.ColourSafe = safe;
        var chooser = g.O.RecordMovieWindow;
        g.O.UpgradeVideo.VideoUpgrade[0].Buy = true;
        chooser.BasicVlogs!.RecordedThisDay = true;
        chooser.RefreshAvailability();

        var card = chooser.CheckAvailability[0].Button;
        Assert.Equal("Used", chooser.CheckAvailability[0].Text.Text);
        Assert.Equal((!safe, safe), (card.Get("Arrow").Active, card.Find("SafeMark")?.Active ?? false));
        // The second kind was not recorded today, so it keeps its arrow in both runs.
        Assert.True(chooser.CheckAvailability[1].Button.Get("Arrow").Active);
    }
}
