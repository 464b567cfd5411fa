namespace Quillmere;

public partial class TlanslationGame
{
    public UpgradeWindow? UpgradeWindow;
    public UpgradeVideo? UpgradeVideo;
    public UpgradeOther? UpgradeOther;
    public UpgradeGame? UpgradeGame;

    /// <summary>
    /// The upgrade window's two prefixes, the title of every upgrade of the three trees and the descriptions of the
    /// three live-audience upgrades (the gain in viewers each brings a stream, from the live data); then the trees
    /// show their selections again in the new texts.
    /// </summary>
    internal void TranslateUpgrades()
    {
        if (UpgradeWindow != null) Fill(UpgradeWindow.TextLanguages, UpgradeWindow.TextLines);

        if (UpgradeVideo != null)
            for (int i = 0; i < UpgradeVideo.VideoUpgrade.Count; i++)
                UpgradeVideo.VideoUpgrade[i].Title = TlanslationVoid("", Lines.Design.VideoUpgradeTitle + i);
        if (UpgradeGame != null)
            for (int i = 0; i < UpgradeGame.GameUpgrade.Count; i++)
                UpgradeGame.GameUpgrade[i].Title = TlanslationVoid("", Lines.Design.GameUpgradeTitle + i);
        if (UpgradeOther != null)
        {
            var live = UpgradeOther.LiveUpgrade;
            for (int i = 0; i < live.Count; i++) live[i].Title = TlanslationVoid("", Lines.Design.LiveUpgradeTitle + i);
            string audience = TlanslationVoid("", Lines.LiveAudience);
            var share = LiveData.Load(Engine).ViewerShare;
            if (live.Count > 5) live[5].Description = Gain(share[0]) + audience;
            if (live.Count > 7) live[7].Description = "\n\n" + Gain(share[1]) + audience;
            if (live.Count > 9) live[9].Description = Gain(share[2]) + audience;
        }

        foreach (var tree in new UpgradeTree?[] { UpgradeVideo, UpgradeOther, UpgradeGame })
        {
            tree?.Refresh();
            tree?.ShowSelected();
        }
    }

    /// <summary>A factor of the peak viewers as the gain it brings: 1.3 is "+30% ".</summary>
    public static string Gain(float factor) =>
        "+" + MathF.Round((factor - 1) * 100).ToString(System.Globalization.CultureInfo.InvariantCulture) + "% ";
}
