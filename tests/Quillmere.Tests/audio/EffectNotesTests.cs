namespace Quillmere.Tests.Audio;

/// <summary>The notes the effects are written in: one pentatonic scale, no clash between effects that overlap, and effects a player must tell apart.</summary>
public class EffectNotesTests
{
    /// <summary>Semitones from the first note up to the second (negative when it lies lower).</summary>
    private static int Semitones(string from, string to) =>
        (int)Math.Round(12 * Math.Log2(Synth.Note(to) / Synth.Note(from)));

    private static int PitchClass(string note) => ((Semitones("C4", note) % 12) + 12) % 12;

    public static TheoryData<Sfx> Effects() => new(Enum.GetValues<Sfx>());

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_written_in_the_c_major_pentatonic_scale(Sfx effect)
    {
        var score = SoundEffects.Score(effect);
        Assert.NotEmpty(score);
        Assert.All(score, n => Assert.Contains(PitchClass(n.Note), SoundEffects.Pentatonic));
    }

    public static TheoryData<Sfx, Sfx, float, float> Overlaps()
    {
        var data = new TheoryData<Sfx, Sfx, float, float>();
        foreach (var (first, second, earliest, latest) in SoundEffects.PlayedTogether) data.Add(first, second, earliest, latest);
        return data;
    }

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Effects_played_together_never_sound_a_semitone_a_tritone_or_a_major_seventh_against_each_other(
        Sfx first, Sfx second, float earliest, float latest)
    {
        foreach (var a in SoundEffects.Score(first))
            foreach (var b in SoundEffects.Score(second))
            {
                // Whether the two notes sound at the same moment for some delay the game may play them at.
                bool overlap = b.At + earliest < a.At + a.Seconds && a.At < b.At + latest + b.Seconds;
                if (!overlap) continue;
                int interval = ((Semitones(a.Note, b.Note) % 12) + 12) % 12;
                Assert.True(interval is not (1 or 6 or 11), $"{first} {a.Note} against {second} {b.Note}");
            }
    }

    [Fact]
    public void The_coin_sparkles_upwards_above_the_notification_which_falls()
    {
        var coin = SoundEffects.Score(Sfx.Coin).Select(n => n.Note).ToList();
        var notification = SoundEffects.Score(Sfx.Notification).Select(n => n.Note).ToList();
        string Lowest(List<string> notes) => notes.MinBy(Synth.Note)!;
        string Highest(List<string> notes) => notes.MaxBy(Synth.Note)!;

        Assert.True(Semitones(coin[0], coin[^1]) > 0);
        Assert.True(Semitones(notification[0], notification[^1]) < 0);
        Assert.True(Semitones(Highest(notification), Lowest(coin)) > 0, "every note of the coin lies above the notification");
        Assert.True(Semitones(Highest(notification), Highest(coin)) >= 12, "the coin reaches an octave above it");
    }
}
