using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The video type chooser: every type on three swipeable pages, shown unlocked, locked or done today, and the
/// audience interest of every type. Choosing a type opens its screen, while the page slides away and paging stops.
/// </summary>
public sealed partial class RecordMovieWindow : PagedWindowScreen
{
    private static readonly Rgba Unlocked = Palette.Green;
    private static readonly Rgba LockedRed = Palette.Red;
    private static readonly Rgba DoneOrange = Palette.Orange;

    /// <summary>[0] unlocked, [1] locked, [2] recorded today, [3] recorded-count prefix, [4] basic vlog prefix, [5]..[10] default title stems.</summary>
    public List<string> TextLanguages = new();
    /// <summary>The language lines of <see cref="TextLanguages"/>, as data/formats.json names them.</summary>
    public int[] TextLines = Array.Empty<int>();
    /// <summary>Headers of the 12 type screens (type order without type 4); null where a screen is not built.</summary>
    public List<Element?> ContentVlog = Enumerable.Repeat<Element?>(null, 12).ToList();
    public SelectVlogAnimation SelectVlogAnimation = null!;
    public Notification Notification = null!;
    public UpgradeVideo UpgradeVideo = null!;

    /// <summary>The type screens by type index; null for screens not built. The scene shares this table.</summary>
    public TypeScreen?[] Screens = new TypeScreen?[TypeCount];
    public const int TypeCount = 13;

    public TypeScreen? BasicVlogs { get => Screens[0]; set => Screens[0] = value; }
    public TypeScreen? DailyVlogs { get => Screens[1]; set => Screens[1] = value; }
    public TypeScreen? QaA { get => Screens[2]; set => Screens[2] = value; }
    public TypeScreen? MySeriesVlogs { get => Screens[3]; set => Screens[3] = value; }
    public TypeScreen? Reviews { get => Screens[4]; set => Screens[4] = value; }
    public TypeScreen? CookingVlogs { get => Screens[5]; set => Screens[5] = value; }
    public TypeScreen? FamilyVideos { get => Screens[6]; set => Screens[6] = value; }
    public TypeScreen? SportVideos { get => Screens[7]; set => Screens[7] = value; }
    public TypeScreen? Pranks { get => Screens[8]; set => Screens[8] = value; }
    public TypeScreen? RecordTags { get => Screens[9]; set => Screens[9] = value; }
    public TypeScreen? RecordShow { get => Screens[10]; set => Screens[10] = value; }
    public TypeScreen? TalkShow { get => Screens[11]; set => Screens[11] = value; }
    public TypeScreen? CreateOwnTags { get => Screens[12]; set => Screens[12] = value; }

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

    /// <summary>The back key closes the window as the pager's back step does, also before it is fully open.</summary>
    protected override void AddBackLayers(List<BackLayer> into) => into.Add(BackLayer.Of(Window, () => animWindowOff = true));

    /// <summary>The type screen of a type index, or null.</summary>
    public TypeScreen? Screen(int type) => type >= 0 && type < Screens.Length ? Screens[type] : null;

    public override void Update() => PagedFrame();

    // Paging stops while a type screen is in front.
    protected override bool PagerRuns => !SelectVlogAnimation.animWindowOn;

    /// <summary>Jump to a page; ignored while a type screen is in front.</summary>
    public void MoveTo(int IdMenu)
    {
        if (SelectVlogAnimation.animWindowOn) return;
        Pager.MoveTo(IdMenu);
    }

    /// <summary>Posts the locked-type message.</summary>
    public void AlertBlocked() =>
        Notification.Refuse(0);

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
        SafeMarks.ShowDoneToday(entry.Button, text == 2);
    }
}
