using Quillmere.Platform;

namespace Quillmere;

public sealed partial class ControllerHints
{
    public const float StripWidth = 312, StripHeight = 22;

    private static readonly Rgba StripColor = new(0.08f, 0.07f, 0.14f, 0.82f);
    private static readonly Rgba Ink = Rgba.FromBytes(240, 238, 248);
    // The face buttons wear their usual colours, but each also carries its letter.
    private static readonly Rgba AColor = Rgba.FromBytes(61, 173, 109), BColor = Rgba.FromBytes(214, 44, 93);
    private static readonly Rgba ShoulderColor = Rgba.FromBytes(96, 92, 122);

    /// <summary>Builds the strip over everything else of the canvas; call it after the scene's other screens.</summary>
    public void BuildLayout(Element root)
    {
        Strip = Ui.Decor(root, "ControllerHints", 0, Engine.CanvasHeight / 2 - StripHeight / 2 - 3, StripWidth, StripHeight, StripColor, StripHeight / 2);
        _labels.Clear();
        // Each hint: its button mark, then what it does.
        (string Mark, Rgba Color, float MarkWidth)[] hints = { ("A", AColor, 16), ("B", BColor, 16), ("LB RB", ShoulderColor, 40), ("RS", ShoulderColor, 22) };
        float[] widths = { 72, 64, 90, 78 };
        float x = -StripWidth / 2 + 8;
        for (int i = 0; i < hints.Length; i++)
        {
            var (mark, color, markWidth) = hints[i];
            var chip = Ui.Decor(Strip, "Mark" + i, x + markWidth / 2, 0, markWidth, 16, color, 8);
            Ui.Text(chip, "Text", mark, 0, 0, markWidth, 16, 10, Rgba.White, bold: true, wrap: false);
            float textWidth = widths[i] - markWidth - 8;
            var text = Ui.Text(Strip, "Hint" + i, "", x + markWidth + 3 + textWidth / 2, 0, textWidth, 18, 11, Ink, TextAlign.Left, wrap: false);
            _labels.Add(text);
            x += widths[i];
        }
        Strip.Active = false;
    }
}
