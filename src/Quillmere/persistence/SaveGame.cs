using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Writes the saved game at the end of each day. During the day it collects the records that the night will
/// write: the videos published and the history entries made since the last save. Saving is also the start of
/// the new day: interest recovers, the daily flags clear and energy refills in the same steps.
/// </summary>
public sealed partial class SaveGame : SavedScreensOwner
{
    /// <summary>Videos published today, written once at the night's save.</summary>
    public List<VideoSave> ListSaveVideo = new();
    /// <summary>History entries made today, written once at the night's save.</summary>
    public List<NotificationSave> ListSaveNotification = new();

    /// <summary>
    /// The night's steps in the order they run. The order is part of the saved game's meaning: the random draws
    /// of the interest steps come in this order, and the tag granted before the save reaches both the history
    /// and the tag list. A screen that joins the game puts its step at its place here; the steps still to come
    /// are none: every screen of the design has its step. The day's releases come last, after the
    /// catalogue's keys are written: a released game has none until its first night.
    /// </summary>
    public IReadOnlyList<(string Name, Action Run)> Steps => _steps ??= new (string, Action)[]
    {
        (nameof(SaveOtherValue), SaveOtherValue),
        (nameof(SaveVideo), SaveVideo),
        (nameof(SaveNotification), SaveNotification),
        (nameof(SaveUpgrade), SaveUpgrade),
        (nameof(SaveBasicVlogs), SaveBasicVlogs),
        (nameof(SaveDailyVlogs), SaveDailyVlogs),
        (nameof(SaveQaAVlogs), SaveQaAVlogs),
        (nameof(SaveMySeriesVlogs), SaveMySeriesVlogs),
        (nameof(SaveCookingVlogsVlogs), SaveCookingVlogsVlogs),
        (nameof(SaveFamilyVideosVlogs), SaveFamilyVideosVlogs),
        (nameof(SaveSportVideosVlogs), SaveSportVideosVlogs),
        (nameof(SavePranksVlogs), SavePranksVlogs),
        (nameof(SaveRecordTag), SaveRecordTag),
        (nameof(SaveReviews), SaveReviews),
        (nameof(SaveRecordShow), SaveRecordShow),
        (nameof(SaveTalkShow), SaveTalkShow),
        (nameof(SaveRecordGameWindow), SaveRecordGameWindow),
        (nameof(SaveLiveVlogs), SaveLiveVlogs),
        (nameof(SaveLiveGames), SaveLiveGames),
        (nameof(SaveListGame), SaveListGame),
        (nameof(SaveInterestLive), SaveInterestLive),
        (nameof(SaveInterestMovie), SaveInterestMovie),
        (nameof(SaveDownBox), SaveDownBox),
        (nameof(SaveStudio), SaveStudio),
        (nameof(SaveStatistics), SaveStatistics),
        (nameof(ReleaseGames), ReleaseGames),
        (nameof(SaveGoals), SaveGoals),
        (nameof(SaveMilestones), SaveMilestones),
    };
    private (string, Action)[]? _steps;

    /// <summary>
    /// Stores the whole game and starts the new day. It must run within one frame: the store commits a frame's
    /// writes together, so a game stopped during the night comes back at one night or the other, never between.
    /// </summary>
    public void SaveAll()
    {
        foreach (var (_, run) in Steps) run();
        TakeMorning();
        // Committed at this frame's end even while an earlier save is failing, then backed up.
        Engine.Saving.NightWritten();
    }
}

/// <summary>A history entry waiting to be saved: a plain entry fills the first four, a creator reaction the last four.</summary>
public sealed class NotificationSave
{
    public int IDIcon, IDColor, IDTitle, IDDes, IdYouTuber, Subs, LIke;
    /// <summary>A plain entry's sender, the creator's index + 1 (a new tag's); 0 for none, as in saves from before it was kept.</summary>
    public int Sender;
}

/// <summary>A video published today, waiting to be saved.</summary>
public sealed class VideoSave
{
    public int ID, IDCategory, IDColor;
    public string Title = "";
    public float View, Money;
    public List<ComentData>? Coments;
    /// <summary>Likes and dislikes.</summary>
    public (float Up, float Down) Likes;
    public bool live;
}
