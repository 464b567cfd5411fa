using System.Globalization;

namespace Quillmere;

/// <summary>The compact number text shown for every count and amount: at most five characters and a unit.</summary>
public static class Vornak
{
    private const float Thousand = 1_000f, TenThousand = 10_000f, HundredThousand = 100_000f;
    private const float Million = 1_000_000f, TenMillion = 10_000_000f, HundredMillion = 100_000_000f;
    private const float Milliard = 1_000_000_000f, TenMilliard = 10_000_000_000f, HundredMilliard = 100_000_000_000f;

    /// <summary>
    /// Whole values below 1000 (and negative ones) as plain digits; larger ones as the first digits of the
    /// rounded value with a point and " K", " M" or " Mld". Digits after the point are cut, never rounded.
    /// </summary>
    public static string ZamianaStrukturyLiczby(float value)
    {
        string s = PlainWhole(value);
        // 999.5 and up still belong to the plain band and read "1000".
        if (!(value >= Thousand)) return s;

        // The band follows the rounded value, so that 9999.6 ("10000") reads 10.0 K and not 1.00 K.
        float r = MathF.Round(value, MidpointRounding.AwayFromZero);
        if (r < TenThousand) return Cut(s, 1, 2, " K");
        if (r < HundredThousand) return Cut(s, 2, 1, " K");
        if (r < Million) return Cut(s, 3, 1, " K");
        if (r < TenMillion) return Cut(s, 1, 2, " M");
        if (r < HundredMillion) return Cut(s, 2, 1, " M");
        if (r < Milliard) return Cut(s, 3, 1, " M");
        if (r < TenMilliard) return Cut(s, 1, 2, " Mld");
        if (r < HundredMilliard) return Cut(s, 2, 1, " Mld");
        return ">100 Mld";
    }

    /// <summary>
    /// The value rounded to a whole number, halves away from zero, as plain digits with no separators.
    /// A value that rounds to zero reads "0", never "-0".
    /// </summary>
    internal static string PlainWhole(float value)
    {
        float r = MathF.Round(value, MidpointRounding.AwayFromZero);
        if (r == 0) r = 0; // drops the sign of −0
        return r.ToString("F0", CultureInfo.InvariantCulture);
    }

    private static string Cut(string s, int before, int after, string unit) =>
        string.Concat(s.AsSpan(0, before), ".", s.AsSpan(before, after), unit);
}
