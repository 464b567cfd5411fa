using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The game's shared colours: the four state colours (green unlocked or free, red locked, orange done today or
/// occupied, blue selected) and the two inks of text on white panels. Screens use these instead of their own copies,
/// so a state looks the same everywhere.
/// </summary>
public static class Palette
{
    public static readonly Rgba Green = Rgba.FromBytes(61, 173, 109);
    public static readonly Rgba Red = Rgba.FromBytes(214, 44, 93);
    public static readonly Rgba Orange = Rgba.FromBytes(215, 154, 44);
    public static readonly Rgba Blue = Rgba.FromBytes(86, 158, 255);
    /// <summary>Text on a white panel.</summary>
    public static readonly Rgba Ink = Rgba.FromBytes(34, 30, 52);
    /// <summary>Secondary text on a white panel: hints, captions.</summary>
    public static readonly Rgba Soft = Rgba.FromBytes(110, 104, 130);
}
