using System.Globalization;
using Quillmere;
using Quillmere.Platform;
using Quillmere.Tests.Persistence;

// Usage: Quillmere.NightChild <store file>
// Starts the game scene on the store (a new game when it holds none), then lives one day after another: each day
// publishes one video with (day mod 7) comments, adds one history entry and ten subscribers, then sleeps.
// After each saved night it prints "night D" with the new day number, until killed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Quillmere.NightChild <store file>");
    return 2;
}

using var store = SqliteSettingsStore.Open(args[0]);
var scene = new NightScene(store, new SystemRandom(), frameTime: 1f / 30f);
var stdout = Console.Out;
while (true)
{
    int day = scene.Bed.day;
    var comments = Enumerable.Range(0, day % 7).Select(c => new ComentData { Autor = "fan" + c, ID_Des = c }).ToList();
    scene.MyMovies.AddVideoToBase(true, day, 0, day % 5, "Day " + day.ToString(CultureInfo.InvariantCulture), 10 * day, 0, comments, new(day, 0), false);
    scene.Center.AddNotification(true, 7, null, 1, 6, 6);
    scene.DownBox.AddSubs(10);
    scene.SleepUntilSaved();
    stdout.WriteLine("night " + scene.Bed.day.ToString(CultureInfo.InvariantCulture));
    stdout.Flush();
    scene.WakeUp();
}
