/*
 * Builds the language chooser's panel: a title and two flag buttons, each passing its number to
 * LanguageButton when pressed. The texts are created empty and their line bindings collected for
 * Bindings to hand out, so BuildLayout must run first.
 */
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class LanguagesWindow
{
    public const float PanelWidth = 300, PanelHeight = 300;
    private readonly List<TlanslationText> _bindings = new();

    /// <summary>The window: a title and two large buttons, each a flag with the language's own name.</summary>
    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "LanguagesWindow", PanelWidth, PanelHeight, "", CloseButton);
        WindowLayout.Assign(Window, parts);
        _bindings.Add(FrontLines.Bind(parts.Title, Lines.Front.ChooseLanguage));
        // Emptied first so that entry k in both lists belongs to button k.
        LanguagesG.Clear();
        LanguagesT.Clear();
        // Both arrays follow GameLanguage's numbering, 0 Polish and 1 English; reorder them
        // together.
        var flags = new[] { MenuArt.PolishFlag(), MenuArt.EnglishFlag() };
        var names = new[] { Lines.Front.Polish, Lines.Front.English };
        for (int k = 0; k < 2; k++)
        {
            // The click handler needs its own copy: a captured k would be 2 for both buttons once
            // the loop ends.
            int id = k;
            float x = Ui.RowX(k, 2, 120, 16);
            var button = Ui.Panel(parts.Content, k == 0 ? "Polish" : "English", x, -22, 120, 170, ButtonOff, 20);
            button.Image!.OutlineWidth = 1.5f;
            button.Image.OutlineColor = Rgba.FromBytes(214, 212, 226);
            button.Button = new Button { OnClick = () => LanguageButton(id) };
            Ui.Picture(button, "Flag", 0, 22, 84, 84, flags[k]);
            var label = Ui.Text(button, "Text", "", 0, -54, 110, 26, 17, LabelOff, bold: true, wrap: false);
            _bindings.Add(FrontLines.Bind(label, names[k]));
            LanguagesG.Add(button.Image);
            LanguagesT.Add(label.Label!);
        }
    }

    public IEnumerable<TlanslationText> Bindings() => _bindings;
}
