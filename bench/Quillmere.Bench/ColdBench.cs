using System.Diagnostics;

namespace Quillmere.Bench;

/// <summary>
/// Cold start to the first drawn frame: the desktop host (scene start, one frame, its picture saved) against a
/// minimal raylib program that opens the same window and saves one frame, both built in this run. Pairs alternate
/// so that both meet the same machine, and the settings take turns round by round; the median of each and their
/// ratio are printed for several start-up settings of the host. Two times are taken per run: until the first frame
/// is drawn (each program says so on stderr once the GPU has finished it, and the line's arrival is timed) and until
/// the program has ended. The goal
/// is on the first: the second also holds saving the picture, whose read-back and PNG encode cost the host's full
/// frame several times what the minimal program's almost empty one costs, and closing the window. Needs a display.
/// </summary>
public static class ColdBench
{
    public const double GoalRatio = 1.2;
    /// <summary>The stored games the host also starts on: the first frame must not grow with the store.</summary>
    public static readonly int[] StoredVideos = { 10, 20000 };

    public static int Run(int pairs)
    {
        string root = RepoRoot();
        string work = Directory.CreateTempSubdirectory("qcold").FullName;
        try
        {
            Console.WriteLine("building the host, the host without precompiled code and the minimal program ...");
            string built = Path.Combine(work, "host");
            string jit = Path.Combine(work, "host-jit");
            string minimal = Path.Combine(work, "minimal");
            if (!Dotnet(root, "build", "src/Quillmere.Desktop", "-c", "Release", "-o", built)) return 1;
            // The same build with its precompiling turned off shows what that setting is worth.
            if (!Dotnet(root, "build", "src/Quillmere.Desktop", "-c", "Release", "-p:PublishReadyToRun=false", "-o", jit)) return 1;
            if (!Dotnet(root, "build", "bench/Quillmere.MinimalWindow", "-c", "Release", "-o", minimal)) return 1;

            var stored = new Dictionary<int, string>();
            foreach (int n in StoredVideos)
            {
                stored[n] = Path.Combine(work, "stored" + n);
                GrowthBench.WriteStore(Path.Combine(stored[n], Quillmere.Platform.SqliteSettingsStore.FileName), n);
            }
            var variants = new (string Name, string Exe, string? Env, string? Data)[]
            {
                ("host as built (precompiled)", Path.Combine(built, "Quillmere.Desktop"), null, null),
                // The rows after show what the settings are worth: profile-guided recompilation on, no precompiled code.
                ("host as built, TieredPGO on", Path.Combine(built, "Quillmere.Desktop"), "DOTNET_TieredPGO=1", null),
                ("host not precompiled", Path.Combine(jit, "Quillmere.Desktop"), null, null),
                // The host's small budget for new objects collects during the start too: this row starts without it.
                ("host as built, runtime's gen 0 budget", Path.Combine(built, "Quillmere.Desktop"), "DOTNET_GCGen0MaxBudget=0", null),
                // The same start on a saved game of 10 and of 20,000 videos: the first frame does not wait for the store.
                ($"host as built, {StoredVideos[0]} stored videos", Path.Combine(built, "Quillmere.Desktop"), null, stored[StoredVideos[0]]),
                ($"host as built, {StoredVideos[1]} stored videos", Path.Combine(built, "Quillmere.Desktop"), null, stored[StoredVideos[1]]),
            };
            string minimalExe = Path.Combine(minimal, "Quillmere.MinimalWindow");
            Console.WriteLine($"{pairs} alternating pairs per setting; seconds from process start to the first frame drawn, and to exit after saving its picture");
            Console.WriteLine();
            Console.WriteLine($"{"setting",-38} {"host s",8} {"minimal s",10} {"ratio",7}  {"goal",-17} {"to exit: host s",16} {"minimal s",10} {"ratio",6}  {"host's first frames, quartiles",-30}");
            // Round by round, every setting in turn: a machine that grows busier or quieter meets all settings alike.
            int count = variants.Length;
            var host = new List<double>[count];
            var mins = new List<double>[count];
            var hostExit = new List<double>[count];
            var minExit = new List<double>[count];
            for (int k = 0; k < count; k++) (host[k], mins[k], hostExit[k], minExit[k]) = (new(), new(), new(), new());
            for (int i = 0; i < pairs; i++)
            {
                for (int k = 0; k < count; k++)
                {
                    var v = variants[k];
                    string data = v.Data ?? Path.Combine(work, "data" + i);
                    var m = Time(minimalExe, v.Env, Path.Combine(work, "minimal.png"));
                    var h = Time(v.Exe, v.Env, "--screenshot", Path.Combine(work, "host.png"), "--frames", "1", "--data-dir", data);
                    if (double.IsNaN(m.Frame) || double.IsNaN(h.Frame)) { Console.Error.WriteLine($"{v.Name}: a run failed"); return 1; }
                    mins[k].Add(m.Frame);
                    host[k].Add(h.Frame);
                    minExit[k].Add(m.Exit);
                    hostExit[k].Add(h.Exit);
                    if (v.Data == null) Directory.Delete(data, true);
                }
            }
            for (int k = 0; k < count; k++)
            {
                double hm = Median(host[k]), mm = Median(mins[k]), ratio = hm / mm;
                double he = Median(hostExit[k]), me = Median(minExit[k]);
                Console.WriteLine($"{variants[k].Name,-38} {hm,8:F3} {mm,10:F3} {ratio,7:F2}  <= {GoalRatio} x {(ratio <= GoalRatio ? "met" : "MISSED"),-6} {he,16:F3} {me,10:F3} {he / me,6:F2}  {Quartile(host[k], 1):F3} to {Quartile(host[k], 3):F3} s");
            }
            return 0;
        }
        finally
        {
            try { Directory.Delete(work, true); } catch (IOException) { }
        }
    }

    /// <summary>Seconds until the program's "first frame" line arrived, and until it ended; NaN when it failed.</summary>
    private static (double Frame, double Exit) Time(string exe, string? env, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["QUILLMERE_START_TRACE"] = "1";
        if (env != null)
        {
            var kv = env.Split('=', 2);
            psi.Environment[kv[0]] = kv[1];
        }
        double frame = double.NaN;
        var err = new System.Text.StringBuilder();
        var sw = Stopwatch.StartNew();
        using var p = new Process { StartInfo = psi };
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (double.IsNaN(frame) && e.Data.EndsWith("first frame", StringComparison.Ordinal)) frame = sw.Elapsed.TotalSeconds;
            lock (err) err.AppendLine(e.Data);
        };
        p.Start();
        p.BeginErrorReadLine();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        sw.Stop();
        if (p.ExitCode != 0) { Console.Error.WriteLine($"{exe} exited {p.ExitCode}: {err}"); return (double.NaN, double.NaN); }
        return (frame, sw.Elapsed.TotalSeconds);
    }

    internal static bool Dotnet(string root, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) Console.Error.WriteLine($"dotnet {string.Join(' ', args)} failed:\n{output}");
        return p.ExitCode == 0;
    }

    internal static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Quillmere.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("The benchmark runs from inside the repository (no Quillmere.slnx above it).");
    }

    /// <summary>The first or third quartile (<paramref name="q"/> 1 or 3) of the values, which are sorted by then.</summary>
    private static double Quartile(List<double> xs, int q)
    {
        xs.Sort();
        return xs[Math.Min(xs.Count - 1, q * xs.Count / 4)];
    }

    private static double Median(List<double> xs)
    {
        xs.Sort();
        return xs[xs.Count / 2];
    }
}
