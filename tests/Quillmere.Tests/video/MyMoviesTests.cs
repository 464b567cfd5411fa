/*
 * Checks the channel's video list: what a row shows, how many rows are kept, which comments a tap
 * opens, and how the list is cleared. Videos enter through AddVideoToBase, either directly or by
 * the fixture's List, which does not save them unless asked. Movies and ComentsAll run in
 * parallel, oldest first, and the comments window is told the position in them, not the video's
 * number. Any removal must therefore keep the two lists in step. Clearing goes through the alert
 * dialog, whose right button confirms and whose left one cancels.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Video;

public class MyMoviesTests
{
    /// <summary>
    /// The author's name marks which video a comment belongs to, so a test can tell whose list was
    /// opened.
    /// </summary>
    private static List<ComentData> OneComment(string author) => new() { new ComentData { Autor = author, Likes = 3 } };

    private static string Text(Element row, string path) => row.Get(path).Label!.Text;

    /// <summary>
    /// Going over the limit of five must remove the row, its comments and its element together, or
    /// later taps would open another video's comments.
    /// </summary>
    [Fact]
    public void A_sixth_video_drops_the_oldest_row_with_its_comments_and_the_top_row_opens_the_newest()
    {
        var f = new VideoFixture();
        var lists = Enumerable.Range(1, 6).Select(i => OneComment("fan" + i)).ToList();
        for (int i = 1; i <= 6; i++) f.List(i, lists[i - 1]);
        var m = f.MyMovies;

        Assert.Equal(5, m.Movies.Count);
        Assert.Equal(5, m.MovieListCount);
        Assert.Equal(5, m.Content.Get("AllList").Children.Count);
        Assert.Equal(new[] { "#2", "#3", "#4", "#5", "#6" }, m.Movies.Select(r => Text(r, "Icon/ID")));
        Assert.Equal(lists.Skip(1), m.ComentsAll.Select(c => c.ComentsAll));
        // Five rows of 94 and a margin of 10 make 480.
        Assert.Equal(94 * 5 + 10, m.Content.Height);
        // Newest on top, each older row one row height lower.
        for (int i = 0; i < 4; i++)
            Assert.Equal(94f, m.Movies[i + 1].ScreenPosition.Y - m.Movies[i].ScreenPosition.Y, 3);

        f.H.Tap(m.Movies[4]);
        Assert.True(f.Comments.animWindowOn);
        // Index 4 is video #6: after the oldest was dropped, positions and numbers no longer run
        // together.
        Assert.Equal(4, f.Comments.IdOpen);
        // The comment rows are read only once the opening animation has reached stage 2.
        f.H.StepUntil(() => f.Comments.etap_AnimWindowOn == 2);
        Assert.Equal("fan6", f.Comments.List.Children[0].Label!.Text);
    }

    [Fact]
    public void A_row_shows_its_tile_number_title_category_and_statistics_and_the_first_row_replaces_the_message()
    {
        var f = new VideoFixture();
        var m = f.MyMovies;
        // The row takes its category text from this list when it is added, so the name is set
        // beforehand.
        m.CategoryList[5] = "Gotowanie";
        Assert.True(m.MessT.Active);
        Assert.False(m.ListT.Active);

        m.AddVideoToBase(true, 12, 5, 2, "Mój przepis na zupę", 15_300, 1234, OneComment("ala"), new(1500, 20), false);
        var row = m.Movies[0];
        Assert.False(m.MessT.Active);
        Assert.True(m.ListT.Active);
        Assert.Equal(m.ColorList[2], row.Get("Icon").Image!.Color);
        Assert.Equal(("#12", "Mój przepis na zupę", "Gotowanie"), (Text(row, "Icon/ID"), Text(row, "Title"), Text(row, "Category")));
        // Large numbers are shortened to three digits, so 1234 reads 1.23 K and 1500 reads 1.50 K.
        // The comments figure is the length of the list passed in.
        Assert.Equal(new[] { "15.3 K", "1.23 K", "1", "1.50 K / 20" },
            new[] { Text(row, "Statistic/View/View"), Text(row, "Statistic/Money/Money"), Text(row, "Statistic/Coments/Coments"), Text(row, "Statistic/Likes/Likes") });
        // The save keeps the full numbers, not the shortened texts of the row.
        var saved = Assert.Single(f.SaveGame.ListSaveVideo);
        Assert.Equal((12, 5, 2, 15_300f, 1234f, (1500f, 20f), false), (saved.ID, saved.IDCategory, saved.IDColor, saved.View, saved.Money, saved.Likes, saved.live));

        f.List(13);                                            // the loader's way: not saved again
        Assert.Single(f.SaveGame.ListSaveVideo);
    }

    [Fact]
    public void A_live_row_is_red_with_views_and_money_only()
    {
        var f = new VideoFixture();
        f.List(1);
        f.List(2, new List<ComentData>(), live: true, category: MyMovies.LiveCategory);
        var (plain, live) = (f.MyMovies.Movies[0], f.MyMovies.Movies[1]);
        var red = Rgba.FromBytes(205, 42, 89);

        Assert.Equal(Rgba.White, plain.Image!.Color);
        Assert.Equal(red, live.Image!.Color);
        // The red of live rows is also the last entry of ColorList.
        Assert.Equal(red, f.MyMovies.ColorList[^1]);
        // The icon's colours are swapped on a live row, a white tile with a red number, so that it
        // stands out from the red background.
        Assert.Equal(Rgba.White, live.Get("Icon").Image!.Color);
        Assert.Equal(red, live.Get("Icon/ID").Graphic!.Color);
        Assert.Equal(red, live.Get("Category").Graphic!.Color);
        Assert.Equal("LIVE", Text(live, "Category"));
        foreach (var path in new[] { "Title", "Statistic/View", "Statistic/View/View", "Statistic/Money", "Statistic/Money/Money" })
            Assert.Equal(Rgba.White, live.Get(path).Graphic!.Color);
        Assert.False(live.Get("Statistic/Coments").Active || live.Get("Statistic/Likes").Active);
        Assert.True(plain.Get("Statistic/Coments").Active && plain.Get("Statistic/Likes").Active);
    }

    /// <summary>
    /// A missing list and an empty one must behave alike, both in the count and on a tap.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_without_comments_shows_0_and_a_tap_opens_nothing(bool withEmptyList)
    {
        var f = new VideoFixture();
        f.List(1, withEmptyList ? new List<ComentData>() : null);
        var row = f.MyMovies.Movies[0];
        Assert.Equal("0", Text(row, "Statistic/Coments/Coments"));
        // The extra frames give a wrongly opened window time to show.
        f.H.Tap(row).Step(5);
        Assert.False(f.Comments.animWindowOn);
    }

    /// <summary>
    /// Clearing must also reach the store, or the videos would be loaded again later. LoadMovie
    /// moves from 3 to the stored Movie_Count of 7, which leaves no stored video to load.
    /// </summary>
    [Fact]
    public void The_clear_control_asks_first_and_confirming_empties_the_list_and_skips_every_stored_video()
    {
        var f = new VideoFixture();
        f.Store.SetInt("Movie_Count", 7);
        f.Store.SetInt("LoadMovie", 3);
        f.List(1, OneComment("ala"));
        // Saved on purpose, so that today's save list has an entry to lose; the video before it
        // was only listed.
        f.MyMovies.AddVideoToBase(true, 2, 0, 0, "Dzisiejszy", 10, 1, null, new(1, 0), false);
        f.H.Step();
        var m = f.MyMovies;
        Assert.Equal(0, m.DelayButton.LocalY);
        Assert.Equal(40, m.DelayButton.LocalX);

        f.H.Tap(m.DelayButton);
        Assert.Equal(2, f.Alert.IdAlert);
        Assert.True(f.Alert.animWindowOn);
        // The dialog must have finished opening before its text is read and its button tapped.
        f.H.StepUntil(() => f.Alert.etap_AnimWindowOn == 2);
        Assert.Equal("Opróżnij listę", f.Alert.GUIT[AlertWindows.TitleText].Text);
        f.H.Tap(f.Alert.GUIR[WindowLayout.Content].Get("Right"));

        Assert.Empty(m.Movies);
        Assert.Empty(m.ComentsAll);
        Assert.Empty(m.Content.Get("AllList").Children);
        Assert.Equal(0, m.MovieListCount);
        Assert.Equal(System.Numerics.Vector2.Zero, m.Content.Size);
        Assert.Equal(7, f.Store.GetInt("LoadMovie"));
        Assert.Empty(f.SaveGame.ListSaveVideo);              // today's videos were cleared with the rest
        f.H.StepUntil(() => !f.Alert.animWindowOn);
        // With no rows left the clear control is parked far off its usual place, where its LocalY
        // was 0.
        Assert.Equal(-1000, m.DelayButton.LocalY);

        // Positions start again from 0 after a clear, so video 8 opens index 0. Comments left over
        // from before would show up here as the wrong list.
        var own = OneComment("nowy");
        f.List(8, own);
        Assert.Single(m.Movies);
        Assert.Same(own, m.ComentsAll[0].ComentsAll);
        f.H.Step();
        f.H.Tap(m.Movies[0]);
        Assert.True(f.Comments.animWindowOn);
        Assert.Equal(0, f.Comments.IdOpen);
    }

    [Fact]
    public void Cancelling_the_clear_request_keeps_the_list()
    {
        var f = new VideoFixture();
        f.List(1);
        f.H.Step();
        f.H.Tap(f.MyMovies.DelayButton);
        f.H.StepUntil(() => f.Alert.etap_AnimWindowOn == 2);
        f.H.Tap(f.Alert.GUIR[WindowLayout.Content].Get("Left"));
        f.H.StepUntil(() => !f.Alert.animWindowOn);
        Assert.Single(f.MyMovies.Movies);
        // LoadMovie was never written in this test, so 0 means that cancelling left the store
        // untouched.
        Assert.Equal(0, f.Store.GetInt("LoadMovie"));
    }
}
