using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class LiveGame
{
    public const float ListWidth = 300, ListHeight = 196, RowHeight = 34, RowX = 150;
    private Label _hint = null!, _empty = null!, _blockedNote = null!, _notOwnedNote = null!;

    /// <summary>The category names on the headers, in table order.</summary>
    public List<Label> CategoryNames = new();

    /// <summary>The scroll surface of the list (the drag scrolling reads drags that start on it).</summary>
    public Element ListView = null!;

    /// <summary>Indexes of <see cref="GUIR"/> that the layout fills: the detail's start group and its two notes.</summary>
    public const int StartGroup = 6, BlockedGroup = 7, NotOwnedGroup = 8;

    /// <summary>
    /// The live game screen on the chooser's screen layer: the shared header, a body with the hint, the list of
    /// games (rows are built from the catalogue when the scene starts), and the detail panel with its three status groups.
    /// </summary>
    public void BuildLayout(Element layer)
    {
        var (_, body) = BuildFrame(layer);
        Content2 = body;
        float top = BodyHeight / 2;
        _hint = Ui.Text(body, "Hint", "", 0, top - 12, 300, 20, 13, Soft, bold: true, wrap: false).Label!;

        Ui.Decor(body, "ListFrame", 0, top - 28 - ListHeight / 2, ListWidth + 8, ListHeight + 8, Rgba.FromBytes(242, 242, 248), 12);
        ListView = Ui.Node(body, "Scroll View", 0, top - 28 - ListHeight / 2, ListWidth, ListHeight);
        ListView.Mask = true;
        ListView.DragTarget = true;
        // The controller scrolls this list as the wheel does.
        ListView.WheelScroll = notches => Scrolling.Push(-notches * Scrolling.WheelStep);
        // The content's top edge rests at the view's top edge: its local y grows as the list moves up.
        var anchor = Ui.Node(ListView, "Anchor", -ListWidth / 2, ListHeight / 2, 0, 0);
        Content = anchor.Add(new Element("Content") { Pivot = new Vector2(0, 1), Size = new Vector2(ListWidth, 0) });
        _empty = Ui.Text(ListView, "Empty", "", 0, 0, 260, 60, 13, Soft).Label!;
        Scrolling.Content = Content;
        Scrolling.VisibleHeight = ListHeight;
        BuildHeaders();

        GameBox = Ui.Panel(body, "GameBox", 0, 0, ListWidth, RowHeight, Rgba.White);
        GameBox.Pivot = new Vector2(0.5f, 1);
        GameBox.Button = new Button { OnClick = ButtonSelect, PressedDarken = 0.06f };
        Ui.Text(GameBox, "Title", "", -14, -RowHeight / 2, ListWidth - 64, RowHeight, 14, Rgba.FromBytes(95, 95, 95), TextAlign.Left, wrap: false);
        Ui.Panel(GameBox, "Color", ListWidth / 2 - 20, -RowHeight / 2, 14, 14, Rgba.FromBytes(150, 150, 150), 7).Image!.HitTarget = false;
        Ui.Decor(GameBox, "Line", 0, -RowHeight + 0.5f, ListWidth - 20, 1, Rgba.FromBytes(236, 236, 242));
        GameBox.Active = false;

        const float detailHeight = 142;
        var detail = Ui.Decor(body, "Detail", 0, -top + detailHeight / 2 + 2, ListWidth + 8, detailHeight, Rgba.White, 14);
        detail.Image!.OutlineWidth = 1.5f;
        detail.Image.OutlineColor = Edge;
        Title = Ui.Text(detail, "Title", "", 0, 52, 280, 22, 16, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        Status = Ui.Text(detail, "Status", "", 0, 30, 280, 18, 13, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        Price = Ui.Text(detail, "Price", "", 0, 10, 280, 18, 12, Soft, TextAlign.Left, wrap: false).Label!;
        Price.Owner!.Active = false; // a stream costs nothing; the label stays for the catalogue's detail pattern
        PlayedTime = Ui.Text(detail, "PlayedTime", "", 0, 10, 280, 18, 12, Soft, TextAlign.Left, wrap: false).Label!;

        var start = Ui.Node(detail, "Owned", 0, -36, 300, 60);
        RecordButton = BuildStart(start, 0, RecordVlog);
        var blocked = Ui.Node(detail, "Blocked", 0, -36, 300, 60);
        Ui.Decor(blocked, "Plate", 0, 0, 240, 46, Rgba.FromBytes(240, 240, 244), 23);
        Ui.Picture(blocked, "Padlock", -96, 0, 20, 20, FormatArt.Padlock);
        _blockedNote = Ui.Text(blocked, "Text", "", 14, 0, 180, 42, 12, Soft, bold: true).Label!;
        var notOwned = Ui.Node(detail, "NotOwned", 0, -36, 300, 60);
        Ui.Decor(notOwned, "Plate", 0, 0, 240, 46, Rgba.FromBytes(252, 238, 240), 23);
        _notOwnedNote = Ui.Text(notOwned, "Text", "", 0, 0, 220, 42, 12, Rgba.FromBytes(211, 47, 47), bold: true).Label!;
        GUIR[StartGroup] = start;
        GUIR[BlockedGroup] = blocked;
        GUIR[NotOwnedGroup] = notOwned;
        foreach (var g in new[] { start, blocked, notOwned }) g.Active = false;
    }

    /// <summary>The category headers of the list, coloured by category; the translation pass names them.</summary>
    private void BuildHeaders()
    {
        var look = GamesData.Load(Engine.Content);
        CategoryNames.Clear();
        for (int k = 0; k < ListGame.CategoryCount && k < look.Categories.Length; k++)
        {
            var (header, name) = CatalogueRows.Header(Content, look.Categories[k], RowX, ListWidth, Ink);
            CategoryNames.Add(name);
            Headers[k] = header;
        }
    }

    public override void Translate(Func<int, string> line)
    {
        base.Translate(line);
        _hint.Text = line(Lines.Live.GameHint);
        _empty.Text = line(Lines.Live.NoGames);
        _blockedNote.Text = line(Lines.Live.GameLocked);
        _notOwnedNote.Text = line(Lines.Live.GameNotOwned);
        for (int k = 0; k < CategoryNames.Count && k < ListGame.CategoryLines.Length; k++) CategoryNames[k].Text = line(ListGame.CategoryLines[k]);
    }
}
