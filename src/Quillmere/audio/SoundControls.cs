using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The sound part of a settings window: the effects and music volumes in steps of a tenth, and the mute switch.
/// Every change goes to the game's sound, which stores it at once; the controls follow changes made elsewhere
/// (the M key); the words follow the language through the scene's translation pass.
/// </summary>
public sealed partial class SoundControls : Behaviour
{
    public const float Step = 0.1f;

    public GameSound GameSound = null!;

    public void EffectsDown() => GameSound.EffectsVolume = Stepped(GameSound.EffectsVolume, -1);
    public void EffectsUp() => GameSound.EffectsVolume = Stepped(GameSound.EffectsVolume, +1);
    public void MusicDown() => GameSound.MusicVolume = Stepped(GameSound.MusicVolume, -1);
    public void MusicUp() => GameSound.MusicVolume = Stepped(GameSound.MusicVolume, +1);
    public void SwitchMute() => GameSound.ToggleMute();

    /// <summary>One step up or down from the nearest tenth, within 0 and 1.</summary>
    public static float Stepped(float volume, int direction) => Math.Clamp(MathF.Round(volume / Step) + direction, 0, 1 / Step) * Step;

    /// <summary>A volume as the controls show it: a whole percent.</summary>
    public static string Percent(float volume) => ((int)MathF.Round(volume * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    public override void Update()
    {
        if (_root == null || !_root.ActiveInHierarchy) return;
        var shown = (GameSound.EffectsVolume, GameSound.MusicVolume, GameSound.Muted);
        if (shown == _shown) return;
        _shown = shown;
        Show();
    }

    /// <summary>The row labels, filled by the scene's translation pass like every other screen's.</summary>
    public IEnumerable<TlanslationText> Bindings() =>
    [
        new() { text = "effects", IDLine = Lines.Code.Effects, UIText = _effectsLabel.Owner },
        new() { text = "music", IDLine = Lines.Code.Music, UIText = _musicLabel.Owner },
        new() { text = "sound", IDLine = Lines.Code.Sound, UIText = _muteLabel.Owner },
    ];

    /// <summary>Called by the translation pass: the switch's word depends on the mute state, so it is shown again.</summary>
    public void Translate() => Show();
}
