// Opens a window like the game's (same size and flags), draws one frame with a text, saves it as a PNG and ends:
// the baseline against which the game's cold start to its first drawn frame is measured.
// With --loop SECONDS [--no-msaa] it draws that frame at 60 fps until the time is up instead: the baseline of the
// idle bench.
using Raylib_cs;

bool loop = args.Length > 1 && args[0] == "--loop";
bool msaa = !args.Contains("--no-msaa");
string shot = !loop && args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "minimal-window.png");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(450, 800, "minimal");
if (!Raylib.IsWindowReady()) return 1;
if (loop)
{
    double seconds = double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
    Raylib.SetTargetFPS(60);
    while (!Raylib.WindowShouldClose() && Raylib.GetTime() < seconds)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.DrawText("first frame", 20, 20, 20, Color.DarkGray);
        Raylib.EndDrawing();
    }
    Raylib.CloseWindow();
    return 0;
}
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.RayWhite);
Raylib.DrawText("first frame", 20, 20, 20, Color.DarkGray);
// As the host does under the cold bench: the frame drawn to the end, then the line the bench times.
if (Environment.GetEnvironmentVariable("QUILLMERE_START_TRACE") is { Length: > 0 })
{
    Rlgl.DrawRenderBatchActive();
    GlFinish();
    Console.Error.WriteLine("first frame");
}
var image = Raylib.LoadImageFromScreen();
bool ok = Raylib.ExportImage(image, shot);
Raylib.UnloadImage(image);
Raylib.EndDrawing();
Raylib.CloseWindow();
return ok ? 0 : 1;

[System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glFinish")]
static extern void GlFinish();
