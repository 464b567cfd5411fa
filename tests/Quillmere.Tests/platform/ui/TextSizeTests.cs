using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

/// <summary>
/// The player's text size: a text takes the largest size up to the chosen one that its box holds (or what it took
/// at 100 %, when that was more), and never cuts a word it did not cut at 100 %. Fixed metrics: a character is half
/// the size wide, a line the size + 2 high.
/// </summary>
public sealed class TextSizeTests
{
    private static Label Text(string text, float w, float h, bool wrap, float scale)
    {
        var engine = new Engine();
        TextMetrics.Current = FixedTextMetrics.Instance;
        engine.Access.TextScale = scale;
        var e = new Element("Text") { Size = new Vector2(w, h) };
        var label = new Label { Text = text, FontSize = 10, Wrap = wrap };
        e.Graphic = label;
        return label;
    }

    [Theory]
    [InlineData("ABCD", 40, 20, false, 1.5f, 15f)]       // room enough: the full 150 %
    [InlineData("ABCD", 40, 20, false, 1.25f, 12.5f)]
    [InlineData("ABCD", 24, 20, false, 1.5f, 11.875f)]   // as far as the width allows, in eighths of the growth
    [InlineData("ABCD", 40, 12, false, 1.5f, 11.875f)]   // as far as the height allows
    [InlineData("ABCD", 10, 20, false, 1.5f, 10f)]       // already wider than its box at 100 %: stays as designed
    [InlineData("aa bb", 30, 12, true, 1.5f, 11.875f)]   // a wrapped text grows while it stays on the lines it fits
    [InlineData("abcdef", 30, 100, true, 1.5f, 10f)]     // a word that would have to be cut keeps the designed size
    [InlineData("ABCD", 40, 20, false, 1f, 10f)]
    public void A_text_grows_as_far_as_its_box_allows(string text, float w, float h, bool wrap, float scale, float size)
    {
        var layout = Text(text, w, h, wrap, scale).Layout();
        Assert.Equal(size, layout.Size, 3);
        Assert.False(layout.CutWord);
    }

    [Fact]
    public void The_preferred_size_is_the_chosen_one_so_boxes_sized_by_it_let_the_text_grow_whole()
    {
        var label = Text("aa bb cc", 30, 10, true, 1.5f);
        Assert.Equal((60f, 3 * 17f), (label.PreferredWidth, label.PreferredHeight));
        label.Owner!.Size = new Vector2(30, label.PreferredHeight);
        Assert.Equal((15f, 3), (label.Layout().Size, label.Layout().Lines.Length));
    }

    [Fact]
    public void A_change_of_text_size_lays_the_text_out_again()
    {
        var label = Text("ABCD", 40, 20, false, 1f);
        Assert.Equal(10f, label.Layout().Size);
        AccessSettings.Current.TextScale = 1.5f;
        Assert.Equal(15f, label.Layout().Size);
    }
}
