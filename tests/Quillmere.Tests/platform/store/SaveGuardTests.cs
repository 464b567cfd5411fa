using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

/// <summary>The engine's commit of each frame against a store whose writes fail for a while.</summary>
public sealed class SaveGuardTests
{
    /// <summary>Fails every commit with <see cref="Fault"/> until it is cleared; notes the frame of each attempt.</summary>
    private sealed class FlakyStore : BufferedSettingsStore
    {
        public SaveFault Fault;
        public readonly List<int> Attempts = new();
        public Func<int> Frame = () => 0;
        public readonly Dictionary<string, SettingValue> Durable = new();
        public bool StillChecking;
        public override bool Checking => StillChecking;

        protected override void Persist(bool deleteAll, IReadOnlyDictionary<string, SettingValue> writes)
        {
            Attempts.Add(Frame());
            if (Fault != SaveFault.None) throw new StoreWriteException(Fault, "/saves/quillmere.db", "no");
            if (deleteAll) Durable.Clear();
            foreach (var (k, v) in writes) Durable[k] = v;
        }
    }

    private static (Headless, FlakyStore) Start(SaveFault fault)
    {
        var store = new FlakyStore { Fault = fault };
        var h = new Headless(new EngineOptions { Store = store }, frameTime: 0.05f);
        store.Frame = () => (int)h.Engine.Time.Frame;
        h.Engine.RegisterScene(0, _ => { });
        h.Load(0);
        return (h, store);
    }

    [Theory]
    // a lock is retried every frame for two seconds (41 frames of 0.05 s), then after growing pauses
    [InlineData(SaveFault.Locked, 41, new[] { 46, 56, 76 })]
    // other faults wait from the first failure on
    [InlineData(SaveFault.DiskFull, 1, new[] { 6, 16, 36, 76 })]
    public void Failed_commits_are_retried_after_growing_pauses_and_the_player_is_told_once(SaveFault fault, int quietFrames, int[] laterAttempts)
    {
        var (h, store) = Start(fault);
        h.Engine.Store.SetInt("day", 2);
        h.Step(80);

        Assert.Equal(Enumerable.Range(1, quietFrames).Concat(laterAttempts), store.Attempts.Take(quietFrames + laterAttempts.Length));
        Assert.Equal(fault, h.Engine.Saving.Fault);
        Assert.Equal(1, h.Engine.Saving.Notices);
        Assert.Equal(2, h.Engine.Store.GetInt("day"));   // the game reads its own writes meanwhile
        Assert.Empty(store.Durable);

        // A night during the fault is tried at once and told again; once the fault is gone the next attempt saves all.
        h.Engine.Store.SetInt("night", 1);
        h.Engine.Saving.NightWritten();
        h.Step();
        Assert.Equal((int)h.Engine.Time.Frame, store.Attempts[^1]);
        Assert.Equal(2, h.Engine.Saving.Notices);
        store.Fault = SaveFault.None;
        bool backedUp = false;
        h.Engine.Saving.NightSaved += () => backedUp = true;
        h.StepUntil(() => h.Engine.Saving.Fault == SaveFault.None, 400);
        Assert.True(backedUp);
        Assert.True(h.Engine.Saving.Recovered);
        Assert.Equal(3, h.Engine.Saving.Notices);
        Assert.Equal([("day", 2), ("night", 1)], store.Durable.OrderBy(p => p.Key).Select(p => (p.Key, p.Value.Int)));
    }

    [Fact]
    public void While_the_file_is_being_checked_frames_write_nothing_and_the_first_frame_after_writes_all()
    {
        var (h, store) = Start(SaveFault.None);
        store.StillChecking = true;
        h.Engine.Store.SetInt("day", 2);
        h.Engine.Saving.NightWritten();
        h.Step(5);
        Assert.Empty(store.Attempts);
        Assert.True(h.Engine.Saving.HeldForCheck);
        Assert.Equal(2, h.Engine.Store.GetInt("day"));

        store.StillChecking = false;
        int nights = 0;
        h.Engine.Saving.NightSaved += () => nights++;
        h.Step();
        Assert.Equal(new[] { 6 }, store.Attempts);
        Assert.Equal(2, store.Durable["day"].Int);
        Assert.Equal(1, nights);
        Assert.False(h.Engine.Saving.HeldForCheck);
    }

    [Fact]
    public void A_save_before_quitting_waits_for_the_check()
    {
        var (h, store) = Start(SaveFault.None);
        store.StillChecking = true;
        h.Engine.Store.SetInt("day", 3);
        h.Step();
        Assert.True(h.Engine.Saving.TryNow(h.Engine.Time.Elapsed));
        Assert.Equal(3, store.Durable["day"].Int);
    }
}
