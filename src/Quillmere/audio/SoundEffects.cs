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
    /// <summary>An award for a subscriber milestone.</summary>
    Award,
}

/// <summary>One note an effect is written in: its name, start and length in seconds, and relative loudness.</summary>
public readonly record struct EffectNote(string Note, float At, float Seconds, float Loudness = 1);

/// <summary>
/// The effects, rendered by the synthesiser on first use. They are one family: soft mallet notes of the C major
/// pentatonic scale (which has no semitone and no tritone, so effects that overlap never clash), with airy glides
/// for the windows; each is short and peaks well below full scale, so several can sound over the music without
/// clipping.
/// </summary>
public static class SoundEffects
{
    /// <summary>The loudest sample of any effect.</summary>
    public const float MaxPeak = 0.42f;
    /// <summary>The longest effect, seconds.</summary>
    public const float MaxSeconds = 1.5f;
    /// <summary>The pitch classes the effects are written in, semitones above C: C, D, E, G and A.</summary>
    public static readonly int[] Pentatonic = { 0, 2, 4, 7, 9 };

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
        (Sfx.Award, Sfx.Notification, 0, 0.1f),
    };

    private enum Kind { Mallets, Click, Glide, Sag }

    private static readonly Envelope Mallet = new(0.004f, 0.18f, 0, 0.05f);
    private static readonly Envelope Click = new(0.002f, 0.02f, 0, 0.01f);
    private static readonly Envelope Swell = new(0.05f, 0, 1, 0.12f);

    private static readonly SoundClip[] Clips = Enum.GetValues<Sfx>().Select(e => new SoundClip("sfx-" + e, () => Render(e))).ToArray();

    /// <summary>The clip of an effect; the same object every time.</summary>
    public static SoundClip Clip(Sfx effect) => Clips[(int)effect];

    public static IReadOnlyList<SoundClip> All => Clips;

    /// <summary>The notes an effect is written in (a glide: the note it leaves and the note it reaches).</summary>
    public static IReadOnlyList<EffectNote> Score(Sfx effect) => Design(effect).Notes;

    /// <summary>How each effect is made, how loud it peaks and its notes.</summary>
    private static (Kind Kind, float Peak, EffectNote[] Notes) Design(Sfx effect) => effect switch
    {
        // A high, bright tick: above the music's melody, so it is heard over it.
        Sfx.Tap => (Kind.Click, 0.3f, [new("G6", 0, 0.06f, 0.6f), new("D7", 0, 0.06f)]),
        Sfx.WindowOpen => (Kind.Glide, 0.3f, [new("G4", 0, 0.24f), new("D5", 0.24f, 0)]),
        Sfx.WindowClose => (Kind.Glide, 0.25f, [new("D5", 0, 0.2f), new("G4", 0.2f, 0)]),
        // A "ding-dong" falling a sixth, above the windows' glides; the coin instead sparkles upwards, an octave higher.
        Sfx.Notification => (Kind.Mallets, 0.3f, [new("C6", 0, 0.5f), new("E5", 0.16f, 0.7f, 0.9f)]),
        Sfx.Coin => (Kind.Mallets, 0.32f, [new("E6", 0, 0.07f, 0.6f), new("G6", 0.06f, 0.45f, 0.7f), new("C7", 0.06f, 0.5f)]),
        Sfx.LevelUp => (Kind.Mallets, MaxPeak, [new("C5", 0, 0.5f, 0.8f), new("E5", 0.09f, 0.5f, 0.8f), new("G5", 0.18f, 0.5f, 0.8f),
            new("C6", 0.27f, 0.6f, 0.9f), new("E6", 0.36f, 1.1f)]),
        Sfx.ProductionEnd => (Kind.Mallets, 0.36f, [new("C4", 0, 0.9f, 0.5f), new("G5", 0, 0.3f, 0.7f), new("C6", 0.12f, 0.8f), new("E5", 0.12f, 0.8f, 0.5f)]),
        Sfx.SummaryLines => (Kind.Mallets, 0.2f, [new("C6", 0, 0.18f, 0.8f), new("D6", 0.1f, 0.18f, 0.8f), new("E6", 0.2f, 0.18f, 0.9f),
            new("G6", 0.3f, 0.18f, 0.9f), new("A6", 0.4f, 0.3f)]),
        // Two low notes stepping down, each sagging a little: a gentle "no".
        Sfx.Refusal => (Kind.Sag, 0.34f, [new("E4", 0, 0.16f), new("C4", 0.13f, 0.21f)]),
        // A rising fanfare of the major chord that rings out on a high C: brighter and longer than the level-up.
        Sfx.Award => (Kind.Mallets, MaxPeak, [new("G4", 0, 0.4f, 0.7f), new("C5", 0.1f, 0.4f, 0.75f), new("E5", 0.2f, 0.4f, 0.8f),
            new("G5", 0.3f, 0.5f, 0.85f), new("C5", 0.45f, 0.9f, 0.6f), new("E5", 0.45f, 0.9f, 0.6f), new("C6", 0.45f, 1f)]),
        _ => (Kind.Mallets, 0, []),
    };

    /// <summary>Renders an effect afresh.</summary>
    public static float[] Render(Sfx effect)
    {
        var (kind, peak, notes) = Design(effect);
        if (notes.Length == 0) return Synth.Silence(0.05f);
        var b = Synth.Silence(notes.Max(n => n.At + n.Seconds));
        switch (kind)
        {
            case Kind.Click:
                foreach (var n in notes) Synth.Tone(b, n.At, n.Seconds, Synth.Note(n.Note), n.Loudness, Click, Timbre.Sine);
                break;
            case Kind.Glide:
                // A soft sine sliding between two notes under a breath of noise.
                var env = Swell with { Release = notes[0].Seconds * 0.6f };
                Synth.Tone(b, 0, notes[0].Seconds, Synth.Note(notes[0].Note), 1f, env, Timbre.Sine, Synth.Note(notes[1].Note));
                Synth.Noise(b, 0, notes[0].Seconds, 0.5f, env, 0.08f);
                break;
            case Kind.Sag:
                foreach (var n in notes)
                    Synth.Tone(b, n.At, n.Seconds, Synth.Note(n.Note), n.Loudness, Mallet with { Decay = 0.08f }, Timbre.Bell, Synth.Note(n.Note) * 0.965f);
                break;
            default:
                foreach (var n in notes)
                    Synth.Tone(b, n.At, n.Seconds, Synth.Note(n.Note), n.Loudness, Mallet with { Decay = n.Seconds * 0.35f }, Timbre.Bell);
                break;
        }
        return Synth.Normalise(b, peak);
    }
}
