namespace Quillmere.Desktop;

/// <summary>
/// What a frame does to give freed memory back: nothing, a trim of the C heap, the same after a collection of the
/// managed heap, or after a collection that also compacts it.
/// </summary>
public enum TrimAction { None, Trim, CollectAndTrim, CompactAndTrim }

/// <summary>
/// When freed memory is given back, by the kind of frame: a frame that draws nothing compacts the managed heap and
/// trims every <see cref="TrimSeconds"/>; drawn frames trim every <see cref="DrawnTrimSeconds"/> and collect with it
/// every <see cref="DrawnCollectSeconds"/> (a software renderer frees megabytes a frame, in holes of the C heap that
/// stay resident until the trim); the first frame <see cref="AfterNightSeconds"/> after a saved night, while the
/// night's screens show, compacts and trims, drawn or not.
/// </summary>
public sealed class TrimSchedule
{
    public const double TrimSeconds = 30, DrawnTrimSeconds = 10, DrawnCollectSeconds = 60;
    /// <summary>How long after a saved night its freed memory is given back: time for the backup after it to finish.</summary>
    public const double AfterNightSeconds = 2;
    private double _lastTrim = double.NegativeInfinity, _lastCollect = double.NegativeInfinity, _afterNight = double.PositiveInfinity;

    /// <summary>A night was saved: its pages and statements, several megabytes freed at once, go back soon.</summary>
    public void NightSaved(double now) => _afterNight = Math.Min(_afterNight, now + AfterNightSeconds);

    /// <summary>What this frame does; the schedule counts it as done.</summary>
    public TrimAction Take(double now, bool idle)
    {
        bool night = now >= _afterNight;
        if (!night && (idle ? now - _lastCollect < TrimSeconds : now - _lastTrim < DrawnTrimSeconds)) return TrimAction.None;
        bool compact = idle || night, collect = compact || now - _lastCollect >= DrawnCollectSeconds;
        _lastTrim = now;
        if (collect) _lastCollect = now;
        _afterNight = double.PositiveInfinity;
        return compact ? TrimAction.CompactAndTrim : collect ? TrimAction.CollectAndTrim : TrimAction.Trim;
    }
}
