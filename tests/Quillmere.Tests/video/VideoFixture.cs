using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Video;

/// <summary>
/// The real game scene with short names for the production screen and what it talks to: the record window, the
/// status, the day totals, the names, the creator reactions, the saver, the video list with its comments window
/// and the alert dialog. The first frame is run, so the names and the language table are loaded; the profile
/// window is open on the channel's videos, where the list is seen.
/// </summary>
internal sealed class VideoFixture
{
    /// <summary>Frames of 1/64 s: exact in binary, so phase entries land on known frames.</summary>
    public const float Frame = 1f / 64f;

    public readonly GameFixture Game;
    public readonly Headless H;
    public readonly ScriptedRandom Random = new();
    public readonly ISettingsStore Store;
    public readonly DownBox DownBox;
    public readonly Bed Bed;
    public readonly Name Name;
    public readonly SaveGame SaveGame;
    public readonly YouTubersData Creators;
    public readonly LikeMeYouTubers Likes;
    public readonly RecordWindow RecordWindow;
    public readonly MyMovies MyMovies;
    public readonly PointerTracker PED;
    public readonly CommentsWindow Comments;
    public readonly AlertWindows Alert;
    public readonly CreatorStudioVideo Studio;

    public VideoFixture(int language = 0, DateTime? now = null)
    {
        Game = new GameFixture(language, random: Random, now: now, frameTime: Frame);
        H = Game.H;
        Store = Game.Store;
        var o = Game.O;
        (DownBox, Bed, Name, SaveGame, Creators, Likes) = (o.DownBox, o.Bed, o.Name, o.SaveGame, o.YouTubersData, o.LikeMeYouTubers);
        (RecordWindow, MyMovies, PED, Comments, Alert, Studio) = (o.RecordWindow, o.MyMovies, o.PED, o.CommentsWindow, o.AlertWindows, o.CreatorStudioVideo);
        o.Notification.NotificationList.Clear();

        DownBox.Level = 1;
        DownBox.MaxExperience = 1000;
        DownBox.MaxEnergy = DownBox.NowEnergy = DownBox.NowRealyEnergy = 20;
        var profile = o.ProfileWindow;
        profile.OpenButton();
        H.StepUntil(() => profile.Window.IsFullyOpen); // on its first menu, the videos
        // A short known list keeps the author draws readable.
        Name.Tlanslation = new List<string> { "ala", "bartek", "celina", "darek" };
    }

    /// <summary>A basic vlog as a recording screen hands it over.</summary>
    public static VideoData Vlog(int id = 4, float interest = 50, int record = 6, int edit = 7, int publish = 12, int category = 0,
        string title = "Vlog: Sprzątanie pokoju w deszczowy poniedziałek") => new()
    {
        Run = true, ID = id, Title = title, IdCategory = category, TimeRecord = record, TimeEdit = edit, TimePublic = publish,
        Interest = interest,
    };

    /// <summary>Hands a record over and runs the frame in which the screen opens and rolls its outcomes.</summary>
    public VideoData Start(VideoData video, GenerationDraws draws)
    {
        Random.Enqueue(draws.ToArray());
        Random.Enqueue(draws.Reaction);
        Studio.Video = video;
        H.Step();
        return video;
    }

    /// <summary>Runs frames until the results are paid (the creator-reaction draws must be scripted).</summary>
    public void RunToEnd() => H.StepUntil(() => Studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 200_000);

    public string Phase => Studio.GUIT[CreatorStudioVideo.PhaseText].Text;

    /// <summary>Lists a video directly, as the loader does.</summary>
    public void List(int id, List<ComentData>? comments = null, bool live = false, bool save = false, int category = 0) =>
        MyMovies.AddVideoToBase(save, id, category, 1, "Film " + id, 100 * id, 10 * id, comments, new Vector2(id, 1), live);
}

/// <summary>
/// The draws of one generation in their order, with the worked example's values as defaults: 408 views,
/// 11 new subscribers and 1 dollar for 1000 subscribers, interest 50 and the rate 0.12.
/// </summary>
internal sealed class GenerationDraws
{
    public int C = 10;
    public float R1 = 0.5f, R2 = 0.3f;
    public int H = 3;
    public float R3 = 0.02f, R4 = 0.5f;
    /// <summary>1 to 100; 5, 12, 28, 35, 43, 65, 76 and 89 make the video badly received.</summary>
    public int Reception = 1;
    /// <summary>The two likes draws in the order they are made.</summary>
    public float First = 8.5f, Second = 1.5f;
    public float R5 = 0.25f, Experience = 12f, R6 = 0.5f;
    public int Color = 3;
    /// <summary>Bounds drawn tier by tier until one holds, then the count.</summary>
    public int[] Tiers = { 30, 78, 298, 1000 };
    public int Count = 1;
    /// <summary>Per comment: author index, kind, text index.</summary>
    public List<(int Author, int Kind, int Des)> Comments = new() { (2, 0, 7) };
    /// <summary>The first comment's likes (int), then one float per following comment.</summary>
    public List<object> CommentLikes = new() { 6 };
    /// <summary>The creator-reaction draws at the end: creator 1, and no reaction.</summary>
    public object[] Reaction = { 1, 1 };

    public object[] ToArray()
    {
        var d = new List<object> { C, R1, R2, H, R3, R4, Reception, First, Second, R5, Experience, R6, Color };
        foreach (var t in Tiers) d.Add(t);
        d.Add(Count);
        foreach (var c in Comments) { d.Add(c.Author); d.Add(c.Kind); d.Add(c.Des); }
        d.AddRange(CommentLikes);
        return d.ToArray();
    }
}
