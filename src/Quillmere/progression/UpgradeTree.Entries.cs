using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>A tree over its own kind of entry: the list, the selection steps and the refresh they share.</summary>
public abstract partial class UpgradeTree<T> : UpgradeTree where T : UpgradeData
{
    protected readonly List<T> Entries = new();
    /// <summary>The names under the icons, by upgrade; filled from the titles when the tree refreshes.</summary>
    protected readonly List<Label?> Captions = new();

    public override int Count => Entries.Count;
    public override bool IsBought(int id) => id >= 0 && id < Entries.Count && Entries[id].Buy;
    protected override string TitleOf(int id) => Entries[id].Title;

    /// <summary>The upgrades from the data file, so that every reader finds its entry from the start.</summary>
    public override void Awake() => EnsureEntries();

    /// <summary>Fills the list from the data file unless it already holds entries.</summary>
    public void EnsureEntries()
    {
        if (Entries.Count > 0 || Engine == null) return;
        Fill(UpgradeTrees.Load(Engine.Content));
    }

    protected abstract void Fill(UpgradeTrees data);

    /// <summary>Whether the selected upgrade's prerequisites allow it, by the table of its tree.</summary>
    protected abstract bool PrerequisiteMet(T s);
    /// <summary>Fills the prerequisite texts of upgrade <paramref name="id"/>.</summary>
    protected abstract void ShowRequirements(int id);
    /// <summary>The parts of each icon that show its state, by upgrade; filled when the page is built.</summary>
    protected readonly List<NodeLook> Looks = new();

    public override void Select(int ID)
    {
        if (ID < 0 || ID >= Entries.Count) return;
        if (UpgradeWindow != null) UpgradeWindow.InMenuSelect = TreeNumber;
        Id_Selected = ID;
        HasSelection = true;
        PositionButton = Entries[ID].Position?.LocalPosition ?? Vector3.Zero;
        if (SelectorObject is { Alpha: 0, Owner: { } selector })
            selector.LocalPosition = new Vector3(PositionButton.X, PositionButton.Y, selector.LocalPosition.Z);
        TakeSelection();
        ShowSelected();
    }

    public override void ShowSelected()
    {
        if (Id_Selected < 0 || Id_Selected >= Entries.Count) return;
        var s = Entries[Id_Selected];
        if (TitleText != null) TitleText.Text = s.Title;
        if (PointsRequiredText != null) PointsRequiredText.Text = PriceLine(s.Price);
        if (DescriptionText != null) DescriptionText.Text = s.Description ?? "";
        ShowRequirements(Id_Selected);
        ShowRequirementCaptions();
        RefreshBuyControl();
    }

    private string PriceLine(int price)
    {
        var prefix = UpgradeWindow != null && UpgradeWindow.TextLanguages.Count > 0 ? UpgradeWindow.TextLanguages[0] : "";
        return prefix + " " + price;
    }

    /// <summary>
    /// Names every icon and shows its state: bought ones keep their colour and show a tick, ones that can be bought now
    /// are in full colour, the rest (a prerequisite or points missing) are muted, so what is owned never looks disabled.
    /// </summary>
    public override void Refresh()
    {
        for (int i = 0; i < Entries.Count; i++)
        {
            var e = Entries[i];
            var caption = i < Captions.Count ? Captions[i] : null;
            if (caption != null) caption.Text = e.Title;
            if (i < Looks.Count) Looks[i].Show(e.Buy ? NodeState.Bought : PrerequisiteMet(e) && Points >= e.Price ? NodeState.Open : NodeState.OutOfReach);
            // With the colour-safe marks a bought upgrade carries their check instead of the plain tick.
            if (e.Position != null) SafeMarks.Show(e.Position, e.Buy && SafeMarks.On, SafeMarks.Bought, -17, 17, 18);
        }
        RefreshBuyControl();
    }

    /// <summary>The buy control for the selected upgrade.</summary>
    protected void RefreshBuyControl()
    {
        if (Id_Selected < 0 || Id_Selected >= Entries.Count) return;
        var s = Entries[Id_Selected];
        ShowBuyControl(s.Buy, Points >= s.Price, PrerequisiteMet(s), s.Price - Points);
    }

    /// <summary>Marks an upgrade bought for a number of points.</summary>
    protected void MarkBought(T entry, int points)
    {
        entry.Buy = true;
        TakePoints(points);
    }
}
