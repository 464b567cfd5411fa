using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Video;

/// <summary>
/// A game scene with the production screen and what it talks to: the record window, the status, the day
/// totals, the names, the creator reactions, the saver, the video list with its comments window and the alert
/// dialog, wired as the game wires them. The first frame is run, so the names and the language table are loaded.
/// </summary>
internal sealed class VideoFixture
{
    /// <summary>Frames of 1/64 s: exact in binary, so phase entries land on known frames.</summary>
    public const float Frame = 1f / 64f;

    public readonly Headless H;
    public readonly ScriptedRandom Random = new();
    public readonly MemorySettingsStore Store = new();
    public DownBox DownBox = null!;
    public Bed Bed = null!;
    public Name Name = null!;
    public SaveGame SaveGame = null!;
    public YouTubersData Creators = null!;
    public LikeMeYouTubers Likes = null!;
    public RecordWindow RecordWindow = null!;
    public MyMovies MyMovies = null!;
    public PointerTracker PED = null!;
    public CommentsWindow Comments = null!;
    public AlertWindows Alert = null!;
    public CreatorStudioVideo Studio = null!;

    public VideoFixture(int language = 0, DateTime? now = null)
    {
        Store.SetInt("Language", language);
        var clock = new ManualClock(now ?? new DateTime(2026, 3, 5, 9, 7, 0));
        H = new Headless(new EngineOptions { Store = Store, Random = Random, Clock = clock }, Frame);
        H.Engine.RegisterScene(2, scene =>
        {
            var e = H.Engine;
            LanguageSetup.CreateLanguages(e);
            Name = e.Find<Name>("Name")!;
            DownBox = e.Create<DownBox>("DownBox");
            Bed = e.Create<Bed>("Bed");
            SaveGame = e.Create<SaveGame>("SaveGame");
            Creators = e.Create<YouTubersData>("YouTubersData");
            Likes = e.Create<LikeMeYouTubers>("LikeMeYouTubers");
            RecordWindow = e.Create<RecordWindow>("RecordWindow");
            MyMovies = e.Create<MyMovies>("MyMovies");
            PED = e.Create<PointerTracker>("PED");
            Comments = e.Create<CommentsWindow>("CommentsWindow");
            Alert = e.Create<AlertWindows>("AlertWindows");
            Studio = e.Create<CreatorStudioVideo>("CreatorStudioVideo");

            DownBox.Level = 1;
            DownBox.MaxExperience = 1000;
            DownBox.MaxEnergy = DownBox.NowEnergy = DownBox.NowRealyEnergy = 20;
            var list = Ui.Node(scene.Root, "Channel", 0, 0, 316, 470);
            MyMovies.BuildLayout(list);
            RecordWindow.BuildLayout(scene.Root);
            Comments.BuildLayout(scene.Root);
            Alert.BuildLayout(scene.Root);
            Studio.BuildLayout(scene.Root);
            PED.Attach(MyMovies.ListT);

            Likes.YouTubersData = Creators;
            Likes.DownBox = DownBox;
            RecordWindow.DownBox = DownBox;
            MyMovies.SaveGame = SaveGame;
            MyMovies.AlertWindows = Alert;
            MyMovies.CommentsWindow = Comments;
            Comments.PED = PED;
            Comments.MyMovies = MyMovies;
            Comments.AllList = MyMovies.Content.Get("AllList");
            Alert.MyMovies = MyMovies;
            Studio.Bed = Bed;
            Studio.Name = Name;
            Studio.DownBox = DownBox;
            Studio.MyMovies = MyMovies;
            Studio.RecordWindow = RecordWindow;
            Studio.LikeMeYouTubers = Likes;
        });
        H.Load(2).Step();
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
    public void RunToEnd() => H.StepUntil(() => Studio.GUIR[13].Active, 200_000);

    public string Phase => Studio.GUIT[8].Text;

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
