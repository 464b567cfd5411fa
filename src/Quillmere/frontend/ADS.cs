using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The splash: a three-second countdown, then the next scene, whatever the player does. There is no skip control;
/// the countdown runs only while <see cref="start"/> is set.
/// </summary>
public sealed partial class ADS : Behaviour
{
    public const float Seconds = 3;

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
        TimeNewAds -= DeltaTime;
        if (!start) return;
        text.Label!.Text = OwnLines.Format(OwnLines.SplashCountdown, (int)MathF.Round(TimeNewAds, MidpointRounding.AwayFromZero));
        if (TimeNewAds <= 0) Engine.LoadScene(Engine.SceneIndex + 1);
    }
}
