namespace Quillmere.Scenes;

public sealed partial class MenuObjects
{
    public BackKey BackKey = null!;
    public ControllerHints ControllerHints = null!;
}

public static partial class MenuScene
{
    private static void WireCore(MenuObjects o)
    {
        o.BackKey.AlertWindows = o.AlertWindows;
        o.BackKey.QuitMessageLine = Lines.Keys.QuitMessageMenu;
        // Once the fade into the game has begun there is nothing left to close or quit from.
        o.BackKey.Holds = () => o.Menu.animLoadGameOn;
    }
}
