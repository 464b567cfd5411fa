namespace Quillmere.Play;

/// <summary>The economy's three targets measured on a season's rows.</summary>
public sealed record SeasonReport(int LongestWaitIn60, int WaitEnds, int LongestDebt, int? AllUpgradesDay, int? AllGamesDay,
    int? WrapDay, int LongestDebtAfterWrap, float FinalMoney, int FinalLevel)
{
    /// <summary>Days a player may go without buying or unlocking anything, in the first 60.</summary>
    public const int MaxWait = 4;
    /// <summary>Days in a row the money may stay below zero.</summary>
    public const int MaxDebt = 3;
    public const int AllUnlockedFrom = 90, AllUnlockedBy = 200;

    public static SeasonReport Of(IReadOnlyList<SeasonDay> rows, int upgradeTotal, int gameTotal)
    {
        int wrap = FirstWrap(rows);
        var before = rows.Take(wrap).ToList();
        var (wait, waitEnds) = LongestRun(rows.Take(60), r => r.NewUnlocks.Length == 0);
        return new(wait, waitEnds, LongestRun(before, r => r.Money < 0).Length,
            rows.FirstOrDefault(r => r.Upgrades == upgradeTotal)?.Day, rows.FirstOrDefault(r => r.Games == gameTotal)?.Day,
            wrap < rows.Count ? rows[wrap].Day : null, LongestRun(rows.Skip(wrap), r => r.Money < 0).Length,
            rows.Count > 0 ? rows[^1].Money : 0, rows.Count > 0 ? rows[^1].Level : 0);
    }

    /// <summary>
    /// The first day the night's booking left the 32-bit range of the day summary's dollar counters: an income or the
    /// tax booked below zero, or a balance above a billion that turned negative overnight.
    /// </summary>
    private static int FirstWrap(IReadOnlyList<SeasonDay> rows)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            if (r.IncomeVideos < 0 || r.IncomeGames < 0 || r.IncomeLive < 0 || r.Tax < 0) return i;
            if (i > 0 && rows[i - 1].Money > 1e9f && r.Money < 0) return i;
        }
        return rows.Count;
    }

    private static (int Length, int EndDay) LongestRun(IEnumerable<SeasonDay> rows, Func<SeasonDay, bool> holds)
    {
        int best = 0, run = 0, end = 0;
        foreach (var r in rows)
        {
            run = holds(r) ? run + 1 : 0;
            if (run > best) { best = run; end = r.Day; }
        }
        return (best, end);
    }

    public bool Met => LongestWaitIn60 <= MaxWait && LongestDebt <= MaxDebt
        && AllUpgradesDay is >= AllUnlockedFrom and <= AllUnlockedBy;

    public override string ToString() =>
        $"targets: longest wait for something new in the first 60 days {LongestWaitIn60} d{(LongestWaitIn60 > 0 ? $" (to day {WaitEnds})" : "")} (at most {MaxWait}); "
        + $"longest run below zero {LongestDebt} d (at most {MaxDebt}); every upgrade bought on day {AllUpgradesDay?.ToString() ?? "never"} "
        + $"({AllUnlockedFrom} to {AllUnlockedBy}); every game bought on day {AllGamesDay?.ToString() ?? "never"}; "
        + (WrapDay is { } w ? $"the day's dollars left the 32-bit range on day {w} (after it, {LongestDebtAfterWrap} d below zero in a row); " : "")
        + $"last day: money {FinalMoney:0}, level {FinalLevel} -> {(Met ? "met" : "NOT met")}";
}
