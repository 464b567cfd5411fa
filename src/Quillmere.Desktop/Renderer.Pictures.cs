/*
 * Turns a picture's shapes into raylib calls in list order, so later shapes cover earlier ones.
 * DrawImage calls DrawPicture between the frame's Begin and End, with an alpha that already holds
 * the image's own alpha and the tree's fade. Point maps shares of the rectangle to pixels, and
 * Tint colours each shape. Circles and rings take their smoothness from _detail, which Draw sets
 * each frame before walking the tree.
 */
using System.Numerics;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Desktop;

public sealed partial class Renderer
{
    /// <summary>
    /// Draws a picture's shapes over a rectangle. Shapes live in a 0..1 square with y down, stretched over the
    /// rectangle; radii and thicknesses are shares of its shorter side so circles stay round.
    /// </summary>
    private void DrawPicture(Picture picture, in Rectangle r, Rgba tint, float alpha)
    {
        var shapes = picture.Shapes;
        float unit = MathF.Min(r.Width, r.Height);
        if (unit <= 0) return;
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            float a = Math.Clamp(s.Color.A, 0f, 1f) * alpha;
            var c = ToColor(Tint(s.Color, tint), a);
            switch (s.Kind)
            {
                case ShapeKind.Rect:
                    if (a > 0) DrawBox(new Rectangle(r.X + s.X * r.Width, r.Y + s.Y * r.Height, s.W * r.Width, s.H * r.Height), s.Radius * unit, c);
                    break;
                case ShapeKind.GradientRect:
                {
                    float a2 = Math.Clamp(s.Color2.A, 0f, 1f) * alpha;
                    // A gradient may fade to nothing at one end, so it is skipped only when both
                    // ends are transparent.
                    if (a <= 0 && a2 <= 0) break;
                    // Both edges are rounded, not the width, so bands sharing an edge leave no
                    // gap: at X 0 and width 101, an edge at 0.5 lands on pixel 50 for both
                    // neighbours.
                    int x0 = (int)MathF.Round(r.X + s.X * r.Width), x1 = (int)MathF.Round(r.X + (s.X + s.W) * r.Width);
                    int y0 = (int)MathF.Round(r.Y + s.Y * r.Height), y1 = (int)MathF.Round(r.Y + (s.Y + s.H) * r.Height);
                    Raylib.DrawRectangleGradientV(x0, y0, x1 - x0, y1 - y0, c, ToColor(Tint(s.Color2, tint), a2));
                    break;
                }
                case ShapeKind.Circle:
                    if (a > 0) Raylib.DrawCircleSector(Point(r, s.X, s.Y), s.W * unit, 0, 360, CircleSegments(s.W * unit), c);
                    break;
                case ShapeKind.Ring:
                {
                    if (a <= 0) break;
                    // H is the thickness, measured inwards from radius W; an H of W or more gives
                    // a filled disc.
                    float outer = s.W * unit, inner = MathF.Max(0, (s.W - s.H) * unit);
                    Raylib.DrawRing(Point(r, s.X, s.Y), inner, outer, 0, 360, CircleSegments(outer), c);
                    break;
                }
                case ShapeKind.Triangle:
                    if (a > 0) DrawTriangleAnyWinding(Point(r, s.X, s.Y), Point(r, s.W, s.H), Point(r, s.X3, s.Y3), c);
                    break;
                case ShapeKind.Line:
                    if (a > 0) Raylib.DrawLineEx(Point(r, s.X, s.Y), Point(r, s.W, s.H), MathF.Max(1f, s.Thickness * unit), c);
                    break;
                case ShapeKind.Glyph:
                    if (a > 0 && s.Text != null) DrawGlyphText(s.Text, Point(r, s.X, s.Y), s.H * r.Height, c);
                    break;
            }
        }
    }

    private static Vector2 Point(in Rectangle r, float x, float y) => new(r.X + x * r.Width, r.Y + y * r.Height);

    /// <summary>
    /// The tint's alpha is left out because the caller's alpha already includes it; multiplying it
    /// here would count it twice.
    /// </summary>
    private static Rgba Tint(Rgba c, Rgba tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A);

    /// <summary>Segments of a whole circle, growing with its radius so big circles stay smooth.</summary>
    private static int CircleSegments(float radius) => Math.Clamp((int)MathF.Ceiling(radius * _detail), _detail < 1 ? 12 : 24, 128);

    /// <summary>raylib culls triangles whose corners run clockwise on screen, so the corners are put in its order first.</summary>
    internal static void DrawTriangleAnyWinding(System.Numerics.Vector2 a, System.Numerics.Vector2 b, System.Numerics.Vector2 c, Color color)
    {
        // With y down, a positive cross product means clockwise: (0,0), (1,0), (0,1) gives 1, so b
        // and c are swapped.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }
}
