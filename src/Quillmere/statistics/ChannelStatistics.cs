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
    /// <summary>Counts every paid production towards the open goals.</summary>
    public Goals? Goals;

    /// <summary>Every night booked so far, oldest first; the stored ones are read the first time the list is asked for.</summary>
    public List<DayStat> History
    {
        get
        {
            ReadStored();
            return _history;
        }
    }

    /// <summary>Every paid production so far, oldest first; read like <see cref="History"/>.</summary>
    public List<VideoStat> Videos
    {
        get
        {
            ReadStored();
            return _videos;
        }
    }

    // Until the lists are first asked for they hold only what came after the load; the stored records before them
    // (_unreadDays and _unreadVideos of them) wait in the store, so a long-played channel starts as fast as a new one.
    private readonly List<DayStat> _history = new();
    private readonly List<VideoStat> _videos = new();
    private int _unreadDays, _unreadVideos;
    private ISettingsStore? _store;
    // Stored records the menu has read one at a time, by index, while the lists still hold only what came later.
    private readonly Dictionary<int, DayStat> _readDays = new();
    private readonly Dictionary<int, VideoStat> _readVideos = new();
    // A stored record the menu asked for was missing (a hand-edited file): the lists are then read whole.
    private bool _gapFound;
    /// <summary>Views of the productions paid since the last night.</summary>
    public float TodayViews;
    /// <summary>The day the next paid production belongs to.</summary>
    public int Day = 1;

    private int _storedDays, _storedVideos;
    private int _version;

    /// <summary>A production has been paid: its result joins the list and its views the day's.</summary>
    public void Published(VideoData v)
    {
        _videos.Add(new VideoStat
        {
            Day = Day, IdCategory = v.IdCategory, Title = v.Title, Views = v.Subs, AddSubs = v.AddSubs,
            Money = MathF.Truncate(v.Money), Factors = v.Factors,
        });
        TodayViews += v.Subs;
        _version++;
        Goals?.Published(v);
    }

    /// <summary>The night books the day: the counters as the summary reads them, before they are cleared.</summary>
    public void CloseDay(Bed bed, DayAccount account)
    {
        _history.Add(new DayStat
        {
            Day = bed.day, Subs = DownBox.Subs, Money = account.NewBalance, Views = TodayViews,
            Videos = bed.RecMovie, Games = bed.RecGame, Live = bed.RecLive, Donations = bed.Donations,
            Tax = account.Tax, Shop = bed.Shop, GamesBought = bed.GameSteam, Living = account.LivingCost,
        });
        TodayViews = 0;
        Day = bed.day + 1;
        _version++;
    }

    /// <summary>Appends the records made since the last save; each is written once, at its place after the stored ones.</summary>
    public void Save(ISettingsStore store)
    {
        for (int n = _storedDays; n < _unreadDays + _history.Count; n++)
        {
            var d = _history[n - _unreadDays];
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
        _storedDays = _unreadDays + _history.Count;
        store.SetInt(K.StatsDayCount, _storedDays);

        for (int n = _storedVideos; n < _unreadVideos + _videos.Count; n++)
        {
            var v = _videos[n - _unreadVideos];
            store.SetInt(K.StatsVideo(n, "_Day"), v.Day);
            store.SetString(K.StatsVideo(n, "_Title"), v.Title);
            store.SetInt(K.StatsVideo(n, "_Category"), v.IdCategory);
            store.SetFloat(K.StatsVideo(n, "_Views"), v.Views);
            store.SetInt(K.StatsVideo(n, "_Subs"), v.AddSubs);
            store.SetFloat(K.StatsVideo(n, "_Money"), v.Money);
            store.SetInt(K.StatsVideo(n, "_Factors"), v.Factors != null ? 1 : 0);
            if (v.Factors is { } f) f.Save(store, n);
        }
        _storedVideos = _unreadVideos + _videos.Count;
        store.SetInt(K.StatsVideoCount, _storedVideos);
    }

    /// <summary>
    /// Takes the stored history as the store holds it; missing keys (an older save) leave it empty. The records are
    /// read when the lists are first asked for, unless the stored counts run past the records that exist (a
    /// hand-edited file), which is settled at once.
    /// </summary>
    public void Load(ISettingsStore store)
    {
        _history.Clear();
        _videos.Clear();
        _readDays.Clear();
        _readVideos.Clear();
        _store = store;
        _unreadDays = Math.Max(0, store.GetInt(K.StatsDayCount));
        _unreadVideos = Math.Max(0, store.GetInt(K.StatsVideoCount));
        (_storedDays, _storedVideos) = (_unreadDays, _unreadVideos);
        bool whole = (_unreadDays == 0 || store.HasKey(K.StatsDay(_unreadDays - 1, "_Day")))
                     && (_unreadVideos == 0 || store.HasKey(K.StatsVideo(_unreadVideos - 1, "_Day")));
        if (!whole) ReadStored();
        Day = Math.Max(1, store.GetInt(K.Day));
        TodayViews = 0;
        _version++;
    }

    /// <summary>Every night booked, the stored ones counted without being read.</summary>
    public int DayCount => _unreadDays + _history.Count;

    /// <summary>Every paid production, counted like <see cref="DayCount"/>.</summary>
    public int VideoCount => _unreadVideos + _videos.Count;

    /// <summary>
    /// Night <paramref name="i"/> of <see cref="DayCount"/>, oldest first. A stored one not read yet is read alone,
    /// so the menu costs what it shows, not what the channel has stored.
    /// </summary>
    public DayStat DayAt(int i)
    {
        if (i >= _unreadDays) return _history[i - _unreadDays];
        if (_readDays.TryGetValue(i, out var d)) return d;
        d = ReadDay(_store!, i);
        if (d == null)
        {
            _gapFound = true;
            return new DayStat();
        }
        _readDays[i] = d;
        return d;
    }

    /// <summary>Production <paramref name="i"/> of <see cref="VideoCount"/>, read like <see cref="DayAt"/>.</summary>
    public VideoStat VideoAt(int i)
    {
        if (i >= _unreadVideos) return _videos[i - _unreadVideos];
        if (_readVideos.TryGetValue(i, out var v)) return v;
        v = ReadVideo(_store!, i);
        if (v == null)
        {
            _gapFound = true;
            return new VideoStat();
        }
        _readVideos[i] = v;
        return v;
    }

    /// <summary>Reads the stored records in front of what came since the load.</summary>
    private void ReadStored()
    {
        if (_store is not { } store || (_unreadDays == 0 && _unreadVideos == 0)) return;
        store.Prefetch("Stats_"); // the whole history in one read instead of one per value
        // Reading stops at the first missing record, so a count that runs past them cannot make up records.
        var days = new List<DayStat>();
        for (int n = 0; n < _unreadDays && ReadDay(store, n) is { } d; n++) days.Add(d);
        var videos = new List<VideoStat>();
        for (int n = 0; n < _unreadVideos && ReadVideo(store, n) is { } v; n++) videos.Add(v);
        // Where records were missing, what came after them is written again from the first gap on at the next save.
        if (days.Count < _unreadDays) _storedDays = Math.Min(_storedDays, days.Count);
        if (videos.Count < _unreadVideos) _storedVideos = Math.Min(_storedVideos, videos.Count);
        _history.InsertRange(0, days);
        _videos.InsertRange(0, videos);
        _unreadDays = _unreadVideos = 0;
        _readDays.Clear();
        _readVideos.Clear();
        _version++;
    }

    /// <summary>Stored night <paramref name="n"/>, or null when the store lacks it.</summary>
    private static DayStat? ReadDay(ISettingsStore store, int n) => !store.HasKey(K.StatsDay(n, "_Day")) ? null : new DayStat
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
    };

    /// <summary>Stored production <paramref name="n"/>, or null when the store lacks it.</summary>
    private static VideoStat? ReadVideo(ISettingsStore store, int n) => !store.HasKey(K.StatsVideo(n, "_Day")) ? null : new VideoStat
    {
        Day = store.GetInt(K.StatsVideo(n, "_Day")),
        Title = store.GetString(K.StatsVideo(n, "_Title")),
        IdCategory = store.GetInt(K.StatsVideo(n, "_Category")),
        Views = store.GetFloat(K.StatsVideo(n, "_Views")),
        AddSubs = store.GetInt(K.StatsVideo(n, "_Subs")),
        Money = store.GetFloat(K.StatsVideo(n, "_Money")),
        Factors = store.GetInt(K.StatsVideo(n, "_Factors")) != 0 ? VideoFactors.Load(store, n) : null,
    };
}
