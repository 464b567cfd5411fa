/*
 * Gathers the text bindings of the menu scene's windows into one list on the translation object,
 * which is switched on once that list is complete.
 */
namespace Quillmere.Scenes;

public sealed partial class MenuObjects
{
    public TlanslationMenu TlanslationMenu = null!;
    public LanguagesWindow LanguagesWindow = null!;
    /// <summary>The commenter names, made with the language table; the menu reads none of them.</summary>
    public Name Name = null!;
}

public static partial class MenuScene
{
    /// <summary>
    /// Runs after Create and BuildLayouts, since the fields read here start as null and a missing
    /// object would throw.
    /// </summary>
    private static void WireLocalisation(MenuObjects o)
    {
        var t = o.TlanslationMenu;
        t.Intro = o.Intro;
        t.QualityWindows = o.QualityWindows;
        t.SoundControls = o.SoundControls;
        t.AccessControls = o.AccessControls;
        o.LanguagesWindow.TlanslationMenu = t;
        // AddRange appends without checking for duplicates, so wiring the same objects twice would
        // list each binding twice.
        t.TlanslationTextUI.AddRange(o.Menu.Bindings());
        t.TlanslationTextUI.AddRange(o.Intro.Bindings());
        t.TlanslationTextUI.AddRange(o.LanguagesWindow.Bindings());
        t.TlanslationTextUI.AddRange(o.QualityWindows.Bindings());
        t.TlanslationTextUI.AddRange(o.SoundControls.Bindings());
        t.TlanslationTextUI.AddRange(o.AccessControls.Bindings());
        t.TlanslationTextUI.AddRange(o.AuthorWindow.Bindings());
        t.TlanslationTextUI.AddRange(o.VornakGlobal.Bindings());
        t.TlanslationTextUI.AddRange(o.ControllerHints.Bindings());
        // Comes last, so the object is not enabled with a partly filled list.
        t.enabled = true;
    }
}
