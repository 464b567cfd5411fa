/*
 * Builds and refreshes the two views of the subscriber awards, the home room's shelf and the
 * profile's card. Both build methods lay out one slot per entry of DayReached, so Awake must have
 * sized that array first, and they keep the elements in lists indexed by milestone. ShowAwards,
 * called at the end of Update, then fills both views from the same state, but only when Version
 * has moved since the last drawing.
 */
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class Milestones
{
    private Element? _shelf;
    private readonly List<Element> _shelfAwards = new(), _profileAwards = new();
    private readonly List<Label> _profileCounts = new(), _profileNames = new();
    private Label? _profileTitle, _next;
    /// <summary>
    /// Starts below the first Version, 0, so the first drawing is not skipped.
    /// </summary>
    private int _shownVersion = -1;

    private const float ShelfSlot = 34;

    /// <summary>The shelf of the home room, above the controls: the awards won so far stand on it; hidden before the first.</summary>
    public void BuildHomeShelf(Element homeRoot)
    {
        int n = Math.Max(1, DayReached.Length);
        _shelf = Ui.Node(homeRoot, "AwardShelf", -88, -132, n * ShelfSlot + 16, 44);
        Ui.Decor(_shelf, "Board", 0, -18, n * ShelfSlot + 16, 7, Rgba.FromBytes(150, 104, 64), 3);
        Ui.Decor(_shelf, "Edge", 0, -22, n * ShelfSlot + 8, 3, Rgba.FromBytes(110, 74, 44), 1.5f);
        // Slots are centred on the shelf: five awards stand at −68, −34, 0, 34 and 68.
        for (int i = 0; i < DayReached.Length; i++)
            _shelfAwards.Add(Ui.Picture(_shelf, "Award" + i, -(n - 1) * ShelfSlot / 2 + i * ShelfSlot, 2, 32, 32, AwardArt.Award(i)));
        _shelf.Active = false;
    }

    /// <summary>The profile's awards: every award in its place, the ones not won yet locked with their count.</summary>
    public float BuildProfileCard(Element parent, float top, float width)
    {
        var box = Ui.Decor(parent, "AwardsCard", 0, top - 72, width - 12, 136, Rgba.White, 14);
        _profileTitle = Ui.Text(box, "Title", "", -width / 4, 48, width / 2 - 20, 22, 13, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        _next = Ui.Text(box, "Next", "", width / 4 - 8, 48, width / 2 - 20, 18, 10, Soft, TextAlign.Right, wrap: false).Label!;
        // At least 1, so an empty milestone table does not divide the width by zero.
        int n = Math.Max(1, DayReached.Length);
        float slot = (width - 28) / n;
        for (int i = 0; i < DayReached.Length; i++)
        {
            float x = -(n - 1) * slot / 2 + i * slot;
            _profileAwards.Add(Ui.Picture(box, "Award" + i, x, 8, 48, 48, AwardArt.Locked()));
            _profileNames.Add(Ui.Text(box, "Name" + i, "", x, -28, slot - 2, 26, 9, Ink, bold: true, wrap: true).Label!);
            _profileCounts.Add(Ui.Text(box, "When" + i, "", x, -52, slot - 2, 14, 9, Soft, wrap: false).Label!);
        }
        return 148;
    }

    private void ShowAwards()
    {
        // Without Goals the version is not marked as shown, so the drawing is only put off until
        // Goals is set.
        if (_shownVersion == Version || Goals == null) return;
        _shownVersion = Version;
        int won = 0;
        for (int i = 0; i < DayReached.Length; i++)
        {
            bool reached = Reached(i);
            if (reached) won++;
            // A view that has not been built has an empty list and is passed over.
            if (i < _shelfAwards.Count) _shelfAwards[i].Active = reached;
            if (i >= _profileAwards.Count) continue;
            _profileAwards[i].Image!.Picture = reached ? AwardArt.Award(i) : AwardArt.Locked();
            _profileNames[i].Text = reached ? AwardName(i) : "";
            _profileCounts[i].Text = reached
                ? Goals.Text(WonOnDay).Replace("%1", Goals.Number(DayReached[i]))
                : Goals.Short(Threshold(i));
        }
        if (_shelf != null) _shelf.Active = won > 0;
        if (_profileTitle != null) _profileTitle.Text = Goals.Text(AwardsTitle);
        // The number won doubles as the index of the next milestone, since Update wins them in
        // table order: with two won, Threshold(2) is the third.
        if (_next != null)
            _next.Text = won < DayReached.Length ? Goals.Text(AtSubs).Replace("%1", Goals.Short(Threshold(won))) : "";
    }
}
