using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>The scenes of the game, registered with the engine by index.</summary>
public static class Scenes
{
    /// <summary>The scene the game starts in.</summary>
    public const int First = 0;

    public static void RegisterAll(Engine engine)
    {
        engine.RegisterScene(0, DemoScene.Build);
    }
}
