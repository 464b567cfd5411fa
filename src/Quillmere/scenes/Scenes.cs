using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>The scenes of the game, registered with the engine by index.</summary>
public static class Scenes
{
    /// <summary>The scene the game starts in. Until the menu exists the game goes straight to the game scene.</summary>
    public const int First = GameScene.Index;
    /// <summary>The engine demo, outside the game's sequence of scenes.</summary>
    public const int Demo = 100;

    public static void RegisterAll(Engine engine)
    {
        engine.RegisterScene(GameScene.Index, GameScene.Build);
        engine.RegisterScene(Demo, DemoScene.Build);
    }
}
