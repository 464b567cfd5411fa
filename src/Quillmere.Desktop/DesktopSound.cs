using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// The game's sound on raylib's audio device: effects become sounds loaded from our waves, the music loop is fed
/// to an audio stream from the audio thread, so a slow frame never starves it and the loop wraps sample-exactly.
/// </summary>
public sealed unsafe class DesktopSound : ISoundOutput
{
    public const string NoDeviceMessage = "quillmere: no audio device could be opened; the game plays without sound.";

    private readonly Dictionary<SoundClip, Sound> _sounds = new();
    private readonly AudioStream _stream;
    private volatile SoundClip? _music;
    private float _effects = 1, _musicVolume = 1;
    private bool _muted;

    private DesktopSound()
    {
        _stream = Raylib.LoadAudioStream(SoundClip.DefaultRate, 32, 1);
        Raylib.SetAudioStreamCallback(_stream, &MusicFeed.Fill);
        Raylib.PlayAudioStream(_stream);
        ApplyMusicVolume();
    }

    /// <summary>
    /// Opens the audio device. Without one (as under a virtual X server) the game gets the silent output and one
    /// line on <paramref name="errors"/>; nothing is thrown. <paramref name="initialise"/> stands in for starting the
    /// device in tests, which then always get the silent output.
    /// </summary>
    public static ISoundOutput Open(TextWriter errors, Func<bool>? initialise = null)
    {
        bool ready;
        try
        {
            ready = (initialise ?? InitialiseQuietly)();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // A missing or broken native audio layer must never keep the game from starting.
            ready = false;
        }
        if (ready && initialise == null) return new DesktopSound();
        if (!ready) errors.WriteLine(NoDeviceMessage);
        return new SilentSoundOutput();
    }

    /// <summary>
    /// Starts raylib's audio device. The sound libraries below it report every failed probe on standard error (ALSA
    /// prints a screenful when there is no card), so that is pointed at nothing for the call; the game says it once.
    /// The host runs this beside the window's start, which writes nothing there in those few milliseconds.
    /// </summary>
    private static bool InitialiseQuietly()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (QuietStandardError.Begin()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }

    public bool Available => true;
    public SoundClip? Music => _music;

    public float EffectsVolume { get => _effects; set => _effects = SoundLevels.Clamp(value); }
    public float MusicVolume { get => _musicVolume; set { _musicVolume = SoundLevels.Clamp(value); ApplyMusicVolume(); } }
    public bool Muted { get => _muted; set { _muted = value; ApplyMusicVolume(); } }

    public void PlayEffect(SoundClip clip)
    {
        if (_muted || _effects <= 0) return;
        if (!_sounds.TryGetValue(clip, out var sound)) _sounds[clip] = sound = Load(clip);
        Raylib.SetSoundVolume(sound, _effects);
        Raylib.PlaySound(sound);
    }

    public void PlayMusicLoop(SoundClip? loop)
    {
        if (ReferenceEquals(loop, _music)) return;
        _music = loop;
        if (loop == null) { MusicFeed.Play(null); return; }
        if (loop.Rendered) { MusicFeed.Play(loop.Samples); return; }
        // A loop takes a moment to render: the game goes on meanwhile and the music fades in when it is ready.
        Task.Run(() =>
        {
            var samples = loop.Samples;
            if (ReferenceEquals(_music, loop)) MusicFeed.Play(samples);
        });
    }

    private void ApplyMusicVolume() => Raylib.SetAudioStreamVolume(_stream, _muted ? 0 : _musicVolume);

    private static Sound Load(SoundClip clip)
    {
        var samples = clip.Samples;
        fixed (float* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave); // raylib copies the samples
        }
    }

    public void Dispose()
    {
        MusicFeed.Play(null);
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>The audio thread's way in: raylib calls it for the next samples of the music stream.</summary>
    private static class MusicFeed
    {
        public static readonly LoopMixer Mixer = new();

        public static void Play(float[]? samples) => Mixer.Play(samples);

        [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
        public static void Fill(void* buffer, uint frames) => Mixer.Fill(new Span<float>(buffer, (int)frames));
    }
}

/// <summary>
/// Plays a loop round and round into a buffer. A change of loop fades the one playing out, switches while silent
/// and fades the new one in, so no change (nor a cold start, nor changes in quick succession) clicks. The game
/// thread asks for a loop; the audio thread fills.
/// </summary>
public sealed class LoopMixer
{
    /// <summary>A quarter of a second from full to silence.</summary>
    public const float FadeStep = 4f / SoundClip.DefaultRate;

    private float[]? _wanted;
    private float[]? _current;
    private int _position;
    private float _gain;

    public void Play(float[]? samples) => Volatile.Write(ref _wanted, samples);

    public void Fill(Span<float> output)
    {
        var wanted = Volatile.Read(ref _wanted);
        for (int i = 0; i < output.Length; i++)
        {
            if (!ReferenceEquals(wanted, _current))
            {
                _gain -= FadeStep;
                if (_gain <= 0) { _gain = 0; _current = wanted; _position = 0; }
            }
            else if (_gain < 1) _gain = MathF.Min(1, _gain + FadeStep);
            float s = 0;
            if (_current is { Length: > 0 } now)
            {
                s = now[_position];
                if (++_position == now.Length) _position = 0;
            }
            output[i] = s * _gain;
        }
    }
}

/// <summary>Points the process's standard error at nothing until disposed (Unix; elsewhere it does nothing).</summary>
internal readonly struct QuietStandardError : IDisposable
{
    private readonly int _saved;

    private QuietStandardError(int saved) { _saved = saved; }

    public static QuietStandardError Begin()
    {
        if (OperatingSystem.IsWindows()) return new QuietStandardError(-1);
        try
        {
            Console.Error.Flush();
            int saved = Dup(2);
            int nowhere = Open("/dev/null", 1);
            if (saved < 0 || nowhere < 0) return new QuietStandardError(-1);
            Dup2(nowhere, 2);
            Close(nowhere);
            return new QuietStandardError(saved);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return new QuietStandardError(-1);
        }
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        Dup2(_saved, 2);
        Close(_saved);
    }

    [DllImport("libc", EntryPoint = "dup")] private static extern int Dup(int fd);
    [DllImport("libc", EntryPoint = "dup2")] private static extern int Dup2(int from, int to);
    [DllImport("libc", EntryPoint = "close")] private static extern int Close(int fd);
    [DllImport("libc", EntryPoint = "open")] private static extern int Open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);
}
