using Quillmere.Platform;

namespace Quillmere.Tests.Persistence;

/// <summary>An in-memory store that also notes every key written and every commit, in order.</summary>
public sealed class RecordingStore : ISettingsStore
{
    private readonly MemorySettingsStore _inner = new();

    /// <summary>Keys in the order they were written; a commit that wrote anything appears as "|".</summary>
    public List<string> Writes { get; } = new();

    public const string CommitMark = "|";

    public int GetInt(string key) => _inner.GetInt(key);
    public float GetFloat(string key) => _inner.GetFloat(key);
    public string GetString(string key) => _inner.GetString(key);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void SetInt(string key, int value) { Writes.Add(key); _inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Writes.Add(key); _inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Writes.Add(key); _inner.SetString(key, value); }
    public void DeleteAll() { Writes.Add("*"); _inner.DeleteAll(); }

    public void Commit()
    {
        if (_inner.HasPendingChanges) Writes.Add(CommitMark);
        _inner.Commit();
    }

    /// <summary>Forgets what was noted so far.</summary>
    public RecordingStore Clear()
    {
        Writes.Clear();
        return this;
    }

    public void Dispose() => _inner.Dispose();
}
