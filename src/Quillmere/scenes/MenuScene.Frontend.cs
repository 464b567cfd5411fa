namespace Quillmere.Scenes;

/// <summary>The menu scene's objects, filled once in creation order.</summary>
public sealed partial class MenuObjects
{
    public FrontLinks Links = new();
    public Menu Menu = null!;
    public RegisterWindows RegisterWindows = null!;
    public Intro Intro = null!;
    public QualityWindows QualityWindows = null!;
    /// <summary>The text size, colour-blind-safe marks and reduced motion, in the settings window.</summary>
    public AccessControls AccessControls = null!;
    public AuthorWindow AuthorWindow = null!;
    public OpenWeb OpenWeb = null!;
    public VornakGlobal VornakGlobal = null!;
    public UnopenedLink UnopenedLink = null!;
    public FrameRateTest FrameRateTest = null!;
    /// <summary>The development toggle; made only in development runs.</summary>
    public Exes? Exes;

    /// <summary>Every object created by the scene, in creation order, for checks that walk them all.</summary>
    public IEnumerable<object> All() =>
        GetType().GetFields().Select(f => f.GetValue(this)).OfType<Platform.Behaviour>().Distinct();
}

public static partial class MenuScene
{
    private static void WireFrontend(MenuObjects o)
    {
        var menu = o.Menu;
        o.UnopenedLink.AlertWindows = o.AlertWindows;
        menu.NewGamePressed = o.RegisterWindows.NewGame;
        menu.LanguagePressed = o.LanguagesWindow.OpenButton;
        menu.QualityPressed = o.QualityWindows.OpenButton;
        menu.AuthorPressed = o.AuthorWindow.OpenButton;
        menu.Website.Active = FrontLinks.Shown(o.Links.Website);
        o.RegisterWindows.Intro = o.Intro;
        // The announcement waits for the open menu and shows only over it, never over a window.
        o.VornakGlobal.Waits = () => !menu.IsOpen || menu.animLoadGameOn || o.RegisterWindows.animWindowOn
            || o.LanguagesWindow.animWindowOn || o.QualityWindows.animWindowOn || o.AuthorWindow.animWindowOn || o.AlertWindows.animWindowOn;
    }
}
