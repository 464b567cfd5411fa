/*
 * Runs TlanslationGame.TranslateVideo on the objects of a VideoFixture and checks which texts it
 * leaves there. Category names are checked by position, so each expected list also fixes the order
 * in which the types and the games are numbered. Language 1 gives English texts and language 0
 * Polish ones.
 */
namespace Quillmere.Tests.Video;

public class VideoTranslationTests
{
    /// <summary>The chooser's upgrade ids of the video types in type order.</summary>
    private static readonly int[] TypeIds = { 0, 2, 5, 8, 7, 3, 6, 10, 13, 1, 4, 11, 12 };

    [Fact]
    public void The_game_pass_names_the_categories_fills_the_comment_pools_and_the_phase_names()
    {
        var f = new VideoFixture(language: 1);
        var m = f.MyMovies;
        // Entries 13 to 15 lie between the thirteen type names (0 to 12) and the eight game names
        // (16 to 23); the markers show that the pass leaves them as they were.
        for (int i = 13; i <= 15; i++) m.CategoryList[i] = "scene " + i;
        var pass = new TlanslationGame { MyMovies = m, CreatorStudioVideo = f.Studio };

        pass.TranslateVideo(TypeIds);

        Assert.Equal(new[] { "Vlogs", "Daily vlogs", "Q&A", "Vlog series", "Reviews", "Cooking", "Family videos", "Sport", "Pranks", "Tags", "Shows", "Talk shows", "Own tags" },
            m.CategoryList.Take(13));
        Assert.Equal(new[] { "scene 13", "scene 14", "scene 15" }, m.CategoryList.Skip(13).Take(3));
        Assert.Equal(new[] { "Basic games", "Retro games", "Singleplayer games", "Multiplayer games", "Online games", "Block worlds", "Co-op games", "For game fans" },
            m.CategoryList.Skip(16).Take(8));
        Assert.Equal("LIVE", m.CategoryList[29]);
        Assert.Equal(("I love this channel!", "Interesting video, if a bit long.", "The editing needs work, too many cuts."),
            (m.Comments.Gim[0], m.Comments.Dob[0], m.Comments.Sla[49]));
        // The samples above look at one entry of a pool; this catches a blank left anywhere else.
        Assert.All(new[] { m.Comments.Gim, m.Comments.Dob, m.Comments.Sla }, pool => Assert.DoesNotContain("", pool));
        Assert.Equal(new[] { "Recording", "Editing", "Publishing" }, f.Studio.TextLanguages);
    }

    [Fact]
    public void Only_the_video_types_the_chooser_has_are_named()
    {
        var f = new VideoFixture(language: 0);
        for (int i = 0; i < f.MyMovies.CategoryList.Count; i++) f.MyMovies.CategoryList[i] = ""; // the scene's own pass named them all
        // Two ids should name two entries, so the third must stay blank.
        new TlanslationGame { MyMovies = f.MyMovies, CreatorStudioVideo = f.Studio }.TranslateVideo(new[] { 0, 2 });
        Assert.Equal(new[] { "Vlogi", "Vlogi codzienne", "" }, f.MyMovies.CategoryList.Take(3));
    }
}
