using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// What the live vlog and the live game screens share: they open from the live chooser when the player has the
/// energy and has not streamed the kind today, show their body once the chooser's column has slid away, close
/// in one frame, and hand a started stream to the live studio.
/// </summary>
public abstract partial class LiveKindScreen : Behaviour, IBackLayers
{
    public RecordWindow RecordWindow = null!;
    public RecordLiveWindow RecordLiveWindow = null!;
    public SelectLiveAnimation SelectLiveAnimation = null!;
    public LiveStudioVideo LiveStudioVideo = null!;
    public Notification Notification = null!;

    /// <summary>The screen's root.</summary>
    public Element VlogObject = null!;
    /// <summary>A cover over the body that fades out as the screen opens.</summary>
    public Graphic Texture = null!;
    /// <summary>This kind was streamed today; cleared by the night's save, never saved.</summary>
    public bool RecordedThisDay;

    public bool animWindowOn, animWindowOff;
    public int etap_AnimWindowOn;

    protected LiveData Data { get; private set; } = null!;

    public override void Awake() => Data = LiveData.Load(Engine);

    /// <summary>The language line of the heading while this screen is open.</summary>
    protected abstract int HeadingLine { get; }
    /// <summary>The body, shown once the column has slid away.</summary>
    protected abstract Element Body { get; }

    /// <summary>Opens the screen, or posts why not: too little energy (9) or streamed today already (1).</summary>
    public void OpenVlog()
    {
        // One kind screen at a time: a second one would fight over the slide-away.
        if (animWindowOn || SelectLiveAnimation.animWindowOn) return;
        if (RecordWindow.DownBox.NowRealyEnergy < Data.EnergyCost) Refuse(9);
        else if (RecordedThisDay) Refuse(1);
        else animWindowOn = true;
    }

    /// <summary>Back to the chooser (the screen's back control and the back key).</summary>
    public void CloseVlog()
    {
        if (animWindowOn) animWindowOff = true;
    }

    /// <summary>The screen over the chooser, left as its back control leaves it.</summary>
    public void RouteBackKey(List<BackLayer> into) =>
        into.Add(new BackLayer(() => animWindowOn && !animWindowOff, () => VlogObject, CloseVlog));

    public override void Update()
    {
        if (!animWindowOn) return;
        if (!animWindowOff) OpeningStep();
        if (animWindowOn && animWindowOff) Closing();
        if (animWindowOn) OwnFrame();
    }

    private void OpeningStep()
    {
        switch (etap_AnimWindowOn)
        {
            case 0:
                RecordLiveWindow.Heading.Text = TlanslationGame.T("", HeadingLine);
                VlogObject.Active = true;
                PrepareOpening();
                Texture.Drawn = true;
                Texture.Alpha = 1.4f;
                SelectLiveAnimation.animWindowOn = true;
                etap_AnimWindowOn = 1;
                break;
            case 1:
                if (SelectLiveAnimation.etap_AnimWindowOn == 2)
                {
                    Body.Active = true;
                    etap_AnimWindowOn = 2;
                }
                break;
            case 2:
                Texture.Alpha -= 3 * DeltaTime;
                if (Texture.Alpha <= 0)
                {
                    Texture.Drawn = false;
                    etap_AnimWindowOn = 3;
                }
                break;
        }
    }

    private void Closing()
    {
        VlogObject.Active = false;
        Texture.Drawn = false;
        Texture.Alpha = 0;
        SelectLiveAnimation.animWindowOff = true;
        Body.Active = false;
        etap_AnimWindowOn = 0;
        animWindowOn = false;
        animWindowOff = false;
        // Back on the chooser, its heading again.
        RecordLiveWindow.Heading.Text = TlanslationGame.T("", RecordLiveWindow.HeadingLine);
    }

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
        return taken;
    }

    protected void Refuse(int index) =>
        Notification.AddNotificationNow(5, null, 0, Notification.TitleList[index], Notification.DesList[index]);

    /// <summary>Opening step 0, after the root is shown: the screen's own set-up.</summary>
    protected virtual void PrepareOpening() { }
    /// <summary>Every frame while open, after the opening or closing step.</summary>
    protected virtual void OwnFrame() { }
}
