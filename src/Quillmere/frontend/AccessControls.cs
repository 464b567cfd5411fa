using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The accessibility part of the settings window: the text size in three steps, the colour-blind-safe marks and
/// reduced motion. Every change is stored and applied at once; the words follow the language through the scene's
/// translation pass.
/// </summary>
public sealed partial class AccessControls : Behaviour
{
    public void TextSizeDown() => AccessOptions.StepTextSize(Engine, -1);
    public void TextSizeUp() => AccessOptions.StepTextSize(Engine, +1);
    public void SwitchColourSafe() => AccessOptions.SwitchColourSafe(Engine);
    public void SwitchReducedMotion() => AccessOptions.SwitchReducedMotion(Engine);

    public override void Update()
    {
        if (_root == null || !_root.ActiveInHierarchy) return;
        var store = Engine.Store;
        var shown = (AccessOptions.TextPercent(store), AccessOptions.ColourSafe(store), AccessOptions.ReducedMotion(store));
        if (shown == _shown) return;
        _shown = shown;
        Show();
    }

    /// <summary>The row labels, filled by the scene's translation pass like every other screen's.</summary>
    public IEnumerable<TlanslationText> Bindings() =>
    [
        new() { text = "text size", IDLine = Lines.Access.TextSize, UIText = _sizeLabel.Owner },
        new() { text = "colour safe", IDLine = Lines.Access.ColourSafe, UIText = _colourLabel.Owner },
        new() { text = "reduced motion", IDLine = Lines.Access.ReducedMotion, UIText = _motionLabel.Owner },
    ];

    /// <summary>Called by the translation pass: the switches' words depend on their state, so they are shown again.</summary>
    public void Translate() => Show();
}
