using System.Numerics;

namespace Quillmere.Platform;

// The controller's half of the routing: it drives the keyboard's focus ring. The D-pad and the left stick move it to
// the nearest control in that direction, A presses, the shoulders page the pager or tabs in view, the right stick
// and the triggers scroll the list in view (B is the back key, read by the engine).
public sealed partial class EventSystem
{
    /// <summary>The controller's actions of this frame.</summary>
    public GamepadActions Gamepad { get; } = new();
    /// <summary>The controller was used more lately than the keyboard and the pointer: screens show its hints.</summary>
    public bool ControllerLast { get; private set; }

    private void Pad()
    {
        var pad = Gamepad;
        if (pad.ConnectionChanged && !pad.Connected) ControllerLast = false;
        if (!pad.Used) return;
        ControllerLast = true;
        KeyboardLast = false;
        if (pad.Move != NavDirection.None) MoveFocus(pad.Move);
        if (pad.Scroll != 0) PadScroll(pad.Scroll);
        if (pad.Page != 0) PadPage(pad.Page);
        if (pad.Press)
        {
            if (KeyboardFocus is { } k && Reachable(k))
            {
                if (k.Button is { Interactive: true } b) Click(k, b);
                else if (k.Input is { Interactive: true, Suggest: { } suggest } field)
                {
                    field.Text = suggest();
                    field.OnValueChanged?.Invoke(field.Text);
                }
            }
            else MoveKeyboardFocus(1);
        }
    }

    /// <summary>
    /// Moves the focus to the nearest reachable control in a direction: the one whose centre lies that way, closest
    /// along it and then across it (to its edge). With none there, a list holding the focus scrolls one step that way
    /// instead; with no focus yet, the first control in reading order takes it.
    /// </summary>
    public void MoveFocus(NavDirection direction)
    {
        var candidates = Candidates();
        if (candidates.Count == 0) return;
        if (KeyboardFocus is not { } k || !candidates.Contains(k))
        {
            FocusControl(candidates[0]);
            return;
        }
        var axis = direction switch
        {
            NavDirection.Up => new Vector2(0, 1), NavDirection.Down => new Vector2(0, -1),
            NavDirection.Left => new Vector2(-1, 0), _ => new Vector2(1, 0),
        };
        var from = k.ScreenCenter;
        float slack = 2 * MathF.Max(0.1f, _engine.CanvasScale);
        Element? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (ReferenceEquals(c, k)) continue;
            var d = c.ScreenCenter - from;
            float along = Vector2.Dot(d, axis);
            if (along <= slack) continue;
            // Across is measured to the control's edge, so a wide field straight below counts as straight below.
            var (min, max) = ScreenBounds(c);
            float across = axis.X == 0
                ? MathF.Max(0, MathF.Max(min.X - from.X, from.X - max.X))
                : MathF.Max(0, MathF.Max(min.Y - from.Y, from.Y - max.Y));
            // Leaning far to the side counts heavily, so a row's neighbour wins over a control two rows away.
            float score = along + 3 * across;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        if (best != null) { FocusControl(best); return; }
        if (axis.X == 0 && FindUp(k, Scrolls) is { } list) Wheel(list, axis.Y);
    }

    private static (Vector2 Min, Vector2 Max) ScreenBounds(Element e)
    {
        var r = e.LocalRect;
        var a = Vector2.Transform(new Vector2(r.Left, r.Bottom), e.WorldMatrix);
        var b = Vector2.Transform(new Vector2(r.Right, r.Top), e.WorldMatrix);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Scrolls the list holding the focus, else the topmost list in view; the focus stays in the list.</summary>
    private void PadScroll(float notches)
    {
        var k = KeyboardFocus;
        var target = FindUp(k, Scrolls);
        if (target == null || !Reachable(k!))
        {
            target = null;
            if (_engine.Root is { } root) TopmostInView(root, Scrolls, ref target);
        }
        if (target == null) return;
        Wheel(target, notches);
        if (k != null && !Reachable(k)) StayInList(k);
    }

    /// <summary>
    /// A focused row that scrolled out of its list's view hands the focus to the row in view nearest its place,
    /// rather than to the first control of the window; says whether it did.
    /// </summary>
    private bool StayInList(Element lost)
    {
        if (!lost.ActiveInHierarchy || FindUp(lost, Scrolls) is not { } list || !InView(list)) return false;
        var from = lost.ScreenCenter;
        Element? nearest = null;
        float best = float.MaxValue;
        foreach (var c in Candidates())
        {
            if (!IsSelfOrAncestor(list, c)) continue;
            float d = Vector2.DistanceSquared(c.ScreenCenter, from);
            if (d < best) { best = d; nearest = c; }
        }
        if (nearest == null) return false;
        FocusControl(nearest);
        return true;
    }

    private static readonly Func<Element, bool> Scrolls = static e => e.Scroll != null || e.WheelScroll != null;

    private static void Wheel(Element list, float notches)
    {
        if (list.Scroll is { } sv) sv.Wheel(notches);
        else list.WheelScroll?.Invoke(notches);
    }

    /// <summary>Pages the topmost pager or row of tabs in view (an element with a page step).</summary>
    private void PadPage(int step)
    {
        Element? target = null;
        if (_engine.Root is { } root) TopmostInView(root, static e => e.PageStep != null, ref target);
        target?.PageStep!(step);
    }

    /// <summary>The last element in drawing order that passes the test and that a tap could reach, or a control inside it.</summary>
    private void TopmostInView(Element e, Func<Element, bool> test, ref Element? found)
    {
        if (!e.Active || e.Destroyed) return;
        if (test(e) && InView(e)) found = e;
        var children = e.Children;
        for (int i = 0; i < children.Count; i++) TopmostInView(children[i], test, ref found);
    }

    private bool InView(Element e)
    {
        if (Reachable(e)) return true;
        // Tabs take no hits between their buttons: any of their controls a tap could reach will do.
        return AnyReachableControl(e);
    }

    private bool AnyReachableControl(Element e)
    {
        if (!e.Active || e.Destroyed) return false;
        if ((e.Button is { Interactive: true } || e.Input is { Interactive: true }) && Reachable(e)) return true;
        var children = e.Children;
        for (int i = 0; i < children.Count; i++)
            if (AnyReachableControl(children[i])) return true;
        return false;
    }
}
