using Quillmere.Platform;

namespace Quillmere;

/// <summary>The player's statistics and the status bar. (Placeholder until the status bar is written.)</summary>
public sealed partial class DownBox : Behaviour
{
    public float Subs, Money;
    public int Level;
    public string Name = "";
    public float NowEnergy, NowRealyEnergy, MaxEnergy, NowExperience, NowUpExperience, MaxExperience;
}
