namespace Quillmere.Platform;

/// <summary>
/// A settings store that lives only in memory, for tests and the headless harness. It buffers a frame's
/// writes exactly like the file-backed store, so code behaves the same against either.
/// </summary>
public sealed class MemorySettingsStore : BufferedSettingsStore
{
    protected override void Persist(bool deleteAll, IReadOnlyDictionary<string, SettingValue> writes) { }
}
