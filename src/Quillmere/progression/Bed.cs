using Quillmere.Platform;

namespace Quillmere;

/// <summary>The day cycle: it books the day's earnings and runs the night.</summary>
public sealed partial class Bed : Behaviour
{
    /// <summary>Earned today by game episodes (categories 16 and above), dollars.</summary>
    public int RecGame;
    /// <summary>Earned today by videos (categories up to 15), dollars.</summary>
    public int RecMovie;
}
