using System.Numerics;

namespace Quillmere.Platform;

/// <summary>What the pointer hits: the element and the point, pixels.</summary>
public readonly record struct HitRecord(Element? Element, Vector2 ScreenPosition)
{
    public bool IsValid => Element != null;
}

/// <summary>
/// The one shared pointer record. The engine updates it every frame and hands this same object with every pointer
/// event, so a listener that keeps it sees the gesture's later updates.
/// Positions are pixels with the origin at the bottom-left.
/// </summary>
public sealed class PointerRecord
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame, pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The current press may still count as a click (no drag has begun).</summary>
    public bool EligibleForClick { get; internal set; }
    /// <summary>The topmost element under the pointer.</summary>
    public Element? PointerEnter { get; internal set; }
    /// <summary>The element that took the current (or last) press; cleared when a drag takes the gesture over.</summary>
    public Element? PointerPress { get; internal set; }
    /// <summary>The element that took the press before the current one.</summary>
    public Element? LastPointerPress { get; internal set; }
    /// <summary>The element being dragged, once the pointer has moved past the drag threshold; none otherwise.</summary>
    public Element? PointerDrag { get; internal set; }
    /// <summary>The element that would take a drag of the current press, before the threshold is passed.</summary>
    public Element? PotentialDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool UseDragThreshold { get; internal set; } = true;
    public HitRecord CurrentRaycast { get; internal set; }
    /// <summary>The primary button is held.</summary>
    public bool Held { get; internal set; }
    /// <summary>The primary button went down this frame.</summary>
    public bool PressedThisFrame { get; internal set; }
    /// <summary>The primary button came up this frame.</summary>
    public bool ReleasedThisFrame { get; internal set; }
    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float Wheel { get; internal set; }
}

/// <summary>An object told about pointer events over an element. Each event names the shared pointer record.</summary>
public interface IPointerListener
{
    void PointerEntered(Element element, PointerRecord pointer) { }
    void PointerLeft(Element element, PointerRecord pointer) { }
    /// <summary>Return true to take the press, so that it goes no further up the tree.</summary>
    bool PointerPressed(Element element, PointerRecord pointer) => false;
    void PointerReleased(Element element, PointerRecord pointer) { }
}

/// <summary>Input of one frame, as the host (window or harness) read it.</summary>
public struct FrameInput
{
    /// <summary>Pointer position, pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition;
    public bool PointerHeld;
    /// <summary>The button went down during the frame, even if it is up again (from the window's events).</summary>
    public bool PointerPressed;
    /// <summary>The button came up during the frame, even if it is down again.</summary>
    public bool PointerReleased;
    public float Wheel;
    public bool Escape;
    public bool Backspace;
    public bool Enter;
    public bool Left, Right;
    /// <summary>Tab moves the keyboard focus: +1 to the next control, −1 (with Shift) to the previous one.</summary>
    public int Tab;
    /// <summary>Characters typed this frame.</summary>
    public string? Typed;
    /// <summary>Clipboard text pasted this frame.</summary>
    public string? Paste;
    /// <summary>Screen size in pixels; zero keeps the previous size.</summary>
    public Vector2 ScreenSize;
    /// <summary>The controller, held state; it stays as it is from frame to frame until the host reads it anew.</summary>
    public GamepadState Pad;
}
