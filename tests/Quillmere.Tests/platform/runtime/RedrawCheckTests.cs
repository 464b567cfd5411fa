/*
 * Checks when RedrawCheck asks for a frame and that changes to drawn objects are noticed at all.
 * The screen tests step a real game fixture through Drawn, which asks Needed after each step and
 * reports to the check when a frame is drawn. The property and picture tests work one level lower:
 * they compare the static Element.DrawVersion before and after a single change. Reflection
 * supplies the properties, so a newly added public one is tested without editing a list.
 */
using System.Numerics;
using System.Reflection;
using Quillmere.Platform;
using Quillmere.Tests.Video;

namespace Quillmere.Tests.Platform;

/// <summary>The window draws a frame only when it would look different: every change to what is drawn draws, a still screen does not.</summary>
public class RedrawCheckTests
{
    /// <summary>Steps frames as the window does and counts those it draws.</summary>
    private static int Drawn(Headless h, RedrawCheck check, int frames)
    {
        int drawn = 0;
        for (int i = 0; i < frames; i++)
        {
            h.Step();
            // A skipped frame does not reach check.Drawn, so the check hears of drawn frames
            // alone. Calling Drawn for skipped ones as well would hide a change that has not been
            // shown yet.
            if (!check.Needed(h.Engine, default)) continue;
            check.Drawn(h.Engine);
            drawn++;
        }
        return drawn;
    }

    /// <summary>The home screen once its opening and the welcome pop-up are over.</summary>
    private static (GameFixture G, RedrawCheck Check) StillHome()
    {
        var g = new GameFixture();
        var check = new RedrawCheck();
        // Waits until no notification is queued and its window is closed, for at most 3600 steps.
        // The two frames after that let the check take note of the settled screen, so later counts
        // start from a picture already drawn.
        g.H.StepUntil(() => g.O.Notification.NotificationList.Count == 0 && !g.O.Notification.animWindowOn, 60 * 60);
        Drawn(g.H, check, 2);
        return (g, check);
    }

    [Fact]
    public void The_still_home_screen_draws_nothing_and_a_changed_element_or_a_tween_draws_while_it_changes()
    {
        var (g, check) = StillHome();
        // A zero here is what gives the counts below their meaning: with a home screen that redrew
        // by itself, the one frame per change could not be told apart.
        Assert.Equal(0, Drawn(g.H, check, 300));

        // An element no screen animates: one change, one frame.
        var mark = Ui.Decor(g.H.Root, "Mark", 0, 0, 20, 20, Rgba.White);
        Assert.Equal(1, Drawn(g.H, check, 60));
        mark.Image!.Color = new Rgba(0.5f, 0.5f, 0.5f);
        // Sixty steps follow a single change of colour, so the count of 1 proves both that the
        // change is seen and that it is forgotten once drawn.
        Assert.Equal(1, Drawn(g.H, check, 60));

        var tween = g.Engine.Tweens.MoveY(mark, 40, 0.5f);
        // The tween must finish within these 30 steps and may leave at most one of them undrawn.
        // The 60 steps after it must draw nothing, so a finished tween no longer asks for frames.
        int during = Drawn(g.H, check, 30);
        Assert.True(tween.Done);
        Assert.InRange(during, 29, 30);
        Assert.Equal(0, Drawn(g.H, check, 60));
    }

    [Fact]
    public void An_opening_window_and_a_running_production_draw_every_frame()
    {
        var (g, check) = StillHome();
        g.O.ProfileWindow.OpenButton();
        int opening = 0, frames = 0;
        // Stepping one frame at a time lets the loop stop as soon as the window is fully open. The
        // limit of 600 ends the loop if it never opens, and equal counts mean that no opening
        // frame was skipped.
        while (!g.O.ProfileWindow.Window.IsFullyOpen && frames < 600) { opening += Drawn(g.H, check, 1); frames++; }
        Assert.Equal(frames, opening);

        var f = new VideoFixture();
        var fcheck = new RedrawCheck();
        f.DownBox.Subs = 1000;
        f.Start(VideoFixture.Vlog(), new GenerationDraws());
        // The production's clock counts down every frame until the results are paid.
        Assert.Equal(240, Drawn(f.H, fcheck, 240));
    }

    [Fact]
    public void Input_events_the_field_taking_typing_the_keyboard_focus_and_a_held_control_draw()
    {
        // A pointer position and a held button are not events by themselves, nor is a stick pushed
        // by just 0.1. The loop below sets one kind of input at a time, so each must count without
        // help from another.
        Assert.False(RedrawCheck.HasEvents(new FrameInput { PointerPosition = new Vector2(5, 9), PointerHeld = true }));
        Assert.False(RedrawCheck.HasEvents(new FrameInput { Pad = new GamepadState { Connected = true, LeftStick = new Vector2(0.1f, 0) } }));
        foreach (var input in new[]
                 {
                     new FrameInput { PointerPressed = true }, new FrameInput { PointerReleased = true }, new FrameInput { Wheel = -1 },
                     new FrameInput { Escape = true }, new FrameInput { Enter = true }, new FrameInput { Tab = 1 },
                     new FrameInput { Typed = "a" }, new FrameInput { Paste = "b" }, new FrameInput { Backspace = true },
                     new FrameInput { Left = true }, new FrameInput { Right = true },
                     new FrameInput { Pad = new GamepadState { Connected = true, Held = PadButtons.A } },
                     new FrameInput { Pad = new GamepadState { Connected = true, LeftStick = new Vector2(0, 0.8f) } },
                 })
            Assert.True(RedrawCheck.HasEvents(input));

        var (g, check) = StillHome();
        g.H.Tab();
        Assert.NotNull(g.Engine.Events.KeyboardFocus);
        // Passing default input leaves the engine's own state as the sole reason to draw.
        // Reporting the frame as drawn afterwards clears the way for the next check, which would
        // otherwise still see the change of focus.
        Assert.True(check.Needed(g.Engine, default));
        check.Drawn(g.Engine);

        // A control held under the pointer is drawn darker, though nothing of its own changed.
        var profile = g.H.Get("Home/Controls/Profile");
        g.H.PointerDown(g.H.VisiblePoint(profile));
        Assert.True(check.Needed(g.Engine, default));
        check.Drawn(g.Engine);
        g.H.PointerUp();
        // Letting go must draw as well, or the control would stay dark on a still screen.
        Assert.True(check.Needed(g.Engine, default));
    }

    /// <summary>Every property the renderer reads, on each kind of drawn thing: setting another value must count as a change.</summary>
    public static IEnumerable<object[]> DrawnProperties()
    {
        // These names are left out by hand, and delegates by their type. A new property that does
        // not affect the picture belongs in this set, while one that does must raise DrawVersion
        // in its setter.
        var ignored = new HashSet<string> { "Name", "Tag", "Owner", "Listeners" };
        foreach (var type in new[] { typeof(Element), typeof(Image), typeof(Label), typeof(FadeGroup) })
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                // What is not drawn: names, tags, listeners, and the operations an element runs.
                if (p.CanWrite && p.SetMethod!.IsPublic && !ignored.Contains(p.Name) && !typeof(Delegate).IsAssignableFrom(p.PropertyType))
                    yield return new object[] { type.Name, p.Name };
    }

    [Theory]
    [MemberData(nameof(DrawnProperties))]
    public void Setting_any_drawn_property_to_another_value_counts_as_a_change(string typeName, string property)
    {
        var e = new Element("E") { Size = new Vector2(10, 10) };
        var parent = new Element("P") { Size = new Vector2(20, 20) };
        parent.Add(e);
        // Image and Label are both attached through Graphic and FadeGroup through Fade, so the
        // object under test belongs to an element inside a parent. Attaching comes before the
        // version is read, so it cannot be mistaken for the effect of the setter.
        object target = typeName switch
        {
            nameof(Element) => e,
            nameof(Image) => e.Graphic = new Image(),
            nameof(Label) => e.Graphic = new Label(),
            _ => e.Fade = new FadeGroup(),
        };
        var p = target.GetType().GetProperty(property)!;
        int before = Element.DrawVersion;
        // The new value is worked out from the current one, because setting an equal value would
        // not test a change.
        p.SetValue(target, Other(p.PropertyType, p.GetValue(target)));
        Assert.NotEqual(before, Element.DrawVersion);
    }

    [Fact]
    public void A_shape_added_to_a_shown_picture_counts_as_a_change()
    {
        var picture = new Picture("p");
        foreach (var add in new Action[]
                 {
                     () => picture.Rect(0, 0, 1, 1, Rgba.White), () => picture.Gradient(0, 0, 1, 1, Rgba.White, Rgba.Black),
                     () => picture.Circle(0.5f, 0.5f, 0.2f, Rgba.White), () => picture.Ring(0.5f, 0.5f, 0.2f, 0.1f, Rgba.White),
                     () => picture.Triangle(0, 0, 1, 0, 0, 1, Rgba.White), () => picture.Line(0, 0, 1, 1, 0.1f, Rgba.White),
                     () => picture.Glyph("A", 0.5f, 0.5f, 0.5f, Rgba.White),
                 })
        {
            // The version is read again for each shape, so one method that forgets to raise it
            // fails even when the others do.
            int before = Element.DrawVersion;
            add();
            Assert.NotEqual(before, Element.DrawVersion);
        }
    }

    /// <summary>
    /// Gives a value that differs from the current one: false becomes true, 0 becomes 1.5, a null
    /// string becomes "x", and an enum takes its first value that is not the current one. Classes
    /// get a new instance, which differs by reference. The last arm needs a parameterless
    /// constructor and gives a value type its default, so a value type that may already hold its
    /// default needs an arm of its own.
    /// </summary>
    private static object? Other(Type type, object? now) => type switch
    {
        _ when type == typeof(bool) => !(bool)now!,
        _ when type == typeof(float) => (float)now! + 1.5f,
        _ when type == typeof(string) => now + "x",
        _ when type == typeof(Vector2) => (Vector2)now! + new Vector2(1, 2),
        _ when type == typeof(Vector3) => (Vector3)now! + new Vector3(1, 2, 0),
        _ when type == typeof(Rgba) => (Rgba)now! == new Rgba(0.1f, 0.2f, 0.3f, 0.4f) ? Rgba.White : new Rgba(0.1f, 0.2f, 0.3f, 0.4f),
        _ when type.IsEnum => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(now)),
        _ when type == typeof(Picture) => new Picture("other"),
        _ when type == typeof(Graphic) => now is Image ? new Label() : new Image(),
        _ when type == typeof(ScrollView) => new ScrollView(),
        _ => Activator.CreateInstance(type),
    };
}
