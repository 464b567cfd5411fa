using Quillmere.Platform;

namespace Quillmere;

/// <summary>A control for a feature still to come: pressing it says so in a pop-up.</summary>
public sealed partial class QaAPro : Behaviour
{
    /// <summary>The index of the next-version message among the pop-up's titles and descriptions.</summary>
    public const int NextVersion = 10;

    public Notification Notification = null!;

    /// <summary>Posts the next-version message: warning icon, first colour, title and description 10.</summary>
    public void AlertNextVersion() =>
        Notification.Refuse(NextVersion);
}
