/*
 * Drives the menu scene through a fixture and presses the back key in each state the player can be
 * in. A table pairs each window's opening action with two conditions, one for fully open and one
 * for closed, so a single theory covers them by name. Windows move over many frames, so each step
 * waits for a condition within a frame limit before the next input is sent. The other tests cover
 * the intro, the title, the open menu and the moment when a saved game is loading.
 */
using Quillmere.Scenes;

namespace Quillmere.Tests.Frontend;

/// <summary>The back key in the menu scene: each window closes, the intro stays, and the menu itself asks to quit.</summary>
public class MenuBackKeyTests
{
    /// <summary>
    /// Ready has to hold before the key is pressed, otherwise the key would land in the middle of
    /// the opening animation and test something else.
    /// </summary>
    private sealed record Window(Action<MenuFixture> Open, Func<MenuObjects, bool> Ready, Func<MenuObjects, bool> Closed);

    /// <summary>
    /// Two entries differ from the rest. The announcements open by setting their countdown to 0,
    /// and count as ready only when the panel has risen to height 0. The new-game question counts
    /// as closed only if the register window did not open either, so the back key must not act as a
    /// yes.
    /// </summary>
    private static readonly Dictionary<string, Window> Windows = new()
    {
        ["language window"] = new(f => f.O.LanguagesWindow.OpenButton(), o => o.LanguagesWindow.Window.IsFullyOpen, o => !o.LanguagesWindow.animWindowOn),
        ["quality window"] = new(f => f.O.QualityWindows.OpenButton(), o => o.QualityWindows.Window.IsFullyOpen, o => !o.QualityWindows.animWindowOn),
        ["author window"] = new(f => f.O.AuthorWindow.OpenButton(), o => o.AuthorWindow.Window.IsFullyOpen, o => !o.AuthorWindow.animWindowOn),
        ["announcements"] = new(f => f.O.VornakGlobal.time = 0, o => o.VornakGlobal.Shown && o.VornakGlobal.GUITra[VornakGlobal.Panel].LocalY == 0,
            o => !o.VornakGlobal.Shown),
        ["new-game question"] = new(f => f.H.Tap("Menu/Root/Panel/Content/NewGame"), o => o.AlertWindows.Window.IsFullyOpen,
            o => !o.AlertWindows.animWindowOn && !o.RegisterWindows.animWindowOn),
    };

    public static TheoryData<string> WindowNames() => new(Windows.Keys);

    private static MenuFixture Menu()
    {
        var store = MenuTests.Settled(1);
        store.SetInt(SaveKeys.GetSave, 1);
        return new MenuFixture(store).OpenMenu();
    }

    [Theory]
    [MemberData(nameof(WindowNames))]
    public void The_back_key_closes_each_menu_window_and_asks_nothing(string name)
    {
        var w = Windows[name];
        var f = Menu();
        w.Open(f);
        f.H.StepUntil(() => w.Ready(f.O), 1200);

        f.H.Escape().StepUntil(() => w.Closed(f.O), 900);
        Assert.True(f.O.Menu.IsOpen);
        // A quit question here would mean that the same key press closed the window and also
        // reached the menu beneath it.
        Assert.False(f.O.AlertWindows.animWindowOn);
        Assert.False(f.Engine.QuitRequested);
    }

    [Fact]
    public void On_the_first_story_page_the_back_key_closes_the_intro_back_to_the_menu_and_a_new_start_begins_again()
    {
        var f = new MenuFixture(MenuTests.Settled(1)).OpenMenu().StartIntro();
        f.H.Escape().StepUntil(() => !f.O.RegisterWindows.animWindowOn, 600);
        Assert.False(f.O.AlertWindows.animWindowOn);
        Assert.True(f.O.Menu.IsOpen);

        // The second start must show page 0 again, so closing the intro may leave no page number
        // behind.
        f.StartIntro();
        Assert.Equal((0, "Every channel starts with an idea"), (f.O.Intro.idText, f.O.Intro.GUIT[Intro.UpperText].Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_title_and_on_the_menu_the_back_key_asks_whether_to_quit(bool menuOpen)
    {
        var f = new MenuFixture(MenuTests.Settled(1));
        // Without this call the fixture stays on the title screen, so both cases share the steps
        // below.
        if (menuOpen) f.OpenMenu();
        var alert = f.O.AlertWindows;
        f.H.Escape().StepUntil(() => alert.Window.IsFullyOpen, 600);
        Assert.Equal(("Quit the game?", "Do you want to close the game?"), (alert.GUIT[AlertWindows.TitleText].Text, alert.GUIT[AlertWindows.MessageText].Text));

        // The right button is the confirming one: the quit request is checked only after it is
        // pressed.
        alert.RightButoon();
        Assert.True(f.Engine.QuitRequested);
    }

    [Fact]
    public void Once_the_game_is_loading_the_back_key_does_nothing()
    {
        var store = MenuTests.Settled(1);
        store.SetInt(SaveKeys.GetSave, 1);
        var f = new MenuFixture(store).OpenMenu();
        // The key follows the tap with no wait between them, so it arrives while the load is under
        // way and not on a resting menu.
        f.H.Tap("Menu/Root/Panel/Content/LoadGame").Escape();
        Assert.False(f.O.AlertWindows.animWindowOn);
    }
}
