/*
 * Builds the personalisation menu and keeps its look in step with the game's state. BuildLayout
 * creates three option cards, a shade and a sliding picker of eight cells, and hands the pictures
 * and the picker to the fields the rest of the class works on. The same cells serve all three
 * options: opening the picker refills them for IdOption, and FitCell finishes each one.
 * FollowPicker runs every frame to fade the shade with the slide and to rewrite the cards when the
 * level or the texts change.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class Personalisation
{
    private static readonly Rgba Card = Rgba.FromBytes(246, 245, 251);

    /// <summary>
    /// The menu's own texts, filled by the translation pass: [0..2] option names, [3] "unlocked" prefix, [4] "of",
    /// [5] the change control, [6..8] picker titles, [9] the level mark of a locked cell, [10] the price hint.
    /// </summary>
    public List<string> Texts = Enumerable.Repeat("", Lines.Profile.PersonalisationCount).ToList();

    private readonly Label[] _optionNames = new Label[3], _optionCounts = new Label[3], _changeLabels = new Label[3];
    private Label _pickerTitle = null!, _hint = null!;
    private Element _shade = null!;
    private int _shownLevel = -1;
    private readonly TextsSeen _shownTexts = new();

    /// <summary>The menu inside the profile: three option cards, and the picker that slides up over them.</summary>
    public void BuildLayout(Element menu, float width, float height)
    {
        float top = height / 2;
        _hint = Ui.Text(menu, "Hint", "", 0, top - 12, width - 8, 24, 11, Soft, wrap: true).Label!;
        // A card's place in this list is its option number, which Targets relies on, so the cards
        // are added in order from an empty list.
        Options.Clear();
        for (int k = 0; k < 3; k++)
        {
            // Cards are 116 high and 126 apart, leaving gaps of 10; the first begins 30 below the
            // top, clear of the hint.
            float y = top - 30 - 58 - k * 126;
            Options.Add(OptionCard(menu, k, y, width));
        }

        var shade = Ui.Panel(menu, "Shade", 0, 0, width, height, new Rgba(0.08f, 0.06f, 0.16f, 0), 16);
        // A tap outside the picker closes it, but CloseChooseIcon ignores the tap until the picker
        // is fully open.
        shade.Button = new Button { OnClick = () => CloseChooseIcon(0), PressedDarken = 0 };
        shade.Active = false;
        _shade = shade;

        // The picker is exactly as high as its travel, 240, so at HiddenY it lies wholly below the
        // mask and is clipped away.
        const float pickerHeight = -HiddenY;
        var mask = Ui.Node(menu, "PickerMask", 0, -height / 2 + pickerHeight / 2, width + 8, pickerHeight);
        mask.Mask = true;
        var picker = Ui.Panel(mask, "Picker", 0, 0, width, pickerHeight, Rgba.White, 20);
        picker.Image!.OutlineWidth = 1;
        picker.Image.OutlineColor = Rgba.FromBytes(220, 216, 232);
        Ui.Decor(picker, "Grip", 0, pickerHeight / 2 - 8, 44, 5, Rgba.FromBytes(214, 210, 228), 3);
        _pickerTitle = Ui.Text(picker, "Title", "", -16, pickerHeight / 2 - 26, width - 80, 24, 15, Ink, bold: true, wrap: false).Label!;
        var close = Ui.Button(picker, "Close", "", width / 2 - 24, pickerHeight / 2 - 26, 30, 30, () => CloseChooseIcon(0),
            Rgba.FromBytes(238, 236, 244), radius: 15);
        Ui.Picture(close, "Icon", 0, 0, 16, 16, WindowLayout.CloseGlyph());
        for (int i = 0; i < Cells; i++) PickerCell(picker, i);
        SelectIconWindow = picker;
        GUIR.Clear();
        GUIR.Add(picker);
        Window.Moving = picker;
        picker.LocalY = HiddenY;
        picker.Active = false;
    }

    /// <summary>
    /// Returns the picture element rather than the card, because Paint later sets the picture on
    /// what Options holds.
    /// </summary>
    private Element OptionCard(Element menu, int k, float y, float width)
    {
        var card = Ui.Panel(menu, "Option" + k, 0, y, width, 116, Card, 18);
        card.Button = new Button { OnClick = () => OpenChooseIcon(k) };
        Element picture;
        switch (k)
        {
            case AvatarOption:
                Ui.Decor(card, "Ring", -104, 0, 98, 98, Blue, 49);
                picture = Ui.Picture(card, "Picture", -104, 0, 90, 90, null);
                break;
            case ChannelOption:
                Ui.Decor(card, "Frame", -104, 0, 94, 94, Rgba.FromBytes(226, 222, 238), 22);
                // Start paints only the avatar and the room, so this placeholder stays until a
                // channel picture is shown.
                picture = Ui.Picture(card, "Picture", -104, 0, 86, 86, PersonalisationArt.NoChannelPicture());
                break;
            default:
                Ui.Decor(card, "Frame", -104, 0, 62, 106, Rgba.FromBytes(52, 46, 72), 10);
                picture = Ui.Picture(card, "Picture", -104, 0, 56, 100, null);
                break;
        }
        _optionNames[k] = Ui.Text(card, "Name", "", 46, 30, 180, 24, 16, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        _optionCounts[k] = Ui.Text(card, "Count", "", 46, 6, 180, 20, 12, Soft, TextAlign.Left, wrap: false).Label!;
        var change = Ui.Decor(card, "Change", -2, -28, 96, 30, Blue, 15);
        _changeLabels[k] = Ui.Text(change, "Text", "", 0, 0, 90, 26, 13, Rgba.White, bold: true, wrap: false).Label!;
        return picture;
    }

    private void PickerCell(Element picker, int i)
    {
        var at = Ui.Cell(i, 4, -117, 28, 70, 86, 8, 6);
        // The name, "1" to "8", is how FillCellsOf finds the cell and how FitCell gets the index
        // back; the children are looked up by name too.
        var cell = Ui.Panel(picker, (i + 1).ToString(CultureInfo.InvariantCulture), at.X, at.Y, 70, 86, Card, 14);
        int index = i;
        cell.Button = new Button { OnClick = () => ChooseIcon(index) };
        var ring = Ui.Decor(cell, "Ring", 0, 0, 70, 86, Rgba.FromBytes(228, 239, 255), 14);
        ring.Image!.OutlineWidth = 3;
        ring.Image.OutlineColor = Blue;
        Ui.Picture(cell, "Image", 0, 8, 58, 58, null);
        var buy = Ui.Decor(cell, "Buy", 0, -30, 54, 20, Orange, 10);
        Ui.Text(buy, "Text", Price.ToString(CultureInfo.InvariantCulture) + " $", 0, 0, 52, 18, 12, Rgba.White, bold: true, wrap: false);
        // Shares its place with the price tag: the tag needs an open picture and this mark a
        // locked one, so the two are not shown together.
        Ui.Text(cell, "Level", "", 0, -31, 66, 18, 11, Red, bold: true, wrap: false);
    }

    /// <summary>A cell shows a room as a portrait, every other picture (and the lock) as a square.</summary>
    private void FitCell(Element cell, Element image, bool open)
    {
        // A locked room shows the square lock picture, so only an open one gets the portrait size.
        bool room = open && IdOption == BackgroundOption;
        image.Size = room ? new Vector2(38, 66) : new Vector2(58, 58);
        image.LocalY = room ? 6 : 8;
        int index = int.Parse(cell.Name, CultureInfo.InvariantCulture) - 1;
        // Chosen is −1 while nothing is chosen, which matches no cell and leaves them all without
        // a ring.
        cell.Get("Ring").Active = open && Chosen[IdOption] == index;
        var level = cell.Get("Level");
        level.Active = !open;
        // For index 3 this gives level 2 for an avatar and level 4 for a channel picture or room,
        // in agreement with Available.
        level.Label!.Text = Texts[9] + " " + LevelFor(IdOption, index).ToString(CultureInfo.InvariantCulture);
        _pickerTitle.Text = Texts[6 + IdOption];
    }

    /// <summary>The shade follows the picker up and down; the cards' texts follow the level and the language.</summary>
    private void FollowPicker()
    {
        bool shown = SelectIconWindow.Active;
        if (_shade.Active != shown) _shade.Active = shown;
        if (shown)
        {
            // The share of the slide that is done: at LocalY −60 it is 1 − 0.25 = 0.75, giving an
            // alpha of about 0.34; fully open gives 0.45.
            float open = 1 - Math.Clamp(SelectIconWindow.LocalY / HiddenY, 0, 1);
            _shade.Image!.Alpha = 0.45f * open;
        }
        // The level counts here because the cards tell how many pictures it opens.
        if (_shownTexts.Changed(Texts) | DownBox.Level != _shownLevel)
        {
            _shownLevel = DownBox.Level;
            for (int k = 0; k < 3; k++) RefreshOption(k);
            _hint.Text = Texts[10];
        }
    }

    /// <summary>An option card's name, how many of its pictures the level opens, and its control.</summary>
    private void RefreshOption(int k)
    {
        // Show also calls this, possibly before the layout has made the labels; the first
        // FollowPicker then fills them in.
        if (k >= _optionNames.Length || _optionNames[k] == null) return;
        int count = Pictures(k).Count;
        // Counts by level alone, not by purchase: at level 3, with eight pictures each, avatars
        // show 5 and the other options 3. An owned picture beyond the level is not counted.
        int open = Enumerable.Range(0, count).Count(i => Available(k, i, DownBox.Level));
        _optionNames[k].Text = Texts[k];
        _optionCounts[k].Text = Texts[3] + " " + Whole(open) + " " + Texts[4] + " " + Whole(count);
        _changeLabels[k].Text = Texts[5];
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
