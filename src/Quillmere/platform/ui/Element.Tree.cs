using System.Numerics;

namespace Quillmere.Platform;

// The tree's operations: adding and moving children, finding by name and path, destroying, copying a template.
public partial class Element
{
    /// <summary>Adds a child at the end (drawn on top), keeping its local position.</summary>
    public T Add<T>(T child) where T : Element
    {
        child.SetParent(this, keepScreenPosition: false);
        return child;
    }

    /// <summary>Moves the element under another parent. By default its on-screen position, rotation and scale stay.</summary>
    public void SetParent(Element? parent, bool keepScreenPosition = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; p != null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        if (keepScreenPosition)
        {
            var world = WorldMatrix;
            var worldPos = Vector2.Transform(Vector2.Zero, world);
            float worldRot = WorldRotation;
            var worldScale = WorldScale;
            Detach();
            Attach(parent);
            var parentWorld = parent?.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inv);
            var local = Vector2.Transform(worldPos, inv);
            LocalPosition = new Vector3(local, LocalPosition.Z);
            Rotation = worldRot - (parent?.WorldRotation ?? 0);
            var ps = parent?.WorldScale ?? Vector2.One;
            Scale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
        }
        else
        {
            Detach();
            Attach(parent);
        }
    }

    private void Detach()
    {
        var old = Parent;
        if (old == null) return;
        old._children.Remove(this);
        Parent = null;
        if (_scrollViews != 0) old.AddScrollViews(-_scrollViews);
        old.InvalidateSubtreeBounds();
        TreeChanged();
    }

    private void Attach(Element? parent, int index = -1)
    {
        Parent = parent;
        MarkWorldForced();
        if (parent == null) return;
        if (index < 0 || index >= parent._children.Count) parent._children.Add(this);
        else parent._children.Insert(index, this);
        if (_scrollViews != 0) parent.AddScrollViews(_scrollViews);
        parent.InvalidateSubtreeBounds();
        TreeChanged();
    }

    /// <summary>Adds a child at a place among the children (0 first, drawn below the rest), keeping its local position.</summary>
    public T Insert<T>(int index, T child) where T : Element
    {
        child.Detach();
        for (var p = (Element?)this; p != null; p = p.Parent)
            if (ReferenceEquals(p, child)) throw new InvalidOperationException($"'{child.Name}' cannot become a child of its own descendant.");
        child.Attach(this, index);
        return child;
    }

    /// <summary>Moves the element to the end of its parent's children, so it draws on top of its siblings.</summary>
    public void BringToFront()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
        TreeChanged();
    }

    /// <summary>The first direct child of that name, or none.</summary>
    public Element? Child(string name)
    {
        foreach (var c in _children)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>A descendant by path "A/B/C", each step a direct child by name; none when a step is missing.</summary>
    public Element? Find(string path)
    {
        var e = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            e = e.Child(part);
            if (e == null) return null;
        }
        return e;
    }

    /// <summary>Like <see cref="Find"/>, but a missing element is a fault of the layout and says which step failed.</summary>
    public Element Get(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"No element '{path}' under '{PathFromRoot}'.");

    /// <summary>Names from the root down to this element.</summary>
    public string PathFromRoot => Parent == null ? Name : Parent.PathFromRoot + "/" + Name;

    /// <summary>Removes the element and its children from the tree for good.</summary>
    public void Destroy()
    {
        Detach();
        MarkDestroyed(this);
        static void MarkDestroyed(Element e)
        {
            e.Destroyed = true;
            if (e.Input != null) e.Input.Focused = false;
            foreach (var c in e._children) MarkDestroyed(c);
        }
    }

    /// <summary>Removes every child.</summary>
    public void DestroyChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].Destroy();
    }

    /// <summary>A deep copy of this element (the template) under <paramref name="parent"/>, at the same local position.</summary>
    public Element Clone(Element? parent)
    {
        var map = new Dictionary<Element, Element>();
        var copy = CloneInto(map);
        copy.RemapReferences(map);
        if (parent != null) copy.SetParent(parent, keepScreenPosition: false);
        return copy;
    }

    private Element CloneInto(Dictionary<Element, Element> map)
    {
        var c = (Element)MemberwiseClone();
        map[this] = c;
        c._children = new List<Element>(_children.Count);
        c.Parent = null;
        c._graphic = null;
        c._scroll = null;
        c._scrollViews = 0;
        c._localDirty = c._worldDirty = c._subtreeDirty = true;
        c._inverseValid = false;
        if (_graphic != null) c.Graphic = _graphic.CloneGraphic();
        c.Fade = Fade == null ? null : new FadeGroup { Alpha = Fade.Alpha, BlocksHits = Fade.BlocksHits };
        c.Button = Button == null ? null : new Button { Interactive = Button.Interactive, OnClick = Button.OnClick, PressedDarken = Button.PressedDarken };
        c.Input = Input?.CloneField();
        c.Scroll = Scroll?.CloneView();
        c.Listeners = Listeners == null ? null : new List<IPointerListener>(Listeners);
        foreach (var child in _children)
        {
            var cc = child.CloneInto(map);
            cc.Parent = c;
            c._children.Add(cc);
            c._scrollViews += cc._scrollViews;
        }
        return c;
    }

    private void RemapReferences(Dictionary<Element, Element> map)
    {
        Input?.Remap(map);
        Scroll?.Remap(map);
        foreach (var c in _children) c.RemapReferences(map);
    }
}
