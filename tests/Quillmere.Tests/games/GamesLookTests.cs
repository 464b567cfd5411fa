/*
 * Fills the game screens with the widest content the test can build and checks that no label
 * overflows its box. It finds the longest title in the catalogue, puts that game in the slots with
 * large numbers, and then goes through the slot window, the catalogue with its chooser, the detail
 * panel, the production and the video list. The windows are opened and closed in the order a
 * player would meet them, because a label is measured where it is shown.
 */
using Quillmere.Tests.Video;

namespace Quillmere.Tests.Games;

/// <summary>The game screens' texts fit their boxes in both languages, with the longest titles the catalogue has.</summary>
public class GamesLookTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_text_of_the_game_screens_fits_with_the_longest_game_in_every_place(int language)
    {
        // Upgrades 3 and 10 unlock slots 1 and 2, so the slots show their contents and not a lock.
        var s = new GamesScene(language, new Quillmere.Platform.SystemRandom(5)).Buy(0, 3, 10);
        var c = s.Catalogue;
        // Starting at −1 lets the first game win at once; on equal lengths the earlier one stays.
        int cat = 0, index = 0, longest = -1;
        for (int k = 0; k < 8; k++)
            for (int i = 0; i < c.Category(k).Count; i++)
                if (c.Category(k)[i].Title.Length > longest) (cat, index, longest) = (k, i, c.Category(k)[i].Title.Length);
        var game = c.Category(cat)[index];
        (game.recorded, game.RecordTime, game.Price) = (98, 12345, 999);
        s.DownBox.Money = 123456;
        for (int slot = 0; slot < 3; slot++) (s.Slots.ListSlots[slot].IdCategory, s.Slots.ListSlots[slot].IdGame) = (16 + cat, index);
        // Slot 2 is emptied again, so the used and the free layout are both measured.
        s.Slots.ListSlots[2].Clear();

        s.Slots.OpenButton();
        s.H.StepUntil(() => s.Slots.Window.IsFullyOpen, 600);
        Assert.Empty(LabelFit.Overflows(s.Slots.GUIR[WindowLayout.Content]));

        s.OpenCatalogue();
        c.ButtonSelect(game.Objec);
        s.OpenChooser();
        Assert.Empty(LabelFit.Overflows(c.GUIR[WindowLayout.Content]));
        // Blocked and finished are tried one at a time, and the game is selected again to redraw
        // the panel for each.
        foreach (var status in new[] { (true, false), (false, true) })
        {
            (game.Blocked, game.Recorded) = status;
            c.ButtonSelect(game.Objec);
            Assert.Empty(LabelFit.Overflows(c.GUIR[ListGame.DetailPanel]));
        }

        // The longest episode title in the production screen and in the channel's video list.
        c.CloseButton();
        s.H.StepUntil(() => !c.animWindowOn && !c.animSlotOn, 600);
        var record = s.Game.O.RecordWindow;
        record.OpenButton();
        s.H.StepUntil(() => record.Window.IsFullyOpen, 600);
        s.Slots.OpenButton();
        s.H.StepUntil(() => s.Slots.Window.IsFullyOpen, 600);
        // With 98 episodes done this one is #99, which lengthens the title further.
        c.RecordNextGame(0);
        var studio = s.Game.O.CreatorStudioVideo;
        s.H.StepUntil(() => studio.Window.IsFullyOpen, 900);
        Assert.Empty(LabelFit.Overflows(studio.GUIR[WindowLayout.Content]));
        s.H.StepUntil(() => studio.GUIR[CreatorStudioVideo.CloseControl].Active, 6000);
        Assert.Empty(LabelFit.Overflows(s.Game.O.MyMovies.Movies[^1]));
    }
}
