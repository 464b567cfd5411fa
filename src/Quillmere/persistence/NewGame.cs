namespace Quillmere;

/// <summary>The values a new game starts with.</summary>
public static class NewGame
{
    public const string DefaultName = "Player";
    public const float StartMoney = 100;
    public const int StartLevel = 1;
    public const int StartPoints = 1;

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
}
