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
    /// </summary>
    public static SqliteSettingsStore Open(string filePath, bool checkInBackground)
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
        if (checkInBackground && holdsAnything && OpenReading(path, sideFilesBefore) is { } reading) return reading;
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
    private static SqliteSettingsStore? OpenReading(string path, HashSet<string> sideFilesBefore)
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
                store._check = Task.Run(() => ReadChecked(path, null));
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

    /// <summary>The background check runs still; once it has ended, <see cref="WaitChecked"/> returns at once or refuses.</summary>
    public override bool Checking => _check is { IsCompleted: false };

    private static sqlite3_stmt PrepareSelect(SqliteConnection connection)
    {
        int rc = raw.sqlite3_prepare_v2(connection.Handle, SelectOne, out var select);
        if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), rc);
        return select;
    }

    /// <summary>
    /// Loads SQLite and runs the statements an open runs, on a database in memory that touches no file, so that a
    /// start can do this before it may touch the store (while the font is looked for) and the open itself is quick.
    /// </summary>
    public static void WarmUp()
    {
        using var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
        connection.Open();
        Scalar<long>(connection, "PRAGMA user_version");
        Scalar<string>(connection, "PRAGMA integrity_check(1)");
        using var create = connection.CreateCommand();
        create.CommandText = CreateTable;
        create.ExecuteNonQuery();
        CheckColumns(connection);
        using var select = connection.CreateCommand();
        select.CommandText = FirstBadRow;
        using (var rows = select.ExecuteReader()) rows.Read();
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

    protected override void Release()
    {
        // A check still running reads the file: it ends before the caller may move or tidy it.
        try { _check?.Wait(); }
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

    /// <summary>
    /// Checks the file's pages, its schema and every row over a read-only connection, and reads the whole store
    /// into <paramref name="into"/> when one is given; returns whether the settings table exists.
    /// </summary>
    private static bool ReadChecked(string path, Dictionary<string, SettingValue>? into)
    {
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        CheckVersion(connection);
        // The rows are checked on other threads while the pages are; what they find is told only after the
        // page check and the schema check have passed, so a file is refused for the same reason as before.
        var rowCheck = into == null ? StartRowCheck(path, connection) : null;
        try
        {
            // The full check, not quick_check: the table is its own key-ordered tree, and only the full check sees
            // rows out of key order (a swapped or overwritten page). It costs about 2 ms for a channel of 1000 videos.
            string check = Scalar<string>(connection, "PRAGMA integrity_check(1)");
            if (check != "ok") throw new Refusal(StoreProblem.Damaged, "it is damaged (" + check + ")");

            if (!CheckShape(connection)) return false;
            // A small table, a row to refuse or a part that could not be checked: the rows are read here in order.
            if (rowCheck != null && RowsPassed(rowCheck)) return true;
            using var select = connection.CreateCommand();
            // Without a dictionary to fill, SQLite itself finds the first row the loop below would refuse, in the
            // same table order, and only that row comes back to be told the same way.
            select.CommandText = into != null ? "SELECT key, kind, value FROM settings" : FirstBadRow;
            using var rows = select.ExecuteReader();
            while (rows.Read())
            {
                if (rows.GetValue(0) is not string key) throw new Refusal(StoreProblem.Damaged, "a row has no key");
                if (rows.GetValue(1) is not string kind) throw new Refusal(StoreProblem.Damaged, $"key '{key}' has no kind");
                var value = ReadValue(key, kind, rows.GetValue(2));
                if (into == null) throw new Refusal(StoreProblem.Damaged, $"key '{key}' holds a value the game cannot read");
                into[key] = value;
            }
            return true;
        }
        finally
        {
            // Every connection of the check is closed before the caller may tidy the folder.
            if (rowCheck != null) RowsPassed(rowCheck);
        }
    }

    /// <summary>
    /// The rows' conditions: a text key and kind, a value of that kind, and what the game's rules ask of the key; a
    /// row meeting them not is one <see cref="ReadValue"/> would refuse.
    /// </summary>
    private static string RowFits =>
        "typeof(key) = 'text' AND typeof(kind) = 'text' AND (" +
        "(kind = 'int' COLLATE BINARY AND typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647) OR " +
        "(kind = 'float' COLLATE BINARY AND typeof(value) IN ('real', 'null')) OR " +
        "(kind = 'string' COLLATE BINARY AND typeof(value) = 'text')) AND NOT (" + ValueRule.RefusedSql + ")";

    /// <summary>The first row, in table order, without a text key or kind, or whose value does not fit its kind.</summary>
    private static string FirstBadRow => "SELECT key, kind, value FROM settings NOT INDEXED WHERE NOT (" + RowFits + ") LIMIT 1";

    /// <summary>Rows checked on one thread; more are split into parts of the table's order, one thread each.</summary>
    private const int RowsPerPart = 20000;
    private const int MostParts = 4;

    /// <summary>
    /// Counts, on other threads, the rows that do not fit: the table split by key into parts of about the same
    /// size, each on a connection of its own. Null when the table is small enough to be checked where it is read.
    /// </summary>
    private static Task<long>[]? StartRowCheck(string path, SqliteConnection connection)
    {
        long count;
        try
        {
            count = Scalar<long>(connection, "SELECT count(*) FROM settings");
        }
        catch (Exception ex) when (IsRefusal(ex))
        {
            return null; // no such table, or not readable: the checks that follow say why
        }
        if (count < 2 * RowsPerPart || Environment.ProcessorCount < 2) return null;
        int parts = (int)Math.Min(count / RowsPerPart, Math.Min(MostParts, Environment.ProcessorCount));
        long size = count / parts;
        var tasks = new Task<long>[parts];
        for (int i = 0; i < parts; i++)
        {
            int part = i;
            tasks[i] = Task.Run(() =>
            {
                using var own = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
                own.Open();
                // Each part starts at the key found so far along the key order; the first also holds keys that are
                // not text, which sort before and after every text key.
                object? from = part == 0 ? null : KeyAt(own, part * size);
                object? to = part == parts - 1 ? null : KeyAt(own, (part + 1) * size);
                // A bound that is not a key (rows without one, or rows gone meanwhile): the check row by row decides.
                if (part > 0 && from is not string || part < parts - 1 && to is not string) return 1L;
                using var command = own.CreateCommand();
                string bad = " AND NOT (" + RowFits + ")";
                command.CommandText = part == 0
                    ? "SELECT (SELECT count(*) FROM settings WHERE key IS NULL) + (SELECT count(*) FROM settings WHERE key < $to" + bad + ")"
                    : "SELECT count(*) FROM settings WHERE key >= $from" + (to != null ? " AND key < $to" : "") + bad;
                if (from != null) command.Parameters.AddWithValue("$from", from);
                if (to != null) command.Parameters.AddWithValue("$to", to);
                return (long)command.ExecuteScalar()!;
            });
        }
        return tasks;
    }

    /// <summary>The key at a place in the key order; null past the end.</summary>
    private static object? KeyAt(SqliteConnection connection, long offset)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM settings ORDER BY key LIMIT 1 OFFSET $offset";
        command.Parameters.AddWithValue("$offset", offset);
        var key = command.ExecuteScalar();
        return key is DBNull ? null : key;
    }

    /// <summary>Whether every part finished and found no row to refuse.</summary>
    private static bool RowsPassed(Task<long>[] parts)
    {
        try
        {
            Task.WaitAll(parts.Cast<Task>().ToArray());
        }
        catch (AggregateException)
        {
            return false;
        }
        return parts.All(p => p.Result == 0);
    }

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

    /// <summary>The first real read: a file that is not a database fails here, and one of a newer game is refused.</summary>
    private static void CheckVersion(SqliteConnection connection)
    {
        long version = Scalar<long>(connection, "PRAGMA user_version");
        if (version > SchemaVersion) throw new Refusal(StoreProblem.Newer, "it was written by a newer version of the game");
    }

    /// <summary>
    /// Whether the file holds the settings table of the right columns and nothing else; false for a database with
    /// no objects yet (the table is then made), a refusal for anything else.
    /// </summary>
    private static bool CheckShape(SqliteConnection connection)
    {
        var objects = new List<(string Type, string Name)>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT type, name FROM sqlite_schema WHERE name NOT LIKE 'sqlite_%'";
            using var reader = list.ExecuteReader();
            while (reader.Read()) objects.Add((reader.GetValue(0) as string ?? "", reader.GetValue(1) as string ?? ""));
        }
        if (objects.Count == 0) return false;
        if (!objects.Contains(("table", Table)))
            throw new Refusal(StoreProblem.Damaged, objects.Any(o => o.Name == Table)
                ? "its settings are not a table"
                : "it is a database of another program");
        if (objects.Count > 1) throw new Refusal(StoreProblem.Damaged, "it is a database of another program");
        CheckColumns(connection);
        return true;
    }

    private static void CheckColumns(SqliteConnection connection)
    {
        var columns = new List<string>();
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, pk FROM pragma_table_info('settings') ORDER BY cid";
        using var reader = info.ExecuteReader();
        while (reader.Read()) columns.Add((reader.GetValue(0) as string ?? "") + (reader.GetInt64(1) == 1 ? "*" : ""));
        if (string.Join(",", columns) != "key*,kind,value")
            throw new Refusal(StoreProblem.Damaged, "its settings table has an unexpected shape");
    }

    private static SettingValue ReadValue(string key, string kind, object value)
    {
        var read = (kind, value) switch
        {
            ("int", long l) when l is >= int.MinValue and <= int.MaxValue => SettingValue.Of((int)l),
            ("float", double d) => SettingValue.Of((float)d),
            ("float", DBNull) => SettingValue.Of(float.NaN),
            ("string", string s) => SettingValue.Of(s),
            ("int" or "float" or "string", _) => throw new Refusal(StoreProblem.Damaged, $"key '{key}' holds a value that is not a valid {kind}"),
            _ => throw new Refusal(StoreProblem.Damaged, $"key '{key}' has an unknown kind"),
        };
        // The game's rules judge the value as stored: a double beyond a float's range is told as it is in the file.
        if (ValueRule.For(key) is { } rule
            && rule.Fault(key, read.Kind, value is double d2 ? d2 : read.Kind == SettingKind.Int ? read.Int : double.NaN) is { } fault)
            throw new Refusal(StoreProblem.Damaged, fault);
        return read;
    }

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

    /// <summary>Anything a damaged or foreign file can make the reading throw; a refusal, never a crash.</summary>
    private static bool IsRefusal(Exception ex) =>
        ex is SqliteException or Refusal or InvalidCastException or InvalidDataException or IOException
            or UnauthorizedAccessException or FormatException or OverflowException or ArgumentException
            or InvalidOperationException;

    private static StoreUnreadableException Refuse(string path, Exception ex)
    {
        var (problem, reason) = ex switch
        {
            Refusal r => (r.Problem, r.Message),
            SqliteException { SqliteErrorCode: var code } => (code & 0xFF) switch
            {
                26 => (StoreProblem.Damaged, "it is not a save file (not a database)"),
                11 => (StoreProblem.Damaged, "it is damaged"),
                5 or 6 => (StoreProblem.Locked, "another program holds it locked"),
                14 => (StoreProblem.NoAccess, "it cannot be opened (check that it is a file you may read and write)"),
                23 or 3 => (StoreProblem.NoAccess, "permission to read it was denied"),
                8 => (StoreProblem.NoAccess, "it is read-only, so nothing could be saved"),
                13 => (StoreProblem.DiskFull, "the disk is full"),
                10 => (StoreProblem.NoAccess, "the disk reported an error while reading it"),
                var c => (StoreProblem.Damaged, $"it cannot be read as a save (SQLite error {c})"),
            },
            UnauthorizedAccessException => (StoreProblem.NoAccess, "permission to read it was denied"),
            IOException => (StoreProblem.NoAccess, "the disk reported an error while reading it"),
            _ => (StoreProblem.Damaged, "it holds values the game cannot read"),
        };
        return new StoreUnreadableException(path, reason, problem, ex);
    }

    /// <summary>A file found unfit while reading it, with the reason told to the player.</summary>
    private sealed class Refusal(StoreProblem problem, string reason) : Exception(reason)
    {
        public StoreProblem Problem { get; } = problem;
    }
}
