using System.Numerics;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class RecordMovieWindow
{
    private static readonly Rgba CardEdge = Rgba.FromBytes(226, 228, 238);
    private static readonly Rgba TabColor = Rgba.FromBytes(238, 236, 244);

    public const float PanelWidth = 344, PanelHeight = 592;
    public const float PageHeight = 470, CardWidth = 300, CardHeight = 80, CardStep = 90;

    /// <summary>Where the type screens build their elements: over the pages, under the close control.</summary>
    public Element ScreenLayer { get; private set; } = null!;

    /// <summary>Indexes of <see cref="GUITra"/>, in the order the layout puts them: the pages' strip and the page indicator.</summary>
    public const int Strip = 0, Indicator = 1;

    /// <summary>
    /// Builds the chooser: the window frame, three page tabs with the indicator, the swipeable strip of three pages
    /// of type cards, the slide-away cover and the layer of the type screens. Fills the element lists, the
    /// availability entries and the slide-away's lists.
    /// </summary>
    public void BuildLayout(Element parent, SelectVlogAnimation slide)
    {
        var data = FormatsData.Load(Engine);
        TextLines = data.TextLanguages;
        TextLanguages = TextLines.Select(LanguageLookup.Text).ToList();
        var parts = WindowLayout.Build(parent, "RecordMovieWindow", PanelWidth, PanelHeight,
            FormatsData.Pick(data.Texts.ChooserTitle), CloseButton);
        WindowLayout.Assign(Window, parts);
        var content = parts.Content;
        parts.Title.Label!.Wrap = false;

        var tabs = Ui.Node(content, "Tabs", 0, 230, 300, 32);
        tabs.PageStep = step => MoveTo(Math.Clamp(InMenuId + step, 0, 2));
        for (int p = 0; p < 3; p++)
        {
            int page = p;
            var tab = Ui.Button(tabs, "Page" + p, FormatsData.Pick(data.Texts.Pages[p]), -100 + 100 * p, 0, 94, 30,
                () => MoveTo(page), TabColor, Ink, radius: 15, fontSize: 13);
            tab.Get("Text").Label!.Wrap = false;
        }
        var indicator = Ui.Panel(content, "Indicator", -100, 209, 60, 4, Blue, 2);
        indicator.Graphic!.HitTarget = false;

        mask = Ui.Node(content, "Pages", 0, -22, SwipePager.PageWidth, PageHeight);
        mask.Mask = true;
        mask.DragTarget = true;
        var strip = Ui.Node(mask, "Strip", 0, 0, SwipePager.PageWidth, PageHeight);
        var columns = new List<Element>();
        CheckAvailability = Enumerable.Range(0, 13).Select(_ => new CheckAvailability()).ToList();
        Pager.Pages.Clear();
        for (int p = 0; p < data.Pages.Length; p++)
        {
            var pageElement = Ui.Node(strip, "Page" + p, p * SwipePager.PageWidth, 0, SwipePager.PageWidth, PageHeight);
            var column = Ui.Node(pageElement, "Column", 0, 0, SwipePager.PageWidth, PageHeight);
            var types = data.Pages[p];
            for (int k = 0; k < types.Length; k++)
                CheckAvailability[types[k]] = Card(column, data.Type(types[k]), PageHeight / 2 - 15 - CardHeight / 2 - k * CardStep);
            Pager.Pages.Add(pageElement);
            columns.Add(column);
        }

        var cover = Ui.Panel(content, "Cover", 0, 0, PanelWidth, PanelHeight, WindowLayout.PanelColor.WithAlpha(0), 22);
        cover.Graphic!.HitTarget = false;
        ScreenLayer = Ui.Node(content, "Screens", 0, -18, SwipePager.PageWidth, 530);
        parts.Close.BringToFront();

        GUITra = new List<Element> { strip, indicator };
        Pager.Strip = strip;
        Pager.Indicator = indicator;
        Pager.Reference = parts.Reference;

        SelectVlogAnimation = slide;
        slide.RecordMovieWindow = this;
        slide.GUITra = new List<Element>(columns) { tabs, indicator, parts.Title };
        slide.GUIG = new List<Graphic> { cover.Graphic! };
    }

    public override void Start()
    {
        base.Start();
        Pager.ShowPages();
        Pager.Place();
    }

    // One type's card: its icon, name ("Title"), state line ("Text") and the locked cover ("Background").
    private CheckAvailability Card(Element column, VideoTypeData type, float y)
    {
        int index = type.Index;
        var card = Ui.Panel(column, "Card" + index, 0, y, CardWidth, CardHeight, Rgba.White, 16);
        card.Image!.OutlineWidth = 1.5f;
        card.Image.OutlineColor = CardEdge;
        card.Button = new Button { OnClick = () => OpenType(index) };
        Ui.Picture(card, "Icon", -112, 0, 56, 56, FormatArt.TypeIcon(type.Icon, type.Colour, Rgba.White));
        // The texts end before the padlock and the arrow, so a larger text size never runs under them.
        var title = Ui.Text(card, "Title", "", 21, 12, 178, 24, 16, Ink, TextAlign.Left, bold: true);
        title.Label!.Wrap = false;
        var state = Ui.Text(card, "Text", "", 21, -14, 178, 20, 13, Palette.Green, TextAlign.Left, bold: true);
        state.Label!.Wrap = false;
        Ui.Picture(card, "Arrow", 128, 0, 18, 18, FormatArt.Chevron(Rgba.FromBytes(170, 166, 190)));

        var cover = Ui.Panel(card, "Background", 0, 0, CardWidth, CardHeight, Rgba.FromBytes(236, 236, 242, 200), 16);
        cover.Button = new Button { OnClick = AlertBlocked };
        Ui.Picture(cover, "Padlock", 124, 0, 26, 26, FormatArt.Padlock);
        cover.Active = false;

        return new CheckAvailability { ID = type.Upgrade, Button = card, Background = cover, Text = state.Label };
    }

    // A kind whose screen the scene does not build says it comes in a later version instead of doing nothing.
    private void OpenType(int type)
    {
        if (Screen(type) is { } screen) screen.OpenVlog();
        else Notification.Refuse(QaAPro.NextVersion);
    }
}
