/*
 * Draws one run's days into an image in memory and exports it to a file. Save stacks three panels:
 * money and subscribers take Panel's logarithmic path, while level is scaled to 0 to 4 and passed
 * on to LinearPanel. Both paths place a row by its index and paint background, grid, curve and
 * title in that order, since later drawing covers earlier. Canvas owns the native image from its
 * constructor until SavePng frees it, and takes its letters from Glyphs, which rasterises the font
 * once per size.
 */
using Quillmere.Desktop;
using Raylib_cs;

namespace Quillmere.Tools;

/// <summary>
/// The season's chart: money, subscribers and level over the days, three stacked panels drawn with raylib's
/// image functions (lines, boxes and the game's font) and written as a PNG without a window.
/// </summary>
public static class SeasonChart
{
    private const int Width = 900, PanelHeight = 200, Top = 30, Left = 80, Right = 20, Gap = 40;

    public static void Save(string path, IReadOnlyList<SeasonDay> rows, int? wrapDay = null)
    {
        // Comes to 30 + 600 + 80 + 40 = 750; the last 40 pixels hold the lowest panel's day
        // numbers and the DAY caption.
        int height = Top + 3 * PanelHeight + 2 * Gap + 40;
        var c = new Canvas(Width, height);
        c.Fill(0, 0, Width, height, 0xFFFFFF);
        c.Text(Left, 8, $"SEASON OF {rows.Count} DAYS", 0x333333, 2);
        var panels = new (string Name, Func<SeasonDay, float> Value, int Colour)[]
        {
            ("MONEY", r => r.Money, 0x3DAD6D), ("SUBSCRIBERS", r => r.Subscribers, 0x569EFF), ("LEVEL", r => r.Level, 0xD79A2C),
        };
        // Panels start at 40, 280 and 520. Only the money panel receives the wrap day.
        for (int p = 0; p < panels.Length; p++)
            Panel(c, Top + 10 + p * (PanelHeight + Gap), rows, panels[p].Name + (p < 2 ? " (LOG SCALE)" : ""), panels[p].Value, panels[p].Colour,
                p == 0 ? wrapDay : null, log: p < 2);
        c.Text(Width / 2 - 10, height - 23, "DAY", 0x333333, 2);
        c.SavePng(path);
    }

    /// <summary>
    /// One series on a signed logarithmic scale (the economy grows by a share a day, so a straight line is a steady
    /// rate); ticks at the powers of ten, a red line at zero when the series goes below it.
    /// </summary>
    private static void Panel(Canvas c, int top, IReadOnlyList<SeasonDay> rows, string name, Func<SeasonDay, float> value, int colour, int? mark, bool log)
    {
        int w = Width - Left - Right, h = PanelHeight;
        if (!log)
        {
            // The floor of 1 keeps the logarithm and the division defined for no rows or all-zero
            // values.
            float top0 = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(value));
            // Rounds the top up to a multiple of a power of ten: a maximum of 23 gives
            // 10^floor(log10(11.5)) = 10, so the ceiling is 30.
            float tick = MathF.Pow(10, MathF.Floor(MathF.Log10(top0 / 2)));
            float ceiling = MathF.Ceiling(top0 / tick) * tick;
            var lin = new Func<SeasonDay, float>(r => value(r) / ceiling * 4);
            LinearPanel(c, top, rows, name, lin, colour, ceiling);
            return;
        }
        // Adding 1 keeps zero at 0 and the sign carries losses below it: 999 gives 3 and -99 gives
        // -2.
        static double Log(double v) => Math.Sign(v) * Math.Log10(1 + Math.Abs(v));
        // The range always includes 0 to 1, so Y never divides by zero. Widened to whole decades,
        // values from -50 to 12,000 (-1.7 to 4.08) span -2 to 5.
        double min = Math.Min(0, rows.Count == 0 ? 0 : rows.Min(r => Log(value(r)))), max = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(r => Log(value(r))));
        min = Math.Floor(min);
        max = Math.Ceiling(max);
        c.Fill(Left, top, w, h, 0xF4F4F8);
        // Image rows count downwards, so min lands on the panel's bottom row and max on its top
        // row.
        int Y(double v) => top + h - 1 - (int)((v - min) / (max - min) * (h - 1));
        // The first row sits at the left edge and the last at the right; a single row is put at
        // the left because the division would be by zero.
        int X(int i) => Left + (rows.Count <= 1 ? 0 : i * (w - 1) / (rows.Count - 1));
        // Thins the labels: a span of 7 decades gives 2, so -2, 0, 2 and 4 are drawn. Zero passes
        // the test below at any spacing.
        int every = max - min > 12 ? 3 : max - min > 6 ? 2 : 1;
        for (int k = (int)min; k <= (int)max; k++)
        {
            if (k % every != 0) continue;
            int y = Y(k);
            c.Line(Left, y, Left + w - 1, y, 0xDDDDE4);
            double v = Math.Sign(k) * (Math.Pow(10, Math.Abs(k)) - (k == 0 ? 0 : 0));
            c.Text(4, y - 3, k == 0 ? "0" : Compact(v), 0x555555, 1);
        }
        if (min < 0) c.Line(Left, Y(0), Left + w - 1, Y(0), 0xD62C5D);
        // Spacing follows the number of rows, but the test uses the day's own number, so 30 rows
        // are labelled at multiples of 5.
        int step = rows.Count > 200 ? 50 : rows.Count > 60 ? 20 : 5;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Day % step == 0)
            {
                c.Line(X(i), top + h, X(i), top + h + 3, 0x555555);
                c.Text(X(i) - 6, top + h + 6, rows[i].Day.ToString(), 0x555555, 1);
            }
        if (mark is { } m && rows.FirstOrDefault(r => r.Day == m) is { } at)
        {
            int x = X(rows.ToList().IndexOf(at));
            // Two pixels drawn and two skipped make the dashes.
            for (int y = top; y < top + h; y += 4) c.Line(x, y, x, y + 1, 0xD62C5D);
            c.Text(x + 4, top + h / 2 + 6, "32-BIT WRAP", 0xD62C5D, 1);
        }
        for (int i = 1; i < rows.Count; i++)
        {
            // Drawn again one pixel lower to thicken the curve. The loop starts at 1 because a
            // segment needs two rows.
            c.Line(X(i - 1), Y(Log(value(rows[i - 1]))), X(i), Y(Log(value(rows[i]))), colour);
            c.Line(X(i - 1), Y(Log(value(rows[i - 1]))) + 1, X(i), Y(Log(value(rows[i]))) + 1, colour);
        }
        c.Text(Left + 8, top + 6, name, colour, 2);
    }

    /// <summary>
    /// Expects scaled values from 0 to 4 and does not clamp them; ceiling serves only the labels.
    /// </summary>
    private static void LinearPanel(Canvas c, int top, IReadOnlyList<SeasonDay> rows, string name, Func<SeasonDay, float> scaled, int colour, float ceiling)
    {
        int w = Width - Left - Right, h = PanelHeight;
        c.Fill(Left, top, w, h, 0xF4F4F8);
        int Y(float v) => top + h - 1 - (int)(v / 4 * (h - 1));
        int X(int i) => Left + (rows.Count <= 1 ? 0 : i * (w - 1) / (rows.Count - 1));
        // Grid lines stand at quarters of the ceiling: a ceiling of 8 is labelled 0, 2, 4, 6 and
        // 8.
        for (int k = 0; k <= 4; k++)
        {
            c.Line(Left, Y(k), Left + w - 1, Y(k), 0xDDDDE4);
            c.Text(4, Y(k) - 3, Compact(ceiling * k / 4), 0x555555, 1);
        }
        int step = rows.Count > 200 ? 50 : rows.Count > 60 ? 20 : 5;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Day % step == 0)
            {
                c.Line(X(i), top + h, X(i), top + h + 3, 0x555555);
                c.Text(X(i) - 6, top + h + 6, rows[i].Day.ToString(), 0x555555, 1);
            }
        for (int i = 1; i < rows.Count; i++)
        {
            c.Line(X(i - 1), Y(scaled(rows[i - 1])), X(i), Y(scaled(rows[i])), colour);
            c.Line(X(i - 1), Y(scaled(rows[i - 1])) + 1, X(i), Y(scaled(rows[i])) + 1, colour);
        }
        c.Text(Left + 8, top + 6, name, colour, 2);
    }

    /// <summary>
    /// Tests the largest unit first and rounds to a whole number after dividing, so 12,000 becomes
    /// 12K; the sign is kept.
    /// </summary>
    private static string Compact(double v)
    {
        double a = Math.Abs(v);
        return a >= 1e9 ? (v / 1e9).ToString("0") + "B" : a >= 1e6 ? (v / 1e6).ToString("0") + "M" : a >= 1e3 ? (v / 1e3).ToString("0") + "K" : v.ToString("0");
    }

    /// <summary>The chart's picture: raylib's image functions, which draw on the CPU and need no window.</summary>
    private sealed class Canvas
    {
        /// <summary>
        /// Not readonly, because raylib's drawing functions take the struct by reference.
        /// </summary>
        private Image _image;

        public Canvas(int w, int h)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning); // raylib reports every file it writes
            _image = Raylib.GenImageColor(w, h, Color.White);
        }

        /// <summary>
        /// Unpacks 0xRRGGBB by keeping the low byte of each shift: 0x3DAD6D gives 61, 173, 109,
        /// fully opaque.
        /// </summary>
        private static Color Rgb(int colour) => new((byte)(colour >> 16), (byte)(colour >> 8), (byte)colour, (byte)255);

        public void Fill(int x, int y, int w, int h, int colour) => Raylib.ImageDrawRectangle(ref _image, x, y, w, h, Rgb(colour));

        public void Line(int x0, int y0, int x1, int y1, int colour) => Raylib.ImageDrawLine(ref _image, x0, y0, x1, y1, Rgb(colour));

        /// <summary>The game's font at 11 pixels a scale step, drawn glyph by glyph.</summary>
        public void Text(int x, int y, string text, int colour, int scale)
        {
            var glyphs = Glyphs.At(11 * scale);
            foreach (char ch in text)
            {
                // Characters outside the rasterised range are skipped without moving x, so they
                // leave no gap.
                if (ch < Glyphs.First || ch >= Glyphs.First + glyphs.Length) continue;
                var (image, offsetX, offsetY, advance) = glyphs[ch - Glyphs.First];
                if (image.Width > 0)
                    Raylib.ImageDraw(ref _image, image, new Rectangle(0, 0, image.Width, image.Height),
                        new Rectangle(x + offsetX, y + offsetY, image.Width, image.Height), Rgb(colour));
                x += advance;
            }
        }

        /// <summary>
        /// Ends the canvas's life: the native image is freed before a failed export throws, so
        /// nothing may be drawn or saved afterwards.
        /// </summary>
        public void SavePng(string path)
        {
            bool saved = Raylib.ExportImage(_image, path);
            Raylib.UnloadImage(_image);
            if (!saved) throw new IOException("The chart could not be written: " + path);
        }
    }

    /// <summary>
    /// The printable ASCII glyphs of the game's font, rasterised on the CPU (raylib's font data, no texture, so no
    /// window) and turned into white images whose alpha is the glyph's coverage, for <c>ImageDraw</c> to tint.
    /// </summary>
    private static class Glyphs
    {
        public const int First = 32;
        private const int Count = 95;
        /// <summary>
        /// Kept for the life of the process. A plain dictionary without a lock, so charts must be
        /// saved one at a time, as the season command does after its parallel runs.
        /// </summary>
        private static readonly Dictionary<int, (Image Image, int OffsetX, int OffsetY, int Advance)[]> BySize = new();

        public static unsafe (Image Image, int OffsetX, int OffsetY, int Advance)[] At(int size)
        {
            if (BySize.TryGetValue(size, out var known)) return known;
            byte[] file = File.ReadAllBytes(FontLocator.Find(null).Regular);
            GlyphInfo* data;
            // The array is pinned while native code reads it. With null for the character list
            // raylib loads consecutive codes from 32, which is why First is 32 and index i means
            // character 32 + i.
            fixed (byte* bytes = file) data = Raylib.LoadFontData(bytes, file.Length, size, null, Count, FontType.Default);
            var glyphs = new (Image, int, int, int)[Count];
            for (int i = 0; i < Count; i++)
            {
                var g = data[i];
                var image = Raylib.GenImageColor(Math.Max(g.Image.Width, 0), Math.Max(g.Image.Height, 0), Color.White);
                byte* coverage = (byte*)g.Image.Data, rgba = (byte*)image.Data;
                // Coverage has one byte a pixel and the target four, with alpha last: pixel 10
                // goes to byte 43.
                for (int p = 0; p < g.Image.Width * g.Image.Height; p++) rgba[p * 4 + 3] = coverage[p];
                glyphs[i] = (image, g.OffsetX, g.OffsetY, g.AdvanceX);
            }
            // Frees raylib's own glyph bitmaps only once their coverage has been copied; the white
            // images stay in the cache.
            Raylib.UnloadFontData(data, Count);
            BySize[size] = glyphs;
            return glyphs;
        }
    }
}
