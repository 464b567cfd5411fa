using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>One other creator of the site.</summary>
public sealed record YouTubers(string Name, Picture Avatar);

/// <summary>The table of the site's other creators, read from the creators file when the object is created.</summary>
public sealed class YouTubersData : Behaviour
{
    public const string DataFile = "data/creators.json";

    /// <summary>The creators; entry 0 is never picked for a reaction.</summary>
    public List<YouTubers> YTData = new();

    private sealed record CreatorEntry(string Name, AvatarLook Avatar);
    private sealed record CreatorFile(CreatorEntry[] Creators);

    public override void Awake()
    {
        YTData = Load(Engine.Content.ReadText(DataFile));
    }

    /// <summary>Reads the creators file: each creator's name and the look from which the avatar is drawn.</summary>
    public static List<YouTubers> Load(string json)
    {
        var file = ContentJson.Parse<CreatorFile>(json, DataFile);
        if (file.Creators is not { Length: >= 2 } creators)
            throw new ContentMissingException(DataFile, "needs at least two creators");
        return creators.Select(c => new YouTubers(c.Name, CreatorAvatars.Draw(c.Name, c.Avatar))).ToList();
    }
}
