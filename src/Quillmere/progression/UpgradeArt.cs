/*
 * Draws the upgrade icons from plain shapes and hands them out by kind. Symbol looks in a shared
 * cache and, on a miss, lets Draw fill a new picture, either through FormatArt or by a case of its
 * own; Gamepad, Person and Slot draw shapes that several cases reuse. Coordinates are fractions of
 * the picture with y growing downwards, and later shapes lie over earlier ones, so dark details
 * must follow the white they sit on. The selector ring and point badge are built once, while Check
 * makes a new picture on each call.
 */
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Pictures of the upgrade window, drawn by our own code. An upgrade's symbol is white with see-through dark details,
/// so it reads on its coloured disc and on the grey of a bought one alike.
/// </summary>
public static class UpgradeArt
{
    private static readonly Rgba W = Rgba.White;
    private static readonly Rgba Soft = Rgba.White.WithAlpha(0.7f);
    private static readonly Rgba D = new(0, 0, 0, 0.3f);
    /// <summary>
    /// Callers asking for the same kind share one Picture object, so a change made to it would show
    /// wherever that kind is used.
    /// </summary>
    private static readonly Dictionary<string, Picture> Cache = new();

    /// <summary>The symbol of an upgrade kind; an unknown kind shows a plain dot.</summary>
    public static Picture Symbol(string kind)
    {
        // The lock covers the drawing too, so two threads asking for a new kind cannot both draw
        // it or write to the dictionary at once.
        lock (Cache)
        {
            if (Cache.TryGetValue(kind, out var cached)) return cached;
            var p = new Picture("upgrade-" + kind);
            Draw(p, kind);
            // Stored only after Draw has returned, so a drawing that throws leaves no
            // half-finished picture in the cache.
            Cache[kind] = p;
            return p;
        }
    }

    private static void Draw(Picture p, string kind)
    {
        // A video kind's upgrade wears the same symbol as the kind's tile in the chooser.
        if (FormatArt.VideoSymbols.Contains(kind))
        {
            FormatArt.Symbol(p, kind, W, D);
            return;
        }
        // Reached only by kinds outside FormatArt.VideoSymbols; a case added here under one of
        // those names would not run.
        switch (kind)
        {
            case "lens":
                p.Ring(0.5f, 0.5f, 0.42f, 0.1f, W).Circle(0.5f, 0.5f, 0.24f, W).Circle(0.42f, 0.42f, 0.07f, D);
                break;
            case "gamepad": Gamepad(p, 0.5f, 0.52f, 1f); break;
            // The smaller, lower pad leaves a corner for the dot: the dot ends at y 0.3 and the
            // pad starts at 0.56 - 0.18 = 0.38.
            case "livegame": Gamepad(p, 0.46f, 0.56f, 0.9f); p.Circle(0.84f, 0.2f, 0.1f, W); break;
            case "retro":
                // Each entry is x, y and width. The rows are 0.12 apart and 0.12 high, so they
                // touch and form one blocky figure from 0.18 down to 0.9.
                foreach (var (x, y, w) in new[] { (0.3f, 0.18f, 0.1f), (0.6f, 0.18f, 0.1f), (0.2f, 0.3f, 0.6f), (0.1f, 0.42f, 0.8f), (0.1f, 0.54f, 0.8f), (0.1f, 0.66f, 0.1f), (0.8f, 0.66f, 0.1f), (0.3f, 0.66f, 0.4f), (0.2f, 0.78f, 0.2f), (0.6f, 0.78f, 0.2f) })
                    p.Rect(x, y, w, 0.12f, W);
                p.Rect(0.3f, 0.44f, 0.1f, 0.08f, D).Rect(0.6f, 0.44f, 0.1f, 0.08f, D);
                break;
            case "block":
                // Three opacities of white tell the top, left and right faces apart; all three
                // meet at the corner (0.5, 0.52).
                p.Triangle(0.5f, 0.08f, 0.9f, 0.3f, 0.5f, 0.52f, W).Triangle(0.5f, 0.08f, 0.5f, 0.52f, 0.1f, 0.3f, W)
                 .Triangle(0.1f, 0.3f, 0.5f, 0.52f, 0.5f, 0.94f, Soft).Triangle(0.1f, 0.3f, 0.5f, 0.94f, 0.1f, 0.72f, Soft)
                 .Triangle(0.5f, 0.52f, 0.9f, 0.3f, 0.9f, 0.72f, W.WithAlpha(0.45f)).Triangle(0.5f, 0.52f, 0.9f, 0.72f, 0.5f, 0.94f, W.WithAlpha(0.45f));
                break;
            case "slot2": Slot(p, "2"); break;
            case "slot3": Slot(p, "3"); break;
            case "single": Person(p, 0.5f, 1f, W); break;
            // The fainter figure goes first, so the front one covers it where their bodies
            // overlap, from about x 0.46 to 0.58.
            case "multi": Person(p, 0.66f, 0.82f, Soft); Person(p, 0.36f, 0.9f, W); break;
            case "coop":
                Gamepad(p, 0.34f, 0.36f, 0.56f, Soft);
                Gamepad(p, 0.64f, 0.64f, 0.56f, W);
                break;
            case "globe":
                p.Circle(0.5f, 0.5f, 0.4f, W).Line(0.1f, 0.5f, 0.9f, 0.5f, 0.05f, D).Line(0.5f, 0.1f, 0.5f, 0.9f, 0.05f, D)
                 .Line(0.18f, 0.3f, 0.82f, 0.3f, 0.04f, D).Line(0.18f, 0.7f, 0.82f, 0.7f, 0.04f, D).Ring(0.5f, 0.5f, 0.24f, 0.05f, D);
                break;
            case "heart":
                p.Circle(0.32f, 0.36f, 0.2f, W).Circle(0.68f, 0.36f, 0.2f, W).Triangle(0.13f, 0.44f, 0.87f, 0.44f, 0.5f, 0.88f, W);
                break;
            case "live":
                p.Circle(0.16f, 0.5f, 0.1f, W).Glyph("LIVE", 0.6f, 0.52f, 0.36f, W);
                break;
            case "chat":
                // The tail starts at 0.66, inside the bubble that ends at 0.7, so no gap shows
                // between them.
                p.Rect(0.06f, 0.14f, 0.88f, 0.56f, W, 0.18f).Triangle(0.2f, 0.66f, 0.42f, 0.66f, 0.16f, 0.9f, W)
                 .Circle(0.3f, 0.42f, 0.07f, D).Circle(0.5f, 0.42f, 0.07f, D).Circle(0.7f, 0.42f, 0.07f, D);
                break;
            case "coin":
                p.Circle(0.5f, 0.5f, 0.42f, W).Ring(0.5f, 0.5f, 0.32f, 0.05f, D).Glyph("$", 0.5f, 0.52f, 0.44f, D);
                break;
            case "keyboard":
                p.Rect(0.04f, 0.24f, 0.92f, 0.52f, W, 0.1f);
                for (int row = 0; row < 2; row++)
                    for (int i = 0; i < 5; i++) p.Rect(0.12f + i * 0.16f, 0.32f + row * 0.14f, 0.1f, 0.09f, D);
                p.Rect(0.26f, 0.6f, 0.48f, 0.08f, D);
                break;
            case "audience":
                Person(p, 0.2f, 0.62f, Soft); Person(p, 0.8f, 0.62f, Soft); Person(p, 0.5f, 0.8f, W);
                break;
            case "micro":
                p.Rect(0.36f, 0.06f, 0.28f, 0.5f, W, 0.5f).Line(0.42f, 0.24f, 0.58f, 0.24f, 0.04f, D).Line(0.42f, 0.36f, 0.58f, 0.36f, 0.04f, D)
                 .Line(0.24f, 0.36f, 0.3f, 0.62f, 0.06f, W).Line(0.76f, 0.36f, 0.7f, 0.62f, 0.06f, W).Line(0.3f, 0.62f, 0.7f, 0.62f, 0.06f, W)
                 .Line(0.5f, 0.62f, 0.5f, 0.84f, 0.08f, W).Rect(0.3f, 0.84f, 0.4f, 0.08f, W, 0.4f);
                break;
            case "bulb":
                p.Circle(0.5f, 0.42f, 0.28f, W).Rect(0.38f, 0.64f, 0.24f, 0.16f, W, 0.04f).Rect(0.4f, 0.82f, 0.2f, 0.08f, Soft, 0.3f)
                 .Line(0.42f, 0.72f, 0.58f, 0.72f, 0.04f, D);
                break;
            default:
                p.Circle(0.5f, 0.5f, 0.24f, W);
                break;
        }
    }

    private static void Gamepad(Picture p, float cx, float cy, float size, Rgba? colour = null)
    {
        // A static readonly colour cannot be a default argument in C#, so null stands for W.
        var c = colour ?? W;
        float w = 0.84f * size, h = 0.4f * size;
        // Both bars of the cross are centred a quarter of the width left of cx: 0.36 - 0.11 and
        // 0.29 - 0.04 both give 0.25.
        p.Rect(cx - w / 2, cy - h / 2, w, h, c, 0.18f * size)
         .Rect(cx - w * 0.36f, cy - h * 0.08f, w * 0.22f, h * 0.16f, D).Rect(cx - w * 0.29f, cy - h * 0.3f, w * 0.08f, h * 0.6f, D)
         .Circle(cx + w * 0.2f, cy + h * 0.1f, 0.05f * size, D).Circle(cx + w * 0.32f, cy - h * 0.14f, 0.05f * size, D);
    }

    /// <summary>
    /// Only cx moves the figure; its height is tied to 0.5. At size 1 the head spans 0.13 to 0.43
    /// and the body 0.48 to 0.88, and smaller figures shrink towards that middle line.
    /// </summary>
    private static void Person(Picture p, float cx, float size, Rgba c) =>
        p.Circle(cx, 0.5f - 0.22f * size, 0.15f * size, c).Rect(cx - 0.24f * size, 0.5f - 0.02f * size, 0.48f * size, 0.4f * size, c, 0.2f * size);

    private static void Slot(Picture p, string number) =>
        p.Rect(0.12f, 0.14f, 0.76f, 0.72f, W, 0.12f).Rect(0.22f, 0.24f, 0.56f, 0.12f, D, 0.04f).Glyph(number, 0.5f, 0.62f, 0.4f, D);

    /// <summary>The selector ring around the chosen icon, white to take the selector's colour.</summary>
    public static readonly Picture SelectorRing = new Picture("upgrade-selector").Ring(0.5f, 0.5f, 0.5f, 0.09f, Rgba.White);

    /// <summary>The upgrade point: a green disc with a star.</summary>
    public static readonly Picture PointBadge = new Picture("upgrade-point")
        .Circle(0.5f, 0.5f, 0.5f, Palette.Green)
        .Triangle(0.5f, 0.18f, 0.78f, 0.64f, 0.22f, 0.64f, Rgba.White).Triangle(0.5f, 0.82f, 0.22f, 0.36f, 0.78f, 0.36f, Rgba.White);

    /// <summary>A check mark, for the bought marker.</summary>
    public static Picture Check(Rgba c) => new Picture("upgrade-check")
        .Line(0.18f, 0.52f, 0.42f, 0.76f, 0.14f, c).Line(0.4f, 0.76f, 0.84f, 0.26f, 0.14f, c);
}
