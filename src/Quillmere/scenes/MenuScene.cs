using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>
/// The menu scene: the title screen and main menu, the new-game window with the intro, the language, quality and
/// author windows, the announcement panel and the frame counter. It creates every object in frame-call order,
/// builds the elements back to front and wires each subsystem in its own file; it keeps no game rule.
/// </summary>
public static partial class MenuScene
{
    public const int Index = 1;

    public static void Build(Scene scene)
    {
        var engine = Engine.Current!;
        var o = Create(engine);
        scene.Composition = o;
        BuildLayouts(o, scene.Root);
        WireCore(o);
        WireFrontend(o);
        WireMessages(o);
        WireLocalisation(o);
        WireSound(o);
    }

    /// <summary>The menu scene's objects of a loaded scene, or null when another scene is loaded.</summary>
    public static MenuObjects? Objects(Engine engine) => engine.Scene?.Composition as MenuObjects;

    /// <summary>Every object, in frame-call order; the pass last, so it sees the language chosen in its frame.</summary>
    private static MenuObjects Create(Engine e)
    {
        var o = new MenuObjects { Links = FrontLinks.Load(e.Content) };
        LanguageSetup.CreateLanguages(e);
        o.GameSound = GameSound.Create(e, MusicLoops.Menu);
        o.BackKey = e.Create<BackKey>("BackKey");
        o.Menu = e.Create<Menu>("Menu");
        o.RegisterWindows = e.Create<RegisterWindows>("RegisterWindows");
        o.Intro = e.Create<Intro>("Intro");
        o.LanguagesWindow = e.Create<LanguagesWindow>("LanguagesWindow");
        o.QualityWindows = e.Create<QualityWindows>("QualityWindows");
        o.SoundControls = e.Create<SoundControls>("SoundControls");
        o.AccessControls = e.Create<AccessControls>("AccessControls");
        o.AuthorWindow = e.Create<AuthorWindow>("AuthorWindow");
        o.OpenWeb = e.Create<OpenWeb>("OpenWeb");
        o.AlertWindows = e.Create<AlertWindows>("AlertWindows");
        o.VornakGlobal = e.Create<VornakGlobal>("VornakGlobal");
        o.UnopenedLink = e.Create<UnopenedLink>("UnopenedLink");
        o.FrameRateTest = e.Create<FrameRateTest>("FrameRateTest");
        o.ControllerHints = e.Create<ControllerHints>("ControllerHints");
        o.Toast = e.Create<Toast>(Toast.ObjectNameInScene);
        if (Scenes.Development) o.Exes = e.Create<Exes>("Exes");
        o.TlanslationMenu = e.Create<TlanslationMenu>("TlanslationMenu");
        o.Name = e.Find<Name>("Name")!;
        return o;
    }

    /// <summary>Back to front: the menu, the new-game window, the settings windows, the announcement, the dialog, the loading cover.</summary>
    private static void BuildLayouts(MenuObjects o, Element root)
    {
        o.Menu.BuildLayout(root, () => o.OpenWeb.OpenWebSite(o.Links.Website));
        var intro = o.RegisterWindows.BuildLayout(root);
        o.Intro.BuildLayout(intro, RegisterWindows.PanelWidth, RegisterWindows.PanelHeight);
        o.LanguagesWindow.BuildLayout(root);
        o.QualityWindows.BuildLayout(root);
        o.SoundControls.BuildLayout(o.QualityWindows.SoundArea);
        o.AccessControls.BuildLayout(o.QualityWindows.AccessArea);
        o.AuthorWindow.BuildLayout(root, o.Links.Author);
        o.VornakGlobal.BuildLayout(root, o.Links.Announcement);
        // Above the announcement, whose link may fail and say so here.
        o.AlertWindows.BuildLayout(root);
        o.FrameRateTest.BuildLayout(root);
        o.Menu.BuildCover(root);
        o.Exes?.BuildLayout(root);
        o.ControllerHints.BuildLayout(root);
        o.Toast.BuildLayout(root);
    }
}
