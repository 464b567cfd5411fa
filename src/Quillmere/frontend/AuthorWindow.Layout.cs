/*
 * Lays out the author window inside the shared window frame and collects the language bindings of
 * its texts. Title, about text and link caption start empty and get their words when a translation
 * pass uses Bindings, so BuildLayout has to run before that; the game's name is fixed text.
 */
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class AuthorWindow
{
    public const float PanelWidth = 300, PanelHeight = 340;
    private readonly List<TlanslationText> _bindings = new();

    /// <summary>The game's sign, the text about the game and the author, and the link button (hidden without a link).</summary>
    public void BuildLayout(Element parent, string authorUrl)
    {
        var parts = WindowLayout.Build(parent, "AuthorWindow", PanelWidth, PanelHeight, "", CloseButton);
        WindowLayout.Assign(Window, parts);
        _bindings.Add(FrontLines.Bind(parts.Title, Lines.Front.About));
        var c = parts.Content;
        Ui.Picture(c, "Logo", 0, 82, 84, 84, MenuArt.Logo());
        Ui.Text(c, "Name", "Quillmere", 0, 26, 240, 28, 20, MenuArt.Ink, bold: true, wrap: false);
        var about = Ui.Text(c, "Text", "", 0, -40, PanelWidth - 44, 100, 13, MenuArt.Soft);
        _bindings.Add(FrontLines.Bind(about, Lines.Front.AboutText));
        var link = Ui.Button(c, "AuthorLink", "", 0, -128, 200, 42, () => OpenURL(authorUrl), MenuArt.Blue, radius: 21, fontSize: 15);
        _bindings.Add(FrontLines.Bind(Ui.Text(link, "Text", "", 0, 0, 190, 42, 15, Rgba.White, bold: true, wrap: false), Lines.Front.AuthorPage));
        // The button and its binding are made even when the address is not openable; only its
        // visibility changes, so the translation pass needs no special case.
        link.Active = FrontLinks.Shown(authorUrl);
    }

    public IEnumerable<TlanslationText> Bindings() => _bindings;
}
