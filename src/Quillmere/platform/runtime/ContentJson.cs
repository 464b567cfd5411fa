using System.Text.Json;

namespace Quillmere.Platform;

/// <summary>
/// Reads the game's JSON data files. Every fault, from a missing file to a bad entry, is one
/// <see cref="ContentMissingException"/> naming the file, so the host can stop with one clear message.
/// </summary>
public static class ContentJson
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The content file <paramref name="file"/> read into <typeparamref name="T"/>; never null.</summary>
    public static T Read<T>(ContentFiles content, string file) where T : class =>
        Parse<T>(content.ReadText(file), content.PathOf(file));

    /// <summary>The JSON text of the file at <paramref name="path"/> read into <typeparamref name="T"/>; never null.</summary>
    public static T Parse<T>(string json, string path) where T : class
    {
        T? data;
        try { data = JsonSerializer.Deserialize<T>(json, Options); }
        catch (JsonException e) { throw new ContentMissingException(path, "is not valid: " + e.Message); }
        catch (NotSupportedException e) { throw new ContentMissingException(path, "is not valid: " + e.Message); }
        return data ?? throw new ContentMissingException(path, "is empty");
    }

    /// <summary>
    /// The content file <paramref name="file"/> read and checked by <paramref name="parse"/> (given the text and the
    /// file's full path) once per content folder; later calls return the same object.
    /// </summary>
    public static T Once<T>(ContentFiles content, string file, Func<string, string, T> parse) where T : class
    {
        var key = (content.Root, file);
        lock (OnceCache<T>.Read)
        {
            if (OnceCache<T>.Read.TryGetValue(key, out var cached)) return cached;
            var data = parse(content.ReadText(file), content.PathOf(file));
            OnceCache<T>.Read[key] = data;
            return data;
        }
    }

    private static class OnceCache<T> where T : class
    {
        public static readonly Dictionary<(string Root, string File), T> Read = new();
    }

    /// <summary>A fault in one entry of a data file.</summary>
    public static ContentMissingException BadEntry(string path, string entry, string reason) =>
        new(path, $"has a bad entry {entry}: {reason}");
}
