using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>A window whose content is a strip of pages swiped by the shared pager; the pager's state shows under the window's own names.</summary>
public abstract class PagedWindowScreen : WindowScreen
{
    public SwipePager Pager { get; } = new();
    /// <summary>The pointer tracker whose drag the pager follows; the engine's pointer when none is assigned.</summary>
    public PointerTracker? PED;

    /// <summary>The contents of the pages, by page.</summary>
    public List<Element> GUIB => Pager.Pages;

    public int InMenuId { get => Pager.InMenuId; set => Pager.InMenuId = value; }
    public float TransformX { get => Pager.TransformX; set => Pager.TransformX = value; }
    public float TransformToX { get => Pager.TransformToX; set => Pager.TransformToX = value; }
    public Vector2 InputMousePosition { get => Pager.InputMousePosition; set => Pager.InputMousePosition = value; }
    public Vector2 InputDownMousePosition { get => Pager.InputDownMousePosition; set => Pager.InputDownMousePosition = value; }
    public Vector2 MovementMousePosition { get => Pager.MovementMousePosition; set => Pager.MovementMousePosition = value; }
    public bool XMove { get => Pager.XMove; set => Pager.XMove = value; }
    public bool YMove { get => Pager.YMove; set => Pager.YMove = value; }
    public bool Input { get => Pager.Input; set => Pager.Input = value; }

    /// <summary>
    /// One frame of a paged window: while open, the window's own work, the opening or closing step and, once fully
    /// open, the pager; then the optimisation and a veil that takes taps only while the window is open.
    /// </summary>
    protected void PagedFrame()
    {
        float dt = DeltaTime;
        if (animWindowOn)
        {
            OpenFrame();
            if (!animWindowOff) Window.AnimWindowOn(dt);
            if (animWindowOn && animWindowOff) Window.AnimWindowOff(dt);
            if (animWindowOn && etap_AnimWindowOn == 2 && PagerRuns) PagerStep(dt);
        }
        Window.Optimization(false);
        if (GUIG.Count > 0 && GUIG[WindowLayout.Veil] is { } veil) veil.HitTarget = animWindowOn;
    }

    /// <summary>Whether the pages follow the pointer this frame (the window is fully open).</summary>
    protected virtual bool PagerRuns => true;

    /// <summary>The window's own work in every frame it is open, before the window steps.</summary>
    protected virtual void OpenFrame() { }

    /// <summary>Called after each pager step with the pointer it read.</summary>
    protected virtual void AfterPagerStep(PointerRecord pointer) { }

    private void PagerStep(float dt)
    {
        var pointer = Engine.Pointer;
        var p = Pager.PointerPoint(pointer, Engine.ScreenSize);
        var dragged = PED != null ? PED.PointerDrag : pointer.PointerDrag;
        Pager.Step(p, dragged, pointer.Held, BackPressed, dt);
        AfterPagerStep(pointer);
    }
}
