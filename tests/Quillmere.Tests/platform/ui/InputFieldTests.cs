using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

/// <summary>The text field as a desktop player meets it: the box's own limit, refused characters, Enter and leaving.</summary>
public class InputFieldTests
{
    // Headless text is 0.5 × the font size per UTF-16 unit: a 200-wide field of size 16 has a 184-wide text, 23 units.
    private static (Headless H, InputField Field, List<string> Confirmed) Scene()
    {
        var confirmed = new List<string>();
        InputField field = null!;
        var h = new Headless();
        h.Engine.RegisterScene(0, s =>
        {
            var e = Ui.InputField(s.Root, "Title", "Tytuł", 0, 0, 200, 30, limit: 60);
            field = e.Input!;
            field.LimitToWidth = true;
            field.OnSubmit = () => confirmed.Add(field.Text);
            Ui.Panel(s.Root, "Elsewhere", 0, -200, 100, 40, Rgba.White);
        });
        h.Load(0).Step();
        h.Tap("Title");
        return (h, field, confirmed);
    }

    [Theory]
    [InlineData("ą", 100_000, 23)]
    [InlineData("Zażółć ", 50, 23)]
    [InlineData("\U0001F3AC", 40, 22)]   // a pair of UTF-16 units is never split
    public void A_long_paste_is_cut_where_the_box_is_full(string piece, int times, int length)
    {
        var (h, field, _) = Scene();
        h.Paste(string.Concat(Enumerable.Repeat(piece, times)));
        Assert.Equal(length, field.Text.Length);
        Assert.Equal(string.Concat(Enumerable.Repeat(piece, times))[..length], field.Text);
        h.Type("xy");                                 // only what still fits: one unit at most
        Assert.Equal(23, field.Text.Length);
        h.Backspace().Type("ę");
        Assert.EndsWith("ę", field.Text);
    }

    [Fact]
    public void Control_characters_are_not_taken_and_typing_keeps_every_letter_as_typed()
    {
        var (h, field, _) = Scene();
        h.Type("Ą\u0007ć\u001B Ę\u007Fł\u0000");
        Assert.Equal("Ąć Ęł", field.Text);
        h.Paste("\tŁąka\r\nżółta\u0008");                  // a pasted tab or line break parts words
        Assert.Equal("Ąć Ęł Łąka żółta", field.Text);
    }

    [Fact]
    public void Enter_confirms_the_field_and_leaves_it_and_a_press_elsewhere_leaves_without_confirming()
    {
        var (h, field, confirmed) = Scene();
        h.Type("Łódź").Enter();
        Assert.Equal(new[] { "Łódź" }, confirmed);
        Assert.False(field.Focused);
        h.Enter();                                    // no field has the typing: nothing is confirmed
        Assert.Single(confirmed);
        h.Tap("Title").Type("!").Tap("Elsewhere").Type("?");
        Assert.Equal(("Łódź!", false), (field.Text, field.Focused));
        Assert.Single(confirmed);
    }

    [Fact]
    public void A_field_that_is_hidden_lets_go_of_the_typing()
    {
        var (h, field, _) = Scene();
        h.Type("a");
        h.Get("Title").Active = false;
        h.Type("b");
        h.Get("Title").Active = true;
        h.Type("c");
        Assert.Equal(("a", false), (field.Text, field.Focused));
    }
}
