/*
 * Paints a round avatar from a look made of colour strings and style names, in coordinates where
 * the picture spans 0 to 1 and y grows downward. Draw parses the colours, lays down disc, shirt,
 * neck and ears, then hands the same picture to Hair, Face and Accessory in turn. Later shapes
 * cover earlier ones, so the order of calls is the layering. Style names are matched exactly, and
 * an unknown one raises no error but falls back to a plain variant or draws nothing.
 */
using System.Globalization;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>How a creator's avatar looks: colours as "#rrggbb" and a few named styles.</summary>
public sealed record AvatarLook(
    string Background, string Skin, string Hair, string Shirt,
    string HairStyle = "short", string Mouth = "smile", string Accessory = "none", string Accent = "#ffffff");

/// <summary>
/// Draws round creator avatars from their look: a coloured disc, shoulders, a face with hair and an accessory.
/// Every shape stays inside the disc, so the picture reads as round on any background.
/// </summary>
public static class CreatorAvatars
{
    private static readonly Rgba Eye = Rgba.FromBytes(40, 34, 44);

    public static Picture Draw(string name, AvatarLook look)
    {
        // All five colours are parsed before anything is drawn, so a malformed Accent throws even
        // when the accessory is "none".
        var bg = Hex(look.Background);
        var skin = Hex(look.Skin);
        var hair = Hex(look.Hair);
        var shirt = Hex(look.Shirt);
        var accent = Hex(look.Accent);
        var p = new Picture("avatar-" + name);

        p.Circle(0.5f, 0.5f, 0.5f, bg);
        // Its centre sits 0.06 above the disc's, so it reaches 0.06 + 0.43 = 0.49 and stays within
        // the 0.5 radius, leaving a darker rim that is widest at the bottom.
        p.Circle(0.5f, 0.44f, 0.43f, Rgba.Lerp(bg, Rgba.White, 0.18f));

        // Long hair goes first so that shirt, neck and face cover it; its lower end at y = 0.76
        // disappears under the shirt, which starts at 0.72.
        if (look.HairStyle == "long") p.Rect(0.27f, 0.36f, 0.46f, 0.4f, hair, 0.12f);
        p.Rect(0.24f, 0.72f, 0.52f, 0.24f, shirt, 0.12f);
        p.Rect(0.44f, 0.6f, 0.12f, 0.14f, Shade(skin, 0.85f), 0.04f);
        p.Triangle(0.42f, 0.72f, 0.58f, 0.72f, 0.5f, 0.8f, Shade(skin, 0.85f));

        // Ears precede the hair and face, which then hide their inner halves and leave only the
        // outer edge showing.
        p.Circle(0.31f, 0.48f, 0.04f, Shade(skin, 0.9f));
        p.Circle(0.69f, 0.48f, 0.04f, Shade(skin, 0.9f));
        Hair(p, look.HairStyle, hair, skin);
        Face(p, look.Mouth, skin);
        Accessory(p, look.Accessory, accent, hair);
        return p;
    }

    /// <summary>The hair cap is a disc over the head with the face drawn lower on top of it.</summary>
    private static void Hair(Picture p, string style, Rgba hair, Rgba skin)
    {
        // "bald" and "mohawk" return early with a larger skin disc of their own; the other styles,
        // including "short" and unknown names, go on to the shared cap below.
        switch (style)
        {
            case "bald":
                p.Circle(0.5f, 0.46f, 0.2f, skin);
                p.Circle(0.44f, 0.34f, 0.04f, Rgba.Lerp(skin, Rgba.White, 0.45f));
                return;
            case "bun":
                p.Circle(0.5f, 0.2f, 0.08f, hair);
                break;
            case "spiky":
                for (int i = 0; i < 5; i++)
                {
                    // Bases 0.12 wide at steps of 0.09 overlap by 0.03, so no gap opens between
                    // the spikes.
                    float x = 0.32f + i * 0.09f;
                    p.Triangle(x - 0.06f, 0.34f, x + 0.06f, 0.34f, x + 0.01f, 0.17f, hair);
                }
                break;
            case "curly":
                for (int i = 0; i < 7; i++)
                {
                    // Angles run from π to 2π, where the sine is negative and therefore points up:
                    // i = 0 is the left side, i = 3 the crown at y = 0.23, i = 6 the right side.
                    float a = MathF.PI * (1 + i / 6f);
                    p.Circle(0.5f + 0.2f * MathF.Cos(a), 0.43f + 0.2f * MathF.Sin(a), 0.075f, hair);
                }
                break;
            case "mohawk":
                p.Rect(0.45f, 0.14f, 0.1f, 0.2f, hair, 0.05f);
                p.Circle(0.5f, 0.46f, 0.2f, skin);
                p.Rect(0.46f, 0.26f, 0.08f, 0.06f, hair, 0.04f);
                return;
        }
        p.Circle(0.5f, 0.43f, 0.215f, hair);
        if (style == "side") p.Triangle(0.3f, 0.36f, 0.62f, 0.28f, 0.34f, 0.5f, hair);
        // Hair stays visible only where this smaller, lower disc misses the cap: 0.11 at the crown
        // (0.215 to 0.325). Fringe and side lock must follow it to lie on the forehead.
        p.Circle(0.5f, 0.5f, 0.175f, skin);
        if (style == "fringe") p.Rect(0.33f, 0.3f, 0.34f, 0.1f, hair, 0.04f);
        if (style == "side") p.Triangle(0.33f, 0.33f, 0.6f, 0.31f, 0.35f, 0.44f, hair);
    }

    private static void Face(Picture p, string mouth, Rgba skin)
    {
        p.Circle(0.43f, 0.49f, 0.022f, Eye);
        p.Circle(0.57f, 0.49f, 0.022f, Eye);
        p.Circle(0.437f, 0.483f, 0.007f, Rgba.White);
        p.Circle(0.577f, 0.483f, 0.007f, Rgba.White);
        var blush = Rgba.FromBytes(236, 120, 130, 110);
        p.Circle(0.39f, 0.56f, 0.028f, blush);
        p.Circle(0.61f, 0.56f, 0.028f, blush);
        // Derived from the skin, so the mouth stays darker than the face on any tone.
        var lip = Shade(skin, 0.45f);
        switch (mouth)
        {
            case "grin":
                p.Rect(0.44f, 0.565f, 0.12f, 0.045f, Rgba.White, 0.02f);
                p.Line(0.44f, 0.565f, 0.56f, 0.565f, 0.012f, lip);
                break;
            case "open":
                p.Circle(0.5f, 0.585f, 0.028f, Rgba.FromBytes(120, 40, 50));
                break;
            case "flat":
                p.Line(0.46f, 0.58f, 0.54f, 0.58f, 0.014f, lip);
                break;
            // Serves "smile" and unknown names; the two strokes meet at y = 0.59, below their ends
            // at 0.565, so the corners turn up.
            default:
                p.Line(0.45f, 0.565f, 0.5f, 0.59f, 0.014f, lip);
                p.Line(0.5f, 0.59f, 0.55f, 0.565f, 0.014f, lip);
                break;
        }
    }

    private static void Accessory(Picture p, string accessory, Rgba accent, Rgba hair)
    {
        // "none" and unknown names match no case and add nothing.
        switch (accessory)
        {
            case "glasses":
                // The rings share the eye centres set in Face, and the bridge spans their inner
                // edges (0.43 + 0.045 = 0.475), so eyes and glasses must move together.
                p.Ring(0.43f, 0.49f, 0.045f, 0.012f, accent);
                p.Ring(0.57f, 0.49f, 0.045f, 0.012f, accent);
                p.Line(0.475f, 0.49f, 0.525f, 0.49f, 0.01f, accent);
                break;
            case "headphones":
                p.Line(0.29f, 0.46f, 0.33f, 0.28f, 0.025f, accent);
                p.Line(0.33f, 0.28f, 0.5f, 0.2f, 0.025f, accent);
                p.Line(0.5f, 0.2f, 0.67f, 0.28f, 0.025f, accent);
                p.Line(0.67f, 0.28f, 0.71f, 0.46f, 0.025f, accent);
                p.Rect(0.25f, 0.42f, 0.07f, 0.13f, accent, 0.03f);
                p.Rect(0.68f, 0.42f, 0.07f, 0.13f, accent, 0.03f);
                break;
            case "beanie":
                p.Rect(0.3f, 0.22f, 0.4f, 0.14f, accent, 0.07f);
                p.Rect(0.29f, 0.32f, 0.42f, 0.05f, Shade(accent, 0.8f), 0.02f);
                p.Circle(0.5f, 0.2f, 0.04f, Rgba.White);
                break;
            case "cap":
                p.Rect(0.3f, 0.24f, 0.4f, 0.12f, accent, 0.06f);
                p.Rect(0.5f, 0.33f, 0.26f, 0.04f, Shade(accent, 0.75f), 0.02f);
                break;
            case "bow":
                p.Triangle(0.62f, 0.3f, 0.72f, 0.24f, 0.72f, 0.36f, accent);
                p.Triangle(0.62f, 0.3f, 0.54f, 0.24f, 0.54f, 0.36f, accent);
                p.Circle(0.62f, 0.3f, 0.025f, Shade(accent, 0.8f));
                break;
            case "earring":
                p.Circle(0.31f, 0.54f, 0.016f, accent);
                p.Circle(0.69f, 0.54f, 0.016f, accent);
                break;
            case "beard":
                p.Rect(0.4f, 0.6f, 0.2f, 0.07f, hair, 0.035f);
                p.Line(0.45f, 0.555f, 0.55f, 0.555f, 0.018f, hair);
                break;
            case "star":
                p.Triangle(0.68f, 0.18f, 0.64f, 0.27f, 0.72f, 0.27f, accent);
                p.Triangle(0.68f, 0.3f, 0.64f, 0.21f, 0.72f, 0.21f, accent);
                break;
        }
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha; a factor below 1 darkens.
    /// </summary>
    private static Rgba Shade(Rgba c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>A colour written "#rrggbb".</summary>
    public static Rgba Hex(string s)
    {
        var h = s.TrimStart('#');
        // Exactly six digits are required, so the short form "#fff" is rejected, while a missing
        // "#" is accepted.
        if (h.Length != 6 || !int.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int v))
            throw new FormatException($"'{s}' is not a colour of the form #rrggbb.");
        // Red is the top byte: "#ff8000" gives 255, 128, 0.
        return Rgba.FromBytes((v >> 16) & 255, (v >> 8) & 255, v & 255);
    }
}
