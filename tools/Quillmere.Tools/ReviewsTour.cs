/*
 * Drives the running game from the record window into the review screen and on to the catalogue
 * and the profile, saving a picture at each stop. Walk first writes its starting state straight
 * into the scene's objects (upgrades, energy, money, the day, owned games), then mixes taps with
 * direct calls and waits for a window to settle before the next input. The order matters, because
 * each stage leans on the one before: the review recorded midway sets up the first refusal, and
 * flags changed by hand set up the second.
 */
using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>The review screen and the new releases: the short list, another game chosen, a refusal, a release's pop-up, a released game in the list.</summary>
public static class ReviewsTour
{
    public static void Walk(Tour t)
    {
        var h = t.H;
        foreach (var u in t.Find<UpgradeVideo>("UpgradeVideo").VideoUpgrade) u.Buy = true;
        foreach (int i in new[] { 0, 1, 2, 3, 6 }) t.Find<UpgradeGame>("UpgradeGame").GameUpgrade[i].Buy = true;
        t.Find<DownBox>("DownBox").NowRealyEnergy = 60;
        t.Find<DownBox>("DownBox").Money = 400;
        h.Run(11f); // the greeting pop-up goes

        // Day 40: the first five releases are out, the newest two still new.
        h.Engine.Store.SetInt(SaveKeys.Day, 40);
        var list = t.Find<ListGame>("ListGame");
        // Called by hand because the walk jumps to day 40 without playing the nights between.
        list.ReleaseDue(40);
        var popup = t.Find<Notification>(Notification.ObjectNameInScene);
        h.StepUntil(() => popup.etap_AnimWindowOn == 2, 900);
        t.Shoot("release-popup");
        // Drops whatever is still queued, so no further release pop-up covers the later pictures.
        popup.NotificationList.Clear();
        h.Run(11f);
        foreach (var g in new[] { list.BasicGames[0], list.BasicGames[3], list.RetroGames[2], list.SingleplayerGame[1] }) g.Buy = true;
        foreach (int c in new[] { 0, 1, 2, 3 }) list.Category(c)[^1].Buy = true;

        var record = t.Find<RecordWindow>("RecordWindow");
        var chooser = t.Find<RecordMovieWindow>("RecordMovieWindow");
        var reviews = t.Find<ReviewsScreen>("Reviews");
        record.OpenButton();
        h.StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[0]).StepUntil(() => chooser.Window.IsFullyOpen, 900);
        chooser.MoveTo(2);
        h.Run(1.2f);
        t.Shoot("chooser-reviews-card");
        h.Tap(chooser.CheckAvailability[ReviewsScreen.Type].Button).StepUntil(() => reviews.etap_AnimWindowOn == 3, 900);
        t.Shoot("reviews-short-list");
        h.Tap(reviews.Rows[2]).Step();
        t.Shoot("reviews-third-chosen");

        var studio = t.Find<CreatorStudioVideo>("CreatorStudioVideo");
        h.Tap(reviews.RecordButton).StepUntil(() => studio.Window.IsFullyOpen, 900);
        // Production runs much longer than a window's opening, hence the limit of 3600 instead of
        // 900.
        h.StepUntil(() => studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 3600);
        t.Shoot("review-production-results");
        studio.CloseButton();
        h.StepUntil(() => !studio.animWindowOn, 900);
        record.OpenButton();
        h.StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[0]).StepUntil(() => chooser.Window.IsFullyOpen, 900);
        chooser.MoveTo(2);
        h.Run(1.2f);
        // This tap is expected to be refused, so a fixed 0.6 s passes instead of a wait for the
        // review screen, which would not open.
        h.Tap(chooser.CheckAvailability[ReviewsScreen.Type].Button).Run(0.6f);
        t.Shoot("reviews-done-today");
        // Lifts the day's limit and marks the games of each category reviewed, so the same tap is
        // now refused for the other reason.
        reviews.RecordedThisDay = false;
        for (int c = 0; c < ListGame.CategoryCount; c++) foreach (var g in list.Category(c)) g.Reviewed = true;
        h.Run(11f);
        h.Tap(chooser.CheckAvailability[ReviewsScreen.Type].Button).Run(0.6f);
        t.Shoot("reviews-nothing-to-review");
        // Windows close from the innermost outwards, each wait ending before the next close, so
        // the Record tap below starts from the home screen.
        chooser.CloseButton();
        h.StepUntil(() => !chooser.animWindowOn, 900);
        record.CloseButton();
        h.StepUntil(() => !record.animWindowOn, 900);

        var slots = t.Find<RecordGameWindow>("RecordGameWindow");
        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[2]).StepUntil(() => slots.Window.IsFullyOpen, 900);
        h.Tap(slots.GUIButtonSlot[RecordGameWindow.SlotFree].Get("Choose")).StepUntil(() => list.Window.IsFullyOpen, 900);
        list.ButtonSelect(list.RetroGames[^1].Objec);
        // Six single notches with four steps after each let the list follow the wheel; the 1.5 s
        // then lets it come to rest.
        for (int i = 0; i < 6; i++) h.Wheel("ListGame/Root/Panel/Content/Scroll View", -1).Step(4);
        h.Run(1.5f);
        t.Shoot("catalogue-released-game");
        list.CloseButton();
        h.StepUntil(() => !list.animWindowOn, 900);
        slots.CloseButton();
        h.StepUntil(() => !slots.animWindowOn, 900);
        record.CloseButton();
        h.StepUntil(() => !record.animWindowOn, 900);
        var profile = t.Find<ProfileWindow>("ProfileWindow");
        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 900);
        t.Shoot("profile-review-video");
    }
}
