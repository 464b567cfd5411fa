namespace Quillmere;

public partial class TlanslationGame
{
    public RecordLiveWindow? RecordLiveWindow;
    /// <summary>The live screens whose own labels the pass fills; the scene assigns them with the chooser.</summary>
    public LiveStudioVideo? LiveStudioVideo;

    /// <summary>The live chooser's labels: available, locked, streamed today, count prefix, not read, the live vlog's title stem.</summary>
    private static readonly int[] LiveChooserLines = { 144, 145, 146, 152, 154, 333 };

    /// <summary>The live chooser's labels and card names, the two kind screens and the live studio.</summary>
    internal void TranslateLive()
    {
        if (RecordLiveWindow == null) return;
        Func<int, string> line = id => TlanslationVoid("", id);
        for (int i = 0; i < LiveChooserLines.Length; i++) Put(RecordLiveWindow.TextLanguages, i, line(LiveChooserLines[i]));
        RecordLiveWindow.Translate(line);
        foreach (var kind in RecordLiveWindow.Kinds) kind?.Translate(line);
        LiveStudioVideo?.Translate(line);
    }
}
