namespace Quillmere.Platform;

/// <summary>The game's one source of random numbers.</summary>
public interface IRandom
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/> − 1; <paramref name="min"/> when the range is empty.</summary>
    int Range(int min, int max);
    /// <summary>A number between the two, both included, also when the first is the larger.</summary>
    float Range(float min, float max);
}

/// <summary>Random numbers from the runtime's generator, seedable.</summary>
public sealed class SystemRandom : IRandom
{
    private const int Steps = 1 << 24;
    private readonly Random _rng;

    public SystemRandom(int? seed = null) { _rng = seed is { } s ? new Random(s) : new Random(); }

    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    public float Range(float min, float max)
    {
        // Steps + 1 outcomes so that both ends can come up.
        float t = _rng.Next(0, Steps + 1) / (float)Steps;
        float v = min + (max - min) * t;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        return Math.Clamp(v, lo, hi);
    }
}

/// <summary>
/// Draws given in advance, in order, for tests. Each draw checks that the scripted value fits the range asked
/// for, and every request is logged, so a test can assert both the outcome and the order of the draws.
/// </summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly Queue<object> _draws = new();

    public List<string> Log { get; } = new();
    public int Remaining => _draws.Count;

    public ScriptedRandom(params object[] draws) { Enqueue(draws); }

    public ScriptedRandom Enqueue(params object[] draws)
    {
        foreach (var d in draws)
            _draws.Enqueue(d switch
            {
                int i => (object)i,
                float f => f,
                double dd => (float)dd,
                _ => throw new ArgumentException($"A draw is an int or a float, not {d?.GetType().Name}."),
            });
        return this;
    }

    public int Range(int min, int max)
    {
        Log.Add($"int {min}..{max}");
        if (!_draws.TryDequeue(out var d)) throw new InvalidOperationException($"No scripted draw left for int {min}..{max}.");
        if (d is not int v) throw new InvalidOperationException($"Draw for int {min}..{max} was scripted as float {d}.");
        int hi = max <= min ? min : max - 1;
        if (v < min || v > hi) throw new InvalidOperationException($"Scripted {v} is outside int {min}..{max}.");
        return v;
    }

    public float Range(float min, float max)
    {
        Log.Add($"float {min}..{max}");
        if (!_draws.TryDequeue(out var d)) throw new InvalidOperationException($"No scripted draw left for float {min}..{max}.");
        float v = d is float f ? f : throw new InvalidOperationException($"Draw for float {min}..{max} was scripted as int {d}.");
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        if (v < lo || v > hi) throw new InvalidOperationException($"Scripted {v} is outside float {min}..{max}.");
        return v;
    }
}
