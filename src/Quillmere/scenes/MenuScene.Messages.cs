namespace Quillmere.Scenes;

public sealed partial class MenuObjects
{
    public AlertWindows AlertWindows = null!;
    public Toast Toast = null!;
}

public static partial class MenuScene
{
    private static void WireMessages(MenuObjects o)
    {
        // The greeting belongs to the game scene; here the dialog only asks before a saved game is wiped.
        o.AlertWindows.Greets = false;
        o.RegisterWindows.AlertWindows = o.AlertWindows;
    }
}
