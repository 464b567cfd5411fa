using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The window in which the player spends upgrade points: the balance, and the video, live and game trees on three
/// pages that scroll vertically and are swiped between or jumped to. The single buy control acts on the tree of the
/// last selection, whichever page is shown.
/// </summary>
public sealed partial class UpgradeWindow : PagedWindowScreen
{
    /// <summary>A scroll view whose summed bar values move by less than this in a frame is at rest.</summary>
    public const float RestDelta = 0.0003f;

    /// <summary>Unspent upgrade points.</summary>
    public int Point;
    /// <summary>The tree of the last selection: 0 video, 1 live, 2 game.</summary>
    public int InMenuSelect;
    /// <summary>[0] prefix of the trees' points-required line, [1] prefix of the balance line.</summary>
    public List<string> TextLanguages = new() { "", "" };
    /// <summary>The language lines of <see cref="TextLanguages"/>, as data/upgrades.json names them.</summary>
    public int[] TextLines = Array.Empty<int>();
    public UpgradeVideo? UpgradeVideo;
    public UpgradeOther? UpgradeOther;
    public UpgradeGame? UpgradeGame;

    /// <summary>The drag surface outside the scroll views.</summary>
    public Element? mask;
    /// <summary>The three pages' scroll views as drag surfaces.</summary>
    public Element? scroll, scroll2, scroll3;
    /// <summary>Their scrolling, switched on and off by the pager; their bar values tell whether they still move.</summary>
    public ScrollView? ScrollComponent, ScrollComponent2, ScrollComponent3;
    public ScrollView? ScrollComponentBar, ScrollComponentBar2, ScrollComponentBar3;
    /// <summary>[0] the strip that carries the pages; [1] the page indicator.</summary>
    public List<Element> GUITra = new();
    /// <summary>[0] the balance line.</summary>
    public List<Label> GUIT = new();
    /// <summary>Sum of the three bar values as last seen while no drag was under way, and in this frame.</summary>
    public float last, now;


    /// <summary>The trees by their number.</summary>
    public UpgradeTree?[] Trees => new UpgradeTree?[] { UpgradeVideo, UpgradeOther, UpgradeGame };

    public UpgradeWindow()
    {
        // The back key is read by the pager step.
        Window.Escape = EscapeRule.Never;
        Pager.IndicatorTravel = 180f;
        Pager.CountsAsDrag = e => e != null && (ReferenceEquals(e, mask) || IsScroll(e));
        Pager.TakesLock = IsScroll;
        Pager.Locked = horizontal => SetVertical(!horizontal);
        Pager.Idle = FreezeAtRest;
        Pager.Back = () => animWindowOff = true;
    }

    /// <summary>The back key closes the window as the pager's back step does, also before it is fully open.</summary>
    protected override void AddBackLayers(List<BackLayer> into) => into.Add(BackLayer.Of(Window, () => animWindowOff = true));

    private bool Built => GUIR.Count > 3;

    public override void Start()
    {
        if (!Built) return;
        base.Start();
        Pager.ShowPages();
        Pager.Place();
    }

    public override void Update()
    {
        if (Built) PagedFrame();
    }

    protected override void OpenFrame()
    {
        ShowBalance();
        FollowPage();
    }

    protected override void AfterPagerStep(PointerRecord pointer) => WheelAtRest(pointer);

    private int _shownPoint = int.MinValue;
    private string? _shownPrefix;

    /// <summary>The balance line: the prefix, a space and the points; built again only when one of them changes.</summary>
    private void ShowBalance()
    {
        if (GUIT.Count == 0) return;
        var prefix = TextLanguages[1];
        if (Point == _shownPoint && ReferenceEquals(prefix, _shownPrefix)) return;
        _shownPoint = Point;
        _shownPrefix = prefix;
        GUIT[PointsText].Text = prefix + " " + Point;
    }

    /// <summary>Every tree shows its icons' states again: points spent in one change what the others can reach.</summary>
    public void RefreshTrees()
    {
        UpgradeVideo?.Refresh();
        UpgradeOther?.Refresh();
        UpgradeGame?.Refresh();
    }

    protected override void OnOpeningStarted()
    {
        RefreshTrees();
        _cardPage = -1;
        FollowPage();
    }

    /// <summary>Jump to a page; the strip glides there.</summary>
    public void MoveTo(int IdMenu) => Pager.MoveTo(IdMenu);

    /// <summary>Buys in the tree of the last selection.</summary>
    public void BuyButton()
    {
        switch (InMenuSelect)
        {
            case 0: UpgradeVideo?.BuyButton(); break;
            case 1: UpgradeOther?.BuyButton(); break;
            case 2: UpgradeGame?.BuyButton(); break;
        }
    }

    private bool IsScroll(Element? e) =>
        e != null && (ReferenceEquals(e, scroll) || ReferenceEquals(e, scroll2) || ReferenceEquals(e, scroll3));

    /// <summary>Vertical scrolling on or off in all three pages.</summary>
    public void SetVertical(bool on)
    {
        if (ScrollComponent != null) ScrollComponent.Vertical = on;
        if (ScrollComponent2 != null) ScrollComponent2.Vertical = on;
        if (ScrollComponent3 != null) ScrollComponent3.Vertical = on;
    }

    private float BarSum() =>
        (ScrollComponentBar?.VerticalValue ?? 0) + (ScrollComponentBar2?.VerticalValue ?? 0) + (ScrollComponentBar3?.VerticalValue ?? 0);

    /// <summary>
    /// A page keeps gliding after a vertical drag while it still moves and is frozen once it rests, so the next
    /// sideways swipe cannot scroll it.
    /// </summary>
    private void FreezeAtRest()
    {
        now = BarSum();
        float moved = now - last;
        if (moved > -RestDelta && moved < RestDelta) SetVertical(false);
        last = BarSum();
    }

    // Pages rest frozen, which would swallow the mouse wheel of the desktop; a notch over a page still scrolls it.
    private void WheelAtRest(PointerRecord pointer)
    {
        if (pointer.Wheel == 0 || pointer.Held) return;
        for (var e = pointer.PointerEnter; e != null; e = e.Parent)
        {
            if (!IsScroll(e)) continue;
            if (e.Scroll is { Vertical: false } view) view.Offset -= pointer.Wheel * view.WheelStep;
            return;
        }
    }
}
