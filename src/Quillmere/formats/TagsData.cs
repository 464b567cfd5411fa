using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// One group of tag fragments. The first list comes from the language files ([first line, count]); the second
/// list is the same in every language, so it holds short marks such as "TAG".
/// </summary>
public sealed record TagGroupData(int[] FirstLines, string[] Second);

/// <summary>Fixed texts of the tag screen: their language lines (data files keep figures, not sentences).</summary>
public sealed record TagTexts(int PickTag, int MoreWaiting);

/// <summary>The tag screen's fragment groups and texts.</summary>
public sealed record TagsData(TagGroupData[] Groups, TagTexts Texts)
{
    public const string File = "data/tags.json";

    public static TagsData Load(ContentFiles content)
    {
        var data = ContentJson.Read<TagsData>(content, File);
        // Every draw picks from a list, so an empty one would have nothing to give.
        if (data.Groups is not { Length: > 0 } || data.Groups.Any(g => g.FirstLines is not [_, > 0] || g.Second is not { Length: > 0 }))
            throw new ContentMissingException(content.PathOf(File), "needs at least one group with both fragment lists filled");
        return data;
    }
}
