/*
 * Restores the live counter and the live interest values, as two steps that LoadAll runs.
 */
using K = Quillmere.SaveKeys;

namespace Quillmere;

public sealed partial class LoadGame
{
    public void LoadLiveVlogs() => LiveVlogs.Recorded = Store.GetInt(K.LiveVlogRecorded);

    public void LoadLiveInterest()
    {
        var interest = RecordLiveWindow.InterestVlogs;
        // The list's length sets how many keys are read.
        for (int i = 0; i < interest.Count; i++) interest[i] = Store.GetFloat(K.InterestLive(i));
    }
}
