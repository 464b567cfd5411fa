namespace Quillmere.Tools;

/// <summary>
/// Measures of rendered sound, for judging it without a speaker: power in frequency bands, levels over short windows,
/// and a sensory roughness (the beating of nearby partials, after the Plomp and Levelt curves in Sethares' form)
/// computed frame by frame from the spectrum's peaks.
/// </summary>
public static class SoundAnalysis
{
    /// <summary>Samples in one analysis frame (93 ms) and between frames (23 ms).</summary>
    public const int Frame = 4096, Hop = 1024;
    private const int Rate = Synth.Rate;
    private static readonly double[] Window = MakeHann(Frame);
    private static readonly double WindowSum = Window.Sum();

    /// <summary>Mean square of the samples.</summary>
    public static double Power(float[] x) => x.Length == 0 ? 0 : x.Sum(s => (double)s * s) / x.Length;

    public static double Db(double powerRatio) => 10 * Math.Log10(Math.Max(powerRatio, 1e-20));

    /// <summary>
    /// The power spectrum of one Hann-windowed frame from <paramref name="start"/>: bins 0 to Frame/2, each
    /// Rate/Frame Hz wide. Past the end the samples wrap round for a loop and are silence otherwise.
    /// </summary>
    public static double[] Spectrum(float[] x, int start, bool wrap)
    {
        var re = new double[Frame];
        var im = new double[Frame];
        for (int i = 0; i < Frame; i++)
        {
            int at = start + i;
            if (wrap) at = ((at % x.Length) + x.Length) % x.Length;
            re[i] = at >= 0 && at < x.Length ? x[at] * Window[i] : 0;
        }
        Fft(re, im);
        var power = new double[Frame / 2 + 1];
        for (int k = 0; k < power.Length; k++) power[k] = re[k] * re[k] + im[k] * im[k];
        return power;
    }

    /// <summary>Frame starts covering the sound once: a loop from 0 by Hop; a one-shot sound also from half a frame before it.</summary>
    public static IEnumerable<int> Frames(float[] x, bool wrap)
    {
        int first = wrap ? 0 : -Frame / 2;
        for (int start = first; start < (wrap ? x.Length : x.Length - Frame / 4); start += Hop) yield return start;
    }

    /// <summary>The share of the power between <paramref name="low"/> and <paramref name="high"/> Hz, over the whole sound.</summary>
    public static double BandShare(float[] x, double low, double high, bool wrap)
    {
        double band = 0, all = 0;
        foreach (int start in Frames(x, wrap))
        {
            var p = Spectrum(x, start, wrap);
            for (int k = 1; k < p.Length; k++)
            {
                all += p[k];
                double f = k * (double)Rate / Frame;
                if (f >= low && f < high) band += p[k];
            }
        }
        return all > 0 ? band / all : 0;
    }

    /// <summary>The power in a band in each frame (same scale for any sound).</summary>
    public static double[] BandTrack(float[] x, double low, double high, bool wrap) =>
        Frames(x, wrap).Select(start =>
        {
            var p = Spectrum(x, start, wrap);
            double band = 0;
            for (int k = 1; k < p.Length; k++)
            {
                double f = k * (double)Rate / Frame;
                if (f >= low && f < high) band += p[k];
            }
            return band;
        }).ToArray();

    /// <summary>The spectral centre of gravity of the whole sound, Hz: where its power lies on average.</summary>
    public static double Centre(float[] x)
    {
        double weighted = 0, all = 0;
        foreach (int start in Frames(x, false))
        {
            var p = Spectrum(x, start, false);
            for (int k = 1; k < p.Length; k++) { weighted += p[k] * k * (double)Rate / Frame; all += p[k]; }
        }
        return all > 0 ? weighted / all : 0;
    }

    /// <summary>The frequency of the strongest bin of the loudest frame.</summary>
    public static double StrongestFrequency(float[] x)
    {
        double best = 0, f = 0;
        foreach (int start in Frames(x, false))
        {
            var p = Spectrum(x, start, false);
            for (int k = 1; k < p.Length; k++) if (p[k] > best) { best = p[k]; f = k * (double)Rate / Frame; }
        }
        return f;
    }

    /// <summary>Root mean square over consecutive windows of <paramref name="seconds"/>.</summary>
    public static double[] Levels(float[] x, float seconds, int from = 0, int to = -1)
    {
        int n = Synth.Samples(seconds);
        if (to < 0) to = x.Length;
        var levels = new List<double>();
        for (int start = from; start + n <= to; start += n)
        {
            double sum = 0;
            for (int i = start; i < start + n; i++) sum += (double)x[i] * x[i];
            levels.Add(Math.Sqrt(sum / n));
        }
        return levels.ToArray();
    }

    /// <summary>The value below which the share <paramref name="p"/> (0 to 1) of the values lie.</summary>
    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return 0;
        return sorted[Math.Clamp((int)Math.Round(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    /// <summary>The partials of one frame: frequency and amplitude of every spectral peak within 50 dB of the strongest and the highest within 43 Hz, at most 48.</summary>
    public static List<(double F, double A)> Peaks(float[] x, int start, bool wrap)
    {
        var p = Spectrum(x, start, wrap);
        double max = p.Max();
        var peaks = new List<(double F, double A)>();
        if (max <= 0) return peaks;
        double floor = Math.Max(max * 1e-5, 1e-12);
        for (int k = 2; k < p.Length - 1; k++)
        {
            if (p[k] < floor || !HighestAround(p, k)) continue;
            // A parabola through the log magnitudes of the three bins places the peak between them.
            double a = 0.5 * Math.Log(p[k - 1] + 1e-30), b = 0.5 * Math.Log(p[k]), c = 0.5 * Math.Log(p[k + 1] + 1e-30);
            double offset = 0.5 * (a - c) / (a - 2 * b + c);
            double magnitude = Math.Exp(b - 0.25 * (a - c) * offset);
            peaks.Add(((k + offset) * Rate / Frame, 2 * magnitude / WindowSum));
        }
        return peaks.OrderByDescending(q => q.A).Take(48).ToList();
    }

    /// <summary>
    /// Whether bin <paramref name="k"/> is the highest within four bins (43 Hz) either side: the ripples a note's
    /// onset inside the frame spreads round a strong partial are not partials of their own.
    /// </summary>
    private static bool HighestAround(double[] p, int k)
    {
        for (int j = Math.Max(1, k - 4); j <= Math.Min(p.Length - 1, k + 4); j++)
            if (j != k && (p[j] > p[k] || (p[j] == p[k] && j < k))) return false;
        return true;
    }

    /// <summary>Sensory roughness of a set of partials: the sum over every pair of the Plomp and Levelt dissonance.</summary>
    public static double Roughness(List<(double F, double A)> partials)
    {
        double sum = 0;
        for (int i = 0; i < partials.Count; i++)
            for (int j = i + 1; j < partials.Count; j++)
            {
                var (f1, a1) = partials[i];
                var (f2, a2) = partials[j];
                double s = 0.24 / (0.0207 * Math.Min(f1, f2) + 18.96);
                double d = Math.Abs(f2 - f1);
                sum += a1 * a2 * (Math.Exp(-3.5 * s * d) - Math.Exp(-5.75 * s * d));
            }
        return sum;
    }

    /// <summary>The roughness of every frame of the sound.</summary>
    public static double[] RoughnessTrack(float[] x, bool wrap) =>
        Frames(x, wrap).Select(start => Roughness(Peaks(x, start, wrap))).ToArray();

    /// <summary>Two one-shot sounds, the second starting <paramref name="delay"/> seconds after the first, each scaled by <paramref name="gain"/>.</summary>
    public static (float[] First, float[] Second, float[] Both) Together(float[] first, float[] second, float delay, float gain)
    {
        int offset = Synth.Samples(delay);
        int length = Math.Max(first.Length, offset + second.Length);
        var a = new float[length];
        var b = new float[length];
        for (int i = 0; i < first.Length; i++) a[i] = first[i] * gain;
        for (int i = 0; i < second.Length; i++) b[offset + i] = second[i] * gain;
        return (a, b, a.Zip(b, (p, q) => p + q).ToArray());
    }

    /// <summary>The worst roughness the two sounds make with each other (the pair's less each one's own), frame by frame.</summary>
    public static double CrossRoughness(float[] first, float[] second, float delay, float gain)
    {
        var (a, b, both) = Together(first, second, delay, gain);
        var ra = RoughnessTrack(a, false);
        var rb = RoughnessTrack(b, false);
        var rab = RoughnessTrack(both, false);
        double worst = 0;
        for (int i = 0; i < rab.Length; i++) worst = Math.Max(worst, rab[i] - ra[i] - rb[i]);
        return worst;
    }

    /// <summary>In-place radix-2 Fourier transform; the length must be a power of two.</summary>
    public static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int i = 0; i < n; i += len)
            {
                double cr = 1, ci = 0;
                for (int k = 0; k < len / 2; k++)
                {
                    int u = i + k, v = i + k + len / 2;
                    double tr = re[v] * cr - im[v] * ci, ti = re[v] * ci + im[v] * cr;
                    re[v] = re[u] - tr; im[v] = im[u] - ti;
                    re[u] += tr; im[u] += ti;
                    (cr, ci) = (cr * wr - ci * wi, cr * wi + ci * wr);
                }
            }
        }
    }

    private static double[] MakeHann(int n)
    {
        var w = new double[n];
        for (int i = 0; i < n; i++) w[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n);
        return w;
    }
}
