using Quillmere.Platform;

namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public SaveGame SaveGame = null!;
    public LoadGame LoadGame = null!;
}

public static partial class GameScene
{
    private static void WirePersistence(GameObjects o)
    {
        // The saver's and loader's screens are their own fields, found by name among the scene's objects.
        var objects = o.All().OfType<Behaviour>().ToList();
        o.SaveGame.TakeScreens(objects);
        o.LoadGame.TakeScreens(objects);
    }
}
