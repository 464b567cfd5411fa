using System.Numerics;

namespace Quillmere.Platform;

/// <summary>Everything the engine is built from; anything left out gets its everyday default.</summary>
public sealed class EngineOptions
{
    public ISettingsStore? Store { get; init; }
    public IRandom? Random { get; init; }
    public IClock? Clock { get; init; }
    public IPlatformServices? Platform { get; init; }
    public ContentFiles? Content { get; init; }
    /// <summary>Where sound goes; silent when left out.</summary>
    public ISoundOutput? Sound { get; init; }
    /// <summary>Screen size in pixels until the host reports one.</summary>
    public Vector2 ScreenSize { get; init; } = new(Engine.CanvasWidth, Engine.CanvasHeight);
}

/// <summary>
/// The game's engine: scenes and their objects, the UI canvas, input routing, time, random numbers,
/// tweens and sequences, the settings store and the platform services. One call of <see cref="Step"/> is one frame.
/// </summary>
public sealed class Engine
{
    public const float CanvasWidth = 360, CanvasHeight = 640;

    private static readonly AsyncLocal<Engine?> _current = new();
    private readonly Dictionary<int, Action<Scene>> _scenes = new();
    private readonly List<Behaviour> _survivors = new();
    private readonly List<Behaviour> _frameList = new();
    private int? _pendingScene;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Store = options.Store ?? new MemorySettingsStore();
        Random = options.Random ?? new SystemRandom();
        Platform = options.Platform ?? new PlatformServices();
        Content = options.Content ?? new ContentFiles();
        Sound = options.Sound ?? new SilentSoundOutput();
        Time = new GameTime(options.Clock ?? new SystemClock());
        Events = new EventSystem(this);
        Saving = new SaveGuard(Store);
        ScreenSize = options.ScreenSize;
        MakeCurrent();
    }

    private void MakeCurrent()
    {
        _current.Value = this;
        AccessSettings.Current = Access;
    }

    /// <summary>The engine of the running game on this flow of control; static lookups of the game go through it.</summary>
    public static Engine? Current => _current.Value;

    public ISettingsStore Store { get; }
    /// <summary>Commits the store at each frame's end; a failed save keeps the game running and is retried.</summary>
    public SaveGuard Saving { get; }
    public IRandom Random { get; }
    public IPlatformServices Platform { get; }
    public ContentFiles Content { get; }
    public ISoundOutput Sound { get; }
    public GameTime Time { get; }
    public EventSystem Events { get; }
    public TweenService Tweens { get; } = new();
    /// <summary>The player's text size, motion and colour-safe choices, applied by the engine's layout and animations.</summary>
    public AccessSettings Access { get; } = new();
    public SequenceService Sequences { get; } = new();

    public Scene? Scene { get; private set; }
    /// <summary>The current scene's canvas.</summary>
    public Element? Root => Scene?.Root;
    public int SceneIndex => Scene?.Index ?? -1;
    public PointerRecord Pointer => Events.Pointer;
    /// <summary>Screen size, pixels.</summary>
    public Vector2 ScreenSize { get; private set; }
    /// <summary>Canvas units to pixels.</summary>
    public float CanvasScale => MathF.Min(ScreenSize.X / CanvasWidth, ScreenSize.Y / CanvasHeight);
    /// <summary>The back key was pressed this frame.</summary>
    public bool EscapePressed { get; private set; }
    /// <summary>Set by the host when the player asks to leave; the game may read it.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Declares how scene <paramref name="index"/> is built: its objects and elements.</summary>
    public void RegisterScene(int index, Action<Scene> build) => _scenes[index] = build;

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame (at once when none is loaded).</summary>
    public void LoadScene(int index)
    {
        if (!_scenes.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} is registered.");
        if (Scene == null) DoLoad(index);
        else _pendingScene = index;
    }

    /// <summary>Creates a scene object; it is told at once (<see cref="Behaviour.Awake"/>), and starts before its first frame.</summary>
    public T Create<T>(string name) where T : Behaviour, new() => Add(new T(), name);

    /// <summary>Adds an object made elsewhere to the current scene.</summary>
    public T Add<T>(T obj, string name) where T : Behaviour
    {
        if (Scene == null) throw new InvalidOperationException("Objects are created inside a scene.");
        MakeCurrent();
        obj.ObjectName = name;
        obj.Engine = this;
        Scene.Objects.Add(obj);
        obj.Awake();
        return obj;
    }

    /// <summary>Keeps an object alive across scene loads.</summary>
    public void KeepAcrossScenes(Behaviour obj)
    {
        if (_survivors.Contains(obj)) return;
        Scene?.Objects.Remove(obj);
        _survivors.Add(obj);
    }

    /// <summary>The first object of that name in the current scene or among the survivors.</summary>
    public Behaviour? Find(string name)
    {
        foreach (var o in _survivors) if (o.ObjectName == name) return o;
        if (Scene != null) foreach (var o in Scene.Objects) if (o.ObjectName == name && !o.Removed) return o;
        return null;
    }

    public T? Find<T>(string name) where T : Behaviour => Find(name) as T;

    /// <summary>The current scene's objects in creation order.</summary>
    public IReadOnlyList<Behaviour> SceneObjects => (IReadOnlyList<Behaviour>?)Scene?.Objects ?? Array.Empty<Behaviour>();

    /// <summary>The first object of a type in the current scene or among the survivors.</summary>
    public T? FindOf<T>() where T : Behaviour
    {
        foreach (var o in _survivors) if (o is T t) return t;
        if (Scene != null) foreach (var o in Scene.Objects) if (o is T t && !o.Removed) return t;
        return null;
    }

    /// <summary>Runs one frame: input, every object's frame call, tweens and sequences, the store's commit (which never throws), a pending scene load.</summary>
    public void Step(in FrameInput input, float deltaTime)
    {
        StepOnce(input, deltaTime);
        // Fast-forward: more steps of the same length before the frame is drawn, so every step (and every draw of the
        // random source) is one that normal speed makes too. The extra steps hold the pointer as it is, with no new presses or keys.
        if (StepsPerFrame <= 1) return;
        var held = Held(input);
        for (int i = 1; i < StepsPerFrame && Scene != null && !QuitRequested; i++) StepOnce(held, deltaTime);
    }

    /// <summary>Engine steps per drawn frame: 1, or up to <see cref="MaxStepsPerFrame"/> while a screen fast-forwards; a scene load resets it.</summary>
    public int StepsPerFrame
    {
        get => _stepsPerFrame;
        set => _stepsPerFrame = Math.Clamp(value, 1, MaxStepsPerFrame);
    }
    private int _stepsPerFrame = 1;
    public const int MaxStepsPerFrame = 4;

    private static FrameInput Held(in FrameInput input) => new()
    {
        PointerPosition = input.PointerPosition, PointerHeld = input.PointerHeld, ScreenSize = input.ScreenSize, Pad = input.Pad,
    };

    private void StepOnce(in FrameInput input, float deltaTime)
    {
        MakeCurrent();
        if (Scene == null) throw new InvalidOperationException("Load a scene before running frames.");
        if (input.ScreenSize.X > 0 && input.ScreenSize.Y > 0) ScreenSize = input.ScreenSize;
        LayoutCanvas();

        Time.DeltaTime = Math.Max(0, deltaTime);
        Time.Elapsed += Time.DeltaTime;
        Time.Frame++;
        Events.Gamepad.Read(input.Pad, Time.DeltaTime);
        // The controller's B is the back key.
        EscapePressed = input.Escape || Events.Gamepad.Back;

        StartPending();
        Events.Process(input, Time.DeltaTime);

        _frameList.Clear();
        _frameList.AddRange(_survivors);
        _frameList.AddRange(Scene.Objects);
        foreach (var o in _frameList)
        {
            if (o.Removed) continue;
            if (!o.Started) { o.Started = true; o.Start(); }
            o.Update();
        }

        TickScrollViews(Scene.Root, Time.DeltaTime);
        Tweens.Advance(Access.MotionTime(Time.DeltaTime));
        Sequences.Advance(Time.DeltaTime);
        Saving.Commit(Time.Elapsed);

        if (_pendingScene is { } next)
        {
            _pendingScene = null;
            DoLoad(next);
        }
    }

    private void StartPending()
    {
        // Objects of a newly loaded scene start together, before its first frame call.
        _frameList.Clear();
        _frameList.AddRange(_survivors);
        _frameList.AddRange(Scene!.Objects);
        foreach (var o in _frameList)
            if (!o.Started && !o.Removed) { o.Started = true; o.Start(); }
    }

    private void DoLoad(int index)
    {
        MakeCurrent();
        _stepsPerFrame = 1;
        if (Scene != null)
        {
            foreach (var o in Scene.Objects) { o.Removed = true; o.OnUnload(); }
            Sequences.RemoveOwnedBy(o => o == null || o.Removed);
            Tweens.Clear();
            Events.Reset();
        }
        var root = new Element("Canvas") { Size = new Vector2(CanvasWidth, CanvasHeight), Mask = true };
        Scene = new Scene(index, root);
        LayoutCanvas();
        _scenes[index](Scene);
    }

    /// <summary>Centres the canvas on the screen, scaled uniformly to fit.</summary>
    private void LayoutCanvas()
    {
        var root = Scene!.Root;
        float s = CanvasScale;
        root.Scale = new Vector2(s, s);
        root.LocalPosition = new Vector3(ScreenSize.X / 2, ScreenSize.Y / 2, 0);
    }

    private static void TickScrollViews(Element e, float dt)
    {
        // Only branches that hold a scroll view are walked.
        if (!e.Active || e.ScrollViewCount == 0) return;
        e.Scroll?.Tick(dt);
        var c = e.Children;
        for (int i = 0; i < c.Count; i++) TickScrollViews(c[i], dt);
    }

    /// <summary>Converts a point from canvas units (centre origin, y up) to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => Vector2.Transform(canvas, Scene!.Root.WorldMatrix);
}
