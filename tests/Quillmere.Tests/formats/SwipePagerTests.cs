/*
 * Checks how the chooser's three pages, each 320 units wide, follow a swipe and settle.
 * TransformToX is the strip's target offset, 0 to 640, and TransformX is the shown offset that
 * moves towards it. A drag is first given to one axis, horizontal (XMove) or vertical (YMove), and
 * keeps it until release; a horizontal one moves the target, and the release picks the page. Most
 * tests drive the real scene with a pointer, while the last steps a SwipePager alone with its
 * callbacks replaced.
 */
using System.Numerics;

namespace Quillmere.Tests.Formats;

/// <summary>The chooser's pages, swiped with the pointer on the page area.</summary>
public class SwipePagerTests
{
    private static FormatsScene OpenChooser() => new FormatsScene().Buy(0).OpenChooser();

    /// <summary>Presses on the pages and moves past the engine's drag threshold (10 px), where the drag begins.</summary>
    private static Vector2 StartDrag(FormatsScene s, Vector2 direction)
    {
        // The direction has to be a unit vector for the move to be exactly the 10 px threshold.
        // The returned point is where the pager starts measuring, so callers give their distances
        // from there and not from the press.
        var start = s.PagesCentre;
        s.H.PointerDown(start);
        s.H.MovePointer(start + direction * 10);
        Assert.Same(s.Chooser.mask, s.PED.PointerDrag);
        return start + direction * 10;
    }

    [Fact]
    public void A_drag_of_4_units_is_not_a_page_drag_and_at_5_the_pages_follow_the_finger()
    {
        var s = OpenChooser();
        var from = StartDrag(s, new Vector2(-1, 0));

        s.H.MovePointer(from + new Vector2(-4, 0));
        Assert.False(s.Chooser.XMove);
        Assert.False(s.Chooser.YMove);
        Assert.Equal(0, s.Chooser.TransformToX);

        s.H.MovePointer(from + new Vector2(-5, 0));
        Assert.True(s.Chooser.XMove);
        // The 5 units that decide the axis are not paged: 35 units of travel put the target at 35
        // − 5 = 30. Dragging left raises the offset.
        s.H.MovePointer(from + new Vector2(-35, 0));
        Assert.Equal(30, s.Chooser.TransformToX, 3);
    }

    [Fact]
    public void A_drag_that_first_passes_5_units_vertically_never_pages()
    {
        var s = OpenChooser();
        var from = StartDrag(s, new Vector2(0, -1));
        s.H.MovePointer(from + new Vector2(0, -5));
        Assert.True(s.Chooser.YMove);

        // Two long sideways moves follow, because the axis must hold for the whole drag and not
        // just for the step that chose it.
        s.H.MovePointer(from + new Vector2(-150, -5));
        s.H.MovePointer(from + new Vector2(-300, -5));
        Assert.False(s.Chooser.XMove);
        Assert.Equal(0, s.Chooser.TransformToX);
        s.H.PointerUp().Run(1);
        Assert.Equal(0, s.Chooser.InMenuId);
        Assert.Equal(0, s.Chooser.TransformX);
    }

    /// <summary>
    /// The page is counted from the one where the drag began, not from the offset reached. From
    /// page 0, a drag of −700 pushes the target to its limit of 640, which is page 2, yet the
    /// release settles on page 1.
    /// </summary>
    [Theory]
    [InlineData(0, -20, 1)]
    [InlineData(0, -200, 1)]
    [InlineData(0, -700, 1)]    // across two pages' width: still only the next page
    [InlineData(1, -700, 2)]
    [InlineData(1, 20, 0)]
    [InlineData(2, 700, 1)]
    [InlineData(2, -200, 2)]    // nothing beyond the last page
    [InlineData(0, 200, 0)]
    public void A_release_settles_one_page_towards_the_drag_whatever_its_length(int page, float dx, int expected)
    {
        var s = OpenChooser();
        s.Chooser.MoveTo(page);
        s.H.Run(1);
        Assert.Equal(page * 320, s.Chooser.TransformX, 2);

        // The pointer stays down so that the limits can be checked in mid-drag, before the release
        // sets a new target.
        s.H.Drag(FormatsScene.Content + "/Pages", new Vector2(dx, 0), frames: 20, release: false);
        Assert.InRange(s.Chooser.TransformToX, 0, 640);
        Assert.InRange(s.Chooser.TransformX, 0, 640);
        s.H.PointerUp();
        Assert.Equal(expected, s.Chooser.InMenuId);
        Assert.Equal(expected * 320, s.Chooser.TransformToX);

        // Each frame of the settling is checked, so a strip that overshoots either end and comes
        // back would fail too.
        for (int i = 0; i < 128; i++)
        {
            s.H.Step();
            Assert.InRange(s.Chooser.TransformX, 0, 640);
        }
        Assert.Equal(expected * 320, s.Chooser.TransformX, 1);
    }

    /// <summary>
    /// The cases fit one rule: a page is active while the offset is less than 316 from its own
    /// place at 0, 320 or 640. At 324 page 2 is exactly 316 away and inactive; at 324.5 it is 315.5
    /// away and active.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(4, true, false, false)]
    [InlineData(5, true, true, false)]
    [InlineData(200, true, true, false)]
    [InlineData(315.5f, true, true, false)]
    [InlineData(316, false, true, false)]
    [InlineData(320, false, true, false)]
    [InlineData(324, false, true, false)]
    [InlineData(324.5f, false, true, true)]
    [InlineData(500, false, true, true)]
    [InlineData(636, false, false, true)]
    [InlineData(640, false, false, true)]
    public void Page_contents_are_active_by_the_strip_offset(float offset, bool page0, bool page1, bool page2)
    {
        var s = OpenChooser();
        s.Chooser.TransformX = offset;
        // The target is set along with the offset, or the strip would start moving away from the
        // tested value during the step.
        s.Chooser.TransformToX = offset;
        s.H.Step();
        Assert.Equal(new[] { page0, page1, page2 }, s.Chooser.GUIB.Select(p => p.Active).ToArray());
    }

    [Fact]
    public void The_page_tabs_move_the_strip_and_the_indicator_follows()
    {
        var s = OpenChooser();
        Assert.Equal(-100, s.Chooser.GUITra[RecordMovieWindow.Indicator].LocalX);
        s.H.Tap(FormatsScene.Content + "/Tabs/Page2").Run(2);
        Assert.Equal(2, s.Chooser.InMenuId);
        Assert.Equal(640, s.Chooser.TransformX, 1);
        // The strip moves against its offset: at 640 it lies at −640, which brings page 2 into
        // view.
        Assert.Equal(-640, s.Chooser.GUITra[RecordMovieWindow.Strip].LocalX, 1);
        Assert.Equal(100, s.Chooser.GUITra[RecordMovieWindow.Indicator].LocalX, 1);
    }

    [Fact]
    public void The_back_key_closes_the_chooser_from_the_pages()
    {
        var s = OpenChooser();
        s.H.Escape();
        // Closing sets animWindowOff at once, while animWindowOn stays true until the animation
        // ends. The record window underneath must show neither change.
        Assert.True(s.Chooser.animWindowOff);
        s.H.StepUntil(() => !s.Chooser.animWindowOn);
        Assert.True(s.RecordWindow.animWindowOn);
        Assert.False(s.RecordWindow.animWindowOff);
    }

    [Fact]
    public void A_surface_that_counts_as_a_drag_but_takes_no_lock_never_pages()
    {
        var background = new Quillmere.Platform.Element("Background");
        var list = new Quillmere.Platform.Element("List");
        var locks = new List<bool>();
        int idle = 0;
        var pager = new SwipePager
        {
            CountsAsDrag = e => e == background || e == list,
            TakesLock = e => e == list,
            Locked = locks.Add,
            Idle = () => idle++,
        };
        // Sixty units sideways in steps of 10 would be ample for a page drag, but the background
        // does not pass TakesLock, so no axis is chosen.
        for (int x = 0; x <= 60; x += 10) pager.Step(new Vector2(200 - x, 300), background, held: true, backPressed: false, dt: 1 / 64f);
        Assert.True(pager.Input);
        Assert.False(pager.XMove);
        Assert.Equal(0, pager.TransformToX);

        pager.Step(Vector2.Zero, null, held: false, backPressed: false, dt: 1 / 64f);
        // A count of exactly one also shows that Idle was not called during the held steps above.
        Assert.Equal(1, idle);
        pager.Step(new Vector2(200, 300), list, true, false, 1 / 64f);
        pager.Step(new Vector2(200, 306), list, true, false, 1 / 64f);   // 6 down first: vertical
        pager.Step(new Vector2(100, 306), list, true, false, 1 / 64f);
        // Locked is told false for the vertical axis and is told once, although the pointer then
        // moves 100 units sideways.
        Assert.Equal(new[] { false }, locks);
        Assert.Equal(0, pager.TransformToX);
    }
}
