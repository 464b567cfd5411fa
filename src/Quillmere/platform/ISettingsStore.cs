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
}

/// <summary>Raised when a store file cannot be opened or read; the file is left as it was.</summary>
public sealed class StoreUnreadableException(string path, string reason, Exception? inner = null)
    : Exception($"The save file '{path}' cannot be read: {reason}. It has been left untouched.", inner)
{
    public string FilePath { get; } = path;
}
