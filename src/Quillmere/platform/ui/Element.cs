using System.Numerics;

namespace Quillmere.Platform;

/// <summary>
/// A node of the retained UI tree. Position is local to the parent's centre, y pointing up; rotation is a
/// z angle in degrees; size is absolute, or on a stretched axis the parent's size plus an offset.
/// Later children draw on top.
/// </summary>
public partial class Element
{
    private List<Element> _children = new();
    private Graphic? _graphic;
    private ScrollView? _scroll;
    private Vector3 _localPosition;
    private float _rotation;
    private Vector2 _scale = Vector2.One, _pivot = new(0.5f, 0.5f), _size;
    private bool _stretchX, _stretchY, _active = true, _mask, _dragTarget;
    private FadeGroup? _fade;
    private Button? _button;
    private InputField? _input;
    private List<IPointerListener>? _listeners;

    public Element(string name = "Element") { Name = name; }

    public string Name { get; set; }
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition == value) return; _localPosition = value; MarkLocal(); }
    }
    /// <summary>Rotation about z, degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => _rotation;
        set { if (_rotation == value) return; _rotation = value; MarkLocal(); }
    }
    public Vector2 Scale
    {
        get => _scale;
        set { if (_scale == value) return; _scale = value; MarkLocal(); }
    }
    /// <summary>Where the element's own point sits in its rectangle: (0.5, 0.5) the centre, (0.5, 1) the top edge.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot == value) return; _pivot = value; MarkGeometry(); }
    }
    /// <summary>Width and height; on a stretched axis the offset from the parent's size (−parent size empty, 0 full).</summary>
    public Vector2 Size
    {
        get => _size;
        set { if (_size == value) return; _size = value; MarkGeometry(); }
    }
    public bool StretchX
    {
        get => _stretchX;
        set { if (_stretchX == value) return; _stretchX = value; MarkGeometry(); }
    }
    public bool StretchY
    {
        get => _stretchY;
        set { if (_stretchY == value) return; _stretchY = value; MarkGeometry(); }
    }
    /// <summary>The element's own active flag; an inactive element and its children are neither drawn nor hit.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value) return;
            _active = value;
            Parent?.InvalidateSubtreeBounds();
            TreeChanged();
        }
    }
    public bool Destroyed { get; private set; }

    public Element? Parent { get; private set; }
    public IReadOnlyList<Element> Children => _children;

    /// <summary>What the element draws: an <see cref="Platform.Image"/> or a <see cref="Platform.Label"/>.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            if (ReferenceEquals(_graphic, value)) return;
            if (_graphic != null) _graphic.Owner = null;
            _graphic = value;
            if (value != null) value.Owner = this;
            TreeChanged();
        }
    }
    public Image? Image => _graphic as Image;
    public Label? Label => _graphic as Label;
    public FadeGroup? Fade
    {
        get => _fade;
        set { if (ReferenceEquals(_fade, value)) return; _fade = value; TreeChanged(); }
    }
    public Button? Button
    {
        get => _button;
        set { if (ReferenceEquals(_button, value)) return; _button = value; TreeChanged(); }
    }
    public InputField? Input
    {
        get => _input;
        set { if (ReferenceEquals(_input, value)) return; _input = value; TreeChanged(); }
    }
    public ScrollView? Scroll
    {
        get => _scroll;
        set
        {
            int delta = (value != null ? 1 : 0) - (_scroll != null ? 1 : 0);
            _scroll = value;
            if (value != null) value.View = this;
            if (delta != 0) AddScrollViews(delta);
            TreeChanged();
        }
    }
    /// <summary>
    /// What a page step does to the pages or tabs this element shows (−1 back, +1 on); the controller's shoulder
    /// buttons send it to the topmost such element in view. None for an element that pages nothing.
    /// </summary>
    public Action<int>? PageStep { get; set; }
    /// <summary>
    /// What wheel notches do to a list that scrolls itself rather than through a <see cref="ScrollView"/>; the
    /// controller's scroll reaches such a list here (positive notches go towards the top).
    /// </summary>
    public Action<float>? WheelScroll { get; set; }
    /// <summary>Clips the drawing and the hits of its children to its rectangle.</summary>
    public bool Mask
    {
        get => _mask;
        set { if (_mask == value) return; _mask = value; TreeChanged(); }
    }
    /// <summary>Takes drags even without a scroll view: a drag surface that screens read through the pointer record.</summary>
    public bool DragTarget
    {
        get => _dragTarget;
        set { if (_dragTarget == value) return; _dragTarget = value; TreeChanged(); }
    }
    /// <summary>Objects told about pointer events over this element; who changes the list in place calls <see cref="TreeChanged"/>.</summary>
    public List<IPointerListener>? Listeners
    {
        get => _listeners;
        set { if (ReferenceEquals(_listeners, value)) return; _listeners = value; TreeChanged(); }
    }
    /// <summary>Free slot for the screen that owns the element.</summary>
    public object? Tag { get; set; }

    public float LocalX { get => LocalPosition.X; set => LocalPosition = LocalPosition with { X = value }; }
    public float LocalY { get => LocalPosition.Y; set => LocalPosition = LocalPosition with { Y = value }; }

    public float Width => StretchX && Parent != null ? Parent.Width + Size.X : Size.X;
    public float Height => StretchY && Parent != null ? Parent.Height + Size.Y : Size.Y;

    /// <summary>Active here and in every ancestor.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var e = this; e != null; e = e.Parent)
                if (!e.Active || e.Destroyed) return false;
            return true;
        }
    }

    /// <summary>The rectangle in local units, relative to the element's own point.</summary>
    public (float Left, float Bottom, float Right, float Top) LocalRect
    {
        get
        {
            float w = Width, h = Height;
            return (-Pivot.X * w, -Pivot.Y * h, (1 - Pivot.X) * w, (1 - Pivot.Y) * h);
        }
    }

    /// <summary>Local transform: scale, then rotation, then translation.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (_localDirty)
            {
                _local = Matrix3x2.CreateScale(_scale) * Matrix3x2.CreateRotation(_rotation * MathF.PI / 180f) *
                    Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
                _localDirty = false;
            }
            return _local;
        }
    }

    /// <summary>Transform from local units to screen pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _world;
        }
    }

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);
    public Vector2 WorldScale => Parent == null ? Scale : Scale * Parent.WorldScale;

    /// <summary>The element's own point on the screen, pixels.</summary>
    public Vector2 ScreenPosition => Vector2.Transform(Vector2.Zero, WorldMatrix);

    /// <summary>The centre of the element's rectangle on the screen, pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var r = LocalRect;
            return Vector2.Transform(new Vector2((r.Left + r.Right) / 2, (r.Bottom + r.Top) / 2), WorldMatrix);
        }
    }

    /// <summary>Whether a screen point (pixels) falls inside the element's rectangle.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (_worldDirty) RefreshWorld();
        if (!_inverseValid)
        {
            _invertible = Matrix3x2.Invert(_world, out _inverse);
            _inverseValid = true;
        }
        if (!_invertible) return false;
        var p = Vector2.Transform(screenPoint, _inverse);
        var r = LocalRect;
        return p.X >= r.Left && p.X <= r.Right && p.Y >= r.Bottom && p.Y <= r.Top;
    }

    public override string ToString() => $"Element({PathFromRoot})";
}
