using Quillmere.Platform;

namespace Quillmere;

/// <summary>The pictures of the night: the sky over the town, the day card's ribbon, moon and star.</summary>
public static class BedArt
{
    public static readonly Rgba SkyTop = Rgba.FromBytes(10, 14, 40);
    public static readonly Rgba SkyBottom = Rgba.FromBytes(64, 44, 104);
    public static readonly Rgba RibbonEdge = Rgba.FromBytes(128, 116, 230);
    public static readonly Rgba RibbonFill = Rgba.FromBytes(46, 40, 108);
    public static readonly Rgba MoonLight = Rgba.FromBytes(255, 236, 170);

    /// <summary>
    /// A portrait night sky: a deep gradient, scattered stars, a full moon low on the right, hills and the
    /// roofs of a sleeping town with a few lit windows. Star places come from a fixed sequence so the sky
    /// looks the same every night.
    /// </summary>
    public static Picture NightSky()
    {
        var p = new Picture("night-sky").Gradient(0, 0, 1, 1, SkyTop, SkyBottom);
        uint seed = 20261223;
        for (int i = 0; i < 70; i++)
        {
            float x = Next(ref seed), y = Next(ref seed) * 0.86f;
            float r = 0.002f + Next(ref seed) * 0.005f;
            float a = 0.45f + Next(ref seed) * 0.55f;
            if (y > 0.15f && y < 0.21f) continue; // the band of the line under the day card stays clear
            var c = i % 5 == 0 ? Rgba.FromBytes(255, 240, 200) : Rgba.White;
            p.Circle(x, y, r, c.WithAlpha(a));
        }
        // The moon, between the summary and the hills, with its halo and a few darker seas.
        const float mx = 0.885f, my = 0.815f;
        var sea = Rgba.FromBytes(232, 208, 140);
        p.Circle(mx, my, 0.085f, MoonLight.WithAlpha(0.07f))
         .Circle(mx, my, 0.06f, MoonLight.WithAlpha(0.14f))
         .Circle(mx, my, 0.042f, MoonLight)
         .Circle(mx - 0.012f, my - 0.008f, 0.013f, sea)
         .Circle(mx + 0.016f, my + 0.006f, 0.009f, sea)
         .Circle(mx - 0.002f, my + 0.012f, 0.007f, sea);
        // Hills behind the town.
        var hill = Rgba.FromBytes(30, 24, 62);
        p.Circle(0.15f, 1.1f, 0.42f, hill).Circle(0.75f, 1.12f, 0.46f, hill);
        // Roofs and houses.
        var house = Rgba.FromBytes(16, 12, 36);
        float[] left = { 0.02f, 0.2f, 0.36f, 0.58f, 0.76f };
        float[] width = { 0.16f, 0.14f, 0.2f, 0.16f, 0.22f };
        float[] top = { 0.93f, 0.9f, 0.94f, 0.91f, 0.935f };
        for (int i = 0; i < left.Length; i++)
        {
            float x = left[i], w = width[i], t = top[i];
            p.Rect(x, t, w, 1 - t, house);
            p.Triangle(x - 0.015f, t + 0.002f, x + w + 0.015f, t + 0.002f, x + w / 2, t - 0.035f, house);
            if (i % 2 == 0) p.Rect(x + w * 0.3f, t + 0.02f, w * 0.16f, 0.014f, Rgba.FromBytes(255, 206, 110));
        }
        return p.Rect(0, 0.985f, 1, 0.015f, house);
    }

    /// <summary>The day card's ribbon: a pill with a light edge.</summary>
    public static Picture Ribbon() => new Picture("day-ribbon")
        .Rect(0, 0, 1, 1, RibbonEdge, 0.5f)
        .Rect(0.008f, 0.06f, 0.984f, 0.88f, RibbonFill, 0.44f);

    /// <summary>A crescent: a pale disc cut by a disc of the ribbon's colour, so it reads on the ribbon.</summary>
    public static Picture Crescent() => new Picture("day-crescent")
        .Circle(0.45f, 0.52f, 0.38f, MoonLight)
        .Circle(0.63f, 0.4f, 0.33f, RibbonFill);

    /// <summary>A five-pointed star.</summary>
    public static Picture Star(Rgba c)
    {
        var p = new Picture("day-star");
        const float cx = 0.5f, cy = 0.54f, outer = 0.48f, inner = 0.2f;
        for (int i = 0; i < 5; i++)
        {
            // Tips start straight up; y grows downwards in a picture.
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            float b1 = a - MathF.PI / 5, b2 = a + MathF.PI / 5;
            float tx = cx + outer * MathF.Cos(a), ty = cy + outer * MathF.Sin(a);
            float x1 = cx + inner * MathF.Cos(b1), y1 = cy + inner * MathF.Sin(b1);
            float x2 = cx + inner * MathF.Cos(b2), y2 = cy + inner * MathF.Sin(b2);
            p.Triangle(tx, ty, x1, y1, x2, y2, c).Triangle(cx, cy, x1, y1, x2, y2, c);
        }
        return p;
    }

    // A small fixed sequence in 0..1; the same on every machine.
    private static float Next(ref uint state)
    {
        state = state * 1664525u + 1013904223u;
        return (state >> 8) / 16777216f;
    }
}
