using Quillmere.Platform;
using K = Quillmere.SaveKeys;

namespace Quillmere;

/// <summary>
/// The channel's subscriber milestones (1 000, 10 000 … in the goal table's data): passing one earns its award,
/// announced by a pop-up with its own sound, kept on the shelf of the home room, in the profile and as a mark on the
/// subscriber chart.
/// </summary>
public sealed partial class Milestones : Behaviour
{
    public DownBox DownBox = null!;
    public Bed Bed = null!;
    public Notification Notification = null!;
    /// <summary>The goals hold the shared language lines.</summary>
    public Goals Goals = null!;

    public GoalsData Data = new();
    /// <summary>The day each milestone was reached, −1 while it is not.</summary>
    public int[] DayReached = Array.Empty<int>();
    /// <summary>Grows whenever an award is won or restored; the shelf and the profile redraw on it.</summary>
    public int Version;

    public const int FirstAwardName = 34, AwardsTitle = 31, AwardTitle = 32, AwardText = 33, WonOnDay = 39, AtSubs = 40;

    public override void Awake()
    {
        Data = GoalsData.Load(Engine.Content);
        DayReached = Enumerable.Repeat(-1, Data.Milestones.Count).ToArray();
    }

    public int Count => DayReached.Length;
    public long Threshold(int i) => Data.Milestones[i].Subs;
    public bool Reached(int i) => i >= 0 && i < DayReached.Length && DayReached[i] >= 0;

    public override void Update()
    {
        if (DownBox == null) return;
        for (int i = 0; i < DayReached.Length; i++)
        {
            if (DayReached[i] >= 0) continue;
            if (DownBox.Subs < Threshold(i)) break;
            Win(i, announce: true);
        }
        FollowTexts();
        ShowAwards();
    }

    private void Win(int i, bool announce)
    {
        DayReached[i] = Bed?.day ?? 0;
        Version++;
        if (!announce) return;
        GameSound.Play(Sfx.Award);
        string text = Goals.Text(AwardText).Replace("%1", Goals.Number(Threshold(i)));
        Notification?.AddNotificationNow(0, AwardArt.Award(i), 2, Goals.Text(AwardTitle), AwardName(i) + "\n" + text);
    }

    public string AwardName(int i) => Goals.Text(FirstAwardName + Math.Min(i, 4));

    private string? _seenFirst;

    private void FollowTexts()
    {
        if (Goals == null || ReferenceEquals(_seenFirst, Goals.Texts[FirstAwardName])) return;
        _seenFirst = Goals.Texts[FirstAwardName];
        Version++;
    }

    public void Save(ISettingsStore store)
    {
        for (int i = 0; i < DayReached.Length; i++) store.SetInt(K.Milestone(i), DayReached[i] + 1);
    }

    /// <summary>The saved awards; a channel from before awards gets those it has passed, quietly, on the day it is loaded.</summary>
    public void Load(ISettingsStore store)
    {
        int today = Bed?.day ?? 0;
        for (int i = 0; i < DayReached.Length; i++)
        {
            int d = store.GetInt(K.Milestone(i)) - 1;
            DayReached[i] = d >= 0 ? Math.Min(d, today) : -1;
            if (DayReached[i] < 0 && DownBox != null && DownBox.Subs >= Threshold(i)) DayReached[i] = today;
        }
        Version++;
    }
}
