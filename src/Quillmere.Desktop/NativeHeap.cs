using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

/// <summary>
/// Keeps the C heap from holding on to memory it no longer uses. The native libraries (the software renderer's
/// threads, SQLite, raylib) allocate through glibc's malloc, whose per-thread pools keep freed memory resident; over
/// a long session that shows as resident memory rising while the game's own heap stays level. The pools are limited
/// at the start and given back, now and then, while a frame is not drawn. Only the collection of the managed heap is
/// done where glibc is not found.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>How often, at most, freed memory is given back while the game is idle.</summary>
    public const double TrimSeconds = 30;
    /// <summary>Blocks of at least this size are mapped on their own and unmapped when freed.</summary>
    public const int MapThresholdBytes = 128 * 1024;
    private const int TrimThreshold = -1, MmapThreshold = -3, ArenaMax = -8; // glibc's M_TRIM_THRESHOLD, M_MMAP_THRESHOLD, M_ARENA_MAX
    /// <summary>How long after a saved night its freed memory is given back: time for the backup after it to finish.</summary>
    public const double AfterNightSeconds = 2;
    private static double _lastTrim = double.NegativeInfinity, _afterNight = double.PositiveInfinity;
    private static volatile bool _nightSaved;
    private static bool _missing;

    /// <summary>How many times freed memory was given back; the longest collection and the longest return to the system, in ms.</summary>
    public static int Trims { get; private set; }
    public static double LongestCollectMs { get; private set; }
    public static double LongestTrimMs { get; private set; }

    /// <summary>
    /// At the start, before the threads that draw and save are made: two pools of freed memory instead of eight per
    /// core, and big blocks (the driver's vertex and texture buffers, font images) in mappings of their own. Left to
    /// itself glibc raises that size each time such a block is freed, up to 32 MB, after which big blocks come from
    /// the pools and leave holes there that stay resident.
    /// </summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || _missing) return;
        try
        {
            MallOpt(ArenaMax, 2);
            MallOpt(MmapThreshold, MapThresholdBytes);
            MallOpt(TrimThreshold, MapThresholdBytes);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _missing = true; }
    }

    /// <summary>
    /// A saved night (and the backup it starts) frees several megabytes of SQLite's pages and statements at once:
    /// they are given back <see cref="AfterNightSeconds"/> later instead of at the next due time. Subscribe it to the
    /// engine's saved-night event.
    /// </summary>
    public static void NightSaved() => _nightSaved = true;

    /// <summary>
    /// Gives freed memory back to the system when <see cref="TrimSeconds"/> have passed since the last time, on a frame
    /// that draws nothing (<paramref name="idle"/>); a session that never stands still is trimmed on a drawn frame
    /// after twice that. The managed heap is collected first, so that what it frees of native memory (and its own)
    /// goes back too; on a heap of a few megabytes that takes a millisecond or two.
    /// </summary>
    public static void TrimWhenDue(double now, bool idle = true)
    {
        if (_nightSaved)
        {
            _nightSaved = false;
            _afterNight = now + AfterNightSeconds;
        }
        if (now < _afterNight && now - _lastTrim < (idle ? TrimSeconds : 2 * TrimSeconds)) return;
        _lastTrim = now;
        _afterNight = double.PositiveInfinity;
        long start = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        LongestCollectMs = Math.Max(LongestCollectMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        start = Stopwatch.GetTimestamp();
        if (OperatingSystem.IsLinux() && !_missing)
        {
            try { MallocTrim(0); }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _missing = true; }
        }
        Trims++;
        LongestTrimMs = Math.Max(LongestTrimMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
