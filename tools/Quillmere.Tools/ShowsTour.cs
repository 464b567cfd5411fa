/*
 * Scripts a visit to the daily vlog and the series screens, saving a picture at each stop. Walk
 * gets a Tour with the game scene already loaded, sets some state directly on the behaviours, then
 * taps, waits for a condition and shoots. The order matters: the daily vlog must be produced
 * before the chooser is pictured with it done, and the series slots are filled before their page
 * is opened.
 */
using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>The typed-title shows and the series screen: default and typed titles, the slots, the add and delete panel.</summary>
public static class ShowsTour
{
    public static void Walk(Tour t)
    {
        var h = t.H;
        var upgrades = t.Find<UpgradeVideo>("UpgradeVideo");
        // Upgrades and energy are set directly instead of being earned, so the script does not
        // have to play up to them.
        foreach (var u in upgrades.VideoUpgrade) u.Buy = true;
        t.Find<DownBox>("DownBox").NowRealyEnergy = 60;
        h.Run(4f);
        var record = t.Find<RecordWindow>("RecordWindow");
        var chooser = t.Find<RecordMovieWindow>("RecordMovieWindow");
        record.OpenButton();
        h.StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[0]).StepUntil(() => chooser.Window.IsFullyOpen, 900);

        var daily = t.Find<TypedTitleShow>("DailyVlogs");
        h.Tap(chooser.CheckAvailability[1].Button).StepUntil(() => daily.etap_AnimWindowOn == 3, 900);
        t.Shoot("daily-default-title");
        h.Tap(daily.InputTitle.TextLabel!.Parent!).Type("Żółć i łąki: ćma, gęś, źrebię, ńoś, WWW i ŁÓDŹ na końcu").Step();
        t.Shoot("daily-typed-title");
        // The keyboard's focus ring on the title field: round like the field, not cut square.
        var field = daily.InputTitle.TextLabel!.Parent!;
        // Tab is pressed until focus reaches this very element, at most 16 times; if it never
        // does, the picture is still taken.
        for (int i = 0; i < 16 && !ReferenceEquals(h.Engine.Events.KeyboardFocus, field); i++) h.Tab().Step();
        t.Shoot("daily-field-focus-ring");
        var studio = t.Find<CreatorStudioVideo>("CreatorStudioVideo");
        h.Tap(daily.RecordButton).StepUntil(() => studio.Window.IsFullyOpen, 900);
        // Production has to run through to its done badge, hence a longer limit than the 900 given
        // to window animations.
        h.StepUntil(() => studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 3600);
        studio.CloseButton();
        h.StepUntil(() => !studio.animWindowOn, 900);
        record.OpenButton();
        h.StepUntil(() => record.Window.IsFullyOpen, 900);
        h.Tap(record.Box[0]).StepUntil(() => chooser.Window.IsFullyOpen, 900);
        t.Shoot("chooser-daily-done");
        // No window is awaited after this second tap, so a fixed 0.6 seconds runs instead of a
        // condition.
        h.Tap(chooser.CheckAvailability[1].Button).Run(0.6f);
        t.Shoot("daily-refused");

        var series = t.Find<MySeriesVlogs>("MySeriesVlogs");
        series.Title[1].Title = "Gotuję z babcią";
        series.Title[1].Recorded = 4;
        series.Title[2].Title = "Rowerem przez Śląsk";
        series.Title[2].Recorded = 0;
        // The titles were written straight into the data, so the buttons of slots 1 and 2 are
        // switched by hand to match. Slot 0 keeps its Add button, which is tapped further down.
        foreach (int k in new[] { 1, 2 })
        {
            var box = series.TitleBoxList[k].Icon.Owner!;
            box.Get("Add").Active = false;
            box.Get("Delete").Active = true;
        }
        // The run lets the page change settle before a button on the new page is tapped.
        chooser.MoveTo(2);
        h.Run(1.2f);
        h.Tap(chooser.CheckAvailability[3].Button).StepUntil(() => series.etap_AnimWindowOn == 3, 900);
        t.Shoot("series-nothing-selected");
        h.Tap(series.TitleBoxList[1].Icon.Owner!).Step();
        t.Shoot("series-slots");
        h.Tap(series.TitleBoxList[0].Icon.Owner!.Get("Add")).StepUntil(() => series.etap_AnimWAddOn == 2, 900);
        h.Tap(series.AddTitleText.TextLabel!.Parent!).Type("Wyprawy nad jezioro").Step();
        t.Shoot("series-add-panel");
        h.Enter().StepUntil(() => !series.animAddOn, 900);
        t.Shoot("series-added");
        h.Tap(series.TitleBoxList[2].Icon.Owner!.Get("Delete")).StepUntil(() => series.etap_AnimWAddOn == 2, 900);
        t.Shoot("series-delete-panel");
        // The windows close in reverse order of opening, each wait finishing before the next tap,
        // so the profile is opened from the home screen.
        chooser.CloseButton();
        h.StepUntil(() => !chooser.animWindowOn, 900);
        record.CloseButton();
        h.StepUntil(() => !record.animWindowOn, 900);
        var profile = t.Find<ProfileWindow>("ProfileWindow");
        h.Tap("Home/Controls/Profile").StepUntil(() => profile.Window.IsFullyOpen, 900);
        t.Shoot("profile-typed-title");
    }
}
