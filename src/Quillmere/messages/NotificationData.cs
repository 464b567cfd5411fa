using Quillmere.Platform;

namespace Quillmere;

/// <summary>One pop-up waiting in the queue or on display.</summary>
public sealed class NotificationData
{
    /// <summary>Index into the icon list; used when <see cref="Icon"/> is none.</summary>
    public int IDIcon;
    /// <summary>An explicit picture (a creator's avatar); wins over <see cref="IDIcon"/>.</summary>
    public Picture? Icon;
    /// <summary>Index into the colour list.</summary>
    public int IDColor;
    public string Title = "";
    public string Des = "";
    /// <summary>Set on a notification that pre-empted the one on display, so that the slide-out in progress leaves it queued.</summary>
    public bool NoDelete;
    /// <summary>Shown even while the pop-up is held (the night): news the player must have at once, such as a failed save.</summary>
    public bool Urgent;
}
