namespace Quillmere.Bench;

/// <summary>How the scripted player of a season decides: the order it buys upgrades in and how it weighs its work.</summary>
public sealed class SeasonStrategy
{
    public string Name = "default";
    /// <summary>Upgrades as (tree, index), tree 0 video, 1 live, 2 game; every entry after its prerequisites.</summary>
    public (int Tree, int Id)[] Upgrades = Array.Empty<(int, int)>();
    public bool Videos = true, Games = true, Live = true;
    /// <summary>Saves points for the first open entry of the list instead of buying the first affordable one.</summary>
    public bool SaveUp;
    /// <summary>Added to a live kind's interest: a stream costs two videos' energy.</summary>
    public float LiveBias;
    /// <summary>Added to a video kind's interest when choosing between a video and a game episode.</summary>
    public float VideoBias;
    /// <summary>A running series ends (its last episode) once its interest is below this and it has enough episodes.</summary>
    public int EndSeriesBelow = 45, MinEpisodes = 3;
    /// <summary>A series ends with this episode at the latest: players move on to the next game.</summary>
    public int EpisodesPerGame = 5;
    /// <summary>Taken from a free slot's full interest: a new series costs money and ends another kind's turn.</summary>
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
        "default" => new SeasonStrategy { Name = name, Upgrades = Balanced, NewSeriesPenalty = 0 },
        // Videos first, games only once every video kind is open.
        "videos" => new SeasonStrategy { Name = name, Upgrades = VideosFirst, VideoBias = 15, SaveUp = true },
        // Game series whenever a slot allows, videos only to fill the day.
        "games" => new SeasonStrategy { Name = name, Upgrades = Balanced, VideoBias = -40, NewSeriesPenalty = 0, EndSeriesBelow = 25 },
        _ => throw new ArgumentException($"Unknown strategy {name}; known: {string.Join(", ", Names)}."),
    };
}
