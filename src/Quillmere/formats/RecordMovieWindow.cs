using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The video type chooser: every type on three swipeable pages, shown unlocked, locked or done today, and the
/// audience interest of every type. Choosing a type opens its screen, while the page slides away and paging stops.
/// </summary>
public sealed partial class RecordMovieWindow : PagedWindowScreen
{
    private static readonly Rgba Unlocked = Rgba.FromBytes(61, 173, 109);
    private static readonly Rgba LockedRed = Rgba.FromBytes(214, 44, 93);
    private static readonly Rgba DoneOrange = Rgba.FromBytes(215, 154, 44);

    /// <summary>[0] unlocked, [1] locked, [2] recorded today, [3] recorded-count prefix, [4] basic vlog prefix, [5]..[10] default title stems.</summary>
    public List<string> TextLanguages = new();
    /// <summary>Headers of the 12 type screens (type order without type 4); null where a screen is not built.</summary>
    public List<Element?> ContentVlog = Enumerable.Repeat<Element?>(null, 12).ToList();
    public PointerTracker? PED;
    public SelectVlogAnimation SelectVlogAnimation = null!;
    public Notification Notification = null!;
    public UpgradeVideo UpgradeVideo = null!;

    public TypeScreen? BasicVlogs, DailyVlogs, QaA, MySeriesVlogs, CookingVlogs, FamilyVideos, SportVideos,
        RecordTags, CreateOwnTags, Pranks, RecordShow, TalkShow;

    /// <summary>The drag surface of the pages.</summary>
    public Element mask = null!;
    /// <summary>[0] the strip that carries the pages; [1] the page indicator.</summary>
    public List<Element> GUITra = new();
    /// <summary>Availability entries by type index.</summary>
    public List<CheckAvailability> CheckAvailability = new();
    /// <summary>Audience interest per type, 0 to 100; a new game starts every entry at 100.</summary>
    public List<float> InterestVlogs = Enumerable.Repeat(100f, 14).ToList();


    public RecordMovieWindow()
    {
        // The back key is read by the pager step, and only while no type screen is open.
        Window.Escape = EscapeRule.Never;
        Pager.CountsAsDrag = e => e != null && ReferenceEquals(e, mask);
        Pager.Back = () => animWindowOff = true;
    }

    /// <summary>The type screens by type index (none for type 4 and screens not built).</summary>
    public TypeScreen? Screen(int type) => type switch
    {
        0 => BasicVlogs, 1 => DailyVlogs, 2 => QaA, 3 => MySeriesVlogs, 5 => CookingVlogs, 6 => FamilyVideos,
        7 => SportVideos, 8 => Pranks, 9 => RecordTags, 10 => RecordShow, 11 => TalkShow, 12 => CreateOwnTags, _ => null,
    };

    public override void Update()
    {
        float dt = DeltaTime;
        if (animWindowOn)
        {
            if (!animWindowOff) Window.AnimWindowOn(dt);
            if (animWindowOn && animWindowOff) Window.AnimWindowOff(dt);
            if (animWindowOn && etap_AnimWindowOn == 2 && !SelectVlogAnimation.animWindowOn) PagerStep(dt);
        }
        Window.Optimization(false);
        if (GUIG.Count > 0 && GUIG[0] is { } veil) veil.HitTarget = animWindowOn;
    }

    private void PagerStep(float dt)
    {
        var pointer = Engine.Pointer;
        var p = Pager.PointerPoint(pointer, Engine.ScreenSize);
        var dragged = PED != null ? PED.PointerDrag : pointer.PointerDrag;
        Pager.Step(p, dragged, pointer.Held, Engine.EscapePressed, dt);
    }

    /// <summary>Jump to a page; ignored while a type screen is in front.</summary>
    public void MoveTo(int IdMenu)
    {
        if (SelectVlogAnimation.animWindowOn) return;
        Pager.MoveTo(IdMenu);
    }

    /// <summary>Posts the locked-type message.</summary>
    public void AlertBlocked() =>
        Notification.AddNotificationNow(5, null, 0, Notification.TitleList[0], Notification.DesList[0]);

    protected override void OnOpeningStarted() => RefreshAvailability();

    /// <summary>Every type screen still open closes with the chooser.</summary>
    protected override void OnClosingEnded()
    {
        for (int type = 0; type <= 12; type++)
            if (Screen(type) is { animWindowOn: true } s) s.animWindowOff = true;
    }

    /// <summary>Shows every type unlocked, locked or done today, by its upgrade and its screen's flags.</summary>
    public void RefreshAvailability()
    {
        for (int i = 0; i < CheckAvailability.Count; i++)
        {
            var entry = CheckAvailability[i];
            var upgrades = UpgradeVideo?.VideoUpgrade;
            bool unlocked = upgrades != null && entry.ID >= 0 && entry.ID < upgrades.Count && upgrades[entry.ID].Buy;
            if (unlocked) Show(entry, true, false, Unlocked, 0);
            else Show(entry, false, true, LockedRed, 1);
            if (Screen(i) is { DoneToday: true }) Show(entry, true, false, DoneOrange, 2);
        }
    }

    private void Show(CheckAvailability entry, bool interactive, bool cover, Rgba colour, int text)
    {
        if (entry.Button.Button != null) entry.Button.Button.Interactive = interactive;
        entry.Background.Active = cover;
        entry.Text.Color = colour;
        entry.Text.Text = TextLanguages[text];
    }
}
