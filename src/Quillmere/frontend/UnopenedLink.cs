using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// A link that could not be opened (no browser, or no program to open it) is told in a pop-up that shows the
/// address, with a control that copies it to the clipboard.
/// </summary>
public sealed class UnopenedLink : Behaviour
{
    public AlertWindows AlertWindows = null!;
    private string? _waiting;

    /// <summary>The address the pop-up shows or last showed.</summary>
    public string? Address { get; private set; }

    public override void Update()
    {
        _waiting ??= Engine.Platform.TakeUnopened();
        // The pop-up waits for the dialog to be free.
        if (_waiting == null || AlertWindows.animWindowOn) return;
        Show(_waiting);
        _waiting = null;
    }

    // Apart from the frame call, whose early return would otherwise make the copy control's closure every frame.
    private void Show(string url)
    {
        Address = url;
        AlertWindows.Ask(LanguageLookup.Text(Lines.Controller.LinkTitle), LanguageLookup.Text(Lines.Controller.LinkMessage).Replace("%1", url),
            LanguageLookup.Text(Lines.Controller.LinkCopy), LanguageLookup.Text(Lines.Controller.LinkClose),
            () => Engine.Platform.CopyText(url), harmless: true);
    }
}
