using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The chooser's page slide-away: while a type screen opens, the current page's column falls away and the
/// chooser's decorations hide; on closing every page is put back.
/// </summary>
public sealed class SelectVlogAnimation : SlideAway
{
    public RecordMovieWindow RecordMovieWindow = null!;
    /// <summary>The page columns, then the chooser's decorations hidden while a type screen is open (<see cref="Tabs"/>,
    /// <see cref="Indicator"/>, <see cref="Title"/>); the chooser's layout fills it.</summary>
    public List<Element> GUITra = new();
    public const int ColumnCount = 3, Tabs = 3, Indicator = 4, Title = 5;

    protected override void Drop(float y)
    {
        int page = RecordMovieWindow.InMenuId;
        if (page >= 0 && page < ColumnCount) GUITra[page].LocalY = y;
    }

    protected override void Rest(bool away)
    {
        for (int i = 0; i < ColumnCount; i++) GUITra[i].LocalY = away ? FallTo : 0;
        for (int i = Tabs; i <= Title && i < GUITra.Count; i++) GUITra[i].Active = !away;
    }
}
