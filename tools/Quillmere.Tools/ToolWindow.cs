using Raylib_cs;

namespace Quillmere.Tools;

/// <summary>A plain window for the tours and the showcase: no frame cap, so a tour runs as fast as it draws.</summary>
public static class ToolWindow
{
    public static bool Open(int width, int height, bool msaa)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
        {
            Console.Error.WriteLine("No display: start one first, for example 'Xvfb :99 &' and DISPLAY=:99.");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(width, height, "Quillmere tools");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("No window could be opened."); return false; }
        Raylib.SetTargetFPS(0);
        return true;
    }
}
