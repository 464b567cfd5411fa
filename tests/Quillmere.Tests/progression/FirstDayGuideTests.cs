/*
 * Follows the hints a new player gets in the game scene: the points badge, the hint in the
 * recording window and the ring around the first upgrade, which go once that upgrade is bought. It
 * also checks the pop-up on the morning after a level-up, using the night sequence with scripted
 * draws, and the energy number. Window tests wait for the opening and closing animations before
 * they go on.
 */
using Quillmere.Platform;
using Quillmere.Tests.Persistence;

namespace Quillmere.Tests.Progression;

/// <summary>The first-day guide in the real game scene: where to start, and what a level brought.</summary>
public class FirstDayGuideTests
{
    private const string Badge = "Home/Controls/Upgrades/PointsBadge";

    [Fact]
    public void A_new_player_is_shown_the_first_upgrade_until_it_is_bought()
    {
        var f = new GameFixture(language: 1, frames: 2);
        var o = f.O;
        Assert.True(f.H.Get(Badge).ActiveInHierarchy);
        Assert.Equal("1", f.H.Get(Badge + "/Count").Label!.Text);

        f.H.Tap("Home/Controls/Record").StepUntil(() => o.RecordWindow.Window.IsFullyOpen, 600);
        var hint = f.H.Get("RecordWindow/Root/Panel/Content/GuideHint");
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal("Start here: buy \"Vlogs\" in Upgrades, then record your first video.", hint.Get("Text").Label!.Text);
        // Closing takes several frames, so the test waits for animWindowOn to fall before it taps
        // a button on the home screen.
        o.RecordWindow.CloseButton();
        f.H.StepUntil(() => !o.RecordWindow.animWindowOn, 600);

        f.H.Tap("Home/Controls/Upgrades").StepUntil(() => o.UpgradeWindow.Window.IsFullyOpen, 600);
        var ring = o.UpgradeVideo.VideoUpgrade[0].Position!.Get("GuideRing");
        Assert.True(ring.ActiveInHierarchy);
        f.H.Tap("UpgradeWindow/Root/Panel/Content/Body/Details/Buy").Step();

        // Active is the element's own flag. ActiveInHierarchy would prove nothing for the hint,
        // whose window is already closed.
        Assert.False(ring.Active);
        Assert.False(f.H.Get(Badge).Active);
        Assert.False(hint.Active);
    }

    [Fact]
    public void A_bought_upgrade_in_a_loaded_game_shows_no_guide_but_waiting_points_keep_their_badge()
    {
        var store = new MemorySettingsStore();
        store.SetInt(GameLanguage.Key, 0);
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        // Set after the new game is written, so these values are the ones that get loaded.
        store.SetInt(SaveKeys.UpgradeMovie(0), 1);
        store.SetInt(SaveKeys.Point, 3);
        var f = new GameFixture(store: store, frames: 2);
        Assert.Equal("3", f.H.Get(Badge + "/Count").Label!.Text);
        Assert.False(f.H.Get("RecordWindow/Root/Panel/Content/GuideHint").Active);
        Assert.False(f.O.UpgradeVideo.VideoUpgrade[0].Position!.Get("GuideRing").Active);
    }

    /// <summary>
    /// Each level brings one point, and a night with several levels posts a single pop-up for them
    /// together: 200 experience leads to level 4 and 3 points.
    /// </summary>
    [Theory]
    [InlineData(1, 0, null)]                 // no level this night: nothing announced
    [InlineData(1, 60, "LEVEL 2!|Upgrade points gained: 1. Spend them in Upgrades.")]
    [InlineData(0, 60, "POZIOM 2!|Zdobyte punkty ulepszeń: 1. Wydaj je w Ulepszeniach.")]
    [InlineData(1, 200, "LEVEL 4!|Upgrade points gained: 3. Spend them in Upgrades.")]
    public void The_morning_after_a_level_up_says_what_it_brought(int language, float experience, string? popup)
    {
        var store = new MemorySettingsStore();
        store.SetInt(GameLanguage.Key, language);
        var random = new ScriptedRandom();
        var s = new NightScene(store, random);
        s.H.Step();
        s.DownBox.NowUpExperience = experience;
        var notification = s.Game.O.Notification;
        random.Enqueue(0).Enqueue(BedTests.NightRegain);
        s.SleepUntilSaved();
        // Emptied between the save and the wake-up, so a level-up entry found later can only have
        // been posted by the morning.
        notification.NotificationList.Clear();
        Assert.DoesNotContain(notification.NotificationList, n => n.IDIcon == FirstDayGuide.LevelUpIcon);

        s.WakeUp();
        s.H.Step();

        // Other notices may be posted too, so entries are picked by icon. Title and text are
        // joined with "|" to match the expected strings.
        var posted = notification.NotificationList.Where(n => n.IDIcon == FirstDayGuide.LevelUpIcon).Select(n => n.Title + "|" + n.Des).ToList();
        if (popup == null) Assert.Empty(posted);
        else Assert.Equal(new[] { popup }, posted);
    }

    [Fact]
    public void Energy_shows_as_a_number_beside_its_bar()
    {
        var f = new GameFixture(language: 1, frames: 2);
        var status = f.O.DownBox;
        var number = f.H.Get("DownBox/Bars/EnergyNumber").Label!;
        Assert.Equal($"{(int)status.MaxEnergy}/{(int)status.MaxEnergy}", number.Text);
        // The label follows at the next step, not at the call, and shows whole numbers.
        status.RemoveRealyEnergy(3);
        f.H.Step();
        Assert.Equal($"{(int)status.MaxEnergy - 3}/{(int)status.MaxEnergy}", number.Text);
    }
}
