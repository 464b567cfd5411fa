/*
 * Seeds a settings store with a known window placement, then starts the real game on that data
 * folder and measures the screenshot it writes. The constructor commits the placement before any
 * run, Shot runs the game and returns the size of the picture, and Stored reads the placement back
 * afterwards. The kept 400 by 700 differs from the 450 by 800 start size, so a run that ignored
 * the store would be noticed.
 */
using Quillmere.Desktop;
using Quillmere.Platform;

namespace Quillmere.Tests.Desktop;

/// <summary>The real window opens as the last run left it, unless the command line says otherwise.</summary>
public sealed class WindowPlacementSmokeTests : IClassFixture<DisplayFixture>, IDisposable
{
    private static readonly WindowPlacement Kept = new(20, 30, 400, 700, false);
    private readonly DisplayFixture _display;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-placement-" + Guid.NewGuid().ToString("N"));

    public WindowPlacementSmokeTests(DisplayFixture display)
    {
        _display = display;
        Directory.CreateDirectory(Path.Combine(_dir, "data"));
        using var store = SqliteSettingsStore.Open(SqliteSettingsStore.DefaultPath(Path.Combine(_dir, "data")));
        // The game reads the store from another process, so the placement must be committed and
        // the store closed before Shot runs.
        Kept.Write(store);
        store.Commit();
    }

    public void Dispose()
    {
        // Pooled connections can hold the database file open after a store is disposed, which can
        // make the delete fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private (int W, int H) Shot(params string[] extra)
    {
        string shot = Path.Combine(_dir, "shot.png");
        var args = new List<string> { "--screenshot", shot, "--frames", "5", "--no-msaa", "--data-dir", Path.Combine(_dir, "data") };
        args.AddRange(extra);
        var run = DesktopProcess.Run(_display.Display, args.ToArray());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        var (w, h, _) = DesktopProcess.ReadPng(shot);
        return (w, h);
    }

    private WindowPlacement? Stored()
    {
        using var store = SqliteSettingsStore.Open(SqliteSettingsStore.DefaultPath(Path.Combine(_dir, "data")));
        return WindowPlacement.Read(store);
    }

    [WindowFact]
    public void The_kept_size_comes_back_and_the_window_option_wins_over_it()
    {
        Assert.Equal((400, 700), Shot());
        Assert.Equal((450, 800), Shot("--window", "450x800"));
        // A screenshot run leaves the kept window as it found it.
        Assert.Equal(Kept, Stored());
    }
}
