namespace Quillmere;

public partial class TlanslationGame
{
    public Bed? Bed;

    /// <summary>The language lines of the summary labels, in the order the summary reads them.</summary>
    private static readonly int[] BedLines = { 265, 251, 252, 253, 254, 255, 256, 257, 258, 259, 260, 261, 262, 263, 264, 266, 267 };
    private const int FirstBedTitleLine = 270;

    /// <summary>The summary's labels and every line that may show under the day card.</summary>
    internal void TranslateBed()
    {
        if (Bed == null) return;
        Fill(Bed.TextLanguages, BedLines);
        for (int i = 0; i < Bed.Title.Count; i++) Bed.Title[i] = TlanslationVoid("", FirstBedTitleLine + i);
    }
}
