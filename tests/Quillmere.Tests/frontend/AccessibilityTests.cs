/*
 * Checks the text size, colour-blind and reduced-motion settings along their whole path. A control
 * in the settings window writes to the store and changes the engine's Access values at once, and
 * each new scene reads the store again. The menu tests tap the controls or set Access directly,
 * while the test of stored values fills the store first and then builds a game scene on it.
 */
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Frontend;

/// <summary>The accessibility settings: stored and applied at once from the settings window, applied again by every scene.</summary>
public class AccessibilityTests
{
    private static MenuFixture OpenSettings(MemorySettingsStore? store = null, int language = 1)
    {
        // The language matters only when no store is given, because a store passed in is used as
        // it is.
        var f = new MenuFixture(store ?? MenuTests.Settled(language));
        var q = f.O.QualityWindows;
        q.OpenButton();
        f.H.StepUntil(() => q.Window.IsFullyOpen, 600);
        return f;
    }

    private static string Text(MenuFixture f, string path) => f.H.Get("QualityWindows/Root/Panel/Content/Access/AccessControls/" + path).Label!.Text;

    [Fact]
    public void The_settings_window_is_titled_for_all_it_holds_and_shows_the_accessibility_rows()
    {
        var f = OpenSettings();
        Assert.Equal("Settings", f.H.Get("QualityWindows/Root/Panel/Content/Title").Label!.Text);
        Assert.Equal(("Text size", "100%", "Colour-blind safe", "Off", "Reduced motion", "Off"),
            (Text(f, "TextSize/Label"), Text(f, "TextSize/Value"), Text(f, "ColourSafe/Label"), Text(f, "ColourSafe/Switch/Text"),
             Text(f, "ReducedMotion/Label"), Text(f, "ReducedMotion/Switch/Text")));
    }

    [Fact]
    public void Each_change_is_stored_and_applied_at_once_and_the_text_size_stays_within_its_three_steps()
    {
        var f = OpenSettings();
        const string rows = "QualityWindows/Root/Panel/Content/Access/AccessControls/";
        // The steps are 100, 125 and 150 per cent, so the third tap finds the size at its top and
        // must leave it at 150.
        f.H.Tap(rows + "TextSize/Up").Tap(rows + "TextSize/Up").Tap(rows + "TextSize/Up");
        f.H.Tap(rows + "ColourSafe/Switch").Tap(rows + "ReducedMotion/Switch").Step();

        // The store holds the percentage and the engine the scale, so 150 becomes 1.5; a switch is
        // stored as 1 or 0.
        Assert.Equal((150, 1, 1), (f.Store.GetInt(SaveKeys.TextSize), f.Store.GetInt(SaveKeys.ColourSafe), f.Store.GetInt(SaveKeys.ReducedMotion)));
        Assert.Equal((1.5f, true, true), (f.Engine.Access.TextScale, f.Engine.Access.ColourSafe, f.Engine.Access.ReducedMotion));
        Assert.Equal(("150%", "On", "On"), (Text(f, "TextSize/Value"), Text(f, "ColourSafe/Switch/Text"), Text(f, "ReducedMotion/Switch/Text")));

        f.H.Tap(rows + "TextSize/Down").Tap(rows + "ColourSafe/Switch").Step();
        Assert.Equal((125, 0), (f.Store.GetInt(SaveKeys.TextSize), f.Store.GetInt(SaveKeys.ColourSafe)));
        Assert.Equal((1.25f, false), (f.Engine.Access.TextScale, f.Engine.Access.ColourSafe));
    }

    /// <summary>
    /// A size must match a step exactly: 130 reads as 100 per cent and is not rounded to the nearby
    /// 125. A switch is on for 1 alone, so 2 and −1 both read as off.
    /// </summary>
    [Theory]
    [InlineData(125, 1, 1, 1.25f, true, true)]
    [InlineData(150, 0, 1, 1.5f, false, true)]
    [InlineData(130, 2, -1, 1f, false, false)]      // hand-edited values that are no choice read as the defaults
    [InlineData(0, 0, 0, 1f, false, false)]
    public void Every_scene_applies_the_stored_settings_and_odd_values_fall_back(int percent, int colourSafe, int reduced,
        float scale, bool safe, bool reducedMotion)
    {
        var store = MenuTests.Settled();
        store.SetInt(SaveKeys.TextSize, percent);
        store.SetInt(SaveKeys.ColourSafe, colourSafe);
        store.SetInt(SaveKeys.ReducedMotion, reduced);
        // Built after the values are stored, because the scene applies them while it is being set
        // up.
        var game = new GameFixture(store: store);
        Assert.Equal((scale, safe, reducedMotion), (game.Engine.Access.TextScale, game.Engine.Access.ColourSafe, game.Engine.Access.ReducedMotion));
    }

    [Fact]
    public void The_settings_outlive_a_new_game()
    {
        var store = MenuTests.Settled();
        store.SetInt(SaveKeys.TextSize, 150);
        store.SetInt(SaveKeys.ReducedMotion, 1);
        // Writes the new game into the store that already holds the settings, so both keys have to
        // be left alone by it.
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        Assert.Equal((150, 1), (store.GetInt(SaveKeys.TextSize), store.GetInt(SaveKeys.ReducedMotion)));
    }

    /// <summary>
    /// The bounds are frames of opening. The lower bound of 2 means that even reduced motion takes
    /// a moment and does not open the window at once.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 80)]
    [InlineData(true, 2, 8)]
    public void Reduced_motion_opens_and_closes_a_window_in_a_few_frames(bool reduced, int least, int most)
    {
        var f = new MenuFixture(MenuTests.Settled());
        // Set on the engine after the scene is built, since the scene's own start applies the
        // stored value and would replace it.
        f.Engine.Access.ReducedMotion = reduced;
        var w = f.O.LanguagesWindow;
        w.OpenButton();
        int opening = Frames(f, () => w.Window.IsFullyOpen);
        w.CloseButton();
        int closing = Frames(f, () => !w.animWindowOn);
        Assert.InRange(opening, least, most);
        Assert.InRange(closing, 2, reduced ? 10 : 40);
    }

    /// <summary>
    /// Tests the condition before each step, so a state already reached counts as 0 frames. A
    /// window that never gets there gives 1000, which lies outside each range above and fails the
    /// test instead of hanging it.
    /// </summary>
    private static int Frames(MenuFixture f, Func<bool> done)
    {
        int n = 0;
        while (!done() && n < 1000) { f.H.Step(); n++; }
        return n;
    }
}
