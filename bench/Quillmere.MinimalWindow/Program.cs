// Opens a window like the game's (same size and flags), draws one frame with a text, saves it as a PNG and ends:
// the baseline against which the game's cold start to its first drawn frame is measured.
using Raylib_cs;

string shot = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "minimal-window.png");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(450, 800, "minimal");
if (!Raylib.IsWindowReady()) return 1;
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
