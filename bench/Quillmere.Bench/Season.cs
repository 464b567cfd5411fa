using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Quillmere.Bench;

/// <summary>
/// A season of play by the scripted player: one CSV row per day, a chart of money, subscribers and level, the time
/// it took, and the economy's targets checked on the way.
/// </summary>
public static class Season
{
    /// <summary>
    /// The step the season runs at: the largest that books the same days as 1/60 s (--compare-steps). Above it the
    /// eased slides stop settling: the chooser's pager moves by 12 × step of the distance a frame, and at 1/6 s it
    /// swings back and forth for ever. Once the live chat is bought, a stream's chat lines (each wait drawn anew when
    /// the last one ran out, the overshoot dropped) make the draws depend on the step at any step above 1/60 s.
    /// </summary>
    public const float DefaultStep = 1f / 7f;

    public static int Run(int days, int seed, string strategy, string? outDir, float step, bool quiet = false)
    {
        var watch = Stopwatch.StartNew();
        var player = new SeasonPlayer(SeasonStrategy.Named(strategy), seed, step);
        var rows = new List<SeasonDay>();
        for (int d = 0; d < days; d++) rows.Add(player.PlayDay());
        watch.Stop();

        var report = SeasonReport.Of(rows, player.UpgradeTotal, player.GameTotal);
        Console.WriteLine($"season: {days} days, seed {seed}, strategy {strategy}, step {step:0.####} s: "
            + $"{watch.Elapsed.TotalSeconds:0.00} s ({watch.Elapsed.TotalMilliseconds / Math.Max(days, 1):0.0} ms a day)"
            + $", {player.H.Engine.Time.Frame} frames"
            + (player.Fallbacks > 0 ? $", {player.Fallbacks} controls out of reach" : ""));
        foreach (var f in player.FallbackLog.Distinct()) Console.WriteLine("  out of reach, its operation called: " + f);
        Console.WriteLine(report);
        if (outDir != null)
        {
            Directory.CreateDirectory(outDir);
            string csv = Path.Combine(outDir, $"season-{strategy}-{seed}.csv");
            File.WriteAllText(csv, Csv(rows));
            string png = Path.Combine(outDir, $"season-{strategy}-{seed}.png");
            SeasonChart.Save(png, rows, report.WrapDay);
            Console.WriteLine($"wrote {csv} and {png}");
        }
        if (!quiet)
            foreach (var r in rows.Where((_, i) => i % 10 == 9 || i == 0))
                Console.WriteLine($"  day {r.Day,3}: money {r.Money,8:0} level {r.Level,3} subs {r.Subscribers,9:0} upgrades {r.Upgrades,2} games {r.Games,2}");
        return 0;
    }

    public static string Csv(IEnumerable<SeasonDay> rows)
    {
        var sb = new StringBuilder("day,money,level,points,subscribers,views,videos,income_videos,income_games,income_live,donations,tax,shop,games_bought,living_cost,upgrades,games,new\n");
        foreach (var r in rows)
            sb.AppendLine(string.Join(",", new object[]
            {
                r.Day, r.Money, r.Level, r.Points, r.Subscribers, r.Views, r.Videos, r.IncomeVideos, r.IncomeGames, r.IncomeLive,
                r.Donations, r.Tax, r.Shop, r.GamesBought, r.LivingCost, r.Upgrades, r.Games, r.NewUnlocks,
            }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))));
        return sb.ToString();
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
            return Csv(rows);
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
