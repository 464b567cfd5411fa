using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The live chooser's slide-away: while a kind screen opens, the chooser's column falls away and a decoration
/// hides; on closing both are put back.
/// </summary>
public sealed class SelectLiveAnimation : SlideAway
{
    /// <summary>[<see cref="Column"/>] the column that drops away; [<see cref="Decoration"/>] a decoration hidden while a kind screen is open. The chooser's layout fills it.</summary>
    public List<Element> GUITra = new();
    public const int Column = 0, Decoration = 1;

    protected override void Drop(float y) => GUITra[Column].LocalY = y;

    protected override void Rest(bool away)
    {
        GUITra[Column].LocalY = away ? FallTo : 0;
        GUITra[Decoration].Active = !away;
    }
}
