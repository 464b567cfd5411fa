using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

/// <summary>
/// Keeps the C heap from holding on to memory it no longer uses. The native libraries (the software renderer's
/// threads, SQLite, raylib) allocate through glibc's malloc, whose per-thread pools keep freed memory resident; over
/// a long session that shows as resident memory rising while the game's own heap stays level. The pools are limited
/// at the start and given back now and then. Only the collection of the managed heap is done where glibc is not found.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks of at least this size are mapped on their own and unmapped when freed.</summary>
    public const int MapThresholdBytes = 128 * 1024;
    private const int TrimThreshold = -1, MmapThreshold = -3, ArenaMax = -8; // glibc's M_TRIM_THRESHOLD, M_MMAP_THRESHOLD, M_ARENA_MAX
    private static readonly TrimSchedule Schedule = new();
    private static volatile bool _nightSaved;
    private static bool _missing;
    // A drawn frame's trim runs on a pool thread; while it is under way nothing else is trimmed or collected.
    private static int _trimming;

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
    /// they are given back soon after instead of at the next due time. Subscribe it to the engine's saved-night event.
    /// </summary>
    public static void NightSaved() => _nightSaved = true;

    /// <summary>
    /// Gives freed memory back to the system when <see cref="TrimSchedule"/> says it is due. The managed heap is
    /// collected first, blocking (up to 10 ms here), so that what it frees of native memory (and its own) goes back
    /// too: background collections were tried and let the managed heap's committed memory grow by 3–6 MB over an
    /// hour of play. A compacting collection comes on frames that draw nothing and after a saved night. A drawn
    /// frame hands the trim itself (up to 5 ms) to a pool thread.
    /// </summary>
    public static void TrimWhenDue(double now, bool idle = true)
    {
        if (_nightSaved)
        {
            _nightSaved = false;
            Schedule.NightSaved(now);
        }
        if (Volatile.Read(ref _trimming) != 0) return;
        var action = Schedule.Take(now, idle);
        if (action == TrimAction.None) return;
        if (action != TrimAction.Trim)
        {
            long start = Stopwatch.GetTimestamp();
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: action == TrimAction.CompactAndTrim);
            LongestCollectMs = Math.Max(LongestCollectMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        if (idle)
        {
            Trim();
            return;
        }
        Volatile.Write(ref _trimming, 1);
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            Trim();
            Volatile.Write(ref _trimming, 0);
        }, (object?)null, preferLocal: false);
    }

    private static void Trim()
    {
        long start = Stopwatch.GetTimestamp();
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
