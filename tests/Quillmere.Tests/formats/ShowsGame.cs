using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Formats;

/// <summary>
/// The real game scene with every video kind unlocked and a rested player, and the steps a player takes to reach
/// a type screen: the record window, its video entry, the chooser's page of the kind, the kind's card.
/// </summary>
internal sealed class ShowsGame
{
    public readonly GameFixture G;

    public ShowsGame(IRandom? random = null, ISettingsStore? store = null, int language = 1)
    {
        G = new GameFixture(language, store, random);
        foreach (var u in O.UpgradeVideo.VideoUpgrade) u.Buy = true;
        O.DownBox.NowRealyEnergy = 20;
        Notification.NotificationList.Clear();
    }

    public GameObjects O => G.O;
    public Headless H => G.H;
    public RecordMovieWindow Chooser => O.RecordMovieWindow;
    public Notification Notification => O.Notification;
    public TypedTitleShow Show(string name) => O.TypedShows[Array.IndexOf(GameObjects.TypedShowNames, name)];
    public MySeriesVlogs Series => O.MySeriesVlogs;
    public NotificationData? LastPosted => Notification.NotificationList.Count > 0 ? Notification.NotificationList[^1] : null;

    /// <summary>From the home screen (or wherever the record window is) to the fully open chooser.</summary>
    public ShowsGame OpenChooser()
    {
        var record = O.RecordWindow;
        if (!record.animWindowOn)
        {
            record.OpenButton();
            H.StepUntil(() => record.Window.IsFullyOpen, 600);
        }
        H.Tap(record.Box[0]).StepUntil(() => Chooser.Window.IsFullyOpen, 600);
        return this;
    }

    /// <summary>Goes to the kind's page and taps its card; returns after the frames of the tap.</summary>
    public ShowsGame TapCard(int type)
    {
        int page = Array.FindIndex(FormatsData.Load(G.Engine).Pages, p => p.Contains(type));
        Chooser.MoveTo(page);
        H.StepUntil(() => Math.Abs(Chooser.TransformX - page * 320) < 0.01f, 600);
        H.Tap(Chooser.CheckAvailability[type].Button);
        return this;
    }

    /// <summary>Opens a type screen through its card and waits until it is in use.</summary>
    public ShowsGame Open(TypeScreen screen)
    {
        if (!Chooser.animWindowOn) OpenChooser();
        TapCard(screen.TypeIndex);
        H.StepUntil(() => screen.etap_AnimWindowOn == 3, 600);
        return this;
    }

    /// <summary>Presses the screen's record control, then lets the production run to its end and closes it.</summary>
    public VideoData RecordToTheEnd(TypeScreen screen)
    {
        var studio = O.CreatorStudioVideo;
        H.Tap(screen.RecordButton);
        var video = studio.Video;
        H.StepUntil(() => !O.RecordWindow.animWindowOn && studio.animWindowOn, 600);
        H.StepUntil(() => studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 60 * 60);
        H.Tap(studio.GUIR[CreatorStudioVideo.CloseControl].Find("Close") ?? studio.GUIR[CreatorStudioVideo.CloseControl]).StepUntil(() => !studio.animWindowOn, 600);
        return video;
    }

    /// <summary>Sleeps through the night until the day is saved, then wakes up.</summary>
    public ShowsGame SleepAndWake()
    {
        var bed = O.Bed;
        H.Tap("Home/Controls/Sleep").StepUntil(() => bed.etap_AnimWindowOn == Bed.SummaryShown, 4000);
        H.Tap("Bed/Night/Background").StepUntil(() => !bed.animWindowOn, 4000);
        return this;
    }

    /// <summary>The titles of the video list, top to bottom.</summary>
    public List<string> ChannelTitles() => O.MyMovies.Movies.Select(r => r.Get("Title").Label!.Text).ToList();
}
