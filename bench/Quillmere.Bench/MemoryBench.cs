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
    public const int BaselineMinute = 5;

    public static int Run(int minutes, bool trim = true)
    {
        // As the host starts, unless the run is to show what the C heap does without it.
        if (trim) NativeHeap.Limit();
        if (!PlainWindow.Open(450, 800, msaa: true, "Quillmere bench")) return 1;
        Raylib.SetTargetFPS(60);
        IdleWait.Install();
        string dir = Directory.CreateTempSubdirectory("qmemory").FullName;
        string file = Path.Combine(dir, SqliteSettingsStore.FileName);
        var samples = new List<(int Minute, double Rss, double Managed, int Day)>();
        try
        {
            using var store = SqliteSettingsStore.Open(file);
            store.SetInt(GameLanguage.Key, 1);
            var player = new SeasonPlayer(SeasonStrategy.Named("default"), 11, 1f / 60f, store);
            var engine = player.H.Engine;
            engine.Saving.NightSaved += new StoreBackups(file).Request;
            var fonts = new FontSet(FontLocator.Find(null), FontSet.CodepointsFor(engine.Content.Root));
            try
            {
                var tracker = new FontScaleTracker(fonts, MathF.Min(450 / Engine.CanvasWidth, 800 / Engine.CanvasHeight));
                var renderer = new Renderer(tracker);
                var redraw = new RedrawCheck();
                var clock = Stopwatch.StartNew();
                int next = 0;
                Console.WriteLine($"playing {minutes} minutes in real time{(trim ? "" : ", the C heap left untrimmed")}; resident (RSS) and managed memory every minute");
                Console.WriteLine($"{"minute",6} {"RSS MB",8} {"managed MB",11} {"day",5}");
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
                    }
                    else
                    {
                        if (trim) NativeHeap.TrimWhenDue(Raylib.GetTime());
                        IdleWait.Wait(Raylib.GetTime() + 1.0 / 60);
                    }
                    if (clock.Elapsed.TotalMinutes < next) return;
                    var sample = (next, Rss(), GC.GetTotalMemory(false) / 1048576.0, player.O.Bed.day);
                    samples.Add(sample);
                    Console.WriteLine($"{sample.next,6} {sample.Item2,8:F1} {sample.Item3,11:F2} {sample.day,5}");
                    next++;
                    if (next > minutes) throw new TimeUp();
                };
                try
                {
                    while (true) player.PlayDay();
                }
                catch (TimeUp) { }
            }
            finally
            {
                fonts.Dispose();
                Raylib.CloseWindow();
            }
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
        var baseline = samples.FirstOrDefault(s => s.Minute == Math.Min(BaselineMinute, minutes));
        var last = samples[^1];
        double grew = last.Rss - baseline.Rss;
        bool met = grew <= GoalMb;
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"resident memory at minute {last.Minute} minus minute {baseline.Minute}: {grew:+0.0;-0.0} MB (managed {last.Managed - baseline.Managed:+0.00;-0.00} MB), " +
            $"{last.Day - baseline.Day} days played between; goal <= {GoalMb} MB {(met ? "met" : "MISSED")}"));
        return met ? 0 : 1;
    }

    private sealed class TimeUp : Exception;

    /// <summary>The process's resident set, in MB, from /proc.</summary>
    private static double Rss()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }
}
