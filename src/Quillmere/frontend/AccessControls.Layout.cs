/*
 * Builds the accessibility rows and paints the current settings onto them. BuildLayout creates the
 * elements with empty texts and keeps those that change later; Show then writes the size and both
 * switch states from the store. Update calls Show when a stored value differs from the last one
 * shown, and Translate calls it after a language change. The row labels get their words through
 * Bindings, which needs BuildLayout to have run.
 */
using System.Globalization;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class AccessControls
{
    public const float Width = 240, Height = 128, RowHeight = 36;
    private static readonly Rgba Ink = WindowLayout.TitleColor;
    private static readonly Rgba Idle = Rgba.FromBytes(240, 238, 248);

    private Element? _root;
    private Label _sizeLabel = null!, _size = null!, _colourLabel = null!, _motionLabel = null!;
    private Element _colourSwitch = null!, _motionSwitch = null!, _down = null!, _up = null!;
    /// <summary>
    /// No stored size reads as -1, so the first Update with the panel visible always differs from
    /// this and fills the controls.
    /// </summary>
    private (int, bool, bool) _shown = (-1, false, false);

    /// <summary>Three rows centred at (<paramref name="x"/>, <paramref name="y"/>) of <paramref name="parent"/>: text size, colour-blind safe, reduced motion.</summary>
    public Element BuildLayout(Element parent, float x = 0, float y = 0)
    {
        _root = Ui.Node(parent, "AccessControls", x, y, Width, Height);
        var size = Row(0, "TextSize");
        // The row's left edge is -120, so 122 ends the label at 2; the minus button starts at 22 -
        // 16 = 6.
        _sizeLabel = Label(size, 122); // ends before the minus button
        _down = Ui.Button(size, "Down", "", 22, 0, 32, 32, TextSizeDown, Idle, radius: 16);
        Ui.Picture(_down, "Icon", 0, 0, 16, 16, SoundControls.MinusGlyph());
        _size = Ui.Text(size, "Value", "", 65, 0, 52, RowHeight, 14, Ink, bold: true, wrap: false).Label!;
        _up = Ui.Button(size, "Up", "", 108, 0, 32, 32, TextSizeUp, Idle, radius: 16);
        Ui.Picture(_up, "Icon", 0, 0, 16, 16, SoundControls.PlusGlyph());
        _colourSwitch = Switch(Row(1, "ColourSafe"), SwitchColourSafe, out _colourLabel);
        _motionSwitch = Switch(Row(2, "ReducedMotion"), SwitchReducedMotion, out _motionLabel);
        return _root;
    }

    /// <summary>
    /// Needs _root set first. Three rows of 36 with two gaps of 10 fill the Height of 128.
    /// </summary>
    private Element Row(int index, string name) => Ui.Node(_root!, name, 0, Ui.ColumnY(index, 3, RowHeight, 10), Width, RowHeight);

    /// <summary>A row's label from the left edge, <paramref name="width"/> wide: up to where its control begins.</summary>
    private static Label Label(Element row, float width = 148) =>
        Ui.Text(row, "Label", "", -Width / 2 + width / 2, 0, width, RowHeight, 13, Ink, TextAlign.Left, bold: true).Label!;

    private static Element Switch(Element row, Action onClick, out Label label)
    {
        label = Label(row);
        var sw = Ui.Button(row, "Switch", "", 78, 0, 84, 32, onClick, Idle, radius: 16);
        Ui.Text(sw, "Text", "", 0, 0, 78, 32, 13, Ink, bold: true, wrap: false);
        return sw;
    }

    private void Show()
    {
        // Translate may come before the layout is built, when the labels and switches are still
        // null.
        if (_root == null) return;
        var store = Engine.Store;
        int percent = AccessOptions.TextPercent(store);
        _size.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        ShowSwitch(_colourSwitch, AccessOptions.ColourSafe(store));
        ShowSwitch(_motionSwitch, AccessOptions.ReducedMotion(store));
    }

    private static void ShowSwitch(Element sw, bool on)
    {
        sw.Image!.Color = on ? MenuArt.Green : Idle;
        var text = sw.Get("Text").Label!;
        // The word depends on the state, so it is looked up here and has no entry in Bindings.
        text.Text = LanguageLookup.Text(on ? Lines.Front.On : Lines.Front.Off);
        text.Color = on ? Rgba.White : Ink;
    }
}
