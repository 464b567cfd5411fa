using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

/// <summary>Presses and releases the window reports within a single frame, as a touchpad tap delivers them.</summary>
public sealed class QuickClickTests
{
    [Theory]
    // held before, held after, pressed in the frame, released in the frame: clicks on A, clicks on B
    [InlineData(false, false, true, true, 0, 1)]    // a tap inside one frame: one click where it was pressed
    [InlineData(true, true, true, true, 0, 0)]      // pressed on A, released over B and pressed again there: no click yet
    [InlineData(false, false, false, false, 0, 0)]  // nothing happened
    [InlineData(false, true, true, false, 0, 0)]    // an ordinary press, released later
    public void A_press_and_release_in_one_frame_make_one_click_at_the_press(
        bool heldBefore, bool heldAfter, bool pressed, bool released, int clicksA, int clicksB)
    {
        int a = 0, b = 0;
        var h = new Headless();
        h.Engine.RegisterScene(0, s =>
        {
            Ui.Button(s.Root, "A", "", -80, 0, 100, 60, () => a++, Rgba.White);
            Ui.Button(s.Root, "B", "", 80, 0, 100, 60, () => b++, Rgba.White);
        });
        h.Load(0).Step();
        var atA = h.VisiblePoint(h.Get("A"));
        var atB = h.VisiblePoint(h.Get("B"));
        if (heldBefore) h.PointerDown(atA);

        var input = new FrameInput
        {
            ScreenSize = h.Engine.ScreenSize, PointerPosition = atB,
            PointerHeld = heldAfter, PointerPressed = pressed, PointerReleased = released,
        };
        h.Engine.Step(input, 1 / 60f);
        h.Engine.Step(input with { PointerPressed = false, PointerReleased = false }, 1 / 60f);

        Assert.Equal((clicksA, clicksB), (a, b));
        Assert.Equal(heldAfter, h.Engine.Pointer.Held);
    }
}
