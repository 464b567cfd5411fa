/*
 * Checks the separate atlases kept for the characters of picture marks. RequireMark adds
 * characters and flags the atlases as stale, RebuildStaleMarks brings them up to date, and Marks
 * then returns the atlas for a size. The tests follow that order and compare the result with the
 * ordinary text atlas from Get.
 */
using Quillmere.Desktop;
using Raylib_cs;

namespace Quillmere.Tests.Desktop;

/// <summary>Atlases are made without a window here: raylib rasterises them and gives them no texture.</summary>
public sealed class MarkAtlasTests : IDisposable
{
    /// <summary>
    /// A null content folder leaves the built-in characters, which include the Polish letters that
    /// the text atlas needs for the width comparison.
    /// </summary>
    private readonly FontSet _fonts = new(FontLocator.Find(null), FontSet.CodepointsFor(null));

    public void Dispose() => _fonts.Dispose();

    [Theory]
    [InlineData("$", 12)]
    [InlineData("LIVE$", 12)]   // raylib's own packing leaves one of these, and one below, without a box
    [InlineData("#?+0123456789K", 44)]
    [InlineData("ŁÓDŹ", 36)]
    public unsafe void A_marks_atlas_holds_every_character_met_apart_and_measures_as_the_text_atlas_does(string marks, int size)
    {
        _fonts.RequireMark(marks);
        Assert.True(_fonts.MarksStale);
        _fonts.RebuildStaleMarks();
        var atlas = _fonts.Marks(size);
        var font = atlas.Font;

        // The space the marks' set starts with, and each character once.
        Assert.Equal(marks.Distinct().Count() + 1, font.GlyphCount);
        // The space draws nothing, so it alone may lack a box.
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value != ' ') Assert.True(font.Recs[i].Width > 0 && font.Recs[i].Height > 0, $"glyph {(char)font.Glyphs[i].Value} has no box");
        for (int i = 0; i < font.GlyphCount; i++)
        for (int j = i + 1; j < font.GlyphCount; j++)
        {
            Rectangle a = font.Recs[i], b = font.Recs[j];
            // Two boxes are apart when at least 4 pixels separate them along one axis; a smaller
            // gap could let filtering pick up a neighbour's edge.
            bool apart = a.X + a.Width + 4 <= b.X || b.X + b.Width + 4 <= a.X || a.Y + a.Height + 4 <= b.Y || b.Y + b.Height + 4 <= a.Y;
            Assert.True(apart, $"glyphs {i} and {j} overlap or touch within their padding");
        }
        var text = _fonts.Get(size, bold: false);
        foreach (char c in marks) Assert.Equal(text.Width(c.ToString()), atlas.Width(c.ToString()));
        // The whole string is measured too, because matching single widths would not reveal a
        // difference in the spacing between characters.
        Assert.Equal(text.Width(marks), atlas.Width(marks));
    }

    [Fact]
    public void Marks_met_again_change_nothing_and_a_new_character_remakes_only_the_marks_atlases()
    {
        _fonts.RequireMark("$");
        _fonts.RebuildStaleMarks();
        var text = _fonts.Get(20, bold: false);
        var marks = _fonts.Marks(20);

        // Repeating a known character adds nothing, so the same atlas object must come back
        // without a rebuild.
        _fonts.RequireMark("$$");
        Assert.False(_fonts.MarksStale);
        Assert.Same(marks, _fonts.Marks(20));

        _fonts.RequireMark("$1");
        _fonts.RebuildStaleMarks();
        Assert.NotSame(marks, _fonts.Marks(20));
        Assert.Same(text, _fonts.Get(20, bold: false));
        // The space, "$" and "1".
        Assert.Equal(3, _fonts.Marks(20).Font.GlyphCount);
    }
}
