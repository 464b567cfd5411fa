/*
 * Reduces a season's daily rows to a few figures, compares them with fixed limits and prints both
 * with a verdict. The day on which every game is owned is reported but does not affect that
 * verdict.
 */
namespace Quillmere.Bench;

/// <summary>The economy's three targets measured on a season's rows.</summary>
public sealed record SeasonReport(int LongestWaitIn60, int LongestDebt, int? AllUpgradesDay, int? AllGamesDay, float FinalMoney, int FinalLevel)
{
    /// <summary>Days a player may go without buying or unlocking anything, in the first 60.</summary>
    public const int MaxWait = 4;
    /// <summary>Days in a row the money may stay below zero.</summary>
    public const int MaxDebt = 3;
    public const int AllUnlockedFrom = 90, AllUnlockedBy = 200;

    /// <summary>
    /// The first day whose count equals the total is taken; without one the day stays null and
    /// prints as "never". Empty rows give zero money and level.
    /// </summary>
    public static SeasonReport Of(IReadOnlyList<SeasonDay> rows, int upgradeTotal, int gameTotal) => new(
        LongestRun(rows.Take(60), r => r.NewUnlocks.Length == 0),
        LongestRun(rows, r => r.Money < 0),
        rows.FirstOrDefault(r => r.Upgrades == upgradeTotal)?.Day,
        rows.FirstOrDefault(r => r.Games == gameTotal)?.Day,
        rows.Count > 0 ? rows[^1].Money : 0, rows.Count > 0 ? rows[^1].Level : 0);

    private static int LongestRun(IEnumerable<SeasonDay> rows, Func<SeasonDay, bool> holds)
    {
        int best = 0, run = 0;
        foreach (var r in rows)
        {
            // A day that fails the test restarts the count: yes, yes, no, yes gives runs of 1, 2,
            // 0, 1 and a best of 2.
            run = holds(r) ? run + 1 : 0;
            best = Math.Max(best, run);
        }
        return best;
    }

    /// <summary>
    /// A null day fails the range pattern, so a season that never reaches the full upgrade count is
    /// not met.
    /// </summary>
    public bool Met => LongestWaitIn60 <= MaxWait && LongestDebt <= MaxDebt
        && AllUpgradesDay is >= AllUnlockedFrom and <= AllUnlockedBy;

    public override string ToString() =>
        $"targets: longest wait for something new in the first 60 days {LongestWaitIn60} d (at most {MaxWait}); "
        + $"longest run below zero {LongestDebt} d (at most {MaxDebt}); every upgrade bought on day {AllUpgradesDay?.ToString() ?? "never"} "
        + $"({AllUnlockedFrom} to {AllUnlockedBy}); every game bought on day {AllGamesDay?.ToString() ?? "never"}; "
        + $"last day: money {FinalMoney:0}, level {FinalLevel} -> {(Met ? "met" : "NOT met")}";
}
