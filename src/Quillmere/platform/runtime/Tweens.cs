using System.Collections;

namespace Quillmere.Platform;

public enum Ease { Linear, OutQuad, InOutQuad }

/// <summary>A value moved from where it was to a target over a number of seconds. Values are never rounded.</summary>
public sealed class Tween
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private float _from;
    private bool _begun;

    internal Tween(object target, Func<float> get, Action<float> set, float to, float seconds, Ease ease)
    {
        Target = target; _get = get; _set = set; To = to; Duration = seconds; Ease = ease;
    }

    public object Target { get; }
    public float To { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    public float Elapsed { get; private set; }
    public bool Done { get; private set; }
    public Action? OnComplete { get; set; }

    public void Kill() => Done = true;

    internal void Advance(float dt)
    {
        if (Done) return;
        if (!_begun) { _from = _get(); _begun = true; }
        Elapsed += dt;
        float t = Duration <= 0 ? 1 : Math.Clamp(Elapsed / Duration, 0, 1);
        _set(_from + (To - _from) * Apply(Ease, t));
        if (t >= 1)
        {
            Done = true;
            OnComplete?.Invoke();
        }
    }

    internal static float Apply(Ease e, float t) => e switch
    {
        Ease.Linear => t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        _ => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
    };
}

/// <summary>Runs tweens; they start from the value the target has at their first frame.</summary>
public sealed class TweenService
{
    private readonly List<Tween> _running = new();

    public int Count => _running.Count;

    /// <summary>Moves an element's local x to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public Tween MoveX(Element e, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Add(new Tween(e, () => e.LocalX, v => e.LocalX = v, to, seconds, ease));

    /// <summary>Moves an element's local y to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public Tween MoveY(Element e, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Add(new Tween(e, () => e.LocalY, v => e.LocalY = v, to, seconds, ease));

    /// <summary>Fades a fade group's alpha to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public Tween Fade(FadeGroup g, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Add(new Tween(g, () => g.Alpha, v => g.Alpha = v, to, seconds, ease));

    private Tween Add(Tween t)
    {
        _running.Add(t);
        return t;
    }

    internal void Advance(float dt)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.Target is Element { Destroyed: true }) t.Kill();
            t.Advance(dt);
        }
        _running.RemoveAll(static t => t.Done);
    }

    internal void Clear() => _running.Clear();
}

/// <summary>Waits inside a sequence for a number of seconds of frame time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Left { get; internal set; } = seconds;
}

/// <summary>
/// Multi-frame sequences. A sequence is an iterator: yielding null waits one frame, a <see cref="Tween"/> waits for its
/// end, a <see cref="WaitSeconds"/> waits that long, another iterator runs it to its end first.
/// </summary>
public sealed class SequenceService
{
    private sealed class Running(Behaviour? owner, IEnumerator body)
    {
        public readonly Behaviour? Owner = owner;
        public readonly Stack<IEnumerator> Stack = new(new[] { body });
        public object? Waiting;
        public bool Stopped;
    }

    private readonly List<Running> _running = new();
    private readonly List<Running> _added = new();

    public int Count => _running.Count + _added.Count;

    /// <summary>Starts a sequence; its first step runs at once.</summary>
    public object Start(IEnumerator body, Behaviour? owner = null)
    {
        var r = new Running(owner, body);
        Step(r, 0);
        if (!r.Stopped) _added.Add(r);
        return r;
    }

    public void Stop(object handle)
    {
        if (handle is Running r) r.Stopped = true;
    }

    internal void Advance(float dt)
    {
        if (_added.Count > 0) { _running.AddRange(_added); _added.Clear(); }
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Stopped || r.Owner is { Removed: true }) { r.Stopped = true; continue; }
            Step(r, dt);
        }
        _running.RemoveAll(static r => r.Stopped);
    }

    private static void Step(Running r, float dt)
    {
        switch (r.Waiting)
        {
            case Tween t when !t.Done: return;
            case WaitSeconds w:
                w.Left -= dt;
                if (w.Left > 0) return;
                break;
        }
        r.Waiting = null;
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            if (!top.MoveNext()) { r.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator inner: r.Stack.Push(inner); continue;
                case Tween t when !t.Done: r.Waiting = t; return;
                case Tween: continue;
                case WaitSeconds w: r.Waiting = w; return;
                default: return;
            }
        }
        r.Stopped = true;
    }

    internal void RemoveOwnedBy(Func<Behaviour?, bool> test)
    {
        foreach (var r in _running) if (test(r.Owner)) r.Stopped = true;
        foreach (var r in _added) if (test(r.Owner)) r.Stopped = true;
        _running.RemoveAll(static r => r.Stopped);
        _added.RemoveAll(static r => r.Stopped);
    }
}
