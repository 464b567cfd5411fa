using System.Numerics;
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Play;

/// <summary>
/// A scripted player of the real game scene: every day it buys upgrades by its strategy's priority list, records
/// the kind that promises most for its energy (a video kind, a game series episode or a new series), and sleeps
/// through the real night. It acts by tapping the controls a player taps, through the headless harness.
/// </summary>
public sealed partial class SeasonPlayer
{
    private const string UpgradePanel = "UpgradeWindow/Root/Panel/Content";
    private const string GameList = "ListGame/Root/Panel/Content";

    public readonly Headless H;
    public readonly GameObjects O;
    public readonly SeasonStrategy Strategy;
    private readonly FormatsData _formats;
    private float _viewsToday;
    private int _videosToday;
    private readonly List<string> _unlockedToday = new();
    private double _dayStart;
    /// <summary>Every paid production of the season in order.</summary>
    public readonly List<SeasonProduction> Productions = new();
    private int _seriesNamed;

    public SeasonPlayer(SeasonStrategy strategy, int seed, float frameTime, ISettingsStore? store = null)
    {
        Strategy = strategy;
        if (store == null)
        {
            store = new MemorySettingsStore();
            store.SetInt(GameLanguage.Key, 1);
        }
        // The intro writes a new game before the game scene is first entered.
        if (store.GetInt(SaveKeys.GetSave) == 0) NewGame.Write(store, NewGame.DefaultName, 0, 0);
        Store = store;
        H = new Headless(new EngineOptions
        {
            Store = store, Random = new SystemRandom(seed), Clock = new ManualClock(new DateTime(2026, 3, 5, 9, 0, 0)),
        }, frameTime);
        Quillmere.Scenes.Scenes.RegisterAll(H.Engine);
        H.Load(GameScene.Index);
        O = GameScene.Objects(H.Engine) ?? throw new InvalidOperationException("The game scene made no record of its objects.");
        _formats = FormatsData.Load(H.Engine);
        H.Step();
        H.Run(1f);
    }

    public ISettingsStore Store { get; }
    /// <summary>Taps that had to fall back to the control's own operation because the control was out of reach.</summary>
    public int Fallbacks => FallbackLog.Count;
    public readonly List<string> FallbackLog = new();
    /// <summary>Called after every frame-consuming action, for checks that watch the whole day.</summary>
    public Action? AfterAction;

    /// <summary>Plays one day from waking to the morning after and returns its booked figures.</summary>
    public SeasonDay PlayDay()
    {
        _viewsToday = 0;
        _videosToday = 0;
        _unlockedToday.Clear();
        // Games released overnight are new to buy today, whether or not the player buys them.
        int catalogue = GameTotal;
        if (_catalogueSeen > 0 && catalogue > _catalogueSeen) _unlockedToday.Add("release:" + (catalogue - _catalogueSeen));
        _catalogueSeen = catalogue;
        _dayStart = H.Engine.Time.Elapsed;
        _shopping = 0;
        double shop = H.Engine.Time.Elapsed;
        BuyUpgrades();
        BuyStudio();
        _shopping += H.Engine.Time.Elapsed - shop;
        for (int guard = 0; guard < 40 && O.DownBox.NowRealyEnergy >= _formats.EnergyCost; guard++)
        {
            if (!RecordBest()) break;
            AfterAction?.Invoke();
        }
        return Sleep();
    }

    // ---- taps ----

    /// <summary>Taps a control once nothing covers it (a pop-up may pass over it for a moment).</summary>
    private void Tap(Element e, Action? fallback = null)
    {
        for (int i = 0; i < 600; i++)
        {
            if (Reachable(e))
            {
                H.Tap(e);
                LiftFinger();
                return;
            }
            H.Step();
        }
        if (fallback == null) throw new InvalidOperationException($"{e} stayed out of reach.");
        FallbackLog.Add(e.PathFromRoot);
        fallback();
        H.Step();
    }

    /// <summary>
    /// A finger lifted off a touch screen points nowhere; a pointer left over the canvas would make every later
    /// frame look for the element under it.
    /// </summary>
    private void LiftFinger() => H.MovePointer(Off);

    private static readonly Vector2 Off = new(-1, -1);

    /// <summary>
    /// Whether a tap on the element's centre reaches it: the element (or one of its children) is what is hit, or it
    /// sits on a button that takes the tap. A container that merely takes hits over a list scrolled out of its mask
    /// does not count.
    /// </summary>
    private bool Reachable(Element e)
    {
        if (!e.ActiveInHierarchy) return false;
        var hit = H.Engine.Events.Raycast(e.ScreenCenter);
        for (var h = hit; h != null; h = h.Parent)
            if (ReferenceEquals(h, e)) return true;
        if (hit?.Button == null) return false;
        for (var h = e.Parent; h != null; h = h.Parent)
            if (ReferenceEquals(h, hit)) return true;
        return false;
    }

    private void Wait(Func<bool> done, int frames = 20000) => H.StepUntil(done, frames);

    private Element Find(Element root, string name) =>
        FindOrNull(root, name) ?? throw new InvalidOperationException($"No element {name} under {root}.");

    private static Element? FindOrNull(Element root, string name)
    {
        if (root.Name == name) return root;
        foreach (var c in root.Children)
            if (FindOrNull(c, name) is { } hit) return hit;
        return null;
    }

    /// <summary>
    /// Scrolls a list by the wheel until the element can be tapped and has come to rest (a tap aimed at a list
    /// still gliding lands on its neighbour); false when it never comes into reach.
    /// </summary>
    private bool ScrollTo(Element e, Element view)
    {
        string path = view.PathFromRoot.Substring(view.PathFromRoot.IndexOf('/') + 1);
        for (int i = 0; i < 60; i++)
        {
            Settle(e);
            if (Reachable(e)) return true;
            float dir = e.ScreenCenter.Y < H.VisiblePoint(view).Y ? -1 : 1; // screen y points up: below the view scrolls down
            H.Wheel(path, dir);
            LiftFinger();
        }
        return false;
    }

    /// <summary>Steps until the element stops moving on the screen.</summary>
    private void Settle(Element e)
    {
        var last = e.ScreenCenter;
        for (int i = 0; i < 600; i++)
        {
            H.Step();
            var now = e.ScreenCenter;
            if (Vector2.Distance(now, last) < 0.01f) return;
            last = now;
        }
    }

    // ---- the day ----

    private SeasonDay Sleep()
    {
        var bed = O.Bed;
        int recMovie = bed.RecMovie, recGame = bed.RecGame, recLive = bed.RecLive, donations = bed.Donations, day = bed.day;
        double whole = H.Engine.Time.Elapsed - _dayStart;
        float left = O.DownBox.NowRealyEnergy;
        // What the game's features reported new today (equipment, practice, goals, milestones, releases...).
        var log = O.NewThings.Log;
        for (; _thingsSeen < log.Count; _thingsSeen++) _unlockedToday.Add(log[_thingsSeen].Kind + ":" + log[_thingsSeen].What.Replace(' ', '_'));
        var studio = O.StudioEquipment;
        int goalMoney = O.Goals.MoneyToday; // the night's morning starts the goals' next day
        string openGoals = string.Join(" ", O.Goals.Open.Select(g => g.Entry == null ? "-" : g.Entry.Id + ":" + g.Progress + (g.Done ? "!" : "")));
        Tap(H.Get("Home/Controls/Sleep"));
        Wait(() => bed.etap_AnimWindowOn == Bed.SummaryShown);
        var amounts = bed.GUIT[Bed.AmountsText].Text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => int.Parse(s.Replace(" $", "").Trim(), System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var row = new SeasonDay
        {
            Day = day, Money = O.DownBox.Money, Level = O.DownBox.Level, Points = O.UpgradeWindow.Point,
            Subscribers = O.DownBox.Subs, Views = _viewsToday, Videos = _videosToday,
            IncomeVideos = recMovie, IncomeGames = recGame, IncomeLive = recLive, Donations = donations,
            StartBalance = amounts[0], GoalMoney = goalMoney, OpenGoals = openGoals, GoalsReached = O.Goals.ReachedCount, GoalPoints = O.Goals.PointsPaid,
            Awards = O.Milestones.DayReached.Count(d => d >= 0),
            Tax = amounts[5], Shop = amounts[6], GamesBought = amounts[7], LivingCost = amounts[8],
            Upgrades = CountUpgrades(), Games = CountGames(), NewUnlocks = string.Join(" ", _unlockedToday),
            Clock = (float)(whole - _shopping), WholeClock = (float)whole, Produced = _videosToday, EnergyLeft = left,
            EquipmentTiers = studio.Tier.Sum(), PracticeLevels = studio.Practice.Sum(),
        };
        foreach (var p in Productions.Skip(_firstToday))
        {
            int f = (int)p.Family;
            row.Energy[f] += p.Energy;
            row.Gain[f] += p.SubsGain;
            row.InterestSum[f] += p.Interest;
            row.Count[f]++;
            row.ProductionClock += p.Seconds;
        }
        _firstToday = Productions.Count;
        Tap(H.Get("Bed/Night/Background"), () => bed.CloseButton());
        Wait(() => !bed.animWindowOn);
        AfterAction?.Invoke();
        return row;
    }

    public int CountUpgrades() =>
        O.UpgradeVideo.VideoUpgrade.Count(u => u.Buy) + O.UpgradeOther.LiveUpgrade.Count(u => u.Buy) + O.UpgradeGame.GameUpgrade.Count(u => u.Buy);

    public int UpgradeTotal => O.UpgradeVideo.VideoUpgrade.Count + O.UpgradeOther.LiveUpgrade.Count + O.UpgradeGame.GameUpgrade.Count;

    public int CountGames() => AllGames().Count(g => g.Game.Buy);

    public int GameTotal => AllGames().Count();

    private IEnumerable<(int Category, int Index, ListGamePositins Game)> AllGames()
    {
        for (int c = 0; c < ListGame.CategoryCount; c++)
        {
            var list = O.ListGame.Category(c);
            for (int i = 0; i < list.Count; i++) yield return (c, i, list[i]);
        }
    }

    /// <summary>Waits for a production handed over by a recording screen, lets it run to its end and closes it.</summary>
    private void Produce(Family family, float appeal = 1)
    {
        var studio = O.CreatorStudioVideo;
        float before = O.DownBox.Subs;
        Wait(() => studio.Window.IsFullyOpen);
        var video = studio.Video;
        Wait(() => studio.GUIR[CreatorStudioVideo.CloseControl].Active);
        _viewsToday += video.Subs;
        _videosToday++;
        Log(family, _formats.EnergyCost, video, before, 0, 0, appeal);
        Tap(studio.GUIR[CreatorStudioVideo.CloseControl].Find("Close") ?? studio.GUIR[CreatorStudioVideo.CloseControl], () => studio.CloseButton());
        Wait(() => !studio.animWindowOn);
    }

    private int _firstToday, _thingsSeen, _catalogueSeen;
    /// <summary>Seconds of the day spent in the upgrade window and the game catalogue, at the player's own pace.</summary>
    private double _shopping;

    private void Log(Family family, int energy, VideoData v, float before, int donations, int stage, float appeal) =>
        Productions.Add(new SeasonProduction(O.Bed.day, family, energy, v.Interest, before, O.RecordWindow.Tuning.Reach(before),
            v.Subs, v.AddSubs, O.DownBox.Subs - before, v.Money, donations, stage, appeal,
            family == Family.Live ? v.TimeRecord : v.TimeRecord + v.TimeEdit + v.TimePublic));
}

/// <summary>One booked day of a season.</summary>
public sealed class SeasonDay
{
    /// <summary>
    /// Seconds of game clock from waking to going to bed without the time in the upgrade window and the game
    /// catalogue, the whole day's seconds, and the productions paid that day.
    /// </summary>
    public float Clock, WholeClock;
    /// <summary>Seconds the day's productions last on their own clocks: the phases of a video, the length of a stream.</summary>
    public float ProductionClock;
    /// <summary>Energy still free when the player went to bed.</summary>
    public float EnergyLeft;
    public int Produced;
    /// <summary>By family (video, game, live): energy spent, subscribers gained, interest summed, productions.</summary>
    public readonly float[] Energy = new float[3], Gain = new float[3], InterestSum = new float[3];
    public readonly int[] Count = new int[3];
    public float ValuePerEnergy(Family f) => Energy[(int)f] > 0 ? Gain[(int)f] / Energy[(int)f] : float.NaN;
    public float Interest(Family f) => Count[(int)f] > 0 ? InterestSum[(int)f] / Count[(int)f] : float.NaN;

    public int Day, Level, Points, Videos, Upgrades, Games;
    /// <summary>Tiers of studio equipment and practice levels owned at the day's end.</summary>
    public int EquipmentTiers, PracticeLevels;
    /// <summary>Net income of the day: what came in less the tax and the cost of living (shopping left out).</summary>
    public int NetIncome => IncomeVideos + IncomeGames + IncomeLive + Donations - Tax - LivingCost;
    public float Money, Subscribers, Views;
    public int IncomeVideos, IncomeGames, IncomeLive, Donations, Tax, Shop, GamesBought, LivingCost;
    /// <summary>The day's opening balance as the summary shows it, the goals' money in it, goals reached and awards won so far.</summary>
    public int StartBalance, GoalMoney, GoalsReached, GoalPoints, Awards;
    /// <summary>The open goals at bedtime: table id, progress, "!" for a reached one.</summary>
    public string OpenGoals = "";
    public string NewUnlocks = "";
}
