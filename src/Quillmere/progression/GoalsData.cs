using Quillmere.Platform;

namespace Quillmere;

/// <summary>What a goal counts.</summary>
public enum GoalKind { Videos, Episodes, Streams, StreamViewers, VideoViews, Subscribers }

/// <summary>One row of the goal table: what to reach, when it is offered and what it pays.</summary>
public sealed class GoalEntry
{
    /// <summary>Stored in saves; never reused for another row.</summary>
    public int Id { get; init; }
    /// <summary>0 today, 1 this week, 2 a long goal.</summary>
    public int Tier { get; init; }
    /// <summary>The kind's name in the table; read into <see cref="What"/>.</summary>
    public string Kind { get; init; } = "";
    public GoalKind What { get; set; }
    public long Target { get; init; }
    /// <summary>"", "games" or "live": the family that must be unlocked.</summary>
    public string Needs { get; init; } = "";
    public long FromSubs { get; init; }
    /// <summary>0: no upper end.</summary>
    public long ToSubs { get; init; }
    public int Money { get; init; }
    public int Points { get; init; }
}

/// <summary>One subscriber milestone: the count that earns its award.</summary>
public sealed class MilestoneEntry
{
    public long Subs { get; init; }
}

/// <summary>The goal table and the subscriber milestones, read from data/goals.json.</summary>
public sealed class GoalsData
{
    public const string DataFile = "data/goals.json";
    public const int Tiers = 3, DayTier = 0, WeekTier = 1, LongTier = 2;
    /// <summary>Length of a week goal, days.</summary>
    public const int WeekDays = 7;

    public List<GoalEntry> Goals { get; init; } = new();
    public List<MilestoneEntry> Milestones { get; init; } = new();

    public static GoalsData Load(ContentFiles content) => ContentJson.Once(content, DataFile, Parse);

    public static GoalsData Parse(string json, string path)
    {
        var data = ContentJson.Parse<GoalsData>(json, path);
        foreach (var g in data.Goals)
        {
            if (!Enum.TryParse<GoalKind>(g.Kind, out var what))
                throw new ContentMissingException(path, "has a goal (id " + g.Id + ") of no known kind");
            g.What = what;
            if (g.Tier is < 0 or >= Tiers || g.Target <= 0 || g.Money < 0 || g.Points < 0)
                throw new ContentMissingException(path, "has a goal (id " + g.Id + ") out of range");
        }
        if (data.Goals.Select(g => g.Id).Distinct().Count() != data.Goals.Count)
            throw new ContentMissingException(path, "gives two goals the same id");
        return data;
    }

    public GoalEntry? ById(int id)
    {
        foreach (var g in Goals) if (g.Id == id) return g;
        return null;
    }
}
