using Quillmere.Platform;

namespace Quillmere;

/// <summary>One series slot: the series name (empty while the slot is free), its label and its episode count.</summary>
public sealed class SeriesData
{
    public string Title = "";
    public Label TextTitle = null!;
    public int Recorded;

    public bool Free => Title.Length == 0;
}
