/*
 * Plays one series from a new game to a restart, acting almost wholly by taps on the controls. The
 * path is to buy the first game upgrade, buy a game into slot 0, record three episodes with the
 * last one confirmed in the dialog, sleep, and build a second scene on the same store. Play sits
 * between the episodes and must see the production closed before the next tap on the home
 * controls. The shared settings store is the one thing that carries state from the first scene to
 * the second.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Games;

/// <summary>A whole game series played through the window's controls, then carried over a night and a new start.</summary>
public class GamesEndToEndTests
{
    private const string Upgrades = "UpgradeWindow/Root/Panel/Content";

    [Fact]
    public void A_player_buys_the_game_upgrade_runs_a_series_of_three_episodes_ends_it_and_finds_it_all_after_a_restart()
    {
        var store = new MemorySettingsStore();
        // Language 1 gives the English texts that the assertions compare with.
        store.SetInt("Language", 1);
        // A fixed seed makes the run repeatable without scripting the draws one by one.
        var s = new GamesScene(store: store, random: new SystemRandom(13));
        var h = s.H;
        var o = s.Game.O;
        var record = o.RecordWindow;
        var studio = o.CreatorStudioVideo;
        var c = s.Catalogue;

        // The new game's single point buys the first game upgrade.
        h.Tap("Home/Controls/Upgrades").StepUntil(() => o.UpgradeWindow.Window.IsFullyOpen, 600);
        o.UpgradeWindow.MoveTo(2);
        // Gives the move to the other page time to settle before a position on it is tapped.
        h.Run(1.2f);
        h.Tap(o.UpgradeGame.GameUpgrade[0].Position!);
        h.Tap(Upgrades + "/Body/Details/Buy");
        Assert.True(o.UpgradeGame.GameUpgrade[0].Buy);
        h.Tap(Upgrades + "/Close").StepUntil(() => !o.UpgradeWindow.animWindowOn, 600);

        // Record, game series, a free slot's catalogue; the list scrolls by drag and wheel.
        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 600);
        h.Tap(record.Box[2]).StepUntil(() => s.Slots.Window.IsFullyOpen, 600);
        h.Tap(s.Slots.GUIButtonSlot[RecordGameWindow.SlotFree].Get("Choose")).StepUntil(() => c.Window.IsFullyOpen, 600);
        h.Drag(GamesScene.Scroll, new System.Numerics.Vector2(0, 120)).Run(1.5f);
        Assert.True(c.Content.LocalY > 0);
        for (int i = 0; i < 10; i++) h.Wheel(GamesScene.Scroll, 2).Step();
        h.Run(1.5f);
        // The wheel turns bring the list back to exactly 0, so scrolling stops at the top edge and
        // does not overshoot.
        Assert.Equal(0f, c.Content.LocalY);

        var game = c.BasicGames[0];
        h.Tap(game.Objec!);
        Assert.Equal("Available", c.Status.Text);
        // Stage 4 of etap_AnimSlotOn means the slot chooser has finished opening, so its slots can
        // be tapped.
        h.Tap(GamesScene.List + "/Detail/ForSale/Buy").StepUntil(() => c.etap_AnimSlotOn == 4, 600);
        Assert.Equal("Available", c.GUIT[ListGame.FirstSlotMode].Text);
        h.Tap(c.GUIG[ListGame.FirstSlotLock]!.Owner!.Parent!);
        Assert.True(game.Buy);
        // A new game starts with 100 $, and picking the slot is what takes the price, not the Buy
        // control that opened the chooser.
        Assert.Equal(100f - game.Price, s.DownBox.Money);
        Play(s);

        // Episode 2 goes through the next-episode control and episode 3 through the last-episode
        // one, so both ways on from a used slot are played.
        for (int episode = 2; episode <= 3; episode++)
        {
            h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 600);
            h.Tap(record.Box[2]).StepUntil(() => s.Slots.Window.IsFullyOpen, 600);
            Assert.Equal("Let's Play " + game.Title + " #" + episode, s.Slots.GUIButtonSlot[RecordGameWindow.SlotFree].Parent!.Get("Title").Label!.Text);
            if (episode == 2) h.Tap(s.Slots.GUIButtonSlot[RecordGameWindow.SlotNext].Get("NextEpisode"));
            else
            {
                h.Tap(s.Slots.GUIButtonSlot[RecordGameWindow.SlotLast].Get("LastEpisode")).StepUntil(() => o.AlertWindows.Window.IsFullyOpen, 600);
                h.Tap("AlertWindows/Root/Panel/Content/Right");
            }
            Play(s);
        }

        Assert.True(game.Recorded);
        Assert.Equal(3, game.recorded);
        Assert.True(s.Slots.ListSlots[0].IsFree);
        // New videos are added at the end of the channel's list, so the last three rows are this
        // series in order.
        var titles = o.MyMovies.Movies.Select(r => r.Get("Title").Label!.Text).ToList();
        Assert.Equal(Enumerable.Range(1, 3).Select(n => "Let's Play " + game.Title + " #" + n), titles.TakeLast(3));
        Assert.Equal(new[] { 16, 16, 16 }, o.SaveGame.ListSaveVideo.Select(v => v.IDCategory));

        // The night saves it all; the next start finds the game owned and finished, the slot free and full of interest.
        h.Tap("Home/Controls/Sleep").StepUntil(() => o.Bed.etap_AnimWindowOn == Bed.SummaryShown, 3000);
        // Same store but another seed: what matches below was loaded and can't come from repeated
        // draws.
        var next = new GamesScene(store: store, random: new SystemRandom(14));
        var again = next.Catalogue.BasicGames[0];
        Assert.True(again.Buy && again.Recorded);
        Assert.Equal((3, game.RecordTime), (again.recorded, again.RecordTime));
        Assert.Equal((-1, 100, -1), (next.Slots.ListSlots[0].IdCategory, next.Slots.ListSlots[0].InterestGame, next.Slots.ListSlots[0].IdGame));
        Assert.Equal(3, next.Catalogue.Recorded[0]);
        Assert.Equal(3, next.Game.O.MyMovies.Movies.Count(r => r.Get("Title").Label!.Text.StartsWith("Let's Play")));
        next.OpenCatalogue();
        Assert.Equal("Finished", next.Catalogue.Status.Text);
    }

    /// <summary>Waits for the production to open, run and pay, then closes it with its own control.</summary>
    private static void Play(GamesScene s)
    {
        // Call this only after an episode was accepted, since it waits for the production window
        // to open by itself. The close control becomes active when the production is done, and
        // waiting for the window to go keeps it from covering the next tap.
        var studio = s.Game.O.CreatorStudioVideo;
        s.H.StepUntil(() => studio.Window.IsFullyOpen, 900);
        s.H.StepUntil(() => studio.GUIR[CreatorStudioVideo.CloseControl].Active, 6000);
        s.H.Tap(studio.GUIR[CreatorStudioVideo.CloseControl]).StepUntil(() => !studio.animWindowOn, 900);
    }
}
