using Quillmere.Platform;

namespace Quillmere;

public sealed partial class Menu
{
    public const float PanelWidth = 300, PanelHeight = 330, PanelY = -128;
    public const float TitleStartY = 40, PromptStartY = -170;

    private readonly List<TlanslationText> _bindings = new();
    private Element _website = null!;

    /// <summary>The web link under the panel, hidden while the link is empty.</summary>
    public Element Website => _website;

    // Indexes of the lists the layout fills, in the order it adds to them.
    /// <summary><see cref="GUIR"/> after the window's four: the title and the tap prompt.</summary>
    public const int TitleText = 4, PromptText = 5;
    /// <summary><see cref="GUIG"/>: the cover over every window and the load button.</summary>
    public const int Cover = 0, LoadButton = 1;
    /// <summary><see cref="GUIT"/>: the cover's loading line.</summary>
    public const int LoadingText = 0;

    /// <summary>
    /// The town at dusk fills the screen and takes the first tap; the title and the prompt sit over it; the panel
    /// with the new-game and load buttons and the three round settings controls slides in from below.
    /// </summary>
    public void BuildLayout(Element parent, Action openWebsite)
    {
        var frame = Ui.Fill(parent, "Menu");
        var reference = Ui.Fill(frame, "Reference");
        var sky = Ui.Fill(frame, "Backdrop");
        sky.Graphic = new Image { Picture = MenuArt.Backdrop() };
        sky.Button = new Button { OnClick = OnMenu, PressedDarken = 0 };

        var title = Ui.Node(frame, "Title", 0, TitleStartY, 320, 190);
        Ui.Decor(title, "Glow", 0, 30, 150, 150, Rgba.FromBytes(255, 255, 255, 20), 75);
        Ui.Picture(title, "Logo", 0, 32, 104, 104, MenuArt.Logo());
        Ui.Text(title, "Name", "Quillmere", 0, -42, 320, 44, 36, Rgba.White, bold: true, wrap: false);
        var tagline = Ui.Text(title, "Tagline", "", 0, -74, 320, 20, 13, Rgba.FromBytes(236, 230, 255), wrap: false);
        _bindings.Add(FrontLines.Bind(tagline, Lines.Front.Tagline));

        var prompt = Ui.Node(frame, "Prompt", 0, PromptStartY, 240, 40);
        Ui.Decor(prompt, "Pill", 0, 0, 220, 40, Rgba.FromBytes(20, 16, 40, 150), 20);
        var promptText = Ui.Text(prompt, "Text", "", 0, 0, 210, 36, 16, Rgba.White, bold: true, wrap: false);
        _bindings.Add(FrontLines.Bind(promptText, Lines.Front.TapToStart));

        var root = Ui.Fill(frame, "Root");
        // Opaque: the buildings behind it must not show through.
        var panel = Ui.Panel(root, "Panel", 0, PanelY, PanelWidth, PanelHeight, Rgba.FromBytes(250, 250, 253), 24);
        var content = Ui.Fill(panel, "Content");

        var newGame = Ui.Button(content, "NewGame", "", 0, 112, 240, 52, () => NewGamePressed?.Invoke(), MenuArt.Green, radius: 26, fontSize: 18);
        _bindings.Add(FrontLines.Bind(Caption(newGame, 18), Lines.Front.NewGame));
        var load = Ui.Button(content, "LoadGame", "", 0, 48, 240, 52, LoadGame, LoadGrey, radius: 26, fontSize: 18);
        _bindings.Add(FrontLines.Bind(Caption(load, 18), Lines.Front.LoadGame));

        Ui.Decor(content, "Rule", 0, 2, 220, 1.5f, Rgba.FromBytes(226, 224, 234));
        RoundControl(content, 0, "Language", MenuArt.Blue, MenuArt.LanguageIcon(), () => LanguagePressed?.Invoke(), Lines.Front.Language);
        RoundControl(content, 1, "Quality", MenuArt.Orange, MenuArt.QualityIcon(), () => QualityPressed?.Invoke(), Lines.Front.Graphics);
        RoundControl(content, 2, "Author", Rgba.FromBytes(150, 90, 220), MenuArt.AuthorIcon(), () => AuthorPressed?.Invoke(), Lines.Front.About);

        _website = Ui.Button(content, "Website", "", 0, -136, 180, 30, openWebsite, Rgba.FromBytes(240, 238, 248), MenuArt.Blue, radius: 15, fontSize: 13);
        _bindings.Add(FrontLines.Bind(Caption(_website, 13, MenuArt.Blue), Lines.Front.Website));

        GUIR.Clear();
        GUIR.AddRange(new[] { reference, root, panel, content, title, prompt });
        GUIG.Clear();
        GUIG.Add(null!); // the cover is built last, over every window
        GUIG.Add(load.Image!);
    }

    /// <summary>The cover and the loading text, over everything else of the scene.</summary>
    public void BuildCover(Element parent)
    {
        var cover = Ui.Fill(parent, "MenuCover");
        cover.Graphic = new Image { Color = new Rgba(1, 1, 1, 0) };
        GUIG[Cover] = cover.Graphic;
        var loading = Ui.Text(cover, "Loading", "", 0, 0, 300, 40, 22, Rgba.White, bold: true, wrap: false);
        GUIT.Clear();
        GUIT.Add(loading.Label!);
        _bindings.Add(FrontLines.Bind(loading, Lines.Front.Loading));
    }

    /// <summary>The menu's labels and their language lines.</summary>
    public IEnumerable<TlanslationText> Bindings() => _bindings;

    private void RoundControl(Element content, int index, string name, Rgba color, Picture icon, Action onClick, int line)
    {
        float x = Ui.RowX(index, 3, 64, 26);
        var b = Ui.Panel(content, name, x, -38, 58, 58, color, 29);
        b.Button = new Button { OnClick = onClick };
        Ui.Picture(b, "Icon", 0, 0, 34, 34, icon);
        var label = Ui.Text(content, name + "Label", "", x, -82, 90, 18, 12, MenuArt.Ink, bold: true, wrap: false);
        _bindings.Add(FrontLines.Bind(label, line));
    }

    private static Element Caption(Element button, float size, Rgba? color = null)
    {
        var text = button.Find("Text") ?? Ui.Text(button, "Text", "", 0, 0, button.Size.X - 8, button.Size.Y, size, color ?? Rgba.White, bold: true);
        text.Label!.Wrap = false;
        return text;
    }
}
