using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Nested clip rectangles in whole window pixels (origin top-left), each the intersection with the one below,
/// applied with the scissor. Pushing an empty intersection is refused, so the caller skips what it would clip away.
/// </summary>
public sealed class ClipStack
{
    private (int X, int Y, int W, int H)[] _stack = new (int, int, int, int)[32];
    private int _count;
    private int _screenW, _screenH;

    public int Depth => _count;

    /// <summary>The current clip.</summary>
    public (int X, int Y, int W, int H) Top => _count > 0 ? _stack[_count - 1] : (0, 0, _screenW, _screenH);

    /// <summary>Starts a frame with no clip but the window.</summary>
    public void Reset(int screenWidth, int screenHeight)
    {
        _count = 0;
        _screenW = screenWidth;
        _screenH = screenHeight;
    }

    /// <summary>Whether any part of a rectangle lies inside the current clip.</summary>
    public bool Overlaps(in Rectangle r)
    {
        var t = Top;
        return r.X < t.X + t.W && r.X + r.Width > t.X && r.Y < t.Y + t.H && r.Y + r.Height > t.Y;
    }

    /// <summary>Narrows the clip to a rectangle; false (and nothing pushed) when nothing would be left.</summary>
    public bool Push(in Rectangle r)
    {
        var t = Top;
        // Edges round to the nearest pixel line: a pixel belongs to the clip when most of it is inside.
        int x0 = Math.Max(t.X, (int)MathF.Round(r.X)), y0 = Math.Max(t.Y, (int)MathF.Round(r.Y));
        int x1 = Math.Min(t.X + t.W, (int)MathF.Round(r.X + r.Width)), y1 = Math.Min(t.Y + t.H, (int)MathF.Round(r.Y + r.Height));
        if (x1 <= x0 || y1 <= y0) return false;
        if (_count == _stack.Length) Array.Resize(ref _stack, _count * 2);
        _stack[_count++] = (x0, y0, x1 - x0, y1 - y0);
        Apply();
        return true;
    }

    public void Pop()
    {
        if (_count == 0) throw new InvalidOperationException("No clip to pop.");
        _count--;
        Apply();
    }

    private void Apply()
    {
        if (_count == 0) { Raylib.EndScissorMode(); return; }
        var t = _stack[_count - 1];
        Raylib.BeginScissorMode(t.X, t.Y, t.W, t.H);
    }
}
