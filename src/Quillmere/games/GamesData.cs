using Quillmere.Platform;

namespace Quillmere;

/// <summary>One catalogue game as a designer writes it.</summary>
public sealed record GameEntryData(string Title, int Price);

/// <summary>A game the catalogue gains on a set day: appended to its category's list in the table's order.</summary>
public sealed record GameReleaseData(int Day, string List, string Title, int Price);

/// <summary>
/// One category of the catalogue: the list's name (also its store name), its letter, its icon and colour, and its games.
/// </summary>
public sealed record GameCategoryData(string List, string Letter, string Icon, int[] Color, GameEntryData[] Games)
{
    public Rgba Colour => Rgba.FromBytes(Color[0], Color[1], Color[2]);
}

/// <summary>
/// The game catalogue and the tuning of game series, read from data/games.json. An episode's audience grows with
/// its game's price: the appeal is (price ÷ <see cref="AppealPrice"/>) to <see cref="AppealExponent"/>, at least 1.
/// Recording one series lowers the other slots' interest by <see cref="FamilyDrop"/>; each night a slot regains
/// <see cref="RegainShare"/> of what it lacks of full interest besides its drawn regain.
/// </summary>
public sealed record GamesData(int EnergyCost, int[] RecordTime, int[] InterestDrop, int[] InterestRegain, GameCategoryData[] Categories,
    float AppealPrice = 5, float AppealExponent = 0, int FamilyDrop = 0, float RegainShare = 0, GameReleaseData[]? Releases = null)
{
    /// <summary>The release table, in day order; empty when the file has none.</summary>
    public GameReleaseData[] ReleaseTable => Releases ?? Array.Empty<GameReleaseData>();

    public const string File = "data/games.json";
    /// <summary>The lists in the order the catalogue, the saver and the loader go through them.</summary>
    public static readonly string[] ListNames =
        { "BasicGames", "RetroGames", "SingleplayerGame", "MultiplayerGame", "OnlineGame", "MinecraftGame", "Co_OpGame", "GameFansGame" };
    public const string Letters = "ABCDEFGH";
    /// <summary>Row names carry at most three digits.</summary>
    public const int MaxGamesPerCategory = 999;

    /// <summary>Play time added per episode; integer draws exclude their top, so [20, 58] is "20 to 59".</summary>
    public WholeRange RecordTimeRange => WholeRange.From(RecordTime);
    public WholeRange DropRange => WholeRange.From(InterestDrop);
    public WholeRange RegainRange => WholeRange.From(InterestRegain);

    /// <summary>How many times the channel's reach an episode of a game at this price is drawn on.</summary>
    public float Appeal(int price) => price <= AppealPrice ? 1f : MathF.Pow(price / AppealPrice, AppealExponent);

    /// <summary>The catalogue of the content folder, read and checked once.</summary>
    public static GamesData Load(ContentFiles content) => ContentJson.Once(content, File, Parse);

    /// <summary>Reads and checks the catalogue; a fault names the file and the entry.</summary>
    public static GamesData Parse(string json, string path)
    {
        var d = ContentJson.Parse<GamesData>(json, path);
        if (d.Categories is not { Length: 8 }) throw new ContentMissingException(path, "needs the eight game categories");
        if (d.RecordTime is not { Length: 2 } || d.InterestDrop is not { Length: 2 } || d.InterestRegain is not { Length: 2 })
            throw new ContentMissingException(path, "needs the record time, interest drop and interest regain as [min, max]");
        if (!(d.AppealPrice > 0) || d.AppealExponent is < 0 or > 1 || d.FamilyDrop < 0 || d.RegainShare is < 0 or > 1)
            throw new ContentMissingException(path, "needs an appeal price above 0, an appeal exponent and a regain share from 0 to 1, and a family drop of at least 0");
        for (int c = 0; c < 8; c++)
        {
            var cat = d.Categories[c];
            string entry = "categories[" + c + "]";
            if (cat.List != ListNames[c]) throw ContentJson.BadEntry(path, entry, $"is '{cat.List}', the list in this place is '{ListNames[c]}'");
            if (cat.Letter != Letters[c].ToString()) throw ContentJson.BadEntry(path, entry, $"needs the letter {Letters[c]}");
            if (cat.Games == null || cat.Games.Length > MaxGamesPerCategory) throw ContentJson.BadEntry(path, entry, "needs 0 to 999 games");
            if (cat.Color is not { Length: 3 }) throw ContentJson.BadEntry(path, entry, "needs a colour [r, g, b]");
            // The block worlds are unlocked game by game by five upgrades; a sixth would never be locked.
            if (c == ListGame.BlockWorlds && cat.Games.Length != ListGame.BlockWorldUnlocks.Length)
                throw ContentJson.BadEntry(path, entry, $"needs exactly {ListGame.BlockWorldUnlocks.Length} games, one per unlocking upgrade");
            for (int g = 0; g < cat.Games.Length; g++)
                if (string.IsNullOrWhiteSpace(cat.Games[g].Title) || cat.Games[g].Price < 0)
                    throw ContentJson.BadEntry(path, entry + ".games[" + g + "]", "needs a title and a price of 0 or more");
        }
        CheckReleases(d, path);
        return d;
    }

    /// <summary>
    /// Releases come in day order, so a game released later always sits after the earlier ones of its list and its
    /// index (its store keys) never moves; the block worlds take none, their games being unlocked one by one.
    /// </summary>
    private static void CheckReleases(GamesData d, string path)
    {
        int lastDay = 0;
        var counts = d.Categories.Select(c => c.Games.Length).ToArray();
        for (int r = 0; r < d.ReleaseTable.Length; r++)
        {
            var rel = d.ReleaseTable[r];
            string entry = "releases[" + r + "]";
            int c = Array.IndexOf(ListNames, rel.List);
            if (c < 0 || c == ListGame.BlockWorlds) throw ContentJson.BadEntry(path, entry, $"names the list '{rel.List}', which takes no releases");
            if (rel.Day < 2 || rel.Day < lastDay) throw ContentJson.BadEntry(path, entry, "needs a day from 2 on, not before the release above it");
            if (string.IsNullOrWhiteSpace(rel.Title) || rel.Price < 0) throw ContentJson.BadEntry(path, entry, "needs a title and a price of 0 or more");
            if (++counts[c] > MaxGamesPerCategory) throw ContentJson.BadEntry(path, entry, "takes its list past 999 games");
            lastDay = rel.Day;
        }
    }
}
