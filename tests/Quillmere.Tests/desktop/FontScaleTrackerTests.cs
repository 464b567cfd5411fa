/*
 * Checks when a change of window scale leads to new font atlases. Each test feeds the tracker
 * scales with made-up times in seconds, so nothing waits on a real clock, and counts the metrics
 * it hands to the install callback.
 */
using Quillmere.Desktop;
using Quillmere.Platform;

namespace Quillmere.Tests.Desktop;

public class FontScaleTrackerTests
{
    /// <summary>
    /// Creating a tracker already installs one entry, so a count of 1 means no rebuild and 2 means
    /// one.
    /// </summary>
    private readonly List<ITextMetrics> _installed = new();

    private FontScaleTracker Tracker(float scale) =>
        new(new FontSet(new FontFiles("unused.ttf", null), [65]), scale, _installed.Add);

    [Fact]
    public void A_new_window_scale_is_rasterised_once_the_window_has_rested()
    {
        var t = Tracker(1.25f);
        t.Update(1.4f, 10.0);
        t.Update(1.4f, 10.1);
        Assert.Equal(1.25f, t.Metrics.Scale);

        t.Update(1.4f, 10.25);
        Assert.Equal(1.4f, t.Metrics.Scale);
        Assert.Same(t.Metrics, _installed[^1]);
        Assert.Equal(2, _installed.Count);
    }

    [Fact]
    public void A_window_still_being_resized_keeps_the_old_atlases()
    {
        var t = Tracker(1f);
        // The scale climbs from 1.05 to 1.23 and differs at each call, so the rest period starts
        // anew each time although 0.9 s pass in all.
        for (int i = 0; i < 10; i++) t.Update(1.05f + i * 0.02f, i * 0.1);
        Assert.Equal(1f, t.Metrics.Scale);
        Assert.Single(_installed);
    }

    [Theory]
    [InlineData(2.0f, 2)]    // far off: at once
    [InlineData(1.005f, 1)]  // within a percent: never
    public void How_far_the_scale_moves_decides_whether_to_rebuild_at_once(float next, int installs)
    {
        var t = Tracker(1f);
        t.Update(next, 0);
        Assert.Equal(installs, _installed.Count);
    }
}
