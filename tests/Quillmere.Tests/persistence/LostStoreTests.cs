using Microsoft.Data.Sqlite;
using Quillmere.Platform;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// The saved game outlives a lost store and a new game: a store missing, empty or cut to a few bytes beside good
/// backups is refused (nothing written) so the backup is offered, and a new game keeps the game it replaces.
/// </summary>
public sealed class LostStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-lost-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "quillmere.db");
    private static readonly DateTime Morning = new(2026, 12, 24, 6, 30, 0);

    public LostStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private static int DayIn(string path) => SqliteSettingsStore.ReadOnly(path)["Day"].Int;

    /// <summary>Plays <paramref name="nights"/> nights on the store, each copied as the game does after it.</summary>
    private void PlayNights(SqliteSettingsStore store, int nights, string? nickname = null)
    {
        var backups = new StoreBackups(DbPath);
        if (nickname != null)
        {
            NewGame.Write(store, nickname, 0, 0);
            store.Commit();
        }
        var scene = new NightScene(store, new SystemRandom(5), frameTime: 1f / 30f).FirstFrame();
        scene.H.Engine.Saving.NightSaved += backups.Request;
        for (int night = 0; night < nights; night++)
        {
            scene.SleepUntilSaved();
            backups.Running.Wait();
            scene.WakeUp();
        }
        Assert.Null(backups.LastError);
    }

    private Dictionary<string, byte[]> Folder() =>
        Directory.GetFiles(_dir).ToDictionary(f => Path.GetFileName(f)!, File.ReadAllBytes);

    public static TheoryData<string, StoreProblem> Lost => new()
    {
        { "missing", StoreProblem.Missing },
        { "empty", StoreProblem.Missing },
        { "1 byte", StoreProblem.Damaged },
        { "100 bytes", StoreProblem.Damaged },
    };

    [Theory, MemberData(nameof(Lost))]
    public void A_lost_store_beside_good_backups_is_refused_untouched_and_the_newest_backup_brings_the_game_back(string how, StoreProblem problem)
    {
        using (var store = SqliteSettingsStore.Open(DbPath)) PlayNights(store, 2, "Ola");
        SqliteConnection.ClearAllPools();
        byte[] saved = File.ReadAllBytes(DbPath);
        File.Delete(DbPath);
        if (how != "missing") File.WriteAllBytes(DbPath, how == "empty" ? [] : saved[..(how == "1 byte" ? 1 : 100)]);
        var before = Folder();

        var refused = Assert.Throws<StoreUnreadableException>(() => SqliteSettingsStore.Open(DbPath, checkInBackground: true));
        Assert.Equal(problem, refused.Problem);
        Assert.Equal(before.Keys.Order(), Folder().Keys.Order());
        Assert.All(before, f => Assert.Equal(f.Value, File.ReadAllBytes(Path.Combine(_dir, f.Key))));

        var backup = StoreBackups.NewestGood(DbPath)!;
        Assert.Equal(3, backup.Day);
        StoreBackups.Restore(DbPath, backup.FilePath, Morning);
        using var restored = SqliteSettingsStore.Open(DbPath);
        Assert.Equal(3, restored.GetInt("Day"));
        Assert.Equal("Ola", restored.GetString(SaveKeys.Name));
        // What stood in the store's place is kept, never deleted.
        Assert.Equal(how != "missing", File.Exists(StoreBackups.DamagedPath(DbPath, Morning)));
    }

    [Fact]
    public void Without_backups_a_missing_store_is_a_first_start_and_a_few_bytes_are_still_refused_untouched()
    {
        using (var fresh = SqliteSettingsStore.Open(DbPath)) Assert.False(fresh.HasKey(SaveKeys.GetSave));
        File.WriteAllBytes(DbPath, [0x53]);
        var refused = Assert.Throws<StoreUnreadableException>(() => SqliteSettingsStore.Open(DbPath));
        Assert.Contains("1 bytes", refused.Reason);
        Assert.Equal([0x53], File.ReadAllBytes(DbPath));
    }

    [Fact]
    public void A_new_game_keeps_the_game_it_replaces_and_its_first_nights_never_push_out_the_only_copy()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            PlayNights(store, 4, "Ola");
            store.Clock = () => Morning;
            PlayNights(store, 4, "Bruno");
            Assert.Equal(Path.Combine(_dir, "quillmere.previous-20261224-063000.db"), store.LastKept);
        }
        string replaced = Path.Combine(_dir, "quillmere.previous-20261224-063000.db");
        // The old game's last night, whole, beside three backups of the new one.
        var old = SqliteSettingsStore.ReadOnly(replaced);
        Assert.Equal(("Ola", 5), (old[SaveKeys.Name].String, old["Day"].Int));
        Assert.Equal([5, 4, 3], Enumerable.Range(1, StoreBackups.Kept).Select(n => DayIn(StoreBackups.PathOf(DbPath, n))));
        Assert.All(Enumerable.Range(1, StoreBackups.Kept), n => Assert.Equal("Bruno", SqliteSettingsStore.ReadOnly(StoreBackups.PathOf(DbPath, n))[SaveKeys.Name].String));

        // Restored by hand, as the README says: the old game plays again.
        File.Copy(replaced, DbPath, overwrite: true);
        using var again = SqliteSettingsStore.Open(DbPath);
        Assert.Equal(("Ola", 5), (again.GetString(SaveKeys.Name), again.GetInt("Day")));
    }

    [Fact]
    public void A_new_game_over_a_store_without_a_game_keeps_the_newest_backup_of_the_earlier_one()
    {
        using (var store = SqliteSettingsStore.Open(DbPath)) PlayNights(store, 2, "Ola");
        SqliteConnection.ClearAllPools();
        // The saved game's marker lost from the store, by hand or by an older fault; its backups remain.
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt(SaveKeys.GetSave, 0);
            store.Commit();
            store.DeleteAll();
            store.Commit();
            string kept = store.LastKept!;
            Assert.Equal(File.ReadAllBytes(StoreBackups.PathOf(DbPath, 1)), File.ReadAllBytes(kept));
            store.Clock = () => Morning.AddSeconds(1);
            PlayNights(store, 3, "Bruno");
            Assert.Equal(3, DayIn(kept));
            // The new game's own wipe found the same backup already kept, and kept nothing more.
            Assert.Null(store.LastKept);
            Assert.Single(Directory.GetFiles(_dir, "quillmere.previous-*"));
        }
    }
}
