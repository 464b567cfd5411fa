using Quillmere.Desktop;

namespace Quillmere.Tests.Desktop;

public class OptionsTests
{
    [Fact]
    public void No_options_open_a_450_by_800_window_on_the_default_save_folder()
    {
        var o = Options.Parse([]);
        Assert.Equal((450, 800), (o.Width, o.Height));
        Assert.Null(o.DataDir);
        Assert.Null(o.ScreenshotPath);
        Assert.False(o.Fullscreen);
        Assert.True(o.Msaa);
    }

    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        var o = Options.Parse(["--window", "1200X900", "--data-dir", "/tmp/q", "--fullscreen", "--font", "a.ttf",
            "--screenshot", "s.png", "--frames", "5", "--scene", "2", "--no-msaa"]);
        Assert.Equal((1200, 900), (o.Width, o.Height));
        Assert.Equal(("/tmp/q", "a.ttf", "s.png"), (o.DataDir, o.FontPath, o.ScreenshotPath));
        Assert.Equal((5, 2), (o.Frames, o.Scene));
        Assert.True(o.Fullscreen);
        Assert.False(o.Msaa);
    }

    [Theory]
    [InlineData("--window 450x", "--window wants")]
    [InlineData("--window -450x800", "--window wants")]
    [InlineData("--window 99x800", "--window wants")]
    [InlineData("--window", "--window needs a value")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--screenshot s.png --frames 0", "--frames wants a whole number of at least 1")]
    [InlineData("--screenshot s.png --frames many", "--frames wants")]
    [InlineData("--scene -1", "--scene wants")]
    [InlineData("--frames 3", "--frames goes with --screenshot")]
    [InlineData("--fulscreen", "Unknown option '--fulscreen'")]
    public void A_bad_command_line_is_refused_with_what_is_wrong(string args, string message)
    {
        var ex = Assert.Throws<OptionsException>(() => Options.Parse(args.Split(' ')));
        Assert.Contains(message, ex.Message);
    }
}
