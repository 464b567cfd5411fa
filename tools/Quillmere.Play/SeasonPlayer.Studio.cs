namespace Quillmere.Play;

public sealed partial class SeasonPlayer
{
    private const string StudioPanel = "StudioEquipment/Root/Panel/Content";
    /// <summary>
    /// The player spends at most this share of its money on one tier, keeping the rest for games and bad days; a
    /// strategy that buys no games keeps only a little.
    /// </summary>
    public const float EquipmentShare = 0.5f, EquipmentShareWithoutGames = 0.9f;

    private float Share => Strategy.Games ? EquipmentShare : EquipmentShareWithoutGames;

    /// <summary>The cheapest tier the player would buy now, if any.</summary>
    private int NextEquipment()
    {
        var s = O.StudioEquipment;
        int best = -1;
        for (int i = 0; i < StudioEquipment.ItemCount; i++)
        {
            if (s.AtTopTier(i) || s.NextPrice(i) > O.DownBox.Money * Share) continue;
            if (best < 0 || s.NextPrice(i) < s.NextPrice(best)) best = i;
        }
        return best;
    }

    /// <summary>The cheapest practice level the player can pay for now, once practice is open.</summary>
    private int NextPractice()
    {
        var s = O.StudioEquipment;
        int best = -1;
        for (int i = 0; i < StudioEquipment.ItemCount; i++)
        {
            if (!s.CanPractise(i)) continue;
            if (best < 0 || s.NextPracticeCost(i) < s.NextPracticeCost(best)) best = i;
        }
        return best;
    }

    /// <summary>Buys tiers of equipment and practice levels from the studio window while it can, as a player taps them.</summary>
    private void BuyStudio()
    {
        if (NextEquipment() < 0 && NextPractice() < 0) return;
        var s = O.StudioEquipment;
        Tap(H.Get("Home/Studio/Button"), () => s.OpenButton());
        Wait(() => s.Window.IsFullyOpen);
        for (int guard = 0; guard < 100; guard++)
        {
            int i = NextEquipment();
            if (i < 0) break;
            int tier = s.Tier[i];
            Tap(H.Get(StudioPanel + "/Item" + i + "/Buy"), () => s.BuyEquipment(i));
            if (s.Tier[i] != tier + 1) throw new InvalidOperationException($"Equipment {i} was not bought ({O.DownBox.Money} $).");
        }
        for (int guard = 0; guard < 100; guard++)
        {
            int i = NextPractice();
            if (i < 0) break;
            int level = s.Practice[i];
            Tap(H.Get(StudioPanel + "/Item" + i + "/Practise"), () => s.BuyPractice(i));
            if (s.Practice[i] != level + 1) throw new InvalidOperationException($"Practice {i} was not bought ({O.UpgradeWindow.Point} points).");
        }
        Tap(H.Get(StudioPanel + "/Close"), () => s.CloseButton());
        Wait(() => !s.animWindowOn);
    }
}
