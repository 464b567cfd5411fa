using K = Quillmere.SaveKeys;

namespace Quillmere;

public sealed partial class SaveGame
{
    /// <summary>Each series slot regains some interest overnight (capped at 100), then the slots are stored.</summary>
    public void SaveRecordGameWindow()
    {
        if (RecordGameWindow == null) return;
        var store = Engine.Store;
        var data = GamesData.Load(Engine.Content);
        var regain = data.RegainRange;
        var slots = RecordGameWindow.ListSlots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            // A share of what the slot lacks of full interest comes back besides the drawn regain.
            slot.InterestGame += (int)(data.RegainShare * (ListSlots.FullInterest - slot.InterestGame));
            slot.InterestGame += regain.Draw(Engine.Random);
            if (slot.InterestGame >= ListSlots.FullInterest) slot.InterestGame = ListSlots.FullInterest;
            store.SetInt(K.Slot(i, "_IdCategory"), slot.IdCategory);
            store.SetInt(K.Slot(i, "_InterestGame"), slot.InterestGame);
            store.SetInt(K.Slot(i, "_IdGame"), slot.IdGame);
        }
    }

    /// <summary>Every game of every category, list by list, then the categories' video counters.</summary>
    public void SaveListGame()
    {
        if (ListGame == null) return;
        for (int c = 0; c < ListGame.CategoryCount; c++) SaveGameList(ListGame.Category(c), GamesData.ListNames[c]);
        var store = Engine.Store;
        for (int i = 0; i < ListGame.Recorded.Count; i++) store.SetInt(K.ListGameRecorded(i), ListGame.Recorded[i]);
    }

    private void SaveGameList(List<ListGamePositins> list, string category)
    {
        var store = Engine.Store;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            store.SetInt(K.GameList(category, i, "_Buy"), g.Buy ? 1 : 0);
            store.SetInt(K.GameList(category, i, "_Recorded"), g.Recorded ? 1 : 0);
            store.SetInt(K.GameList(category, i, "_IDrecorded"), g.recorded);
            store.SetInt(K.GameList(category, i, "_RecordTime"), g.RecordTime);
            store.SetInt(K.GameList(category, i, K.GameReviewed), g.Reviewed ? 1 : 0);
        }
    }

    /// <summary>Once the day has moved on, the games released on it join the catalogue and are announced.</summary>
    public void ReleaseGames() => ListGame?.ReleaseDue(Bed.day);

    /// <summary>The number of reviews made; which games were reviewed is kept with each game.</summary>
    public void SaveReviews()
    {
        if (Reviews != null) Engine.Store.SetInt(K.ReviewsRecorded, Reviews.Recorded);
    }
}
