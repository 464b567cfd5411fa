using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The notification history: a scrolling list of past events, newest on top. Rows are copies of a row template,
/// made only for the entries in and near the view; entries made during play are also handed to the saver so that
/// the history can be rebuilt.
/// </summary>
public sealed partial class NotificationCenter : Behaviour
{
    public YouTubersData YouTubersData = null!;
    /// <summary>Source of the icons, colours, titles and descriptions.</summary>
    public Notification Notification = null!;
    /// <summary>Owner of the list of entries waiting to be saved.</summary>
    public SaveGame SaveGame = null!;
    /// <summary>The list panel, shown from the first entry on.</summary>
    public Element ListT = null!;
    /// <summary>The panel shown while the history is empty.</summary>
    public Element MessT = null!;
    /// <summary>Row template: "icon", "icon/Icon Not", "icon/icon >", "Title", "Des".</summary>
    public Element NotStyle = null!;
    /// <summary>The scroll content; holds the container "AllList" that carries every entry.</summary>
    public Element Content = null!;
    /// <summary>Entries added so far.</summary>
    public int MovieListCount;

    private const float RowStep = 70, CreatorIcon = 48;

    /// <summary>
    /// Adds a plain entry; with <paramref name="save"/> it is also kept for the night's save. A
    /// <paramref name="sender"/> (a creator's index, as a new tag's) heads the description with "#" and its name.
    /// </summary>
    public void AddNotification(bool save, int IDIcon, Picture? Icon, int IDColor, int IDTitle, int IDDes, int sender = -1)
    {
        if (save)
            SaveGame.ListSaveNotification.Add(new NotificationSave
            {
                IDIcon = IDIcon, IDColor = IDColor, IDTitle = IDTitle, IDDes = IDDes, Sender = sender + 1,
            });
        Append(Plain(Notification.IconList, Notification.IconColorList, Notification.TitleList, Notification.DesList, IDIcon, Icon,
            IDColor, IDTitle, IDDes, sender));
    }

    private Entry Plain(List<Picture> icons, List<Rgba> colours, List<string> titles, List<string> des, int IDIcon, Picture? Icon,
        int IDColor, int IDTitle, int IDDes, int sender) => new()
    {
        Picture = Icon ?? icons[IDIcon], Color = colours[IDColor], Title = titles[IDTitle],
        Des = sender >= 0 && sender < YouTubersData.YTData.Count ? "#" + YouTubersData.YTData[sender].Name + "\n" + des[IDDes] : des[IDDes],
    };

    /// <summary>
    /// Adds a creator's reaction: <paramref name="Like"/> 2 for a recommendation, 1 for a hate;
    /// <paramref name="Subs"/> is the number of viewers gained or lost.
    /// </summary>
    public void AddNotificationYouTuberLike(bool save, int IDColor, int IdYouTuber, int Like, int Subs)
    {
        if (save)
            SaveGame.ListSaveNotification.Add(new NotificationSave { IDColor = IDColor, IdYouTuber = IdYouTuber, Subs = Subs, LIke = Like });
        Append(Creator(Notification.IconColorList, IDColor, IdYouTuber, Like, Subs));
    }

    private Entry Creator(List<Rgba> colours, int IDColor, int IdYouTuber, int Like, int Subs)
    {
        var creator = YouTubersData.YTData[IdYouTuber];
        // Any other like value keeps the template's own texts.
        var entry = new Entry
        {
            Picture = creator.Avatar, Creator = true, Color = colours[IDColor],
            Title = NotStyle.Get("Title").Label!.Text, Des = NotStyle.Get("Des").Label!.Text,
        };
        // The entry reads as the pop-up did, in the current language.
        if (Like is 1 or 2)
        {
            entry.Title = LikeMeYouTubers.Title(Like == 1);
            entry.Des = LikeMeYouTubers.Description(Like == 1, creator.Name, Subs);
        }
        return entry;
    }

    /// <summary>
    /// Restores <paramref name="count"/> stored entries, oldest first, as if each were added with saving off, but
    /// reads each one (through <paramref name="read"/>) only when its row is first needed. The lists the texts come
    /// from are taken as they are now, so a row made later reads as it would have been made now.
    /// </summary>
    public void RestoreStored(int count, Func<int, NotificationSave> read)
    {
        if (count <= 0) return;
        var lists = new StoredLists(read, new List<Picture>(Notification.IconList), new List<Rgba>(Notification.IconColorList),
            new List<string>(Notification.TitleList), new List<string>(Notification.DesList),
            NotStyle.Get("Title").Label!.Text, NotStyle.Get("Des").Label!.Text);
        BeginBatch();
        for (int n = 0; n < count; n++) Append(new Entry { Stored = lists, Index = n });
        EndBatch();
    }

    private sealed record StoredLists(Func<int, NotificationSave> Read, List<Picture> Icons, List<Rgba> Colours, List<string> Titles,
        List<string> Des, string TemplateTitle, string TemplateDes);

    /// <summary>Reads a stored entry the first time its row is made; a stored like value marks a creator's reaction.</summary>
    private void Resolve(Entry entry)
    {
        var lists = entry.Stored;
        if (lists == null) return;
        var e = lists.Read(entry.Index);
        Entry made;
        if (e.LIke != 0)
        {
            made = Creator(lists.Colours, e.IDColor, e.IdYouTuber, e.LIke, e.Subs);
            if (e.LIke != 1 && e.LIke != 2) { made.Title = lists.TemplateTitle; made.Des = lists.TemplateDes; }
        }
        else made = Plain(lists.Icons, lists.Colours, lists.Titles, lists.Des, e.IDIcon, null, e.IDColor, e.IDTitle, e.IDDes, e.Sender - 1);
        entry.Picture = made.Picture;
        entry.Creator = made.Creator;
        entry.Color = made.Color;
        entry.Title = made.Title;
        entry.Des = made.Des;
        entry.Stored = null;
    }

    /// <summary>
    /// Puts an entry on top of the history and pushes the older ones one step down. Only the rows near the view
    /// exist as elements (see <see cref="ShowRows"/>); the others are kept as their texts and colours.
    /// </summary>
    private void Append(Entry entry)
    {
        ListT.Active = true;
        MessT.Active = false;
        var all = AllList;
        all.LocalY -= RowStep;
        entry.AllListY = all.LocalY;
        Content.Size = new Vector2(0, RowStep * MovieListCount + 80);
        _entries.Add(entry);
        MovieListCount++;
        if (_batch == 0) ShowRows();
    }

    /// <summary>Adds many entries at once (the loader's restore): rows are made once, at the end.</summary>
    public void BeginBatch() => _batch++;

    public void EndBatch()
    {
        if (_batch > 0 && --_batch == 0) ShowRows();
    }

    public override void Update()
    {
        if (_entries.Count > 0) ShowRows();
    }

    private sealed class Entry
    {
        public Picture? Picture;
        public bool Creator;
        public Rgba Color;
        public string Title = "", Des = "";
        /// <summary>Where the list container stood when the entry was added; the row sits at the template's place then.</summary>
        public float AllListY;
        /// <summary>Set while a restored entry has not been read from the store yet.</summary>
        public StoredLists? Stored;
        public int Index;
    }

    private readonly List<Entry> _entries = new();
    private int _batch;
    private Element? _allList;
    private VisibleRows? _rows;

    private Element AllList => _allList ??= Content.Get("AllList");

    /// <summary>
    /// Makes rows for the entries in and near the view, oldest first among the container's children as they were
    /// added; rows of entries far out of it are reused. The list's order, places and content height are those of a
    /// list with every row in it.
    /// </summary>
    public void ShowRows()
    {
        int n = _entries.Count;
        if (n == 0) return;
        _rows ??= new VisibleRows(AllList, () => NotStyle.Clone(null), (k, row) => Fill(_entries[k], row));
        var (bottom, top) = VisibleRows.ViewBand(Content, 1.5f * MathF.Max(Content.Parent!.Height, RowStep));
        // The row j steps below the newest sits at the template's height less j steps.
        float y0 = NotStyle.LocalY, half = NotStyle.Height / 2;
        int jMin = Math.Clamp((int)MathF.Floor((y0 - half - top) / RowStep), 0, n - 1);
        int jMax = Math.Clamp((int)MathF.Ceiling((y0 + half - bottom) / RowStep), 0, n - 1);
        _rows.Show(n - 1 - jMax, n - jMin);
    }

    private void Fill(Entry entry, Element row)
    {
        Resolve(entry);
        var icon = row.Get("icon/Icon Not");
        icon.Size = entry.Creator ? new Vector2(CreatorIcon, CreatorIcon) : NotStyle.Get("icon/Icon Not").Size;
        icon.Image!.Picture = entry.Picture;
        row.Get("icon/icon >").Image!.Color = entry.Color;
        row.Get("icon").Image!.Color = entry.Color;
        row.Get("Title").Label!.Text = entry.Title;
        row.Get("Des").Label!.Text = entry.Des;
        var t = NotStyle.LocalPosition;
        row.LocalPosition = new Vector3(t.X - AllList.LocalX, t.Y - entry.AllListY, t.Z);
    }
}
