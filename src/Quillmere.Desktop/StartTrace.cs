using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// With QUILLMERE_START_TRACE set, the start's steps are written to stderr with the milliseconds since Main
/// began, to see what delays the first frame; the line "first frame" comes once the first frame has been drawn
/// to the end (the cold bench times its arrival). Off, each mark is one test of a flag.
/// </summary>
public static partial class StartTrace
{
    public const string Variable = "QUILLMERE_START_TRACE", FirstFrameLine = "first frame";
    public static readonly bool On = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 };
    private static readonly long Began = Stopwatch.GetTimestamp();

    public static void Mark(string step)
    {
        if (On) Console.Error.WriteLine($"start {Stopwatch.GetElapsedTime(Began).TotalMilliseconds,7:F1} ms  {step}");
    }

    /// <summary>Call once the first frame's drawing is issued: waits until the GPU has drawn it, then says so.</summary>
    public static void FirstFrame()
    {
        if (!On) return;
        Rlgl.DrawRenderBatchActive();
        Finish();
        Mark(FirstFrameLine);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();
}
