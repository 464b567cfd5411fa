using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>
/// A busy screen of about 500 elements: a header, a grid of tiles (rounded and square panels with texts) and
/// a scrolling list of rows, most of which sit outside its view.
/// </summary>
public static class BenchScene
{
    private static readonly string[] Words =
    {
        "Vlog", "Gra", "Żywo", "Łódź", "Kraków", "Gdańsk", "Wyzwanie", "Recenzja", "Talk-show", "Poradnik",
        "Źródło", "Ćwiczenia", "Śniadanie", "Nowość", "Seria", "Pytania",
    };

    public static Element Build(Element root)
    {
        Ui.Panel(root, "Background", 0, 0, 360, 640, Rgba.FromBytes(30, 32, 52)).Graphic!.HitTarget = false;

        var header = Ui.Panel(root, "Header", 0, 292, 344, 48, Rgba.FromBytes(255, 255, 255), 12);
        Ui.Text(header, "Title", "Kanał: Merrowin", -40, 8, 240, 22, 18, Rgba.FromBytes(30, 30, 50), TextAlign.Left, bold: true);
        Ui.Text(header, "Subtitle", "Subskrybenci 12,4 tys. • wyświetlenia 1,2 mln", -40, -12, 240, 18, 11, Rgba.FromBytes(90, 90, 110), TextAlign.Left);

        // 8 × 12 tiles, each a rounded panel with a square strip and a text.
        var grid = Ui.Node(root, "Grid", 0, 100, 352, 312);
        for (int row = 0; row < 12; row++)
            for (int col = 0; col < 8; col++)
            {
                int n = row * 8 + col;
                float x = -154 + col * 44, y = 143 - row * 26;
                var colour = (n % 4) switch
                {
                    0 => Rgba.FromBytes(61, 173, 109),
                    1 => Rgba.FromBytes(214, 44, 93),
                    2 => Rgba.FromBytes(215, 154, 44),
                    _ => Rgba.FromBytes(86, 158, 255),
                };
                var tile = Ui.Panel(grid, "Tile" + n, x, y, 42, 24, colour, 6);
                Ui.Panel(tile, "Strip", 0, -9, 42, 6, Rgba.FromBytes(0, 0, 0, 40)).Graphic!.HitTarget = false;
                Ui.Text(tile, "Text", Words[n % Words.Length], 0, 2, 40, 16, 9, Rgba.White);
            }

        // A list of 51 rows of four elements; about seven show at a time.
        var view = Ui.ScrollView(root, "List", 0, -195, 344, 250, 51 * 36 + 8);
        var content = view.Scroll!.Content!;
        for (int i = 0; i < 51; i++)
        {
            var r = Ui.Panel(content, "Row" + i, 0, -4 - 18 - i * 36, 330, 32,
                i % 2 == 0 ? Rgba.FromBytes(240, 244, 255) : Rgba.FromBytes(250, 246, 238), 8);
            r.Graphic!.HitTarget = false;
            Ui.Panel(r, "Dot", -150, 0, 14, 14, i % 3 == 0 ? Rgba.FromBytes(214, 44, 93) : Rgba.FromBytes(61, 173, 109), 7).Graphic!.HitTarget = false;
            Ui.Text(r, "Name", $"{i + 1}. {Words[i % Words.Length]} i {Words[(i * 7 + 3) % Words.Length]}", -30, 0, 220, 24, 13,
                Rgba.FromBytes(40, 40, 60), TextAlign.Left);
            Ui.Text(r, "Count", $"{(i * 137) % 999},{i % 10} tys.", 120, 0, 80, 24, 12, Rgba.FromBytes(110, 110, 130), TextAlign.Right);
        }
        return view;
    }

    /// <summary>Elements under (and including) an element.</summary>
    public static int Count(Element e)
    {
        int n = 1;
        foreach (var c in e.Children) n += Count(c);
        return n;
    }
}
