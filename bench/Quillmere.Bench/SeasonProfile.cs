/*
 * Plays two days to bring a scene to life, times whole engine frames, then calls each scene
 * object's Update directly and prints the 15 costliest.
 */
using System.Diagnostics;

namespace Quillmere.Bench;

/// <summary>Where a season's frame time goes: each scene object's frame call timed on its own during a production.</summary>
public static class SeasonProfile
{
    public static int Run(int frames)
    {
        var p = new SeasonPlayer(SeasonStrategy.Named("default"), 1, Season.DefaultStep);
        p.PlayDay();
        p.PlayDay();
        var h = p.H;
        // The copy fixes the order, so objects[i] and ticks[i] stay paired even if the scene's own
        // list changes.
        var objects = h.Engine.SceneObjects.ToList();
        var ticks = new long[objects.Count];
        var watch = Stopwatch.StartNew();
        h.Step(frames);
        double whole = watch.Elapsed.TotalMilliseconds * 1000 / frames;
        for (int f = 0; f < frames; f++)
            for (int i = 0; i < objects.Count; i++)
            {
                long t = Stopwatch.GetTimestamp();
                objects[i].Update();
                ticks[i] += Stopwatch.GetTimestamp() - t;
            }
        Console.WriteLine($"whole frame on the home screen: {whole:0.0} us");
        // Ticks become microseconds a frame: at 10,000,000 ticks a second, 30,000 ticks over 100
        // frames print as 30.00.
        foreach (var (o, t) in objects.Zip(ticks).OrderByDescending(x => x.Second).Take(15))
            Console.WriteLine($"  {o.GetType().Name,-24} {o.ObjectName,-24} {t * 1e6 / Stopwatch.Frequency / frames:0.00} us");
        return 0;
    }
}
