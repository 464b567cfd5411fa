using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// One upgrade as a designer writes it: its price, the upgrade to buy first (negative for none), its cell on the page
/// ([column, row]; columns 0 to 3, halves allowed), the kind of picture on its icon with the icon's colour, and its
/// description in Polish and English (none where the translation pass composes it).
/// </summary>
public sealed record UpgradeEntryData(int Price, int Last, float[] Cell, string Icon, int[] Color, int? Description)
{
    public Rgba Colour => Rgba.FromBytes(Color[0], Color[1], Color[2]);
}

/// <summary>A live upgrade: any one of its prerequisites suffices; a badge is a short mark drawn on its icon.</summary>
public sealed record LiveEntryData(int Price, int[] Last, float[] Cell, string Icon, int[] Color, string? Badge, int? Description)
{
    public Rgba Colour => Rgba.FromBytes(Color[0], Color[1], Color[2]);
}

/// <summary>Fixed texts of the upgrade window: their language lines (data files keep figures, not sentences).</summary>
public sealed record UpgradeTexts(int Title, int[] Pages, int Buy, int NotAvailable, int Bought, int Requires, int Or);

/// <summary>The three upgrade trees and the window's texts, as tuned in the data file.</summary>
public sealed record UpgradeTrees(int[] TextLanguages, UpgradeTexts Texts, UpgradeEntryData[] Video, LiveEntryData[] Live, UpgradeEntryData[] Game)
{
    public const string File = "data/upgrades.json";
    public const int VideoCount = 14, LiveCount = 10, GameCount = 14;

    /// <summary>The data of the engine's content folder, read and checked once.</summary>
    public static UpgradeTrees Load(ContentFiles content) => ContentJson.Once(content, File, Parse);

    /// <summary>Reads the trees from the text of the data file; a fault names the file and the entry.</summary>
    public static UpgradeTrees Parse(string json, string path)
    {
        var data = ContentJson.Parse<UpgradeTrees>(json, path);
        if (data.Video == null || data.Live == null || data.Game == null || data.Texts == null || data.TextLanguages is not { Length: >= 2 })
            throw new ContentMissingException(path, "needs the texts and the three trees");
        if (Fault(data) is { } fault) throw new ContentMissingException(path, fault);
        return data;
    }

    // The readers find every entry by index, and a purchase needs its prerequisite bought first, so a tree whose
    // prerequisites point nowhere (or at the upgrade itself) would hold upgrades no player could ever buy.
    private static string? Fault(UpgradeTrees d)
    {
        if (d.Video.Length < VideoCount) return $"needs {VideoCount} video upgrades";
        if (d.Live.Length < LiveCount) return $"needs {LiveCount} live upgrades";
        if (d.Game.Length < GameCount) return $"needs {GameCount} game upgrades";
        foreach (var (name, tree) in new[] { ("video", d.Video), ("game", d.Game) })
            for (int i = 0; i < tree.Length; i++)
            {
                var e = tree[i];
                if (Shape(e.Cell, e.Color, e.Price) is { } bad) return $"has a {name} upgrade {i} with {bad}";
                if (i > 0 && (e.Last < 0 || e.Last >= tree.Length || e.Last == i)) return $"has a {name} upgrade {i} without a valid prerequisite";
            }
        for (int i = 0; i < d.Live.Length; i++)
        {
            var e = d.Live[i];
            if (Shape(e.Cell, e.Color, e.Price) is { } bad) return $"has a live upgrade {i} with {bad}";
            if (e.Last == null || e.Last.Any(k => k >= d.Live.Length || k == i)) return $"has a live upgrade {i} with a prerequisite out of the tree";
            // Beyond the two roots, a purchase looks for a bought prerequisite, so each needs at least one.
            if (i > 1 && !e.Last.Any(k => k >= 0)) return $"has a live upgrade {i} without a prerequisite";
        }
        return null;
    }

    private static string? Shape(float[]? cell, int[]? color, int price) =>
        cell is not { Length: 2 } ? "no cell [column, row]"
        : color is not { Length: 3 } ? "no colour [r, g, b]"
        : price < 0 ? "a negative price"
        : null;

    /// <summary>A data file's text: its language line in the stored language; no line, no text.</summary>
    public static string Pick(int? line) => line is { } id ? LanguageLookup.Text(id) : "";
}
