using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>A plain window for the benchmarks and the tools: no frame cap, so frames run as fast as they draw.</summary>
public static class PlainWindow
{
    public static bool Open(int width, int height, bool msaa, string title)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
        {
            Console.Error.WriteLine("No display: start one first, for example 'Xvfb :99 &' and DISPLAY=:99.");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("No window could be opened."); return false; }
        Raylib.SetTargetFPS(0);
        return true;
    }
}
