namespace Quillmere;

public partial class TlanslationGame
{
    public RecordWindow RecordWindow = null!;
    public RecordMovieWindow RecordMovieWindow = null!;
    public ComposedVlog BasicVlogs = null!, CookingVlogs = null!, FamilyVideos = null!, SportVideos = null!, Pranks = null!;
    /// <summary>The series screen, whose free slots show the chooser's free-slot label.</summary>
    public MySeriesVlogs? MySeriesVlogs;

    /// <summary>The headers of the twelve type screens, in type order without type 4.</summary>
    private static readonly int[] HeaderLines = { 71, 73, 76, 79, 74, 77, 81, 84, 72, 75, 82, 83 };
    /// <summary>The record window's entry names (video, game episodes, live streams) and its open / locked states.</summary>
    private static readonly int[] EntryLines = { 254, 253, 255 };
    private const int OpenLine = 144, LockedLine = 145;

    /// <summary>
    /// The chooser's type names and labels, the type screens' headers, the composed-title fragments, and the
    /// record window's entries.
    /// </summary>
    internal void TranslateFormats()
    {
        var chooser = RecordMovieWindow;
        foreach (var entry in chooser.CheckAvailability)
            if (entry.Button?.Find("Title")?.Label is { } name) name.Text = TlanslationVoid("", Lines.Design.VideoUpgradeTitle + entry.ID);

        Fill(chooser.TextLanguages, chooser.TextLines);

        foreach (var header in chooser.ContentVlog)
            if (header?.Find("Interest")?.Label is { } interest) interest.Text = TlanslationVoid("", Lines.Design.Interest);
        for (int j = 0; j < HeaderLines.Length && j < chooser.ContentVlog.Count; j++)
            if (chooser.ContentVlog[j]?.Find("Title category")?.Label is { } title) title.Text = TlanslationVoid("", HeaderLines[j]);

        foreach (var screen in new[] { BasicVlogs, CookingVlogs, FamilyVideos, SportVideos, Pranks })
            screen?.FillFragments(line => TlanslationVoid("", line));

        MySeriesVlogs?.RelabelFreeSlots();

        if (RecordWindow == null) return;
        var names = RecordWindow.EntryNames;
        var states = RecordWindow.EntryStates;
        for (int i = 0; i < names.Count; i++) names[i].Text = TlanslationVoid("", EntryLines[i / 2 % EntryLines.Length]);
        for (int i = 0; i < states.Count; i++) states[i].Text = TlanslationVoid("", i % 2 == 0 ? OpenLine : LockedLine);
    }
}
