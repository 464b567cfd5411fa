using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// A chooser's slide-away: while a screen opens in front of the chooser, the chooser's column falls away faster
/// and faster and a cover fades in behind the screen; on closing everything is put back at once. The screens
/// raise its flags and wait for <see cref="etap_AnimWindowOn"/> to reach 2. A chooser says which of its
/// elements fall and which decorations hide.
/// </summary>
public abstract class SlideAway : Behaviour
{
    public const float FallTo = -360f;

    /// <summary>[<see cref="Cover"/>] the cover behind the screen in front; the chooser's layout fills it.</summary>
    public List<Graphic> GUIG = new();
    public const int Cover = 0;

    public bool animWindowOn, animWindowOff;
    public int etap_AnimWindowOn, etap_AnimWindowOff;
    /// <summary>The current drop of the column.</summary>
    public float TransformY;

    /// <summary>Moves what falls to <paramref name="y"/> while it falls.</summary>
    protected abstract void Drop(float y);

    /// <summary>Everything at rest: fallen away with the decorations hidden, or back in place with them shown.</summary>
    protected abstract void Rest(bool away);

    public override void Update()
    {
        if (animWindowOn)
        {
            if (!animWindowOff) Opening();
            if (animWindowOn && animWindowOff) Closing();
        }
        // The cover takes taps only while a screen is in front, so the chooser cannot be pressed through it.
        if (GUIG.Count > 0) GUIG[Cover].HitTarget = animWindowOn;
    }

    private void Opening()
    {
        switch (etap_AnimWindowOn)
        {
            case 0:
                TransformY = -1;
                etap_AnimWindowOn = 1;
                break;
            case 1:
                var cover = GUIG[Cover];
                cover.Alpha += 4 * MotionTime;
                TransformY += TransformY * 30 * MotionTime;
                Drop(TransformY);
                if (TransformY < FallTo)
                {
                    TransformY = FallTo;
                    Rest(true);
                    cover.Alpha = 1;
                    etap_AnimWindowOn = 2;
                }
                break;
        }
    }

    private void Closing()
    {
        switch (etap_AnimWindowOff)
        {
            case 0:
                TransformY = 0;
                Rest(false);
                GUIG[Cover].Alpha = 0;
                etap_AnimWindowOff = 1;
                break;
            case 1:
                etap_AnimWindowOn = 0;
                etap_AnimWindowOff = 0;
                animWindowOn = false;
                animWindowOff = false;
                break;
        }
    }
}
