using Quillmere.Platform;

namespace Quillmere;

/// <summary>The author window: a few words about the game and its author, with a link to the author's page.</summary>
public sealed partial class AuthorWindow : WindowScreen
{
    /// <summary>Opens an address in the browser; the opener refuses anything but absolute http and https addresses.</summary>
    public void OpenURL(string Url) => Engine.Platform.OpenUrl(Url);
}

/// <summary>The web link of the menu: opens the game's website.</summary>
public sealed class OpenWeb : Behaviour
{
    public void OpenWebSite(string url) => Engine.Platform.OpenUrl(url);
}
