namespace Quillmere.Platform;

/// <summary>
/// A mono wave of float samples, −1 to 1, made by the game's own code. It is rendered the first time its samples
/// are asked for, so a run without sound never pays for it.
/// </summary>
public sealed class SoundClip
{
    public const int DefaultRate = 44100;

    private readonly Lazy<float[]> _samples;

    public SoundClip(string name, Func<float[]> render, int sampleRate = DefaultRate)
    {
        Name = name;
        // Thread-safe: a host may render a long loop away from the frame loop.
        _samples = new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name, for logs and tests.</summary>
    public string Name { get; }
    public int SampleRate { get; }
    /// <summary>The samples, rendered on first use.</summary>
    public float[] Samples => _samples.Value;
    /// <summary>Whether the samples have been rendered yet.</summary>
    public bool Rendered => _samples.IsValueCreated;
    /// <summary>Length in seconds.</summary>
    public float Seconds => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}

/// <summary>
/// Where the game's sound goes: short effects played over each other and one music loop. Volumes are 0 to 1;
/// while muted nothing is heard but the loop keeps its place.
/// </summary>
public interface ISoundOutput : IDisposable
{
    /// <summary>Whether a device really plays the sound.</summary>
    bool Available { get; }
    /// <summary>Plays a clip once, over whatever is playing.</summary>
    void PlayEffect(SoundClip clip);
    /// <summary>Plays a clip as an endless loop instead of the current one; the same clip again keeps playing; none stops the music.</summary>
    void PlayMusicLoop(SoundClip? loop);
    /// <summary>The loop playing (or that would be, while muted).</summary>
    SoundClip? Music { get; }
    float EffectsVolume { get; set; }
    float MusicVolume { get; set; }
    bool Muted { get; set; }
}

/// <summary>
/// The output of headless runs, tests and machines without an audio device: it plays nothing and keeps a short
/// log of what it was asked to play.
/// </summary>
public sealed class SilentSoundOutput : ISoundOutput
{
    /// <summary>How many of the latest effects the log keeps.</summary>
    public const int LogLength = 64;

    private readonly Queue<string> _played = new();
    private float _effects = 1, _music = 1;

    public bool Available => false;
    public SoundClip? Music { get; private set; }
    public float EffectsVolume { get => _effects; set => _effects = SoundLevels.Clamp(value); }
    public float MusicVolume { get => _music; set => _music = SoundLevels.Clamp(value); }
    public bool Muted { get; set; }

    /// <summary>Names of the latest effects asked for, oldest first.</summary>
    public IReadOnlyCollection<string> Played => _played;
    /// <summary>Every effect asked for since the start.</summary>
    public int PlayedCount { get; private set; }

    public void PlayEffect(SoundClip clip)
    {
        PlayedCount++;
        if (_played.Count == LogLength) _played.Dequeue();
        _played.Enqueue(clip.Name);
    }

    public void PlayMusicLoop(SoundClip? loop) => Music = loop;

    public void ClearLog() => _played.Clear();

    public void Dispose() { }
}

/// <summary>Volume arithmetic shared by the outputs.</summary>
public static class SoundLevels
{
    /// <summary>A volume between 0 and 1; anything unreadable (NaN) is silence.</summary>
    public static float Clamp(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0, 1);
}
