/*
 * Runs SqliteSettingsStore against folders prepared with journals, logs or files that may not be
 * changed, then checks which files remain and what they hold. CutOffSave builds the half-saved
 * state used by two of the tests, and Folder lists what lies beside the store. Tests that set the
 * immutable flag clear it in a finally block, since the folder could not be deleted otherwise.
 * Saved results are read back with ReadOnly after the store has closed.
 */
using Microsoft.Data.Sqlite;
using Quillmere.Platform;
using Quillmere.Tests.Persistence;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Platform;

/// <summary>
/// The files SQLite keeps beside the store: none shared in memory that could end the process, faults on the
/// store, its journal or its folder told by what refuses writing, and a journal left by a cut-off save (whole or
/// garbage) handled as SQLite would, on a copy, never told as a read-only file.
/// </summary>
public sealed class SideFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-side-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "saves", "quillmere.db");
    /// <summary>
    /// SQLite finds a rollback journal by this exact name, the database's path with the suffix
    /// added.
    /// </summary>
    private string Journal => DbPath + "-journal";

    /// <summary>
    /// Several tests put files here before any store is opened, and copying a file does not create
    /// its folder.
    /// </summary>
    public SideFileTests() => Directory.CreateDirectory(Path.Combine(_dir, "saves"));

    public void Dispose()
    {
        // Pooled connections can keep files open after they are disposed, so they are closed
        // before the folder is deleted.
        SqliteConnection.ClearAllPools();
        // A folder that cannot be deleted for an IOException is left in the temp directory and
        // does not fail the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Sorted because GetFiles promises no order, while the assertions compare whole lists.
    /// </summary>
    private string[] Folder() => Directory.GetFiles(Path.GetDirectoryName(DbPath)!).Select(Path.GetFileName).Order().ToArray()!;

    [ImmutableTheory]
    [InlineData("store")]
    [InlineData("journal")]
    [InlineData("folder")]
    public void A_side_of_the_store_made_unwritable_mid_game_is_named_survived_and_saved_once_writable(string what)
    {
        string target = what switch { "store" => DbPath, "journal" => Journal, _ => Path.GetDirectoryName(DbPath)! };
        var store = SqliteSettingsStore.Open(DbPath);
        var scene = new NightScene(store, new SystemRandom(4));
        var saving = scene.H.Engine.Saving;
        // Nothing mapped into memory lies beside the store, nor a log between saves.
        Assert.Equal(["quillmere.db"], Folder());
        // The flag can only be set on a file that exists, and between saves there is no journal.
        // An empty one holds nothing to play back.
        if (what == "journal") File.WriteAllBytes(Journal, []);
        Immutable.Set(target, true);
        try
        {
            scene.SleepUntilSaved();
            scene.H.Step(150);
            // The fault must name the side that refuses, be it store, journal or folder, and not
            // just the store's path.
            Assert.Equal((SaveFault.NotWritable, target), (saving.Fault, saving.FilePath));
            Assert.True(saving.HasUnsavedWork);
        }
        finally
        {
            // Cleared even when an assertion fails, and needed before the retries below can
            // succeed.
            Immutable.Set(target, false);
        }
        // Failed commits are retried after growing pauses, so the next attempt may come many
        // frames after the flag is cleared.
        scene.H.StepUntil(() => saving.Fault == SaveFault.None, 1200);
        Assert.False(saving.HasUnsavedWork);
        store.Dispose();
        Assert.Equal(2, SqliteSettingsStore.ReadOnly(DbPath)["Day"].Int);
    }

    /// <summary>
    /// The store as a power cut leaves it in the middle of a save: pages of the new values already in the file,
    /// the old ones in a whole journal beside it.
    /// </summary>
    private void CutOffSave()
    {
        // Lies outside the saves folder, so the source and its own journal never show up in
        // Folder.
        string source = Path.Combine(_dir, "source.db");
        using (var store = SqliteSettingsStore.Open(source))
        {
            for (int i = 0; i < 3000; i++) store.SetString("k" + i, "before " + new string('a', 40));
            store.Commit();
        }
        using var writer = new SqliteConnection($"Data Source={source};Pooling=False");
        writer.Open();
        using var command = writer.CreateCommand();
        // A cache of two pages spills the changed pages into the file before the commit.
        command.CommandText = "PRAGMA cache_size = 2; BEGIN; UPDATE settings SET value = 'after' || key";
        // The transaction stays open after this, which keeps the journal on disk while both files
        // are copied.
        command.ExecuteNonQuery();
        File.Copy(source, DbPath);
        File.Copy(source + "-journal", Journal);
        // Puts the old values back into the source, so that the comparison below has the untouched
        // state to hold against the copy.
        command.CommandText = "ROLLBACK";
        command.ExecuteNonQuery();
        // Proves that changed pages had reached the file before it was copied. Without that there
        // would be nothing to play back and the tests would pass for no reason.
        Assert.NotEqual(File.ReadAllBytes(source), File.ReadAllBytes(DbPath));
        // SQLite ignores a journal whose first byte is zero, so this makes sure that the copy
        // counts as one to be played back.
        Assert.NotEqual(0, File.ReadAllBytes(Journal)[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_journal_of_a_cut_off_save_is_played_back_on_a_copy_checked_and_then_used(bool checkInBackground)
    {
        CutOffSave();
        using (var store = SqliteSettingsStore.Open(DbPath, checkInBackground))
        {
            // Rows in the copied file may already hold the new text, so the old one can only be
            // relied on once the journal has been played back.
            Assert.Equal("before " + new string('a', 40), store.GetString("k2999"));
            store.SetInt("played", 1);
            store.Commit();
        }
        Assert.Equal(["quillmere.db"], Folder());
        var values = SqliteSettingsStore.ReadOnly(DbPath);
        // The 3000 old rows and the one written after the recovery.
        Assert.Equal(3001, values.Count);
        Assert.All(Enumerable.Range(0, 3000), i => Assert.StartsWith("before", values["k" + i].String));
    }

    [Fact]
    public void A_store_of_an_earlier_version_in_write_ahead_logging_is_read_whole_and_turned_to_a_journal_once_checked()
    {
        string source = Path.Combine(_dir, "wal.db");
        using (var old = new SqliteConnection($"Data Source={source};Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            // With automatic checkpoints off, the table and its rows stay in the log and the main
            // file alone would lack them.
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0; " +
                                  "CREATE TABLE settings (key TEXT NOT NULL COLLATE BINARY PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')), value) WITHOUT ROWID; " +
                                  "PRAGMA user_version = 1; INSERT INTO settings VALUES ('Day', 'int', 12), ('DownBox_Name', 'string', 'Ola')";
            // The connection must stay open until the copies are made: closing the last one folds
            // the log into the file and deletes it.
            command.ExecuteNonQuery();
            // The last commits only in the log, as an earlier version closed mid-game leaves them.
            foreach (var f in new[] { "", "-wal", "-shm" }) File.Copy(source + f, DbPath + f);
        }
        using (var store = SqliteSettingsStore.Open(DbPath, checkInBackground: true))
        {
            Assert.Equal((12, "Ola"), (store.GetInt("Day"), store.GetString("DownBox_Name")));
            store.SetInt("Day", 13);
            store.Commit();
            // Asserted while the store is still open, so the log must be gone because of the
            // change of journal mode and not because of closing.
            Assert.Equal(["quillmere.db"], Folder());
        }
        Assert.Equal(13, SqliteSettingsStore.ReadOnly(DbPath)["Day"].Int);
    }

    [ImmutableFact]
    public void A_journal_of_a_cut_off_save_that_may_not_be_removed_refuses_the_store_naming_it_and_touches_nothing()
    {
        CutOffSave();
        byte[] store = File.ReadAllBytes(DbPath), journal = File.ReadAllBytes(Journal);
        Immutable.Set(Journal, true);
        try
        {
            // Thrown by Open itself although the check runs in the background: the journal has to
            // be dealt with before anything can be read.
            var refused = Assert.Throws<StoreUnreadableException>(() => SqliteSettingsStore.Open(DbPath, checkInBackground: true));
            Assert.Equal(StoreProblem.NoAccess, refused.Problem);
            Assert.Contains($"'{Journal}' may not be written", refused.Reason);
        }
        finally
        {
            Immutable.Set(Journal, false);
        }
        // The copy used for playing back must not be left in the folder either.
        Assert.Equal(["quillmere.db", "quillmere.db-journal"], Folder());
        Assert.Equal(store, File.ReadAllBytes(DbPath));
        Assert.Equal(journal, File.ReadAllBytes(Journal));
    }

    [Fact]
    public void A_garbage_journal_beside_a_good_store_is_set_aside_as_SQLite_does_and_the_game_opens()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("Day", 9);
            store.Commit();
        }
        // A repeating pattern that starts 1, 8, 15. Its first byte is not zero, so the journal is
        // not passed over as blank, yet it has no valid header.
        File.WriteAllBytes(Journal, Enumerable.Range(0, 5000).Select(i => (byte)(i * 7 + 1)).ToArray());
        byte[] before = File.ReadAllBytes(DbPath);

        using (var store = SqliteSettingsStore.Open(DbPath, checkInBackground: true))
        {
            Assert.Equal(9, store.GetInt("Day"));
            // Brings out a refusal as an exception, so reaching the end shows that the check
            // passed.
            store.WaitChecked();
        }
        Assert.Equal(["quillmere.db"], Folder());
        Assert.Equal(before, File.ReadAllBytes(DbPath));
    }

    [Fact]
    public void A_journal_beside_a_damaged_store_refuses_it_and_leaves_both_as_they_were()
    {
        using (var good = SqliteSettingsStore.Open(DbPath))
        {
            for (int i = 0; i < 3000; i++) good.SetString("k" + i, "value " + i);
            good.Commit();
        }
        // Cuts the store in half, so it is damaged whatever the journal says.
        using (var file = File.OpenWrite(DbPath)) file.SetLength(file.Length / 2);
        File.WriteAllBytes(Journal, Enumerable.Range(0, 5000).Select(i => (byte)(i * 7 + 1)).ToArray());
        byte[] store = File.ReadAllBytes(DbPath), journal = File.ReadAllBytes(Journal);

        var refused = Assert.Throws<StoreUnreadableException>(() => SqliteSettingsStore.Open(DbPath));
        Assert.Equal(StoreProblem.Damaged, refused.Problem);
        // The damage must be told as such, even though a journal lies beside the file.
        Assert.DoesNotContain("read-only", refused.Message);
        Assert.Equal(["quillmere.db", "quillmere.db-journal"], Folder());
        Assert.Equal(store, File.ReadAllBytes(DbPath));
        Assert.Equal(journal, File.ReadAllBytes(Journal));
    }
}
