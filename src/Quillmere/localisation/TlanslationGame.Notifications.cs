namespace Quillmere;

public partial class TlanslationGame
{
    /// <summary>The pop-up whose title and description lists the pass fills.</summary>
    public Notification Notification = null!;

    /// <summary>Fills the pop-up's titles and descriptions from the lines its data names (several messages share a title).</summary>
    internal void TranslateNotifications()
    {
        Fill(Notification.TitleList, Notification.TitleLines);
        Fill(Notification.DesList, Notification.DesLines);
    }
}
