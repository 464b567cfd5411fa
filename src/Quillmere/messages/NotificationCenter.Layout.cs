/*
 * Creates the elements the history works on and stores them in MessT, ListT, Content and NotStyle,
 * so it must run before the first entry is added. The empty panel and the list share one area;
 * Append hides the first and shows the second. ShowRows then clones the row template, and Fill
 * finds its parts by their names, so renaming a node here breaks the filling.
 */
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class NotificationCenter
{
    private static readonly Rgba Ink = Rgba.FromBytes(35, 35, 52), Soft = Rgba.FromBytes(96, 98, 116);

    /// <summary>Builds the history inside a parent of the parent's own size.</summary>
    public void BuildLayout(Element parent) => BuildLayout(parent, parent.Width, parent.Height);

    /// <summary>
    /// Builds the history in a <paramref name="width"/> × <paramref name="height"/> area centred on the parent:
    /// a heading, the empty-history panel, and the scrolling list with its inactive row template.
    /// </summary>
    public void BuildLayout(Element parent, float width, float height)
    {
        var card = Ui.Panel(parent, "NotificationCenter", 0, 0, width, height, Rgba.FromBytes(244, 245, 250), 16);
        card.Image!.HitTarget = false;
        Ui.Text(card, "Heading", LanguageLookup.Text(Lines.Code.Notifications), 0, height / 2 - 20, width - 28, 24, 16, Ink, TextAlign.Left, bold: true);
        Ui.Panel(card, "Rule", 0, height / 2 - 38, width - 28, 1, Rgba.FromBytes(222, 224, 234)).Image!.HitTarget = false;

        // The area ends at the card's bottom edge and starts 46 below its top, 8 under the rule:
        // its centre is -23, half of 46.
        float listH = height - 46, listY = -23;
        MessT = Ui.Node(card, "MessT", 0, listY, width - 28, listH);
        Ui.Picture(MessT, "Bell", 0, 34, 64, 64, BellPicture);
        var empty = Ui.Text(MessT, "Text", LanguageLookup.Text(Lines.Code.NoNotifications), 0, -28, width - 48, 60, 13, Soft);

        ListT = Ui.Node(card, "ListT", 0, listY, width - 8, listH);
        ListT.Active = false;
        var view = Ui.ScrollView(ListT, "Scroll View", 0, 0, width - 8, listH, 80);
        Content = view.Scroll!.Content!;
        Ui.Node(Content, "AllList", 0, 0);
        NotStyle = BuildRow(Content, width - 24);
        NotStyle.Active = false;
    }

    /// <summary>The row template, placed where the newest entry shows: just under the content's top edge.</summary>
    private static Element BuildRow(Element content, float w)
    {
        // With height 64 at -40 the row's top is 8 below the content's edge; Append's 80 for one
        // entry leaves 8 under it too.
        var row = Ui.Panel(content, "NotStyle", 0, -40, w, 64, Rgba.White, 14);
        row.Image!.HitTarget = false;
        row.Image.OutlineWidth = 1;
        row.Image.OutlineColor = Rgba.FromBytes(228, 230, 240);

        float iconX = -w / 2 + 36;
        var icon = Ui.Panel(row, "icon", iconX, 0, 52, 52, Palette.Blue, 26);
        icon.Image!.HitTarget = false;
        // Fill sets the picture; plain entries take this 30 size from the template, creators' a
        // larger one.
        Ui.Picture(icon, "Icon Not", 0, 0, 30, 30, null);
        Ui.Picture(icon, "icon >", 31, 0, 8, 12, PointerPicture);

        // For w = 300, iconX is -114, textLeft -74 and textW 214, so the text ends at 140, 10
        // short of the row's edge.
        float textLeft = iconX + 40, textW = w / 2 - 10 - textLeft;
        // Creator falls back on this title and description when the like value is neither 1 nor 2.
        var title = Ui.Text(row, "Title", LanguageLookup.Text(Lines.Code.HistoryRowTitle), textLeft + textW / 2, 14, textW, 18, 13, Ink, TextAlign.Left, bold: true, wrap: false);
        Ui.Text(row, "Des", LanguageLookup.Text(Lines.Code.HistoryRowText), textLeft + textW / 2, -9, textW, 30, 11, Soft, TextAlign.Left, TextVAlign.Top);
        return row;
    }

    /// <summary>
    /// Fill gives it the same colour as the icon's disc.
    /// </summary>
    private static readonly Picture PointerPicture = new Picture("row-pointer").Triangle(0, 0, 1, 0.5f, 0, 1, Rgba.White);

    private static readonly Picture BellPicture = new Picture("history-bell")
        .Circle(0.5f, 0.5f, 0.5f, Rgba.FromBytes(226, 232, 250))
        .Circle(0.5f, 0.44f, 0.2f, Palette.Blue)
        .Rect(0.3f, 0.44f, 0.4f, 0.18f, Palette.Blue)
        .Rect(0.24f, 0.6f, 0.52f, 0.07f, Palette.Blue, 0.5f)
        .Circle(0.5f, 0.72f, 0.06f, Palette.Blue)
        .Circle(0.5f, 0.23f, 0.035f, Palette.Blue);
}
