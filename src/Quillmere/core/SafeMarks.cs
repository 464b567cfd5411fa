using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The colour-blind-safe marks: shapes and words that tell a state the screens otherwise tell by colour. They show
/// while the player has asked for them in the settings.
/// </summary>
public static class SafeMarks
{
    private static readonly Rgba Ink = Rgba.FromBytes(34, 30, 52);

    /// <summary>Whether the marks are shown.</summary>
    public static bool On => AccessSettings.Current.ColourSafe;

    /// <summary>Done or bought: a dark check on a white disc with a dark ring, readable on any colour.</summary>
    public static readonly Picture Bought = new Picture("safe-bought")
        .Circle(0.5f, 0.5f, 0.5f, Rgba.White)
        .Ring(0.5f, 0.5f, 0.47f, 0.08f, Ink)
        .Line(0.28f, 0.52f, 0.44f, 0.68f, 0.1f, Ink)
        .Line(0.42f, 0.68f, 0.72f, 0.34f, 0.1f, Ink);

    /// <summary>Shows or hides a mark picture as a child of <paramref name="parent"/>, made at the first need.</summary>
    public static void Show(Element parent, bool shown, Picture picture, float x, float y, float size)
    {
        var mark = parent.Find("SafeMark");
        if (mark == null)
        {
            if (!shown) return;
            mark = Ui.Picture(parent, "SafeMark", x, y, size, size, picture);
        }
        mark.Active = shown;
    }

    /// <summary>
    /// A chooser card's state by shape as well as by its coloured word: available keeps its arrow, locked its
    /// padlock, and done today trades the arrow for a check while the marks are on.
    /// </summary>
    public static void ShowDoneToday(Element card, bool done)
    {
        bool mark = done && On;
        var arrow = card.Find("Arrow");
        if (arrow != null) arrow.Active = !mark;
        Show(card, mark, Bought, arrow?.LocalX ?? 0, 0, 20);
    }
}
