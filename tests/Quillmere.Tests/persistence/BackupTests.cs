/*
 * Checks the backup chain on real SQLite files in a temporary folder. Each NightSaved event makes
 * StoreBackups copy the store, with copy 1 the newest and older ones moving up a number until they
 * drop out. The test plays four nights, damages the store and the newest copy, then finds the
 * newest readable copy and restores it. The steps build on each other, so their order matters.
 */
using Microsoft.Data.Sqlite;
using Quillmere.Platform;

namespace Quillmere.Tests.Persistence;

/// <summary>The store's copies after each saved night, and starting from one when the store is refused.</summary>
public sealed class BackupTests : IDisposable
{
    /// <summary>
    /// A fresh name for each run keeps parallel or aborted runs from seeing each other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-backup-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "quillmere.db");

    public BackupTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Pooled connections can keep the files open after a store is disposed, which would block
        // the deletion on some systems.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private static int DayIn(string path) => SqliteSettingsStore.ReadOnly(path)["Day"].Int;

    [Fact]
    public async Task Each_saved_night_is_copied_three_are_kept_and_a_refused_store_restarts_from_the_newest_good_one()
    {
        var backups = new StoreBackups(DbPath);
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            var scene = new NightScene(store, new SystemRandom(5), frameTime: 1f / 30f).FirstFrame();
            scene.H.Engine.Saving.NightSaved += backups.Request;
            for (int night = 0; night < 4; night++)
            {
                scene.MyMovies.AddVideoToBase(true, night, 0, 1, "Night " + night, 10, 0, new(), new(1, 0), false);
                scene.SleepUntilSaved();
                // The copy runs in the background, so it is awaited before the next day starts;
                // each copy then matches one finished night.
                await backups.Running;
                scene.WakeUp();
            }
            Assert.Null(backups.LastError);
            // The game starts on day 1, so four nights lead to day 5.
            Assert.Equal(5, store.GetInt("Day"));
        }

        // The newest copy holds the last night; the copy of the first night has been pushed out.
        Assert.Equal([5, 4, 3], Enumerable.Range(1, StoreBackups.Kept).Select(n => DayIn(StoreBackups.PathOf(DbPath, n))));
        Assert.False(File.Exists(StoreBackups.PathOf(DbPath, 4)));
        // The comparison is exact, so leftover temporary or side files in the folder would fail it
        // too.
        Assert.Equal(["quillmere.backup-1.db", "quillmere.backup-2.db", "quillmere.backup-3.db", "quillmere.db"],
            Directory.GetFiles(_dir).Select(Path.GetFileName).Order());

        // The store is cut short and the newest copy damaged too: the next older one is offered.
        using (var file = File.OpenWrite(DbPath)) file.SetLength(file.Length / 3);
        using (var file = File.OpenWrite(StoreBackups.PathOf(DbPath, 1))) file.SetLength(1000);
        // Read after the damage, so that the file set aside can be compared byte for byte with
        // what was refused.
        byte[] damagedBytes = File.ReadAllBytes(DbPath);
        var refused = Assert.Throws<StoreUnreadableException>(() => SqliteSettingsStore.Open(DbPath));
        Assert.Equal(StoreProblem.Damaged, refused.Problem);
        var good = StoreBackups.NewestGood(DbPath);
        Assert.NotNull(good);
        Assert.Equal(StoreBackups.PathOf(DbPath, 2), good.FilePath);
        Assert.Equal(4, good.Day);

        // The time passed in becomes part of the name under which the damaged store is kept.
        string kept = StoreBackups.Restore(DbPath, good.FilePath, new DateTime(2026, 12, 24, 6, 30, 0));
        Assert.Equal(Path.Combine(_dir, "quillmere.damaged-20261224-063000.db"), kept);
        Assert.Equal(damagedBytes, File.ReadAllBytes(kept));
        using var restored = SqliteSettingsStore.Open(DbPath);
        Assert.Equal(4, restored.GetInt("Day"));
        // Copy 2 dates from the third night, when the day had become 4 and three videos had been
        // added, one before each night.
        Assert.Equal(3, restored.GetInt("Movie_Count"));
    }
}
