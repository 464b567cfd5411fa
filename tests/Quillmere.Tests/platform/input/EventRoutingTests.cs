/*
 * Checks how pointer and keyboard input reaches the elements of a scene: hit testing, clicks,
 * drags, scrolling, listeners, typing and Tab. Most tests build a small layout through Scene,
 * drive it with Headless as a player would, and then read the engine's single pointer record, the
 * event system or a counter that the buttons raise. Layout positions are offsets from the centre
 * of the canvas and pointer positions are canvas pixels, so an element at (0, 150) has its centre
 * at pixel (180, 470).
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

public class EventRoutingTests
{
    /// <summary>A scene whose layout a test builds; the canvas is 360 × 640 pixels, centre at (180, 320).</summary>
    private static Headless Scene(Action<Element> layout)
    {
        var h = new Headless();
        h.Engine.RegisterScene(0, s => layout(s.Root));
        h.Load(0).Step();
        return h;
    }

    /// <summary>
    /// Notes the calls in order with the element each one names, and keeps the last record passed
    /// so that a test can check which object it was.
    /// </summary>
    private sealed class Recorder : IPointerListener
    {
        public readonly List<string> Events = new();
        public PointerRecord? Record;
        public void PointerEntered(Element e, PointerRecord p) { Record = p; Events.Add("enter " + e.Name); }
        public void PointerLeft(Element e, PointerRecord p) { Record = p; Events.Add("exit " + e.Name); }
        public bool PointerPressed(Element e, PointerRecord p) { Record = p; Events.Add("press " + e.Name); return false; }
        public void PointerReleased(Element e, PointerRecord p) { Record = p; Events.Add("release " + e.Name); }
    }

    [Fact]
    public void The_topmost_element_wins_and_inactive_or_masked_ones_take_no_hits()
    {
        // Hidden lies over the centre and is added after Front, so it would win there if it were
        // active. Mask shows only a 60 × 20 strip of the much larger Clipped.
        Element back = null!, front = null!, hidden = null!, clipped = null!, mask = null!;
        var h = Scene(root =>
        {
            back = Ui.Panel(root, "Back", 0, 0, 200, 200, Rgba.White);
            front = Ui.Panel(root, "Front", 0, 0, 100, 100, Rgba.White);
            hidden = Ui.Panel(root, "Hidden", 0, 0, 50, 50, Rgba.White);
            hidden.Active = false;
            mask = Ui.Node(root, "Mask", 0, 150, 60, 20);
            mask.Mask = true;
            clipped = Ui.Panel(mask, "Clipped", 0, 0, 200, 200, Rgba.White);
        });
        var es = h.Engine.Events;
        Assert.Same(front, es.Raycast(new Vector2(180, 320)));      // centre: front, drawn after back
        Assert.Same(back, es.Raycast(new Vector2(180 + 80, 320)));   // outside front, inside back
        Assert.Same(clipped, es.Raycast(new Vector2(180, 320 + 150)));
        // Clipped alone would reach from y 370 to 570 and cover this point at 410, but the mask
        // lets it be hit only from 460 to 480, so Back, which ends at 420, is found.
        Assert.Same(back, es.Raycast(new Vector2(180, 320 + 90)));   // under the clipped part of Clipped
        Assert.Null(es.Raycast(new Vector2(5, 5)));
        Assert.Null(es.Raycast(new Vector2(500, 320)));              // off the canvas
    }

    [Fact]
    public void Texts_and_undrawn_graphics_do_not_block_the_panel_behind()
    {
        // Label and Ghost both cover the centre and are added after Panel, so each would be hit
        // first if it took part in the search.
        Element panel = null!, label = null!, ghost = null!;
        var h = Scene(root =>
        {
            panel = Ui.Panel(root, "Panel", 0, 0, 200, 200, Rgba.White);
            label = Ui.Text(root, "Label", "hi", 0, 0, 100, 100);
            ghost = Ui.Panel(root, "Ghost", 0, 0, 100, 100, Rgba.White);
            ghost.Graphic!.Drawn = false;
        });
        Assert.Same(panel, h.Engine.Events.Raycast(new Vector2(180, 320)));
    }

    [Fact]
    public void A_tap_clicks_the_button_under_the_pointer_and_names_it_as_pressed()
    {
        int clicks = 0;
        var h = Scene(root =>
        {
            var b = Ui.Button(root, "Ok", "OK", 0, 0, 100, 40, () => clicks++, Rgba.Black);
        });
        h.Tap("Ok");
        Assert.Equal(1, clicks);
        Assert.Same(h.Get("Ok"), h.Engine.Pointer.PointerPress); // stays named after the release
        Assert.False(h.Engine.Pointer.EligibleForClick);
    }

    [Fact]
    public void A_tap_on_the_caption_reaches_the_button_and_a_disabled_button_does_nothing()
    {
        int clicks = 0;
        var h = Scene(root => Ui.Button(root, "Ok", "OK", 0, 0, 100, 40, () => clicks++, Rgba.Black));
        // The caption is a child of the button, so the click has to pass from the element that was
        // hit up to its parent.
        h.Tap("Ok/Text");
        Assert.Equal(1, clicks);
        h.Get("Ok").Button!.Interactive = false;
        h.Tap("Ok");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Releasing_elsewhere_is_no_click()
    {
        int clicks = 0;
        var h = Scene(root =>
        {
            Ui.Button(root, "Ok", "OK", 0, 0, 100, 40, () => clicks++, Rgba.Black);
            Ui.Panel(root, "Other", 0, -200, 100, 40, Rgba.White);
        });
        // Press and release fall on different elements, and a click needs both on the same one.
        h.PointerDown(h.VisiblePoint(h.Get("Ok"))).MovePointer(h.VisiblePoint(h.Get("Other"))).PointerUp();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Ten pixels is the first distance that drags: after 9 the release still clicks the row, after
    /// 10 the list takes over and no click follows.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(40, true)]
    public void A_drag_begins_only_past_the_threshold_and_then_ends_the_click(float moved, bool drags)
    {
        int clicks = 0;
        var h = Scene(root =>
        {
            var view = Ui.ScrollView(root, "List", 0, 0, 200, 200, 1000);
            Ui.Button(view.Scroll!.Content!, "Row", "row", 0, -30, 180, 50, () => clicks++, Rgba.Black);
        });
        var start = h.VisiblePoint(h.Get("List/Content/Row"));
        h.PointerDown(start).MovePointer(start + new Vector2(0, moved));
        var p = h.Engine.Pointer;
        Assert.Equal(drags, p.PointerDrag != null);
        Assert.Equal(!drags, p.EligibleForClick);
        // Once the drag begins the pressed row is dropped from the record, and the scroll view
        // around it, not the row, is named as dragged.
        Assert.Equal(drags ? null : h.Get("List/Content/Row"), p.PointerPress);
        if (drags) Assert.Same(h.Get("List"), p.PointerDrag);
        h.PointerUp();
        Assert.Equal(drags ? 0 : 1, clicks);
        Assert.Null(p.PointerDrag);
    }

    [Fact]
    public void A_drag_surface_is_named_while_dragged_and_cleared_on_release()
    {
        var h = Scene(root => Ui.Node(root, "Pages", 0, 0, 300, 300).DragTarget = true);
        // The 60 pixels are spread over 6 frames, which gives the step of -10 checked below. The
        // pointer stays down because a release would clear PointerDrag before it can be read.
        h.Drag("Pages", new Vector2(-60, 0), frames: 6, release: false);
        Assert.Same(h.Get("Pages"), h.Engine.Pointer.PointerDrag);
        Assert.Equal(new Vector2(-10, 0), h.Engine.Pointer.Delta);
        h.PointerUp();
        Assert.Null(h.Engine.Pointer.PointerDrag);
    }

    [Fact]
    public void Listeners_up_the_tree_hear_of_enter_press_release_and_exit_with_the_shared_record()
    {
        var rec = new Recorder();
        var h = Scene(root =>
        {
            var area = Ui.Node(root, "Area", 0, 0, 300, 300);
            // The listener sits on the parent only, while the pointer acts on the button inside
            // it. Each event therefore reaches it from below and names Area, the element listened
            // on, not Ok.
            area.Listeners = new() { rec };
            Ui.Button(area, "Ok", "OK", 0, 0, 100, 40, null, Rgba.Black);
        });
        var inside = h.VisiblePoint(h.Get("Area/Ok"));
        // The last move goes to a corner outside Area, which covers x 30 to 330 and y 170 to 470,
        // and so brings the exit.
        h.MovePointer(inside).PointerDown(inside).PointerUp().MovePointer(new Vector2(2, 2));
        Assert.Equal(new[] { "enter Area", "press Area", "release Area", "exit Area" }, rec.Events);
        Assert.Same(h.Engine.Pointer, rec.Record);
    }

    [Fact]
    public void Typing_goes_to_the_pressed_field_within_its_limit()
    {
        var h = Scene(root =>
        {
            Ui.InputField(root, "Title", "Tytuł", 0, 0, 200, 30, limit: 8);
            Ui.Panel(root, "Elsewhere", 0, -200, 100, 40, Rgba.White);
        });
        var field = h.Get("Title").Input!;
        // No field has the focus yet, so this text is dropped and does not turn up later.
        h.Type("ignored");
        Assert.Equal("", field.Text);
        // The first five characters leave room for three: the tab is dropped, "iso" fits and "wa"
        // is cut at the limit of 8.
        h.Tap("Title").Type("Żółw ").Type("i\tsowa");
        Assert.Equal("Żółw iso", field.Text);
        // Two characters go, which leaves six. The pasted "a" is the seventh, the line break
        // becomes a space as the eighth, and "b" no longer fits.
        h.Backspace(2).Paste("a\nb");
        Assert.Equal("Żółw ia ", field.Text);
        Assert.Equal("Żółw ia ", h.Get("Title/Text").Label!.Text);
        Assert.False(h.Get("Title/Placeholder").Active);
        h.Tap("Elsewhere"); // a press elsewhere takes the focus away
        Assert.False(field.Focused);
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_a_view_within_its_content()
    {
        var h = Scene(root => Ui.ScrollView(root, "List", 0, 0, 200, 200, 600));
        // Content of 600 in a view of 200 leaves 400 to scroll. VerticalValue runs from 1 at the
        // top to 0 at the end.
        var sv = h.Get("List").Scroll!;
        Assert.Equal(1, sv.VerticalValue);
        h.Wheel("List", -2); // towards the player: further down the list
        Assert.Equal(80, sv.Offset, 3);
        // From offset 80 only 320 remain, so a drag of 1000 overshoots and has to stop at the end.
        h.Drag("List", new Vector2(0, 1000), frames: 5);
        Assert.Equal(0, sv.VerticalValue, 3);
        // With vertical scrolling off, a drag that would lead back up the list leaves it where it
        // is.
        sv.Vertical = false;
        h.Drag("List", new Vector2(0, -300), frames: 5);
        Assert.Equal(0, sv.VerticalValue, 3);
    }

    [Fact]
    public void Tab_walks_the_reachable_controls_in_reading_order_and_enter_presses_the_chosen_one()
    {
        var clicks = new List<string>();
        // Hidden, Covered and Off each miss one condition for being reachable: active, not under
        // another element, and interactive. Off lies below the edge of Cover, so only its disabled
        // button keeps it out.
        var h = Scene(root =>
        {
            Ui.Button(root, "Right", "R", 80, 100, 100, 40, () => clicks.Add("Right"), Rgba.Black);
            Ui.Button(root, "Left", "L", -80, 100, 100, 40, () => clicks.Add("Left"), Rgba.Black);
            Ui.Button(root, "Below", "B", 0, 0, 100, 40, () => clicks.Add("Below"), Rgba.Black);
            Ui.Button(root, "Hidden", "H", 0, -100, 100, 40, () => clicks.Add("Hidden"), Rgba.Black).Active = false;
            Ui.Button(root, "Covered", "C", 0, -200, 100, 40, () => clicks.Add("Covered"), Rgba.Black);
            Ui.Panel(root, "Cover", 0, -200, 200, 80, Rgba.White);
            Ui.Button(root, "Off", "O", 0, -260, 100, 30, () => clicks.Add("Off"), Rgba.Black).Button!.Interactive = false;
        });
        var es = h.Engine.Events;
        var seen = new List<string>();
        // Three controls are reachable, so the fourth Tab wraps round to the first. The order goes
        // from the top row down and from left to right, not by order of creation.
        for (int i = 0; i < 4; i++) { h.Tab(); seen.Add(es.KeyboardFocus!.Name); }
        Assert.Equal(new[] { "Left", "Right", "Below", "Left" }, seen);
        // Stepping back from the first control wraps the other way, to the last.
        h.Tab(-1);
        Assert.Equal("Below", es.KeyboardFocus!.Name);
        h.Enter();
        Assert.Equal(new[] { "Below" }, clicks);
        h.Tap("Left");
        Assert.Null(es.KeyboardFocus);                       // the mouse takes over
        h.Enter();
        Assert.Equal(new[] { "Below", "Left" }, clicks);     // Enter alone presses nothing more
    }

    [Fact]
    public void Tab_onto_a_field_lets_it_take_typing()
    {
        var h = Scene(root => Ui.InputField(root, "Name", "Nick", 0, 0, 200, 30));
        h.Tab().Type("Ola");
        Assert.Equal("Ola", h.Get("Name").Input!.Text);
    }

    [Fact]
    public void Escape_is_seen_for_exactly_one_frame()
    {
        var seen = new List<bool>();
        var h = new Headless();
        // Seen has to be set right after Create, because the first Update would fail on a null
        // list.
        h.Engine.RegisterScene(0, s => h.Engine.Create<Probe>("Probe").Seen = seen);
        h.Load(0).Step().Escape().Step();
        // The flag shows in the middle one of three recorded frames and is gone in the next,
        // without anyone clearing it.
        Assert.Equal(new[] { false, true, false }, seen);
    }

    private sealed class Probe : Behaviour
    {
        public List<bool> Seen = null!;
        public override void Update() => Seen.Add(Engine.EscapePressed);
    }

    [Fact]
    public void A_still_pointer_follows_the_tree_when_it_changes_under_it()
    {
        Element under = null!, cover = null!;
        var h = Scene(root =>
        {
            under = Ui.Panel(root, "Under", 0, 0, 100, 100, Rgba.White);
            cover = Ui.Panel(root, "Cover", 200, 0, 100, 100, Rgba.White);
        });
        // The pointer moves only this once; each later change of PointerEnter comes from a Step
        // that looks again at what lies under it.
        h.MovePointer(new Vector2(180, 320));
        Assert.Same(under, h.Engine.Pointer.PointerEnter);
        h.Step(3);
        Assert.Same(under, h.Engine.Pointer.PointerEnter);

        cover.LocalX = 0;              // moved over the pointer
        h.Step();
        Assert.Same(cover, h.Engine.Pointer.PointerEnter);
        cover.Active = false;          // gone again
        h.Step();
        Assert.Same(under, h.Engine.Pointer.PointerEnter);
        under.Image!.HitTarget = false; // no longer taking hits
        h.Step();
        Assert.Null(h.Engine.Pointer.PointerEnter);
        // Hits are switched on again, so that the null below comes from the new size and place
        // alone: Under now covers x 225 to 235, and the pointer is at 180.
        under.Image!.HitTarget = true;
        under.Size = new Vector2(10, 10);
        under.LocalX = 50;             // shrunk and moved away from the pointer
        h.Step();
        Assert.Null(h.Engine.Pointer.PointerEnter);
    }
}
