using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// A screen that opens in front of a chooser: it is shown at once under a cover, asks the chooser's slide-away to
/// drop the chooser's column, shows its body once the column is away, fades the cover out, and closes in one frame.
/// The type screens and the live kind screens are such screens; each adds its own set-up through the hooks.
/// </summary>
public abstract class FrontScreen : Behaviour, IBackLayers
{
    /// <summary>The screen's root.</summary>
    public Element VlogObject = null!;
    /// <summary>A cover over the body that fades out as the screen opens.</summary>
    public Graphic Texture = null!;

    public bool animWindowOn, animWindowOff;
    public int etap_AnimWindowOn;

    /// <summary>The chooser's slide-away this screen opens over.</summary>
    protected abstract SlideAway Slide { get; }
    /// <summary>The body, shown once the chooser's column has slid away.</summary>
    protected abstract Element Body { get; }

    /// <summary>Back to the chooser (the screen's back control and the back key).</summary>
    public void CloseVlog()
    {
        if (animWindowOn) animWindowOff = true;
    }

    /// <summary>The back key, for a screen that reads it itself: only while no <see cref="BackKey"/> routes it.</summary>
    protected bool BackPressed => Engine.EscapePressed && !_backKeyRouted;
    private bool _backKeyRouted;

    /// <summary>The screen over the chooser, left as its back control leaves it, and any panel of its own over it.</summary>
    public void RouteBackKey(List<BackLayer> into)
    {
        _backKeyRouted = true;
        into.Add(new BackLayer(() => animWindowOn && !animWindowOff, () => VlogObject, CloseVlog));
        AddBackLayers(into);
    }

    /// <summary>Panels of the screen's own that open over it.</summary>
    protected virtual void AddBackLayers(List<BackLayer> into) { }

    /// <summary>Opening step 0, once the root is shown: the screen's own set-up before the cover goes on.</summary>
    protected virtual void OnOpening() { }

    /// <summary>The closing frame, once the screen is hidden: the screen's own reset.</summary>
    protected virtual void OnClosed() { }

    /// <summary>One step of opening: shown under the cover, then the body once the column is away, then the cover fades.</summary>
    protected void OpeningStep()
    {
        switch (etap_AnimWindowOn)
        {
            case 0:
                VlogObject.Active = true;
                OnOpening();
                Texture.Drawn = true;
                Texture.Alpha = 1.4f;
                Slide.animWindowOn = true;
                etap_AnimWindowOn = 1;
                break;
            case 1:
                if (Slide.etap_AnimWindowOn == 2)
                {
                    Body.Active = true;
                    etap_AnimWindowOn = 2;
                }
                break;
            case 2:
                Texture.Alpha -= 3 * MotionTime;
                if (Texture.Alpha <= 0)
                {
                    Texture.Drawn = false;
                    etap_AnimWindowOn = 3;
                }
                break;
        }
    }

    /// <summary>Closes in one frame and puts the chooser's column back.</summary>
    protected void Closing()
    {
        VlogObject.Active = false;
        Texture.Drawn = false;
        Texture.Alpha = 0;
        Slide.animWindowOff = true;
        Body.Active = false;
        OnClosed();
        etap_AnimWindowOn = 0;
        animWindowOn = false;
        animWindowOff = false;
    }
}
