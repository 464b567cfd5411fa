namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public SaveGame SaveGame = null!;
    public LoadGame LoadGame = null!;
    /// <summary>The saved screens, one record read by both the saver and the loader.</summary>
    public SavedScreens Saved = null!;
}

public static partial class GameScene
{
    private static void WirePersistence(GameObjects o)
    {
        var s = o.Saved = new SavedScreens
        {
            DownBox = o.DownBox,
            UpgradeWindow = o.UpgradeWindow,
            Bed = o.Bed,
            RecordMovieWindow = o.RecordMovieWindow,
            UpgradeVideo = o.UpgradeVideo,
            UpgradeOther = o.UpgradeOther,
            UpgradeGame = o.UpgradeGame,
            BasicVlogs = o.ComposedVlogs[0],
            CookingVlogs = o.ComposedVlogs[1],
            FamilyVideos = o.ComposedVlogs[2],
            SportVideos = o.ComposedVlogs[3],
            Pranks = o.ComposedVlogs[4],
            RecordTags = o.RecordTags,
            RecordLiveWindow = o.RecordLiveWindow,
            LiveVlogs = o.LiveVlogs,
            LiveGame = o.LiveGame,
            DailyVlogs = o.TypedShows[0],
            QaA = o.TypedShows[1],
            RecordShow = o.TypedShows[2],
            TalkShow = o.TypedShows[3],
            MySeriesVlogs = o.MySeriesVlogs,
            RecordGameWindow = o.RecordGameWindow,
            ListGame = o.ListGame,
            MyMovies = o.MyMovies,
            NotificationCenter = o.NotificationCenter,
            TlanslationGame = o.TlanslationGame,
            Personalisation = o.Personalisation,
            ChannelStatistics = o.ChannelStatistics,
        };
        o.SaveGame.Screens = s;
        o.LoadGame.Screens = s;
    }
}
