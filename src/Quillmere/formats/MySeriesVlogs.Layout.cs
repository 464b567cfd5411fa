using Quillmere.Platform;

namespace Quillmere;

public sealed partial class MySeriesVlogs
{
    public const float PanelWidth = 300, PanelHeight = 204, SlotButton = 40;
    /// <summary>The screen sits 18 below the centre of the chooser's panel, which the backdrop covers.</summary>
    private const float BackdropY = 18;
    private static readonly Rgba AddGreen = Palette.Green;
    private static readonly Rgba DeleteRed = Palette.Red;
    private static readonly Rgba OffGrey = Rgba.FromBytes(200, 198, 210);

    private readonly List<TlanslationText> _bindings = new();

    /// <summary>The screen's fixed labels and the language lines they show.</summary>
    public IEnumerable<TlanslationText> Bindings() => _bindings;

    /// <summary>Index of the backdrop in <see cref="GUIG"/>, the one picture the layout adds.</summary>
    public const int Backdrop = 0;

    /// <summary>
    /// Builds the screen on the chooser's type-screen layer: the shared frame; in its body a hint with the
    /// information control, the three slot boxes (each bound to <see cref="SelectSeries"/>, with its "Add" and
    /// "Delete" controls) and the record control with its disabled look-alike; over everything the add/delete
    /// panel with its backdrop, hidden below the screen.
    /// </summary>
    public override void BuildLayout(Element layer)
    {
        var body = BuildFrame(layer);
        _bindings.Clear();
        var hint = Ui.Text(body, "Hint", "", -16, BodyHeight / 2 - 18, BoxWidth - 40, 20, 13, Soft, bold: true, wrap: false);
        Bind(hint, Lines.Series.Hint);
        var info = Ui.Button(body, "Info", "i", BoxWidth / 2 - 14, BodyHeight / 2 - 18, 26, 26, SelectNotification,
            Rgba.FromBytes(232, 236, 246), Soft, radius: 13, fontSize: 15);
        info.Get("Text").Label!.Wrap = false;

        Title.Clear();
        TitleBoxList.Clear();
        const float textLeft = -BoxWidth / 2 + 16, textWidth = BoxWidth - 32 - SlotButton - 12;
        for (int k = 0; k < Slots; k++)
        {
            int slot = k;
            var box = BuildTitleBox(body, k, SelectSeries);
            var text = Ui.Text(box, "Text", "", textLeft + textWidth / 2, 0, textWidth, BoxHeight - 8, TitleSize, Rgba.Black,
                TextAlign.Left, bold: true);
            SlotControl(box, "Add", AddGreen, () => OpenTitleSerriesWindow(slot), plus: true);
            SlotControl(box, "Delete", DeleteRed, () => OpenDeleteSerriesWindow(slot), plus: false).Active = false;
            Title.Add(new SeriesData { TextTitle = text.Label! });
            TitleBoxList.Add(new TitleBoxList { Text = text.Label!, Icon = box.Image! });
        }

        RecordButtonOn = RecordButton;
        RecordButtonOn.Active = false;
        var off = Ui.Decor(body, "RecordOff", RecordButton.LocalPosition.X, RecordButton.LocalPosition.Y, RecordButton.Width,
            RecordButton.Height, OffGrey, 25);
        var offText = Ui.Text(off, "Text", "", 0, 0, RecordButton.Width - 16, RecordButton.Height, 15, Rgba.White, bold: true, wrap: false);
        Bind(offText, Lines.Series.PickFirst);
        RecordButtonOff = off;

        BuildPanel();
        RelabelFreeSlots();
    }

    // A round control at the right end of a slot box, drawn as a plus or a minus.
    private static Element SlotControl(Element box, string name, Rgba colour, Action onClick, bool plus)
    {
        var c = Ui.Button(box, name, "", BoxWidth / 2 - 14 - SlotButton / 2, 0, SlotButton, SlotButton, onClick, colour,
            radius: SlotButton / 2);
        Ui.Decor(c, "Bar", 0, 0, 18, 4, Rgba.White, 2);
        if (plus) Ui.Decor(c, "Stem", 0, 0, 4, 18, Rgba.White, 2);
        return c;
    }

    private void BuildPanel()
    {
        AddObject = Ui.Node(VlogObject, "AddObject", 0, 0, ScreenWidth, ScreenHeight);
        AddObject.Active = false;
        // The backdrop darkens the whole chooser panel around the screen and takes every tap under the panel.
        var backdrop = Ui.Panel(AddObject, "Backdrop", 0, BackdropY, RecordMovieWindow.PanelWidth, RecordMovieWindow.PanelHeight,
            new Rgba(0, 0, 0, 0), 22);
        backdrop.Graphic!.HitTarget = true;
        GUIG = new List<Graphic> { backdrop.Graphic };
        AddRect = Ui.Panel(AddObject, "AddRect", 0, HiddenY, PanelWidth, PanelHeight, Rgba.White, 20);

        AddOption = Ui.Node(AddRect, "AddOption", 0, 0, PanelWidth, PanelHeight);
        var title = Ui.Text(AddOption, "Title", "", 0, 70, PanelWidth - 40, 26, 18, Palette.Ink, bold: true, wrap: false);
        Bind(title, Lines.Series.NewSeries);
        var field = Ui.InputField(AddOption, "AddTitleText", "", 0, 14, PanelWidth - 40, 46, Data.TitleLimit, TitleSize + 1);
        field.Image!.CornerRadius = 12;
        AddTitleText = field.Input!;
        AddTitleText.LimitToWidth = true;
        AddTitleText.OnSubmit = AddSerriesWindow;
        // A controller has no letters: A in the field offers the kind's name with the slot's number.
        AddTitleText.Suggest = () => LanguageLookup.Text(SeriesKindLine) + " " + (IdOpen + 1);
        Bind(field.Get("Placeholder"), Lines.Series.Name);
        PanelButtons(AddOption, Lines.Series.Add, AddGreen, AddSerriesWindow);

        RemoveOption = Ui.Node(AddRect, "RemoveOption", 0, 0, PanelWidth, PanelHeight);
        RemoveOption.Active = false;
        var ask = Ui.Text(RemoveOption, "Title", "", 0, 70, PanelWidth - 40, 26, 18, Palette.Ink, bold: true, wrap: false);
        Bind(ask, Lines.Series.DeleteTitle);
        var note = Ui.Text(RemoveOption, "Note", "", 0, 14, PanelWidth - 44, 60, 13, Soft);
        Bind(note, Lines.Series.DeleteNote);
        PanelButtons(RemoveOption, Lines.Series.Delete, DeleteRed, DeleteSeries);
    }

    // Cancel on the left, the part's confirm on the right.
    private void PanelButtons(Element part, int confirmLine, Rgba colour, Action confirm)
    {
        const float y = -PanelHeight / 2 + 36, w = 120, h = 44;
        var cancel = Ui.Button(part, "Cancel", " ", -66, y, w, h, CloseSeries, Rgba.FromBytes(232, 236, 246), Soft, radius: 22, fontSize: 15);
        Bind(cancel.Get("Text"), Lines.Series.Cancel);
        var ok = Ui.Button(part, "Confirm", " ", 66, y, w, h, confirm, colour, radius: 22, fontSize: 15);
        Bind(ok.Get("Text"), confirmLine);
    }

    private void Bind(Element text, int line) =>
        _bindings.Add(new TlanslationText { text = ObjectName, IDLine = line, UIText = text });
}
