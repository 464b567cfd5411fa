using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// What the three upgrade trees share: selecting an icon shows the upgrade's texts and sends the tree's selector
/// there, the buy control shows whether the selected upgrade can be bought, and bought icons are greyed.
/// </summary>
public abstract partial class UpgradeTree : Behaviour
{
    public static readonly Rgba SelectorShown = Rgba.FromBytes(71, 176, 117, 255);
    public static readonly Rgba SelectorHidden = Rgba.FromBytes(71, 176, 117, 0);
    /// <summary>The grey a colour is mixed with for an upgrade not yet within reach.</summary>
    public static readonly Rgba MutedGrey = Rgba.FromBytes(206, 204, 216);
    public static readonly Rgba RequirementBought = Rgba.FromBytes(0, 115, 182, 255);
    public static readonly Rgba RequirementMissing = Rgba.FromBytes(214, 44, 93, 255);
    public const float SelectorSpeed = 14f;

    /// <summary>Owner of the points, the last selected tree, the texts and the other trees' selectors.</summary>
    public UpgradeWindow UpgradeWindow = null!;
    public NotificationCenter NotificationCenter = null!;
    public Notification Notification = null!;
    /// <summary>The buy control, the not-available marker and the already-bought marker, by the named indexes below; the upgrade window's layout fills it.</summary>
    public List<Element> GUITra = new();
    public const int BuyControl = 0, NotAvailableMark = 1, BoughtMark = 2;
    /// <summary>The selector frame; hidden while its alpha is 0.</summary>
    public Graphic? SelectorObject;
    public int Id_Selected;
    /// <summary>Where the selector is heading.</summary>
    public Vector3 PositionButton;
    public Label? PointsRequiredText, DescriptionText, TitleText;
    /// <summary>This tree's sheet of the details panel, shown while the tree holds the selection.</summary>
    public Element? Details;

    /// <summary>The tree's number, as the window's <c>InMenuSelect</c>: video 0, live 1, game 2.</summary>
    public abstract int TreeNumber { get; }
    public abstract int Count { get; }
    public abstract bool IsBought(int id);

    /// <summary>Selects upgrade <paramref name="ID"/>: its texts, the selector, the buy control.</summary>
    public abstract void Select(int ID);
    /// <summary>Buys the selected upgrade (the buy control is shown only when that is allowed).</summary>
    public abstract void BuyButton();
    /// <summary>Shows each icon's state (bought, within reach, out of reach) and the buy control's state.</summary>
    public abstract void Refresh();
    /// <summary>Shows the selected upgrade's texts again, after the translation pass changed them.</summary>
    public abstract void ShowSelected();

    /// <summary>The selector glides to its target while it is shown and the window is open.</summary>
    public override void Update()
    {
        if (SelectorObject is not { } s || s.Alpha == 0 || s.Owner is not { } e) return;
        if (UpgradeWindow == null || !UpgradeWindow.animWindowOn) return;
        var p = e.LocalPosition;
        float k = SelectorSpeed * MotionTime;
        e.LocalPosition = new Vector3(p.X - (p.X - PositionButton.X) * k, p.Y - (p.Y - PositionButton.Y) * k, p.Z);
    }

    /// <summary>Points available, none without a window.</summary>
    protected int Points => UpgradeWindow?.Point ?? 0;

    protected void TakePoints(int points)
    {
        if (UpgradeWindow == null) return;
        UpgradeWindow.Point -= points;
        UpgradeWindow.RefreshTrees();
    }

    /// <summary>
    /// The buy control: only the bought marker for a bought upgrade, otherwise the control when the player has the
    /// points and the prerequisite, the not-available marker when not. The control is shared by the three trees, so
    /// only the tree that holds the selection sets it: a tree refreshed in the background must not offer its own
    /// upgrade under the details of another tree's.
    /// </summary>
    protected void ShowBuyControl(bool bought, bool affordable, bool prerequisiteMet, int pointsShort)
    {
        if (UpgradeWindow != null && UpgradeWindow.InMenuSelect != TreeNumber) return;
        bool buy = !bought && affordable && prerequisiteMet;
        SetActive(BuyControl, buy);
        SetActive(NotAvailableMark, !bought && !buy);
        SetActive(BoughtMark, bought);
        // The marker names what is missing: the upgrade to buy first, else the points still needed.
        if (bought || buy) return;
        UpgradeWindow?.ShowLack(!prerequisiteMet
            ? LanguageLookup.Text(Lines.FirstMinutes.BuyFirst).Replace("#1", MissingRequirement())
            : LanguageLookup.Text(Lines.FirstMinutes.PointsShort).Replace("#1", pointsShort.ToString()));
    }

    /// <summary>The name of what must be bought before the selected upgrade.</summary>
    protected abstract string MissingRequirement();

    /// <summary>Whether this tree's selection is one the player made (or the first the window opens on).</summary>
    public bool HasSelection;

    /// <summary>Hides this tree's selector and details sheet: the page on screen holds no selection.</summary>
    public void Conceal()
    {
        if (SelectorObject != null) SelectorObject.Color = SelectorHidden;
        if (Details != null) Details.Active = false;
    }

    private void SetActive(int i, bool on)
    {
        if (i < GUITra.Count) GUITra[i].Active = on;
    }

    /// <summary>Shows this tree's selector and details sheet and hides those of the other trees.</summary>
    protected void TakeSelection()
    {
        UpgradeWindow?.SelectionTaken();
        if (SelectorObject != null) SelectorObject.Color = SelectorShown;
        if (Details != null) Details.Active = true;
        if (UpgradeWindow == null) return;
        foreach (var other in UpgradeWindow.Trees)
        {
            if (other == null || ReferenceEquals(other, this)) continue;
            if (other.SelectorObject != null) other.SelectorObject.Color = SelectorHidden;
            if (other.Details != null && !ReferenceEquals(other.Details, Details)) other.Details.Active = false;
        }
    }

    /// <summary>A prerequisite line: the upgrade's title, blue when it is bought and red when not; empty for none.</summary>
    protected void ShowRequirement(Label? text, int last)
    {
        if (text == null) return;
        if (last < 0 || last >= Count)
        {
            text.Text = "";
            return;
        }
        bool bought = IsBought(last);
        // Blue or red says bought or not; the colour-safe marks say it in words too.
        text.Text = SafeMarks.On ? TitleOf(last) + " – " + LanguageLookup.Text(bought ? Lines.Access.Bought : Lines.Access.Missing) : TitleOf(last);
        text.Color = bought ? RequirementBought : RequirementMissing;
    }

    protected abstract string TitleOf(int id);

    /// <summary>Builds the tree on its page's scroll content and its sheet in the details panel.</summary>
    internal abstract void BuildPage(Element content, Element details, UpgradeTexts texts);
}

/// <summary>What an upgrade's icon says: bought, can be bought now, or not yet (a prerequisite or points missing).</summary>
public enum NodeState { Bought, Open, OutOfReach }

/// <summary>An upgrade icon's disc (with its own colour), its bought tick and its caption.</summary>
public sealed record NodeLook(Image Disc, Rgba Colour, Element Owned, Label Caption)
{
    private static readonly Rgba CaptionInk = Rgba.FromBytes(60, 56, 78), CaptionSoft = Rgba.FromBytes(140, 136, 156);

    public void Show(NodeState state)
    {
        var disc = state == NodeState.OutOfReach ? Rgba.Lerp(Colour, UpgradeTree.MutedGrey, 0.6f) : Colour;
        if (Disc.Color != disc) Disc.Color = disc;
        Owned.Active = state == NodeState.Bought && !SafeMarks.On;
        var ink = state == NodeState.OutOfReach ? CaptionSoft : CaptionInk;
        if (Caption.Color != ink) Caption.Color = ink;
    }
}
