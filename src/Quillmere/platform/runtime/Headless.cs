using System.Numerics;

namespace Quillmere.Platform;

/// <summary>
/// Runs the engine without a window and plays it as a player would: taps, drags, typing and the back key on
/// elements found by path, through the same hit testing and routing as the window. Text uses fixed metrics.
/// </summary>
public sealed class Headless
{
    private FrameInput _input;

    public Headless(EngineOptions? options = null, float frameTime = 1f / 60f)
    {
        TextMetrics.Current = FixedTextMetrics.Instance;
        Engine = new Engine(options ?? new EngineOptions { Store = new MemorySettingsStore(), Random = new ScriptedRandom() });
        FrameTime = frameTime;
        _input.ScreenSize = Engine.ScreenSize;
        _input.PointerPosition = new Vector2(-1, -1); // off the canvas until a test moves it
    }

    public Engine Engine { get; }
    /// <summary>Runs after every stepped frame: a harness that also draws the frames, or paces them, hooks in here.</summary>
    public Action? AfterFrame { get; set; }
    /// <summary>Seconds per stepped frame.</summary>
    public float FrameTime { get; set; }
    public Element Root => Engine.Root ?? throw new InvalidOperationException("No scene is loaded.");

    public Headless Load(int scene)
    {
        Engine.LoadScene(scene);
        return this;
    }

    /// <summary>Runs frames with the current pointer state.</summary>
    public Headless Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Frame();
        return this;
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public Headless StepUntil(Func<bool> done, int maxFrames = 10000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return this;
            Frame();
        }
        if (done()) return this;
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    /// <summary>Runs frames for a span of game time.</summary>
    public Headless Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    public Element Get(string path) => Root.Get(path);

    /// <summary>Presses and releases on the centre of an element (path from the canvas), checking that nothing covers it.</summary>
    public Headless Tap(string path) => Tap(Get(path));

    public Headless Tap(Element e)
    {
        var at = VisiblePoint(e);
        PointerDown(at);
        PointerUp();
        return this;
    }

    /// <summary>A press and a release that fall within one frame, as a touchpad tap can deliver them.</summary>
    public Headless QuickTap(Element e)
    {
        _input.PointerPosition = VisiblePoint(e);
        _input.PointerHeld = false;
        _input.PointerPressed = _input.PointerReleased = true;
        Frame();
        return this;
    }

    /// <summary>Presses on an element, moves by <paramref name="by"/> pixels over some frames and releases.</summary>
    public Headless Drag(string path, Vector2 by, int frames = 10, bool release = true)
    {
        var start = VisiblePoint(Get(path));
        PointerDown(start);
        for (int i = 1; i <= frames; i++) MovePointer(start + by * i / frames);
        if (release) PointerUp();
        return this;
    }

    public Headless PointerDown(Vector2 at)
    {
        _input.PointerPosition = at;
        _input.PointerHeld = true;
        Frame();
        return this;
    }

    public Headless MovePointer(Vector2 to)
    {
        _input.PointerPosition = to;
        Frame();
        return this;
    }

    public Headless PointerUp()
    {
        _input.PointerHeld = false;
        Frame();
        return this;
    }

    /// <summary>Scrolls the wheel over an element.</summary>
    public Headless Wheel(string path, float notches)
    {
        _input.PointerPosition = VisiblePoint(Get(path));
        _input.Wheel = notches;
        Frame();
        return this;
    }

    /// <summary>Types text into the focused field in one frame.</summary>
    public Headless Type(string text)
    {
        _input.Typed = text;
        Frame();
        return this;
    }

    public Headless Backspace(int times = 1)
    {
        for (int i = 0; i < times; i++) { _input.Backspace = true; Frame(); }
        return this;
    }

    public Headless Paste(string text)
    {
        _input.Paste = text;
        Frame();
        return this;
    }

    /// <summary>Presses the back key for one frame.</summary>
    public Headless Escape()
    {
        _input.Escape = true;
        Frame();
        return this;
    }

    /// <summary>Presses Tab (or Shift+Tab with a negative step) for one frame.</summary>
    public Headless Tab(int step = 1)
    {
        _input.Tab = step;
        Frame();
        return this;
    }

    /// <summary>Presses Enter for one frame.</summary>
    public Headless Enter()
    {
        _input.Enter = true;
        Frame();
        return this;
    }

    /// <summary>Plugs a controller in (or pulls it out); it is read from the next frame on.</summary>
    public Headless ConnectPad(bool connected = true)
    {
        _input.Pad = new GamepadState { Connected = connected };
        Frame();
        return this;
    }

    /// <summary>Holds controller buttons down for some frames, then lets them go for one.</summary>
    public Headless PadPress(PadButtons buttons, int frames = 1)
    {
        if (!_input.Pad.Connected) _input.Pad.Connected = true;
        _input.Pad.Held = buttons;
        Step(frames);
        _input.Pad.Held = PadButtons.None;
        Frame();
        return this;
    }

    /// <summary>Sets the controller's sticks and triggers; they stay so until set again.</summary>
    public Headless PadAxes(Vector2 leftStick = default, Vector2 rightStick = default, float leftTrigger = 0, float rightTrigger = 0)
    {
        _input.Pad.Connected = true;
        _input.Pad.LeftStick = leftStick;
        _input.Pad.RightStick = rightStick;
        _input.Pad.LeftTrigger = leftTrigger;
        _input.Pad.RightTrigger = rightTrigger;
        return this;
    }

    /// <summary>Changes the screen size, as a resized window would.</summary>
    public Headless Resize(float width, float height)
    {
        _input.ScreenSize = new Vector2(width, height);
        Frame();
        return this;
    }

    /// <summary>The centre of an element on the screen, after checking that a tap there reaches it.</summary>
    public Vector2 VisiblePoint(Element e)
    {
        if (!e.ActiveInHierarchy) throw new InvalidOperationException($"{e} is not active.");
        var at = e.ScreenCenter;
        var hit = Engine.Events.Raycast(at);
        for (var h = hit; h != null; h = h.Parent)
            if (ReferenceEquals(h, e)) return at;
        for (var h = e; h != null; h = h.Parent)
            if (ReferenceEquals(h, hit)) return at; // a child of a hit-taking parent: the parent takes it
        throw new InvalidOperationException($"{e} is covered at {at} by {hit?.ToString() ?? "nothing that takes hits"}.");
    }

    private void Frame()
    {
        Engine.Step(_input, FrameTime);
        _input.Typed = null;
        _input.Paste = null;
        _input.Escape = false;
        _input.Backspace = false;
        _input.Wheel = 0;
        _input.Enter = false;
        _input.Tab = 0;
        _input.PointerPressed = _input.PointerReleased = false;
        AfterFrame?.Invoke();
    }
}
