/*
 * Checks the upgrade trees as data and as shown to the player. The first tests load the real
 * content file and ask whether each upgrade can be reached, has its own symbol and has a
 * description where one is expected. The next one damages a single field in a parsed copy and
 * expects the parser to refuse it with the file and entry named. The last builds the upgrade scene
 * in each language and compares its texts with the translation lines.
 */
using System.Text.Json.Nodes;
using Quillmere.Platform;

namespace Quillmere.Tests.Progression;

/// <summary>The tree data file and the texts the translation pass gives the trees.</summary>
public class UpgradeDataTests
{
    /// <summary>
    /// The files are shared, but Data loads the trees again on each read, so no test can see
    /// changes made by another.
    /// </summary>
    private static readonly ContentFiles Content = new();
    private static UpgradeTrees Data => UpgradeTrees.Load(Content);

    [Fact]
    public void Every_upgrade_can_be_reached_from_a_root_so_a_player_can_buy_them_all()
    {
        // Video and game upgrades name one prerequisite, live ones a list. Wrapping the single
        // value in an array lets one search serve all three trees, and the live tree starts from
        // two roots.
        Assert.Equal(0, Reached(Data.Video.Select(e => new[] { e.Last }).ToArray(), roots: 1).Count(r => !r));
        Assert.Equal(0, Reached(Data.Game.Select(e => new[] { e.Last }).ToArray(), roots: 1).Count(r => !r));
        Assert.Equal(0, Reached(Data.Live.Select(e => e.Last).ToArray(), roots: 2).Count(r => !r));
        Assert.Equal((1, 1, 5, 5), (Data.Video[0].Price, Data.Game[0].Price, Data.Live[0].Price, Data.Live[1].Price));
    }

    // Buys whatever has a bought prerequisite until nothing more can be bought.
    private static bool[] Reached(int[][] last, int roots)
    {
        // The roots count as bought from the start, whatever their own prerequisite says.
        var bought = Enumerable.Range(0, last.Length).Select(i => i < roots).ToArray();
        for (bool more = true; more;)
        {
            // Another pass runs only if the last one bought something, so the loop must end. Two
            // entries that need only each other are never bought and stay false, which is how a
            // cut-off group shows up.
            more = false;
            // Any one bought prerequisite is enough. Negative values mean none and are skipped
            // before they could be used as an index.
            for (int i = roots; i < last.Length; i++)
                if (!bought[i] && last[i].Any(k => k >= 0 && bought[k])) bought[i] = more = true;
        }
        return bought;
    }

    [Fact]
    public void Every_upgrade_has_its_own_picture_and_a_description_in_both_languages_unless_the_pass_composes_it()
    {
        // An unknown kind yields a fallback drawing. An icon with the same shapes therefore has no
        // picture of its own.
        var unknown = UpgradeArt.Symbol("no such kind").Shapes;
        var icons = Data.Video.Select(e => e.Icon).Concat(Data.Live.Select(e => e.Icon)).Concat(Data.Game.Select(e => e.Icon));
        Assert.All(icons, kind => Assert.False(UpgradeArt.Symbol(kind).Shapes.SequenceEqual(unknown), kind));

        // Live upgrades 5, 7 and 9 are left out because their texts are composed from a percentage
        // and a shared line; in the data they must have no description.
        var described = Data.Video.Select(e => e.Description).Concat(Data.Game.Select(e => e.Description))
            .Concat(Data.Live.Where((_, i) => i is not (5 or 7 or 9)).Select(e => e.Description));
        // A description is a line of our own (the language tests check that every such line holds text in both languages).
        Assert.All(described, d => Assert.True(d is { } line && Lines.Blocks.Any(b => b.Filled.Any(r => line >= r.First && line <= r.Last)), $"line {d}"));
        Assert.All(new[] { 5, 7, 9 }, i => Assert.Null(Data.Live[i].Description));
    }

    /// <summary>
    /// The cases cover an upgrade that requires itself, indexes beyond the tree (40 and 12), no
    /// prerequisite on an entry that is not a root, an empty list, and a missing cell.
    /// </summary>
    [Theory]
    [InlineData("video", 3, "last", 3, "video upgrade 3 without a valid prerequisite")]
    [InlineData("game", 5, "last", 40, "game upgrade 5 without a valid prerequisite")]
    [InlineData("video", 6, "last", -1, "video upgrade 6 without a valid prerequisite")]
    [InlineData("live", 4, "last", null, "live upgrade 4 without a prerequisite")]
    [InlineData("live", 6, "last", 12, "live upgrade 6 with a prerequisite out of the tree")]
    [InlineData("game", 2, "cell", null, "game upgrade 2 with no cell")]
    public void A_tree_no_player_could_complete_is_refused_with_the_file_and_the_entry(string tree, int id, string field, int? value, string fault)
    {
        // Each case parses its own copy of the real file, so the one changed field is the only
        // thing that can be refused.
        var json = JsonNode.Parse(Content.ReadText(UpgradeTrees.File))!;
        var entry = json[tree]![id]!;
        // The field has to keep the type its tree uses: a list for live prerequisites, a number
        // elsewhere. A null value thus becomes an empty list for the live tree and a JSON null for
        // the cell.
        entry[field] = field == "last" && tree == "live" ? new JsonArray(value is { } v ? new JsonNode[] { v } : Array.Empty<JsonNode>())
            : value is { } n ? JsonValue.Create(n) : null;

        var e = Assert.Throws<ContentMissingException>(() => UpgradeTrees.Parse(json.ToJsonString(), "upgrades.json"));
        Assert.Equal("upgrades.json", e.FilePath);
        Assert.Contains(fault, e.Message);
    }

    [Theory]
    [InlineData(0, "Koszt w punktach:", "Vlogi", "Podstawowe gry", "Vlog na żywo")]
    [InlineData(1, "Cost in points:", "Vlogs", "Basic games", "Live vlog")]
    public void The_pass_gives_every_upgrade_its_title_line_and_composes_the_audience_descriptions(int language, string costPrefix,
        string firstVideo, string firstGame, string firstLive)
    {
        var s = new UpgradeScene(language: language);
        // Looks a line up by number in the current language, so it must be used after the scene
        // has been built with that language.
        string Line(int id) => TlanslationGame.T("", id);

        Assert.Equal(new[] { Line(64), Line(65) }, s.Window.TextLanguages);
        Assert.Equal(costPrefix, s.Window.TextLanguages[0]);
        // Titles occupy consecutive lines in tree order, 14 each for video and game and 10 for
        // live, so adding an upgrade means extending its block of lines too.
        Assert.Equal(Enumerable.Range(Lines.Design.VideoUpgradeTitle, 14).Select(Line), s.Video.VideoUpgrade.Select(u => u.Title));
        Assert.Equal(Enumerable.Range(Lines.Design.GameUpgradeTitle, 14).Select(Line), s.Game.GameUpgrade.Select(u => u.Title));
        Assert.Equal(Enumerable.Range(Lines.Design.LiveUpgradeTitle, 10).Select(Line), s.Live.LiveUpgrade.Select(u => u.Title));
        Assert.Equal((firstVideo, firstGame, firstLive), (s.Video.VideoUpgrade[0].Title, s.Game.GameUpgrade[0].Title, s.Live.LiveUpgrade[0].Title));

        var live = s.Live.LiveUpgrade;
        // The audience upgrades raise a stream's viewers 1.3, 1.6 and 2.25 times (the design cut them to 5, 10 and 15 %).
        Assert.Equal("+30% " + Line(Lines.LiveAudience), live[5].Description);
        // The percentage is the gain over 1, so 1.6 times reads +60%. This text begins with two
        // line breaks, which are part of the expected value.
        Assert.Equal("\n\n+60% " + Line(Lines.LiveAudience), live[7].Description);
        Assert.Equal("+125% " + Line(Lines.LiveAudience), live[9].Description);
        Assert.Equal(Line(Data.Video[3].Description!.Value), s.Video.VideoUpgrade[3].Description);

        // The root was selected before the pass; its details show the new texts.
        Assert.Equal(firstVideo, s.Video.TitleText!.Text);
        // The number after the prefix is the root's price of 1.
        Assert.Equal(costPrefix + " 1", s.Video.PointsRequiredText!.Text);
    }
}
