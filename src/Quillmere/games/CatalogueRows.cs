using System.Globalization;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The catalogue's list as rows: one row per game in table order, 34 units apart, each category's header directly
/// above its first game. The game list and the live-game list build theirs the same way, each into its own content,
/// at its own x, keeping the rows in their own field of the games.
/// </summary>
public static class CatalogueRows
{
    public const float RowHeight = 34f;

    /// <summary>
    /// A category's header, its top edge at its own point: a pale band of the category's colour with a coloured
    /// edge, its icon and an empty name the translation pass fills. Returns the header and its name.
    /// </summary>
    public static (Element Header, Label Name) Header(Element content, GameCategoryData cat, float x, float width, Rgba ink)
    {
        var header = Ui.Panel(content, "Header" + cat.Letter, x, 0, width, RowHeight, Rgba.Lerp(cat.Colour, Rgba.White, 0.84f));
        header.Pivot = new Vector2(0.5f, 1);
        Ui.Decor(header, "Band", -width / 2 + 3, -RowHeight / 2, 6, RowHeight, cat.Colour);
        GamesArt.CategoryIcon(header, "Icon", -width / 2 + 26, -RowHeight / 2, 24, cat.Icon, cat.Colour);
        var name = Ui.Text(header, "Name", "", -4, -RowHeight / 2, width - 100, RowHeight, 14, ink, TextAlign.Left, bold: true, wrap: false);
        return (header, name.Label!);
    }

    /// <summary>
    /// Copies <paramref name="template"/> under <paramref name="content"/> once per game, names each copy letter +
    /// index and gives it the game's title; places each category's header and notes its y in <paramref name="headerY"/>;
    /// sizes the content to the whole list. Returns the rows made, in order.
    /// </summary>
    public static List<Element> Build(ListGame catalogue, Element content, Element template, float rowX, float headerX,
        Func<int, Element?> header, IList<float> headerY, Action<ListGamePositins, Element> keep, Action<Element>? bind = null)
    {
        var rows = new List<Element>();
        int g = 0;
        for (int c = 0; c < ListGame.CategoryCount; c++)
        {
            var list = catalogue.Category(c);
            for (int i = 0; i < list.Count; i++)
            {
                var row = template.Clone(content);
                keep(list[i], row);
                row.Active = true;
                row.LocalPosition = new Vector3(rowX, -RowHeight * (1 + c + g), 0);
                row.Name = GamesData.Letters[c] + i.ToString(CultureInfo.InvariantCulture);
                if (row.Find("Title")?.Label is { } title) title.Text = list[i].Title;
                bind?.Invoke(row);
                rows.Add(row);
                g++;
            }
        }
        int before = 0;
        for (int c = 0; c < ListGame.CategoryCount; c++)
        {
            float y = -RowHeight * (c + before);
            if (header(c) is { } h)
            {
                h.SetParent(content, keepScreenPosition: false);
                h.BringToFront(); // headers pin over the rows
                h.LocalPosition = new Vector3(headerX, y, 0);
            }
            headerY[c] = y;
            before += catalogue.Category(c).Count;
        }
        content.Size = new Vector2(content.Size.X, RowHeight * (ListGame.CategoryCount + g));
        return rows;
    }
}
