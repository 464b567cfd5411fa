using Quillmere.Platform;

namespace Quillmere;

public abstract partial class TypeScreen
{
    public const float ScreenWidth = 320, ScreenHeight = 530;
    public const float BodyHeight = 400, BodyY = -58;
    private static readonly Rgba RecordRed = Palette.Red;
    public const float BoxWidth = 300, BoxHeight = 74, BoxStep = 84, TitleSize = 14;
    protected static readonly Rgba BoxEdge = Rgba.FromBytes(214, 218, 232);
    protected static readonly Rgba Soft = Palette.Soft;

    /// <summary>The record control built by <see cref="BuildFrame"/>.</summary>
    public Element RecordButton { get; private set; } = null!;

    /// <summary>
    /// Builds what every type screen shows: a header in the type's colour with the back control, the type's icon and
    /// name ("Title category"), the recorded-count line, the "Interest" label and bar; the body with the record
    /// control at its foot; the cover over the body. Registers the header with the chooser. Returns the body.
    /// </summary>
    protected Element BuildFrame(Element layer)
    {
        var type = Data.Type(TypeIndex);
        var texts = Data.Texts;
        VlogObject = Ui.Node(layer, ObjectName, 0, 0, ScreenWidth, ScreenHeight);
        VlogObject.Active = false;

        var header = Ui.Panel(VlogObject, "Header", 0, ScreenHeight / 2 - 59, ScreenWidth, 118, type.Colour, 18);
        var back = Ui.Button(header, "Back", "", -134, 30, 36, 36, CloseVlog, Rgba.White.WithAlpha(0.25f), radius: 18);
        Ui.Picture(back, "Icon", 0, 0, 20, 20, FormatArt.Back(Rgba.White));
        Ui.Picture(header, "Icon", -90, 30, 40, 40, FormatArt.TypeIcon(type.Icon, Rgba.White, type.Colour));
        var name = Ui.Text(header, "Title category", "", 42, 38, 216, 24, 18, Rgba.White, TextAlign.Left, bold: true);
        name.Label!.Wrap = false;
        var recorded = Ui.Text(header, "Recorded", "", 42, 16, 216, 18, 12, Rgba.White.WithAlpha(0.9f), TextAlign.Left);
        recorded.Label!.Wrap = false;
        RecordedText = recorded.Label;
        var label = Ui.Text(header, "Interest", "", -30, -20, 220, 18, 12, Rgba.White, TextAlign.Left, bold: true);
        label.Label!.Wrap = false;
        var track = Ui.Panel(header, "Track", -30, -38, 220, 6, Rgba.White.WithAlpha(0.3f), 3);
        track.Graphic!.HitTarget = false;
        Interest = Ui.Panel(track, "Bar", -110, 0, 0, 6, Rgba.White, 3);
        Interest.Graphic!.HitTarget = false;

        // The chooser's twelve headers leave type 4 out; the review screen names its own header.
        int slot = TypeIndex < 4 ? TypeIndex : TypeIndex == 4 ? -1 : TypeIndex - 1;
        if (slot >= 0 && slot < RecordMovieWindow.ContentVlog.Count) RecordMovieWindow.ContentVlog[slot] = header;

        Content = Ui.Node(VlogObject, "Body", 0, BodyY, ScreenWidth, BodyHeight);
        Content.Active = false;
        RecordButton = Ui.Button(Content, "Record", FormatsData.Pick(texts.RecordButton), 0, -BodyHeight / 2 + 32, 240, 50,
            RecordVlog, RecordRed, radius: 25, fontSize: 18);
        Ui.Picture(RecordButton, "Dot", -92, 0, 24, 24, FormatArt.RecordDot);

        var cover = Ui.Panel(VlogObject, "Texture", 0, BodyY, ScreenWidth, BodyHeight, WindowLayout.PanelColor.WithAlpha(0), 16);
        cover.Graphic!.Drawn = false;
        Texture = cover.Graphic;
        return Content;
    }

    /// <summary>The hint line over the title boxes.</summary>
    protected void BuildHint(Element body, string text)
    {
        var hint = Ui.Text(body, "Hint", text, 0, BodyHeight / 2 - 18, BoxWidth, 20, 13, Soft, bold: true);
        hint.Label!.Wrap = false;
    }

    /// <summary>Title box <paramref name="k"/> under the hint: a white outlined box that chooses itself when tapped.</summary>
    protected Element BuildTitleBox(Element body, int k, Action<int> choose)
    {
        var box = Ui.Panel(body, "Box" + k, 0, BodyHeight / 2 - 40 - BoxHeight / 2 - k * BoxStep, BoxWidth, BoxHeight, Rgba.White, 14);
        box.Image!.OutlineWidth = 1.5f;
        box.Image.OutlineColor = BoxEdge;
        box.Button = new Button { OnClick = () => choose(k) };
        return box;
    }
}
