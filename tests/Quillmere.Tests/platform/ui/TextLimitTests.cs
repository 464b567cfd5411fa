using System.Text.RegularExpressions;
using Quillmere.Platform;
using Quillmere.Tests.Persistence;

namespace Quillmere.Tests.Platform;

/// <summary>Text limits count what the player sees: an emoji or an accented letter is one character and is never cut in half.</summary>
public sealed class TextLimitTests
{
    private const string Smile = "\U0001F600", Family = "\U0001F468\u200D\U0001F469\u200D\U0001F467", Accented = "e\u0301";

    [Theory]
    [InlineData("abc", "d" + Smile, "abcd")]                       // the emoji would pass the limit: dropped whole
    [InlineData("ab", "c" + Smile + "x", "abc" + Smile)]           // the emoji is the fourth character: kept whole
    [InlineData("ab", Family + Accented + "z", "ab" + Family + Accented)]
    [InlineData("ab", @"\uD83Dc", "abc")]                          // a lone high surrogate is never stored
    [InlineData("ab", @"\uDE00\uDE00", "ab")]                      // nor lone low ones
    public void Typing_counts_text_elements_and_stores_no_lone_surrogate(string before, string typed, string after)
    {
        var field = new InputField { CharacterLimit = 4 };
        field.Text = before;
        field.Focus(true);
        // Lone surrogates come escaped: the test runner would turn them into replacement characters.
        field.Type(Regex.Unescape(typed));
        Assert.Equal(after, field.Text);
        Assert.True(InputField.Count(field.Text) <= 4);
    }

    [Fact]
    public void Backspace_and_the_caret_step_over_a_whole_emoji()
    {
        var field = new InputField { CharacterLimit = 10 };
        field.Focus(true);
        field.Type("a" + Family + "b");
        field.MoveCaret(-1);
        Assert.Equal(1 + Family.Length, field.Caret);
        field.Backspace();
        Assert.Equal("ab", field.Text);
        Assert.Equal(1, field.Caret);
    }

    [Theory]
    [InlineData("Ola", "Ola")]
    [InlineData("Zuzanna Kowalska-Wiśniewska", "Zuzanna Kowalska")]
    [InlineData("Fifteen letters" + Smile + Smile, "Fifteen letters" + Smile)]
    [InlineData(@"Bad\uD800half", "Badhalf")]
    public void A_stored_name_of_any_length_is_shown_cut_to_the_field_limit(string stored, string shown)
    {
        var store = new MemorySettingsStore();
        NewGame.Write(store, Regex.Unescape(stored), 0, 0);
        store.Commit();
        var scene = new NightScene(store, new SystemRandom(3)).FirstFrame();
        Assert.Equal(shown, scene.DownBox.Name);
        scene.H.Step(2);
        Assert.Equal(shown, scene.H.Get("Home/ChannelCard/Name").Label!.Text);
    }
}
