using System.Numerics;

namespace Quillmere.Platform;

/// <summary>
/// Tells the window whether the frame just stepped would look any different from the last one it drew: a change
/// to a drawn element (tweens, animations and clocks change them through their setters), another screen size, text
/// metrics or quality level, another field taking typing or another caret place, another control chosen by the
/// keyboard or pressed by the pointer, or an input event (a press, a release, the wheel, a key, typing, a controller
/// held or pushed). A pointer
/// that only moves draws nothing by itself: what it moves on screen shows as a change to an element.
/// </summary>
public sealed class RedrawCheck
{
    private bool _drawnOnce;
    private int _drawVersion;
    private Vector2 _screen;
    private ITextMetrics? _metrics;
    private int _quality;
    private InputField? _field;
    private int _caret;
    private string? _fieldText;
    private Element? _keyboardFocus, _pressed;

    /// <summary>Whether the frame must be drawn, after <paramref name="input"/> was stepped.</summary>
    public bool Needed(Engine engine, in FrameInput input)
    {
        if (!_drawnOnce || HasEvents(input) || Element.DrawVersion != _drawVersion) return true;
        var field = engine.Events.Focused;
        return engine.ScreenSize != _screen || !ReferenceEquals(TextMetrics.Current, _metrics)
            || engine.Platform.QualityLevel != _quality || !ReferenceEquals(field, _field)
            || (field != null && (field.Caret != _caret || !ReferenceEquals(field.Text, _fieldText)))
            || !ReferenceEquals(engine.Events.KeyboardFocus, _keyboardFocus) || !ReferenceEquals(Pressed(engine), _pressed);
    }

    /// <summary>Notes what the frame just drawn showed.</summary>
    public void Drawn(Engine engine)
    {
        _drawnOnce = true;
        _drawVersion = Element.DrawVersion;
        _screen = engine.ScreenSize;
        _metrics = TextMetrics.Current;
        _quality = engine.Platform.QualityLevel;
        _field = engine.Events.Focused;
        _caret = _field?.Caret ?? 0;
        _fieldText = _field?.Text;
        _keyboardFocus = engine.Events.KeyboardFocus;
        _pressed = Pressed(engine);
    }

    /// <summary>Whether the frame's input holds an event (not a mere move of the pointer), or a controller not at rest.</summary>
    public static bool HasEvents(in FrameInput input) =>
        input.PointerPressed || input.PointerReleased || input.Wheel != 0 || input.Escape || input.Backspace || input.Enter
        || input.Left || input.Right || input.Tab != 0 || input.Typed != null || input.Paste != null || !input.Pad.AtRest;

    // The control drawn darkened: the one the pointer holds pressed.
    private static Element? Pressed(Engine engine) => engine.Pointer.Held ? engine.Pointer.PointerPress : null;
}
