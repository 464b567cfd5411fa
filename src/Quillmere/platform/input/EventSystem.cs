using System.Numerics;

namespace Quillmere.Platform;

/// <summary>
/// Hit testing and pointer routing. Hits go to the topmost active element that takes hits, inside every mask
/// above it; presses and clicks go to the nearest control up the tree from the hit; drags to the nearest
/// drag surface once the pointer has moved past the drag threshold.
/// </summary>
public sealed partial class EventSystem
{
    private readonly Engine _engine;
    private bool _hasPosition;
    // What the last frame's hit test saw; the same pointer over the same tree hits the same element.
    private bool _hitKnown;
    private Vector2 _hitPosition;
    private int _hitVersion;
    private Element? _hitRoot, _lastHit;

    internal EventSystem(Engine engine) { _engine = engine; }

    public PointerRecord Pointer { get; } = new();
    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;
    /// <summary>The input field that receives typing.</summary>
    public InputField? Focused { get; private set; }
    /// <summary>The control that Enter presses, chosen with Tab; none until Tab is pressed, and again after a pointer press.</summary>
    public Element? KeyboardFocus { get; private set; }
    /// <summary>The keyboard was used more lately than the pointer: screens show their key hints.</summary>
    public bool KeyboardLast { get; private set; }
    /// <summary>The button pressed this frame (by a tap, by Enter or Space, or by its letter), if any.</summary>
    public Element? Clicked { get; private set; }
    /// <summary>Characters typed this frame while no field and no control took them: letters that work as keys.</summary>
    public string? UnclaimedTyping { get; private set; }

    /// <summary>The topmost element that takes hits at a screen point, or none.</summary>
    public Element? Raycast(Vector2 screenPoint)
    {
        var root = _engine.Root;
        if (root == null || !root.Active || !root.Contains(screenPoint)) return null;
        return RaycastIn(root, screenPoint);
    }

    private static Element? RaycastIn(Element e, Vector2 p)
    {
        if (!e.Active || e.Destroyed) return null;
        if (e.Fade is { BlocksHits: false }) return null;
        // Nothing under an element can be hit outside the box around its subtree.
        if (!e.SubtreeMayContain(p)) return null;
        bool inside = e.Contains(p);
        if (e.Mask && !inside) return null;
        var children = e.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastIn(children[i], p);
            if (hit != null) return hit;
        }
        return inside && TakesHits(e) ? e : null;
    }

    private static bool TakesHits(Element e) =>
        (e.Graphic is { Drawn: true, HitTarget: true }) || e.Button != null || e.Input != null || e.Scroll != null
        || e.DragTarget || e.Listeners is { Count: > 0 };

    internal void Process(in FrameInput input, float dt)
    {
        var p = Pointer;
        Clicked = null;
        UnclaimedTyping = null;
        var pos = input.PointerPosition;
        p.Delta = _hasPosition ? pos - p.Position : Vector2.Zero;
        p.Position = pos;
        _hasPosition = true;

        Element? hit;
        int version = Element.TreeVersion;
        if (_hitKnown && pos == _hitPosition && version == _hitVersion && ReferenceEquals(_engine.Root, _hitRoot))
            hit = _lastHit;
        else
        {
            hit = Raycast(pos);
            _hitKnown = true;
            _hitPosition = pos;
            _hitVersion = version;
            _hitRoot = _engine.Root;
            _lastHit = hit;
        }
        p.CurrentRaycast = new HitRecord(hit, pos);
        if (!ReferenceEquals(hit, p.PointerEnter))
        {
            var old = p.PointerEnter;
            p.PointerEnter = hit;
            EnterExit(old, hit);
        }

        // The host may report a press and a release that both fell within this frame (a quick tap): the state
        // alone would miss them, so they make a whole click here, or a release then a new press.
        bool wasHeld = p.Held, held = input.PointerHeld;
        bool releaseFirst = wasHeld && (!held || input.PointerReleased);
        bool pressed = held ? !wasHeld || releaseFirst : input.PointerPressed && !wasHeld;
        bool releaseAfter = pressed && !held;
        p.PressedThisFrame = pressed;
        p.ReleasedThisFrame = releaseFirst || releaseAfter;
        p.Wheel = input.Wheel;

        if (pressed || input.Wheel != 0 || p.Delta != Vector2.Zero) KeyboardLast = false;
        if (releaseFirst) { p.Held = false; Release(hit); }
        p.Held = pressed || held;
        if (pressed) Press(hit);
        else if (held) Move(dt);
        p.Held = held;
        if (releaseAfter) Release(hit);

        if (input.Wheel != 0 && FindUp(hit, static e => e.Scroll != null) is { } sv) sv.Scroll!.Wheel(input.Wheel);

        if (pressed || input.Wheel != 0 || p.Delta != Vector2.Zero) ControllerLast = false;
        Pad();
        Keys(input);
    }

    private void Press(Element? hit)
    {
        var p = Pointer;
        p.PressPosition = p.Position;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.PointerDrag = null;
        p.UseDragThreshold = true;
        KeyboardFocus = null;
        _behind.Clear();

        var fieldElement = FindUp(hit, static e => e.Input is { Interactive: true });
        SetFocus(fieldElement?.Input, fieldElement);

        Element? target = null;
        for (var e = hit; e != null && target == null; e = e.Parent)
        {
            if (e.Button != null || e.Input != null) { target = e; break; }
            if (e.Listeners != null)
                foreach (var l in e.Listeners)
                    if (l.PointerPressed(e, p)) { target = e; break; }
        }
        p.LastPointerPress = p.PointerPress;
        p.PointerPress = target ?? hit;
        p.PotentialDrag = FindUp(hit, static e => e.Scroll != null || e.DragTarget);
        if (p.PotentialDrag?.Scroll is { } s) s.Velocity = 0;
        // Listeners further up still learn of the press, so a tracker anywhere above sees the shared record.
        NotifyUp(hit, target, static (l, e, r) => l.PointerPressed(e, r));
    }

    private void Move(float dt)
    {
        var p = Pointer;
        if (p.PotentialDrag != null && !p.Dragging)
        {
            bool past = !p.UseDragThreshold || Vector2.Distance(p.Position, p.PressPosition) >= DragThreshold;
            if (past && p.PotentialDrag.ActiveInHierarchy)
            {
                p.Dragging = true;
                p.PointerDrag = p.PotentialDrag;
                if (!ReferenceEquals(p.PointerPress, p.PointerDrag))
                {
                    p.EligibleForClick = false;
                    p.PointerPress = null;
                }
                if (p.PointerDrag.Scroll is { } s) s.Dragging = true;
                // The movement that passed the threshold counts as drag too.
                if (p.PointerDrag.Scroll is { } s2) s2.DragBy((p.Position.Y - p.PressPosition.Y) / Math.Max(1e-6f, p.PointerDrag.WorldScale.Y), dt);
                return;
            }
        }
        if (p.Dragging && p.PointerDrag?.Scroll is { } sv && p.Delta.Y != 0)
            sv.DragBy(p.Delta.Y / Math.Max(1e-6f, p.PointerDrag.WorldScale.Y), dt);
    }

    private void Release(Element? hit)
    {
        var p = Pointer;
        var pressed = p.PointerPress;
        if (pressed?.Listeners != null)
            foreach (var l in pressed.Listeners) l.PointerReleased(pressed, p);
        if (pressed != null && p.EligibleForClick)
        {
            var clickTarget = FindUp(hit, static e => e.Button != null || e.Input != null);
            if (ReferenceEquals(clickTarget, pressed) && pressed.Button is { Interactive: true } b && pressed.ActiveInHierarchy)
                Click(pressed, b);
        }
        if (p.PointerDrag?.Scroll is { } sv) sv.Dragging = false;
        p.EligibleForClick = false;
        p.Dragging = false;
        p.PointerDrag = null;
        p.PotentialDrag = null;
        // Listeners up the tree from the hit also hear of the release.
        for (var e = hit; e != null; e = e.Parent)
            if (!ReferenceEquals(e, pressed) && e.Listeners != null)
                foreach (var l in e.Listeners) l.PointerReleased(e, p);
    }

    private void EnterExit(Element? old, Element? now)
    {
        var p = Pointer;
        for (var e = old; e != null; e = e.Parent)
            if (e.Listeners != null && !IsSelfOrAncestor(e, now))
                foreach (var l in e.Listeners) l.PointerLeft(e, p);
        for (var e = now; e != null; e = e.Parent)
            if (e.Listeners != null && !IsSelfOrAncestor(e, old))
                foreach (var l in e.Listeners) l.PointerEntered(e, p);
    }

    private void NotifyUp(Element? from, Element? taken, Func<IPointerListener, Element, PointerRecord, bool> call)
    {
        if (taken == null) return;
        for (var e = taken.Parent; e != null; e = e.Parent)
            if (e.Listeners != null)
                foreach (var l in e.Listeners) call(l, e, Pointer);
    }

    private static bool IsSelfOrAncestor(Element candidate, Element? of)
    {
        for (var e = of; e != null; e = e.Parent)
            if (ReferenceEquals(e, candidate)) return true;
        return false;
    }

    private static Element? FindUp(Element? from, Func<Element, bool> test)
    {
        for (var e = from; e != null; e = e.Parent)
            if (test(e)) return e;
        return null;
    }

    private void Click(Element e, Button b)
    {
        Clicked = e;
        b.OnClick?.Invoke();
    }

    /// <summary>Whether a tap on the element's centre would reach it (nothing covers it, no mask hides it).</summary>
    public bool Reachable(Element e)
    {
        if (!e.ActiveInHierarchy) return false;
        for (var h = Raycast(e.ScreenCenter); h != null; h = h.Parent)
            if (ReferenceEquals(h, e)) return true;
        return false;
    }

    internal void Reset()
    {
        _hitKnown = false;
        _lastHit = _hitRoot = null;
        SetFocus(null);
        KeyboardFocus = null;
        _behind.Clear();
        var p = Pointer;
        p.PointerEnter = p.PointerPress = p.LastPointerPress = p.PointerDrag = p.PotentialDrag = null;
        p.Dragging = false;
        p.EligibleForClick = false;
        p.CurrentRaycast = default;
    }
}
