using System.Diagnostics;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>Frame cost of the engine without drawing: input routing, hit testing, frame calls, scroll views, tweens.</summary>
public static class LogicBench
{
    private const int WarmUp = 300;
    private static readonly Vector2 Screen = new(540, 960);

    /// <summary>Non-zero when a case without presses allocated: those frames are steady states.</summary>
    public static int Run(int frames)
    {
        int failed = 0;
        TextMetrics.Current = FixedTextMetrics.Instance;
        Console.WriteLine($"Engine frames without drawing, {frames} frames after {WarmUp} of warm-up, screen {Screen.X}x{Screen.Y}");
        Console.WriteLine();
        // One unrecorded run first, so that the first row is not paying for the rest's compiled code.
        var first = new Engine(new EngineOptions { Store = new MemorySettingsStore(), Random = new SystemRandom(1), ScreenSize = Screen });
        Scenes()[0].Item2(first);
        Measure(first, Inputs()[1].Make, frames);
        Console.WriteLine($"{"scene",-22} {"input",-22} {"elements",8} {"us/frame",10} {"B/frame",9}");
        foreach (var (name, build) in Scenes())
            foreach (var input in Inputs())
            {
                var engine = new Engine(new EngineOptions { Store = new MemorySettingsStore(), Random = new SystemRandom(1), ScreenSize = Screen });
                build(engine);
                int elements = BenchScene.Count(engine.Root!);
                var (us, bytes) = Measure(engine, input.Make, frames);
                Console.WriteLine($"{name,-22} {input.Name,-22} {elements,8} {us,10:F1} {bytes,9:F1}");
                // A press may open a screen, which makes its objects once; the other inputs change nothing lasting.
                if (bytes > 0 && !input.Name.Contains("press"))
                {
                    Console.Error.WriteLine($"ALLOCATES: {name}, {input.Name} ({bytes:F1} B/frame)");
                    failed++;
                }
            }
        return failed == 0 ? 0 : 3;
    }

    private static (string, Action<Engine>)[] Scenes() =>
    [
        ("bench (500 elements)", e => { e.RegisterScene(0, s => BenchScene.Build(s.Root)); e.LoadScene(0); }),
        ("game scene", e =>
        {
            NewGame.Write(e.Store, NewGame.DefaultName, 0, 0);
            Quillmere.Scenes.Scenes.RegisterAll(e);
            e.LoadScene(Quillmere.Scenes.GameScene.Index);
        }),
        ("menu scene", e => { Quillmere.Scenes.Scenes.RegisterAll(e); e.LoadScene(Quillmere.Scenes.MenuScene.Index); }),
        ("game list open", e =>
        {
            NewGame.Write(e.Store, NewGame.DefaultName, 0, 0);
            Quillmere.Scenes.Scenes.RegisterAll(e);
            e.LoadScene(Quillmere.Scenes.GameScene.Index);
            var o = Quillmere.Scenes.GameScene.Objects(e)!;
            o.UpgradeGame.GameUpgrade[0].Buy = true;
            o.ListGame.OpenButton(); // opens during the warm-up
        }),
    ];

    private static (string Name, Func<int, FrameInput> Make)[] Inputs() =>
    [
        ("still pointer", _ => Frame(new Vector2(270, 480), false, 0)),
        ("moving pointer", f => Frame(Path(f), false, 0)),
        ("moving + wheel", f => Frame(Path(f), false, f % 20 == 0 ? (f / 20 % 6 < 3 ? -1 : 1) : 0)),
        ("moving + press/release", f => Frame(Path(f), f % 40 < 6, 0)),
    ];

    private static FrameInput Frame(Vector2 at, bool held, float wheel) =>
        new() { ScreenSize = Screen, PointerPosition = at, PointerHeld = held, Wheel = wheel };

    // A loop over the grid and the list, so that the element under the pointer keeps changing.
    private static Vector2 Path(int f)
    {
        float t = f * 0.02f;
        return new Vector2(270 + 220 * MathF.Sin(t), 480 + 400 * MathF.Sin(t * 0.7f));
    }

    private static (double Us, double Bytes) Measure(Engine engine, Func<int, FrameInput> input, int frames)
    {
        const float dt = 1f / 60f;
        // Long enough for the JIT to settle on its optimised code.
        var warm = Stopwatch.StartNew();
        for (int f = 0; f < WarmUp || warm.ElapsedMilliseconds < 1000; f++) { var i = input(f % 100000); engine.Step(i, dt); }
        var sw = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        sw.Start();
        for (int f = WarmUp; f < WarmUp + frames; f++) { var i = input(f); engine.Step(i, dt); }
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (sw.Elapsed.TotalMicroseconds / frames, (double)bytes / frames);
    }
}
