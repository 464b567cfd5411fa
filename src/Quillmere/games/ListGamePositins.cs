using Quillmere.Platform;

namespace Quillmere;

/// <summary>One game of the catalogue: its title and price, what the player has done with it, and its rows.</summary>
public sealed class ListGamePositins
{
    public string Title = "";
    /// <summary>Money paid when the game is first recorded.</summary>
    public int Price;
    /// <summary>Owned: the price has been paid.</summary>
    public bool Buy;
    /// <summary>Finished: its series was closed with a last episode.</summary>
    public bool Recorded;
    /// <summary>Videos made of this game so far: series episodes and live streams.</summary>
    public int recorded;
    /// <summary>Not unlocked by the game upgrades; derived when the catalogue opens, never saved.</summary>
    public bool Blocked;
    /// <summary>Accumulated play time.</summary>
    public int RecordTime;
    /// <summary>The day a released game came out; 0 for the games of the first catalogue. Derived from the release table, never saved.</summary>
    public int ReleaseDay;
    /// <summary>The player has reviewed it; a game is reviewed once.</summary>
    public bool Reviewed;
    /// <summary>The game's row in the catalogue's list.</summary>
    public Element? Objec;
    /// <summary>The game's row in the live-game list.</summary>
    public Element? Objec2;
}

/// <summary>One series slot: free (−1, 100, −1) or holding a game of a category.</summary>
public sealed class ListSlots
{
    public const int Free = -1, FullInterest = 100;

    /// <summary>−1 when free; otherwise the video category of the series' game, 16 to 23.</summary>
    public int IdCategory = Free;
    /// <summary>Audience interest of the series, 0 to 100; 100 in a free slot.</summary>
    public int InterestGame = FullInterest;
    /// <summary>−1 when free; otherwise the game's index in its category list.</summary>
    public int IdGame = Free;

    public bool IsFree => IdGame == Free;

    public void Clear()
    {
        IdCategory = Free;
        InterestGame = FullInterest;
        IdGame = Free;
    }
}

/// <summary>The live-game list, built from the same categories once the catalogue has built its own.</summary>
public interface ILiveGameList
{
    void StartL();
}
