namespace Quillmere;

/// <summary>
/// A production screen, the video studio or the live studio: a recording screen hands it a <see cref="VideoData"/>
/// with <c>Run</c> set, and it opens by itself once the record window has finished closing. Only its own control
/// closes it, never the back key.
/// </summary>
public abstract class StudioScreen : WindowScreen
{
    public RecordWindow RecordWindow = null!;

    /// <summary>The current production; an empty record while idle.</summary>
    public VideoData Video = new();

    protected StudioScreen()
    {
        Window.Escape = EscapeRule.Never;
    }

    private bool RecordWindowClosed => !RecordWindow.animWindowOff && !RecordWindow.animWindowOn;

    /// <summary>The production's clock runs only while this screen is fully open and the record window is closed.</summary>
    protected bool ClockRuns => RecordWindowClosed && etap_AnimWindowOn == 2;

    public override void Update()
    {
        if (Video.Run && RecordWindowClosed) animWindowOn = true;
        base.Update();
    }

    /// <summary>Drops the record (unpaid if the clock had not run out) and closes the screen.</summary>
    public override void CloseButton()
    {
        Video = new VideoData();
        animWindowOff = true;
    }
}
