using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The live chooser's slide-away: while a kind screen opens, the chooser's column falls away faster and faster
/// and a cover fades in behind the kind screen; on closing everything is put back at once. The kind screens
/// raise its flags and wait for <see cref="etap_AnimWindowOn"/> to reach 2.
/// </summary>
public sealed class SelectLiveAnimation : Behaviour
{
    public const float FallTo = -360f;

    /// <summary>[0] the column that drops away; [1] a decoration hidden while a kind screen is open.</summary>
    public List<Element> GUITra = new();
    /// <summary>[0] the cover behind the kind screen.</summary>
    public List<Graphic> GUIG = new();

    public bool animWindowOn, animWindowOff;
    public int etap_AnimWindowOn, etap_AnimWindowOff;
    /// <summary>The current drop of the column.</summary>
    public float TransformY;

    public override void Update()
    {
        if (animWindowOn)
        {
            if (!animWindowOff) Opening();
            if (animWindowOn && animWindowOff) Closing();
        }
        // The cover takes taps only while a kind screen is in front, so the column cannot be pressed through it.
        if (GUIG.Count > 0) GUIG[0].HitTarget = animWindowOn;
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
                GUIG[0].Alpha += 4 * DeltaTime;
                TransformY += TransformY * 30 * DeltaTime;
                GUITra[0].LocalY = TransformY;
                if (TransformY < FallTo)
                {
                    TransformY = FallTo;
                    GUITra[0].LocalY = FallTo;
                    GUITra[1].Active = false;
                    GUIG[0].Alpha = 1;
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
                GUITra[0].LocalY = 0;
                GUITra[1].Active = true;
                GUIG[0].Alpha = 0;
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
