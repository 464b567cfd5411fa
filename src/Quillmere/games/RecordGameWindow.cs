using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The slot window: the three game-series slots, each free (a control that opens the catalogue) or holding a
/// series (next episode, last episode). Slots 1 and 2 show a lock until their game upgrades are bought.
/// </summary>
public sealed partial class RecordGameWindow : WindowScreen
{
    public const int SlotCount = 3;
    /// <summary>The game upgrade that unlocks each slot.</summary>
    public static readonly int[] SlotUnlocks = { 0, 3, 10 };
    /// <summary>The pop-up of a locked control: title and description 0.</summary>
    public const int LockedNotice = 0;

    /// <summary>The slots 0, 1, 2.</summary>
    public List<ListSlots> ListSlots = new() { new(), new(), new() };
    /// <summary>Per slot s: [3s] the free slot's controls, [3s + 1] next episode, [3s + 2] last episode.</summary>
    public List<Element> GUIButtonSlot = new();
    /// <summary>Lock panels: [0] slot 1 unlocked, [1] slot 1 locked, [2] slot 2 unlocked, [3] slot 2 locked.</summary>
    public List<Element> GUIT = new();
    /// <summary>[0] the first word of a game video title, [1] the text of a free slot.</summary>
    public List<string> TextLanguages = new() { "", "" };

    public UpgradeGame UpgradeGame = null!;
    public ListGame ListGame = null!;
    public Notification Notification = null!;
    /// <summary>The dialog that may stand over this window; the back key leaves this window to it.</summary>
    public AlertWindows? AlertWindows;

    public RecordGameWindow()
    {
        // The back key closes the topmost window only: not this one while the catalogue or the dialog is over it.
        Window.EscapeAllowed = () => (ListGame == null || !ListGame.animWindowOn) && (AlertWindows == null || !AlertWindows.animWindowOn);
    }

    public override void Update()
    {
        if (GUIR.Count < 4) return;
        base.Update();
    }

    protected override void OwnFrame()
    {
        if (animWindowOn) ShowInterest();
    }

    protected override void OnOpeningStarted()
    {
        RefreshSlots();
        ShowLocks();
        for (int s = 0; s < SlotCount; s++)
            if (TitleOf(s) is { } title) title.Text = SlotTitle(s);
    }

    /// <summary>Each slot's controls by its state: the free slot's, or the occupied slot's two.</summary>
    public void RefreshSlots()
    {
        if (GUIButtonSlot.Count < SlotParts * SlotCount) return;
        for (int s = 0; s < SlotCount; s++)
        {
            bool free = ListSlots[s].IdCategory == global::Quillmere.ListSlots.Free;
            GUIButtonSlot[SlotParts * s + SlotFree].Active = free;
            GUIButtonSlot[SlotParts * s + SlotNext].Active = !free;
            GUIButtonSlot[SlotParts * s + SlotLast].Active = !free;
        }
    }

    private void ShowLocks()
    {
        if (GUIT.Count <= ThirdSlotLock) return;
        bool second = Bought(SlotUnlocks[1]), third = Bought(SlotUnlocks[2]);
        GUIT[SecondSlotBody].Active = second;
        GUIT[SecondSlotLock].Active = !second;
        GUIT[ThirdSlotBody].Active = third;
        GUIT[ThirdSlotLock].Active = !third;
    }

    private bool Bought(int n) => UpgradeGame != null && n < UpgradeGame.GameUpgrade.Count && UpgradeGame.GameUpgrade[n].Buy;

    /// <summary>The slot's series as the next episode will be titled, or the free slot's text.</summary>
    public string SlotTitle(int s)
    {
        var slot = ListSlots[s];
        int c = slot.IdCategory - ListGame.FirstGameCategory;
        if (c >= 0 && c < ListGame.CategoryCount && ListGame != null)
        {
            var list = ListGame.Category(c);
            if (slot.IdGame >= 0 && slot.IdGame < list.Count) return TitleReturn(list, slot.IdGame);
        }
        return TextLanguages[1];
    }

    /// <summary>The title the next episode of that game will get.</summary>
    public string TitleReturn(List<ListGamePositins> ListGame, int IdGame) =>
        Quillmere.ListGame.EpisodeTitle(TextLanguages[0], ListGame[IdGame].Title, ListGame[IdGame].recorded + 1);

    /// <summary>The text "Title" under the parent of the slot's free controls.</summary>
    private Label? TitleOf(int s) =>
        GUIButtonSlot.Count > SlotParts * s ? GUIButtonSlot[SlotParts * s + SlotFree].Parent?.Find("Title")?.Label : null;

    /// <summary>A control that is still locked: pop-up 0.</summary>
    public void AlertBlocked() => Notification?.Refuse(LockedNotice);
}
