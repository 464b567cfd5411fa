using System.Diagnostics;
using Quillmere.Platform;

namespace Quillmere.Bench;

/// <summary>
/// Start-up of the game scene with a stored channel of N videos (every one rebuilt by the loader), and the night's
/// save of a day's videos into an SQLite file: milliseconds, median of several runs.
/// </summary>
public static class SaveLoadBench
{
    public static void Run(int rounds)
    {
        TextMetrics.Current = FixedTextMetrics.Instance;
        Console.WriteLine($"{"stored videos",14} {"scene start ms",15} {"night save ms",14}");
        foreach (int videos in new[] { 0, 50, 500, 2000 })
        {
            var starts = new List<double>();
            var saves = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                var dir = Directory.CreateTempSubdirectory("qbench").FullName;
                try
                {
                    using (var store = SqliteSettingsStore.Open(Path.Combine(dir, "quillmere.db")))
                    {
                        var e = Game(store);
                        var save = e.Find<SaveGame>("SaveGame")!;
                        for (int i = 0; i < videos; i++) save.ListSaveVideo.Add(Video(i));
                        var sw = Stopwatch.StartNew();
                        save.SaveAll();
                        store.Commit();
                        saves.Add(sw.Elapsed.TotalMilliseconds);
                    }
                    using (var store = SqliteSettingsStore.Open(Path.Combine(dir, "quillmere.db")))
                    {
                        var sw = Stopwatch.StartNew();
                        Game(store);
                        starts.Add(sw.Elapsed.TotalMilliseconds);
                    }
                }
                finally { Directory.Delete(dir, true); }
            }
            Console.WriteLine($"{videos,14} {Median(starts),15:F1} {Median(saves),14:F1}");
        }
    }

    private static Engine Game(ISettingsStore store)
    {
        if (store.GetInt(SaveKeys.GetSave) == 0) NewGame.Write(store, NewGame.DefaultName, 0, 0); // as the intro leaves the store
        var e = new Engine(new EngineOptions { Store = store, Random = new SystemRandom(3) });
        Quillmere.Scenes.Scenes.RegisterAll(e);
        e.LoadScene(Quillmere.Scenes.GameScene.Index);
        e.Step(default, 1f / 60f);
        return e;
    }

    internal static VideoSave Video(int i) => new()
    {
        ID = i + 1, IDCategory = i % 5, IDColor = i % 14, Title = "Vlog: bench " + i, View = 1000 + i, Money = 12,
        Likes = (40, 3),
        Coments = Enumerable.Range(0, 3).Select(c => new ComentData { Autor = "Widz" + c, Id_Type = c % 2, ID_Des = c, Likes = 5 - c }).ToList(),
    };

    private static double Median(List<double> xs)
    {
        xs.Sort();
        return xs[xs.Count / 2];
    }
}
