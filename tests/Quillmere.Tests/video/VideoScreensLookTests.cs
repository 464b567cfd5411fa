/*
 * Fills the production card, a video row and the comments window with very long texts in both
 * languages and looks for labels that spill over. LabelFit walks the elements and reports each
 * overflow, so an empty result means that the texts fit. It skips inactive elements, so whatever
 * is to be measured must be shown first.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Video;

/// <summary>With the fixed metrics (each character half its font size wide), the longest texts fit their boxes.</summary>
public class VideoScreensLookTests
{
    /// <summary>The longest composed titles the language files make, in each language.</summary>
    private static readonly string[] LongTitles =
    {
        "Vlog: Przemeblowanie pokoju przed ważnym sprawdzianem #1234",
        "Vlog: A trip to the allotment in the middle of the night #1234",
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_production_card_fits_its_longest_texts(int language)
    {
        var f = new VideoFixture(language);
        f.MyMovies.CategoryList[2] = language == 1 ? "Questions and answers" : "Pytania i odpowiedzi";
        f.Studio.GUIT[CreatorStudioVideo.ChannelSource].Text = "KanałMerrowina_2026";
        f.DownBox.Subs = 1000;
        // Start opens the screen and rolls the outcomes; the long result texts are written only
        // afterwards, so that this frame cannot replace them.
        f.Start(VideoFixture.Vlog(id: 1234, category: 2, title: LongTitles[language], record: 10, edit: 10, publish: 12), new GenerationDraws());
        var t = f.Studio.GUIT;
        t[8].Text = f.Studio.TextLanguages[2];
        t[9].Text = "123.4 M";
        t[10].Text = "999.9 K";
        t[11].Text = "5";
        t[12].Text = "123.4 K / 24.6 K";
        // Shown by hand, since the production is not run to its end and a hidden badge would not
        // be measured.
        f.Studio.GUIR[CreatorStudioVideo.DoneBadge].Active = true;

        Assert.Empty(LabelFit.Overflows(f.Studio.GUIR[WindowLayout.Root]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_video_row_and_the_comment_rows_fit_their_longest_texts(int language)
    {
        var f = new VideoFixture(language);
        var pools = f.MyMovies.Comments;
        pools.Gim[0] = "Najlepszy film w tym tygodniu, czekam na kolejny!";
        f.MyMovies.CategoryList[16] = "Gry jednoosobowe";
        var comments = new List<ComentData>
        {
            new() { Autor = "PiksloweSerduszko19", Likes = 48_000 },
            new() { Autor = "ala", Likes = 0 },
        };
        f.MyMovies.AddVideoToBase(false, 1234, 16, 0, LongTitles[language], 123_400_000, 999_900, comments, new(123_400, 24_600), false);
        // The comment rows are measured in the open window, so the row is tapped and the animation
        // awaited.
        f.H.Tap(f.MyMovies.Movies[0]);
        f.H.StepUntil(() => f.Comments.etap_AnimWindowOn == 2);

        // Joining the findings into one string makes a failure print each overflowing text with
        // its sizes.
        Assert.Equal("", string.Join("\n", LabelFit.Overflows(f.MyMovies.Movies[0])));
        Assert.Empty(LabelFit.Overflows(f.Comments.GUIR[WindowLayout.Root]));
        var first = f.Comments.List.Children[0];
        var badge = first.Get("Image");
        // LabelFit measures only labels, so the badge's right edge needs a check of its own.
        Assert.True(badge.LocalX + badge.Width <= 127.5f + 16, "the badge stays inside the row");
    }
}
