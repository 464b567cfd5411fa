namespace Quillmere.Platform;

// The keyboard's half of the routing: the field that takes typing, Tab's focus ring over the controls a tap could
// reach, Enter, Space and access letters, and the focus that follows the window on top.
public sealed partial class EventSystem
{
    /// <summary>Gives typing to a field, or to none; given its element, the field lets go once the element is hidden.</summary>
    public void SetFocus(InputField? field, Element? element = null)
    {
        _focusedElement = field == null ? null : element;
        if (ReferenceEquals(field, Focused)) return;
        Focused?.Focus(false);
        Focused = field;
        field?.Focus(true);
    }
    private Element? _focusedElement;

    private void Keys(in FrameInput input)
    {
        if (input.Tab != 0 || input.Enter || input.Escape || input.Backspace || input.Left || input.Right || !string.IsNullOrEmpty(input.Typed))
        {
            KeyboardLast = true;
            ControllerLast = false;
        }
        if (input.Tab != 0) MoveKeyboardFocus(input.Tab);
        else FollowTop();
        var f = Focused;
        if (f != null && !f.Focused) { Focused = null; f = null; }
        // A field whose screen has closed takes no more typing, as if the player had clicked elsewhere.
        if (f != null && _focusedElement is { ActiveInHierarchy: false }) { SetFocus(null); f = null; }
        if (f == null)
        {
            // Enter and Space press the control chosen with Tab, if a tap could still reach it; letters press their controls.
            bool space = input.Typed?.Contains(' ') == true;
            if ((input.Enter || space) && KeyboardFocus is { } k && Reachable(k) && k.Button is { Interactive: true } b) Click(k, b);
            else if (!string.IsNullOrEmpty(input.Typed) && !PressAccessKey(input.Typed)) UnclaimedTyping = input.Typed;
            return;
        }
        if (input.Backspace) f.Backspace();
        if (input.Left) f.MoveCaret(-1);
        if (input.Right) f.MoveCaret(1);
        if (!string.IsNullOrEmpty(input.Typed)) f.Type(input.Typed);
        // A pasted line break or tab still parts two words on the one line of a field.
        if (!string.IsNullOrEmpty(input.Paste)) f.Type(input.Paste.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ').Replace('\t', ' '));
        if (input.Enter)
        {
            SetFocus(null);
            f.OnSubmit?.Invoke();
        }
    }

    /// <summary>
    /// Moves the keyboard focus to the next (or previous) control a tap could reach, in reading order: rows from the
    /// top, left to right. A field takes typing when it gets the focus.
    /// </summary>
    public void MoveKeyboardFocus(int step)
    {
        if (step == 0) return;
        var candidates = Candidates();
        if (candidates.Count == 0) { KeyboardFocus = null; return; }
        int at = KeyboardFocus == null ? -1 : candidates.IndexOf(KeyboardFocus);
        int next = at < 0 ? (step > 0 ? 0 : candidates.Count - 1) : ((at + Math.Sign(step)) % candidates.Count + candidates.Count) % candidates.Count;
        FocusControl(candidates[next]);
    }

    private void FocusControl(Element e)
    {
        KeyboardFocus = e;
        SetFocus(e.Input is { Interactive: true } field ? field : null, e);
    }

    /// <summary>The controls a tap could reach, in reading order (a list reused from call to call).</summary>
    private List<Element> Candidates()
    {
        var candidates = _candidates;
        candidates.Clear();
        if (_engine.Root is not { } root) return candidates;
        Collect(root, candidates);
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (!Reachable(candidates[i])) candidates.RemoveAt(i);
        _row = 12 * MathF.Max(0.1f, _engine.CanvasScale);
        candidates.Sort(_readingOrder ??= ReadingOrder);
        return candidates;
    }

    private readonly List<Element> _candidates = new();
    private Comparison<Element>? _readingOrder;
    private float _row;

    private int ReadingOrder(Element a, Element b)
    {
        var pa = a.ScreenCenter; var pb = b.ScreenCenter;
        int ra = (int)MathF.Round(-pa.Y / _row), rb = (int)MathF.Round(-pb.Y / _row);
        return ra != rb ? ra.CompareTo(rb) : pa.X.CompareTo(pb.X);
    }

    /// <summary>Controls the focus left under a window that opened over them, the latest last.</summary>
    private readonly List<Element> _behind = new();

    /// <summary>
    /// The focus follows the window on top: when something opens over the focused control, the focus moves to the
    /// first control of what is on top and comes back once the control shows again. A control that only leaves
    /// the screen (its window dropping away) keeps the focus until something else can take it.
    /// </summary>
    private void FollowTop()
    {
        var k = KeyboardFocus;
        if (k == null || Reachable(k) || StayInList(k)) return;
        for (int i = _behind.Count - 1; i >= 0; i--)
        {
            var back = _behind[i];
            if (back.Destroyed || !Reachable(back)) continue;
            _behind.RemoveRange(i, _behind.Count - i);
            FocusControl(back);
            return;
        }
        bool covered = k.ActiveInHierarchy && !k.Destroyed && Raycast(k.ScreenCenter) != null;
        if (!covered && k.ActiveInHierarchy && !k.Destroyed) return;
        var candidates = Candidates();
        if (candidates.Count == 0) return; // the window on top has not slid in yet
        if (covered)
        {
            if (_behind.Count >= 8) _behind.RemoveAt(0);
            _behind.Add(k);
        }
        FocusControl(candidates[0]);
    }

    /// <summary>Presses the reachable control whose access key was typed, if any; says whether one was pressed.</summary>
    private bool PressAccessKey(string typed)
    {
        if (_engine.Root is not { } root) return false;
        foreach (char c in typed)
        {
            if (c == ' ') continue;
            if (FindAccessKey(root, char.ToUpperInvariant(c)) is { Button: { } b } target) { Click(target, b); return true; }
        }
        return false;
    }

    private Element? FindAccessKey(Element e, char key)
    {
        if (!e.Active || e.Destroyed) return null;
        if (e.Button is { Interactive: true } b && char.ToUpperInvariant(b.AccessKey) == key && b.AccessKey != '\0' && Reachable(e)) return e;
        foreach (var c in e.Children)
            if (FindAccessKey(c, key) is { } found) return found;
        return null;
    }

    private static void Collect(Element e, List<Element> into)
    {
        if (!e.Active || e.Destroyed) return;
        if (e.Button is { Interactive: true } || e.Input is { Interactive: true }) into.Add(e);
        foreach (var c in e.Children) Collect(c, into);
    }
}
