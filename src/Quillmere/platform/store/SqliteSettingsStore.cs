using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quillmere.Platform;

/// <summary>
/// The settings store in a SQLite file. Every page and row is checked before anything is written (when the file
/// is opened, or beside the first reads when asked), and each value is read when it is first asked for; a frame's
/// writes are buffered and <see cref="BufferedSettingsStore.Commit"/> writes them in one transaction, so a save is
/// whole or absent. A file that cannot be read is refused and left exactly as it was.
/// </summary>
public sealed partial class SqliteSettingsStore : BufferedSettingsStore
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "quillmere.db";

    private const int SchemaVersion = 1;
    /// <summary>The smallest database SQLite writes: its header and one page of the smallest size.</summary>
    private const int SmallestStore = 512;
    private const string Table = "settings";
    private const string CreateTable =
        "CREATE TABLE settings (" +
        "key TEXT NOT NULL COLLATE BINARY PRIMARY KEY, " +
        "kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')), " +
        "value) WITHOUT ROWID";
    private const string Upsert =
        "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private const string SelectOne = "SELECT kind, value FROM settings WHERE key = ?1 COLLATE BINARY";

    private SqliteConnection _connection;
    private sqlite3_stmt? _select;
    // Opened with its check in the background: the check, the side files found before the open, and the refusal
    // once the check has failed. Until the check has passed the store reads through a read-only connection.
    private Task<bool>? _check;
    private HashSet<string>? _sideFilesBefore;
    private StoreUnreadableException? _refusal;

    private SqliteSettingsStore(SqliteConnection connection, string filePath)
    {
        _connection = connection;
        FilePath = filePath;
    }

    /// <summary>Full path of the file behind this store.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating the folder and an empty store when missing.
    /// Throws <see cref="StoreUnreadableException"/> when the file exists but is not a readable store; the file is
    /// then not touched: it is first read and checked over a read-only connection, and a file that did not exist
    /// before is removed again when it cannot be made.
    /// </summary>
    public static SqliteSettingsStore Open(string filePath) => Open(filePath, checkInBackground: false);

    /// <summary>
    /// As <see cref="Open(string)"/>; with <paramref name="checkInBackground"/> an existing store file is only opened
    /// for reading here, its shape checked, and the check of every page and row runs on other threads, so the open
    /// does not grow with what is stored. Reads may begin at once; the file is opened for writing only once the
    /// check has passed, which <see cref="WaitChecked"/> waits for and the first commit calls. A file the check refuses is then refused as <see cref="Open(string)"/> would, unchanged.
    /// A file whose shape is already wrong, or one that cannot be opened for reading, is opened and checked here.
    /// With <paramref name="startCheckLater"/> the background check waits for <see cref="StartCheck"/> (or for
    /// <see cref="WaitChecked"/>), so that its threads do not compete with a window's opening.
    /// </summary>
    public static SqliteSettingsStore Open(string filePath, bool checkInBackground, bool startCheckLater = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        string path = Path.GetFullPath(filePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnreadableException(path, "its folder cannot be created", StoreProblem.NoAccess, ex);
        }

        bool existed = File.Exists(path);
        long length = existed ? SafeLength(path) : 0;
        bool holdsAnything = length > 0;
        // SQLite would take a file too short for its header as an empty database and write a new store over it.
        if (holdsAnything && length < SmallestStore)
            throw new StoreUnreadableException(path, $"it is cut short ({length.ToString(CultureInfo.InvariantCulture)} bytes, too few to be a save file)");
        // No file, or an empty one, beside a good backup is a lost store rather than a first start: nothing is
        // made before the player has been offered the backup.
        if (!holdsAnything && StoreBackups.NewestGood(path) != null)
            throw new StoreUnreadableException(path, existed
                ? "it is empty, while a backup of a saved game lies beside it"
                : "it is missing, while a backup of a saved game lies beside it", StoreProblem.Missing);
        // A journal left by a save that was cut off is played back (or, when it is garbage, set aside) on a copy,
        // which takes the file's place only once it has passed every check.
        if (holdsAnything) RecoverJournal(path);
        var sideFilesBefore = SideFiles(path).Where(File.Exists).ToHashSet();
        if (checkInBackground && holdsAnything && OpenReading(path, sideFilesBefore, startCheckLater) is { } reading) return reading;
        bool hasTable = false;
        if (holdsAnything)
        {
            try
            {
                hasTable = ReadChecked(path, null);
            }
            catch (Exception ex) when (IsRefusal(ex))
            {
                RemoveNewSideFiles(path, sideFilesBefore);
                throw Refuse(path, ex);
            }
        }

        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        var store = new SqliteSettingsStore(connection, path);
        try
        {
            connection.Open();
            Prepare(connection, hasTable);
            store._select = PrepareSelect(connection);
        }
        catch (Exception ex) when (IsRefusal(ex))
        {
            store.Dispose();
            // A file this call created is taken away again, so a full disk leaves no empty file behind.
            if (!existed) TryDelete(path);
            RemoveNewSideFiles(path, sideFilesBefore);
            throw Refuse(path, ex);
        }
        return store;
    }

    /// <summary>
    /// Opens a store file for reading only, with its shape checked and the whole check started on other threads;
    /// null when anything is amiss, so that the full open finds the fault and tells it the same way. A connection
    /// that only reads changes nothing in the file, not even a log left beside it.
    /// </summary>
    private static SqliteSettingsStore? OpenReading(string path, HashSet<string> sideFilesBefore, bool startCheckLater)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
            CheckVersion(connection);
            if (CheckShape(connection))
            {
                var store = new SqliteSettingsStore(connection, path) { _sideFilesBefore = sideFilesBefore };
                store._select = PrepareSelect(connection);
                store._check = new Task<bool>(() => ReadChecked(path, null));
                if (!startCheckLater) store.StartCheck();
                return store;
            }
        }
        catch (Exception ex) when (IsRefusal(ex))
        {
            // The full open reads the file again and tells what it finds.
        }
        connection.Dispose();
        SqliteConnection.ClearPool(connection);
        RemoveNewSideFiles(path, sideFilesBefore);
        return null;
    }

    /// <summary>
    /// For a store opened with its check in the background: waits for the check and, once it has passed, opens the
    /// file for writing as an open here would. Throws <see cref="StoreUnreadableException"/> when the check or the
    /// opening for writing refused the file, then and at every later call; the file is left as it was. Call on the
    /// thread that uses the store. Does nothing for a store checked when it was opened.
    /// </summary>
    public void WaitChecked()
    {
        if (_refusal != null) throw _refusal;
        StartCheck();
        if (_check is not { } check) return;
        _check = null;
        SqliteConnection? writing = null;
        try
        {
            if (!check.GetAwaiter().GetResult()) throw new Refusal(StoreProblem.Damaged, "its settings table is gone");
            // The reading connection goes first: a store of an earlier version, kept in a write-ahead log, is turned
            // to a journal only by the one connection on it. Should the opening for writing fail, the store is
            // refused from here on, reads included.
            _select?.Dispose();
            _select = null;
            _connection.Dispose();
            SqliteConnection.ClearPool(_connection);
            writing = new SqliteConnection(ConnectionString(FilePath, SqliteOpenMode.ReadWrite));
            writing.Open();
            Prepare(writing, hasTable: true);
            var select = PrepareSelect(writing);
            _connection = writing;
            _select = select;
            _sideFilesBefore = null;
        }
        catch (Exception ex) when (IsRefusal(ex))
        {
            writing?.Dispose();
            if (writing != null) SqliteConnection.ClearPool(writing);
            _refusal = Refuse(FilePath, ex);
            throw _refusal;
        }
    }

    /// <summary>The background check waits to start or runs still; once it has ended, <see cref="WaitChecked"/> returns at once or refuses.</summary>
    public override bool Checking => _check is { IsCompleted: false };

    /// <summary>Starts the background check of a store opened to start it later; does nothing otherwise.</summary>
    public void StartCheck()
    {
        if (_check is { Status: TaskStatus.Created } check) check.Start(TaskScheduler.Default);
    }

    private static sqlite3_stmt PrepareSelect(SqliteConnection connection)
    {
        int rc = raw.sqlite3_prepare_v2(connection.Handle, SelectOne, out var select);
        if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), rc);
        return select;
    }

    /// <summary>
    /// Reads and checks a store file without changing it; throws <see cref="StoreUnreadableException"/> when it
    /// could not be opened as a store. Used to choose a backup worth offering.
    /// </summary>
    public static IReadOnlyDictionary<string, SettingValue> ReadOnly(string filePath)
    {
        string path = Path.GetFullPath(filePath);
        var sideFilesBefore = SideFiles(path).Where(File.Exists).ToHashSet();
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(path)) throw new Refusal(StoreProblem.Damaged, "it does not exist");
            ReadChecked(path, values);
            return values;
        }
        catch (Exception ex) when (IsRefusal(ex))
        {
            throw Refuse(path, ex);
        }
        finally
        {
            RemoveNewSideFiles(path, sideFilesBefore);
        }
    }

    /// <summary>
    /// Where the store lives: <c>&lt;dataDirOverride&gt;/quillmere.db</c> when an override is given, else under
    /// <c>$XDG_DATA_HOME/quillmere/</c> when that is an absolute path, else under <c>~/.local/share/quillmere/</c>.
    /// </summary>
    public static string DefaultPath(string? dataDirOverride, Func<string, string?>? getEnvironment = null)
    {
        if (dataDirOverride != null) return Path.Combine(dataDirOverride, FileName);
        getEnvironment ??= Environment.GetEnvironmentVariable;
        string? xdg = getEnvironment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "quillmere", FileName);
        string? home = getEnvironment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "quillmere", FileName);
    }

    protected override void Release()
    {
        // A check still running reads the file: it ends before the caller may move or tidy it.
        try { if (_check is { Status: not TaskStatus.Created } check) check.Wait(); }
        catch (AggregateException) { }
        _select?.Dispose();
        _select = null;
        _connection.Close();
        // Pooled handles would keep the file open after Dispose.
        SqliteConnection.ClearPool(_connection);
        _connection.Dispose();
        // Never opened for writing: the side files this open made hold nothing and go again.
        if (_sideFilesBefore != null) RemoveNewSideFiles(FilePath, _sideFilesBefore);
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false,
        // A file locked by another program fails the open after this wait instead of hanging.
        DefaultTimeout = 2,
    }.ToString();

    protected override IEnumerable<KeyValuePair<string, SettingValue>>? ReadCommittedPrefix(string prefix)
    {
        // The key range [prefix, prefix with its last character raised) is one walk of the key index; keys of our
        // own are ASCII, for which SQLite's byte order and the ordinal order agree.
        if (_refusal != null) throw _refusal;
        if (prefix.Any(c => c > 0x7e)) return null;
        var rows = new List<KeyValuePair<string, SettingValue>>();
        try
        {
            using var select = _connection.CreateCommand();
            select.CommandText = "SELECT key, kind, value FROM settings WHERE key >= $lo AND key < $hi";
            select.Parameters.AddWithValue("$lo", prefix);
            select.Parameters.AddWithValue("$hi", prefix[..^1] + (char)(prefix[^1] + 1));
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                string key = reader.GetString(0);
                if (reader.IsDBNull(1)) throw new Refusal(StoreProblem.Damaged, $"key '{key}' has no kind");
                rows.Add(new(key, ReadValue(key, reader.GetString(1), reader.GetValue(2))));
            }
        }
        catch (Exception ex) when (IsRefusal(ex))
        {
            // As for one key: never a quiet miss that the next save would write over the stored values.
            throw Refuse(FilePath, ex);
        }
        return rows;
    }

    protected override bool ReadCommitted(string key, out SettingValue value)
    {
        if (_refusal != null) throw _refusal;
        var select = _select!;
        try
        {
            raw.sqlite3_bind_text(select, 1, key);
            int rc = raw.sqlite3_step(select);
            if (rc == raw.SQLITE_DONE)
            {
                value = default;
                return false;
            }
            if (rc != raw.SQLITE_ROW) throw new SqliteException(raw.sqlite3_errmsg(_connection.Handle).utf8_to_string(), rc);
            if (raw.sqlite3_column_type(select, 0) != raw.SQLITE_TEXT)
                throw new Refusal(StoreProblem.Damaged, $"key '{key}' has no kind");
            value = ReadValue(key, raw.sqlite3_column_text(select, 0).utf8_to_string(), Column(select, 1));
            return true;
        }
        catch (Exception ex) when (IsRefusal(ex))
        {
            // Never a quiet miss: the next save would write the missing value's default over the stored one.
            throw Refuse(FilePath, ex);
        }
        finally
        {
            raw.sqlite3_reset(select);
            raw.sqlite3_clear_bindings(select);
        }
    }

    /// <summary>A column as the reader's GetValue gives it, so a value is judged as by the check at opening.</summary>
    private static object Column(sqlite3_stmt select, int i) => raw.sqlite3_column_type(select, i) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(select, i),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(select, i),
        raw.SQLITE_TEXT => raw.sqlite3_column_text(select, i).utf8_to_string(),
        raw.SQLITE_NULL => DBNull.Value,
        _ => raw.sqlite3_column_blob(select, i).ToArray(),
    };

    private static void Prepare(SqliteConnection connection, bool hasTable)
    {
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new Refusal(StoreProblem.NoAccess, "it is read-only, so nothing could be saved");
        // A rollback journal, made for each commit and deleted after it: SQLite's write-ahead log needs a shared
        // file mapped into memory, and that file turning unwritable under a running game ends the process with a
        // bus error that nothing can catch. A store of an earlier version in that log is turned back here, once
        // its check has passed.
        string mode = Scalar<string>(connection, "PRAGMA journal_mode = DELETE");
        if (!string.Equals(mode, "delete", StringComparison.OrdinalIgnoreCase))
            throw new Refusal(StoreProblem.NoAccess, $"it cannot use its rollback journal (journal mode stays '{mode}')");
        Scalar<object>(connection, "PRAGMA synchronous = FULL");
        if (hasTable) return;
        using var transaction = connection.BeginTransaction();
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText = CreateTable + "; PRAGMA user_version = " + SchemaVersion.ToString(CultureInfo.InvariantCulture);
        create.ExecuteNonQuery();
        transaction.Commit();
    }

    private static T Scalar<T>(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (T)command.ExecuteScalar()!;
    }

    private static string KindName(SettingKind kind) => kind switch
    {
        SettingKind.Int => "int",
        SettingKind.Float => "float",
        _ => "string",
    };

    /// <summary>The journal and shared-memory files SQLite keeps beside a database.</summary>
    internal static string[] SideFiles(string path) => [path + "-wal", path + "-shm", path + "-journal"];

    private static void RemoveNewSideFiles(string path, HashSet<string> before)
    {
        foreach (var f in SideFiles(path))
            if (!before.Contains(f)) TryDelete(f);
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    private static long SafeLength(string path)
    {
        try { return new FileInfo(path).Length; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return 1; }
    }
}
