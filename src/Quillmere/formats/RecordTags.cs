using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Tag videos: other creators pass tags on to the player as tag titles, which wait in a list until one is recorded.
/// The screen shows up to three waiting tag titles (the oldest) as title boxes; recording the chosen one uses it up.
/// </summary>
public sealed partial class RecordTags : TypeScreen
{
    public const int Type = 9;
    /// <summary>The key under which <see cref="TypeScreen.Recorded"/> is saved.</summary>
    public const string SavedKey = "Record_RecordTags_Recorded";

    /// <summary>Draws of the end-of-day roll (1 to 100) that bring a new tag title: 10 in 100.</summary>
    private static readonly int[] TagNights = { 4, 11, 17, 26, 33, 45, 67, 78, 84, 93 };

    public YouTubersData YouTubersData = null!;
    /// <summary>The history, which keeps an entry of every new tag title.</summary>
    public NotificationCenter NotificationCenter = null!;

    /// <summary>The waiting tag titles, oldest first; no upper bound.</summary>
    public List<RecordTitle> RecordTitle = new();
    /// <summary>Fragment groups for new tag titles.</summary>
    public List<TitleList> TitleAllSection = new();
    /// <summary>The three title boxes; box k shows <see cref="RecordTitle"/>[k].</summary>
    public List<TitleBoxList> TitleBoxList = new();
    /// <summary>The boxes' texts; each sits in the box element, shown only while the box is in use.</summary>
    public List<Label> Title = new();
    /// <summary>Index of the chosen tag title, 0 to 2.</summary>
    public int IdSelect;

    /// <summary>The fragment groups and texts of the tag screen.</summary>
    public TagsData Tags { get; private set; } = null!;

    /// <summary>Whether the end-of-day roll <paramref name="draw"/> (1 to 100) brings a new tag title.</summary>
    public static bool IsTagNight(int draw) => Array.IndexOf(TagNights, draw) >= 0;

    public override void Awake()
    {
        base.Awake();
        TypeIndex = Type;
        Tags = TagsData.Load(Engine.Content);
        TitleAllSection.Clear();
        // Until the translation pass runs, the first lists hold empty texts of their designed lengths.
        foreach (var g in Tags.Groups)
            TitleAllSection.Add(new TitleList
            {
                TitleFirstSection = Enumerable.Repeat("", g.FirstLines[1]).ToList(),
                TitleSecondSection = g.Second.ToList(),
            });
    }

    /// <summary>Fills the first list of every group from its language lines: entry i from the group's first line + i.</summary>
    public void FillFragments(Func<int, string> line)
    {
        for (int g = 0; g < Tags.Groups.Length && g < TitleAllSection.Count; g++)
        {
            var first = TitleAllSection[g].TitleFirstSection;
            for (int i = 0; i < first.Count; i++) first[i] = line(Tags.Groups[g].FirstLines[0] + i);
        }
    }

    /// <summary>
    /// A new tag title from a random creator, drawn group, first, second, creator; it joins the end of the list
    /// and is announced by a pop-up and a history entry.
    /// </summary>
    public RecordTitle NewRecordTag()
    {
        var random = Engine.Random;
        var g = TitleAllSection[random.Range(0, TitleAllSection.Count)];
        var first = g.TitleFirstSection[random.Range(0, g.TitleFirstSection.Count)];
        var title = first + " " + g.TitleSecondSection[random.Range(0, g.TitleSecondSection.Count)];
        var tag = new RecordTitle(title, random.Range(0, YouTubersData.YTData.Count));
        RecordTitle.Add(tag);

        var n = Popup;
        n.AddNotificationNow(6, null, 1, n.TitleList[6], "#" + CreatorName(tag) + "\n" + n.DesList[6]);
        NotificationCenter.AddNotification(true, 7, null, 1, 6, 6, tag.IDYoutuber);
        return tag;
    }

    /// <summary>What a box shows for a tag title: the topic, " #" and the sender's name.</summary>
    public string BoxText(RecordTitle tag) => tag.Title + " #" + CreatorName(tag);

    private string CreatorName(RecordTitle tag) => YouTubersData.YTData[tag.IDYoutuber].Name;

    private Notification Popup => Notification ?? RecordMovieWindow.Notification;

    /// <summary>With tag videos unlocked and no tag title waiting, the chooser shows the entry as used.</summary>
    public override bool DoneToday =>
        RecordTitle.Count == 0 && RecordMovieWindow?.UpgradeVideo?.VideoUpgrade is { Count: > 1 } u && u[1].Buy;

    protected override bool CanOpen()
    {
        if (RecordTitle.Count > 0) return true;
        Refuse(5);
        return false;
    }

    /// <summary>Boxes 0 to 2 show the three oldest tag titles; boxes without one are hidden.</summary>
    protected override void PrepareOpening()
    {
        for (int k = 0; k < Title.Count; k++)
        {
            bool used = k < RecordTitle.Count;
            Title[k].Text = used ? BoxText(RecordTitle[k]) : "";
            BoxOf(Title[k]).Active = used;
            if (used) Avatars[k].Picture = YouTubersData.YTData[RecordTitle[k].IDYoutuber].Avatar;
        }
        VideoTitle = Title[0].Text;
        int more = RecordTitle.Count - Title.Count;
        MoreText.Text = more > 0 ? OwnLines.Format(Tags.Texts.MoreWaiting, more) : "";
    }

    /// <summary>Chooses box <paramref name="id"/>: it is highlighted and its text becomes the title.</summary>
    public void SelectText(int id)
    {
        if (id < 0 || id >= TitleBoxList.Count) return;
        IdSelect = id;
        VideoTitle = Quillmere.TitleBoxList.Choose(TitleBoxList, id);
    }

    protected override void ResetOnClose() => SelectText(0);

    /// <summary>The recorded tag title is used up; the later ones move up by one.</summary>
    protected override void VideoRunning(VideoData video)
    {
        if (IdSelect < RecordTitle.Count) RecordTitle.RemoveAt(IdSelect);
    }

    /// <summary>The box element that carries a box's text and is shown only while the box is in use.</summary>
    public static Element BoxOf(Label text) => text.Owner!.Parent!;
}
