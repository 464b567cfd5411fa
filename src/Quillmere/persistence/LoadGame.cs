using System.Numerics;
using Quillmere.Platform;
using K = Quillmere.SaveKeys;

namespace Quillmere;

/// <summary>
/// Restores the saved game into the scene's objects when the scene starts, before the first frame. The video
/// list and the history are rebuilt through their own add operations with saving off, so nothing restored is
/// written again at the next night. It keeps no state of its own.
/// </summary>
public sealed partial class LoadGame : SavedScreensOwner
{
    /// <summary>
    /// The loaders in the order they run, the same order in which the night writes. A screen that joins the game
    /// puts its loader at its place; personalisation comes after the player status, whose avatar a chosen one
    /// replaces, and the channel's history last.
    /// </summary>
    public IReadOnlyList<(string Name, Action Run)> Steps => _steps ??= new (string, Action)[]
    {
        (nameof(LoadOtherValue), LoadOtherValue),
        (nameof(LoadVideoList), LoadVideoList),
        (nameof(LoadNotificationList), LoadNotificationList),
        (nameof(LoadUpgrade), LoadUpgrade),
        (nameof(LoadBasicVlogs), LoadBasicVlogs),
        (nameof(LoadDailyVlogs), LoadDailyVlogs),
        (nameof(LoadQaQVlogs), LoadQaQVlogs),
        (nameof(LoadMySeriesVlogs), LoadMySeriesVlogs),
        (nameof(LoadCookingVlogsVlogs), LoadCookingVlogsVlogs),
        (nameof(LoadFamilyVideosVlogs), LoadFamilyVideosVlogs),
        (nameof(LoadSportVideosVlogs), LoadSportVideosVlogs),
        (nameof(LoadPranksVlogs), LoadPranksVlogs),
        (nameof(LoadRecordTags), LoadRecordTags),
        (nameof(LoadReviews), LoadReviews),
        (nameof(LoadRecordShow), LoadRecordShow),
        (nameof(LoadTalkShow), LoadTalkShow),
        (nameof(LoadRecordGameWindow), LoadRecordGameWindow),
        (nameof(LoadLiveVlogs), LoadLiveVlogs),
        (nameof(LoadListGame), LoadListGame),
        (nameof(LoadLiveInterest), LoadLiveInterest),
        (nameof(LoadAllInterest), LoadAllInterest),
        (nameof(LoadDownBox), LoadDownBox),
        (nameof(LoadStudio), LoadStudio),
        (nameof(LoadPersonalisation), LoadPersonalisation),
        (nameof(LoadStatistics), LoadStatistics),
        (nameof(LoadGoals), LoadGoals),
        (nameof(LoadMilestones), LoadMilestones),
    };
    private (string, Action)[]? _steps;

    public override void Start() => LoadAll();

    public void LoadAll()
    {
        // Restored rows copy their category names and history texts from the screens' lists when they are made,
        // and nothing fills those rows again: the lists must hold the current language before the rebuild, not
        // only from the first frame on. The pass writes texts only, so running it a moment early changes nothing else.
        if (TlanslationGame is { enabled: true } pass) pass.Pass();
        foreach (var (_, run) in Steps) run();
    }

    private ISettingsStore Store => Engine.Store;

    /// <summary>The day number, and the day's opening balance in whole dollars (the fraction dropped).</summary>
    public void LoadOtherValue()
    {
        Bed.day = Store.GetInt(K.Day);
        Bed.Balance = Dollars.Whole(Store.GetFloat(K.Money));
    }

    /// <summary>Rebuilds the shown part of the video list, oldest first, so the newest ends on top.</summary>
    public void LoadVideoList()
    {
        // Hand-edited counts must not run past the records that exist, nor start outside them.
        int count = ExistingCount(Store.GetInt(K.MovieCount), n => Store.HasKey(K.Movie(n, "_Title")));
        int from = Math.Clamp(Store.GetInt(K.LoadMovie), 0, count);
        // The list keeps only its newest rows: older videos would be built and dropped at once, so they only
        // move the list down as they would have.
        int skipped = Math.Max(0, count - MyMovies.MaxRows - from);
        MyMovies.SkipVideos(skipped);
        for (int n = from + skipped; n < count; n++)
        {
            int k = Math.Max(0, Store.GetInt(K.Movie(n, "_Coment_Count")));
            if (k > 0 && !Store.HasKey(K.Coment(n, k - 1, "_Autor"))) k = CountPresent(n);
            var comments = new List<ComentData>(k);
            for (int c = 0; c < k; c++)
            {
                comments.Add(new ComentData
                {
                    Autor = Store.GetString(K.Coment(n, c, "_Autor")),
                    Id_Type = Store.GetInt(K.Coment(n, c, "_Type")),
                    ID_Des = Store.GetInt(K.Coment(n, c, "_Des")),
                    Likes = Store.GetInt(K.Coment(n, c, "_Likes")),
                });
            }
            var likes = new Vector2(Store.GetFloat(K.Movie(n, "_LikeUp")), Store.GetFloat(K.Movie(n, "_LikeDown")));
            MyMovies.AddVideoToBase(false, Store.GetInt(K.Movie(n, "_IDViedo")), Store.GetInt(K.Movie(n, "_IDCategory")),
                Store.GetInt(K.Movie(n, "_IDColor")), Store.GetString(K.Movie(n, "_Title")), Store.GetFloat(K.Movie(n, "_View")),
                Store.GetFloat(K.Movie(n, "_Money")), comments, likes, Store.GetInt(K.Movie(n, "_Live")) != 0);
        }
    }

    /// <summary>
    /// Rebuilds the history, oldest first: a stored like value marks a creator's reaction. Each entry is read from
    /// the store when its row is first shown, so the start does not grow with the history.
    /// </summary>
    public void LoadNotificationList()
    {
        int count = Store.GetInt(K.NotificationCount);
        var store = Store;
        var popup = NotificationCenter.Notification;
        int creators = NotificationCenter.YouTubersData?.YTData.Count ?? 0;
        count = ExistingCount(count, n => store.HasKey(K.Notification(n, "_IDColor")));
        // Every stored number that picks from a list is checked against it; one out of range shows the first entry.
        NotificationCenter.RestoreStored(count, n => new NotificationSave
        {
            LIke = creators > 0 ? store.GetInt(K.Notification(n, "_LIke")) : 0,
            IDColor = InRange(store.GetInt(K.Notification(n, "_IDColor")), popup.IconColorList.Count),
            IdYouTuber = InRange(store.GetInt(K.Notification(n, "_IdYouTuber")), creators),
            Subs = store.GetInt(K.Notification(n, "_Subs")),
            IDIcon = InRange(store.GetInt(K.Notification(n, "_IDIcon")), popup.IconList.Count),
            IDTitle = InRange(store.GetInt(K.Notification(n, "_IDTitle")), popup.TitleList.Count),
            IDDes = InRange(store.GetInt(K.Notification(n, "_IDDes")), popup.DesList.Count),
            Sender = Math.Clamp(store.GetInt(K.Notification(n, K.NotificationSender)), 0, creators),
        });
    }

    public void LoadUpgrade()
    {
        UpgradeWindow.Point = Store.GetInt(K.Point);
        for (int i = 0; i < UpgradeVideo.VideoUpgrade.Count; i++) UpgradeVideo.VideoUpgrade[i].Buy = Store.GetInt(K.UpgradeMovie(i)) != 0;
        for (int i = 0; i < UpgradeOther.LiveUpgrade.Count; i++) UpgradeOther.LiveUpgrade[i].Buy = Store.GetInt(K.UpgradeOther(i)) != 0;
        for (int i = 0; i < UpgradeGame.GameUpgrade.Count; i++) UpgradeGame.GameUpgrade[i].Buy = Store.GetInt(K.UpgradeGame(i)) != 0;
    }

    public void LoadBasicVlogs() => LoadCounter(BasicVlogs.SavedKey, BasicVlogs);
    public void LoadDailyVlogs() => LoadCounter(K.DailyRecorded, DailyVlogs);
    public void LoadQaQVlogs() => LoadCounter(K.QaARecorded, QaA);
    public void LoadCookingVlogsVlogs() => LoadCounter(CookingVlogs.SavedKey, CookingVlogs);
    public void LoadFamilyVideosVlogs() => LoadCounter(FamilyVideos.SavedKey, FamilyVideos);
    public void LoadSportVideosVlogs() => LoadCounter(SportVideos.SavedKey, SportVideos);
    public void LoadPranksVlogs() => LoadCounter(Pranks.SavedKey, Pranks);
    public void LoadRecordShow() => LoadCounter(K.ShowRecorded, RecordShow);
    public void LoadTalkShow() => LoadCounter(K.TalkShowRecorded, TalkShow);

    /// <summary>The series count, then every slot's name and episodes; a named slot shows its plain name until the screen opens.</summary>
    public void LoadMySeriesVlogs()
    {
        if (MySeriesVlogs is not { } series) return;
        series.Recorded = Store.GetInt(K.SeriesRecorded);
        for (int i = 0; i < series.Title.Count; i++)
            series.Restore(i, Store.GetString(K.SeriesSlot(i, "_Title")), Store.GetInt(K.SeriesSlot(i, "_Recorded")));
    }

    /// <summary>The tag count and the waiting tag titles, in their stored order after the scene's own.</summary>
    public void LoadRecordTags()
    {
        if (RecordTags == null) return;
        RecordTags.Recorded = Store.GetInt(RecordTags.SavedKey);
        int count = Store.GetInt(K.TagCount);
        int creators = NotificationCenter.YouTubersData?.YTData.Count ?? 1;
        for (int i = 0; i < count && Store.HasKey(K.TagTitle(i)); i++)
            RecordTags.RecordTitle.Add(new RecordTitle(Store.GetString(K.TagTitle(i)), InRange(Store.GetInt(K.TagCreator(i)), creators)));
    }

    public void LoadAllInterest()
    {
        var interest = RecordMovieWindow.InterestVlogs;
        for (int i = 0; i < interest.Count; i++) interest[i] = Store.GetFloat(K.InterestMovie(i));
    }

    /// <summary>The player status; the level bar follows the level and the day starts with full energy.</summary>
    public void LoadDownBox()
    {
        if (Personalisation is { } p && PictureAt(p.AvatarImage, Store.GetInt(K.IdAvatar)) is { } avatar)
        {
            p.Avatar1.Image!.Picture = avatar;
            p.Avatar2.Image!.Picture = avatar;
            if (p.Options.Count > Personalisation.AvatarOption) p.Options[Personalisation.AvatarOption].Image!.Picture = avatar; // the menu shows what the bar shows
        }
        // A name edited by hand may be of any length; it is shown, and saved again, at most as long as the field allows.
        var name = InputField.Cut(Store.GetString(K.Name), NewGame.NameLimit);
        if (DownBox.GUIT.Count > DownBox.NameText) DownBox.GUIT[DownBox.NameText].Text = name;
        DownBox.Subs = Store.GetFloat(K.Subs);
        DownBox.Money = Store.GetFloat(K.Money);
        DownBox.Name = name;
        DownBox.Level = Store.GetInt(K.Level);
        DownBox.NowExperience = Store.GetFloat(K.NowExperience);
        DownBox.MaxExperience = 25 * DownBox.Level + 25;
        DownBox.NowEnergy = DownBox.MaxEnergy;
    }

    /// <summary>
    /// How many of <paramref name="count"/> stored records really exist: records are written one after another, so
    /// the first missing one ends them. Found by halving, so a hand-edited count of two billion costs a few reads.
    /// </summary>
    private static int ExistingCount(int count, Func<int, bool> exists)
    {
        if (count <= 0) return 0;
        if (exists(count - 1)) return count;
        int lo = 0, hi = count - 1; // the first missing record is in [lo, hi]
        while (lo < hi)
        {
            int mid = lo + (hi - lo) / 2;
            if (exists(mid)) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>A stored index into a list of <paramref name="count"/> entries, or 0 when it falls outside.</summary>
    private static int InRange(int value, int count) => (uint)value < (uint)count ? value : 0;

    /// <summary>How many comments of stored video <paramref name="n"/> are really there, counted from the first.</summary>
    private int CountPresent(int n)
    {
        int c = 0;
        while (Store.HasKey(K.Coment(n, c, "_Autor"))) c++;
        return c;
    }

    /// <summary>
    /// The chosen pictures and, for each option with a choice, its bought flags; the first background's flag keeps
    /// the scene's value. The intro's avatar counts as owned even before any avatar is chosen, as the new game stores it.
    /// </summary>
    public void LoadPersonalisation()
    {
        if (Personalisation is not { } p) return;
        int avatar = Store.GetInt(K.AvatarChosen) - 1;
        if (avatar >= 0)
        {
            if (avatar < p.AvatarImage.Count) p.Show(Personalisation.AvatarOption, avatar);
            ReadFlags(p.BuyList0, Personalisation.AvatarOption, 0);
        }
        else
        {
            int intro = Store.GetInt(K.IdAvatar);
            if (intro >= 0 && intro < p.BuyList0.Count)
            {
                p.BuyList0[intro] = p.BuyList0[intro] || Store.GetInt(K.AvatarBought(intro)) != 0;
                p.Chosen[Personalisation.AvatarOption] = intro;
            }
        }
        int channel = Store.GetInt(K.ChannelChosen) - 1;
        if (channel >= 0)
        {
            if (channel < p.ChannelImage.Count) p.Show(Personalisation.ChannelOption, channel);
            ReadFlags(p.BuyList1, Personalisation.ChannelOption, 0);
        }
        int background = Store.GetInt(K.GameBackgroundChosen) - 1;
        if (background >= 0)
        {
            if (background < p.BackgroundImage.Count) p.Show(Personalisation.BackgroundOption, background);
            ReadFlags(p.BuyList2, Personalisation.BackgroundOption, 1);
        }
    }

    /// <summary>The channel's history, read back whole; a save from before it existed has none.</summary>
    public void LoadStatistics() => ChannelStatistics?.Load(Store);
    public void LoadStudio() => StudioEquipment?.Load(Store);

    /// <summary>The open goals; a save from before goals starts with the first fitting goal of each tier.</summary>
    public void LoadGoals() => Goals?.Load(Store, Bed.day);

    /// <summary>The awards won; those a channel from before awards has passed are given quietly.</summary>
    public void LoadMilestones() => Milestones?.Load(Store);

    private void ReadFlags(List<bool> flags, int option, int from)
    {
        for (int i = from; i < flags.Count; i++) flags[i] = Store.GetInt(Personalisation.BoughtKey(option, i)) != 0;
    }

    private static Picture? PictureAt(List<Picture> pictures, int i) => i >= 0 && i < pictures.Count ? pictures[i] : null;

    private void LoadCounter(string key, TypeScreen? screen)
    {
        if (screen != null) screen.Recorded = Store.GetInt(key);
    }
}
