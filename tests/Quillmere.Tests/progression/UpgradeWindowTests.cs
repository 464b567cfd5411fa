/*
 * Checks the upgrade window around the trees: the balance line, the card with its buy control, and
 * the strip of three pages that swipes sideways and scrolls vertically. A drag is settled as
 * either horizontal or vertical, shown by XMove and YMove, and the pages' Vertical flags are on
 * only while a vertical scroll is under way or gliding out. The page on screen decides which
 * tree's selection InMenuSelect names, and through it what Buy acts on. Pages lie 320 units apart,
 * so page 2 rests at TransformX 640.
 */
using Quillmere.Platform;
using System.Numerics;

namespace Quillmere.Tests.Progression;

/// <summary>The upgrade window: the balance, the buy control and the pager over three scrolling pages.</summary>
public class UpgradeWindowTests
{
    private const string Page0 = UpgradeScene.Body + "/Pages/Strip/Page0";

    private static bool[] Vertical(UpgradeScene s) =>
        new[] { s.Window.ScrollComponent!, s.Window.ScrollComponent2!, s.Window.ScrollComponent3! }.Select(v => v.Vertical).ToArray();

    [Fact]
    public void The_balance_line_shows_the_prefix_and_the_points_and_changes_at_once_after_a_purchase()
    {
        var s = new UpgradeScene(points: 3).Open();
        Assert.Equal("Your points: 3", s.Window.GUIT[UpgradeWindow.PointsText].Text);
        Assert.Equal("Cost in points: 1", s.Video.PointsRequiredText!.Text);

        s.H.Tap(UpgradeScene.BuyControl);

        Assert.Equal("Your points: 2", s.Window.GUIT[UpgradeWindow.PointsText].Text);
    }

    [Fact]
    public void Opening_marks_what_is_already_bought_mutes_what_is_out_of_reach_and_names_every_icon()
    {
        var s = new UpgradeScene(points: 1);
        s.Game.GameUpgrade[0].Buy = true;           // as the loader restores it
        s.Game.GameUpgrade[2].Buy = true;
        // Setting Buy alone leaves the icon as it was; the tick appears only after opening the
        // window refreshes the trees.
        Assert.False(s.H.Get(UpgradeScene.Icon(2, 2) + "/Owned").Active);

        s.Open();

        var colours = UpgradeTrees.Load(s.H.Engine.Content).Game;
        Assert.Equal(colours[2].Colour, s.Game.GameUpgrade[2].Icon[0].Color);             // bought: its colour and a tick
        Assert.True(s.H.Get(UpgradeScene.Icon(2, 2) + "/Owned").Active);
        Assert.Equal(colours[1].Colour, s.Game.GameUpgrade[1].Icon[0].Color);             // its root is bought, a point waits
        Assert.False(s.H.Get(UpgradeScene.Icon(2, 1) + "/Owned").Active);
        Assert.Equal(Rgba.Lerp(colours[4].Colour, UpgradeTree.MutedGrey, 0.6f), s.Game.GameUpgrade[4].Icon[0].Color); // a point short
        Assert.Equal(Rgba.Lerp(colours[5].Colour, UpgradeTree.MutedGrey, 0.6f), s.Game.GameUpgrade[5].Icon[0].Color); // its prerequisite missing
        Assert.Equal("Cubenook", s.H.Get(UpgradeScene.Icon(2, 2) + "/Name/Text").Label!.Text);
    }

    [Fact]
    public void The_card_follows_the_page_on_screen_and_buy_acts_only_on_what_it_shows()
    {
        var s = new UpgradeScene(points: 5).Open();
        Assert.Equal("Vlogs", s.Video.TitleText!.Text);

        // The live page holds no selection yet: the card shows only its hint, and the buy control is gone.
        s.H.Tap(UpgradeScene.Body + "/Tabs/Page1");
        s.H.Step();
        // The value -1 stands for a page on which nothing has been selected yet.
        Assert.Equal(-1, s.Window.InMenuSelect);
        Assert.False(s.H.Get(UpgradeScene.Details + "/Sheet0").Active);
        Assert.Equal(new[] { false, false, false }, s.Controls);
        Assert.Equal("Choose an upgrade above to see what it brings.", s.H.Get(UpgradeScene.Details + "/Hint").Label!.Text);
        Assert.True(s.H.Get(UpgradeScene.Details + "/Hint").ActiveInHierarchy);
        // The call bypasses the hidden control, showing that the purchase itself is refused
        // without a selection: the balance stays at 5.
        s.Window.BuyButton();
        Assert.Equal(5, s.Window.Point);

        // The strip has to come to rest before the tap, because icons are tapped at their place on
        // screen.
        s.ShowPage(1);
        s.H.Tap(UpgradeScene.Icon(1, 0));
        Assert.False(s.H.Get(UpgradeScene.Details + "/Hint").Active);
        Assert.Equal((1, s.Live.LiveUpgrade[0].Title), (s.Window.InMenuSelect, s.Live.TitleText!.Text));

        // Back on the videos page the card is the video selection again, and Buy buys that one only.
        s.H.Tap(UpgradeScene.Body + "/Tabs/Page0");
        s.H.Step();
        Assert.Equal((0, "Vlogs"), (s.Window.InMenuSelect, s.Video.TitleText!.Text));
        s.H.Tap(UpgradeScene.BuyControl);
        Assert.True(s.Video.VideoUpgrade[0].Buy);
        Assert.False(s.Live.LiveUpgrade[0].Buy);
        Assert.Equal(4, s.Window.Point);

        // The live page keeps its own selection.
        s.ShowPage(1);
        Assert.Equal((1, s.Live.LiveUpgrade[0].Title), (s.Window.InMenuSelect, s.Live.TitleText!.Text));

        s.Window.InMenuSelect = 3;                  // names no tree
        s.Window.BuyButton();
        Assert.Equal(4, s.Window.Point);
    }

    /// <summary>
    /// The columns are tree, index, points, whether the tree's root is bought, and the expected
    /// message. The live root costs 5, so 3 points leave 2 missing; a price of 2 with 1 point
    /// leaves 1. Where either of two prerequisites would do, both are named, joined by "or".
    /// </summary>
    [Theory]
    [InlineData(0, 2, 5, false, "Buy first: Vlogs")]              // the root is not bought
    [InlineData(0, 2, 1, true, "Points missing: 1")]              // the root is bought, 2 points cost
    [InlineData(1, 2, 9, false, "Buy first: Live vlog or Live gaming")]
    [InlineData(1, 0, 3, false, "Points missing: 2")]
    public void A_locked_upgrade_says_what_it_lacks(int tree, int id, int points, bool rootBought, string lack)
    {
        var s = new UpgradeScene(points: points).Open();
        // Has to come before Select, which works out the message from the flags as they are then.
        if (rootBought) s.Entry(tree, 0).Buy = true;
        s.ShowPage(tree);
        s.Tree(tree).Select(id);

        Assert.Equal(new[] { false, true, false }, s.Controls);
        Assert.Equal(lack, s.H.Get(UpgradeScene.Details + "/NotAvailable/Text").Label!.Text);
    }

    [Theory]
    [InlineData(UpgradeScene.Details, 0)]
    [InlineData(UpgradeScene.Body + "/Balance", 0)]
    [InlineData(Page0, 1)]
    public void Only_a_swipe_that_starts_on_a_page_turns_it(string from, int page)
    {
        var s = new UpgradeScene().Open();
        var start = s.Centre(from);
        s.H.PointerDown(start);
        // Twelve moves of 10 add up to 120 units to the left, the same swipe for each starting
        // place, so only the place decides whether the page turns.
        for (int i = 1; i <= 12; i++) s.H.MovePointer(start + new Vector2(-10 * i, 0));
        // The press is registered wherever it starts; XMove is what tells a swipe on a page from
        // the others.
        Assert.True(s.Window.Input);
        Assert.Equal(page == 1, s.Window.XMove);

        s.H.PointerUp().Run(1.5f);

        Assert.Equal(page, s.Window.InMenuId);
        Assert.Equal(page * 320, s.Window.TransformX, 1);
    }

    [Fact]
    public void A_diagonal_drag_pages_the_window_and_leaves_vertical_scrolling_off()
    {
        var s = new UpgradeScene().Open();
        var view = s.Window.ScrollComponent!;
        var start = s.Centre(Page0);
        s.H.PointerDown(start);
        s.H.MovePointer(start + new Vector2(-10, 0));            // the drag begins here
        Assert.Same(s.Window.scroll, s.PED.PointerDrag);
        s.Window.SetVertical(true);                               // as after an earlier vertical drag still gliding

        // Measured from the previous position at (-10, 0), this move is 6 along both axes. The tie
        // goes to the horizontal direction.
        s.H.MovePointer(start + new Vector2(-16, 6));             // 6 sideways and 6 up in one frame
        Assert.True(s.Window.XMove);
        Assert.False(s.Window.YMove);
        float locked = view.Offset;
        // The pointer rises another 54 units here, which would scroll the page if its vertical
        // flag were still on.
        s.H.MovePointer(start + new Vector2(-60, 60));

        Assert.Equal(new[] { false, false, false }, Vertical(s));
        Assert.Equal(locked, view.Offset);                        // from the lock on, the page no longer scrolls
        Assert.True(s.Window.TransformToX > 0);
        s.H.PointerUp().Run(1.5f);
        Assert.Equal(1, s.Window.InMenuId);
        Assert.Equal(new[] { false, false, false }, Vertical(s));
    }

    [Fact]
    public void A_vertical_drag_scrolls_every_page_again_and_the_page_glides_on_until_it_rests_frozen()
    {
        var s = new UpgradeScene().Open();
        var view = s.Window.ScrollComponent!;
        s.H.Run(0.2f);
        Assert.Equal(new[] { false, false, false }, Vertical(s));  // at rest the pages are frozen

        var start = s.Centre(Page0);
        s.H.PointerDown(start);
        for (int i = 1; i <= 10; i++) s.H.MovePointer(start + new Vector2(0, 6 * i));
        Assert.True(s.Window.YMove);
        // All three pages are unlocked together, although the drag touches only the first.
        Assert.Equal(new[] { true, true, true }, Vertical(s));
        Assert.True(view.Offset > 0);

        s.H.PointerUp();
        float released = view.Offset;
        s.H.Step();
        Assert.True(view.Vertical);
        // The offset still grows after the release, so the page keeps its momentum and must stay
        // unlocked until that runs out.
        Assert.True(view.Offset > released);

        s.H.StepUntil(() => !view.Vertical, 640);
        float rest = view.Offset;
        s.H.Run(1);
        Assert.Equal(rest, view.Offset);
        Assert.Equal(new[] { false, false, false }, Vertical(s));
    }

    /// <summary>
    /// Each frame moves one page by the given share of its range while the others rest, so the
    /// summed change equals that share: 0.0004 is above the limit and keeps scrolling on, 0.00025
    /// is below it and freezes the pages.
    /// </summary>
    [Theory]
    [InlineData(0.0004f, true)]
    [InlineData(0.00025f, false)]
    public void A_page_freezes_once_the_summed_bars_move_by_less_than_0_0003_in_a_frame(float barPerFrame, bool keepsScrolling)
    {
        var s = new UpgradeScene().Open();
        var view = s.Window.ScrollComponent!;
        // Pages at rest are frozen, so scrolling has to be switched on first for the freeze to be
        // seen.
        s.Window.SetVertical(true);
        for (int i = 0; i < 5; i++)
        {
            view.Offset += barPerFrame * view.Range;
            s.H.Step();
        }
        Assert.Equal(keepsScrolling, view.Vertical);
    }

    [Fact]
    public void The_mouse_wheel_still_scrolls_a_frozen_page()
    {
        var s = new UpgradeScene().Open();
        var view = s.Window.ScrollComponent!;
        s.H.Run(0.2f);
        Assert.False(view.Vertical);

        s.H.Wheel(Page0, -1);

        // One wheel notch moves the page by one WheelStep even though its vertical flag is off, so
        // that flag limits dragging and not the wheel.
        Assert.Equal(view.WheelStep, view.Offset, 2);
    }

    [Theory]
    [InlineData(0, -90)]
    [InlineData(1, 0)]
    [InlineData(2, 90)]
    public void A_page_tab_moves_the_strip_there_and_the_indicator_follows(int page, float indicator)
    {
        var s = new UpgradeScene().Open();
        // The window opens on page 0, so that case starts from page 1; otherwise the tap would
        // have nothing to move.
        if (page == 0) s.ShowPage(1);

        s.H.Tap($"{UpgradeScene.Body}/Tabs/Page{page}").Run(2);

        Assert.Equal(page, s.Window.InMenuId);
        Assert.Equal(page * 320, s.Window.TransformX, 1);
        // The strip itself moves left as TransformX grows, hence the opposite sign: page 2 puts it
        // at -640.
        Assert.Equal(-page * 320, s.Window.GUITra[UpgradeWindow.Strip].LocalX, 1);
        Assert.Equal(indicator, s.Window.GUITra[UpgradeWindow.Indicator].LocalX, 1);
        Assert.Equal(new[] { page == 0, page == 1, page == 2 }, s.Window.GUIB.Select(c => c.Active).ToArray());
    }

    [Fact]
    public void The_back_key_closes_the_open_window()
    {
        var s = new UpgradeScene().Open();
        s.H.Escape();
        // The key only starts the closing; animWindowOn stays set until the animation ends, so the
        // content is checked after that.
        Assert.True(s.Window.animWindowOff);
        s.H.StepUntil(() => !s.Window.animWindowOn);
        Assert.False(s.H.Get(UpgradeScene.Body).ActiveInHierarchy);
    }
}
