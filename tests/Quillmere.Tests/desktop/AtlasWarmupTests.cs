using Quillmere.Desktop;
using Quillmere.Platform;

namespace Quillmere.Tests.Desktop;

/// <summary>Atlases are made without a window here: raylib rasterises them and gives them no texture.</summary>
public sealed class AtlasWarmupTests : IDisposable
{
    private readonly FontSet _fonts = new(FontLocator.Find(null), [65, 66]);

    public void Dispose() => _fonts.Dispose();

    /// <summary>A scene with a shown text, a hidden window of three texts (two share a size) and a mark in a picture, and an empty element.</summary>
    private static Element Scene()
    {
        var root = new Element("Root");
        Ui.Text(root, "Title", "A", 0, 0, 100, 20, size: 16);
        var window = Ui.Node(root, "Window", 0, 0, 100, 100);
        window.Active = false;
        Ui.Text(window, "Heading", "B", 0, 0, 100, 20, size: 20, bold: true);
        Ui.Text(window, "Body", "A", 0, 0, 100, 20, size: 11);
        Ui.Text(window, "Note", "A", 0, 0, 100, 20, size: 11);
        Ui.Picture(window, "Icon", 0, 0, 40, 40, new Picture("icon").Glyph("$", 0.5f, 0.5f, 0.5f, Rgba.White));
        Ui.Node(root, "Empty", 0, 0, 10, 10);
        return root;
    }

    [Fact]
    public void Every_text_size_of_the_scene_shown_or_hidden_is_made_one_per_step_and_then_nothing()
    {
        var metrics = new RaylibTextMetrics(_fonts, 1.5f);
        var warmup = new AtlasWarmup();
        var root = Scene();

        var counts = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            warmup.Step(root, metrics);
            counts.Add(_fonts.AtlasCount);
        }

        Assert.Equal([1, 2, 3, 4, 4, 4], counts);
        Assert.Equal(4, warmup.Made);
        // The mark comes last, 30 px high at this scale and so from the 32 px step, in an atlas of its own characters.
        Assert.Equal([32], _fonts.MarkAtlases.Select(a => a.Size));
        Assert.Equal(2, _fonts.MarkAtlases.Single().Font.GlyphCount);
        // 16, 20 and 11 at a scale of 1.5; the heading's in the bold face, which asking for it again shows.
        Assert.Equal([16, 24, 30], _fonts.Atlases.Select(a => a.Size).Order());
        metrics.AtlasFor(20, bold: true);
        metrics.AtlasFor(11, bold: false);
        Assert.Equal(4, _fonts.AtlasCount);
    }

    [Fact]
    public void New_metrics_or_a_new_scene_start_the_walk_again()
    {
        var warmup = new AtlasWarmup();
        var root = Scene();
        var metrics = new RaylibTextMetrics(_fonts, 1f);
        for (int i = 0; i < 5; i++) warmup.Step(root, metrics);
        Assert.Equal(4, _fonts.AtlasCount);

        // The window moved to a new scale: its metrics come with no atlases.
        _fonts.UnloadAll();
        metrics = new RaylibTextMetrics(_fonts, 2f);
        for (int i = 0; i < 5; i++) warmup.Step(root, metrics);
        Assert.Equal([22, 32, 40], _fonts.Atlases.Select(a => a.Size).Order());
        Assert.Equal([40], _fonts.MarkAtlases.Select(a => a.Size));

        var next = new Element("Next");
        Ui.Text(next, "Only", "A", 0, 0, 100, 20, size: 9);
        warmup.Step(next, metrics);
        Assert.Contains(_fonts.Atlases, a => a.Size == 18);
        warmup.Step(null, metrics);
        Assert.Equal(9, warmup.Made);
    }

    [Fact]
    public void A_larger_text_size_makes_the_wanted_sizes_too()
    {
        var settings = new AccessSettings { TextScale = 1.5f };
        var before = AccessSettings.Current;
        AccessSettings.Current = settings;
        try
        {
            var root = new Element("Root");
            Ui.Text(root, "Only", "A", 0, 0, 100, 20, size: 10);
            var warmup = new AtlasWarmup();
            warmup.Step(root, new RaylibTextMetrics(_fonts, 1f));
            Assert.Equal([10, 15], _fonts.Atlases.Select(a => a.Size).Order());
        }
        finally { AccessSettings.Current = before; }
    }
}
