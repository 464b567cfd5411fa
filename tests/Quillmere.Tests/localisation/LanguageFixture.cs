using Quillmere.Platform;

namespace Quillmere.Tests.Localisation;

/// <summary>A temporary content folder with small language files, and a scene that loads them.</summary>
internal sealed class LanguageFixture : IDisposable
{
    public LanguageFixture()
    {
        Dir = Path.Combine(Path.GetTempPath(), "quillmere-lang-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Dir, "lang"));
    }

    public string Dir { get; }

    /// <summary>Writes lang/<paramref name="name"/>; null leaves the file out.</summary>
    public LanguageFixture File(string name, string? text, bool bom = false)
    {
        if (text != null)
            System.IO.File.WriteAllText(Path.Combine(Dir, "lang", name), text, new System.Text.UTF8Encoding(bom));
        return this;
    }

    /// <summary>A headless engine whose scene 0 holds a language table over pl.txt and en.txt.</summary>
    public Headless Start(out Languages languages, int requiredLines, int language = 0)
    {
        var h = new Headless(new EngineOptions { Store = new MemorySettingsStore(), Content = new ContentFiles(Dir) });
        h.Engine.Store.SetInt("Language", language);
        Languages? made = null;
        h.Engine.RegisterScene(0, _ =>
        {
            made = h.Engine.Create<Languages>("Languages");
            made.LanguagesFile.AddRange(new[] { "lang/pl.txt", "lang/en.txt" });
            made.RequiredLines = requiredLines;
        });
        h.Load(0);
        languages = made!;
        return h;
    }

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }
}
