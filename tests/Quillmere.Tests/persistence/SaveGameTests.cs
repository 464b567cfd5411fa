/*
 * Follows one or two nights in the real game scene and checks which keys the save writes, in what
 * order and with what values. Start prepares a new game on a RecordingStore and forgets the writes
 * of the setup; Night scripts the random draws and sleeps until the day is saved. The tests then
 * read the store for values and its list of writes for what was, or was not, touched. Draws must
 * be queued before sleeping, in the order the night uses them.
 */
using Quillmere.Platform;
using Quillmere.Tests.Progression;

namespace Quillmere.Tests.Persistence;

/// <summary>The night's save in the real game scene, on a store that notes every write.</summary>
public class SaveGameTests
{
    /// <summary>
    /// The callback runs after the new-game values are written, so it can replace them, and before
    /// the scene exists, so the loader sees its changes.
    /// </summary>
    private static (NightScene S, RecordingStore Store, ScriptedRandom R) Start(Action<RecordingStore>? before = null)
    {
        var store = new RecordingStore();
        store.SetInt("Language", 1);
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        before?.Invoke(store);
        var random = new ScriptedRandom();
        var s = new NightScene(store, random);
        // Only the list of writes is emptied; the stored values stay, so each key noted from here
        // on belongs to the night.
        store.Clear();
        return (s, store, random);
    }

    /// <summary>Sleeps through a night with the line under the card and the interest draws scripted.</summary>
    private static void Night(NightScene s, ScriptedRandom r, params object[] regain)
    {
        // The 0 has to be queued first, since the line under the card is drawn before any
        // interest; a swapped order would shift each regain by one.
        r.Enqueue(0).Enqueue(regain.Length > 0 ? regain : BedTests.NightRegain);
        s.SleepUntilSaved();
    }

    [Fact]
    public void A_day_without_videos_writes_no_video_keys_and_the_whole_night_is_one_commit()
    {
        // The count of 4 has no records behind it. It shows that the night leaves even Movie_Count
        // alone, because that key has the searched prefix too.
        var (s, store, r) = Start(st => st.SetInt("Movie_Count", 4));

        Night(s, r);

        Assert.DoesNotContain(store.Writes, k => k.StartsWith("Movie_", StringComparison.Ordinal));
        Assert.Equal(4, store.GetInt("Movie_Count"));
        // The mark being both last and single means that nothing was committed halfway and nothing
        // was written after the commit.
        Assert.Equal(RecordingStore.CommitMark, store.Writes[^1]);
        Assert.Single(store.Writes, RecordingStore.CommitMark);
        Assert.Contains("DownBox_Money", store.Writes);
        Assert.Equal(2, store.GetInt("Day"));
    }

    [Fact]
    public void Videos_of_a_day_land_at_consecutive_indexes_in_publication_order()
    {
        // Two videos are already counted, so the three new ones take indexes 2, 3 and 4 and the
        // count ends at 5.
        var (s, store, r) = Start(st => { st.SetInt("Movie_Count", 2); st.SetInt("LoadMovie", 2); });
        var comments = new List<ComentData> { new() { Autor = "mirel", Id_Type = 1, ID_Des = 7, Likes = 4 }, new() { Autor = "tosia", Id_Type = 2, ID_Des = 3 } };
        s.MyMovies.AddVideoToBase(true, 1, 0, 3, "First", 120, 6, comments, new(10, 2), false);
        s.MyMovies.AddVideoToBase(true, 2, 5, 1, "Second", 80, 4, null, new(5, 1), false);
        s.MyMovies.AddVideoToBase(true, 1, 29, 0, "Live", 300, 12, null, new(0, 0), true);

        Night(s, r);

        Assert.Equal(new[] { "First", "Second", "Live" }, new[] { 2, 3, 4 }.Select(n => store.GetString($"Movie_{n}_Title")));
        Assert.Equal(5, store.GetInt("Movie_Count"));
        Assert.Equal((1, 3, 0, 120f, 6f, 10f, 2f, 0), (store.GetInt("Movie_2_IDViedo"), store.GetInt("Movie_2_IDColor"),
            store.GetInt("Movie_2_IDCategory"), store.GetFloat("Movie_2_View"), store.GetFloat("Movie_2_Money"),
            store.GetFloat("Movie_2_LikeUp"), store.GetFloat("Movie_2_LikeDown"), store.GetInt("Movie_2_Live")));
        Assert.Equal(2, store.GetInt("Movie_2_Coment_Count"));
        Assert.Equal(("tosia", 2, 3, 0), (store.GetString("Movie_2_Coment_1_Autor"), store.GetInt("Movie_2_Coment_1_Type"),
            store.GetInt("Movie_2_Coment_1_Des"), store.GetInt("Movie_2_Coment_1_Likes")));
        // A video without a comment list stores a count of 0 and no comment keys.
        Assert.True(store.HasKey("Movie_3_Coment_Count"));
        Assert.Equal(0, store.GetInt("Movie_3_Coment_Count"));
        Assert.DoesNotContain(store.Writes, k => k.StartsWith("Movie_3_Coment_0", StringComparison.Ordinal));
        Assert.Equal((29, 1), (store.GetInt("Movie_4_IDCategory"), store.GetInt("Movie_4_Live")));
        // The list of videos waiting to be saved is emptied by the save, so the next night does
        // not write them a second time.
        Assert.Empty(s.SaveGame.ListSaveVideo);
    }

    [Fact]
    public void A_history_entry_is_written_on_the_night_of_its_day_only()
    {
        var (s, store, r) = Start();
        s.Center.AddNotificationYouTuberLike(true, 1, 3, 2, 40);

        Night(s, r);
        Assert.Equal(1, store.GetInt("Notification_Count"));
        // The call's arguments 1, 3, 2 and 40 are stored as colour, creator, like and subscribers,
        // while the icon is 0.
        Assert.Equal((0, 1, 3, 40, 2), (store.GetInt("Notification_0_IDIcon"), store.GetInt("Notification_0_IDColor"),
            store.GetInt("Notification_0_IdYouTuber"), store.GetInt("Notification_0_Subs"), store.GetInt("Notification_0_LIke")));
        s.WakeUp();
        // Without this the first night's Notification_ keys would still be in the list and fail
        // the check after the second night.
        store.Clear();

        Night(s, r);
        Assert.Equal(1, store.GetInt("Notification_Count"));
        Assert.DoesNotContain(store.Writes, k => k.StartsWith("Notification_", StringComparison.Ordinal));
        // Day 3 proves that the second night was saved, so the missing history keys are not due to
        // a night that never ran.
        Assert.Equal(3, store.GetInt("Day"));
    }

    [Theory]
    // A quarter of what the type lacks of 100 comes back besides the drawn regain, so a tired type recovers faster.
    [InlineData(95f, 9, 100f)]   // capped, not 105.25
    [InlineData(100f, 10, 100f)]
    [InlineData(40f, 7, 62f)]    // 40 + 15 + 7
    [InlineData(0f, 10, 35f)]    // 0 + 25 + 10
    public void Interest_regains_overnight_and_stops_at_100(float before, int regain, float after)
    {
        var (s, store, r) = Start();
        s.Chooser.InterestVlogs[1] = before;
        // NightRegain is shared with other tests, so a copy is changed; FirstTypeDraw + 1 is the
        // place of the draw for video type 1.
        var draws = (object[])BedTests.NightRegain.Clone();
        draws[BedTests.FirstTypeDraw + 1] = regain;

        Night(s, r, draws);

        Assert.Equal(after, s.Chooser.InterestVlogs[1]);
        Assert.Equal(after, store.GetFloat("Interest_Movie_1"));
        // One draw per game-series slot, one per live kind, then one per video type, in index order, each over its own range.
        Assert.Equal(new[] { "int 15..25", "int 15..25", "int 15..25", "int 15..25", "int 10..15" }, r.Log.Skip(1).Take(BedTests.FirstTypeDraw));
        // Position in the log of the first video type's draw. One draw for the card's line and
        // five for slots and live kinds come before it, so it is 6, and with 14 types the log ends
        // at 20 entries.
        const int types = 1 + BedTests.FirstTypeDraw;
        Assert.Equal(new[] { "int 15..25", "int 6..11", "int 6..11", "int 6..11", "int 6..11" }, r.Log.Skip(types).Take(5));
        Assert.Equal("int 6..11", r.Log[types + 9]);
        Assert.Equal(types + 14, r.Log.Count);
        Assert.Equal(Enumerable.Range(0, 14).Select(i => s.Chooser.InterestVlogs[i]), Enumerable.Range(0, 14).Select(i => store.GetFloat("Interest_Movie_" + i)));
    }

    [Fact]
    public void Energy_is_full_after_sleeping_whatever_it_was_and_the_player_status_is_stored()
    {
        var (s, store, r) = Start();
        // Both energy values are set far below the maximum first, so that finding them full
        // afterwards is the work of the night.
        var d = s.DownBox;
        (d.NowEnergy, d.NowRealyEnergy, d.Subs, d.NowExperience) = (2, 0, 340, 31);

        Night(s, r);

        Assert.Equal((d.MaxEnergy, d.MaxEnergy), (d.NowEnergy, d.NowRealyEnergy));
        // The money is the new game's 100 less the 1 that the first night takes.
        Assert.Equal((340f, 99f, "Player", 1, 31f), (store.GetFloat("DownBox_Subs"), store.GetFloat("DownBox_Money"),
            store.GetString("DownBox_Name"), store.GetInt("DownBox_Level"), store.GetFloat("DownBox_NowExperience")));
    }
}
