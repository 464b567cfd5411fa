namespace Quillmere;

/// <summary>Remembers the texts a screen last showed, so it redraws only after the translation pass changed them; no allocation per frame.</summary>
internal sealed class TextsSeen
{
    private string[] _seen = Array.Empty<string>();

    /// <summary>Whether the list differs from what was seen last; the list is then taken as seen.</summary>
    public bool Changed(List<string> texts)
    {
        bool changed = texts.Count != _seen.Length;
        for (int i = 0; !changed && i < texts.Count; i++) changed = !ReferenceEquals(texts[i], _seen[i]) && texts[i] != _seen[i];
        if (changed) _seen = texts.ToArray();
        return changed;
    }
}
