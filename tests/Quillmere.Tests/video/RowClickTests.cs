/*
 * Checks that a press on any part of a video row opens the comments of that same row. Four videos
 * are listed, and each case opens and closes the comments of two rows in turn, with either a
 * normal or a quick tap.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Video;

/// <summary>Rows of the channel's video list take every click where it was pressed, on any part of the row.</summary>
public class RowClickTests
{
    /// <summary>
    /// Each video gets a comment because a row without any opens nothing.
    /// </summary>
    private static VideoFixture WithFourVideos()
    {
        var f = new VideoFixture();
        for (int id = 1; id <= 4; id++)
            f.List(id, new List<ComentData> { new() { Autor = "ala" + id, Id_Type = 0, ID_Des = id, Likes = id } });
        f.H.Step();
        return f;
    }

    private static Element Row(VideoFixture f, int index) => f.MyMovies.Movies[index];

    /// <summary>
    /// Waits until the window is gone, so that it cannot cover the next row to be tapped.
    /// </summary>
    private static void CloseComments(VideoFixture f)
    {
        f.Comments.CloseButton();
        f.H.StepUntil(() => !f.Comments.animWindowOn, 600);
    }

    [Theory]
    [InlineData("Icon", true)]
    [InlineData("Title", true)]
    [InlineData("Category", true)]
    [InlineData("Icon", false)]
    [InlineData("Title", false)]
    [InlineData("Statistic", false)]
    public void A_click_on_any_part_of_a_row_opens_that_rows_comments(string part, bool quick)
    {
        var f = WithFourVideos();
        // Two different rows are used in one scene, so an index left over from the first opening
        // would be noticed.
        foreach (int index in new[] { 3, 1 })
        {
            var target = Row(f, index).Get(part);
            if (quick) f.H.QuickTap(target); else f.H.Tap(target);
            f.H.StepUntil(() => f.Comments.Window.IsFullyOpen, 600);
            Assert.Equal(index, f.Comments.IdOpen);
            CloseComments(f);
        }
    }
}
