using Quillmere.Platform;

namespace Quillmere;

public sealed partial class ComposedVlog
{

    /// <summary>
    /// Builds the screen on the chooser's type-screen layer: the shared frame, and in its body a hint and the three
    /// title boxes, each bound to <see cref="SelectText"/>. Box 0 starts highlighted.
    /// </summary>
    public override void BuildLayout(Element layer)
    {
        var body = BuildFrame(layer);
        BuildHint(body, FormatsData.Pick(Data.Texts.PickTitle));
        TitleBoxList.Clear();
        Title.Clear();
        for (int k = 0; k < 3; k++)
        {
            var box = BuildTitleBox(body, k, SelectText);
            var text = Ui.Text(box, "Text", "", 0, 0, BoxWidth - 24, BoxHeight - 8, TitleSize, Rgba.Black, bold: true);
            TitleBoxList.Add(new TitleBoxList { Text = text.Label!, Icon = box.Image! });
            Title.Add(text.Label!);
        }
        SelectText(0);
    }
}
