using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The one reader of the stored language: 0 Polish, 1 English. Any other stored value (a hand-edited file)
/// reads as the default, Polish, so every screen agrees and no lookup indexes past the two languages.
/// </summary>
public static class GameLanguage
{
    public const string Key = "Language";
    public const int Polish = 0, English = 1;

    public static int Current(ISettingsStore store) => store.GetInt(Key) == English ? English : Polish;

    public static bool IsEnglish(ISettingsStore store) => Current(store) == English;

    /// <summary>The Polish or the English text, by the stored language.</summary>
    public static string Pick(ISettingsStore store, string polish, string english) => IsEnglish(store) ? english : polish;

    /// <summary>A fixed text of a per-language list; a list with one entry serves both languages.</summary>
    public static string Pick(ISettingsStore store, string[]? byLanguage) =>
        byLanguage is not { Length: > 0 } ? "" : byLanguage[Math.Min(Current(store), byLanguage.Length - 1)];
}
