/*
 * Checks what a game scene rebuilds from saved keys: videos, comments, notifications, player
 * status, upgrades and counters. Each test fills an in-memory store through NewGameStore, passes
 * it to Start, whose NightScene constructor runs the loader, and then reads the scene's objects
 * and on-screen rows. The keys are spelled out as literal strings, so a renamed key fails here
 * instead of silently losing old saves. Two tests use long lists, comparing a loaded video list
 * with one built entry by entry and checking that history rows are created only around the visible
 * part.
 */
using Quillmere.Platform;
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.Persistence;

/// <summary>The loader, run by the real game scene when it starts on a prepared store.</summary>
public class LoadGameTests
{
    /// <summary>
    /// The language has to be in the store before the scene is constructed, because loading happens
    /// in the constructor and picks its texts then. In these tests 1 gives English and 0 Polish.
    /// </summary>
    private static NightScene Start(ISettingsStore store, ScriptedRandom? random = null, int language = 1)
    {
        store.SetInt("Language", language);
        return new NightScene(store, random ?? new ScriptedRandom());
    }

    /// <summary>
    /// The new game is written first so that the values from the callback land on top of its
    /// defaults; the other way round it could overwrite them.
    /// </summary>
    private static MemorySettingsStore NewGameStore(Action<ISettingsStore> saved)
    {
        var store = new MemorySettingsStore();
        NewGame.Write(store, "Wiktoria", 2, 1);
        saved(store);
        store.Commit();
        return store;
    }

    /// <summary>
    /// Numbers follow from the index: video 2 gets id 3 and 300 views. Movie_Count and LoadMovie
    /// are left to the caller, and without them the loader does not know which of these entries to
    /// show.
    /// </summary>
    private static void StoreVideo(ISettingsStore s, int n, string title, int category = 0, int comments = 0)
    {
        s.SetInt($"Movie_{n}_IDViedo", n + 1);
        s.SetInt($"Movie_{n}_IDCategory", category);
        s.SetString($"Movie_{n}_Title", title);
        s.SetFloat($"Movie_{n}_View", 100 * (n + 1));
        s.SetInt($"Movie_{n}_Coment_Count", comments);
        for (int c = 0; c < comments; c++) s.SetString($"Movie_{n}_Coment_{c}_Autor", "fan" + c);
    }

    /// <summary>
    /// LoadMovie is the index of the first video to show. With 5 stored and LoadMovie at 5 nothing
    /// is left to rebuild, yet the stored entries 0 to 4 stay, so the new video must go to index 5
    /// and raise the count to 6 rather than start again at 0.
    /// </summary>
    [Fact]
    public void A_cleared_list_rebuilds_nothing_and_the_next_video_is_stored_after_the_old_ones()
    {
        var store = NewGameStore(s =>
        {
            for (int n = 0; n < 5; n++) StoreVideo(s, n, "old " + n);
            s.SetInt("Movie_Count", 5);
            s.SetInt("LoadMovie", 5);
        });
        var random = new ScriptedRandom();
        var scene = Start(store, random);
        Assert.Empty(scene.MyMovies.Movies);
        Assert.Empty(scene.SaveGame.ListSaveVideo);

        scene.MyMovies.AddVideoToBase(true, 6, 0, 1, "new", 10, 1, null, new(1, 0), false);
        // The scene holds this same random object, so the draws the night will take have to be
        // queued, in order, before it sleeps.
        random.Enqueue(0).Enqueue(BedTests.NightRegain);
        scene.SleepUntilSaved();

        Assert.Equal("new", store.GetString("Movie_5_Title"));
        Assert.Equal(6, store.GetInt("Movie_Count"));
        Assert.Equal("old 4", store.GetString("Movie_4_Title"));
    }

    /// <summary>
    /// LoadMovie 1 skips index 0, leaving indices 1 and 2. Movies and ComentsAll run in parallel
    /// from the oldest shown video, so position 0 in both is stored video 1.
    /// </summary>
    [Fact]
    public void Shown_videos_are_rebuilt_oldest_first_with_their_comments_and_category_in_the_current_language()
    {
        var store = NewGameStore(s =>
        {
            StoreVideo(s, 0, "hidden");
            StoreVideo(s, 1, "older", category: 5, comments: 2);
            StoreVideo(s, 2, "newest");
            s.SetInt("Movie_Count", 3);
            s.SetInt("LoadMovie", 1);
        });
        var scene = Start(store, language: 0);
        var m = scene.MyMovies;

        Assert.Equal(new[] { "older", "newest" }, m.Movies.Select(r => r.Get("Title").Label!.Text));
        Assert.True(m.Movies[1].ScreenPosition.Y > m.Movies[0].ScreenPosition.Y); // the newest on top
        Assert.Equal("Gotowanie", m.Movies[0].Get("Category").Label!.Text);
        Assert.Equal(new[] { "fan0", "fan1" }, m.ComentsAll[0].ComentsAll!.Select(c => c.Autor));
        Assert.NotNull(m.ComentsAll[1].ComentsAll);                            // a count of 0 is an empty list
        Assert.Empty(m.ComentsAll[1].ComentsAll!);
        // Rebuilt videos must not land in the list of videos waiting to be saved, or the next
        // night would store them again.
        Assert.Empty(scene.SaveGame.ListSaveVideo);
    }

    /// <summary>
    /// Only ids and numbers are stored, never the finished text, so the same history can be read in
    /// either language. Entry 0 takes its texts from the title and description ids; entry 1 has
    /// none and is worded from its creator and like value. Its 3 subscribers also check the Polish
    /// plural, which is "subskrypcje" for 3.
    /// </summary>
    [Fact]
    public void A_stored_history_reads_in_a_Polish_games_own_language()
    {
        var store = NewGameStore(s =>
        {
            s.SetInt("Notification_0_IDIcon", 7);
            s.SetInt("Notification_0_IDColor", 1);
            s.SetInt("Notification_0_IDTitle", 6);
            s.SetInt("Notification_0_IDDes", 6);
            s.SetInt("Notification_1_IDColor", 1);
            s.SetInt("Notification_1_IdYouTuber", 2);
            s.SetInt("Notification_1_Subs", 3);
            s.SetInt("Notification_1_LIke", 2);
            s.SetInt("Notification_Count", 2);
        });
        var scene = Start(store, language: 0);
        scene.H.Step();
        var rows = scene.Center.Content.Get("AllList").Children;
        Assert.Equal("Nowy tag!", rows[0].Get("Title").Label!.Text);
        Assert.Equal("nominuje cię do nowego tagu!", rows[0].Get("Des").Label!.Text);
        Assert.Equal("Polecenie!", rows[1].Get("Title").Label!.Text);
        Assert.EndsWith("polubił film. +3 subskrypcje", rows[1].Get("Des").Label!.Text);
    }

    [Fact]
    public void A_stored_like_value_rebuilds_a_creator_reaction_and_none_a_plain_entry()
    {
        var store = NewGameStore(s =>
        {
            s.SetInt("Notification_0_IDIcon", 7);
            s.SetInt("Notification_0_IDColor", 1);
            s.SetInt("Notification_0_IDTitle", 6);
            s.SetInt("Notification_0_IDDes", 6);
            s.SetInt("Notification_0_Sender", 4);   // the new tag's sender, creator 3, kept as index + 1
            s.SetInt("Notification_1_IDColor", 1);
            // Unlike the sender above, this creator id is the plain index, so 2 is looked up below
            // as YTData[2].
            s.SetInt("Notification_1_IdYouTuber", 2);
            s.SetInt("Notification_1_Subs", 30);
            s.SetInt("Notification_1_LIke", 2);
            s.SetInt("Notification_Count", 2);
        });
        var scene = Start(store);
        var rows = scene.Center.Content.Get("AllList").Children;
        var creator = scene.H.Engine.Find<YouTubersData>("YouTubersData")!.YTData[2];

        Assert.Equal(2, rows.Count);
        var plain = rows[0];
        var like = rows[1];
        Assert.Equal("New tag!", plain.Get("Title").Label!.Text);
        var sender = scene.H.Engine.Find<YouTubersData>("YouTubersData")!.YTData[3];
        Assert.StartsWith("#" + sender.Name + "\n", plain.Get("Des").Label!.Text);
        Assert.Equal("Shout-out!", like.Get("Title").Label!.Text);
        Assert.Contains(creator.Name, like.Get("Des").Label!.Text);
        Assert.Contains("+30", like.Get("Des").Label!.Text);
        Assert.Same(creator.Avatar, like.Get("icon/Icon Not").Image!.Picture);
        Assert.True(like.ScreenPosition.Y > plain.ScreenPosition.Y);
        Assert.Empty(scene.SaveGame.ListSaveNotification);
    }

    /// <summary>
    /// The bar's maximum is not stored but follows from the level as 25 * level + 25: level 3 gives
    /// 100 and level 1 gives 50. The balance is the money cut towards zero, so 99.9 becomes 99 and
    /// -51.5 becomes -51, where rounding down would give -52.
    /// </summary>
    [Theory]
    [InlineData(3, 99.9f, 100f, 99)]
    [InlineData(1, -51.5f, 50f, -51)]
    public void The_player_status_comes_back_with_its_level_bar_full_energy_and_the_day_balance(int level, float money, float maxExperience, int balance)
    {
        var store = NewGameStore(s =>
        {
            s.SetInt("DownBox_Level", level);
            s.SetFloat("DownBox_Money", money);
            s.SetFloat("DownBox_Subs", 1234);
            s.SetFloat("DownBox_NowExperience", 17);
            s.SetInt("Day", 9);
        });
        var scene = Start(store);
        var d = scene.DownBox;

        Assert.Equal((level, money, 1234f, 17f, maxExperience), (d.Level, d.Money, d.Subs, d.NowExperience, d.MaxExperience));
        Assert.Equal(d.MaxEnergy, d.NowEnergy);
        Assert.Equal(("Wiktoria", "Wiktoria"), (d.Name, d.GUIT[DownBox.NameText].Text));
        Assert.Equal((9, balance), (scene.Bed.day, scene.Bed.Balance));
    }

    [Fact]
    public void Upgrades_counters_tags_and_interest_come_back()
    {
        var store = NewGameStore(s =>
        {
            s.SetInt("Upgrade_Window_Point", 4);
            s.SetInt("Upgrade_Movie_1_Buy", 1);
            // A count of 7 instead of 1 still has to read as bought.
            s.SetInt("Upgrade_Other_3_Buy", 7);
            s.SetInt("Upgrade_Game_13_Buy", 1);
            s.SetInt("Record_CookingVlogs_Recorded", 6);
            s.SetInt("Record_RecordTags_Recorded", 2);
            // The count decides how many titles are read, so the title at index 2 is ignored
            // although its key exists.
            s.SetInt("Record_RecordTitle_Count", 2);
            s.SetString("Record_RecordTitle_0_Title", "Ten facts TAG");
            s.SetInt("Record_RecordTitle_0_IDYoutuber", 4);
            s.SetString("Record_RecordTitle_1_Title", "My morning #tag");
            s.SetInt("Record_RecordTitle_1_IDYoutuber", 1);
            s.SetString("Record_RecordTitle_2_Title", "left over from an earlier night");
            s.SetFloat("Interest_Movie_13", 61);
        });
        var scene = Start(store);

        Assert.Equal(4, scene.UpgradeWindow.Point);
        // Collects the indices of all bought video upgrades, which proves that number 1 is bought
        // and that no other is.
        Assert.Equal(new[] { 1 }, scene.UpgradeVideo.VideoUpgrade.Select((u, i) => (u, i)).Where(x => x.u.Buy).Select(x => x.i));
        Assert.True(scene.UpgradeOther.LiveUpgrade[3].Buy);
        Assert.True(scene.UpgradeGame.GameUpgrade[13].Buy);
        Assert.Equal(6, scene.Vlogs[1].Recorded);
        Assert.Equal(2, scene.Tags.Recorded);
        Assert.Equal(new[] { new RecordTitle("Ten facts TAG", 4), new RecordTitle("My morning #tag", 1) }, scene.Tags.RecordTitle);
        Assert.Equal(61f, scene.Chooser.InterestVlogs[13]);
        Assert.Equal(100f, scene.Chooser.InterestVlogs[0]);
    }

    /// <summary>
    /// The cases load all of 12 videos, the last 9 of 12 and the last 4 of 6. Comment counts cycle
    /// through 0, 1 and 2, so videos without comments are compared as well.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(3, 12)]
    [InlineData(2, 6)]
    public void A_long_stored_list_comes_back_as_if_every_video_had_been_listed_in_turn(int loadFrom, int count)
    {
        var store = NewGameStore(s =>
        {
            for (int n = 0; n < count; n++) StoreVideo(s, n, "old " + n, comments: n % 3);
            s.SetInt("Movie_Count", count);
            s.SetInt("LoadMovie", loadFrom);
        });
        var scene = Start(store);
        var m = scene.MyMovies;

        // The same list built by listing each stored video, as the loader once did.
        var fresh = Start(NewGameStore(_ => { }));
        var f = fresh.MyMovies;
        // Starts at loadFrom because the loader skips the earlier videos, and repeats StoreVideo's
        // numbers so that both lists hold the same data. Any change there has to be made here too.
        for (int n = loadFrom; n < count; n++)
            f.AddVideoToBase(false, n + 1, 0, 0, "old " + n, 100 * (n + 1), 0,
                Enumerable.Range(0, n % 3).Select(c => new ComentData { Autor = "fan" + c }).ToList(), default, false);

        // Sizes and positions are compared exactly, so the loader's layout must match that of
        // one-by-one adding, not just its contents.
        Assert.Equal(f.MovieListCount, m.MovieListCount);
        Assert.Equal(f.Content.Size, m.Content.Size);
        Assert.Equal(f.Content.Get("AllList").LocalPosition, m.Content.Get("AllList").LocalPosition);
        Assert.Equal(f.Movies.Select(r => r.Get("Title").Label!.Text), m.Movies.Select(r => r.Get("Title").Label!.Text));
        Assert.Equal(f.Movies.Select(r => r.ScreenPosition), m.Movies.Select(r => r.ScreenPosition));
        Assert.Equal(f.ComentsAll.Select(c => c.ComentsAll!.Count), m.ComentsAll.Select(c => c.ComentsAll!.Count));
    }

    [Fact]
    public void A_long_stored_history_reads_its_entries_as_they_come_into_view()
    {
        const int count = 400;
        var store = NewGameStore(s =>
        {
            for (int n = 0; n < count; n++)
            {
                s.SetInt($"Notification_{n}_IDIcon", 7);
                s.SetInt($"Notification_{n}_IDColor", 1);
                s.SetInt($"Notification_{n}_IDTitle", n % 6);
                s.SetInt($"Notification_{n}_IDDes", n % 6);
            }
            // Entry 2 also has a title id from the loop, but its like value takes precedence and
            // makes it a creator's recommendation.
            s.SetInt("Notification_2_LIke", 2);
            s.SetInt("Notification_2_IdYouTuber", 3);
            s.SetInt("Notification_2_Subs", 44);
            s.SetInt("Notification_Count", count);
        });
        var scene = Start(store);
        var center = scene.Center;
        var all = center.Content.Get("AllList");
        var titles = center.Notification.TitleList;

        // The count and the height cover all 400 entries, 70 * 399 + 80 = 28010, while only a few
        // rows exist. The scroll range is therefore right before the older rows are built.
        Assert.Equal(count, center.MovieListCount);
        Assert.Equal(70f * (count - 1) + 80, center.Content.Height);
        Assert.InRange(all.Children.Count, 1, 40);
        // Children run from oldest to newest, so the last is entry 399, whose title id is 399 % 6
        // = 3.
        Assert.Equal(titles[(count - 1) % 6], all.Children[^1].Get("Title").Label!.Text);

        // At the bottom of the list: the oldest entries, the third of them a creator's recommendation.
        var scroll = center.Content.Parent!.Scroll!;
        // Moving the offset alone is not enough; the rows for the new position are read only after
        // a frame has been stepped.
        scroll.Offset = scroll.Range;
        scene.H.Step();
        var rows = all.Children;
        Assert.InRange(rows.Count, 1, 40);
        Assert.Equal(titles[0], rows[0].Get("Title").Label!.Text);
        Assert.Equal("Shout-out!", rows[2].Get("Title").Label!.Text); // the game's language, English here
        Assert.Contains("+44", rows[2].Get("Des").Label!.Text);
        // Each newer row sits 70 above the one before it, so rows built late must land on the same
        // grid as the rest.
        for (int i = 1; i < rows.Count; i++) Assert.Equal(rows[i - 1].ScreenPosition.Y + 70, rows[i].ScreenPosition.Y, 3);
        Assert.Empty(scene.SaveGame.ListSaveNotification);
    }
}
