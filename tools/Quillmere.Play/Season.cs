using System.Globalization;
using System.Text;

namespace Quillmere.Play;

/// <summary>
/// A season of play by the scripted player: the step it runs at and its book, one CSV row per day.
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

    /// <summary>
    /// One row per day; the last column, the day's game clock, depends on the step (eased slides settle sooner at
    /// a finer one), so a comparison of the books between steps leaves it out.
    /// </summary>
    public static string Csv(IEnumerable<SeasonDay> rows, bool clock = true)
    {
        var sb = new StringBuilder("day,money,level,points,subscribers,views,videos,income_videos,income_games,income_live,donations,tax,shop,games_bought,living_cost,upgrades,games,new,"
            + "production_clock,value_video,value_game,value_live,interest_video,interest_game,interest_live,goals_reached,goal_money,awards,open_goals" + (clock ? ",clock\n" : "\n"));
        foreach (var r in rows)
        {
            var cells = new List<object>
            {
                r.Day, r.Money, r.Level, r.Points, r.Subscribers, r.Views, r.Videos, r.IncomeVideos, r.IncomeGames, r.IncomeLive,
                r.Donations, r.Tax, r.Shop, r.GamesBought, r.LivingCost, r.Upgrades, r.Games, r.NewUnlocks, r.ProductionClock,
                Cell(r.ValuePerEnergy(Family.Video)), Cell(r.ValuePerEnergy(Family.Game)), Cell(r.ValuePerEnergy(Family.Live)),
                Cell(r.Interest(Family.Video)), Cell(r.Interest(Family.Game)), Cell(r.Interest(Family.Live)),
                r.GoalsReached, r.GoalMoney, r.Awards, r.OpenGoals,
            };
            if (clock) cells.Add(MathF.Round(r.Clock, 1));
            sb.AppendLine(string.Join(",", cells.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))));
        }
        return sb.ToString();
    }

    /// <summary>An empty cell for a family not recorded that day.</summary>
    private static object Cell(float v) => float.IsNaN(v) ? "" : MathF.Round(v, 2);
}
