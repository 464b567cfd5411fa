using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The frame counter: the frame rate, smoothed, shown once a second in green, yellow or red by how smooth it is.
/// The game aims for 60 frames a second. The counter shows only while the player has turned it on.
/// </summary>
public sealed class FrameRateTest : Behaviour
{
    public const int TargetFrameRate = 60;
    public static readonly Rgba Good = Rgba.FromBytes(0, 180, 0), Fair = Rgba.FromBytes(255, 255, 0), Poor = Rgba.FromBytes(255, 0, 0);

    public Element text = null!;
    /// <summary>The counter's badge, shown while the counter is on.</summary>
    public Element Badge = null!;
    public float SmoothedFrameTime;
    /// <summary>Seconds until the next display; the first comes after a second, once the smoothing has settled.</summary>
    public float time = 1;
    public float fps;
    /// <summary>The value last displayed.</summary>
    public float fpsDelay;

    public override void Awake() => Engine.Platform.TargetFrameRate = TargetFrameRate;

    /// <summary>The colour of a displayed frame rate: 45 and more green, 25 to 45 yellow, below 25 red.</summary>
    public static Rgba ColorFor(float shown) => shown >= 45 ? Good : shown >= 25 ? Fair : Poor;

    public override void Update()
    {
        Badge.Active = Engine.Store.GetInt(SaveKeys.FrameRateShown) == 1;
        float dt = DeltaTime;
        SmoothedFrameTime += 0.1f * (dt - SmoothedFrameTime);
        text.Label!.Color = ColorFor(fpsDelay);
        // A frame time of nothing (a stalled clock) shows no rate rather than an endless one.
        fps = SmoothedFrameTime > 0 ? 1 / SmoothedFrameTime : 0;
        time -= dt;
        if (time <= 0)
        {
            int shown = (int)MathF.Round(Math.Min(fps, 9999));
            text.Label.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            fpsDelay = shown;
            time = 1;
        }
    }

    /// <summary>A small dark badge in the top-left corner, so every colour of the number reads.</summary>
    public void BuildLayout(Element parent)
    {
        Badge = Ui.Decor(parent, "FrameRate", -Engine.CanvasWidth / 2 + 30, Engine.CanvasHeight / 2 - 18, 48, 24, Rgba.FromBytes(16, 14, 28, 200), 12);
        text = Ui.Text(Badge, "Text", "", 0, 0, 44, 22, 13, Good, bold: true, wrap: false);
        Badge.Active = false;
    }
}

/// <summary>A development toggle: every press of the pointer shows or hides its element. The scene makes it only for development runs.</summary>
public sealed class Exes : Behaviour
{
    public Element test = null!;

    public override void Update()
    {
        if (Engine.Pointer.PressedThisFrame) test.Active = !test.Active;
    }

    /// <summary>A small "DEV" mark in the top-right corner.</summary>
    public void BuildLayout(Element parent)
    {
        test = Ui.Decor(parent, "Exes", Engine.CanvasWidth / 2 - 26, Engine.CanvasHeight / 2 - 18, 40, 22, Rgba.FromBytes(214, 44, 93, 220), 11);
        Ui.Text(test, "Text", "DEV", 0, 0, 38, 20, 11, Rgba.White, bold: true, wrap: false);
    }
}
