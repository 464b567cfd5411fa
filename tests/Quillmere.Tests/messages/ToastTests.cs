/*
 * Checks the short note shown after the M key toggles the sound: its text, its fading after a set
 * time, and that taps pass through it. The tests type keys into a full game scene and read the
 * Toast object.
 */
namespace Quillmere.Tests.Messages;

/// <summary>The toast that answers keys and controls which otherwise change nothing on screen.</summary>
public class ToastTests
{
    [Theory]
    [InlineData(1, "Sound off (M)", "Sound on (M)")]
    [InlineData(0, "Dźwięk wyłączony (M)", "Dźwięk włączony (M)")]
    public void The_M_key_says_whether_the_sound_is_now_off_or_on_and_the_note_fades(int language, string off, string on)
    {
        var g = new GameFixture(language);
        var toast = g.O.Toast;
        g.H.Type("m").Step();
        Assert.Equal(off, toast.Text);
        Assert.True(g.H.Get("Toast").ActiveInHierarchy);
        // The capital letter is accepted too, and the second press replaces the text while the
        // first note is still up.
        g.H.Type("M").Step();
        Assert.Equal(on, toast.Text);

        // Runs a tenth of a second past the full life of the note; Left must end at exactly 0 and
        // not run below it.
        g.H.Run(Toast.ShownSeconds + Toast.FadeSeconds + 0.1f);
        Assert.False(g.H.Get("Toast").Active);
        Assert.Equal(0, toast.Left);
    }

    [Fact]
    public void The_toast_never_takes_a_tap_from_the_screen_under_it()
    {
        var g = new GameFixture(1);
        g.H.Type("m").Step();
        var upgrades = g.O.UpgradeWindow;
        g.H.Tap("Home/Controls/Upgrades").StepUntil(() => upgrades.Window.IsFullyOpen, 600);
        Assert.True(upgrades.animWindowOn);
    }
}
