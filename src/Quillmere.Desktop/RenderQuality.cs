using Quillmere.Platform;

namespace Quillmere.Desktop;

/// <summary>
/// What the engine's quality level (0 to 5) means for the renderer: multisampled edges from level 4 up (read when the
/// window opens, so a change shows at the next start), and the detail of rounded corners and circles, which follows
/// the level at once.
/// </summary>
public static class RenderQuality
{
    public const int Highest = 5, MultisampleFrom = 4;

    public static bool Multisampled(int level) => level >= MultisampleFrom;

    /// <summary>The share of the full number of segments drawn per corner and per circle.</summary>
    public static float CurveDetail(int level) => level switch
    {
        >= 5 => 1f,
        4 => 0.75f,
        3 => 0.5f,
        2 => 0.4f,
        _ => 0.3f,
    };

    /// <summary>
    /// The level the stored quality choice sets (choice i is level 5 − i); the highest while none was ever chosen,
    /// and for a stored value that is no choice.
    /// </summary>
    public static int StoredLevel(ISettingsStore store) =>
        QualityWindows.StoredChoice(store) is >= 0 and var choice ? Highest - choice : Highest;
}
