using System.Globalization;
using Microsoft.Data.Sqlite;
using Quillmere.Platform;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// A night whose save cannot be written (a full disk, a file locked by another program) keeps the game running:
/// the pop-up says what happened, the engine retries, and once the fault is gone the file holds exactly what a
/// clean night writes.
/// </summary>
public sealed class FailingSaveTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-failing-" + Guid.NewGuid().ToString("N"));

    public FailingSaveTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>One day of the same player on a fresh store: a video, a history entry, then the night.</summary>
    private static NightScene Day(SqliteSettingsStore store)
    {
        var scene = new NightScene(store, new SystemRandom(77)).FirstFrame();
        var comments = Enumerable.Range(0, 40).Select(c => new ComentData { Autor = "fan " + c + new string('x', 60), ID_Des = c % 5 }).ToList();
        scene.MyMovies.AddVideoToBase(true, 1, 0, 2, "A long first day", 120, 3, comments, new(9, 1), false);
        scene.Center.AddNotification(true, 7, null, 1, 6, 6);
        return scene;
    }

    private static Dictionary<string, SettingValue> FileContents(string path) =>
        new(SqliteSettingsStore.ReadOnly(path));

    private string Clean(int frames)
    {
        string path = Path.Combine(_dir, "clean", "quillmere.db");
        using var store = SqliteSettingsStore.Open(path);
        var scene = Day(store);
        scene.SleepUntilSaved();
        scene.H.Step(frames);
        return path;
    }

    public static TheoryData<string> Faults => new() { "disk full", "locked" };

    [Theory, MemberData(nameof(Faults))]
    public void A_failed_night_keeps_the_game_running_tells_the_player_and_saves_once_the_fault_is_gone(string fault)
    {
        string path = Path.Combine(_dir, "faulty", "quillmere.db");
        var store = SqliteSettingsStore.Open(path);
        var scene = Day(store);
        var saving = scene.H.Engine.Saving;
        var popup = Notification.Find(scene.H.Engine)!;
        SqliteConnection? other = null;
        if (fault == "disk full")
        {
            long pages = Pragma(store.Connection, "PRAGMA page_count");
            Pragma(store.Connection, "PRAGMA max_page_count = " + pages.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            other = new SqliteConnection($"Data Source={path};Pooling=False");
            other.Open();
            Pragma(other, "BEGIN IMMEDIATE");
            Pragma(other, "SELECT count(*) FROM settings");
        }

        scene.SleepUntilSaved();
        // The night is on screen and the game goes on; the file still holds the morning.
        Assert.Equal(fault == "disk full" ? SaveFault.DiskFull : SaveFault.Locked, saving.Fault);
        Assert.True(saving.HasUnsavedWork);
        Assert.Equal(1, FileContents(path).GetValueOrDefault("Day").Int);
        Assert.Equal(2, store.GetInt("Day"));

        // A lock is waited out quietly for a moment; then, as for a full disk, the pop-up tells what and where.
        scene.H.Step(150);
        Assert.Equal(LanguageLookup.Text(Lines.Save.Title), popup.GUIT[Notification.TitleText].Text);
        Assert.Contains(fault == "disk full" ? "Dysk pełny" : "inny program", popup.GUIT[Notification.DescriptionText].Text);
        Assert.Contains("quillmere.db", popup.GUIT[Notification.DescriptionText].Text);

        // Closing the window now asks first; keeping on playing closes the question.
        Assert.False(QuitPrompt.MayQuit(scene.H.Engine));
        var prompt = scene.H.Engine.Find<QuitPrompt>(QuitPrompt.ObjectNameInScene)!;
        Assert.True(prompt.IsOpen);
        scene.H.Tap("QuitPrompt/Panel/Stay");
        Assert.False(prompt.IsOpen);
        Assert.False(scene.H.Engine.QuitRequested);

        if (other != null) { Pragma(other, "COMMIT"); other.Dispose(); }
        else Pragma(store.Connection, "PRAGMA max_page_count = 1000000");
        scene.H.StepUntil(() => saving.Fault == SaveFault.None, 1200);
        Assert.False(saving.HasUnsavedWork);
        // The warning slides out and the good news takes its place.
        scene.H.StepUntil(() => popup.GUIT[Notification.TitleText].Text == LanguageLookup.Text(Lines.Save.SavedTitle), 600);
        Assert.True(QuitPrompt.MayQuit(scene.H.Engine));
        store.Dispose();

        Assert.Equal(FileContents(Clean(0)).OrderBy(p => p.Key), FileContents(path).OrderBy(p => p.Key));
    }

    [Fact]
    public void A_night_meeting_a_short_lock_is_saved_quietly_as_soon_as_the_lock_goes()
    {
        string path = Path.Combine(_dir, "short", "quillmere.db");
        using var store = SqliteSettingsStore.Open(path);
        var scene = Day(store);
        var saving = scene.H.Engine.Saving;
        bool backedUp = false;
        saving.NightSaved += () => backedUp = true;
        int notices = saving.Notices;
        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            Pragma(other, "BEGIN IMMEDIATE");
            Pragma(other, "SELECT count(*) FROM settings");
            scene.SleepUntilSaved();
            Assert.Equal(SaveFault.Locked, saving.Fault);
            // About a second of frames under the lock: retried every frame, nothing said.
            scene.H.Step(60);
            Assert.True(saving.HasUnsavedWork);
            Pragma(other, "COMMIT");
        }
        scene.H.Step();
        Assert.Equal(SaveFault.None, saving.Fault);
        Assert.False(saving.HasUnsavedWork);
        Assert.True(backedUp);
        Assert.Equal(notices, saving.Notices);
        Assert.Equal(2, FileContents(path)["Day"].Int);
    }

    private static long Pragma(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, CultureInfo.InvariantCulture);
    }
}
