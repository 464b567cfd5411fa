/*
 * Sets upgrades, money and owned games directly on the game's objects, then plays through the
 * screens by taps, wheel and drag, taking a picture at each state. The steps build on one another:
 * the game selected last is bought, its episode is produced in the slot chosen for it, and the
 * slots window then shows the result. Nearly every action is followed by a wait for a window or
 * stage, since the next tap needs its target on screen.
 */
using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>A walk through the game screens: the catalogue at the top and scrolled, every status, the slot chooser, an episode and the slots.</summary>
public static class GamesTour
{
    private const string Scroll = "ListGame/Root/Panel/Content/Scroll View";

    public static void Walk(Tour t)
    {
        var h = t.H;
        var upgrades = t.Find<UpgradeGame>("UpgradeGame");
        foreach (int i in new[] { 0, 1, 2, 3 }) upgrades.GameUpgrade[i].Buy = true;
        var box = t.Find<DownBox>("DownBox");
        // The amount has to cover BasicGames[0], bought further down, and yet fall short of
        // BasicGames[7], pictured as too expensive.
        box.Money = 45;
        var list = t.Find<ListGame>("ListGame");
        list.BasicGames[1].Buy = true;
        list.BasicGames[2].Buy = list.BasicGames[2].Recorded = true;
        list.BasicGames[2].RecordTime = 214;
        h.Run(11f); // the greeting pop-up goes

        var record = t.Find<RecordWindow>("RecordWindow");
        var slots = t.Find<RecordGameWindow>("RecordGameWindow");
        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[2]).StepUntil(() => slots.Window.IsFullyOpen, 900);
        t.Shoot("slots-new-game");
        h.Tap(slots.GUIButtonSlot[RecordGameWindow.SlotFree].Get("Choose")).StepUntil(() => list.Window.IsFullyOpen, 900);
        t.Shoot("catalogue-top-for-sale");
        // The pauses let the list move between notches, and the longer run lets the scrolling
        // settle before the picture.
        for (int i = 0; i < 6; i++) h.Wheel(Scroll, -1).Step(4);
        h.Run(1.5f);
        t.Shoot("catalogue-middle-sticky");

        Select(t, list, list.BasicGames[1], "status-owned");
        Select(t, list, list.BasicGames[2], "status-finished");
        Select(t, list, list.BasicGames[7], "status-too-expensive");
        Select(t, list, list.OnlineGame[0], "status-blocked");
        Select(t, list, list.MinecraftGame[0], "status-block-world");
        h.Drag(Scroll, new System.Numerics.Vector2(0, -2400), 20).Run(1.5f);
        Select(t, list, list.BasicGames[0], "status-for-sale");

        // Buy acts on the game selected last, so the selection of BasicGames[0] must stay directly
        // before it.
        h.Tap("ListGame/Root/Panel/Content/Detail/ForSale/Buy").StepUntil(() => list.etap_AnimSlotOn == 4, 900);
        t.Shoot("slot-chooser");
        var studio = t.Find<CreatorStudioVideo>("CreatorStudioVideo");
        h.Tap(list.GUIG[ListGame.FirstSlotLock]!.Owner!.Parent!).StepUntil(() => studio.Window.IsFullyOpen, 900);
        var v = studio.Video;
        // Waits until half of the publishing time has passed: with times of 10, 20 and 8 that is
        // once NowTime exceeds 34.
        h.StepUntil(() => v.NowTime > v.TimeRecord + v.TimeEdit + v.TimePublic / 2f, 3600);
        t.Shoot("episode-production");
        h.StepUntil(() => studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 3600);
        studio.CloseButton();
        h.StepUntil(() => !studio.animWindowOn, 900);

        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[2]).StepUntil(() => slots.Window.IsFullyOpen, 900);
        t.Shoot("slots-occupied-free-locked");
        h.Tap(slots.GUIButtonSlot[RecordGameWindow.SlotLast].Get("LastEpisode")).Run(1f);
        t.Shoot("last-episode-dialog");
        t.Find<AlertWindows>("AlertWindows").LeftButton();
        slots.CloseButton();
        // The slot is rewritten only once the window has closed, and the window is then opened
        // afresh to show the new values.
        h.StepUntil(() => !slots.animWindowOn, 900);
        (slots.ListSlots[1].IdCategory, slots.ListSlots[1].IdGame, slots.ListSlots[1].InterestGame) = (18, 7, 12);
        // The index matches the IdGame just written into the slot, so the high episode count
        // belongs to the game shown there.
        list.SingleplayerGame[7].recorded = 98;
        slots.OpenButton();
        h.StepUntil(() => slots.Window.IsFullyOpen, 900);
        t.Shoot("slots-long-title");
    }

    /// <summary>
    /// Selects by a direct call instead of a tap, so the entry need not be in view, and steps twice
    /// before the picture. The selection stays in force afterwards.
    /// </summary>
    private static void Select(Tour t, ListGame list, ListGamePositins game, string name)
    {
        list.ButtonSelect(game.Objec);
        t.H.Step(2);
        t.Shoot(name);
    }
}
