using Quillmere.Platform;

namespace Quillmere.Tests.Audio;

/// <summary>
/// The volume and mute controls, placed on a bare scene with the game's sound: the settings window that will hold
/// them is built elsewhere, and the controls need nothing of it. The scene has the translation pass the menu scene
/// gives them: their words follow a language change through it.
/// </summary>
public class SoundControlsTests
{
    private sealed class Bench
    {
        public readonly Headless H = new();
        public SoundControls Controls = null!;
        public GameSound Sound = null!;
        public TlanslationMenu Pass = null!;

        public Bench(int language = 0)
        {
            H.Engine.Store.SetInt(GameLanguage.Key, language);
            H.Engine.RegisterScene(0, scene =>
            {
                LanguageSetup.CreateLanguages(H.Engine); // the controls' words are language lines
                Sound = GameSound.Create(H.Engine, "");
                Controls = H.Engine.Create<SoundControls>("SoundControls");
                Controls.GameSound = Sound;
                Controls.BuildLayout(scene.Root);
                Pass = H.Engine.Create<TlanslationMenu>("TlanslationMenu");
                Pass.SoundControls = Controls;
                Pass.TlanslationTextUI.AddRange(Controls.Bindings());
                Pass.enabled = true;
            });
            H.Load(0).Step();
        }

        /// <summary>A language chosen as the languages window chooses it: stored, then a pass.</summary>
        public void Choose(int language)
        {
            H.Engine.Store.SetInt(GameLanguage.Key, language);
            Pass.enabled = true;
        }

        public string Text(string path) => H.Get("SoundControls/" + path).Label!.Text;
    }

    [Fact]
    public void The_controls_show_the_stored_settings_in_the_chosen_language()
    {
        var b = new Bench(language: 1);
        Assert.Equal(("Effects", "80%", "Music", "50%", "Sound (M)", "On"),
            (b.Text("Effects/Label"), b.Text("Effects/Value"), b.Text("Music/Label"), b.Text("Music/Value"), b.Text("Mute/Label"), b.Text("Mute/Switch/Text")));

        b.Choose(0);
        b.H.Step();
        Assert.Equal(("Efekty", "Muzyka", "Dźwięk (M)", "Włączony"), (b.Text("Effects/Label"), b.Text("Music/Label"), b.Text("Mute/Label"), b.Text("Mute/Switch/Text")));
    }

    [Fact]
    public void The_buttons_step_the_volumes_by_a_tenth_and_each_step_is_stored_at_once()
    {
        var b = new Bench();
        var store = b.H.Engine.Store;

        b.H.Tap("SoundControls/Effects/Down").Tap("SoundControls/Effects/Down");
        b.H.Tap("SoundControls/Music/Up");
        Assert.Equal((60, 60), (store.GetInt(GameSound.EffectsVolumeKey), store.GetInt(GameSound.MusicVolumeKey)));
        Assert.Equal(0.6f, b.H.Engine.Sound.EffectsVolume, 5);
        b.H.Step();
        Assert.Equal(("60%", "60%"), (b.Text("Effects/Value"), b.Text("Music/Value")));
    }

    [Theory]
    [InlineData(0f, -1, 0f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(0.34f, 1, 0.4f)]    // a hand-set volume snaps to the nearest tenth, then steps
    [InlineData(0.96f, 1, 1f)]
    [InlineData(0.05f, -1, 0f)]
    public void A_step_never_leaves_silence_to_full(float volume, int direction, float result) =>
        Assert.Equal(result, SoundControls.Stepped(volume, direction), 5);

    [Fact]
    public void The_switch_mutes_and_follows_the_M_key()
    {
        var b = new Bench(language: 1);
        b.H.Tap("SoundControls/Mute/Switch").Step();
        Assert.True(b.Sound.Muted);
        Assert.Equal("Muted", b.Text("Mute/Switch/Text"));

        b.H.Type("m").Step();
        Assert.False(b.Sound.Muted);
        Assert.Equal("On", b.Text("Mute/Switch/Text"));
        Assert.Equal(0, b.H.Engine.Store.GetInt(GameSound.MuteKey));
    }
}
