using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The pop-up: a small panel that slides in from the right, stays ten seconds and slides out. It keeps a queue
/// of notifications and shows its last element; a new post pre-empts the one on display.
/// </summary>
public sealed partial class Notification : Behaviour
{
    /// <summary>The scene object that carries the pop-up; code without a reference finds it by this name.</summary>
    public const string ObjectNameInScene = "GUIManager";

    /// <summary>The sliding panel (its local x is animated) and the pop-up's root, active only while on display; by the named indexes beside the layout.</summary>
    public List<Element> GUITra = new();
    /// <summary>The icon and the two pictures that take the notification's colour; by the named indexes beside the layout.</summary>
    public List<Image> GUIG = new();
    /// <summary>The title and the description; by the named indexes beside the layout.</summary>
    public List<Label> GUIT = new();
    public List<Picture> IconList = new();
    public List<Rgba> IconColorList = new();
    public List<string> TitleList = new();
    public List<string> DesList = new();
    /// <summary>The language lines of <see cref="TitleList"/> and <see cref="DesList"/>, as data/notifications.json names them.</summary>
    public int[] TitleLines = Array.Empty<int>(), DesLines = Array.Empty<int>();
    /// <summary>The queue; its last element is the one on display or the next to display.</summary>
    public List<NotificationData> NotificationList = new();

    public bool animWindowOn, animWindowOff;
    public int etap_AnimWindowOn, etap_AnimWindowOff;
    /// <summary>Current horizontal offset of the panel.</summary>
    public float TransformX = 300;
    /// <summary>Seconds of display left.</summary>
    public float time;

    private const float Hidden = 300, DisplaySeconds = 10;
    private const float IconCreator = 48, IconPlain = 35;
    /// <summary>The icon of refusals (no energy, locked, no money).</summary>
    public const int RefusalIcon = 5;

    /// <summary>The pop-up of the current scene, found by its object name.</summary>
    public static Notification? Find(Engine engine) => engine.Find<Notification>(ObjectNameInScene);

    public override void Start()
    {
        if (NotificationList.Count == 0) return;
        // A channel that has not lived through a night yet is new: welcomed, not greeted "again".
        if (Engine.Store.GetInt(SaveKeys.Day) <= NewGame.StartDay && _greeting != null && NotificationList.Contains(_greeting))
        {
            _greeting.Title = TlanslationGame.T("", Lines.Own.WelcomeTitle);
            _greeting.Des = TlanslationGame.T("", Lines.Own.WelcomeDescription);
        }
    }

    /// <summary>The greeting the layout queued, if it did.</summary>
    private NotificationData? _greeting;

    /// <summary>Index of the refusal for too little energy.</summary>
    public const int NoEnergy = 9;

    /// <summary>
    /// Refuses for too little energy: with none left it says so (message 9); with some left, but less than
    /// <paramref name="need"/>, it says how much is needed and how much there is.
    /// </summary>
    public void RefuseEnergy(float have, int need)
    {
        string des = have < 1 ? DesList[NoEnergy] : OwnLines.Format(Lines.Own.EnergyShort, need, (long)MathF.Floor(have));
        AddNotificationNow(RefusalIcon, null, 0, TitleList[NoEnergy], des);
    }

    /// <summary>Posts message <paramref name="index"/> of the pop-up's lists as a refusal: the refusal icon and sound, the first colour.</summary>
    public void Refuse(int index)
    {
        if (index < 0 || index >= TitleList.Count || index >= DesList.Count) return;
        AddNotificationNow(RefusalIcon, null, 0, TitleList[index], DesList[index]);
    }

    /// <summary>Posts a pop-up; it is shown next, dropping the one on display. An <paramref name="urgent"/> one shows even while held.</summary>
    public void AddNotificationNow(int IdIcon, Picture? Icon, int IDColor, string Title, string Des, bool urgent = false)
    {
        var n = new NotificationData { Urgent = urgent };
        // Pre-empt only what is really on display. A queue whose last element has not been shown yet (two
        // posts before the pop-up's frame, or a post before the scene's first frame) just takes the new one
        // on top: raising the slide-out flag without a slide-in would stall the queue for good.
        if (NotificationList.Count > 0 && animWindowOn)
        {
            animWindowOff = true;
            n.NoDelete = true;
            NotificationList.RemoveAt(NotificationList.Count - 1);
        }
        if (Icon == null && IdIcon == RefusalIcon) GameSound.Play(Sfx.Refusal); // at once, even when a pop-up must first slide out
        if (Icon == null) n.IDIcon = IdIcon;
        else n.Icon = Icon;
        n.IDColor = IDColor;
        n.Title = Title;
        n.Des = Des;
        NotificationList.Add(n);
    }

    /// <summary>While this says so (the night is on screen) no pop-up is shown: they wait in the queue, and one on display leaves.</summary>
    public Func<bool>? Holds;

    /// <summary>Sends the pop-up on display away now; the queue goes on as after its ten seconds.</summary>
    public void Dismiss()
    {
        if (animWindowOn && !animWindowOff) animWindowOff = true;
    }

    /// <summary>While this says so (a window is open, whose title and close control the card lies over) a pop-up stays only this long.</summary>
    public Func<bool>? ShortStay;
    public const float ShortStaySeconds = 4;

    public override void Update()
    {
        // Held, only an urgent notice (a failed save) shows; others wait, and one on display leaves.
        if (Holds?.Invoke() == true && !(NotificationList.Count > 0 && NotificationList[^1].Urgent))
        {
            Dismiss();
            if (!animWindowOn)
            {
                Optimization();
                return;
            }
        }
        if (animWindowOn && !animWindowOff) SlideIn();
        if (animWindowOn && animWindowOff) SlideOut();
        if (NotificationList.Count > 0 && !animWindowOn && !animWindowOff) Display(NotificationList[^1]);
        Optimization();
    }

    private void SlideIn()
    {
        switch (etap_AnimWindowOn)
        {
            case 0:
                TransformX = Hidden;
                time = DisplaySeconds;
                etap_AnimWindowOn = 1;
                break;
            case 1:
                TransformX -= 11 * TransformX * MotionTime;
                SetPanelX(TransformX);
                if (TransformX < 0.1f)
                {
                    TransformX = 0;
                    SetPanelX(0);
                    etap_AnimWindowOn = 2;
                }
                break;
            case 2:
                time -= DeltaTime;
                if (time <= 0 || (DisplaySeconds - time >= ShortStaySeconds && ShortStay?.Invoke() == true))
                {
                    etap_AnimWindowOn = 3;
                    animWindowOff = true;
                }
                break;
        }
    }

    private void SlideOut()
    {
        switch (etap_AnimWindowOff)
        {
            case 0:
                TransformX = 1;
                etap_AnimWindowOff = 1;
                break;
            case 1:
                TransformX += 20 * TransformX * MotionTime;
                SetPanelX(TransformX);
                if (TransformX >= Hidden)
                {
                    TransformX = Hidden;
                    etap_AnimWindowOff = 2;
                }
                break;
            case 2:
                SetPanelX(Hidden);
                if (NotificationList.Count > 0)
                {
                    var last = NotificationList[^1];
                    if (last.NoDelete) last.NoDelete = false;
                    else NotificationList.RemoveAt(NotificationList.Count - 1);
                }
                etap_AnimWindowOn = 0;
                etap_AnimWindowOff = 0;
                animWindowOn = false;
                animWindowOff = false;
                break;
        }
    }

    private void Display(NotificationData n)
    {
        var icon = GUIG[Icon];
        icon.Picture = n.Icon ?? IconList[n.IDIcon];
        var color = IconColorList[n.IDColor];
        GUIG[Badge].Color = color;
        GUIG[Halo].Color = color;
        GUIT[TitleText].Text = n.Title;
        GUIT[DescriptionText].Text = n.Des;
        if (n.Icon != null || n.IDIcon != RefusalIcon) GameSound.Play(Sfx.Notification);
        // Creator reactions carry an avatar, which gets the larger size.
        bool creator = n.Title == TlanslationGame.T("Zła passa!", 625) || n.Title == TlanslationGame.T("Polecenie!", 626);
        float size = creator ? IconCreator : IconPlain;
        if (icon.Owner != null) icon.Owner.Size = new System.Numerics.Vector2(size, size);
        animWindowOn = true;
    }

    private void Optimization()
    {
        if (GUITra.Count > Root) GUITra[Root].Active = animWindowOn;
    }

    private void SetPanelX(float x)
    {
        if (GUITra.Count > Panel) GUITra[Panel].LocalX = x;
    }
}
