using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class UpgradeWindow
{
    private static readonly Rgba TabColor = Rgba.FromBytes(238, 236, 244);
    private static readonly Rgba DetailsColor = Rgba.FromBytes(246, 245, 250);
    private static readonly Rgba MarkerColor = Rgba.FromBytes(234, 233, 240);

    public const float PanelWidth = 344, PanelHeight = 592;
    public const float PagesY = 50, PagesHeight = 248, DetailsY = -184, DetailsHeight = 208;

    /// <summary>Index of the balance line in <see cref="GUIT"/>, the one text the layout adds.</summary>
    public const int PointsText = 0;

    /// <summary>Indexes of <see cref="GUITra"/>, in the order the layout puts them: the pages' strip and the page indicator.</summary>
    public const int Strip = 0, Indicator = 1;

    /// <summary>
    /// Builds the window and the three trees on its pages: the balance line, the page tabs and indicator, the strip
    /// of three vertically scrolling pages, the details panel with one sheet per tree and the shared buy control.
    /// Assigns the trees to the window and the window, its texts and the buy control to the trees.
    /// </summary>
    public void BuildLayout(Element parent, UpgradeVideo video, UpgradeOther live, UpgradeGame game)
    {
        UpgradeVideo = video;
        UpgradeOther = live;
        UpgradeGame = game;
        var data = UpgradeTrees.Load(Engine.Content);
        var texts = data.Texts;
        TextLines = data.TextLanguages;
        TextLanguages = TextLines.Select(LanguageLookup.Text).ToList();

        var parts = WindowLayout.Build(parent, "UpgradeWindow", PanelWidth, PanelHeight,
            UpgradeTrees.Pick(data.Texts.Title), CloseButton);
        WindowLayout.Assign(Window, parts);
        parts.Title.Label!.Wrap = false;

        // Every drag that does not start on a page starts on this surface, so it can never page.
        mask = Ui.Fill(parts.Content, "Body");
        mask.DragTarget = true;
        parts.Close.BringToFront();

        var balance = Ui.Decor(mask, "Balance", 0, 232, 196, 26, Rgba.FromBytes(232, 246, 238), 13);
        Ui.Picture(balance, "Icon", -84, 0, 18, 18, UpgradeArt.PointBadge);
        var line = Ui.Text(balance, "Text", "", 10, 0, 160, 24, 14, Ink, bold: true, wrap: false);
        GUIT = new List<Label> { line.Label! };

        var tabs = Ui.Node(mask, "Tabs", 0, 200, 300, 30);
        tabs.PageStep = step => MoveTo(Math.Clamp(InMenuId + step, 0, 2));
        for (int p = 0; p < 3; p++)
        {
            int page = p;
            var tab = Ui.Button(tabs, "Page" + p, UpgradeTrees.Pick(texts.Pages[p]), -90 + 90 * p, 0, 84, 28,
                () => MoveTo(page), TabColor, Ink, radius: 14, fontSize: 13);
            tab.Get("Text").Label!.Wrap = false;
        }
        var indicator = Ui.Decor(mask, "Indicator", -90, 181, 56, 4, Blue, 2);

        var pages = Ui.Node(mask, "Pages", 0, PagesY, SwipePager.PageWidth, PagesHeight);
        pages.Mask = true;
        var strip = Ui.Node(pages, "Strip", 0, 0, SwipePager.PageWidth, PagesHeight);

        var details = Ui.Panel(mask, "Details", 0, DetailsY, SwipePager.PageWidth, DetailsHeight, DetailsColor, 16);
        var controls = BuyControls(details, texts);
        BuildCard(details, controls, texts);

        var trees = new UpgradeTree[] { video, live, game };
        var views = new Element[3];
        Pager.Pages.Clear();
        for (int k = 0; k < 3; k++)
        {
            var view = Ui.ScrollView(strip, "Page" + k, k * SwipePager.PageWidth, 0, SwipePager.PageWidth, PagesHeight, PagesHeight);
            views[k] = view;
            var tree = trees[k];
            tree.UpgradeWindow = this;
            tree.GUITra = controls.ToList();
            tree.BuildPage(view.Scroll!.Content!, details, texts);
            Pager.Pages.Add(view.Scroll.Content!);
        }
        scroll = views[0]; scroll2 = views[1]; scroll3 = views[2];
        ScrollComponent = ScrollComponentBar = scroll.Scroll;
        ScrollComponent2 = ScrollComponentBar2 = scroll2.Scroll;
        ScrollComponent3 = ScrollComponentBar3 = scroll3.Scroll;

        GUITra = new List<Element> { strip, indicator };
        Pager.Strip = strip;
        Pager.Indicator = indicator;
        Pager.Reference = parts.Reference;
    }

    // [0] the buy control, [1] the not-available marker, [2] the already-bought marker, all in one place.
    private Element[] BuyControls(Element details, UpgradeTexts texts)
    {
        const float y = -DetailsHeight / 2 + 26, w = 220, h = 36;
        var buy = Ui.Button(details, "Buy", UpgradeTrees.Pick(texts.Buy), 0, y, w, h, BuyButton, Green, radius: 18, fontSize: 16);
        var locked = Marker(details, "NotAvailable", UpgradeTrees.Pick(texts.NotAvailable), y, w, h, FormatArt.Padlock, Red);
        var bought = Marker(details, "Bought", UpgradeTrees.Pick(texts.Bought), y, w, h, UpgradeArt.Check(Soft), Soft);
        return new[] { buy, locked, bought };
    }

    private static Element Marker(Element parent, string name, string caption, float y, float w, float h, Picture icon, Rgba ink)
    {
        var marker = Ui.Decor(parent, name, 0, y, w, h, MarkerColor, 18);
        var text = Ui.Text(marker, "Text", caption, 12, 0, w - 48, h, 15, ink, bold: true, wrap: false);
        Ui.Picture(marker, "Icon", 0, 0, 22, 22, icon);
        PlaceMarkerIcon(marker, text.Label!);
        marker.Active = false;
        return marker;
    }

    // The icon sits just left of the centred words, never past the marker's left end.
    private static void PlaceMarkerIcon(Element marker, Label text)
    {
        if (marker.Find("Icon") is not { } icon) return;
        float left = 12 - text.PreferredWidth / 2 - 16;
        icon.LocalX = Math.Max(-marker.Size.X / 2 + 18, left);
    }
}
