using System.Diagnostics;

namespace Quillmere.Tools;

/// <summary>
/// The season command: plays the scripted players, prints each run and the economy's targets table, writes each
/// run's CSV and chart, and compares the steps.
/// </summary>
public static class SeasonCommand
{
    /// <summary>
    /// Plays every strategy with every seed, in parallel, and prints each run's summary and the economy's targets
    /// table; 4 when a target is missed. With <paramref name="outDir"/> each run writes its CSV and chart.
    /// </summary>
    public static int Run(int days, int[] seeds, string[] strategies, string? outDir, float step)
    {
        var watch = Stopwatch.StartNew();
        var plan = strategies.SelectMany(s => seeds.Select(seed => (Strategy: s, Seed: seed))).ToArray();
        var runs = new SeasonRun[plan.Length];
        Parallel.For(0, plan.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) },
            i => runs[i] = SeasonRun.Play(plan[i].Strategy, plan[i].Seed, days, step));
        watch.Stop();

        Console.WriteLine($"season: {days} days, {strategies.Length} strategies x {seeds.Length} seeds, step {step:0.####} s: "
            + $"{watch.Elapsed.TotalSeconds:0.0} s");
        foreach (var name in strategies) Console.WriteLine($"  {name}: {SeasonStrategy.Named(name).Description}");
        foreach (var r in runs)
        {
            Console.WriteLine(r.Summary());
            foreach (var f in r.Fallbacks) Console.WriteLine("    out of reach, its operation called: " + f);
        }
        if (strategies.Contains("default")) Console.WriteLine(SeasonTargets.BestByMonth(runs, "default"));
        if (outDir != null)
        {
            Directory.CreateDirectory(outDir);
            foreach (var r in runs)
            {
                string csv = Path.Combine(outDir, $"season-{r.Strategy}-{r.Seed}.csv");
                File.WriteAllText(csv, Season.Csv(r.Rows));
                SeasonChart.Save(Path.Combine(outDir, $"season-{r.Strategy}-{r.Seed}.png"), r.Rows, r.Report.WrapDay);
            }
            Console.WriteLine($"wrote {runs.Length} CSV files and charts to {outDir}");
        }
        var targets = SeasonTargets.Measure(runs);
        Console.WriteLine();
        Console.Write(SeasonTargets.Table(targets));
        bool met = targets.All(t => t.Met);
        Console.WriteLine(met ? "every target met" : $"missed: {string.Join(", ", targets.Where(t => !t.Met).Select(t => t.Number))}");
        return met ? 0 : 4;
    }

    /// <summary>
    /// Plays the same days at each step and tells which steps book exactly what 1/60 s books: the evidence for the
    /// season's step.
    /// </summary>
    public static int CompareSteps(int days, int seed, string strategy)
    {
        string Play(float step)
        {
            var p = new SeasonPlayer(SeasonStrategy.Named(strategy), seed, step);
            var w = Stopwatch.StartNew();
            var rows = Enumerable.Range(0, days).Select(_ => p.PlayDay()).ToList();
            Console.WriteLine($"  step 1/{1 / step:0} s: {w.Elapsed.TotalSeconds:0.00} s for {days} days");
            return Season.Csv(rows, clock: false);
        }
        string reference = Play(1f / 60f);
        foreach (float step in new[] { 1f / 30, 1f / 20, 1f / 15, 1f / 12, 1f / 10, 1f / 8, 1f / 7, 1f / 6, 1f / 4 })
        {
            string got;
            try { got = Play(step); }
            catch (Exception e) { Console.WriteLine($"  step 1/{1 / step:0} s: fails ({e.GetType().Name}: {e.Message})"); continue; }
            var a = reference.Split('\n');
            var b = got.Split('\n');
            int first = Enumerable.Range(0, Math.Min(a.Length, b.Length)).FirstOrDefault(i => a[i] != b[i], -1);
            Console.WriteLine(first < 0 && a.Length == b.Length
                ? $"  step 1/{1 / step:0} s: every day the same as 1/60 s"
                : $"  step 1/{1 / step:0} s: differs from day {first}: {b.ElementAtOrDefault(first)} (1/60 s: {a.ElementAtOrDefault(first)})");
        }
        return 0;
    }
}
