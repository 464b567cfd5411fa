/*
 * Writes one good store into a temporary folder, then makes a damaged copy of its bytes for each
 * case, opens it and sorts the result into refused, opened or crashed. A refused copy is compared
 * with its bytes from before, and an opened one goes through IntegrityOk. Kinds then runs in the
 * same folder and goes on with the same Random, so its cases depend on the seed and also on the
 * number of files.
 */
using Microsoft.Data.Sqlite;
using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>
/// Opens many randomly damaged copies of a store of 200 videos (cut short, bytes overwritten, pages swapped) and
/// counts how each ended: refused with a message, opened, or anything else (a crash). A file that opens must pass
/// SQLite's full integrity check and be left as it is when refused. Then the hostile kinds of <see cref="Kinds"/>:
/// lost stores beside backups, journals of cut-off saves and garbage ones, values of the wrong kind, non-finite
/// and extreme numbers.
/// </summary>
public static partial class DamageFuzzer
{
    /// <summary>
    /// Returns 0 when nothing crashed, no opened file failed the integrity check, no refused file
    /// changed and the kinds held, otherwise 1.
    /// </summary>
    public static int Run(int files, int seed)
    {
        var dir = Directory.CreateTempSubdirectory("qdamage").FullName;
        try
        {
            string good = Path.Combine(dir, "good.db");
            using (var store = SqliteSettingsStore.Open(good))
            {
                // Integer division and remainder turn 5000 numbers into 200 rows of 25 fields:
                // 4999 becomes Row_199_Field24.
                for (int i = 0; i < 200 * 25; i++) store.SetString("Row_" + i / 25 + "_Field" + i % 25, "value " + i);
                store.Commit();
            }
            SqliteConnection.ClearAllPools();
            byte[] original = File.ReadAllBytes(good);
            var random = new Random(seed);
            int refused = 0, opened = 0, crashed = 0, openedDamaged = 0, changed = 0;
            for (int f = 0; f < files; f++)
            {
                string path = Path.Combine(dir, "case" + f + ".db");
                File.WriteAllBytes(path, Damage(original, random));
                byte[] before = File.ReadAllBytes(path);
                try
                {
                    using (SqliteSettingsStore.Open(path)) opened++;
                    SqliteConnection.ClearAllPools();
                    // This runs inside the try, so an exception from the check itself counts as a
                    // crash although the case is already counted as opened. Only the first five
                    // reports are printed.
                    if (!IntegrityOk(path, out string report)) { openedDamaged++; if (openedDamaged <= 5) Console.WriteLine($"case {f}: opened, integrity_check: {report}"); }
                }
                catch (StoreUnreadableException)
                {
                    refused++;
                    if (!before.AsSpan().SequenceEqual(File.ReadAllBytes(path))) changed++;
                }
                catch (Exception ex)
                {
                    crashed++;
                    Console.WriteLine($"case {f}: {ex.GetType().Name}: {ex.Message}");
                }
                SqliteConnection.ClearAllPools();
                // The pattern also takes side files such as a journal, and the ".db" in it keeps
                // case 1 from matching case 10.
                foreach (var p in Directory.GetFiles(dir, "case" + f + ".db*")) File.Delete(p);
            }
            Console.WriteLine($"{files} damaged files: {refused} refused ({changed} of them changed), {opened} opened ({openedDamaged} of them failing integrity_check), {crashed} other exceptions");
            // 1000 files give 50 cases of each kind, while 100 would give 5 and are raised to 10.
            bool kindsHeld = Kinds(dir, Math.Max(10, files / 20), random);
            return crashed == 0 && openedDamaged == 0 && changed == 0 && kindsHeld ? 0 : 1;
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(dir, true);
        }
    }

    private static byte[] Damage(byte[] original, Random random)
    {
        var bytes = (byte[])original.Clone();
        switch (random.Next(3))
        {
            case 0:
                // The upper bound is exclusive, so the copy is at least one byte shorter and may
                // be empty.
                return bytes[..random.Next(0, bytes.Length)];
            case 1:
                for (int n = random.Next(1, 20); n > 0; n--)
                {
                    // Between 1 and 19 runs of up to 63 bytes are overwritten; a run that starts
                    // near the end stops there.
                    int at = random.Next(bytes.Length), len = random.Next(1, 64);
                    for (int i = at; i < Math.Min(bytes.Length, at + len); i++) bytes[i] = (byte)random.Next(256);
                }
                return bytes;
            default:
                int pages = bytes.Length / 4096;
                // Counting from 1 leaves the first page, which holds SQLite's header, in place.
                // Both draws may give the same page, and then the copy stays undamaged.
                int a = random.Next(1, pages), b = random.Next(1, pages);
                var page = bytes.AsSpan(a * 4096, 4096).ToArray();
                bytes.AsSpan(b * 4096, 4096).CopyTo(bytes.AsSpan(a * 4096));
                page.CopyTo(bytes.AsSpan(b * 4096));
                return bytes;
        }
    }

    private static bool IntegrityOk(string path, out string report)
    {
        using var c = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        // A sound file gives the single row "ok"; otherwise the first row read here describes a
        // problem.
        report = (string)command.ExecuteScalar()!;
        return report == "ok";
    }
}
