/*
 * Drives the front end through simulated taps, typing and frame steps on a MenuFixture and checks
 * the labels, focus and object references that result. The tests build their own fixtures, and
 * only the first uses two, passing one store to both so that the second behaves like a later start
 * of the game. Input is followed by StepUntil with a frame limit, because scenes, windows and
 * pages take several frames to settle.
 */
using Quillmere.Platform;
using Quillmere.Scenes;
using Quillmere.Tests.GameScenes;

namespace Quillmere.Tests.Frontend;

/// <summary>The front end as a new player meets it, from an empty store to the game and back through the menu.</summary>
public class FrontEndTests
{
    [Fact]
    public void From_an_empty_store_a_new_player_chooses_polish_reads_the_intro_registers_and_later_continues_from_the_menu()
    {
        var store = new MemorySettingsStore();
        var f = new MenuFixture(store, SplashScene.Index);
        f.H.StepUntil(() => f.Scene == MenuScene.Index, 400);
        var languages = f.O.LanguagesWindow;
        f.H.StepUntil(() => languages.Window.IsFullyOpen, 600);
        Assert.Equal("Tap to start", f.H.Get("Menu/Prompt/Text").Label!.Text);
        // The extra frame matters: the tap stores the language, but labels are rewritten only in
        // the next frame.
        f.H.Tap(languages.LanguagesG[0].Owner!).Step();
        Assert.Equal("Dotknij, aby zacząć", f.H.Get("Menu/Prompt/Text").Label!.Text);
        f.CloseLanguages().OpenMenu().StartIntro();
        Assert.Equal("Wszystko zaczyna się od pomysłu", f.O.Intro.GUIT[Intro.UpperText].Text);

        f.ReachForm().FillForm("Żółw Łukasz", 3, 1).SignUpIntoGame();

        Assert.Equal(GameScene.Index, f.Scene);
        Assert.Equal("Żółw Łukasz", f.H.Get("Home/ChannelCard/Name").Label!.Text);
        Assert.Equal("Żółw Łukasz", f.Game.DownBox.GUIT[DownBox.NameText].Text);
        Assert.Equal("Nagraj", f.H.Get("Home/Controls/RecordLabel").Label!.Text);
        Assert.Equal((100f, 1), (f.Game.DownBox.Money, f.Game.UpgradeWindow.Point));

        // A second fixture on the same store finds the language choice and the save, so no
        // language window opens and LoadGame leads to the game without the intro.
        var again = new MenuFixture(store, SplashScene.Index);
        again.H.StepUntil(() => again.Scene == MenuScene.Index, 400).Step();
        Assert.False(again.O.LanguagesWindow.animWindowOn);
        again.OpenMenu().H.Tap("Menu/Root/Panel/Content/LoadGame").StepUntil(() => again.Scene == GameScene.Index, 300).Step();
        Assert.Equal("Żółw Łukasz", again.H.Get("Home/ChannelCard/Name").Label!.Text);
    }

    [Fact]
    public void The_title_the_menu_and_the_story_pages_work_from_the_keyboard()
    {
        var f = new MenuFixture(MenuTests.Settled());
        f.H.Tab().Enter().StepUntil(() => f.O.Menu.IsOpen, 600);
        // The title's control has gone: the focus has followed to the first control of the menu.
        Assert.Same(f.H.Get("Menu/Root/Panel/Content/NewGame"), f.Engine.Events.KeyboardFocus);
        Assert.Same(f.H.Get("Menu/Root/Panel/Content/LoadGame"), f.H.Tab().Engine.Events.KeyboardFocus);
        // Steps back from LoadGame to NewGame, so that the Enter below starts the intro.
        f.H.Tab(-1);
        f.H.Enter().StepUntil(() => f.O.Intro.Etap_AnimIntro == 6, 900);

        f.H.Tab().Enter().StepUntil(() => f.O.Intro.Etap_AnimIntro == 6, 900);

        Assert.Equal(1, f.O.Intro.idText);
    }

    [Fact]
    public void After_the_first_frame_every_reference_a_menu_object_must_hold_is_set()
    {
        var f = new MenuFixture(MenuTests.Settled());
        Assert.Empty(GameSceneWiringTests.UnsetReferences(f.O.All()));
        // Compares by identity, so an object missing from All() shows up here instead of escaping
        // the reference check above.
        var recorded = f.O.All().ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var obj in f.Engine.SceneObjects) Assert.Contains(obj, recorded);
    }
}
