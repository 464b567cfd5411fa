using System.Globalization;

namespace Quillmere;

/// <summary>
/// The store keys shared by the saver, the loader and the new game. A key with an index is literal text, the
/// index in plain decimal, then the rest: "Movie_" + 12 + "_Title" is Movie_12_Title.
/// </summary>
public static class SaveKeys
{
    public const string GetSave = "GetSave", Day = "Day";
    public const string Name = "DownBox_Name", Subs = "DownBox_Subs", Money = "DownBox_Money", Level = "DownBox_Level";
    public const string NowExperience = "DownBox_NowExperience";
    public const string IdAvatar = "IdAvatar", IdGender = "IdGender";
    public const string Point = "Upgrade_Window_Point";
    public const string MovieCount = "Movie_Count", LoadMovie = "LoadMovie";
    public const string NotificationCount = "Notification_Count";
    public const string TagCount = "Record_RecordTitle_Count";
    public const string DailyRecorded = "Record_DailyVlogs_Recorded", QaARecorded = "Record_QaAVlogs_Recorded";
    public const string SeriesRecorded = "Record_SeriesVlogs_Recorded";
    public const string ShowRecorded = "Record_RecordShow_Recorded", TalkShowRecorded = "Record_TalkShow_Recorded";
    public const string LiveVlogRecorded = "Record_LiveVlog_Recorded";
    /// <summary>Our own: the reviews made so far, and a catalogue game's field "_Reviewed" (1 once reviewed; absent in older saves).</summary>
    public const string ReviewsRecorded = "Record_Reviews_Recorded", GameReviewed = "_Reviewed";

    public const string GetLanguages2 = "GetLanguages2", Quality = "Quality", QualityHave = "QualityHave";
    /// <summary>1 while the frame counter is shown; a setting of the front end that a new game keeps, as the other settings.</summary>
    public const string FrameRateShown = "FrameRateShown";

    /// <summary>The settings that outlive a new game.</summary>
    public static readonly string[] Settings = { GetLanguages2, GameLanguage.Key, Quality, QualityHave };

    /// <summary>Settings that outlive a new game once the player has set them; never set, they keep reading their defaults.</summary>
    public static readonly string[] KeptIfSet =
    {
        GameSound.EffectsVolumeKey, GameSound.MusicVolumeKey, GameSound.MuteKey,
        WindowX, WindowY, WindowWidth, WindowHeight, WindowFullscreen,
        TextSize, ColourSafe, ReducedMotion, FrameRateShown,
    };

    /// <summary>The accessibility settings: the text size in percent (100, 125 or 150; anything else reads 100), and 1 for the colour-safe marks and for reduced motion.</summary>
    public const string TextSize = "Access_TextSize", ColourSafe = "Access_ColourSafe", ReducedMotion = "Access_ReducedMotion";

    /// <summary>The desktop window's last place and size in pixels and whether it was in full screen (1).</summary>
    public const string WindowX = "Window_X", WindowY = "Window_Y", WindowWidth = "Window_Width", WindowHeight = "Window_Height",
        WindowFullscreen = "Window_Fullscreen";

    public static string Of(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A field of stored video <paramref name="n"/>: "_IDViedo", "_Title", "_Live"...</summary>
    public static string Movie(int n, string field) => "Movie_" + Of(n) + field;

    /// <summary>A field of comment <paramref name="c"/> under stored video <paramref name="n"/>: "_Autor", "_Type", "_Des", "_Likes".</summary>
    public static string Coment(int n, int c, string field) => "Movie_" + Of(n) + "_Coment_" + Of(c) + field;

    /// <summary>A field of stored history entry <paramref name="n"/>: "_IDIcon", "_LIke"...</summary>
    public static string Notification(int n, string field) => "Notification_" + Of(n) + field;
    /// <summary>Our own field of a history entry: the sender of a new tag, the creator's index + 1; absent in older saves.</summary>
    public const string NotificationSender = "_Sender";

    public static string InterestMovie(int i) => "Interest_Movie_" + Of(i);
    public static string InterestLive(int i) => "Interest_Live_" + Of(i);
    public static string UpgradeMovie(int i) => "Upgrade_Movie_" + Of(i) + "_Buy";
    public static string UpgradeOther(int i) => "Upgrade_Other_" + Of(i) + "_Buy";
    public static string UpgradeGame(int i) => "Upgrade_Game_" + Of(i) + "_Buy";
    public static string TagTitle(int i) => "Record_RecordTitle_" + Of(i) + "_Title";
    public static string TagCreator(int i) => "Record_RecordTitle_" + Of(i) + "_IDYoutuber";
    /// <summary>A field of series-vlog slot <paramref name="i"/>: "_Title" (the name) or "_Recorded" (its episodes).</summary>
    public static string SeriesSlot(int i, string field) => "Record_SeriesVlogs_Title_" + Of(i) + field;
    public static string Slot(int i, string field) => "ListSlot_" + Of(i) + field;
    /// <summary>A field of game <paramref name="i"/> of a catalogue list: "_Buy", "_Recorded", "_IDrecorded", "_RecordTime".</summary>
    public static string GameList(string category, int i, string field) => "GameList_" + category + "_ID_" + Of(i) + field;
    public static string ListGameRecorded(int c) => "ListGame_Recorded_Id_" + Of(c);
    public static string GameBackgroundBought(int i) => "Personalisation_GameBD_" + Of(i) + "_Buy";
    public static string AvatarBought(int i) => "Personalisation_AvatarBD_" + Of(i) + "_Buy";
    public static string ChannelBought(int i) => "Personalisation_ChannelBD_" + Of(i) + "_Buy";
    /// <summary>The chosen pictures, each the picture's index + 1 (0: never chosen).</summary>
    public const string AvatarChosen = "Personalisation_AvatarBD", ChannelChosen = "Personalisation_ChannelBD",
        GameBackgroundChosen = "Personalisation_GameBD";

    /// <summary>The channel's history, one record a day and one a video, under a prefix of its own.</summary>
    public const string StatsDayCount = "Stats_Day_Count", StatsVideoCount = "Stats_Video_Count";
    public static string StatsDay(int n, string field) => "Stats_Day_" + Of(n) + field;
    public static string StatsVideo(int n, string field) => "Stats_Video_" + Of(n) + field;

    /// <summary>Our own keys of the studio: tiers of equipment bought and practice levels, by item; absent in older saves (0).</summary>
    public static string StudioTier(int i) => "Studio_Equipment_" + Of(i) + "_Tier";
    public static string StudioPractice(int i) => "Studio_Practice_" + Of(i) + "_Level";
    /// <summary>Our own: a field of open goal <paramref name="tier"/> (0 today, 1 week, 2 long): "_Id" (the goal table's id,
    /// 0 for none), "_Progress", "_Start" (its first day), "_Done" (1 once reached); absent in older saves.</summary>
    public static string Goal(int tier, string field) => "Goal_" + Of(tier) + field;
    /// <summary>Our own: the day subscriber milestone <paramref name="i"/> was reached, + 1 (0 or absent: not yet).</summary>
    public static string Milestone(int i) => "Milestone_" + Of(i) + "_Day";
}
