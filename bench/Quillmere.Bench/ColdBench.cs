using System.Diagnostics;

namespace Quillmere.Bench;

/// <summary>
/// Cold start to the first drawn frame: the desktop host (scene start, one frame, its picture saved) against a
/// minimal raylib program that opens the same window and saves one frame, both built in this run. Pairs alternate
/// so that both meet the same machine; the median of each and their ratio are printed for several start-up
/// settings of the host. Needs a display.
/// </summary>
public static class ColdBench
{
    public const double GoalRatio = 1.3;

    public static int Run(int pairs)
    {
        string root = RepoRoot();
        string work = Directory.CreateTempSubdirectory("qcold").FullName;
        try
        {
            Console.WriteLine("building the host, its ReadyToRun publish and the minimal program ...");
            string built = Path.Combine(work, "host");
            string r2r = Path.Combine(work, "host-r2r");
            string minimal = Path.Combine(work, "minimal");
            if (!Dotnet(root, "build", "src/Quillmere.Desktop", "-c", "Release", "-o", built)) return 1;
            if (!Dotnet(root, "publish", "src/Quillmere.Desktop", "-c", "Release", "-r", "linux-x64", "--self-contained", "false",
                    "-p:PublishReadyToRun=true", "-o", r2r)) return 1;
            if (!Dotnet(root, "build", "bench/Quillmere.MinimalWindow", "-c", "Release", "-o", minimal)) return 1;

            var variants = new (string Name, string Exe, string? Env)[]
            {
                // The project turns TieredPGO off; the rows with it on show what that setting is worth.
                ("host as built", Path.Combine(built, "Quillmere.Desktop"), null),
                ("host as built, TieredPGO on", Path.Combine(built, "Quillmere.Desktop"), "DOTNET_TieredPGO=1"),
                ("host ReadyToRun (published)", Path.Combine(r2r, "Quillmere.Desktop"), null),
                ("host ReadyToRun, TieredPGO on", Path.Combine(r2r, "Quillmere.Desktop"), "DOTNET_TieredPGO=1"),
            };
            string minimalExe = Path.Combine(minimal, "Quillmere.MinimalWindow");
            Console.WriteLine($"{pairs} alternating pairs per setting; seconds from process start to exit after the first frame's picture");
            Console.WriteLine();
            Console.WriteLine($"{"setting",-34} {"host s",8} {"minimal s",10} {"ratio",7}  goal");
            foreach (var v in variants)
            {
                var host = new List<double>();
                var mins = new List<double>();
                for (int i = 0; i < pairs; i++)
                {
                    string data = Path.Combine(work, "data" + i);
                    double m = Time(minimalExe, v.Env, Path.Combine(work, "minimal.png"));
                    double h = Time(v.Exe, v.Env, "--screenshot", Path.Combine(work, "host.png"), "--frames", "1", "--data-dir", data);
                    if (double.IsNaN(m) || double.IsNaN(h)) { Console.Error.WriteLine($"{v.Name}: a run failed"); return 1; }
                    mins.Add(m);
                    host.Add(h);
                    Directory.Delete(data, true);
                }
                double hm = Median(host), mm = Median(mins), ratio = hm / mm;
                Console.WriteLine($"{v.Name,-34} {hm,8:F3} {mm,10:F3} {ratio,7:F2}  <= {GoalRatio} x  {(ratio <= GoalRatio ? "met" : "MISSED")}");
            }
            return 0;
        }
        finally
        {
            try { Directory.Delete(work, true); } catch (IOException) { }
        }
    }

    private static double Time(string exe, string? env, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
        {
            var kv = env.Split('=', 2);
            psi.Environment[kv[0]] = kv[1];
        }
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEnd();
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        sw.Stop();
        if (p.ExitCode != 0) { Console.Error.WriteLine($"{exe} exited {p.ExitCode}: {err}"); return double.NaN; }
        return sw.Elapsed.TotalSeconds;
    }

    private static bool Dotnet(string root, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) Console.Error.WriteLine($"dotnet {string.Join(' ', args)} failed:\n{output}");
        return p.ExitCode == 0;
    }

    private static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Quillmere.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("The benchmark runs from inside the repository (no Quillmere.slnx above it).");
    }

    private static double Median(List<double> xs)
    {
        xs.Sort();
        return xs[xs.Count / 2];
    }
}
