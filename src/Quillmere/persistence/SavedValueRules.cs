using System.Runtime.CompilerServices;
using Quillmere.Platform;


namespace Quillmere;

/// <summary>
/// The kind of every key the game stores and the range it can hold, checked once for the whole file when a store
/// is opened: a value of the wrong kind, a non-finite number or one out of range refuses the file with the key
/// named, instead of reading as a default that the next night would save over the game. The bounds keep the
/// night's arithmetic clear of the 32-bit limits (a day or a count plus one, the living cost of the day, the
/// money in whole dollars).
/// </summary>
public static class SavedValueRules
{
    /// <summary>
    /// Highest day, level and points a file may hold, far beyond play: the night stops them there. A count of
    /// records may be as high as leaves room for many more before its counter would wrap.
    /// </summary>
    public const int MostDays = 1_000_000, MostLevels = 1_000_000, MostPoints = 1_000_000_000, MostRecords = 2_000_000_000;
    /// <summary>
    /// Money, in dollars either way: the night books it in whole dollars of a 32-bit counter, which stops at its
    /// ends, so any night's balance stays within (2^31, exactly a float).
    /// </summary>
    public const double MostMoney = 2147483648;
    public const double MostSubscribers = 1e12, MostExperience = 1e9;

    public static readonly IReadOnlyList<ValueRule> All =
    [
        new(SaveKeys.GetSave, SettingKind.Int, 0, 1),
        new(SaveKeys.Day, SettingKind.Int, 0, MostDays),
        new(SaveKeys.Level, SettingKind.Int, 0, MostLevels),
        new(SaveKeys.Point, SettingKind.Int, 0, MostPoints),
        new(SaveKeys.Money, SettingKind.Float, -MostMoney, MostMoney),
        new(SaveKeys.Subs, SettingKind.Float, 0, MostSubscribers),
        new(SaveKeys.NowExperience, SettingKind.Float, 0, MostExperience),
        new(SaveKeys.Name, SettingKind.String),
        new(SaveKeys.IdAvatar, SettingKind.Int),
        new(SaveKeys.IdGender, SettingKind.Int),
        new(SaveKeys.MovieCount, SettingKind.Int, 0, MostRecords),
        new(SaveKeys.LoadMovie, SettingKind.Int, 0, MostRecords),
        new(SaveKeys.NotificationCount, SettingKind.Int, 0, MostRecords),
        new(SaveKeys.TagCount, SettingKind.Int, 0, MostRecords),
        new(SaveKeys.StatsDayCount, SettingKind.Int, 0, MostRecords),
        new(SaveKeys.StatsVideoCount, SettingKind.Int, 0, MostRecords),
        new("Record_SeriesVlogs_Title_#_Title", SettingKind.String),
        new("Record_RecordTitle_#_Title", SettingKind.String),
        new("Record_RecordTitle_#_IDYoutuber", SettingKind.Int),
        // Every per-kind counter and the series slots' episodes.
        new("Record_*_Recorded", SettingKind.Int, 0, MostRecords),
        new("Movie_#_Coment_#_Autor", SettingKind.String),
        new("Movie_#_Coment_#_*", SettingKind.Int),
        new("Movie_#_Coment_Count", SettingKind.Int, 0, MostRecords),
        new("Movie_#_Title", SettingKind.String),
        new("Movie_#_View", SettingKind.Float),
        new("Movie_#_Money", SettingKind.Float),
        new("Movie_#_LikeUp", SettingKind.Float),
        new("Movie_#_LikeDown", SettingKind.Float),
        new("Movie_#_*", SettingKind.Int),
        new("Notification_#_*", SettingKind.Int),
        new("Interest_*", SettingKind.Float),
        new("Upgrade_*", SettingKind.Int),
        new("ListSlot_*", SettingKind.Int),
        new("GameList_*", SettingKind.Int),
        new("ListGame_*", SettingKind.Int),
        new("Personalisation_*", SettingKind.Int),
        new("Alert_99_*", SettingKind.Int),
        new("Stats_Video_#_Title", SettingKind.String),
        new("Stats_Day_#_Subs", SettingKind.Float),
        new("Stats_Day_#_Money", SettingKind.Float),
        new("Stats_Day_#_Views", SettingKind.Float),
        new("Stats_Day_#_*", SettingKind.Int),
        new("Stats_Video_#_Views", SettingKind.Float),
        new("Stats_Video_#_Money", SettingKind.Float),
        new("Stats_Video_#_Interest", SettingKind.Float),
        new("Stats_Video_#_Subscribers", SettingKind.Float),
        new("Stats_Video_#_Cpm", SettingKind.Float),
        new("Stats_Video_#_Reach", SettingKind.Float),
        new("Stats_Video_#_Boost", SettingKind.Float),
        new("Stats_Video_#_SubsRate", SettingKind.Float),
        new("Stats_Video_#_MoneyRate", SettingKind.Float),
        new("Stats_Video_#_*", SettingKind.Int),
        new(GameLanguage.Key, SettingKind.Int),
        new(SaveKeys.GetLanguages2, SettingKind.Int),
        new(SaveKeys.Quality, SettingKind.Int),
        new(SaveKeys.QualityHave, SettingKind.Int),
        new(SaveKeys.FrameRateShown, SettingKind.Int),
        new("Sound_*", SettingKind.Int),
        new("Window_*", SettingKind.Int),
        new("Studio_*", SettingKind.Int, 0, MostLevels),
    ];

    /// <summary>
    /// Every store of the game applies these rules from the moment the library is loaded, and keeps a saved game
    /// it is about to wipe for a new one.
    /// </summary>
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "The store's rules must hold before any store is opened, in every host and test.")]
    internal static void Register()
    {
        ValueRule.All = All;
        SqliteSettingsStore.SavedGameKey = SaveKeys.GetSave;
    }
}
