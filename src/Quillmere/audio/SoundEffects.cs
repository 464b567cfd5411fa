using Quillmere.Platform;

namespace Quillmere;

/// <summary>The game's sound effects.</summary>
public enum Sfx
{
    Tap,
    WindowOpen,
    WindowClose,
    Notification,
    /// <summary>Money paid to the player.</summary>
    Coin,
    LevelUp,
    /// <summary>A production has run its course.</summary>
    ProductionEnd,
    /// <summary>The night's summary is written out.</summary>
    SummaryLines,
    /// <summary>Something was refused (no energy, locked, no money).</summary>
    Refusal,
}

/// <summary>
/// The effects, rendered by the synthesiser on first use. They are one family: soft mallet notes of the C major
/// pentatonic scale, with airy glides for the windows; each is short and peaks well below full scale, so several
/// can sound over the music without clipping.
/// </summary>
public static class SoundEffects
{
    /// <summary>The loudest sample of any effect.</summary>
    public const float MaxPeak = 0.42f;
    /// <summary>The longest effect, seconds.</summary>
    public const float MaxSeconds = 1.5f;

    /// <summary>
    /// The effects the game plays over each other, the second from <c>Earliest</c> to <c>Latest</c> seconds after
    /// the first: the coin after a production's end, a creator's reaction popping up as it ends, the level after the
    /// summary, a window or a refusal after the tap on its button.
    /// </summary>
    public static readonly (Sfx First, Sfx Second, float Earliest, float Latest)[] PlayedTogether =
    {
        (Sfx.ProductionEnd, Sfx.Coin, 0.3f, 0.3f),
        (Sfx.ProductionEnd, Sfx.Notification, 0, 0.5f),
        (Sfx.Notification, Sfx.Coin, 0, 0.3f),
        (Sfx.Coin, Sfx.Notification, 0, 0.2f),
        (Sfx.SummaryLines, Sfx.LevelUp, 0.5f, 0.5f),
        (Sfx.Tap, Sfx.WindowOpen, 0, 0.1f),
        (Sfx.Tap, Sfx.WindowClose, 0, 0.1f),
        (Sfx.Tap, Sfx.Refusal, 0, 0.05f),
    };

    private static readonly Envelope Mallet = new(0.004f, 0.18f, 0, 0.05f);
    private static readonly Envelope Click = new(0.002f, 0.02f, 0, 0.01f);
    private static readonly Envelope Swell = new(0.05f, 0, 1, 0.12f);

    private static readonly SoundClip[] Clips = Enum.GetValues<Sfx>().Select(e => new SoundClip("sfx-" + e, () => Render(e))).ToArray();

    /// <summary>The clip of an effect; the same object every time.</summary>
    public static SoundClip Clip(Sfx effect) => Clips[(int)effect];

    public static IReadOnlyList<SoundClip> All => Clips;

    /// <summary>Renders an effect afresh.</summary>
    public static float[] Render(Sfx effect) => effect switch
    {
        Sfx.Tap => Tap(),
        Sfx.WindowOpen => Glide("G4", "D5", 0.24f, 0.3f),
        Sfx.WindowClose => Glide("D5", "G4", 0.2f, 0.25f),
        Sfx.Notification => Notes(0.3f, ("G5", 0, 0.45f, 1f), ("C6", 0.1f, 0.6f, 0.9f)),
        Sfx.Coin => Notes(0.3f, ("B5", 0, 0.12f, 0.8f), ("E6", 0.07f, 0.5f, 1f)),
        Sfx.LevelUp => Notes(MaxPeak, ("C5", 0, 0.5f, 0.8f), ("E5", 0.09f, 0.5f, 0.8f), ("G5", 0.18f, 0.5f, 0.8f),
            ("C6", 0.27f, 0.6f, 0.9f), ("E6", 0.36f, 1.1f, 1f)),
        Sfx.ProductionEnd => Notes(0.36f, ("C4", 0, 0.9f, 0.5f), ("G5", 0, 0.3f, 0.7f), ("C6", 0.12f, 0.8f, 1f), ("E5", 0.12f, 0.8f, 0.5f)),
        Sfx.SummaryLines => Notes(0.2f, ("C6", 0, 0.18f, 0.8f), ("D6", 0.1f, 0.18f, 0.8f), ("E6", 0.2f, 0.18f, 0.9f),
            ("G6", 0.3f, 0.18f, 0.9f), ("A6", 0.4f, 0.3f, 1f)),
        Sfx.Refusal => Refusal(),
        _ => Synth.Silence(0.05f),
    };

    private static float[] Tap()
    {
        var b = Synth.Silence(0.07f);
        Synth.Tone(b, 0, 0.07f, Synth.Note("E6"), 1f, Click, Timbre.Sine);
        Synth.Tone(b, 0, 0.07f, Synth.Note("G5"), 0.5f, Click, Timbre.Sine);
        return Synth.Normalise(b, 0.2f);
    }

    /// <summary>A soft sine sliding between two notes under a breath of noise.</summary>
    private static float[] Glide(string from, string to, float seconds, float peak)
    {
        var b = Synth.Silence(seconds);
        var env = Swell with { Release = seconds * 0.6f };
        Synth.Tone(b, 0, seconds, Synth.Note(from), 1f, env, Timbre.Sine, Synth.Note(to));
        Synth.Noise(b, 0, seconds, 0.5f, env, 0.08f);
        return Synth.Normalise(b, peak);
    }

    /// <summary>Mallet notes: name, start and length in seconds, relative loudness.</summary>
    private static float[] Notes(float peak, params (string Note, float At, float Seconds, float Loudness)[] notes)
    {
        float end = notes.Max(n => n.At + n.Seconds);
        var b = Synth.Silence(end);
        foreach (var n in notes)
            Synth.Tone(b, n.At, n.Seconds, Synth.Note(n.Note), n.Loudness, Mallet with { Decay = n.Seconds * 0.35f }, Timbre.Bell);
        return Synth.Normalise(b, peak);
    }

    /// <summary>Two low notes stepping down, each sagging a little: a gentle "no".</summary>
    private static float[] Refusal()
    {
        var b = Synth.Silence(0.34f);
        var env = Mallet with { Decay = 0.08f };
        Synth.Tone(b, 0, 0.16f, Synth.Note("E4"), 1f, env, Timbre.Bell, Synth.Note("E4") * 0.97f);
        Synth.Tone(b, 0.13f, 0.21f, Synth.Note("C4"), 1f, env, Timbre.Bell, Synth.Note("C4") * 0.96f);
        return Synth.Normalise(b, 0.34f);
    }
}
