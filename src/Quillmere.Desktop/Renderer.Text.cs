using System.Numerics;
using System.Text;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Desktop;

public sealed partial class Renderer
{
    // A screen shows a few hundred texts at most; counters running through new numbers refill it, so a small cap
    // keeps what it holds (and the resident memory it reaches) low.
    private const int Utf8CacheCap = 1024;
    private const double CaretBlinkSeconds = 0.53;
    private readonly Dictionary<string, byte[]> _utf8 = new();
    // Marks have atlases of their own characters: their texts must not add characters to the texts' atlases.
    private readonly Dictionary<string, byte[]> _markUtf8 = new();
    private InputField? _typingField;
    private string _typingText = "";
    private int _typingCaret;
    private double _blinkStart;

    /// <summary>The caret restarts its blink, shown, whenever the field, its text or the caret's place changes.</summary>
    private void TrackTyping(InputField? field, double now)
    {
        if (ReferenceEquals(field, _typingField) && (field == null || (field.Caret == _typingCaret && ReferenceEquals(field.Text, _typingText))))
            return;
        _typingField = field;
        _typingText = field?.Text ?? "";
        _typingCaret = field?.Caret ?? 0;
        _blinkStart = now;
    }

    /// <summary>Whether the caret shows now, or null while no field takes typing; a frame that turns it must be drawn.</summary>
    public bool? CaretShown(Engine engine)
    {
        var field = engine.Events.Focused;
        TrackTyping(field, engine.Time.Elapsed);
        if (field == null) return null;
        return (engine.Time.Elapsed - _blinkStart) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
    }

    private void DrawLabel(Element e, Label label, in DrawFrame frame, float fade)
    {
        float alpha = Math.Clamp(label.Color.A, 0f, 1f) * fade;
        if (alpha <= 0) return;
        var field = _focused;
        bool caret = field != null && ReferenceEquals(field.TextLabel, e) && (_time - _blinkStart) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
        var layout = label.Layout();
        var lines = layout.Lines;
        if (lines.Length == 0 && !caret) return;
        DrawnGraphics++;

        var metrics = _fonts.Metrics;
        // The size the layout chose: the player's text size as far as the box allows.
        float size = layout.Size;
        var atlas = metrics.AtlasFor(size, label.Bold);
        float sx = frame.ScaleX, sy = frame.ScaleY;
        float fontPx = size * sy;
        float lineH = metrics.LineHeight(size) * sy;
        var r = frame.Rect;
        float total = Math.Max(lines.Length, 1) * lineH;
        float top = label.VAlign switch
        {
            TextVAlign.Top => r.Y,
            TextVAlign.Bottom => r.Y + r.Height - total,
            _ => r.Y + (r.Height - total) / 2,
        };
        // Glyphs rasterised at the drawn size stay sharp only on whole pixels.
        bool snap = !frame.Rotated;
        var color = ToColor(label.Color, alpha);

        frame.Begin();
        for (int i = 0; i < lines.Length; i++)
        {
            float x = AlignedX(label.Align, r, layout.Widths[i] * sx);
            float y = top + i * lineH + (lineH - fontPx) / 2;
            if (snap) { x = MathF.Round(x); y = MathF.Round(y); }
            DrawUtf8(atlas.Font, Utf8(lines[i]), x, y, fontPx, color);
        }
        if (caret)
        {
            string text = label.Text;
            int at = Math.Clamp(field!.Caret, 0, text.Length);
            float lineW = lines.Length > 0 ? layout.Widths[0] * sx : 0;
            float x = AlignedX(label.Align, r, lineW) + metrics.LineWidth(text.AsSpan(0, at), size, label.Bold) * sx;
            float y = top + (lineH - fontPx) / 2;
            float w = MathF.Max(1f, MathF.Round(1.5f * sx));
            if (snap) { x = MathF.Round(x); y = MathF.Round(y); }
            Raylib.DrawRectangleRec(new Rectangle(x, y, w, fontPx), color);
        }
        frame.End();
    }

    private static float AlignedX(TextAlign align, in Rectangle r, float width) => align switch
    {
        TextAlign.Left => r.X,
        TextAlign.Right => r.X + r.Width - width,
        _ => r.X + (r.Width - width) / 2,
    };

    /// <summary>A text drawn centred on a point, <paramref name="heightPx"/> pixels high: the marks of pictures.</summary>
    private void DrawGlyphText(string text, Vector2 centre, float heightPx, Color color)
    {
        if (heightPx < 1 || text.Length == 0) return;
        var fonts = _fonts.Metrics.Fonts;
        // A character met for the first time is drawn from the next frame on, once the marks' atlases hold it.
        fonts.RequireMark(text);
        var atlas = fonts.Marks(MarkPixelSize(heightPx));
        float width = atlas.Width(text) * heightPx / atlas.Size;
        DrawUtf8(atlas.Font, _markUtf8.TryGetValue(text, out var bytes) ? bytes : Encoded(_markUtf8, text), centre.X - width / 2, centre.Y - heightPx / 2, heightPx, color);
    }

    /// <summary>
    /// The atlas size a mark this many pixels high is drawn from: picture sizes vary freely (and animate), so
    /// their atlases come in steps rather than one per pixel size.
    /// </summary>
    public static int MarkPixelSize(float heightPx)
    {
        int step = heightPx <= 24 ? 2 : heightPx <= 64 ? 4 : 8;
        return Math.Clamp((int)MathF.Ceiling(heightPx / step) * step, RaylibTextMetrics.MinPixelSize, RaylibTextMetrics.MaxPixelSize);
    }

    private static unsafe void DrawUtf8(Font font, byte[] utf8, float x, float y, float sizePx, Color color)
    {
        fixed (byte* p = utf8) Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(x, y), sizePx, 0, color);
    }

    /// <summary>The zero-terminated UTF-8 bytes of a text, kept so that steady frames encode nothing.</summary>
    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes)) return bytes;
        _fonts.Metrics.Fonts.Require(text);
        return Encoded(_utf8, text);
    }

    private static byte[] Encoded(Dictionary<string, byte[]> cache, string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        if (cache.Count >= Utf8CacheCap) cache.Clear();
        cache[text] = bytes;
        return bytes;
    }
}
