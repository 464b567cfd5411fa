using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

public class GamepadTests
{
    private const float Frame = 1f / 60f;

    private static Headless Scene(Action<Element> layout)
    {
        var h = new Headless();
        h.Engine.RegisterScene(0, s => layout(s.Root));
        h.Load(0).Step();
        return h;
    }

    /// <summary>A 3 × 2 grid of buttons, "R0C0" top left, 100 units apart across and 80 down; presses are recorded.</summary>
    private static Headless Grid(List<string> clicks) => Scene(root =>
    {
        for (int r = 0; r < 2; r++)
            for (int c = 0; c < 3; c++)
            {
                string name = $"R{r}C{c}";
                Ui.Button(root, name, name, -100 + 100 * c, 100 - 80 * r, 80, 40, () => clicks.Add(name), Rgba.Black);
            }
    });

    [Theory]
    // From the top left: right, right, down, left reaches the bottom middle; up from the bottom right the top right.
    [InlineData(new[] { PadButtons.Right, PadButtons.Right, PadButtons.Down, PadButtons.Left }, "R1C1")]
    [InlineData(new[] { PadButtons.Down, PadButtons.Right, PadButtons.Right, PadButtons.Up }, "R0C2")]
    // Nothing further left or up: the focus stays where it is.
    [InlineData(new[] { PadButtons.Left, PadButtons.Up }, "R0C0")]
    public void The_d_pad_moves_the_focus_to_the_nearest_control_in_its_direction(PadButtons[] presses, string expected)
    {
        var h = Grid(new List<string>());
        h.PadPress(PadButtons.Down); // the first move gives the focus to the first control in reading order
        Assert.Equal("R0C0", h.Engine.Events.KeyboardFocus!.Name);
        foreach (var b in presses) h.PadPress(b);
        Assert.Equal(expected, h.Engine.Events.KeyboardFocus!.Name);
    }

    [Fact]
    public void A_presses_the_focused_control_the_stick_moves_too_and_the_pointer_takes_over()
    {
        var clicks = new List<string>();
        var h = Grid(clicks);
        var es = h.Engine.Events;
        h.PadPress(PadButtons.A);                        // no focus yet: A only gives it
        Assert.Empty(clicks);
        h.PadAxes(leftStick: new Vector2(0.9f, 0.1f)).Step();
        h.PadAxes().Step();
        h.PadPress(PadButtons.A);
        Assert.Equal(new[] { "R0C1" }, clicks);
        Assert.True(es.ControllerLast);
        Assert.False(es.KeyboardLast);
        h.Tap("R1C2");
        Assert.False(es.ControllerLast);
        Assert.Null(es.KeyboardFocus);
        h.Tab();
        Assert.True(es.KeyboardLast);
        h.PadPress(PadButtons.Right);
        Assert.True(es.ControllerLast);
        Assert.False(es.KeyboardLast);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause_and_a_removed_controller_lets_go()
    {
        var pad = new GamepadActions();
        var held = new GamepadState { Connected = true, Held = PadButtons.Down };
        int moves = 0;
        // 0.4 s before the first repeat, then one every 0.12 s: over 0.75 s the press and 3 repeats.
        for (int i = 0; i < 45; i++)
        {
            pad.Read(held, Frame);
            if (pad.Move == NavDirection.Down) moves++;
        }
        Assert.Equal(4, moves);
        pad.Read(default, Frame);
        Assert.True(pad.ConnectionChanged);
        Assert.False(pad.Connected);
        Assert.Equal(NavDirection.None, pad.Move);
        // Plugged in again with the button still down, it counts as a fresh press, not a repeat of the old hold.
        pad.Read(held, Frame);
        Assert.True(pad.ConnectionChanged);
        Assert.Equal(NavDirection.Down, pad.Move);
    }

    [Theory]
    [InlineData(0.2f, 0f, 0f, 0f)]               // inside the dead zone: nothing
    [InlineData(1f, 0f, 0f, 12f)]                // stick up: towards the top of the list
    [InlineData(0f, 0f, 1f, -12f)]               // right trigger: down the list
    [InlineData(0f, 0.5f, 0f, 6f)]               // left trigger half pulled
    public void The_right_stick_and_the_triggers_scroll_by_how_far_they_are_pushed(float stickY, float left, float right, float notchesPerSecond)
    {
        var pad = new GamepadActions();
        pad.Read(new GamepadState { Connected = true, RightStick = new Vector2(0, stickY), LeftTrigger = left, RightTrigger = right }, 0.5f);
        Assert.Equal(notchesPerSecond * 0.5f, pad.Scroll, 3);
        Assert.Equal(notchesPerSecond != 0, pad.Used);
    }

    [Fact]
    public void Moving_past_the_last_visible_row_scrolls_the_list_and_the_next_row_takes_the_focus()
    {
        var h = Scene(root =>
        {
            var view = Ui.ScrollView(root, "List", 0, 0, 200, 100, 400);
            for (int i = 0; i < 10; i++)
                Ui.Button(view.Scroll!.Content!, "Row" + i, "", 0, -20 - 40 * i, 180, 36, () => { }, Rgba.Black);
        });
        var es = h.Engine.Events;
        h.PadPress(PadButtons.Down);
        Assert.Equal("Row0", es.KeyboardFocus!.Name);
        var view = h.Get("List").Scroll!;
        for (int i = 0; i < 6 && view.Offset == 0; i++) h.PadPress(PadButtons.Down);
        Assert.True(view.Offset > 0, "the list did not scroll");
        h.PadPress(PadButtons.Down);
        Assert.True(h.Engine.Events.Reachable(es.KeyboardFocus!));
        Assert.True(int.Parse(es.KeyboardFocus!.Name[3..]) >= 2, es.KeyboardFocus.Name);
    }

    [Fact]
    public void The_shoulders_page_the_topmost_pager_or_tabs_in_view()
    {
        var steps = new List<string>();
        var h = Scene(root =>
        {
            var under = Ui.Node(root, "Under", 0, 0, 300, 300);
            under.PageStep = s => steps.Add("under " + s);
            Ui.Button(under, "Tab", "", 0, 0, 80, 30, () => { }, Rgba.Black);
            var over = Ui.Node(root, "Over", 0, 200, 300, 60);
            over.PageStep = s => steps.Add("over " + s);
            Ui.Button(over, "Tab", "", 0, 0, 80, 30, () => { }, Rgba.Black);
        });
        h.PadPress(PadButtons.RightShoulder).PadPress(PadButtons.LeftShoulder);
        h.Get("Over").Active = false;
        h.PadPress(PadButtons.RightShoulder);
        Assert.Equal(new[] { "over 1", "over -1", "under 1" }, steps);
    }
}
