using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The pictures of the production screen, the video list and the comments: small statistic icons, the play
/// glyph on a thumbnail, the spinner, the recording dot and the finished tick. Drawn once and shared.
/// </summary>
public static class VideoArt
{
    public static readonly Rgba Ink = Palette.Ink;
    public static readonly Rgba Soft = Palette.Soft;
    public static readonly Rgba IconGrey = Rgba.FromBytes(92, 88, 112);
    public static readonly Rgba Red = Palette.Red;
    public static readonly Rgba Green = Palette.Green;
    public static readonly Rgba Orange = Palette.Orange;
    public static readonly Rgba Blue = Palette.Blue;
    /// <summary>The red of a live stream row.</summary>
    public static readonly Rgba LiveRed = Rgba.FromBytes(205, 42, 89);

    private static readonly Rgba W = Rgba.White;

    /// <summary>A screen with a play sign: views. Drawn white with dark details so that the element's colour tints it.</summary>
    public static readonly Picture Views = new Picture("stat-views")
        .Rect(0.04f, 0.16f, 0.92f, 0.68f, W, 0.2f)
        .Triangle(0.4f, 0.33f, 0.4f, 0.67f, 0.69f, 0.5f, Rgba.FromBytes(0, 0, 0, 170));

    /// <summary>A dollar coin: money.</summary>
    public static readonly Picture Money = new Picture("stat-money")
        .Circle(0.5f, 0.5f, 0.47f, W)
        .Glyph("$", 0.5f, 0.53f, 0.74f, Rgba.FromBytes(0, 0, 0, 190));

    /// <summary>A speech bubble: comments.</summary>
    public static readonly Picture Comments = new Picture("stat-comments")
        .Rect(0.06f, 0.1f, 0.88f, 0.62f, W, 0.18f)
        .Triangle(0.24f, 0.66f, 0.46f, 0.66f, 0.2f, 0.92f, W)
        .Rect(0.22f, 0.3f, 0.56f, 0.07f, Rgba.FromBytes(0, 0, 0, 80), 0.5f)
        .Rect(0.22f, 0.46f, 0.38f, 0.07f, Rgba.FromBytes(0, 0, 0, 80), 0.5f);

    /// <summary>A raised thumb: likes.</summary>
    public static readonly Picture ThumbUp = new Picture("stat-thumb-up")
        .Rect(0.06f, 0.44f, 0.2f, 0.5f, W, 0.05f)
        .Rect(0.32f, 0.42f, 0.6f, 0.52f, W, 0.12f)
        .Line(0.42f, 0.46f, 0.56f, 0.1f, 0.17f, W)
        .Circle(0.56f, 0.12f, 0.085f, W);

    /// <summary>A heart: likes of a comment.</summary>
    public static readonly Picture Heart = new Picture("heart")
        .Circle(0.3f, 0.36f, 0.22f, W)
        .Circle(0.7f, 0.36f, 0.22f, W)
        .Triangle(0.1f, 0.46f, 0.9f, 0.46f, 0.5f, 0.9f, W);

    /// <summary>A white round play button with a dark triangle, laid over a thumbnail.</summary>
    public static readonly Picture Play = new Picture("thumb-play")
        .Circle(0.5f, 0.5f, 0.5f, Rgba.FromBytes(0, 0, 0, 60))
        .Circle(0.5f, 0.5f, 0.44f, Rgba.FromBytes(255, 255, 255, 235))
        .Triangle(0.4f, 0.3f, 0.4f, 0.7f, 0.72f, 0.5f, Rgba.FromBytes(40, 36, 56));

    /// <summary>Soft light over a thumbnail; every shape stays inside, clear of the tile's rounded corners.</summary>
    public static readonly Picture Sheen = new Picture("thumb-sheen")
        .Circle(0.2f, 0.32f, 0.16f, Rgba.FromBytes(255, 255, 255, 34))
        .Circle(0.3f, 0.62f, 0.08f, Rgba.FromBytes(255, 255, 255, 24))
        .Circle(0.82f, 0.64f, 0.13f, Rgba.FromBytes(0, 0, 0, 22))
        .Rect(0.08f, 0.86f, 0.84f, 0.03f, Rgba.FromBytes(255, 255, 255, 60), 0.5f);

    /// <summary>Eight dots fading round a circle; the screen turns it while the clock runs.</summary>
    public static readonly Picture Spinner = MakeSpinner();

    /// <summary>A white dot: the recording light.</summary>
    public static readonly Picture Dot = new Picture("rec-dot").Circle(0.5f, 0.5f, 0.5f, W);

    /// <summary>A white tick.</summary>
    public static readonly Picture Tick = new Picture("tick")
        .Line(0.18f, 0.52f, 0.42f, 0.76f, 0.14f, W)
        .Line(0.42f, 0.76f, 0.84f, 0.26f, 0.14f, W);

    /// <summary>A dustbin: clears the list.</summary>
    public static readonly Picture Bin = new Picture("bin")
        .Rect(0.16f, 0.16f, 0.68f, 0.1f, W, 0.04f)
        .Rect(0.38f, 0.06f, 0.24f, 0.1f, W, 0.03f)
        .Rect(0.24f, 0.32f, 0.52f, 0.6f, W, 0.06f)
        .Rect(0.36f, 0.42f, 0.06f, 0.4f, Rgba.FromBytes(0, 0, 0, 90))
        .Rect(0.58f, 0.42f, 0.06f, 0.4f, Rgba.FromBytes(0, 0, 0, 90));

    /// <summary>An empty screen with a play sign: the channel has no videos yet.</summary>
    public static readonly Picture EmptyChannel = new Picture("empty-channel")
        .Circle(0.5f, 0.5f, 0.5f, Rgba.FromBytes(226, 232, 250))
        .Rect(0.2f, 0.3f, 0.6f, 0.4f, Blue, 0.08f)
        .Triangle(0.44f, 0.4f, 0.44f, 0.6f, 0.6f, 0.5f, W)
        .Rect(0.4f, 0.72f, 0.2f, 0.05f, Blue, 0.5f);

    private static Picture MakeSpinner()
    {
        var p = new Picture("spinner");
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            int alpha = 50 + i * 29;
            p.Circle(0.5f + 0.36f * MathF.Cos(a), 0.5f - 0.36f * MathF.Sin(a), 0.06f + i * 0.006f, Rgba.FromBytes(255, 255, 255, alpha));
        }
        return p;
    }
}
