namespace Quillmere.Platform;

/// <summary>Measures text. The window measures with the real font; headless runs use fixed metrics.</summary>
public interface ITextMetrics
{
    /// <summary>Width of one line of text (no line breaks) at a font size, in canvas units.</summary>
    float LineWidth(ReadOnlySpan<char> line, float fontSize);
    /// <summary>Width of one line in the regular or the bold face; metrics with one face measure both alike.</summary>
    float LineWidth(ReadOnlySpan<char> line, float fontSize, bool bold) => LineWidth(line, fontSize);
    /// <summary>Distance between two baselines at a font size.</summary>
    float LineHeight(float fontSize);
}

/// <summary>Every character is 0.5 × the font size wide; a line is size + 2 high. Predictable for tests.</summary>
public sealed class FixedTextMetrics : ITextMetrics
{
    public static readonly FixedTextMetrics Instance = new();
    public float LineWidth(ReadOnlySpan<char> line, float fontSize) => line.Length * fontSize * 0.5f;
    public float LineHeight(float fontSize) => fontSize + 2f;
}

/// <summary>The metrics in force for layout; the desktop host installs the font's own at start-up.</summary>
public static class TextMetrics
{
    private static ITextMetrics _current = FixedTextMetrics.Instance;
    public static ITextMetrics Current
    {
        get => _current;
        set => _current = value ?? FixedTextMetrics.Instance;
    }
}

/// <summary>Text broken into drawn lines.</summary>
public sealed class TextLayout
{
    public required string[] Lines { get; init; }
    public required float[] Widths { get; init; }
    /// <summary>The font size the lines were laid out at.</summary>
    public float Size { get; init; }
    /// <summary>A word wider than the line was cut by characters.</summary>
    public bool CutWord { get; init; }
    public float LineHeight { get; init; }
    public float Width { get; init; }
    public float Height => Lines.Length == 0 ? 0 : Lines.Length * LineHeight;
    /// <summary>From the top of the first line's glyphs to the bottom of the last one's: the height without the outer leading.</summary>
    public float InkHeight => Lines.Length == 0 ? 0 : (Lines.Length - 1) * LineHeight + Size;

    /// <summary>Splits at line breaks, then wraps words to <paramref name="maxWidth"/>; a word wider than the line is cut by characters.</summary>
    public static TextLayout Build(string text, float size, float maxWidth, ITextMetrics m, bool bold = false)
    {
        var lines = new List<string>();
        bool cut = false;
        if (text.Length > 0)
        {
            foreach (var para in text.Replace("\r\n", "\n").Split('\n'))
                cut |= WrapParagraph(para, size, maxWidth, m, bold, lines);
        }
        var widths = new float[lines.Count];
        float w = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            widths[i] = m.LineWidth(lines[i], size, bold);
            w = Math.Max(w, widths[i]);
        }
        return new TextLayout { Lines = lines.ToArray(), Widths = widths, Size = size, CutWord = cut, LineHeight = m.LineHeight(size), Width = w };
    }

    /// <summary>Wraps one paragraph into lines; says whether a word had to be cut.</summary>
    private static bool WrapParagraph(string para, float size, float maxWidth, ITextMetrics m, bool bold, List<string> into)
    {
        bool cut = false;
        if (float.IsPositiveInfinity(maxWidth) || m.LineWidth(para, size, bold) <= maxWidth)
        {
            into.Add(para);
            return false;
        }
        int start = 0;
        while (start < para.Length)
        {
            int lastBreak = -1;
            int end = start;
            while (end < para.Length)
            {
                if (m.LineWidth(para.AsSpan(start, end - start + 1), size, bold) > maxWidth) break;
                if (para[end] == ' ') lastBreak = end;
                end++;
            }
            if (end >= para.Length) { into.Add(para[start..]); return cut; }
            if (lastBreak > start)
            {
                into.Add(para[start..lastBreak]);
                start = lastBreak + 1;
            }
            else
            {
                int at = Math.Max(end, start + 1);
                into.Add(para[start..at]);
                start = at;
                cut = true;
                while (start < para.Length && para[start] == ' ') start++;
            }
        }
        return cut;
    }
}
