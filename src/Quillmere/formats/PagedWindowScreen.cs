using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>A window whose content is a strip of pages swiped by the shared pager; the pager's state shows under the window's own names.</summary>
public abstract class PagedWindowScreen : WindowScreen
{
    public SwipePager Pager { get; } = new();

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
}
