using Quillmere.Platform;

namespace Quillmere.Tests.Localisation;

/// <summary>The shipped language files and names list.</summary>
public class LanguageContentTests
{
    /// <summary>Every line id the game reads, as inclusive ranges (our own blocks from the registry); every other line stays empty.</summary>
    private static readonly (int First, int Last)[] ReadLines = new (int First, int Last)[]
    {
        (23, 34),     // intro story, six pages: upper 23 + 2i, lower 24 + 2i
        (64, 65),     // upgrade window prefixes
        (71, 84),     // video upgrade titles, also the video type names
        (91, 105),    // game upgrade titles 0 to 13, block-building category
        (144, 146),   // unlocked, locked, recorded today
        (152, 160),   // recorded count, interest, basic vlog prefix, default-title stems
        (171, 171), (174, 174), (181, 182), (184, 189), // game slots and catalogue
        (212, 214), (219, 219), (232, 233),
        (251, 267),   // day summary labels
        (270, 281),   // day summary closing lines
        (283, 288),   // notification titles
        (297, 307),   // notification descriptions 0 to 10
        (316, 325),   // live upgrade titles
        (329, 331), (333, 333),
        (351, 624),   // title fragments
        (625, 630),   // creator reactions
        (1001, 1050), (1052, 1101), (1103, 1152), // comments by kind
    }.Concat(Lines.Blocks.SelectMany(b => b.Filled)).ToArray();

    private static readonly Lazy<List<string>[]> Files = new(() =>
    {
        var content = new ContentFiles();
        return LanguageSetup.LanguageFiles.Select(p => new LineReader(content.ReadText(p)).ReadAllDecoded()).ToArray();
    });

    /// <summary>Line <paramref name="id"/> (from 1) of language <paramref name="language"/>.</summary>
    private static string Line(int language, int id) => Files.Value[language][id - 1];

    [Fact]
    public void Both_language_files_have_the_same_number_of_lines_and_reach_1152()
    {
        Assert.Equal(Files.Value[0].Count, Files.Value[1].Count);
        Assert.True(Files.Value[0].Count >= Languages.MinimumLines, $"{Files.Value[0].Count} lines");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Exactly_the_lines_the_game_reads_hold_text(int language)
    {
        var wrong = new List<int>();
        for (int id = 1; id <= Files.Value[language].Count; id++)
        {
            bool read = ReadLines.Any(r => id >= r.First && id <= r.Last);
            if (read == string.IsNullOrWhiteSpace(Line(language, id))) wrong.Add(id);
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Our_own_blocks_follow_the_design_lines_in_order_without_overlap_and_fill_only_their_own_lines()
    {
        int end = Languages.MinimumLines;
        foreach (var block in Lines.Blocks)
        {
            Assert.True(block.First > end && block.Last >= block.First, $"{block.Name}: {block.First}-{block.Last} after {end}");
            Assert.All(block.Filled, r => Assert.True(r.First >= block.First && r.Last <= block.Last && r.First <= r.Last,
                $"{block.Name}: {r.First}-{r.Last} outside {block.First}-{block.Last}"));
            end = block.Last;
        }
        Assert.True(end <= Files.Value[0].Count, $"the last block ends at {end}, the files at {Files.Value[0].Count}");
    }

    [Fact]
    public void The_language_files_note_names_every_block_of_our_own_lines()
    {
        var note = new ContentFiles().ReadText("lang/README.md");
        var missing = Lines.Blocks.Select(b => b.First == b.Last ? $"{b.First}" : $"{b.First}-{b.Last}")
            .Where(range => !note.Contains(range + " ")).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Each group of title sections: its first list, its second list and whether the basic-vlog prefix
    /// (line 154) comes first. Every pairing must exist and stay short enough for a title box.
    /// </summary>
    [Theory]
    [InlineData("basic vlogs", 351, 376, 405, true)]
    [InlineData("cooking", 405, 409, 433, false)]
    [InlineData("family 0", 433, 436, 451, false)]
    [InlineData("family 1", 451, 453, 475, false)]
    [InlineData("family 2", 475, 477, 495, false)]
    [InlineData("sport 0", 495, 501, 513, false)]
    [InlineData("sport 1", 513, 515, 526, false)]
    [InlineData("sport 2", 526, 528, 548, false)]
    [InlineData("pranks 0", 548, 550, 559, false)]
    [InlineData("pranks 1", 559, 572, 582, false)]
    [InlineData("tags 0", 582, 625, 625, false)] // the tag group's second list is scene text
    public void Every_title_fragment_list_is_full_and_its_titles_fit_a_title_box(
        string group, int first, int second, int next, bool prefixed)
    {
        const int longestTitle = 56;
        for (int language = 0; language < 2; language++)
        {
            for (int id = first; id < next; id++)
                Assert.False(string.IsNullOrWhiteSpace(Line(language, id)), $"{group}: line {id} is empty");
            var prefix = prefixed ? Line(language, 154) + " " : "";
            var seconds = second < next ? Enumerable.Range(second, next - second) : new[] { 0 };
            foreach (var a in Enumerable.Range(first, second - first))
            foreach (var b in seconds)
            {
                var title = prefix + Line(language, a) + (b > 0 ? " " + Line(language, b) : "");
                Assert.True(title.Length <= longestTitle, $"{group}: \"{title}\" is {title.Length} characters");
            }
        }
    }

    [Theory]
    [InlineData(625, "Zła passa!")]
    [InlineData(626, "Polecenie!")]
    [InlineData(627, "Użytkownik")]
    [InlineData(628, "polubił film. +")]
    [InlineData(629, "zhejtował film. -")]
    [InlineData(630, "widzów")]
    public void Polish_creator_reaction_words_are_the_given_ones(int id, string text)
    {
        Assert.Equal(text, Line(0, id));
    }

    [Fact]
    public void The_names_list_holds_at_least_200_distinct_handles()
    {
        var names = new LineReader(new ContentFiles().ReadText(LanguageSetup.NamesFile)).ReadAllDecoded();
        Assert.True(names.Count >= 200, $"{names.Count} names");
        Assert.All(names, n => Assert.Matches(@"^\S+$", n));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Content_files_use_only_letters_digits_and_common_punctuation()
    {
        const string allowed = " .,:;!?'\"-–—…„”’«»#%&+()/_$~\n"; // "~" signs the greetings
        var content = new ContentFiles();
        foreach (var path in LanguageSetup.LanguageFiles.Append(LanguageSetup.NamesFile))
        {
            var odd = content.ReadText(path)
                .Where(c => c != '\\' && c != '\r' && !IsLatinLetter(c) && !char.IsAsciiDigit(c) && !allowed.Contains(c))
                .Distinct().ToArray();
            Assert.True(odd.Length == 0, $"{path}: {string.Join(" ", odd.Select(c => $"U+{(int)c:X4}"))}");
        }
    }

    private static bool IsLatinLetter(char c) => char.IsAsciiLetter(c) || "ąćęłńóśźżĄĆĘŁŃÓŚŹŻ".Contains(c);
}
