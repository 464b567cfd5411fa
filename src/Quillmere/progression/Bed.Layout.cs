using Quillmere.Platform;

namespace Quillmere;

public sealed partial class Bed
{
    public const float AccountFontSize = 13f;
    private const float PanelWidth = 324, PanelHeight = 352, PanelY = 4;
    private const float AccountTop = 128, AccountHeight = 18 * AccountFontSize * 1.25f;

    private static readonly Rgba Ink = Rgba.FromBytes(50, 50, 50);
    private static readonly Rgba LevelBlue = Palette.Blue;
    private static readonly Rgba EnergyGreen = Palette.Green;

    // Indexes of the lists the layout fills, in the order it adds to them.
    /// <summary><see cref="GUIGO"/>: the night with the day card, the summary, the wake-up flash.</summary>
    public const int NightStage = 0, SummaryStage = 1, WakeStage = 2;
    /// <summary><see cref="GUITra"/>: the day card that grows and rises.</summary>
    public const int DayCard = 0;
    /// <summary><see cref="GUIG"/>: the night's background, the card's three decorations, the wake-up flash, the summary's panel and its two icons.</summary>
    public const int Background = 0, Ribbon = 1, Crescent = 2, Star = 3, Flash = 4, SummaryPanel = 5, LevelIcon = 6, EnergyIcon = 7;
    /// <summary><see cref="GUIT"/>: the day's title, the summary's labels, rules and headings, amounts, the random line, level, energy and the closing line.</summary>
    public const int DayTitle = 0, LabelsText = 1, RulesText = 2, AmountsText = 3, RandomLine = 4, LevelText = 5, EnergyText = 6, ClosingText = 7;

    /// <summary>
    /// The night over the whole canvas: the background that takes every tap (waking up once the day is saved),
    /// the sky, the day card, the summary panel with its two columns, and the flash on top. Every element starts
    /// in the state of the day.
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var root = Ui.Fill(parent, "Bed");

        var night = Ui.Fill(root, "Night");
        var background = Ui.Fill(night, "Background");
        background.Graphic = new Image { Color = Rgba.White };
        background.Button = new Button { OnClick = CloseButton, PressedDarken = 0 };
        var sky = Ui.Fill(night, "Sky");
        sky.Graphic = new Image { Picture = BedArt.NightSky(), HitTarget = false };
        _sky = sky.Graphic;

        var card = Ui.Node(night, "DayCard", 0, 0, 300, 64);
        var ribbon = Ui.Picture(card, "Ribbon", 0, 0, 300, 64, BedArt.Ribbon());
        var crescent = Ui.Picture(card, "Moon", -118, 0, 40, 40, BedArt.Crescent());
        var star = Ui.Picture(card, "Star", 118, 2, 34, 34, BedArt.Star(BedArt.MoonLight));
        var title = Ui.Text(card, "Title", "", 0, 0, 196, 48, 28, Rgba.White, bold: true);
        title.Label!.Wrap = false;

        var summary = Ui.Fill(root, "Summary");
        var line = Ui.Text(summary, "Line", "", 0, 205, 320, 34, 13, Rgba.White);
        var panel = Ui.Panel(summary, "Panel", 0, PanelY, PanelWidth, PanelHeight, Rgba.White, 18);
        panel.Graphic!.HitTarget = false; // a tap on the panel still reaches the background
        var levelIcon = Ui.Picture(panel, "LevelIcon", -132, 150, 22, 22, StatusIcons.Star());
        var level = Ui.Text(panel, "Level", "", -56, 150, 128, 24, 15, LevelBlue, TextAlign.Left, bold: true);
        var energyIcon = Ui.Picture(panel, "EnergyIcon", 18, 150, 18, 22, StatusIcons.Energy());
        var energy = Ui.Text(panel, "Energy", "", 92, 150, 128, 24, 15, EnergyGreen, TextAlign.Left, bold: true);

        // Three texts over one another, line for line: labels on the left, amounts on the right, the rules and
        // headings across the middle, all of one font size so their lines meet.
        float y = AccountTop - AccountHeight / 2;
        var labels = Column(panel, "Labels", -40, y, 216, TextAlign.Left, bold: false);
        var rules = Column(panel, "Rules", 0, y, 300, TextAlign.Center, bold: true);
        var amounts = Column(panel, "Amounts", 84, y, 120, TextAlign.Right, bold: true);

        // 220 wide: a larger text size stops short of the moon beside it.
        var closing = Ui.Text(summary, "Closing", "", 0, -200, 220, 26, 15, Rgba.White, bold: true);
        closing.Label!.Wrap = false;

        var wake = Ui.Fill(root, "WakeUp");
        var flash = Ui.Fill(wake, "Flash");
        flash.Graphic = new Image { Color = Rgba.White };

        GUIGO = new List<Element> { night, summary, wake };
        GUITra = new List<Element> { card };
        GUIG = new List<Graphic> { background.Graphic, ribbon.Graphic!, crescent.Graphic!, star.Graphic!, flash.Graphic, panel.Graphic!, levelIcon.Graphic!, energyIcon.Graphic! };
        GUIT = new List<Label> { title.Label, labels, rules, amounts, line.Label!, level.Label!, energy.Label!, closing.Label };

        Show(false, false, false);
        Reset();
    }

    private static Label Column(Element panel, string name, float x, float y, float width, TextAlign align, bool bold)
    {
        var e = Ui.Text(panel, name, "", x, y, width, AccountHeight, AccountFontSize, Ink, align, TextVAlign.Top, bold);
        e.Label!.Wrap = false;
        return e.Label;
    }
}
