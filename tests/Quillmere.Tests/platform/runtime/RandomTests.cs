/*
 * Checks two sources of random numbers through their Range calls. SystemRandom is seeded, so each
 * run repeats the same draws and the loops cannot fail by chance on one run and pass on the next.
 * ScriptedRandom hands out the values given to its constructor, and its log shows which ranges
 * were asked for.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

public class RandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(6, 11)]
    [InlineData(-3, 0)]
    public void Integer_ranges_reach_the_lower_bound_and_stop_below_the_upper(int min, int max)
    {
        var rng = new SystemRandom(7);
        var seen = new HashSet<int>();
        // Comparing whole sets tests both ends at once: for 6 and 11 the draws must give exactly
        // 6, 7, 8, 9 and 10, so a missing 6 or a stray 11 fails.
        for (int i = 0; i < 2000; i++) seen.Add(rng.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int max)
    {
        Assert.Equal(min, new SystemRandom(1).Range(min, max));
    }

    [Theory]
    [InlineData(0.8f, 1.2f)]
    [InlineData(1.2f, 0.8f)]  // the first larger: still between the two
    [InlineData(2f, 2f)]
    public void Float_ranges_stay_between_both_ends(float a, float b)
    {
        var rng = new SystemRandom(3);
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        for (int i = 0; i < 5000; i++)
        {
            float v = rng.Range(a, b);
            Assert.InRange(v, lo, hi);
        }
    }

    [Fact]
    public void Scripted_draws_come_in_order_and_refuse_values_outside_the_range()
    {
        var rng = new ScriptedRandom(6, 0.5f, 10);
        Assert.Equal(6, rng.Range(6, 11));
        Assert.Equal(0.5f, rng.Range(1f, 0f));
        Assert.Throws<InvalidOperationException>(() => rng.Range(6, 10)); // 10 is the excluded bound
        // The refused third draw is in the log too, and the float bounds stand in the order they
        // were passed.
        Assert.Equal(new[] { "int 6..11", "float 1..0", "int 6..10" }, rng.Log);
        Assert.Throws<InvalidOperationException>(() => rng.Range(0, 1)); // nothing left
    }
}
