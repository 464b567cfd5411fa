using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

public class VisibleRowsTests
{
    private static (Element Container, VisibleRows Rows, List<int> Made) List()
    {
        var container = new Element("Rows");
        var made = new List<int>();
        var rows = new VisibleRows(container, () => { made.Add(made.Count); return new Element("Row") { Graphic = new Label() }; },
            (k, row) => { row.Label!.Text = "item " + k; row.LocalY = -40 * k; });
        return (container, rows, made);
    }

    private static IEnumerable<string> Texts(Element container) => container.Children.Select(c => c.Label!.Text);

    [Fact]
    public void The_children_are_the_rows_of_the_run_in_item_order_and_rows_are_reused()
    {
        // A move down, one up, a jump away and back, and a shrink to nothing: the children are always the run, in order.
        int[] runs = { 0, 5, 3, 9, 2, 6, 500, 506, 0, 5, 4, 4 };
        var (container, rows, made) = List();
        for (int i = 0; i < runs.Length; i += 2)
        {
            rows.Show(runs[i], runs[i + 1]);
            Assert.Equal(Enumerable.Range(runs[i], runs[i + 1] - runs[i]).Select(k => "item " + k), Texts(container));
            Assert.All(container.Children, c => Assert.Equal(-40 * int.Parse(c.Label!.Text[5..]), c.LocalY));
            Assert.Equal(runs[i], rows.First);
            Assert.Equal(runs[i + 1], rows.End);
        }
        // Never more rows made than the longest run needed.
        Assert.Equal(6, made.Count);
    }

    [Fact]
    public void The_view_band_is_the_part_of_the_content_inside_the_view_widened_by_the_margin()
    {
        var view = new Element("View") { Size = new System.Numerics.Vector2(100, 200) };
        var content = view.Add(new Element("Content") { Size = new System.Numerics.Vector2(100, 1000), Pivot = new(0.5f, 1) });
        content.LocalY = 100 + 300;   // top edge at the view's top, scrolled 300 up
        var (bottom, top) = VisibleRows.ViewBand(content, 10);
        Assert.Equal(-300 - 200 - 10, bottom, 3);
        Assert.Equal(-300 + 10, top, 3);
    }
}
