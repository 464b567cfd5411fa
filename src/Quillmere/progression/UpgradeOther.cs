using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The live tree. Its two roots cost five points each whatever their price; every other upgrade has a list of
/// prerequisites, any one of which bought first suffices.
/// </summary>
public sealed partial class UpgradeOther
{
    /// <summary>The prerequisites' names, one text per prerequisite in order.</summary>
    public List<Label> RequirementsText = new();

    public const int RootPrice = 5;

    protected override void Fill(UpgradeTrees data)
    {
        foreach (var d in data.Live)
            Entries.Add(new LiveUpgradeData { Price = d.Price, Last = d.Last.ToList(), Description = UpgradeTrees.Pick(d.Description) });
    }

    protected override IconPlace PlaceOf(UpgradeTrees data, int id)
    {
        var d = data.Live[id];
        return new IconPlace(d.Cell[0], d.Cell[1], d.Icon, d.Colour, d.Badge, d.Last);
    }

    protected override void Attach(LiveUpgradeData entry, Image disc, Label caption, Label? badge)
    {
        entry.Icon = new List<Graphic> { disc };
        entry.IconText = badge == null ? new List<Label> { caption } : new List<Label> { caption, badge };
    }

    protected override int RequirementRows => 2;

    protected override void AssignRequirementTexts(IReadOnlyList<Label> texts) => RequirementsText = texts.ToList();

    /// <summary>
    /// No prerequisites, or only negative ones among the first two, need nothing; otherwise the first or the
    /// second must be bought.
    /// </summary>
    protected override bool PrerequisiteMet(LiveUpgradeData s)
    {
        var last = s.Last;
        if (last.Count == 0) return true;
        if (last.Count == 1) return last[0] < 0 || IsBought(last[0]);
        if (last[0] < 0 && last[1] < 0) return true;
        return IsBought(last[0]) || IsBought(last[1]);
    }

    /// <summary>Any one of the first two prerequisites suffices, so both are named.</summary>
    protected override string MissingRequirement()
    {
        var names = Entries[Id_Selected].Last.Take(2).Where(k => k >= 0 && k < Entries.Count).Select(TitleOf);
        return string.Join(" " + UpgradeWindow.OrWord + " ", names);
    }

    protected override void ShowRequirements(int id)
    {
        foreach (var t in RequirementsText) t.Text = "";
        if (id < 2) return;
        var last = Entries[id].Last;
        for (int k = 0; k < last.Count && k < RequirementsText.Count; k++) ShowRequirement(RequirementsText[k], last[k]);
    }


    public override void BuyButton()
    {
        int id = Id_Selected;
        if (id < 0 || id >= Entries.Count) return;
        var s = Entries[id];
        if (id is 0 or 1) MarkBought(s, RootPrice);
        else
            foreach (var k in s.Last)
                if (IsBought(k))
                {
                    MarkBought(s, s.Price);
                    break;
                }
        Refresh();
    }
}
