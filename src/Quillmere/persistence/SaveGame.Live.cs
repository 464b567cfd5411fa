using K = Quillmere.SaveKeys;

namespace Quillmere;

public sealed partial class SaveGame
{
    /// <summary>The live vlog count; the live vlog may be streamed again on the new day.</summary>
    public void SaveLiveVlogs()
    {
        Engine.Store.SetInt(K.LiveVlogRecorded, LiveVlogs.Recorded);
        LiveVlogs.RecordedThisDay = false;
    }

    /// <summary>Nothing to write: the game's counters are the catalogue's; the live game is free again on the new day.</summary>
    public void SaveLiveGames() => LiveGame.RecordedThisDay = false;

    /// <summary>Both live kinds regain some interest overnight, drawn kind by kind, and neither goes over 100.</summary>
    public void SaveInterestLive()
    {
        var data = LiveData.Load(Engine);
        var kinds = data.Kinds;
        var interest = RecordLiveWindow.InterestVlogs;
        for (int i = 0; i < interest.Count; i++)
        {
            interest[i] = Regain(interest[i], kinds[i].InterestRegain, data.RegainShare);
            Engine.Store.SetFloat(K.InterestLive(i), interest[i]);
        }
    }
}
