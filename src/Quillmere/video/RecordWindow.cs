using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The record window: the hub from which every production starts. It offers a video, a game episode and a live
/// stream, each open or locked by the upgrades bought, and holds the publishing settings every production uses.
/// </summary>
public sealed partial class RecordWindow : WindowScreen
{
    public RecordMovieWindow RecordMovieWindow = null!;
    public UpgradeVideo UpgradeVideo = null!;
    public UpgradeOther UpgradeOther = null!;
    public UpgradeGame UpgradeGame = null!;
    /// <summary>The player status; recording screens reach it through this window.</summary>
    public DownBox DownBox = null!;
    /// <summary>[0] video, [1] locked video; [2] game, [3] locked game; [4] live, [5] locked live.</summary>
    public List<Element> Box = new();

    /// <summary>Length of the publication phase of every video and game episode, seconds.</summary>
    public int TimePublic;
    /// <summary>Money per new subscriber and bonus factor of the money formula; it only ever falls.</summary>
    public float CPM;
    /// <summary>The video figures: the money rate by the channel's size and the reach productions are drawn on.</summary>
    public VideoTuning Tuning { get; private set; } = null!;

    /// <summary>What the open game and live entries do; none leaves them inert until their screens exist.</summary>
    public Action? GameEntry, LiveEntry;

    public RecordWindow()
    {
        Window.EscapeAllowed = () => RecordMovieWindow == null || !RecordMovieWindow.animWindowOn;
    }

    public override void Awake() => LoadSettings();

    public override void Update()
    {
        // The lowest rate the channel has reached holds, even if subscribers fall again.
        if (DownBox != null) CPM = MathF.Min(CPM, Tuning.MoneyRate(DownBox.Subs));
        base.Update();
    }

    protected override void OnOpeningStarted()
    {
        ShowEntry(VideoEntryBox, Bought(UpgradeVideo?.VideoUpgrade, 0));
        ShowEntry(GameEntryBox, Bought(UpgradeGame?.GameUpgrade, 0));
        var live = UpgradeOther?.LiveUpgrade;
        ShowEntry(LiveEntryBox, Bought(live, 0) || Bought(live, 1));
    }

    private void ShowEntry(int open, bool unlocked)
    {
        if (Box.Count <= open + LockedOffset) return;
        Box[open].Active = unlocked;
        Box[open + LockedOffset].Active = !unlocked;
    }

    // Upgrade lists are data with every flag false until bought; a missing entry is not bought.
    private static bool Bought<T>(List<T>? list, int i) where T : UpgradeData => list != null && i < list.Count && list[i].Buy;

    /// <summary>The publication length and the starting rate are scene values, kept with the production's settings.</summary>
    private void LoadSettings()
    {
        var s = Tuning = VideoTuning.Of(Engine.Content);
        TimePublic = s.TimePublic;
        CPM = s.CPM;
    }
}
