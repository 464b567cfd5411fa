/*
 * Times the work around the stored game without a window: starting the scene, saving a night,
 * backing up and checking the file. Game builds an engine on a store and brings it to the scene's
 * first frame, and Video makes the entries that fill it. Run prints the start and save table, then
 * calls Backups and BackupsWithHistory for the rest. Each round works in a temporary directory of
 * its own, which it deletes again, so no round builds on another's file.
 */
using System.Diagnostics;
using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>
/// Start-up of the game scene with a stored channel of N videos (every one rebuilt by the loader), and the night's
/// save of a day's videos into an SQLite file, then the cost of a backup and of the page checks at opening:
/// milliseconds, median of several runs.
/// </summary>
public static class SaveLoadBench
{
    public static void Run(int rounds)
    {
        // A static setting, made before the first engine is built: no window or font is opened
        // here to measure text with.
        TextMetrics.Current = FixedTextMetrics.Instance;
        Console.WriteLine($"{"stored videos",14} {"scene start ms",15} {"night save ms",14}");
        foreach (int videos in new[] { 0, 50, 500, 2000 })
        {
            var starts = new List<double>();
            var saves = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                var dir = Directory.CreateTempSubdirectory("qbench").FullName;
                try
                {
                    using (var store = SqliteSettingsStore.Open(Path.Combine(dir, "quillmere.db")))
                    {
                        // The first start, on an empty file, is not timed; it only supplies the
                        // SaveGame object to fill.
                        var e = Game(store);
                        var save = e.Find<SaveGame>("SaveGame")!;
                        for (int i = 0; i < videos; i++) save.ListSaveVideo.Add(Video(i));
                        // The clock starts once the videos are in the list, so only writing them
                        // and the commit count as the night's save.
                        var sw = Stopwatch.StartNew();
                        save.SaveAll();
                        store.Commit();
                        saves.Add(sw.Elapsed.TotalMilliseconds);
                    }
                    // The file is opened afresh so that the scene starts from what was written and
                    // not from the first engine's state. Opening it is outside the measured time.
                    using (var store = SqliteSettingsStore.Open(Path.Combine(dir, "quillmere.db")))
                    {
                        var sw = Stopwatch.StartNew();
                        Game(store);
                        starts.Add(sw.Elapsed.TotalMilliseconds);
                    }
                }
                finally { Directory.Delete(dir, true); }
            }
            Console.WriteLine($"{videos,14} {Median(starts),15:F1} {Median(saves),14:F1}");
        }
        Console.WriteLine();
        Backups(rounds);
        BackupsWithHistory(rounds);
    }

    /// <summary>
    /// The night's backup of a whole channel as the growth bench stores it: 1000 videos, as many history entries
    /// and as many days and videos in the statistics; the figure the README gives.
    /// </summary>
    private static void BackupsWithHistory(int rounds)
    {
        const int videos = 1000;
        var times = new List<double>();
        // Overwritten in every round, so the line below reports the last round's file.
        long size = 0;
        for (int r = 0; r < rounds; r++)
        {
            var dir = Directory.CreateTempSubdirectory("qbench").FullName;
            try
            {
                string path = Path.Combine(dir, "quillmere.db");
                GrowthBench.WriteStore(path, videos);
                size = new FileInfo(path).Length;
                // Filling the store is finished by now; only the backup is timed.
                var sw = Stopwatch.StartNew();
                new StoreBackups(path).Make();
                times.Add(sw.Elapsed.TotalMilliseconds);
            }
            finally
            {
                // Pooled connections would keep the database open, so they are closed before its
                // directory goes.
                Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                Directory.Delete(dir, true);
            }
        }
        // Sorted so that the two ends of the list are the fastest and the slowest round.
        times.Sort();
        Console.WriteLine($"{videos} videos with their history and statistics ({size / 1024} KiB): backup {Median(times):F1} ms (from {times[0]:F1} to {times[^1]:F1} over {rounds} rounds)");
    }

    /// <summary>
    /// The night's backup (SQLite's backup API on a connection of its own, as the game makes it in the background),
    /// VACUUM INTO for comparison, and the two page checks an opening could run, on stores of N videos.
    /// </summary>
    private static void Backups(int rounds)
    {
        Console.WriteLine($"{"stored videos",14} {"file KiB",9} {"backup ms",10} {"vacuum into ms",15} {"quick_check ms",15} {"integrity ms",13} {"open ms",8}");
        foreach (int videos in new[] { 0, 1000, 2000 })
        {
            var backup = new List<double>();
            var vacuum = new List<double>();
            var quick = new List<double>();
            var integrity = new List<double>();
            var open = new List<double>();
            long size = 0;
            for (int r = 0; r < rounds; r++)
            {
                var dir = Directory.CreateTempSubdirectory("qbench").FullName;
                try
                {
                    string path = Path.Combine(dir, "quillmere.db");
                    // The store stays open through the backup, the vacuum and the checks, which
                    // use connections of their own beside it.
                    using (var store = SqliteSettingsStore.Open(path))
                    {
                        var e = Game(store);
                        var save = e.Find<SaveGame>("SaveGame")!;
                        for (int i = 0; i < videos; i++) save.ListSaveVideo.Add(Video(i));
                        save.SaveAll();
                        store.Commit();

                        var sw = Stopwatch.StartNew();
                        new StoreBackups(path).Make();
                        backup.Add(sw.Elapsed.TotalMilliseconds);

                        sw.Restart();
                        // The clock restarts before this connection is made, so the vacuum figure
                        // includes opening it, while the two checks below time their statement
                        // alone. Without pooling the connection really closes at the end of the
                        // block.
                        using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False"))
                        {
                            c.Open();
                            // VACUUM INTO writes a new file and leaves the source as it is, which
                            // is why a read-only connection is enough.
                            Exec(c, $"VACUUM INTO '{Path.Combine(dir, "vacuum.db")}'");
                            vacuum.Add(sw.Elapsed.TotalMilliseconds);
                            sw.Restart();
                            // The argument 1 ends the check at the first error. quick_check leaves
                            // out comparing the indexes with their tables, which integrity_check
                            // does.
                            Exec(c, "PRAGMA quick_check(1)");
                            quick.Add(sw.Elapsed.TotalMilliseconds);
                            sw.Restart();
                            // Runs on the connection that has just done the quick check, so some
                            // pages may already be in its cache.
                            Exec(c, "PRAGMA integrity_check(1)");
                            integrity.Add(sw.Elapsed.TotalMilliseconds);
                        }
                    }
                    size = new FileInfo(path).Length;
                    var so = Stopwatch.StartNew();
                    // The time is taken inside the using, before the store is disposed, so closing
                    // it is not included.
                    using (SqliteSettingsStore.Open(path)) open.Add(so.Elapsed.TotalMilliseconds);
                }
                finally
                {
                    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                    Directory.Delete(dir, true);
                }
            }
            Console.WriteLine($"{videos,14} {size / 1024,9} {Median(backup),10:F1} {Median(vacuum),15:F1} {Median(quick),15:F2} {Median(integrity),13:F2} {Median(open),8:F1}");
        }
    }

    private static void Exec(Microsoft.Data.Sqlite.SqliteConnection c, string sql)
    {
        // The result is dropped, as only the time the statement takes matters here.
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteScalar();
    }

    private static Engine Game(ISettingsStore store)
    {
        // A store that already holds a save is left untouched, so the second start in Run loads
        // the stored videos instead of beginning a new game.
        if (store.GetInt(SaveKeys.GetSave) == 0) NewGame.Write(store, NewGame.DefaultName, 0, 0); // as the intro leaves the store
        var e = new Engine(new EngineOptions { Store = store, Random = new SystemRandom(3) });
        Quillmere.Scenes.Scenes.RegisterAll(e);
        e.LoadScene(Quillmere.Scenes.GameScene.Index);
        // One frame belongs to the start, so that work the scene leaves to its first frame is in
        // the measured time as well.
        e.Step(default, 1f / 60f);
        return e;
    }

    /// <summary>
    /// Everything follows from i, so each round stores the same data. For i = 16 that is ID 17,
    /// category 1, colour 2 and 1016 views, with three comments of 5, 4 and 3 likes.
    /// </summary>
    internal static VideoSave Video(int i) => new()
    {
        ID = i + 1, IDCategory = i % 5, IDColor = i % 14, Title = "Vlog: bench " + i, View = 1000 + i, Money = 12,
        Likes = (40, 3),
        Coments = Enumerable.Range(0, 3).Select(c => new ComentData { Autor = "Widz" + c, Id_Type = c % 2, ID_Des = c, Likes = 5 - c }).ToList(),
    };

    private static double Median(List<double> xs)
    {
        // Sorts the caller's list in place. Five values give the third; an even number gives the
        // upper of the middle two, so four also give the third. An empty list throws, so rounds
        // must be at least 1.
        xs.Sort();
        return xs[xs.Count / 2];
    }
}
