namespace Quillmere.Tests.Persistence;

public class LevelUpTests
{
    private static (SaveGame Save, DownBox Status, UpgradeWindow Upgrades) Night(int level, float now, float held, int points = 0)
    {
        var status = new DownBox { Level = level, NowExperience = now, MaxExperience = 25 * level + 25, NowUpExperience = held };
        var upgrades = new UpgradeWindow { Point = points };
        return (new SaveGame { DownBox = status, UpgradeWindow = upgrades }, status, upgrades);
    }

    [Theory]
    // Full level-1 bar with 120 over: level 2 filled with 45 left, then level 3 holds the 45.
    [InlineData(1, 50f, 120f, 3, 45f, 100f, 2)]
    // Exactly enough to fill the next bar: it stays full and nothing waits.
    [InlineData(1, 50f, 75f, 2, 75f, 75f, 1)]
    // 200 over a full level-1 bar: 75 for level 2, 100 for level 3, and 25 carried into level 4.
    [InlineData(1, 50f, 200f, 4, 25f, 125f, 3)]
    // A small surplus only raises one level.
    [InlineData(4, 125f, 10f, 5, 10f, 150f, 1)]
    public void Held_over_experience_becomes_levels_and_points(
        int level, float now, float held, int newLevel, float newNow, float newMax, int points)
    {
        var (save, status, upgrades) = Night(level, now, held, points: 1);

        save.MatLevelAndExp();

        Assert.Equal(newLevel, status.Level);
        Assert.Equal(newNow, status.NowExperience);
        Assert.Equal(newMax, status.MaxExperience);
        Assert.Equal(0f, status.NowUpExperience);
        Assert.Equal(1 + points, upgrades.Point);
    }

    [Fact]
    public void Nothing_held_over_changes_nothing()
    {
        var (save, status, upgrades) = Night(2, 40f, 0f, points: 3);

        save.MatLevelAndExp();

        Assert.Equal((2, 40f, 75f, 3), (status.Level, status.NowExperience, status.MaxExperience, upgrades.Point));
    }

    [Fact]
    public void Experience_gained_in_a_day_levels_up_at_night()
    {
        var (save, status, upgrades) = Night(1, 40f, 0f);
        status.AddExperience(30); // 20 over the level-1 bar of 50
        Assert.Equal((50f, 20f, 1), (status.NowExperience, status.NowUpExperience, status.Level));

        save.MatLevelAndExp();

        Assert.Equal((2, 20f, 75f, 1), (status.Level, status.NowExperience, status.MaxExperience, upgrades.Point));
    }
}
