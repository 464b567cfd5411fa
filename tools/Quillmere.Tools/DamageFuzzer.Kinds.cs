/*
 * Builds folders that each hold a deliberately broken store, opens the store through
 * SqliteSettingsStore and compares the outcome with what the folder's maker promised. Kinds walks
 * a table of makers; each starts from the small game written by Saved and then spoils it by a file
 * operation, a cut, a journal or one edited row. For a refusal, Snapshot and Same tell whether the
 * folder was left alone. One Random runs through the makers and the opening, so an added or
 * removed draw changes the cases after it. Connection pools are cleared before files are compared,
 * copied or deleted, because a pooled connection keeps its file open.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Quillmere.Platform;

namespace Quillmere.Tools;

public static partial class DamageFuzzer
{
    private enum Expect { Refused, Opened }

    /// <summary>
    /// <paramref name="perKind"/> cases of each hostile kind, each in a folder of its own: what the store's opening
    /// should do with it, whether it did, and whether any file of the folder changed when it refused. True when
    /// every case went as it should, none changed a refused folder and none ended in another exception.
    /// </summary>
    private static bool Kinds(string root, int perKind, Random random)
    {
        // Each maker fills an empty folder and returns the outcome to demand of it, so a new kind
        // needs one more entry here and nothing in the loop.
        var kinds = new (string Name, Func<string, Random, Expect> Make)[]
        {
            ("empty beside backups", (d, r) => { Saved(d, backups: true); File.WriteAllBytes(Store(d), []); return Expect.Refused; }),
            ("a few bytes", (d, r) => { Saved(d, backups: r.Next(2) == 0); Cut(d, r.Next(1, 512)); return Expect.Refused; }),
            ("missing beside backups", (d, r) => { Saved(d, backups: true); File.Delete(Store(d)); return Expect.Refused; }),
            ("hot journal", (d, r) => { HotJournal(d, r); return Expect.Opened; }),
            ("garbage journal", (d, r) => { Saved(d, backups: false); File.WriteAllBytes(Store(d) + "-journal", Garbage(r)); return Expect.Opened; }),
            ("wrong kind", (d, r) => { Saved(d, backups: r.Next(2) == 0); Edit(d, WrongKind(r)); return Expect.Refused; }),
            ("non-finite value", (d, r) => { Saved(d, backups: r.Next(2) == 0); Edit(d, NonFinite(r)); return Expect.Refused; }),
            ("extreme whole number", (d, r) => { Saved(d, backups: r.Next(2) == 0); Edit(d, Extreme(r)); return Expect.Refused; }),
        };
        bool held = true;
        foreach (var (name, make) in kinds)
        {
            // The counts are independent: a case refused as expected still fails the kind when its
            // folder changed.
            int asExpected = 0, changed = 0, crashed = 0;
            for (int c = 0; c < perKind; c++)
            {
                // The same folder names serve each kind in turn, which works because a case
                // deletes its folder before the next one begins.
                string dir = Path.Combine(root, "kind-" + c);
                Directory.CreateDirectory(dir);
                // The maker runs outside the try, so a failure to build a case ends the whole run
                // instead of being counted as a crash of the store.
                var expect = make(dir, random);
                SqliteConnection.ClearAllPools();
                var before = Snapshot(dir);
                try
                {
                    using (var store = SqliteSettingsStore.Open(Store(dir), checkInBackground: random.Next(2) == 0))
                    {
                        // Waiting inside the try lets a failure raised here be sorted by the same
                        // catches as one raised by Open.
                        store.WaitChecked();
                        // Day 4 is what Saved commits, and the Filler_ rows belong only to
                        // HotJournal's uncommitted transaction, so finding one means the journal
                        // was not rolled back. A store that opens when it should be refused is
                        // counted nowhere, which leaves asExpected below perKind.
                        if (expect == Expect.Opened && store.GetInt("Day") == 4 && !store.HasKey("Filler_1")) asExpected++;
                    }
                }
                catch (StoreUnreadableException)
                {
                    if (expect == Expect.Refused) asExpected++;
                    SqliteConnection.ClearAllPools();
                    if (!Same(before, Snapshot(dir))) changed++;
                }
                catch (Exception ex)
                {
                    crashed++;
                    Console.WriteLine($"{name}, case {c}: {ex.GetType().Name}: {ex.Message}");
                }
                SqliteConnection.ClearAllPools();
                Directory.Delete(dir, true);
            }
            Console.WriteLine($"{name,-22} {perKind} cases: {asExpected} as expected, {changed} refused with a file changed, {crashed} other exceptions");
            // One miss makes the result false for good, yet the loop goes on, so the remaining
            // kinds are still reported.
            held &= asExpected == perKind && changed == 0 && crashed == 0;
        }
        return held;
    }

    private static string Store(string dir) => Path.Combine(dir, SqliteSettingsStore.FileName);

    /// <summary>A saved game on day 4 with a video and a history entry, and with its backup when asked.</summary>
    private static void Saved(string dir, bool backups)
    {
        using (var store = SqliteSettingsStore.Open(Store(dir)))
        {
            NewGame.Write(store, "Ola", 0, 0);
            store.SetInt(SaveKeys.Day, 4);
            store.SetInt(SaveKeys.MovieCount, 1);
            store.SetString(SaveKeys.Movie(0, "_Title"), "A walk");
            store.SetFloat(SaveKeys.Movie(0, "_View"), 120);
            store.SetInt(SaveKeys.NotificationCount, 1);
            store.SetInt(SaveKeys.Notification(0, "_IDIcon"), 2);
            store.SetFloat(SaveKeys.NowExperience, 12);
            store.Commit();
        }
        // The store is disposed and its pooled connection dropped before the backup is made and
        // before callers move or overwrite the file.
        SqliteConnection.ClearAllPools();
        if (backups) new StoreBackups(Store(dir)).Make();
    }

    /// <summary>
    /// The length must not exceed the file's, or the slice throws. The caller passes 1 to 511, less
    /// than SQLite's smallest page of 512 bytes, so not even the first page stays whole.
    /// </summary>
    private static void Cut(string dir, int length)
    {
        byte[] bytes = File.ReadAllBytes(Store(dir));
        File.WriteAllBytes(Store(dir), bytes[..length]);
    }

    /// <summary>The store as a cut-off save leaves it: changed pages in the file, the old ones in a whole journal.</summary>
    private static void HotJournal(string dir, Random random)
    {
        // SQLite pairs a journal with its database by file name. The transaction therefore runs on
        // source.db, and both files are copied under the store's name while it is still open. The
        // source is deleted at the end so that it is not in the caller's snapshot.
        Saved(dir, backups: false);
        string source = Path.Combine(dir, "source.db");
        File.Move(Store(dir), source);
        using (var writer = new SqliteConnection($"Data Source={source};Pooling=False"))
        {
            writer.Open();
            using var command = writer.CreateCommand();
            // A cache of one page makes SQLite spill changed pages into the file before any
            // commit, after writing the journal that can undo them. With a roomy cache the changes
            // could stay in memory and the copies would show no cut-off save.
            command.CommandText = "PRAGMA cache_size = 1; BEGIN; UPDATE settings SET kind = kind; " +
                                  "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $n) " +
                                  "INSERT INTO settings SELECT 'Filler_' || i, 'string', hex(randomblob(40)) FROM n";
            command.Parameters.AddWithValue("$n", random.Next(200, 3000));
            command.ExecuteNonQuery();
            File.Copy(source, Store(dir));
            File.Copy(source + "-journal", Store(dir) + "-journal");
            // SQLite takes a journal for hot only if its first byte is not zero; without this
            // check the case could pass while testing nothing.
            if (File.ReadAllBytes(Store(dir) + "-journal")[0] == 0) throw new InvalidOperationException("the journal made is not a hot one");
            // The rollback reaches only the source; the two copies keep the state of the middle of
            // the transaction.
            command.CommandText = "ROLLBACK";
            command.ExecuteNonQuery();
        }
        File.Delete(source);
    }

    private static byte[] Garbage(Random random)
    {
        var bytes = new byte[random.Next(1, 20000)];
        random.NextBytes(bytes);
        // Setting the lowest bit keeps the first byte from being zero, so SQLite does not dismiss
        // the garbage as a finished journal and has to look at its header.
        bytes[0] |= 1;
        return bytes;
    }

    /// <summary>
    /// The order matters: Extreme draws from the first five entries only, so a key placed among
    /// them also receives the extreme numbers.
    /// </summary>
    private static readonly string[] IntKeys = [SaveKeys.GetSave, SaveKeys.Day, SaveKeys.Level, SaveKeys.Point, SaveKeys.MovieCount, SaveKeys.NotificationCount, SaveKeys.Notification(0, "_IDIcon")];
    private static readonly string[] FloatKeys = [SaveKeys.Money, SaveKeys.Subs, SaveKeys.NowExperience, SaveKeys.Movie(0, "_View"), SaveKeys.InterestMovie(3)];
    private static readonly string[] StringKeys = [SaveKeys.Name, SaveKeys.Movie(0, "_Title")];

    /// <summary>
    /// The kind drawn never suits the key, while the value is drawn apart from it and may disagree
    /// with both: Day can become kind "string" with the value 1.0.
    /// </summary>
    private static (string Key, string Kind, string Value) WrongKind(Random r) => r.Next(3) switch
    {
        0 => (IntKeys[r.Next(IntKeys.Length)], r.Next(2) == 0 ? "string" : "float", r.Next(2) == 0 ? "'1'" : "1.0"),
        1 => (FloatKeys[r.Next(FloatKeys.Length)], r.Next(2) == 0 ? "string" : "int", r.Next(2) == 0 ? "'5'" : "5"),
        _ => (StringKeys[r.Next(StringKeys.Length)], r.Next(2) == 0 ? "int" : "float", r.Next(2) == 0 ? "7" : "7.5"),
    };

    /// <summary>
    /// 9e999 overflows a double to infinity already in SQLite, while 1e39 is finite as a double and
    /// becomes infinite only as a float, whose largest value is about 3.4e38.
    /// </summary>
    private static (string, string, string) NonFinite(Random r) =>
        (FloatKeys[r.Next(FloatKeys.Length)], "float", new[] { "NULL", "9e999", "-9e999", "1e39", "-1e39" }[r.Next(5)]);

    /// <summary>
    /// These numbers all fit an int, so a refusal has to come from a check of the range. The
    /// invariant culture keeps the minus sign one that SQL can read.
    /// </summary>
    private static (string, string, string) Extreme(Random r) =>
        (IntKeys[r.Next(5)], "int", new[] { int.MaxValue, int.MinValue, int.MaxValue - 1, -1, 2_000_000_001 }[r.Next(5)].ToString(CultureInfo.InvariantCulture));

    private static void Edit(string dir, (string Key, string Kind, string Value) row)
    {
        using var edit = new SqliteConnection($"Data Source={Store(dir)};Pooling=False");
        edit.Open();
        using var command = edit.CreateCommand();
        // The value is placed in the text because SQLite itself must parse literals such as NULL,
        // 9e999 or '1'; it comes only from the fixed lists above. A key that Saved did not write
        // is inserted, an existing one is overwritten.
        command.CommandText = $"INSERT INTO settings (key, kind, value) VALUES ($key, $kind, {row.Value}) " +
                              "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        command.Parameters.AddWithValue("$key", row.Key);
        command.Parameters.AddWithValue("$kind", row.Kind);
        command.ExecuteNonQuery();
    }

    private static Dictionary<string, byte[]> Snapshot(string dir) =>
        Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>
    /// Equal counts alone would miss one file replaced by another; looking up each name of the
    /// first in the second finds that too.
    /// </summary>
    private static bool Same(Dictionary<string, byte[]> a, Dictionary<string, byte[]> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var other) && p.Value.AsSpan().SequenceEqual(other));
}
