using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>
/// The game scene: creates every object of the game, asks each screen to build its elements, then assigns the
/// references between them. Elements are built back to front: the home screen, the status bar, the windows, the pop-up.
/// </summary>
public static class GameScene
{
    public const int Index = 2;

    public static void Build(Scene scene)
    {
        var engine = Engine.Current!;
        var root = scene.Root;

        LanguageSetup.CreateLanguages(engine);
        var ped = engine.Create<PointerTracker>("PED");
        var creators = engine.Create<YouTubersData>("YouTubersData");
        var downBox = engine.Create<DownBox>("DownBox");
        var upgradeWindow = engine.Create<UpgradeWindow>("UpgradeWindow");
        var saveGame = engine.Create<SaveGame>("SaveGame");
        var bed = engine.Create<Bed>("Bed");
        var home = engine.Create<HomeScreen>("HomeScreen");
        var profile = engine.Create<ProfileWindow>("ProfileWindow");
        var center = engine.Create<NotificationCenter>("NotificationCenter");
        var likes = engine.Create<LikeMeYouTubers>("LikeMeYouTubers");
        var notification = engine.Create<Notification>(Notification.ObjectNameInScene);
        var translation = engine.Create<TlanslationGame>("TlanslationGame");

        PlayerData.Load(engine.Content).ApplyTo(downBox);
        NewGame.ApplyTo(downBox, upgradeWindow);

        var avatar = creators.YTData[0].Avatar;
        home.BuildLayout(root, avatar, "Kanał twórcy");
        downBox.BuildLayout(root);
        profile.BuildLayout(root, "Profil");
        center.BuildLayout(profile.HistoryArea);
        notification.BuildLayout(root);
        ped.Attach(root);

        home.DownBox = downBox;
        home.Profile = profile.OpenButton;
        saveGame.DownBox = downBox;
        saveGame.UpgradeWindow = upgradeWindow;
        center.YouTubersData = creators;
        center.Notification = notification;
        center.SaveGame = saveGame;
        likes.NotificationCenter = center;
        likes.Notification = notification;
        likes.YouTubersData = creators;
        likes.DownBox = downBox;
        translation.Notification = notification;
        translation.enabled = true;
    }
}
