using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The live chooser's slide-away: while a kind screen opens, the chooser's column falls away and a decoration
/// hides; on closing both are put back.
/// </summary>
public sealed class SelectLiveAnimation : SlideAway
{
    /// <summary>[0] the column that drops away; [1] a decoration hidden while a kind screen is open.</summary>
    public List<Element> GUITra = new();

    protected override void Drop(float y) => GUITra[0].LocalY = y;

    protected override void Rest(bool away)
    {
        GUITra[0].LocalY = away ? FallTo : 0;
        GUITra[1].Active = !away;
    }
}
