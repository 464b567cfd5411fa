/*
 * Plays one path through the whole game scene by taps: spend a new game's only point on the first
 * video upgrade, close the window, then record a basic vlog. The components are looked up by
 * object name and only read, so the assertions show that the windows pass the result on among
 * themselves. The order matters, since the recording half relies on the purchase made in the first
 * half.
 */
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Progression;

/// <summary>The upgrade window in the real game scene, played from the home screen.</summary>
public class UpgradeGameSceneTests
{
    private const string Window = "UpgradeWindow/Root/Panel/Content";

    private static T Find<T>(Headless h, string name) where T : Behaviour => h.Engine.Find<T>(name)!;

    // A seeded source keeps the whole run repeatable; the rules' own draws are scripted in their unit tests.
    private static Headless Start() => new GameFixture(1, random: new SystemRandom(2026), frames: 2).H;

    [Fact]
    public void A_new_games_single_point_buys_the_first_video_upgrade_and_a_basic_vlog_is_then_recorded()
    {
        var h = Start();
        var window = Find<UpgradeWindow>(h, "UpgradeWindow");
        var video = Find<UpgradeVideo>(h, "UpgradeVideo");
        var record = Find<RecordWindow>(h, "RecordWindow");
        var chooser = Find<RecordMovieWindow>(h, "RecordMovieWindow");
        var basic = Find<ComposedVlog>(h, "BasicVlogs");
        var studio = Find<CreatorStudioVideo>(h, "CreatorStudioVideo");
        Assert.Equal(1, window.Point);

        h.Tap("Home/Controls/Upgrades").StepUntil(() => window.Window.IsFullyOpen, 600);
        Assert.Equal("Your points: 1", window.GUIT[UpgradeWindow.PointsText].Text);
        Assert.Equal("Vlogs", video.TitleText!.Text);
        h.Tap(Window + "/Body/Details/Buy");
        Assert.True(video.VideoUpgrade[0].Buy);
        Assert.Equal(0, window.Point);
        Assert.True(h.Get(Window + "/Body/Details/Bought").Active);
        h.Tap(Window + "/Close").StepUntil(() => !window.animWindowOn, 600);

        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 600);
        // The purchase is expected to have made this box active; the tap that follows needs it to
        // reach the chooser.
        Assert.True(record.Box[0].Active);
        h.Tap(record.Box[0]).StepUntil(() => chooser.Window.IsFullyOpen, 600);
        h.Tap(chooser.CheckAvailability[0].Button).StepUntil(() => basic.etap_AnimWindowOn == 3, 600);
        h.Tap(basic.RecordButton);
        // Waits for both conditions together, so the studio's video is read only once the record
        // window is gone and the studio window is on.
        h.StepUntil(() => !record.animWindowOn && studio.animWindowOn, 600);
        Assert.StartsWith("Vlog:", studio.Video.Title);
        Assert.Equal(0, studio.Video.IdCategory);
    }
}
