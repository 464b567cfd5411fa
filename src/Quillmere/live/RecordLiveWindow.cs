using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The live chooser: a live vlog and a live game stream, each unlocked by a live upgrade and streamed at most once
/// a day. It holds the audience interest of the two live kinds. Choosing a kind opens its screen in front while
/// the chooser's column slides away.
/// </summary>
public sealed partial class RecordLiveWindow : WindowScreen
{
    public const int KindCount = 2, LiveVlogKind = 0, LiveGameKind = 1;
    public const int HeadingLine = 331;

    private static readonly Rgba Unlocked = Palette.Green;
    private static readonly Rgba LockedRed = Palette.Red;
    private static readonly Rgba DoneOrange = Palette.Orange;

    public LiveVlogs LiveVlogs = null!;
    public LiveGame LiveGame = null!;
    /// <summary>[0] available, [1] locked, [2] streamed today, [3] count prefix, [4] not read, [5] the live vlog's title stem.</summary>
    public List<string> TextLanguages = Enumerable.Repeat("", 6).ToList();
    /// <summary>Availability entries by live kind.</summary>
    public List<CheckAvailability> CheckAvailability = new();
    public UpgradeOther UpgradeOther = null!;
    public SelectLiveAnimation SelectLiveAnimation = null!;
    public Notification Notification = null!;
    /// <summary>Audience interest of the live vlog and the live game, 0 to 100.</summary>
    public List<float> InterestVlogs = Enumerable.Repeat(100f, KindCount).ToList();

    /// <summary>The heading over the chooser and both kind screens.</summary>
    public Label Heading = null!;

    public RecordLiveWindow()
    {
        // The back key is read in the frame work: it leaves an open kind screen first, then the chooser.
        Window.Escape = EscapeRule.Never;
    }

    /// <summary>The kind screens by live kind.</summary>
    public IEnumerable<LiveKindScreen> Kinds => new LiveKindScreen[] { LiveVlogs, LiveGame };

    /// <summary>Posts the locked-kind message.</summary>
    public void AlertBlocked() =>
        Notification.Refuse(0);

    protected override void OnOpeningStarted()
    {
        Heading.Text = TlanslationGame.T("", HeadingLine);
        RefreshAvailability();
    }

    /// <summary>The chooser itself; an open kind screen over it is a layer of its own.</summary>
    protected override void AddBackLayers(List<BackLayer> into) => into.Add(BackLayer.Of(Window, () =>
    {
        if (!SelectLiveAnimation.animWindowOn) animWindowOff = true;
    }));

    protected override void OwnFrame()
    {
        if (!BackPressed || !animWindowOn || animWindowOff) return;
        var open = Kinds.FirstOrDefault(k => k.animWindowOn);
        if (open != null) open.CloseVlog();
        else if (!SelectLiveAnimation.animWindowOn) animWindowOff = true;
    }

    /// <summary>Every kind screen still open closes with the chooser.</summary>
    protected override void OnClosingEnded()
    {
        foreach (var kind in Kinds)
            if (kind.animWindowOn) kind.animWindowOff = true;
    }

    /// <summary>Shows each kind unlocked or locked by its live upgrade, and streamed today in orange (still pressable).</summary>
    public void RefreshAvailability()
    {
        var upgrades = UpgradeOther.LiveUpgrade;
        for (int i = 0; i < CheckAvailability.Count; i++)
        {
            var entry = CheckAvailability[i];
            bool unlocked = entry.ID >= 0 && entry.ID < upgrades.Count && upgrades[entry.ID].Buy;
            if (unlocked) Show(entry, true, false, Unlocked, 0);
            else Show(entry, false, true, LockedRed, 1);
        }
        if (LiveVlogs.RecordedThisDay && CheckAvailability.Count > LiveVlogKind) Show(CheckAvailability[LiveVlogKind], true, false, DoneOrange, 2);
        if (LiveGame.RecordedThisDay && CheckAvailability.Count > LiveGameKind) Show(CheckAvailability[LiveGameKind], true, false, DoneOrange, 2);
    }

    private void Show(CheckAvailability entry, bool interactive, bool cover, Rgba colour, int text)
    {
        if (entry.Button.Button != null) entry.Button.Button.Interactive = interactive;
        entry.Background.Active = cover;
        entry.Text.Color = colour;
        entry.Text.Text = TextLanguages[text];
        SafeMarks.ShowDoneToday(entry.Button, text == 2);
    }
}
