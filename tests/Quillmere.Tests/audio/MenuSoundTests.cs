/*
 * Follows the music and the sound settings from the splash through the menu into the game. Each
 * test moves a menu fixture on by steps and taps, then reads the output, the labels or the store.
 * The sound object found by name in the engine must be the one the current scene holds, which is
 * how settings and music carry over.
 */
using Quillmere.Platform;
using Quillmere.Scenes;
using Quillmere.Tests.Frontend;

namespace Quillmere.Tests.Audio;

/// <summary>The sound in the splash and the menu: the menu's loop, the controls in the settings window, the way into the game.</summary>
public class MenuSoundTests
{
    private static string Playing(MenuFixture f) => f.Engine.Sound.Music?.Name ?? "";

    [Fact]
    public void The_menu_s_loop_starts_with_the_splash_and_plays_on_into_the_menu_without_a_restart()
    {
        var f = new MenuFixture(MenuTests.Settled(), scene: SplashScene.Index);
        Assert.Equal("music-" + MusicLoops.Menu, Playing(f));
        // Keeps the clip itself, since an equal name after the scene change would not show that it
        // is the same loop.
        var loop = f.Engine.Sound.Music;

        f.H.StepUntil(() => f.Scene == MenuScene.Index, 60 * 60).Step();

        Assert.Same(loop, f.Engine.Sound.Music);
        Assert.Same(f.Engine.Find<GameSound>(GameSound.ObjectNameInScene), f.O.GameSound);
    }

    [Fact]
    public void The_settings_window_holds_the_sound_controls_and_they_store_each_change_at_once()
    {
        var f = new MenuFixture(MenuTests.Settled());
        var q = f.O.QualityWindows;
        q.OpenButton();
        f.H.StepUntil(() => q.Window.IsFullyOpen, 600);
        var sound = q.SoundArea.Get("SoundControls");

        // One step each from the defaults: effects go from 80 to 90, music from 50 to 40, and the
        // switch mutes.
        f.H.Tap(sound.Get("Effects/Up")).Tap(sound.Get("Music/Down")).Tap(sound.Get("Mute/Switch")).Step();

        Assert.Equal((90, 40, 1), (f.Store.GetInt(GameSound.EffectsVolumeKey), f.Store.GetInt(GameSound.MusicVolumeKey), f.Store.GetInt(GameSound.MuteKey)));
        Assert.Equal(("90%", "40%", "Wyciszony"),
            (sound.Get("Effects/Value").Label!.Text, sound.Get("Music/Value").Label!.Text, sound.Get("Mute/Switch/Text").Label!.Text));
        Assert.True(f.Engine.Sound.Muted);
    }

    [Fact]
    public void The_settings_chosen_in_the_menu_carry_into_the_game_where_its_own_loop_plays()
    {
        var f = new MenuFixture();
        f.CloseLanguages().OpenMenu();
        f.O.GameSound.MusicVolume = 0.3f;
        f.O.GameSound.Muted = true;

        f.StartIntro().ReachForm().FillForm("Nowy", 1, 1).SignUpIntoGame();

        Assert.Equal("music-" + MusicLoops.Game, Playing(f));
        Assert.Same(f.Engine.Find<GameSound>(GameSound.ObjectNameInScene), f.Game.GameSound);
        Assert.Equal((0.3f, true), (f.Engine.Sound.MusicVolume, f.Engine.Sound.Muted));
        Assert.Equal((30, 1), (f.Store.GetInt(GameSound.MusicVolumeKey), f.Store.GetInt(GameSound.MuteKey)));
    }
}
