/*
 * Presses keys on the home screen and checks which window opens, where the keyboard focus goes and
 * whether the key badges show. Tests that need a focused control press Tab until
 * Events.KeyboardFocus is that control, then press it and watch the window's animWindowOn flag.
 * Each test builds a new fixture in English with the same random seed, so no focus or open window
 * carries over.
 */
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Frontend;

/// <summary>The home screen from the keyboard: the controls' letters, their badges, Space and a focus that follows the window on top.</summary>
public class HomeKeysTests
{
    private static GameFixture Fixture() => new(language: 1, random: new SystemRandom(3));

    /// <summary>
    /// Climbs the parents from e, counting e itself as inside. A null focus gives false, so a lost
    /// focus fails the checks that use this.
    /// </summary>
    private static bool Inside(Element? e, Element ancestor)
    {
        for (var p = e; p != null; p = p.Parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    public static TheoryData<string, string> Letters() => new()
    {
        { "r", "record" }, { "R", "record" }, { "u", "upgrades" }, { "p", "profile" }, { "s", "sleep" },
    };

    /// <summary>
    /// Names other than the first three fall to the bed, which is how "sleep" is read.
    /// </summary>
    private static bool Opened(GameObjects o, string what) => what switch
    {
        "record" => o.RecordWindow.animWindowOn,
        "upgrades" => o.UpgradeWindow.animWindowOn,
        "profile" => o.ProfileWindow.animWindowOn,
        _ => o.Bed.animWindowOn,
    };

    [Theory]
    [MemberData(nameof(Letters))]
    public void A_letter_presses_its_home_control(string letter, string what)
    {
        var f = Fixture();
        f.H.Type(letter);
        // Looks at all four windows, so a letter that also opened a second one would fail.
        foreach (var other in new[] { "record", "upgrades", "profile", "sleep" })
            Assert.Equal(other == what, Opened(f.O, other));
        // The letter's place in "RUPS" is the control's index in GUIB: "p" becomes 'P', found at
        // 2, so GUIB[2] must be the element clicked. Reordering GUIB breaks this.
        Assert.Same(f.O.HomeScreen.GUIB["RUPS".IndexOf(char.ToUpperInvariant(letter[0]))], f.Engine.Events.Clicked);
    }

    [Fact]
    public void Letters_do_nothing_to_controls_under_an_open_window_and_other_letters_stay_free()
    {
        var f = Fixture();
        f.O.ProfileWindow.OpenButton();
        f.H.StepUntil(() => f.O.ProfileWindow.Window.IsFullyOpen, 600);
        f.H.Type("r");
        Assert.False(f.O.RecordWindow.animWindowOn);
        Assert.Equal("r", f.Engine.Events.UnclaimedTyping);
        f.H.Type("x");
        // The value is "x" and not "rx": unclaimed typing from the earlier key does not pile up.
        Assert.Equal("x", f.Engine.Events.UnclaimedTyping);
    }

    [Fact]
    public void The_key_badges_show_once_the_keyboard_is_used_and_go_when_the_pointer_is()
    {
        var f = Fixture();
        var hints = f.O.HomeScreen.KeyHints;
        Assert.Equal(5, hints.Count);
        Assert.All(hints, h => Assert.False(h.ActiveInHierarchy));

        f.H.Tab().Step();
        Assert.All(hints, h => Assert.True(h.ActiveInHierarchy));
        Assert.Equal("RUPSE", string.Concat(hints.Select(h => h.Get("Key").Label!.Text)));

        f.H.Tap("Home/Room").Step();
        Assert.All(hints, h => Assert.False(h.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("enter")]
    public void Space_and_Enter_press_the_focused_control(string key)
    {
        var f = Fixture();
        var record = f.O.HomeScreen.GUIB[HomeScreen.RecordControl];
        // Without a focus the comparison is false, so the first Tab is still sent. The limit of 40
        // turns an unreachable control into a failed assert instead of an endless loop.
        for (int i = 0; i < 40 && !ReferenceEquals(f.Engine.Events.KeyboardFocus, record); i++) f.H.Tab();
        Assert.Same(record, f.Engine.Events.KeyboardFocus);

        // Space arrives as typed text and Enter as a key of its own, so the two rows take
        // different input paths.
        if (key == "enter") f.H.Enter(); else f.H.Type(key);
        Assert.True(f.O.RecordWindow.animWindowOn);
    }

    [Fact]
    public void The_focus_moves_into_the_window_on_top_stays_there_and_comes_back_when_it_closes()
    {
        var f = Fixture();
        var o = f.O;
        var events = f.Engine.Events;
        var record = o.HomeScreen.GUIB[HomeScreen.RecordControl];
        for (int i = 0; i < 40 && !ReferenceEquals(events.KeyboardFocus, record); i++) f.H.Tab();
        f.H.Enter().StepUntil(() => o.RecordWindow.Window.IsFullyOpen, 600);

        var window = o.RecordWindow.GUIR[WindowLayout.Root];
        Assert.True(Inside(events.KeyboardFocus, window));
        for (int i = 0; i < 12; i++)
        {
            // Goes two forward and one back, over and over: i = 0 and 1 step on, i = 2 steps back.
            // Twelve presses make eight forward and four back, trying both directions.
            f.H.Tab(i % 3 == 2 ? -1 : 1);
            Assert.True(Inside(events.KeyboardFocus, window), $"Tab {i} left the window for {events.KeyboardFocus}");
        }

        f.H.Escape().StepUntil(() => !o.RecordWindow.animWindowOn, 600).Step();
        Assert.Same(record, events.KeyboardFocus);
    }
}
