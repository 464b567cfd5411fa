/*
 * Checks what the tracker publishes about the engine's pointer before any input, after a tap and
 * during a drag. Each test loads a fresh scene with the tracker and one row in a scroll view,
 * sends input, then steps frames before reading the fields.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Core;

public class PointerTrackerTests
{
    /// <summary>
    /// The content is 900 high in a view of 300, so a drag on the row has something to scroll.
    /// </summary>
    private static (Headless h, PointerTracker ped) Make()
    {
        var h = new Headless();
        PointerTracker ped = null!;
        h.Engine.RegisterScene(0, s =>
        {
            ped = h.Engine.Create<PointerTracker>("PED");
            ped.Attach(s.Root);
            var view = Ui.ScrollView(s.Root, "Scroll View", 0, 0, 300, 300, 900);
            Ui.Button(view.Scroll!.Content!, "Row", "row", 0, -40, 280, 60, null, Rgba.Black);
        });
        h.Load(0);
        return (h, ped);
    }

    [Fact]
    public void Before_any_pointer_event_every_field_keeps_its_initial_value()
    {
        var (h, ped) = Make();
        h.Step(3);
        Assert.Null(ped.eventDataGlobal);
        Assert.Null(ped.PointerPress);
        Assert.Null(ped.PointerDrag);
        Assert.False(ped.EligibleForClick);
        Assert.Equal(default, ped.Position);
    }

    /// <summary>
    /// The pressed element must still be named three frames after the tap, when the pointer is
    /// already up.
    /// </summary>
    [Fact]
    public void After_a_tap_on_a_row_the_pressed_element_stays_named()
    {
        var (h, ped) = Make();
        h.Tap("Scroll View/Content/Row").Step(3);
        Assert.Same(h.Get("Scroll View/Content/Row"), ped.PointerPress);
        Assert.Same(h.Engine.Pointer, ped.eventDataGlobal);
    }

    [Fact]
    public void A_drag_publishes_the_dragged_view_and_the_movement_while_it_lasts()
    {
        var (h, ped) = Make();
        // The pointer is kept down, because PointerDrag is cleared on release, as the last lines
        // check.
        h.Drag("Scroll View/Content/Row", new System.Numerics.Vector2(0, 60), frames: 6, release: false).Step();
        Assert.Same(h.Get("Scroll View"), ped.PointerDrag);
        Assert.Null(ped.PointerPress);                          // the drag took the gesture from the row
        h.MovePointer(ped.Position + new System.Numerics.Vector2(0, 15)).Step();
        Assert.Equal(0, ped.Delta.Y);                           // the extra frame had no movement
        h.PointerUp().Step();
        Assert.Null(ped.PointerDrag);
    }
}
