using Quillmere.Platform;
using Quillmere.Scenes;
using K = Quillmere.SaveKeys;

namespace Quillmere.Tests.Persistence;

/// <summary>A hand-edited or damaged save with values outside their range still starts the game.</summary>
public sealed class OddValuesTests
{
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

    public static TheoryData<string, int> OddInts()
    {
        var data = new TheoryData<string, int>();
        string[] keys =
        {
            "Language", "Quality", "QualityHave", "GetLanguages2", K.Level, K.Day, K.Point, K.IdAvatar, K.IdGender,
            K.MovieCount, K.LoadMovie, K.Movie(0, "_IDViedo"), K.Movie(0, "_IDCategory"), K.Movie(0, "_IDColor"),
            K.Movie(0, "_Coment_Count"), K.Coment(0, 0, "_Type"), K.Coment(0, 0, "_Des"), K.Coment(0, 0, "_Likes"),
            K.NotificationCount, K.Notification(0, "_IDIcon"), K.Notification(0, "_IDColor"), K.Notification(0, "_IDTitle"),
            K.Notification(0, "_IDDes"), K.Notification(1, "_IdYouTuber"), K.Notification(1, "_LIke"), K.Notification(1, "_Subs"),
            K.TagCount, K.TagCreator(0), K.DailyRecorded, "Record_BasicVlogs_Recorded",
            K.AvatarChosen, K.ChannelChosen, K.GameBackgroundChosen, K.SeriesRecorded, K.Slot(0, "_IdCategory"), K.Slot(0, "_IdGame"),
            K.StatsDayCount, K.StatsVideoCount, K.StatsVideo(0, "_Category"), K.StatsVideo(0, "_Factors"), K.StatsDay(0, "_Day"),
        };
        foreach (var key in keys)
            foreach (int value in new[] { -1, 7, 5000, int.MaxValue, int.MinValue })
                data.Add(key, value);
        return data;
    }

    [Theory, MemberData(nameof(OddInts))]
    public void An_out_of_range_stored_value_starts_the_game_and_its_screens_open(string key, int value)
    {
        var store = SavedGame();
        store.SetInt(key, value);
        store.Commit();
        var h = new Headless(new EngineOptions { Store = store, Random = new SystemRandom(7), Clock = new ManualClock(new DateTime(2026, 3, 5, 9, 0, 0)) });
        Quillmere.Scenes.Scenes.RegisterAll(h.Engine);
        h.Load(GameScene.Index).Step(2);

        var profile = h.Engine.Find<ProfileWindow>("ProfileWindow")!;
        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 600);
        h.Step(30);
        foreach (var tab in profile.Tabs)
        {
            h.Tap(tab).Step(20);
        }
        Assert.Equal(GameScene.Index, h.Engine.SceneIndex);
    }
}
