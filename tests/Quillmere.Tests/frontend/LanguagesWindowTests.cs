/*
 * Checks how a language is chosen in the menu's window, stored, and applied to labels by the
 * translation pass. A press on a language button writes the language number, 0 for Polish or 1 for
 * English, marks the choice as made in GetLanguages2 and enables TlanslationMenu. That object
 * rewrites the bound texts in the next frame and then disables itself. Tests therefore step a
 * frame between a choice and reading a label, and build a second fixture on the same store to act
 * out the next start.
 */
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Frontend;

/// <summary>The menu's translation pass and the language window.</summary>
public class LanguagesWindowTests
{
    /// <summary>
    /// Label colours in the window: On for the language in use, Off for the other.
    /// </summary>
    private static readonly Rgba On = Rgba.FromBytes(0, 204, 204), Off = Rgba.FromBytes(128, 128, 128);

    [Fact]
    public void On_first_start_the_window_opens_by_itself_in_english_and_polish_applies_in_the_next_frame()
    {
        var f = new MenuFixture();
        var w = f.O.LanguagesWindow;
        var newGame = f.H.Get("Menu/Root/Panel/Content/NewGame/Text").Label!;
        f.H.StepUntil(() => w.Window.IsFullyOpen, 600);
        Assert.Equal(1, f.Store.GetInt(GameLanguage.Key));
        // English is stored already, but 0 here records that the player has not chosen yet, which
        // is what makes the window open by itself.
        Assert.Equal(0, f.Store.GetInt(SaveKeys.GetLanguages2));
        Assert.Equal((Off, On), (w.LanguagesT[0].Color, w.LanguagesT[1].Color));
        Assert.Equal("New game", newGame.Text);
        Assert.Equal("Every channel starts with an idea", f.O.Intro.TextIntro[0].Text1);

        f.H.Tap(w.LanguagesG[0].Owner!);

        // The store changes with the tap itself, one frame ahead of the texts.
        Assert.Equal((0, 1), (f.Store.GetInt(GameLanguage.Key), f.Store.GetInt(SaveKeys.GetLanguages2)));
        f.H.Step();
        Assert.Equal("Nowa gra", newGame.Text);
        Assert.Equal("Wszystko zaczyna się od pomysłu", f.O.Intro.TextIntro[0].Text1);
        Assert.Equal((On, Off), (w.LanguagesT[0].Color, w.LanguagesT[1].Color));
        Assert.Equal(Rgba.FromBytes(255, 255, 255), w.LanguagesG[0].Color);
        Assert.True(w.animWindowOn); // the window stays open after a choice
        f.H.Escape().StepUntil(() => !w.animWindowOn, 600);

        var again = new MenuFixture(f.Store);
        Assert.False(again.O.LanguagesWindow.animWindowOn);
        Assert.Equal("Nowa gra", again.H.Get("Menu/Root/Panel/Content/NewGame/Text").Label!.Text);
    }

    [Fact]
    public void Closing_the_first_window_without_a_choice_opens_it_again_at_the_next_start()
    {
        var f = new MenuFixture().CloseLanguages();
        Assert.Equal(0, f.Store.GetInt(SaveKeys.GetLanguages2));
        // Closing alone leaves the choice unmade, so the same store brings the window up again.
        Assert.True(new MenuFixture(f.Store).O.LanguagesWindow.animWindowOn);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(7, 0)] // no language of that number: the stored one stays
    public void A_language_button_stores_its_language_marks_the_choice_and_runs_the_pass_again(int id, int stored)
    {
        var f = new MenuFixture(MenuTests.Settled());
        var w = f.O.LanguagesWindow;
        // Switched off by hand first, so that finding it enabled below can only be the work of
        // LanguageButton.
        f.O.TlanslationMenu.enabled = false;
        w.LanguageButton(id);
        Assert.Equal((stored, 1), (f.Store.GetInt(GameLanguage.Key), f.Store.GetInt(SaveKeys.GetLanguages2)));
        Assert.True(f.O.TlanslationMenu.enabled);
        f.H.Step();
        // One frame is enough for the pass, which turns itself off after running.
        Assert.False(f.O.TlanslationMenu.enabled);
    }

    [Fact]
    public void A_binding_with_an_empty_text_leaves_its_label_alone()
    {
        var f = new MenuFixture(MenuTests.Settled(1));
        var label = f.H.Get("Menu/Root/Panel/Content/LoadGame/Text");
        label.Label!.Text = "kept";
        var t = f.O.TlanslationMenu;
        // Removes the label's own binding first; otherwise that one would overwrite "kept" and
        // hide what the empty binding does.
        t.TlanslationTextUI.RemoveAll(b => b.UIText == label);
        t.TlanslationTextUI.Add(new TlanslationText { text = "", IDLine = Lines.Front.LoadGame, UIText = label });
        // Enabling the object is how a new pass is requested; it runs in the frame stepped next.
        t.enabled = true;
        f.H.Step();
        Assert.Equal("kept", label.Label.Text);
    }

    [Fact]
    public void The_game_scene_takes_the_language_chosen_in_the_menu_when_it_is_entered()
    {
        var store = MenuTests.Settled(1);
        // A save is needed for LoadGame to enter the game. It is written while the language is
        // English, so the Polish label at the end must come from the later choice.
        NewGame.Write(store, "Ola", 0, 0);
        var f = new MenuFixture(store);
        f.O.LanguagesWindow.OpenButton();
        f.H.StepUntil(() => f.O.LanguagesWindow.Window.IsFullyOpen, 600);
        f.H.Tap(f.O.LanguagesWindow.LanguagesG[0].Owner!).Escape().StepUntil(() => !f.O.LanguagesWindow.animWindowOn, 600);
        f.OpenMenu();
        f.H.Tap("Menu/Root/Panel/Content/LoadGame").StepUntil(() => f.Scene == GameScene.Index, 300).Step();
        Assert.Equal("Nagraj", f.H.Get("Home/Controls/RecordLabel").Label!.Text);
    }
}
