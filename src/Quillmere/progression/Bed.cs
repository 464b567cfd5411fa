using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The day cycle: going to bed plays the night, books the day's money in a summary, turns held-over experience
/// into levels and, once the summary has fully appeared, saves the game as the new day begins. A tap on the
/// finished summary wakes the player with a white flash.
/// </summary>
public sealed partial class Bed : Behaviour
{
    public const int SummaryShown = 7;

    /// <summary>Summary labels: [0] level, [1] day, [2]..[12] the account's lines, [13] income, [14] expenses, [15] energy, [16] the closing line.</summary>
    public List<string> TextLanguages = Enumerable.Repeat("", 17).ToList();
    /// <summary>Lines of which one, drawn at random, sits under the day card.</summary>
    public List<string> Title = Enumerable.Repeat("", 12).ToList();

    public SaveGame SaveGame = null!;
    public DownBox DownBox = null!;
    public UpgradeVideo UpgradeVideo = null!;
    /// <summary>Receives the night's tag challenge; without it no tag is drawn.</summary>
    public RecordTags? RecordTags;

    /// <summary>[0] the night with the day card, [1] the summary, [2] the wake-up flash.</summary>
    public List<Element> GUIGO = new();
    /// <summary>[0] the day card that grows and rises.</summary>
    public List<Element> GUITra = new();
    /// <summary>[0] night background; [1]..[3] card decorations; [4] the wake-up flash; [5]..[7] summary decorations.</summary>
    public List<Graphic> GUIG = new();
    /// <summary>[0] day title; [1] labels; [2] rules and headings; [3] amounts; [4] the random line; [5] level; [6] energy; [7] closing line.</summary>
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

    public void OpenButton() => animWindowOn = true;

    /// <summary>Wakes up, but only once the summary is complete and the day is saved.</summary>
    public void CloseButton()
    {
        if (etap_AnimWindowOn == SummaryShown) animWindowOff = true;
    }

    public override void Update()
    {
        float dt = DeltaTime;
        if (animWindowOn && !animWindowOff) AnimWindowOn(dt);
        if (animWindowOn && animWindowOff) AnimWindowOff(dt);
        FollowSky();
    }

    private void AnimWindowOn(float dt)
    {
        if (etap_AnimWindowOn == 0) Summary();
        switch (etap_AnimWindowOn)
        {
            case 1:
                GUIG[0].Alpha += 4 * dt;
                if (GUIG[0].Alpha >= 1) { GUIG[0].Alpha = 1; etap_AnimWindowOn = 2; }
                break;
            case 2:
            {
                var c = GUIG[0].Color;
                float step = (c.R - 0.156f) * 4.5f * dt;
                GUIG[0].Color = new Rgba(c.R - step, c.G - step, c.B - step, c.A);
                if (GUIG[0].Color.R <= 0.16f) { GUIG[0].Color = new Rgba(0.156f, 0.156f, 0.156f, 1); etap_AnimWindowOn = 3; }
                break;
            }
            case 3:
            {
                var card = GUITra[0];
                GUIT[0].Alpha += 4 * dt;
                card.Scale += dt * (Vector2.One - card.Scale) * 10;
                if (card.Scale.X >= 0.97f) { card.Scale = Vector2.One; GUIT[0].Color = Rgba.White; etap_AnimWindowOn = 4; }
                break;
            }
            case 4:
            {
                var card = GUITra[0];
                card.LocalY += dt * (260 - card.LocalY) * 8;
                if (card.LocalY >= 259) { card.LocalPosition = new Vector3(0, 260, 0); etap_AnimWindowOn = 5; }
                break;
            }
            case 5:
                for (int i = 1; i <= 3; i++) GUIG[i].Alpha += 5 * dt;
                if (GUIG[3].Alpha >= 1) { for (int i = 1; i <= 3; i++) GUIG[i].Alpha = 1; etap_AnimWindowOn = 6; }
                break;
            case 6:
                FadeSummary(4 * dt, set: false);
                if (GUIT[7].Alpha >= 1)
                {
                    FadeSummary(1, set: true);
                    SaveAndOther();
                    etap_AnimWindowOn = SummaryShown;
                }
                break;
        }
    }

    /// <summary>What the summary fades in at once: its three decorations and the seven texts.</summary>
    private void FadeSummary(float alpha, bool set)
    {
        // Plain loops: this runs in every frame of the stage and must not allocate.
        for (int i = 5; i <= 7; i++) GUIG[i].Alpha = set ? alpha : GUIG[i].Alpha + alpha;
        for (int i = 1; i <= 7; i++) GUIT[i].Alpha = set ? alpha : GUIT[i].Alpha + alpha;
    }

    private void AnimWindowOff(float dt)
    {
        var flash = GUIG[4];
        switch (etap_AnimWindowOff)
        {
            case 0:
                Show(true, true, true);
                etap_AnimWindowOff = 1;
                break;
            case 1:
                flash.Alpha += 3 * dt;
                if (flash.Alpha >= 1) { flash.Alpha = 1; etap_AnimWindowOff = 2; }
                break;
            case 2:
            {
                var c = flash.Color;
                float step = (1 - c.R) * 3.5f * dt;
                flash.Color = new Rgba(c.R + step, c.G + step, c.B + step, c.A);
                if (flash.Color.R >= 0.9f) { flash.Color = Rgba.White; Show(false, false, true); etap_AnimWindowOff = 3; }
                break;
            }
            case 3:
                flash.Alpha -= 3 * dt;
                if (flash.Alpha <= 0) { flash.Color = new Rgba(1, 1, 1, 0); Show(false, false, false); etap_AnimWindowOff = 4; }
                break;
            case 4:
                Reset();
                break;
        }
    }

    /// <summary>The state of the day: nothing of the night shown, every element ready for the next one.</summary>
    public void Reset()
    {
        etap_AnimWindowOn = 0;
        etap_AnimWindowOff = 0;
        GUITra[0].Scale = new Vector2(0.1f, 0.1f);
        GUITra[0].LocalPosition = Vector3.Zero;
        GUIT[0].Color = new Rgba(1, 1, 1, 0);
        for (int i = 1; i <= 3; i++) GUIT[i].Color = Rgba.FromBytes(50, 50, 50, 0);
        GUIT[4].Color = new Rgba(1, 1, 1, 0);
        for (int i = 5; i <= 7; i++) GUIT[i].Alpha = 0;
        for (int i = 0; i <= 3; i++) GUIG[i].Color = new Rgba(1, 1, 1, 0);
        GUIG[4].Color = Rgba.FromBytes(40, 40, 40, 0);
        for (int i = 5; i <= 7; i++) GUIG[i].Alpha = 0;
        animWindowOn = animWindowOff = false;
    }

    private void Show(bool night, bool summary, bool flash)
    {
        GUIGO[0].Active = night;
        GUIGO[1].Active = summary;
        GUIGO[2].Active = flash;
    }

    // The background goes from white to a dark grey as the lights go out; the sky appears with the dark.
    private void FollowSky()
    {
        if (_sky == null || GUIG.Count == 0) return;
        var bg = GUIG[0].Color;
        float dark = Math.Clamp((1 - bg.R) / (1 - 0.156f), 0, 1);
        float alpha = Math.Clamp(bg.A, 0, 1) * dark;
        if (_sky.Alpha != alpha) _sky.Alpha = alpha;
    }
}
