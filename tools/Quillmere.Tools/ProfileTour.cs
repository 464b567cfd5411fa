using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>
/// A month of play for the profile's pictures: every day records videos with the production's own draws and sleeps
/// through the real night, then the profile's four menus, each picker, every picture of the three lists and the
/// home screen with a bought room, avatar and channel picture are saved.
/// </summary>
public static class ProfileTour
{
    public static void Month(Tour t)
    {
        var h = t.H;
        var down = t.Find<DownBox>("DownBox");
        var bed = t.Find<Bed>("Bed");
        var studio = t.Find<CreatorStudioVideo>("CreatorStudioVideo");
        var chooser = t.Find<RecordMovieWindow>("RecordMovieWindow");
        var profile = t.Find<ProfileWindow>("ProfileWindow");
        var look = t.Find<Personalisation>("Personalisation");
        h.Run(4f);

        for (int day = 0; day < 30; day++)
        {
            // Two videos a day of rotating kinds, each through the production screen as a recording hands it over.
            for (int k = 0; k < 2; k++)
            {
                int kind = (day * 2 + k) % 3 == 0 ? 0 : (day * 2 + k) % 3 == 1 ? 5 : 6;
                float interest = chooser.InterestVlogs[kind];
                chooser.InterestVlogs[kind] = MathF.Max(0, interest - 15);
                studio.Video = new VideoData
                {
                    Run = true, ID = day * 2 + k, Title = "Odcinek " + (day * 2 + k + 1), IdCategory = kind,
                    TimeRecord = 1, TimeEdit = 1, TimePublic = 1, Interest = interest,
                };
                var v = studio.Video;
                h.StepUntil(() => v.StartDataVideo && studio.GUIR[CreatorStudioVideo.DoneBadge].Active, 3600);
                studio.CloseButton();
                h.StepUntil(() => !studio.animWindowOn, 900);
            }
            if (day % 5 == 2) { bed.RecGame += 20 + day; bed.RecLive += 12 + day / 2; bed.Donations += 5 + day / 3; }
            bed.OpenButton();
            h.StepUntil(() => bed.etap_AnimWindowOn == Bed.SummaryShown, 3600);
            bed.CloseButton();
            h.StepUntil(() => !bed.animWindowOn, 3600);
        }
        down.Level = 8;
        down.Money += 2000;
        h.Run(2f);

        profile.OpenButton();
        h.StepUntil(() => profile.Window.IsFullyOpen, 900);
        h.Run(0.5f);
        t.Shoot("profile-menu-videos");
        foreach (var (menu, name) in new[] { (1, "personalisation"), (2, "history"), (3, "statistics") })
        {
            profile.MenuButton(menu);
            h.StepUntil(() => !profile.animMenuOpen, 900);
            t.Shoot("profile-menu-" + name);
        }
        t.Find<ChannelStatistics>("ChannelStatistics").StepDay(-2); // a day with game, live and donation income
        var view = profile.StatisticsArea.Get("Statistics/Scroll View");
        for (int i = 0; i < 2; i++)
        {
            h.Wheel(view.PathFromRoot.Substring(view.PathFromRoot.IndexOf('/') + 1), -6);
            h.Run(0.6f);
            t.Shoot("profile-statistics-scrolled-" + i);
        }

        profile.MenuButton(1);
        h.StepUntil(() => !profile.animMenuOpen, 900);
        foreach (var (option, pick) in new[] { (0, 6), (1, 3), (2, 5) })
        {
            look.OpenChooseIcon(option);
            h.StepUntil(() => look.etap_AnimWindowOn == 2, 900);
            t.Shoot("picker-" + option);
            look.ChooseIcon(pick);
            // A picture not yet owned is bought only after the question with its price.
            var alert = t.Find<AlertWindows>("AlertWindows");
            if (alert.animWindowOn)
            {
                h.StepUntil(() => alert.Window.IsFullyOpen, 900);
                if (option == 0) t.Shoot("picker-buy-question");
                alert.RightButoon();
            }
            h.StepUntil(() => !look.animWindowOn && !alert.animWindowOn, 900);
        }
        t.Shoot("personalisation-chosen");
        profile.CloseButton();
        h.StepUntil(() => !profile.animWindowOn, 900);
        h.Run(0.5f);
        t.Shoot("home-bought");

        for (int i = 0; i < 8; i++)
        {
            look.Paint(Personalisation.BackgroundOption, look.BackgroundImage[i]);
            look.Paint(Personalisation.ChannelOption, look.ChannelImage[i]);
            look.Paint(Personalisation.AvatarOption, look.AvatarImage[i]);
            h.Step();
            t.Shoot("room-" + i);
        }
    }
}
