using Quillmere.Platform;

namespace Quillmere;

public sealed partial class ProfileWindow
{
    public const float AreaWidth = 316, AreaHeight = 416, AreaY = -40;

    /// <summary>The window's title: the shown menu's name.</summary>
    public Label Title = null!;

    private static readonly Rgba TabColor = Rgba.FromBytes(236, 236, 244);
    private static readonly Rgba TabInk = Rgba.FromBytes(90, 84, 110);
    private static readonly Rgba Highlight = Palette.Blue;

    /// <summary>Widths of the four tabs: the notification tab's label is the longest in both languages.</summary>
    private static readonly float[] TabWidths = { 62, 70, 102, 78 };

    /// <summary>Indexes of <see cref="GUIMenu"/>: the cover, then the menus' panels and their tabs' highlights, each in menu order.</summary>
    public const int MenuCover = 0, FirstPanel = 1, FirstHighlight = FirstPanel + MenuCount;

    /// <summary>
    /// The window with its four tabs over one menu area; each menu's panel fills the area, and the white cover of
    /// a switch lies over them. The title is the one the personalisation's <c>TitleMenu</c> names.
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "ProfileWindow", 336, 540, "", CloseButton, panelY: 20);
        WindowLayout.Assign(Window, parts);
        Title = parts.Title.Label!;
        var content = parts.Content;
        // The shoulder buttons step through the tabs.
        content.PageStep = step => MenuButton(IDOpenMenu + step);

        GUIMenu.Clear();
        var panels = new Element[MenuCount];
        string[] names = { "Videos", "Personalisation", "History", "Statistics" };
        for (int i = 0; i < MenuCount; i++)
        {
            panels[i] = Ui.Node(content, names[i], 0, AreaY, AreaWidth, AreaHeight);
            panels[i].Active = i == IDOpenMenu;
        }
        var cover = Ui.Decor(content, "Cover", 0, AreaY, AreaWidth + 8, AreaHeight + 8, new Rgba(1, 1, 1, 0), 16);
        cover.Active = false;
        GUIMenu.Add(cover);
        GUIMenu.AddRange(panels);

        Tabs.Clear();
        float total = TabWidths.Sum() + 4 * (MenuCount - 1);
        float x = -total / 2;
        for (int i = 0; i < MenuCount; i++)
        {
            float w = TabWidths[i];
            int menu = i;
            var tab = Ui.Panel(content, "Tab" + i, x + w / 2, 198, w, 30, TabColor, 15);
            tab.Button = new Button { OnClick = () => MenuButton(menu) };
            var lit = Ui.Decor(tab, "Highlight", 0, 0, w, 30, Highlight, 15);
            lit.Active = i == IDOpenMenu;
            Ui.Text(tab, "Text", LanguageLookup.Text(TabLines[i]), 0, 0, w - 4, 26, 11, TabInk, bold: true, wrap: false);
            Tabs.Add(tab);
            x += w + 4;
        }
        foreach (var tab in Tabs) GUIMenu.Add(tab.Get("Highlight"));
        PaintTabs();
    }

    /// <summary>The tabs' labels: white on the lit tab.</summary>
    private void PaintTabs()
    {
        for (int i = 0; i < Tabs.Count; i++)
            Tabs[i].Get("Text").Label!.Color = i == IDOpenMenu ? Rgba.White : TabInk;
    }

    /// <summary>Language lines of the tab labels, in tab order.</summary>
    public static readonly int[] TabLines = { Lines.Home.VideosTab, Lines.Profile.PersonalisationTab, Lines.Home.NotificationsTab, Lines.Profile.StatisticsTab };

    /// <summary>Binds the four tab labels to their language lines for the translation pass.</summary>
    public IEnumerable<TlanslationText> Bindings()
    {
        for (int i = 0; i < Tabs.Count; i++)
            yield return new TlanslationText { text = "profile", IDLine = TabLines[i], UIText = Tabs[i].Get("Text") };
    }
}
