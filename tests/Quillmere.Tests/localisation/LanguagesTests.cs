using Quillmere.Platform;

namespace Quillmere.Tests.Localisation;

public class LanguagesTests
{
    private const string Polish = "jeden\ndwa\\nlinie\ntrzy\ncztery\npięć\nsześć\n\nosiem\n";
    private const string English = "one\ntwo\\nlines\nthree\nfour\nfive\nsix\n\neight\n";

    [Fact]
    public void Line_n_of_every_file_sits_at_index_n_behind_an_empty_placeholder()
    {
        using var f = new LanguageFixture().File("pl.txt", Polish).File("en.txt", English);
        // A required count equal to the files' eight lines is enough to load.
        f.Start(out var languages, requiredLines: 8, language: 1).Step();

        Assert.Equal(9, languages.Tlanslation.Count);
        Assert.Empty(languages.Tlanslation[0].TlanslationLine);
        Assert.Equal(new[] { "jeden", "one" }, languages.Tlanslation[1].TlanslationLine);
        Assert.Equal(new[] { "dwa\nlinie", "two\nlines" }, languages.Tlanslation[2].TlanslationLine);
        Assert.Equal(new[] { "", "" }, languages.Tlanslation[7].TlanslationLine);
        Assert.Equal(new[] { "osiem", "eight" }, languages.Tlanslation[8].TlanslationLine);
        // IDLine counts from 0 while the table index counts from 1, so entry 8 carries 7.
        Assert.Equal(7, languages.Tlanslation[8].IDLine);
        Assert.Empty(languages.AdNullTlanslation);
        Assert.Equal(1, languages.Id);
    }

    [Fact]
    public void A_longer_second_file_and_a_byte_order_mark_leave_the_table_unchanged()
    {
        // The first file sets the length: English has ten lines here, yet the table keeps 8 + 1
        // entries. A mark left in the text would show in entry 1, the first line of each file.
        using var f = new LanguageFixture().File("pl.txt", Polish, bom: true).File("en.txt", English + "nine\nten\n", bom: true);
        f.Start(out var languages, requiredLines: 8).Step();

        Assert.Equal(9, languages.Tlanslation.Count);
        Assert.Equal(new[] { "jeden", "one" }, languages.Tlanslation[1].TlanslationLine);
        // The placeholder is skipped because it holds no texts at all; the other entries need one
        // per language.
        Assert.All(languages.Tlanslation.Skip(1), s => Assert.Equal(2, s.TlanslationLine.Count));
    }

    /// <summary>
    /// The first file is measured against the required count, hence "up to 8", and the second
    /// against the length of the first. A null text leaves the file out, which is reported as 0
    /// lines.
    /// </summary>
    [Theory]
    [InlineData(Polish, null, "lang/en.txt", 0, "'lang/pl.txt' has 8")]
    [InlineData(Polish, "one\ntwo\nthree\n", "lang/en.txt", 3, "'lang/pl.txt' has 8")]
    [InlineData(null, English, "lang/pl.txt", 0, "up to 8")]
    [InlineData("jeden\ndwa\n", English, "lang/pl.txt", 2, "up to 8")]
    public void A_missing_or_short_file_stops_loading_naming_the_file_and_both_line_counts(
        string? pl, string? en, string file, int lines, string other)
    {
        using var f = new LanguageFixture().File("pl.txt", pl).File("en.txt", en);
        // Start only loads the scene and must not throw; the exception comes out of the first
        // frame.
        var h = f.Start(out _, requiredLines: 8);

        var e = Assert.Throws<LanguageFileException>(() => h.Step());
        Assert.Equal(file, e.FilePath);
        Assert.Contains(Path.GetFileName(file), e.Message);
        Assert.Contains($"{lines} lines", e.Message);
        Assert.Contains(other, e.Message);
    }

    [Fact]
    public void A_change_of_Language_changes_the_next_lookup_of_626()
    {
        var h = new Headless();
        h.Engine.RegisterScene(0, _ => LanguageSetup.CreateLanguages(h.Engine));
        h.Load(0).Step();
        var menu = h.Engine.Create<TlanslationMenu>("TlanslationMenu");

        Assert.Equal("Polecenie!", TlanslationGame.T("Polecenie!", 626));
        // No frame runs between this change and the lookups, so they must follow the setting
        // without one.
        h.Engine.Store.SetInt("Language", 1);
        Assert.Equal("Shout-out!", TlanslationGame.T("Polecenie!", 626));
        Assert.Equal("Shout-out!", TlanslationMenu.T("", 626));
        Assert.Equal("Shout-out!", menu.TlanslationVoid("", 626));
    }

    [Fact]
    public void The_table_survives_a_scene_load_and_each_scene_gets_its_own_names_list()
    {
        var h = new Headless();
        h.Engine.RegisterScene(0, _ => LanguageSetup.CreateLanguages(h.Engine));
        h.Engine.RegisterScene(1, _ => LanguageSetup.CreateLanguages(h.Engine));
        h.Load(0).Step();
        var languages = h.Engine.Find<Languages>("Languages");
        var names = h.Engine.Find<Name>("Name");

        h.Engine.LoadScene(1);
        h.Step(2);

        // Scene 1 also calls CreateLanguages, so this fails if that call replaces the table that
        // outlived scene 0.
        Assert.Same(languages, h.Engine.Find<Languages>("Languages"));
        var newNames = h.Engine.Find<Name>("Name");
        Assert.NotNull(newNames);
        Assert.NotSame(names, newNames);
        // The new list is another object with equal contents, read again for its own scene.
        Assert.Equal(names!.Tlanslation, newNames!.Tlanslation);
        int lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "lang", "pl.txt")).Length;
        Assert.Equal(lines + 1, languages!.Tlanslation.Count); // read once: the placeholder and each line, no second copy
    }

    [Fact]
    public void A_pass_fills_only_the_bindings_with_a_text_and_runs_once()
    {
        using var f = new LanguageFixture().File("pl.txt", Polish).File("en.txt", English);
        var h = f.Start(out _, requiredLines: 8, language: 1);
        var bound = new Element("Bound") { Graphic = new Label { Text = "?" } };
        var skipped = new Element("Skipped") { Graphic = new Label { Text = "scene text" } };
        var game = h.Engine.Create<TlanslationGame>("TlanslationGame");
        game.TlanslationTextUI.Add(new TlanslationText { text = "dwa", IDLine = 2, UIText = bound });
        game.TlanslationTextUI.Add(new TlanslationText { text = "", IDLine = 4, UIText = skipped });
        // Enabling asks for one pass, and the frame that makes it clears the flag, so a later
        // language change reaches the labels only after enabling again.
        game.enabled = true;

        h.Step();
        Assert.Equal("two\nlines", bound.Label!.Text);
        Assert.Equal("scene text", skipped.Label!.Text);
        Assert.False(game.enabled);

        h.Engine.Store.SetInt("Language", 0);
        h.Step();
        Assert.Equal("two\nlines", bound.Label.Text); // no pass until enabled again
    }

    [Fact]
    public void Names_are_every_decoded_line_of_every_file_in_order_without_placeholder()
    {
        // The escaped break stays inside one name, giving "Ola" and "B" in a single entry, and the
        // last file counts its only line although no break ends it.
        using var f = new LanguageFixture().File("a.txt", "Ala\nOla\\nB\n").File("b.txt", "\uFEFFZenek");
        var h = new Headless(new EngineOptions { Store = new MemorySettingsStore(), Content = new ContentFiles(f.Dir) });
        Name? name = null;
        h.Engine.RegisterScene(0, _ =>
        {
            name = h.Engine.Create<Name>("Name");
            name.LanguagesFile.AddRange(new[] { "lang/a.txt", "lang/b.txt" });
        });
        h.Load(0).Step();

        Assert.Equal(new[] { "Ala", "Ola\nB", "Zenek" }, name!.Tlanslation);
    }
}
