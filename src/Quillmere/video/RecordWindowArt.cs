/*
 * Draws both entry icons in fractions of the tile from one colour, which also paints the details
 * over the white shape, so a greyed locked icon needs only another colour.
 */
using Quillmere.Platform;

namespace Quillmere;

/// <summary>Icons of the record window's game and live entries, drawn by our own code.</summary>
public static class RecordWindowArt
{
    /// <summary>
    /// Both thin bars centre on (0.34, 0.49), as 0.25 + 0.18 / 2 = 0.31 + 0.06 / 2, and form a
    /// cross only if moved together.
    /// </summary>
    public static Picture Gamepad(Rgba tile) => new Picture("entry-game")
        .Rect(0, 0, 1, 1, tile, 0.26f)
        .Rect(0.14f, 0.32f, 0.72f, 0.38f, Rgba.White, 0.4f)
        .Rect(0.25f, 0.46f, 0.18f, 0.06f, tile).Rect(0.31f, 0.4f, 0.06f, 0.18f, tile)
        .Circle(0.64f, 0.44f, 0.045f, tile).Circle(0.73f, 0.54f, 0.045f, tile);

    /// <summary>
    /// The white plate comes before the dot and the word, which it would otherwise cover.
    /// </summary>
    public static Picture Live(Rgba tile) => new Picture("entry-live")
        .Rect(0, 0, 1, 1, tile, 0.26f)
        .Rect(0.12f, 0.3f, 0.76f, 0.4f, Rgba.White, 0.2f)
        .Circle(0.26f, 0.5f, 0.06f, tile)
        .Glyph("LIVE", 0.58f, 0.5f, 0.2f, tile);
}
