using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quillmere.Platform;

/// <summary>
/// The settings store in a SQLite file. Values are read into memory when the file is opened; a frame's writes
/// are buffered and <see cref="BufferedSettingsStore.Commit"/> writes them in one transaction, so a save is
/// whole or absent. A file that cannot be read is refused and left exactly as it was.
/// </summary>
public sealed class SqliteSettingsStore : BufferedSettingsStore
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "quillmere.db";

    private const int SchemaVersion = 1;
    private const string Table = "settings";
    private const string CreateTable =
        "CREATE TABLE settings (" +
        "key TEXT NOT NULL COLLATE BINARY PRIMARY KEY, " +
        "kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')), " +
        "value) WITHOUT ROWID";
    private const string Upsert =
        "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private readonly SqliteConnection _connection;

    private SqliteSettingsStore(SqliteConnection connection, string filePath)
    {
        _connection = connection;
        FilePath = filePath;
    }

    /// <summary>Full path of the file behind this store.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating the folder and an empty store when missing.
    /// Throws <see cref="StoreUnreadableException"/> when the file exists but is not a readable store;
    /// the file is then not touched.
    /// </summary>
    public static SqliteSettingsStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        string path = Path.GetFullPath(filePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnreadableException(path, "its folder cannot be created", ex);
        }

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // A file locked by another program fails the open after this wait instead of hanging.
            DefaultTimeout = 2,
        }.ToString());
        var store = new SqliteSettingsStore(connection, path);
        try
        {
            connection.Open();
            // Everything that could change the file waits until the read has shown it is ours.
            bool hasTable = store.LoadExisting();
            Prepare(connection, hasTable);
            return store;
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException)
        {
            store.Dispose();
            throw new StoreUnreadableException(path, Describe(ex), ex);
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

    protected override void Persist(bool deleteAll, IReadOnlyDictionary<string, SettingValue> writes)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            if (deleteAll)
            {
                using var wipe = _connection.CreateCommand();
                wipe.Transaction = transaction;
                wipe.CommandText = "DELETE FROM settings";
                wipe.ExecuteNonQuery();
            }
            using var command = _connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = Upsert;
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
            transaction.Commit();
        }
        catch (SqliteException ex)
        {
            throw new IOException($"Saving to '{FilePath}' failed: {ex.Message}", ex);
        }
    }

    protected override void Release()
    {
        _connection.Close();
        // Pooled handles would keep the file open after Dispose.
        SqliteConnection.ClearPool(_connection);
        _connection.Dispose();
    }

    /// <summary>Reads the whole store into memory; returns whether the settings table exists.</summary>
    private bool LoadExisting()
    {
        // The first real read: a file that is not a database fails here, before anything is written.
        long version = Scalar<long>("PRAGMA user_version");
        if (version > SchemaVersion) throw new InvalidDataException("it was written by a newer version of the game");

        var tables = new List<string>();
        using (var list = _connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite_%'";
            using var reader = list.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }
        if (!tables.Contains(Table))
        {
            if (tables.Count > 0) throw new InvalidDataException("it is a database of another program");
            return false;
        }

        CheckColumns();
        using var select = _connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM settings";
        using var rows = select.ExecuteReader();
        while (rows.Read()) LoadCommitted(rows.GetString(0), ReadValue(rows));
        return true;
    }

    private void CheckColumns()
    {
        var columns = new List<string>();
        using var info = _connection.CreateCommand();
        info.CommandText = "SELECT name, pk FROM pragma_table_info('settings') ORDER BY cid";
        using var reader = info.ExecuteReader();
        while (reader.Read()) columns.Add(reader.GetString(0) + (reader.GetInt64(1) == 1 ? "*" : ""));
        if (string.Join(",", columns) != "key*,kind,value")
            throw new InvalidDataException("its settings table has an unexpected shape");
    }

    private static SettingValue ReadValue(SqliteDataReader row)
    {
        string key = row.GetString(0);
        object value = row.GetValue(2);
        return (row.GetString(1), value) switch
        {
            ("int", long l) when l is >= int.MinValue and <= int.MaxValue => SettingValue.Of((int)l),
            ("float", double d) => SettingValue.Of((float)d),
            ("float", DBNull) => SettingValue.Of(float.NaN),
            ("string", string s) => SettingValue.Of(s),
            var (kind, _) => throw new InvalidDataException($"key '{key}' holds a value that is not a valid {kind}"),
        };
    }

    private static void Prepare(SqliteConnection connection, bool hasTable)
    {
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new InvalidDataException("it is read-only, so nothing could be saved");
        string mode = Scalar<string>(connection, "PRAGMA journal_mode = WAL");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"it cannot use write-ahead logging (journal mode stays '{mode}')");
        Scalar<object>(connection, "PRAGMA synchronous = NORMAL");
        if (hasTable) return;
        using var transaction = connection.BeginTransaction();
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText = CreateTable + "; PRAGMA user_version = " + SchemaVersion.ToString(CultureInfo.InvariantCulture);
        create.ExecuteNonQuery();
        transaction.Commit();
    }

    private T Scalar<T>(string sql) => Scalar<T>(_connection, sql);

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

    private static string Describe(Exception ex) => ex switch
    {
        SqliteException { SqliteErrorCode: var code } => (code & 0xFF) switch
        {
            26 => "it is not a database",
            11 => "it is damaged",
            5 or 6 => "another program holds it locked",
            14 => "it cannot be opened (check that it is a file you may read and write)",
            23 => "permission to read it was denied",
            8 => "it is read-only, so nothing could be saved",
            _ => ex.Message,
        },
        _ => ex.Message,
    };
}
