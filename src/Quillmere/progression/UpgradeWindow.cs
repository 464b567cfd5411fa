using Quillmere.Platform;

namespace Quillmere;

/// <summary>The window in which the player spends upgrade points.</summary>
public sealed partial class UpgradeWindow : Behaviour
{
    /// <summary>Unspent upgrade points.</summary>
    public int Point;
}
