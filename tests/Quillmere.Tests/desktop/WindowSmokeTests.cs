/*
 * Runs the built game as a separate process and judges it by its exit code, its stderr and the
 * pixels of its screenshot. Tests that draw go through Screenshot, which fails on a non-zero exit
 * and returns RGBA bytes, four to a pixel, row by row from the top. The demo scene is also laid
 * out in this process by Headless, so positions come from the layout and colours from the picture.
 * The remaining tests give the game a bad file, bad options or no display, and check that it stops
 * with a message.
 */
using System.Globalization;
using Quillmere.Platform;

namespace Quillmere.Tests.Desktop;

/// <summary>Starts the real game window (under Xvfb when no display is set) and looks at what it drew.</summary>
public sealed class WindowSmokeTests : IClassFixture<DisplayFixture>, IDisposable
{
    private static readonly (byte R, byte G, byte B) Letterbox = (12, 12, 18);
    private readonly DisplayFixture _display;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests(DisplayFixture display)
    {
        _display = display;
        // The data folder inside is left for the game to create, because one test asserts that a
        // refused start does not make it.
        Directory.CreateDirectory(_dir);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private (int W, int H, byte[] Rgba) Screenshot(params string[] extra)
    {
        string shot = Path.Combine(_dir, "shot.png");
        var args = new List<string> { "--screenshot", shot, "--frames", "30", "--data-dir", Path.Combine(_dir, "data") };
        args.AddRange(extra);
        var run = DesktopProcess.Run(_display.Display, args.ToArray());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        return DesktopProcess.ReadPng(shot);
    }

    [WindowFact]
    public void The_game_starts_in_its_first_scene_and_draws_it()
    {
        var (w, h, px) = Screenshot();
        Assert.Equal((450, 800), (w, h));

        var colours = new HashSet<int>();
        // Packs red, green and blue into one int so that the set counts distinct colours: (12, 12,
        // 18) becomes 789522. Alpha is left out and checked separately below.
        for (int i = 0; i < px.Length; i += 4) colours.Add(px[i] << 16 | px[i + 1] << 8 | px[i + 2]);
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the picture is (nearly) blank");
        for (int i = 3; i < px.Length; i += 4) Assert.Equal(255, px[i]);
    }

    [WindowFact]
    public void Every_text_of_the_demo_scene_is_drawn_in_its_colour_where_the_layout_puts_it()
    {
        var (w, h, px) = Screenshot("--scene", Scenes.Scenes.Demo.ToString(CultureInfo.InvariantCulture));
        var layout = new Headless();
        Scenes.Scenes.RegisterAll(layout.Engine);
        // The layout is given the screenshot's own size, so its element boxes can be used directly
        // as pixel positions in the picture.
        layout.Load(Scenes.Scenes.Demo).Resize(w, h);

        var texts = VisibleLabels(layout.Root).ToList();
        // Without this floor, a scene with no visible text would pass, as the loop would have
        // nothing to check.
        Assert.True(texts.Count >= 5, $"the demo shows only {texts.Count} texts");
        foreach (var (e, x0, y0, x1, y1) in texts)
        {
            var c = e.Label!.Color;
            int near = 0, all = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++, all++)
                {
                    int i = (y * w + x) * 4;
                    // The distance is the sum of the three channel differences, 0 to 765. The
                    // limit of 100 also lets in pixels that are slightly blended with the
                    // background at the edge of a stroke.
                    int d = Math.Abs(px[i] - (int)(c.R * 255)) + Math.Abs(px[i + 1] - (int)(c.G * 255)) + Math.Abs(px[i + 2] - (int)(c.B * 255));
                    if (d < 100) near++;
                }
            // Glyph strokes: some pixels of the text's colour, but far from a filled block.
            Assert.True(near >= 10 && near < all * 0.6, $"'{e.Label.Text}' ({e.PathFromRoot}): {near} of {all} pixels in its colour");
        }
    }

    /// <summary>Labels wholly inside the canvas and every mask above them, with their pixel box (origin top-left).</summary>
    private static IEnumerable<(Element, int, int, int, int)> VisibleLabels(Element root)
    {
        // The root's centre is taken as the middle of the screen, so twice its Y is the screen
        // height, which PixelBox needs to flip the Y axis.
        float screenH = root.LocalPosition.Y * 2;
        foreach (var e in Descendants(root))
        {
            if (e.Label is not { Drawn: true } l || l.Text.Trim().Length == 0 || l.Color.A < 0.9f || !e.ActiveInHierarchy) continue;
            var box = PixelBox(e, screenH);
            bool inside = true;
            // Walks up every ancestor: one faded below 0.9 would shift the text's colour, and a
            // mask that cuts the box would hide part of it. Either one drops the label, because
            // its pixels could not be judged fairly.
            for (var m = e.Parent; m != null; m = m.Parent)
            {
                if (m.Fade is { Alpha: < 0.9f }) inside = false;
                if (!m.Mask) continue;
                var mb = PixelBox(m, screenH);
                inside &= box.X0 >= mb.X0 && box.Y0 >= mb.Y0 && box.X1 <= mb.X1 && box.Y1 <= mb.Y1;
            }
            if (inside) yield return (e, box.X0, box.Y0, box.X1, box.Y1);
        }
    }

    private static (int X0, int Y0, int X1, int Y1) PixelBox(Element e, float screenH)
    {
        var (l, b, r, t) = e.LocalRect;
        var m = e.WorldMatrix;
        var p0 = System.Numerics.Vector2.Transform(new(l, t), m);
        var p1 = System.Numerics.Vector2.Transform(new(r, b), m);
        // Layout Y grows upwards and picture rows grow downwards, hence screenH minus Y. Rounding
        // goes inwards to keep whole pixels only: a box from 10.2 to 50.7 becomes 11 to 50, with
        // the end exclusive. Two opposite corners are enough only while the element is not
        // rotated.
        return ((int)MathF.Ceiling(p0.X), (int)MathF.Ceiling(screenH - p0.Y), (int)MathF.Floor(p1.X), (int)MathF.Floor(screenH - p1.Y));
    }

    private static IEnumerable<Element> Descendants(Element e)
    {
        foreach (var c in e.Children)
        {
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }

    [WindowTheory]
    [InlineData(900, 600)]  // bars left and right: the backdrop's circle reaching past the canvas must stay hidden
    [InlineData(450, 1000)] // bars above and below: the list panel reaching below the canvas must stay hidden
    public void A_window_of_another_shape_letterboxes_the_canvas_and_nothing_spills_into_the_bars(int w, int h)
    {
        var (sw, sh, px) = Screenshot("--window", $"{w}x{h}", "--scene", Scenes.Scenes.Demo.ToString(CultureInfo.InvariantCulture));
        Assert.Equal((w, h), (sw, sh));

        // The smaller ratio makes the whole canvas fit; the space left over on the other axis is
        // split evenly into two bars.
        float scale = MathF.Min(w / Engine.CanvasWidth, h / Engine.CanvasHeight);
        float left = (w - Engine.CanvasWidth * scale) / 2, top = (h - Engine.CanvasHeight * scale) / 2;
        int inBars = 0, stray = 0, canvasLetterbox = 0, canvas = 0;
        string firstStray = "";
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                bool isBar = px[i] == Letterbox.R && px[i + 1] == Letterbox.G && px[i + 2] == Letterbox.B;
                // Pixels beside the canvas edge may be blended, so they count as neither bar nor
                // canvas. With left at 100 in a window 900 wide, columns below 99 and above 800
                // are bars, 102 to 797 are canvas, and the few between are ignored. Where left or
                // top is 0, that axis adds no bar pixels.
                bool outside = x < left - 1 || x > w - left || y < top - 1 || y > h - top;
                bool inside = x > left + 1 && x < w - left - 2 && y > top + 1 && y < h - top - 2;
                if (outside && !isBar && stray++ == 0) firstStray = $"({x}, {y}) is {px[i]},{px[i + 1]},{px[i + 2]}";
                if (outside) inBars++;
                else if (inside) { canvas++; if (isBar) canvasLetterbox++; }
            }
        Assert.True(inBars > 10000, "the window shape leaves no bars");
        Assert.True(stray == 0, $"{stray} pixels of the bars are not the bar colour; the first: {firstStray}");
        // Some canvas pixels may happen to have the bar colour, so just under one in a hundred is
        // allowed; a canvas that was never painted would exceed that.
        Assert.True(canvasLetterbox < canvas / 100, "the canvas is not drawn");
    }

    [Fact]
    public void A_corrupt_save_file_stops_the_game_with_a_message_naming_it_and_stays_untouched()
    {
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        string db = Path.Combine(data, "quillmere.db");
        var garbage = new byte[4096];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(db, garbage);
        string shot = Path.Combine(_dir, "never.png");

        // No display: the refusal must come before any window is opened.
        var run = DesktopProcess.Run(null, "--data-dir", data, "--screenshot", shot, "--frames", "1");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(db, run.Stderr);
        Assert.Equal(garbage, File.ReadAllBytes(db));
        Assert.False(File.Exists(shot));
    }

    [WindowFact]
    public void Damage_that_only_the_full_check_finds_stops_the_game_after_its_first_frame_and_the_file_stays_untouched()
    {
        string data = Path.Combine(_dir, "data");
        string db = Path.Combine(data, "quillmere.db");
        using (var store = SqliteSettingsStore.Open(db))
        {
            NewGame.Write(store, "Ola", 0, 0);
            // Thousands of rows spread the table over many pages, so the middle of the file is
            // table data.
            for (int i = 0; i < 4000; i++) store.SetString("Movie_" + i + "_Title", "A title long enough to fill pages " + i);
            store.Commit();
        }
        // Closes the pooled connections, so that nothing still holds the file while its bytes are
        // changed by hand.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // A page in the middle of the table scribbled over: the file's header and schema still read as a store's.
        var bytes = File.ReadAllBytes(db);
        // SQLite keeps its page size at byte 16 of the header, high byte first: 16 and 0 give
        // 4096. In a file of 100 such pages the damaged one is index 50, starting at byte 204800.
        // Its first 8 bytes, the length of a leaf page's header, are kept.
        int pageSize = bytes[16] << 8 | bytes[17];
        int page = bytes.Length / pageSize / 2;
        for (int i = 8; i < pageSize; i++) bytes[page * pageSize + i] = (byte)(i * 37);
        File.WriteAllBytes(db, bytes);

        string shot = Path.Combine(_dir, "shot.png");
        var run = DesktopProcess.Run(_display.Display, "--data-dir", data, "--screenshot", shot, "--frames", "1");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(db, run.Stderr);
        Assert.Equal(bytes, File.ReadAllBytes(db));
    }

    [Theory]
    [InlineData("--font {dir}/missing.ttf", 1, "{dir}/missing.ttf")]
    [InlineData("--font {dir}", 1, "is a folder")]
    [InlineData("--window 300", 2, "--window wants WIDTHxHEIGHT")]
    [InlineData("--frames 10", 2, "--frames goes with --screenshot")]
    [InlineData("--no-such-option", 2, "Unknown option '--no-such-option'")]
    public void A_start_that_cannot_go_ahead_says_why_on_stderr(string args, int exitCode, string message)
    {
        // The folder is filled in before the split on spaces, so the temp path must not contain
        // one.
        var argv = args.Replace("{dir}", _dir).Split(' ');
        var run = DesktopProcess.Run(null, [.. argv, "--data-dir", Path.Combine(_dir, "data")]);

        // The rows show the two codes: 2 for a command line that is wrong in itself, 1 for a
        // well-formed one whose font cannot be used.
        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(message.Replace("{dir}", _dir), run.Stderr);
        Assert.False(Directory.Exists(Path.Combine(_dir, "data")), "a refused start must not create the save folder");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        var run = DesktopProcess.Run(null, "--data-dir", Path.Combine(_dir, "data"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("No display is set", run.Stderr);
    }
}
