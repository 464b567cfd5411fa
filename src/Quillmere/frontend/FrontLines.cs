namespace Quillmere;

/// <summary>Helpers for the front end's own language lines, which <see cref="Lines.Front"/> names.</summary>
public static class FrontLines
{
    /// <summary>Title and text lines of announcement page <paramref name="page"/> (0 to 2).</summary>
    public static (int Title, int Text) Tip(int page) => (Lines.Front.FirstTip + 2 * page, Lines.Front.FirstTip + 2 * page + 1);

    /// <summary>A binding of a label to a line for a translation pass.</summary>
    public static TlanslationText Bind(Platform.Element label, int line) => new() { text = "front", IDLine = line, UIText = label };
}
