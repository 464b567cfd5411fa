using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Writes the saved game at the end of each day. During the day it collects the records that the night will
/// write: the videos published and the history entries made since the last save.
/// </summary>
public sealed partial class SaveGame : Behaviour
{
    public DownBox DownBox = null!;
    public UpgradeWindow UpgradeWindow = null!;

    /// <summary>Videos published today, written once at the night's save.</summary>
    public List<VideoSave> ListSaveVideo = new();
    /// <summary>History entries made today, written once at the night's save.</summary>
    public List<NotificationSave> ListSaveNotification = new();
}

/// <summary>A history entry waiting to be saved: a plain entry fills the first four, a creator reaction the last four.</summary>
public sealed class NotificationSave
{
    public int IDIcon, IDColor, IDTitle, IDDes, IdYouTuber, Subs, LIke;
}

/// <summary>A video published today, waiting to be saved.</summary>
public sealed class VideoSave
{
    public int ID, IDCategory, IDColor;
    public string Title = "";
    public float View, Money;
    public List<ComentData>? Coments;
    /// <summary>Likes and dislikes.</summary>
    public (float Up, float Down) Likes;
    public bool live;
}

/// <summary>One comment under a video.</summary>
public sealed class ComentData
{
    public string Autor = "";
    public int Id_Type, ID_Des, Likes;
}
