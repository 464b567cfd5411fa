namespace Quillmere.Tests.Core;

/// <summary>The day's whole-dollar counters stop at their ends instead of wrapping to the other sign.</summary>
public class DollarsTests
{
    [Theory]
    [InlineData(12.9, 12)]
    [InlineData(-12.9, -12)]
    [InlineData(3e9, int.MaxValue)]
    [InlineData(-3e9, int.MinValue)]
    [InlineData(2147483648.0, int.MaxValue)]   // the float nearest int.MaxValue is one above it
    [InlineData(double.NaN, 0)]
    public void Whole_drops_the_fraction_within_the_counter(double amount, int expected) =>
        Assert.Equal(expected, Dollars.Whole(amount));

    [Theory]
    [InlineData(int.MaxValue - 5, 10L, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10L, int.MinValue)]
    [InlineData(100, 23L, 123)]
    public void Add_stays_within_the_counter(int a, long b, int expected) => Assert.Equal(expected, Dollars.Add(a, b));
}
