using System.Numerics;
using Quillmere.Platform;
using Raylib_cs;
using Image = Quillmere.Platform.Image;

namespace Quillmere.Desktop;

/// <summary>
/// Draws the engine's UI tree at window resolution, depth-first in child order. Inactive elements and
/// everything faded to nothing are skipped; masks (and the canvas itself) clip their children; what lies
/// outside the current clip is not drawn. Steady frames allocate nothing.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>The bars beside or above a letterboxed canvas.</summary>
    public static readonly Color LetterboxColor = new(12, 12, 18, 255);
    private static readonly Color ScrollThumbColor = new(0, 0, 0, 90);
    private static readonly Color FocusRingColor = new(86, 158, 255, 255);
    private static readonly Rgba FocusRingRgba = Palette.Blue;
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly FontScaleTracker _fonts;
    private readonly ClipStack _clips = new();
    private float _screenHeight;
    private PointerRecord? _pointer;
    private InputField? _focused;
    private Element? _keyboardFocus;
    private double _time;
    /// <summary>Share of the full curve detail the quality level asks for.</summary>
    private static float _detail = 1f;

    public Renderer(FontScaleTracker fonts) { _fonts = fonts; }

    /// <summary>Graphics drawn in the last frame, for measurements.</summary>
    public int DrawnGraphics { get; private set; }

    /// <summary>Clears the window to the letterbox colour and draws the current scene's canvas. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine engine)
    {
        Raylib.ClearBackground(LetterboxColor);
        DrawnGraphics = 0;
        var root = engine.Root;
        if (root == null) return;
        int w = (int)engine.ScreenSize.X, h = (int)engine.ScreenSize.Y;
        _screenHeight = h;
        _pointer = engine.Pointer;
        _focused = engine.Events.Focused;
        TrackTyping(_focused, engine.Time.Elapsed);
        _keyboardFocus = engine.Events.KeyboardFocus;
        _time = engine.Time.Elapsed;
        _detail = RenderQuality.CurveDetail(engine.Platform.QualityLevel);
        // Mirrored elements and triangles given in either winding must not be culled.
        Rlgl.DisableBackfaceCulling();
        // Colours blend as usual, but the window's alpha stays opaque (plain alpha blending would lower it under translucent shapes).
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _clips.Reset(w, h);
        DrawTree(root, 1f);
        while (_clips.Depth > 0) _clips.Pop();
        PaintBars(root, w, h);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Paints the letterbox bars again over anything that reached them: with multisampling, Mesa's software
    /// renderer lets partly covered pixels just outside the scissor through.
    /// </summary>
    private void PaintBars(Element root, int w, int h)
    {
        var (left, bottom, right, top) = root.LocalRect;
        var canvas = DrawFrame.From(root.LocalMatrix, left, bottom, right, top, h).Bounds;
        int x0 = Math.Clamp((int)MathF.Round(canvas.X), 0, w), x1 = Math.Clamp((int)MathF.Round(canvas.X + canvas.Width), 0, w);
        int y0 = Math.Clamp((int)MathF.Round(canvas.Y), 0, h), y1 = Math.Clamp((int)MathF.Round(canvas.Y + canvas.Height), 0, h);
        if (x0 > 0) Raylib.DrawRectangle(0, 0, x0, h, LetterboxColor);
        if (x1 < w) Raylib.DrawRectangle(x1, 0, w - x1, h, LetterboxColor);
        if (y0 > 0) Raylib.DrawRectangle(x0, 0, x1 - x0, y0, LetterboxColor);
        if (y1 < h) Raylib.DrawRectangle(x0, y1, x1 - x0, h - y1, LetterboxColor);
    }

    private void DrawTree(Element e, float fade)
    {
        if (!e.Active || e.Destroyed) return;
        if (e.Fade != null)
        {
            fade *= Math.Clamp(e.Fade.Alpha, 0f, 1f);
            if (fade <= 0) return;
        }
        // A subtree wholly outside the clip draws nothing (the focus ring, drawn just outside its control, excepted).
        var (minX, minY, maxX, maxY) = e.SubtreeBounds;
        if (!_clips.Overlaps(new Rectangle(minX, _screenHeight - maxY, maxX - minX, maxY - minY)) && !HoldsKeyboardFocus(e)) return;
        var world = e.WorldMatrix;
        var (left, bottom, right, top) = e.LocalRect;
        var frame = DrawFrame.From(world, left, bottom, right, top, _screenHeight);
        // The ring lies just outside the control: drawn before its own mask is pushed (a text field's would cut its
        // round corners square) and before its children, so a key badge on the control's corner stays on top.
        if (ReferenceEquals(e, _keyboardFocus)) DrawFocusRing(e, frame);

        bool clipped = false;
        if (e.Mask)
        {
            if (!_clips.Push(frame.Bounds)) return;
            clipped = true;
        }
        if (e.Graphic is { Drawn: true } g && _clips.Overlaps(frame.Bounds))
        {
            if (g is Image image) DrawImage(e, image, frame, fade);
            else if (g is Label label) DrawLabel(e, label, frame, fade);
        }
        var children = e.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i], fade);
        if (e.Scroll != null) DrawScrollIndicator(e, e.Scroll, frame, fade);
        if (clipped) _clips.Pop();
    }

    private bool HoldsKeyboardFocus(Element e)
    {
        for (var f = _keyboardFocus; f != null; f = f.Parent)
            if (ReferenceEquals(f, e)) return true;
        return false;
    }

    private void DrawImage(Element e, Image image, in DrawFrame frame, float fade)
    {
        float alpha = Math.Clamp(image.Color.A, 0f, 1f) * fade;
        if (alpha <= 0) return;
        DrawnGraphics++;
        var tint = image.Color;
        if (e.Button is { } b && _pointer is { Held: true } p && ReferenceEquals(p.PointerPress, e))
        {
            float k = 1 - Math.Clamp(b.PressedDarken, 0f, 1f);
            tint = new Rgba(tint.R * k, tint.G * k, tint.B * k, tint.A);
        }
        float radius = image.CornerRadius * frame.MinScale;
        frame.Begin();
        if (image.Picture != null) DrawPicture(image.Picture, frame.Rect, tint, alpha);
        else DrawBox(frame.Rect, radius, ToColor(tint, alpha));
        if (e.Input != null && ReferenceEquals(e.Input, _focused))
        {
            // The field that takes the typing says so with the focus colour.
            DrawOutline(frame.Rect, radius, MathF.Max(2f, image.OutlineWidth) * frame.MinScale, ToColor(FocusRingRgba, alpha));
        }
        else if (image.OutlineWidth > 0)
        {
            float outlineAlpha = Math.Clamp(image.OutlineColor.A, 0f, 1f) * alpha;
            if (outlineAlpha > 0) DrawOutline(frame.Rect, radius, image.OutlineWidth * frame.MinScale, ToColor(image.OutlineColor, outlineAlpha));
        }
        frame.End();
    }

    /// <summary>A ring just outside the control that Tab has chosen.</summary>
    private static void DrawFocusRing(Element e, in DrawFrame frame)
    {
        float pad = 3 * frame.MinScale;
        var r = frame.Rect;
        var ring = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        float radius = ((e.Image?.CornerRadius ?? 0) + 3) * frame.MinScale;
        frame.Begin();
        DrawOutline(ring, radius, 2.5f * frame.MinScale, FocusRingColor);
        frame.End();
    }

    private static void DrawScrollIndicator(Element view, ScrollView scroll, in DrawFrame frame, float fade)
    {
        var content = scroll.Content;
        if (content == null || !content.Active) return;
        float viewH = view.Height, contentH = content.Height;
        if (viewH <= 0 || contentH <= viewH + 0.5f) return;
        var r = frame.Rect;
        float inset = 3 * frame.ScaleY, width = 3 * frame.ScaleX;
        float track = r.Height - 2 * inset;
        float thumb = MathF.Min(track, MathF.Max(track * viewH / contentH, 24 * frame.ScaleY));
        float down = 1 - scroll.VerticalValue;
        var bar = new Rectangle(r.X + r.Width - width - 2 * frame.ScaleX, r.Y + inset + down * (track - thumb), width, thumb);
        var c = ScrollThumbColor;
        c.A = (byte)(c.A * fade);
        frame.Begin();
        Raylib.DrawRectangleRounded(bar, 1f, 4, c);
        frame.End();
    }

    /// <summary>A filled rectangle, with rounded corners of <paramref name="radius"/> pixels when that is at least half a pixel.</summary>
    internal static void DrawBox(in Rectangle r, float radius, Color c)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        float shorter = MathF.Min(r.Width, r.Height);
        if (radius < 0.5f) { Raylib.DrawRectangleRec(r, c); return; }
        Raylib.DrawRectangleRounded(r, MathF.Min(1f, 2 * radius / shorter), Segments(radius), c);
    }

    /// <summary>An outline of <paramref name="thickness"/> pixels lying inside the rectangle's edge.</summary>
    internal static void DrawOutline(in Rectangle r, float radius, float thickness, Color c)
    {
        thickness = MathF.Min(thickness, MathF.Min(r.Width, r.Height) / 2);
        if (thickness <= 0) return;
        // The line is drawn outside the rectangle it is given, so it is given the rectangle shrunk by its width.
        var inner = new Rectangle(r.X + thickness, r.Y + thickness, r.Width - 2 * thickness, r.Height - 2 * thickness);
        float innerRadius = MathF.Max(0, radius - thickness);
        float shorter = MathF.Min(inner.Width, inner.Height);
        float roundness = innerRadius <= 0 || shorter <= 0 ? 0 : MathF.Min(1f, 2 * innerRadius / shorter);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, Segments(radius), thickness, c);
    }

    /// <summary>Segments per rounded corner: enough that the arc strays about a tenth of a pixel at most.</summary>
    private static int Segments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 3f * _detail), _detail < 1 ? 2 : 4, 24);

    internal static Color ToColor(Rgba c, float alpha) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(alpha));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
