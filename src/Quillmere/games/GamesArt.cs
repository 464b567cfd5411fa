using Quillmere.Platform;

namespace Quillmere;

/// <summary>Pictures of the game screens, drawn by our own code: category icons and the rows' status marks.</summary>
public static class GamesArt
{
    private static readonly Rgba W = Rgba.White;
    /// <summary>A category's icon: a rounded tile in its colour carrying the category's white symbol.</summary>
    public static Element CategoryIcon(Element parent, string name, float x, float y, float size, string kind, Rgba colour)
    {
        var tile = Ui.Decor(parent, name, x, y, size, size, colour, size * 0.26f);
        Ui.Picture(tile, "Symbol", 0, 0, size * 0.72f, size * 0.72f, UpgradeArt.Symbol(kind));
        return tile;
    }

    /// <summary>A row's status mark: the status's symbol in a ring, drawn white to take the status colour.</summary>
    public static Picture StatusMark(GameStatus status) => Marks[(int)status];

    private static Picture Mark(string name) => new Picture("game-mark-" + name).Ring(0.5f, 0.5f, 0.46f, 0.09f, W);

    private static readonly Picture[] Marks =
    {
        // blocked: a padlock
        Mark("blocked").Ring(0.5f, 0.42f, 0.12f, 0.06f, W).Rect(0.32f, 0.44f, 0.36f, 0.26f, W, 0.05f),
        // finished: a flag
        Mark("finished").Line(0.38f, 0.26f, 0.38f, 0.76f, 0.07f, W).Triangle(0.4f, 0.26f, 0.72f, 0.37f, 0.4f, 0.49f, W),
        // owned: a check mark
        Mark("owned").Line(0.28f, 0.52f, 0.44f, 0.68f, 0.09f, W).Line(0.42f, 0.68f, 0.72f, 0.34f, 0.09f, W),
        // for sale: a dollar
        Mark("sale").Glyph("$", 0.5f, 0.52f, 0.56f, W),
        // too expensive: the dollar struck through
        Mark("expensive").Glyph("$", 0.5f, 0.52f, 0.56f, W).Line(0.24f, 0.76f, 0.76f, 0.24f, 0.08f, W),
    };
}
