using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quillmere.Platform;

/// <summary>
/// Copies of the store kept beside it after each saved night: <c>quillmere.backup-1.db</c> is the newest, then
/// <c>-2</c> and <c>-3</c>; a new copy pushes the oldest out. A copy is made in the background over its own
/// read-only connection, whose snapshot holds whole commits only, so it never catches half a night and the
/// game's frames never wait for it. A file refused at start can be replaced by the newest copy that opens.
/// </summary>
public sealed class StoreBackups
{
    public const int Kept = 3;

    private readonly object _gate = new();
    private Task? _running;
    private bool _again;

    public StoreBackups(string storePath) { StorePath = Path.GetFullPath(storePath); }

    public string StorePath { get; }
    /// <summary>Why the latest copy failed (a full disk, say); none after a good one. A failed copy stops nothing.</summary>
    public Exception? LastError { get; private set; }
    /// <summary>The copy in progress, or the last one; for tests and the bench to wait on.</summary>
    public Task Running { get { lock (_gate) return _running ?? Task.CompletedTask; } }

    /// <summary>Backup <paramref name="n"/> (1 newest) of the store at <paramref name="storePath"/>.</summary>
    public static string PathOf(string storePath, int n) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(storePath))!,
            Path.GetFileNameWithoutExtension(storePath) + ".backup-" + n.ToString(CultureInfo.InvariantCulture) + ".db");

    /// <summary>Starts a copy in the background; asked again while one runs, it makes one more afterwards.</summary>
    public void Request()
    {
        lock (_gate)
        {
            if (_running is { IsCompleted: false }) { _again = true; return; }
            _running = Task.Run(Loop);
        }
    }

    private void Loop()
    {
        while (true)
        {
            try
            {
                Make();
                LastError = null;
            }
            catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
            {
                LastError = ex;
            }
            lock (_gate)
            {
                if (!_again) return;
                _again = false;
            }
        }
    }

    /// <summary>Makes one copy now, on the calling thread, and rotates the older ones.</summary>
    public void Make()
    {
        string temp = PathOf(StorePath, 0) + ".tmp";
        File.Delete(temp);
        try
        {
            using (var source = new SqliteConnection(Connection(StorePath, SqliteOpenMode.ReadOnly)))
            using (var target = new SqliteConnection(Connection(temp, SqliteOpenMode.ReadWriteCreate)))
            {
                source.Open();
                target.Open();
                source.BackupDatabase(target);
                // A copy is one plain file, without a write-ahead log beside it.
                using var mode = target.CreateCommand();
                mode.CommandText = "PRAGMA journal_mode = DELETE";
                mode.ExecuteNonQuery();
            }
            File.Delete(PathOf(StorePath, Kept));
            for (int n = Kept - 1; n >= 1; n--)
                if (File.Exists(PathOf(StorePath, n))) File.Move(PathOf(StorePath, n), PathOf(StorePath, n + 1));
            File.Move(temp, PathOf(StorePath, 1));
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>A backup that opens as a store: its path, the day it holds, its values and when it was made.</summary>
    public sealed record Backup(string FilePath, int Day, IReadOnlyDictionary<string, SettingValue> Values, DateTime Written);

    /// <summary>The newest backup of the store that opens and passes the checks, or none.</summary>
    public static Backup? NewestGood(string storePath)
    {
        for (int n = 1; n <= Kept; n++)
        {
            string path = PathOf(storePath, n);
            if (!File.Exists(path)) continue;
            try
            {
                var values = SqliteSettingsStore.ReadOnly(path);
                int day = values.TryGetValue("Day", out var d) && d.Kind == SettingKind.Int ? d.Int : 0;
                return new Backup(path, day, values, File.GetLastWriteTime(path));
            }
            catch (StoreUnreadableException)
            {
                // A damaged backup is passed over for the next older one.
            }
        }
        return null;
    }

    /// <summary>
    /// The name the game a new one replaced is kept under, <c>quillmere.previous-YYYYMMDD-HHMMSS.db</c>, with a
    /// number after the time when that name is taken. The rotation of backups never touches these.
    /// </summary>
    public static string ReplacedPath(string storePath, DateTime now)
    {
        string stem = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(storePath))!,
            Path.GetFileNameWithoutExtension(storePath) + ".previous-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        string path = stem + ".db";
        for (int n = 2; File.Exists(path); n++) path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".db";
        return path;
    }

    /// <summary>Copies the store, through its own connection, to the replaced game's name; returns that name.</summary>
    internal static string KeepReplaced(string storePath, SqliteConnection store, DateTime now) =>
        KeepAs(ReplacedPath(storePath, now), temp =>
        {
            using var target = new SqliteConnection(Connection(temp, SqliteOpenMode.ReadWriteCreate));
            target.Open();
            store.BackupDatabase(target);
            using var mode = target.CreateCommand();
            mode.CommandText = "PRAGMA journal_mode = DELETE";
            mode.ExecuteNonQuery();
        });

    /// <summary>Copies a backup file to the replaced game's name; returns that name.</summary>
    internal static string KeepReplaced(string storePath, string backup, DateTime now) =>
        KeepAs(ReplacedPath(storePath, now), temp => File.Copy(backup, temp));

    /// <summary>Whether a replaced game already kept beside the store holds exactly <paramref name="backup"/>.</summary>
    internal static bool IsKept(string storePath, string backup)
    {
        string store = Path.GetFullPath(storePath);
        long length = new FileInfo(backup).Length;
        byte[]? bytes = null;
        foreach (var kept in Directory.GetFiles(Path.GetDirectoryName(store)!, Path.GetFileNameWithoutExtension(store) + ".previous-*.db"))
        {
            if (new FileInfo(kept).Length != length) continue;
            bytes ??= File.ReadAllBytes(backup);
            if (bytes.AsSpan().SequenceEqual(File.ReadAllBytes(kept))) return true;
        }
        return false;
    }

    /// <summary>Writes a copy under a temporary name and gives it its own only when whole.</summary>
    private static string KeepAs(string path, Action<string> write)
    {
        string temp = path + ".tmp";
        File.Delete(temp);
        try
        {
            write(temp);
            File.Move(temp, path);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        return path;
    }

    /// <summary>The name a refused store is kept under when a backup replaces it.</summary>
    public static string DamagedPath(string storePath, DateTime now) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(storePath))!,
            Path.GetFileNameWithoutExtension(storePath) + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".db");

    /// <summary>
    /// Puts a copy of <paramref name="backup"/> in the store's place. The refused file is renamed (with its journal
    /// files), never deleted; returns its new name.
    /// </summary>
    public static string Restore(string storePath, string backup, DateTime now)
    {
        string store = Path.GetFullPath(storePath);
        string damaged = DamagedPath(store, now);
        if (File.Exists(store)) File.Move(store, damaged);
        foreach (var side in SqliteSettingsStore.SideFiles(store))
            if (File.Exists(side)) File.Move(side, damaged + side[store.Length..]);
        File.Copy(backup, store);
        return damaged;
    }

    private static string Connection(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 2 }.ToString();
}
