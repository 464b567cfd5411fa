using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The splash: a three-second countdown, then the next scene, whatever the player does. There is no skip control;
/// the countdown runs only while <see cref="start"/> is set.
/// </summary>
public sealed partial class ADS : Behaviour
{
    public const float Seconds = 3;
    /// <summary>
    /// The splash fades in over this time after its first frame, which shows only the sky's colour: the window's first
    /// picture then costs a clear and one fill, not the town, the sign and the first glyphs of two text sizes.
    /// </summary>
    public const float FadeInSeconds = 0.25f;
    private FadeGroup _art = null!;
    private bool _shown;

    /// <summary>The countdown's text element.</summary>
    public Element text = null!;
    /// <summary>Set in the scene: the countdown runs.</summary>
    public bool start;
    /// <summary>Seconds left.</summary>
    public float TimeNewAds;

    public override void Start()
    {
        if (start) TimeNewAds = Seconds;
    }

    public override void Update()
    {
        // The first frame keeps the picture out; from the next it fades in.
        if (_shown) _art.Alpha = MathF.Min(1, _art.Alpha + DeltaTime / FadeInSeconds);
        _shown = true;
        TimeNewAds -= DeltaTime;
        if (!start) return;
        text.Label!.Text = OwnLines.Format(Lines.Own.SplashCountdown, (int)MathF.Round(TimeNewAds, MidpointRounding.AwayFromZero));
        if (TimeNewAds <= 0) Engine.LoadScene(Engine.SceneIndex + 1);
    }
}
