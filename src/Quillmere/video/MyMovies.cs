using System.Globalization;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>The comment texts by kind: <see cref="Gim"/> kind 0, <see cref="Dob"/> kind 1, <see cref="Sla"/> kind 2; 50 each.</summary>
public sealed class ListComments
{
    public const int PerKind = 50;
    public List<string> Gim = Blank(), Dob = Blank(), Sla = Blank();

    private static List<string> Blank() => Enumerable.Repeat("", PerKind).ToList();

    /// <summary>The text of a comment; empty for a kind or index that has none.</summary>
    public string Text(int kind, int index)
    {
        var pool = kind switch { 0 => Gim, 1 => Dob, 2 => Sla, _ => null };
        return pool != null && index >= 0 && index < pool.Count ? pool[index] : "";
    }
}

/// <summary>The comment list of one listed video: the same list object as the video's own; it may be absent.</summary>
public sealed class AllComments
{
    public List<ComentData>? ComentsAll;
}

/// <summary>
/// The channel's video list: the five newest published videos, newest on top, each row with its colour tile,
/// number, title, category and statistics. Every video published during play is also handed to the saver.
/// </summary>
public sealed partial class MyMovies : Behaviour
{
    public const float RowHeight = 94f;
    public const int MaxRows = 5;
    public const int LiveCategory = 29;

    public SaveGame SaveGame = null!;
    public AlertWindows AlertWindows = null!;
    /// <summary>Opened by a tap on a row.</summary>
    public CommentsWindow? CommentsWindow;
    /// <summary>Category names by category number: 0-12 videos, 16-23 game episodes, 29 live streams.</summary>
    public List<string> CategoryList = Enumerable.Repeat("", 30).ToList();
    /// <summary>Thumbnail colours; the last is the live stream's red.</summary>
    public List<Rgba> ColorList = new();
    public ListComments Comments = new();
    public Element ListT = null!;
    public Element MessT = null!;
    public Element MovieStyle = null!;
    public Element Content = null!;
    public int MovieListCount;
    public Element DelayButton = null!;
    /// <summary>The rows, oldest first.</summary>
    public List<Element> Movies = new();
    /// <summary>The rows' comment lists, parallel to <see cref="Movies"/>.</summary>
    public List<AllComments> ComentsAll = new();

    public override void Awake()
    {
        var tuning = VideoTuning.Load(Engine.Content);
        ColorList = tuning.Colors();
        CategoryList[LiveCategory] = tuning.LiveCategory;
    }

    public override void Update()
    {
        // The clear control is out of sight while the list is empty.
        float wanted = Content.Height != 0 ? 0 : -1000;
        if (DelayButton.LocalY != wanted) DelayButton.LocalPosition = new Vector3(40, wanted, 0);
    }

    /// <summary>Lists a published video at the top; with <paramref name="save"/> it is also kept for the night's save.</summary>
    public void AddVideoToBase(bool save, int ID, int IDCategory, int IDColor, string Title, float View, float Money,
        List<ComentData>? Coments, Vector2 Likes, bool Live)
    {
        if (save)
        {
            SaveGame.ListSaveVideo.Add(new VideoSave
            {
                ID = ID, IDCategory = IDCategory, IDColor = IDColor, Title = Title, View = View, Money = Money,
                Coments = Coments, Likes = (Likes.X, Likes.Y), live = Live,
            });
        }
        if (MessT.Active)
        {
            ListT.Active = true;
            MessT.Active = false;
        }

        var row = MovieStyle.Clone(Content);
        row.Active = true;
        var all = Content.Get("AllList");
        all.LocalY -= RowHeight;
        row.SetParent(all, keepScreenPosition: true);
        Content.Size = new Vector2(0, RowHeight * MovieListCount + 104);

        Fill(row, ID, IDCategory, IDColor, Title, View, Money, Coments, Likes);
        if (Live) PaintLive(row);

        Movies.Add(row);
        MovieListCount += 1;
        ComentsAll.Add(new AllComments { ComentsAll = Coments });

        if (Movies.Count > MaxRows)
        {
            Movies[0].Destroy();
            Movies.RemoveAt(0);
            ComentsAll.RemoveAt(0);
            MovieListCount -= 1;
            Content.Size = new Vector2(0, RowHeight * MovieListCount + 10);
        }
    }

    /// <summary>
    /// What listing <paramref name="count"/> videos does when at least <see cref="MaxRows"/> newer ones follow: each
    /// would be dropped again before the list is shown, so only the list's container moves, step by step as it would.
    /// </summary>
    public void SkipVideos(int count)
    {
        if (count <= 0) return;
        var all = Content.Get("AllList");
        for (int i = 0; i < count; i++) all.LocalY -= RowHeight;
    }

    /// <summary>Asks for confirmation before the list is cleared.</summary>
    public void ButtonDelay()
    {
        AlertWindows.IdAlert = 2;
        AlertWindows.animWindowOn = true;
    }

    /// <summary>Clears the list; the loader then skips every video stored so far.</summary>
    public void DelayList()
    {
        Content.Get("AllList").DestroyChildren();
        Movies.Clear();
        ComentsAll.Clear();
        Content.Size = Vector2.Zero;
        var store = Engine.Store;
        store.SetInt("LoadMovie", store.GetInt("Movie_Count"));
        // Videos published today are stored at the night's save, past the index just written, so they would
        // come back at the next start; they were cleared with the rest.
        SaveGame.ListSaveVideo.Clear();
        MovieListCount = 0;
    }

    private void Fill(Element row, int id, int category, int color, string title, float view, float money,
        List<ComentData>? comments, Vector2 likes)
    {
        row.Get("Icon").Image!.Color = color >= 0 && color < ColorList.Count ? ColorList[color] : Rgba.White;
        row.Get("Icon/ID").Label!.Text = "#" + id.ToString(CultureInfo.InvariantCulture);
        row.Get("Title").Label!.Text = title;
        row.Get("Category").Label!.Text = category >= 0 && category < CategoryList.Count ? CategoryList[category] : "";
        row.Get("Statistic/View/View").Label!.Text = Vornak.ZamianaStrukturyLiczby(view);
        row.Get("Statistic/Money/Money").Label!.Text = Vornak.ZamianaStrukturyLiczby(money);
        row.Get("Statistic/Coments/Coments").Label!.Text = comments == null ? "0" : Vornak.ZamianaStrukturyLiczby(comments.Count);
        row.Get("Statistic/Likes/Likes").Label!.Text =
            Vornak.ZamianaStrukturyLiczby(likes.X) + " / " + Vornak.ZamianaStrukturyLiczby(likes.Y);
    }

    /// <summary>A live stream row stands out in red and shows its views and money only.</summary>
    private static void PaintLive(Element row)
    {
        var red = VideoArt.LiveRed;
        row.Image!.Color = red;
        row.Get("Icon").Image!.Color = Rgba.White;
        row.Get("Icon/ID").Label!.Color = red;
        row.Get("Category").Label!.Color = red;
        row.Get("Title").Label!.Color = Rgba.White;
        row.Get("Statistic/View").Graphic!.Color = Rgba.White;
        row.Get("Statistic/View/View").Label!.Color = Rgba.White;
        row.Get("Statistic/Money").Graphic!.Color = Rgba.White;
        row.Get("Statistic/Money/Money").Label!.Color = Rgba.White;
        row.Get("Statistic/Coments").Active = false;
        row.Get("Statistic/Likes").Active = false;
    }
}
