namespace Quillmere;

public partial class TlanslationGame
{
    public RecordTags? RecordTags;

    /// <summary>The tag screen's first fragments; its second fragments are the same in every language.</summary>
    internal void TranslateTags() => RecordTags?.FillFragments(line => TlanslationVoid("", line));
}
