using Quillmere.Platform;

namespace Quillmere;

/// <summary>Pictures of the splash and the menu scene, drawn by our own code in the colours of the creator's room.</summary>
public static class MenuArt
{
    private static Rgba B(int r, int g, int b, int a = 255) => Rgba.FromBytes(r, g, b, a);

    public static readonly Rgba Red = Palette.Red;
    public static readonly Rgba Blue = Palette.Blue;
    public static readonly Rgba Green = Palette.Green;
    public static readonly Rgba Orange = Palette.Orange;
    public static readonly Rgba Ink = Palette.Ink;
    public static readonly Rgba Soft = Palette.Soft;

    /// <summary>The evening sky over the town the creator's window looks on, with stars, a moon and lit windows.</summary>
    public static Picture Backdrop()
    {
        var p = new Picture("menu-backdrop")
            .Gradient(0, 0, 1, 0.7f, B(34, 28, 78), B(124, 96, 178))
            .Gradient(0, 0.7f, 1, 0.3f, B(236, 132, 110), B(96, 64, 60))
            .Circle(0.84f, 0.36f, 0.06f, B(255, 240, 200))
            .Circle(0.866f, 0.343f, 0.052f, B(76, 60, 128));
        float[] stars = { 0.08f, 0.1f, 0.22f, 0.05f, 0.35f, 0.16f, 0.5f, 0.07f, 0.63f, 0.2f, 0.93f, 0.3f, 0.15f, 0.3f, 0.44f, 0.28f, 0.7f, 0.33f };
        for (int i = 0; i < stars.Length; i += 2)
            p.Circle(stars[i], stars[i + 1], i % 4 == 0 ? 0.006f : 0.004f, B(255, 255, 255, 200));
        // Two rows of houses: the far row darker and lower.
        float[] far = { 0, 0.76f, 0.14f, 0.72f, 0.26f, 0.78f, 0.4f, 0.7f, 0.55f, 0.75f, 0.7f, 0.69f, 0.84f, 0.74f };
        for (int i = 0; i < far.Length; i += 2)
            p.Rect(far[i], far[i + 1], 0.17f, 1 - far[i + 1], B(56, 44, 90));
        float[] near = { -0.02f, 0.84f, 0.16f, 0.8f, 0.36f, 0.86f, 0.52f, 0.79f, 0.72f, 0.83f, 0.88f, 0.81f };
        for (int i = 0; i < near.Length; i += 2)
        {
            float x = near[i], y = near[i + 1];
            p.Rect(x, y, 0.18f, 1 - y, B(36, 28, 58));
            for (int w = 0; w < 2; w++)
                p.Rect(x + 0.04f + w * 0.07f, y + 0.04f, 0.035f, 0.025f, (i + w) % 3 == 0 ? B(60, 50, 90) : B(255, 214, 140));
        }
        return p;
    }

    /// <summary>The game's sign: a red rounded screen with a white play mark and a quill crossing its corner.</summary>
    public static Picture Logo() => new Picture("menu-logo")
        // a round teal badge with a gold rim and a speech bubble: our own mark, no site's play button
        .Circle(0.47f, 0.53f, 0.42f, B(18, 92, 88))
        .Circle(0.47f, 0.49f, 0.42f, B(38, 166, 154))
        .Ring(0.47f, 0.49f, 0.42f, 0.035f, B(255, 206, 110))
        .Rect(0.24f, 0.32f, 0.44f, 0.28f, Rgba.White, 0.12f)
        .Triangle(0.3f, 0.58f, 0.42f, 0.58f, 0.28f, 0.7f, Rgba.White)
        .Circle(0.34f, 0.46f, 0.035f, B(38, 166, 154))
        .Circle(0.46f, 0.46f, 0.035f, B(38, 166, 154))
        .Circle(0.58f, 0.46f, 0.035f, B(38, 166, 154))
        // the quill: a feather from the top right corner down across the screen's edge
        .Triangle(0.97f, 0.03f, 0.7f, 0.36f, 0.62f, 0.86f, B(255, 244, 214))
        .Triangle(0.97f, 0.03f, 0.9f, 0.44f, 0.62f, 0.86f, B(240, 220, 180))
        .Line(0.95f, 0.07f, 0.58f, 0.94f, 0.022f, Orange);

    /// <summary>A round flag badge: white over red.</summary>
    public static Picture PolishFlag()
    {
        var p = new Picture("flag-pl").Circle(0.5f, 0.5f, 0.5f, Rgba.White);
        // The lower half of the disc in thin bands, each as wide as the disc at its height.
        const int bands = 25;
        for (int i = 0; i < bands; i++)
        {
            float y0 = 0.5f + 0.47f * i / bands, y1 = 0.5f + 0.47f * (i + 1) / bands;
            float dy = y0 - 0.5f, half = MathF.Sqrt(MathF.Max(0, 0.47f * 0.47f - dy * dy));
            p.Rect(0.5f - half, y0, 2 * half, y1 - y0 + 0.004f, B(220, 20, 60));
        }
        return p.Ring(0.5f, 0.5f, 0.5f, 0.05f, B(210, 210, 220));
    }

    /// <summary>A round flag badge: a blue field with a white and red cross and saltire.</summary>
    public static Picture EnglishFlag() => new Picture("flag-en")
        .Circle(0.5f, 0.5f, 0.5f, B(1, 33, 105))
        .Line(0.15f, 0.15f, 0.85f, 0.85f, 0.16f, Rgba.White)
        .Line(0.85f, 0.15f, 0.15f, 0.85f, 0.16f, Rgba.White)
        .Line(0.15f, 0.15f, 0.85f, 0.85f, 0.05f, B(200, 16, 46))
        .Line(0.85f, 0.15f, 0.15f, 0.85f, 0.05f, B(200, 16, 46))
        .Rect(0.38f, 0.02f, 0.24f, 0.96f, Rgba.White)
        .Rect(0.02f, 0.38f, 0.96f, 0.24f, Rgba.White)
        .Rect(0.44f, 0.02f, 0.12f, 0.96f, B(200, 16, 46))
        .Rect(0.02f, 0.44f, 0.96f, 0.12f, B(200, 16, 46))
        .Ring(0.5f, 0.5f, 0.5f, 0.05f, B(230, 230, 236));

    /// <summary>A globe: the language control.</summary>
    public static Picture LanguageIcon() => new Picture("icon-language")
        .Ring(0.5f, 0.5f, 0.36f, 0.07f, Rgba.White)
        .Line(0.14f, 0.5f, 0.86f, 0.5f, 0.06f, Rgba.White)
        .Line(0.5f, 0.14f, 0.5f, 0.86f, 0.06f, Rgba.White)
        .Ring(0.5f, 0.5f, 0.2f, 0.06f, Rgba.White);

    /// <summary>Three sliders: the graphics settings.</summary>
    public static Picture QualityIcon()
    {
        var p = new Picture("icon-quality");
        float[] knobs = { 0.62f, 0.34f, 0.52f };
        for (int i = 0; i < 3; i++)
        {
            float y = 0.26f + i * 0.24f;
            p.Line(0.16f, y, 0.84f, y, 0.06f, Rgba.White).Circle(knobs[i], y, 0.08f, Rgba.White);
        }
        return p;
    }

    /// <summary>An "i" in a ring: the author and the game.</summary>
    public static Picture AuthorIcon() => new Picture("icon-author")
        .Ring(0.5f, 0.5f, 0.38f, 0.07f, Rgba.White)
        .Circle(0.5f, 0.32f, 0.06f, Rgba.White)
        .Rect(0.44f, 0.44f, 0.12f, 0.3f, Rgba.White, 0.04f);

    /// <summary>The disc under a page arrow: blue while it can be used, pale at the end of the pages.</summary>
    public static Picture ArrowDisc(bool usable) => new Picture(usable ? "arrow-on" : "arrow-end")
        .Circle(0.5f, 0.5f, 0.5f, usable ? Blue : B(218, 216, 230));

    /// <summary>A white chevron pointing right, or left when <paramref name="back"/>.</summary>
    public static Picture Chevron(bool back)
    {
        float tip = back ? 0.34f : 0.66f, tail = back ? 0.6f : 0.4f;
        return new Picture(back ? "chevron-back" : "chevron")
            .Line(tail, 0.24f, tip, 0.5f, 0.12f, Rgba.White)
            .Line(tip, 0.5f, tail, 0.76f, 0.12f, Rgba.White);
    }

    /// <summary>A check mark on a disc: the marker of a chosen item.</summary>
    public static Picture Check(Rgba disc) => new Picture("check")
        .Circle(0.5f, 0.5f, 0.5f, Rgba.White)
        .Circle(0.5f, 0.5f, 0.42f, disc)
        .Line(0.28f, 0.52f, 0.44f, 0.68f, 0.1f, Rgba.White)
        .Line(0.44f, 0.68f, 0.74f, 0.34f, 0.1f, Rgba.White);

    /// <summary>The pictures of the story pages, by page: an idea, a first video, three viewers, energy, growth, the debut.</summary>
    public static Picture StoryPage(int page) => (page % 6) switch
    {
        0 => Disc("story-idea", B(242, 196, 64))
            .Circle(0.5f, 0.42f, 0.21f, Rgba.White).Rect(0.4f, 0.52f, 0.2f, 0.12f, Rgba.White, 0.04f)
            .Line(0.44f, 0.5f, 0.5f, 0.38f, 0.03f, Orange).Line(0.5f, 0.38f, 0.56f, 0.5f, 0.03f, Orange)
            .Rect(0.41f, 0.66f, 0.18f, 0.05f, B(120, 110, 140), 0.3f).Rect(0.43f, 0.73f, 0.14f, 0.05f, B(120, 110, 140), 0.3f)
            .Line(0.5f, 0.09f, 0.5f, 0.15f, 0.04f, Rgba.White).Line(0.19f, 0.42f, 0.13f, 0.42f, 0.04f, Rgba.White)
            .Line(0.81f, 0.42f, 0.87f, 0.42f, 0.04f, Rgba.White).Line(0.27f, 0.19f, 0.23f, 0.15f, 0.04f, Rgba.White)
            .Line(0.73f, 0.19f, 0.77f, 0.15f, 0.04f, Rgba.White),
        1 => Disc("story-video", Red)
            .Rect(0.2f, 0.34f, 0.44f, 0.32f, Rgba.White, 0.2f).Triangle(0.66f, 0.5f, 0.82f, 0.36f, 0.82f, 0.64f, Rgba.White)
            .Circle(0.42f, 0.5f, 0.08f, Red),
        2 => Disc("story-viewers", Blue)
            .Circle(0.3f, 0.44f, 0.09f, Rgba.White).Rect(0.18f, 0.56f, 0.24f, 0.16f, Rgba.White, 0.4f)
            .Circle(0.7f, 0.44f, 0.09f, Rgba.White).Rect(0.58f, 0.56f, 0.24f, 0.16f, Rgba.White, 0.4f)
            .Circle(0.5f, 0.38f, 0.11f, Rgba.White).Rect(0.35f, 0.52f, 0.3f, 0.22f, Rgba.White, 0.4f),
        3 => Disc("story-energy", B(255, 178, 46))
            .Triangle(0.58f, 0.14f, 0.3f, 0.54f, 0.52f, 0.54f, Rgba.White).Triangle(0.46f, 0.46f, 0.7f, 0.46f, 0.42f, 0.86f, Rgba.White),
        4 => Disc("story-grow", Green)
            .Rect(0.2f, 0.6f, 0.16f, 0.18f, Rgba.White, 0.1f).Rect(0.42f, 0.46f, 0.16f, 0.32f, Rgba.White, 0.1f)
            .Rect(0.64f, 0.3f, 0.16f, 0.48f, Rgba.White, 0.1f),
        _ => Star(Disc("story-debut", B(150, 90, 220)), 0.5f, 0.53f, 0.33f, 0.14f, Rgba.White),
    };

    /// <summary>A five-pointed star as a fan of triangles about its centre, a tip straight up.</summary>
    private static Picture Star(Picture p, float cx, float cy, float outer, float inner, Rgba c)
    {
        for (int i = 0; i < 10; i++)
        {
            float a0 = -MathF.PI / 2 + i * MathF.PI / 5, a1 = a0 + MathF.PI / 5;
            float r0 = i % 2 == 0 ? outer : inner, r1 = i % 2 == 0 ? inner : outer;
            p.Triangle(cx, cy, cx + r0 * MathF.Cos(a0), cy + r0 * MathF.Sin(a0), cx + r1 * MathF.Cos(a1), cy + r1 * MathF.Sin(a1), c);
        }
        return p;
    }

    /// <summary>An empty head-and-shoulders outline: the channel before an avatar is chosen.</summary>
    public static Picture NoAvatar() => new Picture("avatar-none")
        .Circle(0.5f, 0.5f, 0.5f, B(226, 224, 234))
        .Circle(0.5f, 0.4f, 0.17f, Rgba.White)
        .Rect(0.24f, 0.62f, 0.52f, 0.3f, Rgba.White, 0.14f)
        .Glyph("?", 0.5f, 0.41f, 0.22f, B(176, 172, 190));

    /// <summary>A woman's and a man's sign for the gender choices.</summary>
    public static Picture Gender(int id) => id == 0
        ? new Picture("gender-0").Ring(0.5f, 0.36f, 0.24f, 0.08f, Red).Line(0.5f, 0.6f, 0.5f, 0.94f, 0.08f, Red).Line(0.34f, 0.8f, 0.66f, 0.8f, 0.08f, Red)
        : new Picture("gender-1").Ring(0.42f, 0.58f, 0.24f, 0.08f, Blue).Line(0.59f, 0.41f, 0.86f, 0.14f, 0.08f, Blue)
            .Line(0.6f, 0.14f, 0.88f, 0.14f, 0.08f, Blue).Line(0.86f, 0.12f, 0.86f, 0.4f, 0.08f, Blue);

    private static Picture Disc(string name, Rgba c) => new Picture(name).Circle(0.5f, 0.5f, 0.5f, c).Circle(0.5f, 0.46f, 0.44f, Rgba.Lerp(c, Rgba.White, 0.14f));
}
