using System.Globalization;
using System.Numerics;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class RecordGameWindow
{
    public const float PanelWidth = 336, PanelHeight = 560, CardWidth = 304, CardHeight = 152, BarWidth = 130;
    /// <summary>The names of the upgrades that unlock slots 1 and 2.</summary>
    private static readonly int[] UnlockNameLines = { 94, 101 };

    private static readonly Rgba Edge = Rgba.FromBytes(226, 228, 238);

    private readonly List<(Label Label, int Line)> _bindings = new();
    private readonly List<Label> _slotNames = new();
    private readonly List<(Element Bar, Label Value)> _interest = new();
    private readonly int[] _shownInterest = { -1, -1, -1 };

    // Indexes of the lists the layout fills, in the order it adds to them.
    /// <summary><see cref="GUIButtonSlot"/>: each slot's three controls, slot after slot: the free slot's, the next episode's, the last episode's.</summary>
    public const int SlotFree = 0, SlotNext = 1, SlotLast = 2, SlotParts = 3;
    /// <summary><see cref="GUIT"/>: the second and the third slot's body and lock plate (the first slot has no lock).</summary>
    public const int SecondSlotBody = 0, SecondSlotLock = 1, ThirdSlotBody = 2, ThirdSlotLock = 3;

    /// <summary>The window: three slot cards; the free card offers the catalogue, the occupied one its two episodes.</summary>
    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "RecordGameWindow", PanelWidth, PanelHeight, "", CloseButton);
        WindowLayout.Assign(Window, parts);
        _bindings.Add((parts.Title.Label!, Lines.Games.SlotTitle));
        GUIButtonSlot.Clear();
        GUIT.Clear();
        for (int s = 0; s < SlotCount; s++) BuildSlot(parts.Content, s);
    }

    private void BuildSlot(Element content, int s)
    {
        int slot = s;
        // The first card starts well below the title and the close control, so neither touches it.
        float y = 136 - s * (CardHeight + 10);
        var card = Ui.Decor(content, "Slot" + s, 0, y, CardWidth, CardHeight, Rgba.White, 16);
        card.Image!.OutlineWidth = 1.5f;
        card.Image.OutlineColor = Edge;
        var body = Ui.Node(card, "Body", 0, 0, CardWidth, CardHeight);

        var number = Ui.Text(body, "Number", "", -34, 60, 80, 16, 11, Soft, TextAlign.Left, bold: true, wrap: false);
        _slotNames.Add(number.Label!);
        Ui.Picture(body, "Icon", -CardWidth / 2 + 34, 42, 36, 36, RecordWindowArt.Gamepad(Rgba.FromBytes(140, 98, 220)));
        // A long series name takes a second line.
        Ui.Text(body, "Title", "", 26, 32, CardWidth - 104, 38, 14, Ink, TextAlign.Left, bold: true);

        var free = Ui.Node(body, "Free", 0, -30, CardWidth, 70);
        var choose = Ui.Button(free, "Choose", " ", 0, -6, 240, 46, () => ListGame.OpenButton(), Green, radius: 23, fontSize: 15);
        _bindings.Add((choose.Get("Text").Label!, Lines.Games.Choose));

        var next = Ui.Node(body, "Next", 0, -30, CardWidth, 70);
        // The label ends before the bar's track, so a larger text size never runs onto it.
        var label = Ui.Text(next, "InterestLabel", "", -CardWidth / 2 + 70, 22, 110, 16, 11, Soft, TextAlign.Left, bold: true, wrap: false);
        _bindings.Add((label.Label!, Lines.Design.Interest));
        // The bar ends before the value, which is right-aligned at the card's inner edge: "100%" never sits on it.
        var track = Ui.Decor(next, "Track", 44, 22, BarWidth, 6, Rgba.FromBytes(232, 232, 240), 3);
        var bar = Ui.Decor(track, "Bar", -BarWidth / 2, 0, 0, 6, Orange, 3);
        var value = Ui.Text(next, "Value", "", CardWidth / 2 - 26, 22, 40, 16, 11, Soft, TextAlign.Right, bold: true, wrap: false);
        _interest.Add((bar, value.Label!));
        var nextButton = Ui.Button(next, "NextEpisode", " ", -72, -14, 136, 42, () => ListGame.RecordNextGame(slot), Blue, radius: 21, fontSize: 13);
        _bindings.Add((nextButton.Get("Text").Label!, Lines.Games.Next));

        var last = Ui.Node(body, "Last", 0, -30, CardWidth, 70);
        var lastButton = Ui.Button(last, "LastEpisode", " ", 72, -14, 136, 42, () => ListGame.RecordLastGameAlert(slot), Rgba.White, Red, radius: 21, fontSize: 13);
        lastButton.Image!.OutlineWidth = 1.5f;
        lastButton.Image.OutlineColor = Red;
        _bindings.Add((lastButton.Get("Text").Label!, Lines.Games.Last));

        GUIButtonSlot.Add(free);
        GUIButtonSlot.Add(next);
        GUIButtonSlot.Add(last);
        next.Active = last.Active = false;

        if (s == 0) return;
        // Slots 1 and 2: the body while unlocked, a lock plate until their upgrade is bought.
        var plate = Ui.Node(card, "Lock", 0, 0, CardWidth, CardHeight);
        var tap = Ui.Panel(plate, "Plate", 0, 0, CardWidth - 12, CardHeight - 12, Rgba.FromBytes(244, 244, 248), 12);
        tap.Button = new Button { OnClick = AlertBlocked };
        Ui.Picture(tap, "Padlock", 0, 30, 30, 30, FormatArt.Padlock);
        var upgrade = Ui.Text(tap, "Upgrade", "", 0, -6, CardWidth - 40, 22, 15, Ink, bold: true, wrap: false);
        _bindings.Add((upgrade.Label!, UnlockNameLines[s - 1]));
        var hint = Ui.Text(tap, "Hint", "", 0, -32, CardWidth - 40, 20, 12, Soft, wrap: false);
        _bindings.Add((hint.Label!, Lines.Games.Blocked));
        plate.Active = false;
        GUIT.Add(body);
        GUIT.Add(plate);
    }

    /// <summary>The labels of fixed texts, for the translation pass.</summary>
    public IEnumerable<TlanslationText> Bindings() =>
        _bindings.Select(b => new TlanslationText { text = "game slots", IDLine = b.Line, UIText = b.Label.Owner });

    /// <summary>The cards' small labels: the slot word and the slot's number.</summary>
    public void NameSlots(string word)
    {
        for (int s = 0; s < _slotNames.Count; s++) _slotNames[s].Text = word + " " + (s + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>An occupied slot's interest as a bar and a number; written again only when it changes.</summary>
    private void ShowInterest()
    {
        for (int s = 0; s < _interest.Count && s < ListSlots.Count; s++)
        {
            int v = Math.Clamp(ListSlots[s].InterestGame, 0, 100);
            if (v == _shownInterest[s]) continue;
            _shownInterest[s] = v;
            var (bar, value) = _interest[s];
            float w = BarWidth * v / 100f;
            bar.Size = new Vector2(w, 6);
            bar.LocalX = -BarWidth / 2 + w / 2;
            bar.Graphic!.Drawn = w > 0;
            bar.Graphic.Color = v >= 50 ? Green : v >= 25 ? Orange : Red;
            value.Text = v.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
