using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>No window could be opened (no display, or no OpenGL).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

/// <summary>
/// The desktop window around the engine: one loop of input, update and draw, and an orderly shut-down.
/// With a screenshot path it renders a set number of frames, saves the picture and ends.
/// </summary>
public sealed class GameWindow
{
    /// <summary>Longest frame the game is told about, so that a stall does not jump it ahead.</summary>
    public const float MaxFrameTime = 0.1f;
    private const int MinWidth = 180, MinHeight = 320;

    private readonly Func<Engine> _makeEngine;
    private readonly Func<int> _qualityLevel;
    private Engine _engine = null!;
    private readonly Options _options;
    private readonly FontFiles _fontFiles;
    private readonly IEnumerable<int> _codepoints;
    private int _windowedW, _windowedH, _windowedX, _windowedY;

    public GameWindow(Engine engine, Options options, FontFiles fontFiles, IEnumerable<int> codepoints)
        : this(() => engine, () => engine.Platform.QualityLevel, options, fontFiles, codepoints) { }

    /// <summary>
    /// A window whose engine is made only once the window exists, still hidden: whatever the engine waits for (the
    /// store) is then done while the window opens. A fault there closes the window before it was ever shown.
    /// <paramref name="qualityLevel"/> is asked just before the window opens, for its multisampling.
    /// </summary>
    public GameWindow(Func<Engine> makeEngine, Func<int> qualityLevel, Options options, FontFiles fontFiles, IEnumerable<int> codepoints)
    {
        _makeEngine = makeEngine;
        _qualityLevel = qualityLevel;
        _options = options;
        _fontFiles = fontFiles;
        _codepoints = codepoints;
    }

    /// <summary>Runs after every frame's step, on the window's thread; what it throws closes the window and leaves <see cref="Run"/>.</summary>
    public Action? EachFrame { get; init; }

    /// <summary>
    /// Opens the window, lets <paramref name="loadScenes"/> build the first scene with the real font in place, and runs until closed.
    /// <paramref name="windowOpened"/> runs as soon as the window is open, before the fonts are loaded. Returns the exit code.
    /// </summary>
    public int Run(Action loadScenes, Action? windowOpened = null)
    {
        // --- init ---
        EnsureDisplay();
        // The display connection is made while the quality level below may still wait for the store, unless
        // the start made it earlier.
        StartWindowSystem();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        // Multisampling is chosen when the window opens: the option can turn it off, a low quality level too.
        if (_options.Msaa && RenderQuality.Multisampled(_qualityLevel())) flags |= ConfigFlags.Msaa4xHint;
        StartTrace.Mark("quality level read");
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, "Quillmere");
        StartTrace.Mark("window open");
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("No window could be opened: is a display set (DISPLAY) and OpenGL available?");
        WindowIcon.Apply();
        try
        {
            windowOpened?.Invoke();
            _engine = _makeEngine();
            _engine.Saving.NightSaved += NativeHeap.NightSaved;
            StartTrace.Mark("store open, engine made");
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        // The last run's window comes back, while still hidden, unless the command line says otherwise.
        int monitor = Raylib.GetCurrentMonitor();
        var start = WindowPlacement.Start(WindowPlacement.Read(_engine.Store), _options.SizeGiven, _options.Width, _options.Height,
            _options.Fullscreen, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), MinWidth, MinHeight);
        if (start.Width != _options.Width || start.Height != _options.Height) Raylib.SetWindowSize(start.Width, start.Height);
        if (start.Corner is { } corner) Raylib.SetWindowPosition(corner.X, corner.Y);
        // A screenshot run leaves the kept window as it found it.
        var memory = _options.ScreenshotPath == null ? new WindowMemory(_engine.Store) : null;
        // Shown only now that nothing can refuse the start any more.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        StartTrace.Mark("window shown");
        var fonts = new FontSet(_fontFiles, _codepoints);
        StartTrace.Mark("fonts loaded");
        StoreUnreadableException? stopping = null;
        try
        {
            // Escape is the game's back key, not a way out of the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            if (start.Fullscreen) ToggleFullscreen();
            int fps = _engine.Platform.TargetFrameRate;
            Raylib.SetTargetFPS(fps);

            var tracker = new FontScaleTracker(fonts, WindowScale());
            var renderer = new Renderer(tracker);
            ButtonEvents.Install();
            IdleWait.Install();
            var reader = new InputReader();
            loadScenes();
            int frames = 0;
            bool drawn = false;
            // A frame whose picture would not change is not drawn: the window waits for the next frame or an event.
            var redraw = new RedrawCheck();
            var warmup = new AtlasWarmup();
            int fontsDrawn = -1;
            bool? caretDrawn = null;
            double last = Raylib.GetTime(), lastDrawn = last;

            while (true)
            {
                // A close while the day holds unsaved progress, or cannot be saved, asks first.
                if (Raylib.WindowShouldClose() && QuitPrompt.MayClose(_engine)) break;
                // --- input ---
                var input = reader.Read();
                if (reader.FullscreenPressed) ToggleFullscreen();

                // --- update ---
                // The frame's time is measured here, since frames that draw nothing do not pass raylib's own clock.
                double now = Raylib.GetTime();
                float dt = (float)Math.Min(now - last, MaxFrameTime);
                last = now;
                _engine.Step(input, dt);
                if (!drawn) StartTrace.Mark("first step");
                EachFrame?.Invoke();
                memory?.Observe(Placement(), dt);
                if (_engine.QuitRequested) break;
                if (_engine.Platform.TargetFrameRate != fps) Raylib.SetTargetFPS(fps = _engine.Platform.TargetFrameRate);

                // --- draw ---
                tracker.Update(_engine.CanvasScale, Raylib.GetTime());
                bool? caret = renderer.CaretShown(_engine);
                bool changed = redraw.Needed(_engine, input) | IdleWait.TakeRefresh(now - lastDrawn) | reader.FullscreenPressed
                    || tracker.Rebuilds != fontsDrawn || caret != caretDrawn || Raylib.IsWindowResized();
                if (!changed && _options.ScreenshotPath == null)
                {
                    warmup.Step(_engine.Root, tracker.Metrics);
                    NativeHeap.TrimWhenDue(now);
                    IdleWait.Wait(now + 1.0 / Math.Max(1, fps));
                    continue;
                }
                NativeHeap.TrimWhenDue(now, idle: false);
                Raylib.BeginDrawing();
                renderer.Draw(_engine);
                redraw.Drawn(_engine);
                (fontsDrawn, caretDrawn, lastDrawn) = (tracker.Rebuilds, caret, now);
                if (!drawn) StartTrace.FirstFrame();
                drawn = true;
                if (_options.ScreenshotPath != null && ++frames >= _options.Frames)
                {
                    int code = ScreenCapture.Save(_options.ScreenshotPath);
                    StartTrace.Mark("picture saved");
                    Raylib.EndDrawing();
                    return code;
                }
                Raylib.EndDrawing();
            }
            _engine.QuitRequested = true;
            return 0;
        }
        catch (StoreUnreadableException ex)
        {
            stopping = ex;
            throw;
        }
        finally
        {
            // --- shut-down ---
            try
            {
                // The window's place, and writes held back only while the store's file was being checked, are
                // committed now, after the check.
                if (memory?.Flush() == true) _engine.Store.Commit();
                else if (_engine.Saving.HeldForCheck) _engine.Saving.TryNow(_engine.Time.Elapsed);
            }
            catch (StoreUnreadableException) when (stopping != null)
            {
                // The store was refused while the game ran: that refusal is on its way out and is told.
            }
            fonts.Dispose();
            // Metrics of the unloaded fonts must not outlive them: a later window, or work while it opens, measures afresh.
            TextMetrics.Current = FixedTextMetrics.Instance;
            Raylib.CloseWindow();
            StartTrace.Mark("window closed");
        }
    }

    /// <summary>The window's place now; in full screen, the windowed place it goes back to.</summary>
    private WindowPlacement Placement()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            return new WindowPlacement(_windowedX, _windowedY, _windowedW, _windowedH, true);
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>Whether a window can be asked for at all: on Linux, a display must be set.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Connects to the display ahead of the window; nothing is shown. Only with a display set (see
    /// <see cref="HasDisplay"/>); a second call does nothing.
    /// </summary>
    public static void StartWindowSystem()
    {
        if (_windowSystemStarted) return;
        _windowSystemStarted = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ButtonEvents.StartWindowSystem();
        StartTrace.Mark("window system started");
    }

    private static bool _windowSystemStarted;

    /// <summary>Refuses at once where no window can be opened.</summary>
    public static void EnsureDisplay()
    {
        // Without a display raylib 5.5 carries on after the failed start and crashes, so it is not asked.
        // Its Linux build speaks X11 only (XWayland sets DISPLAY too).
        if (!HasDisplay)
            throw new WindowUnavailableException("No display is set (DISPLAY), so no window can be opened.");
    }

    private static float WindowScale() =>
        MathF.Min(Raylib.GetScreenWidth() / Engine.CanvasWidth, Raylib.GetScreenHeight() / Engine.CanvasHeight);

    /// <summary>Full screen as a borderless window over the whole monitor, which needs no change of video mode.</summary>
    private void ToggleFullscreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            _windowedW = Raylib.GetScreenWidth();
            _windowedH = Raylib.GetScreenHeight();
            var at = Raylib.GetWindowPosition();
            (_windowedX, _windowedY) = ((int)at.X, (int)at.Y);
            Raylib.ToggleBorderlessWindowed();
        }
        else
        {
            Raylib.ToggleBorderlessWindowed();
            if (_windowedW > 0)
            {
                Raylib.SetWindowSize(_windowedW, _windowedH);
                Raylib.SetWindowPosition(_windowedX, _windowedY);
            }
        }
    }
}
