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
