/*
 * Tests how the game list moves, at two levels. The first tests step the scroller by hand on bare
 * elements with a chosen frame time, so that speed, glide and limits can be computed exactly. The
 * later ones open the catalogue in a game scene and use drag, wheel, keyboard and controller, then
 * let the glide run out before reading the position. The list's height above its start, the
 * content's LocalY, links it all: scrolling changes it, the clamp limits it and the sticky headers
 * are placed from it. The last tests cover the slot chooser, the back key and clicks on rows.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Games;

/// <summary>The game list window: scrolling, sticky headers and the slot chooser's animation.</summary>
public class GameListScreenTests
{
    /// <summary>
    /// Builds the smallest setup the scroller needs: a surface with the name it looks for and a
    /// content element of the given height. No scene or engine is involved, so nothing moves except
    /// through Step and Clamp.
    /// </summary>
    private static (Poruszanie P, Element Surface, Element Content) List(float height)
    {
        var surface = new Element(Poruszanie.SurfaceName);
        var content = surface.Add(new Element("Content") { Size = new Vector2(318, height) });
        return (new Poruszanie { Content = content }, surface, content);
    }

    [Fact]
    public void A_drag_adds_speed_the_list_glides_after_release_and_stops_below_a_hundredth()
    {
        var (p, surface, content) = List(1000);
        const float dt = 0.1f;
        // The frame moves the list by speed times 4 times dt, here 10 * 4 * 0.1 = 4 units, and
        // takes the same share off the speed, which leaves 6. The speed field has the opposite
        // sign to the movement, hence the minus signs below.
        p.Step(surface, true, 20, 2, 0, null, dt);    // 20 pixels up at scale 2: 10 units of speed
        Assert.True(p.InputListPrzewin);
        Assert.Equal(-10f * 4 * dt * -1, content.LocalY, 4);
        Assert.Equal(10f * (1 - 4 * dt), -p.roznica, 4);
        float y = content.LocalY;
        p.Step(null, false, 0, 2, 0, null, dt);
        Assert.True(content.LocalY > y);             // still gliding without the finger
        // Losing 0.4 of the speed in each step brings 6 below 0.01 in about 13 steps, so the limit
        // of 200 only keeps a list that never stops from hanging the test.
        for (int i = 0; i < 200 && p.InputListPrzewin; i++) p.Step(null, false, 0, 2, 0, null, dt);
        Assert.False(p.InputListPrzewin);
        // The rest of the speed is set to exactly 0 at the stop, so no leftover carries into the
        // next drag.
        Assert.Equal(0f, p.roznica);
    }

    [Fact]
    public void A_new_press_while_the_list_glides_does_not_jump_it_by_where_the_pointer_landed()
    {
        // A height of 5000 puts the lower limit at 4762, far from the 1000 used here, so the clamp
        // cannot hide a jump.
        var (p, surface, content) = List(5000);
        content.LocalY = 1000;
        p.InputListPrzewin = true;
        // The glide is set up by hand. A speed of 0.5 moves the list back by 0.5 * 4 * 0.1 = 0.2
        // units, to 999.8, which fits the range below. Counting the 900 pixels to the new press as
        // movement would miss it by far.
        p.roznica = 0.5f;
        p.Step(null, true, 900, 1, 0, null, 0.1f, pressedThisFrame: true);
        Assert.InRange(content.LocalY, 999.7f, 1000f);
        p.Step(null, true, -10, 1, 0, null, 0.1f);
        Assert.True(content.LocalY < 1000); // movement while held keeps counting
    }

    [Fact]
    public void A_drag_that_starts_above_the_lower_limit_does_not_scroll_and_the_clamp_brings_the_list_back()
    {
        var (p, surface, content) = List(1000);
        // A height of 1000 less the view of 238 allows 762 at most. The drag is refused because
        // the list starts beyond that, and the same step puts it back to 762.
        content.LocalY = 1005;
        p.Step(surface, true, 20, 1, 0, null, 0.1f);
        Assert.False(p.InputListPrzewin);
        Assert.Equal(1000 - 238f, content.LocalY);
        // Only the surface named "Scroll View" starts a drag.
        p.Step(new Element("Other"), true, 20, 1, 0, null, 0.1f);
        Assert.False(p.InputListPrzewin);
    }

    [Theory]
    [InlineData(-400f, 0f)]
    [InlineData(5000f, 1000f - 238f)]
    [InlineData(300f, 300f)]
    public void Scrolling_never_leaves_0_to_the_height_less_238(float y, float kept)
    {
        var (p, _, content) = List(1000);
        content.LocalPosition = new Vector3(7, y, 0);
        p.Clamp();
        Assert.Equal(kept, content.LocalY);
        // For a height of 100 the upper bound would be 100 - 238 = -138, below the lower one. The
        // result has to be 0, so the top wins when the two limits cross.
        var (shortList, _, c2) = List(100);
        c2.LocalY = 30;
        shortList.Clamp();
        Assert.Equal(0f, c2.LocalY); // a list that fits its view rests at the top
    }

    [Fact]
    public void In_the_window_a_drag_and_the_wheel_scroll_the_list_and_keep_it_within_its_bounds()
    {
        var s = new GamesScene().Buy(0).OpenCatalogue();
        var c = s.Catalogue;
        // The greatest scroll position leaves the last row at the bottom edge of the view.
        float max = c.Content.Height - ListGame.ListHeight;
        // The 8 stands for the category headers, each as high as a row. A new category changes
        // this sum as well as the layout.
        Assert.Equal(ListGame.RowHeight * (8 + c.BasicGames.Count + c.RetroGames.Count + c.SingleplayerGame.Count + c.MultiplayerGame.Count
            + c.OnlineGame.Count + c.MinecraftGame.Count + c.Co_OpGame.Count + c.GameFansGame.Count), c.Content.Height);

        // The two seconds after the drag let the glide die out, so the position read next is a
        // resting one.
        s.H.Drag(GamesScene.Scroll, new Vector2(0, 150), 10).Run(2f);
        Assert.InRange(c.Content.LocalY, 60, max);
        Assert.Same(c.BasicGames[0].Objec, c.NowButton); // the row under the finger was dragged, not selected

        // The wheel turns much further than the list is long, in both directions, so that the list
        // must come to rest exactly on each limit.
        for (int i = 0; i < 40; i++) s.H.Wheel(GamesScene.Scroll, -3).Step();
        s.H.Run(2f);
        Assert.Equal(max, c.Content.LocalY);
        for (int i = 0; i < 60; i++) s.H.Wheel(GamesScene.Scroll, 3).Step();
        s.H.Run(2f);
        Assert.Equal(0f, c.Content.LocalY);
    }

    [Fact]
    public void The_keyboard_pages_the_list_so_a_row_out_of_view_can_be_chosen()
    {
        var s = new GamesScene().Buy(0, 1).OpenCatalogue();
        var c = s.Catalogue;
        var far = c.RetroGames[0].Objec!;
        // The row lies outside the view at first, so the keyboard cannot focus it. Paging is what
        // makes it available.
        Assert.False(s.H.Engine.Events.Reachable(far));
        var down = s.H.Get(GamesScene.List + "/PageDown");
        // Tab is pressed until the wanted control has the focus, so the test does not depend on
        // how many controls come before it. The limit of 80 makes a missing control fail the
        // assertion below instead of looping for good.
        for (int i = 0; i < 80 && !ReferenceEquals(s.H.Engine.Events.KeyboardFocus, down); i++) s.H.Tab();
        Assert.Same(down, s.H.Engine.Events.KeyboardFocus);
        s.H.Enter().Run(3f);
        // A page is carried out as a movement over time, so the end position is compared with two
        // units of slack.
        Assert.InRange(c.Content.LocalY, ListGame.PageStep - 2, ListGame.PageStep + 2);
        Assert.True(s.H.Engine.Events.Reachable(far));
        for (int i = 0; i < 80 && !ReferenceEquals(s.H.Engine.Events.KeyboardFocus, far); i++) s.H.Tab();
        s.H.Enter();
        Assert.Same(far, c.NowButton);
        Assert.Equal(c.RetroGames[0].Title, c.Title.Text);
    }

    [Fact]
    public void The_controller_scrolls_and_pages_the_list_and_its_focus_stays_on_a_row_in_view()
    {
        var s = new GamesScene().Buy(0, 1).OpenCatalogue();
        var c = s.Catalogue;
        var es = s.H.Engine.Events;
        s.H.PadPress(PadButtons.RightShoulder).Run(3f);
        Assert.InRange(c.Content.LocalY, ListGame.PageStep - 2, ListGame.PageStep + 2);
        s.H.PadPress(PadButtons.LeftShoulder).Run(3f);
        Assert.InRange(c.Content.LocalY, -0.5f, 2f);
        // A row takes the focus, then the right stick carries the list on under it.
        for (int i = 0; i < 20 && !(es.KeyboardFocus is { } f && IsRow(c, f)); i++) s.H.PadPress(PadButtons.Down);
        Assert.True(IsRow(c, es.KeyboardFocus!), $"focus on {es.KeyboardFocus}");
        // The stick is held for one second and then released for two, so the list is at rest when
        // the focus is checked.
        s.H.PadAxes(rightStick: new Vector2(0, -1)).Run(1f);
        s.H.PadAxes().Run(2f);
        Assert.True(c.Content.LocalY > 100, $"the list is at {c.Content.LocalY}");
        // The list has moved by more than 100 units, about three rows, under the focus. A focus
        // left on a row out of view would fail the reachability check.
        Assert.True(IsRow(c, es.KeyboardFocus!) && es.Reachable(es.KeyboardFocus!), $"focus on {es.KeyboardFocus}");
    }

    /// <summary>
    /// Climbs from the element through its parents until it meets the list's content, so a child
    /// inside a row counts as well. Headers and the content itself would also pass, as the test
    /// only needs to know that the focus is within the list.
    /// </summary>
    private static bool IsRow(ListGame c, Element e)
    {
        for (var p = e; p != null; p = p.Parent)
            if (ReferenceEquals(p, c.Content)) return true;
        return false;
    }

    [Fact]
    public void A_header_is_pinned_once_its_place_scrolls_above_the_top_and_rests_in_its_place_otherwise()
    {
        var s = new GamesScene().Buy(0).OpenCatalogue();
        var c = s.Catalogue;
        float rest = c.PositionStaticTitleCategory[2];
        // The third header has two headers and the games of the first two categories above it,
        // each 34 units high.
        Assert.Equal(-ListGame.RowHeight * (2 + c.BasicGames.Count + c.RetroGames.Count), rest);

        // The list is scrolled 62 units past the header's place. Headers move with the content, so
        // to stay at the top edge the header must lie at minus the scroll position, which is rest
        // - 62.
        c.Content.LocalY = -rest + 62;
        s.H.Step();
        Assert.Equal(new Vector3(ListGame.RowX, rest - 62, 0), c.SingleplayerGameTransform!.LocalPosition);
        // Now the header's own place is 40 units below the top edge, so it rests there, while the
        // first header, whose place is 0, is pinned at minus the scroll position.
        c.Content.LocalY = -rest - 40;
        s.H.Step();
        Assert.Equal(new Vector3(ListGame.RowX, rest, 0), c.SingleplayerGameTransform.LocalPosition);
        Assert.Equal(new Vector3(ListGame.RowX, -(-rest - 40), 0), c.BasicGamesTransform!.LocalPosition);
    }

    [Theory]
    [InlineData(300f, -300f)]
    [InlineData(200f, -238f)]
    public void With_the_third_header_resting_at_minus_238_it_pins_past_238(float scrolled, float headerY)
    {
        // Three games and two make seven lines before the third header, 7 * 34 = 238. Scrolled to
        // 300 it is pinned at -300; at 200 its place is still in view and it stays at -238.
        var s = new GamesScene().Buy(0);
        var c = s.Catalogue;
        c.BasicGames = new() { GamesScene.Game_("Aa", 1), GamesScene.Game_("Ab", 1), GamesScene.Game_("Ac", 1) };
        c.RetroGames = new() { GamesScene.Game_("Ba", 1), GamesScene.Game_("Bb", 1) };
        c.BuildList();
        Assert.Equal(-238f, c.PositionStaticTitleCategory[2]);
        c.Content.LocalY = scrolled;
        // Called directly because the window is not open and no frame is run.
        c.StickyHeaders();
        Assert.Equal(new Vector3(ListGame.RowX, headerY, 0), c.SingleplayerGameTransform!.LocalPosition);
    }

    [Fact]
    public void The_chooser_refuses_to_close_while_opening_then_closes_in_its_steps()
    {
        var s = new GamesScene().Buy(0).OpenCatalogue();
        var c = s.Catalogue;
        c.OpenSlot();
        s.H.Step(2);
        Assert.InRange(c.etap_AnimSlotOn, 1, 3);
        // Closing is ignored during stages 1 to 3, so the opening and closing animations never run
        // against each other. Stage 4 means fully open, and from then on closing works.
        c.CloseSlot();
        Assert.False(c.animSlotOff);
        s.H.StepUntil(() => c.etap_AnimSlotOn == 4, 600);
        Assert.Equal(new Vector3(0, 1, 0), c.GUIR[ListGame.ChooserPanel].LocalPosition);
        Assert.Equal(1f, c.GUIT[ListGame.ChooserHeading].Alpha);

        c.ButtonSelect(c.BasicGames[2].Objec);
        Assert.Same(c.BasicGames[0].Objec, c.NowButton); // selection waits while the chooser is open

        c.CloseSlot();
        s.H.StepUntil(() => !c.animSlotOn, 600);
        Assert.False(c.GUIR[ListGame.ChooserPanel].Active);
        Assert.Equal(new Vector3(0, ListGame.ChooserRestY, 0), c.GUIR[ListGame.ChooserPanel].LocalPosition);
        // Both stage counters and the closing flag must be back at their start, and the panel at
        // its rest height, or the next opening would begin halfway.
        Assert.Equal((0, 0, false), (c.etap_AnimSlotOn, c.Etap_AnimSlotOff, c.animSlotOff));
        Assert.True(c.Window.IsFullyOpen);
    }

    [Fact]
    public void Escape_closes_only_the_window_and_reopening_shows_the_chooser_still_open()
    {
        var s = new GamesScene().Buy(0).OpenCatalogue().OpenChooser();
        var c = s.Catalogue;
        s.H.Escape();
        s.H.StepUntil(() => !c.animWindowOn, 600);
        // The chooser keeps its state and stage while the window is closed. It is hidden only
        // because the content that holds it is inactive, so it appears again with the window.
        Assert.True(c.animSlotOn);
        Assert.Equal(4, c.etap_AnimSlotOn);
        Assert.False(c.GUIR[WindowLayout.Content].Active);

        s.OpenCatalogue();
        // ActiveInHierarchy also needs each parent to be active, so this proves that the chooser
        // is visible again and not just still marked as open.
        Assert.True(c.GUIR[ListGame.ChooserPanel].ActiveInHierarchy);
        // The window's own close control closes both.
        c.CloseButton();
        s.H.StepUntil(() => !c.animWindowOn && !c.animSlotOn, 600);
    }

    [Fact]
    public void Escape_closes_the_topmost_game_window_only()
    {
        var s = new GamesScene().Buy(0);
        // The three windows are opened from one another, record, then slots, then catalogue, and
        // each tap waits until the window before it is fully open.
        var record = s.Game.O.RecordWindow;
        s.H.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 600);
        s.H.Tap(record.Box[2]).StepUntil(() => s.Slots.Window.IsFullyOpen, 600);
        s.H.Tap(s.Slots.GUIButtonSlot[RecordGameWindow.SlotFree].Get("Choose")).StepUntil(() => s.Catalogue.Window.IsFullyOpen, 600);

        s.H.Escape().StepUntil(() => !s.Catalogue.animWindowOn, 600);
        // One key press may close one window only, so the two beneath must still be fully open.
        Assert.True(s.Slots.Window.IsFullyOpen && record.Window.IsFullyOpen);
        s.H.Escape().StepUntil(() => !s.Slots.animWindowOn, 600);
        Assert.True(record.Window.IsFullyOpen);
        s.H.Escape().StepUntil(() => !record.animWindowOn, 600);
    }
}

/// <summary>
/// Clicks on the title inside a row and expects the row itself to be selected, both with a normal
/// tap and with a press and release inside a single frame. The catalogue is reached by taps through
/// the record and slot windows, as a player would reach it, so the click passes through the same
/// stack of open windows.
/// </summary>
public class GameListRowClickTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_on_a_rows_title_selects_that_row_also_when_pressed_and_released_in_one_frame(bool quick)
    {
        var s = new GamesScene().Buy(0);
        var record = s.Game.O.RecordWindow;
        s.H.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 600);
        s.H.Tap(record.Box[2]).StepUntil(() => s.Slots.Window.IsFullyOpen, 600);
        s.H.Tap(s.Slots.GUIButtonSlot[RecordGameWindow.SlotFree].Get("Choose")).StepUntil(() => s.Catalogue.Window.IsFullyOpen, 600);
        var c = s.Catalogue;
        // Opening has already selected row 0, so the clicks start with row 2 and then go back to
        // 0. In this order each click has to change the selection, and a click that does nothing
        // cannot pass.
        foreach (int i in new[] { 2, 0 })
        {
            var title = c.BasicGames[i].Objec!.Get("Title");
            if (quick) s.H.QuickTap(title); else s.H.Tap(title);
            Assert.Same(c.BasicGames[i].Objec, c.NowButton);
        }
    }
}
