namespace Quillmere;

public partial class TlanslationGame
{
    public CreatorStudioVideo CreatorStudioVideo = null!;
    public MyMovies MyMovies = null!;

    private const int FirstGameCategory = 16, VideoTypes = 13;
    private const int FirstPraiseLine = 1001, FirstRemarkLine = 1052, FirstCriticLine = 1103;
    private const int FirstPhaseLine = 212;

    /// <summary>
    /// The video list's category names and comment texts, then the production screen's phase names.
    /// <paramref name="videoTypeIds"/> are the upgrade ids of the chooser's video types in type order:
    /// type i is named by the title of the video upgrade with its id. Categories 13 to 15 and the live category keep their own texts.
    /// </summary>
    internal void TranslateVideo(IReadOnlyList<int> videoTypeIds)
    {
        var categories = MyMovies.CategoryList;
        for (int i = 0; i < VideoTypes && i < videoTypeIds.Count && i < categories.Count; i++)
            categories[i] = TlanslationVoid("", Lines.Design.VideoUpgradeTitle + videoTypeIds[i]);
        // Game-episode categories 16 to 23 are named like the catalogue's groups.
        for (int i = 0; i < ListGame.CategoryLines.Length && FirstGameCategory + i < categories.Count; i++)
            categories[FirstGameCategory + i] = TlanslationVoid("", ListGame.CategoryLines[i]);

        var pools = MyMovies.Comments;
        for (int i = 0; i < ListComments.PerKind; i++)
        {
            Put(pools.Gim, i, TlanslationVoid("", FirstPraiseLine + i));
            Put(pools.Dob, i, TlanslationVoid("", FirstRemarkLine + i));
            Put(pools.Sla, i, TlanslationVoid("", FirstCriticLine + i));
        }

        for (int i = 0; i < 3; i++) Put(CreatorStudioVideo.TextLanguages, i, TlanslationVoid("", FirstPhaseLine + i));
    }

    /// <summary>Text i of the list from line i of <paramref name="lines"/>, for every line; the list grows as needed.</summary>
    private void Fill(List<string> list, int[] lines)
    {
        for (int i = 0; i < lines.Length; i++) Put(list, i, TlanslationVoid("", lines[i]));
    }

    private static void Put(List<string> list, int i, string text)
    {
        while (list.Count <= i) list.Add("");
        list[i] = text;
    }
}
