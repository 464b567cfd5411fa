using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The production screen. A recording screen hands it a <see cref="VideoData"/> with <c>Run</c> set; it opens by
/// itself once the record window has closed, rolls every outcome at once, and then plays the video's life on a
/// clock through recording, editing and publication, paying the player when the clock runs out.
/// </summary>
public sealed partial class CreatorStudioVideo : StudioScreen
{
    public const float PhaseTrack = 290f, TimelineTrack = 315f;

    /// <summary>[0] recording, [1] editing, [2] publication: the phase names, filled by the translation pass.</summary>
    public List<string> TextLanguages = Enumerable.Repeat("", 3).ToList();

    public Bed Bed = null!;
    /// <summary>The commenter names.</summary>
    public Name Name = null!;
    public DownBox DownBox = null!;
    /// <summary>The studio whose equipment and practice raise the production's factors; none leaves them as drawn.</summary>
    public StudioEquipment? Studio;
    public MyMovies MyMovies = null!;
    public LikeMeYouTubers LikeMeYouTubers = null!;
    /// <summary>Learns every paid production, for the channel's history.</summary>
    public ChannelStatistics? ChannelStatistics;

    /// <summary>Texts by role: see the layout for the index table.</summary>
    public List<Label> GUIT = new();

    protected override void OwnFrame()
    {
        if (animWindowOn) Movie();
    }

    /// <summary>Fast-forward counts until the publication is over, not on the results.</summary>
    protected override bool ClockRunning => base.ClockRunning && Video.NowTime <= Video.TimeRecord + Video.TimeEdit + Video.TimePublic;

    /// <summary>The date and time stamp of now.</summary>
    public string Date() => DateStamp.Format(Engine.Time.Now);

    private void Movie()
    {
        var v = Video;
        if (!v.Run) return;
        if (!v.StartDataVideo)
        {
            Generate();
            return;
        }
        if (!ClockRuns) return;

        float dt = DeltaTime;
        float total = v.TimeRecord + v.TimeEdit + v.TimePublic;
        if (v.NowTime <= total)
        {
            v.NowTime += dt;
            GUIR[Spinner].Rotation += 180f * dt;
            SetBar(GUIR[OverallBar], Offset(v.NowTime, total, TimelineTrack), 2, -5);
        }

        if (v.NowTime <= v.TimeRecord) Recording(v);
        else if (v.NowTime <= v.TimeRecord + v.TimeEdit) Editing(v);
        else if (v.NowTime <= total) Publication(v, dt);
        else End(v);
    }

    private void Recording(VideoData v)
    {
        if (GUIT[PhaseText].Text != TextLanguages[0]) GUIT[PhaseText].Text = TextLanguages[0];
        SetBar(GUIR[RecordBar], Offset(v.NowTime, v.TimeRecord, PhaseTrack), 10, 0);
    }

    private void Editing(VideoData v)
    {
        // The label not yet showing the phase's name marks the entry, so each entry counts once.
        if (GUIT[PhaseText].Text != TextLanguages[1])
        {
            GUIT[PhaseText].Text = TextLanguages[1];
            PhaseStep(v);
        }
        SetBar(GUIR[EditBar], Offset(v.NowTime - v.TimeRecord, v.TimeEdit, PhaseTrack), 10, 0);
    }

    private void Publication(VideoData v, float dt)
    {
        if (GUIT[PhaseText].Text != TextLanguages[2])
        {
            GUIT[PhaseText].Text = TextLanguages[2];
            PhaseStep(v);
        }
        float p = v.TimePublic;
        v.LSubs += v.Subs / p * dt;
        v.LMoney += v.Money / p * dt;
        if (v.Coments != null) v.LComents += v.Coments.Count / p * dt;
        v.LLikes += new Vector2(dt * v.Likes.X / p, dt * v.Likes.Y / p);

        v.LSubs = MathF.Min(v.LSubs, v.Subs);
        v.LMoney = MathF.Min(v.LMoney, v.Money);
        if (v.Coments != null) v.LComents = MathF.Min(v.LComents, v.Coments.Count);
        v.LLikes = Vector2.Min(v.LLikes, v.Likes);

        Vornak.Show(GUIT[ViewsText], v.LSubs);
        Vornak.Show(GUIT[MoneyText], v.LMoney);
        Vornak.Show(GUIT[CommentsText], v.LComents);
        Vornak.ShowPair(GUIT[LikesText], v.LLikes.X, v.LLikes.Y);
        SetBar(GUIR[PublishBar], Offset(v.NowTime - v.TimeRecord - v.TimeEdit, v.TimePublic, PhaseTrack), 10, 0);
    }

    /// <summary>Pays the results once: the production marker being active says they are still unpaid.</summary>
    private void End(VideoData v)
    {
        if (!GUIR[RecBadge].Active) return;
        LikeMeYouTubers.YoutubersLike();
        PhaseStep(v);
        DownBox.Subs = MathF.Max(DownBox.Subs + v.AddSubs, 0);
        int money = Dollars.Whole(v.Money);
        DownBox.Money = MathF.Max(DownBox.Money + money, -50);
        MyMovies.AddVideoToBase(true, v.ID, v.IdCategory, v.IdColor, v.Title, v.Subs, v.Money, v.Coments, v.Likes, false);
        if (v.IdCategory <= 15) Bed.RecMovie = Dollars.Add(Bed.RecMovie, money);
        else Bed.RecGame = Dollars.Add(Bed.RecGame, money);
        ChannelStatistics?.Published(v);
        GameSound.Play(Sfx.ProductionEnd);
        if (money > 0) GameSound.Play(Sfx.Coin, 0.3f);
        GUIR[RecBadge].Active = false;
        GUIR[DoneBadge].Active = true;
        GUIR[CloseControl].Active = true;
        ShowFinished(true);
    }

    private Element? _spinnerDisc, _finishedMark;

    /// <summary>The running phase's spinner, or the tick of a finished video in its place.</summary>
    private void ShowFinished(bool finished)
    {
        GUIR[Spinner].Active = !finished;
        if (_spinnerDisc != null) _spinnerDisc.Active = !finished;
        if (_finishedMark != null) _finishedMark.Active = finished;
    }

    /// <summary>One of the three steps of a video: 1 energy and a third of its experience.</summary>
    private void PhaseStep(VideoData v)
    {
        DownBox.NowEnergy = MathF.Max(DownBox.NowEnergy - 1, 0);
        DownBox.AddExperience(v.Experiens / 3);
    }

    /// <summary>Size offset of a bar that fills <paramref name="track"/> units as <paramref name="elapsed"/> reaches <paramref name="length"/>.</summary>
    internal static float Offset(float elapsed, float length, float track) =>
        length > 0 ? elapsed * track / length - track : -track; // a phase of no length shows an empty bar

    /// <summary>A bar stretched along its track: the x offset from the track's width, the left end kept in place.</summary>
    private static void SetBar(Element bar, float offset, float height, float y)
    {
        bar.Size = new Vector2(offset, height);
        bar.LocalPosition = new Vector3(offset / 2, y, 0);
        // A phase not reached yet has an offset past empty; its bar would otherwise show as a stub outside the track.
        if (bar.Graphic != null) bar.Graphic.Drawn = bar.Width > 0;
    }
}
