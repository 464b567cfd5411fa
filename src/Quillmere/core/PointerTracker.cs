using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Remembers the last pointer event delivered to its element and republishes that record's data as plain fields
/// every frame. Screens read it through their field <c>PED</c> instead of listening for pointer events themselves.
/// </summary>
public sealed class PointerTracker : Behaviour, IPointerListener
{
    /// <summary>The last event record received; none until the first event.</summary>
    public PointerRecord? eventDataGlobal;
    public System.Numerics.Vector2 Position;
    public System.Numerics.Vector2 Delta;
    public bool EligibleForClick;
    public Element? PointerEnter;
    public Element? PointerPress;
    public Element? LastPointerPress;
    public Element? PointerDrag;
    public bool UseDragThreshold;
    public HitRecord CurrentRayast;

    /// <summary>Listens on an element; events over it and its children reach the tracker.</summary>
    public void Attach(Element area)
    {
        area.Listeners ??= new List<IPointerListener>();
        if (!area.Listeners.Contains(this)) { area.Listeners.Add(this); Element.TreeChanged(); }
    }

    public override void Update()
    {
        var e = eventDataGlobal;
        if (e == null) return;
        Position = e.Position;
        Delta = e.Delta;
        EligibleForClick = e.EligibleForClick;
        PointerEnter = e.PointerEnter;
        PointerPress = e.PointerPress;
        LastPointerPress = e.LastPointerPress;
        PointerDrag = e.PointerDrag;
        UseDragThreshold = e.UseDragThreshold;
        CurrentRayast = e.CurrentRaycast;
    }

    void IPointerListener.PointerEntered(Element element, PointerRecord pointer) => eventDataGlobal = pointer;
    void IPointerListener.PointerLeft(Element element, PointerRecord pointer) => eventDataGlobal = pointer;
    bool IPointerListener.PointerPressed(Element element, PointerRecord pointer) { eventDataGlobal = pointer; return false; }
    void IPointerListener.PointerReleased(Element element, PointerRecord pointer) => eventDataGlobal = pointer;
}
