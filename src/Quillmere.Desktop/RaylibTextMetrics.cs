using Quillmere.Platform;

namespace Quillmere.Desktop;

/// <summary>
/// Text metrics of the loaded font, in canvas units. Each font size is measured with the atlas that also draws
/// it (rasterised at size × <see cref="Scale"/> pixels), so laid-out widths and drawn widths agree exactly.
/// A new instance is installed when the canvas scale moves, which makes every label lay itself out again.
/// </summary>
public sealed class RaylibTextMetrics : ITextMetrics
{
    /// <summary>Line height as a share of the font size: the glyph box is the size, the rest is leading.</summary>
    public const float LineSpacing = 1.2f;
    public const int MinPixelSize = 6, MaxPixelSize = 256;

    public RaylibTextMetrics(FontSet fonts, float scale)
    {
        Fonts = fonts;
        Scale = scale > 0 ? scale : 1;
    }

    public FontSet Fonts { get; }
    /// <summary>Pixels per canvas unit the atlases are made for.</summary>
    public float Scale { get; }

    public int PixelSize(float fontSize) => Math.Clamp((int)MathF.Round(fontSize * Scale), MinPixelSize, MaxPixelSize);

    /// <summary>The atlas that measures and draws text of this size and face.</summary>
    public FontAtlas AtlasFor(float fontSize, bool bold) => Fonts.Get(PixelSize(fontSize), bold);

    public float LineWidth(ReadOnlySpan<char> line, float fontSize) => LineWidth(line, fontSize, false);

    public float LineWidth(ReadOnlySpan<char> line, float fontSize, bool bold)
    {
        if (line.IsEmpty || fontSize <= 0) return 0;
        var atlas = AtlasFor(fontSize, bold);
        return atlas.Width(line) * fontSize / atlas.Size;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}

/// <summary>
/// Keeps the installed metrics in step with the window: when the canvas scale has settled on a new value
/// (or jumped far), or text needs characters the atlases lack, the atlases are rebuilt and new metrics installed.
/// When pictures' marks need new characters, only the marks' atlases are made again.
/// </summary>
public sealed class FontScaleTracker
{
    private const float SettleSeconds = 0.2f, Tolerance = 0.01f, Jump = 0.25f;
    private readonly FontSet _fonts;
    private readonly Action<ITextMetrics> _install;
    private float _pendingScale;
    private double _pendingSince;

    /// <param name="install">Where new metrics go; by default they become <see cref="TextMetrics.Current"/>.</param>
    public FontScaleTracker(FontSet fonts, float scale, Action<ITextMetrics>? install = null)
    {
        _fonts = fonts;
        _install = install ?? (m => TextMetrics.Current = m);
        Install(scale);
    }

    public RaylibTextMetrics Metrics { get; private set; } = null!;
    /// <summary>How many times atlases were made again (metrics installed, the first ones included, or the marks' atlases remade): each needs a frame drawn.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Called once per frame before drawing, with the engine's canvas scale and a clock in seconds.</summary>
    public void Update(float scale, double now)
    {
        if (_fonts.Stale) { Install(Metrics.Scale); return; }
        if (_fonts.MarksStale) { _fonts.RebuildStaleMarks(); Rebuilds++; }
        float off = MathF.Abs(scale / Metrics.Scale - 1);
        if (off <= Tolerance) { _pendingScale = 0; return; }
        // While the window is being dragged to a new size, wait for it to rest before re-rasterising.
        if (MathF.Abs(scale - _pendingScale) > scale * Tolerance) { _pendingScale = scale; _pendingSince = now; }
        if (off >= Jump || now - _pendingSince >= SettleSeconds) Install(scale);
    }

    private void Install(float scale)
    {
        _fonts.UnloadAll();
        Metrics = new RaylibTextMetrics(_fonts, scale);
        _install(Metrics);
        _pendingScale = 0;
        Rebuilds++;
    }
}
