namespace Quillmere.Platform;

/// <summary>The local date and time; injectable so that tests choose the day.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that shows a set time and moves only when told, for tests.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Frame time and the local date and time, as the game reads them.</summary>
public sealed class GameTime
{
    private readonly IClock _clock;
    internal GameTime(IClock clock) { _clock = clock; }

    /// <summary>Seconds of the current frame.</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Seconds since the engine started, summed from frame times.</summary>
    public double Elapsed { get; internal set; }
    public long Frame { get; internal set; }
    /// <summary>The local date and time.</summary>
    public DateTime Now => _clock.Now;
}
