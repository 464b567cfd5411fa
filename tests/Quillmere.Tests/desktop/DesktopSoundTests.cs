using Quillmere.Desktop;
using Quillmere.Platform;

namespace Quillmere.Tests.Desktop;

/// <summary>Without an audio device the game goes on silently and says so once.</summary>
public sealed class DesktopSoundTests : IClassFixture<DisplayFixture>, IDisposable
{
    private readonly DisplayFixture _display;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-sound-" + Guid.NewGuid().ToString("N"));

    public DesktopSoundTests(DisplayFixture display) { _display = display; }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    public static TheoryData<string> Failures() => new("refused", "no library", "broken library");

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_device_that_cannot_be_opened_gives_the_silent_output_and_one_line(string failure)
    {
        var errors = new StringWriter();
        Func<bool> initialise = failure switch
        {
            "refused" => () => false,
            "no library" => () => throw new DllNotFoundException("libraylib"),
            _ => () => throw new EntryPointNotFoundException("InitAudioDevice"),
        };

        var output = DesktopSound.Open(errors, initialise);

        var silent = Assert.IsType<SilentSoundOutput>(output);
        Assert.False(silent.Available);
        Assert.Equal(new[] { DesktopSound.NoDeviceMessage }, errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // The game goes on playing into it.
        silent.PlayMusicLoop(SoundEffects.Clip(Sfx.Tap));
        silent.PlayEffect(SoundEffects.Clip(Sfx.Coin));
        silent.Dispose();
    }

    [Fact]
    public void A_device_that_opens_says_nothing()
    {
        var errors = new StringWriter();
        DesktopSound.Open(errors, () => true).Dispose();
        Assert.Equal("", errors.ToString());
    }

    [WindowFact]
    public void The_game_starts_and_ends_well_with_at_most_the_one_line_about_sound_on_standard_error()
    {
        string shot = Path.Combine(_dir, "shot.png");
        var run = DesktopProcess.Run(_display.Display, "--screenshot", shot, "--frames", "20", "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Here (a virtual X server, no sound card) the device is missing: the sound libraries' own complaints are
        // kept off the terminal and the game's line is the only one. Where a device exists there is none.
        Assert.True(lines.Length == 0 || (lines.Length == 1 && lines[0] == DesktopSound.NoDeviceMessage), run.Stderr);
        Assert.True(File.Exists(shot));
    }
}

/// <summary>The music as the device gets it: round and round, and from one loop to another, without a click.</summary>
public class LoopMixerTests
{
    private static float MaxStep(float[] s)
    {
        float max = 0;
        for (int i = 1; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i] - s[i - 1]));
        return max;
    }

    [Fact]
    public void A_loop_plays_round_sample_for_sample_and_a_change_fades_out_switches_and_fades_in_without_a_jump()
    {
        var loops = MusicLoops.Load(new ContentFiles());
        var game = loops.Get(MusicLoops.Game)!.Samples;
        var menu = loops.Get(MusicLoops.Menu)!.Samples;
        float inside = MathF.Max(MaxStep(game), MaxStep(menu));
        var mixer = new LoopMixer();
        var heard = new List<float>();
        void Fill(int frames) { var b = new float[frames]; mixer.Fill(b); heard.AddRange(b); }

        mixer.Play(game);
        Fill(1000);                                         // a cold start fades in
        Assert.Equal(0, heard[0]);
        Fill(game.Length + 20_000);                         // past the seam, in chunks as a device asks
        Assert.Equal(game[15_000], heard[15_000]);                     // faded in: the loop's own samples
        Assert.Equal(game[5_000], heard[game.Length + 5_000]);         // and again the next time round
        mixer.Play(menu);
        Fill(2000);
        mixer.Play(game);                                   // changed again before the first change is done
        Fill(500);
        mixer.Play(menu);
        Fill(30_000);
        mixer.Play(null);
        Fill(20_000);

        Assert.True(MaxStep(heard.ToArray()) <= inside * 1.01f, $"a step of {MaxStep(heard.ToArray())} against {inside} inside the loops");
        Assert.Equal(0, heard[^1]);
    }
}
