namespace Quillmere;

public partial class TlanslationGame
{
    /// <summary>The pop-up whose title and description lists the pass fills.</summary>
    public Notification Notification = null!;

    /// <summary>Fills the pop-up's titles and descriptions from the lines its data names (several messages share a title).</summary>
    internal void TranslateNotifications()
    {
        for (int i = 0; i < Notification.TitleLines.Length; i++) Put(Notification.TitleList, i, TlanslationVoid("", Notification.TitleLines[i]));
        for (int i = 0; i < Notification.DesLines.Length; i++) Put(Notification.DesList, i, TlanslationVoid("", Notification.DesLines[i]));
    }
}
