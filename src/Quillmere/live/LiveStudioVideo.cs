using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The live studio. The live chooser hands it a stream with <c>Run</c> set; it opens by itself once the record
/// window has closed, decides the whole outcome at once (peak viewers, the viewer curve, subscribers, money,
/// likes, experience), then counts the stream down in real seconds while viewers come and go along the curve,
/// donations drop in and the chat runs. At the end it pays the player, books the day's live money and lists the stream.
/// </summary>
public sealed partial class LiveStudioVideo : StudioScreen
{
    public const float TimeTrack = 290f;
    public const int ChatUpgrade = 2, DonationUpgrade = 3, TypingUpgrade = 4;

    public Bed Bed = null!;
    public DownBox DownBox = null!;
    /// <summary>The studio whose equipment and practice raise the production's factors; none leaves them as drawn.</summary>
    public StudioEquipment? Studio;
    public MyMovies MyMovies = null!;
    /// <summary>Keeps the stream in the channel statistics; none in scenes without them.</summary>
    public ChannelStatistics? ChannelStatistics;
    public LiveStudioChat LiveStudioChat = null!;
    public UpgradeOther UpgradeOther = null!;
    public LikeMeYouTubers LikeMeYouTubers = null!;

    /// <summary>[0] viewers now, [1] money now, [2] the stream's title, [3] "#" + its number.</summary>
    public List<Label> GUIT = new();

    /// <summary>Index of the curve point the viewer counter is heading for.</summary>
    public int a;
    /// <summary>Seconds until the next donation chance.</summary>
    public float timeDot;

    /// <summary>The day's donations when this stream began: the stream pays only what came in during it.</summary>
    public int DonationsAtStart;
    /// <summary>Donations received during this stream.</summary>
    public int StreamDonations => Math.Max(Bed.Donations - DonationsAtStart, 0);

    private LiveData Data { get; set; } = null!;

    public override void Awake() => Data = LiveData.Load(Engine);

    protected override void OwnFrame()
    {
        if (animWindowOn) Movie();
    }

    protected override void OnOpeningStarted()
    {
        GUIR[EndPanel].Active = false;
        bool typing = Bought(TypingUpgrade);
        GUIR[ChatInputGroup].Active = typing;
        GUIR[ChatLockedGroup].Active = !typing;
        ShowChatState();
    }

    protected override void OnClosingEnded() => LiveStudioChat.RemoveList();

    /// <summary>Fast-forward counts while the stream runs, not on its end panel.</summary>
    protected override bool ClockRunning => base.ClockRunning && Video.NowTime >= 0;

    public bool Bought(int i)
    {
        var list = UpgradeOther.LiveUpgrade;
        return i >= 0 && i < list.Count && list[i].Buy;
    }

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
        if (v.NowTime >= 0) Running(v, DeltaTime);
        else End(v);
    }

    private void Running(VideoData v, float dt)
    {
        if (Bought(DonationUpgrade))
        {
            timeDot -= dt;
            if (timeDot <= 0)
            {
                var random = Engine.Random;
                if (Data.LuckyDraws.Contains(random.Range(0, 100)))
                {
                    int gift = WholeRange.From(Data.Donation).Draw(random);
                    Bed.Donations = Dollars.Add(Bed.Donations, gift);
                    ShowDonation(gift);
                    GameSound.Play(Sfx.Coin);
                }
                timeDot = WholeRange.From(Data.DonationWait).Draw(random);
            }
        }
        if (Bought(ChatUpgrade)) LiveStudioChat.chat = true;

        v.NowTime -= dt;
        SetTimeBar(v);

        var curve = v.LiveViewTime;
        float elapsed = v.TimeRecord - v.NowTime;
        if (a < curve.Count && elapsed >= curve[a].Y)
        {
            a += 1;
            if (a < curve.Count)
            {
                v.TimeL = curve[a].Y - curve[a - 1].Y;
                // A segment of no length is reached at once.
                if (v.TimeL <= 0) v.LSubs += curve[a].Z;
            }
        }
        if (a < curve.Count && v.TimeL > 0) v.LSubs += curve[a].Z / v.TimeL * dt;

        v.LMoney += dt * v.Money / v.TimeRecord;
        if (v.LMoney > v.Money) v.LMoney = v.Money;

        Vornak.Show(GUIT[ViewersText], MathF.Max(v.LSubs, 0));
        Vornak.Show(GUIT[MoneyText], MathF.Round(v.LMoney) + StreamDonations);
        Tick(dt);
    }

    /// <summary>The time bar: full (offset 0) when the stream starts, empty (offset −290) when it ends.</summary>
    private void SetTimeBar(VideoData v)
    {
        float offset = v.TimeRecord > 0 ? v.NowTime * TimeTrack / v.TimeRecord - TimeTrack : -TimeTrack;
        offset = Math.Clamp(offset, -TimeTrack, 0);
        var bar = GUIR[TimeBar];
        bar.Size = new Vector2(offset, 10);
        bar.LocalPosition = new Vector3(offset * 0.5f, 0, 0);
        if (bar.Graphic != null) bar.Graphic.Drawn = bar.Width > 0;
    }

    /// <summary>Pays the stream once: the end panel being shown says it is paid.</summary>
    private void End(VideoData v)
    {
        if (GUIR[EndPanel].Active) return;
        LikeMeYouTubers.YoutubersLike();
        LiveStudioChat.chat = false;
        int money = Dollars.Whole(v.Money);
        int donations = StreamDonations;
        DownBox.RemoveEnergy(Data.EnergyCost);
        DownBox.AddExperience(v.Experiens);
        DownBox.AddSubs(v.AddSubs);
        DownBox.AddMoney(Dollars.Add(money, donations));
        MyMovies.AddVideoToBase(true, v.ID, v.IdCategory, v.IdColor, v.Title, v.Subs, v.Money, v.Coments, v.Likes, true);
        Bed.RecLive = Dollars.Add(Bed.RecLive, money);
        ChannelStatistics?.Published(v);
        ShowResults(v, money, donations);
        GameSound.Play(Sfx.ProductionEnd);
        if (donations + money > 0) GameSound.Play(Sfx.Coin, 0.3f);
        GUIR[EndPanel].Active = true;
    }
}
