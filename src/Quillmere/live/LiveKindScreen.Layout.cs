using Quillmere.Platform;

namespace Quillmere;

public abstract partial class LiveKindScreen
{
    public const float ScreenWidth = 320, ScreenHeight = 480, HeaderHeight = 104;
    public const float BodyHeight = ScreenHeight - HeaderHeight - 8, BodyY = -(HeaderHeight + 8) / 2;
    protected static readonly Rgba Ink = Palette.Ink;
    protected static readonly Rgba Soft = Palette.Soft;
    protected static readonly Rgba Edge = Rgba.FromBytes(214, 218, 232);
    protected static readonly Rgba StartRed = Palette.Red;

    /// <summary>The kind's name in the header, filled by the translation pass.</summary>
    public Label KindName = null!;
    /// <summary>The start control.</summary>
    public Element RecordButton { get; protected set; } = null!;
    /// <summary>The start control's caption, filled by the translation pass.</summary>
    public Label StartCaption = null!;

    /// <summary>The bar of the kind's interest in the header; it grows from x = −110.</summary>
    protected Element InterestBar { get; private set; } = null!;
    private Label _interestLabel = null!;

    /// <summary>The header's bar shows the kind's interest: 220 units wide at 100, growing from the track's left end.</summary>
    protected void ShowInterest()
    {
        float width = RecordLiveWindow.InterestVlogs[Kind] * 220 / 100;
        InterestBar.Size = new System.Numerics.Vector2(width, 6);
        InterestBar.LocalPosition = new System.Numerics.Vector3(width * 0.5f - 110, 0, 0);
    }

    /// <summary>The kind index of this screen: its availability entry and interest slot.</summary>
    public abstract int Kind { get; }

    /// <summary>
    /// The frame both kind screens share: a header in the kind's colour with the back control, the kind's icon and
    /// name and a line under it; the body node; the cover over the body. Returns the header and the body.
    /// </summary>
    protected (Element Header, Element Body) BuildFrame(Element layer)
    {
        var kind = Data.Kinds[Kind];
        VlogObject = Ui.Node(layer, ObjectName, 0, 0, ScreenWidth, ScreenHeight);
        VlogObject.Active = false;
        var header = Ui.Panel(VlogObject, "Header", 0, ScreenHeight / 2 - HeaderHeight / 2, ScreenWidth, HeaderHeight, kind.Colour, 18);
        var back = Ui.Button(header, "Back", "", -134, 26, 36, 36, CloseVlog, Rgba.White.WithAlpha(0.25f), radius: 18);
        Ui.Picture(back, "Icon", 0, 0, 20, 20, FormatArt.Back(Rgba.White));
        var tile = Ui.Decor(header, "Tile", -92, 26, 40, 40, Rgba.White.WithAlpha(0.2f), 12);
        Ui.Picture(tile, "Icon", 0, 0, 30, 30, UpgradeArt.Symbol(kind.Icon));
        KindName = Ui.Text(header, "Title category", "", 42, 34, 216, 24, 18, Rgba.White, TextAlign.Left, bold: true, wrap: false).Label!;
        _interestLabel = Ui.Text(header, "Interest", "", -30, -18, 220, 18, 12, Rgba.White, TextAlign.Left, bold: true, wrap: false).Label!;
        var track = Ui.Decor(header, "Track", -30, -36, 220, 6, Rgba.White.WithAlpha(0.3f), 3);
        InterestBar = Ui.Decor(track, "Bar", -110, 0, 0, 6, Rgba.White, 3);

        var body = Ui.Node(VlogObject, "Body", 0, BodyY, ScreenWidth, BodyHeight);
        body.Active = false;
        var cover = Ui.Panel(VlogObject, "Texture", 0, BodyY, ScreenWidth, BodyHeight, WindowLayout.PanelColor.WithAlpha(0), 16);
        cover.Graphic!.Drawn = false;
        Texture = cover.Graphic;
        return (header, body);
    }

    /// <summary>The start control at the foot of the body.</summary>
    protected Element BuildStart(Element parent, float y, Action start)
    {
        var button = Ui.Button(parent, "Start", "", 0, y, 240, 50, start, StartRed, radius: 25);
        // The caption's box starts right of the dot, so a larger text size never runs over it.
        StartCaption = Ui.Text(button, "Text", "", 20, 0, 172, 50, 18, Rgba.White, bold: true, wrap: false).Label!;
        Ui.Picture(button, "Dot", -92, 0, 24, 24, FormatArt.RecordDot);
        return button;
    }

    /// <summary>The header name and the start caption, in the current language.</summary>
    public virtual void Translate(Func<int, string> line)
    {
        KindName.Text = line(Lines.Design.LiveUpgradeTitle + Data.Kinds[Kind].Upgrade);
        StartCaption.Text = line(Lines.Live.GoLive);
        _interestLabel.Text = line(Lines.Design.Interest);
    }
}
