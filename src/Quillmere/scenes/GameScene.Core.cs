/*
 * Declares the pointer, back-key, hint and status-bar objects and wires the back key, whose
 * unsaved-progress check is a callback reading SaveGame.DayHoldsProgress at each call, not once
 * here.
 */
namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public PointerTracker PED = null!;
    public BackKey BackKey = null!;
    public ControllerHints ControllerHints = null!;
    public DownBox DownBox = null!;
}

public static partial class GameScene
{
    private static void WireCore(GameObjects o)
    {
        o.BackKey.AlertWindows = o.AlertWindows;
        o.BackKey.QuitMessageLine = Lines.Keys.QuitMessageGame;
        o.BackKey.UnsavedProgress = () => o.SaveGame.DayHoldsProgress;
    }
}
