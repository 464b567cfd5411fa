using System.Diagnostics;
using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>
/// How the game grows with what is stored: 10 to 20,000 stored videos, as many history entries and as many days and
/// videos in the channel statistics. For each, the
/// store's open with the game scene's start (median of several rounds), as the game opens it: the whole file is
/// checked beside the start, on other threads, and the time until that check has passed is printed too (the
/// window waits for it while it opens); then one night's save of a day's three videos and three entries on top,
/// the logic frame on the profile's two lists, and the longest frame of the statistics menu's first opening (which
/// must fit in one 60 fps frame); the goals printed beside them.
/// </summary>
public static class GrowthBench
{
    public const double GoalLoadMs = 20, GoalSaveMs = 20, GoalStatisticsMs = 16;

    public static int Run(int rounds, string? keep = null)
    {
        TextMetrics.Current = FixedTextMetrics.Instance;
        Console.WriteLine($"Stored videos and history entries; open + scene start and the night's save: median of {rounds} rounds; frames: pointer circling");
        Console.WriteLine();
        Console.WriteLine($"{"stored",7} {"open+start ms",14} {"of it open",11} {"checked at ms",14} {"night save ms",14} {"videos tab us",14} {"history tab us",15} {"B/frame",8} {"stats open ms",14}  goals");
        var failures = new List<StatesBench.Row>();
        double firstLoad = double.NaN;
        bool allMet = true;
        foreach (int n in new[] { 10, 100, 1000, 5000, 20000 })
        {
            var loads = new List<double>();
            var saves = new List<double>();
            var opens = new List<double>();
            var checks = new List<double>();
            StatesBench.Row? videos = null, history = null;
            double statistics = double.NaN;
            for (int r = 0; r < rounds; r++)
            {
                var dir = Directory.CreateTempSubdirectory("qgrowth").FullName;
                string file = Path.Combine(dir, "quillmere.db");
                try
                {
                    WriteStore(file, n);
                    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                    var sw = Stopwatch.StartNew();
                    using (var store = SqliteSettingsStore.Open(file, checkInBackground: true))
                    {
                        opens.Add(sw.Elapsed.TotalMilliseconds);
                        var e = Game(store);
                        loads.Add(sw.Elapsed.TotalMilliseconds);
                        store.WaitChecked();
                        checks.Add(sw.Elapsed.TotalMilliseconds);
                        var save = e.Find<SaveGame>("SaveGame")!;
                        for (int i = 0; i < 3; i++) save.ListSaveVideo.Add(SaveLoadBench.Video(n + i));
                        for (int i = 0; i < 3; i++) save.ListSaveNotification.Add(Entry(n + i));
                        sw.Restart();
                        save.SaveAll();
                        store.Commit();
                        saves.Add(sw.Elapsed.TotalMilliseconds);
                    }
                    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                    if (r == rounds - 1)
                    {
                        using var store = SqliteSettingsStore.Open(file);
                        var p = new StatesBench.Player(store);
                        var h = p.H;
                        var profile = p.Find<ProfileWindow>("ProfileWindow");
                        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 900);
                        videos = p.Sample($"{n} stored: videos tab", 600);
                        profile.MenuButton(ProfileWindow.HistoryMenu);
                        h.StepUntil(() => !profile.animMenuOpen, 900).Step(30);
                        history = p.Sample($"{n} stored: history tab", 600);
                        statistics = FirstOpening(h, profile);
                    }
                }
                finally
                {
                    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                    if (keep != null && n == 20000 && r == rounds - 1)
                    {
                        Directory.CreateDirectory(keep);
                        File.Copy(file, Path.Combine(keep, "quillmere.db"), overwrite: true);
                    }
                    Directory.Delete(dir, true);
                }
            }
            double load = Median(loads), nightSave = Median(saves);
            if (double.IsNaN(firstLoad)) firstLoad = load;
            double bytes = Math.Max(videos!.BytesPerFrame, history!.BytesPerFrame);
            bool met = load <= GoalLoadMs && nightSave <= GoalSaveMs && statistics <= GoalStatisticsMs && videos.MedianUs <= StatesBench.GoalUs
                && history.MedianUs <= StatesBench.GoalUs && videos.SteadyBytes == 0 && history.SteadyBytes == 0;
            allMet &= met;
            if (videos.SteadyBytes != 0) failures.Add(videos);
            if (history.SteadyBytes != 0) failures.Add(history);
            Console.WriteLine($"{n,7} {load,14:F1} {Median(opens),11:F1} {Median(checks),14:F1} {nightSave,14:F1} {videos.MedianUs,14:F1} {history.MedianUs,15:F1} {bytes,8:F1} {statistics,14:F2}  " +
                $"<= {GoalLoadMs} ms, <= {GoalSaveMs} ms, <= {StatesBench.GoalUs} us, 0 B, <= {GoalStatisticsMs} ms  {(met ? "met" : "MISSED")}");
        }
        Console.WriteLine();
        Console.WriteLine(allMet ? "every goal met" : "some goals missed");
        return StatesBench.Verdict(failures);
    }

    /// <summary>
    /// A saved game with <paramref name="n"/> stored videos, as many history entries and as many days and videos in the
    /// channel statistics, as the store <paramref name="file"/>.
    /// </summary>
    public static void WriteStore(string file, int n)
    {
        using (var store = SqliteSettingsStore.Open(file))
        {
            // A saved game, so that the profile's player below starts on it instead of writing a new one.
            NewGame.Write(store, NewGame.DefaultName, 0, 0);
            var game = Game(store);
            var save = game.Find<SaveGame>("SaveGame")!;
            for (int i = 0; i < n; i++) save.ListSaveVideo.Add(SaveLoadBench.Video(i));
            for (int i = 0; i < n; i++) save.ListSaveNotification.Add(Entry(i));
            // A channel of that size has as many videos and days in its statistics.
            var stats = game.Find<ChannelStatistics>("ChannelStatistics")!;
            for (int i = 0; i < n; i++)
            {
                stats.Videos.Add(new VideoStat
                {
                    Day = i, Title = "Film " + i, Views = 10 * i, AddSubs = i % 7, Money = i,
                    Factors = new VideoFactors(50, 10 * i, 1 + i / 10, 0.8f, 8, 0.5f, 0.3f, 2, 0.02f, 0.6f, i % 9 == 0),
                });
                stats.History.Add(new DayStat { Day = i, Subs = 10 * i, Money = 100 + i, Views = 40 * i });
            }
            save.SaveAll();
            store.Commit();
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }

    /// <summary>The longest frame, in milliseconds, from the press of the statistics menu's button until it stands open.</summary>
    private static double FirstOpening(Headless h, ProfileWindow profile)
    {
        var sw = new Stopwatch();
        double longest = 0;
        profile.MenuButton(ProfileWindow.StatisticsMenu);
        for (int frame = 0; frame < 900 && (profile.animMenuOpen || frame < 10); frame++)
        {
            sw.Restart();
            h.Step();
            longest = Math.Max(longest, sw.Elapsed.TotalMilliseconds);
        }
        if (!profile.StatisticsArea.ActiveInHierarchy) throw new InvalidOperationException("the statistics menu did not open");
        return longest;
    }

    private static NotificationSave Entry(int i) => i % 3 == 0
        ? new NotificationSave { IDColor = i % 2, IdYouTuber = i % 5, Subs = 10 + i, LIke = 1 + i % 2 }
        : new NotificationSave { IDIcon = 7, IDColor = 1, IDTitle = i % 6, IDDes = i % 6 };

    private static Engine Game(ISettingsStore store)
    {
        var e = new Engine(new EngineOptions { Store = store, Random = new SystemRandom(3), Clock = new ManualClock(StatesBench.Date) });
        Quillmere.Scenes.Scenes.RegisterAll(e);
        e.LoadScene(Quillmere.Scenes.GameScene.Index);
        e.Step(default, 1f / 60f);
        return e;
    }

    private static double Median(List<double> xs)
    {
        xs.Sort();
        return xs[xs.Count / 2];
    }
}
