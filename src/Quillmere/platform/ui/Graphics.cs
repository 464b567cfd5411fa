using System.Numerics;

namespace Quillmere.Platform;

/// <summary>Something an element draws: a filled shape or picture, or a text. One per element.</summary>
public abstract class Graphic
{
    private Rgba _color = Rgba.White;
    private bool _drawn = true, _hitTarget;

    /// <summary>The element the graphic belongs to.</summary>
    public Element? Owner { get; internal set; }
    /// <summary>Tint and alpha, channels 0 to 1. Alpha may exceed 1; drawing clamps it.</summary>
    public Rgba Color
    {
        get => _color;
        set { if (_color == value) return; _color = value; Element.DrawnChanged(); }
    }
    /// <summary>Whether it is drawn at all (the element still takes hits when it is a hit target).</summary>
    public bool Drawn
    {
        get => _drawn;
        set { if (_drawn == value) return; _drawn = value; Element.TreeChanged(); }
    }
    /// <summary>Whether it catches the pointer (panels do, texts do not).</summary>
    public bool HitTarget
    {
        get => _hitTarget;
        set { if (_hitTarget == value) return; _hitTarget = value; Element.TreeChanged(); }
    }

    public float Alpha { get => _color.A; set => Color = _color with { A = value }; }

    internal abstract Graphic CloneGraphic();
}

/// <summary>A filled rectangle with optional rounded corners, or a picture stretched over the element.</summary>
public sealed class Image : Graphic
{
    public Image() { HitTarget = true; }

    private float _cornerRadius, _outlineWidth;
    private Picture? _picture;
    private Rgba _outlineColor = Rgba.Black;

    /// <summary>Corner radius in canvas units; 0 for square corners.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set { if (_cornerRadius == value) return; _cornerRadius = value; Element.DrawnChanged(); }
    }
    /// <summary>The picture drawn over the rectangle, tinted by <see cref="Graphic.Color"/>; none draws a plain fill.</summary>
    public Picture? Picture
    {
        get => _picture;
        set { if (ReferenceEquals(_picture, value)) return; _picture = value; Element.DrawnChanged(); }
    }
    /// <summary>An optional outline drawn inside the edge.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set { if (_outlineWidth == value) return; _outlineWidth = value; Element.DrawnChanged(); }
    }
    public Rgba OutlineColor
    {
        get => _outlineColor;
        set { if (_outlineColor == value) return; _outlineColor = value; Element.DrawnChanged(); }
    }

    internal override Graphic CloneGraphic() => (Image)MemberwiseClone();
}

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>A text, laid out inside the element's rectangle.</summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private float _fontSize = 16;
    private bool _wrap = true;
    private bool _bold;
    private TextLayout? _layout, _unwrapped, _wanted;
    private float _layoutWidth = float.NaN, _layoutHeight = float.NaN, _layoutScale, _wantedWidth = float.NaN, _wantedScale, _unwrappedScale;
    private ITextMetrics? _layoutMetrics, _unwrappedMetrics, _wantedMetrics;

    // Text set from characters is kept in this buffer and becomes a string only when someone asks for one,
    // so numbers that change every frame cost no allocation in the frame that sets them.
    private char[]? _buffer;
    private int _bufferLength;
    private bool _stringStale;

    public string Text
    {
        get
        {
            if (_stringStale)
            {
                _text = new string(_buffer!, 0, _bufferLength);
                _stringStale = false;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (_stringStale ? value.AsSpan().SequenceEqual(_buffer.AsSpan(0, _bufferLength)) : _text == value) return;
            _text = value;
            _stringStale = false;
            Invalidate();
        }
    }

    /// <summary>Sets the text from characters; nothing changes (and nothing is allocated) when they read the same.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (_stringStale ? text.SequenceEqual(_buffer.AsSpan(0, _bufferLength)) : text.SequenceEqual(_text)) return;
        if (_buffer == null || _buffer.Length < text.Length) _buffer = new char[Math.Max(16, text.Length * 2)];
        text.CopyTo(_buffer);
        _bufferLength = text.Length;
        _stringStale = true;
        Invalidate();
    }
    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize == value) return; _fontSize = value; Invalidate(); }
    }
    /// <summary>Wrap long lines at the element's width; off keeps each line whole.</summary>
    public bool Wrap
    {
        get => _wrap;
        set { if (_wrap == value) return; _wrap = value; Invalidate(); }
    }
    private void Invalidate()
    {
        _layout = null;
        _unwrapped = null;
        _wanted = null;
        Element.DrawnChanged();
    }

    private TextAlign _align = TextAlign.Center;
    private TextVAlign _valign = TextVAlign.Middle;

    public TextAlign Align
    {
        get => _align;
        set { if (_align == value) return; _align = value; Element.DrawnChanged(); }
    }
    public TextVAlign VAlign
    {
        get => _valign;
        set { if (_valign == value) return; _valign = value; Element.DrawnChanged(); }
    }
    public bool Bold
    {
        get => _bold;
        set { if (_bold == value) return; _bold = value; Invalidate(); }
    }

    /// <summary>Width the text wants without wrapping, at the player's text size: its widest line.</summary>
    public float PreferredWidth => Unwrapped().Width;
    /// <summary>Height the text wants at the element's width and the player's text size, wrapped where wrapping is on.</summary>
    public float PreferredHeight => Wanted().Height;

    /// <summary>
    /// The lines as they are drawn at the element's current size. At a text size above 100 % the text takes the
    /// largest size up to the wanted one that stays within its box (or within what it took at 100 %, when that was
    /// more) without cutting a word it did not cut at 100 %; so a larger text never spills further than the
    /// designed one. Cached until text, size, box, text size or metrics change.
    /// </summary>
    public TextLayout Layout()
    {
        var metrics = TextMetrics.Current;
        float scale = AccessSettings.Current.TextScale;
        float w = Owner?.Width ?? float.PositiveInfinity, h = Owner?.Height ?? float.PositiveInfinity;
        if (_layout != null && _layoutWidth == w && _layoutHeight == h && _layoutScale == scale && ReferenceEquals(metrics, _layoutMetrics))
            return _layout;
        float wrapAt = Wrap && Owner != null ? w : float.PositiveInfinity;
        var designed = TextLayout.Build(Text, _fontSize, wrapAt, metrics, _bold);
        _layout = scale <= 1 || Owner == null ? designed : Fitted(designed, scale, wrapAt, w, h, metrics);
        (_layoutWidth, _layoutHeight, _layoutScale, _layoutMetrics) = (w, h, scale, metrics);
        return _layout;
    }

    /// <summary>Steps of the search between the designed size and the wanted one.</summary>
    private const int FitSteps = 8;

    private TextLayout Fitted(TextLayout designed, float scale, float wrapAt, float w, float h, ITextMetrics metrics)
    {
        float widthLimit = MathF.Max(w, designed.Width) + 0.01f, heightLimit = MathF.Max(h, designed.InkHeight) + 0.01f;
        bool Fits(TextLayout l) => l.Width <= widthLimit && l.InkHeight <= heightLimit && (!l.CutWord || designed.CutWord);
        TextLayout At(int step) => TextLayout.Build(Text, _fontSize * (1 + (scale - 1) * step / FitSteps), wrapAt, metrics, _bold);

        var best = At(FitSteps);
        if (Fits(best)) return best;
        best = designed;
        int lo = 0, hi = FitSteps - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            var l = At(mid);
            if (Fits(l)) { best = l; lo = mid; }
            else hi = mid - 1;
        }
        return best;
    }

    private TextLayout Wanted()
    {
        if (!Wrap || Owner == null) return Unwrapped();
        var metrics = TextMetrics.Current;
        float scale = AccessSettings.Current.TextScale, w = Owner.Width;
        if (_wanted == null || _wantedWidth != w || _wantedScale != scale || !ReferenceEquals(metrics, _wantedMetrics))
        {
            _wanted = TextLayout.Build(Text, _fontSize * scale, w, metrics, _bold);
            (_wantedWidth, _wantedScale, _wantedMetrics) = (w, scale, metrics);
        }
        return _wanted;
    }

    private TextLayout Unwrapped()
    {
        var metrics = TextMetrics.Current;
        float scale = AccessSettings.Current.TextScale;
        if (_unwrapped == null || _unwrappedScale != scale || !ReferenceEquals(metrics, _unwrappedMetrics))
        {
            _unwrapped = TextLayout.Build(Text, _fontSize * scale, float.PositiveInfinity, metrics, _bold);
            (_unwrappedScale, _unwrappedMetrics) = (scale, metrics);
        }
        return _unwrapped;
    }

    internal override Graphic CloneGraphic()
    {
        var c = (Label)MemberwiseClone();
        c._text = Text;
        c._buffer = null;
        c._stringStale = false;
        c.Invalidate();
        return c;
    }
}

/// <summary>Multiplies the alpha of everything under its element.</summary>
public sealed class FadeGroup
{
    private bool _blocksHits = true;
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set { if (_alpha == value) return; _alpha = value; Element.DrawnChanged(); }
    }
    /// <summary>When off, nothing under the group takes the pointer.</summary>
    public bool BlocksHits
    {
        get => _blocksHits;
        set { if (_blocksHits == value) return; _blocksHits = value; Element.TreeChanged(); }
    }
}

/// <summary>A control that runs one bound operation when clicked.</summary>
public sealed class Button
{
    public bool Interactive { get; set; } = true;
    /// <summary>The operation bound to the control.</summary>
    public Action? OnClick { get; set; }
    /// <summary>Tint applied to the element's graphic while pressed.</summary>
    public float PressedDarken { get; set; } = 0.12f;
    /// <summary>A letter that presses the control while a tap could reach it and no field takes typing; none by default.</summary>
    public char AccessKey { get; set; }
}

internal static class Vec
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
