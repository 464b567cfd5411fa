using System.Globalization;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class LiveStudioVideo
{
    public const int LiveColor = 14, AudienceI = 5, AudienceII = 7, AudienceIII = 9;

    /// <summary>The studio's multiplier of a factor; 1 without a studio.</summary>
    private float F(StudioFactor f) => Studio?.Factor(f) ?? 1f;

    /// <summary>
    /// Rolls everything the stream will bring, in a fixed order of draws; every whole-number range here includes
    /// both its ends. Then the screen is set up for it.
    /// </summary>
    private void Generate()
    {
        var v = Video;
        var rnd = Engine.Random;
        float i = v.Interest / 100f;
        float cpm = RecordWindow.CPM;
        int level = DownBox.Level;

        int k = rnd.Range(5, 15);
        float r1 = rnd.Range(0.4f, 0.8f);
        float r2 = rnd.Range(0.2f, 0.55f);
        v.Subs = MathF.Truncate((RecordWindow.Tuning.Reach(DownBox.Subs) * F(StudioFactor.Views) * r1 + k) * (i + r2));
        // The peak is a whole number of viewers, also after the share.
        v.Subs = MathF.Truncate(v.Subs * ViewerShare());

        int m = rnd.Range(2, 5);
        float r3 = rnd.Range(0.01f, 0.05f);
        v.AddSubs = (int)MathF.Truncate((v.Subs * r3 + m) * F(StudioFactor.Subscribers));

        v.Money = cpm * v.AddSubs;
        float r4 = rnd.Range(0.4f, 0.85f);
        v.Money *= i + r4 + cpm;
        v.Money = MathF.Truncate(v.Money * F(StudioFactor.Money));

        float add = v.AddSubs;
        if (Data.LuckyDraws.Contains(rnd.Range(1, 101)))
        {
            // A poor stream: the dislikes are the larger share.
            float p = rnd.Range(0f, add * 0.2f);
            float q = rnd.Range(add * 0.3f, add * 0.8f);
            v.Likes = new Vector2(MathF.Truncate(p), MathF.Truncate(q));
        }
        else
        {
            float p = rnd.Range(add * 0.3f, add * 0.8f);
            float q = rnd.Range(0f, add * 0.2f);
            v.Likes = new Vector2(MathF.Truncate(p * F(StudioFactor.Likes)), MathF.Truncate(q));
        }

        float r5 = rnd.Range(0.25f, 0.5f);
        float f = i + r5;
        v.Experiens = rnd.Range(f * (level * 2) + 5, f * (level * 5) + 20);
        float r6 = rnd.Range(0.2f, 0.55f);
        v.Experiens *= i + r6;
        v.Experiens *= F(StudioFactor.Experience);

        v.Coments = new List<ComentData>();
        v.IdColor = LiveColor;
        v.IdCategory = MyMovies.LiveCategory;

        v.LiveViewTime = Curve(rnd, v.Subs, v.TimeRecord);
        a = 0;
        v.TimeL = v.LiveViewTime[0].Y;
        GUIT[TitleText].Text = v.Title;
        GUIT[NumberText].Text = "#" + v.ID.ToString(CultureInfo.InvariantCulture);
        v.StartDataVideo = true;
        timeDot = WholeRange.From(Data.FirstDonationWait).Draw(rnd);
        DonationsAtStart = Bed.Donations;
        SetUpScreen(v);
    }

    /// <summary>
    /// The factor of the peak viewers by the live audience upgrades: 5 alone, 5 and 7, or all three scale it;
    /// any other combination leaves it as it is.
    /// </summary>
    public float ViewerShare()
    {
        bool i = Bought(AudienceI), ii = Bought(AudienceII), iii = Bought(AudienceIII);
        var share = Data.ViewerShare;
        if (i && !ii && !iii) return share[0];
        if (i && ii && !iii) return share[1];
        if (i && ii && iii) return share[2];
        return 1f;
    }

    /// <summary>
    /// The viewer curve: n + 1 points (x viewers, y the second they are reached, z the change from the point
    /// before). The peak sits at a point that is neither the first nor the last; the last point falls at the end.
    /// </summary>
    public static List<Vector3> Curve(IRandom rnd, float peak, int length)
    {
        int n = rnd.Range(4, 8);
        int j = rnd.Range(1, n);
        var x = new float[n + 1];
        for (int p = 0; p <= n; p++)
            x[p] = p == j ? peak : MathF.Truncate(rnd.Range(peak / 1.5f, peak / 1.8f));

        var y = new float[n + 1];
        y[0] = rnd.Range(3, length / 4);
        for (int p = 1; p <= n; p++) y[p] = rnd.Range(y[p - 1], y[p - 1] + (float)length / (n - 2));

        var points = new List<Vector3>(n + 1);
        for (int p = 0; p <= n; p++) points.Add(new Vector3(x[p], y[p], p == 0 ? x[0] : x[p] - x[p - 1]));
        points[n] = points[n] with { Y = length };
        return points;
    }
}
