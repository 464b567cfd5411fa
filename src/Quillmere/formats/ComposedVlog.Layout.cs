using Quillmere.Platform;

namespace Quillmere;

public sealed partial class ComposedVlog
{
    public const float BoxWidth = 300, BoxHeight = 74, BoxStep = 84, TitleSize = 14;
    private static readonly Rgba BoxEdge = Rgba.FromBytes(214, 218, 232);
    private static readonly Rgba Soft = Rgba.FromBytes(110, 104, 130);

    /// <summary>
    /// Builds the screen on the chooser's type-screen layer: the shared frame, and in its body a hint and the three
    /// title boxes, each bound to <see cref="SelectText"/>. Box 0 starts highlighted.
    /// </summary>
    public void BuildLayout(Element layer)
    {
        var body = BuildFrame(layer);
        var hint = Ui.Text(body, "Hint", FormatsData.Pick(Engine, Data.Texts.PickTitle), 0, BodyHeight / 2 - 18, BoxWidth, 20, 13, Soft, bold: true);
        hint.Label!.Wrap = false;
        TitleBoxList.Clear();
        Title.Clear();
        for (int k = 0; k < 3; k++)
        {
            int id = k;
            var box = Ui.Panel(body, "Box" + k, 0, BodyHeight / 2 - 40 - BoxHeight / 2 - k * BoxStep, BoxWidth, BoxHeight, Rgba.White, 14);
            box.Image!.OutlineWidth = 1.5f;
            box.Image.OutlineColor = BoxEdge;
            box.Button = new Button { OnClick = () => SelectText(id) };
            var text = Ui.Text(box, "Text", "", 0, 0, BoxWidth - 24, BoxHeight - 8, TitleSize, Rgba.Black, bold: true);
            TitleBoxList.Add(new TitleBoxList { Text = text.Label!, Icon = box.Image });
            Title.Add(text.Label!);
        }
        SelectText(0);
    }
}
