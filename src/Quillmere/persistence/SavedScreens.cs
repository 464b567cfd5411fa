namespace Quillmere;

/// <summary>
/// The screens whose state is saved at night and restored at the scene's start. The scene fills it once and hands
/// the same record to the saver and the loader, so both always see the same screens.
/// </summary>
public sealed class SavedScreens
{
    public DownBox DownBox = null!;
    public UpgradeWindow UpgradeWindow = null!;
    public Bed Bed = null!;
    public RecordMovieWindow RecordMovieWindow = null!;
    public UpgradeVideo UpgradeVideo = null!;
    public UpgradeOther UpgradeOther = null!;
    public UpgradeGame UpgradeGame = null!;
    public ComposedVlog BasicVlogs = null!, CookingVlogs = null!, FamilyVideos = null!, SportVideos = null!, Pranks = null!;
    /// <summary>Type screens that may not be part of the scene; one left unassigned is neither saved nor restored.</summary>
    public TypeScreen? DailyVlogs, QaA, RecordShow, TalkShow;
    public RecordTags? RecordTags;
    public RecordLiveWindow RecordLiveWindow = null!;
    public LiveVlogs LiveVlogs = null!;
    public LiveGame LiveGame = null!;
    public MySeriesVlogs? MySeriesVlogs;
    public RecordGameWindow? RecordGameWindow;
    public ListGame? ListGame;
    /// <summary>The loader rebuilds the video list and the history into these.</summary>
    public MyMovies MyMovies = null!;
    public NotificationCenter NotificationCenter = null!;
    /// <summary>The chosen pictures and bought flags; written at once by the screen itself, restored by the loader.</summary>
    public Personalisation? Personalisation;
    /// <summary>The channel's daily history and the factors of its videos.</summary>
    public ChannelStatistics? ChannelStatistics;
    /// <summary>The game pass, run by the loader before anything is rebuilt.</summary>
    public TlanslationGame? TlanslationGame;
}
