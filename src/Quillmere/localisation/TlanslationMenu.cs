namespace Quillmere;

/// <summary>The menu scene's translation object and the lookup the menu screens use; every language choice sets it again.</summary>
public partial class TlanslationMenu : TranslationPass
{
    /// <summary>The intro, whose story pages the pass fills.</summary>
    public Intro Intro = null!;
    /// <summary>The quality window, whose frame-counter switch shows "on" or "off"; none where the scene has no such window.</summary>
    public QualityWindows? QualityWindows;
    /// <summary>The settings window's sound and accessibility controls, whose switches' words depend on their state; none where the scene has none.</summary>
    public SoundControls? SoundControls;
    public AccessControls? AccessControls;

    /// <summary>Line <paramref name="id"/> in the current language; <paramref name="text"/> is only a reminder for the reader.</summary>
    public static string T(string text, int id) => LanguageLookup.Text(id);

    /// <summary>Story page i shows lines 23 + 2i and 24 + 2i.</summary>
    protected override void FillScreens()
    {
        SoundControls?.Translate();
        AccessControls?.Translate();
        if (Intro == null) return;
        for (int i = 0; i < Intro.TextIntro.Count; i++)
        {
            Intro.TextIntro[i].Text1 = T("story upper", 23 + 2 * i);
            Intro.TextIntro[i].Text2 = T("story lower", 24 + 2 * i);
        }
        Intro.ChannelWaiting = T("channel waiting", Lines.Front.ChannelWaiting);
        QualityWindows?.SetSwitchTexts(T("on", Lines.Front.On), T("off", Lines.Front.Off));
    }
}
