using Quillmere.Platform;
using K = Quillmere.SaveKeys;

namespace Quillmere;

public sealed partial class SaveGame
{
    private const float FullInterest = 100f;

    public void SaveOtherValue() => Engine.Store.SetInt(K.Day, Bed.day);

    /// <summary>Appends today's videos after the ones stored so far, in publication order, then forgets them.</summary>
    public void SaveVideo()
    {
        var store = Engine.Store;
        int first = store.GetInt(K.MovieCount);
        for (int k = 0; k < ListSaveVideo.Count; k++)
        {
            var v = ListSaveVideo[k];
            int n = first + k;
            store.SetInt(K.Movie(n, "_IDViedo"), v.ID);
            store.SetInt(K.Movie(n, "_IDColor"), v.IDColor);
            store.SetInt(K.Movie(n, "_IDCategory"), v.IDCategory);
            store.SetString(K.Movie(n, "_Title"), v.Title);
            store.SetFloat(K.Movie(n, "_View"), v.View);
            store.SetFloat(K.Movie(n, "_Money"), v.Money);
            var comments = v.Coments;
            if (comments != null)
            {
                for (int c = 0; c < comments.Count; c++)
                {
                    store.SetString(K.Coment(n, c, "_Autor"), comments[c].Autor);
                    store.SetInt(K.Coment(n, c, "_Type"), comments[c].Id_Type);
                    store.SetInt(K.Coment(n, c, "_Des"), comments[c].ID_Des);
                    store.SetInt(K.Coment(n, c, "_Likes"), comments[c].Likes);
                }
            }
            store.SetInt(K.Movie(n, "_Coment_Count"), comments?.Count ?? 0);
            store.SetFloat(K.Movie(n, "_LikeUp"), v.Likes.Up);
            store.SetFloat(K.Movie(n, "_LikeDown"), v.Likes.Down);
            store.SetInt(K.Movie(n, "_Live"), v.live ? 1 : 0);
            store.SetInt(K.MovieCount, n + 1);
        }
        ListSaveVideo.Clear();
    }

    /// <summary>Appends today's history entries; each is written once, on the night of its day.</summary>
    public void SaveNotification()
    {
        var store = Engine.Store;
        int first = store.GetInt(K.NotificationCount);
        for (int k = 0; k < ListSaveNotification.Count; k++)
        {
            var e = ListSaveNotification[k];
            int n = first + k;
            store.SetInt(K.Notification(n, "_IDIcon"), e.IDIcon);
            store.SetInt(K.Notification(n, "_IDColor"), e.IDColor);
            store.SetInt(K.Notification(n, "_IDTitle"), e.IDTitle);
            store.SetInt(K.Notification(n, "_IDDes"), e.IDDes);
            store.SetInt(K.Notification(n, "_IdYouTuber"), e.IdYouTuber);
            store.SetInt(K.Notification(n, "_Subs"), e.Subs);
            store.SetInt(K.Notification(n, "_LIke"), e.LIke);
            if (e.Sender > 0) store.SetInt(K.Notification(n, K.NotificationSender), e.Sender);
            store.SetInt(K.NotificationCount, n + 1);
        }
        ListSaveNotification.Clear();
    }

    public void SaveUpgrade()
    {
        var store = Engine.Store;
        store.SetInt(K.Point, UpgradeWindow.Point);
        for (int i = 0; i < UpgradeVideo.VideoUpgrade.Count; i++) store.SetInt(K.UpgradeMovie(i), UpgradeVideo.VideoUpgrade[i].Buy ? 1 : 0);
        for (int i = 0; i < UpgradeOther.LiveUpgrade.Count; i++) store.SetInt(K.UpgradeOther(i), UpgradeOther.LiveUpgrade[i].Buy ? 1 : 0);
        for (int i = 0; i < UpgradeGame.GameUpgrade.Count; i++) store.SetInt(K.UpgradeGame(i), UpgradeGame.GameUpgrade[i].Buy ? 1 : 0);
    }

    public void SaveBasicVlogs() => SaveCounter(BasicVlogs.SavedKey, BasicVlogs);

    /// <summary>The daily vlog may be recorded again on the new day.</summary>
    public void SaveDailyVlogs() => SaveCounter(K.DailyRecorded, DailyVlogs, freeAgain: true);

    public void SaveQaAVlogs() => SaveCounter(K.QaARecorded, QaA, freeAgain: true);

    /// <summary>The series count and every slot's name and episodes; a free slot is written with its empty name.</summary>
    public void SaveMySeriesVlogs()
    {
        if (MySeriesVlogs is not { } series) return;
        var store = Engine.Store;
        store.SetInt(K.SeriesRecorded, series.Recorded);
        for (int i = 0; i < series.Title.Count; i++)
        {
            store.SetString(K.SeriesSlot(i, "_Title"), series.Title[i].Title);
            store.SetInt(K.SeriesSlot(i, "_Recorded"), series.Title[i].Recorded);
        }
    }

    public void SaveCookingVlogsVlogs() => SaveCounter(CookingVlogs.SavedKey, CookingVlogs);

    public void SaveFamilyVideosVlogs() => SaveCounter(FamilyVideos.SavedKey, FamilyVideos);

    public void SaveSportVideosVlogs() => SaveCounter(SportVideos.SavedKey, SportVideos);

    public void SavePranksVlogs() => SaveCounter(Pranks.SavedKey, Pranks);

    /// <summary>The tag count and the waiting tag titles, rewritten from index 0; the count bounds what is read back.</summary>
    public void SaveRecordTag()
    {
        if (RecordTags == null) return;
        var store = Engine.Store;
        store.SetInt(RecordTags.SavedKey, RecordTags.Recorded);
        var titles = RecordTags.RecordTitle;
        store.SetInt(K.TagCount, titles.Count);
        for (int i = 0; i < titles.Count; i++)
        {
            store.SetString(K.TagTitle(i), titles[i].Title);
            store.SetInt(K.TagCreator(i), titles[i].IDYoutuber);
        }
    }

    public void SaveRecordShow() => SaveCounter(K.ShowRecorded, RecordShow, freeAgain: true);

    public void SaveTalkShow() => SaveCounter(K.TalkShowRecorded, TalkShow, freeAgain: true);

    /// <summary>Every video type regains some interest overnight, drawn type by type, and none goes over 100.</summary>
    public void SaveInterestMovie()
    {
        var data = FormatsData.Load(Engine);
        var interest = RecordMovieWindow.InterestVlogs;
        for (int i = 0; i < interest.Count; i++)
        {
            var regain = data.Types.FirstOrDefault(t => t.Index == i)?.InterestRegain ?? WholeRange.From(data.ExtraInterestRegain);
            interest[i] = Regain(interest[i], regain, data.RegainShare);
            Engine.Store.SetFloat(K.InterestMovie(i), interest[i]);
        }
    }

    /// <summary>The player status; then the new day starts with full energy.</summary>
    public void SaveDownBox()
    {
        var store = Engine.Store;
        store.SetFloat(K.Subs, DownBox.Subs);
        store.SetFloat(K.Money, DownBox.Money);
        store.SetString(K.Name, DownBox.Name);
        store.SetInt(K.Level, DownBox.Level);
        store.SetFloat(K.NowExperience, DownBox.NowExperience);
        DownBox.NowEnergy = DownBox.MaxEnergy;
        DownBox.NowRealyEnergy = DownBox.MaxEnergy;
        FreeEveryDailyKind();
    }

    /// <summary>
    /// Every kind the chooser refuses as done today is free on the new day, also those without a saved count
    /// (the own tag): a flag left set would refuse its kind until the game is restarted.
    /// </summary>
    private void FreeEveryDailyKind()
    {
        foreach (var screen in RecordMovieWindow.Screens) if (screen != null) screen.RecordedThisDay = false;
    }

    /// <summary>The channel's history: the day just booked and the productions paid since the last night.</summary>
    public void SaveStatistics() => ChannelStatistics?.Save(Engine.Store);
    public void SaveStudio() => StudioEquipment?.Save(Engine.Store);

    /// <summary>The morning of the goals (reached ones replaced by a draw, a day goal started over), then the goals.</summary>
    public void SaveGoals() => Goals?.Save(Engine.Store, Bed.day);

    public void SaveMilestones() => Milestones?.Save(Engine.Store);

    /// <summary>One night's recovery of an interest: raised by a draw, and a result of 100 or more is exactly 100.</summary>
    /// <summary>
    /// The night's regain: <paramref name="share"/> of what the interest lacks of full, then the drawn amount, so a
    /// kind tired out recovers faster than one nearly full.
    /// </summary>
    private float Regain(float value, WholeRange range, float share = 0)
    {
        value += share * (FullInterest - value);
        value += range.Draw(Engine.Random);
        return value >= FullInterest ? FullInterest : value;
    }

    private void SaveCounter(string key, TypeScreen? screen, bool freeAgain = false)
    {
        if (screen == null) return;
        Engine.Store.SetInt(key, screen.Recorded);
        if (freeAgain) screen.RecordedThisDay = false;
    }
}
