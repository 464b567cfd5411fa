using System.Text;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// The loaded fonts: one glyph atlas per face and pixel size, rasterised at exactly the size text is drawn at
/// so that it stays sharp. Atlases are made on first use and hold only the characters the game can show. The
/// marks drawn inside pictures (a "$", "LIVE", a count) have atlases of their own that hold only their few
/// characters: pictures come in many sizes, and the whole character set at each would cost far more.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Typographic marks the game's fixed texts and formats use beyond plain ASCII.</summary>
    public const string Punctuation = "–—…„”“‘’«»•·×÷€°™©";
    public const string PolishLetters = "ąćęłńóśźżĄĆĘŁŃÓŚŹŻ";

    private readonly Dictionary<int, FontAtlas> _atlases = new(), _markAtlases = new();
    private readonly HashSet<int> _known, _marksKnown = [' '];
    private int[] _codepoints, _markCodepoints = [' '];

    public FontSet(FontFiles files, IEnumerable<int> codepoints)
    {
        Files = files;
        _known = new HashSet<int>(codepoints);
        _codepoints = Sorted(_known);
    }

    public FontFiles Files { get; }
    public bool HasBold => Files.Bold != null;
    /// <summary>Characters met while drawing that the atlases lack; the atlases are rebuilt with them at the next frame.</summary>
    public bool Stale { get; private set; }
    /// <summary>Characters met in pictures' marks that their atlases lack; those atlases are made again before the next frame.</summary>
    public bool MarksStale { get; private set; }
    /// <summary>How many atlases exist, of texts and of marks.</summary>
    public int AtlasCount => _atlases.Count + _markAtlases.Count;
    /// <summary>The atlases of texts and of marks made so far (the memory bench shows their sizes).</summary>
    public IEnumerable<FontAtlas> Atlases => _atlases.Values;
    public IEnumerable<FontAtlas> MarkAtlases => _markAtlases.Values;
    public IReadOnlyCollection<int> Codepoints => _codepoints;

    /// <summary>
    /// Every character the game can show: printable ASCII, the Polish letters, typographic punctuation and every
    /// character of the text and data files under <paramref name="contentRoot"/> (a missing folder adds none).
    /// </summary>
    public static SortedSet<int> CodepointsFor(string? contentRoot)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c <= 126; c++) set.Add(c);
        AddText(set, PolishLetters);
        AddText(set, Punctuation);
        if (contentRoot != null && Directory.Exists(contentRoot))
        {
            foreach (var file in Directory.EnumerateFiles(contentRoot, "*", SearchOption.AllDirectories))
            {
                string ext = Path.GetExtension(file);
                if (!ext.Equals(".txt", StringComparison.OrdinalIgnoreCase) && !ext.Equals(".json", StringComparison.OrdinalIgnoreCase))
                    continue;
                AddText(set, ReadContent(file));
            }
        }
        return set;
    }

    /// <summary>Adds the shown characters of a text: control characters and the byte-order mark are never drawn.</summary>
    public static void AddText(ISet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsShown(rune.Value)) set.Add(rune.Value);
    }

    private static bool IsShown(int cp) => cp >= 32 && cp != 0x7F && !(cp >= 0x80 && cp < 0xA0) && cp != 0xFEFF;

    private static string ReadContent(string file)
    {
        try
        {
            return File.ReadAllText(file, new UTF8Encoding(false, true));
        }
        catch (DecoderFallbackException) { throw new ContentMissingException(file, "is not valid UTF-8 text"); }
        catch (IOException e) { throw new ContentMissingException(file, "cannot be read: " + e.Message); }
        catch (UnauthorizedAccessException e) { throw new ContentMissingException(file, "cannot be read: " + e.Message); }
    }

    /// <summary>The atlas of a face at a pixel size, made now when it does not exist yet.</summary>
    public FontAtlas Get(int pixelSize, bool bold)
    {
        if (!HasBold) bold = false;
        int key = pixelSize * 2 + (bold ? 1 : 0);
        if (_atlases.TryGetValue(key, out var atlas)) return atlas;
        atlas = new FontAtlas(bold ? Files.Bold! : Files.Regular, pixelSize, _codepoints);
        _atlases[key] = atlas;
        return atlas;
    }

    /// <summary>The atlas of pictures' marks at a pixel size, in the regular face, made now when it does not exist yet.</summary>
    public FontAtlas Marks(int pixelSize)
    {
        if (_markAtlases.TryGetValue(pixelSize, out var atlas)) return atlas;
        atlas = new FontAtlas(Files.Regular, pixelSize, _markCodepoints, packed: true);
        _markAtlases[pixelSize] = atlas;
        return atlas;
    }

    /// <summary>Notes the characters of a picture's mark that the marks' atlases lack.</summary>
    public void RequireMark(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsShown(rune.Value) && _marksKnown.Add(rune.Value)) MarksStale = true;
    }

    /// <summary>Frees the marks' atlases when they lack characters; the next use makes them with every character met.</summary>
    public void RebuildStaleMarks()
    {
        if (MarksStale) UnloadMarks();
    }

    private void UnloadMarks()
    {
        foreach (var a in _markAtlases.Values) a.Dispose();
        _markAtlases.Clear();
        _markCodepoints = Sorted(_marksKnown);
        MarksStale = false;
    }

    /// <summary>Notes the characters of a text that the atlases lack, so that the next rebuild includes them.</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsShown(rune.Value) || _known.Contains(rune.Value)) continue;
            _known.Add(rune.Value);
            Stale = true;
        }
    }

    /// <summary>Frees every atlas; the next use makes them again, with any characters required since.</summary>
    public void UnloadAll()
    {
        foreach (var a in _atlases.Values) a.Dispose();
        _atlases.Clear();
        if (Stale) _codepoints = Sorted(_known);
        Stale = false;
        UnloadMarks();
    }

    public void Dispose() => UnloadAll();

    private static int[] Sorted(HashSet<int> set)
    {
        var a = new int[set.Count];
        set.CopyTo(a);
        Array.Sort(a);
        return a;
    }
}

/// <summary>One face rasterised at one pixel size, with a cache of measured line widths.</summary>
public sealed unsafe class FontAtlas : IDisposable
{
    private const int CacheCap = 4096;
    private readonly Dictionary<string, float> _widths = new();
    private readonly Dictionary<string, float>.AlternateLookup<ReadOnlySpan<char>> _widthsBySpan;
    private byte[] _utf8 = new byte[256];

    /// <summary>Room left empty around each glyph, as raylib's own atlases leave it, for filtering at its edges.</summary>
    private const int Padding = 4;

    /// <param name="packed">Packs the glyphs by our own measure: raylib sizes an atlas of a few glyphs too tightly and drops some.</param>
    internal FontAtlas(string file, int pixelSize, int[] codepoints, bool packed = false)
    {
        Size = pixelSize;
        Font = packed ? LoadPacked(file, pixelSize, codepoints) : Raylib.LoadFontEx(file, pixelSize, codepoints, codepoints.Length);
        if (Font.Texture.Id != 0) Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(Font);
        _widthsBySpan = _widths.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public Font Font { get; }
    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int Size { get; }

    /// <summary>Width of one line in pixels at the atlas's own size.</summary>
    public float Width(ReadOnlySpan<char> line)
    {
        if (line.IsEmpty) return 0;
        if (_widthsBySpan.TryGetValue(line, out float w)) return w;
        int need = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_utf8.Length < need) _utf8 = new byte[Math.Max(need, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(line, _utf8);
        _utf8[n] = 0;
        fixed (byte* p = _utf8) w = Raylib.MeasureTextEx(Font, (sbyte*)p, Size, 0).X;
        if (_widths.Count >= CacheCap) _widths.Clear();
        _widthsBySpan[line] = w;
        return w;
    }

    /// <summary>
    /// raylib keeps a copy of every glyph beside the atlas, for drawing text into images on the CPU, which the game
    /// never does. Made while the rasteriser's scratch memory comes and goes, those hundreds of small blocks end up
    /// spread over the C heap and keep its freed pages resident; freed at once, the pages can be given back.
    /// </summary>
    private static void DropGlyphImages(Font font)
    {
        if (font.Glyphs == null) return;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            if (font.Glyphs[i].Image.Data == null) continue;
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>
    /// A font of a few glyphs: raylib rasterises them, and they are laid in rows on an atlas sized to hold them all
    /// with their padding, white with the glyph as alpha as raylib's own atlases are.
    /// </summary>
    private static Font LoadPacked(string file, int pixelSize, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return default; }
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        int count = codepoints.Length;
        // Rows as wide as a square of the glyphs' area would be, and at least as wide as the widest glyph.
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            area += (long)(glyphs[i].Image.Width + 2 * Padding) * (glyphs[i].Image.Height + 2 * Padding);
            widest = Math.Max(widest, glyphs[i].Image.Width + 2 * Padding);
        }
        int width = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(Math.Max(16, widest), (int)Math.Ceiling(Math.Sqrt(area))));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            int w = glyphs[i].Image.Width + 2 * Padding, h = glyphs[i].Image.Height + 2 * Padding;
            if (x + w > width) { x = 0; y += rowHeight; rowHeight = 0; }
            recs[i] = new Rectangle(x + Padding, y + Padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(16, y + rowHeight));
        var atlas = Raylib.GenImageColor(width, height, new Color(255, 255, 255, 0));
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        var pixels = (byte*)atlas.Data;
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Data == null || image.Format != PixelFormat.UncompressedGrayscale) continue;
            var source = (byte*)image.Data;
            int left = (int)recs[i].X, top = (int)recs[i].Y;
            for (int row = 0; row < image.Height; row++)
                for (int col = 0; col < image.Width; col++)
                    pixels[((top + row) * width + left + col) * 2 + 1] = source[row * image.Width + col];
        }
        var font = new Font
        {
            BaseSize = pixelSize, GlyphCount = count, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs,
            Texture = Raylib.IsWindowReady() ? Raylib.LoadTextureFromImage(atlas) : default,
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    public void Dispose()
    {
        _widths.Clear();
        if (Font.GlyphCount <= 0) return;
        if (Font.Texture.Id != 0) { Raylib.UnloadFont(Font); return; }
        // Loaded without a window: there is no texture, and freeing one would call into a missing OpenGL.
        Raylib.UnloadFontData(Font.Glyphs, Font.GlyphCount);
        Raylib.MemFree(Font.Recs);
    }
}
