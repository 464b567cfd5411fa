using Microsoft.Data.Sqlite;

namespace Quillmere.Platform;

// The store's checker: what makes a file a readable store (its pages, version, schema and every row, with the
// game's ranges for its values), and the reason told to the player when it is not.
public sealed partial class SqliteSettingsStore
{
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
