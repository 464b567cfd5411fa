using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// What the live vlog and the live game screens share: they open from the live chooser when the player has the
/// energy and has not streamed the kind today, show their body once the chooser's column has slid away, close
/// in one frame, and hand a started stream to the live studio.
/// </summary>
public abstract partial class LiveKindScreen : FrontScreen
{
    public RecordWindow RecordWindow = null!;
    public RecordLiveWindow RecordLiveWindow = null!;
    public SelectLiveAnimation SelectLiveAnimation = null!;
    public LiveStudioVideo LiveStudioVideo = null!;
    public Notification Notification = null!;

    /// <summary>This kind was streamed today; cleared by the night's save, never saved.</summary>
    public bool RecordedThisDay;


    protected LiveData Data { get; private set; } = null!;

    public override void Awake() => Data = LiveData.Load(Engine);

    /// <summary>The language line of the heading while this screen is open.</summary>
    protected abstract int HeadingLine { get; }
    protected override SlideAway Slide => SelectLiveAnimation;

    /// <summary>Opens the screen, or posts why not: too little energy (9) or streamed today already (1).</summary>
    public void OpenVlog()
    {
        // One kind screen at a time: a second one would fight over the slide-away.
        if (animWindowOn || SelectLiveAnimation.animWindowOn) return;
        if (RecordWindow.DownBox.NowRealyEnergy < Data.EnergyCost) Notification.RefuseEnergy(RecordWindow.DownBox.NowRealyEnergy, Data.EnergyCost);
        else if (RecordedThisDay) Refuse(1);
        else animWindowOn = true;
    }

    public override void Update()
    {
        if (!animWindowOn) return;
        if (!animWindowOff) OpeningStep();
        if (animWindowOn && animWindowOff) Closing();
        if (animWindowOn) OwnFrame();
    }

    protected override void OnOpening()
    {
        RecordLiveWindow.Heading.Text = TlanslationGame.T("", HeadingLine);
        PrepareOpening();
    }

    // Back on the chooser, its heading again.
    protected override void OnClosed() => RecordLiveWindow.Heading.Text = TlanslationGame.T("", RecordLiveWindow.HeadingLine);

    /// <summary>Whether a press of the start control may start a stream now (not twice while the windows close).</summary>
    protected bool CanStart =>
        animWindowOn && !animWindowOff && !RecordLiveWindow.animWindowOff && !RecordWindow.animWindowOff && !LiveStudioVideo.Video.Run;

    /// <summary>The last steps of every start: the stream runs, energy is spent, the windows close, the studio takes it.</summary>
    protected void HandOver(VideoData video)
    {
        video.Run = true;
        RecordWindow.DownBox.NowRealyEnergy -= Data.EnergyCost;
        RecordLiveWindow.animWindowOff = true;
        RecordWindow.animWindowOff = true;
        LiveStudioVideo.Video = video;
    }

    /// <summary>The stream's interest is taken from the kind's and lowered by a drop; it never falls below 0.</summary>
    protected float TakeInterest(int kind)
    {
        var interest = RecordLiveWindow.InterestVlogs;
        float taken = interest[kind];
        float left = taken - Data.Kinds[kind].InterestDrop.Draw(Engine.Random);
        interest[kind] = left <= 0 ? 0 : left;
        // The audience tires of streams as a whole: the other live kind loses a little too.
        for (int k = 0; k < interest.Count; k++)
            if (k != kind) interest[k] = MathF.Max(interest[k] - Data.FamilyDrop, 0);
        return taken;
    }

    protected void Refuse(int index) =>
        Notification.Refuse(index);

    /// <summary>Opening step 0, after the root is shown: the screen's own set-up.</summary>
    protected virtual void PrepareOpening() { }
    /// <summary>Every frame while open, after the opening or closing step.</summary>
    protected virtual void OwnFrame() { }
}
