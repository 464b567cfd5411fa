using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// A scene object that is a window: it owns a <see cref="WindowAnimation"/>, parks it when the scene starts and runs
/// it every frame. Subclasses add their own moments by overriding the hooks and their own frame work in <see cref="OwnFrame"/>.
/// </summary>
public abstract class WindowScreen : Behaviour, IBackLayers
{
    protected WindowScreen()
    {
        Window.OpeningStarted = OnOpeningStarted;
        Window.FullyOpen = OnFullyOpen;
        Window.ClosingStarted = OnClosingStarted;
        Window.ClosingEnded = OnClosingEnded;
        _ownFrame = OwnFrame;
    }

    private readonly Action _ownFrame;

    public WindowAnimation Window { get; } = new();

    public List<Element> GUIR => Window.GUIR;
    public List<Graphic?> GUIG => Window.GUIG;

    public bool animWindowOn { get => Window.animWindowOn; set => Window.animWindowOn = value; }
    public bool animWindowOff { get => Window.animWindowOff; set => Window.animWindowOff = value; }
    public int etap_AnimWindowOn { get => Window.etap_AnimWindowOn; set => Window.etap_AnimWindowOn = value; }
    public int etap_AnimWindowOff { get => Window.etap_AnimWindowOff; set => Window.etap_AnimWindowOff = value; }

    /// <summary>Opens the window (bound to a control; also called by other objects).</summary>
    public virtual void OpenButton() => Window.OpenButton();
    /// <summary>Closes the window (bound to a control).</summary>
    public virtual void CloseButton() => Window.CloseButton();

    public override void Start() => Window.SceneStart();

    public override void Update() => Window.Frame(DeltaTime, BackPressed, _ownFrame);

    /// <summary>The back key, for a window that reads it itself: only while no <see cref="BackKey"/> routes it.</summary>
    protected bool BackPressed => Engine.EscapePressed && !BackKeyRouted;
    /// <summary>The scene's <see cref="BackKey"/> closes this window's layers.</summary>
    protected bool BackKeyRouted { get; private set; }

    public void RouteBackKey(List<BackLayer> into)
    {
        BackKeyRouted = true;
        AddBackLayers(into);
    }

    /// <summary>The window itself, closed like its close control unless it keeps the back key from closing it.</summary>
    protected virtual void AddBackLayers(List<BackLayer> into) =>
        into.Add(BackLayer.Of(Window, Window.Escape == EscapeRule.Closes ? () => animWindowOff = true : null));

    protected virtual void OwnFrame() { }
    protected virtual void OnOpeningStarted() { }
    protected virtual void OnFullyOpen() { }
    protected virtual void OnClosingStarted() { }
    protected virtual void OnClosingEnded() { }
}
