using System.IO.Compression;

namespace Quillmere.Tools;

/// <summary>
/// The season's chart: money, subscribers and level over the days, three stacked panels drawn by a tiny rasteriser
/// of our own (lines, boxes and a 5 × 7 pixel font) and written as a PNG without a window.
/// </summary>
public static class SeasonChart
{
    private const int Width = 900, PanelHeight = 200, Top = 30, Left = 80, Right = 20, Gap = 40;

    public static void Save(string path, IReadOnlyList<SeasonDay> rows, int? wrapDay = null)
    {
        int height = Top + 3 * PanelHeight + 2 * Gap + 40;
        var c = new Canvas(Width, height);
        c.Fill(0, 0, Width, height, 0xFFFFFF);
        c.Text(Left, 8, $"SEASON OF {rows.Count} DAYS", 0x333333, 2);
        var panels = new (string Name, Func<SeasonDay, float> Value, int Colour)[]
        {
            ("MONEY", r => r.Money, 0x3DAD6D), ("SUBSCRIBERS", r => r.Subscribers, 0x569EFF), ("LEVEL", r => r.Level, 0xD79A2C),
        };
        for (int p = 0; p < panels.Length; p++)
            Panel(c, Top + 10 + p * (PanelHeight + Gap), rows, panels[p].Name + (p < 2 ? " (LOG SCALE)" : ""), panels[p].Value, panels[p].Colour,
                p == 0 ? wrapDay : null, log: p < 2);
        c.Text(Width / 2 - 10, height - 18, "DAY", 0x333333, 2);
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
            float top0 = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(value));
            float tick = MathF.Pow(10, MathF.Floor(MathF.Log10(top0 / 2)));
            float ceiling = MathF.Ceiling(top0 / tick) * tick;
            var lin = new Func<SeasonDay, float>(r => value(r) / ceiling * 4);
            LinearPanel(c, top, rows, name, lin, colour, ceiling);
            return;
        }
        static double Log(double v) => Math.Sign(v) * Math.Log10(1 + Math.Abs(v));
        double min = Math.Min(0, rows.Count == 0 ? 0 : rows.Min(r => Log(value(r)))), max = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(r => Log(value(r))));
        min = Math.Floor(min);
        max = Math.Ceiling(max);
        c.Fill(Left, top, w, h, 0xF4F4F8);
        int Y(double v) => top + h - 1 - (int)((v - min) / (max - min) * (h - 1));
        int X(int i) => Left + (rows.Count <= 1 ? 0 : i * (w - 1) / (rows.Count - 1));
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
            for (int y = top; y < top + h; y += 4) c.Line(x, y, x, y + 1, 0xD62C5D);
            c.Text(x + 4, top + h / 2 + 6, "32-BIT WRAP", 0xD62C5D, 1);
        }
        for (int i = 1; i < rows.Count; i++)
        {
            c.Line(X(i - 1), Y(Log(value(rows[i - 1]))), X(i), Y(Log(value(rows[i]))), colour);
            c.Line(X(i - 1), Y(Log(value(rows[i - 1]))) + 1, X(i), Y(Log(value(rows[i]))) + 1, colour);
        }
        c.Text(Left + 8, top + 6, name, colour, 2);
    }

    private static void LinearPanel(Canvas c, int top, IReadOnlyList<SeasonDay> rows, string name, Func<SeasonDay, float> scaled, int colour, float ceiling)
    {
        int w = Width - Left - Right, h = PanelHeight;
        c.Fill(Left, top, w, h, 0xF4F4F8);
        int Y(float v) => top + h - 1 - (int)(v / 4 * (h - 1));
        int X(int i) => Left + (rows.Count <= 1 ? 0 : i * (w - 1) / (rows.Count - 1));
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

    private static string Compact(double v)
    {
        double a = Math.Abs(v);
        return a >= 1e9 ? (v / 1e9).ToString("0") + "B" : a >= 1e6 ? (v / 1e6).ToString("0") + "M" : a >= 1e3 ? (v / 1e3).ToString("0") + "K" : v.ToString("0");
    }

    private sealed class Canvas
    {
        private readonly int _w, _h;
        private readonly byte[] _rgb;

        public Canvas(int w, int h) { _w = w; _h = h; _rgb = new byte[w * h * 3]; }

        public void Set(int x, int y, int colour)
        {
            if (x < 0 || y < 0 || x >= _w || y >= _h) return;
            int i = (y * _w + x) * 3;
            _rgb[i] = (byte)(colour >> 16); _rgb[i + 1] = (byte)(colour >> 8); _rgb[i + 2] = (byte)colour;
        }

        public void Fill(int x, int y, int w, int h, int colour)
        {
            for (int j = y; j < y + h; j++)
                for (int i = x; i < x + w; i++) Set(i, j, colour);
        }

        /// <summary>Bresenham: every pixel of the line once.</summary>
        public void Line(int x0, int y0, int x1, int y1, int colour)
        {
            int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
            while (true)
            {
                Set(x0, y0, colour);
                if (x0 == x1 && y0 == y1) return;
                int e2 = 2 * err;
                if (e2 >= dy) { err += dy; x0 += sx; }
                if (e2 <= dx) { err += dx; y0 += sy; }
            }
        }

        public void Text(int x, int y, string text, int colour, int scale)
        {
            foreach (char ch in text.ToUpperInvariant())
            {
                if (PixelFont.Glyph(ch) is { } rows)
                    for (int r = 0; r < 7; r++)
                        for (int b = 0; b < 5; b++)
                            if ((rows[r] >> (4 - b) & 1) != 0) Fill(x + b * scale, y + r * scale, scale, scale, colour);
                x += 6 * scale;
            }
        }

        public void SavePng(string path)
        {
            using var file = File.Create(path);
            file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
            var header = new byte[13];
            BigEndian(header, 0, (uint)_w); BigEndian(header, 4, (uint)_h);
            header[8] = 8; header[9] = 2; // 8-bit RGB
            Chunk(file, "IHDR", header);
            using var raw = new MemoryStream();
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
                for (int y = 0; y < _h; y++)
                {
                    z.WriteByte(0); // no filter
                    z.Write(_rgb, y * _w * 3, _w * 3);
                }
            Chunk(file, "IDAT", raw.ToArray());
            Chunk(file, "IEND", Array.Empty<byte>());
        }

        private static void Chunk(Stream s, string type, byte[] data)
        {
            var len = new byte[4];
            BigEndian(len, 0, (uint)data.Length);
            s.Write(len);
            var body = new byte[4 + data.Length];
            for (int i = 0; i < 4; i++) body[i] = (byte)type[i];
            data.CopyTo(body, 4);
            s.Write(body);
            var crc = new byte[4];
            BigEndian(crc, 0, Crc32(body));
            s.Write(crc);
        }

        private static void BigEndian(byte[] b, int at, uint v)
        {
            b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
        }

        private static uint Crc32(byte[] data)
        {
            uint crc = 0xFFFFFFFF;
            foreach (byte b in data)
            {
                crc ^= b;
                for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
            return ~crc;
        }
    }
}

/// <summary>A 5 × 7 pixel font of our own for the chart's digits and capitals: seven rows of five bits per glyph.</summary>
internal static class PixelFont
{
    private static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['0'] = new byte[] { 14, 17, 19, 21, 25, 17, 14 }, ['1'] = new byte[] { 4, 12, 4, 4, 4, 4, 14 },
        ['2'] = new byte[] { 14, 17, 1, 2, 4, 8, 31 }, ['3'] = new byte[] { 30, 1, 1, 14, 1, 1, 30 },
        ['4'] = new byte[] { 2, 6, 10, 18, 31, 2, 2 }, ['5'] = new byte[] { 31, 16, 30, 1, 1, 17, 14 },
        ['6'] = new byte[] { 6, 8, 16, 30, 17, 17, 14 }, ['7'] = new byte[] { 31, 1, 2, 4, 8, 8, 8 },
        ['8'] = new byte[] { 14, 17, 17, 14, 17, 17, 14 }, ['9'] = new byte[] { 14, 17, 17, 15, 1, 2, 12 },
        ['-'] = new byte[] { 0, 0, 0, 31, 0, 0, 0 }, ['.'] = new byte[] { 0, 0, 0, 0, 0, 12, 12 },
        ['A'] = new byte[] { 14, 17, 17, 31, 17, 17, 17 }, ['B'] = new byte[] { 30, 17, 17, 30, 17, 17, 30 },
        ['C'] = new byte[] { 14, 17, 16, 16, 16, 17, 14 }, ['D'] = new byte[] { 30, 17, 17, 17, 17, 17, 30 },
        ['E'] = new byte[] { 31, 16, 16, 30, 16, 16, 31 }, ['F'] = new byte[] { 31, 16, 16, 30, 16, 16, 16 },
        ['I'] = new byte[] { 14, 4, 4, 4, 4, 4, 14 }, ['K'] = new byte[] { 17, 18, 20, 24, 20, 18, 17 },
        ['L'] = new byte[] { 16, 16, 16, 16, 16, 16, 31 }, ['M'] = new byte[] { 17, 27, 21, 21, 17, 17, 17 },
        ['N'] = new byte[] { 17, 25, 21, 19, 17, 17, 17 }, ['O'] = new byte[] { 14, 17, 17, 17, 17, 17, 14 },
        ['R'] = new byte[] { 30, 17, 17, 30, 20, 18, 17 }, ['S'] = new byte[] { 15, 16, 16, 14, 1, 1, 30 },
        ['U'] = new byte[] { 17, 17, 17, 17, 17, 17, 14 }, ['V'] = new byte[] { 17, 17, 17, 17, 17, 10, 4 },
        ['Y'] = new byte[] { 17, 17, 10, 4, 4, 4, 4 }, ['G'] = new byte[] { 14, 17, 16, 23, 17, 17, 15 },
        ['H'] = new byte[] { 17, 17, 17, 31, 17, 17, 17 }, ['P'] = new byte[] { 30, 17, 17, 30, 16, 16, 16 },
        ['T'] = new byte[] { 31, 4, 4, 4, 4, 4, 4 }, ['W'] = new byte[] { 17, 17, 17, 21, 21, 21, 10 },
        ['('] = new byte[] { 2, 4, 8, 8, 8, 4, 2 }, [')'] = new byte[] { 8, 4, 2, 2, 2, 4, 8 },
    };

    public static byte[]? Glyph(char c) => Glyphs.TryGetValue(c, out var g) ? g : null;
}
