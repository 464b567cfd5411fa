using Quillmere.Platform;

namespace Quillmere;

public sealed partial class FirstDayGuide
{
    private Element? _badge, _recordHint, _ring;
    private Label? _badgeText, _recordHintText;

    /// <summary>
    /// Puts the guide's marks on the screens it speaks for: the count badge at the upgrades control's top-left corner
    /// (the key badge has the other), the hint under the record window's entries, the ring behind the first upgrade.
    /// </summary>
    public void BuildLayout(Element upgradesControl, Element recordContent, Element firstUpgradeIcon)
    {
        _badge = Ui.Decor(upgradesControl, "PointsBadge", -20, 20, 24, 20, Palette.Red, 10);
        _badge.Image!.OutlineWidth = 1.5f;
        _badge.Image.OutlineColor = Rgba.White;
        _badgeText = Ui.Text(_badge, "Count", "", 0, 0, 24, 20, 11, Rgba.White, bold: true, wrap: false).Label;
        _badge.Active = false;

        _recordHint = Ui.Node(recordContent, "GuideHint", 0, -168, RecordWindow.EntryWidth, 34);
        Ui.Picture(_recordHint, "Icon", -RecordWindow.EntryWidth / 2 + 10, 0, 16, 16, UpgradeArt.PointBadge);
        _recordHintText = Ui.Text(_recordHint, "Text", "", 12, 0, RecordWindow.EntryWidth - 24, 34, 12, Palette.Ink,
            TextAlign.Left, bold: true).Label;
        _recordHint.Active = false;

        // Around the icon's disc, just outside the selector ring so both show.
        const float ring = UpgradeTree<VideoUpgradeData>.Disc + 18;
        _ring = Ui.Picture(firstUpgradeIcon, "GuideRing", 0, 0, ring, ring, UpgradeArt.SelectorRing, Palette.Orange);
        _ring.Graphic!.HitTarget = false;
        _ring.Active = false;
    }
}
