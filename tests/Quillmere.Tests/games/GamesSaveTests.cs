/*
 * Checks that what the night writes is what the next start reads, for the catalogue and the slots.
 * The save steps are called directly on one scene, the raw keys are read from its store, and a
 * second scene on that store must show the same state. Saving the slots also restores part of
 * their interest, so the loaded values differ from those set before it. The last test fixes where
 * these steps stand in the order of the night's save and of the load.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Games;

/// <summary>The catalogue's and the slots' state through the night's save and the next start's load.</summary>
public class GamesSaveTests
{
    [Fact]
    public void The_whole_catalogue_state_and_the_slots_survive_a_save_and_a_new_start()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        var s = new GamesScene(store: store, random: new ScriptedRandom());
        var c = s.Catalogue;
        var expected = new List<(bool, bool, int, int)>();
        // k runs on across the categories, so the games get different counts and times: k = 0
        // gives (true, true, 0, 1) and k = 1 gives (false, false, 1, 21). A mix-up of rows or
        // fields would show.
        int k = 0;
        for (int cat = 0; cat < ListGame.CategoryCount; cat++)
            foreach (var g in c.Category(cat))
            {
                (g.Buy, g.Recorded, g.recorded, g.RecordTime) = (k % 2 == 0, k % 3 == 0, k, 20 * k + 1);
                expected.Add((g.Buy, g.Recorded, g.recorded, g.RecordTime));
                k++;
            }
        // The category counters become 10 to 17, different from each other, so a shifted index
        // can't pass.
        for (int i = 0; i < 8; i++) c.Recorded[i] = 10 + i;
        var slots = s.Slots.ListSlots;
        (slots[0].IdCategory, slots[0].IdGame, slots[0].InterestGame) = (21, 4, 40);
        (slots[1].IdCategory, slots[1].IdGame, slots[1].InterestGame) = (-1, -1, 100);
        (slots[2].IdCategory, slots[2].IdGame, slots[2].InterestGame) = (23, 5, 0);
        // One draw for each slot, taken while the slots are saved; slot 1 is already at 100 and
        // stays there.
        s.Random.Enqueue(15, 20, 24);
        s.Game.O.SaveGame.SaveRecordGameWindow();
        s.Game.O.SaveGame.SaveListGame();
        s.H.Step(); // the frame's writes are committed together

        Assert.Equal(1, store.GetInt("GameList_BasicGames_ID_0_Buy"));
        Assert.Equal(1, store.GetInt("GameList_BasicGames_ID_0_Recorded"));
        // IDrecorded is the key of the episode count, while the key ending in Recorded holds the
        // finished flag as 0 or 1.
        Assert.Equal(1, store.GetInt("GameList_BasicGames_ID_1_IDrecorded"));
        Assert.Equal(21, store.GetInt("GameList_BasicGames_ID_1_RecordTime"));
        Assert.Equal(17, store.GetInt("ListGame_Recorded_Id_7"));
        // Each slot regains a quarter of what it lacks of 100 (whole points), then its draw: 40 + 15 + 15, 0 + 25 + 24.
        Assert.Equal((21, 70, 4), (store.GetInt("ListSlot_0_IdCategory"), store.GetInt("ListSlot_0_InterestGame"), store.GetInt("ListSlot_0_IdGame")));
        Assert.Equal(49, store.GetInt("ListSlot_2_InterestGame"));
        // Keys are numbered by position in the list, from 0 to Count − 1, and nothing is written
        // past the end. A changed order of games would therefore give saved progress to another
        // game.
        int last = c.GameFansGame.Count - 1;
        Assert.True(store.HasKey("GameList_GameFansGame_ID_" + last + "_RecordTime"));
        Assert.False(store.HasKey("GameList_GameFansGame_ID_" + (last + 1) + "_RecordTime"));
        Assert.True(store.HasKey("GameList_Co_OpGame_ID_0_Buy") && store.HasKey("GameList_MinecraftGame_ID_4_IDrecorded"));

        var again = new GamesScene(store: store, random: new ScriptedRandom());
        var c2 = again.Catalogue;
        var loaded = Enumerable.Range(0, 8).SelectMany(c2.Category).Select(g => (g.Buy, g.Recorded, g.recorded, g.RecordTime)).ToList();
        // The comparison depends on order, so the games must come back in the same places as well
        // as with the same values.
        Assert.Equal(expected, loaded);
        Assert.Equal(Enumerable.Range(10, 8), c2.Recorded);
        var s2 = again.Slots.ListSlots;
        // Interest comes back as 70 and 49, the values after the night's recovery, not the 40 and
        // 0 set above.
        Assert.Equal(new[] { (21, 4, 70), (-1, -1, 100), (23, 5, 49) }, s2.Select(x => (x.IdCategory, x.IdGame, x.InterestGame)));
    }

    [Fact]
    public void A_new_game_starts_with_free_slots_and_nothing_owned()
    {
        var s = new GamesScene();
        // −1 for both category and game marks a free slot, and a free slot waits at full interest.
        Assert.All(s.Slots.ListSlots, x => Assert.Equal((-1, 100, -1), (x.IdCategory, x.InterestGame, x.IdGame)));
        Assert.All(Enumerable.Range(0, 8).SelectMany(s.Catalogue.Category), g => Assert.Equal((false, false, 0, 0), (g.Buy, g.Recorded, g.recorded, g.RecordTime)));
        Assert.All(s.Catalogue.Recorded, r => Assert.Equal(0, r));
    }

    [Fact]
    public void The_nights_steps_put_the_slots_after_the_talk_show_and_the_catalogue_before_the_interest()
    {
        var s = new GamesScene();
        var save = s.Game.O.SaveGame.Steps.Select(x => x.Name).ToList();
        // A missing step gives index −1, which can't equal the left side, so this also proves that
        // the slot step exists.
        Assert.Equal(save.IndexOf("SaveTalkShow") + 1, save.IndexOf("SaveRecordGameWindow"));
        Assert.True(save.IndexOf("SaveListGame") > save.IndexOf("SaveRecordGameWindow") && save.IndexOf("SaveListGame") < save.IndexOf("SaveInterestMovie"));
        // The load keeps the same order as the save: talk show, slots directly after it, then the
        // catalogue, then the interest.
        var load = s.Game.O.LoadGame.Steps.Select(x => x.Name).ToList();
        Assert.Equal(load.IndexOf("LoadTalkShow") + 1, load.IndexOf("LoadRecordGameWindow"));
        Assert.True(load.IndexOf("LoadListGame") > load.IndexOf("LoadRecordGameWindow") && load.IndexOf("LoadListGame") < load.IndexOf("LoadAllInterest"));
    }
}
