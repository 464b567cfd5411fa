using System.Globalization;
using Quillmere.Platform;

// Usage: Quillmere.StoreChild <store file>
// Each pass sets keys k0..k1999 to the next generation, commits once and reports it, until killed.
// Usage: Quillmere.StoreChild --hold <store file>
// Takes the store's folder as the game does at its start, then reports "held N" every few milliseconds until killed.
const int Keys = 2000;
if (args.Length == 2 && args[0] == "--hold")
{
    DataFolderLock.Take(args[1]);
    for (int n = 1; ; n++)
    {
        Console.Out.WriteLine("held " + n.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        Thread.Sleep(20);
    }
}
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Quillmere.StoreChild [--hold] <store file>");
    return 2;
}

using var store = SqliteSettingsStore.Open(args[0]);
var stdout = Console.Out;
for (int generation = store.GetInt("k0") + 1; ; generation++)
{
    for (int i = 0; i < Keys; i++) store.SetInt("k" + i.ToString(CultureInfo.InvariantCulture), generation);
    store.Commit();
    stdout.WriteLine("committed " + generation.ToString(CultureInfo.InvariantCulture));
    stdout.Flush();
}
