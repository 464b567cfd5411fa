/*
 * Tests the studio window, where tiers are bought with money, practice is bought with upgrade
 * points, and both raise the factors applied to a video's results. Most tests build a game through
 * Open, which sets the money and taps the studio button on the home screen, then act by tapping or
 * by calling the window's methods and read the tier and practice arrays, the labels and the
 * factors. Saving is checked by loading a second game from the same store. The last test starts a
 * video with fixed draws, to show the factors at work in its figures.
 */
using System.Numerics;
using Quillmere.Platform;
using Quillmere.Tests.Video;

namespace Quillmere.Tests.Progression;

/// <summary>The studio window in the real game scene: equipment for money, practice for points, saved at night.</summary>
public class StudioEquipmentTests
{
    private const string Window = "StudioEquipment/Root/Panel/Content";
    /// <summary>
    /// These are indexes into the five-entry tier and practice arrays, and the same numbers end the
    /// item names in the scene: the camera is Item0.
    /// </summary>
    private const int Camera = 0, Microphone = 1, Software = 4;

    /// <summary>
    /// The fixed seed makes runs repeatable. Money is set before the window opens, and the call
    /// returns only when the window is ready for taps.
    /// </summary>
    private static GameFixture Open(float money = 1000, ISettingsStore? store = null)
    {
        var f = new GameFixture(1, store: store, random: new SystemRandom(7), frames: 2);
        f.O.DownBox.Money = money;
        f.H.Tap("Home/Studio/Button").StepUntil(() => f.O.StudioEquipment.Window.IsFullyOpen, 600);
        return f;
    }

    /// <summary>
    /// Sets the flags directly, without points or prerequisites, to meet the condition that opens
    /// practice: everything in all three trees must be bought.
    /// </summary>
    private static void BuyEveryUpgrade(GameFixture f)
    {
        foreach (var u in f.O.UpgradeVideo.VideoUpgrade) u.Buy = true;
        foreach (var u in f.O.UpgradeOther.LiveUpgrade) u.Buy = true;
        foreach (var u in f.O.UpgradeGame.GameUpgrade) u.Buy = true;
    }

    [Fact]
    public void A_tier_bought_from_the_home_screen_costs_its_price_books_it_as_shopping_and_raises_its_factor()
    {
        var f = Open();
        var studio = f.O.StudioEquipment;
        Assert.Equal("40 $", f.H.Get(Window + "/Item0/Buy/Text").Label!.Text);
        f.H.Tap(Window + "/Item0/Buy").Step();
        Assert.Equal(1, studio.Tier[Camera]);
        Assert.Equal(960, f.O.DownBox.Money);
        Assert.Equal(40, f.O.Bed.Shop);
        // One camera tier adds 1 % to views, and the factor for subscribers must stay at 1, as the
        // camera has no part in it.
        Assert.Equal(1.01f, studio.Factor(StudioFactor.Views), 5);
        Assert.Equal(1f, studio.Factor(StudioFactor.Subscribers));
        // The next tier costs 40 × 1.45.
        Assert.Equal("58 $", f.H.Get(Window + "/Item0/Buy/Text").Label!.Text);
        Assert.Equal("Tier 1 · practice 0", f.H.Get(Window + "/Item0/Level").Label!.Text);
        Assert.Equal("+1 % views", f.H.Get(Window + "/Item0/Gain").Label!.Text);
        // The purchase is also logged under the current day.
        Assert.Contains(f.O.NewThings.Log, t => t.Kind == "equipment" && t.Day == f.O.Bed.day);
    }

    /// <summary>
    /// The price of the first camera tier is 40. So 39 tests the money limit from below and 40
    /// meets it exactly, while the huge sum in the second case leaves the top tier of 10 as the
    /// only ground for refusal.
    /// </summary>
    [Theory]
    [InlineData(39, 0, false)]   // a dollar short
    [InlineData(1e9f, 10, false)] // at the camera's highest tier
    [InlineData(40, 0, true)]
    public void A_tier_is_refused_without_the_money_or_at_the_top_and_its_control_shows_a_padlock(float money, int tier, bool bought)
    {
        var f = Open(money);
        var studio = f.O.StudioEquipment;
        studio.Tier[Camera] = tier;
        f.H.Step();
        // Called directly instead of tapped, so the refusal must come from the purchase method
        // itself and not only from a locked button.
        studio.BuyEquipment(Camera);
        Assert.Equal(bought ? tier + 1 : tier, studio.Tier[Camera]);
        Assert.Equal(bought ? money - 40 : money, f.O.DownBox.Money);
        if (!bought) Assert.True(f.H.Get(Window + "/Item0/Buy/Lock").Active);
        if (tier == 10) Assert.Equal("Max", f.H.Get(Window + "/Item0/Buy/Text").Label!.Text);
    }

    [Fact]
    public void Practice_stays_shut_until_every_upgrade_is_bought_then_costs_rising_points_up_to_six_until_its_top()
    {
        var f = Open();
        var studio = f.O.StudioEquipment;
        f.O.UpgradeWindow.Point = 100;
        f.H.Step();
        // There are points enough, so this refusal can come only from the missing upgrades;
        // neither the level nor the points may change.
        studio.BuyPractice(Microphone);
        Assert.Equal(0, studio.Practice[Microphone]);
        Assert.Equal(100, f.O.UpgradeWindow.Point);
        Assert.StartsWith("Practice costs upgrade points", f.H.Get(Window + "/Note").Label!.Text);

        BuyEveryUpgrade(f);
        var costs = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            int before = f.O.UpgradeWindow.Point;
            f.H.Tap(Window + "/Item1/Practise").Step();
            // Each cost is measured as the drop in points. The next level costs the current level
            // + 2, up to 6, and a tap at the top costs 0, hence 2, 3, 4, 0, 0.
            costs.Add(before - f.O.UpgradeWindow.Point);
        }
        // The microphone's practice ends at level 3; the editing software's goes on at the ceiling of 6.
        Assert.Equal(new[] { 2, 3, 4, 0, 0 }, costs);
        Assert.Equal(3, studio.Practice[Microphone]);
        Assert.Equal("Max", f.H.Get(Window + "/Item1/Practise/Text").Label!.Text);
        // Three levels of practice at 1 % each give 1.03 with no microphone tier bought.
        Assert.Equal(1.03f, studio.Factor(StudioFactor.Subscribers), 5);
        for (int i = 0; i < 7; i++) studio.BuyPractice(Software);
        Assert.Equal(7, studio.Practice[Software]);
        // The microphone took 9 points and the seven software levels 32, so 100 - 9 - 32 = 59
        // remain.
        Assert.Equal(100 - 9 - (2 + 3 + 4 + 5 + 6 + 6 + 6), f.O.UpgradeWindow.Point);
        Assert.Equal("Your upgrade points: " + f.O.UpgradeWindow.Point, f.H.Get(Window + "/Note").Label!.Text);
    }

    [Fact]
    public void The_back_key_closes_the_window_and_the_letter_E_opens_it()
    {
        var f = Open();
        var studio = f.O.StudioEquipment;
        // The window has to be fully gone before the letter is typed, so that the key is seen to
        // open it again.
        f.H.Escape().StepUntil(() => !studio.animWindowOn, 600);
        Assert.False(studio.animWindowOn);
        f.H.Type("e").StepUntil(() => studio.Window.IsFullyOpen, 600);
        Assert.True(studio.Window.IsFullyOpen);
    }

    [Fact]
    public void Tiers_and_practice_are_saved_at_night_and_loaded_and_an_older_save_reads_none()
    {
        var store = new MemorySettingsStore();
        store.SetInt(GameLanguage.Key, 1);
        var f = Open(store: store);
        // Nothing has been written for the studio in this store yet, which stands for an older
        // save: each tier must read 0.
        Assert.All(f.O.StudioEquipment.Tier, t => Assert.Equal(0, t));
        f.O.StudioEquipment.Tier[Software] = 3;
        f.O.StudioEquipment.Practice[Camera] = 2;
        f.O.SaveGame.SaveStudio();
        // The step lets the frame's writes be committed before the store is read.
        f.H.Step();
        Assert.Equal(3, store.GetInt(SaveKeys.StudioTier(Software)));

        var again = new GameFixture(1, store: store, random: new SystemRandom(7), frames: 2);
        // The whole arrays are compared, so a value saved under a neighbour's index would show up.
        Assert.Equal(new[] { 0, 0, 0, 0, 3 }, again.O.StudioEquipment.Tier);
        Assert.Equal(new[] { 2, 0, 0, 0, 0 }, again.O.StudioEquipment.Practice);
        Assert.Equal(1.02f, again.O.StudioEquipment.Factor(StudioFactor.Views), 5); // practice only: 2 × 1 %
    }

    [Fact]
    public void A_video_draws_with_the_same_draws_in_the_same_order_and_the_factors_on_views_subscribers_and_likes()
    {
        var f = new VideoFixture();
        var studio = f.Game.O.StudioEquipment;
        // Without this factor the views would be 0.8 × (1000 × 0.5 + 10) = 408 and not 448.
        studio.Tier[Camera] = 10;     // reach × 1.1
        studio.Tier[Microphone] = 5;  // new subscribers × 1.05
        studio.Tier[Software] = 5;    // likes × 1.15
        f.DownBox.Subs = 1000;
        var v = f.Start(VideoFixture.Vlog(interest: 50), new GenerationDraws { CommentLikes = new() { 9 } });

        // (0.5 + 0.3) × (1000 × 1.1 × 0.5 + 10) = 448 views; (448 × 0.02 + 3) × 1.05 = 12.56 new subscribers;
        // 12 × 0.253 × 1.253 = 3.8 dollars; 8.5 likes × 1.15 = 9.8.
        Assert.Equal(448, v.Subs);
        // Fractions are dropped, so 12.56 gives 12. Without the microphone the sum would be 11.96
        // and give 11, which is why this value proves the factor.
        Assert.Equal(12, v.AddSubs);
        Assert.Equal(3, v.Money);
        // The likes are cut down in the same way, 9.8 to 9; without the software's factor 8.5
        // would give 8.
        Assert.Equal(new Vector2(9, 1), v.Likes);
        Assert.Equal(12, v.Experiens);
    }
}
