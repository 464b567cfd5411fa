using System.Numerics;

namespace Quillmere.Platform;

/// <summary>
/// Cached geometry. The local and world transforms, the inverse and the screen box are kept until something they
/// depend on changes: a change of position, rotation, scale, size, pivot, stretch or parent marks the element and its
/// subtree. A dirty element's descendants are always dirty too, so marking stops at the first dirty one. Each element
/// also keeps the screen box around its active subtree, which hit tests and drawing use to skip whole subtrees; that
/// box is marked up the tree, and a dirty box's ancestors are always dirty.
/// </summary>
public partial class Element
{
    // Widens the subtree boxes a little, so that rounding never drops a point the exact test would take.
    private const float BoxSlack = 0.05f;

    private Matrix3x2 _local, _world, _inverse;
    private bool _localDirty = true, _worldDirty = true, _subtreeDirty = true, _inverseValid, _invertible;
    private float _minX, _minY, _maxX, _maxY;
    private float _subMinX, _subMinY, _subMaxX, _subMaxY;
    private int _scrollViews;

    private static int _treeVersion;
    // Per thread: a tree is changed only on the thread of its engine, so another engine (a warm-up, a test beside
    // this one) never counts as a change here.
    [ThreadStatic] private static int _drawVersion;

    /// <summary>
    /// Grows whenever anything that decides what the pointer hits changes (geometry, activity, children, controls,
    /// hit flags), in any tree; the event system tests hits again only when it or the pointer moved.
    /// </summary>
    public static int TreeVersion => _treeVersion;

    /// <summary>Tells the hit test that the tree changed in a way the setters cannot see (a listener list changed in place).</summary>
    // A plain increment: engines on other threads may race it, but a raced count still differs from what any
    // reader saw before, and each engine reads only on its own thread, after its own changes.
    public static void TreeChanged()
    {
        _treeVersion++;
        _drawVersion++;

    }

    /// <summary>
    /// Grows whenever anything that is drawn changes (what <see cref="TreeVersion"/> counts, and colours, texts,
    /// pictures, fades), in any tree on this thread; the window draws a frame again only when it or the window's own
    /// state moved.
    /// </summary>
    public static int DrawVersion => _drawVersion;

    /// <summary>Something drawn changed that the hit test does not care about.</summary>
    public static void DrawnChanged() => _drawVersion++;

    /// <summary>Scroll views in this element's subtree, itself included; the engine ticks only where there are some.</summary>
    internal int ScrollViewCount => _scrollViews;

    private void AddScrollViews(int delta)
    {
        for (var e = this; e != null; e = e.Parent) e._scrollViews += delta;
    }

    private void MarkLocal()
    {
        _localDirty = true;
        MarkGeometry();
    }

    private void MarkGeometry()
    {
        if (!_worldDirty) MarkWorldDown(this);
        InvalidateSubtreeBounds();
        TreeChanged();
    }

    /// <summary>Marks the subtree after a change of parent, even where it was marked before.</summary>
    private void MarkWorldForced()
    {
        _worldDirty = false;
        MarkWorldDown(this);
    }

    private static void MarkWorldDown(Element e)
    {
        e._worldDirty = true;
        e._subtreeDirty = true;
        e._inverseValid = false;
        var c = e._children;
        for (int i = 0; i < c.Count; i++)
            if (!c[i]._worldDirty) MarkWorldDown(c[i]);
            else c[i]._subtreeDirty = true;
    }

    private void InvalidateSubtreeBounds()
    {
        _subtreeDirty = true;
        for (var e = Parent; e != null && !e._subtreeDirty; e = e.Parent) e._subtreeDirty = true;
    }

    private void RefreshWorld()
    {
        _world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        _inverseValid = false;
        _worldDirty = false;
        var (l, b, r, t) = LocalRect;
        var m = _world;
        float x0 = m.M31 + l * m.M11 + b * m.M21, y0 = m.M32 + l * m.M12 + b * m.M22;
        float x1 = m.M31 + r * m.M11 + b * m.M21, y1 = m.M32 + r * m.M12 + b * m.M22;
        float x2 = m.M31 + l * m.M11 + t * m.M21, y2 = m.M32 + l * m.M12 + t * m.M22;
        float x3 = m.M31 + r * m.M11 + t * m.M21, y3 = m.M32 + r * m.M12 + t * m.M22;
        _minX = MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3));
        _maxX = MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3));
        _minY = MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3));
        _maxY = MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3));
    }

    private void RefreshSubtreeBounds()
    {
        if (_worldDirty) RefreshWorld();
        float minX = _minX, minY = _minY, maxX = _maxX, maxY = _maxY;
        var c = _children;
        for (int i = 0; i < c.Count; i++)
        {
            var child = c[i];
            if (!child._active) continue;
            if (child._subtreeDirty) child.RefreshSubtreeBounds();
            minX = MathF.Min(minX, child._subMinX); minY = MathF.Min(minY, child._subMinY);
            maxX = MathF.Max(maxX, child._subMaxX); maxY = MathF.Max(maxY, child._subMaxY);
        }
        float slackX = BoxSlack + 1e-5f * MathF.Max(MathF.Abs(minX), MathF.Abs(maxX));
        float slackY = BoxSlack + 1e-5f * MathF.Max(MathF.Abs(minY), MathF.Abs(maxY));
        _subMinX = minX - slackX; _subMaxX = maxX + slackX;
        _subMinY = minY - slackY; _subMaxY = maxY + slackY;
        _subtreeDirty = false;
    }

    /// <summary>
    /// A screen box (pixels, y up) around this element's rectangle and those of its active descendants, a little
    /// wider than exact: nothing in the subtree can be hit or drawn outside it.
    /// </summary>
    public (float MinX, float MinY, float MaxX, float MaxY) SubtreeBounds
    {
        get
        {
            if (_subtreeDirty) RefreshSubtreeBounds();
            return (_subMinX, _subMinY, _subMaxX, _subMaxY);
        }
    }

    /// <summary>Whether a screen point may fall inside the rectangle of anything in the subtree.</summary>
    internal bool SubtreeMayContain(Vector2 p)
    {
        if (_subtreeDirty) RefreshSubtreeBounds();
        return p.X >= _subMinX && p.X <= _subMaxX && p.Y >= _subMinY && p.Y <= _subMaxY;
    }
}
