/*
 * Checks how the command line becomes an Options object, and how a graphics quality level is
 * chosen and what it switches on. Options.Parse either returns a complete set of values or throws
 * an OptionsException whose text names the mistake. The quality tests need no window: they call
 * RenderQuality directly, with an in-memory settings store for the saved choice.
 */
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
        // The capital X in the size is deliberate: the separator is accepted in either case.
        var o = Options.Parse(["--window", "1200X900", "--data-dir", "/tmp/q", "--fullscreen", "--font", "a.ttf",
            "--screenshot", "s.png", "--frames", "5", "--scene", "2", "--no-msaa"]);
        Assert.Equal((1200, 900), (o.Width, o.Height));
        Assert.Equal(("/tmp/q", "a.ttf", "s.png"), (o.DataDir, o.FontPath, o.ScreenshotPath));
        Assert.Equal((5, 2), (o.Frames, o.Scene));
        Assert.True(o.Fullscreen);
        Assert.False(o.Msaa);
    }

    /// <summary>
    /// The rows with a bad frame count also pass --screenshot, since --frames without it is refused
    /// for that reason instead. A value that starts with a dash, such as -1, is still read as the
    /// option's value.
    /// </summary>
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
        // Splitting at spaces means that no row can hold a value containing a space.
        var ex = Assert.Throws<OptionsException>(() => Options.Parse(args.Split(' ')));
        Assert.Contains(message, ex.Message);
    }
}

public class RenderQualityTests
{
    /// <summary>
    /// Multisampling is on at 4 and off at 3, while curve detail falls from 1 at level 5 to 0.3 at
    /// level 0.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1f)]
    [InlineData(4, true, 0.75f)]
    [InlineData(3, false, 0.5f)]
    [InlineData(0, false, 0.3f)]
    public void A_quality_level_sets_multisampling_and_curve_detail(int level, bool msaa, float detail)
    {
        Assert.Equal(msaa, Quillmere.Desktop.RenderQuality.Multisampled(level));
        Assert.Equal(detail, Quillmere.Desktop.RenderQuality.CurveDetail(level));
    }

    /// <summary>
    /// Stored choices count down from the best, the reverse of levels: choice 0 is level 5 and
    /// choice 2 is level 3. QualityHave tells whether a choice was saved.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]   // never chosen: the highest level
    [InlineData(1, 0, 5)]
    [InlineData(1, 2, 3)]
    [InlineData(1, 9, 5)]   // a hand-edited value that is no choice reads as never chosen: the highest level
    [InlineData(1, -1, 5)]
    public void The_window_opens_at_the_level_of_the_stored_choice(int have, int quality, int level)
    {
        var store = new Quillmere.Platform.MemorySettingsStore();
        store.SetInt("QualityHave", have);
        store.SetInt("Quality", quality);
        Assert.Equal(level, Quillmere.Desktop.RenderQuality.StoredLevel(store));
    }

    [Fact]
    public void The_development_option_is_read()
    {
        Assert.True(Quillmere.Desktop.Options.Parse(["--dev"]).Dev);
        Assert.False(Quillmere.Desktop.Options.Parse([]).Dev);
    }
}
