using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Drag scrolling of a list whose content moves up as its local y grows: a drag on the surface named
/// <see cref="SurfaceName"/> adds to a speed that moves the content and decays by e^(−4 t), so the list keeps
/// gliding after the finger is lifted; the wheel adds to the same speed. The content stays within 0 to its
/// height − <see cref="VisibleHeight"/> (0 for a list that fits). Each list owns one and runs <see cref="Step"/> once per frame while open.
/// </summary>
public sealed class Poruszanie
{
    public const string SurfaceName = "Scroll View";
    public const float Decay = -4f, Speed = 4f, StopBelow = 0.01f;

    /// <summary>The list is being scrolled (dragged or gliding).</summary>
    public bool InputListPrzewin;
    /// <summary>Scrolling speed: accumulated pointer movement in canvas units.</summary>
    public float roznica;

    /// <summary>The scrolling content; its height is the list's length.</summary>
    public Element? Content;
    /// <summary>The list's visible height, canvas units.</summary>
    public float VisibleHeight = 238f;
    /// <summary>Canvas units one wheel notch adds to the speed (about as far as the list travels for it).</summary>
    public float WheelStep = 68f;

    /// <summary>
    /// One frame: start a drag on the surface, follow it and glide, take the wheel over the surface, then clamp.
    /// <paramref name="canvasScale"/> is the canvas's vertical scale (pixels per unit); <paramref name="deltaY"/>
    /// the pointer's vertical movement this frame, pixels; <paramref name="hovered"/> the element under the pointer;
    /// <paramref name="pressedThisFrame"/> says the press began this frame.
    /// </summary>
    public void Step(Element? dragged, bool held, float deltaY, float canvasScale, float wheel, Element? hovered, float dt,
        bool pressedThisFrame = false)
    {
        // A new press brings the jump from wherever the pointer was before (a touch lands anywhere); only movement
        // while held counts.
        if (pressedThisFrame) deltaY = 0;
        var content = Content;
        if (content == null) return;
        float y = content.LocalY, height = content.Height;
        if (dragged != null && dragged.Name == SurfaceName && y >= 0 && y <= height && held) InputListPrzewin = true;

        // The desktop's wheel over the list scrolls it the same way, through the same glide.
        if (wheel != 0 && !held && Over(hovered))
        {
            roznica += wheel * WheelStep;
            InputListPrzewin = true;
        }

        float s = canvasScale == 0 ? 1 : canvasScale;
        if (InputListPrzewin)
        {
            if (held) roznica += -1f / s * deltaY;
            content.LocalY -= roznica * Speed * dt;
            roznica += roznica * Decay * dt;
            if (roznica > -StopBelow && roznica < StopBelow && !held)
            {
                InputListPrzewin = false;
                roznica = 0;
            }
        }

        Clamp();
    }

    /// <summary>Sends the list gliding by about <paramref name="down"/> units (negative goes up), as a swipe would.</summary>
    public void Push(float down)
    {
        roznica -= down;
        InputListPrzewin = true;
    }

    /// <summary>Keeps the content within 0 to its height − the visible height (writing (0, y, 0)).</summary>
    public void Clamp()
    {
        var content = Content;
        if (content == null) return;
        if (content.LocalY < 0) content.LocalPosition = new System.Numerics.Vector3(0, 0, 0);
        // A list shorter than its view rests at the top instead of being pushed down to the view's bottom.
        float max = MathF.Max(0, content.Height - VisibleHeight);
        if (content.LocalY > max) content.LocalPosition = new System.Numerics.Vector3(0, max, 0);
    }

    private static bool Over(Element? hovered)
    {
        for (var e = hovered; e != null; e = e.Parent)
            if (e.Name == SurfaceName) return true;
        return false;
    }
}
