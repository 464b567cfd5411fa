using Quillmere.Platform;

namespace Quillmere.Tests.Messages;

/// <summary>
/// A game scene with only the pop-up, the history, the creator table and reactions, the saver and the status,
/// wired as the game wires them. The language table is loaded by the first frame, so the fixture runs it.
/// </summary>
internal sealed class MessagesScene
{
    public readonly Headless H;
    public readonly ScriptedRandom Random;
    public Notification Notification = null!;
    public NotificationCenter Center = null!;
    public YouTubersData Creators = null!;
    public SaveGame SaveGame = null!;
    public DownBox DownBox = null!;
    public LikeMeYouTubers Likes = null!;

    /// <summary>Frames of 1/64 s: exact in binary, so timings can be asserted to the frame.</summary>
    public const float Frame = 1f / 64f;

    public MessagesScene(int language = 0, bool keepGreeting = false, params object[] draws)
    {
        Random = new ScriptedRandom(draws);
        var store = new MemorySettingsStore();
        store.SetInt("Language", language);
        H = new Headless(new EngineOptions { Store = store, Random = Random }, Frame);
        H.Engine.RegisterScene(2, scene =>
        {
            var e = H.Engine;
            LanguageSetup.CreateLanguages(e);
            Creators = e.Create<YouTubersData>("YouTubersData");
            DownBox = e.Create<DownBox>("DownBox");
            SaveGame = e.Create<SaveGame>("SaveGame");
            Center = e.Create<NotificationCenter>("NotificationCenter");
            Likes = e.Create<LikeMeYouTubers>("LikeMeYouTubers");
            Notification = e.Create<Notification>("GUIManager");

            var history = Ui.Node(scene.Root, "HistoryArea", 0, -40, 316, 470);
            Center.BuildLayout(history);
            Notification.BuildLayout(scene.Root);

            SaveGame.DownBox = DownBox;
            Center.YouTubersData = Creators;
            Center.Notification = Notification;
            Center.SaveGame = SaveGame;
            Likes.NotificationCenter = Center;
            Likes.Notification = Notification;
            Likes.YouTubersData = Creators;
            Likes.DownBox = DownBox;
            if (!keepGreeting) Notification.NotificationList.Clear();
        });
        H.Load(2);
    }

    /// <summary>Runs the first frame, after which the language table is loaded.</summary>
    public MessagesScene Started()
    {
        H.Step();
        return this;
    }

    public Element Panel => Notification.GUITra[0];
    public Element PopupRoot => Notification.GUITra[1];
    public string ShownTitle => Notification.GUIT[0].Text;

    /// <summary>Steps until nothing is queued or on display, noting each notification as it appears.</summary>
    public List<string> RunUntilIdle(int maxFrames = 20000)
    {
        var n = Notification;
        var shown = new List<string>();
        if (n.animWindowOn) shown.Add(ShownTitle);
        for (int i = 0; i < maxFrames; i++)
        {
            if (!n.animWindowOn && n.NotificationList.Count == 0) return shown;
            H.Step();
            // A display sets the flag with both machines at their first step, which lasts exactly that frame.
            if (n.animWindowOn && n.etap_AnimWindowOn == 0 && n.etap_AnimWindowOff == 0) shown.Add(ShownTitle);
        }
        throw new TimeoutException("The pop-up never went idle.");
    }
}
