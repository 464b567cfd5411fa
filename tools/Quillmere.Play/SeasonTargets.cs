using System.Globalization;
using System.Text;

namespace Quillmere.Play;

/// <summary>One target of the economy with the figure the season measured for it.</summary>
public sealed record SeasonTarget(int Number, string Text, string Measured, bool Met);

/// <summary>
/// The economy's targets measured over a set of seasons (every strategy and seed): the size of channels at the
/// year's end, counters far from their limits, income without cliffs, streams worth their energy, strategies close
/// to one another, interest that bites, and days that stay short.
/// </summary>
public static class SeasonTargets
{
    public const double SubsLow = 1e6, SubsHigh = 3e7, SubsCap = 1e8, MoneyShare = 0.01, WeekFall = 0.5,
        LiveLow = 0.75, LiveHigh = 1.5, StrategySpread = 2, OneFamilyInterest = 85, DayClock = 150;
    public const int IncomeDays = 60, InterestAfter = 60, MinProductions = 3;

    public static List<SeasonTarget> Measure(IReadOnlyList<SeasonRun> runs)
    {
        var t = new List<SeasonTarget>();
        var last = runs.Select(r => (double)r.Rows[^1].Subscribers).ToList();
        double median = Median(last), most = runs.Max(r => r.Rows.Max(d => (double)d.Subscribers));
        t.Add(new(1, $"median subscribers on the last day {E(SubsLow)} to {E(SubsHigh)}; no run ever above {E(SubsCap)}",
            $"median {E(median)}, highest {E(most)}", median is >= SubsLow and <= SubsHigh && most <= SubsCap));

        double money = runs.Max(r => r.Rows.Max(d => (double)d.Money));
        bool atLimit = runs.Any(r => r.Report.WrapDay != null
            || r.Rows.Any(d => new[] { d.IncomeVideos, d.IncomeGames, d.IncomeLive, d.Donations, d.Tax }.Any(c => c is < 0 or int.MaxValue))
            || r.Productions.Any(p => p.AddSubs is < 0 or int.MaxValue));
        t.Add(new(2, "money always below 1 % of the counter's limit; no counter ever at its limit",
            $"most money {money:0} ({100 * money / int.MaxValue:0.###} %), {(atLimit ? "a counter at its limit" : "no counter at its limit")}",
            money < MoneyShare * int.MaxValue && !atLimit));

        var (fall, fallAt) = WorstWeek(runs);
        t.Add(new(3, $"over days 1-{IncomeDays}, a week's income never below half of the week before",
            $"worst week {fall:0.00} of the week before ({fallAt})", fall >= WeekFall));

        t.Add(Live(runs));

        var byStrategy = runs.GroupBy(r => r.Strategy).Select(g => (g.Key, Median(g.Select(r => (double)r.Rows[^1].Subscribers).ToList()))).ToList();
        var best = byStrategy.MaxBy(s => s.Item2);
        var worst = byStrategy.MinBy(s => s.Item2);
        double spread = best.Item2 / Math.Max(worst.Item2, 1);
        t.Add(new(5, "best and worst strategy within 2x on the last day's subscribers (medians of the seeds)",
            $"{best.Key} {E(best.Item2)} / {worst.Key} {E(worst.Item2)} = {spread:0.00}x", spread <= StrategySpread));

        var family = runs.Where(r => r.OneFamily).SelectMany(r => r.Productions.Where(p => p.Day > InterestAfter)).ToList();
        double interest = family.Count > 0 ? family.Average(p => p.Interest) : double.NaN;
        t.Add(new(6, $"a strategy that records one family only averages interest <= {OneFamilyInterest} after day {InterestAfter}",
            family.Count > 0 ? $"{interest:0.0} over {family.Count} productions" : "no such strategy played", interest <= OneFamilyInterest));

        float clock = runs.Max(r => r.Rows.Max(d => d.Clock)), whole = runs.Max(r => r.Rows.Max(d => d.WholeClock));
        int fewest = runs.Min(r => r.Rows.Min(d => d.Produced));
        t.Add(new(7, $"a day stays <= {DayClock} s of game clock with >= {MinProductions} productions",
            $"longest day {clock:0} s without shopping ({whole:0} s with it), fewest productions in a day {fewest}", clock <= DayClock && fewest >= MinProductions));
        bool economyMet = t.All(x => x.Met);
        t.AddRange(LateGame(runs, economyMet));
        t.Add(EveryFamilyBest(runs));
        return t;
    }

    public const int EarlyUntil = 120, EarlyGap = 5, LateGap = 10, PointsAfter = 30, MostPointsHeld = 10, MoneyDays = 60;
    public const double PointsShare = 0.9;

    /// <summary>
    /// The late game's rows: something new often enough, upgrade points spent, money that does not pile up, and the
    /// economy's rows above still met. "Something new" is any day with an upgrade or a game bought or anything the
    /// game's features reported to its log of new things (equipment, practice, and whatever later features report).
    /// </summary>
    private static IEnumerable<SeasonTarget> LateGame(IReadOnlyList<SeasonRun> runs, bool economyMet)
    {
        int early = 0, late = 0;
        string earlyAt = "", lateAt = "";
        foreach (var r in runs)
        {
            var (e, eEnd) = LongestGap(r.Rows.Where(d => d.Day <= EarlyUntil));
            var (l, lEnd) = LongestGap(r.Rows);
            if (e > early) (early, earlyAt) = (e, $"{r.Strategy} seed {r.Seed}, to day {eEnd}");
            if (l > late) (late, lateAt) = (l, $"{r.Strategy} seed {r.Seed}, to day {lEnd}");
        }
        yield return new(8, $"something new to buy, unlock or reach at least every {EarlyGap} days through day {EarlyUntil} and every {LateGap} days through the last day",
            $"longest gap {early} d through day {EarlyUntil} ({earlyAt}), {late} d over the year ({lateAt})", early <= EarlyGap && late <= LateGap);

        double worstShare = 1;
        string shareAt = "";
        foreach (var r in runs)
        {
            var after = r.Rows.Where(d => d.Day > PointsAfter).ToList();
            if (after.Count == 0) continue;
            double share = after.Count(d => d.Points <= MostPointsHeld) / (double)after.Count;
            if (share < worstShare) (worstShare, shareAt) = (share, $"{r.Strategy} seed {r.Seed}");
        }
        int mostPoints = runs.Max(r => r.Rows.Where(d => d.Day > PointsAfter).Select(d => d.Points).DefaultIfEmpty(0).Max());
        yield return new(9, $"after day {PointsAfter}, unspent upgrade points <= {MostPointsHeld} on {PointsShare:0%} of days",
            $"worst run {worstShare:0.0%} of days{(shareAt.Length > 0 ? $" ({shareAt})" : "")}, most points held {mostPoints}", worstShare >= PointsShare);

        double worstDays = 0;
        string daysAt = "";
        foreach (var r in runs)
        {
            var lastDay = r.Rows[^1];
            var month = r.Rows.Where(d => d.Day > lastDay.Day - 30).ToList();
            double net = month.Average(d => (double)d.NetIncome);
            double days = net > 0 ? lastDay.Money / net : double.PositiveInfinity;
            if (days > worstDays) (worstDays, daysAt) = (days, $"{r.Strategy} seed {r.Seed}: {lastDay.Money:0} $ against {net:0} $ a day");
        }
        yield return new(10, $"money on the last day <= {MoneyDays} days of that month's net income",
            $"most {worstDays:0.0} days ({daysAt})", worstDays <= MoneyDays);

        yield return new(11, "the economy's targets (rows 1-7) still met", economyMet ? "all met" : "a row above is missed", economyMet);
    }

    /// <summary>
    /// The longest stretch from one day with something new to the next (the days since the start before the first).
    /// New is anything bought, unlocked or reported that day, a goal reached or an award won.
    /// </summary>
    public static (int Gap, int EndDay) LongestGap(IEnumerable<SeasonDay> rows)
    {
        int best = 0, end = 0, last = 0, day = 0, goals = 0, awards = 0;
        foreach (var r in rows)
        {
            day = r.Day;
            bool reached = r.GoalsReached > goals || r.Awards > awards;
            (goals, awards) = (Math.Max(goals, r.GoalsReached), Math.Max(awards, r.Awards));
            if (r.NewUnlocks.Length == 0 && !reached) continue;
            if (day - last > best) (best, end) = (day - last, day);
            last = day;
        }
        // The stretch after the last new thing counts too, as far as the rows go.
        if (day - last + 1 > best) (best, end) = (day - last + 1, day);
        return (best, end);
    }

    /// <summary>
    /// Streams against videos once every live upgrade is bought (new subscribers per unit of energy, pooled over the
    /// runs), the audience factor measured at each audience stage, and the donations a stream brings once bought.
    /// </summary>
    private static SeasonTarget Live(IReadOnlyList<SeasonRun> runs)
    {
        var after = runs.Where(r => r.AllLiveDay != null).SelectMany(r => r.Productions.Where(p => p.Day > r.AllLiveDay)).ToList();
        double Value(Family f)
        {
            var ps = after.Where(p => p.Family == f).ToList();
            return ps.Count == 0 ? double.NaN : ps.Sum(p => (double)p.SubsGain) / ps.Sum(p => p.Energy);
        }
        double ratio = Value(Family.Live) / Value(Family.Video);
        var streams = runs.SelectMany(r => r.Productions.Where(p => p.Family == Family.Live)).ToList();
        var stages = Enumerable.Range(0, 4).Select(s =>
        {
            var at = streams.Where(p => p.AudienceStage == s && p.Reach > 0).ToList();
            return at.Count == 0 ? double.NaN : at.Average(p => p.Views / ((p.Reach * 0.6 + 10) * (p.Interest / 100 + 0.375)));
        }).ToArray();
        // The studio's factor at each stage, as every run met it; each audience upgrade must raise it.
        var factors = Enumerable.Range(0, 4).Select(s => runs.Select(r => r.AudienceFactor[s]).FirstOrDefault(f => f != null)).ToArray();
        bool rising = factors.All(f => f != null) && factors.Zip(factors.Skip(1)).All(x => x.Second > x.First);
        var paid = runs.SelectMany(r => r.Productions.Where(p => p.Family == Family.Live && r.DonationsDay != null && p.Day > r.DonationsDay)).ToList();
        double donations = paid.Count > 0 ? paid.Average(p => p.Donations) : 0;
        string measured = $"{ratio:0.00}x a video ({after.Count(p => p.Family == Family.Live)} streams); peak viewers x "
            + string.Join(" / ", factors.Select(f => f?.ToString("0.00", CultureInfo.InvariantCulture) ?? "-"))
            + " after 0 to 3 audience upgrades (measured in streams "
            + string.Join(" / ", stages.Select(s => double.IsNaN(s) ? "-" : s.ToString("0.00", CultureInfo.InvariantCulture))) + ")"
            + $"; {donations:0.0} $ of donations a stream";
        return new(4, "with every live upgrade bought, a stream's value per energy is 0.75-1.5x a video's; every upgrade measurably helps what it names",
            measured, ratio is >= LiveLow and <= LiveHigh && rising && donations > 0);
    }

    private static (double Fall, string Where) WorstWeek(IReadOnlyList<SeasonRun> runs)
    {
        double worst = double.PositiveInfinity;
        string where = "";
        foreach (var r in runs)
        {
            var weeks = r.Rows.Where(d => d.Day <= IncomeDays).GroupBy(d => (d.Day - 1) / 7).Where(g => g.Count() == 7)
                .Select(g => (double)g.Sum(d => d.IncomeVideos + d.IncomeGames + d.IncomeLive + d.Donations)).ToList();
            for (int w = 1; w < weeks.Count; w++)
            {
                double f = weeks[w] / Math.Max(weeks[w - 1], 1);
                if (f < worst) { worst = f; where = $"{r.Strategy} seed {r.Seed}, week {w + 1}"; }
            }
        }
        return (worst, where);
    }

    /// <summary>Which family brought most new subscribers per unit of energy in each month of a strategy's seasons.</summary>
    public static List<Family> BestFamilies(IReadOnlyList<SeasonRun> runs, string strategy) =>
        runs.Where(r => r.Strategy == strategy).SelectMany(r => r.Productions).GroupBy(p => (p.Day - 1) / 30).OrderBy(g => g.Key)
            .Select(month => month.GroupBy(p => p.Family).MaxBy(g => g.Sum(p => (double)p.SubsGain) / g.Sum(p => p.Energy))!.Key).ToList();

    public static string BestByMonth(IReadOnlyList<SeasonRun> runs, string strategy) =>
        $"best use of energy by month ({strategy}): " + Letters(BestFamilies(runs, strategy)) + " (V video, G game, L live)";

    private static string Letters(IEnumerable<Family> months) => string.Join(" ", months.Select(f => f.ToString()[0]));

    /// <summary>The choice of kind matters: each family is the best use of energy in some month of the default year.</summary>
    private static SeasonTarget EveryFamilyBest(IReadOnlyList<SeasonRun> runs)
    {
        const string text = "each family (video, game, live) is the best use of energy in some month of the default strategy's year";
        if (runs.All(r => r.Strategy != "default")) return new(12, text, "default strategy not played", true);
        var months = BestFamilies(runs, "default");
        var missing = Enum.GetValues<Family>().Where(f => !months.Contains(f)).ToList();
        return new(12, text, $"by month {Letters(months)}" + (missing.Count > 0 ? $"; never best: {string.Join(", ", missing)}" : ""), missing.Count == 0);
    }

    public static string Table(IReadOnlyList<SeasonTarget> targets)
    {
        var sb = new StringBuilder("| # | Target | Measured | |\n|---|---|---|---|\n");
        foreach (var t in targets) sb.AppendLine($"| {t.Number} | {t.Text} | {t.Measured} | {(t.Met ? "met" : "MISSED")} |");
        return sb.ToString();
    }

    private static double Median(List<double> v)
    {
        if (v.Count == 0) return double.NaN;
        v = v.OrderBy(x => x).ToList();
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }

    private static string E(double v) => v.ToString(v >= 1e5 ? "0.0#e0" : "0", CultureInfo.InvariantCulture);
}
