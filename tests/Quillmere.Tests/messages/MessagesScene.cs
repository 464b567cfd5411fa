using Quillmere.Platform;

namespace Quillmere.Tests.Messages;

/// <summary>
/// The real game scene with short names for the pop-up, the history, the creator table and reactions, the saver
/// and the status. The language table is loaded by the first frame, which <see cref="Started"/> runs.
/// </summary>
internal sealed class MessagesScene
{
    public readonly GameFixture Game;
    public readonly Headless H;
    public readonly ScriptedRandom Random;
    public readonly Notification Notification;
    public readonly NotificationCenter Center;
    public readonly YouTubersData Creators;
    public readonly SaveGame SaveGame;
    public readonly DownBox DownBox;
    public readonly LikeMeYouTubers Likes;

    /// <summary>Frames of 1/64 s: exact in binary, so timings can be asserted to the frame.</summary>
    public const float Frame = 1f / 64f;

    public MessagesScene(int language = 0, bool keepGreeting = false, params object[] draws)
    {
        Random = new ScriptedRandom(draws);
        Game = new GameFixture(language, random: Random, frameTime: Frame, frames: 0);
        H = Game.H;
        var o = Game.O;
        Notification = o.Notification;
        Center = o.NotificationCenter;
        Creators = o.YouTubersData;
        SaveGame = o.SaveGame;
        DownBox = o.DownBox;
        Likes = o.LikeMeYouTubers;
        if (!keepGreeting) Notification.NotificationList.Clear();
    }

    /// <summary>Runs the first frame, after which the language table is loaded.</summary>
    public MessagesScene Started()
    {
        H.Step();
        return this;
    }

    /// <summary>Opens the profile window on its history tab, where the history is seen.</summary>
    public MessagesScene ShowHistory()
    {
        var profile = Game.O.ProfileWindow;
        profile.OpenButton();
        H.StepUntil(() => profile.Window.IsFullyOpen);
        profile.MenuButton(ProfileWindow.HistoryMenu);
        H.StepUntil(() => !profile.animMenuOpen);
        return this;
    }

    public Element Panel => Notification.GUITra[Notification.Panel];
    public Element PopupRoot => Notification.GUITra[Notification.Root];
    public string ShownTitle => Notification.GUIT[Notification.TitleText].Text;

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
