using System.Globalization;
using System.Runtime.InteropServices;

namespace Quillmere.Platform;

/// <summary>
/// One copy of the game per data folder: the file <c>quillmere.lock</c> in the folder is locked by the operating
/// system for the life of the process, and holds the process's id for the next copy to name. The system lets the
/// lock go when the process ends in any way, a crash or kill -9 too, so a lock left behind never blocks a start.
/// </summary>
public sealed class DataFolderLock
{
    public const string FileName = "quillmere.lock";

    private static readonly Dictionary<string, DataFolderLock> Held = new(StringComparer.Ordinal);
    // Kept open, never disposed: closing any handle to the file would let the lock go.
    private readonly FileStream _file;

    private DataFolderLock(string folder, FileStream file)
    {
        Folder = folder;
        _file = file;
    }

    /// <summary>The folder this process holds.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the folder of <paramref name="storePath"/> for this process, for as long as it runs; taken again by
    /// the same process, it is the same lock. Throws <see cref="StoreUnreadableException"/> (<see cref="StoreProblem.InUse"/>)
    /// naming the folder and the other copy when another process holds it, and touches nothing then.
    /// </summary>
    public static DataFolderLock Take(string storePath)
    {
        string store = Path.GetFullPath(storePath);
        string folder = Path.GetDirectoryName(store)!;
        lock (Held)
        {
            if (Held.TryGetValue(folder, out var held)) return held;
            string path = Path.Combine(folder, FileName);
            FileStream file;
            try
            {
                Directory.CreateDirectory(folder);
                // The file is shared for reading, so that a second copy can read whose it is; the lock itself is
                // the system's record lock over the whole file.
                file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, OperatingSystem.IsWindows() ? FileShare.Read : FileShare.ReadWrite);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (OperatingSystem.IsWindows() && File.Exists(path)) throw InUse(store, folder, Owner(path));
                throw new StoreUnreadableException(store, $"its folder '{folder}' cannot be used ({ex.Message})", StoreProblem.NoAccess, ex);
            }
            if (!OperatingSystem.IsWindows() && lockf(file.SafeFileHandle.DangerousGetHandle().ToInt32(), TestAndLock, 0) != 0)
            {
                string owner = Owner(path);
                file.Dispose();
                throw InUse(store, folder, owner);
            }
            file.SetLength(0);
            var text = System.Text.Encoding.UTF8.GetBytes(
                $"process {Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}, started {DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}\n");
            file.Write(text);
            file.Flush();
            return Held[folder] = new DataFolderLock(folder, file);
        }
    }

    private static StoreUnreadableException InUse(string store, string folder, string owner) =>
        new(store, $"another copy of the game ({owner}) is already using the folder '{folder}'", StoreProblem.InUse);

    /// <summary>What the holder wrote of itself, or a plain word when it cannot be read.</summary>
    private static string Owner(string path)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            string line = reader.ReadLine()?.Trim() ?? "";
            return line.StartsWith("process ", StringComparison.Ordinal) ? line : "a process that has not said which";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "a process that has not said which";
        }
    }

    private const int TestAndLock = 2; // F_TLOCK: lock the rest of the file, or fail at once

    [DllImport("libc", SetLastError = true)]
    private static extern int lockf(int fd, int cmd, long len);
}
