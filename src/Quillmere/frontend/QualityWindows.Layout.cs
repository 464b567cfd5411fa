using Quillmere.Platform;

namespace Quillmere;

public sealed partial class QualityWindows
{
    public const float PanelWidth = 300, PanelHeight = 540;
    /// <summary>The quality part sits this much higher to leave room for the sound controls below it.</summary>
    private const float Shift = 80;
    private static readonly int[] ChoiceLines = { FrontLines.QualityHigh, FrontLines.QualityMedium, FrontLines.QualityLow };
    private static readonly Rgba Idle = Rgba.FromBytes(240, 238, 248);

    private readonly List<TlanslationText> _bindings = new();
    private Element _switch = null!;

    /// <summary>Where the scene puts the sound controls, below the frame counter's switch.</summary>
    public Element SoundArea { get; private set; } = null!;
    private string _on = "", _off = "";

    /// <summary>The three quality choices in a column (the current one as a blue marker with a check), a note, the frame counter's switch and the place of the sound controls.</summary>
    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "QualityWindows", PanelWidth, PanelHeight, "", CloseButton);
        WindowLayout.Assign(Window, parts);
        _bindings.Add(FrontLines.Bind(parts.Title, FrontLines.QualityTitle));
        var c = parts.Content;
        Buttons.Clear();
        for (int i = 0; i < ChoiceLines.Length; i++)
        {
            int id = i;
            float y = Shift + 102 - i * 56;
            var button = Ui.Button(c, "Choice" + i, "", 0, y, 240, 46, () => QualityShift(id), Idle, MenuArt.Ink, radius: 23);
            _bindings.Add(FrontLines.Bind(Ui.Text(button, "Text", "", 0, 0, 220, 46, 16, MenuArt.Ink, bold: true, wrap: false), ChoiceLines[i]));
            var box = Ui.Panel(c, "Chosen" + i, 0, y, 240, 46, MenuArt.Blue, 23);
            box.Graphic!.HitTarget = false;
            _bindings.Add(FrontLines.Bind(Ui.Text(box, "Text", "", 0, 0, 220, 46, 16, Rgba.White, bold: true, wrap: false), ChoiceLines[i]));
            Ui.Picture(box, "Check", 96, 0, 26, 26, MenuArt.Check(MenuArt.Blue));
            box.Active = false;
            Buttons.Add(new Buttons { Button = button, Box = box });
        }
        var note = Ui.Text(c, "Note", "", 0, Shift - 52, PanelWidth - 40, 36, 11, MenuArt.Soft);
        _bindings.Add(FrontLines.Bind(note, FrontLines.QualityNote));
        Ui.Decor(c, "Rule", 0, Shift - 84, 240, 1.5f, Rgba.FromBytes(226, 224, 234));
        var label = Ui.Text(c, "FrameRateLabel", "", -50, Shift - 126, 140, 24, 14, MenuArt.Ink, TextAlign.Left, bold: true, wrap: false);
        _bindings.Add(FrontLines.Bind(label, FrontLines.FrameCounter));
        _switch = Ui.Button(c, "FrameRate", "", 76, Shift - 126, 96, 36, SwitchFrameRate, Idle, MenuArt.Ink, radius: 18, fontSize: 13);
        Ui.Text(_switch, "Text", "", 0, 0, 90, 36, 13, MenuArt.Ink, bold: true, wrap: false);
        Ui.Decor(c, "SoundRule", 0, Shift - 168, 240, 1.5f, Rgba.FromBytes(226, 224, 234));
        SoundArea = Ui.Node(c, "Sound", 0, Shift - 248, SoundControls.Width, SoundControls.Height);
    }

    public IEnumerable<TlanslationText> Bindings() => _bindings;

    /// <summary>The switch's two captions in the current language, set by the menu's pass.</summary>
    public void SetSwitchTexts(string on, string off)
    {
        (_on, _off) = (on, off);
        ShowFrameRateSwitch();
    }

    private void ShowFrameRateSwitch()
    {
        if (_switch == null) return;
        bool shown = Engine.Store.GetInt(SaveKeys.FrameRateShown) == 1;
        _switch.Image!.Color = shown ? MenuArt.Green : Idle;
        var text = _switch.Get("Text").Label!;
        text.Text = shown ? _on : _off;
        text.Color = shown ? Rgba.White : MenuArt.Ink;
    }
}
