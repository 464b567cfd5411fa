namespace Quillmere;

public partial class TlanslationGame
{
    public Personalisation? Personalisation;
    public ProfileWindow? ProfileWindow;
    public ChannelStatistics? ChannelStatistics;

    /// <summary>The two menu titles the personalisation hands the profile.</summary>
    private const int FirstPersonalisationTitleLine = 232;
    /// <summary>The profile's own title, shown over its videos and its history.</summary>
    private const int ProfileTitleLine = Lines.Home.ProfileTitle;

    /// <summary>The profile's menu titles, the personalisation's words and the statistics menu's words.</summary>
    internal void TranslateProfile()
    {
        if (Personalisation != null)
        {
            for (int i = 0; i < 2; i++) Put(Personalisation.TextLanguages, i, TlanslationVoid("", FirstPersonalisationTitleLine + i));
            for (int i = 0; i < Personalisation.Texts.Count; i++)
                Personalisation.Texts[i] = TlanslationVoid("", Personalisation.FirstTextLine + i);
        }
        if (ProfileWindow != null)
        {
            ProfileWindow.MenuTitles[ProfileWindow.VideosMenu] = TlanslationVoid("", ProfileTitleLine);
            ProfileWindow.MenuTitles[ProfileWindow.HistoryMenu] = TlanslationVoid("", ProfileTitleLine);
        }
        if (ChannelStatistics != null)
        {
            for (int i = 0; i < ChannelStatistics.Texts.Count; i++)
                ChannelStatistics.Texts[i] = TlanslationVoid("", ChannelStatistics.FirstTextLine + i);
        }
    }
}
