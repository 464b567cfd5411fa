using Quillmere.Platform;

namespace Quillmere;

/// <summary>Triangles for our pictures, with their corners put in the order the window draws.</summary>
internal static class PictureWinding
{
    /// <summary>
    /// Adds a triangle whose corners go counter-clockwise as seen (y down); the window culls the other order,
    /// so a triangle written either way still shows.
    /// </summary>
    public static Picture Tri(this Picture p, float x1, float y1, float x2, float y2, float x3, float y3, Rgba c) =>
        IsSeenCounterClockwise(x1, y1, x2, y2, x3, y3) ? p.Triangle(x1, y1, x2, y2, x3, y3, c) : p.Triangle(x1, y1, x3, y3, x2, y2, c);

    public static bool IsSeenCounterClockwise(float x1, float y1, float x2, float y2, float x3, float y3) =>
        (x2 - x1) * (y3 - y1) - (y2 - y1) * (x3 - x1) <= 0;
}
