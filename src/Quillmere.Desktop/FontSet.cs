using System.Text;
using Quillmere.Platform;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// The loaded fonts: one glyph atlas per face and pixel size, rasterised at exactly the size text is drawn at
/// so that it stays sharp. Atlases are made on first use and hold only the characters the game can show.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Typographic marks the game's fixed texts and formats use beyond plain ASCII.</summary>
    public const string Punctuation = "–—…„”“‘’«»•·×÷€°™©";
    public const string PolishLetters = "ąćęłńóśźżĄĆĘŁŃÓŚŹŻ";

    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private readonly HashSet<int> _known;
    private int[] _codepoints;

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
    public int AtlasCount => _atlases.Count;
    /// <summary>The atlases made so far (the memory bench shows their sizes).</summary>
    public IEnumerable<FontAtlas> Atlases => _atlases.Values;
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

    internal FontAtlas(string file, int pixelSize, int[] codepoints)
    {
        Size = pixelSize;
        Font = Raylib.LoadFontEx(file, pixelSize, codepoints, codepoints.Length);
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
