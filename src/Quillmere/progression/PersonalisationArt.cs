/*
 * Builds pictures out of simple shapes on first request and keeps them in static fields, so later
 * calls return the same objects. Avatars go through CreatorAvatars.Draw with one row of a look
 * table each, while the channel emblems stack their shapes on a coloured base from Tile.
 * Coordinates are fractions of a unit square with y growing downwards, and a rectangle is given by
 * left, top, width and height. Shapes go on in call order, later over earlier, so moving a call in
 * a chain can hide part of a picture.
 */
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The pictures a player can make the channel their own with: eight avatars, eight channel pictures and eight room
/// backgrounds, drawn by our own code. Each list is made once and shared, so every screen that shows a picture
/// (the registration form, the profile, the home screen, the status bar) shows the same object.
/// </summary>
public static partial class PersonalisationArt
{
    /// <summary>
    /// Channels are bytes from 0 to 255; alpha defaults to opaque, and 200 gives about 78% opacity.
    /// </summary>
    private static Rgba B(int r, int g, int b, int a = 255) => Rgba.FromBytes(r, g, b, a);

    /// <summary>
    /// A row's position becomes both the avatar's number and its "player-" name, so inserting or
    /// reordering rows changes the face behind a number already stored.
    /// </summary>
    private static readonly AvatarLook[] AvatarLooks =
    {
        new("#5b8def", "#f2c6a0", "#4a2f22", "#ffb347", "short", "smile", "none"),
        new("#ef6f8e", "#e8b08a", "#2b1b14", "#6c5ce7", "long", "grin", "earring", "#ffd166"),
        new("#3dad6d", "#c98b62", "#1c1c24", "#f0f0f0", "curly", "smile", "headphones", "#2d3142"),
        new("#f4a340", "#f7d3b5", "#d94f30", "#2e86ab", "bun", "open", "glasses", "#2d2d2d"),
        new("#7a5af8", "#8d5a3c", "#121212", "#ff6b6b", "mohawk", "grin", "none"),
        new("#22b8cf", "#f1c9a5", "#e9c46a", "#264653", "fringe", "smile", "beanie", "#e63946"),
        new("#d6336c", "#ffdbc0", "#6b4226", "#ffe066", "side", "flat", "cap", "#1971c2"),
        new("#495057", "#b07a55", "#3b2a20", "#94d82d", "bald", "smile", "beard"),
    };

    /// <summary>
    /// Null until the matching method first runs. Callers receive the cached list itself, so adding
    /// or removing an entry would change it for everyone else.
    /// </summary>
    private static List<Picture>? _avatars, _channels, _backgrounds;

    /// <summary>The eight avatars, in the look of the site's creators; index = the stored avatar number.</summary>
    public static List<Picture> Avatars() =>
        _avatars ??= AvatarLooks.Select((look, i) => CreatorAvatars.Draw("player-" + i, look)).ToList();

    /// <summary>The eight channel pictures: emblems on a rounded tile.</summary>
    public static List<Picture> ChannelPictures() => _channels ??= new List<Picture>
    {
        Clapper(), StarBurst(), Gamepad(), Lens(), Rocket(), MusicNote(), Bolt(), Crown(),
    };

    /// <summary>The eight room backgrounds; the first is the room a new game starts in.</summary>
    public static List<Picture> Backgrounds() => _backgrounds ??= new List<Picture>
    {
        HomeArt.Room(), DaylightLoft(), GamerDen(), ForestCabin(), SpaceStation(), BeachStudio(), Library(), WinterAttic(),
    };

    /// <summary>
    /// These two stand outside the three lists and take up no index there.
    /// </summary>
    private static Picture? _lock, _noChannel;

    /// <summary>A padlock on a grey disc: a picture the player's level does not reach yet.</summary>
    public static Picture Lock() => _lock ??= new Picture("lock")
        .Circle(0.5f, 0.5f, 0.46f, B(226, 224, 234))
        .Ring(0.5f, 0.38f, 0.15f, 0.05f, B(120, 114, 140))
        .Rect(0.3f, 0.42f, 0.4f, 0.3f, B(214, 44, 93), 0.06f)
        .Circle(0.5f, 0.54f, 0.045f, B(255, 255, 255))
        .Rect(0.485f, 0.55f, 0.03f, 0.09f, B(255, 255, 255));

    /// <summary>The empty tile shown while no channel picture is chosen.</summary>
    public static Picture NoChannelPicture() => _noChannel ??= new Picture("channel-none")
        .Rect(0.04f, 0.04f, 0.92f, 0.92f, B(232, 230, 240), 0.2f)
        .Rect(0.12f, 0.12f, 0.76f, 0.76f, B(246, 245, 250), 0.16f)
        .Rect(0.46f, 0.3f, 0.08f, 0.4f, B(160, 154, 180), 0.04f)
        .Rect(0.3f, 0.46f, 0.4f, 0.08f, B(160, 154, 180), 0.04f);

    /// <summary>
    /// Lays the bottom colour over the whole rounded tile, then insets the gradient so that its
    /// square corners stay inside the rounding. The last two strips carry the top colour up to the
    /// upper edge; the second runs from 0.08 to 0.18 and so covers the gradient's start at 0.1.
    /// </summary>
    private static Picture Tile(string name, Rgba top, Rgba bottom) => new Picture("channel-" + name)
        .Rect(0.02f, 0.02f, 0.96f, 0.96f, bottom, 0.22f)
        .Gradient(0.08f, 0.1f, 0.84f, 0.8f, top, bottom)
        .Rect(0.02f, 0.02f, 0.96f, 0.12f, top, 0.22f)
        .Rect(0.08f, 0.08f, 0.84f, 0.1f, top);

    /// <summary>A clapperboard: the studio's own sign.</summary>
    private static Picture Clapper()
    {
        // The board starts at 0.44 and the bar above it ends at 0.41, leaving a narrow gap like an
        // opened clapper.
        var p = Tile("clapper", B(255, 110, 90), B(206, 46, 70))
            .Rect(0.2f, 0.44f, 0.6f, 0.34f, B(40, 40, 56), 0.04f)
            .Rect(0.2f, 0.3f, 0.6f, 0.11f, B(250, 250, 250), 0.02f);
        // The results of these calls are dropped, so the loop relies on Triangle adding to p
        // itself.
        for (int k = 0; k < 4; k++)
        {
            // Stripes start at 0.22, 0.37, 0.52 and 0.67; the last one's top reaches 0.78, still
            // inside the bar's right end at 0.8.
            float x = 0.22f + k * 0.15f;
            // Two triangles sharing a diagonal make one slanted stripe, 0.05 wide at both ends and
            // leaning right by 0.06.
            p.Triangle(x, 0.41f, x + 0.06f, 0.3f, x + 0.11f, 0.3f, B(40, 40, 56));
            p.Triangle(x, 0.41f, x + 0.11f, 0.3f, x + 0.05f, 0.41f, B(40, 40, 56));
        }
        // Three lines of writing on the board, then a hinge that bridges the gap at the left.
        return p.Rect(0.28f, 0.54f, 0.3f, 0.03f, B(255, 255, 255, 200))
            .Rect(0.28f, 0.62f, 0.44f, 0.03f, B(255, 255, 255, 200))
            .Rect(0.28f, 0.7f, 0.22f, 0.03f, B(255, 255, 255, 200))
            .Circle(0.22f, 0.42f, 0.035f, B(200, 200, 210));
    }

    /// <summary>
    /// Star returns the tile it was given, so the chained circles land on top of the star.
    /// </summary>
    private static Picture StarBurst() => Star(Tile("star", B(132, 94, 247), B(76, 40, 170)), 0.5f, 0.52f, 0.3f, B(255, 212, 59))
        .Circle(0.5f, 0.52f, 0.07f, B(255, 244, 180))
        .Circle(0.22f, 0.24f, 0.03f, B(255, 255, 255, 200))
        .Circle(0.8f, 0.78f, 0.025f, B(255, 255, 255, 200));

    /// <summary>
    /// The grips share the body's colour and merge with it into one outline. Both bars of the cross
    /// are centred on (0.32, 0.495); move them together.
    /// </summary>
    private static Picture Gamepad() => Tile("gamepad", B(32, 201, 151), B(12, 120, 110))
        .Rect(0.16f, 0.36f, 0.68f, 0.32f, B(40, 44, 60), 0.16f)
        .Circle(0.26f, 0.6f, 0.11f, B(40, 44, 60))
        .Circle(0.74f, 0.6f, 0.11f, B(40, 44, 60))
        .Rect(0.25f, 0.47f, 0.14f, 0.05f, B(255, 255, 255))
        .Rect(0.295f, 0.425f, 0.05f, 0.14f, B(255, 255, 255))
        .Circle(0.66f, 0.46f, 0.035f, B(255, 107, 107))
        .Circle(0.74f, 0.53f, 0.035f, B(255, 212, 59));

    /// <summary>
    /// Discs shrink around one centre, so they must stay in order from largest to smallest.
    /// </summary>
    private static Picture Lens() => Tile("lens", B(77, 171, 247), B(24, 100, 171))
        .Circle(0.5f, 0.5f, 0.32f, B(33, 37, 41))
        .Ring(0.5f, 0.5f, 0.32f, 0.05f, B(206, 212, 218))
        .Circle(0.5f, 0.5f, 0.2f, B(52, 58, 140))
        .Circle(0.5f, 0.5f, 0.11f, B(20, 20, 40))
        .Circle(0.43f, 0.43f, 0.05f, B(255, 255, 255, 210))
        .Circle(0.8f, 0.2f, 0.05f, B(255, 80, 80));

    /// <summary>
    /// The nose reaches 0.02 into the hull to leave no seam, and the fins mirror each other about x
    /// = 0.5.
    /// </summary>
    private static Picture Rocket() => Tile("rocket", B(255, 146, 43), B(232, 89, 12))
        .Triangle(0.5f, 0.14f, 0.38f, 0.38f, 0.62f, 0.38f, B(255, 255, 255))
        .Rect(0.38f, 0.36f, 0.24f, 0.32f, B(255, 255, 255), 0.04f)
        .Circle(0.5f, 0.46f, 0.06f, B(77, 171, 247))
        .Triangle(0.38f, 0.52f, 0.26f, 0.72f, 0.38f, 0.68f, B(214, 44, 93))
        .Triangle(0.62f, 0.52f, 0.74f, 0.72f, 0.62f, 0.68f, B(214, 44, 93))
        .Triangle(0.42f, 0.68f, 0.58f, 0.68f, 0.5f, 0.88f, B(255, 224, 102));

    /// <summary>
    /// The second note is the first moved by 0.26 right and 0.06 up; the beam joins the middles of
    /// both stems.
    /// </summary>
    private static Picture MusicNote() => Tile("note", B(240, 101, 149), B(166, 30, 77))
        .Rect(0.36f, 0.24f, 0.06f, 0.44f, B(255, 255, 255))
        .Rect(0.62f, 0.18f, 0.06f, 0.44f, B(255, 255, 255))
        .Line(0.39f, 0.26f, 0.65f, 0.2f, 0.08f, B(255, 255, 255))
        .Circle(0.33f, 0.69f, 0.09f, B(255, 255, 255))
        .Circle(0.59f, 0.63f, 0.09f, B(255, 255, 255));

    /// <summary>
    /// The two halves overlap between 0.44 and 0.56, which joins them into one zigzag.
    /// </summary>
    private static Picture Bolt() => Tile("bolt", B(51, 51, 77), B(20, 20, 36))
        .Circle(0.5f, 0.5f, 0.34f, B(66, 66, 110))
        .Triangle(0.56f, 0.14f, 0.3f, 0.56f, 0.5f, 0.56f, B(255, 212, 59))
        .Triangle(0.5f, 0.44f, 0.7f, 0.44f, 0.44f, 0.88f, B(255, 212, 59));

    /// <summary>
    /// The points sink 0.02 into the band and overlap their neighbours by 0.02, so the white reads
    /// as one shape.
    /// </summary>
    private static Picture Crown() => Tile("crown", B(252, 196, 25), B(230, 119, 0))
        .Rect(0.22f, 0.56f, 0.56f, 0.16f, B(255, 255, 255), 0.04f)
        .Triangle(0.22f, 0.58f, 0.22f, 0.3f, 0.38f, 0.58f, B(255, 255, 255))
        .Triangle(0.36f, 0.58f, 0.5f, 0.24f, 0.64f, 0.58f, B(255, 255, 255))
        .Triangle(0.62f, 0.58f, 0.78f, 0.3f, 0.78f, 0.58f, B(255, 255, 255))
        .Circle(0.22f, 0.29f, 0.04f, B(255, 255, 255))
        .Circle(0.5f, 0.23f, 0.04f, B(255, 255, 255))
        .Circle(0.78f, 0.29f, 0.04f, B(255, 255, 255))
        .Circle(0.5f, 0.64f, 0.04f, B(214, 44, 93));

    /// <summary>A five-pointed star of two overlapping triangles and a pentagon core.</summary>
    private static Picture Star(Picture p, float cx, float cy, float r, Rgba c)
    {
        // Each pass adds one spike to p in place.
        for (int k = 0; k < 5; k++)
        {
            // Starts at -90 degrees, straight up, and steps by 72.
            float a = -MathF.PI / 2 + k * 2 * MathF.PI / 5;
            // The spike's base corners lie 36 degrees to either side of its tip.
            float a1 = a - MathF.PI / 5, a2 = a + MathF.PI / 5;
            float ri = r * 0.42f;
            p.Triangle(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a),
                cx + ri * MathF.Cos(a1), cy + ri * MathF.Sin(a1), cx + ri * MathF.Cos(a2), cy + ri * MathF.Sin(a2), c);
        }
        // Fills the middle the spikes leave open. Its radius must exceed the inner 0.42: with r =
        // 0.3 the disc reaches 0.132 and the base corners 0.126.
        p.Circle(cx, cy, r * 0.44f, c);
        return p;
    }
}
