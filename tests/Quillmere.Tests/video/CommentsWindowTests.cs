/*
 * Checks the window that lists a video's comments, driven by taps and the back key through the
 * headless harness. WithPools builds a fixture whose comment texts can be recognised, f.List puts
 * videos with chosen comments into the list, and Open taps a video's row and runs frames until the
 * window is up. The tests then read labels, positions and active flags from the row elements by
 * their child paths. A video must be listed before Open is called, because the tapped row has to
 * exist.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Video;

public class CommentsWindowTests
{
    /// <summary>
    /// Each pool gets its own word plus the index, so a shown text reveals both the pool and the
    /// entry it was read from: Id_Type 2 with ID_Des 49 must give "critic 49", the last entry
    /// filled here.
    /// </summary>
    private static VideoFixture WithPools()
    {
        var f = new VideoFixture();
        var pools = f.MyMovies.Comments;
        for (int i = 0; i < 50; i++)
        {
            pools.Gim[i] = "cheer " + i;
            pools.Dob[i] = "remark " + i;
            pools.Sla[i] = "critic " + i;
        }
        return f;
    }

    /// <summary>
    /// The tap only starts the opening animation, so frames run until its stage reaches 2 and the
    /// rows are read after that.
    /// </summary>
    private static void Open(VideoFixture f, Element row)
    {
        f.H.Tap(row);
        f.H.StepUntil(() => f.Comments.etap_AnimWindowOn == 2);
    }

    [Fact]
    public void Each_comment_gets_a_row_with_its_author_likes_and_the_text_of_its_kind()
    {
        var f = WithPools();
        var comments = new List<ComentData>
        {
            new() { Autor = "ala", Id_Type = 0, ID_Des = 3, Likes = 12 },
            new() { Autor = "bartek_gra", Id_Type = 1, ID_Des = 0, Likes = 4 },
            new() { Autor = "celina", Id_Type = 2, ID_Des = 49, Likes = 0 },
        };
        f.List(1, comments);
        Open(f, f.MyMovies.Movies[0]);

        var rows = f.Comments.List.Children;
        Assert.Equal(3, rows.Count);
        Assert.Equal(new[] { "ala", "bartek_gra", "celina" }, rows.Select(r => r.Label!.Text));
        Assert.Equal(new[] { "12", "4", "0" }, rows.Select(r => r.Get("Image/Title (2)").Label!.Text));
        Assert.Equal(new[] { "cheer 3", "remark 0", "critic 49" }, rows.Select(r => r.Get("Des").Label!.Text));
        // Positions are measured from the template: the first row sits 5 below it and each further
        // one 70 lower.
        float templateY = f.Comments.Style.LocalY;
        Assert.Equal(new[] { templateY - 5, templateY - 75, templateY - 145 }, rows.Select(r => r.LocalY));
        Assert.Equal(new[] { true, true, false }, rows.Select(r => r.Get("Line").Active));
    }

    /// <summary>
    /// The expected x adds 6.5 per character of the name and 5 per digit of the likes to a base of
    /// −127.5, so "ala" with 12 likes gives 19.5 + 10 − 127.5 = −98.
    /// </summary>
    [Theory]
    [InlineData("ala", 12, 3 * 6.5f + 2 * 5f - 127.5f)]
    [InlineData("bartek_gra", 4, 10 * 6.5f + 5f - 127.5f)]
    [InlineData("x", 1500, 6.5f + 4 * 5f - 127.5f)]
    public void The_likes_badge_follows_the_authors_name_by_their_preferred_widths(string author, int likes, float x)
    {
        var f = WithPools();
        f.List(1, new List<ComentData> { new() { Autor = author, Likes = likes } });
        Open(f, f.MyMovies.Movies[0]);
        var badge = f.Comments.List.Children[0].Get("Image");
        Assert.Equal(new System.Numerics.Vector3(x, 35, 0), badge.LocalPosition);
    }

    [Fact]
    public void Opening_another_video_rebuilds_the_rows_and_the_back_key_closes_the_window()
    {
        var f = WithPools();
        f.List(1, new List<ComentData> { new() { Autor = "a" }, new() { Autor = "b" } });
        f.List(2, new List<ComentData> { new() { Autor = "z", Id_Type = 2, ID_Des = 5 } });
        Open(f, f.MyMovies.Movies[0]);
        Assert.Equal(2, f.Comments.List.Children.Count);

        f.H.Escape();
        f.H.StepUntil(() => !f.Comments.animWindowOn);
        Open(f, f.MyMovies.Movies[1]);
        var row = Assert.Single(f.Comments.List.Children);
        Assert.Equal(("z", "critic 5"), (row.Label!.Text, row.Get("Des").Label!.Text));
        // A single row is also the last one, so it has no dividing line.
        Assert.False(row.Get("Line").Active);
    }

    [Fact]
    public void A_press_that_names_no_listed_row_opens_nothing()
    {
        var f = WithPools();
        f.List(1, new List<ComentData> { new() { Autor = "a" } });
        f.Comments.OpenKomments();                             // nothing pressed yet
        Assert.False(f.Comments.animWindowOn);

        Open(f, f.MyMovies.Movies[0]);
        f.H.Escape();
        f.H.StepUntil(() => !f.Comments.animWindowOn);
        // Emptying the list removes the row that was pressed last, so the remembered press no
        // longer leads to a video.
        f.MyMovies.DelayList();
        f.Comments.OpenKomments();                             // the pressed row is gone
        f.H.Step(3);
        Assert.False(f.Comments.animWindowOn);
    }
}
