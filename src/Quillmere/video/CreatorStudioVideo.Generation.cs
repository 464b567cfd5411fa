using System.Globalization;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class CreatorStudioVideo
{
    /// <summary>Reception draws (1 to 100, both included) that make a video badly received: 8 chances in 100.</summary>
    private static readonly HashSet<int> BadReception = new() { 5, 12, 28, 35, 43, 65, 76, 89 };

    /// <summary>
    /// Comment count tiers by views: each tier draws its own bound, the first whose test holds gives the count
    /// range, for a well received video and otherwise. The first tier also takes a video exactly at its bound.
    /// </summary>
    private static readonly (int BoundMin, int BoundMax, int GoodMin, int GoodMax, int BadMin, int BadMax)[] CommentTiers =
    {
        (30, 39, 0, 0, 1, 1),
        (41, 79, 0, 1, 1, 2),
        (81, 299, 0, 2, 1, 3),
        (301, 1499, 1, 2, 1, 4),
        (1501, 3999, 1, 3, 1, 4),
        (4001, 7999, 2, 4, 2, 4),
    };

    /// <summary>Rolls everything the video will earn, in a fixed order of draws, and sets the screen up for it.</summary>
    private void Generate()
    {
        var v = Video;
        var rnd = Engine.Random;
        float s = DownBox.Subs;
        // Views are drawn on the channel's reach, which is the subscriber count up to the knee, times a game's appeal.
        float reach = RecordWindow.Tuning.Reach(s) * v.Appeal * F(StudioFactor.Views);
        int level = DownBox.Level;
        float i = v.Interest / 100f;
        float cpm = RecordWindow.CPM;

        int c = rnd.Range(5, 14);
        float r1 = rnd.Range(0.4f, 0.8f);
        float r2 = rnd.Range(0.2f, 0.55f);
        v.Subs = MathF.Truncate((i + r2) * (reach * r1 + c));

        int h = rnd.Range(2, 4);
        float r3 = rnd.Range(0.01f, 0.05f);
        v.AddSubs = (int)MathF.Truncate((v.Subs * r3 + h) * F(StudioFactor.Subscribers));

        v.Money = v.AddSubs * cpm;
        float r4 = rnd.Range(0.4f, 0.85f);
        v.Money *= i + r4 + cpm;
        v.Money = MathF.Truncate(v.Money * F(StudioFactor.Money));

        bool bad = BadReception.Contains(rnd.Range(1, 101));
        float a = v.AddSubs;
        if (!bad)
        {
            float liked = rnd.Range(0.3f * a, 0.8f * a);
            float disliked = rnd.Range(0f, 0.2f * a);
            v.Likes = new Vector2(MathF.Truncate(liked * F(StudioFactor.Likes)), MathF.Truncate(disliked));
        }
        else
        {
            float liked = rnd.Range(0f, 0.2f * a);
            float disliked = rnd.Range(0.3f * a, 0.8f * a);
            v.Likes = new Vector2(MathF.Truncate(liked), MathF.Truncate(disliked));
        }

        float r5 = rnd.Range(0.25f, 0.5f);
        float y = r5 + i;
        v.Experiens = rnd.Range(y * (2 * level) + 5, y * (5 * level) + 20);
        float r6 = rnd.Range(0.2f, 0.55f);
        v.Experiens *= r6 + i;
        v.Experiens *= F(StudioFactor.Experience);

        // The last colour is the live stream's.
        v.IdColor = rnd.Range(0, MyMovies.ColorList.Count - 2);

        v.Coments = MakeComments(rnd, v);
        // Kept for the statistics menu, which explains a result; nothing here draws.
        v.Factors = new VideoFactors(v.Interest, s, level, cpm, c, r1, r2, h, r3, r4, bad);
        SetUpScreen(v);
        v.StartDataVideo = true;
    }

    /// <summary>The studio's multiplier of a factor; 1 without a studio.</summary>
    private float F(StudioFactor f) => Studio?.Factor(f) ?? 1f;

    private List<ComentData> MakeComments(IRandom rnd, VideoData v)
    {
        var list = new List<ComentData>();
        bool good = v.Likes.X > v.Likes.Y;
        float views = v.Subs;
        int n = -1;
        for (int t = 0; t < CommentTiers.Length && n < 0; t++)
        {
            var tier = CommentTiers[t];
            int bound = rnd.Range(tier.BoundMin, tier.BoundMax);
            bool holds = t == 0 ? views <= bound : views < bound;
            if (holds) n = good ? rnd.Range(tier.GoodMin, tier.GoodMax) : rnd.Range(tier.BadMin, tier.BadMax);
        }
        if (n < 0) n = rnd.Range(3, 5);

        var names = Name.Tlanslation;
        for (int k = 0; k < n; k++)
        {
            var comment = new ComentData { Autor = names[rnd.Range(0, names.Count - 1)] };
            comment.Id_Type = good ? rnd.Range(0, 2) : rnd.Range(1, 2);
            comment.ID_Des = rnd.Range(0, 49);
            list.Add(comment);
        }

        // Likes fall roughly geometrically down the list.
        for (int k = 0; k < list.Count; k++)
        {
            if (k == 0)
            {
                list[k].Likes = rnd.Range(v.AddSubs / 2, v.AddSubs - 1);
                continue;
            }
            float previous = list[k - 1].Likes;
            list[k].Likes = (int)MathF.Truncate(rnd.Range(MathF.Truncate(previous / 3), previous / 1.5f));
        }
        return list;
    }

    private void SetUpScreen(VideoData v)
    {
        GUIR[RecBadge].Active = true;
        GUIR[DoneBadge].Active = false;
        GUIR[CloseControl].Active = false;
        ShowFinished(false);
        GUIT[TitleText].Text = v.Title;
        GUIT[CategoryText].Text = MyMovies.CategoryList[v.IdCategory];
        GUIT[ChannelText].Text = GUIT[ChannelSource].Text;
        if (GUIG[Thumbnail] is { } thumbnail) thumbnail.Color = MyMovies.ColorList[v.IdColor];
        GUIT[DateText].Text = Date();
        GUIT[NumberText].Text = "#" + v.ID.ToString(CultureInfo.InvariantCulture);
        GUIT[RecordPhaseText].Text = TextLanguages[0] + "\n" + Seconds(v.TimeRecord);
        GUIT[EditPhaseText].Text = TextLanguages[1] + "\n" + Seconds(v.TimeEdit);
        GUIT[PublishPhaseText].Text = TextLanguages[2] + "\n" + Seconds(v.TimePublic);
        GUIT[ViewsText].Text = "0";
        GUIT[MoneyText].Text = "0";
        GUIT[CommentsText].Text = "0";
        GUIT[LikesText].Text = "0" + " / " + "0";

        v.NowTime = 0;
        float total = v.TimeRecord + v.TimeEdit + v.TimePublic;
        float w9 = Segment(GUIR[RecordSegment], v.TimeRecord, total, 0);
        float w10 = Segment(GUIR[EditSegment], v.TimeEdit, total, w9);
        Segment(GUIR[PublishSegment], v.TimePublic, total, w9 + w10);
        // The recording bar keeps its place until the clock's first frame sets it.
        SetBar(GUIR[EditBar], Offset(v.NowTime - v.TimeRecord, v.TimeEdit, PhaseTrack), 10, 0);
        SetBar(GUIR[PublishBar], Offset(v.NowTime - v.TimeRecord - v.TimeEdit, v.TimePublic, PhaseTrack), 10, 0);
        SetBar(GUIR[OverallBar], Offset(v.NowTime, total, TimelineTrack), 2, -5);
    }

    /// <summary>A timeline segment of its phase's share of the 315 units, placed after the segments before it from x = −157.</summary>
    private static float Segment(Element e, int length, float total, float before)
    {
        float w = total > 0 ? length * TimelineTrack / total : 0;
        e.Size = new Vector2(w, 10);
        e.LocalPosition = new Vector3(before + w / 2 - 157, 0, 0);
        return w;
    }

    private static string Seconds(int s) => s.ToString(CultureInfo.InvariantCulture) + " " + TlanslationGame.T("sec", Lines.Own.Seconds);
}
