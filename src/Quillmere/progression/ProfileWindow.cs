using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The profile window: four menus behind four tabs (the channel's videos, personalisation, the notification
/// history and the channel's statistics). Switching flashes a white cover over the menu while the panels swap.
/// Closing first lets an open picture picker slide down, then the window.
/// </summary>
public sealed partial class ProfileWindow : WindowScreen
{
    public const int MenuCount = 4;
    public const int VideosMenu = 0, PersonalisationMenu = 1, HistoryMenu = 2, StatisticsMenu = 3;
    public const float CoverSpeed = 6f;

    public Personalisation Personalisation = null!;
    /// <summary>[0] the white cover of a switch; [1]..[4] the panels of menus 0 to 3; [5]..[8] the tab highlights.</summary>
    public List<Element> GUIMenu = new();
    /// <summary>The four tabs, each with its highlight and its "Text".</summary>
    public List<Element> Tabs = new();
    /// <summary>Titles of menus 0 and 2; menus 1 and 3 take theirs from the personalisation.</summary>
    public List<string> MenuTitles = new() { "", "", "", "" };
    /// <summary>Windows that open over the profile; the back key is theirs while one is open.</summary>
    public List<WindowScreen> Above = new();

    /// <summary>The menu shown, 0 to 3.</summary>
    public int IDOpenMenu;
    public bool animMenuOpen;
    public int etap_AnimMenuOpen;

    public Element VideosArea => GUIMenu[FirstPanel + VideosMenu];
    public Element PersonalisationArea => GUIMenu[FirstPanel + PersonalisationMenu];
    public Element HistoryArea => GUIMenu[FirstPanel + HistoryMenu];
    public Element StatisticsArea => GUIMenu[FirstPanel + StatisticsMenu];

    private Image Cover => GUIMenu[MenuCover].Image!;

    public ProfileWindow()
    {
        Window.ClosingStarted = () =>
        {
            if (Personalisation.animWindowOn) Personalisation.animWindowOff = true;
        };
        Window.HoldClosing = () => Personalisation.animWindowOff;
        Window.EscapeAllowed = () => !Personalisation.animWindowOn && !AnyAbove();
    }

    /// <summary>Switches to menu <paramref name="IdMenu"/>; ignored during a switch and for the menu already shown.</summary>
    public void MenuButton(int IdMenu)
    {
        if (animMenuOpen || IdMenu == IDOpenMenu || IdMenu < 0 || IdMenu >= MenuCount) return;
        IDOpenMenu = IdMenu;
        for (int i = 0; i < MenuCount; i++) GUIMenu[FirstHighlight + i].Active = false;
        GUIMenu[FirstHighlight + IdMenu].Active = true;
        PaintTabs();
        animMenuOpen = true;
        // A picker left open would wait, hidden, behind the other menu.
        if (Personalisation.animWindowOn) Personalisation.animWindowOff = true;
    }

    protected override void OwnFrame()
    {
        if (animMenuOpen) MenuStep();
        else if (animWindowOn) FollowTitle();
        // The back key first closes the picker, then (through the protocol) the window.
        if (BackPressed && IsOpenForKeys() && Personalisation.animWindowOn) Personalisation.CloseChooseIcon(0);
    }

    private bool IsOpenForKeys() => animWindowOn && !animWindowOff && !AnyAbove();

    private bool AnyAbove()
    {
        foreach (var w in Above) if (w.animWindowOn) return true;
        return false;
    }

    private void MenuStep()
    {
        float dt = MotionTime;
        switch (etap_AnimMenuOpen)
        {
            case 0:
                FollowTitle();
                GUIMenu[MenuCover].Active = true;
                Cover.Alpha += CoverSpeed * dt;
                if (Cover.Alpha >= 1)
                {
                    Cover.Color = new Rgba(1, 1, 1, 1);
                    etap_AnimMenuOpen = 1;
                }
                break;
            case 1:
                for (int i = 1; i <= MenuCount; i++) GUIMenu[i].Active = false;
                GUIMenu[IDOpenMenu + 1].Active = true;
                etap_AnimMenuOpen = 2;
                break;
            case 2:
                Cover.Alpha -= CoverSpeed * dt;
                if (Cover.Alpha <= 0)
                {
                    GUIMenu[MenuCover].Active = false;
                    Cover.Color = new Rgba(1, 1, 1, 0);
                    animMenuOpen = false;
                    etap_AnimMenuOpen = 0;
                }
                break;
        }
    }

    /// <summary>The title of the menu being shown: the personalisation's two titles for menus 1 and 3, our own for 0 and 2.</summary>
    public string TitleOf(int menu) => menu switch
    {
        PersonalisationMenu => Personalisation.TextLanguages[0],
        StatisticsMenu => Personalisation.TextLanguages[1],
        _ => MenuTitles[menu],
    };

    private void FollowTitle()
    {
        var title = TitleOf(IDOpenMenu);
        if (Personalisation.TitleMenu.Text != title) Personalisation.TitleMenu.Text = title;
    }
}
