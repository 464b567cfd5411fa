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
    private const int ArenaMax = -8; // glibc's M_ARENA_MAX
    private static double _lastTrim = double.NegativeInfinity;
    private static bool _missing;

    /// <summary>At the start, before the threads that draw and save are made: two pools of freed memory instead of eight per core.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || _missing) return;
        try { MallOpt(ArenaMax, 2); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _missing = true; }
    }

    /// <summary>
    /// Gives freed memory back to the system when <see cref="TrimSeconds"/> have passed since the last time, on a frame
    /// that draws nothing (<paramref name="idle"/>); a session that never stands still is trimmed every few such spans.
    /// The managed heap is collected first, so that what it frees of native memory (and its own) goes back too; on a
    /// heap of a few megabytes that takes a millisecond or two.
    /// </summary>
    public static void TrimWhenDue(double now, bool idle = true)
    {
        if (now - _lastTrim < (idle ? TrimSeconds : 4 * TrimSeconds)) return;
        _lastTrim = now;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        if (!OperatingSystem.IsLinux() || _missing) return;
        try { MallocTrim(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _missing = true; }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
