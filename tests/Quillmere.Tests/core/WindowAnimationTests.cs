/*
 * Drives a window's opening and closing slide frame by frame in a headless engine and checks
 * position, veil, content and notifications at fixed moments. Make builds a scene holding one
 * TestWindow and returns it parked; a test then presses the open or close button and steps frames
 * of a constant length, so positions can be worked out by hand. The stage counters
 * etap_AnimWindowOn and etap_AnimWindowOff show progress: the first frame after a button only
 * records the starting position, and movement begins with the next.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Core;

public class WindowAnimationTests
{
    /// <summary>A window whose panel height sets the parked position: −320 − panel/2.</summary>
    private sealed class TestWindow : WindowScreen
    {
        /// <summary>
        /// Filled by the four overrides below in the order the base class calls them, so a missing
        /// or repeated notification shows up in a comparison of the whole list.
        /// </summary>
        public readonly List<string> Moments = new();
        public bool ChooserOpen;

        public void Build(Element root, float panelHeight)
        {
            // The moving node is 640 high, which gives the 320 in the parked position; the panel's
            // height supplies the rest.
            var reference = Ui.Fill(root, "Reference");
            var moving = Ui.Node(root, "Window", 0, 0, 360, 640);
            var panel = Ui.Panel(moving, "Panel", 0, 0, 300, panelHeight, Rgba.White, 16);
            var content = Ui.Node(panel, "Content", 0, 0, 300, panelHeight);
            var veil = Ui.Fill(root, "Veil");
            veil.Graphic = new Image { Color = Rgba.Black };
            // The order matters: elements are looked up by WindowLayout index, so a swapped entry
            // would make the slide move or hide the wrong element.
            GUIR.AddRange(new[] { reference, moving, panel, content });
            GUIG.Add(veil.Graphic);
            // The lambda reads ChooserOpen when it is called, so a test may change the field after
            // the window is built.
            Window.EscapeAllowed = () => !ChooserOpen;
        }

        protected override void OnOpeningStarted() => Moments.Add("opening");
        protected override void OnFullyOpen() => Moments.Add("open");
        protected override void OnClosingStarted() => Moments.Add("closing");
        protected override void OnClosingEnded() => Moments.Add("closed");
    }

    /// <summary>
    /// Returns a window that has already run one frame, so it is parked before the test touches it.
    /// The frame time is in seconds and stays the same for each step.
    /// </summary>
    private static (Headless h, TestWindow w) Make(float panelHeight, float frameTime)
    {
        var h = new Headless(frameTime: frameTime);
        TestWindow w = null!;
        // The scene callback assigns w, so the scene has to be loaded before w can be returned.
        h.Engine.RegisterScene(0, s => { w = h.Engine.Create<TestWindow>("Window"); w.Build(s.Root, panelHeight); });
        h.Load(0).Step();
        return (h, w);
    }

    [Fact]
    public void The_slide_factor_is_one_float_step_below_minus_13_2()
    {
        // For a negative float, adding one to its bit pattern moves it one step away from zero,
        // hence just below -13.2. Comparing bits catches a difference that a tolerance would hide.
        Assert.Equal(BitConverter.SingleToInt32Bits(-13.2f) + 1, BitConverter.SingleToInt32Bits(WindowAnimation.SlideFactor));
    }

    [Fact]
    public void A_closed_window_rests_parked_with_a_clear_veil_and_hidden_content()
    {
        var (_, w) = Make(panelHeight: 400, frameTime: 0.02f);
        Assert.Equal(-520, w.GUIR[WindowLayout.Root].LocalY);                 // −0.5 × 640 − (0.5 × 400 + 0)
        Assert.Equal(0, w.GUIG[WindowLayout.Veil]!.Color.A);
        Assert.False(w.GUIR[WindowLayout.Content].Active);
    }

    [Fact]
    public void A_long_frame_ends_the_opening_at_once()
    {
        var (h, w) = Make(panelHeight: 400, frameTime: 0.1f);
        // A round starting point replaces the parked -520, so the overshoot is easy to compute.
        w.GUIR[WindowLayout.Root].LocalY = -1000;
        w.OpenButton();
        h.Step();                                             // stage 0 takes −1000
        Assert.Equal(1, w.etap_AnimWindowOn);
        Assert.True(w.GUIR[WindowLayout.Content].Active);
        h.Step();                                             // −1000 × (1 − 1.32) = +320, then the snap
        Assert.Equal(2, w.etap_AnimWindowOn);
        Assert.Equal(0, w.GUIR[WindowLayout.Root].LocalY);
        Assert.Equal(new[] { "opening", "open" }, w.Moments);
    }

    [Fact]
    public void The_veil_reaches_exactly_0_4_in_0_2_seconds_and_stays_there()
    {
        var (h, w) = Make(panelHeight: 2000, frameTime: 0.05f);
        w.OpenButton();
        // The veil gains 2 per second, so 0.1 per 0.05 s frame; the first of the four steps adds
        // nothing.
        h.Step(4);                                            // stage 0, then 0.1, 0.2, 0.3
        Assert.Equal(0.3f, w.GUIG[WindowLayout.Veil]!.Color.A, 5);
        h.Step();
        // No tolerance here: the sum of float steps must be capped at 0.4f itself, and the later
        // steps must not push it further.
        Assert.Equal(0.4f, w.GUIG[WindowLayout.Veil]!.Color.A);
        h.Step(3);
        Assert.Equal(new Rgba(0, 0, 0, 0.4f), w.GUIG[WindowLayout.Veil]!.Color);
    }

    [Fact]
    public void Closing_from_open_passes_a_parked_position_of_minus_1200_in_about_0_32_s_and_snaps()
    {
        var (h, w) = Make(panelHeight: 1760, frameTime: 0.001f);
        // -320 - 1760 / 2 = -1200.
        Assert.Equal(-1200, w.Window.ParkedY);
        w.OpenButton();
        h.StepUntil(() => w.etap_AnimWindowOn == 2, 20000);
        w.CloseButton();
        h.Step();                                             // stage 0
        int frames = 0;
        // Counts only the sliding frames. The loop ends when the stage leaves 1, one frame before
        // the snap and cleanup checked below.
        while (w.etap_AnimWindowOff == 1) { h.Step(); frames++; }
        Assert.InRange(frames * 0.001f, 0.31f, 0.34f);        // 0.5 × (e^(24 t) − 1) = 1200 at t ≈ 0.324 s
        Assert.True(w.GUIR[WindowLayout.Content].Active);                        // content stays until the closing ends
        h.Step();
        Assert.Equal(-1200, w.GUIR[WindowLayout.Root].LocalY);
        Assert.False(w.animWindowOn || w.animWindowOff);
        Assert.Equal(0, w.etap_AnimWindowOn + w.etap_AnimWindowOff);
        Assert.False(w.GUIR[WindowLayout.Content].Active);
        Assert.Equal(0, w.GUIG[WindowLayout.Veil]!.Color.A);
    }

    [Fact]
    public void A_close_request_during_the_opening_drops_the_panel_from_where_it_is()
    {
        var (h, w) = Make(panelHeight: 400, frameTime: 0.01f);
        w.OpenButton();
        // One frame records -520, then four multiply it by 1 - 0.132, which leaves the panel near
        // -295.
        h.Step(5);
        float midway = w.GUIR[WindowLayout.Root].LocalY;
        Assert.InRange(midway, -519, -1);
        w.CloseButton();
        h.Step();
        // The closing takes the current position as its start, not 0, so the panel does not jump
        // when the direction changes.
        Assert.Equal(midway, w.Window.StaticTransformY);
        Assert.Equal(midway, w.GUIR[WindowLayout.Root].LocalY);               // the opening step no longer runs
        // animWindowOn stays set through the closing and is cleared at its end, so it marks the
        // whole time the window is in use.
        h.StepUntil(() => !w.animWindowOn);
        // No "open" entry: an interrupted opening must not report that it finished.
        Assert.Equal(new[] { "opening", "closing", "closed" }, w.Moments);
        Assert.Equal(-520, w.GUIR[WindowLayout.Root].LocalY);
    }

    [Theory]
    [InlineData(EscapeRule.Closes, false, true)]
    [InlineData(EscapeRule.Closes, true, false)]  // an inner chooser is open: only it reacts
    [InlineData(EscapeRule.Never, false, false)]
    public void Escape_closes_an_open_window_by_its_rule(EscapeRule rule, bool chooserOpen, bool closes)
    {
        var (h, w) = Make(panelHeight: 400, frameTime: 0.1f);
        w.Window.Escape = rule;
        w.ChooserOpen = chooserOpen;
        w.OpenButton();
        // Two frames of 0.1 s are enough to open the window fully, since the second overshoots and
        // snaps.
        h.Step(2).Escape();
        Assert.Equal(closes, w.animWindowOff);
    }

    [Fact]
    public void Escape_does_nothing_to_a_closed_window()
    {
        var (h, w) = Make(panelHeight: 400, frameTime: 0.1f);
        h.Escape();
        Assert.False(w.animWindowOff);
    }

    [Fact]
    public void A_window_without_a_veil_slides_all_the_same()
    {
        var (h, w) = Make(panelHeight: 400, frameTime: 0.05f);
        // With the graphics list empty, neither direction may rely on a veil entry being there.
        w.GUIG.Clear();
        w.OpenButton();
        h.StepUntil(() => w.Window.IsFullyOpen, 200);
        w.CloseButton();
        h.StepUntil(() => !w.animWindowOn, 200);
        Assert.Equal(-520, w.GUIR[WindowLayout.Root].LocalY);
    }
}
