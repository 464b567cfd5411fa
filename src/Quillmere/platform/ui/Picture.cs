namespace Quillmere.Platform;

/// <summary>The kinds of shape a picture is made of.</summary>
public enum ShapeKind { Rect, Circle, Ring, Triangle, Line, Glyph, GradientRect }

/// <summary>
/// One shape of a picture, in the picture's own square of 0 to 1 on both axes (x to the right, y downwards).
/// Rect and GradientRect use X, Y, W, H (GradientRect blends Color at the top into Color2 at the bottom);
/// Circle and Ring use X, Y as centre and W as radius (Ring: H is the thickness); Triangle and Line use the
/// points (X, Y), (W, H) and (X3, Y3) (Line: the first two and Thickness); Glyph draws Text centred at X, Y with height H.
/// </summary>
public readonly record struct Shape(
    ShapeKind Kind, float X, float Y, float W, float H, Rgba Color,
    Rgba Color2 = default, float Radius = 0, float X3 = 0, float Y3 = 0, float Thickness = 0, string? Text = null);

/// <summary>A picture drawn by our own code: an ordered list of shapes, later shapes on top.</summary>
public sealed class Picture
{
    private readonly List<Shape> _shapes = new();

    public Picture(string name) { Name = name; }

    public string Name { get; }
    public IReadOnlyList<Shape> Shapes => _shapes;

    public Picture Rect(float x, float y, float w, float h, Rgba c, float radius = 0)
    => Add(new Shape(ShapeKind.Rect, x, y, w, h, c, Radius: radius));

    public Picture Gradient(float x, float y, float w, float h, Rgba top, Rgba bottom)
    => Add(new Shape(ShapeKind.GradientRect, x, y, w, h, top, bottom));

    public Picture Circle(float cx, float cy, float r, Rgba c)
    => Add(new Shape(ShapeKind.Circle, cx, cy, r, 0, c));

    public Picture Ring(float cx, float cy, float r, float thickness, Rgba c)
    => Add(new Shape(ShapeKind.Ring, cx, cy, r, thickness, c));

    public Picture Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba c)
    => Add(new Shape(ShapeKind.Triangle, x1, y1, x2, y2, c, X3: x3, Y3: y3));

    public Picture Line(float x1, float y1, float x2, float y2, float thickness, Rgba c)
    => Add(new Shape(ShapeKind.Line, x1, y1, x2, y2, c, Thickness: thickness));

    public Picture Glyph(string text, float cx, float cy, float height, Rgba c)
    => Add(new Shape(ShapeKind.Glyph, cx, cy, 0, height, c, Text: text));

    // A picture may grow after an image shows it, so each shape counts as a change to what is drawn.
    private Picture Add(Shape shape)
    {
        _shapes.Add(shape);
        Element.DrawnChanged();
        return this;
    }

    public override string ToString() => $"Picture({Name}, {_shapes.Count} shapes)";
}
