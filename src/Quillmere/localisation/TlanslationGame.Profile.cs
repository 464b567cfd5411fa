/*
 * Hands the profile screens their words during the game pass; each of the three targets is
 * optional and filled independently of the others.
 */
namespace Quillmere;

public partial class TlanslationGame
{
    public Personalisation? Personalisation;
    public ProfileWindow? ProfileWindow;
    public ChannelStatistics? ChannelStatistics;

    /// <summary>The two menu titles the personalisation hands the profile.</summary>
    private const int FirstPersonalisationTitleLine = 232;

    /// <summary>The profile's menu titles, the personalisation's words and the statistics menu's words.</summary>
    internal void TranslateProfile()
    {
        if (Personalisation != null)
        {
            for (int i = 0; i < 2; i++) Put(Personalisation.TextLanguages, i, TlanslationVoid("", FirstPersonalisationTitleLine + i));
            for (int i = 0; i < Personalisation.Texts.Count; i++)
                Personalisation.Texts[i] = TlanslationVoid("", Lines.Profile.FirstPersonalisation + i);
        }
        if (ProfileWindow != null)
        {
            ProfileWindow.MenuTitles[ProfileWindow.VideosMenu] = TlanslationVoid("", Lines.Home.ProfileTitle);
            ProfileWindow.MenuTitles[ProfileWindow.HistoryMenu] = TlanslationVoid("", Lines.Home.ProfileTitle);
        }
        if (ChannelStatistics != null)
        {
            for (int i = 0; i < ChannelStatistics.Texts.Count; i++)
                ChannelStatistics.Texts[i] = TlanslationVoid("", Lines.Profile.FirstStatistics + i);
        }
    }
}
