using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Asks before the window closes while a save is still failing: quitting then loses what the store holds only
/// in memory. "Keep playing" (or the back key) closes the question; the engine goes on retrying the save.
/// </summary>
public sealed class QuitPrompt : Behaviour, IBackLayers
{
    public const string ObjectNameInScene = "QuitPrompt";
    private const float Width = 300, Height = 250;

    private Element? _overlay;

    /// <summary>The question is on screen.</summary>
    public bool IsOpen => _overlay is { Active: true };

    /// <summary>
    /// Whether the host may close now: yes when nothing is unsaved after one more attempt; otherwise the question is
    /// shown (once) and the player's answer decides, through <see cref="Engine.QuitRequested"/>.
    /// </summary>
    public static bool MayQuit(Engine engine)
    {
        if (engine.Saving.TryNow(engine.Time.Elapsed) || engine.Scene == null) return true;
        var prompt = engine.Find<QuitPrompt>(ObjectNameInScene) ?? engine.Create<QuitPrompt>(ObjectNameInScene);
        prompt.Open();
        return false;
    }

    /// <summary>
    /// Whether the window's close button may end the game now: a failing save asks its own question first; then,
    /// while the day holds progress the night has not saved, the back key's quit question is asked, as Escape asks it.
    /// </summary>
    public static bool MayClose(Engine engine)
    {
        if (!MayQuit(engine)) return false;
        BackKey? key = null;
        foreach (var o in engine.SceneObjects) if (o is BackKey k) { key = k; break; }
        if (key?.UnsavedProgress?.Invoke() != true || key.AlertWindows == null) return true;
        key.AskToQuit();
        return false;
    }

    public void Open()
    {
        var root = Engine.Root;
        if (root == null) return;
        if (_overlay == null || _overlay.Destroyed) _overlay = Build(root);
        _overlay.SetParent(root, keepScreenPosition: false);
        _overlay.Get("Panel/Message").Label!.Text = Text(Lines.Save.QuitMessage).Replace("#1", SaveNotice.ShortPath(Engine.Saving.FilePath));
        _overlay.Active = true;
    }

    public void Stay()
    {
        if (_overlay != null) _overlay.Active = false;
    }

    public void Quit() => Engine.QuitRequested = true;

    public override void Update()
    {
        if (IsOpen && Engine.EscapePressed && !_backKeyRouted) Stay();
    }

    private bool _backKeyRouted;

    /// <summary>The question over everything; the back key answers "keep playing".</summary>
    public void RouteBackKey(List<BackLayer> into)
    {
        _backKeyRouted = true;
        into.Add(new BackLayer(() => IsOpen, () => _overlay, Stay));
    }

    private Element Build(Element root)
    {
        var overlay = Ui.Fill(root, "QuitPrompt");
        overlay.Graphic = new Image { Color = Rgba.FromBytes(12, 8, 30, 150) };
        var panel = Ui.Panel(overlay, "Panel", 0, 0, Width, Height, WindowLayout.PanelColor, 22);
        Ui.Text(panel, "Title", Text(Lines.Save.QuitTitle), 0, Height / 2 - 34, Width - 40, 30, 19, WindowLayout.TitleColor, bold: true);
        Ui.Text(panel, "Message", "", 0, 6, Width - 40, 120, 13, Rgba.FromBytes(90, 86, 110));
        Ui.Button(panel, "Stay", Text(Lines.Save.Stay), 66, -Height / 2 + 40, 128, 42, Stay, Palette.Green, radius: 21, fontSize: 14);
        Ui.Button(panel, "Quit", Text(Lines.Save.Quit), -66, -Height / 2 + 40, 128, 42, Quit, Rgba.FromBytes(236, 236, 244), Palette.Ink, radius: 21, fontSize: 14);
        return overlay;
    }

    /// <summary>A line of the language files; a scene without the language table (the engine demo) is given it first.</summary>
    private string Text(int line)
    {
        LanguageSetup.CreateTable(Engine);
        return LanguageLookup.Text(line);
    }
}
