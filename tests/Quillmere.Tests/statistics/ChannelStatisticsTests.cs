/*
 * Plays nights on the real game scene and checks what each one leaves in the settings store, what
 * a later scene reads back, and what the charts and the video breakdown make of it. The store
 * carries data between steps: a scene writes its records there, and a second scene or fixture
 * built on the same store stands for a restart. Each night draws from a scripted random source, so
 * its draws are queued before the player sleeps. The later tests call the chart and breakdown
 * helpers directly, with figures chosen to land on known results.
 */
using System.Numerics;
using Quillmere.Platform;
using Quillmere.Tests.Persistence;
using Quillmere.Tests.Video;

namespace Quillmere.Tests.Progression;

/// <summary>The channel's history: written in the night's save, read back whole, drawn as charts, and a video explained.</summary>
public class ChannelStatisticsTests
{
    /// <summary>Plays a week: each day earns by every kind, the channel grows by 100, then the night books it.</summary>
    private static NightScene PlayWeek(MemorySettingsStore store)
    {
        // The scene keeps this same source, so draws queued on it later in the loop are the ones
        // the night takes.
        var random = new ScriptedRandom();
        var s = new NightScene(store, random);
        for (int d = 1; d <= 7; d++)
        {
            // Day d brings in 10d + d + 2d + 3, so day 3 earns 30 + 3 + 6 + 3 = 42. Only day 2 has
            // a shop cost, which lets a test tell its record from its neighbours'.
            var bed = s.Bed;
            (bed.RecMovie, bed.RecGame, bed.RecLive, bed.Donations, bed.Shop) = (10 * d, d, 2 * d, 3, d == 2 ? 50 : 0);
            // An absolute count, not an addition: day 3 ends on 300 whatever the night before
            // left.
            s.DownBox.Subs = 100 * d;
            s.Game.O.ChannelStatistics.TodayViews = 1000 * d;
            // Both draws must be waiting before the sleep on the next line, which uses them up in
            // this order.
            random.Enqueue(0).Enqueue(BedTests.NightRegain);
            s.SleepUntilSaved().WakeUp();
        }
        return s;
    }

    /// <summary>
    /// Stored records are numbered from 0 and days from 1, so record 2 is day 3 and record 6 is day
    /// 7.
    /// </summary>
    [Fact]
    public void A_week_of_nights_stores_one_record_a_day_and_the_charts_follow_it()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        var s = PlayWeek(store);

        Assert.Equal(7, store.GetInt(SaveKeys.StatsDayCount));
        Assert.Equal(3, store.GetInt(SaveKeys.StatsDay(2, "_Day")));
        Assert.Equal(300f, store.GetFloat(SaveKeys.StatsDay(2, "_Subs")));
        Assert.Equal(3000f, store.GetFloat(SaveKeys.StatsDay(2, "_Views")));
        Assert.Equal((30, 3, 6, 3), (store.GetInt(SaveKeys.StatsDay(2, "_Videos")), store.GetInt(SaveKeys.StatsDay(2, "_Games")),
            store.GetInt(SaveKeys.StatsDay(2, "_Live")), store.GetInt(SaveKeys.StatsDay(2, "_Donations"))));
        // The tax is cut down to whole money, not rounded: 42 × 0.23 = 9.66 is booked as 9.
        Assert.Equal((int)(42 * 0.23), store.GetInt(SaveKeys.StatsDay(2, "_Tax")));
        Assert.Equal(50, store.GetInt(SaveKeys.StatsDay(1, "_Shop")));
        Assert.Equal(1, store.GetInt(SaveKeys.StatsDay(6, "_Living")));
        // Holds because nothing earns or spends between the seventh night's save and this line.
        Assert.Equal(s.DownBox.Money, store.GetFloat(SaveKeys.StatsDay(6, "_Money")));

        var history = s.Game.O.ChannelStatistics.History;
        var subs = Charts.Line(history, d => d.Subs);
        // The largest count is 700, and the axis ends at the next round value above it, 800.
        Assert.Equal(new ChartScale(0, 800), subs.Scale);
        Assert.Equal(Enumerable.Range(1, 7), subs.Days);
        // Points are fractions of the plot: seven days spread evenly from 0 to 1 across, and each
        // height is count over axis end, so day 1 is 100 / 800 = 1/8 and day 7 is 7/8.
        var expected = Enumerable.Range(0, 7).Select(k => new Vector2(k / 6f, (k + 1) / 8f));
        Assert.Equal(expected, subs.Points);

        // A restart reads the same week back.
        var again = new GameFixture(store: store).O.ChannelStatistics;
        Assert.Equal(history.Select(d => (d.Day, d.Subs, d.Money, d.Income, d.Tax, d.Costs)),
            again.History.Select(d => (d.Day, d.Subs, d.Money, d.Income, d.Tax, d.Costs)));
    }

    /// <summary>
    /// Guards against a night overwriting stored records, or restarting their numbering at 0, when
    /// the scene has not yet read them.
    /// </summary>
    [Fact]
    public void Nights_played_before_the_stored_history_is_read_land_after_it_in_order()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        PlayWeek(store);

        // A restart plays two nights without ever showing the statistics, so the stored week is never read.
        var random = new ScriptedRandom();
        var s = new NightScene(store, random);
        for (int d = 8; d <= 9; d++)
        {
            s.DownBox.Subs = 100 * d;
            random.Enqueue(0).Enqueue(BedTests.NightRegain);
            s.SleepUntilSaved().WakeUp();
        }

        Assert.Equal(9, store.GetInt(SaveKeys.StatsDayCount));
        var again = new GameFixture(store: store).O.ChannelStatistics;
        // One hundred per day from 100 to 900 shows both halves in place: seven values from the
        // first scene, two from the second.
        Assert.Equal(Enumerable.Range(1, 9).Select(d => 100f * d), again.History.Select(d => d.Subs));
        Assert.Equal(again.History.Select(h => h.Day).OrderBy(x => x), again.History.Select(h => h.Day));
    }

    [Fact]
    public void A_night_writes_each_record_once_and_the_next_night_only_adds_its_own()
    {
        var store = new MemorySettingsStore();
        var random = new ScriptedRandom();
        var s = new NightScene(store, random);
        random.Enqueue(0).Enqueue(BedTests.NightRegain);
        s.SleepUntilSaved().WakeUp();
        store.SetFloat(SaveKeys.StatsDay(0, "_Subs"), 12345);   // a value the next night must leave alone
        random.Enqueue(0).Enqueue(BedTests.NightRegain);
        s.SleepUntilSaved();

        Assert.Equal(2, store.GetInt(SaveKeys.StatsDayCount));
        // Had the second night written the whole history again, the scene's own count for day 1
        // would have replaced this value.
        Assert.Equal(12345f, store.GetFloat(SaveKeys.StatsDay(0, "_Subs")));
        Assert.Equal(2, store.GetInt(SaveKeys.StatsDay(1, "_Day")));
    }

    [Fact]
    public void A_save_without_a_history_loads_with_an_empty_one_and_the_menu_says_so()
    {
        var store = new MemorySettingsStore();
        // Writing the save here means the fixture finds one and does not start a new game after
        // the day is set.
        NewGame.Write(store, "Ola", 0, 0);
        store.SetInt(SaveKeys.Day, 9);
        var g = new GameFixture(store: store);
        var stats = g.O.ChannelStatistics;
        Assert.Empty(stats.History);
        Assert.Empty(stats.Videos);

        g.O.ProfileWindow.OpenButton();
        g.H.StepUntil(() => g.O.ProfileWindow.Window.IsFullyOpen, 600);
        // The menu is chosen only once the window is fully open, and the page is read only after
        // the menu's own animation has ended.
        g.O.ProfileWindow.MenuButton(ProfileWindow.StatisticsMenu);
        g.H.StepUntil(() => !g.O.ProfileWindow.animMenuOpen, 600);
        var page = "ProfileWindow/Root/Panel/Content/Statistics/Statistics/Scroll View/Content";
        Assert.True(g.H.Get(page + "/EmptyHistory").ActiveInHierarchy);
        Assert.False(g.H.Get(page + "/History").Active);
        Assert.Equal(stats.Texts[11], g.H.Get(page + "/EmptyHistory/Text").Label!.Text);
        // The day comes from the save, so it reads 9 even though no night is recorded.
        Assert.Equal(stats.Texts[10] + " 9", g.H.Get(page + "/Day").Label!.Text);
    }

    /// <summary>
    /// Walks the tree depth first, leaving out the root itself, and goes on below a match or an
    /// unlabelled element. Several charts use the same element names, so callers search all the
    /// matches. The walk is lazy: each new enumeration reads the tree as it then stands.
    /// </summary>
    private static IEnumerable<Element> Named(Element root, string name)
    {
        foreach (var c in root.Children)
        {
            if (c.Name == name && c.Label != null) yield return c;
            foreach (var d in Named(c, name)) yield return d;
        }
    }

    [Fact]
    public void The_charts_end_on_today_as_it_stands_so_the_header_is_the_status_bars_money()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        var random = new ScriptedRandom();
        var s = new NightScene(store, random);
        random.Enqueue(0).Enqueue(BedTests.NightRegain);
        s.SleepUntilSaved().WakeUp();
        float lastNight = s.DownBox.Money;
        // Today a video paid 40 $.
        s.DownBox.Money += 40;
        // The balance and the day's video income are separate figures, so a payment has to be
        // entered in both.
        s.Bed.RecMovie += 40;

        var profile = s.Game.O.ProfileWindow;
        profile.OpenButton();
        s.H.StepUntil(() => profile.Window.IsFullyOpen, 600);
        profile.MenuButton(ProfileWindow.StatisticsMenu);
        s.H.StepUntil(() => !profile.animMenuOpen, 600);
        string page = "ProfileWindow/Root/Panel/Content/Statistics/Statistics/Scroll View/Content";
        Label Text(string path) => s.H.Get(page + "/" + path).Label!;

        Assert.Equal("Day 2", Text("Day").Text);
        string money = Vornak.ZamianaStrukturyLiczby(s.DownBox.Money) + " $";
        // Without this difference, a chart still showing last night's balance would pass the check
        // below.
        Assert.NotEqual(Vornak.ZamianaStrukturyLiczby(lastNight) + " $", money);
        var moneyChart = Named(s.H.Get(page), "Current").Select(e => e.Label!.Text).ToList();
        Assert.Contains(money, moneyChart);
        Assert.Contains("Today", Named(s.H.Get(page), "Last").Select(e => e.Label!.Text));
        Assert.Contains(Named(s.H.Get(page), "Title").Select(e => e.Label!.Text), t => t.EndsWith("· Today"));
        Assert.Contains(Named(s.H.Get(page), "Value0").Select(e => e.Label!.Text), t => t == "40 $");

        // Money that changes while the menu is shown shows at once.
        s.DownBox.Money += 5;
        // One frame must be enough for the open page to pick up the new balance.
        s.H.Step();
        Assert.Contains(Vornak.ZamianaStrukturyLiczby(s.DownBox.Money) + " $", Named(s.H.Get(page), "Current").Select(e => e.Label!.Text));
    }

    [Fact]
    public void A_produced_video_keeps_its_factors_and_the_breakdown_names_them()
    {
        var f = new VideoFixture();
        f.DownBox.Subs = 1000;
        // Each draw sits at a known place in its range, as listed further down: R1 and R4 at the
        // top, R2 at the bottom, R3 in the middle.
        var draws = new GenerationDraws { C = 13, R1 = 0.8f, R2 = 0.2f, R3 = 0.03f, R4 = 0.85f, CommentLikes = new() { 9 } };
        var v = f.Start(VideoFixture.Vlog(interest: 40), draws);

        Assert.Equal(new VideoFactors(40, 1000, 1, f.RecordWindow.CPM, 13, 0.8f, 0.2f, 3, 0.03f, 0.85f, false), v.Factors);
        // The ranges the breakdown places draws in are the ones the production asked for.
        Assert.Equal(new[] { "int 5..14", "float 0.4..0.8", "float 0.2..0.55", "int 2..4", "float 0.01..0.05", "float 0.4..0.85" },
            f.Random.Log.Take(6));

        // Made outside a scene, so no translation pass fills its texts and the loop below has to.
        var stats = new ChannelStatistics();
        // The menu's words in Polish, as the translation pass fills them (line n is entry n - 1 of the file).
        var polish = new LineReader(new ContentFiles().ReadText(LanguageSetup.LanguageFiles[0])).ReadAllDecoded();
        for (int i = 0; i < stats.Texts.Count; i++) stats.Texts[i] = polish[Lines.Profile.FirstStatistics + i - 1];
        stats.Published(v);
        var stat = Assert.Single(stats.Videos);
        var lines = VideoBreakdown.Lines(stat, stats.Texts, "Vlogi");
        Assert.Equal(
            new[] { VideoBreakdown.Kind, VideoBreakdown.Interest, VideoBreakdown.Subscribers, VideoBreakdown.Cpm, VideoBreakdown.Reach,
                VideoBreakdown.Pull, VideoBreakdown.SubsGain, VideoBreakdown.AdRate, VideoBreakdown.Reception,
                VideoBreakdown.Views, VideoBreakdown.NewSubs, VideoBreakdown.Income },
            lines.Select(l => l.Label));
        // Interest of 40 counts as low; reach 0.8 in 0.4..0.8 is high, pull 0.2 in 0.2..0.55 is
        // low, and 0.03 in 0.01..0.05 is the middle. Lines that are plain figures or results have
        // no place.
        Assert.Equal(new RangePlace?[] { null, RangePlace.Low, null, null, RangePlace.High, RangePlace.Low, RangePlace.Middle, RangePlace.High, RangePlace.High, null, null, null },
            lines.Select(l => l.Place));
        Assert.Equal(("40 / 100", "1.00 K", "0.25", "wysoko w zakresie", "nisko w zakresie", "dobry"),
            (lines[1].Value, lines[2].Value, lines[3].Value, lines[4].Value, lines[5].Value, lines[8].Value));
        Assert.Equal(BreakdownTip.Interest, VideoBreakdown.Tip(stat));
        // The video's Subs figure is what publishing adds to the day's views, here starting from
        // zero.
        Assert.Equal(v.Subs, stats.TodayViews);
    }

    /// <summary>
    /// Interest stays at 80, since 40 earned the interest tip above. The third and fifth rows
    /// differ only in the reception flag, which alone turns a balanced result into low draws. The
    /// fourth differs from the fifth in having reach, boost and rate at the top of their ranges.
    /// </summary>
    [Theory]
    [InlineData(80, 5, 0.8f, 0.55f, 0.05f, 0.85f, false, BreakdownTip.SmallChannel)] // 5 × 0.8 is below the base of 13
    [InlineData(80, 5000, 0.4f, 0.2f, 0.01f, 0.4f, false, BreakdownTip.LowDraws)]
    [InlineData(80, 5000, 0.6f, 0.4f, 0.03f, 0.6f, true, BreakdownTip.LowDraws)]  // a poor reception
    [InlineData(80, 5000, 0.8f, 0.55f, 0.05f, 0.6f, false, BreakdownTip.HighDraws)]
    [InlineData(80, 5000, 0.6f, 0.4f, 0.03f, 0.6f, false, BreakdownTip.Balanced)]
    public void The_tip_names_what_weighed_most(float interest, float subs, float reach, float boost, float rate, float money,
        bool bad, BreakdownTip tip)
    {
        var stat = new VideoStat { Factors = new VideoFactors(interest, subs, 3, 0.1f, 13, reach, boost, 2, rate, money, bad) };
        Assert.Equal(tip, VideoBreakdown.Tip(stat));
    }

    /// <summary>
    /// The ends seen here are 2, 3, 6, 8 and 10 times a power of ten. A value already on 10 stays
    /// there, 7 and 7001 both go up to an 8, and just past 8 the next end is 10. Zero stays zero,
    /// while 0.4 is lifted to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.4f, 2)]
    [InlineData(5, 6)]
    [InlineData(7, 8)]
    [InlineData(10, 10)]
    [InlineData(101, 200)]
    [InlineData(2400, 3000)]
    [InlineData(7001, 8000)]
    [InlineData(8001, 10000)]
    public void The_axis_ends_at_a_round_number_above_the_largest_value(float max, float ceiling) =>
        Assert.Equal(ceiling, Charts.NiceCeiling(max));

    [Fact]
    public void A_negative_balance_puts_the_axis_below_zero_and_a_long_history_is_thinned_with_both_ends()
    {
        Assert.Equal(new ChartScale(-50, 200), Charts.ScaleFor(new[] { -42f, 10, 180 }));
        // All-zero values still get an axis of some height, although the ceiling of 0 alone is 0;
        // heights are fractions of that axis.
        Assert.Equal(new ChartScale(0, 10), Charts.ScaleFor(new[] { 0f, 0 }));
        var kept = Charts.Sample(365);
        Assert.Equal(Charts.MaxPoints, kept.Count);
        // Sample returns positions, not values: of 365 days the first is 0 and the last 364, and
        // thinning must keep both.
        Assert.Equal((0, 364), (kept[0], kept[^1]));
    }
}
