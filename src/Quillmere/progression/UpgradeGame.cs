/*
 * Fills the game tree from the data file, places its icons and sells its upgrades for points. An
 * upgrade's id is its index both in data.Game and in Entries, and Last holds the id of the one
 * upgrade it depends on, so Fill must keep the file's order. BuyButton acts on the selected id and
 * then refreshes the tree.
 */
using Quillmere.Platform;

namespace Quillmere;

/// <summary>The game tree. Its root costs one point whatever its price; every other upgrade needs the one it names bought first.</summary>
public sealed partial class UpgradeGame
{
    /// <summary>The prerequisite's name.</summary>
    public Label? RequirementsText;

    protected override void Fill(UpgradeTrees data)
    {
        foreach (var d in data.Game)
            Entries.Add(new GameUpgradeData { Price = d.Price, Last = d.Last, Description = UpgradeTrees.Pick(d.Description) });
    }

    protected override IconPlace PlaceOf(UpgradeTrees data, int id)
    {
        var d = data.Game[id];
        return new IconPlace(d.Cell[0], d.Cell[1], d.Icon, d.Colour, null, id == 0 ? Array.Empty<int>() : new[] { d.Last });
    }

    protected override void Attach(GameUpgradeData entry, Image disc, Label caption, Label? badge) => entry.Icon = new List<Graphic> { disc };

    protected override void AssignRequirementTexts(IReadOnlyList<Label> texts) => RequirementsText = texts[0];

    protected override bool PrerequisiteMet(GameUpgradeData s) => s.Last < 0 || IsBought(s.Last);

    protected override string MissingRequirement() => TitleOf(Entries[Id_Selected].Last);

    protected override void ShowRequirements(int id) => ShowRequirement(RequirementsText, id == 0 ? -1 : Entries[id].Last);


    public override void BuyButton()
    {
        int id = Id_Selected;
        if (id < 0 || id >= Entries.Count) return;
        var s = Entries[id];
        if (id == 0) MarkBought(s, 1);
        else if (IsBought(s.Last)) MarkBought(s, s.Price);
        // A purchase spends points and can open other upgrades, so the whole tree is redrawn, not
        // only the bought icon.
        Refresh();
    }
}
