namespace Quillmere;

/// <summary>The menu scene's translation object and the lookup the menu screens use; every language choice sets it again.</summary>
public partial class TlanslationMenu : TranslationPass
{
    /// <summary>Line <paramref name="id"/> in the current language; <paramref name="text"/> is only a reminder for the reader.</summary>
    public static string T(string text, int id) => LanguageLookup.Text(id);

    /// <summary>The menu's own texts (the intro pages) come with the menu screens.</summary>
    protected override void FillScreens() { }
}
