/*
 * Opens a window, builds a headless engine on an in-memory store, loads the splash scene and hands
 * a Tour to a walk, MenuWalk unless another is given. MenuWalk goes through the menu's windows,
 * then the intro and its form, until the game scene appears. Progress is followed by scene index,
 * window state and the intro's stage number, each awaited with a limit of steps.
 */
using System.Numerics;
using Quillmere.Desktop;
using Quillmere.Platform;
using Quillmere.Scenes;
using Raylib_cs;

namespace Quillmere.Tools;

public sealed partial class Tour
{
    /// <summary>From the splash on an empty store: the first-run language window, the title, the menu, the windows, the intro and the form, into the game.</summary>
    public static int RunMenu(string dir, int width, int height, int language = 0, Action<Tour, int>? walk = null)
    {
        if (!PlainWindow.Open(width, height, msaa: true, "Quillmere tools")) return 1;
        Directory.CreateDirectory(dir);
        // Settings live in memory, so a run leaves no saved game behind and the next one meets the
        // first-run language window again.
        var store = new MemorySettingsStore();
        WriteAccess(store);
        // The fixed seed and the hand-driven clock let two runs draw the same numbers and show the
        // same time, which keeps their pictures comparable.
        var h = new Headless(new EngineOptions
        {
            Store = store, Random = new SystemRandom(7), ScreenSize = new Vector2(width, height),
            Clock = new ManualClock(new DateTime(2026, 3, 5, 18, 5, 0)),
            // No browser is started by a tour: its links find no opener and say so, as on a machine without one.
            Platform = new PlatformServices { Opener = "quillmere-tour-has-no-browser" },
        });
        var fonts = new FontSet(FontLocator.Find(null), FontSet.CodepointsFor(h.Engine.Content.Root));
        try
        {
            // The smaller ratio makes the whole canvas fit: a window 1.5 times as wide and 1.2
            // times as high as the canvas gives 1.2.
            var tracker = new FontScaleTracker(fonts, MathF.Min(width / Engine.CanvasWidth, height / Engine.CanvasHeight));
            var tour = new Tour(h, new Renderer(tracker), tracker, dir);
            Quillmere.Scenes.Scenes.RegisterAll(h.Engine);
            h.Load(SplashScene.Index).Step(30);
            (walk ?? MenuWalk)(tour, language);
            tour.ReportSizes();
            return 0;
        }
        finally
        {
            // The fonts go first, because their textures need the graphics context that closing
            // the window destroys.
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void MenuWalk(Tour t, int language)
    {
        var h = t.H;
        t.Shoot("splash");
        h.StepUntil(() => h.Engine.SceneIndex == MenuScene.Index, 400).Run(1f);
        // The objects are fetched only after the wait above has brought the menu scene in.
        var o = MenuScene.Objects(h.Engine)!;
        t.Shoot("language-first-run");
        h.Tap(o.LanguagesWindow.LanguagesG[language].Owner!).Step(2);
        t.Shoot("language-chosen");
        o.LanguagesWindow.CloseButton();
        h.StepUntil(() => !o.LanguagesWindow.animWindowOn, 600).Step(5);
        t.Shoot("title");
        h.Tap("Menu/Backdrop").StepUntil(() => o.Menu.IsOpen, 600).Step(5);
        t.Shoot("menu");
        o.QualityWindows.OpenButton();
        h.StepUntil(() => o.QualityWindows.Window.IsFullyOpen, 600);
        h.Tap(o.QualityWindows.Buttons[1].Button).Step(2);
        t.Shoot("quality");
        o.QualityWindows.CloseButton();
        h.StepUntil(() => !o.QualityWindows.animWindowOn, 600);
        o.AuthorWindow.OpenButton();
        h.StepUntil(() => o.AuthorWindow.Window.IsFullyOpen, 600);
        t.Shoot("author");
        // The platform was given an opener that does not exist, so the tap ends in the alert that
        // is pictured next.
        h.Tap("AuthorWindow/Root/Panel/Content/AuthorLink").StepUntil(() => o.AlertWindows.Window.IsFullyOpen, 600);
        t.Shoot("link-not-opened");
        h.Escape().StepUntil(() => !o.AlertWindows.animWindowOn, 600);
        o.AuthorWindow.CloseButton();
        h.StepUntil(() => !o.AuthorWindow.animWindowOn, 600);
        // Setting the time to zero brings the announcement on without waiting for it; the run
        // afterwards gives it time to appear.
        o.VornakGlobal.time = 0;
        h.Run(1.3f);
        t.Shoot("announcement-page1");
        h.Tap(o.VornakGlobal.GUIG[VornakGlobal.NextArrow].Owner!).Run(0.6f);
        h.Tap(o.VornakGlobal.GUIG[VornakGlobal.NextArrow].Owner!).Run(0.6f);
        t.Shoot("announcement-page3");
        o.VornakGlobal.Off();
        h.Run(1.2f);
        h.Tap("Menu/Root/Panel/Content/NewGame").StepUntil(() => o.Intro.Etap_AnimIntro == 6, 900);
        // Stage 6 is a story page ready to be read. After a tap the next page returns to it, but
        // the last one leads on to stage 9, so it must not be waited for there: with three pages
        // the wait happens twice.
        for (int page = 0; page < o.Intro.TextIntro.Count; page++)
        {
            t.Shoot("story-page" + (page + 1));
            h.PointerDown(new Vector2(width(h) / 2, 200)).PointerUp();
            if (page + 1 < o.Intro.TextIntro.Count) h.StepUntil(() => o.Intro.Etap_AnimIntro == 6, 900);
        }
        h.StepUntil(() => o.Intro.Etap_AnimIntro == 9, 900);
        t.Shoot("registration");
        h.Tap(o.Intro.GUIG[Intro.StartButton].Owner!).StepUntil(() => o.Intro.Etap_AnimIntro == 12, 900);
        t.Shoot("form-empty");
        h.Tap(o.Intro.NickField).Type(language == 0 ? "Żaneta Gęś" : "Ola Wędrowna").Step();
        h.Tap(o.Intro.Tick[5]).Tap(o.Intro.Tick1[0]).Run(0.5f);
        t.Shoot("form-filled");
        // The same button served the registration screen, where it led from stage 9 to 12; on the
        // filled form it leads to 16, the closing.
        h.Tap(o.Intro.GUIG[Intro.StartButton].Owner!).StepUntil(() => o.Intro.Etap_AnimIntro == 16, 900).Step(8);
        t.Shoot("closing");
        h.StepUntil(() => h.Engine.SceneIndex == GameScene.Index, 900).Run(0.6f);
        t.Shoot("game");

        static float width(Headless h) => h.Engine.ScreenSize.X;
    }
}
