using System.Numerics;

namespace Quillmere.Platform;

/// <summary>
/// Vertical scrolling of a content element inside the view's element, with inertia and the mouse wheel.
/// The content's top edge rests at the view's top edge; scrolling moves it up. The view clips its content.
/// </summary>
public sealed class ScrollView
{
    /// <summary>The element that moves.</summary>
    public Element? Content { get; set; }
    /// <summary>Vertical scrolling on or off; off also stops a glide at once.</summary>
    public bool Vertical
    {
        get => _vertical;
        set { _vertical = value; if (!value) Velocity = 0; }
    }
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 40f;
    /// <summary>Current glide speed, canvas units per second (positive moves the content up).</summary>
    public float Velocity { get; internal set; }
    public bool Dragging { get; internal set; }

    private bool _vertical = true;
    internal Element? View;

    /// <summary>How far the content can move: its height beyond the view's.</summary>
    public float Range => Content == null || View == null ? 0 : MathF.Max(0, Content.Height - View.Height);

    /// <summary>How far the content has moved up from its top position, canvas units.</summary>
    public float Offset
    {
        get
        {
            if (Content == null || View == null) return 0;
            return ContentLocalTop() - View.LocalRect.Top;
        }
        set
        {
            if (Content == null || View == null) return;
            float target = Math.Clamp(value, 0, Range);
            float delta = target - Offset;
            if (delta != 0) Content.LocalY += delta;
        }
    }

    /// <summary>Scroll-bar value: 1 at the top, 0 at the bottom (1 when the content fits).</summary>
    public float VerticalValue
    {
        get { float r = Range; return r <= 0 ? 1 : 1 - Math.Clamp(Offset / r, 0, 1); }
        set => Offset = (1 - Math.Clamp(value, 0, 1)) * Range;
    }

    private float ContentLocalTop()
    {
        var c = Content!;
        return c.LocalY + c.LocalRect.Top * c.Scale.Y;
    }

    internal void DragBy(float unitsUp, float dt)
    {
        if (!Vertical || Content == null) return;
        float before = Offset;
        Offset = before + unitsUp;
        if (dt > 0) Velocity = Vector2.Lerp(new Vector2(Velocity, 0), new Vector2((Offset - before) / dt, 0), 0.5f).X;
    }

    internal void Wheel(float notches)
    {
        if (!Vertical) return;
        Velocity = 0;
        Offset -= notches * WheelStep;
    }

    /// <summary>One frame of gliding after a drag, and keeping the content inside its range.</summary>
    internal void Tick(float dt)
    {
        if (Content == null || View == null) return;
        if (!Dragging && Inertia && Velocity != 0 && Vertical)
        {
            float before = Offset;
            Offset = before + Velocity * dt;
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(Velocity) < 1f || Offset == before) Velocity = 0;
        }
        float o = Offset;
        if (o < 0 || o > Range) Offset = o;
    }

    internal ScrollView CloneView()
    {
        var c = (ScrollView)MemberwiseClone();
        c.Velocity = 0;
        c.Dragging = false;
        return c;
    }

    internal void Remap(Dictionary<Element, Element> map)
    {
        if (Content != null && map.TryGetValue(Content, out var t)) Content = t;
        if (View != null && map.TryGetValue(View, out var v)) View = v;
    }
}
