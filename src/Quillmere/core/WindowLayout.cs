using Quillmere.Platform;

namespace Quillmere;

/// <summary>The elements of a standard window, made by <see cref="WindowLayout.Build"/>.</summary>
public sealed record WindowParts(Element Frame, Element Reference, Element Root, Element Panel, Element Content, Image Veil, Element Title, Element Close);

/// <summary>
/// Builds the frame every window shares: a full-screen veil, the moving root with a white rounded panel, a title
/// and a close control, and the content element that is active only while the window is open.
/// </summary>
public static class WindowLayout
{
    public static readonly Rgba PanelColor = Rgba.White;
    public static readonly Rgba TitleColor = Palette.Ink;

    /// <summary>Indexes of a window's <c>GUIR</c>, in the order <see cref="Assign"/> puts the parts; a screen adds its own after them.</summary>
    public const int Reference = 0, Root = 1, Panel = 2, Content = 3;
    /// <summary>Index of the veil in a window's <c>GUIG</c>.</summary>
    public const int Veil = 0;

    public static WindowParts Build(Element parent, string name, float width, float height, string title,
        Action? onClose, float panelY = 0)
    {
        var frame = Ui.Fill(parent, name);
        var reference = Ui.Fill(frame, "Reference");
        var veilElement = Ui.Fill(frame, "Veil");
        var veil = new Image { Color = new Rgba(0, 0, 0, 0) };
        veilElement.Graphic = veil;
        var root = Ui.Fill(frame, "Root");
        var panel = Ui.Panel(root, "Panel", 0, panelY, width, height, PanelColor, 22);
        var content = Ui.Fill(panel, "Content");
        var titleEl = Ui.Text(content, "Title", title, 0, height / 2 - 30, width - 100, 30, 20, TitleColor, bold: true);
        var close = Ui.Button(content, "Close", "", width / 2 - 28, height / 2 - 28, 36, 36, onClose, Rgba.FromBytes(238, 236, 244), radius: 18);
        Ui.Picture(close, "Icon", 0, 0, 20, 20, CloseGlyph());
        return new WindowParts(frame, reference, root, panel, content, veil, titleEl, close);
    }

    /// <summary>Puts the parts into a window's element lists in the protocol's order.</summary>
    public static void Assign(WindowAnimation w, WindowParts p)
    {
        w.GUIR.Clear();
        w.GUIR.AddRange(new[] { p.Reference, p.Root, p.Panel, p.Content });
        w.GUIG.Clear();
        w.GUIG.Add(p.Veil);
    }

    private static Picture? _closeGlyph;
    public static Picture CloseGlyph() => _closeGlyph ??= new Picture("icon-close")
        .Line(0.22f, 0.22f, 0.78f, 0.78f, 0.12f, Rgba.FromBytes(90, 84, 110))
        .Line(0.78f, 0.22f, 0.22f, 0.78f, 0.12f, Rgba.FromBytes(90, 84, 110));
}
