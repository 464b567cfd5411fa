using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>The splash scene: the countdown that leads to the menu.</summary>
public static class SplashScene
{
    public const int Index = 0;

    public static void Build(Scene scene)
    {
        var ads = Engine.Current!.Create<ADS>("ADS");
        ads.BuildLayout(scene.Root);
        ads.start = true;
        scene.Composition = ads;
    }
}
