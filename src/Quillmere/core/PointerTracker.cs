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

    public override void Update() => Copy();

    /// <summary>
    /// Copies the record into the fields. Also done at each event, before any click it brings is handled: a press
    /// and a release within one frame would otherwise reach a row's click with the press of the tap before.
    /// </summary>
    private void Copy()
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

    private void Receive(PointerRecord pointer)
    {
        eventDataGlobal = pointer;
        Copy();
    }

    void IPointerListener.PointerEntered(Element element, PointerRecord pointer) => Receive(pointer);
    void IPointerListener.PointerLeft(Element element, PointerRecord pointer) => Receive(pointer);
    bool IPointerListener.PointerPressed(Element element, PointerRecord pointer) { Receive(pointer); return false; }
    void IPointerListener.PointerReleased(Element element, PointerRecord pointer) => Receive(pointer);
}
