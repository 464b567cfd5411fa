/*
 * Builds the three-row sound panel and writes the current volumes and mute state into it.
 * BuildLayout creates the elements and must run before Bindings, which reads the row labels made
 * here. Button presses go to the handlers in the other half of the class, which change GameSound;
 * Update then notices the difference and calls Show to redraw the values.
 */
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class SoundControls
{
    /// <summary>
    /// Height is three rows of 36 with two gaps of 10 between them: 108 + 20 = 128. Change it
    /// together with RowHeight or the row count.
    /// </summary>
    public const float Width = 240, Height = 128, RowHeight = 36;
    private static readonly Rgba Ink = WindowLayout.TitleColor;
    private static readonly Rgba Idle = Rgba.FromBytes(240, 238, 248);
    private static readonly Rgba Glyph = Rgba.FromBytes(90, 84, 110);

    private Element? _root;
    private Label _effectsLabel = null!, _musicLabel = null!, _muteLabel = null!, _effects = null!, _music = null!, _switchText = null!;
    private Element _switch = null!;
    /// <summary>
    /// No volume is -1, so the first Update with the panel active always differs from this and
    /// calls Show.
    /// </summary>
    private (float, float, bool) _shown = (-1, -1, false);

    /// <summary>Three rows centred at (<paramref name="x"/>, <paramref name="y"/>) of <paramref name="parent"/>: effects, music, mute.</summary>
    public Element BuildLayout(Element parent, float x = 0, float y = 0)
    {
        // Set before any row is made, because Row hangs its node on this field.
        _root = Ui.Node(parent, "SoundControls", x, y, Width, Height);
        (_effectsLabel, _effects) = VolumeRow(0, "Effects", EffectsDown, EffectsUp);
        (_musicLabel, _music) = VolumeRow(1, "Music", MusicDown, MusicUp);
        var row = Row(2, "Mute");
        _muteLabel = Label(row);
        _switch = Ui.Button(row, "Switch", "", 59, 0, 130, 32, SwitchMute, Idle, radius: 16);
        _switchText = Ui.Text(_switch, "Text", "", 0, 0, 122, 32, 13, Ink, bold: true, wrap: false).Label!;
        Show();
        return _root;
    }

    private Element Row(int index, string name) => Ui.Node(_root!, name, 0, Ui.ColumnY(index, 3, RowHeight, 10), Width, RowHeight);

    /// <summary>
    /// Left empty here: the translation pass fills the text through Bindings.
    /// </summary>
    private static Label Label(Element row) =>
        Ui.Text(row, "Label", "", -62, 0, 116, RowHeight, 14, Ink, TextAlign.Left, bold: true, wrap: false).Label!;

    private (Label Label, Label Value) VolumeRow(int index, string name, Action down, Action up)
    {
        var row = Row(index, name);
        var label = Label(row);
        Ui.Picture(Ui.Button(row, "Down", "", 22, 0, 32, 32, down, Idle, radius: 16), "Icon", 0, 0, 16, 16, MinusGlyph());
        var value = Ui.Text(row, "Value", "", 65, 0, 52, RowHeight, 15, Ink, bold: true, wrap: false).Label!;
        Ui.Picture(Ui.Button(row, "Up", "", 108, 0, 32, 32, up, Idle, radius: 16), "Icon", 0, 0, 16, 16, PlusGlyph());
        return (label, value);
    }

    /// <summary>
    /// Also run by Translate, since a language change alters the switch's word but none of the
    /// values Update compares.
    /// </summary>
    private void Show()
    {
        if (_root == null || GameSound == null) return; // before the scene has wired it
        _effects.Text = Percent(GameSound.EffectsVolume);
        _music.Text = Percent(GameSound.MusicVolume);
        bool muted = GameSound.Muted;
        _switchText.Text = LanguageLookup.Text(muted ? Lines.Code.Muted : Lines.Code.Unmuted);
        _switch.Image!.Color = muted ? Idle : Green;
        _switchText.Color = muted ? Ink : Rgba.White;
    }

    /// <summary>
    /// Built on first use and then shared by all panels, so altering one alters every button
    /// showing it.
    /// </summary>
    private static Picture? _minus, _plus;
    internal static Picture MinusGlyph() => _minus ??= new Picture("icon-minus").Line(0.2f, 0.5f, 0.8f, 0.5f, 0.14f, Glyph);
    internal static Picture PlusGlyph() => _plus ??= new Picture("icon-plus")
        .Line(0.2f, 0.5f, 0.8f, 0.5f, 0.14f, Glyph)
        .Line(0.5f, 0.2f, 0.5f, 0.8f, 0.14f, Glyph);
}
