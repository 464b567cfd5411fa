namespace Quillmere.Scenes;

public sealed partial class MenuObjects
{
    public TlanslationMenu TlanslationMenu = null!;
    public LanguagesWindow LanguagesWindow = null!;
}

public static partial class MenuScene
{
    private static void WireLocalisation(MenuObjects o)
    {
        var t = o.TlanslationMenu;
        t.Intro = o.Intro;
        t.QualityWindows = o.QualityWindows;
        o.LanguagesWindow.TlanslationMenu = t;
        t.TlanslationTextUI.AddRange(o.Menu.Bindings());
        t.TlanslationTextUI.AddRange(o.Intro.Bindings());
        t.TlanslationTextUI.AddRange(o.LanguagesWindow.Bindings());
        t.TlanslationTextUI.AddRange(o.QualityWindows.Bindings());
        t.TlanslationTextUI.AddRange(o.AuthorWindow.Bindings());
        t.TlanslationTextUI.AddRange(o.VornakGlobal.Bindings());
        t.enabled = true;
    }
}
