using Quillmere.Platform;
using K = Quillmere.SaveKeys;

namespace Quillmere;

/// <summary>One night's record of the channel: where it stood and what the day brought.</summary>
public sealed class DayStat
{
    public int Day;
    public float Subs, Money, Views;
    /// <summary>The day's income by kind: videos, game episodes, live streams, donations.</summary>
    public int Videos, Games, Live, Donations;
    public int Tax, Shop, GamesBought, Living;

    public int Income => Videos + Games + Live + Donations;
    public int Costs => Shop + GamesBought + Living;
}

/// <summary>One paid production and, when the production screen rolled it, the factors behind its result.</summary>
public sealed class VideoStat
{
    public int Day, IdCategory, AddSubs;
    public string Title = "";
    public float Views, Money;
    public VideoFactors? Factors;
}

/// <summary>
/// The channel's history: a record per day, written in the night's save, and a record per paid production with
/// what made its result. The statistics menu draws both. Kinds that come later (game episodes, live streams) enter
/// through the same two doors: their money is on the day summary's counters, and a finished one is handed to
/// <see cref="Published"/>.
/// </summary>
public sealed partial class ChannelStatistics : Behaviour
{
    public DownBox DownBox = null!;

    public List<DayStat> History = new();
    public List<VideoStat> Videos = new();
    /// <summary>Views of the productions paid since the last night.</summary>
    public float TodayViews;
    /// <summary>The day the next paid production belongs to.</summary>
    public int Day = 1;

    private int _storedDays, _storedVideos;
    private int _version;

    /// <summary>A production has been paid: its result joins the list and its views the day's.</summary>
    public void Published(VideoData v)
    {
        Videos.Add(new VideoStat
        {
            Day = Day, IdCategory = v.IdCategory, Title = v.Title, Views = v.Subs, AddSubs = v.AddSubs,
            Money = MathF.Truncate(v.Money), Factors = v.Factors,
        });
        TodayViews += v.Subs;
        _version++;
    }

    /// <summary>The night books the day: the counters as the summary reads them, before they are cleared.</summary>
    public void CloseDay(Bed bed, DayAccount account)
    {
        History.Add(new DayStat
        {
            Day = bed.day, Subs = DownBox.Subs, Money = account.NewBalance, Views = TodayViews,
            Videos = bed.RecMovie, Games = bed.RecGame, Live = bed.RecLive, Donations = bed.Donations,
            Tax = account.Tax, Shop = bed.Shop, GamesBought = bed.GameSteam, Living = account.LivingCost,
        });
        TodayViews = 0;
        Day = bed.day + 1;
        _version++;
    }

    /// <summary>Appends the records made since the last save; each is written once.</summary>
    public void Save(ISettingsStore store)
    {
        for (int n = _storedDays; n < History.Count; n++)
        {
            var d = History[n];
            store.SetInt(K.StatsDay(n, "_Day"), d.Day);
            store.SetFloat(K.StatsDay(n, "_Subs"), d.Subs);
            store.SetFloat(K.StatsDay(n, "_Money"), d.Money);
            store.SetFloat(K.StatsDay(n, "_Views"), d.Views);
            store.SetInt(K.StatsDay(n, "_Videos"), d.Videos);
            store.SetInt(K.StatsDay(n, "_Games"), d.Games);
            store.SetInt(K.StatsDay(n, "_Live"), d.Live);
            store.SetInt(K.StatsDay(n, "_Donations"), d.Donations);
            store.SetInt(K.StatsDay(n, "_Tax"), d.Tax);
            store.SetInt(K.StatsDay(n, "_Shop"), d.Shop);
            store.SetInt(K.StatsDay(n, "_GamesBought"), d.GamesBought);
            store.SetInt(K.StatsDay(n, "_Living"), d.Living);
        }
        store.SetInt(K.StatsDayCount, History.Count);
        _storedDays = History.Count;

        for (int n = _storedVideos; n < Videos.Count; n++)
        {
            var v = Videos[n];
            store.SetInt(K.StatsVideo(n, "_Day"), v.Day);
            store.SetString(K.StatsVideo(n, "_Title"), v.Title);
            store.SetInt(K.StatsVideo(n, "_Category"), v.IdCategory);
            store.SetFloat(K.StatsVideo(n, "_Views"), v.Views);
            store.SetInt(K.StatsVideo(n, "_Subs"), v.AddSubs);
            store.SetFloat(K.StatsVideo(n, "_Money"), v.Money);
            store.SetInt(K.StatsVideo(n, "_Factors"), v.Factors != null ? 1 : 0);
            if (v.Factors is { } f) f.Save(store, n);
        }
        store.SetInt(K.StatsVideoCount, Videos.Count);
        _storedVideos = Videos.Count;
    }

    /// <summary>Reads the whole history back; missing keys (an older save) leave it empty.</summary>
    public void Load(ISettingsStore store)
    {
        History.Clear();
        Videos.Clear();
        // A hand-edited count must not run past the records that exist.
        int days = Math.Max(0, store.GetInt(K.StatsDayCount));
        for (int n = 0; n < days && store.HasKey(K.StatsDay(n, "_Day")); n++)
        {
            History.Add(new DayStat
            {
                Day = store.GetInt(K.StatsDay(n, "_Day")),
                Subs = store.GetFloat(K.StatsDay(n, "_Subs")),
                Money = store.GetFloat(K.StatsDay(n, "_Money")),
                Views = store.GetFloat(K.StatsDay(n, "_Views")),
                Videos = store.GetInt(K.StatsDay(n, "_Videos")),
                Games = store.GetInt(K.StatsDay(n, "_Games")),
                Live = store.GetInt(K.StatsDay(n, "_Live")),
                Donations = store.GetInt(K.StatsDay(n, "_Donations")),
                Tax = store.GetInt(K.StatsDay(n, "_Tax")),
                Shop = store.GetInt(K.StatsDay(n, "_Shop")),
                GamesBought = store.GetInt(K.StatsDay(n, "_GamesBought")),
                Living = store.GetInt(K.StatsDay(n, "_Living")),
            });
        }
        int videos = Math.Max(0, store.GetInt(K.StatsVideoCount));
        for (int n = 0; n < videos && store.HasKey(K.StatsVideo(n, "_Day")); n++)
        {
            Videos.Add(new VideoStat
            {
                Day = store.GetInt(K.StatsVideo(n, "_Day")),
                Title = store.GetString(K.StatsVideo(n, "_Title")),
                IdCategory = store.GetInt(K.StatsVideo(n, "_Category")),
                Views = store.GetFloat(K.StatsVideo(n, "_Views")),
                AddSubs = store.GetInt(K.StatsVideo(n, "_Subs")),
                Money = store.GetFloat(K.StatsVideo(n, "_Money")),
                Factors = store.GetInt(K.StatsVideo(n, "_Factors")) != 0 ? VideoFactors.Load(store, n) : null,
            });
        }
        _storedDays = History.Count;
        _storedVideos = Videos.Count;
        Day = Math.Max(1, store.GetInt(K.Day));
        TodayViews = 0;
        _version++;
    }
}
