using System.Globalization;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The comments of one listed video: author, likes and text of each, built from a row template every time
/// the window opens. Opened by a tap on a row of the video list; the back key closes it.
/// </summary>
public sealed partial class CommentsWindow : WindowScreen
{
    /// <summary>Vertical distance between two comment rows.</summary>
    public const float RowStep = 70f;

    /// <summary>The pointer tracker that names the pressed row.</summary>
    public PointerTracker PED = null!;
    public MyMovies MyMovies = null!;
    /// <summary>Container of the comment rows.</summary>
    public Element List = null!;
    /// <summary>The video list's row container.</summary>
    public Element AllList = null!;
    /// <summary>Comment row template: its own text is the author; "Image" / "Title (2)" the likes, "Des" the text, "Line" the separator.</summary>
    public Element Style = null!;
    public List<Label> GUIT = new();
    /// <summary>Index of the video whose comments are shown.</summary>
    public int IdOpen;

    /// <summary>Opens the comments of the row just pressed; a video without comments opens nothing.</summary>
    public void OpenKomments()
    {
        var pressed = PED.PointerPress;
        var rows = AllList.Children;
        int found = -1;
        for (int i = 0; i < rows.Count; i++)
            if (ReferenceEquals(rows[i], pressed)) found = i;
        // A press that was not on a row (or a row cleared since) keeps the window shut.
        if (found < 0 || found >= MyMovies.ComentsAll.Count) return;
        IdOpen = found;
        if (MyMovies.ComentsAll[IdOpen].ComentsAll is { Count: > 0 }) animWindowOn = true;
    }

    protected override void OnOpeningStarted() => CommentsRender();

    /// <summary>Builds one row per comment of the open video, the likes badge just after the author's name.</summary>
    private void CommentsRender()
    {
        if (IdOpen < 0 || IdOpen >= MyMovies.ComentsAll.Count) return;
        var comments = MyMovies.ComentsAll[IdOpen].ComentsAll;
        if (comments is not { Count: > 0 }) return;

        List.DestroyChildren();
        var pools = MyMovies.Comments;
        for (int i = 0; i < comments.Count; i++)
        {
            var c = comments[i];
            var row = Style.Clone(List);
            row.Active = true;
            var p = Style.LocalPosition;
            row.LocalPosition = new Vector3(p.X, p.Y - 5 - RowStep * i, p.Z);

            var author = row.Label!;
            author.Text = c.Autor;
            var badge = row.Get("Image");
            var likes = badge.Get("Title (2)").Label!;
            likes.Text = c.Likes.ToString(CultureInfo.InvariantCulture);
            row.Get("Des").Label!.Text = pools.Text(c.Id_Type, c.ID_Des);

            float a = author.PreferredWidth, b = likes.PreferredWidth;
            badge.LocalPosition = new Vector3(a + b - 127.5f, 35, 0);
            FitBadge(badge, b);
            ShowInitial(row, c.Autor);
            if (i == comments.Count - 1) row.Get("Line").Active = false;
        }
        if (_scrollContent != null) _scrollContent.Size = new Vector2(0, 20 + RowStep * comments.Count);
    }
}
