using Quillmere.Platform;

namespace Quillmere;

public sealed partial class DownBox
{
    private static readonly Rgba StripColor = Rgba.FromBytes(26, 28, 44, 245);
    private static readonly Rgba StripEdge = Rgba.FromBytes(255, 255, 255, 30);
    private static readonly Rgba TrackColor = Rgba.FromBytes(52, 55, 78);
    private static readonly Rgba NameColor = Rgba.FromBytes(236, 238, 250);
    private static readonly Rgba NumberColor = Rgba.White;

    /// <summary>
    /// Width of the slot of a subscriber or money number: "123.4 K" at the number size fits, and a gap is left before
    /// the next icon when the numbers grow with the text size.
    /// </summary>
    internal const float NumberSlot = 56f;
    /// <summary>Width of the level number's slot: three digits.</summary>
    internal const float LevelSlot = 30f;
    internal const float NumberSize = 13f;

    /// <summary>The avatar at the bar's left end.</summary>
    public Element Avatar = null!;

    // Indexes of the lists the layout fills, in the order it adds to them.
    /// <summary><see cref="GUIT"/>: subscribers, money, level and the player's name.</summary>
    public const int SubsText = 0, MoneyText = 1, LevelText = 2, NameText = 3;
    /// <summary><see cref="GUITra"/>: the energy and experience bars.</summary>
    public const int EnergyBar = 0, ExperienceBar = 1;

    /// <summary>
    /// The status bar along the bottom of the canvas: level and name above subscribers and money on the left, the energy
    /// and experience bars on the right. Fills <see cref="GUIT"/> and <see cref="GUITra"/>.
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var strip = Ui.Panel(parent, "DownBox", 0, -Engine.CanvasHeight / 2 + 32, 352, 60, StripColor, 16);
        strip.Image!.OutlineWidth = 1;
        strip.Image.OutlineColor = StripEdge;

        // The player's avatar on a ring at the left end; personalisation changes its picture.
        Ui.Decor(strip, "AvatarRing", -150, 0, 46, 46, Palette.Blue, 23);
        Avatar = Ui.Picture(strip, "Avatar", -150, 0, 42, 42, null);

        GUIT.Clear();
        GUIT.Add(Stat(strip, "Subs", StatusIcons.Subscriber(), -116, -11, NumberSlot));
        GUIT.Add(Stat(strip, "Money", StatusIcons.Coin(), -36, -11, NumberSlot));
        GUIT.Add(Stat(strip, "Level", StatusIcons.Star(), -116, 13, LevelSlot));
        // A long name is clipped before it reaches the bars.
        // Boxes high enough for the texts at 150 % (the rows are 24 apart).
        var nameClip = Ui.Node(strip, "NameClip", -18, 13, 104, 22);
        nameClip.Mask = true;
        var name = Ui.Text(nameClip, "Name", Name, 0, 0, 104, 21, 14, NameColor, TextAlign.Left, bold: true);
        name.Label!.Wrap = false;
        GUIT.Add(name.Label);

        // The bars' container sits at the middle of their tracks: a full bar spans −60..60 and an emptier one
        // keeps its right end at 60.
        var bars = Ui.Node(strip, "Bars", 112, 0, BarLength, 2 * BarHeight);
        Ui.Panel(bars, "Back", 0, 0, BarLength + 6, 2 * BarHeight + 6, Rgba.FromBytes(16, 17, 28), 6).Graphic!.HitTarget = false;
        GUITra.Clear();
        GUITra.Add(Bar(bars, "Energy", 5, StatusIcons.EnergyColor));
        GUITra.Add(Bar(bars, "Experience", -5, StatusIcons.ExperienceColor));
        Ui.Picture(bars, "EnergyIcon", -BarLength / 2 - 11, 5, 10, 10, StatusIcons.Energy());
        Ui.Picture(bars, "ExperienceIcon", -BarLength / 2 - 11, -5, 10, 10, StatusIcons.Experience());
        // The energy free for new work as a number, over the right end of its bar.
        EnergyText = Ui.Text(bars, "EnergyNumber", "", BarLength / 2 - 30, BarHeight + 9, 60, 12, 10, StatusIcons.EnergyColor,
            TextAlign.Right, bold: true, wrap: false).Label!;
    }

    /// <summary>The free energy and the full energy, as "free/full".</summary>
    public Label? EnergyText;

    // An icon and, to its right, its number, left-aligned in a slot of the given width.
    private static Label Stat(Element strip, string key, Picture icon, float iconX, float y, float slot)
    {
        const float icon16 = 16, gap = 3;
        Ui.Picture(strip, key + "Icon", iconX, y, icon16, icon16, icon);
        float left = iconX + icon16 / 2 + gap;
        var text = Ui.Text(strip, key, "0", left + slot / 2, y, slot, 21, NumberSize, NumberColor, TextAlign.Left, bold: true);
        text.Label!.Wrap = false;
        return text.Label;
    }

    private static Element Bar(Element bars, string key, float y, Rgba color)
    {
        var track = Ui.Panel(bars, key + "Track", 0, y, BarLength, BarHeight, TrackColor, 3);
        track.Graphic!.HitTarget = false;
        var bar = Ui.Panel(bars, key + "Bar", 60, y, 0, BarHeight, color, 3);
        bar.Graphic!.HitTarget = false;
        return bar;
    }
}
