using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The day cycle: going to bed plays the night, books the day's money in a summary, turns held-over experience
/// into levels and, once the summary has fully appeared, saves the game as the new day begins. A tap on the
/// finished summary wakes the player with a white flash.
/// </summary>
public sealed partial class Bed : Behaviour, IBackLayers
{
    public const int SummaryShown = 7;

    /// <summary>Summary labels: [0] level, [1] day, [2]..[12] the account's lines, [13] income, [14] expenses, [15] energy, [16] the closing line.</summary>
    public List<string> TextLanguages = Enumerable.Repeat("", 17).ToList();
    /// <summary>Lines of which one, drawn at random, sits under the day card.</summary>
    public List<string> Title = Enumerable.Repeat("", 12).ToList();

    public SaveGame SaveGame = null!;
    public DownBox DownBox = null!;
    public UpgradeVideo UpgradeVideo = null!;
    /// <summary>Keeps the day's record before the counters clear.</summary>
    public ChannelStatistics? ChannelStatistics;
    /// <summary>Receives the night's tag challenge; without it no tag is drawn.</summary>
    public RecordTags? RecordTags;

    /// <summary>The night's stages, by the named indexes beside the layout.</summary>
    public List<Element> GUIGO = new();
    /// <summary>The day card, by the named index beside the layout.</summary>
    public List<Element> GUITra = new();
    /// <summary>The night's pictures, by the named indexes beside the layout.</summary>
    public List<Graphic> GUIG = new();
    /// <summary>The night's texts, by the named indexes beside the layout.</summary>
    public List<Label> GUIT = new();

    /// <summary>Sleep requested / wake-up requested.</summary>
    public bool animWindowOn, animWindowOff;

    /// <summary>Money at the start of the day, whole dollars.</summary>
    public int Balance;
    /// <summary>Earned today by game episodes (categories 16 and above), dollars.</summary>
    public int RecGame;
    /// <summary>Earned today by live streams, dollars.</summary>
    public int RecLive;
    /// <summary>Earned today by videos (categories up to 15), dollars.</summary>
    public int RecMovie;
    /// <summary>Donations received today in live streams, dollars.</summary>
    public int Donations;
    /// <summary>Spent today on games, dollars.</summary>
    public int GameSteam;
    /// <summary>Spent today in the personalisation shop, dollars.</summary>
    public int Shop;
    /// <summary>The day number.</summary>
    public int day;

    /// <summary>Stage of the night, 0 to 7; at 7 the summary is complete and the day saved.</summary>
    public int etap_AnimWindowOn;
    /// <summary>Stage of the wake-up, 0 to 4.</summary>
    public int etap_AnimWindowOff;

    /// <summary>The night sky that shows through as the room goes dark; drawn from the background's colour.</summary>
    private Graphic? _sky;
    /// <summary>The level before the night's level rule, so the summary can greet a new level.</summary>
    private int _levelBeforeNight;

    public void OpenButton() => animWindowOn = true;

    /// <summary>Wakes up, but only once the summary is complete and the day is saved.</summary>
    public void CloseButton()
    {
        if (etap_AnimWindowOn == SummaryShown) animWindowOff = true;
    }

    /// <summary>
    /// The night stands over everything: the back key wakes the player once the summary is complete, as a tap does,
    /// and before that does nothing.
    /// </summary>
    public void RouteBackKey(List<BackLayer> into) =>
        into.Add(new BackLayer(() => animWindowOn && !animWindowOff, () => GUIGO.Count > 0 ? GUIGO[NightStage].Parent : null, CloseButton));

    public override void Update()
    {
        float dt = MotionTime;
        if (animWindowOn && !animWindowOff) AnimWindowOn(dt);
        if (animWindowOn && animWindowOff) AnimWindowOff(dt);
        FollowSky();
    }

    // The night's stages; the counter keeps its design name, the constants say what each stage does.
    public const int NightStart = 0, LightsFadeIn = 1, LightsDarken = 2, CardGrow = 3, CardRise = 4, CardDecorations = 5,
        SummaryFadeIn = 6;
    // The wake-up's stages.
    public const int WakeStart = 0, FlashIn = 1, FlashWhiten = 2, FlashOut = 3, WakeEnd = 4;

    private void AnimWindowOn(float dt)
    {
        if (etap_AnimWindowOn == NightStart) Summary();
        etap_AnimWindowOn = etap_AnimWindowOn switch
        {
            LightsFadeIn => StepLightsFadeIn(dt),
            LightsDarken => StepLightsDarken(dt),
            CardGrow => StepCardGrow(dt),
            CardRise => StepCardRise(dt),
            CardDecorations => StepCardDecorations(dt),
            SummaryFadeIn => StepSummaryFadeIn(dt),
            var stage => stage,
        };
    }

    private int StepLightsFadeIn(float dt)
    {
        GUIG[Background].Alpha += 4 * dt;
        if (GUIG[Background].Alpha < 1) return LightsFadeIn;
        GUIG[Background].Alpha = 1;
        return LightsDarken;
    }

    private int StepLightsDarken(float dt)
    {
        var c = GUIG[Background].Color;
        float step = (c.R - 0.156f) * 4.5f * dt;
        GUIG[Background].Color = new Rgba(c.R - step, c.G - step, c.B - step, c.A);
        if (GUIG[Background].Color.R > 0.16f) return LightsDarken;
        GUIG[Background].Color = new Rgba(0.156f, 0.156f, 0.156f, 1);
        return CardGrow;
    }

    private int StepCardGrow(float dt)
    {
        var card = GUITra[DayCard];
        GUIT[DayTitle].Alpha += 4 * dt;
        card.Scale += dt * (Vector2.One - card.Scale) * 10;
        if (card.Scale.X < 0.97f) return CardGrow;
        card.Scale = Vector2.One;
        GUIT[DayTitle].Color = Rgba.White;
        return CardRise;
    }

    private int StepCardRise(float dt)
    {
        var card = GUITra[DayCard];
        card.LocalY += dt * (260 - card.LocalY) * 8;
        if (card.LocalY < 259) return CardRise;
        card.LocalPosition = new Vector3(0, 260, 0);
        return CardDecorations;
    }

    private int StepCardDecorations(float dt)
    {
        for (int i = 1; i <= 3; i++) GUIG[i].Alpha += 5 * dt;
        if (GUIG[Star].Alpha < 1) return CardDecorations;
        for (int i = 1; i <= 3; i++) GUIG[i].Alpha = 1;
        GameSound.Play(Sfx.SummaryLines);
        if (DownBox.Level > _levelBeforeNight) GameSound.Play(Sfx.LevelUp, 0.5f);
        return SummaryFadeIn;
    }

    private int StepSummaryFadeIn(float dt)
    {
        AddSummaryAlpha(4 * dt);
        if (GUIT[ClosingText].Alpha < 1) return SummaryFadeIn;
        SetSummaryAlpha(1);
        SaveAndOther();
        return SummaryShown;
    }

    // What the summary fades in at once: its three decorations and the seven texts.
    private void AddSummaryAlpha(float by)
    {
        for (int i = 5; i <= 7; i++) GUIG[i].Alpha += by;
        for (int i = 1; i <= 7; i++) GUIT[i].Alpha += by;
    }

    private void SetSummaryAlpha(float alpha)
    {
        for (int i = 5; i <= 7; i++) GUIG[i].Alpha = alpha;
        for (int i = 1; i <= 7; i++) GUIT[i].Alpha = alpha;
    }

    private void AnimWindowOff(float dt)
    {
        var flash = GUIG[Flash];
        switch (etap_AnimWindowOff)
        {
            case WakeStart:
                Show(true, true, true);
                etap_AnimWindowOff = FlashIn;
                break;
            case FlashIn:
                flash.Alpha += 3 * dt;
                if (flash.Alpha >= 1) { flash.Alpha = 1; etap_AnimWindowOff = FlashWhiten; }
                break;
            case FlashWhiten:
            {
                var c = flash.Color;
                float step = (1 - c.R) * 3.5f * dt;
                flash.Color = new Rgba(c.R + step, c.G + step, c.B + step, c.A);
                if (flash.Color.R >= 0.9f) { flash.Color = Rgba.White; Show(false, false, true); etap_AnimWindowOff = FlashOut; }
                break;
            }
            case FlashOut:
                flash.Alpha -= 3 * dt;
                if (flash.Alpha <= 0) { flash.Color = new Rgba(1, 1, 1, 0); Show(false, false, false); etap_AnimWindowOff = WakeEnd; }
                break;
            case WakeEnd:
                Reset();
                break;
        }
    }

    /// <summary>The state of the day: nothing of the night shown, every element ready for the next one.</summary>
    public void Reset()
    {
        etap_AnimWindowOn = 0;
        etap_AnimWindowOff = 0;
        GUITra[DayCard].Scale = new Vector2(0.1f, 0.1f);
        GUITra[DayCard].LocalPosition = Vector3.Zero;
        GUIT[DayTitle].Color = new Rgba(1, 1, 1, 0);
        for (int i = 1; i <= 3; i++) GUIT[i].Color = Rgba.FromBytes(50, 50, 50, 0);
        GUIT[RandomLine].Color = new Rgba(1, 1, 1, 0);
        for (int i = 5; i <= 7; i++) GUIT[i].Alpha = 0;
        for (int i = 0; i <= 3; i++) GUIG[i].Color = new Rgba(1, 1, 1, 0);
        GUIG[Flash].Color = Rgba.FromBytes(40, 40, 40, 0);
        for (int i = 5; i <= 7; i++) GUIG[i].Alpha = 0;
        animWindowOn = animWindowOff = false;
    }

    private void Show(bool night, bool summary, bool flash)
    {
        GUIGO[NightStage].Active = night;
        GUIGO[SummaryStage].Active = summary;
        GUIGO[WakeStage].Active = flash;
    }

    // The background goes from white to a dark grey as the lights go out; the sky appears with the dark.
    private void FollowSky()
    {
        if (_sky == null || GUIG.Count == 0) return;
        var bg = GUIG[Background].Color;
        float dark = Math.Clamp((1 - bg.R) / (1 - 0.156f), 0, 1);
        float alpha = Math.Clamp(bg.A, 0, 1) * dark;
        if (_sky.Alpha != alpha) _sky.Alpha = alpha;
    }
}
