using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The saver and the loader: both read the one record of the saved screens, under the names the design gives
/// their fields, so the scene assigns the screens once and the two can never see different ones.
/// </summary>
public abstract class SavedScreensOwner : Behaviour
{
    /// <summary>The saved screens, shared by the saver and the loader.</summary>
    public SavedScreens Screens = new();

    public DownBox DownBox { get => Screens.DownBox; set => Screens.DownBox = value; }
    public UpgradeWindow UpgradeWindow { get => Screens.UpgradeWindow; set => Screens.UpgradeWindow = value; }
    public Bed Bed { get => Screens.Bed; set => Screens.Bed = value; }
    public RecordMovieWindow RecordMovieWindow { get => Screens.RecordMovieWindow; set => Screens.RecordMovieWindow = value; }
    public UpgradeVideo UpgradeVideo { get => Screens.UpgradeVideo; set => Screens.UpgradeVideo = value; }
    public UpgradeOther UpgradeOther { get => Screens.UpgradeOther; set => Screens.UpgradeOther = value; }
    public UpgradeGame UpgradeGame { get => Screens.UpgradeGame; set => Screens.UpgradeGame = value; }
    public ComposedVlog BasicVlogs { get => Screens.BasicVlogs; set => Screens.BasicVlogs = value; }
    public ComposedVlog CookingVlogs { get => Screens.CookingVlogs; set => Screens.CookingVlogs = value; }
    public ComposedVlog FamilyVideos { get => Screens.FamilyVideos; set => Screens.FamilyVideos = value; }
    public ComposedVlog SportVideos { get => Screens.SportVideos; set => Screens.SportVideos = value; }
    public ComposedVlog Pranks { get => Screens.Pranks; set => Screens.Pranks = value; }
    public TypeScreen? DailyVlogs { get => Screens.DailyVlogs; set => Screens.DailyVlogs = value; }
    public TypeScreen? QaA { get => Screens.QaA; set => Screens.QaA = value; }
    public TypeScreen? RecordShow { get => Screens.RecordShow; set => Screens.RecordShow = value; }
    public TypeScreen? TalkShow { get => Screens.TalkShow; set => Screens.TalkShow = value; }
    public RecordTags? RecordTags { get => Screens.RecordTags; set => Screens.RecordTags = value; }
    public RecordLiveWindow RecordLiveWindow { get => Screens.RecordLiveWindow; set => Screens.RecordLiveWindow = value; }
    public LiveVlogs LiveVlogs { get => Screens.LiveVlogs; set => Screens.LiveVlogs = value; }
    public LiveGame LiveGame { get => Screens.LiveGame; set => Screens.LiveGame = value; }
    public MySeriesVlogs? MySeriesVlogs { get => Screens.MySeriesVlogs; set => Screens.MySeriesVlogs = value; }
    public RecordGameWindow? RecordGameWindow { get => Screens.RecordGameWindow; set => Screens.RecordGameWindow = value; }
    public ListGame? ListGame { get => Screens.ListGame; set => Screens.ListGame = value; }
    public MyMovies MyMovies { get => Screens.MyMovies; set => Screens.MyMovies = value; }
    public NotificationCenter NotificationCenter { get => Screens.NotificationCenter; set => Screens.NotificationCenter = value; }
    public Personalisation? Personalisation { get => Screens.Personalisation; set => Screens.Personalisation = value; }
    /// <summary>The game pass, which the loader runs before anything is rebuilt.</summary>
    public TlanslationGame? TlanslationGame { get => Screens.TlanslationGame; set => Screens.TlanslationGame = value; }
}
