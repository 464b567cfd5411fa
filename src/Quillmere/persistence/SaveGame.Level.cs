namespace Quillmere;

public sealed partial class SaveGame
{
    /// <summary>
    /// Turns the experience held over a full level bar into levels, one upgrade point per level. A surplus
    /// that exactly fills the new bar leaves it full with nothing waiting. Levels and points stop at the most a
    /// save may hold.
    /// </summary>
    public void MatLevelAndExp()
    {
        var status = DownBox;
        while (status.NowUpExperience > 0 && status.Level < SavedValueRules.MostLevels)
        {
            status.Level += 1;
            UpgradeWindow.Point = Math.Min(UpgradeWindow.Point + 1, SavedValueRules.MostPoints);
            status.NowExperience = 0;
            status.MaxExperience = 25 * status.Level + 25;
            if (status.NowUpExperience < status.MaxExperience)
            {
                status.NowExperience = status.NowUpExperience;
                status.NowUpExperience = 0;
            }
            else
            {
                status.NowExperience = status.MaxExperience;
                status.NowUpExperience -= status.MaxExperience;
            }
        }
    }
}
