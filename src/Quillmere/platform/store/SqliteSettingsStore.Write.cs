using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quillmere.Platform;

// The store's writing: a frame's writes in one transaction, the copy kept before a wipe, and a failed save told by
// the file or folder that refused it.
public sealed partial class SqliteSettingsStore
{
    /// <summary>How long one commit waits for another program's lock before giving up until a later frame.</summary>
    public const int BusyStepMilliseconds = 10;

    /// <summary>
    /// The key whose non-zero whole number marks a file holding a saved game; set by the game. A wipe of such a
    /// file first keeps it as a copy beside it, so a new game never replaces the only copy of the old one.
    /// </summary>
    public static string? SavedGameKey { get; set; }

    /// <summary>The clock that names the kept copies.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>The copy kept for the wipe waiting to be written, so a wipe retried after a fault is kept once.</summary>
    private string? _keptForWipe;

    /// <summary>The copy of the replaced game that the last wipe kept, if it kept one.</summary>
    public string? LastKept { get; private set; }

    protected override void Persist(bool deleteAll, IReadOnlyDictionary<string, SettingValue> writes)
    {
        // Nothing is written before the whole file has been checked.
        WaitChecked();
        if (deleteAll) _keptForWipe ??= KeepBeforeWipe() ?? "";
        var db = _connection.Handle!;
        // The write lock is taken first, with a short wait: a lock held by another program fails this frame's
        // attempt quickly, and the engine tries again on a later frame instead of freezing the window.
        raw.sqlite3_busy_timeout(db, BusyStepMilliseconds);
        int rc = raw.sqlite3_exec(db, "BEGIN IMMEDIATE");
        if (rc != raw.SQLITE_OK) throw WriteFailure(rc, raw.sqlite3_errmsg(db).utf8_to_string(), null);
        try
        {
            if (deleteAll)
            {
                using var wipe = _connection.CreateCommand();
                wipe.CommandText = "DELETE FROM settings";
                wipe.CommandTimeout = 1;
                wipe.ExecuteNonQuery();
            }
            using var command = _connection.CreateCommand();
            command.CommandText = Upsert;
            command.CommandTimeout = 1;
            var key = command.Parameters.Add("$key", SqliteType.Text);
            var kind = command.Parameters.Add("$kind", SqliteType.Text);
            var value = command.Parameters.Add("$value", SqliteType.Blob);
            foreach (var (k, v) in writes)
            {
                key.Value = k;
                kind.Value = KindName(v.Kind);
                value.SqliteType = v.Kind switch { SettingKind.Int => SqliteType.Integer, SettingKind.Float => SqliteType.Real, _ => SqliteType.Text };
                // float to double is exact, so the value comes back bit for bit. SQLite has no NaN: it is kept as NULL.
                value.Value = v.Kind switch
                {
                    SettingKind.Int => v.Int,
                    SettingKind.Float => float.IsNaN(v.Float) ? DBNull.Value : (double)v.Float,
                    _ => v.String,
                };
                command.ExecuteNonQuery();
            }
            rc = raw.sqlite3_exec(db, "COMMIT");
            if (rc != raw.SQLITE_OK) throw WriteFailure(rc, raw.sqlite3_errmsg(db).utf8_to_string(), null);
            if (deleteAll)
            {
                LastKept = _keptForWipe is { Length: > 0 } kept ? kept : null;
                _keptForWipe = null;
            }
        }
        catch (SqliteException ex)
        {
            Rollback(db);
            throw WriteFailure(ex.SqliteErrorCode, ex.Message, ex);
        }
        catch
        {
            Rollback(db);
            throw;
        }
    }

    /// <summary>
    /// Before a wipe: a file holding a saved game is copied beside it as the replaced game; a file without one,
    /// beside backups (an earlier game's), has the newest backup copied instead, so the backups a new game's first
    /// nights push out are never the last copy of the old one. Returns the copy's path, or null when there is none
    /// to keep. A copy that cannot be made fails the save, as any write that cannot be made does.
    /// </summary>
    private string? KeepBeforeWipe()
    {
        try
        {
            if (SavedGameKey != null && HoldsSavedGame(SavedGameKey)) return StoreBackups.KeepReplaced(FilePath, _connection, Clock());
            string newest = StoreBackups.PathOf(FilePath, 1);
            return File.Exists(newest) && !StoreBackups.IsKept(FilePath, newest) ? StoreBackups.KeepReplaced(FilePath, newest, Clock()) : null;
        }
        catch (SqliteException ex)
        {
            throw WriteFailure(ex.SqliteErrorCode, ex.Message, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var fault = ex is UnauthorizedAccessException ? SaveFault.NotWritable : (ex.HResult & 0xFFFF) == 28 ? SaveFault.DiskFull : SaveFault.Failed;
            throw new StoreWriteException(fault, FilePath, $"Keeping the replaced game beside '{FilePath}' failed: {ex.Message}", ex);
        }
    }

    private bool HoldsSavedGame(string key)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = $key AND kind = 'int'";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() is long marker && marker != 0;
    }

    /// <summary>For tests and the bench: the connection the store writes through.</summary>
    internal SqliteConnection Connection => _connection;

    private static void Rollback(SQLitePCL.sqlite3 db)
    {
        if (raw.sqlite3_get_autocommit(db) == 0) raw.sqlite3_exec(db, "ROLLBACK");
    }

    private StoreWriteException WriteFailure(int code, string detail, Exception? inner)
    {
        var fault = (code & 0xFF) switch
        {
            13 => SaveFault.DiskFull,
            5 or 6 => SaveFault.Locked,
            3 or 8 or 14 or 23 => SaveFault.NotWritable,
            _ => SaveFault.Failed,
        };
        string where = FilePath;
        // SQLite tells a file it may not write as a disk error or a file it cannot open, whichever of its files it
        // was: the store, its journal or the folder the journal is made in. The one that refuses writing is named.
        if (fault is SaveFault.NotWritable or SaveFault.Failed && Unwritable() is { } refusing)
        {
            fault = SaveFault.NotWritable;
            where = refusing;
        }
        return new StoreWriteException(fault, where, $"Saving to '{where}' failed: {detail}", inner);
    }

    /// <summary>The store, its journal or its folder when the system refuses writing it; none when all may be written.</summary>
    private string? Unwritable()
    {
        if (OperatingSystem.IsWindows()) return null;
        string journal = FilePath + "-journal";
        string folder = Path.GetDirectoryName(FilePath)!;
        if (MayNotWrite(FilePath)) return FilePath;
        if (File.Exists(journal) && MayNotWrite(journal)) return journal;
        return MayNotWrite(folder) ? folder : null;
    }

    // access(2) asks the system without opening the file: closing any handle of the store in this process would
    // let go of SQLite's locks on it. It also sees what the permission bits do not show: an immutable file, a
    // file system mounted read-only.
    private static bool MayNotWrite(string path) => access(path, WriteAccess) != 0;

    private const int WriteAccess = 2; // W_OK

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int access(string path, int mode);
}
