using System.Globalization;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Reviews (type 4): the player reviews one game they own, picked from a short list of the owned games not yet
/// reviewed, those that draw most first: a dearer game, and a newly released one while it is new, draws more. A
/// game is reviewed once; a review is recorded once a day. Its title is numbered: "Review 3: Puddlehop".
/// </summary>
public sealed partial class ReviewsScreen : TypeScreen
{
    public const int Type = 4;
    /// <summary>The catalogue the owned games come from.</summary>
    public ListGame ListGame = null!;

    /// <summary>The games offered, best first; filled as the screen opens.</summary>
    public readonly List<ListGamePositins> Offered = new();
    /// <summary>The offered game chosen, −1 for none.</summary>
    public int Chosen { get; private set; } = -1;
    /// <summary>The reach multiplier of each offered game, in the order of <see cref="Offered"/>.</summary>
    public readonly List<float> OfferedAppeal = new();

    private ReviewsData Figures => Data.Review;
    private int Today => Math.Max(NewGame.StartDay, Engine.Store.GetInt(SaveKeys.Day));

    public override void Awake()
    {
        base.Awake();
        TypeIndex = Type;
    }

    /// <summary>The game the review is of, or none.</summary>
    public ListGamePositins? ChosenGame => Chosen >= 0 && Chosen < Offered.Count ? Offered[Chosen] : null;

    /// <summary>Every owned game not reviewed yet, the one that draws most first (the catalogue's order at a tie), at most the list's size.</summary>
    public void FillOffer()
    {
        Offered.Clear();
        OfferedAppeal.Clear();
        int today = Today;
        var candidates = new List<(ListGamePositins Game, float Appeal, int Order)>();
        int order = 0;
        for (int c = 0; c < ListGame.CategoryCount; c++)
            foreach (var g in ListGame.Category(c))
            {
                if (g.Buy && !g.Reviewed) candidates.Add((g, Figures.Appeal(g.Price, g.ReleaseDay, today), order));
                order++;
            }
        candidates.Sort((a, b) => a.Appeal != b.Appeal ? b.Appeal.CompareTo(a.Appeal) : a.Order.CompareTo(b.Order));
        foreach (var (game, appeal, _) in candidates.Take(Math.Max(1, Figures.ListSize)))
        {
            Offered.Add(game);
            OfferedAppeal.Add(appeal);
        }
    }

    /// <summary>Refused once reviewed today, and when no owned game is left to review.</summary>
    protected override bool CanOpen()
    {
        if (RecordedThisDay)
        {
            Refuse(Figures.Message);
            return false;
        }
        FillOffer();
        if (Offered.Count > 0) return true;
        (Notification ?? RecordMovieWindow.Notification).AddNotificationNow(Notification.RefusalIcon, null, 0,
            TlanslationGame.T("", Lines.Reviews.NothingTitle), TlanslationGame.T("", Lines.Reviews.NothingText));
        return false;
    }

    protected override void PrepareOpening()
    {
        FillOffer();
        ShowOffer();
        Choose(0);
    }

    /// <summary>Chooses offered game <paramref name="k"/>: its row is marked and the title names it.</summary>
    public void Choose(int k)
    {
        if (k < 0 || k >= Offered.Count) return;
        Chosen = k;
        for (int i = 0; i < Rows.Count; i++) MarkRow(i, i == k);
        VideoTitle = TlanslationGame.T("", Lines.Reviews.Stem) + " " + (Recorded + 1).ToString(CultureInfo.InvariantCulture) + ": " + Offered[k].Title;
        TitleText.Text = VideoTitle;
    }

    protected override bool CanRecord() => ChosenGame != null;

    protected override void PrepareRecording()
    {
        RecordedThisDay = true;
        ChosenGame!.Reviewed = true;
    }

    protected override void VideoRunning(VideoData video) => video.Appeal = OfferedAppeal[Chosen];

    protected override void ResetOnClose() => Chosen = -1;
}
