/*
 * Checks which characters FontSet.CodepointsFor collects for the font: a built-in base set plus
 * whatever the .txt and .json files under a content folder use. The first test runs on the real
 * content, the others on a missing or temporary folder.
 */
using Quillmere.Desktop;
using Quillmere.Platform;

namespace Quillmere.Tests.Desktop;

public class FontSetTests
{
    [Fact]
    public void Every_character_of_the_language_and_data_files_is_in_the_font()
    {
        var root = new ContentFiles().Root;
        var set = FontSet.CodepointsFor(root);
        var files = Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".txt", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            .ToList();
        // Without this, a wrong content root would let the test pass with nothing checked.
        Assert.NotEmpty(files);

        var missing = new List<string>();
        // Runes rather than chars, so a character outside the basic plane counts as one code point
        // instead of two surrogates. Control characters and the byte order mark need no glyph and
        // are skipped.
        foreach (var file in files)
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                if (rune.Value >= 32 && rune.Value != 0xFEFF && !set.Contains(rune.Value))
                    missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetRelativePath(root, file)}");
        Assert.Empty(missing.Distinct());
    }

    [Fact]
    public void The_font_holds_ascii_polish_letters_and_typographic_marks_even_without_content()
    {
        // The random name makes sure the folder does not exist; that must yield the base set, not
        // an error.
        var set = FontSet.CodepointsFor(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid().ToString("N")));
        foreach (var c in "AZaz09 ~!?ąćęłńóśźżĄĆĘŁŃÓŚŹŻ–—…„”«»€°")
            Assert.Contains((int)c, set);
        Assert.DoesNotContain('\n', set);
    }

    [Fact]
    public void Characters_come_from_text_and_data_files_only_and_control_characters_never()
    {
        var dir = Directory.CreateTempSubdirectory("quillmere-font-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "lang"));
            // Starts with a byte order mark and holds a tab and a line break, none of which may
            // reach the set.
            File.WriteAllText(Path.Combine(dir, "lang", "pl.txt"), "\uFEFFŻółw\tząb\r\n");
            File.WriteAllText(Path.Combine(dir, "names.json"), "[\"Šárka ✓\"]");
            // The .md extension is not read, so these two letters would appear only if the file
            // filter let it through.
            File.WriteAllText(Path.Combine(dir, "notes.md"), "ß Ω");

            var set = FontSet.CodepointsFor(dir);

            Assert.Contains((int)'Š', set);
            Assert.Contains((int)'✓', set);
            Assert.DoesNotContain((int)'ß', set);
            Assert.DoesNotContain((int)'Ω', set);
            Assert.DoesNotContain(0xFEFF, set);
            Assert.DoesNotContain((int)'\t', set);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_content_file_that_is_not_utf8_is_refused_naming_it()
    {
        var dir = Directory.CreateTempSubdirectory("quillmere-font-").FullName;
        try
        {
            string bad = Path.Combine(dir, "en.txt");
            // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is no continuation byte, so strict
            // decoding must fail instead of putting in a replacement character.
            File.WriteAllBytes(bad, [0x48, 0x69, 0xC3, 0x28]);

            var ex = Assert.Throws<ContentMissingException>(() => FontSet.CodepointsFor(dir));
            // The exception carries the full path, so whoever edits the content can tell which
            // file to repair.
            Assert.Equal(bad, ex.FilePath);
            Assert.Contains("UTF-8", ex.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
