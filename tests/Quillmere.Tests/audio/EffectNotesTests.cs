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
    public void The_coin_sparkles_upwards_high_and_the_notification_falls_an_octave_and_more_below_it()
    {
        var coin = SoundEffects.Score(Sfx.Coin);
        var notification = SoundEffects.Score(Sfx.Notification);

        Assert.True(Semitones(coin[0].Note, coin[^1].Note) > 0);
        Assert.True(Semitones(notification[0].Note, notification[^1].Note) < 0);
        string coinLowest = coin.MinBy(n => Synth.Note(n.Note)).Note, notificationHighest = notification.MaxBy(n => Synth.Note(n.Note)).Note;
        Assert.InRange(Semitones(notificationHighest, coinLowest), 12, 48);
    }
}
