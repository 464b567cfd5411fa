using System.Diagnostics;
using Quillmere.Platform;

namespace Quillmere.Desktop;

/// <summary>
/// Makes, on frames that draw nothing, the glyph atlases of every text and every picture's mark the scene holds,
/// shown or hidden: the scene builds its windows when it loads, so by the time a player opens one its sizes are
/// ready. Otherwise the first opening of a window pays for its new sizes (a few ms each) and a long session's memory
/// rises as late windows are met. One atlas at most is made per call, so no frame waits for more than one. The
/// marks' sizes are gathered on the way and made last, when every character they need is known.
/// </summary>
public sealed class AtlasWarmup
{
    /// <summary>How many elements one call looks at, at most, when it makes no atlas.</summary>
    public const int ElementsPerStep = 400;
    private readonly Stack<Element> _pending = new();
    private readonly SortedSet<int> _markSizes = new();
    private Element? _root;
    private ITextMetrics? _metrics;
    private float _textScale;
    private bool _done;

    /// <summary>Atlases made by the warm-up so far, and the longest step that made one, in ms.</summary>
    public int Made { get; private set; }
    public double LongestMs { get; private set; }

    /// <summary>
    /// Looks at the next texts of the scene and makes the first atlas they lack. A new scene, new metrics (the
    /// window's scale moved) or a new text size starts the walk again.
    /// </summary>
    public void Step(Element? root, RaylibTextMetrics metrics)
    {
        float textScale = AccessSettings.Current.TextScale;
        if (!ReferenceEquals(root, _root) || !ReferenceEquals(metrics, _metrics) || textScale != _textScale)
        {
            _root = root;
            _metrics = metrics;
            _textScale = textScale;
            _pending.Clear();
            _markSizes.Clear();
            if (root != null) _pending.Push(root);
            _done = root == null;
        }
        if (_done) return;
        var fonts = metrics.Fonts;
        int before = fonts.AtlasCount;
        long start = Stopwatch.GetTimestamp();
        for (int seen = 0; seen < ElementsPerStep && _pending.Count > 0; seen++)
        {
            var e = _pending.Pop();
            var children = e.Children;
            for (int i = children.Count - 1; i >= 0; i--) _pending.Push(children[i]);
            if (e.Graphic is Image { Picture: { } picture }) NoteMarks(picture, e.Height * metrics.Scale, fonts);
            if (e.Graphic is not Label label) continue;
            metrics.AtlasFor(label.FontSize, label.Bold);
            // Above 100 % a text takes a size up to the wanted one, as far as its box allows.
            if (textScale > 1) metrics.AtlasFor(label.FontSize * textScale, label.Bold);
            if (Counted(fonts, before, start)) return;
        }
        if (_pending.Count > 0) return;
        fonts.RebuildStaleMarks();
        while (_markSizes.Count > 0)
        {
            int size = _markSizes.Min;
            _markSizes.Remove(size);
            fonts.Marks(size);
            if (Counted(fonts, before, start)) return;
        }
        _done = true;
    }

    private void NoteMarks(Picture picture, float heightPx, FontSet fonts)
    {
        var shapes = picture.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.Kind != ShapeKind.Glyph || shape.Text == null || shape.H * heightPx < 1) continue;
            fonts.RequireMark(shape.Text);
            _markSizes.Add(Renderer.MarkPixelSize(shape.H * heightPx));
        }
    }

    private bool Counted(FontSet fonts, int before, long start)
    {
        if (fonts.AtlasCount == before) return false;
        Made += fonts.AtlasCount - before;
        LongestMs = Math.Max(LongestMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return true;
    }
}
