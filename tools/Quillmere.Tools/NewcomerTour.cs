/*
 * Plays a new player's path by taps on the real controls: language, story, sign-up, the first
 * upgrade, the first video and the first night. Its signature is that of the walk RunMenu accepts,
 * so it can run there on the same empty store in place of MenuWalk. It takes the menu's objects
 * first and the game's only after the scene has changed. Nothing is granted directly, so each
 * purchase and recording depends on the steps before it.
 */
using System.Numerics;
using Quillmere.Scenes;

namespace Quillmere.Tools;

public sealed partial class Tour
{
    /// <summary>
    /// A newcomer's first ten minutes, from the splash on an empty store to the first recorded video and the first
    /// night: the pictures show what the player is told on the way.
    /// </summary>
    public static void NewcomerWalk(Tour t, int language)
    {
        var h = t.H;
        t.Shoot("splash");
        h.StepUntil(() => h.Engine.SceneIndex == MenuScene.Index, 400).Run(1f);
        var m = MenuScene.Objects(h.Engine)!;
        h.Tap(m.LanguagesWindow.LanguagesG[language].Owner!).Step(2);
        m.LanguagesWindow.CloseButton();
        h.StepUntil(() => !m.LanguagesWindow.animWindowOn, 600).Step(5);
        h.Tap("Menu/Backdrop").StepUntil(() => m.Menu.IsOpen, 600).Step(5);
        t.Shoot("menu");

        var intro = m.Intro;
        h.Tap("Menu/Root/Panel/Content/NewGame").StepUntil(() => intro.Etap_AnimIntro == 6, 900);
        t.Shoot("story-page1");
        var page = intro.GUIR[Intro.StoryPanel].ScreenCenter;
        // Twelve steps are meant to fall within the page's animation; if the animation were
        // shorter, this picture and the next would look alike.
        h.PointerDown(page).PointerUp().Step(12);
        t.Shoot("story-page2-animating");
        // A tap during the animation completes the page instead of turning it, so the next picture
        // still shows page 2.
        h.PointerDown(page).PointerUp().Step();
        t.Shoot("story-page2-whole-after-a-tap");
        h.Tap("RegisterWindows/Root/Panel/Content/Story/Skip").StepUntil(() => intro.Etap_AnimIntro == 9, 900).Step();
        t.Shoot("sign-up-opener");
        h.Tap(intro.GUIG[Intro.StartButton].Owner!).StepUntil(() => intro.Etap_AnimIntro == 12, 900);
        // The form is still empty, so this second tap is turned down and the walk stays on the
        // form.
        h.Tap(intro.GUIG[Intro.StartButton].Owner!).Step(2);
        t.Shoot("sign-up-refused");
        h.Tap(intro.NickField).Type(language == 0 ? "Żaneta Gęś z Wiślanej" : "Ola Wędrowna of Fernhill").Step(2);
        t.Shoot("sign-up-nickname-cut");
        // The names typed above have 21 and 24 characters, and 20 backspaces clear the field only
        // because it cuts them. If it kept more than 20, a remainder would stand before the new
        // name.
        h.Backspace(20).Type(language == 0 ? "Żaneta Gęś" : "Ola Wędrowna");
        h.Tap(intro.Tick[5]).Tap(intro.Tick1[0]).Run(0.5f);
        t.Shoot("sign-up-filled");
        h.Tap(intro.GUIG[Intro.StartButton].Owner!).StepUntil(() => h.Engine.SceneIndex == GameScene.Index, 900).Run(0.6f);

        // The game's objects can be fetched only now that the sign-up has led into the game scene.
        var o = GameScene.Objects(h.Engine)!;
        t.Shoot("home-first-day");
        h.Run(12f);
        h.Tap("Home/Controls/Record").StepUntil(() => o.RecordWindow.Window.IsFullyOpen, 900);
        t.Shoot("record-window-names-the-first-upgrade");
        o.RecordWindow.CloseButton();
        h.StepUntil(() => !o.RecordWindow.animWindowOn, 900);

        var upgrades = o.UpgradeWindow;
        h.Tap("Home/Controls/Upgrades").StepUntil(() => upgrades.Window.IsFullyOpen, 900).Run(0.3f);
        t.Shoot("upgrades-first-upgrade-highlighted");
        // A locked upgrade is looked at before anything is bought, so that its details name what
        // is missing.
        h.Tap(o.UpgradeVideo.VideoUpgrade[2].Position!).Run(0.5f);
        t.Shoot("upgrades-locked-says-what-it-lacks");
        // Buy acts on the upgrade shown in the details, so the first one has to be selected again
        // after the locked one.
        h.Tap(o.UpgradeVideo.VideoUpgrade[0].Position!).Run(0.5f);
        h.Tap("UpgradeWindow/Root/Panel/Content/Body/Details/Buy").Run(0.3f);
        t.Shoot("upgrades-first-bought");
        h.Tap("UpgradeWindow/Root/Panel/Content/Body/Tabs/Page1").Run(1.2f);
        t.Shoot("upgrades-live-tab-card-follows");
        h.Tap("UpgradeWindow/Root/Panel/Content/Close").StepUntil(() => !upgrades.animWindowOn, 900);

        h.Tap("Home/Controls/Record").StepUntil(() => o.RecordWindow.Window.IsFullyOpen, 900);
        h.Tap(o.RecordWindow.Box[0]).StepUntil(() => o.RecordMovieWindow.Window.IsFullyOpen, 900);
        var basic = o.ComposedVlogs[0];
        // The first entry of the chooser belongs to ComposedVlogs[0], whose stage 3 shows that its
        // title screen is ready.
        h.Tap(o.RecordMovieWindow.CheckAvailability[0].Button).StepUntil(() => basic.etap_AnimWindowOn == 3, 900);
        t.Shoot("first-video-title");
        var studio = o.CreatorStudioVideo;
        h.Tap(basic.RecordButton).StepUntil(() => studio.Window.IsFullyOpen, 900).Step(2);
        var fast = h.Get("CreatorStudioVideo/Root/Panel/Content/FastForward");
        // Two taps raise the speed to the one pictured; a single tap would leave it lower.
        h.Tap(fast).Tap(fast).Run(1f);
        t.Shoot("production-at-x4");
        // The production runs at its own pace up to the badge, hence a limit far above the 900
        // steps given to windows.
        h.StepUntil(() => studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 20000).Run(0.5f);
        t.Shoot("production-end");
        studio.CloseButton();
        h.StepUntil(() => !studio.animWindowOn, 900).Run(1f);
        t.Shoot("home-after-the-first-video");

        var profile = o.ProfileWindow;
        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 900);
        profile.MenuButton(ProfileWindow.StatisticsMenu);
        h.StepUntil(() => !profile.animMenuOpen, 900);
        t.Shoot("statistics-first-day");
        profile.CloseButton();
        h.StepUntil(() => !profile.animWindowOn, 900);

        var bed = o.Bed;
        // Sleeping runs through its own stages, so the wait is for the summary's stage and not for
        // an open window.
        h.Tap("Home/Controls/Sleep").StepUntil(() => bed.etap_AnimWindowOn == Bed.SummaryShown, 3600).Run(1f);
        t.Shoot("first-night-summary");
        bed.CloseButton();
        h.StepUntil(() => !bed.animWindowOn, 3600).Run(0.6f);
        t.Shoot("second-morning");
        // The same statistics page is opened as before the night, so the two pictures can be
        // compared day by day.
        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 900);
        profile.MenuButton(ProfileWindow.StatisticsMenu);
        h.StepUntil(() => !profile.animMenuOpen, 900);
        t.Shoot("statistics-second-day");
    }
}
