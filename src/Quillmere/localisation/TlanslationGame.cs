namespace Quillmere;

/// <summary>The game scene's translation object and the lookup the game scene's screens use.</summary>
public partial class TlanslationGame : TranslationPass
{
    /// <summary>Line <paramref name="id"/> in the current language; <paramref name="text"/> is only a reminder for the reader.</summary>
    public static string T(string text, int id) => LanguageLookup.Text(id);
}
