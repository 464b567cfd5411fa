namespace Quillmere.Platform;

/// <summary>
/// The player's accessibility choices as the engine applies them: the text size every label lays itself out for,
/// shortened motion, and the colour-safe marks. The game reads and stores them; the engine of the running game owns
/// one and makes it <see cref="Current"/>.
/// </summary>
public sealed class AccessSettings
{
    /// <summary>The text sizes a player may choose, as factors of the designed size.</summary>
    public static readonly float[] TextScales = { 1f, 1.25f, 1.5f };
    /// <summary>The smallest frame time motion runs with while it is reduced: windows, pages and tweens finish in a few frames.</summary>
    public const float ReducedMotionStep = 0.07f;

    private static readonly AsyncLocal<AccessSettings?> _current = new();
    private static readonly AccessSettings Defaults = new();
    private float _textScale = 1f;
    private bool _colourSafe;

    /// <summary>The settings of the running engine on this flow of control; the defaults when none runs.</summary>
    public static AccessSettings Current
    {
        get => _current.Value ?? Defaults;
        set => _current.Value = value;
    }

    /// <summary>Every text is laid out at its size times this (1 to 2), as far as its box allows.</summary>
    public float TextScale
    {
        get => _textScale;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
            if (v == _textScale) return;
            _textScale = v;
            Element.TreeChanged();
        }
    }

    /// <summary>Slides and fades are shortened to a few frames.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Every state told by colour is also told by a shape or a word.</summary>
    public bool ColourSafe
    {
        get => _colourSafe;
        set
        {
            if (value == _colourSafe) return;
            _colourSafe = value;
            Element.TreeChanged();
        }
    }

    /// <summary>The frame time an animation advances by: the real one, or a few frames' worth while motion is reduced.</summary>
    public float MotionTime(float dt) => ReducedMotion ? MathF.Max(dt, ReducedMotionStep) : dt;
}
