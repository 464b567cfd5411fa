namespace Quillmere.Platform;

/// <summary>
/// The persistent key-value store that holds the saved game and the player's settings.
/// Keys are case-sensitive; each key is used with one type. Missing keys read 0, 0.0 or "".
/// Writes are visible to reads at once and become durable together at <see cref="Commit"/>,
/// which the engine calls once at the end of every frame.
/// </summary>
public interface ISettingsStore : IDisposable
{
    /// <summary>The stored integer, or 0 when the key is absent.</summary>
    int GetInt(string key);
    /// <summary>The stored float, or 0 when the key is absent.</summary>
    float GetFloat(string key);
    /// <summary>The stored string, or "" when the key is absent.</summary>
    string GetString(string key);
    /// <summary>Whether the key holds a value (of any type).</summary>
    bool HasKey(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    /// <summary>Removes every key.</summary>
    void DeleteAll();
    /// <summary>Makes every write since the last commit durable in one step: all or nothing.</summary>
    void Commit();
    /// <summary>
    /// Reads every stored key that starts with <paramref name="prefix"/> at once, for a reader about to read a whole
    /// list; a store that reads key by key then answers those keys without asking again. Nothing else changes.
    /// </summary>
    void Prefetch(string prefix) { }

    /// <summary>
    /// Whether the check of the store's file is still running beside the game; reads are answered meanwhile, and a
    /// commit would wait for the check, so the engine leaves the writes pending until it has passed.
    /// </summary>
    bool Checking => false;
}

/// <summary>Why a store file was refused at opening.</summary>
public enum StoreProblem
{
    /// <summary>The file is not a whole, valid store: damaged, cut short, not a database or of another program.</summary>
    Damaged,
    /// <summary>A newer version of the game wrote it.</summary>
    Newer,
    /// <summary>Another program holds it locked.</summary>
    Locked,
    /// <summary>The file or its folder may not be read or written.</summary>
    NoAccess,
    /// <summary>The disk has no room for a new store.</summary>
    DiskFull,
    /// <summary>The file is missing or empty while a backup of a saved game beside it passes the checks.</summary>
    Missing,
    /// <summary>Another copy of the game is using the same data folder.</summary>
    InUse,
}

/// <summary>Raised when a store file cannot be opened or read; the file is left as it was.</summary>
public sealed class StoreUnreadableException(string path, string reason, StoreProblem problem = StoreProblem.Damaged, Exception? inner = null)
    : Exception($"The save file '{path}' cannot be used: {reason}. {(problem == StoreProblem.Missing ? "Nothing has been written" : "It has been left untouched")}. {Advice(problem)}", inner)
{
    public string FilePath { get; } = path;
    public string Reason { get; } = reason;
    public StoreProblem Problem { get; } = problem;

    private static string Advice(StoreProblem problem) => problem switch
    {
        StoreProblem.Damaged => "Start from a backup where one is offered, or move the file away to begin a new game.",
        StoreProblem.Newer => "Play it with the newer version of the game.",
        StoreProblem.Locked => "Close the other program and start the game again.",
        StoreProblem.DiskFull => "Free some space on the disk, or choose another folder with --data-dir.",
        StoreProblem.Missing => "Start from the backup where it is offered, or move the backups away to begin a new game.",
        StoreProblem.InUse => "Close the other copy, or start this one with --data-dir and another folder.",
        _ => "Allow reading and writing it (or its folder), or choose another folder with --data-dir.",
    };
}

/// <summary>What stopped a save from reaching the disk.</summary>
public enum SaveFault { None, DiskFull, Locked, NotWritable, Failed }

/// <summary>A commit that could not be written; the store keeps the frame's writes pending.</summary>
public sealed class StoreWriteException(SaveFault fault, string path, string message, Exception? inner = null)
    : IOException(message, inner)
{
    public SaveFault Fault { get; } = fault;
    public string FilePath { get; } = path;
}
