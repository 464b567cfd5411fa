using System.Text;

namespace Quillmere;

/// <summary>
/// Reads a language or names file line by line. Lines end with LF, CR or CR LF; a break after the
/// last line adds no entry; an empty line is an entry. A leading byte-order mark is dropped.
/// </summary>
public sealed class LineReader
{
    private readonly string _text;
    private int _position;

    public LineReader(string text)
    {
        _text = text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    /// <summary>The next raw line, or null when the text is used up.</summary>
    public string? ReadLine()
    {
        if (_position >= _text.Length) return null;
        int start = _position;
        while (_position < _text.Length && _text[_position] != '\n' && _text[_position] != '\r') _position++;
        var line = _text[start.._position];
        if (_position < _text.Length)
        {
            if (_text[_position] == '\r' && _position + 1 < _text.Length && _text[_position + 1] == '\n') _position++;
            _position++;
        }
        return line;
    }

    /// <summary>Every line of the text, each decoded.</summary>
    public List<string> ReadAllDecoded()
    {
        var lines = new List<string>();
        for (var line = ReadLine(); line != null; line = ReadLine()) lines.Add(Decode(line));
        return lines;
    }

    /// <summary>
    /// Turns each backslash followed by "n" into a line break and drops that "n". Any other backslash,
    /// including one that ends the line, stays as it is.
    /// </summary>
    public static string Decode(string line)
    {
        if (line.IndexOf('\\') < 0) return line;
        var sb = new StringBuilder(line.Length);
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '\\' && i + 1 < line.Length && line[i + 1] == 'n') sb.Append('\n');
            else if (i > 0 && line[i - 1] == '\\' && line[i] == 'n') { }
            else sb.Append(line[i]);
        }
        return sb.ToString();
    }
}
