using Quillmere.Platform;

namespace Quillmere;

/// <summary>The small icons of the status bar, drawn from shapes in a unit square (y down).</summary>
public static class StatusIcons
{
    public static readonly Rgba SubsColor = Palette.Red;
    public static readonly Rgba CoinColor = Rgba.FromBytes(240, 186, 56);
    public static readonly Rgba LevelColor = Palette.Blue;
    public static readonly Rgba EnergyColor = Rgba.FromBytes(255, 178, 46);
    public static readonly Rgba ExperienceColor = Palette.Blue;

    /// <summary>A person (head and shoulders) on a round badge.</summary>
    public static Picture Subscriber() => new Picture("Icon/Subscriber")
        .Circle(0.5f, 0.5f, 0.5f, SubsColor)
        .Circle(0.5f, 0.36f, 0.16f, Rgba.White)
        .Rect(0.22f, 0.58f, 0.56f, 0.24f, Rgba.White, 0.12f);

    /// <summary>A gold coin with a dollar sign.</summary>
    public static Picture Coin() => new Picture("Icon/Coin")
        .Circle(0.5f, 0.5f, 0.5f, Rgba.FromBytes(196, 138, 24))
        .Circle(0.5f, 0.5f, 0.42f, CoinColor)
        .Ring(0.5f, 0.5f, 0.34f, 0.04f, Rgba.FromBytes(255, 222, 130))
        .Glyph("$", 0.5f, 0.52f, 0.56f, Rgba.FromBytes(140, 92, 10));

    /// <summary>A five-pointed star.</summary>
    public static Picture Star() => StarShape(new Picture("Icon/Level"), 0.5f, 0.53f, 0.5f, 0.21f, LevelColor);

    /// <summary>A lightning bolt.</summary>
    public static Picture Energy()
    {
        var p = new Picture("Icon/Energy");
        Triangle(p, 0.64f, 0.0f, 0.16f, 0.6f, 0.58f, 0.6f, EnergyColor);
        Triangle(p, 0.42f, 0.4f, 0.86f, 0.4f, 0.34f, 1.0f, EnergyColor);
        return p;
    }

    /// <summary>An arrow pointing up: experience towards the next level.</summary>
    public static Picture Experience()
    {
        var p = new Picture("Icon/Experience");
        Triangle(p, 0.5f, 0.0f, 0.05f, 0.52f, 0.95f, 0.52f, ExperienceColor);
        return p.Rect(0.32f, 0.5f, 0.36f, 0.5f, ExperienceColor);
    }

    private static Picture StarShape(Picture p, float cx, float cy, float outer, float inner, Rgba c)
    {
        var outerPts = new (float X, float Y)[5];
        var innerPts = new (float X, float Y)[5];
        for (int i = 0; i < 5; i++)
        {
            // Tips start straight up; y grows downwards in a picture.
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            float b = a + MathF.PI / 5;
            outerPts[i] = (cx + outer * MathF.Cos(a), cy + outer * MathF.Sin(a));
            innerPts[i] = (cx + inner * MathF.Cos(b), cy + inner * MathF.Sin(b));
        }
        for (int i = 0; i < 5; i++)
        {
            var before = innerPts[(i + 4) % 5];
            var after = innerPts[i];
            Triangle(p, outerPts[i].X, outerPts[i].Y, after.X, after.Y, before.X, before.Y, c);
            Triangle(p, cx, cy, before.X, before.Y, after.X, after.Y, c);
        }
        return p;
    }

    // Corners go counter-clockwise as seen (y down): a window renderer that culls back faces drops the other order.
    private static void Triangle(Picture p, float x1, float y1, float x2, float y2, float x3, float y3, Rgba c)
    {
        float cross = (x2 - x1) * (y3 - y1) - (y2 - y1) * (x3 - x1);
        if (cross > 0) p.Triangle(x1, y1, x3, y3, x2, y2, c);
        else p.Triangle(x1, y1, x2, y2, x3, y3, c);
    }
}
