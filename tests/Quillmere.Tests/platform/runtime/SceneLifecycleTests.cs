/*
 * Checks the order in which the engine calls its objects, how one scene replaces another, and how
 * the canvas is fitted to the screen. Probe writes each call it receives to a list shared by the
 * objects of a test, so a single comparison covers both which calls came and their order. Make
 * sets up a probe and adds it to the engine from inside a scene's builder.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

public class SceneLifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public List<string> Log = null!;
        public bool Survive;
        public override void Awake() { Log.Add("awake " + ObjectName); if (Survive) Engine.KeepAcrossScenes(this); }
        public override void Start() => Log.Add("start " + ObjectName);
        public override void Update() => Log.Add("update " + ObjectName);
    }

    private static Probe Make(Engine e, string name, List<string> log, bool survive = false)
    {
        // Log and Survive must be set before the engine gets the probe, since Awake reads both.
        var p = new Probe { Log = log, Survive = survive };
        return e.Add(p, name);
    }

    [Fact]
    public void Objects_are_told_in_creation_order_and_all_start_before_the_first_frame()
    {
        var log = new List<string>();
        var h = new Headless();
        h.Engine.RegisterScene(0, s => { Make(h.Engine, "A", log); Make(h.Engine, "B", log); });
        h.Load(0).Step(2);
        Assert.Equal(new[] { "awake A", "awake B", "start A", "start B", "update A", "update B", "update A", "update B" }, log);
    }

    [Fact]
    public void A_scene_load_happens_after_the_frame_and_keeps_only_the_survivor()
    {
        var log = new List<string>();
        var h = new Headless();
        h.Engine.RegisterScene(0, s => { Make(h.Engine, "Languages", log, survive: true); Make(h.Engine, "Menu", log); });
        h.Engine.RegisterScene(1, s => Make(h.Engine, "Game", log));
        h.Load(0).Step();
        // Drops the calls made while the first scene started, so the list below begins with the
        // frame in which the change was requested.
        log.Clear();
        h.Engine.LoadScene(1);
        // LoadScene merely requests the change: the index stays 0 until the next step, in which
        // the old scene's objects are still updated before Game wakes. The survivor is not woken
        // or started again and keeps its place ahead of Game.
        Assert.Equal(0, h.Engine.SceneIndex);
        h.Step();
        Assert.Equal(1, h.Engine.SceneIndex);
        h.Step();
        Assert.Equal(new[] { "update Languages", "update Menu", "awake Game", "start Game", "update Languages", "update Game" }, log);
        Assert.NotNull(h.Engine.Find("Languages"));
        Assert.Null(h.Engine.Find("Menu"));
    }

    [Fact]
    public void An_unregistered_scene_is_refused()
    {
        var h = new Headless();
        Assert.Throws<ArgumentOutOfRangeException>(() => h.Engine.LoadScene(3));
    }

    [Fact]
    public void The_canvas_fits_the_screen_uniformly_and_centred()
    {
        var h = new Headless();
        h.Engine.RegisterScene(0, s => { });
        h.Load(0).Resize(900, 800);
        // The canvas runs from -180, -320 around its centre, so it is 360 by 640. The height
        // allows 800 / 640 = 1.25 and the width 900 / 360 = 2.5; the smaller wins, which leaves
        // bars at the sides.
        Assert.Equal(1.25f, h.Engine.CanvasScale);
        Assert.Equal(new System.Numerics.Vector2(450, 400), h.Root.ScreenPosition);
        Assert.Equal(new System.Numerics.Vector2(450 - 225, 0), h.Engine.CanvasToScreen(new(-180, -320)));
    }
}
