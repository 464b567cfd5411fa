using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The chooser's page slide-away: while a type screen opens, the current page's column falls away and the
/// chooser's decorations hide; on closing every page is put back.
/// </summary>
public sealed class SelectVlogAnimation : SlideAway
{
    public RecordMovieWindow RecordMovieWindow = null!;
    /// <summary>[0], [1], [2] the page columns; [3], [4], [5] chooser decorations hidden while a type screen is open.</summary>
    public List<Element> GUITra = new();

    protected override void Drop(float y)
    {
        int page = RecordMovieWindow.InMenuId;
        if (page >= 0 && page <= 2) GUITra[page].LocalY = y;
    }

    protected override void Rest(bool away)
    {
        for (int i = 0; i < 3; i++) GUITra[i].LocalY = away ? FallTo : 0;
        for (int i = 3; i < 6 && i < GUITra.Count; i++) GUITra[i].Active = !away;
    }
}
