namespace Quillmere;

/// <summary>One waiting tag title: the topic and the creator who passed the tag on.</summary>
/// <param name="Title">The topic, composed from a first and a second fragment of one group.</param>
/// <param name="IDYoutuber">Index of the sending creator in the creator table.</param>
public sealed record RecordTitle(string Title, int IDYoutuber);
