using Quillmere.Platform;

namespace Quillmere;

/// <summary>The availability entry of one choosable kind: its unlocking upgrade and its card in the chooser.</summary>
public sealed class CheckAvailability
{
    /// <summary>
    /// Index in the video upgrade list of the upgrade that unlocks the kind; the kind is named by that upgrade's title,
    /// line <see cref="Lines.Design.VideoUpgradeTitle"/> + the index.
    /// </summary>
    public int ID;
    /// <summary>The kind's control (its element carries the button and the name "Title").</summary>
    public Element Button = null!;
    /// <summary>The cover shown over a locked kind.</summary>
    public Element Background = null!;
    /// <summary>The state line under the kind's name.</summary>
    public Label Text = null!;
}

/// <summary>One title box of a type screen: the proposed title and the box's highlight.</summary>
public sealed class TitleBoxList
{
    public Label Text = null!;
    public Image Icon = null!;

    private static readonly Rgba Selected = Palette.Blue;

    /// <summary>Highlights box <paramref name="id"/> (blue with white text, the others white with black) and returns its text.</summary>
    public static string Choose(IReadOnlyList<TitleBoxList> boxes, int id)
    {
        foreach (var box in boxes)
        {
            box.Icon.Color = Rgba.White;
            box.Text.Color = Rgba.Black;
        }
        boxes[id].Icon.Color = Selected;
        boxes[id].Text.Color = Rgba.White;
        return boxes[id].Text.Text;
    }
}

/// <summary>One coherent pair of title-fragment lists: a first fragment always goes with a second of the same group.</summary>
public sealed class TitleList
{
    public List<string> TitleFirstSection = new();
    public List<string> TitleSecondSection = new();
}
