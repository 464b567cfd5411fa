using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The chooser's page slide-away: while a type screen opens, the current page's column falls away faster and
/// faster and a cover fades in behind the type screen; on closing everything is put back at once.
/// Type screens raise its flags and wait for <see cref="etap_AnimWindowOn"/> to reach 2.
/// </summary>
public sealed class SelectVlogAnimation : Behaviour
{
    public const float FallTo = -360f;

    public RecordMovieWindow RecordMovieWindow = null!;
    /// <summary>[0], [1], [2] the page columns; [3], [4], [5] chooser decorations hidden while a type screen is open.</summary>
    public List<Element> GUITra = new();
    /// <summary>[0] the cover behind the type screen.</summary>
    public List<Graphic> GUIG = new();

    public bool animWindowOn, animWindowOff;
    public int etap_AnimWindowOn, etap_AnimWindowOff;
    /// <summary>The current drop of the page column.</summary>
    public float TransformY;

    public override void Update()
    {
        if (animWindowOn)
        {
            if (!animWindowOff) Opening();
            if (animWindowOn && animWindowOff) Closing();
        }
        // The cover takes taps only while a type screen is in front, so the pages cannot be pressed through it.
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
                var cover = GUIG[0];
                cover.Alpha += 4 * DeltaTime;
                TransformY += TransformY * 30 * DeltaTime;
                int page = RecordMovieWindow.InMenuId;
                if (page >= 0 && page <= 2) GUITra[page].LocalY = TransformY;
                if (TransformY < FallTo)
                {
                    TransformY = FallTo;
                    for (int i = 0; i < 3; i++) GUITra[i].LocalY = FallTo;
                    SetDecorations(false);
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
                for (int i = 0; i < 3; i++) GUITra[i].LocalY = 0;
                SetDecorations(true);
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

    private void SetDecorations(bool active)
    {
        for (int i = 3; i < 6 && i < GUITra.Count; i++) GUITra[i].Active = active;
    }
}
