/*
 * Runs the night from going to bed to waking up in the game scene and checks the booking, the
 * texts, the stages and what is saved. The random draws come from a queue, so each test must
 * enqueue them in the order the night asks for them: first the line under the day card, then the
 * tag draws if the tag upgrade is bought, then the interest draws of NightRegain. Sleep is enough
 * to read the booked summary, which needs only the first draw. SleepUntilSaved goes on to the
 * save, which uses up the interest draws. A new draw anywhere in the night shifts all later ones,
 * so the queues here have to follow.
 */
using Quillmere.Platform;
using Quillmere.Tests.Persistence;

namespace Quillmere.Tests.Progression;

/// <summary>The night sequence of the day cycle in the real game scene, with every draw scripted.</summary>
public class BedTests
{
    /// <summary>
    /// The scene starts from a store that holds only the language: 1 gives the English texts, 0 the
    /// Polish ones. The ScriptedRandom is returned as well, because draws must be queued before the
    /// step that uses them.
    /// </summary>
    private static (NightScene S, ScriptedRandom R) Start(int language = 1)
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", language);
        var random = new ScriptedRandom();
        return (new NightScene(store, random), random);
    }

    /// <summary>The night's interest draws of the three game-series slots.</summary>
    internal static readonly object[] SlotRegain = { 15, 15, 15 };
    /// <summary>The night's interest draws of the two live kinds, each within its kind's range.</summary>
    internal static readonly object[] LiveRegain = { 15, 10 };
    /// <summary>The night's interest draws, one per video type, each within its type's range.</summary>
    internal static readonly object[] VideoRegain = { 15, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 };
    /// <summary>Every interest draw of a night in the order the save makes them: the slots, the live kinds, the video types.</summary>
    internal static readonly object[] NightRegain = SlotRegain.Concat(LiveRegain).Concat(VideoRegain).ToArray();
    /// <summary>Where the video types' draws begin in <see cref="NightRegain"/>: after the slots' and the live kinds'.</summary>
    internal const int FirstTypeDraw = 5;

    /// <summary>
    /// Empty lines are kept, so an index into the result is the row on the summary and can be
    /// compared between the columns.
    /// </summary>
    private static string[] Lines(Label l) => l.Text.Split('\n');

    /// <summary>
    /// Tax is 23 % of the four incomes together, with the fraction dropped, and the opening balance
    /// is not taxed: in the sixth row 7 + 20 + 30 + 43 = 100 gives 23, and 10 + 100 - 23 - 3 = 84.
    /// Purchases do not lower the taxed sum: 40 of income gives 9 although 80 was spent. The last
    /// two rows leave the range of int, so the sum must be clamped and not wrap round.
    /// </summary>
    [Theory]
    //          balance games videos live donations shop bought day   tax living new balance
    [InlineData(100, 0, 0, 0, 0, 0, 0, 0, 0, 1, 99)]           // an idle day 0
    [InlineData(100, 0, 100, 0, 13, 0, 0, 4, 25, 1, 187)]      // 113 × 0.23 is 25.99
    [InlineData(200, 40, 0, 0, 0, 50, 30, 15, 9, 1, 150)]      // day 15 still costs 1
    [InlineData(200, 40, 0, 0, 0, 50, 30, 16, 9, 2, 149)]      // day 16 costs 2
    [InlineData(-50, 0, 0, 0, 0, 0, 0, 20, 0, 2, -52)]         // no floor under the balance
    [InlineData(10, 7, 20, 30, 43, 0, 0, 40, 23, 3, 84)]       // every income counts before the tax
    [InlineData(2_000_000_000, 0, 1_000_000_000, 0, 0, 0, 0, 0, 230_000_000, 1, int.MaxValue)]  // a huge day stops at the top
    [InlineData(-2_000_000_000, 0, 0, 0, 0, 2_000_000_000, 0, 0, 0, 1, int.MinValue)]           // and a huge loss at the bottom
    public void The_summary_books_income_tax_purchases_and_living_cost(int balance, int games, int videos, int live,
        int donations, int shop, int bought, int day, int tax, int living, int newBalance)
    {
        var (s, r) = Start();
        var bed = s.Bed;
        (bed.Balance, bed.RecGame, bed.RecMovie, bed.RecLive, bed.Donations, bed.Shop, bed.GameSteam, bed.day) =
            (balance, games, videos, live, donations, shop, bought, day);
        // The money in the status bar and Bed.Balance both start at the opening balance, and the
        // booking must leave both at the new one.
        s.DownBox.Money = balance;
        r.Enqueue(3); // the line under the day card

        s.Sleep();

        // Row 0 is the opening balance, rows 4 to 7 the incomes, 11 to 15 the expenses and 17 the
        // new balance. The end of a C# range is left out, so 4..8 takes four rows.
        var amounts = Lines(bed.GUIT[Bed.AmountsText]);
        Assert.Equal($"{balance} $", amounts[0]);
        Assert.Equal(new[] { $"{games} $", $"{videos} $", $"{live} $", $"{donations} $" }, amounts[4..8]);
        Assert.Equal(new[] { $"{tax} $", $"{shop} $", $"{bought} $", $"{living} $", "0 $" }, amounts[11..16]);
        Assert.Equal($"{newBalance} $", amounts[17]);
        Assert.Equal(newBalance, s.DownBox.Money);
        Assert.Equal(newBalance, bed.Balance);
        // The day's counters must be emptied once booked, or the next night would count them
        // again. The day number does not move yet; it has gone up by the time the night is saved.
        Assert.Equal(0, bed.RecGame + bed.RecMovie + bed.RecLive + bed.Donations + bed.Shop + bed.GameSteam);
        Assert.Equal(day, bed.day);
        Assert.Equal(bed.Title[3], bed.GUIT[Bed.RandomLine].Text);
    }

    /// <summary>
    /// The upper bound of a draw is exclusive: with 12 lines the range is 0..11, so 0 and 10 are
    /// its two ends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void The_line_under_the_day_card_is_drawn_below_the_count_less_one(int draw)
    {
        var (s, r) = Start();
        var bed = s.Bed;
        r.Enqueue(draw);

        s.Sleep();

        Assert.Equal($"int 0..{bed.Title.Count - 1}", r.Log[0]);
        Assert.Equal(12, bed.Title.Count);
        Assert.Equal(bed.Title[draw], bed.GUIT[Bed.RandomLine].Text);
        Assert.NotEqual("", bed.GUIT[Bed.RandomLine].Text);
    }

    [Fact]
    public void Labels_amounts_and_rules_share_their_lines()
    {
        var (s, r) = Start(language: 0);
        r.Enqueue(0);
        s.Sleep();

        var labels = Lines(s.Bed.GUIT[Bed.LabelsText]);
        var rules = Lines(s.Bed.GUIT[Bed.RulesText]);
        var amounts = Lines(s.Bed.GUIT[Bed.AmountsText]);
        Assert.Equal(18, labels.Length);
        Assert.Equal(18, amounts.Length);
        // The columns are separate labels that line up only by their line breaks, so a row must be
        // filled in both or empty in both. The rules column may have fewer rows, hence the length
        // check.
        for (int i = 0; i < 18; i++)
        {
            Assert.Equal(labels[i].Length == 0, amounts[i].Length == 0);
            // A rule or heading only where neither column has a line.
            if (rules.Length > i && rules[i].Length > 0) Assert.Equal("", labels[i]);
        }
        Assert.Equal(new[] { "Saldo na początek dnia", "Odcinki gier", "Nowe saldo" }, new[] { labels[0], labels[4], labels[17] });
        Assert.Equal("PRZYCHODY", rules[2]);
        Assert.Equal("WYDATKI", rules[9]);
        var texts = s.Bed.GUIT.Select(t => t.Owner!).ToList();
        // LocalY is the centre here, so adding half the height compares the top edges. Equal tops
        // and equal font sizes keep the rows level.
        Assert.Equal(texts[1].LocalY + texts[1].Height / 2, texts[3].LocalY + texts[3].Height / 2);
        Assert.Equal(s.Bed.GUIT[Bed.LabelsText].FontSize, s.Bed.GUIT[Bed.AmountsText].FontSize);
    }

    [Fact]
    public void The_level_up_runs_at_the_first_step_and_the_summary_shows_the_new_level()
    {
        var (s, r) = Start();
        s.DownBox.NowExperience = 50;
        s.DownBox.NowUpExperience = 120;
        // Read before the night, since a new game already has a point to spend; only the two
        // gained are checked.
        int points = s.UpgradeWindow.Point;
        r.Enqueue(0);

        s.Sleep();

        Assert.Equal(3, s.DownBox.Level);
        Assert.Equal(points + 2, s.UpgradeWindow.Point);
        Assert.Equal("Level 3", s.Bed.GUIT[Bed.LevelText].Text);
        Assert.Equal("Day 1!", s.Bed.GUIT[Bed.DayTitle].Text);
        Assert.Equal("Energy 12", s.Bed.GUIT[Bed.EnergyText].Text);
    }

    [Fact]
    public void Waking_up_is_refused_until_the_summary_is_complete_and_saved()
    {
        var (s, r) = Start();
        r.Enqueue(0);
        s.Sleep();
        // The button and the tap on the background are two ways to wake up, and both must be
        // refused at each stage before SummaryShown. The stored day still being 1 shows that
        // nothing was saved so far.
        for (int stage = 1; stage < Bed.SummaryShown; stage++)
        {
            s.H.StepUntil(() => s.Bed.etap_AnimWindowOn == stage, 600);
            s.Bed.CloseButton();
            s.H.Tap("Bed/Night/Background");
            Assert.False(s.Bed.animWindowOff);
            Assert.Equal(1, s.H.Engine.Store.GetInt("Day")); // not saved yet
        }
        // The interest draws are queued only now, because the save on the way to SummaryShown is
        // what takes them.
        r.Enqueue(NightRegain);
        s.H.StepUntil(() => s.Bed.etap_AnimWindowOn == Bed.SummaryShown, 600);
        Assert.Equal(2, s.H.Engine.Store.GetInt("Day"));
        s.Bed.CloseButton();
        Assert.True(s.Bed.animWindowOff);
    }

    [Fact]
    public void The_night_moves_through_its_stages_and_the_wake_up_leaves_the_day_state()
    {
        var (s, r) = Start();
        var bed = s.Bed;
        r.Enqueue(0).Enqueue(NightRegain);
        s.SleepUntilSaved();

        Assert.True(bed.GUIGO[Bed.NightStage].Active && bed.GUIGO[Bed.SummaryStage].Active && !bed.GUIGO[Bed.WakeStage].Active);
        Assert.Equal(new Rgba(0.156f, 0.156f, 0.156f, 1), bed.GUIG[Bed.Background].Color);
        Assert.Equal(new System.Numerics.Vector3(0, 260, 0), bed.GUITra[Bed.DayCard].LocalPosition);
        Assert.All(bed.GUIT, t => Assert.Equal(1f, t.Alpha));

        s.H.Tap("Bed/Night/Background");
        s.H.StepUntil(() => bed.etap_AnimWindowOff == 3, 600);
        // The night and the summary are switched off while the flash is fully white, which hides
        // the change from the player.
        Assert.Equal(Rgba.White, bed.GUIG[Bed.Flash].Color);
        Assert.False(bed.GUIGO[Bed.NightStage].Active || bed.GUIGO[Bed.SummaryStage].Active);
        s.H.StepUntil(() => !bed.animWindowOn, 600);

        // Waking up must put back the stage counters, scales and transparent colours, because the
        // next night animates the same elements again from these values.
        Assert.All(bed.GUIGO, g => Assert.False(g.Active));
        Assert.Equal((0, 0), (bed.etap_AnimWindowOn, bed.etap_AnimWindowOff));
        Assert.Equal(new System.Numerics.Vector2(0.1f, 0.1f), bed.GUITra[Bed.DayCard].Scale);
        Assert.Equal(Rgba.FromBytes(50, 50, 50, 0), bed.GUIT[Bed.LabelsText].Color);
        Assert.Equal(Rgba.FromBytes(40, 40, 40, 0), bed.GUIG[Bed.Flash].Color);
        Assert.Equal(0f, bed.GUIT[Bed.ClosingText].Alpha);
        Assert.Equal(2, bed.day);
    }

    /// <summary>
    /// Without the upgrade the tag draw is not made at all, so the second logged draw is already
    /// the first interest draw, 15..25. With it the draw is 1..101, and 46 just misses a tag night,
    /// which 45 still is.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 46)]
    public void No_tag_arrives_without_the_tag_upgrade_or_on_a_draw_that_is_not_a_tag_night(bool upgrade, int draw)
    {
        var (s, r) = Start();
        s.UpgradeVideo.VideoUpgrade[1].Buy = upgrade;
        r.Enqueue(0);
        if (upgrade) r.Enqueue(draw);
        r.Enqueue(NightRegain);

        s.SleepUntilSaved();

        Assert.Empty(s.Tags.RecordTitle);
        Assert.Equal(0, s.H.Engine.Store.GetInt("Record_RecordTitle_Count"));
        Assert.Equal(0, r.Remaining);
        Assert.Equal(upgrade ? "int 1..101" : "int 15..25", r.Log[1]);
    }

    [Fact]
    public void A_tag_night_grants_a_tag_that_is_saved_with_its_history_entry_the_same_night()
    {
        var (s, r) = Start();
        s.UpgradeVideo.VideoUpgrade[1].Buy = true;
        // The 0 picks the line under the day card, 45 makes it a tag night, and the next four
        // draws make up the tag before the interest draws follow.
        r.Enqueue(0, 45, 0, 2, 1, 3).Enqueue(NightRegain);

        s.SleepUntilSaved();

        var tag = Assert.Single(s.Tags.RecordTitle);
        var store = s.H.Engine.Store;
        Assert.Equal(1, store.GetInt("Record_RecordTitle_Count"));
        Assert.Equal(tag.Title, store.GetString("Record_RecordTitle_0_Title"));
        Assert.Equal(3, store.GetInt("Record_RecordTitle_0_IDYoutuber"));
        Assert.Equal(1, store.GetInt("Notification_Count"));
        Assert.Equal((7, 1, 6, 6), (store.GetInt("Notification_0_IDIcon"), store.GetInt("Notification_0_IDColor"),
            store.GetInt("Notification_0_IDTitle"), store.GetInt("Notification_0_IDDes")));
        // An empty queue shows that the night made all the draws listed above and skipped none.
        Assert.Equal(0, r.Remaining);
    }
}
