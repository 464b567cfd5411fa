using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The loudness of a note over its life: a smooth rise, an exponential fall towards the sustain level, and a smooth
/// fade to silence over the last <see cref="Release"/> seconds. Every edge is a half cosine, so no note clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level at <paramref name="t"/> seconds into a note that sounds <paramref name="length"/> seconds in all.</summary>
    public float At(float t, float length)
    {
        if (t < 0 || t >= length) return 0;
        float rise = Attack > 0 && t < Attack ? Ease(t / Attack) : 1;
        float fall = Decay > 0 ? Sustain + (1 - Sustain) * MathF.Exp(-MathF.Max(0, t - Attack) / Decay) : 1;
        float left = length - t;
        float end = Release > 0 && left < Release ? Ease(left / Release) : 1;
        return rise * fall * end;
    }

    private static float Ease(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}

/// <summary>The colours of tone the synthesiser knows; all soft, with few overtones.</summary>
public enum Timbre
{
    /// <summary>A pure sine.</summary>
    Sine,
    /// <summary>A mallet: a sine whose two overtones die away within a tenth of a second.</summary>
    Bell,
    /// <summary>
    /// A main voice with a quieter, slightly detuned second one and a little warmth, for held chords. The second
    /// voice is too weak to cancel the first, so the chord shimmers instead of throbbing.
    /// </summary>
    Pad,
    /// <summary>A round low sine with a touch of its octave.</summary>
    Bass,
    /// <summary>A plucked string: its overtones fade faster the higher they are.</summary>
    Pluck,
    /// <summary>A breathy sine with a little of its octave and a slow vibrato that grows in over the first half second.</summary>
    Flute,
}

/// <summary>
/// The game's own synthesiser: tones, glides and filtered noise added into a buffer of mono samples. With
/// <c>wrap</c> a sound running past the end of the buffer goes on at its start, which is how a loop is rendered
/// seamless: the buffer then holds one period of the endlessly repeated music.
/// </summary>
public static class Synth
{
    public const int Rate = SoundClip.DefaultRate;
    private const int TableSize = 4096;
    private static readonly float[] SineTable = MakeSineTable();

    /// <summary>Whole samples in <paramref name="seconds"/>.</summary>
    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public static float[] Silence(float seconds) => new float[Samples(seconds)];

    /// <summary>
    /// Adds a tone of <paramref name="seconds"/> (release included) from <paramref name="at"/> seconds; with
    /// <paramref name="glideTo"/> the pitch slides evenly (in octaves) to that frequency.
    /// </summary>
    public static void Tone(float[] buffer, float at, float seconds, float frequency, float amplitude, Envelope envelope,
        Timbre timbre = Timbre.Bell, float glideTo = 0, bool wrap = false)
    {
        int start = Samples(at), length = Samples(seconds);
        double phase = 0;
        double ratio = glideTo > 0 ? Math.Log(glideTo / frequency) : 0;
        for (int i = 0; i < length; i++)
        {
            int index = start + i;
            if (wrap) index %= buffer.Length;
            else if (index >= buffer.Length) break;
            float t = i / (float)Rate;
            float level = envelope.At(t, seconds);
            buffer[index] += amplitude * level * Voice(timbre, phase, t);
            double f = ratio == 0 ? frequency : frequency * Math.Exp(ratio * i / length);
            if (timbre == Timbre.Flute) f *= 1 + 0.004 * MathF.Min(1, t / 0.5f) * Sin(5.0 * t);
            phase += f / Rate; // a double keeps its precision over any note the game plays
        }
    }

    /// <summary>
    /// Adds noise through a one-pole low-pass (<paramref name="brightness"/> 0 to 1: 1 lets everything through),
    /// drawn from its own seeded generator so a sound is the same on every run.
    /// </summary>
    public static void Noise(float[] buffer, float at, float seconds, float amplitude, Envelope envelope, float brightness,
        uint seed = 0x9E3779B9u, bool wrap = false)
    {
        int start = Samples(at), length = Samples(seconds);
        uint state = seed == 0 ? 1u : seed;
        float low = 0;
        for (int i = 0; i < length; i++)
        {
            int index = start + i;
            if (wrap) index %= buffer.Length;
            else if (index >= buffer.Length) break;
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2 - 1;
            low += brightness * (white - low);
            buffer[index] += amplitude * envelope.At(i / (float)Rate, seconds) * low;
        }
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(float[] buffer)
    {
        float peak = 0;
        foreach (float s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the buffer so its loudest sample is exactly <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public static float[] Normalise(float[] buffer, float peak)
    {
        float now = Peak(buffer);
        if (now <= 0) return buffer;
        float k = peak / now;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }

    /// <summary>
    /// The frequency of a note name: a letter A to G, an optional # or b, and an octave (A4 is 440 Hz, C4 middle C).
    /// False for anything else.
    /// </summary>
    public static bool TryNote(string name, out float frequency)
    {
        frequency = 0;
        if (name.Length < 2) return false;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2, _ => int.MinValue,
        };
        if (semitone == int.MinValue) return false;
        int at = 1;
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        if (at != name.Length - 1 || name[at] is < '0' or > '8') return false;
        int octave = name[at] - '0';
        frequency = 440f * MathF.Pow(2, (semitone + 12 * (octave - 4)) / 12f);
        return true;
    }

    /// <summary>The frequency of a note name that is known to be good (see <see cref="TryNote"/>).</summary>
    public static float Note(string name) =>
        TryNote(name, out float f) ? f : throw new ArgumentException($"'{name}' is not a note name.", nameof(name));

    private static float Voice(Timbre timbre, double phase, float t) => timbre switch
    {
        Timbre.Sine => Sin(phase),
        Timbre.Bell => Sin(phase) + 0.3f * MathF.Exp(-t / 0.09f) * Sin(2 * phase) + 0.1f * MathF.Exp(-t / 0.05f) * Sin(3 * phase),
        Timbre.Pad => 0.85f * Sin(phase) + 0.15f * Sin(phase * 1.0015 + 0.25) + 0.12f * Sin(2 * phase) + 0.04f * Sin(3 * phase),
        Timbre.Bass => Sin(phase) + 0.2f * Sin(2 * phase),
        Timbre.Pluck => Sin(phase) + 0.45f * MathF.Exp(-t / 0.18f) * Sin(2 * phase) + 0.22f * MathF.Exp(-t / 0.09f) * Sin(3 * phase)
            + 0.1f * MathF.Exp(-t / 0.05f) * Sin(4 * phase),
        Timbre.Flute => Sin(phase) + 0.16f * Sin(2 * phase) + 0.05f * Sin(3 * phase),
        _ => 0,
    };

    /// <summary>Sine of a phase counted in cycles, from a table with linear interpolation.</summary>
    private static float Sin(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * TableSize;
        int i = (int)x;
        float frac = (float)(x - i);
        return SineTable[i] + frac * (SineTable[i + 1] - SineTable[i]);
    }

    private static float[] MakeSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = MathF.Sin(2 * MathF.PI * i / TableSize);
        return table;
    }
}
