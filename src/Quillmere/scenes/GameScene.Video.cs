/*
 * Holds the recording, video list, comments and studio objects and wires them together. WireVideo
 * runs after the layout pass because it also passes on elements that the layouts create, such as
 * the comment list's parent and the status bar's name text. The list of movies and the record
 * window are shared by reference, so the screens work on the same instances.
 */
namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public YouTubersData YouTubersData = null!;
    public RecordWindow RecordWindow = null!;
    public MyMovies MyMovies = null!;
    public CommentsWindow CommentsWindow = null!;
    public CreatorStudioVideo CreatorStudioVideo = null!;
    public LikeMeYouTubers LikeMeYouTubers = null!;
}

public static partial class GameScene
{
    private static void WireVideo(GameObjects o)
    {
        var record = o.RecordWindow;
        record.RecordMovieWindow = o.RecordMovieWindow;
        record.DownBox = o.DownBox;
        record.UpgradeVideo = o.UpgradeVideo;
        record.UpgradeGame = o.UpgradeGame;
        record.UpgradeOther = o.UpgradeOther;

        var movies = o.MyMovies;
        movies.SaveGame = o.SaveGame;
        movies.AlertWindows = o.AlertWindows;
        movies.CommentsWindow = o.CommentsWindow;
        var comments = o.CommentsWindow;
        comments.PED = o.PED;
        comments.MyMovies = movies;
        // The lookup is by the element name "AllList" under the movies' content; renaming that
        // element breaks the link.
        comments.AllList = movies.Content.Get("AllList");

        var studio = o.CreatorStudioVideo;
        studio.Bed = o.Bed;
        studio.Name = o.Name;
        studio.DownBox = o.DownBox;
        studio.MyMovies = movies;
        studio.RecordWindow = record;
        studio.LikeMeYouTubers = o.LikeMeYouTubers;
        studio.ChannelStatistics = o.ChannelStatistics;
        // Puts the status bar's own name element into the studio's slot, so the studio reads the
        // channel name from the text on show and needs no copy. The slot must already exist in
        // GUIT.
        studio.GUIT[CreatorStudioVideo.ChannelSource] = o.DownBox.GUIT[DownBox.NameText];

        var likes = o.LikeMeYouTubers;
        likes.NotificationCenter = o.NotificationCenter;
        likes.Notification = o.Notification;
        likes.YouTubersData = o.YouTubersData;
        likes.DownBox = o.DownBox;
    }
}
