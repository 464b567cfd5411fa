namespace Quillmere;

/// <summary>
/// A language or names file is missing, unreadable or shorter than the first language file. The game
/// cannot show its texts without it, so loading stops and the host prints <see cref="Exception.Message"/>.
/// </summary>
public sealed class LanguageFileException(string file, string message, Exception? inner = null)
    : Exception(message, inner)
{
    /// <summary>The content path of the file at fault, as listed in the loading object.</summary>
    public string FilePath { get; } = file;
}
