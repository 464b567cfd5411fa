using Quillmere.Platform;

namespace Quillmere;

public sealed partial class LiveVlogs
{
    private Label _hint = null!, _ownHint = null!;

    /// <summary>
    /// The live vlog screen on the chooser's screen layer: the shared header with the count line and the interest
    /// bar, a body with the hint, the title field whose placeholder is the proposed title, and the start control.
    /// </summary>
    public void BuildLayout(Element layer)
    {
        var (header, body) = BuildFrame(layer);
        Content = body;
        RecordedText = Ui.Text(header, "Recorded", "", 42, 12, 216, 18, 12, Rgba.White.WithAlpha(0.9f), TextAlign.Left, wrap: false).Label!;
        Interest = InterestBar;

        float top = BodyHeight / 2;
        var card = Ui.Decor(body, "Card", 0, top - 90, 300, 160, Rgba.FromBytes(246, 247, 252), 16);
        card.Image!.OutlineWidth = 1.5f;
        card.Image.OutlineColor = Edge;
        _hint = Ui.Text(card, "Hint", "", 0, 56, 268, 20, 13, Soft, bold: true, wrap: false).Label!;
        InputTitle = Ui.InputField(card, "InputTitle", "", 0, 16, 268, 44, Data.TitleLimit, 14);
        ProposedTitleText = InputTitle.Get("Placeholder").Label!;
        ProposedTitleText.Color = Palette.Blue;
        ProposedTitleText.Bold = true;
        _ownHint = Ui.Text(card, "OwnHint", "", 0, -38, 268, 36, 11, Soft).Label!;

        // The camera stands midway between the card's lower edge and the start control's top, clear of both.
        float startY = -BodyHeight / 2 + 36, gapTop = top - 170, gapBottom = startY + 31;
        Ui.Picture(body, "Studio", 0, (gapTop + gapBottom) / 2, 140, 84, LiveArt.Studio);
        RecordButton = BuildStart(body, startY, RecordVlog);
    }

    public override void Translate(Func<int, string> line)
    {
        base.Translate(line);
        _hint.Text = line(Lines.Live.TitleHint);
        _ownHint.Text = line(Lines.Live.TypeOwn);
    }
}
