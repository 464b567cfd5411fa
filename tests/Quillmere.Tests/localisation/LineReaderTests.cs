namespace Quillmere.Tests.Localisation;

public class LineReaderTests
{
    [Theory]
    [InlineData("one\\ntwo", new[] { "one\ntwo" })]
    [InlineData("a\\tb", new[] { "a\\tb" })]               // any other letter keeps its backslash
    [InlineData("end\\", new[] { "end\\" })]               // a trailing backslash stays
    [InlineData("x\\\\ny", new[] { "x\\\ny" })]            // the first backslash stays, the second pair breaks
    [InlineData("a\\nn", new[] { "a\nn" })]                // only the n right after the backslash is consumed
    [InlineData("a\nb", new[] { "a", "b" })]
    [InlineData("a\r\nb", new[] { "a", "b" })]
    [InlineData("a\rb", new[] { "a", "b" })]
    [InlineData("a\r\n", new[] { "a" })]                   // a break after the last line adds nothing
    [InlineData("a\n\nb\n", new[] { "a", "", "b" })]       // an empty line is an entry
    [InlineData("\n", new[] { "" })]
    [InlineData("", new string[0])]
    [InlineData("\uFEFFa\nb", new[] { "a", "b" })]         // a byte-order mark is ignored
    public void Lines_are_split_and_decoded_as_the_file_format_says(string text, string[] expected)
    {
        Assert.Equal(expected, new LineReader(text).ReadAllDecoded());
    }
}
