using Quillmere.Platform;

namespace Quillmere;

public sealed partial class QualityWindows
{
    public const float PanelWidth = 300, PanelHeight = 560;
    private const float ChoiceHeight = 34, ChoiceStep = 40, FirstChoiceY = 206;
    private static readonly int[] ChoiceLines = { Lines.Front.QualityHigh, Lines.Front.QualityMedium, Lines.Front.QualityLow };
    private static readonly Rgba Idle = Rgba.FromBytes(240, 238, 248);
    private static readonly Rgba RuleColor = Rgba.FromBytes(226, 224, 234);

    private readonly List<TlanslationText> _bindings = new();
    private Element _switch = null!;

    /// <summary>Where the scene puts the sound controls, below the frame counter's switch.</summary>
    public Element SoundArea { get; private set; } = null!;
    /// <summary>Where the scene puts the accessibility controls, below the sound.</summary>
    public Element AccessArea { get; private set; } = null!;
    private string _on = "", _off = "";

    /// <summary>
    /// The settings: the three quality choices in a column (the current one as a blue marker with a check), a note and
    /// the frame counter's switch, then the places of the sound and the accessibility controls, parted by rules.
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "QualityWindows", PanelWidth, PanelHeight, "", CloseButton);
        WindowLayout.Assign(Window, parts);
        _bindings.Add(FrontLines.Bind(parts.Title, Lines.Front.QualityTitle));
        var c = parts.Content;
        Buttons.Clear();
        for (int i = 0; i < ChoiceLines.Length; i++)
        {
            int id = i;
            float y = FirstChoiceY - i * ChoiceStep;
            var button = Ui.Button(c, "Choice" + i, "", 0, y, 240, ChoiceHeight, () => QualityShift(id), Idle, MenuArt.Ink, radius: ChoiceHeight / 2);
            _bindings.Add(FrontLines.Bind(Ui.Text(button, "Text", "", 0, 0, 170, ChoiceHeight, 15, MenuArt.Ink, bold: true, wrap: false), ChoiceLines[i]));
            var box = Ui.Panel(c, "Chosen" + i, 0, y, 240, ChoiceHeight, MenuArt.Blue, ChoiceHeight / 2);
            box.Graphic!.HitTarget = false;
            _bindings.Add(FrontLines.Bind(Ui.Text(box, "Text", "", 0, 0, 170, ChoiceHeight, 15, Rgba.White, bold: true, wrap: false), ChoiceLines[i]));
            Ui.Picture(box, "Check", 98, 0, 24, 24, MenuArt.Check(MenuArt.Blue));
            box.Active = false;
            Buttons.Add(new Buttons { Button = button, Box = box });
        }
        var note = Ui.Text(c, "Note", "", 0, 94, PanelWidth - 40, 30, 11, MenuArt.Soft);
        _bindings.Add(FrontLines.Bind(note, Lines.Front.QualityNote));
        Ui.Decor(c, "Rule", 0, 72, 240, 1.5f, RuleColor);
        var label = Ui.Text(c, "FrameRateLabel", "", -46, 48, 148, 32, 13, MenuArt.Ink, TextAlign.Left, bold: true);
        _bindings.Add(FrontLines.Bind(label, Lines.Front.FrameCounter));
        _switch = Ui.Button(c, "FrameRate", "", 78, 48, 84, 32, SwitchFrameRate, Idle, MenuArt.Ink, radius: 16, fontSize: 13);
        Ui.Text(_switch, "Text", "", 0, 0, 78, 32, 13, MenuArt.Ink, bold: true, wrap: false);
        Ui.Decor(c, "SoundRule", 0, 24, 240, 1.5f, RuleColor);
        SoundArea = Ui.Node(c, "Sound", 0, -46, SoundControls.Width, SoundControls.Height);
        Ui.Decor(c, "AccessRule", 0, -116, 240, 1.5f, RuleColor);
        AccessArea = Ui.Node(c, "Access", 0, -182, AccessControls.Width, AccessControls.Height);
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
