/*
 * Gives the language object references to the screens it works with and collects the text bindings
 * those screens offer. WireLocalisation is the last wiring step of the scene build, so the layouts
 * and the other links are already in place when it reads them. It finishes by enabling the object.
 */
namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public TlanslationGame TlanslationGame = null!;
    /// <summary>The commenter names, kept across scenes with the language table.</summary>
    public Name Name = null!;
}

public static partial class GameScene
{
    private static void WireLocalisation(GameObjects o)
    {
        // The five composed screens are assigned by position below, so they depend on the order of
        // ComposedVlogNames; reordering that array would silently swap screens.
        var t = o.TlanslationGame;
        t.Notification = o.Notification;
        t.RecordWindow = o.RecordWindow;
        t.RecordMovieWindow = o.RecordMovieWindow;
        (t.BasicVlogs, t.CookingVlogs, t.FamilyVideos, t.SportVideos, t.Pranks) =
            (o.ComposedVlogs[0], o.ComposedVlogs[1], o.ComposedVlogs[2], o.ComposedVlogs[3], o.ComposedVlogs[4]);
        t.RecordTags = o.RecordTags;
        t.MySeriesVlogs = o.MySeriesVlogs;
        t.CreatorStudioVideo = o.CreatorStudioVideo;
        t.MyMovies = o.MyMovies;
        t.Bed = o.Bed;
        t.UpgradeWindow = o.UpgradeWindow;
        t.UpgradeVideo = o.UpgradeVideo;
        t.UpgradeOther = o.UpgradeOther;
        t.UpgradeGame = o.UpgradeGame;
        t.Personalisation = o.Personalisation;
        t.ProfileWindow = o.ProfileWindow;
        t.ChannelStatistics = o.ChannelStatistics;
        t.Goals = o.Goals;
        t.RecordGameWindow = o.RecordGameWindow;
        t.ListGame = o.ListGame;
        // Bindings are gathered once and appended to one list. A screen with translatable text of
        // this kind has to be added here, or its bindings never reach the list.
        t.TlanslationTextUI.AddRange(o.HomeScreen.Bindings());
        t.TlanslationTextUI.AddRange(o.ControllerHints.Bindings());
        t.TlanslationTextUI.AddRange(o.ProfileWindow.Bindings());
        foreach (var show in o.TypedShows) t.TlanslationTextUI.AddRange(show.Bindings());
        t.TlanslationTextUI.AddRange(o.MySeriesVlogs.Bindings());
        t.TlanslationTextUI.AddRange(o.Reviews.Bindings());
        t.TlanslationTextUI.AddRange(o.RecordGameWindow.Bindings());
        t.TlanslationTextUI.AddRange(o.ListGame.Bindings());
        // Kept last, so the object is switched on only with its references and bindings complete.
        t.enabled = true;
    }
}
