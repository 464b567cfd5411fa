/*
 * Follows the live screens' values through a night's save, a load and a new game, with in-memory
 * stores in place of real settings. The night test scripts each draw in the order the night makes
 * them and records the writes, so both the values and their order can be checked. The others write
 * a new game and read the values back, from the scene or straight from the store.
 */
using Quillmere.Platform;
using Quillmere.Tests.Persistence;
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.Live;

/// <summary>The live screens' part of the night's save and of the loader.</summary>
public class LiveSaveTests
{
    [Fact]
    public void The_night_stores_the_live_vlog_count_raises_both_live_interests_first_and_frees_both_kinds()
    {
        var store = new RecordingStore();
        store.SetInt("Language", 1);
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        var r = new ScriptedRandom();
        var s = new NightScene(store, r);
        var o = s.Game.O;
        o.LiveVlogs.Recorded = 7;
        (o.LiveVlogs.RecordedThisDay, o.LiveGame.RecordedThisDay) = (true, true);
        (o.RecordLiveWindow.InterestVlogs[0], o.RecordLiveWindow.InterestVlogs[1]) = (95, 40);
        // Drops the writes of the new game, so the order checked below is the night's alone.
        store.Clear();

        // The live regains are drawn after those of the slots and before those of the videos; a
        // different order would hand them the wrong values.
        r.Enqueue(0).Enqueue(BedTests.SlotRegain).Enqueue(24, 14).Enqueue(BedTests.VideoRegain);
        s.SleepUntilSaved();

        Assert.Equal(new[] { "int 15..25", "int 10..15" }, r.Log.Skip(1 + BedTests.SlotRegain.Length).Take(2));
        // 40 regains a quarter of the 60 it lacks, then the drawn 14.
        Assert.Equal(new[] { 100f, 69f }, o.RecordLiveWindow.InterestVlogs);
        // The vlog's 95 regains 1.25 and then 24, which passes 100 and is capped there.
        Assert.Equal((7, 100f, 69f), (store.GetInt("Record_LiveVlog_Recorded"), store.GetFloat("Interest_Live_0"), store.GetFloat("Interest_Live_1")));
        Assert.False(o.LiveVlogs.RecordedThisDay || o.LiveGame.RecordedThisDay);
        Assert.True(store.Writes.IndexOf("Interest_Live_1") < store.Writes.IndexOf("Interest_Movie_0"));
        Assert.True(store.Writes.IndexOf("Record_TalkShow_Recorded") < store.Writes.IndexOf("Record_LiveVlog_Recorded"));
    }

    [Fact]
    public void The_loader_restores_the_live_vlog_count_and_both_interests_and_the_kinds_start_free()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        // Written after NewGame.Write, which stores its own starting values, 100 for each
        // interest, and would overwrite these.
        store.SetInt("Record_LiveVlog_Recorded", 12);
        store.SetFloat("Interest_Live_0", 33.5f);
        store.SetFloat("Interest_Live_1", 8f);

        var s = new NightScene(store, new ScriptedRandom());
        var o = s.Game.O;
        Assert.Equal(12, o.LiveVlogs.Recorded);
        Assert.Equal(new[] { 33.5f, 8f }, o.RecordLiveWindow.InterestVlogs);
        // Neither flag is set after loading, so both kinds can be streamed straight away.
        Assert.False(o.LiveVlogs.RecordedThisDay || o.LiveGame.RecordedThisDay);
    }

    [Fact]
    public void A_new_game_starts_both_live_kinds_at_full_interest()
    {
        var store = new MemorySettingsStore();
        NewGame.Write(store, "Ala", 0, 0);
        Assert.Equal((100f, 100f), (store.GetFloat("Interest_Live_0"), store.GetFloat("Interest_Live_1")));
    }
}
