using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// A scene's translation object. A pass runs in the first frame in which <see cref="enabled"/> is set: the
/// bindings first, then the screens' own lists, and clears the flag.
/// </summary>
public abstract class TranslationPass : Behaviour
{
    /// <summary>Set so that a pass runs in the next frame; cleared by the pass.</summary>
    public bool enabled;
    public List<TlanslationText> TlanslationTextUI = new();

    /// <summary>Line <paramref name="id"/> in the current language; <paramref name="text"/> is only a reminder for the reader.</summary>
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
    protected abstract void FillScreens();
}
