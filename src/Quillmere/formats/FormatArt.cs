/*
 * Builds pictures from simple shapes placed in a unit square, with y growing downwards. TypeIcon
 * paints a rounded tile, lets Symbol draw the sign on it and caches the result, while Symbol can
 * also draw into a picture the caller supplies. Shapes added later cover earlier ones, so holes
 * are painted in the background colour and the order within each chain matters. The padlock and
 * the record mark are built once and shared; the two arrows are built anew on each call.
 */
using Quillmere.Platform;

namespace Quillmere;

/// <summary>Pictures of the format screens, drawn by our own code: a rounded tile with a type's symbol, padlock, arrows.</summary>
public static class FormatArt
{
    /// <summary>
    /// Entries are never removed, and equal requests get the same Picture object, so a shape added
    /// to a returned icon would show wherever that icon is used.
    /// </summary>
    private static readonly Dictionary<string, Picture> Cache = new();

    /// <summary>A type's icon: its symbol in <paramref name="ink"/> on a rounded tile of <paramref name="tile"/>.</summary>
    public static Picture TypeIcon(string symbol, Rgba tile, Rgba ink)
    {
        string key = $"{symbol}/{tile}/{ink}";
        // Held across lookup, drawing and storing, so two threads asking for the same new icon
        // can't both draw it.
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var cached)) return cached;
            var p = new Picture("type-" + symbol).Rect(0, 0, 1, 1, tile, 0.26f);
            // The tile colour is passed as the detail colour, so cut-outs look like holes through
            // to the tile.
            Symbol(p, symbol, ink, tile);
            Cache[key] = p;
            return p;
        }
    }

    /// <summary>The video kinds' symbols, shared by the chooser's tiles and the upgrade trees' discs.</summary>
    public static readonly IReadOnlySet<string> VideoSymbols = new HashSet<string>
        { "camera", "sun", "question", "film", "star", "pot", "family", "ball", "joker", "hash", "mic", "talk", "hashplus" };

    /// <summary>
    /// Draws a video kind's symbol into the picture's square in <paramref name="ink"/>, its cut-out details in
    /// <paramref name="detail"/>; an unknown symbol draws a plain dot.
    /// </summary>
    public static void Symbol(Picture p, string symbol, Rgba ink, Rgba detail)
    {
        var tile = detail;
        switch (symbol)
        {
            case "camera":
                p.Rect(0.16f, 0.34f, 0.5f, 0.34f, ink, 0.08f).Circle(0.41f, 0.51f, 0.1f, tile).Circle(0.41f, 0.51f, 0.05f, ink)
                 .Triangle(0.68f, 0.51f, 0.86f, 0.36f, 0.86f, 0.66f, ink);
                break;
            case "sun":
                p.Circle(0.5f, 0.5f, 0.16f, ink);
                // Eight rays, 45 degrees apart, run from radius 0.24 to 0.33, clear of the 0.16
                // disc. For i = 2 the ray goes from (0.5, 0.74) to (0.5, 0.83).
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4, c = MathF.Cos(a), s = MathF.Sin(a);
                    p.Line(0.5f + c * 0.24f, 0.5f + s * 0.24f, 0.5f + c * 0.33f, 0.5f + s * 0.33f, 0.06f, ink);
                }
                break;
            case "question":
                p.Rect(0.18f, 0.22f, 0.64f, 0.44f, ink, 0.14f).Triangle(0.3f, 0.62f, 0.46f, 0.62f, 0.28f, 0.8f, ink)
                 .Glyph("?", 0.5f, 0.44f, 0.34f, tile);
                break;
            case "film":
                p.Rect(0.2f, 0.24f, 0.6f, 0.52f, ink, 0.06f);
                // Holes start at x = 0.25, 0.39, 0.53 and 0.67; the last ends at 0.74, inside the
                // body's right edge at 0.8.
                for (int i = 0; i < 4; i++)
                {
                    p.Rect(0.25f + i * 0.14f, 0.28f, 0.07f, 0.06f, tile).Rect(0.25f + i * 0.14f, 0.66f, 0.07f, 0.06f, tile);
                }
                p.Triangle(0.43f, 0.4f, 0.43f, 0.6f, 0.6f, 0.5f, tile);
                break;
            case "star":
                p.Triangle(0.5f, 0.16f, 0.8f, 0.67f, 0.2f, 0.67f, ink).Triangle(0.5f, 0.84f, 0.2f, 0.33f, 0.8f, 0.33f, ink);
                break;
            case "pot":
                p.Rect(0.22f, 0.44f, 0.56f, 0.32f, ink, 0.1f).Rect(0.16f, 0.37f, 0.68f, 0.07f, ink, 0.3f).Circle(0.5f, 0.32f, 0.05f, ink)
                 .Rect(0.1f, 0.5f, 0.12f, 0.06f, ink, 0.3f).Rect(0.78f, 0.5f, 0.12f, 0.06f, ink, 0.3f)
                 .Line(0.4f, 0.14f, 0.42f, 0.24f, 0.04f, ink).Line(0.58f, 0.14f, 0.6f, 0.24f, 0.04f, ink);
                break;
            case "family":
                // The small figure's body is drawn twice: first slightly larger in the tile
                // colour, then in ink, which leaves a thin outline separating it from the two big
                // bodies it overlaps.
                p.Circle(0.32f, 0.34f, 0.1f, ink).Circle(0.66f, 0.32f, 0.11f, ink).Circle(0.5f, 0.55f, 0.07f, ink)
                 .Rect(0.18f, 0.47f, 0.26f, 0.3f, ink, 0.3f).Rect(0.52f, 0.46f, 0.3f, 0.32f, ink, 0.3f)
                 .Rect(0.4f, 0.63f, 0.2f, 0.16f, tile, 0.3f).Rect(0.42f, 0.64f, 0.16f, 0.14f, ink, 0.3f);
                break;
            case "ball":
                // The shapes form a barbell: a bar with two plates at each end, mirrored about x =
                // 0.5.
                p.Rect(0.26f, 0.47f, 0.48f, 0.06f, ink).Rect(0.16f, 0.3f, 0.1f, 0.4f, ink, 0.2f).Rect(0.74f, 0.3f, 0.1f, 0.4f, ink, 0.2f)
                 .Rect(0.08f, 0.38f, 0.08f, 0.24f, ink, 0.2f).Rect(0.84f, 0.38f, 0.08f, 0.24f, ink, 0.2f);
                break;
            case "joker":
                p.Circle(0.5f, 0.5f, 0.3f, ink).Circle(0.39f, 0.42f, 0.05f, tile).Line(0.56f, 0.42f, 0.67f, 0.42f, 0.05f, tile)
                 .Triangle(0.34f, 0.56f, 0.66f, 0.56f, 0.5f, 0.72f, tile);
                break;
            case "hash":
                p.Glyph("#", 0.5f, 0.5f, 0.62f, ink);
                break;
            case "mic":
                p.Rect(0.39f, 0.16f, 0.22f, 0.4f, ink, 0.5f).Line(0.3f, 0.44f, 0.36f, 0.6f, 0.05f, ink).Line(0.7f, 0.44f, 0.64f, 0.6f, 0.05f, ink)
                 .Line(0.36f, 0.6f, 0.64f, 0.6f, 0.05f, ink).Line(0.5f, 0.6f, 0.5f, 0.76f, 0.06f, ink).Rect(0.34f, 0.76f, 0.32f, 0.06f, ink, 0.3f);
                break;
            case "talk":
                p.Rect(0.12f, 0.2f, 0.46f, 0.3f, ink, 0.14f).Triangle(0.2f, 0.48f, 0.32f, 0.48f, 0.18f, 0.6f, ink)
                 .Rect(0.42f, 0.46f, 0.46f, 0.3f, ink.WithAlpha(0.8f), 0.14f).Triangle(0.68f, 0.74f, 0.8f, 0.74f, 0.82f, 0.86f, ink.WithAlpha(0.8f));
                break;
            case "hashplus":
                p.Glyph("#", 0.44f, 0.54f, 0.56f, ink).Circle(0.74f, 0.28f, 0.14f, ink).Glyph("+", 0.74f, 0.28f, 0.24f, tile);
                break;
            default:
                // A name without a case ends here and raises no error, so a name newly added to
                // VideoSymbols shows only this dot until it gets its own case.
                p.Circle(0.5f, 0.5f, 0.22f, ink);
                break;
        }
    }

    /// <summary>
    /// The ring reaches down to about y = 0.58 and the body starts at 0.42, so drawing the body
    /// second hides the ring's lower part and leaves a shackle.
    /// </summary>
    public static readonly Picture Padlock = new Picture("padlock")
        .Ring(0.5f, 0.38f, 0.2f, 0.08f, Palette.Red)
        .Rect(0.22f, 0.42f, 0.56f, 0.44f, Palette.Red, 0.12f)
        .Circle(0.5f, 0.6f, 0.07f, Rgba.White).Rect(0.47f, 0.62f, 0.06f, 0.12f, Rgba.White);

    /// <summary>
    /// Two strokes meet at (0.64, 0.5), so the tip points right; Back has its tip on the left.
    /// </summary>
    public static Picture Chevron(Rgba c) => new Picture("chevron")
        .Line(0.36f, 0.24f, 0.64f, 0.5f, 0.12f, c).Line(0.64f, 0.5f, 0.36f, 0.76f, 0.12f, c);

    public static Picture Back(Rgba c) => new Picture("back")
        .Line(0.62f, 0.24f, 0.36f, 0.5f, 0.12f, c).Line(0.36f, 0.5f, 0.62f, 0.76f, 0.12f, c);

    /// <summary>A red record dot in a white ring, for record buttons.</summary>
    public static readonly Picture RecordDot = new Picture("record-dot")
        .Ring(0.5f, 0.5f, 0.42f, 0.12f, Rgba.White).Circle(0.5f, 0.5f, 0.22f, Rgba.White);
}
