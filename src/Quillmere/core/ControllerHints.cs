using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The controller's hints: while a controller was used last, a strip at the top of the screen says what its buttons
/// do (A chooses, B goes back, the shoulders page, the right stick scrolls), in place of the keyboard's letters.
/// It takes no taps and goes as soon as the keyboard or the pointer is used.
/// </summary>
public sealed partial class ControllerHints : Behaviour
{
    /// <summary>The strip; hidden until a controller is used.</summary>
    public Element Strip = null!;
    private readonly List<Element> _labels = new();

    public override void Update()
    {
        bool shown = Engine.Events.ControllerLast;
        if (Strip.Active != shown) Strip.Active = shown;
    }

    /// <summary>The hints' words, filled by the scene's translation pass like every other screen's.</summary>
    public IEnumerable<TlanslationText> Bindings() =>
        _labels.Select((label, i) => new TlanslationText { text = "hints", IDLine = Lines.Controller.Choose + i, UIText = label });
}
