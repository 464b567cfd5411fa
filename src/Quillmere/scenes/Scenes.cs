using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>The scenes of the game, registered with the engine by index; the game goes forwards only: splash, menu, game.</summary>
public static class Scenes
{
    /// <summary>The scene the game starts in.</summary>
    public const int First = SplashScene.Index;
    /// <summary>The engine demo, outside the game's sequence of scenes.</summary>
    public const int Demo = 100;

    /// <summary>Development runs: the menu scene adds its development toggle.</summary>
    public static bool Development { get; set; }

    public static void RegisterAll(Engine engine)
    {
        engine.RegisterScene(SplashScene.Index, WithSettings(engine, SplashScene.Build));
        engine.RegisterScene(MenuScene.Index, WithSettings(engine, MenuScene.Build));
        engine.RegisterScene(GameScene.Index, WithSettings(engine, GameScene.Build));
        engine.RegisterScene(Demo, DemoScene.Build);
    }

    // Every scene is built for the stored text size, colours and motion.
    private static Action<Scene> WithSettings(Engine engine, Action<Scene> build) => scene =>
    {
        AccessOptions.Apply(engine);
        build(scene);
    };
}
