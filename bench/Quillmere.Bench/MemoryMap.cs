using System.Globalization;

namespace Quillmere.Bench;

/// <summary>
/// The process's resident memory split by where it lives, from /proc/self/smaps: the C heap's main pool
/// (<c>[heap]</c>), its thread pools (anonymous mappings at 64 MB boundaries, as glibc places them), other private
/// anonymous memory (the managed heap, stacks, the GL driver's buffers), executable anonymous memory (code compiled at
/// run time: the managed JIT and the software GL driver's shaders) and the pages of each mapped file (libraries
/// paged in as their code is first used).
/// </summary>
public sealed class MemoryMap
{
    private const long ArenaAlign = 64L << 20;

    private MemoryMap(Dictionary<string, long> kb) => Kb = kb;

    /// <summary>Resident kilobytes per source.</summary>
    public IReadOnlyDictionary<string, long> Kb { get; }

    public double Mb(string source) => Kb.TryGetValue(source, out long v) ? v / 1024.0 : 0;

    public double Sum(Func<string, bool> which) => Kb.Where(p => which(p.Key)).Sum(p => p.Value) / 1024.0;

    public double Total => Kb.Values.Sum() / 1024.0;
    public double Anonymous => Sum(IsAnonymous);
    public double FileBacked => Total - Anonymous;

    public static bool IsAnonymous(string source) => source.StartsWith('[');

    public static MemoryMap Read()
    {
        var kb = new Dictionary<string, long>(StringComparer.Ordinal);
        string source = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsHeader(line))
            {
                source = Source(line);
                continue;
            }
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                long v = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                if (v == 0) continue;
                kb[source] = kb.GetValueOrDefault(source) + v;
            }
        }
        return new MemoryMap(kb);
    }

    // A mapping's header: "start-end perms offset dev inode [path]".
    private static bool IsHeader(string line)
    {
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        return dash > 0 && space > dash && line.AsSpan(0, dash).IndexOfAnyExcept("0123456789abcdef") < 0;
    }

    private static string Source(string header)
    {
        var parts = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        string perms = parts[1];
        string path = parts.Length >= 6 ? parts[5].Trim() : "";
        if (path.Length > 0 && path[0] != '[')
        {
            string name = Path.GetFileName(path);
            // Deleted or memory-file mappings (the driver's shared buffers) are anonymous in all but name.
            if (path.StartsWith("/memfd:", StringComparison.Ordinal) || path.EndsWith("(deleted)", StringComparison.Ordinal)) return "[shared buffers]";
            return name.StartsWith("libLLVM", StringComparison.Ordinal) ? "libLLVM" : name;
        }
        if (path.Length > 0) return path.StartsWith("[stack", StringComparison.Ordinal) ? "[stack]" : path;
        if (perms.Contains('x')) return "[anon exec]";
        long start = long.Parse(header.AsSpan(0, header.IndexOf('-')), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return start % ArenaAlign == 0 && perms.StartsWith("rw", StringComparison.Ordinal) ? "[arena]" : "[anon]";
    }

    /// <summary>Prints, largest change first, the sources whose resident size changed by at least 0.1 MB between two samples.</summary>
    public static void PrintGrowth(TextWriter o, (int Minute, MemoryMap Map) from, IReadOnlyList<(int Minute, MemoryMap Map)> later)
    {
        var keys = later.SelectMany(l => l.Map.Kb.Keys).Concat(from.Map.Kb.Keys).Distinct()
            .Select(k => (k, d: later[^1].Map.Mb(k) - from.Map.Mb(k)))
            .Where(x => later.Any(l => Math.Abs(l.Map.Mb(x.k) - from.Map.Mb(x.k)) >= 0.1))
            .OrderByDescending(x => Math.Abs(x.d)).Select(x => x.k).ToList();
        o.Write($"{"source",-28} {"min " + from.Minute,8}");
        foreach (var l in later) o.Write($" {"+" + l.Minute,8}");
        o.WriteLine();
        foreach (var k in keys)
        {
            o.Write(string.Create(CultureInfo.InvariantCulture, $"{Trim(k),-28} {from.Map.Mb(k),8:F2}"));
            foreach (var l in later) o.Write(string.Create(CultureInfo.InvariantCulture, $" {(l.Map.Mb(k) >= from.Map.Mb(k) ? "+" : "") + (l.Map.Mb(k) - from.Map.Mb(k)).ToString("F2", CultureInfo.InvariantCulture),8}"));
            o.WriteLine();
        }
    }

    private static string Trim(string s) => s.Length <= 28 ? s : s[..27] + "…";
}

/// <summary>What glibc's allocator holds, over all its pools: in use (small blocks and mapped big ones) and free but kept.</summary>
internal static partial class CHeap
{
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, OrdBlks, SmBlks, HBlks, HBlkHd, UsmBlks, FsmBlks, UordBlks, FordBlks, KeepCost;
    }

    [System.Runtime.InteropServices.LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallInfo();

    public static (double UsedMb, double FreeMb) Usage()
    {
        try
        {
            var m = MallInfo();
            return ((m.UordBlks + m.HBlkHd) / 1048576.0, m.FordBlks / 1048576.0);
        }
        catch (EntryPointNotFoundException) { return (double.NaN, double.NaN); }
    }
}
