using Quillmere.Platform;

namespace Quillmere;

public sealed partial class ADS
{
    /// <summary>
    /// The town at dusk, the game's sign and name in the middle, the countdown at the foot; under it the evening sky's
    /// colour alone, which is all the first frame shows before the rest fades in (see <see cref="FadeInSeconds"/>).
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var plain = Ui.Fill(parent, "Sky");
        plain.Graphic = new Image { Color = Rgba.FromBytes(34, 28, 78), HitTarget = false };
        var root = Ui.Fill(parent, "Splash");
        _art = root.Fade = new FadeGroup { Alpha = 0 };
        var sky = Ui.Fill(root, "Backdrop");
        sky.Graphic = new Image { Picture = MenuArt.Backdrop(), HitTarget = false };
        Ui.Decor(root, "Glow", 0, 40, 250, 250, Rgba.FromBytes(255, 255, 255, 22), 125);
        Ui.Picture(root, "Logo", 0, 70, 128, 128, MenuArt.Logo());
        Ui.Text(root, "Name", "Quillmere", 0, -22, 320, 48, 38, Rgba.White, bold: true, wrap: false);
        // Wide enough for the Polish "Pomiń: 3 s", and dark enough that the lit windows behind do not show through the text.
        var pill = Ui.Decor(root, "CountdownPill", 0, -262, 140, 34, Rgba.FromBytes(20, 16, 40, 250), 17);
        text = Ui.Text(pill, "Countdown", "", 0, 0, 130, 30, 15, Rgba.FromBytes(236, 238, 250), bold: true, wrap: false);
    }
}
