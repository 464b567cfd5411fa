/*
 * Puts one hand-edited row into a real SQLite save, then checks either that the store refuses the
 * file or that the game plays on from it. SavedGameWith writes a valid game through the store,
 * closes it and changes a row over a raw connection, past the store's typed setters. The refusal
 * theory opens that file in three ways and compares its bytes with those read beforehand. The
 * other test starts at the limits, plays a night and reads the result back.
 */
using Microsoft.Data.Sqlite;
using Quillmere.Platform;
using K = Quillmere.SaveKeys;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// A saved game whose file has been edited by hand: a value of the wrong kind, a non-finite number or one the game
/// cannot hold refuses the file with the key named and leaves it byte for byte; one within the rules plays on.
/// </summary>
public sealed class HostileValuesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-hostile-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "quillmere.db");

    public HostileValuesTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Pooled connections keep the database file open, which blocks deletion on Windows, so the
        // pools are emptied first.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>A saved game on disk, then one row set by hand as an editor would: its kind and its value in SQL.</summary>
    private void SavedGameWith(string key, string kind, string sqlValue)
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            NewGame.Write(store, "Ola", 0, 0);
            store.SetFloat(K.NowExperience, 10);
            store.SetInt(K.MovieCount, 0);
            store.Commit();
        }
        using var edit = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        edit.Open();
        using var command = edit.CreateCommand();
        // The value is spliced in as an SQL literal so that SQLite itself makes the NULL or, from
        // 9e999, an infinity. The checkpoint moves the write-ahead log into the main file, so the
        // bytes later read from that one file include the edit.
        command.CommandText = $"INSERT INTO settings (key, kind, value) VALUES ($key, $kind, {sqlValue}) " +
                              "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value; PRAGMA wal_checkpoint(TRUNCATE)";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$kind", kind);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Columns are key, kind, SQL value and a fragment the reason must contain. Some values fit
    /// their type and still fail: 1e39 is finite as a double but exceeds the largest float, about
    /// 3.4e38, and day 2147483647 fits an int but not 0 to 1000000. Movie 3 is refused although the
    /// movie count is 0, so entries beyond the stored count are checked too.
    /// </summary>
    public static TheoryData<string, string, string, string> Hostile => new()
    {
        { K.NowExperience, "float", "NULL", "no number" },
        { K.NowExperience, "float", "9e999", "infinite" },
        { K.NowExperience, "float", "-9e999", "infinite" },
        { K.NowExperience, "float", "1e39", "outside the range" },
        { K.GetSave, "string", "'1'", "a text where the game keeps a whole number" },
        { K.GetSave, "float", "1.0", "a number with a fraction where the game keeps a whole number" },
        { K.Day, "string", "'7'", "a text" },
        { K.Money, "int", "500", "a whole number where the game keeps a number with a fraction" },
        { K.Day, "int", "2147483647", "outside the range 0 to 1000000" },
        { K.Level, "int", "2147483647", "outside the range" },
        { K.Money, "float", "9e999", "infinite" },
        { K.Money, "float", "-3e9", "outside the range -2.14748365E+09 to 2.14748365E+09" },
        { K.Subs, "float", "NULL", "no number" },
        { K.Subs, "float", "-5.0", "outside the range" },
        { K.MovieCount, "int", "-1", "outside the range" },
        { K.Movie(3, "_View"), "float", "NULL", "no number" },
        { K.Coment(2, 1, "_Autor"), "int", "4", "a whole number where the game keeps a text" },
        { K.StatsDay(0, "_Money"), "float", "9e999", "infinite" },
        { "Record_DailyVlogs_Recorded", "int", "-4", "outside the range" },
    };

    [Theory, MemberData(nameof(Hostile))]
    public void A_value_the_game_cannot_hold_refuses_the_file_naming_the_key_and_leaves_it_as_it_was(string key, string kind, string value, string told)
    {
        SavedGameWith(key, kind, value);
        byte[] before = File.ReadAllBytes(DbPath);

        var refused = Assert.Throws<StoreUnreadableException>(() => SqliteSettingsStore.Open(DbPath));
        Assert.Equal(StoreProblem.Damaged, refused.Problem);
        Assert.Contains($"key '{key}'", refused.Reason);
        Assert.Contains(told, refused.Reason);

        // Opened with the check in the background, the first write waits for it and is refused the same way.
        using (var background = SqliteSettingsStore.Open(DbPath, checkInBackground: true))
        {
            // Neither the background open nor this setter throws; the refusal surfaces at Commit.
            // In the rows that spoil the day itself, the valid 2 set here does not hide the bad
            // stored value.
            background.SetInt(K.Day, 2);
            var late = Assert.Throws<StoreUnreadableException>(background.Commit);
            Assert.Equal(refused.Reason, late.Reason);
        }
        // A backup holding it is no backup to offer.
        Assert.Throws<StoreUnreadableException>(() => SqliteSettingsStore.ReadOnly(DbPath));
        // Pooled connections must be closed before the comparison: when the last one goes, SQLite
        // removes its log files, and the folder should then hold the database alone.
        SqliteConnection.ClearAllPools();
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Equal(["quillmere.db"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_hand_edited_file_within_the_rules_plays_and_the_night_stops_at_the_limits_instead_of_wrapping()
    {
        SavedGameWith(K.Day, "int", SavedValueRules.MostDays.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using (var edit = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            edit.Open();
            using var command = edit.CreateCommand();
            // An UPDATE adds no rows, so this relies on the new game having stored a level and
            // money. As a float, -2147483000 becomes -2147483008, only 640 above the lower limit
            // of -2147483648.
            command.CommandText = $"UPDATE settings SET value = {SavedValueRules.MostLevels} WHERE key = '{K.Level}'; " +
                                  $"UPDATE settings SET value = -2147483000.0 WHERE key = '{K.Money}'";
            command.ExecuteNonQuery();
        }

        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            var scene = new NightScene(store, new SystemRandom(3));
            Assert.Equal(SavedValueRules.MostDays, scene.Bed.day);
            // The night turns held-over experience into levels, so 5000 at the highest level would
            // carry it past the limit if nothing capped it.
            scene.DownBox.NowUpExperience = 5000;
            scene.SleepUntilSaved();
        }

        // The saved night is itself a file the game opens again.
        var saved = SqliteSettingsStore.ReadOnly(DbPath);
        Assert.Equal(SavedValueRules.MostDays, saved[K.Day].Int);
        Assert.Equal(SavedValueRules.MostLevels, saved[K.Level].Int);
        Assert.Equal(-(float)SavedValueRules.MostMoney, saved[K.Money].Float);
    }
}
