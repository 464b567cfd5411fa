/*
 * Starts the game and the menu on saves whose stored numbers lie outside their range. SavedGame
 * builds a small valid save, a test overwrites some of its keys with an odd number and commits,
 * and a fixture then starts a scene on that store. The game test overwrites a whole group of keys
 * at once, the menu test one key per case. Both then open windows, so that code which reads the
 * values only when a screen opens runs too.
 */
using Quillmere.Platform;
using Quillmere.Scenes;
using K = Quillmere.SaveKeys;

namespace Quillmere.Tests.Persistence;

/// <summary>A hand-edited or damaged save with values outside their range still starts the game.</summary>
public sealed class OddValuesTests
{
    /// <summary>
    /// Holds at least one record of each kind the loaders read: video, comment, history entry, tag,
    /// statistics day and statistics video. Without them an odd index stored in a record would not
    /// be reached, since the counts would be 0.
    /// </summary>
    private static MemorySettingsStore SavedGame()
    {
        var store = new MemorySettingsStore();
        NewGame.Write(store, "Ola", 0, 0);
        store.SetInt(K.MovieCount, 1);
        store.SetInt(K.Movie(0, "_IDViedo"), 0);
        store.SetInt(K.Movie(0, "_IDCategory"), 0);
        store.SetInt(K.Movie(0, "_IDColor"), 0);
        store.SetString(K.Movie(0, "_Title"), "Morning walk");
        store.SetInt(K.Movie(0, "_Coment_Count"), 1);
        store.SetString(K.Coment(0, 0, "_Autor"), "Tilda");
        store.SetInt(K.Coment(0, 0, "_Type"), 0);
        store.SetInt(K.Coment(0, 0, "_Des"), 1);
        store.SetInt(K.NotificationCount, 2);
        store.SetInt(K.Notification(0, "_IDIcon"), 0);
        store.SetInt(K.Notification(0, "_IDTitle"), 1);
        store.SetInt(K.Notification(0, "_IDDes"), 1);
        // The second history entry has like, creator and subscriber keys where the first has a
        // title and a description, so both shapes are loaded.
        store.SetInt(K.Notification(1, "_LIke"), 1);
        store.SetInt(K.Notification(1, "_IdYouTuber"), 1);
        store.SetInt(K.Notification(1, "_Subs"), 30);
        store.SetInt(K.TagCount, 1);
        store.SetString(K.TagTitle(0), "Rainy");
        store.SetInt(K.TagCreator(0), 1);
        store.SetInt(K.StatsDayCount, 1);
        store.SetInt(K.StatsDay(0, "_Day"), 1);
        store.SetFloat(K.StatsDay(0, "_Views"), 40);
        store.SetInt(K.StatsVideoCount, 1);
        store.SetInt(K.StatsVideo(0, "_Day"), 1);
        store.SetString(K.StatsVideo(0, "_Title"), "Morning walk");
        store.SetInt(K.StatsVideo(0, "_Category"), 0);
        store.Commit();
        return store;
    }

    /// <summary>Counts of stored records, which bound the loaders' loops.</summary>
    private static readonly string[] Counts =
    {
        K.MovieCount, K.LoadMovie, K.Movie(0, "_Coment_Count"), K.NotificationCount, K.TagCount, K.StatsDayCount, K.StatsVideoCount,
    };

    /// <summary>Settings and stored numbers that pick an entry of a list or a state.</summary>
    private static readonly string[] Choices =
    {
        "Language", "Quality", "QualityHave", "GetLanguages2", K.Level, K.Day, K.Point, K.IdAvatar, K.IdGender,
        K.Movie(0, "_IDViedo"), K.Movie(0, "_IDCategory"), K.Movie(0, "_IDColor"),
        K.Coment(0, 0, "_Type"), K.Coment(0, 0, "_Des"), K.Coment(0, 0, "_Likes"),
        K.Notification(0, "_IDIcon"), K.Notification(0, "_IDColor"), K.Notification(0, "_IDTitle"),
        K.Notification(0, "_IDDes"), K.Notification(1, "_IdYouTuber"), K.Notification(1, "_LIke"), K.Notification(1, "_Subs"),
        K.TagCreator(0), K.DailyRecorded, "Record_BasicVlogs_Recorded",
        K.AvatarChosen, K.ChannelChosen, K.GameBackgroundChosen, K.SeriesRecorded, K.Slot(0, "_IdCategory"), K.Slot(0, "_IdGame"),
        K.StatsVideo(0, "_Category"), K.StatsVideo(0, "_Factors"), K.StatsDay(0, "_Day"),
    };

    /// <summary>
    /// Two groups times five values give ten cases; 7 and 5000 are plausible but too large, the
    /// others are negative or at the ends of int.
    /// </summary>
    public static TheoryData<string, int> OddInts()
    {
        var data = new TheoryData<string, int>();
        // Each group at once: the counts bound loops, the choices index lists, and none hides another's path.
        foreach (var group in new[] { "counts", "choices" })
            foreach (int value in new[] { -1, 7, 5000, int.MaxValue, int.MinValue })
                data.Add(group, value);
        return data;
    }

    [Theory, MemberData(nameof(OddInts))]
    public void Out_of_range_stored_values_start_the_game_and_its_screens_open(string group, int value)
    {
        var store = SavedGame();
        // In the "choices" cases the counts keep their small valid values, so the loaders still
        // reach the records that hold the odd choices.
        foreach (var key in group == "counts" ? Counts : Choices) store.SetInt(key, value);
        store.Commit();
        var game = new GameFixture(store: store, random: new SystemRandom(7), frames: 2);
        var h = game.H;

        var profile = game.O.ProfileWindow;
        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 600);
        h.Step(30);
        // The tabs are visited for what might throw while they are drawn; no text or number on
        // them is checked.
        foreach (var tab in profile.Tabs)
        {
            h.Tap(tab).Step(20);
        }
        Assert.Equal(GameScene.Index, h.Engine.SceneIndex);
    }

    /// <summary>
    /// Seven keys times four values give 28 cases, each with a single odd setting on an otherwise
    /// valid save.
    /// </summary>
    public static TheoryData<string, int> OddSettings()
    {
        var data = new TheoryData<string, int>();
        foreach (var key in new[] { "Language", "Quality", "GetLanguages2", K.FrameRateShown, K.GetSave, K.IdAvatar, K.IdGender })
            foreach (int value in new[] { -1, 7, int.MaxValue, int.MinValue })
                data.Add(key, value);
        return data;
    }

    [Theory, MemberData(nameof(OddSettings))]
    public void An_out_of_range_setting_starts_the_menu_and_its_windows_open(string key, int value)
    {
        var store = SavedGame();
        // QualityHave is not among the keys tried, so it stays 1 in every case.
        store.SetInt("QualityHave", 1);
        store.SetInt(key, value);
        store.Commit();
        var menu = new MenuFixture(store, frames: 2);
        menu.H.Step(120);
        Assert.Equal(Quillmere.Scenes.MenuScene.Index, menu.Scene);
        menu.O.QualityWindows.OpenButton();
        menu.H.Step(60);
        Assert.True(menu.O.QualityWindows.animWindowOn);
    }
}
