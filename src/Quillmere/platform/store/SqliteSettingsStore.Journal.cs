using Microsoft.Data.Sqlite;

namespace Quillmere.Platform;

public sealed partial class SqliteSettingsStore
{
    /// <summary>The name the store is copied to while a journal left beside it is played back.</summary>
    internal static string RecoveringPath(string path) => path + ".recovering";

    /// <summary>
    /// When a journal of a cut-off save lies beside the store, does what SQLite's own opening for writing would do
    /// (plays a whole journal back, sets a garbage one aside), but on a copy of the two files: the copy is checked
    /// as a store is, and only then takes the store's place and the journal goes. A copy that fails the check
    /// refuses the store, and the store and its journal stay exactly as they were.
    /// </summary>
    private static void RecoverJournal(string path)
    {
        string journal = path + "-journal";
        // SQLite takes a journal whose first byte is zero (its header never made durable) as no journal at all,
        // and writes over it at the next commit.
        if (!File.Exists(journal) || FirstByte(journal) == 0) return;
        // The journal must go once the copy takes the store's place; one that may not be removed stops it here.
        string folder = Path.GetDirectoryName(path)!;
        if (!OperatingSystem.IsWindows() && (MayNotWrite(folder) || MayNotWrite(journal) || MayNotWrite(path)))
            throw new StoreUnreadableException(path,
                $"a journal of a cut-off save lies beside it, and '{(MayNotWrite(folder) ? folder : MayNotWrite(journal) ? journal : path)}' may not be written to play it back",
                StoreProblem.NoAccess);
        string copy = RecoveringPath(path);
        string copyJournal = copy + "-journal";
        try
        {
            foreach (var f in SideFiles(copy).Append(copy)) File.Delete(f);
            File.Copy(path, copy);
            File.Copy(journal, copyJournal);
            using (var connection = new SqliteConnection(ConnectionString(copy, SqliteOpenMode.ReadWrite)))
            {
                connection.Open();
                // The first read plays the journal back, or finds it is none and drops it.
                CheckVersion(connection);
            }
            SqliteConnection.ClearAllPools();
            // A journal SQLite found to be none of its own (another program's hold on the file, say) is left to it.
            if (File.Exists(copyJournal)) return;
            ReadChecked(copy, null);
            // The copy is whole: it takes the store's place in one step, then the journal it replaces goes. Cut off
            // in between, the journal is played back once more over pages that already hold what it restores.
            File.Move(copy, path, overwrite: true);
            File.Delete(journal);
        }
        catch (Exception ex) when (IsRefusal(ex))
        {
            var refusal = Refuse(path, ex);
            throw new StoreUnreadableException(path, "a journal of a cut-off save lies beside it and " + refusal.Reason, refusal.Problem, ex);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            foreach (var f in SideFiles(copy).Append(copy)) TryDelete(f);
        }
    }

    /// <summary>The file's first byte; 0 for an empty file, and 1 when it cannot be read (the copy then finds out why).</summary>
    private static int FirstByte(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return Math.Max(stream.ReadByte(), 0);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return 1;
        }
    }
}
