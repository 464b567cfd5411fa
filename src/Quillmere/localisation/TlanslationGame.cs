using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The game scene's translation object and the lookup the game scene's screens use. A pass runs in the
/// first frame in which <see cref="enabled"/> is set: the bindings first, then the screens' lists.
/// </summary>
public partial class TlanslationGame : Behaviour
{
    /// <summary>Set by the scene so that the pass runs on the first frame; cleared by the pass.</summary>
    public bool enabled;
    public List<TlanslationText> TlanslationTextUI = new();

    /// <summary>Line <paramref name="id"/> in the current language; <paramref name="text"/> is only a reminder for the reader.</summary>
    public static string T(string text, int id) => LanguageLookup.Text(id);

    /// <summary>The same lookup as <see cref="T"/>.</summary>
    public string TlanslationVoid(string text, int id) => LanguageLookup.Text(id);

    public override void Update()
    {
        if (enabled) Pass();
    }

    /// <summary>One translation pass.</summary>
    public void Pass()
    {
        LanguageLookup.FillBindings(TlanslationTextUI);
        FillScreens();
        enabled = false;
    }

    /// <summary>The screens' own lists, filled after the bindings.</summary>
    partial void FillScreens();
}
