using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Tells a new player where to start and when they grow: a badge with the count on the home screen's upgrades
/// control while points wait, a line in the record window naming the first upgrade and a ring on that upgrade while
/// nothing is bought yet, and in the morning after a night that raised the level a pop-up saying what it brought.
/// </summary>
public sealed partial class FirstDayGuide : Behaviour
{
    /// <summary>The pop-up's star icon and its green colour.</summary>
    public const int LevelUpIcon = 9, LevelUpColour = 1;
    private const float RingPulse = 4f, RingGrowth = 0.08f;

    public DownBox DownBox = null!;
    public UpgradeWindow UpgradeWindow = null!;
    public Bed Bed = null!;
    public Notification Notification = null!;

    private int _shownPoints = -1;
    private bool _anyBought;
    private bool _nightSeen;
    private int _levelAtMorning = -1;
    private float _time;

    /// <summary>Whether any upgrade of the three trees is bought; once one is, the start-here hints are gone for good.</summary>
    public bool AnyBought => _anyBought || (_anyBought = FindAnyBought());

    // Asked every frame until an upgrade is bought, so the trees are read without making a list of them.
    private bool FindAnyBought() =>
        AnyIn(UpgradeWindow.UpgradeVideo) || AnyIn(UpgradeWindow.UpgradeOther) || AnyIn(UpgradeWindow.UpgradeGame);

    private static bool AnyIn(UpgradeTree? tree)
    {
        if (tree == null) return false;
        for (int i = 0; i < tree.Count; i++) if (tree.IsBought(i)) return true;
        return false;
    }

    public override void Update()
    {
        if (_badge == null) return;
        ShowPoints();
        bool guide = !AnyBought;
        if (_recordHint!.Active != guide) _recordHint.Active = guide;
        if (guide && _recordHint.ActiveInHierarchy) NameFirstUpgrade();
        if (_ring!.Active != guide) _ring.Active = guide;
        if (guide && UpgradeWindow.animWindowOn) Pulse();
        MorningLevel();
    }

    private void ShowPoints()
    {
        int points = UpgradeWindow.Point;
        if (points == _shownPoints) return;
        _shownPoints = points;
        _badge!.Active = points > 0;
        _badgeText!.Text = points > 99 ? "99+" : points.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private string? _hintFor;

    private void NameFirstUpgrade()
    {
        var first = UpgradeWindow.UpgradeVideo?.VideoUpgrade is { Count: > 0 } v ? v[0].Title : "";
        var line = LanguageLookup.Text(Lines.FirstMinutes.RecordHint);
        if (ReferenceEquals(line, _hintFor) && _recordHintText!.Text.Contains(first)) return;
        _hintFor = line;
        _recordHintText!.Text = line.Replace("#1", first);
    }

    private void Pulse()
    {
        _time += DeltaTime;
        float s = 1 + RingGrowth * MathF.Sin(_time * RingPulse);
        _ring!.Scale = new System.Numerics.Vector2(s, s);
    }

    /// <summary>After the wake-up, a level higher than the last morning's is announced with the points it brought.</summary>
    private void MorningLevel()
    {
        if (_levelAtMorning < 0) _levelAtMorning = DownBox.Level;
        if (Bed.animWindowOn) { _nightSeen = true; return; }
        if (!_nightSeen) return;
        _nightSeen = false;
        int gained = DownBox.Level - _levelAtMorning;
        _levelAtMorning = DownBox.Level;
        if (gained <= 0) return;
        string level = DownBox.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string points = gained.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Notification.AddNotificationNow(LevelUpIcon, null, LevelUpColour,
            LanguageLookup.Text(Lines.FirstMinutes.LevelUpTitle).Replace("#1", level), LanguageLookup.Text(Lines.FirstMinutes.LevelUp).Replace("#1", points));
    }
}
