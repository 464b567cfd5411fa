namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public PointerTracker PED = null!;
    public DownBox DownBox = null!;
}

public static partial class GameScene
{
    private static void WireCore(GameObjects o) { }
}
