using System.Numerics;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Where an element's rectangle lands in the window, in raylib's pixels (origin top-left, y down).
/// Unrotated elements get their rectangle directly; rotated ones a rectangle around their own point, drawn
/// under a pushed transform that moves to <see cref="Origin"/> and turns by <see cref="Angle"/>.
/// </summary>
public readonly struct DrawFrame
{
    private const float AxisEpsilon = 1e-4f;

    /// <summary>The rectangle to draw, in the space described above.</summary>
    public readonly Rectangle Rect;
    /// <summary>Axis-aligned screen box around the rectangle, for clipping and culling.</summary>
    public readonly Rectangle Bounds;
    public readonly bool Rotated;
    public readonly Vector2 Origin;
    /// <summary>Turn in degrees, clockwise on the screen as raylib counts it.</summary>
    public readonly float Angle;
    /// <summary>Pixels per local unit along the element's own axes.</summary>
    public readonly float ScaleX, ScaleY;

    private DrawFrame(Rectangle rect, Rectangle bounds, bool rotated, Vector2 origin, float angle, float sx, float sy)
    {
        Rect = rect; Bounds = bounds; Rotated = rotated; Origin = origin; Angle = angle; ScaleX = sx; ScaleY = sy;
    }

    public float MinScale => MathF.Min(ScaleX, ScaleY);

    /// <summary>Places a local rectangle (left, bottom, right, top; y up) under a world matrix on a screen of some height.</summary>
    public static DrawFrame From(in Matrix3x2 m, float left, float bottom, float right, float top, float screenHeight)
    {
        if (MathF.Abs(m.M12) < AxisEpsilon && MathF.Abs(m.M21) < AxisEpsilon)
        {
            float x0 = m.M31 + left * m.M11, x1 = m.M31 + right * m.M11;
            float y0 = screenHeight - (m.M32 + top * m.M22), y1 = screenHeight - (m.M32 + bottom * m.M22);
            var r = new Rectangle(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
            return new DrawFrame(r, r, false, default, 0, MathF.Abs(m.M11), MathF.Abs(m.M22));
        }

        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float angle = -MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var origin = new Vector2(m.M31, screenHeight - m.M32);
        var rect = new Rectangle(left * sx, -top * sy, (right - left) * sx, (top - bottom) * sy);

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Corner(m, left, bottom); Corner(m, right, bottom); Corner(m, left, top); Corner(m, right, top);
        var bounds = new Rectangle(minX, minY, maxX - minX, maxY - minY);
        return new DrawFrame(rect, bounds, true, origin, angle, sx, sy);

        void Corner(in Matrix3x2 mm, float x, float y)
        {
            float px = mm.M31 + x * mm.M11 + y * mm.M21;
            float py = screenHeight - (mm.M32 + x * mm.M12 + y * mm.M22);
            minX = MathF.Min(minX, px); maxX = MathF.Max(maxX, px);
            minY = MathF.Min(minY, py); maxY = MathF.Max(maxY, py);
        }
    }

    /// <summary>Enters the frame's space: a no-op for unrotated frames.</summary>
    public void Begin()
    {
        if (!Rotated) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(Origin.X, Origin.Y, 0);
        Rlgl.Rotatef(Angle, 0, 0, 1);
    }

    public void End()
    {
        if (Rotated) Rlgl.PopMatrix();
    }
}
