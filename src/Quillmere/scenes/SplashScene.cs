using Quillmere.Platform;

namespace Quillmere.Scenes;

/// <summary>The splash scene: the countdown that leads to the menu.</summary>
public static class SplashScene
{
    public const int Index = 0;

    public static void Build(Scene scene)
    {
        GameSound.Create(Engine.Current!, MusicLoops.Menu); // the menu's loop starts with the game and carries on into the menu
        LanguageSetup.CreateTable(Engine.Current!); // the countdown speaks the player's language
        var ads = Engine.Current!.Create<ADS>("ADS");
        ads.BuildLayout(scene.Root);
        ads.start = true;
        scene.Composition = ads;
    }
}
