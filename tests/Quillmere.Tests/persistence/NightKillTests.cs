using Quillmere.Tests.Support;
using System.Diagnostics;
using System.Globalization;
using Quillmere.Platform;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// The game is killed outright at random moments while it sleeps night after night on a real store file; each
/// time the store must hold one whole night, never part of one. The player (tests/Quillmere.NightChild) lives
/// the same day every time: one video titled "Day d" with d mod 7 comments, one history entry, ten subscribers.
/// </summary>
public sealed class NightKillTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quillmere-night-" + Guid.NewGuid().ToString("N"));
    private string DbPath => Path.Combine(_dir, "quillmere.db");

    public NightKillTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_game_killed_during_the_night_comes_back_at_a_whole_night()
    {
        var delays = new System.Random(4242);
        int previous = 0;
        for (int run = 0; run < 6; run++)
        {
            int reported = KilledChild.RunAndKill("Quillmere.NightChild", "night ", delays.Next(0, 40), DbPath);
            using var store = SqliteSettingsStore.Open(DbPath);
            int day = AssertWholeNight(store);
            Assert.True(day >= reported, $"the store is at day {day}, the game had reported night {reported}");
            Assert.True(day > previous, $"run {run} after day {previous} saved nothing");
            previous = day;
        }
    }

    /// <summary>Every value of the night agrees with the day number; returns the day.</summary>
    private static int AssertWholeNight(ISettingsStore store)
    {
        Assert.Equal(1, store.GetInt("GetSave"));
        int day = store.GetInt("Day");
        int nights = day - 1;
        Assert.True(nights >= 0);
        Assert.Equal(nights, store.GetInt("Movie_Count"));
        Assert.Equal(nights, store.GetInt("Notification_Count"));
        Assert.Equal(10f * nights, store.GetFloat("DownBox_Subs"));
        Assert.Equal(100f - Enumerable.Range(1, nights).Sum(d => d / 16 + 1), store.GetFloat("DownBox_Money"));
        for (int n = 0; n < nights; n++)
        {
            int d = n + 1;
            Assert.Equal("Day " + d.ToString(CultureInfo.InvariantCulture), store.GetString($"Movie_{n}_Title"));
            Assert.Equal(d % 7, store.GetInt($"Movie_{n}_Coment_Count"));
            Assert.Equal(7, store.GetInt($"Notification_{n}_IDIcon"));
        }
        Assert.False(store.HasKey($"Movie_{nights}_Title"), "a video of the next day is stored");
        Assert.False(store.HasKey($"Notification_{nights}_IDIcon"), "a history entry of the next day is stored");
        return day;
    }
}
