using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The five awards of the subscriber milestones, drawn by our own code: a spark medal, an inkwell, a quill trophy,
/// a lantern and a star crown, each in its own metal, with the milestone's count on a ribbon so an award is told
/// by its shape and its number, not by its colour.
/// </summary>
public static class AwardArt
{
    private static Rgba B(int r, int g, int b, int a = 255) => Rgba.FromBytes(r, g, b, a);

    private static readonly string[] Counts = { "1K", "10K", "100K", "1M", "10M" };
    private static List<Picture>? _awards;
    private static Picture? _locked;

    /// <summary>Award <paramref name="i"/>; past the fifth the last one again.</summary>
    public static Picture Award(int i) => All()[Math.Clamp(i, 0, 4)];

    public static List<Picture> All() => _awards ??= new List<Picture> { Spark(), Inkwell(), Quill(), Lantern(), Crown() };

    /// <summary>An award not won yet: its place on the shelf, a grey outline with a padlock.</summary>
    public static Picture Locked() => _locked ??= new Picture("award-locked")
        .Circle(0.5f, 0.42f, 0.3f, B(214, 212, 224))
        .Circle(0.5f, 0.42f, 0.24f, B(236, 234, 242))
        .Ring(0.5f, 0.36f, 0.08f, 0.035f, B(150, 146, 168))
        .Rect(0.39f, 0.4f, 0.22f, 0.16f, B(150, 146, 168), 0.04f)
        .Rect(0.3f, 0.78f, 0.4f, 0.1f, B(200, 198, 212), 0.05f);

    /// <summary>The ribbon with the count under each award.</summary>
    private static Picture Ribbon(Picture p, int i, Rgba band) => p
        .Rect(0.2f, 0.78f, 0.6f, 0.17f, band, 0.05f)
        .Glyph(Counts[i], 0.5f, 0.865f, 0.13f, B(255, 255, 255));

    /// <summary>1 000: a bronze medal with a four-pointed spark.</summary>
    private static Picture Spark()
    {
        var p = new Picture("award-spark")
            .Triangle(0.34f, 0.05f, 0.46f, 0.05f, 0.5f, 0.3f, B(214, 44, 93))
            .Triangle(0.54f, 0.05f, 0.66f, 0.05f, 0.5f, 0.3f, B(77, 140, 230))
            .Circle(0.5f, 0.48f, 0.26f, B(176, 104, 52))
            .Circle(0.5f, 0.48f, 0.21f, B(214, 140, 80))
            .Triangle(0.5f, 0.3f, 0.44f, 0.48f, 0.56f, 0.48f, B(255, 236, 200))
            .Triangle(0.5f, 0.66f, 0.44f, 0.48f, 0.56f, 0.48f, B(255, 236, 200))
            .Triangle(0.32f, 0.48f, 0.5f, 0.42f, 0.5f, 0.54f, B(255, 236, 200))
            .Triangle(0.68f, 0.48f, 0.5f, 0.42f, 0.5f, 0.54f, B(255, 236, 200));
        return Ribbon(p, 0, B(150, 86, 40));
    }

    /// <summary>10 000: a silver inkwell with a drop of ink.</summary>
    private static Picture Inkwell()
    {
        var p = new Picture("award-inkwell")
            .Rect(0.26f, 0.36f, 0.48f, 0.36f, B(168, 176, 190), 0.12f)
            .Rect(0.3f, 0.4f, 0.4f, 0.28f, B(206, 212, 224), 0.1f)
            .Rect(0.38f, 0.24f, 0.24f, 0.14f, B(140, 148, 164), 0.04f)
            .Rect(0.35f, 0.2f, 0.3f, 0.06f, B(110, 118, 136), 0.03f)
            .Circle(0.5f, 0.56f, 0.08f, B(44, 52, 110))
            .Triangle(0.5f, 0.43f, 0.44f, 0.55f, 0.56f, 0.55f, B(44, 52, 110))
            .Circle(0.4f, 0.46f, 0.03f, B(255, 255, 255, 200));
        return Ribbon(p, 1, B(108, 116, 134));
    }

    /// <summary>100 000: a golden cup with a quill standing in it.</summary>
    private static Picture Quill()
    {
        var p = new Picture("award-quill")
            .Line(0.62f, 0.06f, 0.46f, 0.44f, 0.03f, B(120, 90, 60))
            .Triangle(0.66f, 0.04f, 0.5f, 0.3f, 0.72f, 0.2f, B(250, 250, 252))
            .Triangle(0.66f, 0.04f, 0.5f, 0.3f, 0.52f, 0.12f, B(232, 230, 240))
            .Rect(0.28f, 0.34f, 0.44f, 0.2f, B(230, 170, 30), 0.1f)
            .Triangle(0.28f, 0.44f, 0.72f, 0.44f, 0.5f, 0.62f, B(230, 170, 30))
            .Ring(0.26f, 0.42f, 0.07f, 0.03f, B(210, 150, 20))
            .Ring(0.74f, 0.42f, 0.07f, 0.03f, B(210, 150, 20))
            .Rect(0.46f, 0.6f, 0.08f, 0.1f, B(210, 150, 20))
            .Rect(0.36f, 0.68f, 0.28f, 0.07f, B(190, 130, 10), 0.03f)
            .Rect(0.33f, 0.37f, 0.1f, 0.06f, B(255, 232, 140), 0.03f);
        return Ribbon(p, 2, B(200, 140, 10));
    }

    /// <summary>1 000 000: a crystal lantern with a light inside.</summary>
    private static Picture Lantern()
    {
        var p = new Picture("award-lantern")
            .Ring(0.5f, 0.12f, 0.06f, 0.025f, B(70, 80, 110))
            .Rect(0.32f, 0.17f, 0.36f, 0.06f, B(70, 80, 110), 0.03f)
            .Gradient(0.34f, 0.23f, 0.32f, 0.42f, B(170, 240, 255), B(90, 170, 240))
            .Circle(0.5f, 0.44f, 0.1f, B(255, 240, 150))
            .Circle(0.5f, 0.44f, 0.05f, B(255, 255, 230))
            .Line(0.42f, 0.25f, 0.42f, 0.63f, 0.02f, B(255, 255, 255, 170))
            .Line(0.58f, 0.25f, 0.58f, 0.63f, 0.02f, B(255, 255, 255, 170))
            .Rect(0.3f, 0.64f, 0.4f, 0.08f, B(70, 80, 110), 0.03f);
        return Ribbon(p, 3, B(50, 120, 200));
    }

    /// <summary>10 000 000: a violet crown with a star over it.</summary>
    private static Picture Crown()
    {
        var p = new Picture("award-crown")
            .Rect(0.24f, 0.5f, 0.52f, 0.18f, B(132, 94, 247), 0.04f)
            .Triangle(0.24f, 0.52f, 0.24f, 0.28f, 0.38f, 0.52f, B(132, 94, 247))
            .Triangle(0.36f, 0.52f, 0.5f, 0.22f, 0.64f, 0.52f, B(132, 94, 247))
            .Triangle(0.62f, 0.52f, 0.76f, 0.28f, 0.76f, 0.52f, B(132, 94, 247))
            .Circle(0.24f, 0.27f, 0.035f, B(255, 212, 59))
            .Circle(0.76f, 0.27f, 0.035f, B(255, 212, 59))
            .Circle(0.38f, 0.59f, 0.035f, B(255, 107, 107))
            .Circle(0.5f, 0.59f, 0.035f, B(99, 230, 190))
            .Circle(0.62f, 0.59f, 0.035f, B(255, 107, 107));
        Star(p, 0.5f, 0.14f, 0.1f, B(255, 212, 59));
        return Ribbon(p, 4, B(100, 60, 200));
    }

    private static void Star(Picture p, float cx, float cy, float r, Rgba c)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = -MathF.PI / 2 + k * 2 * MathF.PI / 5;
            float a1 = a - MathF.PI / 5, a2 = a + MathF.PI / 5, ri = r * 0.42f;
            p.Triangle(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a), cx + ri * MathF.Cos(a1), cy + ri * MathF.Sin(a1),
                cx + ri * MathF.Cos(a2), cy + ri * MathF.Sin(a2), c);
        }
        p.Circle(cx, cy, r * 0.44f, c);
    }
}
