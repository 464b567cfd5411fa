namespace Quillmere.Platform;

/// <summary>
/// A scene object: one screen or service. It is told once when created, once when its scene starts
/// (before the first frame), then once per frame, in creation order.
/// </summary>
public abstract class Behaviour
{
    /// <summary>The object's name in its scene, by which <see cref="Engine.Find(string)"/> finds it.</summary>
    public string ObjectName { get; internal set; } = "";
    /// <summary>The engine that runs the object.</summary>
    public Engine Engine { get; internal set; } = null!;
    internal bool Started;
    internal bool Removed;

    /// <summary>Called once, right after the object is created.</summary>
    public virtual void Awake() { }
    /// <summary>Called once when the object's scene starts, before its first frame.</summary>
    public virtual void Start() { }
    /// <summary>Called once per frame.</summary>
    public virtual void Update() { }
    /// <summary>Called when the object's scene is unloaded.</summary>
    public virtual void OnUnload() { }

    /// <summary>Frame time, seconds.</summary>
    protected float DeltaTime => Engine.Time.DeltaTime;
    /// <summary>Frame time for slides and fades: a few frames' worth at least while the player asked for reduced motion.</summary>
    protected float MotionTime => Engine.Access.MotionTime(Engine.Time.DeltaTime);
}

/// <summary>One loaded scene: its index, its canvas and its objects in creation order.</summary>
public sealed class Scene
{
    internal Scene(int index, Element root) { Index = index; Root = root; }

    public int Index { get; }
    /// <summary>The canvas: 360 × 640 units, scaled by the engine to fit the screen.</summary>
    public Element Root { get; }
    internal readonly List<Behaviour> Objects = new();
    /// <summary>What the scene's builder composed (a typed record of its objects), for tools and tests.</summary>
    public object? Composition { get; set; }
}
