namespace Quillmere;

public sealed partial class LiveGame
{
    /// <summary>Bound to every game row: selects the game last pressed.</summary>
    public void ButtonSelect() { }

    protected override void PrepareOpening() => ShowInterest();

    /// <summary>Starts the live stream of the selected game.</summary>
    public void RecordVlog() { }
}
