using Quillmere.Platform;

namespace Quillmere.Tests.Audio;

/// <summary>The synthesised waves: their length, their loudness, and seams that do not click.</summary>
public class SynthTests
{
    public static TheoryData<Sfx> Effects() => new(Enum.GetValues<Sfx>());

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_soft_and_starts_and_ends_in_silence(Sfx effect)
    {
        var clip = SoundEffects.Clip(effect);
        var s = clip.Samples;

        Assert.Equal(SoundClip.DefaultRate, clip.SampleRate);
        Assert.InRange(clip.Seconds, 0.05f, SoundEffects.MaxSeconds);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(Synth.Peak(s), 0.1f, SoundEffects.MaxPeak + 1e-6f);
        // Edges at (nearly) zero: a sound that starts or stops at a high sample clicks.
        Assert.InRange(MathF.Abs(s[0]), 0, 0.01f);
        Assert.InRange(MathF.Abs(s[^1]), 0, 0.01f);
    }

    [Fact]
    public void Each_effect_sounds_different_and_is_the_same_on_every_render()
    {
        var renders = Enum.GetValues<Sfx>().Select(SoundEffects.Render).ToList();
        Assert.Equal(renders.Count, renders.Select(r => r.Length + ":" + r.Sum()).Distinct().Count());
        Assert.Equal(renders[(int)Sfx.Coin], SoundEffects.Render(Sfx.Coin));
        Assert.Same(SoundEffects.Clip(Sfx.Tap), SoundEffects.Clip(Sfx.Tap));
    }

    public static TheoryData<string> Loops() => new(MusicLoops.Game, MusicLoops.Menu);

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_music_loop_lasts_its_beats_stays_below_its_peak_and_its_seam_is_as_smooth_as_any_other_step(string name)
    {
        var content = new ContentFiles();
        var data = ContentJson.Read<MusicFile>(content, MusicLoops.DataFile).Loops.Single(l => l.Name == name);
        var s = MusicLoops.Load(content).Get(name)!.Samples;

        Assert.Equal((int)Math.Round(data.Beats * 60.0 / data.Tempo * SoundClip.DefaultRate), s.Length);
        // A loop heard for a whole session must not come round too often: 64 beats at least, about a minute.
        Assert.InRange(data.Beats, 64, 128);
        Assert.InRange(s.Length / (float)SoundClip.DefaultRate, 45f, 90f);
        Assert.Equal(MusicLoops.Peak, Synth.Peak(s), 4);

        // Played round, the last sample is followed by the first: that step, and the change of slope across it,
        // must be no larger than the largest anywhere inside the loop.
        float maxStep = 0, maxBend = 0;
        for (int i = 1; i < s.Length; i++) maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
        for (int i = 2; i < s.Length; i++) maxBend = MathF.Max(maxBend, MathF.Abs(s[i] - 2 * s[i - 1] + s[i - 2]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= maxStep, $"seam step {MathF.Abs(s[0] - s[^1])} > {maxStep}");
        Assert.True(MathF.Abs(s[0] - 2 * s[^1] + s[^2]) <= maxBend, "the slope breaks at the seam");
        // The loop really does carry sound across its seam (the tails of the last chord), or the check above says nothing.
        Assert.True(MathF.Abs(s[0]) > 1e-3f || MathF.Abs(s[^1]) > 1e-3f);
    }

    [Fact]
    public void A_wrapped_tone_goes_on_at_the_start_of_the_buffer_and_an_unwrapped_one_is_cut()
    {
        var env = new Envelope(0.01f, 0, 1, 0.01f);
        var wrapped = Synth.Silence(1);
        var cut = Synth.Silence(1);
        Synth.Tone(wrapped, 0.9f, 0.2f, 440, 0.5f, env, Timbre.Sine, wrap: true);
        Synth.Tone(cut, 0.9f, 0.2f, 440, 0.5f, env, Timbre.Sine);

        Assert.True(Synth.Peak(wrapped[..Synth.Samples(0.09f)]) > 0.4f);
        Assert.Equal(0, Synth.Peak(cut[..Synth.Samples(0.09f)]));
        Assert.Equal(wrapped[Synth.Samples(0.95f)..], cut[Synth.Samples(0.95f)..]);
    }

    [Fact]
    public void An_envelope_rises_from_silence_and_falls_back_to_it_by_the_end_of_the_note()
    {
        var e = new Envelope(0.1f, 0.2f, 0.5f, 0.3f);
        Assert.Equal(0, e.At(0, 1));
        Assert.Equal(0.5f, e.At(0.05f, 1), 3);           // half way up the attack
        Assert.Equal(1, e.At(0.1f, 1), 3);                // the top
        Assert.InRange(e.At(0.6f, 1), 0.5f, 0.55f);       // nearly at the sustain level
        Assert.InRange(e.At(0.999f, 1), 0, 0.001f);
        Assert.Equal(0, e.At(1, 1));
        Assert.Equal(0, e.At(-0.1f, 1));
    }

    [Fact]
    public void Normalising_sets_the_loudest_sample_and_leaves_silence_alone()
    {
        Assert.Equal(0.4f, Synth.Peak(Synth.Normalise(new[] { 0.1f, -2f, 1f }, 0.4f)), 5);
        Assert.Equal(new float[3], Synth.Normalise(new float[3], 0.4f));
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("A#4", 466.164f)]
    [InlineData("Bb4", 466.164f)]
    [InlineData("C2", 65.406f)]
    [InlineData("E6", 1318.51f)]
    public void Note_names_give_equal_tempered_frequencies(string name, float hz)
    {
        Assert.True(Synth.TryNote(name, out float f));
        Assert.Equal(hz, f, 0.01f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("C")]
    [InlineData("H4")]
    [InlineData("C9")]
    [InlineData("Cx4")]
    [InlineData("C#")]
    [InlineData("C44")]
    public void Anything_else_is_not_a_note(string name) => Assert.False(Synth.TryNote(name, out _));

    [Fact]
    public void The_noise_is_the_same_on_every_run()
    {
        var env = new Envelope(0.01f, 0, 1, 0.01f);
        var a = Synth.Silence(0.1f);
        var b = Synth.Silence(0.1f);
        Synth.Noise(a, 0, 0.1f, 0.5f, env, 0.3f);
        Synth.Noise(b, 0, 0.1f, 0.5f, env, 0.3f);
        Assert.Equal(a, b);
        Assert.InRange(Synth.Peak(a), 0.01f, 0.5f);
    }
}
