/*
 * Turns the player's decisions into taps: it buys upgrades and records videos, game episodes, new
 * series and live streams. BuyUpgrades runs at the start of a day; after that RecordBest picks one
 * recording routine at a time. Each routine starts from the home controls, waits for a window to
 * open before tapping in it, and returns once the studio has closed again. Videos and games finish
 * in Produce, while Stream waits, books and closes by itself because it runs in the live studio.
 * The routines add to the day's counters, unlock list and shopping time, which Sleep reads for the
 * day's row.
 */
using Quillmere.Platform;

namespace Quillmere.Play;

public sealed partial class SeasonPlayer
{
    // ---- upgrades ----

    private UpgradeData Entry(int tree, int id) => tree switch
    {
        0 => O.UpgradeVideo.VideoUpgrade[id],
        1 => O.UpgradeOther.LiveUpgrade[id],
        _ => O.UpgradeGame.GameUpgrade[id],
    };

    private UpgradeTree Tree(int tree) => tree switch { 0 => O.UpgradeVideo, 1 => O.UpgradeOther, _ => O.UpgradeGame };

    /// <summary>What the upgrade costs when bought: the roots have fixed prices whatever their data says.</summary>
    private int Cost(int tree, int id) => tree switch
    {
        0 or 2 when id == 0 => 1,
        1 when id <= 1 => 5,
        _ => Entry(tree, id).Price,
    };

    /// <summary>
    /// Video and game entries have one parent each, with id 0 as the root; live entries have two
    /// roots, 0 and 1, and a list of parents.
    /// </summary>
    private bool PrerequisiteMet(int tree, int id)
    {
        switch (Entry(tree, id))
        {
            case VideoUpgradeData v: return id == 0 || Entry(0, v.Last).Buy;
            case GameUpgradeData g: return id == 0 || Entry(2, g.Last).Buy;
            case LiveUpgradeData l:
                if (id <= 1 || l.Last.Count == 0) return true;
                // One bought parent among the first two is enough, and a negative id means no
                // parent: { 3, -1 } needs entry 3, { -1, -1 } is open. The k >= 0 test keeps a
                // negative id from being used as an index.
                return l.Last.Take(2).Any(k => k >= 0 && Entry(1, k).Buy) || l.Last.Take(2).All(k => k < 0);
            default: return false;
        }
    }

    /// <summary>The next upgrade of the priority list that the player may buy now, if it is affordable.</summary>
    private (int Tree, int Id)? NextUpgrade()
    {
        foreach (var (tree, id) in Strategy.Upgrades)
        {
            // Entries with an unmet prerequisite are passed over even when saving up, so the
            // player never waits for something it cannot open yet.
            if (Entry(tree, id).Buy || !PrerequisiteMet(tree, id)) continue;
            // With 3 points and open entries costing 5 and then 2, a saving player buys nothing
            // and any other takes the second.
            if (O.UpgradeWindow.Point >= Cost(tree, id)) return (tree, id);
            // A saving player waits for the first open entry rather than buying past it.
            if (Strategy.SaveUp) return null;
        }
        return null;
    }

    private void BuyUpgrades()
    {
        // Checked before the window opens, so a day with nothing to buy spends no time on it.
        if (NextUpgrade() == null) return;
        var window = O.UpgradeWindow;
        Tap(H.Get("Home/Controls/Upgrades"), () => window.OpenButton());
        Wait(() => window.Window.IsFullyOpen);
        int page = -1;
        // Asked anew after each purchase, since the points have dropped and the bought entry may
        // have opened others.
        while (NextUpgrade() is { } next)
        {
            var (tree, id) = next;
            if (page != tree)
            {
                var tab = Find(H.Get(UpgradePanel), "Page" + tree);
                Tap(tab, () => window.MoveTo(tree));
                H.Run(1.2f);
                page = tree;
            }
            var icon = Entry(tree, id).Position!;
            var view = (tree switch { 0 => window.scroll, 1 => window.scroll2, _ => window.scroll3 })!;
            bool reach = ScrollTo(icon, view);
            if (reach) { H.Tap(icon); LiftFinger(); }
            // A tap can miss or land on another icon, so the selection is checked in both the tree
            // and the window; if it is wrong, the entry is selected directly and logged as a
            // fallback.
            if (Tree(tree).Id_Selected != id || window.InMenuSelect != tree) { FallbackLog.Add(icon.PathFromRoot); Tree(tree).Select(id); H.Step(); }
            // No stand-in for the buy control: the window shows it only when the purchase is allowed.
            Tap(H.Get(UpgradePanel + "/Body/Details/Buy"));
            // Without this stop NextUpgrade would return the same entry again and the loop would
            // not end.
            if (!Entry(tree, id).Buy) throw new InvalidOperationException($"Upgrade {tree}:{id} was not bought (selected {Tree(tree).Id_Selected} in tree {window.InMenuSelect}, {window.Point} points, icon at {icon.ScreenCenter}).");
            _unlockedToday.Add((tree switch { 0 => "V", 1 => "L", _ => "G" }) + id);
        }
        Tap(H.Get(UpgradePanel + "/Close"), () => window.CloseButton());
        Wait(() => !window.animWindowOn);
    }

    private void OpenRecordWindow()
    {
        var record = O.RecordWindow;
        Tap(H.Get("Home/Controls/Record"), () => record.OpenButton());
        Wait(() => record.Window.IsFullyOpen);
    }

    private void RecordVideo(int type)
    {
        var chooser = O.RecordMovieWindow;
        var screen = O.TypeScreens[type]!;
        OpenRecordWindow();
        Tap(O.RecordWindow.Box[0], () => chooser.OpenButton());
        Wait(() => chooser.Window.IsFullyOpen);
        // Gives the pager page that holds the type, which names the tab to tap and the position to
        // wait for.
        int page = Array.FindIndex(_formats.Pages, p => p.Contains(type));
        // The pager eases by 12 × step of the distance a frame: at the season's coarse step it swings about the page
        // for seconds a player at 60 frames a second never sees, so the slide runs at that rate (nothing draws then).
        float step = H.FrameTime;
        H.FrameTime = 1f / 60f;
        Tap(Find(H.Get("RecordMovieWindow"), "Page" + page), () => chooser.MoveTo(page));
        // Pages lie 320 units apart, so page 2 has arrived when TransformX is within half a unit
        // of 640.
        Wait(() => Math.Abs(chooser.TransformX - page * 320) < 0.5f);
        H.Run(0.3f);
        H.FrameTime = step;
        Tap(chooser.CheckAvailability[type].Button, () => screen.OpenVlog());
        Wait(() => screen.etap_AnimWindowOn == 3);
        if (screen is MySeriesVlogs series) PrepareSeries(series);
        // Choices scored the review by the appeal of the first offered game, so the first row is
        // the one to take.
        if (screen is ReviewsScreen reviews) Tap(reviews.Rows[0], () => reviews.Choose(0));
        Tap(screen.RecordButton, () => screen.RecordVlog());
        // The appeal is read here, before Produce starts waiting, and is only passed on for the
        // log.
        Produce(Family.Video, O.CreatorStudioVideo.Video.Appeal);
    }

    /// <summary>Names a series in the first slot when none is named yet, then selects the first named one.</summary>
    private void PrepareSeries(MySeriesVlogs s)
    {
        Element Box(int k) => s.TitleBoxList[k].Icon.Owner!;
        // Gives -1 when all slots are free; the new series then goes into slot 0.
        int named = Enumerable.Range(0, s.Title.Count).FirstOrDefault(k => !s.Title[k].Free, -1);
        if (named < 0)
        {
            Tap(Box(0).Get("Add"), () => s.OpenTitleSerriesWindow(0));
            Wait(() => s.etap_AnimWAddOn == 2);
            Tap(s.AddTitleText.TextLabel!.Parent!);
            // The counter runs through the whole season, so names go "Season 1", "Season 2" and do
            // not repeat.
            H.Type("Season " + (++_seriesNamed));
            Tap(s.AddOption.Get("Confirm"), () => s.AddSerriesWindow());
            Wait(() => !s.animAddOn);
            named = 0;
        }
        Tap(Box(named), () => s.SelectSeries(named));
    }

    /// <summary>The game a live game stream shows: the first owned one the live catalogue offers.</summary>
    private ListGamePositins? LiveGameToStream() =>
        AllGames().Where(g => g.Game.Buy && !g.Game.Blocked && g.Game.Objec2 != null).Select(g => g.Game).FirstOrDefault();

    private void Stream(int kind)
    {
        var live = O.RecordLiveWindow;
        var studio = O.LiveStudioVideo;
        OpenRecordWindow();
        Tap(O.RecordWindow.Box[4], () => live.OpenButton());
        Wait(() => live.Window.IsFullyOpen);
        LiveKindScreen screen = kind == RecordLiveWindow.LiveVlogKind ? live.LiveVlogs : live.LiveGame;
        Tap(live.CheckAvailability[kind].Button, () => screen.OpenVlog());
        Wait(() => screen.etap_AnimWindowOn == 3);
        if (screen is LiveGame lg)
        {
            // Choices offers a live game stream only when there is a game to show, so this is not
            // null here.
            var game = LiveGameToStream()!;
            if (lg.NowButton != game.Objec2)
            {
                if (ScrollTo(game.Objec2!, H.Get("RecordLiveWindow/Root/Panel/Content/Screens/LiveGame/Body/Scroll View"))) { H.Tap(game.Objec2!); LiftFinger(); }
                if (lg.NowButton != game.Objec2) { FallbackLog.Add(game.Objec2!.PathFromRoot); lg.ButtonSelect(game.Objec2); H.Step(); }
            }
        }
        // Subscribers and audience stage are taken before recording: Log books the gain as the
        // count afterwards less this one.
        float before = O.DownBox.Subs;
        int stage = AudienceStage;
        Tap(screen.RecordButton);
        Wait(() => studio.Window.IsFullyOpen);
        Wait(() => studio.GUIR[LiveStudioVideo.EndPanel].Active);
        _videosToday++;
        _viewsToday += studio.Video.Subs;
        // The viewer share goes in where Produce passes a video's appeal.
        Log(Family.Live, LiveEnergy, studio.Video, before, studio.StreamDonations, stage, studio.ViewerShare());
        Tap(studio.GUIR[LiveStudioVideo.EndPanel].Get("Close"), () => studio.CloseButton());
        Wait(() => !studio.animWindowOn);
    }

    private void OpenSlots()
    {
        var slots = O.RecordGameWindow;
        OpenRecordWindow();
        Tap(O.RecordWindow.Box[2], () => slots.OpenButton());
        Wait(() => slots.Window.IsFullyOpen);
    }

    private void RecordEpisode(int slot, bool last)
    {
        var slots = O.RecordGameWindow;
        OpenSlots();
        // GUIButtonSlot is one flat list with SlotParts entries per slot, so a slot's controls
        // start at SlotParts × slot.
        if (!last) Tap(slots.GUIButtonSlot[RecordGameWindow.SlotParts * slot + RecordGameWindow.SlotNext].Get("NextEpisode"), () => O.ListGame.RecordNextGame(slot));
        else
        {
            Tap(slots.GUIButtonSlot[RecordGameWindow.SlotParts * slot + RecordGameWindow.SlotLast].Get("LastEpisode"), () => O.ListGame.RecordLastGameAlert(slot));
            // Ending a series raises an alert first; recording goes on only after its right button
            // is tapped.
            Wait(() => O.AlertWindows.Window.IsFullyOpen);
            Tap(H.Get("AlertWindows/Root/Panel/Content/Right"), () => O.AlertWindows.RightButoon());
        }
        Produce(Family.Game, O.CreatorStudioVideo.Video.Appeal);
    }

    private void StartSeries(int slot, ListGamePositins game)
    {
        var slots = O.RecordGameWindow;
        var list = O.ListGame;
        // Kept from before the tap, because buying changes game.Buy; it picks the control below
        // and tells a purchase from a game already owned.
        bool owned = game.Buy;
        double shop = H.Engine.Time.Elapsed;
        OpenSlots();
        Tap(slots.GUIButtonSlot[RecordGameWindow.SlotParts * slot + RecordGameWindow.SlotFree].Get("Choose"), () => list.OpenButton());
        Wait(() => list.Window.IsFullyOpen);
        H.Run(0.3f);
        if (ScrollTo(game.Objec!, H.Get(GameList + "/Scroll View"))) { H.Tap(game.Objec!); LiftFinger(); }
        if (list.Selected(out _, out _) != game) { FallbackLog.Add(game.Objec!.PathFromRoot); list.ButtonSelect(game.Objec); H.Step(); }
        H.Run(0.3f);
        var control = H.Get(GameList + (owned ? "/Detail/Owned/Record" : "/Detail/ForSale/Buy"));
        Tap(control, () => list.OpenSlot());
        Wait(() => list.etap_AnimSlotOn == 4);
        // Browsing up to the slot choice counts as shopping, which Sleep takes off the day's
        // clock.
        _shopping += H.Engine.Time.Elapsed - shop;
        Tap(list.GUIG[ListGame.FirstSlotLock + slot]!.Owner!.Parent!, () => list.RecordGame(slot));
        // Spaces become underscores because the day's unlocks are joined with spaces: "Sky Farm"
        // is booked as game:Sky_Farm.
        if (!owned && game.Buy) _unlockedToday.Add("game:" + game.Title.Replace(' ', '_'));
        Produce(Family.Game, O.CreatorStudioVideo.Video.Appeal);
    }
}
