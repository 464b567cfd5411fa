using System.Numerics;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// The game's icon, drawn here: a white quill over a play mark on a rounded square that shades from violet to teal.
/// Each pixel is the average of 4 × 4 samples, so the edges are smooth at any size.
/// </summary>
public static class WindowIcon
{
    public const int WindowSize = 64, FileSize = 256;

    /// <summary>The icon's pixels, RGBA, row by row from the top.</summary>
    public static byte[] Pixels(int size)
    {
        var data = new byte[size * size * 4];
        const int S = 4;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int sy = 0; sy < S; sy++)
                    for (int sx = 0; sx < S; sx++)
                        sum += Sample(new Vector2((x + (sx + 0.5f) / S) / size, (y + (sy + 0.5f) / S) / size));
                var c = sum / (S * S);
                int i = (y * size + x) * 4;
                // Colour is kept premultiplied while averaging, so a half-covered edge pixel is not darkened.
                float a = c.W;
                data[i] = ToByte(a > 0 ? c.X / a : 0);
                data[i + 1] = ToByte(a > 0 ? c.Y / a : 0);
                data[i + 2] = ToByte(a > 0 ? c.Z / a : 0);
                data[i + 3] = ToByte(a);
            }
        return data;
    }

    private static Task<byte[]>? _drawing;

    /// <summary>Draws the window's icon on another thread, so that the opened window need not wait for it.</summary>
    public static void DrawAhead() => _drawing ??= Task.Run(() => Pixels(WindowSize));

    /// <summary>Gives the open window its icon.</summary>
    public static void Apply()
    {
        var image = ToImage(WindowSize, _drawing?.GetAwaiter().GetResult());
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Writes the icon as a PNG picture file (for the desktop entry); says whether it was written.</summary>
    public static bool Write(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = ToImage(FileSize);
        try { return Raylib.ExportImage(image, path); }
        finally { Raylib.UnloadImage(image); }
    }

    private static unsafe Image ToImage(int size, byte[]? drawn = null)
    {
        var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        var pixels = drawn ?? Pixels(size);
        fixed (byte* from = pixels) Buffer.MemoryCopy(from, image.Data, pixels.Length, pixels.Length);
        return image;
    }

    /// <summary>The premultiplied colour at a point of the unit square (y down).</summary>
    private static Vector4 Sample(Vector2 p)
    {
        // The rounded square.
        float box = RoundedBox(p - new Vector2(0.5f), new Vector2(0.44f), 0.12f);
        if (box > 0) return Vector4.Zero;
        float t = (p.X + p.Y) / 2;
        var colour = Vector3.Lerp(new Vector3(0.38f, 0.20f, 0.62f), new Vector3(0.10f, 0.62f, 0.62f), t);
        // A pale play mark in the lower right, beside the quill.
        var q = p - new Vector2(0.72f, 0.72f);
        if (Triangle(q, 0.14f) < 0) colour = Vector3.Lerp(colour, Vector3.One, 0.35f);
        // The quill: a vane between two arcs along a diagonal, with its shaft and a nib to the lower left.
        var d = Vector2.Normalize(new Vector2(1, -1));
        var n = new Vector2(-d.Y, d.X);
        var r = p - new Vector2(0.47f, 0.53f);
        float along = Vector2.Dot(r, d), across = Vector2.Dot(r, n);
        float half = 0.32f;
        if (along > -half && along < half)
        {
            float u = along / half;
            float width = 0.13f * MathF.Sqrt(MathF.Max(0, 1 - u * u)) * (u < 0 ? 0.55f + 0.45f * (1 + u) : 1);
            // The vane leans towards the tip, and each side is notched once like a real feather.
            float lean = 0.03f * u;
            bool notch = MathF.Abs(across - lean) > width * 0.55f && MathF.Abs(u - 0.1f) < 0.04f;
            if (MathF.Abs(across - lean) < width && !notch) colour = new Vector3(0.98f, 0.97f, 0.93f);
        }
        if (along > -0.42f && along < half * 0.9f && MathF.Abs(across) < 0.012f) colour = new Vector3(0.55f, 0.50f, 0.62f);
        // A drop of ink at the nib.
        if (Vector2.Distance(p, new Vector2(0.47f, 0.53f) - d * 0.45f) < 0.035f) colour = new Vector3(0.12f, 0.10f, 0.22f);
        return new Vector4(colour, 1);
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>Below zero inside a triangle pointing right, of the given half height, centred on the origin.</summary>
    private static float Triangle(Vector2 p, float h)
    {
        float back = -h * 0.8f - p.X;
        float top = (p.Y * 1.6f + p.X) - h * 0.8f;
        float bottom = (-p.Y * 1.6f + p.X) - h * 0.8f;
        return MathF.Max(back, MathF.Max(top, bottom));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
