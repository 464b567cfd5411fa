using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// A production screen, the video studio or the live studio: a recording screen hands it a <see cref="VideoData"/>
/// with <c>Run</c> set, and it opens by itself once the record window has finished closing. Only its own control
/// closes it, never the back key.
/// </summary>
public abstract class StudioScreen : WindowScreen
{
    public RecordWindow RecordWindow = null!;

    /// <summary>The current production; an empty record while idle.</summary>
    public VideoData Video = new();

    protected StudioScreen()
    {
        Window.Escape = EscapeRule.Never;
    }

    private bool RecordWindowClosed => !RecordWindow.animWindowOff && !RecordWindow.animWindowOn;

    /// <summary>The production's clock runs only while this screen is fully open and the record window is closed.</summary>
    protected bool ClockRuns => RecordWindowClosed && etap_AnimWindowOn == 2;

    public override void Update()
    {
        if (Video.Run && RecordWindowClosed) animWindowOn = true;
        base.Update();
        ApplySpeed();
    }

    /// <summary>Drops the record (unpaid if the clock had not run out) and closes the screen.</summary>
    public override void CloseButton()
    {
        Video = new VideoData();
        animWindowOff = true;
        Speed = 1;
        ShowSpeed(1);
    }

    /// <summary>The chosen fast-forward: 1, 2 or 4 engine steps per drawn frame while the production's clock runs.</summary>
    public int Speed { get; private set; } = 1;
    private bool _fastForwarding;

    /// <summary>The fast-forward control: ×1, ×2, ×4 and back to ×1.</summary>
    public void FastForward()
    {
        Speed = Speed >= Engine.MaxStepsPerFrame ? 1 : Speed * 2;
        ShowSpeed(Speed);
    }

    private Element? _speedControl, _keyHint;
    private Label? _speedText;
    private Image? _speedBack;
    private static readonly Rgba SpeedIdle = Rgba.FromBytes(232, 232, 242), SpeedOn = Palette.Blue;
    private static readonly Picture SpeedIcon = new Picture("fast-forward")
        .Triangle(0.05f, 0.15f, 0.05f, 0.85f, 0.5f, 0.5f, Rgba.White)
        .Triangle(0.5f, 0.15f, 0.5f, 0.85f, 0.95f, 0.5f, Rgba.White);

    /// <summary>The fast-forward control: two arrows and the speed ("x1", "x2", "x4"); F presses it.</summary>
    protected Element BuildSpeedControl(Element parent, float x, float y)
    {
        var b = Ui.Button(parent, "FastForward", "", x, y, 64, 24, FastForward, SpeedIdle, radius: 12);
        b.Button!.AccessKey = 'F';
        b.Active = false;
        _speedControl = b;
        _speedBack = b.Image;
        Ui.Picture(b, "Icon", -14, 0, 16, 12, SpeedIcon, Palette.Ink);
        _speedText = Ui.Text(b, "Text", "", 12, 0, 30, 20, 12, Palette.Ink, bold: true, wrap: false).Label;
        // The key that presses it, on a badge at its corner while the keyboard is in use, as on the home screen.
        _keyHint = Ui.Decor(b, "KeyHint", 30, 11, 16, 16, Rgba.FromBytes(34, 30, 52, 230), 8);
        Ui.Text(_keyHint, "Key", "F", 0, 0, 16, 16, 10, Rgba.White, bold: true, wrap: false);
        _keyHint.Active = false;
        ShowSpeed(Speed);
        return b;
    }

    private void ShowSpeed(int speed)
    {
        if (_speedText == null || _speedBack == null) return;
        _speedText.Text = "x" + speed;
        bool on = speed > 1;
        _speedBack.Color = on ? SpeedOn : SpeedIdle;
        _speedText.Color = on ? Rgba.White : Palette.Ink;
        if (_speedText.Owner?.Parent?.Find("Icon")?.Graphic is { } icon) icon.Color = on ? Rgba.White : Palette.Ink;
    }

    /// <summary>Whether the production is under way, so that a faster clock means something.</summary>
    protected virtual bool ClockRunning => Video.Run && Video.StartDataVideo && ClockRuns;

    // Only the screen that fast-forwards gives the steps back, so an idle studio never undoes the other's choice.
    private void ApplySpeed()
    {
        bool running = ClockRunning;
        // The control stands where the close control comes at the end, so it shows only while the clock runs.
        if (_speedControl != null && _speedControl.Active != running) _speedControl.Active = running;
        bool keys = running && Engine.Events.KeyboardLast;
        if (_keyHint != null && _keyHint.Active != keys) _keyHint.Active = keys;
        bool fast = Speed > 1 && running;
        if (fast) { Engine.StepsPerFrame = Speed; _fastForwarding = true; }
        else if (_fastForwarding) { Engine.StepsPerFrame = 1; _fastForwarding = false; }
    }
}
