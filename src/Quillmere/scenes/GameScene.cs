using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>
/// The game scene: creates every object of the game, asks each screen to build its elements, then assigns the
/// references between them. Objects are created in the order their frame calls must run (the pointer tracker first,
/// the record window before the screens that wait for it); elements are built back to front.
/// </summary>
public static class GameScene
{
    public const int Index = 2;

    private static readonly string[] ComposedVlogs = { "BasicVlogs", "CookingVlogs", "FamilyVideos", "SportVideos", "Pranks" };

    public static void Build(Scene scene)
    {
        var engine = Engine.Current!;
        var root = scene.Root;

        // Until the menu exists, a store without a saved game starts a new one.
        if (engine.Store.GetInt(SaveKeys.GetSave) == 0) NewGame.Write(engine.Store, NewGame.DefaultName, 0, 0);

        LanguageSetup.CreateLanguages(engine);
        var ped = engine.Create<PointerTracker>("PED");
        var creators = engine.Create<YouTubersData>("YouTubersData");
        var downBox = engine.Create<DownBox>("DownBox");
        var upgradeWindow = engine.Create<UpgradeWindow>("UpgradeWindow");
        var upgradeVideo = engine.Create<UpgradeVideo>("UpgradeVideo");
        var upgradeOther = engine.Create<UpgradeOther>("UpgradeOther");
        var upgradeGame = engine.Create<UpgradeGame>("UpgradeGame");
        var saveGame = engine.Create<SaveGame>("SaveGame");
        var bed = engine.Create<Bed>("Bed");
        var home = engine.Create<HomeScreen>("HomeScreen");
        var recordWindow = engine.Create<RecordWindow>("RecordWindow");
        var chooser = engine.Create<RecordMovieWindow>("RecordMovieWindow");
        var slide = engine.Create<SelectVlogAnimation>("SelectVlogAnimation");
        var vlogs = ComposedVlogs.Select(n => engine.Create<ComposedVlog>(n)).ToArray();
        var recordTags = engine.Create<RecordTags>("RecordTags");
        var myMovies = engine.Create<MyMovies>("MyMovies");
        var comments = engine.Create<CommentsWindow>("CommentsWindow");
        var alert = engine.Create<AlertWindows>("AlertWindows");
        var studio = engine.Create<CreatorStudioVideo>("CreatorStudioVideo");
        var profile = engine.Create<ProfileWindow>("ProfileWindow");
        var center = engine.Create<NotificationCenter>("NotificationCenter");
        var likes = engine.Create<LikeMeYouTubers>("LikeMeYouTubers");
        var notification = engine.Create<Notification>(Notification.ObjectNameInScene);
        engine.Create<SaveNotice>("SaveNotice").Notification = notification;
        var translation = engine.Create<TlanslationGame>("TlanslationGame");
        var loadGame = engine.Create<LoadGame>("LoadGame"); // last: it loads when the scene starts, after the others' own starts

        PlayerData.Load(engine.Content).ApplyTo(downBox);
        NewGame.ApplyTo(downBox, upgradeWindow);

        // Back to front: home, status bar, the windows, the pop-up on top of everything.
        home.BuildLayout(root, creators.YTData[0].Avatar, "Kanał twórcy");
        downBox.BuildLayout(root);
        profile.BuildLayout(root, "Profil", "Filmy", "Powiadomienia");
        myMovies.BuildLayout(profile.VideosArea, ProfileWindow.AreaWidth, ProfileWindow.AreaHeight);
        center.BuildLayout(profile.HistoryArea, ProfileWindow.AreaWidth, ProfileWindow.AreaHeight);
        recordWindow.BuildLayout(root);
        chooser.BuildLayout(root, slide);
        foreach (var v in vlogs)
        {
            v.RecordMovieWindow = chooser; // a type screen registers its header with the chooser while it builds
            v.BuildLayout(chooser.ScreenLayer);
        }
        recordTags.RecordMovieWindow = chooser;
        recordTags.BuildLayout(chooser.ScreenLayer);
        studio.BuildLayout(root);
        comments.BuildLayout(root);
        alert.BuildLayout(root);
        bed.BuildLayout(root);
        upgradeWindow.BuildLayout(root, upgradeVideo, upgradeOther, upgradeGame);
        notification.BuildLayout(root);
        ped.Attach(root);

        home.DownBox = downBox;
        home.Record = recordWindow.OpenButton;
        home.Profile = profile.OpenButton;
        home.Sleep = bed.OpenButton;
        home.Upgrades = upgradeWindow.OpenButton;

        upgradeWindow.PED = ped;
        foreach (var tree in new UpgradeTree[] { upgradeVideo, upgradeOther, upgradeGame })
        {
            tree.Notification = notification;
            tree.NotificationCenter = center;
        }
        upgradeVideo.RecordTags = recordTags;
        upgradeVideo.YouTubersData = creators;

        bed.SaveGame = saveGame;
        bed.DownBox = downBox;
        bed.UpgradeVideo = upgradeVideo;
        bed.RecordTags = recordTags;

        saveGame.DownBox = downBox;
        saveGame.UpgradeWindow = upgradeWindow;
        saveGame.Bed = bed;
        saveGame.RecordMovieWindow = chooser;
        saveGame.UpgradeVideo = upgradeVideo;
        saveGame.UpgradeOther = upgradeOther;
        saveGame.UpgradeGame = upgradeGame;
        saveGame.BasicVlogs = vlogs[0];
        saveGame.CookingVlogs = vlogs[1];
        saveGame.FamilyVideos = vlogs[2];
        saveGame.SportVideos = vlogs[3];
        saveGame.Pranks = vlogs[4];
        saveGame.RecordTags = recordTags;

        loadGame.NotificationCenter = center;
        loadGame.RecordMovieWindow = chooser;
        loadGame.UpgradeWindow = upgradeWindow;
        loadGame.UpgradeVideo = upgradeVideo;
        loadGame.UpgradeOther = upgradeOther;
        loadGame.UpgradeGame = upgradeGame;
        loadGame.BasicVlogs = vlogs[0];
        loadGame.CookingVlogs = vlogs[1];
        loadGame.FamilyVideos = vlogs[2];
        loadGame.SportVideos = vlogs[3];
        loadGame.Pranks = vlogs[4];
        loadGame.RecordTags = recordTags;
        loadGame.MyMovies = myMovies;
        loadGame.DownBox = downBox;
        loadGame.Bed = bed;
        loadGame.TlanslationGame = translation;

        recordWindow.RecordMovieWindow = chooser;
        recordWindow.DownBox = downBox;
        recordWindow.UpgradeVideo = upgradeVideo;
        recordWindow.UpgradeGame = upgradeGame;
        recordWindow.UpgradeOther = upgradeOther;

        chooser.PED = ped;
        chooser.Notification = notification;
        chooser.UpgradeVideo = upgradeVideo;
        chooser.BasicVlogs = vlogs[0];
        chooser.CookingVlogs = vlogs[1];
        chooser.FamilyVideos = vlogs[2];
        chooser.SportVideos = vlogs[3];
        chooser.Pranks = vlogs[4];
        chooser.RecordTags = recordTags;
        recordTags.RecordWindow = recordWindow;
        recordTags.SelectVlogAnimation = slide;
        recordTags.CreatorStudioVideo = studio;
        recordTags.Notification = notification;
        recordTags.YouTubersData = creators;
        recordTags.NotificationCenter = center;
        foreach (var v in vlogs)
        {
            v.RecordWindow = recordWindow;
            v.SelectVlogAnimation = slide;
            v.CreatorStudioVideo = studio;
        }

        myMovies.SaveGame = saveGame;
        myMovies.AlertWindows = alert;
        myMovies.CommentsWindow = comments;
        comments.PED = ped;
        comments.MyMovies = myMovies;
        comments.AllList = myMovies.Content.Get("AllList");
        alert.MyMovies = myMovies;

        studio.Bed = bed;
        studio.Name = engine.Find<Name>("Name")!;
        studio.DownBox = downBox;
        studio.MyMovies = myMovies;
        studio.RecordWindow = recordWindow;
        studio.LikeMeYouTubers = likes;
        studio.GUIT[2] = downBox.GUIT[3];

        center.YouTubersData = creators;
        center.Notification = notification;
        center.SaveGame = saveGame;
        likes.NotificationCenter = center;
        likes.Notification = notification;
        likes.YouTubersData = creators;
        likes.DownBox = downBox;

        translation.Notification = notification;
        translation.RecordWindow = recordWindow;
        translation.RecordMovieWindow = chooser;
        translation.BasicVlogs = vlogs[0];
        translation.CookingVlogs = vlogs[1];
        translation.FamilyVideos = vlogs[2];
        translation.SportVideos = vlogs[3];
        translation.Pranks = vlogs[4];
        translation.RecordTags = recordTags;
        translation.CreatorStudioVideo = studio;
        translation.MyMovies = myMovies;
        translation.Bed = bed;
        translation.UpgradeWindow = upgradeWindow;
        translation.UpgradeVideo = upgradeVideo;
        translation.UpgradeOther = upgradeOther;
        translation.UpgradeGame = upgradeGame;
        translation.TlanslationTextUI.AddRange(home.Bindings());
        translation.TlanslationTextUI.AddRange(profile.Bindings());
        translation.enabled = true;
    }
}
