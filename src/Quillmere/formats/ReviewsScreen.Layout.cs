using System.Globalization;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class ReviewsScreen
{
    /// <summary>The header's name: the reviews upgrade's title, as on the other type screens.</summary>
    private const int NameLine = 78;
    public const float RowHeight = 56, RowStep = 62;
    private static readonly Rgba ChosenBlue = Palette.Blue, TitleInk = Rgba.FromBytes(50, 50, 60), NewGreen = Palette.Green;

    /// <summary>One row per place of the short list: the row, its title, its detail line and its chosen mark.</summary>
    public readonly List<Element> Rows = new();
    private readonly List<(Label Title, Label Detail, Label Badge, Element Mark)> _rowParts = new();
    /// <summary>The title the review gets.</summary>
    public Label TitleText = null!;

    private readonly List<TlanslationText> _bindings = new();

    /// <summary>The screen's fixed labels and the language lines they show.</summary>
    public IEnumerable<TlanslationText> Bindings() => _bindings;

    /// <summary>
    /// The shared frame, and in its body a hint, one row per place of the short list (title, price, what it draws,
    /// a mark on the chosen one), and the review's title over the record control.
    /// </summary>
    public override void BuildLayout(Element layer)
    {
        var body = BuildFrame(layer);
        _bindings.Clear();
        Bind(VlogObject.Get("Header").Get("Title category"), NameLine);
        Bind(VlogObject.Get("Header").Get("Interest"), Lines.Design.Interest);
        var hint = Ui.Text(body, "Hint", "", 0, BodyHeight / 2 - 18, BoxWidth, 20, 13, Soft, bold: true, wrap: false);
        Bind(hint, Lines.Reviews.Hint);

        Rows.Clear();
        _rowParts.Clear();
        int size = Math.Max(1, Data.Review.ListSize);
        for (int k = 0; k < size; k++)
        {
            int index = k;
            float y = BodyHeight / 2 - 38 - RowHeight / 2 - k * RowStep;
            var row = Ui.Panel(body, "Game" + k, 0, y, BoxWidth, RowHeight, Rgba.White, 14);
            row.Image!.OutlineWidth = 1.5f;
            row.Image.OutlineColor = BoxEdge;
            row.Button = new Button { OnClick = () => Choose(index) };
            var title = Ui.Text(row, "Title", "", -18, 11, BoxWidth - 64, 22, TitleSize + 1, TitleInk, TextAlign.Left, bold: true, wrap: false);
            var detail = Ui.Text(row, "Detail", "", -18, -12, BoxWidth - 64, 18, 12, Soft, TextAlign.Left, wrap: false);
            var badge = Ui.Text(row, "New", "", 96, 11, 70, 18, 11, NewGreen, TextAlign.Right, bold: true, wrap: false);
            var mark = Ui.Picture(row, "Chosen", BoxWidth / 2 - 22, -10, 22, 22, SafeMarks.Bought);
            mark.Active = false;
            Rows.Add(row);
            _rowParts.Add((title.Label!, detail.Label!, badge.Label!, mark));
        }

        float top = BodyHeight / 2 - 38 - size * RowStep;
        var caption = Ui.Text(body, "Caption", "", 0, top - 4, BoxWidth - 8, 16, 11, Soft, TextAlign.Left, bold: true, wrap: false);
        Bind(caption, Lines.Reviews.Caption);
        var titleText = Ui.Text(body, "ReviewTitle", "", 0, top - 24, BoxWidth - 8, 24, TitleSize, ChosenBlue, TextAlign.Left,
            bold: true, wrap: false);
        TitleText = titleText.Label!;
    }

    /// <summary>Fills the rows from the offer; a place with no game is hidden.</summary>
    private void ShowOffer()
    {
        int today = Today;
        for (int k = 0; k < Rows.Count; k++)
        {
            bool shown = k < Offered.Count;
            Rows[k].Active = shown;
            if (!shown) continue;
            var game = Offered[k];
            var (title, detail, badge, _) = _rowParts[k];
            title.Text = game.Title;
            string price = TlanslationGame.T("", Lines.Reviews.Price).Replace("%1", game.Price.ToString(CultureInfo.InvariantCulture));
            int more = (int)MathF.Round((OfferedAppeal[k] - 1) * 100);
            string draws = more > 0
                ? TlanslationGame.T("", Lines.Reviews.More).Replace("%1", more.ToString(CultureInfo.InvariantCulture))
                : TlanslationGame.T("", Lines.Reviews.Usual);
            detail.Text = price + "  ·  " + draws;
            badge.Text = Figures.NewShare(game.ReleaseDay, today) > 0 ? TlanslationGame.T("", Lines.Reviews.New) : "";
        }
    }

    /// <summary>The chosen row is blue with white text and carries the check mark, so the choice is not told by colour alone.</summary>
    private void MarkRow(int k, bool chosen)
    {
        var (title, detail, badge, mark) = _rowParts[k];
        Rows[k].Graphic!.Color = chosen ? ChosenBlue : Rgba.White;
        title.Color = chosen ? Rgba.White : TitleInk;
        detail.Color = chosen ? Rgba.White : Soft;
        badge.Color = chosen ? Rgba.White : NewGreen;
        mark.Active = chosen;
    }

    private void Bind(Element text, int line) =>
        _bindings.Add(new TlanslationText { text = ObjectName, IDLine = line, UIText = text });
}
