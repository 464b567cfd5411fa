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
    public float LineHeight { get; init; }
    public float Width { get; init; }
    public float Height => Lines.Length == 0 ? 0 : Lines.Length * LineHeight;

    /// <summary>Splits at line breaks, then wraps words to <paramref name="maxWidth"/>; a word wider than the line is cut by characters.</summary>
    public static TextLayout Build(string text, float size, float maxWidth, ITextMetrics m, bool bold = false)
    {
        var lines = new List<string>();
        if (text.Length > 0)
        {
            foreach (var para in text.Replace("\r\n", "\n").Split('\n'))
                WrapParagraph(para, size, maxWidth, m, bold, lines);
        }
        var widths = new float[lines.Count];
        float w = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            widths[i] = m.LineWidth(lines[i], size, bold);
            w = Math.Max(w, widths[i]);
        }
        return new TextLayout { Lines = lines.ToArray(), Widths = widths, LineHeight = m.LineHeight(size), Width = w };
    }

    private static void WrapParagraph(string para, float size, float maxWidth, ITextMetrics m, bool bold, List<string> into)
    {
        if (float.IsPositiveInfinity(maxWidth) || m.LineWidth(para, size, bold) <= maxWidth)
        {
            into.Add(para);
            return;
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
            if (end >= para.Length) { into.Add(para[start..]); return; }
            if (lastBreak > start)
            {
                into.Add(para[start..lastBreak]);
                start = lastBreak + 1;
            }
            else
            {
                int cut = Math.Max(end, start + 1);
                into.Add(para[start..cut]);
                start = cut;
                while (start < para.Length && para[start] == ' ') start++;
            }
        }
    }
}
