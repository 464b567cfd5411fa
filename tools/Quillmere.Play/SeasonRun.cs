using System.Diagnostics;

namespace Quillmere.Play;

/// <summary>One season of one strategy and seed: its booked days, its productions and what the run cost.</summary>
public sealed class SeasonRun
{
    public required string Strategy { get; init; }
    public required int Seed { get; init; }
    public required bool OneFamily { get; init; }
    public required List<SeasonDay> Rows { get; init; }
    public required List<SeasonProduction> Productions { get; init; }
    public required SeasonReport Report { get; init; }
    /// <summary>The first day that ended with every live upgrade bought, if any.</summary>
    public int? AllLiveDay { get; init; }
    /// <summary>The first day that ended with the donations upgrade bought, if any.</summary>
    public int? DonationsDay { get; init; }
    /// <summary>The studio's factor of the peak viewers at each number of audience upgrades bought, as the season met them.</summary>
    public float?[] AudienceFactor { get; init; } = new float?[4];
    public double Seconds { get; init; }
    public long Frames { get; init; }
    public List<string> Fallbacks { get; init; } = new();
    /// <summary>Reviews recorded, games of the release table out by the last day, and how many of those were bought.</summary>
    public int Reviews { get; init; }
    public int Released { get; init; }
    public int ReleasedBought { get; init; }

    public static SeasonRun Play(string strategy, int seed, int days, float step)
    {
        var watch = Stopwatch.StartNew();
        var s = SeasonStrategy.Named(strategy);
        var player = new SeasonPlayer(s, seed, step);
        var rows = new List<SeasonDay>(days);
        int? allLive = null, donations = null;
        var factor = new float?[4];
        var live = player.O.UpgradeOther.LiveUpgrade;
        for (int d = 0; d < days; d++)
        {
            var row = player.PlayDay();
            rows.Add(row);
            factor[player.AudienceStage] = player.O.LiveStudioVideo.ViewerShare();
            if (allLive == null && live.All(u => u.Buy)) allLive = row.Day;
            if (donations == null && live[LiveStudioVideo.DonationUpgrade].Buy) donations = row.Day;
        }
        return new SeasonRun
        {
            Strategy = strategy, Seed = seed, OneFamily = s.OneFamily, Rows = rows, Productions = player.Productions,
            Report = SeasonReport.Of(rows, player.UpgradeTotal, player.GameTotal), AllLiveDay = allLive, DonationsDay = donations, AudienceFactor = factor,
            Seconds = watch.Elapsed.TotalSeconds, Frames = player.H.Engine.Time.Frame, Fallbacks = player.FallbackLog.Distinct().ToList(),
            Reviews = player.O.Reviews.Recorded, Released = player.O.ListGame.ReleasedCount,
            ReleasedBought = Enumerable.Range(0, ListGame.CategoryCount).SelectMany(player.O.ListGame.Category).Count(g => g.ReleaseDay > 0 && g.Buy),
        };
    }

    /// <summary>Days the player went to bed with energy for another video left: a choice it had no rule for.</summary>
    public int IdleDays => Rows.Count(d => d.EnergyLeft >= 3);

    private string Interest(Family f)
    {
        var ps = Productions.Where(p => p.Family == f && p.Day > SeasonTargets.InterestAfter).ToList();
        return ps.Count == 0 ? "-" : ps.Average(p => p.Interest).ToString("0");
    }

    public string Summary() =>
        $"  {Strategy,-8} seed {Seed}: {Seconds,5:0.0} s, {Frames} frames; day {Rows[^1].Day}: subscribers {Rows[^1].Subscribers:0}, "
        + $"money {Rows[^1].Money:0}, level {Rows[^1].Level}, every upgrade on day {Report.AllUpgradesDay?.ToString() ?? "never"}, "
        + $"longest wait for something new in the first 60 days {Report.LongestWaitIn60} d, longest run below zero {Report.LongestDebt} d"
        + $"; studio: {Rows[^1].EquipmentTiers} tiers of equipment, {Rows[^1].PracticeLevels} practice levels"
        + $"; {IdleDays} days with energy left"
        + $"; interest after day 60: {Interest(Family.Video)} videos, {Interest(Family.Game)} games, {Interest(Family.Live)} live"
        + $"; {Reviews} reviews, {ReleasedBought} of {Released} releases bought"
        + $"; {Rows[^1].GoalsReached} goals reached ({Rows.Sum(r => r.GoalMoney)} $ and {Rows[^1].GoalPoints} upgrade points from goals), {Rows[^1].Awards} awards (the last on day "
        + $"{Rows.FirstOrDefault(r => r.Awards == Rows[^1].Awards)?.Day.ToString() ?? "-"})"
        + (Fallbacks.Count > 0 ? $", {Fallbacks.Count} controls out of reach" : "");
}
