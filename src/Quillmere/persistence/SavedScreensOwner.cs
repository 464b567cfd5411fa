using System.Reflection;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The saver and the loader: the screens whose state is saved at night and restored at the scene's start, under the
/// names the design gives their fields. These fields are the one list of saved screens: the scene fills them by
/// name from its own objects (<see cref="TakeScreens"/>), so the saver and the loader always hold the same screens.
/// </summary>
public abstract class SavedScreensOwner : Behaviour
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
    /// <summary>The review screen: its count is saved; which games were reviewed is saved with the catalogue.</summary>
    public ReviewsScreen? Reviews;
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
    /// <summary>The studio's tiers of equipment and practice levels.</summary>
    public StudioEquipment? StudioEquipment;
    /// <summary>The open goals and the awards won; a scene without them neither saves nor restores them.</summary>
    public Goals? Goals;
    public Milestones? Milestones;
    /// <summary>The game pass, run by the loader before anything is rebuilt.</summary>
    public TlanslationGame? TlanslationGame;

    private static readonly FieldInfo[] ScreenFields =
        typeof(SavedScreensOwner).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    /// <summary>Sets every saved-screen field to the scene object of the same name; a field with no such object keeps its value.</summary>
    public void TakeScreens(IEnumerable<Behaviour> sceneObjects)
    {
        var byName = new Dictionary<string, Behaviour>();
        foreach (var b in sceneObjects) byName.TryAdd(b.ObjectName, b);
        foreach (var f in ScreenFields)
            if (byName.TryGetValue(f.Name, out var b) && f.FieldType.IsInstanceOfType(b)) f.SetValue(this, b);
    }
}
