using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Three pages side by side on a strip that the player swipes or jumps between. A drag locks to one direction
/// once it has moved 5 units; a horizontal drag pulls the strip with the finger, and on release the strip always
/// settles on the neighbouring page in the direction of the drag, however far it went. The owner runs
/// <see cref="Step"/> once per frame while it lets the pages move, and configures which drags count.
/// </summary>
public sealed class SwipePager
{
    public const float PageWidth = 320f;
    public const float MaxOffset = 640f;
    public const float LockDistance = 5f;
    public const float Ease = 12f;

    /// <summary>Current page, 0 to 2; page p rests at offset p × 320.</summary>
    public int InMenuId;
    /// <summary>Current horizontal offset of the strip, 0 to 640.</summary>
    public float TransformX;
    /// <summary>Offset the strip glides to, 0 to 640.</summary>
    public float TransformToX;
    /// <summary>Pointer point of the previous frame while the strip follows a drag; (0, 0) when none is stored.</summary>
    public Vector2 InputMousePosition;
    /// <summary>Where the current drag began; (0, 0) when no drag is under way.</summary>
    public Vector2 InputDownMousePosition;
    /// <summary>Pointer movement since the drag began.</summary>
    public Vector2 MovementMousePosition;
    public bool XMove, YMove;
    /// <summary>The pointer drags the pages this frame.</summary>
    public bool Input;

    /// <summary>The contents of pages 0, 1, 2, shown only while some of the page is in view.</summary>
    public List<Element> Pages = new();
    /// <summary>The strip that carries the pages; its local x is −offset.</summary>
    public Element? Strip;
    /// <summary>The page indicator; it travels over <see cref="IndicatorTravel"/> units, centred on 0.</summary>
    public Element? Indicator;
    public float IndicatorTravel = 200f;
    /// <summary>The screen-height reference whose horizontal scale turns pointer pixels into canvas units.</summary>
    public Element? Reference;

    /// <summary>Which dragged elements count as dragging the pages (sets <see cref="Input"/>).</summary>
    public Func<Element?, bool> CountsAsDrag = _ => false;
    /// <summary>Which dragged elements may take a direction lock; by default the same as <see cref="CountsAsDrag"/>.</summary>
    public Func<Element?, bool>? TakesLock;
    /// <summary>A lock was taken this frame: true horizontal, false vertical.</summary>
    public Action<bool>? Locked;
    /// <summary>A frame without a drag over the pages, after the drag state was cleared.</summary>
    public Action? Idle;
    /// <summary>The back key was pressed during a pager step.</summary>
    public Action? Back;

    /// <summary>Jump to a page; the strip glides there.</summary>
    public void MoveTo(int IdMenu)
    {
        InMenuId = IdMenu;
        TransformToX = IdMenu * PageWidth;
    }

    /// <summary>The pointer point: x in canvas units, y measured down from the top of the screen in pixels.</summary>
    public Vector2 PointerPoint(PointerRecord pointer, Vector2 screenSize)
    {
        float scale = Reference?.WorldScale.X ?? 1f;
        if (scale == 0) scale = 1f;
        return new Vector2(pointer.Position.X / scale, screenSize.Y - pointer.Position.Y);
    }

    /// <summary>One pager step: drag state, page contents, easing, release and the strip's placement.</summary>
    public void Step(Vector2 p, Element? dragged, bool held, bool backPressed, float dt)
    {
        if (CountsAsDrag(dragged))
        {
            if (InputDownMousePosition == Vector2.Zero) InputDownMousePosition = p;
            if (!XMove && !YMove && (TakesLock ?? CountsAsDrag)(dragged))
            {
                MovementMousePosition = p - InputDownMousePosition;
                if (MovementMousePosition.X >= LockDistance || MovementMousePosition.X <= -LockDistance)
                {
                    XMove = true;
                    Locked?.Invoke(true);
                }
                else if (MovementMousePosition.Y >= LockDistance || MovementMousePosition.Y <= -LockDistance)
                {
                    YMove = true;
                    Locked?.Invoke(false);
                }
            }
            Input = true;
        }
        else
        {
            InputDownMousePosition = Vector2.Zero;
            MovementMousePosition = Vector2.Zero;
            XMove = YMove = Input = false;
            Idle?.Invoke();
        }

        ShowPages();

        if (backPressed) Back?.Invoke();
        TransformX = Clamp(TransformX + (TransformToX - TransformX) * Ease * AccessSettings.Current.MotionTime(dt));

        if (!held)
        {
            float rest = InMenuId * PageWidth;
            if (TransformToX > rest) InMenuId++;
            else if (TransformToX < rest) InMenuId--;
            InputMousePosition = Vector2.Zero;
            TransformToX = InMenuId * PageWidth;
        }
        else if (Input && XMove)
        {
            if (InputMousePosition == Vector2.Zero) InputMousePosition = p;
            TransformToX = Clamp(TransformToX + InputMousePosition.X - p.X);
            InputMousePosition = p;
        }

        Place();
    }

    /// <summary>A page's content is active while some of it can be in view.</summary>
    public void ShowPages()
    {
        if (Pages.Count > 0) Pages[0].Active = TransformX < 316;
        if (Pages.Count > 1) Pages[1].Active = TransformX > 4 && TransformX < 636;
        if (Pages.Count > 2) Pages[2].Active = TransformX > 324;
    }

    /// <summary>Puts the strip and the indicator where the offset says (y and z kept).</summary>
    public void Place()
    {
        if (Strip != null) Strip.LocalX = -TransformX;
        if (Indicator != null) Indicator.LocalX = TransformX * IndicatorTravel / MaxOffset - IndicatorTravel / 2;
    }

    private static float Clamp(float x) => x <= 0 ? 0 : x >= MaxOffset ? MaxOffset : x;
}
