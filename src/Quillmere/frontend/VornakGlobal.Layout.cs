using Quillmere.Platform;

namespace Quillmere;

public sealed partial class VornakGlobal
{
    public const float PanelHeight = 420;
    private static readonly Rgba[] PageColors = { Rgba.FromBytes(255, 178, 46), MenuArt.Blue, MenuArt.Green };
    private readonly List<TlanslationText> _bindings = new();

    // Indexes of the lists the layout fills, in the order it adds to them.
    /// <summary><see cref="GUITra"/>: the panel that rises, the root shown while the panel is, the strip of pages.</summary>
    public const int Panel = 0, Root = 1, Strip = 2;
    /// <summary><see cref="GUIC"/>: the root's fade.</summary>
    public const int RootFade = 0;
    /// <summary><see cref="GUIT"/>: the page counter.</summary>
    public const int CounterText = 0;
    /// <summary><see cref="GUIG"/>: the previous and next arrows.</summary>
    public const int PreviousArrow = 0, NextArrow = 1;

    /// <summary>
    /// A veil and a white panel with a title, a strip of three pages behind a mask (picture, title, tip; the last
    /// with a link when there is one), the arrows with the counter between them, and a close control.
    /// </summary>
    public void BuildLayout(Element parent, string moreUrl)
    {
        var reference = Ui.Fill(parent, "VornakGlobalReference");
        var root = Ui.Fill(parent, "VornakGlobal");
        root.Fade = new FadeGroup { Alpha = 0 };
        var veil = Ui.Fill(root, "Veil");
        veil.Graphic = new Image { Color = new Rgba(0, 0, 0, 0.45f) };
        var panel = Ui.Panel(root, "Panel", 0, 0, PageWidth, PanelHeight, Rgba.White, 22);
        var title = Ui.Text(panel, "Title", "", 0, PanelHeight / 2 - 30, PageWidth - 90, 28, 19, MenuArt.Ink, bold: true, wrap: false);
        _bindings.Add(FrontLines.Bind(title, Lines.Front.NewsTitle));
        var close = Ui.Button(panel, "Close", "", PageWidth / 2 - 28, PanelHeight / 2 - 28, 36, 36, Off, Rgba.FromBytes(238, 236, 244), radius: 18);
        Ui.Picture(close, "Icon", 0, 0, 20, 20, WindowLayout.CloseGlyph());

        var window = Ui.Node(panel, "Pages", 0, 0, PageWidth, 300);
        window.Mask = true;
        window.PageStep = ButtonMovie;
        var strip = Ui.Node(window, "Strip", 0, 0, PageWidth, 300);
        var tips = new (int, Picture)[] { (0, MenuArt.StoryPage(3)), (1, MenuArt.StoryPage(4)), (2, MenuArt.StoryPage(1)) };
        foreach (var (i, picture) in tips)
        {
            var page = Ui.Node(strip, "Page" + i, PageWidth * i, 0, PageWidth, 300);
            Ui.Decor(page, "Band", 0, 78, PageWidth - 40, 120, PageColors[i].WithAlpha(0.16f), 18);
            Ui.Picture(page, "Picture", 0, 78, 100, 100, picture);
            var (t, x) = FrontLines.Tip(i);
            _bindings.Add(FrontLines.Bind(Ui.Text(page, "Title", "", 0, -6, PageWidth - 40, 26, 17, MenuArt.Ink, bold: true, wrap: false), t));
            _bindings.Add(FrontLines.Bind(Ui.Text(page, "Text", "", 0, -60, PageWidth - 48, 80, 13, MenuArt.Soft, valign: TextVAlign.Top), x));
        }
        var more = Ui.Button(strip.Children[2], "More", "", 0, -128, 140, 34, () => OpenURL(moreUrl), MenuArt.Blue, radius: 17, fontSize: 14);
        _bindings.Add(FrontLines.Bind(Ui.Text(more, "Text", "", 0, 0, 130, 34, 14, Rgba.White, bold: true, wrap: false), Lines.Front.More));
        more.Active = FrontLinks.Shown(moreUrl);

        var previous = Ui.Panel(panel, "Previous", -70, -PanelHeight / 2 + 32, 40, 40, Rgba.White, 20);
        previous.Image!.Picture = MenuArt.ArrowDisc(false);
        previous.Button = new Button { OnClick = () => ButtonMovie(-1) };
        Ui.Picture(previous, "Chevron", 0, 0, 40, 40, MenuArt.Chevron(back: true));
        var next = Ui.Panel(panel, "Next", 70, -PanelHeight / 2 + 32, 40, 40, Rgba.White, 20);
        next.Image!.Picture = MenuArt.ArrowDisc(true);
        next.Button = new Button { OnClick = () => ButtonMovie(1) };
        Ui.Picture(next, "Chevron", 0, 0, 40, 40, MenuArt.Chevron(back: false));
        var counter = Ui.Text(panel, "Counter", "1/3", 0, -PanelHeight / 2 + 32, 80, 26, 16, MenuArt.Ink, bold: true, wrap: false);

        GUIScale = reference;
        GUITra.Clear();
        GUITra.AddRange(new[] { panel, root, strip });
        GUIC.Clear();
        GUIC.Add(root.Fade);
        GUIT.Clear();
        GUIT.Add(counter.Label!);
        GUIG.Clear();
        GUIG.Add(previous.Image);
        GUIG.Add(next.Image);
        Icon.Clear();
        Icon.Add(MenuArt.ArrowDisc(true));
        Icon.Add(MenuArt.ArrowDisc(false));
    }

    public IEnumerable<TlanslationText> Bindings() => _bindings;
}
