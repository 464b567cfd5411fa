namespace Quillmere;

public partial class TlanslationGame
{
    /// <summary>The screens' lists in the order of the game pass; each row method fills its own objects.</summary>
    partial void FillScreens()
    {
        if (Notification != null) TranslateNotifications();
    }
}
