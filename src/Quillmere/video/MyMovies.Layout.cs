using Quillmere.Platform;

namespace Quillmere;

public sealed partial class MyMovies
{
    private static readonly Rgba CardColor = Rgba.FromBytes(244, 245, 250);
    private static readonly Rgba RowEdge = Rgba.FromBytes(228, 230, 240);
    private static readonly Rgba PillColor = Rgba.FromBytes(238, 240, 248);

    /// <summary>Builds the list inside a parent of the parent's own size.</summary>
    public void BuildLayout(Element parent) => BuildLayout(parent, parent.Width, parent.Height);

    /// <summary>
    /// Builds the channel's video list in a <paramref name="width"/> × <paramref name="height"/> card centred on the
    /// parent: a heading with the clear control, the no-videos message, and the scrolling list with its inactive
    /// row template.
    /// </summary>
    public void BuildLayout(Element parent, float width, float height)
    {
        var card = Ui.Panel(parent, "MyMovies", 0, 0, width, height, CardColor, 16);
        card.Image!.HitTarget = false;
        Ui.Text(card, "Heading", LanguageLookup.Text(Lines.Code.YourVideos), -20, height / 2 - 20, width - 68, 24, 16, VideoArt.Ink, TextAlign.Left, bold: true);
        Ui.Panel(card, "Rule", 0, height / 2 - 38, width - 28, 1, RowEdge).Image!.HitTarget = false;

        // The clear control sits 40 units right of its slot, or far below it while the list is empty.
        var slot = Ui.Node(card, "DelaySlot", width / 2 - 68, height / 2 - 20);
        DelayButton = Ui.Button(slot, "DelayButton", "", 40, -1000, 26, 26, ButtonDelay, VideoArt.Red, radius: 13);
        Ui.Picture(DelayButton, "Icon", 0, 0, 16, 16, VideoArt.Bin);

        float listH = height - 46, listY = -23;
        MessT = Ui.Node(card, "MessT", 0, listY, width - 28, listH);
        Ui.Picture(MessT, "Picture", 0, 34, 64, 64, VideoArt.EmptyChannel);
        Ui.Text(MessT, "Text", LanguageLookup.Text(Lines.Code.NoVideos), 0, -28, width - 48, 60, 13, VideoArt.Soft);

        ListT = Ui.Node(card, "ListT", 0, listY, width - 8, listH);
        ListT.Active = false;
        var view = Ui.ScrollView(ListT, "Scroll View", 0, 0, width - 8, listH, 0);
        Content = view.Scroll!.Content!;
        Ui.Node(Content, "AllList", 0, 0);
        MovieStyle = BuildRow(Content, width - 20);
        MovieStyle.Active = false;
    }

    /// <summary>The row template, placed where the newest row shows: just under the content's top edge.</summary>
    private Element BuildRow(Element content, float w)
    {
        var row = Ui.Panel(content, "MovieStyle", 0, -5 - RowHeight / 2, w, RowHeight - 8, Rgba.White, 14);
        row.Image!.OutlineWidth = 1;
        row.Image.OutlineColor = RowEdge;
        row.Button = new Button { OnClick = () => CommentsWindow?.OpenKomments() };

        float left = -w / 2;
        var icon = Ui.Panel(row, "Icon", left + 50, 8, 84, 52, Palette.Blue, 9);
        icon.Image!.HitTarget = false;
        Ui.Picture(icon, "Sheen", 0, 0, 84, 52, VideoArt.Sheen);
        Ui.Picture(icon, "Play", 0, 2, 24, 24, VideoArt.Play);
        var id = Ui.Text(icon, "ID", "#0", -10, 16, 56, 14, 10, Rgba.White, TextAlign.Left, bold: true, wrap: false);

        float textLeft = left + 100, textW = w / 2 - 8 - textLeft;
        Ui.Text(row, "Title", "", textLeft + textW / 2, 22, textW, 28, 11, VideoArt.Ink, TextAlign.Left, TextVAlign.Top, bold: true);
        var pill = Ui.Panel(row, "CategoryPill", textLeft + 66, -8, 132, 16, PillColor, 8);
        pill.Image!.HitTarget = false;
        var category = Ui.Text(row, "Category", "", textLeft + 66, -8, 126, 14, 10, VideoArt.Blue, bold: true, wrap: false);

        var stats = Ui.Node(row, "Statistic", 0, -30, w - 14, 16);
        float x = -(w - 14) / 2;
        (string Name, Picture Icon, float Slot)[] groups =
        {
            ("View", VideoArt.Views, 66), ("Money", VideoArt.Money, 62), ("Coments", VideoArt.Comments, 50), ("Likes", VideoArt.ThumbUp, 108),
        };
        foreach (var g in groups)
        {
            var groupIcon = Ui.Picture(stats, g.Name, x + 6, 0, 12, 12, g.Icon, VideoArt.IconGrey);
            float textWidth = g.Slot - 16;
            var text = Ui.Text(groupIcon, g.Name, "0", 10 + textWidth / 2, 0, textWidth, 14, 11, VideoArt.Ink, TextAlign.Left, wrap: false);
            x += g.Slot;
        }
        return row;
    }
}
