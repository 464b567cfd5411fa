using Quillmere.Platform;

namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public static readonly string[] ComposedVlogNames = { "BasicVlogs", "CookingVlogs", "FamilyVideos", "SportVideos", "Pranks" };

    public RecordMovieWindow RecordMovieWindow = null!;
    public SelectVlogAnimation SelectVlogAnimation = null!;
    /// <summary>The five composed-title screens in the order of <see cref="ComposedVlogNames"/>.</summary>
    public ComposedVlog[] ComposedVlogs = null!;
    public RecordTags RecordTags = null!;
    public static readonly string[] TypedShowNames = { "DailyVlogs", "QaA", "RecordShow", "TalkShow", "CreateOwnTags" };
    /// <summary>The five typed-title shows in the order of <see cref="TypedShowNames"/>.</summary>
    public TypedTitleShow[] TypedShows = null!;
    public MySeriesVlogs MySeriesVlogs = null!;
    public ReviewsScreen Reviews = null!;
    /// <summary>Every type screen by type index, shared with the chooser; null for types without a screen.</summary>
    public TypeScreen?[] TypeScreens = new TypeScreen?[RecordMovieWindow.TypeCount];

    /// <summary>The type screens that are built, in type order.</summary>
    public IEnumerable<TypeScreen> BuiltTypeScreens => TypeScreens.Where(t => t != null)!;

    /// <summary>Enters a new type screen in the table at its type index.</summary>
    internal T Type<T>(T screen) where T : TypeScreen
    {
        TypeScreens[screen.TypeIndex] = screen;
        return screen;
    }
}

public static partial class GameScene
{
    private static void BuildTypeScreens(GameObjects o, Element root)
    {
        var chooser = o.RecordMovieWindow;
        chooser.BuildLayout(root, o.SelectVlogAnimation);
        chooser.Screens = o.TypeScreens;
        foreach (var screen in o.BuiltTypeScreens)
        {
            screen.RecordMovieWindow = chooser; // a type screen registers its header with the chooser while it builds
            screen.BuildLayout(chooser.ScreenLayer);
        }
    }

    private static void WireFormats(GameObjects o)
    {
        var chooser = o.RecordMovieWindow;
        chooser.PED = o.PED;
        chooser.Notification = o.Notification;
        chooser.UpgradeVideo = o.UpgradeVideo;
        foreach (var screen in o.BuiltTypeScreens)
        {
            screen.RecordWindow = o.RecordWindow;
            screen.SelectVlogAnimation = o.SelectVlogAnimation;
            screen.CreatorStudioVideo = o.CreatorStudioVideo;
        }
        foreach (var show in o.TypedShows) show.Notification = o.Notification;
        o.MySeriesVlogs.Notification = o.Notification;
        o.Reviews.Notification = o.Notification;
        o.Reviews.ListGame = o.ListGame;
        var tags = o.RecordTags;
        tags.Notification = o.Notification;
        tags.YouTubersData = o.YouTubersData;
        tags.NotificationCenter = o.NotificationCenter;
    }
}
