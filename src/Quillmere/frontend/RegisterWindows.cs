using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The new-game window: it opens with the veil over the menu and, once open, starts the intro. It has no close
/// control; the intro ends with the scene change. Over an existing save it first asks, since a new game wipes it.
/// </summary>
public sealed partial class RegisterWindows : WindowScreen
{
    public Intro Intro = null!;
    /// <summary>The dialog that asks before a saved game is wiped; without one the window opens at once.</summary>
    public AlertWindows? AlertWindows;

    public RegisterWindows()
    {
        Window.Optimizes = false;
        Window.Escape = EscapeRule.Never;
    }

    /// <summary>The new-game control: opens the window, after a confirmation when a saved game would be lost.</summary>
    public void NewGame()
    {
        if (animWindowOn) return;
        if (Engine.Store.GetInt(SaveKeys.GetSave) == 1 && AlertWindows != null)
        {
            AlertWindows.Ask(
                TlanslationMenu.T("start over", Lines.Front.OverwriteTitle),
                TlanslationMenu.T("save is lost", Lines.Front.OverwriteMessage),
                TlanslationMenu.T("new game", Lines.Front.OverwriteConfirm),
                TlanslationMenu.T("cancel", Lines.Front.OverwriteCancel),
                () => animWindowOn = true);
            return;
        }
        animWindowOn = true;
    }

    protected override void OnOpeningStarted() => GUIR[WindowLayout.Content].Active = true;

    /// <summary>The back key takes the intro one step back; from its first page it closes the window, back to the menu.</summary>
    protected override void AddBackLayers(List<BackLayer> into) => into.Add(BackLayer.Of(Window, () =>
    {
        if (!Intro.Back()) animWindowOff = true;
    }));

    protected override void OnClosingStarted() => Intro.IntroOn = false;

    protected override void OnClosingEnded() => Intro.Restart();

    protected override void OnFullyOpen() => Intro.IntroOn = true;

    public override void Start()
    {
        base.Start();
        GUIR[WindowLayout.Content].Active = false;
    }
}
