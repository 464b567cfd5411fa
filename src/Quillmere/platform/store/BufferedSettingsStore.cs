namespace Quillmere.Platform;

/// <summary>The three kinds of value a settings key can hold.</summary>
public enum SettingKind { Int, Float, String }

/// <summary>One stored value with its kind; only the field matching <see cref="Kind"/> is meaningful.</summary>
public readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string String)
{
    public static SettingValue Of(int v) => new(SettingKind.Int, v, 0f, "");
    public static SettingValue Of(float v) => new(SettingKind.Float, 0, v, "");
    public static SettingValue Of(string v) => new(SettingKind.String, 0, 0f, v);
}

/// <summary>
/// The frame buffer shared by every store: writes land in a pending set that reads see at once, and
/// <see cref="Commit"/> hands the whole set to <see cref="Persist"/> before folding it into the committed view.
/// The committed view is filled as keys are first read (<see cref="ReadCommitted"/>), so a store holding many
/// records costs only what is read. A key read with a kind other than the one it holds reads as missing.
/// </summary>
public abstract class BufferedSettingsStore : ISettingsStore
{
    private readonly Dictionary<string, SettingValue> _committed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SettingValue> _pending = new(StringComparer.Ordinal);
    /// <summary>Keys read once and found absent, so they are not asked for again.</summary>
    private readonly HashSet<string> _absent = new(StringComparer.Ordinal);
    // Prefixes read whole: a key under one of them that the committed view lacks is not stored.
    private readonly List<string> _wholePrefixes = new();
    private bool _deleteAllPending;
    private bool _disposed;

    /// <summary>Whether anything waits for <see cref="Commit"/>.</summary>
    public bool HasPendingChanges => _deleteAllPending || _pending.Count > 0;

    /// <summary>Whether the file's check still runs; see <see cref="ISettingsStore.Checking"/>.</summary>
    public virtual bool Checking => false;

    public int GetInt(string key) => TryGet(key, SettingKind.Int, out var v) ? v.Int : 0;
    public float GetFloat(string key) => TryGet(key, SettingKind.Float, out var v) ? v.Float : 0f;
    public string GetString(string key) => TryGet(key, SettingKind.String, out var v) ? v.String : "";
    public bool HasKey(string key) => Lookup(key, out _);

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.Of(value));
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        // Earlier writes of this frame are wiped too; later ones land on the empty store.
        _pending.Clear();
        _deleteAllPending = true;
    }

    public void Commit()
    {
        ThrowIfDisposed();
        if (!HasPendingChanges) return;
        // If persisting throws, the frame stays pending and the committed view is untouched.
        Persist(_deleteAllPending, _pending);
        if (_deleteAllPending)
        {
            // The file now holds only this frame's writes, so every other key reads as absent from the file itself.
            _committed.Clear();
            _absent.Clear();
        }
        foreach (var (key, value) in _pending)
        {
            _committed[key] = value;
            _absent.Remove(key);
        }
        _pending.Clear();
        _deleteAllPending = false;
    }

    /// <summary>Writes one frame durably, all or nothing: first the wipe when asked, then every write.</summary>
    protected abstract void Persist(bool deleteAll, IReadOnlyDictionary<string, SettingValue> writes);

    /// <summary>Seeds the committed view, for stores that load existing values when opened.</summary>
    protected void LoadCommitted(string key, SettingValue value) => _committed[key] = value;

    public void Prefetch(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ThrowIfDisposed();
        if (prefix.Length == 0 || _wholePrefixes.Exists(p => prefix.StartsWith(p, StringComparison.Ordinal))) return;
        var read = ReadCommittedPrefix(prefix);
        if (read == null) return;
        // A committed wipe seen after the read still empties the view; keys already in it were read later or written.
        foreach (var (key, value) in read) _committed.TryAdd(key, value);
        _wholePrefixes.Add(prefix);
    }

    /// <summary>Every committed key under a prefix, or null when the store cannot read by prefix (it then reads key by key).</summary>
    protected virtual IEnumerable<KeyValuePair<string, SettingValue>>? ReadCommittedPrefix(string prefix) => null;

    /// <summary>
    /// Reads a committed key the view has not seen yet; false when the store does not hold it. A store that
    /// cannot read must throw rather than answer false: a key read as missing would be saved back as a default.
    /// </summary>
    protected virtual bool ReadCommitted(string key, out SettingValue value)
    {
        value = default;
        return false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Pending writes are dropped on purpose: only Commit makes a frame durable.
        _pending.Clear();
        _deleteAllPending = false;
        Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>Frees what the store holds; called once, from <see cref="Dispose"/>.</summary>
    protected virtual void Release() { }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        _pending[key] = value;
    }

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
        => Lookup(key, out value) && value.Kind == kind;

    private bool Lookup(string key, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_pending.TryGetValue(key, out value)) return true;
        if (_deleteAllPending) { value = default; return false; }
        if (_committed.TryGetValue(key, out value)) return true;
        if (_absent.Contains(key)) return false;
        foreach (var p in _wholePrefixes)
            if (key.StartsWith(p, StringComparison.Ordinal)) return false;
        if (ReadCommitted(key, out value))
        {
            _committed[key] = value;
            return true;
        }
        _absent.Add(key);
        return false;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
