using Quillmere.Platform;

namespace Quillmere;

/// <summary>An open goal: its table row, how far the player has come, the day it began and whether it is reached.</summary>
public sealed class OpenGoal
{
    public GoalEntry? Entry;
    public long Progress;
    public int StartDay;
    public bool Done;
}

/// <summary>
/// Three goals open at a time, one of each tier (today, this week, a long one), drawn from the goal table among
/// the rows the channel can do now. A goal pays its reward the moment it is reached; the next morning a reached
/// goal makes way for a new draw (the one just reached comes back only when nothing else fits), while a day goal
/// not reached, or a week goal whose week ran out, gives way to the next fitting row of the table. Draws come from
/// the game's random source, and only for a reached goal when more than one row fits, so a night with nothing
/// reached draws nothing.
/// </summary>
public sealed partial class Goals : Behaviour
{
    public DownBox DownBox = null!;
    public Bed Bed = null!;
    public UpgradeWindow UpgradeWindow = null!;
    public UpgradeOther UpgradeOther = null!;
    public UpgradeGame UpgradeGame = null!;
    public Notification Notification = null!;

    public GoalsData Data = new();
    /// <summary>[0] today, [1] this week, [2] the long goal.</summary>
    public readonly OpenGoal[] Open = { new(), new(), new() };
    /// <summary>Grows whenever what the goals show changes; the panels redraw on it.</summary>
    public int Version;
    /// <summary>Dollars the goals paid since the last morning, all of it in the day's opening balance.</summary>
    public int MoneyToday;
    /// <summary>Goals reached and upgrade points they paid since the scene started, for the simulator's account.</summary>
    public int ReachedCount, PointsPaid;

    private readonly List<GoalEntry> _candidates = new();

    public override void Awake() => Data = GoalsData.Load(Engine.Content);

    public override void Update()
    {
        if (DownBox == null) return;
        long subs = (long)DownBox.Subs;
        for (int t = 0; t < Open.Length; t++)
        {
            var g = Open[t];
            if (g.Entry is not { What: GoalKind.Subscribers } e || g.Done) continue;
            if (g.Progress != subs) { g.Progress = subs; Version++; }
            if (subs >= e.Target) Reach(t);
        }
        FollowTexts();
        ShowRows();
        // The key's badge shows while the keyboard was used last, as the home controls' badges do.
        bool hint = Engine.Events.KeyboardLast;
        if (KeyHint != null && KeyHint.Active != hint) KeyHint.Active = hint;
    }

    /// <summary>A paid production counts towards every open goal of its family.</summary>
    public void Published(VideoData v)
    {
        for (int t = 0; t < Open.Length; t++)
        {
            var g = Open[t];
            if (g.Entry is not { } e || g.Done) continue;
            long before = g.Progress;
            g.Progress = e.What switch
            {
                GoalKind.Videos when v.IdCategory <= 15 => g.Progress + 1,
                GoalKind.Episodes when v.IdCategory is >= 16 and < MyMovies.LiveCategory => g.Progress + 1,
                GoalKind.Streams when v.IdCategory == MyMovies.LiveCategory => g.Progress + 1,
                GoalKind.StreamViewers when v.IdCategory == MyMovies.LiveCategory => Math.Max(g.Progress, (long)v.Subs),
                GoalKind.VideoViews when v.IdCategory != MyMovies.LiveCategory => Math.Max(g.Progress, (long)v.Subs),
                _ => g.Progress,
            };
            if (g.Progress != before) Version++;
            if (g.Progress >= e.Target) Reach(t);
        }
    }

    /// <summary>Pays the reward at once: money joins the day's opening balance, so the night's account keeps it.</summary>
    private void Reach(int tier)
    {
        var g = Open[tier];
        var e = g.Entry!;
        g.Done = true;
        ReachedCount++;
        g.Progress = Math.Min(g.Progress, e.Target);
        if (e.Money > 0)
        {
            DownBox.AddMoney(e.Money);
            if (Bed != null) Bed.Balance = Dollars.Add(Bed.Balance, e.Money);
            MoneyToday = Dollars.Add(MoneyToday, e.Money);
            GameSound.Play(Sfx.Coin, 0.2f);
        }
        if (e.Points > 0 && UpgradeWindow != null)
        {
            UpgradeWindow.Point = Dollars.Add(UpgradeWindow.Point, e.Points);
            PointsPaid += e.Points;
        }
        Version++;
        Notification?.AddNotificationNow(GoalIcon, null, 1, Text(NotificationTitle), Describe(e) + "\n" + RewardText(e));
    }

    /// <summary>The morning: reached goals give way to new ones, a day goal and a spent week goal start over.</summary>
    public void Morning(int day)
    {
        MoneyToday = 0;
        for (int t = 0; t < Open.Length; t++)
        {
            var g = Open[t];
            // A goal the channel has outgrown (or can no longer do) makes way as a reached one does; a day goal
            // whose day or a week goal whose week is over gives way to the next fitting row, so no goal sticks.
            if (g.Entry == null || g.Done || !Fits(g.Entry)) { Draw(t, day, g.Entry); continue; }
            bool over = t == GoalsData.DayTier || (t == GoalsData.WeekTier && day - g.StartDay >= GoalsData.WeekDays);
            if (over) Rotate(t, day, g.Entry);
        }
        Version++;
    }

    /// <summary>A new game's goals and those of a save from before goals: the first fitting row of each tier, no draw.</summary>
    public void FirstGoals(int day)
    {
        for (int t = 0; t < Open.Length; t++)
        {
            Fitting(t, null);
            if (_candidates.Count > 0) Begin(Open[t], _candidates[0], day);
            else Open[t].Entry = null;
        }
        Version++;
    }

    private void Draw(int tier, int day, GoalEntry? previous)
    {
        Fitting(tier, previous);
        // The goal just reached comes back only when nothing else fits.
        if (_candidates.Count == 0 && previous != null) Fitting(tier, null);
        var g = Open[tier];
        if (_candidates.Count == 0) { g.Entry = null; g.Done = false; return; }
        int pick = _candidates.Count == 1 ? 0 : Engine.Random.Range(0, _candidates.Count);
        Begin(g, _candidates[pick], day);
    }

    /// <summary>The fitting row after <paramref name="current"/> in table order, round to the first: no draw.</summary>
    private void Rotate(int tier, int day, GoalEntry current)
    {
        Fitting(tier, null);
        int at = _candidates.IndexOf(current);
        Begin(Open[tier], _candidates[(at + 1) % _candidates.Count], day);
    }

    private void Begin(OpenGoal g, GoalEntry e, int day)
    {
        g.Entry = e;
        g.Done = false;
        g.StartDay = day;
        g.Progress = e.What == GoalKind.Subscribers ? (long)DownBox.Subs : 0;
    }

    /// <summary>The rows of a tier the channel can do now, in table order, leaving out <paramref name="except"/>.</summary>
    private void Fitting(int tier, GoalEntry? except)
    {
        _candidates.Clear();
        foreach (var e in Data.Goals)
        {
            if (e.Tier != tier || ReferenceEquals(e, except)) continue;
            if (Fits(e)) _candidates.Add(e);
        }
    }

    /// <summary>Whether the channel can take on the row now: its size in the row's range and the family unlocked.</summary>
    private bool Fits(GoalEntry e)
    {
        long subs = (long)DownBox.Subs;
        if (subs < e.FromSubs || (e.ToSubs > 0 && subs >= e.ToSubs)) return false;
        if (e.What == GoalKind.Subscribers && subs >= e.Target) return false;
        return Unlocked(e.Needs);
    }

    private bool Unlocked(string needs) => needs switch
    {
        "games" => UpgradeGame != null && UpgradeGame.GameUpgrade.Count > 0 && UpgradeGame.GameUpgrade[0].Buy,
        "live" => UpgradeOther != null && UpgradeOther.LiveUpgrade.Take(2).Any(u => u.Buy),
        _ => true,
    };
}
