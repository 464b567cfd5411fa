namespace Quillmere;

public sealed partial class SaveGame
{
    private int _morningPoints;
    private bool _morningTaken;

    /// <summary>
    /// Whether the day holds anything the next night would save and a quit now would lose: a video, an episode or a
    /// stream (its energy is spent when it starts), an entry of the history, money earned or spent, an upgrade
    /// bought, or a night begun and not yet saved.
    /// </summary>
    public bool DayHoldsProgress
    {
        get
        {
            if (ListSaveVideo.Count > 0 || ListSaveNotification.Count > 0) return true;
            if (DownBox != null && DownBox.NowRealyEnergy < DownBox.MaxEnergy) return true;
            if (Bed is { } bed)
            {
                if (bed.animWindowOn && bed.etap_AnimWindowOn < Bed.SummaryShown) return true;
                if ((bed.RecGame | bed.RecLive | bed.RecMovie | bed.Donations | bed.GameSteam | bed.Shop) != 0) return true;
            }
            return _morningTaken && UpgradeWindow != null && UpgradeWindow.Point != _morningPoints;
        }
    }

    /// <summary>The morning's points are read on the first frame, once the loader has run, and again after each night.</summary>
    public override void Update()
    {
        if (!_morningTaken) TakeMorning();
    }

    private void TakeMorning()
    {
        _morningTaken = UpgradeWindow != null;
        if (_morningTaken) _morningPoints = UpgradeWindow!.Point;
    }
}
