using System.Numerics;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

/// <summary>Where an upgrade's icon sits on its page ([column, row] cells) and what it shows.</summary>
public readonly record struct IconPlace(float Column, float Row, string Kind, Rgba Colour, string? Badge, IReadOnlyList<int> Prerequisites);

public abstract partial class UpgradeTree<T>
{
    // The columns keep the last caption clear of the page's scroll bar at its right edge.
    public const float FirstColumnX = -122, ColumnStep = 76, TopMargin = 38, RowStep = 90, Disc = 46, CaptionWidth = 72;
    private const float SheetWidth = 296, SheetLeft = -148, RequirementTop = 45, RequirementRow = 16;

    private static readonly Rgba CaptionInk = Rgba.FromBytes(60, 56, 78);
    private static readonly Rgba LineColor = Rgba.FromBytes(212, 210, 226);

    private Label? _requiresCaption, _orCaption;
    private readonly List<Label> _requirementTexts = new();

    protected abstract IconPlace PlaceOf(UpgradeTrees data, int id);
    /// <summary>Hands the icon's parts to the entry: what greys when bought.</summary>
    protected abstract void Attach(T entry, Image disc, Label caption, Label? badge);
    /// <summary>How many prerequisite lines the tree's details show.</summary>
    protected virtual int RequirementRows => 1;
    protected abstract void AssignRequirementTexts(IReadOnlyList<Label> texts);

    public static Vector2 CellPosition(float column, float row) => new(FirstColumnX + column * ColumnStep, -(TopMargin + row * RowStep));

    internal override void BuildPage(Element content, Element details, UpgradeTexts texts)
    {
        var data = UpgradeTrees.Load(Engine.Content);
        var places = Enumerable.Range(0, Entries.Count).Select(i => PlaceOf(data, i)).ToArray();
        float lastRow = places.Length == 0 ? 0 : places.Max(s => s.Row);
        content.Size = content.Size with { Y = TopMargin + lastRow * RowStep + 68 };

        // Lines first, so the icons and their names cover the ends.
        var lines = Ui.Node(content, "Lines");
        for (int i = 0; i < places.Length; i++)
            foreach (var k in places[i].Prerequisites)
                if (k >= 0 && k < places.Length) Line(lines, At(places[k]), At(places[i]));

        // The ring is wider than a disc, so behind the icons it still shows, and leaves their badges readable.
        var selector = Ui.Picture(content, "Selector", 0, 0, Disc + 12, Disc + 12, UpgradeArt.SelectorRing, SelectorHidden);
        SelectorObject = selector.Graphic;

        Captions.Clear();
        for (int i = 0; i < places.Length; i++) Icon(content, i, places[i]);
        Sheet(details, texts);
    }

    private static Vector2 At(IconPlace s) => CellPosition(s.Column, s.Row);

    // A link runs down from the prerequisite (out from under its name), across just above the upgrade's row, and
    // down into the upgrade; links of one prerequisite share their first stretch.
    private static void Line(Element parent, Vector2 from, Vector2 to)
    {
        float across = to.Y + Disc / 2 + 6;
        Segment(parent, from, new Vector2(from.X, across));
        Segment(parent, new Vector2(from.X, across), new Vector2(to.X, across));
        Segment(parent, new Vector2(to.X, across), to);
    }

    private static void Segment(Element parent, Vector2 a, Vector2 b)
    {
        const float thickness = 3;
        if (a == b) return;
        var mid = (a + b) / 2;
        float w = MathF.Abs(b.X - a.X) + thickness, h = MathF.Abs(b.Y - a.Y) + thickness;
        Ui.Decor(parent, "Line", mid.X, mid.Y, w, h, LineColor, thickness / 2);
    }

    // The icon's own point is the disc's centre; its rectangle also covers the name, so tapping the name selects too.
    private void Icon(Element content, int id, IconPlace place)
    {
        var at = At(place);
        var icon = Ui.Node(content, "Upgrade" + id, at.X, at.Y, CaptionWidth + 2, 82);
        icon.Pivot = new Vector2(0.5f, 56f / 82f);
        icon.Button = new Button { OnClick = () => Select(id) };

        var disc = Ui.Decor(icon, "Disc", 0, 0, Disc, Disc, place.Colour, Disc / 2);
        Ui.Picture(icon, "Symbol", 0, 0, 28, 28, UpgradeArt.Symbol(place.Kind));

        // An opaque backing hides the lines that pass under the name.
        var back = Ui.Decor(icon, "Name", 0, -43, CaptionWidth, 24, WindowLayout.PanelColor, 6);
        var caption = Ui.Text(back, "Text", "", 0, 0, CaptionWidth, 24, 10, CaptionInk, bold: true);

        Label? badge = null;
        if (!string.IsNullOrEmpty(place.Badge))
        {
            // The pill grows with its text, so "+100%" keeps a margin as "+30%" does.
            float width = MathF.Max(30, place.Badge.Length * 6.5f + 6);
            var pill = Ui.Decor(icon, "Badge", 20, 18, width, 16, Rgba.White, 8);
            pill.Image!.OutlineWidth = 1f;
            pill.Image.OutlineColor = place.Colour;
            badge = Ui.Text(pill, "Text", place.Badge, 0, 0, width, 16, 10, place.Colour, bold: true).Label;
            badge!.Wrap = false;
        }

        // A bought upgrade keeps its colour and wears a tick; one not yet within reach is muted (see Refresh).
        var owned = Ui.Decor(icon, "Owned", 19, -19, 18, 18, Palette.Green, 9);
        owned.Image!.OutlineWidth = 1.5f;
        owned.Image.OutlineColor = Rgba.White;
        Ui.Picture(owned, "Tick", 0, 0, 10, 10, VideoArt.Tick);
        owned.Active = false;

        var entry = Entries[id];
        entry.Position = icon;
        Attach(entry, disc.Image!, caption.Label!, badge);
        Captions.Add(caption.Label);
        Looks.Add(new NodeLook(disc.Image!, place.Colour, owned, caption.Label!));
    }

    // The tree's sheet of the details panel: title, points line, prerequisite lines, description.
    private void Sheet(Element details, UpgradeTexts texts)
    {
        var sheet = Ui.Fill(details, "Sheet" + TreeNumber);
        sheet.Active = false;
        Details = sheet;
        var title = Ui.Text(sheet, "Title", "", 0, 84, SheetWidth, 22, 16, Ink, TextAlign.Left, bold: true, wrap: false);
        TitleText = title.Label;
        PointsRequiredText = Ui.Text(sheet, "Price", "", 0, 63, SheetWidth, 16, 12, Soft, TextAlign.Left).Label;

        _requiresCaption = Caption(sheet, "Requires", UpgradeTrees.Pick(texts.Requires), RequirementTop);
        _orCaption = RequirementRows > 1 ? Caption(sheet, "Or", UpgradeTrees.Pick(texts.Or), RequirementTop - RequirementRow) : null;
        float column = MathF.Max(_requiresCaption.PreferredWidth, _orCaption?.PreferredWidth ?? 0) + 6;
        foreach (var c in new[] { _requiresCaption, _orCaption })
            if (c?.Owner is { } e) { e.Size = new Vector2(column - 6, RequirementRow); e.LocalX = SheetLeft + (column - 6) / 2; }

        _requirementTexts.Clear();
        float width = SheetWidth - column;
        for (int k = 0; k < RequirementRows; k++)
        {
            var t = Ui.Text(sheet, "Requirement" + k, "", SheetLeft + column + width / 2, RequirementTop - k * RequirementRow, width, RequirementRow,
                12, RequirementMissing, TextAlign.Left, bold: true);
            t.Label!.Wrap = false;
            _requirementTexts.Add(t.Label);
        }
        AssignRequirementTexts(_requirementTexts);

        float top = RequirementTop - RequirementRow / 2 - RequirementRows * RequirementRow + 4, bottom = -54;
        DescriptionText = Ui.Text(sheet, "Description", "", 0, (top + bottom) / 2, SheetWidth, top - bottom, 12, Ink,
            TextAlign.Left, TextVAlign.Top).Label;
    }

    private static Label Caption(Element sheet, string name, string text, float y)
    {
        var c = Ui.Text(sheet, name, text, 0, y, 80, RequirementRow, 12, Soft, TextAlign.Right, wrap: false);
        c.Active = false;
        return c.Label!;
    }

    /// <summary>The "requires" and "or" words show only beside a prerequisite.</summary>
    protected void ShowRequirementCaptions()
    {
        if (_requiresCaption?.Owner is { } r) r.Active = _requirementTexts.Count > 0 && _requirementTexts[0].Text.Length > 0;
        if (_orCaption?.Owner is { } o) o.Active = _requirementTexts.Count > 1 && _requirementTexts[1].Text.Length > 0;
    }
}
