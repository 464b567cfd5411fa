using System.Globalization;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// One voice of a loop: an instrument, its loudness and its notes ("C4+E4:2 -:1 | G4:0.5", beats after the colon,
/// "-" a rest, "|" a bar line that only helps the reader).
/// </summary>
public sealed class MusicVoiceData
{
    public string Instrument { get; init; } = "";
    public float Volume { get; init; }
    public string Notes { get; init; } = "";
}

/// <summary>A loop as written in the data file: its name, tempo in beats a minute, length in beats and voices.</summary>
public sealed class MusicLoopData
{
    public string Name { get; init; } = "";
    public float Tempo { get; init; }
    public int Beats { get; init; }
    public List<MusicVoiceData> Voices { get; init; } = new();
}

public sealed class MusicFile
{
    public List<MusicLoopData> Loops { get; init; } = new();
}

/// <summary>
/// The music: loops written as note data in the content and played by the synthesiser. Every note that runs past
/// the end of a loop sounds on at its start, so the loop repeats without a seam.
/// </summary>
public sealed class MusicLoops
{
    public const string DataFile = "data/music.json";
    /// <summary>The loops the scenes ask for.</summary>
    public const string Game = "game", Menu = "menu";
    /// <summary>The loudest sample of any loop: quiet under the effects.</summary>
    public const float Peak = 0.4f;

    /// <summary>A parsed note: where it starts and how long it is held, in beats, and its pitches (none for a rest).</summary>
    public readonly record struct Note(float Beat, float Beats, float[] Frequencies);

    private readonly Dictionary<string, SoundClip> _clips = new();

    private MusicLoops(IEnumerable<MusicLoopData> loops)
    {
        foreach (var loop in loops)
        {
            var data = loop;
            _clips[loop.Name] = new SoundClip("music-" + loop.Name, () => Render(data));
        }
    }

    public static MusicLoops Load(ContentFiles content) => Parse(content.ReadText(DataFile));

    /// <summary>Reads and checks every loop (its notes and their lengths); the music itself is rendered on first use.</summary>
    public static MusicLoops Parse(string json)
    {
        var file = ContentJson.Parse<MusicFile>(json, DataFile);
        foreach (var loop in file.Loops) Check(loop);
        return new MusicLoops(file.Loops);
    }

    /// <summary>The loop of that name, or none.</summary>
    public SoundClip? Get(string name) => _clips.GetValueOrDefault(name);

    public IReadOnlyCollection<string> Names => _clips.Keys;

    /// <summary>Samples in one round of the loop.</summary>
    public static int Length(MusicLoopData loop) => (int)Math.Round(loop.Beats * 60.0 / loop.Tempo * Synth.Rate);

    /// <summary>
    /// How each instrument sounds: its tone, its envelope with the tail it rings on after its note is let go, and
    /// how long it may ring on once the next note of its voice has begun. A tune's notes are damped there, so a step
    /// of a second never rings against the note before it; the pad's chords fade into each other.
    /// </summary>
    private static (Timbre Timbre, Envelope Envelope, float Overlap)? Instrument(string name) => name switch
    {
        "pad" => (Timbre.Pad, new Envelope(0.8f, 0, 1, 1.5f), 1.5f),
        "bell" => (Timbre.Bell, new Envelope(0.006f, 0.7f, 0, 0.6f), 0.06f),
        "bass" => (Timbre.Bass, new Envelope(0.03f, 0.9f, 0.4f, 0.25f), 0.08f),
        "pluck" => (Timbre.Pluck, new Envelope(0.004f, 0.7f, 0, 0.5f), 0.1f),
        "flute" => (Timbre.Flute, new Envelope(0.09f, 1.6f, 0.65f, 0.3f), 0.06f),
        _ => null,
    };

    private static float[] Render(MusicLoopData loop)
    {
        var buffer = new float[Length(loop)];
        for (int i = 0; i < loop.Voices.Count; i++) AddVoice(buffer, loop, loop.Voices[i]);
        return Synth.Normalise(buffer, Peak);
    }

    /// <summary>One voice of a checked loop alone, at its volume in the data (before the loop is scaled to its peak).</summary>
    public static float[] RenderVoice(MusicLoopData loop, int voice)
    {
        var buffer = new float[Length(loop)];
        AddVoice(buffer, loop, loop.Voices[voice]);
        return buffer;
    }

    private static void AddVoice(float[] buffer, MusicLoopData loop, MusicVoiceData voice)
    {
        float beat = 60f / loop.Tempo;
        var (timbre, envelope, overlap) = Instrument(voice.Instrument)!.Value;
        var notes = Notes(voice.Notes)!; // checked when the file was read
        for (int i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            // The next note (round the loop for the last one) cuts this one's tail short unless it is a rest.
            bool followed = notes[(i + 1) % notes.Count].Frequencies.Length > 0;
            var shape = followed ? envelope with { Release = MathF.Min(envelope.Release, overlap) } : envelope;
            foreach (float f in note.Frequencies)
                Synth.Tone(buffer, note.Beat * beat, note.Beats * beat + shape.Release, f, voice.Volume, shape, timbre, wrap: true);
        }
    }

    /// <summary>The notes of a voice in order; null when a token is not a note.</summary>
    public static List<Note>? Notes(string text)
    {
        var notes = new List<Note>();
        float at = 0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue; // a bar line, only for the reader
            int colon = token.IndexOf(':');
            if (colon <= 0 || !float.TryParse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float beats)
                || !(beats > 0)) return null;
            string pitch = token[..colon];
            float[] frequencies;
            if (pitch == "-") frequencies = Array.Empty<float>();
            else
            {
                var names = pitch.Split('+');
                frequencies = new float[names.Length];
                for (int i = 0; i < names.Length; i++)
                    if (!Synth.TryNote(names[i], out frequencies[i])) return null;
            }
            notes.Add(new Note(at, beats, frequencies));
            at += beats;
        }
        return notes;
    }

    private static void Check(MusicLoopData loop)
    {
        string entry = "'" + loop.Name + "'";
        if (loop.Name.Length == 0) throw ContentJson.BadEntry(DataFile, "without a name", "every loop needs one");
        if (!(loop.Tempo is >= 20 and <= 300)) throw ContentJson.BadEntry(DataFile, entry, "the tempo must be 20 to 300 beats a minute");
        if (loop.Beats <= 0) throw ContentJson.BadEntry(DataFile, entry, "the loop must last at least one beat");
        float seconds = loop.Beats * 60f / loop.Tempo;
        foreach (var voice in loop.Voices)
        {
            var instrument = Instrument(voice.Instrument)
                ?? throw ContentJson.BadEntry(DataFile, entry, $"there is no instrument '{voice.Instrument}' (pad, bell, bass, pluck, flute)");
            if (!(voice.Volume is >= 0 and <= 1)) throw ContentJson.BadEntry(DataFile, entry, "a voice's volume must be 0 to 1");
            var notes = Notes(voice.Notes)
                ?? throw ContentJson.BadEntry(DataFile, entry, $"the notes of the {voice.Instrument} are not all of the form C4:1, C4+E4:2 or -:1");
            float total = notes.Sum(n => n.Beats);
            if (MathF.Abs(total - loop.Beats) > 1e-3f)
                throw ContentJson.BadEntry(DataFile, entry, $"the {voice.Instrument} lasts {total.ToString(CultureInfo.InvariantCulture)} beats, not {loop.Beats}");
            if (notes.Any(n => (n.Beats * 60f / loop.Tempo) + instrument.Envelope.Release >= seconds))
                throw ContentJson.BadEntry(DataFile, entry, $"a note of the {voice.Instrument} rings longer than the loop");
        }
    }
}
