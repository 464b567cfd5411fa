using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The addresses the menu's links open: the author's page, the game's website and the announcement's "more".
/// A link left empty hides its control; only absolute http and https addresses are opened.
/// </summary>
public sealed record FrontLinks(string Author = "", string Website = "", string Announcement = "")
{
    public const string DataFile = "data/links.json";

    public static FrontLinks Load(ContentFiles content)
    {
        var links = ContentJson.Read<FrontLinks>(content, DataFile);
        return new FrontLinks(links.Author ?? "", links.Website ?? "", links.Announcement ?? "");
    }

    /// <summary>Whether a link's control is shown: only for an address the opener accepts.</summary>
    public static bool Shown(string url) => PlatformServices.IsOpenable(url);
}
