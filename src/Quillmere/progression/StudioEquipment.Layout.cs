/*
 * Builds the studio window's rows and keeps them in step with money, points, tiers and practice.
 * BuildLayout must run first: it makes the labels and controls with empty texts and stores them in
 * lists indexed by item. ShowRows then writes captions, colours and locks when the window starts
 * to open, after a purchase, and when OwnFrame finds a value that differs from the _shown fields.
 * A press goes from a control's handler to BuyEquipment or BuyPractice, which calls ShowRows
 * again.
 */
using System.Globalization;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class StudioEquipment
{
    private const float RowWidth = 316, RowHeight = 66, RowGap = 6, FirstRowY = 158;

    /// <summary>By item: its row, its money control and its points control.</summary>
    public readonly List<Element> Rows = new(), BuyControls = new(), PracticeControls = new();
    /// <summary>
    /// Index i here, as in Rows and the two control lists, is item i, because BuildLayout appends
    /// one entry per item in order. Nothing clears the lists, so the match holds for a single call.
    /// </summary>
    private readonly List<Label> _names = new(), _levels = new(), _gains = new();
    private Label _note = null!, _title = null!, _equipmentHead = null!, _practiceHead = null!;

    private static readonly Rgba RowColor = Rgba.FromBytes(244, 243, 249), Muted = Rgba.FromBytes(196, 192, 208), GainInk = Rgba.FromBytes(30, 120, 70);

    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "StudioEquipment", 336, 540, LanguageLookup.Text(Lines.Studio.Title), CloseButton, panelY: 20);
        WindowLayout.Assign(Window, parts);
        _title = parts.Title.Label!;
        var content = parts.Content;
        _equipmentHead = Ui.Text(content, "EquipmentHead", "", 70, 205, 70, 16, 10, Soft, bold: true, wrap: false).Label!;
        _practiceHead = Ui.Text(content, "PracticeHead", "", 132, 205, 52, 16, 10, Soft, bold: true, wrap: false).Label!;
        for (int i = 0; i < ItemCount; i++)
        {
            // Each handler needs its own copy: a for loop has one shared i, which would equal
            // ItemCount by the time of a press, and the buy methods would refuse it as out of
            // range.
            int item = i;
            // Each row sits 72 below the one before: 158, 86, 14, -58, -130.
            float y = FirstRowY - i * (RowHeight + RowGap);
            var row = Ui.Panel(content, "Item" + i, 0, y, RowWidth, RowHeight, RowColor, 14);
            var disc = Ui.Panel(row, "Disc", -132, 0, 44, 44, StudioArt.Colors[i], 22);
            disc.Graphic!.HitTarget = false;
            Ui.Picture(disc, "Icon", 0, 0, 30, 30, StudioArt.Icon(i));
            _names.Add(Ui.Text(row, "Name", "", -44, 17, 128, 20, 13, Ink, TextAlign.Left, bold: true, wrap: false).Label!);
            _levels.Add(Ui.Text(row, "Level", "", -44, 0, 128, 16, 11, Soft, TextAlign.Left, wrap: false).Label!);
            _gains.Add(Ui.Text(row, "Gain", "", -44, -17, 128, 16, 11, GainInk, TextAlign.Left, bold: true, wrap: false).Label!);
            BuyControls.Add(Control(row, "Buy", 70, 68, () => BuyEquipment(item)));
            PracticeControls.Add(Control(row, "Practise", 132, 50, () => BuyPractice(item)));
            Rows.Add(row);
        }
        _note = Ui.Text(content, "Note", "", 0, -222, 300, 40, 11, Soft).Label!;
    }

    /// <summary>A control with its caption and a padlock shown while it cannot be pressed, so the state is not told by colour alone.</summary>
    private static Element Control(Element row, string name, float x, float w, Action onClick)
    {
        var b = Ui.Button(row, name, "", x, 0, w, 44, onClick, Green, radius: 12);
        // Paint finds this child and the padlock by the names Text and Lock, so a rename here must
        // be made there too.
        Ui.Text(b, "Text", "", 0, -7, w - 6, 18, 12, Rgba.White, bold: true, wrap: false);
        var lockIcon = Ui.Picture(b, "Lock", 0, 10, 16, 16, PersonalisationArt.Lock());
        lockIcon.Active = false;
        return b;
    }

    /// <summary>Every row's texts and controls for the current money, points and tiers; built again only on a change.</summary>
    private void ShowRows()
    {
        // Before BuildLayout the labels below are still null, so a call that early ends here.
        if (Rows.Count == 0) return;
        // OwnFrame compares against these copies; with one left out, it would redraw the rows on
        // every frame once that value had changed.
        _shownMoney = DownBox.Money;
        _shownPoints = UpgradeWindow.Point;
        _shownLevels = Levels();
        _shownOpen = PracticeOpen;
        _title.Text = LanguageLookup.Text(Lines.Studio.Title);
        _equipmentHead.Text = LanguageLookup.Text(Lines.Studio.EquipmentHead);
        _practiceHead.Text = LanguageLookup.Text(Lines.Studio.PracticeHead);
        string tierWord = LanguageLookup.Text(Lines.Studio.Tier), practiceWord = LanguageLookup.Text(Lines.Studio.Practice);
        string unit = LanguageLookup.Text(Lines.Studio.PointsUnit), top = LanguageLookup.Text(Lines.Studio.TopTier);
        bool open = PracticeOpen;
        for (int i = 0; i < ItemCount; i++)
        {
            _names[i].Text = LanguageLookup.Text(Lines.Studio.FirstItem + i);
            _levels[i].Text = tierWord + " " + Whole(Tier[i]) + " · " + practiceWord + " " + Whole(Practice[i]);
            _gains[i].Text = "+" + Percent(Factor(Data.Equipment[i].Raises)) + " % " + LanguageLookup.Text(Lines.Studio.FirstFactor + i);
            Fit(_names[i], 13);
            Fit(_levels[i], 11);
            Fit(_gains[i], 11);
            // The top caption is chosen first, so no price is asked for beyond the last tier;
            // CanBuy tests in the same order.
            Paint(BuyControls[i], AtTopTier(i) ? top : Vornak.ZamianaStrukturyLiczby(NextPrice(i)) + " $", CanBuy(i));
            Paint(PracticeControls[i], AtTopPractice(i) ? top : Whole(NextPracticeCost(i)) + " " + unit, CanPractise(i));
        }
        _note.Text = open ? LanguageLookup.Text(Lines.Studio.Points) + " " + Whole(UpgradeWindow.Point) : LanguageLookup.Text(Lines.Studio.PracticeShut);
    }

    /// <summary>A row's line made smaller until it fits beside the controls (long words, a larger text size).</summary>
    private static void Fit(Label label, float size)
    {
        // Starting from the full size lets a short text grow back after a long one had shrunk the
        // label.
        label.FontSize = size;
        // The loop takes at most five steps down from 13, or three from 11; a text still too wide
        // at 8 stays at 8.
        float room = label.Owner!.Size.X;
        while (label.PreferredWidth > room && label.FontSize > 8) label.FontSize--;
    }

    private static void Paint(Element control, string caption, bool enabled)
    {
        control.Get("Text").Label!.Text = caption;
        control.Get("Lock").Active = !enabled;
        control.Image!.Color = enabled ? Green : Muted;
        control.Button!.Interactive = enabled;
    }

    /// <summary>A factor's gain in percent with at most one decimal, written with the language's decimal mark.</summary>
    private string Percent(float factor)
    {
        // Rounding to tenths of a percent removes float noise: a factor of 1.125 gives 125, then
        // 12.5, and 1.1 gives 100, then 10, which the format writes without a decimal.
        float percent = MathF.Round((factor - 1) * 1000f) / 10f;
        var text = percent.ToString("0.#", CultureInfo.InvariantCulture);
        return text.Replace(".", LanguageLookup.Text(Lines.Code.DecimalMark));
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
