using System.Globalization;
using Quillmere.Platform;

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

    /// <summary>
    /// The same text as <see cref="ZamianaStrukturyLiczby"/>, written into <paramref name="into"/> (at least 48
    /// characters) without allocating; returns its length.
    /// </summary>
    public static int Format(float value, Span<char> into)
    {
        int n = PlainWhole(value, into);
        if (!(value >= Thousand)) return n;
        float r = MathF.Round(value, MidpointRounding.AwayFromZero);
        if (r < TenThousand) return Cut(into, 1, 2, " K");
        if (r < HundredThousand) return Cut(into, 2, 1, " K");
        if (r < Million) return Cut(into, 3, 1, " K");
        if (r < TenMillion) return Cut(into, 1, 2, " M");
        if (r < HundredMillion) return Cut(into, 2, 1, " M");
        if (r < Milliard) return Cut(into, 3, 1, " M");
        if (r < TenMilliard) return Cut(into, 1, 2, " Mld");
        if (r < HundredMilliard) return Cut(into, 2, 1, " Mld");
        ">100 Mld".CopyTo(into);
        return 8;
    }

    /// <summary>Shows a number on a label in the compact form, allocating nothing when it reads as before.</summary>
    public static void Show(Label label, float value)
    {
        Span<char> text = stackalloc char[48];
        label.SetText(text[..Format(value, text)]);
    }

    /// <summary>Two numbers with " / " between them, as the likes and dislikes read.</summary>
    public static void ShowPair(Label label, float first, float second)
    {
        Span<char> text = stackalloc char[48];
        int n = Format(first, text);
        " / ".CopyTo(text[n..]);
        n += 3;
        n += Format(second, text[n..]);
        label.SetText(text[..n]);
    }

    /// <summary><see cref="PlainWhole(float)"/> into a buffer of characters; returns the length.</summary>
    internal static int PlainWhole(float value, Span<char> into)
    {
        float r = MathF.Round(value, MidpointRounding.AwayFromZero);
        if (r == 0) r = 0;
        // A float has at most 39 whole digits and a sign, so 48 characters always hold it.
        if (!r.TryFormat(into, out int n, "F0", CultureInfo.InvariantCulture)) throw new ArgumentException("The buffer is too short.", nameof(into));
        return n;
    }

    private static int Cut(Span<char> digits, int before, int after, string unit)
    {
        // "12345" with 2 before and 1 after becomes "12.3" and the unit.
        for (int i = after - 1; i >= 0; i--) digits[before + 1 + i] = digits[before + i];
        digits[before] = '.';
        unit.CopyTo(digits[(before + 1 + after)..]);
        return before + 1 + after + unit.Length;
    }

    private static string Cut(string s, int before, int after, string unit) =>
        string.Concat(s.AsSpan(0, before), ".", s.AsSpan(before, after), unit);
}
