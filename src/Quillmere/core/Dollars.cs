namespace Quillmere;

/// <summary>
/// Whole dollars in the day's 32-bit counters. A channel that has grown for months earns more in a day than such a
/// counter holds, so amounts stop at its ends instead of wrapping round to the other sign.
/// </summary>
public static class Dollars
{
    /// <summary>The whole part of <paramref name="amount"/> (the fraction dropped), held within the counter's range.</summary>
    public static int Whole(double amount)
    {
        if (double.IsNaN(amount)) return 0;
        double whole = Math.Truncate(amount);
        return whole >= int.MaxValue ? int.MaxValue : whole <= int.MinValue ? int.MinValue : (int)whole;
    }

    /// <summary><paramref name="a"/> + <paramref name="b"/>, held within the counter's range.</summary>
    public static int Add(int a, long b) => Whole((double)a + b);
}
