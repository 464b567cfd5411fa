/*
 * Lets SeasonPlayer play day after day in a window and does the drawing, the idle work and the
 * sampling in the AfterFrame callback it hangs on the player. That callback also ends the run:
 * once the last minute's sample is taken it throws TimeUp, the way out of an otherwise endless
 * loop. Totals and memory maps go into two lists filled side by side, which are read only after
 * the fonts, the window, the store and its directory are gone. The exit code rests on two samples
 * alone, the baseline's and the last; the table per source and the medians help to explain it.
 */
using System.Diagnostics;
using System.Globalization;
using Quillmere.Desktop;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Bench;

/// <summary>
/// Whether resident memory levels off: the scripted player plays the real game scene in real time in a window (60
/// frames a second, drawn by the host's renderer when the picture changes, as the host draws), on an SQLite store
/// with a backup after each night, for some minutes. Resident and managed memory are sampled every minute; the goal
/// is the resident memory at the end within <see cref="GoalMb"/> MB of its value after <see cref="BaselineMinute"/>
/// minutes. Needs a display.
/// </summary>
public static class MemoryBench
{
    public const double GoalMb = 5;
    /// <summary>
    /// Samples before this minute are printed but take no part in the verdict. A shorter run uses
    /// its last minute as the baseline instead.
    /// </summary>
    public const int BaselineMinute = 5;

    /// <summary>
    /// Returns 0 when the goal is met and 1 when it is missed or no window opens. Samples are taken
    /// at minutes 0 to minutes inclusive, so 60 gives 61 rows. With 5 or less the baseline and the
    /// last sample are the same one and the growth is 0, so only longer runs measure anything.
    /// </summary>
    public static int Run(int minutes, bool trim = true)
    {
        // As the host starts, unless the run is to show what the C heap does without it.
        if (trim) NativeHeap.Limit();
        // Returns before the temporary directory exists, so there is nothing to clean up on this
        // path.
        if (!PlainWindow.Open(450, 800, msaa: true, "Quillmere bench")) return 1;
        // raylib applies this limit inside EndDrawing, so it paces only the frames that are drawn;
        // the others wait for themselves below.
        Raylib.SetTargetFPS(60);
        IdleWait.Install();
        string dir = Directory.CreateTempSubdirectory("qmemory").FullName;
        string file = Path.Combine(dir, SqliteSettingsStore.FileName);
        var samples = new List<(int Minute, double Rss, double Managed, int Day)>();
        var maps = new List<(int Minute, MemoryMap Map)>();
        try
        {
            using var store = SqliteSettingsStore.Open(file);
            store.SetInt(GameLanguage.Key, 1);
            var player = new SeasonPlayer(SeasonStrategy.Named("default"), 11, 1f / 60f, store);
            var engine = player.H.Engine;
            // Handlers run in the order they are added, so the backup is requested before
            // NativeHeap hears of the same night.
            engine.Saving.NightSaved += new StoreBackups(file).Request;
            if (trim) engine.Saving.NightSaved += NativeHeap.NightSaved;
            var fonts = new FontSet(FontLocator.Find(null), FontSet.CodepointsFor(engine.Content.Root));
            try
            {
                var tracker = new FontScaleTracker(fonts, MathF.Min(450 / Engine.CanvasWidth, 800 / Engine.CanvasHeight));
                var renderer = new Renderer(tracker);
                var redraw = new RedrawCheck();
                var warmup = new AtlasWarmup();
                var clock = Stopwatch.StartNew();
                // The minute whose sample is due next. It starts at 0, so the first frame already
                // takes a sample.
                int next = 0, atlasesShown = 0;
                var managedBefore = ManagedTally.Now();
                long drawnFrames = 0, idleFrames = 0;
                Console.WriteLine($"playing {minutes} minutes in real time{(trim ? "" : ", the C heap left untrimmed")}; resident (RSS) and managed memory every minute");
                // The budget the host's build asks for reaches the runtime only through the program's runtime options.
                var budget = GC.GetConfigurationVariables().TryGetValue("GCGen0MaxBudget", out var b) ? Convert.ToInt64(b, CultureInfo.InvariantCulture) / 1048576.0 : double.NaN;
                // Shows NaN when the runtime reports no such setting.
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the managed heap's youngest generation is collected after at most {budget:0.#} MB of new objects"));
                Console.WriteLine("anon: private anonymous memory, of it heap: the C heap's pools; file: mapped files' pages; malloc used/free: what the C heap holds in use and free; committed: the managed heap's committed memory; alloc: managed MB allocated in the minute; collections: gen 0/1/2 collections in the minute; pause: the time the managed heap's collections held the program in the minute, ms");
                Console.WriteLine($"{"minute",6} {"RSS MB",8} {"anon",7} {"heap",7} {"file",7} {"malloc used",11} {"free",6} {"managed MB",11} {"committed",9} {"atlases",7} {"day",5} {"alloc",6} {"collections",12} {"pause",6}");
                player.H.AfterFrame = () =>
                {
                    tracker.Update(engine.CanvasScale, Raylib.GetTime());
                    if (redraw.Needed(engine, default))
                    {
                        if (trim) NativeHeap.TrimWhenDue(Raylib.GetTime(), idle: false);
                        Raylib.BeginDrawing();
                        renderer.Draw(engine);
                        redraw.Drawn(engine);
                        Raylib.EndDrawing();
                        drawnFrames++;
                    }
                    else
                    {
                        warmup.Step(engine.Root, tracker.Metrics);
                        idleFrames++;
                        if (trim) NativeHeap.TrimWhenDue(Raylib.GetTime());
                        // A frame that is not drawn never reaches EndDrawing and its frame limit,
                        // so it has to wait out its sixtieth of a second here; without this the
                        // game would run faster than real time whenever the picture stands still.
                        IdleWait.Wait(Raylib.GetTime() + 1.0 / 60);
                    }
                    // At most one sample per frame, on the first frame at or past the due minute:
                    // with next at 3, frames at 2.99 minutes return here and the one at 3.00 goes
                    // on.
                    if (clock.Elapsed.TotalMinutes < next) return;
                    // GetTotalMemory(false) forces no collection, so the managed figure includes
                    // garbage not yet collected and moves up and down between rows.
                    var sample = (next, Rss(), GC.GetTotalMemory(false) / 1048576.0, player.O.Bed.day);
                    samples.Add(sample);
                    var map = MemoryMap.Read();
                    maps.Add((next, map));
                    var (used, free) = CHeap.Usage();
                    // The atlas list is printed only when their number has changed since it was
                    // last shown.
                    if (fonts.AtlasCount != atlasesShown)
                    {
                        atlasesShown = fonts.AtlasCount;
                        // The size counts two bytes per pixel: a 512 x 512 texture is 512 * 512 *
                        // 2 / 1024 = 512 KB.
                        static string List(IEnumerable<FontAtlas> atlases) => string.Join(", ", atlases.OrderBy(a => a.Size)
                            .Select(a => $"{a.Size}: {a.Font.Texture.Width * a.Font.Texture.Height * 2 / 1024}"));
                        Console.WriteLine($"  atlases (pixel size: texture KB): {List(fonts.Atlases)}; pictures' marks: {List(fonts.MarkAtlases)}");
                    }
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{sample.next,6} {sample.Item2,8:F1} {map.Anonymous,7:F1} {map.Mb("[heap]") + map.Mb("[arena]"),7:F1} {map.FileBacked,7:F1} {used,11:F1} {free,6:F1} {sample.Item3,11:F2} {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0,9:F1} {fonts.AtlasCount,7} {sample.day,5} {ManagedTally.Since(ref managedBefore)}"));
                    next++;
                    // With minutes at 60 this throws after the sample of minute 60, when next
                    // becomes 61. The exception cuts PlayDay off in the middle of a day, so
                    // nothing after the loop may count on a finished one.
                    if (next > minutes) throw new TimeUp();
                };
                try
                {
                    while (true) player.PlayDay();
                }
                catch (TimeUp) { }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"frames drawn {drawnFrames}, not drawn {idleFrames}; atlases made ahead on frames not drawn {warmup.Made}, the longest such frame's making {warmup.LongestMs:F1} ms"));
            }
            finally
            {
                // The atlases are raylib textures, which belong to the window's graphics context,
                // so they are released while the window is still open.
                fonts.Dispose();
                Raylib.CloseWindow();
            }
        }
        finally
        {
            // Pooled SQLite connections keep the file open after the store is disposed; they are
            // closed before the directory is deleted. A directory that still can't be removed is
            // left behind, so that the results are printed all the same.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
        var baseline = samples.FirstOrDefault(s => s.Minute == Math.Min(BaselineMinute, minutes));
        var last = samples[^1];
        double grew = last.Rss - baseline.Rss;
        // Only growth can miss the goal; a fall always meets it. Should the resident size be NaN,
        // the comparison is false and the run counts as missed.
        bool met = grew <= GoalMb;
        Console.WriteLine();
        var from = maps.FirstOrDefault(m => m.Minute == Math.Min(BaselineMinute, minutes));
        // A run of 60 minutes shows minutes 10, 15, 20, 30, 40, 50 and 60; a run of 7 shows only
        // minute 7.
        var marks = maps.Where(m => m.Minute > from.Minute && (m.Minute % 10 == 0 || m.Minute == maps[^1].Minute || m.Minute == 15)).ToList();
        if (marks.Count > 0)
        {
            Console.WriteLine($"resident MB per source at minute {from.Minute}, and its change by the later minutes:");
            MemoryMap.PrintGrowth(Console.Out, from, marks);
            Console.WriteLine();
        }
        if (trim) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"freed memory given back {NativeHeap.Trims} times; the longest managed collection {NativeHeap.LongestCollectMs:F1} ms, the longest malloc_trim {NativeHeap.LongestTrimMs:F1} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"resident memory at minute {last.Minute} minus minute {baseline.Minute}: {Signed(grew, "F1")} MB (managed {Signed(last.Managed - baseline.Managed, "F2")} MB), " +
            $"{last.Day - baseline.Day} days played between; goal <= {GoalMb} MB {(met ? "met" : "MISSED")}"));
        // One minute's sample may land on a night's passing peak of a few MB: the level over five minutes says more.
        var early = samples.Where(s => s.Minute >= baseline.Minute && s.Minute < baseline.Minute + 5).Select(s => s.Rss).ToList();
        // The second condition keeps this window clear of the early one. After 60 minutes the
        // windows are 5-9 and 56-60; after 12 only 10, 11 and 12 are left here, so no medians are
        // printed. It takes at least 14 minutes to fill both.
        var late = samples.Where(s => s.Minute > last.Minute - 5 && s.Minute > baseline.Minute + 4).Select(s => s.Rss).ToList();
        if (early.Count == 5 && late.Count == 5)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"the level, as the median of five minutes: minutes {baseline.Minute}-{baseline.Minute + 4} {Median(early):F1} MB, minutes {last.Minute - 4}-{last.Minute} {Median(late):F1} MB, {Signed(Median(late) - Median(early), "F1")} MB"));
        return met ? 0 : 1;
    }

    private sealed class TimeUp : Exception;

    /// <summary>The managed heap's running totals: allocations, collections by generation, and the time they held the program.</summary>
    private readonly record struct ManagedTally(long Allocated, int Gen0, int Gen1, int Gen2, TimeSpan Paused)
    {
        /// <summary>
        /// The runtime counts a collection of an older generation in the younger ones' figures too,
        /// so 12/3/1 means 12 collections in all, 3 of them of generation 1 or higher. The
        /// allocated total is the quick, approximate one.
        /// </summary>
        public static ManagedTally Now() => new(GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

        /// <summary>The columns alloc, collections and pause for what happened since <paramref name="before"/>, which becomes now.</summary>
        public static string Since(ref ManagedTally before)
        {
            // One reading serves as the end of this row and the start of the next, so nothing
            // falls between two rows or is counted twice.
            var now = Now();
            string columns = string.Create(CultureInfo.InvariantCulture,
                $"{(now.Allocated - before.Allocated) / 1048576.0,6:F1} {$"{now.Gen0 - before.Gen0}/{now.Gen1 - before.Gen1}/{now.Gen2 - before.Gen2}",12} {(now.Paused - before.Paused).TotalMilliseconds,6:F1}");
            before = now;
            return columns;
        }
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place. Five values give the one at index 2.
        values.Sort();
        return values[values.Count / 2];
    }

    private static string Signed(double v, string format) => (v >= 0 ? "+" : "") + v.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>The process's resident set, in MB, from /proc.</summary>
    private static double Rss()
    {
        // A line such as "VmRSS:   204800 kB" loses its six-character label and its unit, and
        // 204800 / 1024 gives 200 MB.
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }
}
