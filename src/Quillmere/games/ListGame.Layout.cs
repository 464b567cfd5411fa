using System.Globalization;
using System.Numerics;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class ListGame
{
    public const float PanelWidth = 340, PanelHeight = 600, ListWidth = 318, ListHeight = 238, ListTop = 226;
    /// <summary>How far one page control sends the list: six rows.</summary>
    public const float PageStep = 6 * RowHeight;
    /// <summary>Category names in table order (the game upgrade titles and the block worlds' line).</summary>
    public static readonly int[] CategoryLines = { 91, 92, 97, 96, 100, 105, 103, 104 };

    private static readonly Rgba Frame = Rgba.FromBytes(242, 242, 248);
    private static readonly Rgba SlotTile = Rgba.FromBytes(52, 58, 92);

    /// <summary>The category names on the headers, in table order, for the translation pass.</summary>
    public List<Label> CategoryNames = new();
    private readonly List<(Label Label, int Line)> _bindings = new();
    private Element? _detailIcon, _recordSeries, _finishedNote, _thumb, _thumbTrack;
    private Label? _money, _episodes;

    /// <summary>The words before a game's episode count; set by the translation pass.</summary>
    public string EpisodesPrefix = "Nagrane:";
    private GamesData? _look;

    // Indexes of the lists the layout fills, in the order it adds to them.
    /// <summary><c>GUIR</c> after the window's four: the slot chooser, the game's detail and its three state marks.</summary>
    public const int ChooserPanel = 4, DetailPanel = 5, ForSaleMark = 6, BlockedMark = 7, OwnedMark = 8;
    /// <summary><c>GUIG</c> after the window's veil: the chooser's backdrop and accent, then each slot's lock.</summary>
    public const int SlotBackdrop = 1, ChooserAccent = 2, FirstSlotLock = 3;
    /// <summary><see cref="GUIT"/>: the chooser's heading, then each slot's label, then each slot's mode.</summary>
    public const int ChooserHeading = 0, FirstSlotLabel = 1, FirstSlotMode = FirstSlotLabel + RecordGameWindow.SlotCount;

    /// <summary>
    /// The window: the scrolling catalogue with its category headers, the detail panel of the selected game with
    /// the three status groups, and the slot chooser that drops in over the list.
    /// </summary>
    public void BuildLayout(Element parent)
    {
        _look = GamesData.Load(Engine.Content);
        var parts = WindowLayout.Build(parent, "ListGame", PanelWidth, PanelHeight, "", CloseButton);
        WindowLayout.Assign(Window, parts);
        Bind(parts.Title.Label!, Lines.Games.Title);
        var c = parts.Content;

        var money = Ui.Text(c, "Money", "", 0, 242, 240, 18, 12, Soft, wrap: false);
        _money = money.Label;

        BuildList(c);
        var detail = BuildDetail(c);
        var chooser = BuildChooser(c);

        GUIR.Add(chooser);
        GUIR.Add(detail);
        GUIR.Add(detail.Get("ForSale"));
        GUIR.Add(detail.Get("Blocked"));
        GUIR.Add(detail.Get("Owned"));
    }

    private void Bind(Label label, int line) => _bindings.Add((label, line));

    /// <summary>The labels of fixed texts, for the translation pass.</summary>
    public IEnumerable<TlanslationText> Bindings() =>
        _bindings.Select(b => new TlanslationText { text = "games", IDLine = b.Line, UIText = b.Label.Owner });

    private void BuildList(Element c)
    {
        Ui.Decor(c, "ListFrame", 0, ListTop - ListHeight / 2, ListWidth + 10, ListHeight + 10, Frame, 14);
        var view = Ui.Node(c, Poruszanie.SurfaceName, -ListWidth / 2, ListTop, ListWidth, ListHeight);
        view.Pivot = new Vector2(0, 1);
        view.Mask = true;
        view.DragTarget = true;
        // The controller scrolls and pages this list as the wheel and the page controls do.
        view.WheelScroll = notches => Scrolling.Push(-notches * Scrolling.WheelStep);
        view.PageStep = step => Scrolling.Push(step * PageStep);
        Content = view.Add(new Element("Content") { Pivot = new Vector2(0, 1), Size = new Vector2(ListWidth, ListHeight) });
        Scrolling.Content = Content;
        Scrolling.VisibleHeight = ListHeight;

        // The row template: a white panel with the title and a status mark; copies are made when the rows are built.
        GameBox = Ui.Panel(c, "GameBox", 0, 0, ListWidth, RowHeight, Rgba.White);
        GameBox.Pivot = new Vector2(0.5f, 1);
        GameBox.Button = new Button { OnClick = ButtonSelect, PressedDarken = 0.06f };
        var title = Ui.Text(GameBox, "Title", "", -12, -RowHeight / 2, ListWidth - 70, RowHeight, 14, RowTitle, TextAlign.Left, wrap: false);
        title.Label!.Wrap = false;
        Ui.Picture(GameBox, "Color", ListWidth / 2 - 22, -RowHeight / 2, 20, 20, GamesArt.StatusMark(GameStatus.Blocked), StatusColor(GameStatus.Blocked));
        // A game released in the last days carries the word (not only a colour) before its status mark.
        var fresh = Ui.Text(GameBox, NewMarkName, "", ListWidth / 2 - 66, -RowHeight / 2, 56, RowHeight, 10, Palette.Green, TextAlign.Right,
            bold: true, wrap: false);
        fresh.Active = false;
        Ui.Decor(GameBox, "Line", 0, -RowHeight + 0.5f, ListWidth - 24, 1, Rgba.FromBytes(236, 236, 242));
        GameBox.Active = false;

        for (int k = 0; k < CategoryCount; k++)
        {
            var cat = _look!.Categories[k];
            var (header, name) = CatalogueRows.Header(Content, cat, 0, ListWidth, Ink);
            CategoryNames.Add(name);
            Bind(name, CategoryLines[k]);
            Ui.Text(header, "Count", Category(k).Count.ToString(CultureInfo.InvariantCulture), ListWidth / 2 - 22, -RowHeight / 2, 30, RowHeight, 12, Soft, bold: true, wrap: false);
            Headers[k] = header;
        }

        // Page controls, so the keyboard (Tab, Enter) reaches every row, not only those in view.
        foreach (var (name, x, dir) in new[] { ("PageUp", -152f, -1f), ("PageDown", -126f, 1f) })
        {
            var page = Ui.Button(c, name, "", x, 242, 22, 22, () => Scrolling.Push(dir * PageStep), Frame, radius: 11);
            var arrow = Ui.Picture(page, "Arrow", 0, 0, 12, 12, FormatArt.Chevron(Soft));
            arrow.Rotation = dir > 0 ? -90 : 90;
        }

        _thumbTrack = Ui.Decor(c, "ScrollTrack", ListWidth / 2 + 8, ListTop - ListHeight / 2, 3, ListHeight - 8, Rgba.FromBytes(226, 226, 236), 1.5f);
        _thumb = Ui.Decor(_thumbTrack, "Thumb", 0, 0, 3, 40, Rgba.FromBytes(160, 156, 186), 1.5f);
    }

    private Element BuildDetail(Element c)
    {
        const float top = -22, height = 262;
        var detail = Ui.Decor(c, "Detail", 0, top - height / 2, ListWidth + 10, height, Rgba.White, 16);
        detail.Image!.OutlineWidth = 1.5f;
        detail.Image.OutlineColor = Rgba.FromBytes(226, 228, 238);
        _detailIcon = GamesArt.CategoryIcon(detail, "Icon", -ListWidth / 2 + 30, 96, 44, "gamepad", Blue);

        Title = Ui.Text(detail, "Title", "", 30, 104, ListWidth - 100, 24, 18, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        Status = Ui.Text(detail, "Status", "", 30, 80, ListWidth - 100, 20, 14, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        Ui.Decor(detail, "Rule", 0, 58, ListWidth - 30, 1, Rgba.FromBytes(236, 236, 242));
        Price = Ui.Text(detail, "Price", "", 0, 38, ListWidth - 40, 20, 14, Soft, TextAlign.Left, wrap: false).Label!;
        PlayedTime = Ui.Text(detail, "PlayedTime", "", 0, 14, ListWidth - 40, 20, 14, Soft, TextAlign.Left, wrap: false).Label!;
        _episodes = Ui.Text(detail, "Episodes", "", 0, -10, ListWidth - 40, 20, 14, Soft, TextAlign.Left, wrap: false).Label!;

        var forSale = Ui.Node(detail, "ForSale", 0, -78, ListWidth, 100);
        var buy = Ui.Button(forSale, "Buy", " ", 0, 0, 250, 50, OpenSlot, Green, radius: 25, fontSize: 16);
        Bind(buy.Get("Text").Label!, Lines.Games.Buy);
        Ui.Picture(buy, "Cart", -100, 0, 22, 22, GamesArt.StatusMark(GameStatus.ForSale), Rgba.White);

        var blocked = Ui.Node(detail, "Blocked", 0, -78, ListWidth, 100);
        Ui.Decor(blocked, "Plate", 0, 0, 250, 50, Rgba.FromBytes(240, 240, 244), 25);
        Ui.Picture(blocked, "Padlock", -100, 0, 22, 22, FormatArt.Padlock);
        var lockText = Ui.Text(blocked, "Text", "", 14, 0, 190, 44, 13, Soft, bold: true);
        Bind(lockText.Label!, Lines.Games.Blocked);

        var owned = Ui.Node(detail, "Owned", 0, -78, ListWidth, 100);
        _recordSeries = Ui.Button(owned, "Record", " ", 0, 0, 250, 50, OpenSlot, Blue, radius: 25, fontSize: 16);
        Bind(_recordSeries.Get("Text").Label!, Lines.Games.Record);
        Ui.Picture(_recordSeries, "Dot", -100, 0, 20, 20, FormatArt.RecordDot);
        _finishedNote = Ui.Node(owned, "Finished", 0, 0, 250, 50);
        Ui.Decor(_finishedNote, "Plate", 0, 0, 250, 50, Rgba.FromBytes(244, 238, 250), 25);
        Ui.Picture(_finishedNote, "Flag", -100, 0, 22, 22, GamesArt.StatusMark(GameStatus.Finished), StatusColor(GameStatus.Finished));
        var finishedText = Ui.Text(_finishedNote, "Text", "", 14, 0, 190, 44, 13, StatusColor(GameStatus.Finished), bold: true);
        Bind(finishedText.Label!, Lines.Games.Finished);
        forSale.Active = blocked.Active = owned.Active = false;
        return detail;
    }

    /// <summary>The slot chooser: a backdrop over the list and the panel with the three slot buttons.</summary>
    private Element BuildChooser(Element c)
    {
        var area = Ui.Node(c, "SlotArea", 0, ListTop - ListHeight / 2, ListWidth + 10, ListHeight + 10);
        area.Mask = true;
        var backdrop = Ui.Fill(area, "Backdrop");
        var shade = new Image { Picture = new Picture("slot-backdrop").Rect(0, 0, 1, 1, new Rgba(0.08f, 0.07f, 0.16f, 0.62f), 0.06f), Color = Rgba.White.WithAlpha(0) };
        backdrop.Graphic = shade;
        backdrop.Active = false;

        var panel = Ui.Panel(area, "Chooser", 0, ChooserRestY, 300, 206, Rgba.White, 18);
        panel.Active = false;
        var heading = Ui.Text(panel, "Heading", "", -14, 78, 220, 24, 17, Ink.WithAlpha(0), TextAlign.Left, bold: true, wrap: false);
        Bind(heading.Label!, Lines.Games.Chooser);
        var accent = Ui.Decor(panel, "Accent", -106, 60, 56, 4, Blue.WithAlpha(0), 2);
        var close = Ui.Button(panel, "Close", "", 126, 78, 30, 30, CloseSlot, Rgba.FromBytes(238, 236, 244), radius: 15);
        Ui.Picture(close, "Icon", 0, 0, 16, 16, WindowLayout.CloseGlyph());

        GUIG.Add(shade);
        GUIG.Add(accent.Image);
        GUIT.Clear();
        GUIT.Add(heading.Label!);
        var labels = new List<Label>();
        var modes = new List<Label>();
        for (int s = 0; s < RecordGameWindow.SlotCount; s++)
        {
            int slot = s;
            var button = Ui.Panel(panel, "Slot" + s, Ui.RowX(s, 3, 88, 6), -24, 88, 124, SlotTile, 14);
            button.Button = new Button { OnClick = () => RecordGame(slot), Interactive = false };
            Ui.Picture(button, "Icon", 0, 38, 30, 30, UpgradeArt.Symbol("gamepad"));
            var label = Ui.Text(button, "Label", "", 0, 10, 80, 20, 13, Rgba.FromBytes(150, 150, 166), bold: true, wrap: false);
            _slotLabels.Add(label.Label!);
            labels.Add(label.Label!);
            var image = Ui.Decor(button, "Image", 0, -30, 80, 40, Rgba.White, 10);
            var mode = Ui.Text(image, "Mode", LockedMode, 0, 0, 76, 36, 11, Rgba.FromBytes(150, 150, 150), bold: true, wrap: false);
            modes.Add(mode.Label!);
            var cover = Ui.Panel(button, "Lock", 0, 0, 88, 124, Rgba.FromBytes(60, 60, 72).WithAlpha(0.5f), 14);
            Ui.Picture(cover, "Padlock", 0, 32, 26, 26, FormatArt.Padlock);
            GUIG.Add(cover.Image);
        }
        GUIT.AddRange(labels);
        GUIT.AddRange(modes);
        return panel;
    }

    private readonly List<Label> _slotLabels = new();

    /// <summary>The slot buttons' labels: the slot word and the slot's number.</summary>
    public void NameSlots(string word)
    {
        for (int s = 0; s < _slotLabels.Count; s++) _slotLabels[s].Text = word + " " + (s + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The detail panel's icon is the selected game's category, and a finished game offers no new series.</summary>
    private void ShowDetail(int category, ListGamePositins? game)
    {
        if (_detailIcon != null)
        {
            _detailIcon.Active = category >= 0 && _look != null;
            if (category >= 0 && _look != null)
            {
                var cat = _look.Categories[category];
                _detailIcon.Image!.Color = cat.Colour;
                _detailIcon.Get("Symbol").Image!.Picture = UpgradeArt.Symbol(cat.Icon);
            }
        }
        if (_episodes != null) _episodes.Text = game == null ? "" : EpisodesPrefix + " " + game.recorded.ToString(CultureInfo.InvariantCulture);
        bool finished = game is { Recorded: true, Blocked: false };
        if (_recordSeries != null) _recordSeries.Active = !finished;
        if (_finishedNote != null) _finishedNote.Active = finished;
        ShowMoney();
    }

    private float _shownMoney = float.NaN;
    private string? _shownPrefix;

    /// <summary>The player's money over the list, so a price can be compared at a glance.</summary>
    private void ShowMoney()
    {
        if (_money == null || DownBox == null) return;
        float m = DownBox.Money;
        if (m == _shownMoney && ReferenceEquals(MoneyPrefix, _shownPrefix)) return;
        _shownMoney = m;
        _shownPrefix = MoneyPrefix;
        _money.Text = MoneyPrefix + " " + Vornak.ZamianaStrukturyLiczby(MathF.Truncate(m)) + " $";
    }

    /// <summary>The words before the player's money; set by the translation pass.</summary>
    public string MoneyPrefix = "";

    /// <summary>The thin bar beside the list shows how far down it is scrolled.</summary>
    private void ShowScrollThumb()
    {
        if (_thumb == null || _thumbTrack == null) return;
        float track = _thumbTrack.Size.Y, height = Content.Height;
        float size = height <= ListHeight ? track : MathF.Max(24, track * ListHeight / height);
        float range = MathF.Max(1, height - ListHeight);
        float t = Math.Clamp(Content.LocalY / range, 0, 1);
        var pos = new Vector3(0, track / 2 - size / 2 - t * (track - size), 0);
        if (_thumb.LocalPosition != pos) _thumb.LocalPosition = pos;
        if (_thumb.Size.Y != size) _thumb.Size = new Vector2(3, size);
    }
}
