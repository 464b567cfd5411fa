using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

/// <summary>Pictures of the live screens, drawn by our own code.</summary>
public static class LiveArt
{
    private static readonly Rgba W = Rgba.White;
    private static readonly Rgba Dark = Rgba.FromBytes(52, 48, 72);
    private static readonly Rgba Grey = Rgba.FromBytes(200, 202, 214);

    /// <summary>A camera on a tripod with its red light on.</summary>
    public static readonly Picture Studio = new Picture("live-studio")
        .Rect(0.3f, 0.14f, 0.4f, 0.34f, Dark, 0.08f)
        .Triangle(0.7f, 0.22f, 0.86f, 0.14f, 0.86f, 0.48f, Dark).Triangle(0.7f, 0.22f, 0.86f, 0.48f, 0.7f, 0.4f, Dark)
        .Circle(0.45f, 0.31f, 0.09f, Grey).Circle(0.45f, 0.31f, 0.05f, Dark)
        .Circle(0.62f, 0.2f, 0.035f, Red)
        .Line(0.5f, 0.48f, 0.34f, 0.92f, 0.035f, Dark).Line(0.5f, 0.48f, 0.66f, 0.92f, 0.035f, Dark).Line(0.5f, 0.48f, 0.5f, 0.92f, 0.035f, Dark);

    /// <summary>The round red "on air" light of the studio's badge.</summary>
    public static readonly Picture OnAir = new Picture("live-on-air").Circle(0.5f, 0.5f, 0.5f, W);

    /// <summary>A person's outline, for the viewer counter.</summary>
    public static readonly Picture Viewer = new Picture("live-viewer")
        .Circle(0.5f, 0.32f, 0.18f, W).Rect(0.18f, 0.56f, 0.64f, 0.34f, W, 0.16f);

    /// <summary>A paper plane, the send control's symbol.</summary>
    public static readonly Picture SendPlane = new Picture("live-send")
        .Triangle(0.1f, 0.2f, 0.92f, 0.5f, 0.1f, 0.8f, W).Triangle(0.1f, 0.44f, 0.5f, 0.5f, 0.1f, 0.56f, Red);

    /// <summary>A coin with a heart, for a donation.</summary>
    public static readonly Picture Gift = new Picture("live-gift")
        .Circle(0.5f, 0.5f, 0.46f, Rgba.FromBytes(242, 178, 50)).Ring(0.5f, 0.5f, 0.36f, 0.05f, W).Glyph("$", 0.5f, 0.52f, 0.44f, W);
}
