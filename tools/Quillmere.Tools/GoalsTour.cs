using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>
/// The goals and the awards: the home screen's goals as a new game has them, with progress after two videos, the
/// award pop-up as the channel passes 1 000 subscribers, the shelf in the room, the morning's new goals, the
/// subscriber chart's marks and the profile's goals and awards cards.
/// </summary>
public static class GoalsTour
{
    public static void Walk(Tour t)
    {
        var h = t.H;
        var down = t.Find<DownBox>("DownBox");
        var bed = t.Find<Bed>("Bed");
        var studio = t.Find<CreatorStudioVideo>("CreatorStudioVideo");
        var profile = t.Find<ProfileWindow>("ProfileWindow");
        h.Run(4f);
        t.Shoot("goals-home-new");

        for (int k = 0; k < 2; k++)
        {
            studio.Video = new VideoData
            {
                Run = true, ID = k, Title = "Odcinek " + (k + 1), IdCategory = 0, TimeRecord = 1, TimeEdit = 1, TimePublic = 1, Interest = 90,
            };
            var v = studio.Video;
            h.StepUntil(() => v.StartDataVideo && studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 3600);
            studio.CloseButton();
            h.StepUntil(() => !studio.animWindowOn, 900);
        }
        h.Run(4f);
        t.Shoot("goals-home-progress");

        Night(h, bed);
        down.Subs = 1200;
        h.Run(0.8f);
        t.Shoot("award-popup");
        h.Run(8f);
        t.Shoot("goals-home-reached");

        Night(h, bed);
        down.Subs = 12_500;
        h.Run(8f);
        Night(h, bed);
        down.Subs = 160_000;
        h.Run(8f);
        Night(h, bed);
        h.Run(4f);
        t.Shoot("goals-home-morning");

        profile.OpenButton();
        h.StepUntil(() => profile.Window.IsFullyOpen, 900);
        profile.MenuButton(3);
        h.StepUntil(() => !profile.animMenuOpen, 900);
        h.Run(0.5f);
        t.Shoot("statistics-award-marks");
        var view = profile.StatisticsArea.Get("Statistics/Scroll View");
        h.Wheel(view.PathFromRoot.Substring(view.PathFromRoot.IndexOf('/') + 1), -60);
        h.Run(1.5f);
        t.Shoot("profile-goals-awards");
    }

    private static void Night(Headless h, Bed bed)
    {
        bed.OpenButton();
        h.StepUntil(() => bed.etap_AnimWindowOn == Bed.SummaryShown, 3600);
        bed.CloseButton();
        h.StepUntil(() => !bed.animWindowOn, 3600);
    }
}
