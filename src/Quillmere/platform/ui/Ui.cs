using System.Numerics;

namespace Quillmere.Platform;

/// <summary>Short-hands for building elements in layout code.</summary>
public static class Ui
{
    /// <summary>A plain element without graphics (a group or a container).</summary>
    public static Element Node(Element parent, string name, float x = 0, float y = 0, float w = 0, float h = 0)
        => parent.Add(new Element(name) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) });

    /// <summary>An element stretched over its parent on both axes (with offsets: 0 is full size).</summary>
    public static Element Fill(Element parent, string name, float offsetW = 0, float offsetH = 0)
        => parent.Add(new Element(name) { StretchX = true, StretchY = true, Size = new Vector2(offsetW, offsetH) });

    /// <summary>A filled rectangle, optionally rounded.</summary>
    public static Element Panel(Element parent, string name, float x, float y, float w, float h, Rgba color, float radius = 0)
    {
        var e = Node(parent, name, x, y, w, h);
        e.Graphic = new Image { Color = color, CornerRadius = radius };
        return e;
    }

    /// <summary>A filled rectangle that only decorates: the pointer passes through it to what lies behind.</summary>
    public static Element Decor(Element parent, string name, float x, float y, float w, float h, Rgba color, float radius = 0)
    {
        var e = Panel(parent, name, x, y, w, h, color, radius);
        e.Graphic!.HitTarget = false;
        return e;
    }

    /// <summary>A picture stretched over a rectangle.</summary>
    public static Element Picture(Element parent, string name, float x, float y, float w, float h, Picture? picture, Rgba? tint = null)
    {
        var e = Node(parent, name, x, y, w, h);
        e.Graphic = new Image { Picture = picture, Color = tint ?? Rgba.White, HitTarget = false };
        return e;
    }

    /// <summary>A text in a rectangle; texts do not catch the pointer.</summary>
    public static Element Text(Element parent, string name, string text, float x, float y, float w, float h,
        float size = 16, Rgba? color = null, TextAlign align = TextAlign.Center, TextVAlign valign = TextVAlign.Middle, bool bold = false,
        bool wrap = true)
    {
        var e = Node(parent, name, x, y, w, h);
        e.Graphic = new Label { Text = text, FontSize = size, Color = color ?? Rgba.Black, Align = align, VAlign = valign, Bold = bold, Wrap = wrap };
        return e;
    }

    /// <summary>
    /// The centre of cell <paramref name="index"/> of a grid laid out left to right, then top to bottom, with
    /// its first cell's centre at (<paramref name="left"/>, <paramref name="top"/>) and y pointing up.
    /// A row is a grid of one row (<paramref name="columns"/> = count), a column a grid of one column.
    /// </summary>
    public static Vector2 Cell(int index, int columns, float left, float top, float cellWidth, float cellHeight,
        float gapX = 0, float gapY = 0)
    {
        int col = index % columns, row = index / columns;
        return new Vector2(left + col * (cellWidth + gapX), top - row * (cellHeight + gapY));
    }

    /// <summary>The centre x of item <paramref name="index"/> of <paramref name="count"/> items of one width, centred on 0.</summary>
    public static float RowX(int index, int count, float itemWidth, float gap = 0) =>
        (index - (count - 1) / 2f) * (itemWidth + gap);

    /// <summary>The centre y of item <paramref name="index"/> of <paramref name="count"/> items of one height, centred on 0, first on top.</summary>
    public static float ColumnY(int index, int count, float itemHeight, float gap = 0) =>
        ((count - 1) / 2f - index) * (itemHeight + gap);

    /// <summary>A rounded button with a centred caption (child "Text").</summary>
    public static Element Button(Element parent, string name, string caption, float x, float y, float w, float h,
        Action? onClick, Rgba color, Rgba? textColor = null, float radius = 10, float fontSize = 16)
    {
        var e = Panel(parent, name, x, y, w, h, color, radius);
        e.Button = new Button { OnClick = onClick };
        if (caption.Length > 0) Text(e, "Text", caption, 0, 0, w - 8, h, fontSize, textColor ?? Rgba.White, bold: true);
        return e;
    }

    /// <summary>A one-line input field with a text child "Text" and a placeholder child "Placeholder".</summary>
    public static Element InputField(Element parent, string name, string placeholder, float x, float y, float w, float h,
        int limit = 0, float fontSize = 16)
    {
        var e = Panel(parent, name, x, y, w, h, Rgba.White, 8);
        e.Image!.OutlineWidth = 1.5f;
        e.Image.OutlineColor = Rgba.FromBytes(190, 190, 200);
        var text = Text(e, "Text", "", 0, 0, w - 16, h, fontSize, Rgba.FromBytes(30, 30, 40), TextAlign.Left, wrap: false);
        var ph = Text(e, "Placeholder", placeholder, 0, 0, w - 16, h, fontSize, Rgba.FromBytes(150, 150, 160), TextAlign.Left, wrap: false);
        e.Input = new InputField { TextLabel = text, Placeholder = ph, CharacterLimit = limit };
        e.Mask = true;
        return e;
    }

    /// <summary>A vertically scrolling, clipping view with a content element "Content" whose top edge rests at the view's top.</summary>
    public static Element ScrollView(Element parent, string name, float x, float y, float w, float h, float contentHeight)
    {
        var view = Node(parent, name, x, y, w, h);
        view.Mask = true;
        var content = view.Add(new Element("Content")
        {
            StretchX = true,
            Pivot = new Vector2(0.5f, 1f),
            LocalPosition = new Vector3(0, h / 2, 0),
            Size = new Vector2(0, contentHeight),
        });
        view.Scroll = new ScrollView { Content = content };
        return view;
    }
}
