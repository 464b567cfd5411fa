using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// What every screen of a video type shares: it opens from the chooser when the player has the energy, fades its
/// body in once the chooser's page has slid away, closes in one frame, and records one video in a fixed order.
/// A type screen adds its own condition, preparation, reset and bookkeeping through the hooks.
/// </summary>
public abstract partial class TypeScreen : FrontScreen
{
    public RecordWindow RecordWindow = null!;
    public RecordMovieWindow RecordMovieWindow = null!;
    public SelectVlogAnimation SelectVlogAnimation = null!;
    public CreatorStudioVideo CreatorStudioVideo = null!;
    /// <summary>Where the screen's refusals go; the chooser's pop-up when none is assigned.</summary>
    public Notification? Notification;

    /// <summary>The interest bar; it grows from x = −110.</summary>
    public Element Interest = null!;
    /// <summary>The screen's body, shown once the page has slid away.</summary>
    public Element Content = null!;
    public Label RecordedText = null!;

    /// <summary>Videos of this type recorded so far; the next video's number.</summary>
    public int Recorded;
    /// <summary>The title the next video gets.</summary>
    public string VideoTitle = "";
    /// <summary>Set by the recording of a once-per-day type; never set by the others.</summary>
    public bool RecordedThisDay;
    /// <summary>The type index: video category, interest slot and availability entry.</summary>
    public int TypeIndex;

    protected override SlideAway Slide => SelectVlogAnimation;
    protected override Element Body => Content;

    /// <summary>The tunable data of the formats.</summary>
    protected FormatsData Data { get; private set; } = null!;

    public override void Awake() => Data = FormatsData.Load(Engine);

    /// <summary>Builds the screen's elements on the chooser's screen layer.</summary>
    public virtual void BuildLayout(Element layer) { }

    /// <summary>Whether the chooser shows this type in its done-today state.</summary>
    public virtual bool DoneToday => RecordedThisDay;

    /// <summary>Opens the screen when the player has the energy and the screen's own condition holds.</summary>
    public void OpenVlog()
    {
        // One type screen at a time: a second one would fight over the page slide-away.
        if (animWindowOn || SelectVlogAnimation.animWindowOn) return;
        if (RecordWindow.DownBox.NowRealyEnergy < Data.EnergyCost)
        {
            (Notification ?? RecordMovieWindow.Notification).RefuseEnergy(RecordWindow.DownBox.NowRealyEnergy, Data.EnergyCost);
            return;
        }
        if (!CanOpen()) return;
        animWindowOn = true;
    }

    public override void Update()
    {
        if (animWindowOn)
        {
            if (!animWindowOff) OpeningStep();
            if (animWindowOn && animWindowOff) Closing();
        }
        OwnFrame();
    }

    protected override void OnOpening()
    {
        OpeningBeforeBar();
        float width = RecordMovieWindow.InterestVlogs[TypeIndex] * 220 / 100;
        Interest.Size = new Vector2(width, 6);
        Interest.LocalPosition = new Vector3(width * 0.5f - 110, 0, 0);
        RecordedText.Text = RecordMovieWindow.TextLanguages[3] + " " + Recorded;
        PrepareOpening();
    }

    protected override void OnClosed() => ResetOnClose();

    /// <summary>Records one video of this type and hands it to the production screen.</summary>
    public void RecordVlog()
    {
        // A second press while the windows are already closing would start a second video over the first.
        if (!animWindowOn || animWindowOff || RecordMovieWindow.animWindowOff || RecordWindow.animWindowOff) return;
        if (!CanRecord()) return;
        PrepareRecording();
        Recorded += 1;
        var random = Engine.Random;
        var video = new VideoData { ID = Recorded, Title = VideoTitle, IdCategory = TypeIndex };
        video.TimeRecord = Data.Phase.Draw(random);
        video.TimeEdit = Data.Phase.Draw(random);
        video.TimePublic = RecordWindow.TimePublic;
        var interest = RecordMovieWindow.InterestVlogs;
        video.Interest = interest[TypeIndex];
        float left = interest[TypeIndex] - Data.Type(TypeIndex).InterestDrop.Draw(random);
        interest[TypeIndex] = left <= 0 ? 0 : left;
        // The audience tires of videos as a whole: every other type loses a little too.
        for (int k = 0; k < interest.Count; k++)
            if (k != TypeIndex) interest[k] = MathF.Max(interest[k] - Data.FamilyDrop, 0);
        video.Run = true;
        VideoRunning(video);
        RecordWindow.DownBox.NowRealyEnergy -= Data.EnergyCost;
        RecordMovieWindow.animWindowOff = true;
        RecordWindow.animWindowOff = true;
        CreatorStudioVideo.Video = video;
    }

    /// <summary>Posts a refusal: icon 5, no picture, colour 0, title and description <paramref name="index"/>.</summary>
    protected void Refuse(int index) => (Notification ?? RecordMovieWindow.Notification).Refuse(index);

    /// <summary>The screen's own condition for opening, checked after the energy; it posts its own refusal.</summary>
    protected virtual bool CanOpen() => true;
    /// <summary>Opening step 0, before the interest bar is sized.</summary>
    protected virtual void OpeningBeforeBar() { }
    /// <summary>Opening step 0, after the recorded-count line: the screen's titles.</summary>
    protected virtual void PrepareOpening() { }
    /// <summary>The one-frame closing, after the body is hidden.</summary>
    protected virtual void ResetOnClose() { }
    /// <summary>Whether the screen has what a recording needs (a chosen series, for one).</summary>
    protected virtual bool CanRecord() => true;
    /// <summary>Recording step 1, before the count is raised (once-per-day flag, series or tag bookkeeping).</summary>
    protected virtual void PrepareRecording() { }
    /// <summary>Right after the video's run flag is set, before energy is spent.</summary>
    protected virtual void VideoRunning(VideoData video) { }
    /// <summary>Every frame after the contract's step, open or not.</summary>
    protected virtual void OwnFrame() { }
}
