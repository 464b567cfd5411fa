namespace Quillmere.Platform;

/// <summary>Raised when a content file the game needs is missing or unreadable.</summary>
public sealed class ContentMissingException(string path, string reason)
    : Exception($"The game file '{path}' {reason}.")
{
    public string FilePath { get; } = path;
}

/// <summary>Text resources: UTF-8 files under the content folder beside the game.</summary>
public sealed class ContentFiles
{
    public ContentFiles(string? root = null)
    {
        Root = Path.GetFullPath(root ?? Path.Combine(AppContext.BaseDirectory, "content"));
    }

    public string Root { get; }

    /// <summary>The full path of a content file; the name must stay inside the content folder.</summary>
    public string PathOf(string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative))
            throw new ArgumentException($"'{relative}' is not a content file name.", nameof(relative));
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{relative}' points outside the content folder.", nameof(relative));
        return full;
    }

    public bool Exists(string relative) => File.Exists(PathOf(relative));

    /// <summary>The whole text of a content file, UTF-8, without a leading byte-order mark.</summary>
    public string ReadText(string relative)
    {
        var full = PathOf(relative);
        try
        {
            var text = File.ReadAllText(full, new System.Text.UTF8Encoding(false, true));
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
        catch (FileNotFoundException) { throw new ContentMissingException(full, "is missing"); }
        catch (DirectoryNotFoundException) { throw new ContentMissingException(full, "is missing"); }
        catch (System.Text.DecoderFallbackException) { throw new ContentMissingException(full, "is not valid UTF-8 text"); }
        catch (IOException e) { throw new ContentMissingException(full, "cannot be read: " + e.Message); }
        catch (UnauthorizedAccessException e) { throw new ContentMissingException(full, "cannot be read: " + e.Message); }
    }
}
