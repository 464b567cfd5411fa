using System.Globalization;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The notification history: a scrolling list of past events, newest on top. Entries are copies of a row
/// template; those made during play are also handed to the saver so that the history can be rebuilt.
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

    /// <summary>Adds a plain entry; with <paramref name="save"/> it is also kept for the night's save.</summary>
    public void AddNotification(bool save, int IDIcon, Picture? Icon, int IDColor, int IDTitle, int IDDes)
    {
        if (save)
            SaveGame.ListSaveNotification.Add(new NotificationSave { IDIcon = IDIcon, IDColor = IDColor, IDTitle = IDTitle, IDDes = IDDes });
        var row = NewRow();
        row.Get("icon/Icon Not").Image!.Picture = Icon ?? Notification.IconList[IDIcon];
        Paint(row, IDColor);
        row.Get("Title").Label!.Text = Notification.TitleList[IDTitle];
        row.Get("Des").Label!.Text = Notification.DesList[IDDes];
        MovieListCount++;
    }

    /// <summary>
    /// Adds a creator's reaction: <paramref name="Like"/> 2 for a recommendation, 1 for a hate;
    /// <paramref name="Subs"/> is the number of viewers gained or lost.
    /// </summary>
    public void AddNotificationYouTuberLike(bool save, int IDColor, int IdYouTuber, int Like, int Subs)
    {
        if (save)
            SaveGame.ListSaveNotification.Add(new NotificationSave { IDColor = IDColor, IdYouTuber = IdYouTuber, Subs = Subs, LIke = Like });
        var row = NewRow();
        var creator = YouTubersData.YTData[IdYouTuber];
        var icon = row.Get("icon/Icon Not");
        icon.Size = new Vector2(CreatorIcon, CreatorIcon);
        icon.Image!.Picture = creator.Avatar;
        Paint(row, IDColor);
        // These texts are fixed in the game and do not follow the language.
        string subs = Subs.ToString(CultureInfo.InvariantCulture);
        if (Like == 2)
        {
            row.Get("Title").Label!.Text = "Polecenie!";
            row.Get("Des").Label!.Text = "Użytkownik " + creator.Name + "\npolubiła film: +" + subs + " widzów";
        }
        else if (Like == 1)
        {
            row.Get("Title").Label!.Text = "Zła passa";
            row.Get("Des").Label!.Text = "Użytkownik " + creator.Name + "\nzhejtował film: -" + subs + " widzów";
        }
        MovieListCount++;
    }

    /// <summary>Copies the template to the top of the list and pushes the older entries one step down.</summary>
    private Element NewRow()
    {
        ListT.Active = true;
        MessT.Active = false;
        var row = NotStyle.Clone(Content);
        row.Active = true;
        var all = Content.Get("AllList");
        all.LocalY -= RowStep;
        row.SetParent(all, keepScreenPosition: true);
        Content.Size = new Vector2(0, RowStep * MovieListCount + 80);
        return row;
    }

    private void Paint(Element row, int IDColor)
    {
        var color = Notification.IconColorList[IDColor];
        row.Get("icon/icon >").Image!.Color = color;
        row.Get("icon").Image!.Color = color;
    }
}
