/*
 * Draws the equipment symbols and the home control from white shapes with translucent dark
 * details, leaving the background to whoever shows them. Icon builds the whole set on its first
 * call and then only indexes it; HomeIcon caches its single picture separately. The icons and
 * Colors are matched by position alone, so a change to one order needs the same change in the
 * other.
 */
using Quillmere.Platform;

namespace Quillmere;

/// <summary>The studio's pictures, drawn by our own code: one white symbol per piece of equipment on its coloured disc.</summary>
public static class StudioArt
{
    private static readonly Rgba W = Rgba.White;
    /// <summary>
    /// Black at 30% opacity: over white it gives a light grey.
    /// </summary>
    private static readonly Rgba D = new(0, 0, 0, 0.3f);

    /// <summary>The discs' colours, by item: camera, microphone, lights, computer, editing software.</summary>
    public static readonly Rgba[] Colors =
    {
        Rgba.FromBytes(86, 158, 255), Rgba.FromBytes(232, 96, 64), Rgba.FromBytes(242, 170, 48),
        Rgba.FromBytes(110, 92, 200), Rgba.FromBytes(61, 173, 109),
    };

    private static Picture[]? _icons;
    private static Picture? _home;

    /// <summary>
    /// Accepts 0 to 4; any other index throws, even on the call that builds the set.
    /// </summary>
    public static Picture Icon(int i) => (_icons ??= new[] { Camera(), Microphone(), Lights(), Computer(), Software() })[i];

    /// <summary>The home screen's studio control: a camera on a tripod.</summary>
    public static Picture HomeIcon() => _home ??= new Picture("studio-home")
        .Rect(0.16f, 0.18f, 0.56f, 0.38f, W, 0.08f).Triangle(0.72f, 0.3f, 0.9f, 0.2f, 0.9f, 0.54f, W)
        .Circle(0.44f, 0.37f, 0.11f, D).Line(0.44f, 0.56f, 0.26f, 0.9f, 0.06f, W).Line(0.44f, 0.56f, 0.62f, 0.9f, 0.06f, W)
        .Line(0.44f, 0.56f, 0.44f, 0.9f, 0.06f, W);

    /// <summary>
    /// The dark circle with a smaller white one over it leaves a ring for the lens.
    /// </summary>
    private static Picture Camera() => new Picture("studio-camera")
        .Rect(0.1f, 0.3f, 0.58f, 0.42f, W, 0.1f).Triangle(0.68f, 0.42f, 0.92f, 0.28f, 0.92f, 0.74f, W)
        .Circle(0.39f, 0.51f, 0.13f, D).Circle(0.39f, 0.51f, 0.06f, W).Rect(0.18f, 0.2f, 0.16f, 0.1f, W, 0.03f);

    /// <summary>
    /// Four lines meet end to end as a cradle, closing at (0.5, 0.7), where the stem begins.
    /// </summary>
    private static Picture Microphone() => new Picture("studio-microphone")
        .Rect(0.36f, 0.1f, 0.28f, 0.46f, W, 0.14f).Rect(0.4f, 0.2f, 0.2f, 0.04f, D).Rect(0.4f, 0.3f, 0.2f, 0.04f, D)
        .Line(0.26f, 0.4f, 0.3f, 0.58f, 0.05f, W).Line(0.74f, 0.4f, 0.7f, 0.58f, 0.05f, W).Line(0.3f, 0.58f, 0.5f, 0.7f, 0.05f, W).Line(0.7f, 0.58f, 0.5f, 0.7f, 0.05f, W).Rect(0.47f, 0.7f, 0.06f, 0.14f, W)
        .Rect(0.32f, 0.84f, 0.36f, 0.06f, W, 0.03f);

    /// <summary>
    /// The legs start at 0.8, just inside the pole's end at 0.82, so they join without a gap.
    /// </summary>
    private static Picture Lights() => new Picture("studio-lights")
        .Rect(0.16f, 0.1f, 0.68f, 0.44f, W, 0.08f).Rect(0.23f, 0.17f, 0.54f, 0.3f, D, 0.04f)
        .Rect(0.3f, 0.23f, 0.4f, 0.18f, W.WithAlpha(0.85f), 0.03f).Rect(0.47f, 0.54f, 0.06f, 0.28f, W)
        .Line(0.5f, 0.8f, 0.26f, 0.92f, 0.06f, W).Line(0.5f, 0.8f, 0.74f, 0.92f, 0.06f, W);

    /// <summary>
    /// The dark screen leaves an even 0.07 frame on all sides.
    /// </summary>
    private static Picture Computer() => new Picture("studio-computer")
        .Rect(0.1f, 0.14f, 0.8f, 0.52f, W, 0.06f).Rect(0.17f, 0.21f, 0.66f, 0.38f, D, 0.03f)
        .Rect(0.44f, 0.66f, 0.12f, 0.12f, W).Rect(0.28f, 0.78f, 0.44f, 0.07f, W, 0.03f);

    /// <summary>
    /// The red marker comes last so that it crosses over the lowest strip.
    /// </summary>
    private static Picture Software() => new Picture("studio-software")
        .Rect(0.1f, 0.2f, 0.8f, 0.6f, W, 0.08f).Rect(0.16f, 0.3f, 0.3f, 0.12f, D, 0.03f).Rect(0.5f, 0.3f, 0.34f, 0.12f, D, 0.03f)
        .Rect(0.16f, 0.48f, 0.5f, 0.12f, D, 0.03f).Rect(0.16f, 0.66f, 0.68f, 0.06f, D).Rect(0.56f, 0.6f, 0.04f, 0.18f, Rgba.FromBytes(214, 44, 93));
}
