using System.Globalization;
using Quillmere.Platform;

// Usage: Quillmere.StoreChild <store file>
// Each pass sets keys k0..k1999 to the next generation, commits once and reports it, until killed.
const int Keys = 2000;
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Quillmere.StoreChild <store file>");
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
