namespace Quillmere;

/// <summary>The sizes of the three upgrade trees, so every reader finds its entry before any is bought.</summary>
public static class UpgradeTrees
{
    public const int VideoCount = 14, LiveCount = 10, GameCount = 14;

    public static void Prepare(UpgradeVideo video, UpgradeOther live, UpgradeGame game)
    {
        while (video.VideoUpgrade.Count < VideoCount) video.VideoUpgrade.Add(new VideoUpgradeData());
        while (live.LiveUpgrade.Count < LiveCount) live.LiveUpgrade.Add(new LiveUpgradeData());
        while (game.GameUpgrade.Count < GameCount) game.GameUpgrade.Add(new GameUpgradeData());
    }
}
