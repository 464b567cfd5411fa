using System.Collections;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The announcement panel: every 600 seconds it fades in and rises from below the screen with three pages of news
/// and tips, turned with two arrows; <see cref="Off"/> sends it back. Every move and fade is a tween.
/// </summary>
public sealed partial class VornakGlobal : Behaviour, IBackLayers
{
    public const float Period = 600, FadeSeconds = 0.5f, MoveSeconds = 0.5f, PageSeconds = 0.4f, PageWidth = 320;
    public const int PageCount = 3;

    /// <summary>The screen reference; its height fixes the panel's resting place below the screen.</summary>
    public Element GUIScale = null!;
    /// <summary>[0] the panel, moved vertically; [1] the panel's root, active while shown; [2] the strip of pages.</summary>
    public List<Element> GUITra = new();
    /// <summary>[0] the panel's fade group.</summary>
    public List<FadeGroup> GUIC = new();
    /// <summary>[0] the page counter.</summary>
    public List<Label> GUIT = new();
    /// <summary>[0] the previous-page arrow, [1] the next-page arrow.</summary>
    public List<Image> GUIG = new();
    /// <summary>[0] an arrow that can be used, [1] an arrow at the end of the pages.</summary>
    public List<Picture> Icon = new();
    /// <summary>Seconds until the panel is shown again.</summary>
    public float time = 8;
    public int now;
    /// <summary>While this says yes the countdown waits (the title screen, the new-game intro).</summary>
    public Func<bool>? Waits;

    private object? _sequence;
    private Tween? _pageTween;

    /// <summary>The panel is up (or on its way) and takes the back key.</summary>
    public bool Shown => GUITra[Root].Active;

    /// <summary>Where the panel rests: below the screen.</summary>
    public float RestY => -(0.5f * GUIScale.Height + 0.5f * GUITra[Panel].Height);

    public override void Start()
    {
        GUITra[Panel].LocalPosition = new System.Numerics.Vector3(0, RestY, 0);
        GUIC[RootFade].Alpha = 0;
        GUITra[Root].Active = false;
        ShowPageControls();
    }

    public override void Update()
    {
        if (Waits?.Invoke() != true)
        {
            time -= DeltaTime;
            if (time <= 0)
            {
                time = Period;
                Run(Showing());
            }
        }
        if (Shown && Engine.EscapePressed && !_backKeyRouted) Off();
    }

    /// <summary>Sends the panel back below the screen and hides it.</summary>
    public void Off()
    {
        if (!Shown) return;
        _hiding = true;
        Run(Hiding());
    }

    private bool _hiding, _backKeyRouted;

    /// <summary>The panel while it is up and not already on its way down.</summary>
    public void RouteBackKey(List<BackLayer> into)
    {
        _backKeyRouted = true;
        into.Add(new BackLayer(() => Shown && !_hiding, () => GUITra[Root], Off));
    }

    public void OpenURL(string URL) => Engine.Platform.OpenUrl(URL);

    /// <summary>Moves <paramref name="Next"/> pages on (the arrows pass −1 and +1), staying within the three pages.</summary>
    public void ButtonMovie(int Next)
    {
        now = Math.Clamp(now + Next, 0, PageCount - 1);
        ShowPageControls();
        _pageTween?.Kill();
        _pageTween = Engine.Tweens.MoveX(GUITra[Strip], -PageWidth * now, PageSeconds);
    }

    private void ShowPageControls()
    {
        GUIG[PreviousArrow].Picture = now <= 0 ? Icon[1] : Icon[0];
        GUIG[NextArrow].Picture = now >= PageCount - 1 ? Icon[1] : Icon[0];
        GUIT[CounterText].Text = (now + 1) + "/3";
    }

    /// <summary>Starts a showing or hiding, stopping the other one and its tweens first so that no two pull the panel apart.</summary>
    private void Run(IEnumerator body)
    {
        if (_sequence != null) Engine.Sequences.Stop(_sequence);
        foreach (var t in _moves) t.Kill();
        _moves.Clear();
        _sequence = Engine.Sequences.Start(body, this);
    }

    private readonly List<Tween> _moves = new();

    private Tween Keep(Tween t)
    {
        _moves.Add(t);
        return t;
    }

    private IEnumerator Showing()
    {
        _hiding = false;
        GUITra[Root].Active = true;
        yield return Keep(Engine.Tweens.Fade(GUIC[RootFade], 1, FadeSeconds));
        yield return Keep(Engine.Tweens.MoveY(GUITra[Panel], 0, MoveSeconds));
    }

    private IEnumerator Hiding()
    {
        Keep(Engine.Tweens.MoveY(GUITra[Panel], RestY, MoveSeconds));
        yield return null;
        yield return Keep(Engine.Tweens.Fade(GUIC[RootFade], 0, FadeSeconds));
        GUITra[Root].Active = false;
    }
}
