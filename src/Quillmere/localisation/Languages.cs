using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The language table: reads every language file once, keeps the texts for the whole run and survives
/// scene loads. Line n of the files is at index n; index 0 is an empty placeholder.
/// </summary>
public sealed class Languages : Behaviour
{
    /// <summary>The fewest lines a first language file may have: the highest line id the game reads.</summary>
    public const int MinimumLines = 1152;

    /// <summary>The "Language" value read when loading; nothing uses it further.</summary>
    public int Id;
    /// <summary>The reader of the file being loaded.</summary>
    public LineReader? file;
    /// <summary>Content paths of the language files; the index is the language number (0 Polish, 1 English).</summary>
    public List<string> LanguagesFile = new();
    public List<TlanslationStyle> Tlanslation = new();
    /// <summary>Working list of the placeholder shift; empty after loading.</summary>
    public List<TlanslationStyle> AdNullTlanslation = new();
    /// <summary>Lines the first file must have at least; tests with small files lower it.</summary>
    public int RequiredLines = MinimumLines;

    public override void Awake() => Engine.KeepAcrossScenes(this);

    // A screen that reads a data file's text while it is built may have loaded the table already.
    public override void Start()
    {
        if (Tlanslation.Count == 0) Load();
    }

    /// <summary>Builds the table from <see cref="LanguagesFile"/>; throws <see cref="LanguageFileException"/> on bad files.</summary>
    public void Load()
    {
        Id = GameLanguage.Current(Engine.Store);
        if (LanguagesFile.Count == 0)
            throw new LanguageFileException("", "No language file is listed: the game has no texts to show.");

        int firstCount = 0;
        for (int k = 0; k < LanguagesFile.Count; k++)
        {
            var path = LanguagesFile[k];
            file = new LineReader(ReadFile(path, k, firstCount));
            var lines = file.ReadAllDecoded();
            if (k == 0)
            {
                firstCount = lines.Count;
                if (firstCount < RequiredLines)
                    throw new LanguageFileException(path,
                        $"The language file '{path}' has {firstCount} lines, but the game reads lines up to {RequiredLines}.");
                foreach (var line in lines)
                    Tlanslation.Add(new TlanslationStyle { IDLine = Tlanslation.Count, TlanslationLine = { line } });
            }
            else
            {
                if (lines.Count < firstCount)
                    throw new LanguageFileException(path,
                        $"The language file '{path}' has {lines.Count} lines, but '{LanguagesFile[0]}' has {firstCount}: every language file needs the same lines.");
                // Lines beyond the first file's count have no id and are ignored.
                for (int m = 0; m < firstCount; m++) Tlanslation[m].TlanslationLine.Add(lines[m]);
            }
        }
        file = null;

        // Shift by one so that line n of the files sits at index n.
        AdNullTlanslation.AddRange(Tlanslation);
        Tlanslation.Clear();
        Tlanslation.Add(new TlanslationStyle());
        Tlanslation.AddRange(AdNullTlanslation);
        AdNullTlanslation.Clear();
    }

    private string ReadFile(string path, int k, int firstCount)
    {
        try
        {
            return Engine.Content.ReadText(path);
        }
        catch (ContentMissingException e)
        {
            var counts = k == 0
                ? $"The first language file has 0 lines, but the game reads lines up to {RequiredLines}."
                : $"This language file has 0 lines, but '{LanguagesFile[0]}' has {firstCount}; every language file needs the same lines.";
            throw new LanguageFileException(path, e.Message + " " + counts, e);
        }
    }
}
