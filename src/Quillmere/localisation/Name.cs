using Quillmere.Platform;

namespace Quillmere;

/// <summary>The user names of comment authors and chat users: every line of every listed file, in order.</summary>
public sealed class Name : Behaviour
{
    /// <summary>Set to 0 when loading.</summary>
    public int Id;
    public LineReader? file;
    /// <summary>Content paths of the names files.</summary>
    public List<string> LanguagesFile = new();
    /// <summary>Name i is line i + 1 of the files taken together; there is no placeholder.</summary>
    public List<string> Tlanslation = new();

    public override void Start() => Load();

    public void Load()
    {
        Id = 0;
        foreach (var path in LanguagesFile)
        {
            string text;
            try { text = Engine.Content.ReadText(path); }
            catch (ContentMissingException e)
            {
                throw new LanguageFileException(path, e.Message + " Comment authors and chat users take their names from it.", e);
            }
            file = new LineReader(text);
            Tlanslation.AddRange(file.ReadAllDecoded());
        }
        file = null;
        // Comment authors are drawn from this list, so an empty one would fail at the first video.
        if (Tlanslation.Count == 0)
            throw new LanguageFileException(LanguagesFile.FirstOrDefault() ?? "", "The names list is empty: comments and the chat need at least one name.");
    }
}
