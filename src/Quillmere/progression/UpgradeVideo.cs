using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The video tree. Its root costs one point whatever its price; every other upgrade needs the one it names bought
/// first. Buying upgrade 1 (tag videos) brings the first tag title at once.
/// </summary>
public sealed partial class UpgradeVideo
{
    /// <summary>The tag screen, whose generator brings a tag title when tag videos are bought.</summary>
    public RecordTags? RecordTags;
    public YouTubersData YouTubersData = null!;
    /// <summary>The prerequisite's name.</summary>
    public Label? RequirementsText;

    /// <summary>The upgrade that unlocks tag videos and tag titles.</summary>
    public const int TagsUpgrade = 1;

    /// <summary>The window first opens on the root.</summary>
    public override void Start() => Select(0);

    protected override void Fill(UpgradeTrees data)
    {
        foreach (var d in data.Video)
            Entries.Add(new VideoUpgradeData { Price = d.Price, Last = d.Last, Description = UpgradeTrees.Pick(d.Description) });
    }

    protected override IconPlace PlaceOf(UpgradeTrees data, int id)
    {
        var d = data.Video[id];
        return new IconPlace(d.Cell[0], d.Cell[1], d.Icon, d.Colour, null, id == 0 ? Array.Empty<int>() : new[] { d.Last });
    }

    protected override void Attach(VideoUpgradeData entry, Image disc, Label caption, Label? badge) => entry.Icon = disc;

    protected override void AssignRequirementTexts(IReadOnlyList<Label> texts) => RequirementsText = texts[0];

    protected override bool PrerequisiteMet(VideoUpgradeData s) => s.Last < 0 || IsBought(s.Last);

    protected override string MissingRequirement() => TitleOf(Entries[Id_Selected].Last);

    protected override void ShowRequirements(int id) => ShowRequirement(RequirementsText, id == 0 ? -1 : Entries[id].Last);


    public override void BuyButton()
    {
        int id = Id_Selected;
        if (id < 0 || id >= Entries.Count) return;
        var s = Entries[id];
        bool bought = false;
        if (id == 0)
        {
            MarkBought(s, 1);
            bought = true;
        }
        else if (IsBought(s.Last))
        {
            MarkBought(s, s.Price);
            bought = true;
        }
        if (bought && id == TagsUpgrade) RecordTags?.NewRecordTag();
        Refresh();
    }
}
