using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The pop-up and history icons, drawn white so that they sit on a coloured badge. The index of each picture
/// is the index the game posts.
/// </summary>
public static class NotificationIcons
{
    private static readonly Rgba W = Rgba.White;

    /// <summary>Every icon, by index.</summary>
    public static List<Picture> All() => new()
    {
        Series(), Greeting(), Info(), LackOfFunds(), Energy(), Warning(), NewTag(), TagHistory(), Live(), Star(),
    };

    /// <summary>0: a stack of episodes with a play sign, for series messages; also the placeholder when an avatar is given.</summary>
    public static Picture Series() => new Picture("icon-series")
        .Rect(0.3f, 0.16f, 0.56f, 0.44f, Rgba.FromBytes(255, 255, 255, 110), 0.08f)
        .Rect(0.22f, 0.24f, 0.56f, 0.44f, Rgba.FromBytes(255, 255, 255, 170), 0.08f)
        .Rect(0.14f, 0.32f, 0.56f, 0.44f, W, 0.08f)
        .Triangle(0.35f, 0.42f, 0.35f, 0.66f, 0.54f, 0.54f, Rgba.FromBytes(60, 62, 84));

    /// <summary>1: a speech bubble with a smile, for the greeting.</summary>
    public static Picture Greeting() => new Picture("icon-greeting")
        .Rect(0.16f, 0.2f, 0.68f, 0.48f, W, 0.18f)
        .Triangle(0.3f, 0.64f, 0.46f, 0.64f, 0.26f, 0.82f, W)
        .Circle(0.4f, 0.38f, 0.04f, Rgba.FromBytes(90, 90, 110))
        .Circle(0.6f, 0.38f, 0.04f, Rgba.FromBytes(90, 90, 110))
        .Line(0.38f, 0.5f, 0.5f, 0.56f, 0.045f, Rgba.FromBytes(90, 90, 110))
        .Line(0.5f, 0.56f, 0.62f, 0.5f, 0.045f, Rgba.FromBytes(90, 90, 110));

    /// <summary>2: an "i" in a ring, for information.</summary>
    public static Picture Info() => new Picture("icon-info")
        .Ring(0.5f, 0.5f, 0.36f, 0.07f, W)
        .Circle(0.5f, 0.32f, 0.055f, W)
        .Rect(0.455f, 0.43f, 0.09f, 0.3f, W, 0.3f);

    /// <summary>3: a struck-out coin, for the lack of funds.</summary>
    public static Picture LackOfFunds() => new Picture("icon-funds")
        .Ring(0.5f, 0.5f, 0.34f, 0.07f, W)
        .Circle(0.5f, 0.5f, 0.2f, Rgba.FromBytes(255, 255, 255, 150))
        .Rect(0.46f, 0.38f, 0.08f, 0.24f, W, 0.3f)
        .Line(0.18f, 0.82f, 0.82f, 0.18f, 0.08f, W);

    /// <summary>4: a lightning bolt, for energy.</summary>
    public static Picture Energy() => new Picture("icon-energy")
        .Triangle(0.58f, 0.12f, 0.26f, 0.56f, 0.54f, 0.56f, W)
        .Triangle(0.46f, 0.44f, 0.74f, 0.44f, 0.42f, 0.88f, W);

    /// <summary>5: a warning triangle, for refusals and warnings.</summary>
    public static Picture Warning() => new Picture("icon-warning")
        .Line(0.5f, 0.16f, 0.14f, 0.8f, 0.08f, W)
        .Line(0.14f, 0.8f, 0.86f, 0.8f, 0.08f, W)
        .Line(0.86f, 0.8f, 0.5f, 0.16f, 0.08f, W)
        .Rect(0.455f, 0.38f, 0.09f, 0.22f, W, 0.4f)
        .Circle(0.5f, 0.68f, 0.05f, W);

    /// <summary>6: a hash sign, for a new tag title.</summary>
    public static Picture NewTag() => new Picture("icon-tag")
        .Line(0.4f, 0.16f, 0.32f, 0.84f, 0.08f, W)
        .Line(0.66f, 0.16f, 0.58f, 0.84f, 0.08f, W)
        .Line(0.18f, 0.38f, 0.84f, 0.38f, 0.08f, W)
        .Line(0.16f, 0.62f, 0.82f, 0.62f, 0.08f, W);

    /// <summary>7: a label with a hash, for a tag title kept in the history.</summary>
    public static Picture TagHistory() => new Picture("icon-tag-history")
        .Triangle(0.12f, 0.5f, 0.32f, 0.24f, 0.32f, 0.76f, W)
        .Rect(0.3f, 0.24f, 0.58f, 0.52f, W, 0.12f)
        .Circle(0.26f, 0.5f, 0.045f, Palette.Green)
        .Line(0.54f, 0.32f, 0.5f, 0.68f, 0.045f, Palette.Green)
        .Line(0.7f, 0.32f, 0.66f, 0.68f, 0.045f, Palette.Green)
        .Line(0.44f, 0.44f, 0.78f, 0.44f, 0.045f, Palette.Green)
        .Line(0.42f, 0.56f, 0.76f, 0.56f, 0.045f, Palette.Green);

    /// <summary>8: a dot with two rings, for live streams.</summary>
    public static Picture Live() => new Picture("icon-live")
        .Circle(0.5f, 0.5f, 0.1f, W)
        .Ring(0.5f, 0.5f, 0.22f, 0.06f, W)
        .Ring(0.5f, 0.5f, 0.36f, 0.05f, Rgba.FromBytes(255, 255, 255, 170));

    /// <summary>9: a five-pointed star, for levels and rewards.</summary>
    public static Picture Star()
    {
        var p = new Picture("icon-star");
        const float cx = 0.5f, cy = 0.53f, outer = 0.38f, inner = 0.16f;
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            float l = a - MathF.PI / 5, r = a + MathF.PI / 5;
            p.Triangle(cx + outer * MathF.Cos(a), cy + outer * MathF.Sin(a),
                cx + inner * MathF.Cos(l), cy + inner * MathF.Sin(l),
                cx + inner * MathF.Cos(r), cy + inner * MathF.Sin(r), W);
        }
        return p.Circle(cx, cy, inner, W);
    }
}
