using Quillmere.Platform;
using K = Quillmere.SaveKeys;

namespace Quillmere;

/// <summary>The values a new game starts with.</summary>
public static class NewGame
{
    public const string DefaultName = "Player";
    /// <summary>Longest nickname, in characters as the player sees them.</summary>
    public const int NameLimit = 16;
    public const float StartMoney = 100;
    public const int StartLevel = 1;
    public const int StartPoints = 1;
    public const int StartDay = 1;
    public const int SeriesSlots = 3, VideoKinds = 14, LiveKinds = 2;
    public const float StartInterest = 100f;

    /// <summary>Puts the new-game values into the player status and the upgrade window.</summary>
    public static void ApplyTo(DownBox downBox, UpgradeWindow upgradeWindow, string name = DefaultName)
    {
        downBox.Name = name;
        downBox.Subs = 0;
        downBox.Money = StartMoney;
        downBox.Level = StartLevel;
        downBox.NowExperience = 0;
        downBox.NowUpExperience = 0;
        downBox.MaxExperience = 25 * StartLevel + 25;
        upgradeWindow.Point = StartPoints;
    }

    /// <summary>
    /// Starts a new saved game in the store: everything is wiped except the settings (language, quality, sound), then
    /// the starting values are written. Every other key reads as missing afterwards.
    /// </summary>
    public static void Write(ISettingsStore store, string nickname, int idAvatar, int idGender)
    {
        var kept = K.Settings.Concat(K.KeptIfSet.Where(store.HasKey)).Select(key => (key, store.GetInt(key))).ToArray();
        store.DeleteAll();
        foreach (var (key, value) in kept) store.SetInt(key, value);

        store.SetInt(K.GetSave, 1);
        store.SetString(K.Name, nickname);
        store.SetInt(K.IdAvatar, idAvatar);
        store.SetInt(K.IdGender, idGender);
        store.SetInt(K.Day, StartDay);
        store.SetFloat(K.Subs, 0f);
        store.SetFloat(K.Money, StartMoney);
        store.SetInt(K.Level, StartLevel);
        store.SetInt(K.Point, StartPoints);

        // The first two game backgrounds come with the game.
        store.SetInt(K.GameBackgroundBought(0), 1);
        store.SetInt(K.GameBackgroundBought(1), 1);

        for (int i = 0; i < SeriesSlots; i++)
        {
            store.SetInt(K.Slot(i, "_IdCategory"), -1);
            store.SetInt(K.Slot(i, "_InterestGame"), 100);
            store.SetInt(K.Slot(i, "_IdGame"), -1);
        }

        for (int i = 0; i < VideoKinds; i++) store.SetFloat(K.InterestMovie(i), StartInterest);
        for (int i = 0; i < LiveKinds; i++) store.SetFloat(K.InterestLive(i), StartInterest);

        store.SetInt(K.AvatarBought(idAvatar), 1);
        store.SetInt(K.GameBackgroundBought(0), 1);
    }
}
