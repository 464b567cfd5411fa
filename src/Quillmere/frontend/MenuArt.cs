using Quillmere.Platform;

namespace Quillmere;

/// <summary>Pictures of the splash and the menu scene, drawn by our own code in the colours of the creator's room.</summary>
public static class MenuArt
{
    private static Rgba B(int r, int g, int b, int a = 255) => Rgba.FromBytes(r, g, b, a);

    public static readonly Rgba Red = B(214, 44, 93);
    public static readonly Rgba Blue = B(86, 158, 255);
    public static readonly Rgba Green = B(61, 173, 109);
    public static readonly Rgba Orange = B(215, 154, 44);
    public static readonly Rgba Ink = B(34, 30, 52);
    public static readonly Rgba Soft = B(110, 104, 130);

    /// <summary>The evening sky over the town the creator's window looks on, with stars, a moon and lit windows.</summary>
    public static Picture Backdrop()
    {
        var p = new Picture("menu-backdrop")
            .Gradient(0, 0, 1, 0.7f, B(34, 28, 78), B(124, 96, 178))
            .Gradient(0, 0.7f, 1, 0.3f, B(236, 132, 110), B(96, 64, 60))
            .Circle(0.8f, 0.17f, 0.07f, B(255, 240, 200))
            .Circle(0.83f, 0.15f, 0.06f, B(50, 40, 96));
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
        .Rect(0.06f, 0.16f, 0.88f, 0.66f, B(150, 24, 64), 0.22f)
        .Rect(0.06f, 0.12f, 0.88f, 0.66f, Red, 0.22f)
        .Triangle(0.4f, 0.3f, 0.4f, 0.6f, 0.66f, 0.45f, Rgba.White)
        .Triangle(0.7f, 0.96f, 0.98f, 0.02f, 0.84f, 0.66f, B(255, 240, 200))
        .Line(0.7f, 0.96f, 0.94f, 0.14f, 0.025f, Orange);

    /// <summary>A round flag badge: white over red.</summary>
    public static Picture PolishFlag() => new Picture("flag-pl")
        .Circle(0.5f, 0.5f, 0.5f, B(210, 210, 220))
        .Circle(0.5f, 0.5f, 0.46f, Rgba.White)
        .Rect(0.1f, 0.5f, 0.8f, 0.34f, B(220, 20, 60), 0.12f)
        .Rect(0.04f, 0.5f, 0.92f, 0.14f, B(220, 20, 60))
        .Ring(0.5f, 0.5f, 0.5f, 0.05f, B(210, 210, 220));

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

    /// <summary>A chevron to the right on a disc: an arrow that can be used (<paramref name="usable"/>) or one at the end of the pages.</summary>
    public static Picture Arrow(bool usable) => new Picture(usable ? "arrow-on" : "arrow-end")
        .Circle(0.5f, 0.5f, 0.5f, usable ? Blue : B(226, 224, 234))
        .Line(0.42f, 0.28f, 0.64f, 0.5f, 0.09f, usable ? Rgba.White : B(176, 172, 190))
        .Line(0.64f, 0.5f, 0.42f, 0.72f, 0.09f, usable ? Rgba.White : B(176, 172, 190));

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
            .Circle(0.5f, 0.42f, 0.2f, Rgba.White).Rect(0.42f, 0.58f, 0.16f, 0.14f, B(200, 200, 210), 0.04f)
            .Line(0.5f, 0.1f, 0.5f, 0.16f, 0.04f, Rgba.White).Line(0.2f, 0.42f, 0.14f, 0.42f, 0.04f, Rgba.White)
            .Line(0.8f, 0.42f, 0.86f, 0.42f, 0.04f, Rgba.White),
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
        _ => Disc("story-debut", B(150, 90, 220))
            .Triangle(0.5f, 0.16f, 0.36f, 0.58f, 0.64f, 0.58f, Rgba.White).Triangle(0.18f, 0.4f, 0.82f, 0.4f, 0.5f, 0.64f, Rgba.White)
            .Triangle(0.5f, 0.52f, 0.26f, 0.84f, 0.44f, 0.52f, Rgba.White).Triangle(0.5f, 0.52f, 0.74f, 0.84f, 0.56f, 0.52f, Rgba.White),
    };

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
