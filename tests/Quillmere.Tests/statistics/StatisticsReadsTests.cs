using Quillmere.Platform;

namespace Quillmere.Tests.Progression;

/// <summary>The statistics menu reads what it shows of a long stored history, and shows what the whole history would.</summary>
public class StatisticsReadsTests
{
    private const string Page = "ProfileWindow/Root/Panel/Content/Statistics/Statistics/Scroll View/Content";

    /// <summary>An in-memory store that notes every statistics key asked for.</summary>
    private sealed class CountingStore : ISettingsStore
    {
        private readonly MemorySettingsStore _inner = new();
        public readonly HashSet<string> StatsRead = new();

        private string Note(string key)
        {
            if (key.StartsWith("Stats_", StringComparison.Ordinal)) StatsRead.Add(key);
            return key;
        }

        public int GetInt(string key) => _inner.GetInt(Note(key));
        public float GetFloat(string key) => _inner.GetFloat(Note(key));
        public string GetString(string key) => _inner.GetString(Note(key));
        public bool HasKey(string key) => _inner.HasKey(Note(key));
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
        public void SetString(string key, string value) => _inner.SetString(key, value);
        public void DeleteAll() => _inner.DeleteAll();
        public void Commit() => _inner.Commit();
        public void Prefetch(string prefix) => StatsRead.Add("prefetch " + prefix);
        public void Dispose() => _inner.Dispose();
    }

    /// <summary>A saved game with <paramref name="days"/> nights and as many productions in its statistics.</summary>
    private static CountingStore Stored(int days)
    {
        var store = new CountingStore();
        NewGame.Write(store, "Ola", 0, 0);
        var stats = new ChannelStatistics();
        for (int i = 0; i < days; i++)
        {
            stats.History.Add(new DayStat { Day = i + 1, Subs = 7 * i, Money = 1000 - 3 * i, Videos = i % 11, Live = i % 5 });
            stats.Videos.Add(new VideoStat { Day = i + 1, Title = "Film " + i, Views = 10 * i, Money = i,
                Factors = i % 2 == 0 ? new VideoFactors(60, 100 + i, 1, 0.5f, 8, 0.6f, 0.3f, 3, 0.02f, 0.6f, false) : null });
        }
        stats.Save(store);
        store.SetInt(SaveKeys.Day, days + 1);
        store.Commit();
        store.StatsRead.Clear();
        return store;
    }

    /// <summary>A hand-edited file: the count says <paramref name="days"/> nights, the last is there, night <paramref name="gap"/> is not.</summary>
    private static CountingStore WithGap(int days, int gap)
    {
        var store = new CountingStore();
        NewGame.Write(store, "Ola", 0, 0);
        store.SetInt(SaveKeys.StatsDayCount, days);
        store.SetInt(SaveKeys.Day, days + 1);
        for (int n = 0; n < days; n++)
        {
            if (n == gap) continue;
            store.SetInt(SaveKeys.StatsDay(n, "_Day"), n + 1);
            store.SetFloat(SaveKeys.StatsDay(n, "_Subs"), 7 * n);
        }
        store.Commit();
        return store;
    }

    private static GameFixture OpenMenu(ISettingsStore store)
    {
        var g = new GameFixture(store: store);
        g.O.ProfileWindow.OpenButton();
        g.H.StepUntil(() => g.O.ProfileWindow.Window.IsFullyOpen, 600);
        g.O.ProfileWindow.MenuButton(ProfileWindow.StatisticsMenu);
        g.H.StepUntil(() => !g.O.ProfileWindow.animMenuOpen, 600).Step(2);
        return g;
    }

    [Fact]
    public void A_long_history_is_shown_from_the_sampled_days_the_chosen_day_and_the_chosen_video_only()
    {
        var store = Stored(2000);
        var g = OpenMenu(store);
        var stats = g.O.ChannelStatistics;

        // 60 sampled nights of 12 values, the last video's values and factors, the counts: nowhere near 2000 records.
        Assert.DoesNotContain(store.StatsRead, k => k.StartsWith("prefetch", StringComparison.Ordinal));
        Assert.InRange(store.StatsRead.Count, Charts.MaxPoints, Charts.MaxPoints * 12 + 40);
        var shownSubs = g.H.Get(Page + "/History/Subs/Plot").Image!.Picture!.Shapes;
        var shownDay = g.H.Get(Page + "/Breakdown/VideoDay").Label!.Text;
        var shownTotals = g.H.Get(Page + "/History/Income/Totals").Label!.Text;

        // The whole history, read as before, draws the same, today after the booked nights.
        Assert.Equal(2000, stats.History.Count);
        var whole = stats.History.Append(stats.Shown[^1]).ToList();
        Assert.Equal(Charts.LinePicture("subs", Charts.Line(whole, d => d.Subs), Palette.Blue).Shapes, shownSubs);
        Assert.EndsWith("2000 / 2000", shownDay);
        Assert.Contains(Vornak.ZamianaStrukturyLiczby(stats.History[^1].Views), shownTotals);

        // Stepping back a video reads that one alone.
        var fresh = OpenMenu(Stored(2000));
        var freshStore = (CountingStore)fresh.Store;
        freshStore.StatsRead.Clear();
        fresh.O.ChannelStatistics.StepVideo(-1);
        fresh.H.Step(2);
        Assert.EndsWith("1999 / 2000", fresh.H.Get(Page + "/Breakdown/VideoDay").Label!.Text);
        Assert.All(freshStore.StatsRead, k => Assert.StartsWith(SaveKeys.StatsVideo(1998, ""), k));
    }

    [Fact]
    public void A_night_missing_from_the_store_shows_the_history_up_to_it_as_a_whole_read_does()
    {
        var stats = OpenMenu(WithGap(20, gap: 10)).O.ChannelStatistics;
        // The menu came upon the gap and read the history whole, which stops there: ten nights, then today.
        Assert.Equal(10, stats.DayCount);
        Assert.Equal(11, stats.Shown.Count);
        Assert.Equal(Enumerable.Range(1, 10), stats.History.Select(d => d.Day));
    }
}
