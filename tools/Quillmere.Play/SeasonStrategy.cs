namespace Quillmere.Play;

/// <summary>How the scripted player of a season decides: the order it buys upgrades in and how it weighs its work.</summary>
public sealed class SeasonStrategy
{
    public string Name = "default";
    /// <summary>What the strategy records, as the season's report names it.</summary>
    public string Description = "";
    /// <summary>The strategy records one family of content only (after its first day).</summary>
    public bool OneFamily;
    /// <summary>Upgrades as (tree, index), tree 0 video, 1 live, 2 game; every entry after its prerequisites.</summary>
    public (int Tree, int Id)[] Upgrades = Array.Empty<(int, int)>();
    public bool Videos = true, Games = true, Live = true;
    /// <summary>Saves points for the first open entry of the list instead of buying the first affordable one.</summary>
    public bool SaveUp;
    /// <summary>Weights of each family's expected subscribers per unit of energy when the player chooses.</summary>
    public float VideoWeight = 1, GameWeight = 1, LiveWeight = 1;
    /// <summary>A running series ends (its last episode) once its interest is below this and it has enough episodes.</summary>
    public int EndSeriesBelow = 45, MinEpisodes = 3;
    /// <summary>A series ends with this episode at the latest: players move on to the next game.</summary>
    public int EpisodesPerGame = 5;
    /// <summary>Percent taken from a new series' score: it costs money.</summary>
    public float NewSeriesPenalty = 10;
    /// <summary>Money kept back when buying a game.</summary>
    public float MoneyReserve = 20;

    private static readonly (int, int)[] Balanced =
    {
        (0, 0), (2, 0), (0, 3), (0, 1), (2, 6), (0, 2), (2, 1), (2, 2), (0, 9), (0, 5), (0, 6), (0, 8), (2, 3),
        (0, 10), (0, 11), (0, 12), (0, 13), (0, 4), (0, 7), (1, 0), (1, 1), (2, 4), (2, 5), (2, 7), (2, 8), (2, 9),
        (2, 10), (2, 11), (2, 12), (2, 13), (1, 2), (1, 3), (1, 4), (1, 5), (1, 6), (1, 7), (1, 8), (1, 9),
    };

    private static readonly (int, int)[] VideosFirst =
    {
        (0, 0), (0, 3), (0, 1), (0, 2), (0, 9), (0, 5), (0, 6), (0, 8), (0, 10), (0, 11), (0, 12), (0, 13), (0, 4),
        (0, 7), (2, 0), (2, 6), (2, 1), (2, 2), (2, 3), (2, 4), (2, 5), (2, 7), (2, 8), (2, 9), (2, 10), (2, 11),
        (2, 12), (2, 13), (1, 0), (1, 1), (1, 2), (1, 3), (1, 4), (1, 5), (1, 6), (1, 7), (1, 8), (1, 9),
    };

    public static readonly string[] Names = { "default", "videos", "games" };

    public static SeasonStrategy Named(string name) => name switch
    {
        "default" => new SeasonStrategy
        {
            Name = name, Upgrades = Balanced, NewSeriesPenalty = 0,
            Description = "videos, game series and live streams, whichever promises most for its energy",
        },
        "videos" => new SeasonStrategy
        {
            Name = name, Upgrades = VideosFirst, SaveUp = true, Games = false, Live = false, OneFamily = true,
            Description = "videos only; the video tree first",
        },
        "games" => new SeasonStrategy
        {
            Name = name, Upgrades = Balanced, VideoWeight = 0.05f, Live = false, NewSeriesPenalty = 0, EndSeriesBelow = 25,
            Description = "game series whenever a slot allows, videos only to fill the day",
        },
        _ => throw new ArgumentException($"Unknown strategy {name}; known: {string.Join(", ", Names)}."),
    };
}
