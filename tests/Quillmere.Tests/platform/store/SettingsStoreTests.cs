/*
 * Exercises the settings store through ISettingsStore and, for SQLite, through the file it leaves
 * on disk. Theories fed by Stores run one scenario against both the in-memory and the SQLite
 * store, and Reopen forces the SQLite one through its file. The other tests prepare a database at
 * DbPath, whole or spoilt by raw SQL or byte edits, then open it and compare values, exceptions
 * and file bytes. A check made in the background may report its refusal later than Open, so those
 * tests also wait, read or commit to bring it out.
 */
using Quillmere.Tests.Support;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder
    /// and parallel runs cannot meet in one file.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-store-" + Guid.NewGuid().ToString("N"));

    // A folder that does not exist yet: opening must create it.
    private string DbPath => Path.Combine(_dir, "saves", "quillmere.db");

    public void Dispose()
    {
        // Memory cases and the path test never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The data holds names, not stores, so each case builds its own store inside its own
    /// instance's folder.
    /// </summary>
    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    private ISettingsStore Create(string kind) =>
        kind == "memory" ? new MemorySettingsStore() : SqliteSettingsStore.Open(DbPath);

    // Memory keeps what it has; SQLite is closed and read back from the file.
    private ISettingsStore Reopen(ISettingsStore store)
    {
        // The same instance comes back here, while the SQLite branch disposes its argument.
        // Callers must therefore go on with the returned store, and must commit first, because
        // disposing does not save pending writes.
        if (store is MemorySettingsStore) return store;
        store.Dispose();
        return SqliteSettingsStore.Open(DbPath);
    }

    [Theory, MemberData(nameof(Stores))]
    public void Missing_keys_and_keys_of_another_kind_read_as_zero_or_empty(string kind)
    {
        var store = Create(kind);
        store.SetString("name", "Ola");
        store.Commit();
        store = Reopen(store);
        using (store)
        {
            // All three getters give a default for an absent key, so only HasKey can tell absent
            // from stored zero or empty.
            Assert.Equal((0, 0f, "", false), (store.GetInt("none"), store.GetFloat("none"), store.GetString("none"), store.HasKey("none")));
            // The key exists but holds text: the number getters answer zero instead of parsing or
            // throwing, and HasKey still says true.
            Assert.Equal((0, 0f, true), (store.GetInt("name"), store.GetFloat("name"), store.HasKey("name")));
        }
    }

    /// <summary>
    /// Values that a detour through text, a rounding or a plain equality test could lose: the
    /// largest and smallest magnitudes, negative zero, the infinities and NaN.
    /// </summary>
    private static readonly float[] EdgeFloats =
    [
        0.1f, -13.2000008f, float.MaxValue, float.MinValue, float.Epsilon, -0f, 3f,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    ];

    [Theory, MemberData(nameof(Stores))]
    public void Values_of_every_kind_round_trip_exactly(string kind)
    {
        var store = Create(kind);
        for (int i = 0; i < EdgeFloats.Length; i++) store.SetFloat("f" + i, EdgeFloats[i]);
        store.SetInt("max", int.MaxValue);
        store.SetInt("min", int.MinValue);
        store.SetString("pl", "Zażółć gęślą jaźń");
        store.SetString("empty", "");
        // The second write to the key must replace the kind along with the value. If the old kind
        // stayed, GetInt would still find 5 instead of 0.
        store.SetInt("changes kind", 5);
        store.SetString("changes kind", "now text");

        // Runs twice, first against writes still pending in the store, then against what was
        // committed and, for SQLite, read back from the file.
        void AssertAll(ISettingsStore s)
        {
            // Compared by bits because == calls -0f equal to 0f and NaN unequal to itself. The bit
            // patterns tell the zeros apart and let NaN match.
            for (int i = 0; i < EdgeFloats.Length; i++)
                Assert.Equal(BitConverter.SingleToInt32Bits(EdgeFloats[i]), BitConverter.SingleToInt32Bits(s.GetFloat("f" + i)));
            Assert.Equal((int.MaxValue, int.MinValue), (s.GetInt("max"), s.GetInt("min")));
            Assert.Equal("Zażółć gęślą jaźń", s.GetString("pl"));
            Assert.True(s.HasKey("empty"));
            Assert.Equal(("now text", 0), (s.GetString("changes kind"), s.GetInt("changes kind")));
        }

        AssertAll(store);
        store.Commit();
        // The using takes over the reopened store; for SQLite, Reopen has already disposed the
        // first one.
        using (store = Reopen(store)) AssertAll(store);
    }

    [Theory, MemberData(nameof(Stores))]
    public void Keys_differing_only_in_case_are_separate(string kind)
    {
        var store = Create(kind);
        store.SetInt("Coins", 1);
        store.SetInt("coins", 2);
        store.SetInt("COINS", 3);
        store.Commit();
        using (store = Reopen(store))
        {
            Assert.Equal((1, 2, 3), (store.GetInt("Coins"), store.GetInt("coins"), store.GetInt("COINS")));
            // This spelling was never written, so a lookup that ignores case would wrongly find
            // one of the other three.
            Assert.False(store.HasKey("cOins"));
        }
    }

    [Theory, MemberData(nameof(Stores))]
    public void DeleteAll_wipes_everything_before_it_and_keeps_later_writes_of_the_frame(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Commit();

        // The order matters: c is pending when DeleteAll comes and must vanish with the committed
        // a and b, while a is written again afterwards and must read 5, not 1.
        store.SetInt("c", 3);
        store.DeleteAll();
        store.SetInt("a", 5);

        // Checked before the commit as well, so the pending delete must already hide committed
        // rows from reads.
        void AssertFrame(ISettingsStore s) =>
            Assert.Equal((5, false, false), (s.GetInt("a"), s.HasKey("b"), s.HasKey("c")));
        AssertFrame(store);
        store.Commit();
        using (store = Reopen(store)) AssertFrame(store);
    }

    [Fact]
    public void Only_committed_frames_survive_closing_and_the_file_is_released()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("day", 1);
            store.Commit();
            // These two writes are never committed. Closing the store must drop them, so day stays
            // 1 and half does not exist.
            store.SetInt("day", 2);
            store.SetString("half", "written");
        }
        // The write-ahead log is folded back and removed only once the last connection has closed.
        Assert.Equal(["quillmere.db"], Directory.GetFiles(Path.GetDirectoryName(DbPath)!).Select(Path.GetFileName));

        using var reopened = SqliteSettingsStore.Open(DbPath);
        Assert.Equal((1, false), (reopened.GetInt("day"), reopened.HasKey("half")));
    }

    [Fact]
    public void An_empty_file_opens_as_an_empty_store()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DbPath)!);
        // SQLite takes a file of zero bytes as an empty database, so Open must set it up as a new
        // store, not refuse it as damaged.
        File.WriteAllBytes(DbPath, []);
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            Assert.False(store.HasKey("day"));
            store.SetInt("day", 4);
            store.Commit();
        }
        using var reopened = SqliteSettingsStore.Open(DbPath);
        Assert.Equal(4, reopened.GetInt("day"));
    }

    /// <summary>
    /// Each name selects a case in the switch of the test below. A name without a case would write
    /// no file, and reading the bytes before opening would then throw.
    /// </summary>
    public static TheoryData<string, StoreProblem> UnreadableFiles => new()
    {
        { "random bytes", StoreProblem.Damaged },
        { "another program's database", StoreProblem.Damaged },
        { "settings table of another shape", StoreProblem.Damaged },
        { "store of a newer version", StoreProblem.Newer },
        { "a row without a key", StoreProblem.Damaged },
        { "a row without a kind", StoreProblem.Damaged },
        { "a row of an unknown kind", StoreProblem.Damaged },
        { "settings as a view", StoreProblem.Damaged },
        { "a store cut short", StoreProblem.Damaged },
        { "a store with damaged pages", StoreProblem.Damaged },
        { "a store with two pages swapped", StoreProblem.Damaged },
    };

    [Theory, MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_refused_and_left_untouched(string fixture, StoreProblem problem)
    {
        // Neither File.WriteAllBytes nor a SQLite connection creates missing folders, so the
        // folder must exist before the fixtures are written.
        Directory.CreateDirectory(Path.GetDirectoryName(DbPath)!);
        switch (fixture)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(26).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "another program's database":
                // A valid SQLite file with no settings table. It must be refused without adding
                // one, so that the other program's data stays as it was.
                MakeDatabase("CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT); INSERT INTO notes VALUES (1, 'keep me')");
                break;
            case "settings table of another shape":
                MakeDatabase("CREATE TABLE settings (key TEXT, value); INSERT INTO settings VALUES ('day', 3)");
                // The table has the expected name but lacks the kind column.
                break;
            case "store of a newer version":
                // A real store is written and closed first, so the raised version number is the
                // only thing that sets it apart. That is why Newer is expected here and not
                // Damaged.
                using (var store = SqliteSettingsStore.Open(DbPath)) { store.SetInt("day", 3); store.Commit(); }
                MakeDatabase("PRAGMA user_version = 2");
                break;
            case "a row without a key":
                // SQLite allows NULL in a primary key of this sort when the column is not declared
                // NOT NULL, so such a row can really exist in a file.
                MakeDatabase("CREATE TABLE settings (key TEXT PRIMARY KEY, kind TEXT, value); INSERT INTO settings VALUES (NULL, 'int', 3)");
                break;
            case "a row without a kind":
                // The kind column is declared here without NOT NULL, which lets the row in.
                MakeDatabase("CREATE TABLE settings (key TEXT PRIMARY KEY, kind TEXT, value); INSERT INTO settings VALUES ('day', NULL, 3)");
                break;
            case "a row of an unknown kind":
                MakeDatabase("CREATE TABLE settings (key TEXT PRIMARY KEY, kind TEXT, value); INSERT INTO settings VALUES ('day', 'bool', 1)");
                break;
            case "settings as a view":
                // The view answers with the right column names and a plausible row, so reading the
                // values alone would not show that settings is no table.
                MakeDatabase("CREATE VIEW settings AS SELECT 'day' AS key, 'int' AS kind, 3 AS value");
                break;
            case "a store cut short":
                FillStore();
                // The header still declares the full number of pages while half of the file is
                // gone.
                using (var file = File.OpenWrite(DbPath)) file.SetLength(file.Length / 2);
                break;
            case "a store with two pages swapped":
                // Every page stays valid on its own, only the rows' key order breaks: what the full check finds.
                FillStore();
                var pages = File.ReadAllBytes(DbPath);
                // ToArray is needed: a span would only point into pages, and the next line
                // overwrites that range. The swap exchanges the 4096 bytes at offset 12288 with
                // those at 36864.
                var third = pages.AsSpan(4096 * 3, 4096).ToArray();
                pages.AsSpan(4096 * 9, 4096).CopyTo(pages.AsSpan(4096 * 3));
                third.CopyTo(pages.AsSpan(4096 * 9));
                File.WriteAllBytes(DbPath, pages);
                break;
            case "a store with damaged pages":
                FillStore();
                using (var file = File.OpenWrite(DbPath))
                {
                    // Scribble over the middle of a page well inside the file, leaving the header intact.
                    file.Position = 4096 * 5 + 300;
                    // Replaces bytes 20780 to 21379, all within the page that spans 20480 to
                    // 24575.
                    file.Write(Enumerable.Repeat((byte)0x5A, 600).ToArray());
                }
                break;
        }
        // Taken after the fixture has closed its connections, so any later difference comes from
        // opening the store.
        byte[] before = File.ReadAllBytes(DbPath);

        var ex = Assert.Throws<StoreUnreadableException>(() => SqliteSettingsStore.Open(DbPath));

        Assert.Equal(DbPath, ex.FilePath);
        Assert.Equal(problem, ex.Problem);
        Assert.Contains(DbPath, ex.Message);
        Assert.Contains(ex.Reason, ex.Message);
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        // A refused open must not leave a journal, log or copy beside the file either.
        Assert.Equal(["quillmere.db"], Directory.GetFiles(Path.GetDirectoryName(DbPath)!).Select(Path.GetFileName));

        // Checked beside the first reads, as the game opens it: refused for the same reason, at the latest by the
        // first commit, which writes nothing.
        var late = Assert.Throws<StoreUnreadableException>(() => OpenCheckingInBackgroundAndSave());
        // Both ways of checking must reach the same verdict in the same words, so what the player
        // is told does not depend on when the check ran.
        Assert.Equal((problem, ex.Reason), (late.Problem, late.Reason));
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Equal(["quillmere.db"], Directory.GetFiles(Path.GetDirectoryName(DbPath)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// Holds Open, write and commit in one call because a background check may refuse at any of
    /// these steps. The commit is the last chance: it waits for the verdict and throws instead of
    /// writing.
    /// </summary>
    private void OpenCheckingInBackgroundAndSave()
    {
        using var store = SqliteSettingsStore.Open(DbPath, checkInBackground: true);
        store.SetInt("day", 9);
        store.Commit();
    }

    [Fact]
    public void A_check_started_later_holds_the_writes_until_it_is_started_and_has_passed()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("day", 4);
            store.Commit();
        }
        var before = File.ReadAllBytes(DbPath);
        using (var store = SqliteSettingsStore.Open(DbPath, checkInBackground: true, startCheckLater: true))
        {
            Assert.Equal(4, store.GetInt("day"));      // reads at once
            // Gives a check that had wrongly started on its own time to finish on this tiny file,
            // which would make the next assertion fail.
            Thread.Sleep(50);
            Assert.True(store.Checking);                // nothing started it
            store.StartCheck();
            // Gives up after five seconds and ignores the result; the assertion after it reports a
            // check that never ended.
            SpinWait.SpinUntil(() => !store.Checking, 5000);
            Assert.False(store.Checking);
            // Neither the read nor the finished check may have changed a byte; the first change
            // comes with the commit below.
            Assert.Equal(before, File.ReadAllBytes(DbPath));
            store.WaitChecked();
            store.SetInt("day", 5);
            store.Commit();
        }
        using (var again = SqliteSettingsStore.Open(DbPath)) Assert.Equal(5, again.GetInt("day"));

        // Never started: a commit starts it and waits; a store closed without one does not wait for it.
        using (var store = SqliteSettingsStore.Open(DbPath, checkInBackground: true, startCheckLater: true))
        {
            store.SetInt("day", 6);
            store.Commit();
        }
        using (var store = SqliteSettingsStore.Open(DbPath, checkInBackground: true, startCheckLater: true)) Assert.Equal(6, store.GetInt("day"));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(50_000)] // enough rows to be checked in parts on several threads
    public void A_row_whose_value_does_not_fit_its_kind_is_refused_however_many_rows_surround_it(int rows)
    {
        // The rows are written as a valid store first, so the single UPDATE further down is the
        // only damage.
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            for (int i = 0; i < rows; i++) store.SetInt("k" + i, i);
            store.Commit();
        }
        // Shows that the file opens and reads to its last row before it is spoilt, so the refusal
        // below cannot come from the row count.
        using (var store = SqliteSettingsStore.Open(DbPath)) Assert.Equal(rows - 1, store.GetInt("k" + (rows - 1)));
        // Multiplies before dividing: 10 rows give k6 and 50,000 give k30000, a row away from both
        // ends in numeric order.
        string bad = "k" + rows * 3 / 5;
        // Only value changes. The row's kind still says int while it now holds text.
        MakeDatabase($"UPDATE settings SET value = 'x' WHERE key = '{bad}'");

        var ex = Assert.Throws<StoreUnreadableException>(() => SqliteSettingsStore.Open(DbPath));

        Assert.Equal(StoreProblem.Damaged, ex.Problem);
        // The reason names the spoilt key however the rows were divided for checking. The
        // background check must give the same text.
        Assert.Equal($"key '{bad}' holds a value that is not a valid int", ex.Reason);
        var late = Assert.Throws<StoreUnreadableException>(OpenCheckingInBackgroundAndSave);
        Assert.Equal(ex.Reason, late.Reason);
    }

    [Fact]
    public void A_store_checked_in_the_background_reads_at_once_and_saves_once_the_check_has_passed()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            // Many rows make the check long enough that the reads below can overlap it.
            for (int i = 0; i < 50_000; i++) store.SetInt("k" + i, i);
            store.Commit();
        }
        byte[] before = File.ReadAllBytes(DbPath);
        using (var store = SqliteSettingsStore.Open(DbPath, checkInBackground: true))
        {
            Assert.Equal(49_999, store.GetInt("k49999"));
            // Takes in k4999 itself and k49990 to k49999, eleven keys, so the exact key must still
            // be told from the longer ones.
            store.Prefetch("k4999");
            Assert.Equal(4999, store.GetInt("k4999"));
            // Opening, reading and prefetching alone must leave the file as it was.
            Assert.Equal(before, File.ReadAllBytes(DbPath));
            store.SetInt("k0", -1);
            // Waits for the check to pass before it writes, so this commit needs no WaitChecked
            // before it.
            store.Commit();
            store.WaitChecked();
        }
        using var reopened = SqliteSettingsStore.Open(DbPath);
        Assert.Equal((-1, 49_999), (reopened.GetInt("k0"), reopened.GetInt("k49999")));
    }

    [Fact]
    public void A_refusal_found_in_the_background_stops_every_later_read_and_write()
    {
        using (var store = SqliteSettingsStore.Open(DbPath)) { store.SetInt("day", 3); store.SetInt("level", 2); store.Commit(); }
        MakeDatabase("UPDATE settings SET value = 'x' WHERE key = 'day'");

        using var opened = SqliteSettingsStore.Open(DbPath, checkInBackground: true);
        Assert.Equal(2, opened.GetInt("level"));
        // Waiting brings out the refusal as an exception. The store keeps that very object and
        // throws it again, which the Same assertions below rely on.
        var ex = Assert.Throws<StoreUnreadableException>(opened.WaitChecked);

        Assert.Equal("key 'day' holds a value that is not a valid int", ex.Reason);
        // The key is not in the file at all. After a refusal it must throw and not read as zero,
        // or the game would take a damaged save for a fresh one.
        Assert.Same(ex, Assert.Throws<StoreUnreadableException>(() => opened.GetInt("week")));
        // A write only goes into the pending set and does not throw; the commit is what fails.
        opened.SetInt("level", 5);
        Assert.Same(ex, Assert.Throws<StoreUnreadableException>(opened.Commit));
    }

    [Fact]
    public void A_value_spoilt_after_opening_fails_loudly_when_read_instead_of_reading_as_missing()
    {
        using (var store = SqliteSettingsStore.Open(DbPath)) { store.SetInt("day", 3); store.SetInt("level", 2); store.Commit(); }
        using var reopened = SqliteSettingsStore.Open(DbPath);
        Assert.Equal(2, reopened.GetInt("level"));
        // Spoilt only after Open, whose own check would have refused the file, and before day is
        // ever read. It uses a second connection while the store is still open.
        MakeDatabase("UPDATE settings SET value = 'x' WHERE key = 'day'");

        var ex = Assert.Throws<StoreUnreadableException>(() => reopened.GetInt("day"));

        Assert.Equal("key 'day' holds a value that is not a valid int", ex.Reason);
        // A bad value met by a read fails for its own key only. The store stays usable, unlike
        // after a refusal by the check.
        Assert.Equal(2, reopened.GetInt("level"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void A_prefix_read_at_once_answers_as_key_by_key_reads_do_and_the_frame_s_writes_still_win(string kind)
    {
        var store = Create(kind);
        store.SetInt("Stats_Day_0_Tax", 7);
        store.SetString("Stats_Video_0_Title", "Pierogi na żywo");
        store.SetInt("Stats_Video_1_Subs", 4);
        store.SetInt("Stats", 1);          // beside the prefix, not under it
        store.SetInt("StatsX", 2);
        store.Commit();
        store = Reopen(store);
        using (store)
        {
            store.SetInt("Stats_Video_1_Subs", 9);   // written this frame, not yet committed
            // The underscore matches any single character in an SQL LIKE pattern, so a careless
            // prefix query would take in StatsX as well.
            store.Prefetch("Stats_");
            Assert.Equal((7, "Pierogi na żywo", 9), (store.GetInt("Stats_Day_0_Tax"), store.GetString("Stats_Video_0_Title"), store.GetInt("Stats_Video_1_Subs")));
            // Lies under the prefix but has no row, so it must read as missing after the prefetch
            // too.
            Assert.False(store.HasKey("Stats_Day_1_Tax"));
            Assert.Equal((1, 2), (store.GetInt("Stats"), store.GetInt("StatsX")));

            // The prefetched values must go with the rows: the tax was 7 a moment ago and has to
            // read 0 from here on.
            store.DeleteAll();
            store.SetInt("Stats_Day_0_Day", 1);
            store.Commit();
            Assert.Equal((0, 1), (store.GetInt("Stats_Day_0_Tax"), store.GetInt("Stats_Day_0_Day")));
        }
    }

    [Fact]
    public void A_prefix_read_over_a_spoilt_value_fails_loudly()
    {
        using (var store = SqliteSettingsStore.Open(DbPath)) { store.SetInt("Stats_Day_0_Tax", 3); store.Commit(); }
        using var reopened = SqliteSettingsStore.Open(DbPath);
        MakeDatabase("UPDATE settings SET value = 'x' WHERE key = 'Stats_Day_0_Tax'");

        // Prefetch itself throws, before anyone asks for the key, and names it as a single read
        // would.
        var ex = Assert.Throws<StoreUnreadableException>(() => reopened.Prefetch("Stats_"));

        Assert.Equal("key 'Stats_Day_0_Tax' holds a value that is not a valid int", ex.Reason);
    }

    /// <summary>A store of many pages, closed so that everything is in the main file.</summary>
    private void FillStore()
    {
        // 3000 values of 40 characters make at least 120,000 bytes, more than 29 pages of 4096.
        // The page offsets that the fixtures edit therefore lie inside the file.
        using var store = SqliteSettingsStore.Open(DbPath);
        for (int i = 0; i < 3000; i++) store.SetString("key " + i, new string('v', 40));
        store.Commit();
    }

    /// <summary>
    /// Runs raw SQL past the store, with several statements allowed in one text. The file is
    /// created if missing, but its folder is not.
    /// </summary>
    private void MakeDatabase(string sql)
    {
        // Without pooling, disposing really closes the file. A pooled connection would keep it
        // open while the test edits or compares its bytes.
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A_writer_killed_mid_frame_leaves_the_last_whole_generation()
    {
        const int Keys = 2000;
        int previous = 0;
        // Fixed delays after the second commit of each run, so the kills land at different points of a frame.
        foreach (int delayMs in new[] { 0, 7, 19, 33, 58 })
        {
            int lastReported = KilledChild.RunAndKill("Quillmere.StoreChild", "committed ", delayMs, DbPath);
            using var store = SqliteSettingsStore.Open(DbPath);
            var generations = Enumerable.Range(0, Keys).Select(i => store.GetInt("k" + i)).Distinct().ToArray();
            // One distinct value means that all the keys come from the same commit. A key that is
            // missing reads as 0, so a half-written first frame would show up as two values.
            int generation = Assert.Single(generations);
            // Not an equality: the child can be killed after a commit but before it has reported
            // it.
            Assert.True(generation >= lastReported, $"store holds generation {generation}, child reported {lastReported}");
            // The file is kept from run to run, so each run must get beyond the last. Starting at
            // 0 also fails a first run that left the store empty.
            Assert.True(generation > previous, $"run after generation {previous} committed nothing");
            previous = generation;
        }
    }

    /// <summary>
    /// Columns are XDG_DATA_HOME, HOME, the override and the expected path. An unset, empty or
    /// relative XDG_DATA_HOME falls back to HOME. The override wins even over a valid one and gets
    /// no quillmere folder of its own.
    /// </summary>
    public static TheoryData<string?, string?, string?, string> Paths => new()
    {
        { "/xdg/data", "/home/ola", null, "/xdg/data/quillmere/quillmere.db" },
        { null, "/home/ola", null, "/home/ola/.local/share/quillmere/quillmere.db" },
        { "", "/home/ola", null, "/home/ola/.local/share/quillmere/quillmere.db" },
        { "relative/data", "/home/ola", null, "/home/ola/.local/share/quillmere/quillmere.db" },
        { "/xdg/data", "/home/ola", "/games/saves", "/games/saves/quillmere.db" },
    };

    [Theory, MemberData(nameof(Paths))]
    public void The_store_lives_in_the_override_else_XDG_data_home_else_local_share(
        string? xdgDataHome, string? home, string? dataDir, string expected)
    {
        // The lookup is handed in as a function, so the test never changes the environment of the
        // process, which other tests share.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };
        Assert.Equal(expected, SqliteSettingsStore.DefaultPath(dataDir, name => environment.GetValueOrDefault(name)));
    }
}
