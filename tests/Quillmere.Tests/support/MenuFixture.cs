using System.Numerics;
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests;

/// <summary>
/// The game from its splash or its menu scene on a store of the test's choosing, played through the headless
/// harness; <see cref="O"/> reaches the menu scene's objects while it is loaded, <see cref="Game"/> the game
/// scene's once the menu has led into it.
/// </summary>
public sealed class MenuFixture
{
    public readonly Headless H;
    public readonly ISettingsStore Store;
    public readonly PlatformServices Platform;

    /// <param name="scene">The scene to start in: the splash (0) or the menu (1).</param>
    /// <param name="platform">Links and quality level; a fresh one that opens no browser by default.</param>
    public MenuFixture(ISettingsStore? store = null, int scene = MenuScene.Index, float frameTime = 1f / 60f,
        PlatformServices? platform = null, int frames = 1)
    {
        Store = store ?? new MemorySettingsStore();
        Platform = platform ?? new PlatformServices();
        Platform.LaunchBrowser = false;
        H = new Headless(new EngineOptions
        {
            Store = Store, Random = new ScriptedRandom(), Platform = Platform,
            Clock = new ManualClock(GameFixture.DefaultNow),
        }, frameTime);
        Quillmere.Scenes.Scenes.RegisterAll(H.Engine);
        H.Load(scene).Step(frames);
    }

    public Engine Engine => H.Engine;
    public int Scene => Engine.SceneIndex;

    public MenuObjects O => MenuScene.Objects(Engine) ?? throw new InvalidOperationException($"Scene {Scene} is loaded, not the menu.");
    public GameObjects Game => GameScene.Objects(Engine) ?? throw new InvalidOperationException($"Scene {Scene} is loaded, not the game.");

    /// <summary>Closes the first-run language window (when it is open) without choosing.</summary>
    public MenuFixture CloseLanguages()
    {
        var w = O.LanguagesWindow;
        if (w.animWindowOn)
        {
            H.StepUntil(() => w.Window.IsFullyOpen, 600);
            H.Tap(w.GUIR[WindowLayout.Content].Get("Close")).StepUntil(() => !w.animWindowOn, 600);
        }
        return this;
    }

    /// <summary>The first tap on the title screen, then frames until the menu panel has slid in.</summary>
    public MenuFixture OpenMenu()
    {
        H.Tap("Menu/Backdrop").StepUntil(() => O.Menu.IsOpen, 600);
        return this;
    }

    /// <summary>Taps the new-game control and runs until the first story page waits for a tap.</summary>
    public MenuFixture StartIntro()
    {
        H.Tap("Menu/Root/Panel/Content/NewGame").StepUntil(() => O.Intro.Etap_AnimIntro == 6, 900);
        return this;
    }

    /// <summary>A press and release somewhere on the story page.</summary>
    public MenuFixture TapPage()
    {
        var at = O.Intro.GUIR[Intro.StoryPanel].ScreenCenter;
        H.PointerDown(at).PointerUp();
        return this;
    }

    /// <summary>Taps through every story page, opens the form and runs until it waits for the player.</summary>
    public MenuFixture ReachForm()
    {
        var intro = O.Intro;
        while (intro.Etap_AnimIntro < 7)
        {
            H.StepUntil(() => intro.Etap_AnimIntro == 6, 900);
            TapPage();
        }
        H.StepUntil(() => intro.Etap_AnimIntro == 9, 900);
        H.Tap(intro.GUIG[Intro.StartButton].Owner!).StepUntil(() => intro.Etap_AnimIntro == 12, 900);
        return this;
    }

    /// <summary>Types a nickname into the form's field and chooses an avatar and a gender by tapping them.</summary>
    public MenuFixture FillForm(string nickname, int avatar, int gender)
    {
        var intro = O.Intro;
        H.Tap(intro.NickField).Type(nickname);
        if (avatar >= 0) H.Tap(intro.Tick[avatar]);
        if (gender >= 0) H.Tap(intro.Tick1[gender]);
        return this;
    }

    /// <summary>Presses the form's button and runs until the game scene is loaded.</summary>
    public MenuFixture SignUpIntoGame()
    {
        H.Tap(O.Intro.GUIG[Intro.StartButton].Owner!).StepUntil(() => Scene == GameScene.Index, 900).Step();
        return this;
    }

    public static Vector2 Centre(Element e) => e.ScreenCenter;
}
