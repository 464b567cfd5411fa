using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class Toast
{
    private const float Height = 30, Padding = 18, MaxWidth = 320, FontSize = 13;
    private Element? _root, _pill;
    private Label? _label;

    /// <summary>A dark rounded pill low in the middle of the canvas, above the status bar; built last, so it draws on top.</summary>
    public void BuildLayout(Element parent)
    {
        _root = Ui.Node(parent, "Toast", 0, -236, MaxWidth, Height);
        _root.Fade = new FadeGroup { BlocksHits = false };
        _pill = Ui.Decor(_root, "Pill", 0, 0, 160, Height, Rgba.FromBytes(30, 28, 44, 235), Height / 2);
        _label = Ui.Text(_pill, "Text", "", 0, 0, MaxWidth - Padding, Height, FontSize, Rgba.White, bold: true, wrap: false).Label;
        _root.Active = false;
    }

    private void FitPill(string text)
    {
        if (_pill == null) return;
        float width = Math.Clamp(TextMetrics.Current.LineWidth(text, FontSize, true) + 2 * Padding, 120, MaxWidth);
        _pill.Size = new Vector2(width, Height);
        _pill.Get("Text").Size = new Vector2(width - Padding, Height);
    }
}
