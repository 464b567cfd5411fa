using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The live game screen: a scrolling list of every catalogue game under its category headers, coloured by whether
/// the player owns it, a detail panel of the selected game, and the start control for an owned, unlocked game.
/// One live game stream a day; it advances the game's counters as a series episode does.
/// </summary>
public sealed partial class LiveGame : LiveKindScreen
{
    /// <summary>The body, shown once the chooser's column has slid away.</summary>
    public Element Content2 = null!;
    /// <summary>The scrolling content holding the rows.</summary>
    public Element Content = null!;
    /// <summary>Template of one game row: a text "Title" and a status mark "Color"; pressable.</summary>
    public Element GameBox = null!;
    /// <summary>The detail panel of the selected game.</summary>
    public Label Title = null!, Price = null!, Status = null!, PlayedTime = null!;
    /// <summary>The row selected now and the one selected before.</summary>
    public Element? NowButton, LastButton;
    public PointerTracker PED = null!;
    /// <summary>[0] the heading shared by the chooser and both kind screens.</summary>
    public List<Label> GUIT = new();
    /// <summary>[<see cref="StartGroup"/>] the start group (owned game), [<see cref="BlockedGroup"/>] the locked note, [<see cref="NotOwnedGroup"/>] the not-owned note; the layout fills them.</summary>
    public List<Element?> GUIR = Enumerable.Repeat<Element?>(null, NotOwnedGroup + 1).ToList();

    public override int Kind => RecordLiveWindow.LiveGameKind;
    protected override int HeadingLine => 330;
    protected override Element Body => Content2;
}
