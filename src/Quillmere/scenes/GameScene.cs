/*
 * Assembles the playable scene in three passes over one GameObjects record: Create fills its
 * fields, BuildLayouts makes the elements, and the Wire methods link the objects to each other.
 * The passes cannot be swapped, since layouts use the created objects and much of the wiring hands
 * on elements that only exist after layout. The record is stored as the scene's composition, which
 * is how Objects finds it again later. To add an object, give it a field, a place in the creation
 * order and, if it draws, a place in the layout order.
 */
using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>
/// The game scene. It creates every object in the order their frame calls must run (the pointer tracker first,
/// the record window before the screens that wait for it, the loader last), builds the elements back to front,
/// then each subsystem wires its own objects in its own file. The scene keeps no game rule.
/// </summary>
public static partial class GameScene
{
    public const int Index = 2;

    public static void Build(Scene scene)
    {
        var engine = Engine.Current!;

        var o = Create(engine);
        // Set before the layouts are built, so Objects already returns the record from this point
        // on.
        scene.Composition = o;
        BuildLayouts(o, scene.Root);
        WireCore(o);
        WireFrontend(o);
        WireProgression(o);
        // Collects the screens by walking the record's public fields, so an object kept outside
        // such a field is not offered to the saver or loader.
        WirePersistence(o);
        WireFormats(o);
        WireVideo(o);
        WireGames(o);
        WireLive(o);
        WireMessages(o);
        WireLocalisation(o);
    }

    /// <summary>The game scene's objects of a loaded scene, or null when another scene is loaded.</summary>
    public static GameObjects? Objects(Engine engine) => engine.Scene?.Composition as GameObjects;

    /// <summary>Every object, in frame-call order.</summary>
    private static GameObjects Create(Engine e)
    {
        var o = new GameObjects();
        // Comes first because the layouts look up translated text, and the Name object is searched
        // for at the end of this method.
        LanguageSetup.CreateLanguages(e);
        o.GameSound = GameSound.Create(e, MusicLoops.Game);
        o.PED = e.Create<PointerTracker>("PED");
        o.BackKey = e.Create<BackKey>("BackKey");
        o.YouTubersData = e.Create<YouTubersData>("YouTubersData");
        o.DownBox = e.Create<DownBox>("DownBox");
        o.UpgradeWindow = e.Create<UpgradeWindow>("UpgradeWindow");
        o.UpgradeVideo = e.Create<UpgradeVideo>("UpgradeVideo");
        o.UpgradeOther = e.Create<UpgradeOther>("UpgradeOther");
        o.UpgradeGame = e.Create<UpgradeGame>("UpgradeGame");
        o.SaveGame = e.Create<SaveGame>("SaveGame");
        o.Bed = e.Create<Bed>("Bed");
        o.HomeScreen = e.Create<HomeScreen>("HomeScreen");
        o.RecordWindow = e.Create<RecordWindow>("RecordWindow");
        o.RecordMovieWindow = e.Create<RecordMovieWindow>("RecordMovieWindow");
        o.SelectVlogAnimation = e.Create<SelectVlogAnimation>("SelectVlogAnimation");
        // Type enters each screen in TypeScreens at its TypeIndex as it is created, which is how
        // BuildTypeScreens and WireFormats find it. A type screen created without Type would get
        // neither layout nor the shared links. ToArray also forces the lazy Select to run here,
        // which keeps the creation order.
        o.ComposedVlogs = GameObjects.ComposedVlogNames.Select(n => o.Type(e.Create<ComposedVlog>(n))).ToArray();
        o.RecordTags = o.Type(e.Create<RecordTags>("RecordTags"));
        o.TypedShows = GameObjects.TypedShowNames.Select(n => o.Type(e.Create<TypedTitleShow>(n))).ToArray();
        o.MySeriesVlogs = o.Type(e.Create<MySeriesVlogs>("MySeriesVlogs"));
        o.Reviews = o.Type(e.Create<ReviewsScreen>("Reviews"));
        o.RecordGameWindow = e.Create<RecordGameWindow>("RecordGameWindow");
        o.ListGame = e.Create<ListGame>("ListGame");
        o.MyMovies = e.Create<MyMovies>("MyMovies");
        o.CommentsWindow = e.Create<CommentsWindow>("CommentsWindow");
        o.AlertWindows = e.Create<AlertWindows>("AlertWindows");
        o.CreatorStudioVideo = e.Create<CreatorStudioVideo>("CreatorStudioVideo");
        // The live objects take their place in the frame order here, after the record window and
        // before the profile window.
        CreateLive(o, e);
        o.ProfileWindow = e.Create<ProfileWindow>("ProfileWindow");
        o.Personalisation = e.Create<Personalisation>("Personalisation");
        o.ChannelStatistics = e.Create<ChannelStatistics>("ChannelStatistics");
        o.FirstDayGuide = e.Create<FirstDayGuide>("FirstDayGuide");
        o.StudioEquipment = e.Create<StudioEquipment>("StudioEquipment");
        o.NewThings = e.Create<NewThings>("NewThings");
        o.Goals = e.Create<Goals>("Goals");
        o.Milestones = e.Create<Milestones>("Milestones");
        o.NotificationCenter = e.Create<NotificationCenter>("NotificationCenter");
        o.LikeMeYouTubers = e.Create<LikeMeYouTubers>("LikeMeYouTubers");
        o.Notification = e.Create<Notification>(Notification.ObjectNameInScene);
        o.SaveNotice = e.Create<SaveNotice>("SaveNotice");
        o.TlanslationGame = e.Create<TlanslationGame>("TlanslationGame");
        o.FrameRateTest = e.Create<FrameRateTest>("FrameRateTest");
        o.ControllerHints = e.Create<ControllerHints>("ControllerHints");
        o.Toast = e.Create<Toast>(Toast.ObjectNameInScene);
        o.LoadGame = e.Create<LoadGame>("LoadGame"); // last: it loads when the scene starts, after the others' own starts
        // Found, not created, because it is kept across scenes. If it were missing, the field
        // would stay null and the chat and studio would be wired with null.
        o.Name = e.Find<Name>("Name")!;

        // Both calls write to the status bar, so their order decides which one has the last word:
        // player data first, then the new-game values, which also reach the upgrade window.
        PlayerData.Load(e.Content).ApplyTo(o.DownBox);
        NewGame.ApplyTo(o.DownBox, o.UpgradeWindow);
        return o;
    }

    /// <summary>Back to front: home, status bar, the windows, the pop-up on top of everything.</summary>
    private static void BuildLayouts(GameObjects o, Element root)
    {
        o.HomeScreen.BuildLayout(root, PersonalisationArt.Avatars()[0], LanguageLookup.Text(Lines.Home.Channel));
        o.DownBox.BuildLayout(root);
        o.ProfileWindow.BuildLayout(root);
        // The next four pages are built inside areas that the profile window's layout creates, so
        // they must follow it. They share its area width and height.
        o.MyMovies.BuildLayout(o.ProfileWindow.VideosArea, ProfileWindow.AreaWidth, ProfileWindow.AreaHeight);
        o.Personalisation.BuildLayout(o.ProfileWindow.PersonalisationArea, ProfileWindow.AreaWidth, ProfileWindow.AreaHeight);
        o.NotificationCenter.BuildLayout(o.ProfileWindow.HistoryArea, ProfileWindow.AreaWidth, ProfileWindow.AreaHeight);
        o.ChannelStatistics.BuildLayout(o.ProfileWindow.StatisticsArea, ProfileWindow.AreaWidth, ProfileWindow.AreaHeight);
        // Needs the home screen and the statistics page, since it adds panels to both.
        BuildGoals(o);
        o.RecordWindow.BuildLayout(root);
        BuildTypeScreens(o, root);
        BuildGameScreens(o, root);
        // Later siblings of the root lie in front of earlier ones, so moving a call in this method
        // changes what covers what.
        o.CreatorStudioVideo.BuildLayout(root);
        BuildLive(o, root);
        o.CommentsWindow.BuildLayout(root);
        o.AlertWindows.BuildLayout(root);
        o.Bed.BuildLayout(root);
        // Takes the three trees as well, so one window lays out the upgrades of each.
        o.UpgradeWindow.BuildLayout(root, o.UpgradeVideo, o.UpgradeOther, o.UpgradeGame);
        o.StudioEquipment.BuildLayout(root);
        // The guide points at three elements built above: the home screen's upgrades button, the
        // parent of the record window's video entry, and the icon of the first video upgrade. It
        // has to follow those layouts, and entry 0 of the video tree must exist and have its
        // Position set.
        o.FirstDayGuide.BuildLayout(o.HomeScreen.GUIB[HomeScreen.UpgradesControl], o.RecordWindow.Box[RecordWindow.VideoEntryBox].Parent!, o.UpgradeVideo.VideoUpgrade[0].Position!);
        o.Notification.BuildLayout(root);
        o.FrameRateTest.BuildLayout(root);
        o.ControllerHints.BuildLayout(root);
        o.Toast.BuildLayout(root);
        // Attached once the whole element tree stands under the root.
        o.PED.Attach(root);
    }
}
