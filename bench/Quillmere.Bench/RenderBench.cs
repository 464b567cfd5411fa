/*
 * Builds the bench screen once, takes a flat list of direct draw calls from it and times both ways
 * of drawing it in the same window. Run warms both up, saves pictures if asked, then alternates
 * rounds of the two. Time makes one Round of averages per frame, and a Timing for each path
 * gathers its rounds for the closing table and ratio. The ratio is only printed and does not
 * affect the exit code.
 */
using System.Diagnostics;
using System.Numerics;
using Quillmere.Desktop;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Bench;

/// <summary>
/// Draws the 500-element bench screen through our renderer and, alternately, as a flat list of direct raylib
/// calls with precomputed positions, in a real window; times whole frames (drawing and the buffer swap).
/// </summary>
public static class RenderBench
{
    private const int Width = 540, Height = 960;

    public static int Run(int frames, int rounds, bool msaa, string? shotDir)
    {
        if (!PlainWindow.Open(Width, Height, msaa, "Quillmere bench")) return 1;
        var fonts = new FontSet(FontLocator.Find(null), FontSet.CodepointsFor(new ContentFiles().Root));
        try
        {
            var tracker = new FontScaleTracker(fonts, MathF.Min(Width / Engine.CanvasWidth, Height / Engine.CanvasHeight));
            var engine = new Engine(new EngineOptions { Store = new MemorySettingsStore(), ScreenSize = new Vector2(Width, Height) });
            engine.RegisterScene(0, s => BenchScene.Build(s.Root));
            engine.LoadScene(0);
            // The engine is stepped just this once, with the pointer off the screen so that it
            // rests on no element. Both paths therefore draw the same still picture in every
            // round.
            engine.Step(new FrameInput { ScreenSize = new Vector2(Width, Height), PointerPosition = new Vector2(-1, -1) }, 1f / 60f);

            var renderer = new Renderer(tracker);
            var direct = DirectScene.Capture(engine, tracker.Metrics);
            Action ours = () => renderer.Draw(engine), baseline = direct.Draw;

            // Warm-up: atlases, caches, the JIT and the driver.
            Time(ours, 30); Time(baseline, 30);
            if (shotDir != null)
            {
                // Saved between the warm-up and the rounds, so reading the screen and writing the
                // files adds nothing to the timings.
                Shoot(ours, Path.Combine(shotDir, "bench-ours.png"));
                Shoot(baseline, Path.Combine(shotDir, "bench-direct.png"));
            }

            var o = new Timing(); var d = new Timing();
            // Taking turns spreads slow changes in the machine's speed over both paths instead of
            // loading them on one.
            for (int r = 0; r < rounds; r++)
            {
                o.Add(Time(ours, frames));
                d.Add(Time(baseline, frames));
            }

            Console.WriteLine($"Rendering {BenchScene.Count(engine.Root!)} elements at {Width}x{Height}, MSAA {(msaa ? "on" : "off")}, " +
                              $"{rounds} rounds of {frames} frames each, alternating");
            Console.WriteLine($"drawn per frame: ours {renderer.DrawnGraphics} graphics; direct {direct.Rects} rectangles + {direct.Texts} text lines");
            Console.WriteLine();
            Console.WriteLine($"{"path",-10} {"ms/frame",10} {"best round",11} {"submit ms",10} {"B/frame",9}");
            o.Print("ours");
            d.Print("direct");
            Console.WriteLine();
            // Above 1 our renderer is the slower: 2.30 ms against 2.00 ms gives 1.150.
            Console.WriteLine($"ratio ours/direct: {o.Mean / d.Mean:F3} (mean), {o.Best / d.Best:F3} (best rounds)");
            return 0;
        }
        finally
        {
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private readonly record struct Round(double FrameMs, double SubmitMs, double Bytes);

    private sealed class Timing
    {
        private readonly List<Round> _rounds = new();
        public void Add(Round r) => _rounds.Add(r);
        /// <summary>
        /// Rounds are equally long, so the mean of their averages is the mean over all frames. Best
        /// is the fastest round's average, not the fastest single frame. Both throw when there are
        /// no rounds.
        /// </summary>
        public double Mean => _rounds.Average(r => r.FrameMs);
        public double Best => _rounds.Min(r => r.FrameMs);
        public void Print(string name) =>
            Console.WriteLine($"{name,-10} {Mean,10:F2} {Best,11:F2} {_rounds.Average(r => r.SubmitMs),10:F3} {_rounds.Average(r => r.Bytes),9:F1}");
    }

    /// <summary>Frames of one path: whole-frame time, the time spent issuing draw calls, and bytes allocated.</summary>
    private static Round Time(Action draw, int frames)
    {
        long submitTicks = 0;
        var total = new Stopwatch();
        // Holds the starting count until the loop is over, then the difference. Only this thread's
        // allocations are counted.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        total.Start();
        for (int i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            long s = Stopwatch.GetTimestamp();
            draw();
            submitTicks += Stopwatch.GetTimestamp() - s;
            Raylib.EndDrawing();
        }
        total.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // The submit time covers draw() alone, the frame time also the begin, end and buffer swap.
        // At 1,000,000,000 ticks a second, 400,000,000 ticks over 200 frames are 400 ms, or 2 ms a
        // frame.
        return new Round(total.Elapsed.TotalMilliseconds / frames, submitTicks * 1000.0 / Stopwatch.Frequency / frames, (double)bytes / frames);
    }

    private static void Shoot(Action draw, string path)
    {
        Raylib.BeginDrawing();
        draw();
        // Saved before EndDrawing swaps the buffers, while the frame just drawn is still the
        // current one.
        ScreenCapture.Save(path);
        Raylib.EndDrawing();
    }
}
