using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// One thing the back key can close: a window, or a panel inside one. The layer drawn last among the open ones is
/// on top and takes the key; a layer without <see cref="Close"/> takes it and does nothing, so nothing under it closes.
/// </summary>
public sealed class BackLayer(Func<bool> open, Func<Element?> anchor, Action? close)
{
    /// <summary>Open and not already closing: a second press goes to the layer below.</summary>
    public Func<bool> IsOpen { get; } = open;
    /// <summary>The element whose place in the drawing order says how high the layer is; none while not built.</summary>
    public Func<Element?> Anchor { get; } = anchor;
    /// <summary>What the layer's close control does; none for a screen the back key must not close.</summary>
    public Action? Close { get; } = close;

    /// <summary>The layer of a window that follows the window protocol, closed by its close request.</summary>
    public static BackLayer Of(WindowAnimation w, Action? close) =>
        new(() => w.animWindowOn && !w.animWindowOff, () => w.Moving ?? (w.GUIR.Count > 1 ? w.GUIR[WindowLayout.Root] : null), close);
}

/// <summary>A scene object with screens the back key can close.</summary>
public interface IBackLayers
{
    /// <summary>Adds the object's layers; from then on the object leaves the key to <see cref="BackKey"/>.</summary>
    void RouteBackKey(List<BackLayer> into);
}

/// <summary>
/// The back key of a scene: each press closes the topmost open layer, one per press; with none open it asks
/// whether to quit. Without this object in a scene every window reads the key itself, as it always did.
/// </summary>
public sealed class BackKey : Behaviour
{
    /// <summary>Asks the quit question; none leaves a press with no window open unanswered.</summary>
    public AlertWindows? AlertWindows;
    /// <summary>The language line of the question's message (the game scene warns of the unsaved day).</summary>
    public int QuitMessageLine = Lines.Keys.QuitMessageMenu;
    /// <summary>Whether the day holds progress a quit would lose; the window's close button then asks as the key does.</summary>
    public Func<bool>? UnsavedProgress;
    /// <summary>While this says yes the key does nothing at all (a change of scene under way).</summary>
    public Func<bool>? Holds;

    private readonly List<BackLayer> _layers = new();
    private int _routed;

    /// <summary>The layers found in the scene, in creation order.</summary>
    public IReadOnlyList<BackLayer> Layers => _layers;

    public override void Start() => Route();

    /// <summary>Takes in the layers of the objects made since the last time (some are made on demand, late).</summary>
    private void Route()
    {
        var objects = Engine.SceneObjects;
        for (; _routed < objects.Count; _routed++)
            if (objects[_routed] is IBackLayers l) l.RouteBackKey(_layers);
    }

    public override void Update()
    {
        if (!Engine.EscapePressed || Holds?.Invoke() == true) return;
        Route();
        var top = Topmost();
        if (top != null)
        {
            top.Close?.Invoke();
            return;
        }
        AskToQuit();
    }

    /// <summary>The open layer drawn on top of the others, or none.</summary>
    public BackLayer? Topmost()
    {
        BackLayer? top = null;
        Element? topAnchor = null;
        foreach (var l in _layers)
        {
            if (!l.IsOpen()) continue;
            var a = l.Anchor();
            if (a == null || !a.ActiveInHierarchy) continue;
            if (topAnchor == null || DrawnAfter(a, topAnchor)) { top = l; topAnchor = a; }
        }
        return top;
    }

    /// <summary>
    /// Opens the quit question; confirming asks the host to end the game, unless the day cannot be saved right now,
    /// in which case the question of the failing save comes first.
    /// </summary>
    public void AskToQuit()
    {
        if (AlertWindows == null || AlertWindows.animWindowOn) return;
        AlertWindows.Ask(Line(Lines.Keys.QuitTitle), Line(QuitMessageLine), Line(Lines.Keys.QuitConfirm), Line(Lines.Keys.QuitCancel), Quit);
    }

    private void Quit()
    {
        if (QuitPrompt.MayQuit(Engine)) Engine.QuitRequested = true;
    }

    private static string Line(int id) => LanguageLookup.Text(id);

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>: a later sibling branch, or inside it.</summary>
    public static bool DrawnAfter(Element a, Element b)
    {
        if (ReferenceEquals(a, b)) return false;
        int da = Depth(a), db = Depth(b);
        var x = a; var y = b;
        // A descendant is drawn over its ancestor.
        while (da > db) { if (ReferenceEquals(x.Parent, y)) return true; x = x.Parent!; da--; }
        while (db > da) { if (ReferenceEquals(y.Parent, x)) return false; y = y.Parent!; db--; }
        while (!ReferenceEquals(x.Parent, y.Parent)) { x = x.Parent!; y = y.Parent!; }
        var siblings = x.Parent?.Children;
        return siblings != null && IndexOf(siblings, x) > IndexOf(siblings, y);
    }

    private static int Depth(Element e)
    {
        int d = 0;
        for (var p = e.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    private static int IndexOf(IReadOnlyList<Element> list, Element e)
    {
        for (int i = 0; i < list.Count; i++) if (ReferenceEquals(list[i], e)) return i;
        return -1;
    }
}
