namespace Quillmere.Platform;

/// <summary>
/// The rows of a long scrolling list, kept as elements only for the items in and near the view: a list of any
/// length costs as much to draw, hit-test and lay out as the rows that fit on the screen. The list's owner keeps
/// its items, their order, places and content height as they would be with every row made; this keeps the
/// contiguous run of items that have rows, in item order as the container's only children, and hands rows that
/// leave the run to the next item that needs one.
/// </summary>
public sealed class VisibleRows
{
    private readonly Element _container;
    private readonly Func<Element> _makeRow;
    private readonly Action<int, Element> _fill;
    private readonly Stack<Element> _spare = new();
    private List<Element?> _rows = new(), _next = new();
    private int _first, _end;

    /// <param name="container">Where the rows are children, first item first.</param>
    /// <param name="makeRow">Makes a new, empty row (a copy of the template).</param>
    /// <param name="fill">Puts an item into a row: its texts, colours and place in the container.</param>
    public VisibleRows(Element container, Func<Element> makeRow, Action<int, Element> fill)
    {
        _container = container;
        _makeRow = makeRow;
        _fill = fill;
    }

    /// <summary>Items [First, End) have rows.</summary>
    public int First => _first;
    public int End => _end;

    /// <summary>The row of an item, or none when it is out of the run.</summary>
    public Element? RowOf(int item) => item >= _first && item < _end ? _rows[item - _first] : null;

    /// <summary>
    /// The band of a scroll view's content (content units, y up) that is in view, widened by
    /// <paramref name="margin"/> on both sides, so that rows are ready before they scroll in.
    /// </summary>
    public static (float Bottom, float Top) ViewBand(Element content, float margin)
    {
        var view = content.Parent!;
        var (_, bottom, _, top) = view.LocalRect;
        float scale = content.Scale.Y == 0 ? 1 : content.Scale.Y;
        return ((bottom - content.LocalY) / scale - margin, (top - content.LocalY) / scale + margin);
    }

    /// <summary>Makes rows for items [first, end) and gives back those of the items outside it.</summary>
    public void Show(int first, int end)
    {
        if (end < first) end = first;
        if (first == _first && end == _end) return;
        for (int k = _first; k < _end; k++)
            if (k < first || k >= end) Release(_rows[k - _first]!);

        int keepFrom = Math.Max(first, _first), keepTo = Math.Min(end, _end);
        var rows = _next;
        rows.Clear();
        for (int k = first; k < end; k++) rows.Add(k >= keepFrom && k < keepTo ? _rows[k - _first] : null);
        // The rows are the container's only children: items before the kept run go in front of it, in order,
        // items after it at the end.
        int front = 0;
        for (int k = first; k < end; k++)
        {
            if (rows[k - first] != null) continue;
            var made = _spare.Count > 0 ? _spare.Pop() : _makeRow();
            made.Active = true;
            _fill(k, made);
            _container.Insert(k < keepFrom || keepFrom >= keepTo ? front++ : _container.Children.Count, made);
            rows[k - first] = made;
        }
        _next = _rows;
        _rows = rows;
        _first = first;
        _end = end;
    }

    /// <summary>Fills an item's row again (after the item changed), when it has one.</summary>
    public void Refill(int item)
    {
        if (RowOf(item) is { } row) _fill(item, row);
    }

    private void Release(Element row)
    {
        row.SetParent(null, keepScreenPosition: false);
        _spare.Push(row);
    }
}
