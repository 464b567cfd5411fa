using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The live vlog screen: the player types a title or keeps the numbered one proposed, and goes live. One live
/// vlog a day; the count of live vlogs is saved at night.
/// </summary>
public sealed partial class LiveVlogs : LiveKindScreen
{
    private static readonly Rgba Typed = Rgba.FromBytes(50, 50, 50), Proposed = Palette.Blue;

    /// <summary>The body, shown once the chooser's column has slid away.</summary>
    public Element Content = null!;
    /// <summary>The title field (its element carries the input).</summary>
    public Element InputTitle = null!;
    /// <summary>The proposed title, shown while the field is empty.</summary>
    public Label ProposedTitleText = null!;
    /// <summary>The title the stream will get; refreshed every frame while open.</summary>
    public string VideoTitle = "";
    /// <summary>The interest bar; it grows from x = −110.</summary>
    public Element Interest = null!;
    public Label RecordedText = null!;
    /// <summary>Live vlogs streamed so far.</summary>
    public int Recorded;

    public override int Kind => RecordLiveWindow.LiveVlogKind;
    protected override int HeadingLine => 329;
    protected override Element Body => Content;

    private string Proposal => _proposal.Of(RecordLiveWindow.TextLanguages[5], Recorded + 1);
    private readonly NumberedTitle _proposal = new();
    private string? _typedSeen;
    private string _typedTitle = "";

    protected override void PrepareOpening()
    {
        ShowInterest();
        RecordedText.Text = RecordLiveWindow.TextLanguages[3] + " " + Recorded;
        ProposedTitleText.Text = Proposal;
    }

    /// <summary>The typed text is the title; an empty field (or one of spaces only) leaves the proposed one.</summary>
    protected override void OwnFrame()
    {
        var typed = InputTitle.Input!.Text;
        if (!ReferenceEquals(typed, _typedSeen)) (_typedSeen, _typedTitle) = (typed, typed.Trim());
        bool own = _typedTitle.Length > 0;
        var colour = own ? Typed : Proposed;
        if (ProposedTitleText.Color != colour) ProposedTitleText.Color = colour;
        VideoTitle = own ? _typedTitle : Proposal;
    }

    /// <summary>Starts the live vlog and hands it to the live studio.</summary>
    public void RecordVlog()
    {
        if (!CanStart) return;
        OwnFrame(); // the title as shown at the press
        RecordedThisDay = true;
        Recorded += 1;
        int t = Data.Length.Draw(Engine.Random);
        var video = new VideoData
        {
            ID = Recorded, IdCategory = 1, Title = VideoTitle,
            TimeRecord = t, TimeEdit = 0, TimePublic = 0, NowTime = t,
        };
        video.Interest = TakeInterest(Kind);
        InputTitle.Input!.Text = "";
        HandOver(video);
    }
}
