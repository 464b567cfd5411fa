using System.Diagnostics;
using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>
/// The CPU an idle game costs: the built host on its home screen with nothing moving, against the minimal raylib
/// program drawing its frame at 60 fps in a window of the same size, each measured from /proc over the same span
/// after a settling time, in alternating pairs, with and without multisampling. Both run under the same display.
/// The goal: the idle host at most <see cref="GoalRatio"/> of the minimal loop.
/// </summary>
public static class IdleBench
{
    public const double GoalRatio = 0.3;
    // The settling outlasts the welcome pop-up of every start (ten seconds shown, then its slide).
    private const double SettleSeconds = 13, MeasureSeconds = 10;

    public static int Run(int pairs)
    {
        string root = ColdBench.RepoRoot();
        string work = Directory.CreateTempSubdirectory("qidle").FullName;
        try
        {
            Console.WriteLine("building the host and the minimal program ...");
            string built = Path.Combine(work, "host"), minimal = Path.Combine(work, "minimal");
            if (!ColdBench.Dotnet(root, "build", "src/Quillmere.Desktop", "-c", "Release", "-o", built)) return 1;
            if (!ColdBench.Dotnet(root, "build", "bench/Quillmere.MinimalWindow", "-c", "Release", "-o", minimal)) return 1;
            string host = Path.Combine(built, "Quillmere.Desktop"), loop = Path.Combine(minimal, "Quillmere.MinimalWindow");
            string data = Path.Combine(work, "data");
            SavedGame(data);

            Console.WriteLine($"{pairs} alternating pairs per setting; CPU % of one core over {MeasureSeconds} s after {SettleSeconds} s on the home screen");
            Console.WriteLine();
            Console.WriteLine($"{"setting",-22} {"host %",8} {"minimal %",10} {"ratio",7}  {"each pair's ratio",-30} goal");
            bool all = true;
            foreach (bool msaa in new[] { true, false })
            {
                var hosts = new List<double>();
                var mins = new List<double>();
                var ratios = new List<double>();
                for (int i = 0; i < pairs; i++)
                {
                    string seconds = ((int)(SettleSeconds + MeasureSeconds + 5)).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    double m = Cpu(loop, msaa ? new[] { "--loop", seconds } : new[] { "--loop", seconds, "--no-msaa" });
                    var args = new List<string> { "--data-dir", data, "--scene", "2" };
                    if (!msaa) args.Add("--no-msaa");
                    double h = Cpu(host, args.ToArray());
                    if (double.IsNaN(m) || double.IsNaN(h)) { Console.Error.WriteLine("a run failed"); return 1; }
                    mins.Add(m);
                    hosts.Add(h);
                    ratios.Add(h / m);
                }
                double hm = Median(hosts), mm = Median(mins), ratio = hm / mm;
                bool met = ratios.All(r => r <= GoalRatio);
                all &= met;
                string each = string.Join(" ", ratios.Select(r => r.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)));
                Console.WriteLine($"{(msaa ? "multisampled" : "no multisampling"),-22} {hm,8:F1} {mm,10:F1} {ratio,7:F2}  {each,-30} <= {GoalRatio} x every pair {(met ? "met" : "MISSED")}");
            }
            return all ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(work, true); } catch (IOException) { }
        }
    }

    /// <summary>A saved game whose home screen opens with nothing on it to wait for: no greeting of the season.</summary>
    private static void SavedGame(string dir)
    {
        using var store = SqliteSettingsStore.Open(Path.Combine(dir, SqliteSettingsStore.FileName));
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        for (int day = 24; day <= 26; day++) store.SetInt(AlertWindows.GreetingKey(day), 1);
        store.Commit();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }

    /// <summary>The share of one core the program used over the measured span, in percent; NaN when it ended early.</summary>
    private static double Cpu(string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            p.Refresh();
            if (p.HasExited) return double.NaN;
            var before = p.TotalProcessorTime;
            var sw = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(MeasureSeconds));
            p.Refresh();
            if (p.HasExited) return double.NaN;
            return 100 * (p.TotalProcessorTime - before).TotalSeconds / sw.Elapsed.TotalSeconds;
        }
        finally
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
        }
    }

    private static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s[s.Count / 2];
    }
}
