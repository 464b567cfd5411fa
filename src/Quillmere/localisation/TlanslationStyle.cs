using Quillmere.Platform;

namespace Quillmere;

/// <summary>One line of the language table: its text in every language.</summary>
public sealed class TlanslationStyle
{
    /// <summary>Zero-based number of the line in the files; the placeholder at index 0 has 0. Lookups do not use it.</summary>
    public int IDLine;
    /// <summary>Entry k is the text from language file k.</summary>
    public List<string> TlanslationLine = new();
}

/// <summary>Binds a screen text to a language line; the binding is active only while <see cref="text"/> is not empty.</summary>
public sealed class TlanslationText
{
    public string text = "";
    public int IDLine;
    /// <summary>The element whose label receives the line.</summary>
    public Element? UIText;
}
