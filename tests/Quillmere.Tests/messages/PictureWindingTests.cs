/*
 * Checks the corner order of each triangle in the icons and avatars, as a wrongly wound one would
 * be missing from the drawn picture.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Messages;

public class PictureWindingTests
{
    [Fact]
    public void Every_triangle_of_the_icons_and_avatars_is_wound_the_way_the_window_draws()
    {
        // The window culls triangles whose corners go clockwise as seen (y down).
        var s = new MessagesScene();
        var pictures = s.Notification.IconList.Concat(s.Creators.YTData.Select(c => c.Avatar));
        var triangles = pictures.SelectMany(p => p.Shapes).Where(x => x.Kind == ShapeKind.Triangle).ToList();
        Assert.NotEmpty(triangles);
        // The cross product of the two edges from the first corner must not be positive. Corners
        // (0,0), (0,1), (1,0) give 0 * 0 - 1 * 1 = -1 and pass; swapping the last two gives 1 and
        // fails. Triangles without area give 0 and pass.
        Assert.All(triangles, t => Assert.True((t.W - t.X) * (t.Y3 - t.Y) - (t.H - t.Y) * (t.X3 - t.X) <= 0, t.ToString()));
    }
}
