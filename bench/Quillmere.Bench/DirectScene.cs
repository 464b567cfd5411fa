/*
 * Walks an engine's element tree once and turns it into a flat list of draw operations, which can
 * then be replayed every frame without touching the tree. Capture starts the walk at the root, and
 * the walk carries the world matrix down while a stack of clip rectangles follows the masks. Boxes
 * and text lines are added in tree order, so later ones paint over earlier ones. Draw only reads
 * the list: changes to the tree after the capture do not show, and the captured fonts must still
 * be loaded.
 */
using System.Numerics;
using System.Text;
using Quillmere.Desktop;
using Quillmere.Platform;
using Raylib_cs;
using Image = Quillmere.Platform.Image;

namespace Quillmere.Bench;

/// <summary>
/// The baseline: what the renderer draws for a tree, captured once as a flat list of raylib calls with
/// precomputed positions (same rectangles, corner segments, atlases and clips), then replayed as it is.
/// </summary>
public sealed class DirectScene
{
    private enum Kind { Rect, Rounded, Text, Clip, Unclip }

    /// <summary>
    /// Which fields count depends on the kind: a text uses only the X and Y of its rectangle, and
    /// an unclip uses none.
    /// </summary>
    private readonly struct Op(Kind kind, Rectangle rect, float roundness, int segments, Color color,
        Font font = default, byte[]? utf8 = null, float size = 0)
    {
        public readonly Kind Kind = kind;
        public readonly Rectangle Rect = rect;
        public readonly float Roundness = roundness;
        public readonly int Segments = segments;
        public readonly Color Color = color;
        public readonly Font Font = font;
        public readonly byte[]? Utf8 = utf8;
        public readonly float Size = size;
    }

    private readonly List<Op> _ops = new();
    private readonly Stack<Rectangle> _clips = new();
    private float _screenH;
    private RaylibTextMetrics _metrics = null!;

    /// <summary>
    /// Plain and rounded boxes both count here, while Texts counts lines, so a label of two lines
    /// adds two.
    /// </summary>
    public int Rects { get; private set; }
    public int Texts { get; private set; }

    public static DirectScene Capture(Engine engine, RaylibTextMetrics metrics)
    {
        // The whole screen is the bottom of the clip stack but gets no operation, as drawing
        // starts unclipped. It also culls what lies off screen.
        var d = new DirectScene { _screenH = engine.ScreenSize.Y, _metrics = metrics };
        d._clips.Push(new Rectangle(0, 0, engine.ScreenSize.X, engine.ScreenSize.Y));
        d.Walk(engine.Root!, Matrix3x2.Identity);
        return d;
    }

    private void Walk(Element e, Matrix3x2 parent)
    {
        if (!e.Active) return;
        var world = e.LocalMatrix * parent;
        var (l, b, r, t) = e.LocalRect;
        var f = DrawFrame.From(world, l, b, r, t, _screenH);
        if (e.Mask)
        {
            // Leaving before the push keeps the stack balanced, and an empty clip hides the whole
            // subtree anyway.
            var c = Intersect(_clips.Peek(), f.Bounds);
            if (c.Width <= 0 || c.Height <= 0) return;
            _clips.Push(c);
            _ops.Add(new Op(Kind.Clip, c, 0, 0, default));
        }
        if (Overlaps(_clips.Peek(), f.Bounds))
        {
            if (e.Graphic is Image { Drawn: true } img) AddBox(f, img);
            else if (e.Graphic is Label { Drawn: true } label) AddText(f, label);
        }
        // Children are visited even when their parent was culled, since they may reach outside its
        // bounds.
        foreach (var c in e.Children) Walk(c, world);
        if (e.Mask)
        {
            _clips.Pop();
            // Raylib's scissor does not nest, so the outer clip has to be set again; only when the
            // screen alone remains is clipping ended.
            _ops.Add(_clips.Count > 1 ? new Op(Kind.Clip, _clips.Peek(), 0, 0, default) : new Op(Kind.Unclip, default, 0, 0, default));
        }
    }

    private void AddBox(in DrawFrame f, Image img)
    {
        var c = Colour(img.Color);
        float radius = img.CornerRadius * f.MinScale, shorter = MathF.Min(f.Rect.Width, f.Rect.Height);
        Rects++;
        if (radius < 0.5f) _ops.Add(new Op(Kind.Rect, f.Rect, 0, 0, c));
        else _ops.Add(new Op(Kind.Rounded, f.Rect, MathF.Min(1, 2 * radius / shorter), Math.Clamp((int)MathF.Ceiling(radius / 3f), 4, 24), c));
    }

    private void AddText(in DrawFrame f, Label label)
    {
        var layout = label.Layout();
        var atlas = _metrics.AtlasFor(label.FontSize, label.Bold);
        float px = label.FontSize * f.ScaleY, lineH = layout.LineHeight * f.ScaleY;
        float top = f.Rect.Y + (f.Rect.Height - layout.Lines.Length * lineH) / 2;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            float w = layout.Widths[i] * f.ScaleX;
            float x = label.Align switch
            {
                TextAlign.Left => f.Rect.X,
                TextAlign.Right => f.Rect.X + f.Rect.Width - w,
                _ => f.Rect.X + (f.Rect.Width - w) / 2,
            };
            float y = top + i * lineH + (lineH - px) / 2;
            // DrawTextEx reads up to a zero byte, hence the terminator; encoding now spares the
            // replay that work.
            var bytes = Encoding.UTF8.GetBytes(layout.Lines[i] + "\0");
            _ops.Add(new Op(Kind.Text, new Rectangle(MathF.Round(x), MathF.Round(y), 0, 0), 0, 0, Colour(label.Color), atlas.Font, bytes, px));
            Texts++;
        }
    }

    /// <summary>Replays the calls; between BeginDrawing and EndDrawing.</summary>
    public unsafe void Draw()
    {
        Raylib.ClearBackground(Renderer.LetterboxColor);
        // The factors come first because the custom blend mode takes up those last set.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var ops = _ops;
        for (int i = 0; i < ops.Count; i++)
        {
            var op = ops[i];
            switch (op.Kind)
            {
                case Kind.Rect: Raylib.DrawRectangleRec(op.Rect, op.Color); break;
                case Kind.Rounded: Raylib.DrawRectangleRounded(op.Rect, op.Roundness, op.Segments, op.Color); break;
                case Kind.Text:
                    fixed (byte* p = op.Utf8) Raylib.DrawTextEx(op.Font, (sbyte*)p, new Vector2(op.Rect.X, op.Rect.Y), op.Size, 0, op.Color);
                    break;
                case Kind.Clip: Raylib.BeginScissorMode((int)op.Rect.X, (int)op.Rect.Y, (int)op.Rect.Width, (int)op.Rect.Height); break;
                case Kind.Unclip: Raylib.EndScissorMode(); break;
            }
        }
        Raylib.EndBlendMode();
    }

    private static Color Colour(Rgba c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.A * 255), 0, 255));

    private static bool Overlaps(Rectangle a, Rectangle b) =>
        b.X < a.X + a.Width && b.X + b.Width > a.X && b.Y < a.Y + a.Height && b.Y + b.Height > a.Y;

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        // Edges are rounded rather than sizes, so 10.4 to 20.6 becomes 10 to 21, and Draw's casts
        // to int lose nothing. Rectangles that lie apart give a negative size, which Walk tests
        // for.
        float x0 = MathF.Round(MathF.Max(a.X, b.X)), y0 = MathF.Round(MathF.Max(a.Y, b.Y));
        float x1 = MathF.Round(MathF.Min(a.X + a.Width, b.X + b.Width)), y1 = MathF.Round(MathF.Min(a.Y + a.Height, b.Y + b.Height));
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
