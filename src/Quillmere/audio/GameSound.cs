using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The game's sound: plays the effects the screens ask for (and a tap for every button pressed), the music loop
/// of the current scene, and keeps the volumes and the mute in the settings store, written at once and applied
/// when the game starts. M mutes and unmutes at any time, except while a text field takes typing. It survives
/// scene loads, so the music and the settings carry across.
/// </summary>
public sealed class GameSound : Behaviour
{
    public const string ObjectNameInScene = "GameSound";
    public const string EffectsVolumeKey = "Sound_EffectsVolume", MusicVolumeKey = "Sound_MusicVolume", MuteKey = "Sound_Mute";
    /// <summary>Volumes are stored as whole percents, like the other settings kept as integers.</summary>
    public const int DefaultEffectsPercent = 80, DefaultMusicPercent = 50;

    /// <summary>The loop the current scene plays (<see cref="MusicLoops.Game"/>, <see cref="MusicLoops.Menu"/>), "" for none.</summary>
    public string SceneMusic = "";

    private readonly List<(Sfx Effect, float Delay)> _pending = new();
    private readonly bool[] _playedThisFrame = new bool[Enum.GetValues<Sfx>().Length];
    private MusicLoops? _loops;
    private string? _musicFor;
    private SoundClip? _music;

    /// <summary>The game's sound, made by the first scene that asks; each scene names the loop it plays.</summary>
    public static GameSound Create(Engine engine, string sceneMusic)
    {
        var sound = engine.Find<GameSound>(ObjectNameInScene) ?? engine.Create<GameSound>(ObjectNameInScene);
        sound.SceneMusic = sceneMusic;
        return sound;
    }

    /// <summary>Plays an effect now, or after <paramref name="delay"/> seconds; nothing when the scene has no sound.</summary>
    public static void Play(Sfx effect, float delay = 0) => Engine.Current?.Find<GameSound>(ObjectNameInScene)?.Queue(effect, delay);

    private ISoundOutput Output => Engine.Sound;

    public override void Awake() => Engine.KeepAcrossScenes(this);

    public override void Start()
    {
        ApplySettings();
        // Where a device plays, the effects are made now rather than at their first use.
        if (Output.Available) Task.Run(() => { foreach (var clip in SoundEffects.All) _ = clip.Samples; });
    }

    /// <summary>Reads the stored volumes and mute into the output; a volume never stored reads its default.</summary>
    public void ApplySettings()
    {
        var store = Engine.Store;
        Output.EffectsVolume = Percent(store, EffectsVolumeKey, DefaultEffectsPercent) / 100f;
        Output.MusicVolume = Percent(store, MusicVolumeKey, DefaultMusicPercent) / 100f;
        Output.Muted = store.GetInt(MuteKey) != 0;
    }

    /// <summary>Effects volume, 0 to 1; stored at once (as a percent).</summary>
    public float EffectsVolume
    {
        get => Output.EffectsVolume;
        set { Output.EffectsVolume = value; Engine.Store.SetInt(EffectsVolumeKey, ToPercent(Output.EffectsVolume)); }
    }

    /// <summary>Music volume, 0 to 1; stored at once (as a percent).</summary>
    public float MusicVolume
    {
        get => Output.MusicVolume;
        set { Output.MusicVolume = value; Engine.Store.SetInt(MusicVolumeKey, ToPercent(Output.MusicVolume)); }
    }

    /// <summary>Silence for effects and music; stored at once.</summary>
    public bool Muted
    {
        get => Output.Muted;
        set { Output.Muted = value; Engine.Store.SetInt(MuteKey, value ? 1 : 0); }
    }

    /// <summary>Mutes or unmutes, and says which on the scene's toast (the key alone would change nothing visible).</summary>
    public void ToggleMute()
    {
        Muted = !Muted;
        if (Toast.Find(Engine) is { } toast) toast.Show(LanguageLookup.Text(Muted ? Lines.Own.SoundOff : Lines.Own.SoundOn));
    }

    private static int Percent(ISettingsStore store, string key, int fallback) =>
        store.HasKey(key) ? Math.Clamp(store.GetInt(key), 0, 100) : fallback;

    private static int ToPercent(float volume) => (int)MathF.Round(volume * 100);

    /// <summary>Plays an effect now (once a frame at most, so a burst of the same sound does not pile up), or queues it.</summary>
    public void Queue(Sfx effect, float delay = 0)
    {
        if (delay > 0) { _pending.Add((effect, delay)); return; }
        if (_playedThisFrame[(int)effect]) return;
        _playedThisFrame[(int)effect] = true;
        Output.PlayEffect(SoundEffects.Clip(effect));
    }

    public override void Update()
    {
        Array.Clear(_playedThisFrame);
        if (Engine.Events.UnclaimedTyping is { } typed && (typed.Contains('m') || typed.Contains('M'))) ToggleMute();
        if (Engine.Events.Clicked != null) Queue(Sfx.Tap);
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var (effect, delay) = _pending[i];
            delay -= DeltaTime;
            if (delay > 0) { _pending[i] = (effect, delay); continue; }
            _pending.RemoveAt(i);
            Queue(effect);
        }
        FollowSceneMusic();
    }

    private void FollowSceneMusic()
    {
        if (!ReferenceEquals(_musicFor, SceneMusic))
        {
            _musicFor = SceneMusic;
            if (SceneMusic.Length == 0) _music = null;
            else _music = (_loops ??= MusicLoops.Load(Engine.Content)).Get(SceneMusic);
        }
        if (!ReferenceEquals(Output.Music, _music)) Output.PlayMusicLoop(_music);
    }
}
