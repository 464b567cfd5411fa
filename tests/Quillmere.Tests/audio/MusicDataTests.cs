/*
 * Checks how the music loops' note data is parsed, refused and rendered. Most parsing tests wrap
 * one voice in a small JSON document and expect either a loop or a ContentMissingException. The
 * rendering tests go past the parser's checks and compare samples: a loop's length, the power of
 * its voices, or the peak within a short span.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Audio;

/// <summary>The loops' note data: what the file must say, and the faults it is refused for.</summary>
public class MusicDataTests
{
    private static string File(string voices, float tempo = 80, int beats = 4) =>
        "{ \"Loops\": [ { \"Name\": \"test\", \"Tempo\": " + tempo.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ", \"Beats\": " + beats + ", \"Voices\": [ " + voices + " ] } ] }";

    /// <summary>
    /// The invariant culture writes 0.5 with a point; under a culture with a decimal comma the text
    /// would not be valid JSON.
    /// </summary>
    private static string Voice(string instrument, string notes, float volume = 0.5f) =>
        "{ \"Instrument\": \"" + instrument + "\", \"Volume\": " + volume.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ", \"Notes\": \"" + notes + "\" }";

    [Fact]
    public void The_game_s_file_has_both_loops()
    {
        var loops = MusicLoops.Load(new ContentFiles());
        Assert.NotNull(loops.Get(MusicLoops.Game));
        Assert.NotNull(loops.Get(MusicLoops.Menu));
        Assert.Null(loops.Get("nothing"));
    }

    [Fact]
    public void Notes_chords_and_rests_follow_each_other_beat_by_beat_and_bar_lines_take_no_time()
    {
        // Each start is the sum of the lengths before it: 0, 0 + 1 = 1, 1 + 1.5 = 2.5, 2.5 + 0.5 =
        // 3. The rest keeps an entry of its own, with no frequencies.
        var notes = MusicLoops.Notes("C4:1 | E4+G4:1.5 -:0.5 | A4:1 |")!;
        Assert.Equal(new[] { 0f, 1f, 2.5f, 3f }, notes.Select(n => n.Beat));
        Assert.Equal(new[] { 1, 2, 0, 1 }, notes.Select(n => n.Frequencies.Length));
        Assert.Equal(440f, notes[3].Frequencies[0], 0.01f);
    }

    [Fact]
    public void A_loop_of_good_data_parses_and_renders_to_its_length()
    {
        // The notes last 1 + 1 + 2 beats, which matches the four that File declares; a voice of
        // another length is refused.
        var loops = MusicLoops.Parse(File(Voice("bell", "C5:1 E5:1 G5:2")));
        Assert.Equal(Synth.Samples(3f), loops.Get("test")!.Samples.Length); // 4 beats at 80 a minute
    }

    [Theory]
    [InlineData("\"Instrument\": \"drum\"", "no instrument 'drum'")]
    [InlineData("\"Notes\": \"C5:1 E5:1\"", "lasts 2 beats, not 4")]
    [InlineData("\"Notes\": \"C5:1 X5:3\"", "not all of the form")]
    [InlineData("\"Notes\": \"C5 E5:3\"", "not all of the form")]
    [InlineData("\"Notes\": \"C5:-1 E5:5\"", "not all of the form")]
    [InlineData("\"Volume\": 3", "volume must be 0 to 1")]
    [InlineData("\"Notes\": \"C3+E3:4\", \"Instrument\": \"pad\"", "rings longer than the loop")]
    public void A_bad_voice_is_refused_naming_the_file_and_the_loop(string fault, string reason)
    {
        // The fault repeats a key that the good voice already has, and the test relies on the
        // later value winning: a volume of 3 replaces 0.5, for example.
        string json = File("{ \"Instrument\": \"bell\", \"Volume\": 0.5, \"Notes\": \"C5:4\", " + fault + " }");
        var e = Assert.Throws<ContentMissingException>(() => MusicLoops.Parse(json));
        Assert.Contains(MusicLoops.DataFile, e.Message);
        Assert.Contains("'test'", e.Message);
        Assert.Contains(reason, e.Message);
    }

    public static TheoryData<string> Loops() => new(MusicLoops.Game, MusicLoops.Menu);

    /// <summary>
    /// The accompaniment (pad and bass) together carries less of the power than the tunes over it, so the melody
    /// leads; each voice is rendered alone at its volume in the file.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void In_every_loop_the_tunes_carry_more_power_than_the_pad_and_the_bass(string name)
    {
        var loop = ContentJson.Read<MusicFile>(new ContentFiles(), MusicLoops.DataFile).Loops.Single(l => l.Name == name);
        double accompaniment = 0, tunes = 0;
        for (int i = 0; i < loop.Voices.Count; i++)
        {
            // Power is the sum of the squared samples, added up in double so that the many small
            // terms are not lost to rounding.
            double power = MusicLoops.RenderVoice(loop, i).Sum(x => (double)x * x);
            if (loop.Voices[i].Instrument is "pad" or "bass") accompaniment += power;
            else tunes += power;
        }
        // Asks for a clear margin, not just a lead: against an accompaniment of 100 the tunes need
        // more than 150.
        Assert.True(tunes > 1.5 * accompaniment, $"tunes {tunes:F0}, pad and bass {accompaniment:F0}");
    }

    [Theory]
    [InlineData("bell", false)]
    [InlineData("pluck", false)]
    [InlineData("flute", false)]
    [InlineData("bass", false)]
    [InlineData("pad", true)]
    public void A_tune_s_note_is_damped_when_the_next_one_begins_and_a_pad_s_chord_rings_into_the_next(string instrument, bool ringsOn)
    {
        // At tempo 60 a beat lasts one second, so the beats in the notes can be read as seconds.
        float[] Render(string notes) => MusicLoops.RenderVoice(new MusicLoopData
        {
            Name = "test", Tempo = 60, Beats = 4, Voices = { new MusicVoiceData { Instrument = instrument, Volume = 0.5f, Notes = notes } },
        }, 0);
        // D4 starts at second 1 in both of the first two renders, so subtracting the second leaves
        // only C4 as it sounds when followed by a note. The third render is C4 followed by a rest.
        var both = Render("C4:1 D4:1 -:2");
        var second = Render("-:1 D4:1 -:2");
        var alone = Render("C4:1 -:3");
        // The first note's own sound is what the pair holds beyond the second note.
        var first = both.Zip(second, (a, b) => a - b).ToArray();
        // This span starts 0.15 s after D4 begins, which leaves a damped note time to die away.
        var after = Synth.Samples(1.15f)..Synth.Samples(1.4f);

        Assert.True(Synth.Peak(alone[after]) > 0.01f, "followed by a rest, the note rings on");
        // The tolerance allows for float rounding in the subtraction. A pad's chord must match the
        // one played alone over the whole length, not just in the span.
        if (ringsOn) Assert.Equal(alone, first, (a, b) => MathF.Abs(a - b) < 1e-5f);
        else Assert.True(Synth.Peak(first[after]) < 1e-5f, "the note still sounds under the next one");
    }

    /// <summary>
    /// The voice lasts four beats, so in the first two rows the tempo alone is at fault.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1000, 4)]
    [InlineData(80, 0)]
    public void A_tempo_or_length_that_cannot_be_played_is_refused(float tempo, int beats) =>
        Assert.Throws<ContentMissingException>(() => MusicLoops.Parse(File(Voice("bell", "C5:4"), tempo, beats)));
}
