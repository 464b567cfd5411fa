using Quillmere.Platform;

namespace Quillmere;

/// <summary>The lookup behind every <c>T</c> and <c>TlanslationVoid</c>: a line's text in the current language.</summary>
internal static class LanguageLookup
{
    public const string ObjectName = "Languages";
    public const string LanguageKey = GameLanguage.Key;

    /// <summary>
    /// Line <paramref name="id"/> in the language the store holds now; read at every call so that a
    /// change of language shows at the next lookup.
    /// </summary>
    public static string Text(int id)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("A text was looked up with no engine running.");
        var table = engine.Find<Languages>(ObjectName)
                    ?? throw new InvalidOperationException($"A text was looked up before the '{ObjectName}' object was created.");
        // Screens built in the same frame as the table read their data files' texts before its start.
        if (table.Tlanslation.Count == 0) table.Load();
        return table.Tlanslation[id].TlanslationLine[GameLanguage.Current(engine.Store)];
    }

    /// <summary>The bindings step of a translation pass: each binding with a non-empty text shows its line.</summary>
    public static void FillBindings(List<TlanslationText> bindings)
    {
        foreach (var b in bindings)
        {
            if (string.IsNullOrEmpty(b.text)) continue;
            var label = b.UIText?.Label
                        ?? throw new InvalidOperationException($"The binding of line {b.IDLine} has no text element to fill.");
            label.Text = Text(b.IDLine);
        }
    }
}
