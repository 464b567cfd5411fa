using Quillmere.Platform;

namespace Quillmere;

/// <summary>Puts the language table and the names list into the scene being built.</summary>
public static class LanguageSetup
{
    /// <summary>Language files by language number: 0 Polish, 1 English.</summary>
    public static readonly IReadOnlyList<string> LanguageFiles = new[] { "lang/pl.txt", "lang/en.txt" };
    public const string NamesFile = "lang/names.txt";

    /// <summary>
    /// Creates "Languages" unless an earlier scene already did (it survives scene loads), and "Name"
    /// when this scene has none: the names list belongs to the scene that uses it.
    /// </summary>
    public static Languages CreateLanguages(Engine engine)
    {
        var languages = CreateTable(engine);
        if (engine.Find<Name>("Name") == null)
            engine.Create<Name>("Name").LanguagesFile.Add(NamesFile);
        return languages;
    }

    /// <summary>Creates "Languages" unless an earlier scene already did; the splash needs it for its countdown.</summary>
    public static Languages CreateTable(Engine engine)
    {
        var languages = engine.Find<Languages>(LanguageLookup.ObjectName);
        if (languages != null) return languages;
        languages = engine.Create<Languages>(LanguageLookup.ObjectName);
        languages.LanguagesFile.AddRange(LanguageFiles);
        return languages;
    }
}
