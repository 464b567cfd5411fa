/*
 * Runs the splash and menu scenes headless with a fixed frame time, so that time is counted in
 * frames and results are repeatable. Settled prepares the settings store that the fixture starts
 * from, and other test classes use it too. The splash tests read labels and alpha values frame by
 * frame, while the menu tests tap controls by their path and wait for fades to end. Saved games
 * are written to the store before the fixture is built, because the menu and the game scene read
 * from it.
 */
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Frontend;

/// <summary>The splash and the main menu: the countdown, the title's opening, the load button and the load-game fade.</summary>
public class MenuTests
{
    /// <summary>A store where the player has chosen Polish before, so no language window opens.</summary>
    public static MemorySettingsStore Settled(int language = 0)
    {
        // Language 0 is Polish and 1 gives the English texts. The second key marks the choice as
        // made. The store is returned open to change, so a test can add a save or other keys
        // before it builds the fixture.
        var store = new MemorySettingsStore();
        store.SetInt(GameLanguage.Key, language);
        store.SetInt(SaveKeys.GetLanguages2, 1);
        return store;
    }

    [Fact]
    public void The_splash_counts_down_three_seconds_and_then_loads_the_menu_whatever_the_player_does()
    {
        // Starting with no frames run lets the loop count from the very first one: 29 frames of
        // 0.1 s make 2.9 s, just under the three seconds, and the two steps after the loop bring
        // it to 3.1 s.
        var f = new MenuFixture(Settled(GameLanguage.English), SplashScene.Index, frameTime: 0.1f, frames: 0);
        var shown = new List<string>();
        var ads = (ADS)f.Engine.Scene!.Composition!;
        // The back key falls on frames 3, 10, 17 and 24 and a press on 1, 6, 11, 16, 21 and 26, so
        // both inputs are spread over the whole countdown.
        for (int frame = 0; frame < 29; frame++)
        {
            // Taps and the back key change nothing: there is no skip control.
            if (frame % 7 == 3) f.H.Escape();
            else if (frame % 5 == 1) f.H.PointerDown(f.H.Root.ScreenCenter);
            else f.H.PointerUp();
            // A text is added only when it differs from the last one, which reduces 29 frames to
            // the sequence of distinct labels.
            if (shown.Count == 0 || shown[^1] != ads.text.Label!.Text) shown.Add(ads.text.Label!.Text);
            Assert.Equal(SplashScene.Index, f.Scene);
        }
        f.H.Step(2);
        Assert.Equal(MenuScene.Index, f.Scene);
        Assert.Equal(new[] { "Skip: 3s", "Skip: 2s", "Skip: 1s", "Skip: 0s" }, shown);
    }

    [Fact]
    public void The_splash_first_shows_only_its_sky_and_fades_the_town_in_after_the_first_frame()
    {
        var f = new MenuFixture(Settled(GameLanguage.English), SplashScene.Index, frameTime: 0.05f, frames: 1);
        var art = f.H.Get("Splash");
        Assert.True(f.H.Get("Sky").ActiveInHierarchy);
        Assert.Equal(0f, art.Fade!.Alpha);
        // Two frames of 0.05 s are 0.1 s of fading and give an alpha of 0.4.
        f.H.Step(2);
        Assert.Equal(0.4f, art.Fade.Alpha, 3);
        // Running the full fade time on top of what has passed goes beyond the end, so the exact 1
        // also shows that the alpha stops there.
        f.H.Run(ADS.FadeInSeconds);
        Assert.Equal(1f, art.Fade.Alpha);
    }

    [Fact]
    public void The_splash_counts_down_in_Polish_for_a_Polish_player()
    {
        var f = new MenuFixture(Settled(GameLanguage.Polish), SplashScene.Index, frameTime: 0.1f, frames: 2);
        Assert.Equal("Pomiń: 3 s", ((ADS)f.Engine.Scene!.Composition!).text.Label!.Text);
    }

    [Fact]
    public void A_splash_whose_countdown_is_not_started_stays()
    {
        var h = new Headless();
        ADS ads = null!;
        // Only the layout is built and nothing starts the countdown. Scene 1 is registered as an
        // empty scene so that a load would succeed and show up as a changed index.
        h.Engine.RegisterScene(0, s => { ads = h.Engine.Create<ADS>("ADS"); ads.BuildLayout(s.Root); });
        h.Engine.RegisterScene(1, _ => { });
        h.Load(0).Run(10);
        Assert.Equal(0, h.Engine.SceneIndex);
        Assert.Equal("", ads.text.Label!.Text);
    }

    [Fact]
    public void The_first_tap_raises_the_title_drops_the_prompt_and_slides_the_panel_in()
    {
        var f = new MenuFixture(Settled());
        var menu = f.O.Menu;
        // Until the first tap the content is inactive and the panel root waits at its parked
        // height, so nothing in the menu can be pressed from the title.
        Assert.False(menu.GUIR[WindowLayout.Content].Active);
        Assert.Equal(menu.Window.ParkedY, menu.GUIR[WindowLayout.Root].LocalY);

        f.OpenMenu();

        Assert.Equal((0f, Menu.TitleRest), (menu.GUIR[Menu.TitleText].LocalX, menu.GUIR[Menu.TitleText].LocalY));
        Assert.Equal(menu.Window.ParkedY, menu.GUIR[Menu.PromptText].LocalY);
        Assert.Equal(2, menu.etap_AnimMenuOn);
        Assert.True(menu.GUIR[WindowLayout.Content].Active);
        Assert.Equal(0f, menu.GUIR[WindowLayout.Root].LocalY);
        f.H.Escape().Step(30);
        Assert.True(menu.IsOpen); // nothing closes the main menu
    }

    [Theory]
    [InlineData(false, 114, 114, 114)]
    [InlineData(true, 210, 47, 47)]
    public void The_load_button_is_red_with_a_save_and_grey_and_inert_without(bool saved, int r, int g, int b)
    {
        var store = Settled();
        if (saved) NewGame.Write(store, "Wiktoria", 2, 1);
        var f = new MenuFixture(store).OpenMenu();
        Assert.Equal(Rgba.FromBytes(r, g, b), f.O.Menu.GUIG[Menu.LoadButton].Color);

        f.H.Tap("Menu/Root/Panel/Content/LoadGame");
        if (!saved)
        {
            // The grey control says why it does nothing, in the player's language, for a moment.
            Assert.Equal("Nie ma jeszcze zapisanej gry: zacznij nową", f.O.Toast.Text);
            Assert.True(f.H.Get("Toast").ActiveInHierarchy);
        }
        // Two seconds cover both outcomes: the fade into the game scene with a save, and the
        // toast's disappearance without one.
        f.H.Run(2);

        Assert.Equal(saved ? GameScene.Index : MenuScene.Index, f.Scene);
        // Without a save, the tap must leave no trace: no load animation, no active cover that
        // could catch later taps, and no toast.
        if (!saved) Assert.False(f.O.Menu.animLoadGameOn || f.O.Menu.GUIG[Menu.Cover].Owner!.Active || f.H.Get("Toast").Active);
    }

    [Fact]
    public void Loading_fades_to_dark_shows_the_loading_text_and_restores_the_saved_game_in_the_game_scene()
    {
        var store = Settled(1);
        NewGame.Write(store, "Wiktoria", 2, 1);
        // Money and day are changed after the new game is written, so 345 below can come only from
        // the store and not from a new game's starting values.
        store.SetFloat(SaveKeys.Money, 345);
        store.SetInt(SaveKeys.Day, 4);
        var f = new MenuFixture(store).OpenMenu();
        var menu = f.O.Menu;

        f.H.Tap("Menu/Root/Panel/Content/LoadGame");
        // The wait ends at full cover, before the scene changes. This order matters to the player:
        // the loading text has to be seen on a dark screen while the menu scene is still the
        // current one.
        f.H.StepUntil(() => menu.GUIG[Menu.Cover].Alpha >= 1, 120);
        var cover = menu.GUIG[Menu.Cover].Color;
        Assert.True(cover.R <= 0.01f && cover.G <= 0.01f && cover.B <= 0.01f, $"the cover is {cover}, not dark");
        Assert.Equal("Loading…", menu.GUIT[Menu.LoadingText].Text);
        Assert.Equal(MenuScene.Index, f.Scene);
        // The extra step gives the new scene one frame before its objects are read.
        f.H.StepUntil(() => f.Scene == GameScene.Index, 120).Step();

        Assert.Equal("Wiktoria", f.Game.DownBox.Name);
        Assert.Equal(345f, f.Game.DownBox.Money);
        Assert.Equal("Record", f.H.Get("Home/Controls/RecordLabel").Label!.Text);
    }
}
