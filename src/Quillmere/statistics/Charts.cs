using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>The value axis of a chart: from <see cref="Min"/> at the bottom to <see cref="Max"/> at the top.</summary>
public readonly record struct ChartScale(float Min, float Max)
{
    /// <summary>The height of a value as a share of the axis, 0 at the bottom.</summary>
    public float Share(float v) => Max > Min ? Math.Clamp((v - Min) / (Max - Min), 0, 1) : 0;

    /// <summary>The three labelled marks: bottom, middle, top.</summary>
    public float[] Ticks => new[] { Min, (Min + Max) / 2, Max };
}

/// <summary>A line chart's points (x and y from 0 to 1, y up) and the day under each point.</summary>
public sealed record LineChartData(ChartScale Scale, IReadOnlyList<Vector2> Points, IReadOnlyList<int> Days);

/// <summary>The arithmetic of the statistics charts and their pictures, drawn with our own shapes.</summary>
public static class Charts
{
    /// <summary>A long history is thinned to this many points, the first and last day always among them.</summary>
    public const int MaxPoints = 60;

    /// <summary>
    /// A round number at least <paramref name="v"/> (0 for nothing): 1, 2, 3, 4, 5, 6 or 8 times a power of ten, and
    /// below 10 an even one, so the middle mark of an axis from 0 is a whole number too.
    /// </summary>
    public static float NiceCeiling(float v)
    {
        if (!(v > 0)) return 0;
        double e = Math.Max(1, Math.Pow(10, Math.Floor(Math.Log10(v))));
        foreach (int m in new[] { 1, 2, 3, 4, 5, 6, 8, 10 })
        {
            double c = m * e;
            if (c < 10 && m % 2 != 0) continue;
            if (c >= v * (1 - 1e-6)) return (float)c;
        }
        return (float)(10 * e);
    }

    /// <summary>An axis from 0 (or a round number below a negative value) to a round number above the largest value.</summary>
    public static ChartScale ScaleFor(IEnumerable<float> values)
    {
        float lo = 0, hi = 0;
        foreach (var v in values)
        {
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        float min = lo < 0 ? -NiceCeiling(-lo) : 0;
        float max = NiceCeiling(hi);
        if (max <= min) max = min + 10;
        return new ChartScale(min, max);
    }

    /// <summary>The indexes kept of <paramref name="count"/> days: all of them, or evenly spread ones with both ends.</summary>
    public static IReadOnlyList<int> Sample(int count, int maxPoints = MaxPoints)
    {
        if (count <= maxPoints) return Enumerable.Range(0, count).ToList();
        return Enumerable.Range(0, maxPoints).Select(k => (int)MathF.Round(k * (count - 1) / (float)(maxPoints - 1))).ToList();
    }

    /// <summary>The points of one value over the days; a single day sits in the middle.</summary>
    public static LineChartData Line(IReadOnlyList<DayStat> days, Func<DayStat, float> value, int maxPoints = MaxPoints)
    {
        var keep = Sample(days.Count, maxPoints);
        var scale = ScaleFor(keep.Select(i => value(days[i])));
        var points = new List<Vector2>(keep.Count);
        for (int k = 0; k < keep.Count; k++)
        {
            float x = keep.Count == 1 ? 0.5f : k / (float)(keep.Count - 1);
            points.Add(new Vector2(x, scale.Share(value(days[keep[k]]))));
        }
        return new LineChartData(scale, points, keep.Select(i => days[i].Day).ToList());
    }

    private static readonly Rgba Grid = Rgba.FromBytes(226, 224, 236);

    /// <summary>Grid lines at the three marks, the area under the line in a light tint, the line and its points.</summary>
    public static Picture LinePicture(string name, LineChartData data, Rgba color, IReadOnlyList<int>? marks = null)
    {
        var p = new Picture("chart-" + name);
        foreach (var t in data.Scale.Ticks) p.Line(0, 1 - data.Scale.Share(t), 1, 1 - data.Scale.Share(t), 0.012f, Grid);
        float zero = 1 - data.Scale.Share(0);
        var fill = color with { A = 0.18f };
        var pts = data.Points;
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            float x0 = pts[i].X, y0 = 1 - pts[i].Y, x1 = pts[i + 1].X, y1 = 1 - pts[i + 1].Y;
            p.Triangle(x0, zero, x0, y0, x1, y1, fill);
            p.Triangle(x0, zero, x1, y1, x1, zero, fill);
        }
        for (int i = 0; i + 1 < pts.Count; i++)
            p.Line(pts[i].X, 1 - pts[i].Y, pts[i + 1].X, 1 - pts[i + 1].Y, 0.03f, color);
        bool dots = pts.Count <= 31;
        for (int i = 0; i < pts.Count; i++)
        {
            if (!dots && i != pts.Count - 1) continue;
            p.Circle(pts[i].X, 1 - pts[i].Y, 0.045f, Rgba.White);
            p.Circle(pts[i].X, 1 - pts[i].Y, 0.03f, color);
        }
        if (marks != null) foreach (int k in marks) if (k >= 0 && k < pts.Count) Mark(p, pts[k].X, 1 - pts[k].Y);
        return p;
    }

    /// <summary>Bars side by side over the axis, each in its own colour, with a baseline.</summary>
    public static Picture BarsPicture(string name, IReadOnlyList<float> values, ChartScale scale, IReadOnlyList<Rgba> colors)
    {
        var p = new Picture("chart-" + name);
        foreach (var t in scale.Ticks) p.Line(0, 1 - scale.Share(t), 1, 1 - scale.Share(t), 0.012f, Grid);
        int n = values.Count;
        float slot = 1f / Math.Max(1, n), bar = slot * 0.56f;
        float zero = 1 - scale.Share(0);
        for (int i = 0; i < n; i++)
        {
            float top = 1 - scale.Share(values[i]);
            float x = i * slot + (slot - bar) / 2;
            float h = MathF.Max(zero - top, 0.012f);
            p.Rect(x, zero - h, bar, h, colors[i % colors.Count], 0.08f);
        }
        p.Line(0, zero, 1, zero, 0.02f, Rgba.FromBytes(160, 154, 180));
        return p;
    }

    private static readonly Rgba MarkGold = Rgba.FromBytes(230, 160, 20), MarkLine = Rgba.FromBytes(230, 160, 20, 150);

    /// <summary>A milestone's mark: a dashed upright through the point and a diamond with a white heart on it, a shape of its own.</summary>
    private static void Mark(Picture p, float x, float y)
    {
        for (float d = 0.02f; d < 0.98f; d += 0.08f) p.Line(x, d, x, d + 0.04f, 0.012f, MarkLine);
        float r = 0.07f;
        p.Triangle(x, y - r * 1.3f, x - r * 0.5f, y, x + r * 0.5f, y, MarkGold)
            .Triangle(x, y + r * 1.3f, x - r * 0.5f, y, x + r * 0.5f, y, MarkGold)
            .Circle(x, y, r * 0.22f, Rgba.White);
    }
}
