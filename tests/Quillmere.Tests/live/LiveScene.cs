using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Live;

/// <summary>
/// The real game scene with short names for the live screens, a rested player and every draw scripted. Helpers
/// open the chooser from the record window and a kind screen from its card, as a player does.
/// </summary>
internal sealed class LiveScene
{
    public const float Frame = 1f / 64f;
    public readonly GameFixture Game;
    public Headless H => Game.H;
    public ScriptedRandom R => Game.Scripted;
    public GameObjects O => Game.O;
    public RecordWindow Record => O.RecordWindow;
    public RecordLiveWindow Chooser => O.RecordLiveWindow;
    public LiveVlogs Vlog => O.LiveVlogs;
    public LiveGame LiveGame => O.LiveGame;
    public LiveStudioVideo Studio => O.LiveStudioVideo;
    public LiveStudioChat Chat => O.LiveStudioChat;
    public DownBox DownBox => O.DownBox;
    public Bed Bed => O.Bed;
    public Notification Notification => O.Notification;

    public LiveScene(int language = 1, params int[] liveUpgrades)
    {
        Game = new GameFixture(language: language, frameTime: Frame);
        O.Notification.NotificationList.Clear();
        Buy(liveUpgrades);
        DownBox.NowRealyEnergy = 20;
        DownBox.NowEnergy = 20;
    }

    public LiveScene Buy(params int[] liveUpgrades)
    {
        foreach (int i in liveUpgrades) O.UpgradeOther.LiveUpgrade[i].Buy = true;
        return this;
    }

    /// <summary>The pop-up posted last, or none.</summary>
    public NotificationData? LastPosted => Notification.NotificationList.LastOrDefault();

    /// <summary>Opens the record window and, from its live entry, the live chooser.</summary>
    public LiveScene OpenChooser()
    {
        H.Tap("Home/Controls/Record").StepUntil(() => Record.Window.IsFullyOpen, 900);
        H.Tap(Record.Box[4]).StepUntil(() => Chooser.Window.IsFullyOpen, 900);
        return this;
    }

    /// <summary>Taps a kind's card and waits until its screen is in use.</summary>
    public LiveScene OpenKind(int kind)
    {
        var screen = kind == 0 ? (LiveKindScreen)Vlog : LiveGame;
        H.Tap(Chooser.CheckAvailability[kind].Button).StepUntil(() => screen.etap_AnimWindowOn == 3, 900);
        return this;
    }

    /// <summary>The draws of a live vlog's start: its length, then the interest drop.</summary>
    public LiveScene StartVlog(int length = 45, int drop = 20)
    {
        R.Enqueue(length, drop);
        H.Tap(Vlog.RecordButton);
        return this;
    }

    /// <summary>
    /// The draws of a stream's generation, in order, for a stream without a poor draw. <paramref name="curve"/>
    /// is n, j, the n + 1 viewer draws but the peak's, the first time and the n times after it.
    /// </summary>
    public static object[] Generation(int k = 5, float r1 = 0.4f, float r2 = 0.2f, int m = 2, float r3 = 0.01f, float r4 = 0.4f,
        int c = 1, float p = 0, float q = 0, float r5 = 0.25f, float exp = 5, float r6 = 0.2f, object[]? curve = null, int timeDot = 14)
    {
        var draws = new List<object> { k, r1, r2, m, r3, r4, c, p, q, r5, exp, r6 };
        draws.AddRange(curve ?? new object[] { 4, 2, 0f, 0f, 0f, 0f, 3, 10f, 20f, 30f, 40f });
        draws.Add(timeDot);
        return draws.ToArray();
    }
}
