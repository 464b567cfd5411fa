using Quillmere.Platform;

namespace Quillmere;

public sealed partial class TypedTitleShow
{
    public const float FieldHeight = 44, TitleFont = 15;

    private readonly List<TlanslationText> _bindings = new();

    /// <summary>The screen's fixed labels and the language lines they show.</summary>
    public IEnumerable<TlanslationText> Bindings() => _bindings;

    /// <summary>
    /// Builds the screen on the chooser's type-screen layer: the shared frame, and in its body a hint, the box of
    /// the default title, the title field (its limit is the width of its box) and a note on the empty field.
    /// </summary>
    public override void BuildLayout(Element layer)
    {
        var body = BuildFrame(layer);
        _bindings.Clear();
        var hint = Ui.Text(body, "Hint", "", 0, BodyHeight / 2 - 18, BoxWidth, 20, 13, Soft, bold: true, wrap: false);
        Bind(hint, Lines.TypedTitle.Hint);

        float top = BodyHeight / 2 - 40;
        var box = Ui.Decor(body, "Proposal", 0, top - 36, BoxWidth, 72, Rgba.FromBytes(240, 245, 255), 14);
        box.Image!.OutlineWidth = 1.5f;
        box.Image.OutlineColor = BoxEdge;
        var caption = Ui.Text(box, "Caption", "", 0, 18, BoxWidth - 28, 16, 11, Soft, TextAlign.Left, bold: true, wrap: false);
        Bind(caption, Lines.TypedTitle.Proposed);
        var proposed = Ui.Text(box, "ProposedTitleText", "", 0, -8, BoxWidth - 28, 30, TitleFont, DefaultBlue, TextAlign.Left,
            bold: true, wrap: false);
        ProposedTitleText = proposed.Label!;

        var label = Ui.Text(body, "FieldLabel", "", 0, top - 98, BoxWidth - 8, 16, 11, Soft, TextAlign.Left, bold: true, wrap: false);
        Bind(label, Lines.TypedTitle.Field);
        var field = Ui.InputField(body, "InputTitle", "", 0, top - 98 - 14 - FieldHeight / 2, BoxWidth, FieldHeight,
            Data.TitleLimit, TitleFont);
        field.Image!.CornerRadius = 12;
        InputTitle = field.Input!;
        InputTitle.LimitToWidth = true;
        Bind(field.Get("Placeholder"), Lines.TypedTitle.Placeholder);

        var note = Ui.Text(body, "Note", "", 0, top - 190, BoxWidth - 8, 36, 12, Soft);
        Bind(note, Lines.TypedTitle.Note);
    }

    private void Bind(Element text, int line) =>
        _bindings.Add(new TlanslationText { text = ObjectName, IDLine = line, UIText = text });
}
