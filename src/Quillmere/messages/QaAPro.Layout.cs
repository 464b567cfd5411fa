/*
 * Builds the pill button that runs AlertNextVersion when pressed, and hands it back to the caller.
 */
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class QaAPro
{
    /// <summary>
    /// Four triangles whose bases cross at the centre form a four-pointed star.
    /// </summary>
    private static readonly Picture Sparkle = new Picture("pro-sparkle")
        .Triangle(0.5f, 0.02f, 0.36f, 0.5f, 0.64f, 0.5f, Rgba.White)
        .Triangle(0.5f, 0.98f, 0.36f, 0.5f, 0.64f, 0.5f, Rgba.White)
        .Triangle(0.02f, 0.5f, 0.5f, 0.36f, 0.5f, 0.64f, Rgba.White)
        .Triangle(0.98f, 0.5f, 0.5f, 0.36f, 0.5f, 0.64f, Rgba.White);

    /// <summary>A small "PRO" pill with a sparkle, bound to <see cref="AlertNextVersion"/>, placed where the scene wants it.</summary>
    public Element BuildLayout(Element parent, float x, float y)
    {
        var pill = Ui.Button(parent, "QaAPro", "", x, y, 64, 24, AlertNextVersion, Rgba.FromBytes(142, 91, 214), radius: 12);
        // Measured from the pill's centre, the sparkle spans -25 to -13 and the text box -11 to
        // 25, so they do not overlap.
        Ui.Picture(pill, "Sparkle", -19, 0, 12, 12, Sparkle);
        var text = Ui.Text(pill, "Text", "PRO", 7, 0, 36, 18, 12, Rgba.White, bold: true, wrap: false);
        return pill;
    }
}
