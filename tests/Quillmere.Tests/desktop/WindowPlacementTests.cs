/*
 * Checks how a window placement is stored, turned into a start size and position, and watched for
 * changes while the game runs. The tests work on in-memory stores with no window:
 * WindowPlacement.Write and Read are checked as a round trip, Start as a function of its
 * arguments, and WindowMemory by feeding it placements with made-up frame times. Kept is the
 * common starting point, and the tests vary single fields of it.
 */
using Quillmere.Desktop;
using Quillmere.Platform;
using Quillmere.Tests.Persistence;

namespace Quillmere.Tests.Desktop;

public class WindowPlacementTests
{
    private static readonly WindowPlacement Kept = new(100, 50, 600, 900, false);

    [Fact]
    public void A_placement_is_kept_in_the_store_and_read_back()
    {
        var store = new MemorySettingsStore();
        // An empty store reads as null, which is how a first start is told from a kept window.
        Assert.Null(WindowPlacement.Read(store));
        Kept.Write(store);
        Assert.Equal(Kept, WindowPlacement.Read(store));
        // The raw keys are checked as well, since a round trip alone would still pass if Write and
        // Read both changed a name. Full screen is kept as 0 or 1.
        Assert.Equal((100, 50, 600, 900, 0), (store.GetInt("Window_X"), store.GetInt("Window_Y"), store.GetInt("Window_Width"),
            store.GetInt("Window_Height"), store.GetInt("Window_Fullscreen")));
        (Kept with { Fullscreen = true }).Write(store);
        Assert.Equal(1, store.GetInt("Window_Fullscreen"));
    }

    [Fact]
    public void A_new_game_keeps_the_window()
    {
        var store = new MemorySettingsStore();
        Kept.Write(store);
        NewGame.Write(store, "Ala", 0, 0);
        Assert.Equal(Kept, WindowPlacement.Read(store));
    }

    public static TheoryData<bool, bool, int, int, int, int, bool, bool> Starts() => new()
    {
        // kept?, --window?, screen w, h  => width, height, corner?, full screen
        { false, false, 1920, 1080, 450, 800, false, false },     // nothing kept: the defaults
        { true, false, 1920, 1080, 600, 900, true, false },       // the kept window comes back where it was
        { true, true, 1920, 1080, 450, 800, false, false },       // --window wins over the kept size and place
        { true, false, 500, 700, 500, 700, false, false },        // a smaller screen: held to it, placed by the system
        { true, false, 0, 0, 600, 900, false, false },            // screen not known yet: the kept size, no place
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_window_opens_as_kept_unless_the_command_line_says_otherwise(bool kept, bool sizeGiven, int screenW, int screenH,
        int width, int height, bool placed, bool fullscreen)
    {
        // Kept is 600 by 900 at (100, 50). On a 500 by 700 screen both sides are cut to the screen
        // and Corner is null; a screen of 0 by 0 cuts nothing, but Corner is null there too.
        var start = WindowPlacement.Start(kept ? Kept : null, sizeGiven, 450, 800, false, screenW, screenH, 180, 320);
        Assert.Equal((width, height, placed, fullscreen), (start.Width, start.Height, start.Corner != null, start.Fullscreen));
        if (placed) Assert.Equal((100, 50), start.Corner);
    }

    [Fact]
    public void Only_a_window_size_on_the_command_line_counts_as_given()
    {
        Assert.False(Options.Parse([]).SizeGiven);
        // 450x800 is also the start size without the option, so the size alone cannot show that it
        // was given; SizeGiven must.
        Assert.True(Options.Parse(["--window", "450x800"]).SizeGiven);
    }

    [Theory]
    [InlineData(true, false, true)]    // kept full screen comes back
    [InlineData(true, true, false)]    // --window opens windowed
    [InlineData(false, false, false)]
    public void Full_screen_comes_back_unless_a_window_size_is_given(bool keptFull, bool sizeGiven, bool full)
    {
        var start = WindowPlacement.Start(Kept with { Fullscreen = keptFull }, sizeGiven, 450, 800, false, 1920, 1080, 180, 320);
        Assert.Equal(full, start.Fullscreen);
        Assert.True(WindowPlacement.Start(Kept, sizeGiven, 450, 800, true, 1920, 1080, 180, 320).Fullscreen); // --fullscreen always wins
    }

    [Fact]
    public void A_change_is_written_once_it_has_held_still_and_not_every_frame()
    {
        var store = new RecordingStore();
        var memory = new WindowMemory(store);
        const float frame = 0.1f;
        // Dragging the edge: a new size every frame writes nothing.
        for (int w = 500; w < 520; w++) Assert.False(memory.Observe(Kept with { Width = w }, frame));
        Assert.Empty(store.Writes);

        int wrote = 0;
        // The last drag frame was already 519 wide, so these frames let it hold for 2 s. One
        // Observe returns true; the rest must not write the settled size again.
        for (int i = 0; i < 20; i++) wrote += memory.Observe(Kept with { Width = 519 }, frame) ? 1 : 0;
        Assert.Equal(1, wrote);
        Assert.Equal(Kept with { Width = 519 }, WindowPlacement.Read(store));
        int after = store.Writes.Count;

        // Only the changed key is written again.
        for (int i = 0; i < 20; i++) memory.Observe(Kept with { Width = 519, Fullscreen = true }, frame);
        // One entry more means that the four unchanged keys were left alone, although a whole
        // placement was observed.
        Assert.Equal(after + 1, store.Writes.Count);
        Assert.Equal("Window_Fullscreen", store.Writes[^1]);
    }

    [Fact]
    public void Shutting_down_writes_a_change_that_had_not_settled()
    {
        var store = new MemorySettingsStore();
        Kept.Write(store);
        var memory = new WindowMemory(store);
        // Flush returns whether it wrote: false while nothing differs from the store, true for the
        // change seen for only 0.01 s, and false again once that is written.
        Assert.False(memory.Flush());
        memory.Observe(Kept with { X = 7 }, 0.01f);
        Assert.True(memory.Flush());
        Assert.Equal(7, WindowPlacement.Read(store)!.Value.X);
        Assert.False(memory.Flush());
    }
}
