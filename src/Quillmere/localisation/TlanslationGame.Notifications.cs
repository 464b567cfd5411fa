namespace Quillmere;

public partial class TlanslationGame
{
    /// <summary>The pop-up whose title and description lists the pass fills.</summary>
    public Notification Notification = null!;

    /// <summary>Language lines of the pop-up titles by index; several messages share a title.</summary>
    private static readonly int[] NotificationTitleLines = { 283, 284, 284, 285, 285, 284, 286, 283, 287, 288, 284 };
    private const int NotificationFirstDesLine = 297;

    /// <summary>Fills the pop-up's titles from their lines and every description i from line 297 + i.</summary>
    internal void TranslateNotifications()
    {
        var titles = Notification.TitleList;
        for (int i = 0; i < NotificationTitleLines.Length; i++)
        {
            var text = TlanslationVoid("", NotificationTitleLines[i]);
            if (i < titles.Count) titles[i] = text;
            else titles.Add(text);
        }
        var des = Notification.DesList;
        for (int i = 0; i < des.Count; i++) des[i] = TlanslationVoid("", NotificationFirstDesLine + i);
    }
}
