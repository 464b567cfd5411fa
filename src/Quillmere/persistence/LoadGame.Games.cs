/*
 * Restores the recording window's game slots, the game lists and the review count from the store,
 * as separate steps that LoadAll runs; each step does nothing when its screen is absent.
 */
using K = Quillmere.SaveKeys;

namespace Quillmere;

public sealed partial class LoadGame
{
    public void LoadRecordGameWindow()
    {
        if (RecordGameWindow == null) return;
        var slots = RecordGameWindow.ListSlots;
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].IdCategory = Store.GetInt(K.Slot(i, "_IdCategory"));
            slots[i].InterestGame = Store.GetInt(K.Slot(i, "_InterestGame"));
            slots[i].IdGame = Store.GetInt(K.Slot(i, "_IdGame"));
        }
    }

    /// <summary>Every game's owned and finished flags, episode count and play time, then the categories' counters.</summary>
    public void LoadListGame()
    {
        if (ListGame == null) return;
        // ListNames must keep the category order, since entry c goes into the keys of category c.
        for (int c = 0; c < ListGame.CategoryCount; c++) LoadGameList(ListGame.Category(c), GamesData.ListNames[c]);
        for (int i = 0; i < ListGame.Recorded.Count; i++) ListGame.Recorded[i] = Store.GetInt(K.ListGameRecorded(i));
    }

    public void LoadReviews()
    {
        // A negative stored count, such as -3, loads as 0.
        if (Reviews != null) Reviews.Recorded = Math.Max(0, Store.GetInt(K.ReviewsRecorded));
    }

    /// <summary>
    /// Keys join the category name and the list position, so moving a game within its list gives it
    /// another game's saved state.
    /// </summary>
    private void LoadGameList(List<ListGamePositins> list, string category)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            g.Buy = Store.GetInt(K.GameList(category, i, "_Buy")) != 0;
            g.Recorded = Store.GetInt(K.GameList(category, i, "_Recorded")) != 0;
            // A number, unlike the flag Recorded, whose name differs only in case.
            g.recorded = Store.GetInt(K.GameList(category, i, "_IDrecorded"));
            g.RecordTime = Store.GetInt(K.GameList(category, i, "_RecordTime"));
            g.Reviewed = Store.GetInt(K.GameList(category, i, K.GameReviewed)) != 0;
        }
    }
}
