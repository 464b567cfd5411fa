using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class RecordLiveWindow
{
    private static readonly Rgba CardEdge = Rgba.FromBytes(226, 228, 238);
    public const float PanelWidth = 344, PanelHeight = 560, CardWidth = 300, CardHeight = 118;

    /// <summary>Where the kind screens build their elements: over the column, under the close control.</summary>
    public Element ScreenLayer { get; private set; } = null!;
    /// <summary>The kinds' names on their cards, filled by the translation pass.</summary>
    public List<Label> KindNames = new();
    private Label _note = null!;

    /// <summary>
    /// Builds the chooser: the window frame with the heading, the column with one card per live kind (icon, name,
    /// state line, the locked cover), a decoration under it, the slide-away cover and the layer of the kind screens.
    /// </summary>
    public void BuildLayout(Element parent, SelectLiveAnimation slide)
    {
        var data = LiveData.Load(Engine);
        var parts = WindowLayout.Build(parent, "RecordLiveWindow", PanelWidth, PanelHeight, "", CloseButton);
        WindowLayout.Assign(Window, parts);
        Heading = parts.Title.Label!;
        Heading.Wrap = false;
        var content = parts.Content;

        // The column falls away inside the panel, never below it.
        var clip = Ui.Node(content, "ColumnClip", 0, -10, PanelWidth, PanelHeight - 80);
        clip.Mask = true;
        var column = Ui.Node(clip, "Column", 0, 10, PanelWidth, PanelHeight);
        CheckAvailability.Clear();
        KindNames.Clear();
        for (int k = 0; k < KindCount; k++)
            CheckAvailability.Add(Card(column, k, data.Kinds[k], 150 - k * (CardHeight + 16)));

        var decoration = Ui.Node(content, "Decoration", 0, -170, PanelWidth, 150);
        Ui.Picture(decoration, "Studio", 0, 14, 140, 84, LiveArt.Studio);
        _note = Ui.Text(decoration, "Note", "", 0, -50, 290, 36, 12, Palette.Soft).Label!;

        var cover = Ui.Panel(content, "Cover", 0, 0, PanelWidth, PanelHeight, WindowLayout.PanelColor.WithAlpha(0), 22);
        cover.Graphic!.HitTarget = false;
        ScreenLayer = Ui.Node(content, "Screens", 0, -22, LiveKindScreen.ScreenWidth, LiveKindScreen.ScreenHeight);
        parts.Title.BringToFront();
        parts.Close.BringToFront();

        SelectLiveAnimation = slide;
        slide.GUITra = new List<Element> { column, decoration };
        slide.GUIG = new List<Graphic> { cover.Graphic! };
    }

    /// <summary>One kind's card: icon, name ("Title"), state line, and the locked cover ("Background") that says why.</summary>
    private CheckAvailability Card(Element column, int kind, LiveKindData data, float y)
    {
        var card = Ui.Panel(column, "Card" + kind, 0, y, CardWidth, CardHeight, Rgba.White, 18);
        card.Image!.OutlineWidth = 1.5f;
        card.Image.OutlineColor = CardEdge;
        card.Button = new Button { OnClick = () => OpenKind(kind) };
        var tile = Ui.Decor(card, "Tile", -106, 0, 68, 68, data.Colour, 18);
        Ui.Picture(tile, "Icon", 0, 0, 50, 50, UpgradeArt.Symbol(data.Icon));
        // The texts end before the arrow, so a larger text size never runs under it.
        var name = Ui.Text(card, "Title", "", 27.5f, 16, 173, 26, 18, Ink, TextAlign.Left, bold: true, wrap: false);
        KindNames.Add(name.Label!);
        var state = Ui.Text(card, "Text", "", 27.5f, -14, 173, 20, 13, Palette.Green, TextAlign.Left, bold: true, wrap: false);
        Ui.Picture(card, "Arrow", 128, 0, 18, 18, FormatArt.Chevron(Rgba.FromBytes(170, 166, 190)));

        var locked = Ui.Panel(card, "Background", 0, 0, CardWidth, CardHeight, Rgba.FromBytes(236, 236, 242, 200), 18);
        locked.Button = new Button { OnClick = AlertBlocked };
        Ui.Picture(locked, "Padlock", 124, 0, 26, 26, FormatArt.Padlock);
        locked.Active = false;
        return new CheckAvailability { ID = data.Upgrade, Button = card, Background = locked, Text = state.Label! };
    }

    private void OpenKind(int kind)
    {
        if (kind == LiveVlogKind) LiveVlogs.OpenVlog();
        else LiveGame.OpenVlog();
    }

    /// <summary>The cards' names (after the upgrades that unlock them) and the note under the cards.</summary>
    public void Translate(Func<int, string> line)
    {
        for (int k = 0; k < KindNames.Count && k < CheckAvailability.Count; k++)
            KindNames[k].Text = line(Lines.Design.LiveUpgradeTitle + CheckAvailability[k].ID);
        _note.Text = line(Lines.Live.ChooserNote);
        Heading.Text = line(HeadingLine);
    }
}
