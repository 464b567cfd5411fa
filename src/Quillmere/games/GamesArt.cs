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

    /// <summary>A row's status mark: a white disc with the status's symbol cut out, tinted by the status colour.</summary>
    public static Picture StatusMark(GameStatus status) => Marks[(int)status];

    private static readonly Rgba Cut = new(0, 0, 0, 0.55f);

    private static readonly Picture[] Marks =
    {
        // blocked: a padlock
        new Picture("game-mark-blocked").Circle(0.5f, 0.5f, 0.5f, W)
            .Ring(0.5f, 0.42f, 0.14f, 0.06f, Cut).Rect(0.3f, 0.44f, 0.4f, 0.3f, Cut, 0.06f),
        // finished: a flag
        new Picture("game-mark-finished").Circle(0.5f, 0.5f, 0.5f, W)
            .Line(0.36f, 0.24f, 0.36f, 0.78f, 0.07f, Cut).Triangle(0.38f, 0.24f, 0.72f, 0.36f, 0.38f, 0.5f, Cut),
        // owned: a check mark
        new Picture("game-mark-owned").Circle(0.5f, 0.5f, 0.5f, W)
            .Line(0.26f, 0.52f, 0.44f, 0.7f, 0.1f, Cut).Line(0.42f, 0.7f, 0.76f, 0.32f, 0.1f, Cut),
        // for sale: a price tag's dollar
        new Picture("game-mark-sale").Circle(0.5f, 0.5f, 0.5f, W).Glyph("$", 0.5f, 0.52f, 0.62f, Cut),
        // too expensive: the dollar struck through
        new Picture("game-mark-expensive").Circle(0.5f, 0.5f, 0.5f, W).Glyph("$", 0.5f, 0.52f, 0.62f, Cut)
            .Line(0.26f, 0.74f, 0.74f, 0.26f, 0.08f, Cut),
    };
}
