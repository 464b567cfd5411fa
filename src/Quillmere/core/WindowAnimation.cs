using Quillmere.Platform;

namespace Quillmere;

/// <summary>Whether the back key closes an open window.</summary>
public enum EscapeRule
{
    /// <summary>The window never closes on the back key (or handles the key itself).</summary>
    Never,
    /// <summary>The back key closes the open window, when <see cref="WindowAnimation.EscapeAllowed"/> agrees.</summary>
    Closes,
}

/// <summary>
/// The slide-and-veil protocol every window follows: on opening the panel eases up from below the screen while a
/// dark veil fades in; on closing it drops away, faster and faster, while the veil fades out. Each window owns one
/// and configures what it adds at each moment; other objects open or close it only by raising its two flags.
/// </summary>
public sealed class WindowAnimation
{
    /// <summary>The single-precision value one step below the float nearest to −13.2.</summary>
    public const float SlideFactor = -13.2000008f;
    public const float DropFactor = -24f;
    public const float VeilAlpha = 0.4f;
    public const float VeilSpeed = 2f;
    public const float SnapAbove = -0.1f;

    /// <summary>The window is open or opening; raised to request opening.</summary>
    public bool animWindowOn;
    /// <summary>A closing is requested or running.</summary>
    public bool animWindowOff;
    /// <summary>0 not started, 1 sliding in, 2 open.</summary>
    public int etap_AnimWindowOn;
    /// <summary>0 not started, 1 sliding out, 2 finished.</summary>
    public int etap_AnimWindowOff;

    /// <summary>[0] screen-height reference, [1] the root that moves, [2] the visible panel, [3] the content shown while open.</summary>
    public List<Element> GUIR = new();
    /// <summary>[0] the veil; leave it out for the variants without one.</summary>
    public List<Graphic?> GUIG = new();

    /// <summary>Opening stage 0: the window's own set-up.</summary>
    public Action? OpeningStarted;
    /// <summary>The slide has snapped into place.</summary>
    public Action? FullyOpen;
    /// <summary>Closing stage 0.</summary>
    public Action? ClosingStarted;
    /// <summary>Closing stage 2, before the flags are cleared.</summary>
    public Action? ClosingEnded;
    /// <summary>While this says yes, closing stage 1 waits (a window that first lets an inner panel close).</summary>
    public Func<bool>? HoldClosing;

    public EscapeRule Escape = EscapeRule.Closes;
    /// <summary>An extra condition for the back key, e.g. "no inner chooser is open".</summary>
    public Func<bool>? EscapeAllowed;
    /// <summary>Whether <see cref="Optimization"/> runs (some windows activate their content themselves).</summary>
    public bool Optimizes = true;
    /// <summary>The element that slides; the root <c>GUIR</c>[1] unless set.</summary>
    public Element? Moving;
    /// <summary>A fixed parked position instead of the one computed from the panel.</summary>
    public float? Parked;

    /// <summary>Current vertical position of the sliding element.</summary>
    public float TransformY { get; private set; }
    /// <summary>Vertical position of the sliding element when the closing started.</summary>
    public float StaticTransformY { get; private set; }

    private Element Root => Moving ?? GUIR[WindowLayout.Root];
    private Graphic? Veil => GUIG.Count > 0 ? GUIG[WindowLayout.Veil] : null;

    /// <summary>Where the root rests while closed: the panel's top at the bottom edge of the screen.</summary>
    public float ParkedY
    {
        get
        {
            if (Parked is { } p) return p;
            float h0 = GUIR[WindowLayout.Reference].Height, h2 = GUIR[WindowLayout.Panel].Height, y2 = GUIR[WindowLayout.Panel].LocalY;
            return -0.5f * h0 - (0.5f * h2 + y2);
        }
    }

    /// <summary>fully open: opened and settled.</summary>
    public bool IsFullyOpen => animWindowOn && etap_AnimWindowOn == 2;

    public void OpenButton() => animWindowOn = true;
    public void CloseButton() => animWindowOff = true;

    /// <summary>When the scene starts: park the root and clear the veil.</summary>
    public void SceneStart()
    {
        Root.LocalY = ParkedY;
        if (Veil != null)
        {
            Veil.Color = new Rgba(0, 0, 0, 0);
            Veil.HitTarget = false;
        }
    }

    /// <summary>One frame in the protocol's order: opening, closing, the window's own work, then <see cref="Optimization"/>.</summary>
    public void Frame(float dt, bool escapePressed, Action? ownWork = null)
    {
        if (animWindowOn && !animWindowOff) AnimWindowOn(dt);
        if (animWindowOn && animWindowOff) AnimWindowOff(dt);
        ownWork?.Invoke();
        if (Optimizes) Optimization(escapePressed);
        // A modal window takes every tap under its veil, but only while it is open.
        if (Veil != null) Veil.HitTarget = animWindowOn;
    }

    /// <summary>One frame of the opening.</summary>
    public void AnimWindowOn(float dt)
    {
        dt = AccessSettings.Current.MotionTime(dt);
        var root = Root;
        switch (etap_AnimWindowOn)
        {
            case 0:
                TransformY = root.LocalY;
                if (Veil != null) Veil.Color = new Rgba(0, 0, 0, 0);
                GameSound.Play(Sfx.WindowOpen);
                OpeningStarted?.Invoke();
                etap_AnimWindowOn = 1;
                break;
            case 1:
                if (Veil is { } v)
                {
                    var c = v.Color;
                    c = c with { A = c.A + VeilSpeed * dt };
                    v.Color = c.A >= VeilAlpha ? new Rgba(0, 0, 0, VeilAlpha) : c;
                }
                TransformY += TransformY * SlideFactor * dt;
                root.LocalY = TransformY;
                if (TransformY > SnapAbove)
                {
                    TransformY = 0;
                    root.LocalY = 0;
                    etap_AnimWindowOn = 2;
                    FullyOpen?.Invoke();
                }
                break;
        }
    }

    /// <summary>One frame of the closing.</summary>
    public void AnimWindowOff(float dt)
    {
        dt = AccessSettings.Current.MotionTime(dt);
        var root = Root;
        switch (etap_AnimWindowOff)
        {
            case 0:
                TransformY = StaticTransformY = root.LocalY;
                GameSound.Play(Sfx.WindowClose);
                ClosingStarted?.Invoke();
                etap_AnimWindowOff = 1;
                break;
            case 1:
                if (HoldClosing?.Invoke() == true) break;
                if (Veil is { } v)
                {
                    var c = v.Color;
                    c = c with { A = c.A - VeilSpeed * dt };
                    v.Color = c.A <= 0 ? new Rgba(0, 0, 0, 0) : c;
                }
                TransformY += dt * (StaticTransformY - TransformY + 0.5f) * DropFactor;
                root.LocalY = TransformY;
                if (TransformY <= ParkedY) etap_AnimWindowOff = 2;
                break;
            case 2:
                root.LocalY = ParkedY;
                ClosingEnded?.Invoke();
                etap_AnimWindowOn = 0;
                etap_AnimWindowOff = 0;
                animWindowOn = false;
                animWindowOff = false;
                break;
        }
    }

    /// <summary>The content is active exactly while the window is open; the back key may ask for a close.</summary>
    public void Optimization(bool escapePressed)
    {
        if (GUIR.Count > 3) GUIR[WindowLayout.Content].Active = animWindowOn;
        if (Escape == EscapeRule.Closes && escapePressed && animWindowOn && (EscapeAllowed?.Invoke() ?? true))
            animWindowOff = true;
    }
}
