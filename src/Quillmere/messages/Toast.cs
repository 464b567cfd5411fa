using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// A one-line note that answers a key or a control which otherwise changes nothing on screen (M muting, the grey
/// load control): it shows over everything for a moment, then fades. It never takes the pointer.
/// </summary>
public sealed partial class Toast : Behaviour
{
    public const string ObjectNameInScene = "Toast";
    public const float ShownSeconds = 1.6f, FadeSeconds = 0.3f;

    /// <summary>Seconds left on screen, the fade included; 0 while hidden.</summary>
    public float Left { get; private set; }
    public string Text => _label?.Text ?? "";

    /// <summary>The toast of the current scene, if it has one.</summary>
    public static Toast? Find(Engine engine) => engine.Find<Toast>(ObjectNameInScene);

    /// <summary>Shows <paramref name="text"/> now, replacing a note still on screen.</summary>
    public void Show(string text)
    {
        if (_root == null || _label == null) return;
        _label.Text = text;
        FitPill(text);
        Left = ShownSeconds + FadeSeconds;
        _root.Active = true;
        _root.Fade!.Alpha = 1;
    }

    public override void Update()
    {
        if (Left <= 0 || _root == null) return;
        Left = MathF.Max(0, Left - DeltaTime);
        _root.Fade!.Alpha = MathF.Min(1, Left / FadeSeconds);
        if (Left == 0) _root.Active = false;
    }
}
