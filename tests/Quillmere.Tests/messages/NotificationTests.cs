/*
 * Checks the pop-up that shows queued notifications one at a time. AddNotificationNow appends to
 * NotificationList, and the pop-up takes the last entry first, slides its panel from x = 300 to 0,
 * waits, slides it out again and goes on with what is left. Two stage counters drive this,
 * etap_AnimWindowOn for the way in and etap_AnimWindowOff for the way out, each advanced by
 * frames. Most timing tests use frames of 1/64 s, so waits can be checked to the frame. Further
 * tests cover icons and colours, and the behaviour over open windows and at night.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Messages;

public class NotificationTests
{
    private static MessagesScene Scene(int language = 0, bool keepGreeting = false) => new MessagesScene(language, keepGreeting).Started();

    /// <summary>
    /// Posts with colour 0 and a description made from the title, so tests can tell notifications
    /// apart by title alone.
    /// </summary>
    private static void Post(MessagesScene s, string title, int icon = 5, Picture? picture = null) =>
        s.Notification.AddNotificationNow(icon, picture, 0, title, title + " text");

    [Fact]
    public void An_empty_queue_shows_nothing()
    {
        // Scene clears the greeting before the first frame, which leaves the queue empty.
        var s = Scene();
        s.H.Step(5);
        Assert.False(s.Notification.animWindowOn);
        Assert.False(s.PopupRoot.Active);
        Assert.False(s.PopupRoot.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 2, "WITAJ", "Miło mi Cię znowu widzieć. Pozdrawiam ~ Merrowin")]
    [InlineData(1, 2, "WELCOME", "Good to see you again. Cheers ~ Merrowin")]
    [InlineData(0, 1, "WITAJ", "Witaj na swoim nowym kanale! Niech rośnie z każdym dniem. Pozdrawiam ~ Merrowin")]
    [InlineData(1, 1, "WELCOME", "Welcome to your new channel! Let's make it grow. Cheers ~ Merrowin")] // a new channel: not "again"
    public void The_greeting_is_the_first_pop_up_in_the_players_language(int language, int day, string title, string des)
    {
        var m = new MessagesScene(language, keepGreeting: true);
        // The day is stored before Started runs the first frame, because the greeting's text
        // depends on it: day 1 welcomes a new channel, day 2 welcomes the player back.
        m.Game.Store.SetInt(SaveKeys.Day, day);
        var s = m.Started();
        Assert.True(s.Notification.animWindowOn);
        Assert.True(s.PopupRoot.Active);
        Assert.Equal(title, s.ShownTitle);
        Assert.Equal(des, s.Notification.GUIT[Notification.DescriptionText].Text);
    }

    /// <summary>
    /// Each frame takes 11/64 off the remaining x: 300 becomes 248.4375, then about 205.7, and so
    /// on. The frame in which the result drops below 0.1 snaps x to 0 and moves on to stage 2; from
    /// 300 that is the 43rd step.
    /// </summary>
    [Fact]
    public void The_slide_in_starts_at_300_and_ends_when_x_falls_below_a_tenth()
    {
        var s = Scene();
        Post(s, "A");
        s.H.Step();                      // displayed
        Assert.Equal(300f, s.Panel.LocalX);
        s.H.Step();                      // stage 0
        Assert.Equal(300f, s.Notification.TransformX);
        Assert.Equal(10f, s.Notification.time);

        var xs = new List<float>();
        while (s.Notification.etap_AnimWindowOn == 1) { s.H.Step(); xs.Add(s.Notification.TransformX); }
        Assert.Equal(300f - 11f * 300f / 64f, xs[0]);
        Assert.True(xs[^2] >= 0.1f);
        // The last x before the end must be one whose next step falls below 0.1, which proves the
        // slide stopped neither early nor late.
        Assert.True(xs[^2] * (1 - 11f / 64f) < 0.1f);
        Assert.Equal(0f, xs[^1]);
        Assert.Equal(0f, s.Panel.LocalX);
        Assert.Equal(2, s.Notification.etap_AnimWindowOn);
    }

    [Fact]
    public void A_notification_stays_ten_seconds_after_its_slide_in_then_slides_out_and_leaves()
    {
        var s = Scene();
        Post(s, "A");
        s.H.StepUntil(() => s.Notification.etap_AnimWindowOn == 2);
        // At 64 frames a second, 639 frames are one short of ten seconds, so the slide-out must
        // not have begun.
        s.H.Step(639);
        Assert.False(s.Notification.animWindowOff);
        s.H.Step();                      // 640 frames of 1/64 s: exactly ten seconds
        Assert.True(s.Notification.animWindowOff);
        // The way out starts from x = 1, not from the 0 where the slide-in ended.
        Assert.Equal(1f, s.Notification.TransformX);

        // Once the panel is back at 300, the entry has left the list and the root is switched off.
        s.H.StepUntil(() => !s.Notification.animWindowOn);
        Assert.Equal(300f, s.Panel.LocalX);
        Assert.Empty(s.Notification.NotificationList);
        Assert.False(s.PopupRoot.Active);
    }

    [Fact]
    public void A_post_replaces_the_one_on_display_and_older_queued_ones_follow()
    {
        var s = new MessagesScene(language: 1);
        // The scene may queue several entries; the last one shows first.
        s.Notification.NotificationList.Add(new NotificationData { Title = "Older" });
        s.Notification.NotificationList.Add(new NotificationData { Title = "Shown" });
        s.Started();
        s.H.StepUntil(() => s.Notification.etap_AnimWindowOn == 2);
        Assert.Equal("Shown", s.ShownTitle);

        // Posting while "Shown" is on display starts its slide-out and takes it off the list at
        // once, although it is still visible. "Older" was never displayed, so it stays.
        Post(s, "New");
        Assert.True(s.Notification.animWindowOff);
        Assert.Equal(new[] { "Older", "New" }, s.Notification.NotificationList.Select(n => n.Title));
        s.H.Step();
        Assert.Equal(1f, s.Notification.TransformX);   // the slide-out starts from x = 1

        // The frame that ends the slide-out shows the next one at once.
        s.H.StepUntil(() => s.Notification.etap_AnimWindowOff == 2);
        s.H.Step();
        Assert.Equal(300f, s.Panel.LocalX);
        Assert.True(s.Notification.animWindowOn);
        Assert.True(s.PopupRoot.Active);
        Assert.Equal("New", s.ShownTitle);
        Assert.False(s.Notification.NotificationList[^1].NoDelete);
        // RunUntilIdle begins with the title already on display, so "New" is counted, and "Older"
        // follows from the queue.
        Assert.Equal(new[] { "New", "Older" }, s.RunUntilIdle());
    }

    /// <summary>
    /// A post replaces the last entry, not just a visible one: "First" takes the place of "Third",
    /// then "Second" takes the place of "First" before any frame could show it.
    /// </summary>
    [Fact]
    public void Two_posts_in_one_frame_while_a_third_is_on_display_show_only_the_second()
    {
        var s = Scene();
        Post(s, "Third");
        s.H.Step(3);
        Post(s, "First");
        Post(s, "Second");
        Assert.Equal(new[] { "Third", "Second" }, s.RunUntilIdle());
    }

    [Fact]
    public void Posts_before_the_pop_up_has_shown_anything_queue_up_instead_of_stalling_it()
    {
        // Two objects posting before the pop-up's first frame: neither is on display yet, so none is dropped.
        var s = new MessagesScene(keepGreeting: true);
        Post(s, "Early");
        Post(s, "Later");
        s.Started();
        Assert.Equal(new[] { "Later", "Early", "WITAJ" }, s.RunUntilIdle());
    }

    [Theory]
    [InlineData(0, 625, 48)]
    [InlineData(0, 626, 48)]
    [InlineData(1, 625, 48)]
    [InlineData(1, 626, 48)]
    [InlineData(0, 283, 35)]
    [InlineData(1, 627, 35)]
    public void Creator_reaction_titles_get_the_large_icon(int language, int titleLine, float size)
    {
        // The scene comes first, because its first frame loads the language table that the title
        // is then taken from.
        var s = Scene(language);
        Post(s, TlanslationGame.T("", titleLine));
        s.H.Step();
        Assert.Equal(new System.Numerics.Vector2(size, size), s.Notification.GUIG[Notification.Icon].Owner!.Size);
    }

    [Fact]
    public void The_Polish_creator_title_is_not_a_creator_title_in_English()
    {
        var s = Scene(language: 1);
        // The same words are a creator title in a Polish game; the match is made against the
        // current language, so here the icon keeps its normal size.
        Post(s, "Polecenie!");
        s.H.Step();
        Assert.Equal(35f, s.Notification.GUIG[Notification.Icon].Owner!.Size.X);
    }

    [Fact]
    public void A_picture_wins_over_the_icon_index_and_the_colour_paints_both_badges()
    {
        var s = Scene();
        var avatar = s.Creators.YTData[3].Avatar;
        s.Notification.AddNotificationNow(5, avatar, 1, "Polecenie!", "x");
        // With a picture given, the index 5 is not kept and the entry stores 0.
        Assert.Equal(0, s.Notification.NotificationList[^1].IDIcon);
        s.H.Step();
        Assert.Same(avatar, s.Notification.GUIG[Notification.Icon].Picture);
        Assert.Equal(s.Notification.IconColorList[1], s.Notification.GUIG[Notification.Badge].Color);
        Assert.Equal(s.Notification.IconColorList[1], s.Notification.GUIG[Notification.Halo].Color);

        // A later post without a picture must go back to the icon list, so the avatar does not
        // linger on the shared icon element.
        Post(s, "Refusal", icon: 5);
        s.RunUntilIdle();
        Assert.Same(s.Notification.IconList[5], s.Notification.GUIG[Notification.Icon].Picture);
    }

    [Fact]
    public void The_pop_up_is_found_by_its_object_name_and_holds_every_list_entry_the_game_posts()
    {
        var s = Scene();
        Assert.Same(s.Notification, Notification.Find(s.H.Engine));
        // The bounds follow the indexes in use: icon 7 needs at least eight icons and colour 1 at
        // least two colours.
        Assert.True(s.Notification.IconList.Count >= 8);
        Assert.True(s.Notification.IconColorList.Count >= 2);
        Assert.Equal(11, s.Notification.TitleList.Count);
        Assert.True(s.Notification.DesList.Count >= 11);
        Assert.All(s.Notification.IconList, p => Assert.NotEmpty(p.Shapes));
    }

    /// <summary>
    /// 300 is the resting place of a hidden panel. The card's left edge, its centre minus half its
    /// width, must lie at or beyond the right edge of the canvas; a wider card would need a larger
    /// distance.
    /// </summary>
    [Fact]
    public void The_card_is_wholly_off_the_canvas_at_300()
    {
        var s = Scene();
        s.Panel.LocalX = 300;
        var card = s.Panel.Get("Card");
        Assert.True(card.ScreenPosition.X - card.Width / 2 >= s.H.Engine.ScreenSize.X);
    }

    [Fact]
    public void Over_an_open_window_a_pop_up_stays_four_seconds_not_ten()
    {
        var g = new GameFixture(1, frameTime: 1f / 64f);
        var popup = g.O.Notification;
        popup.NotificationList.Clear();
        var upgrades = g.O.UpgradeWindow;
        g.H.Tap("Home/Controls/Upgrades").StepUntil(() => upgrades.Window.IsFullyOpen, 600);
        popup.AddNotificationNow(2, null, 1, "Over a window", "");
        g.H.StepUntil(() => popup.etap_AnimWindowOn == 2, 600);
        // Four seconds are 256 frames. The check at 254 and the one at 257 bracket that moment,
        // well before the 640 frames of a normal stay.
        g.H.Step(4 * 64 - 2);
        Assert.False(popup.animWindowOff);
        g.H.Step(3);
        Assert.True(popup.animWindowOff);            // the window's title and close control are uncovered
    }

    [Fact]
    public void No_pop_up_covers_the_night_those_posted_meanwhile_wait_for_the_morning()
    {
        // The first frame is held back so that the greeting can be removed before it is displayed.
        var night = new Quillmere.Tests.Persistence.NightScene(new MemorySettingsStore(), new SystemRandom(3), firstFrame: false);
        var popup = night.Game.O.Notification;
        popup.NotificationList.Clear();                  // no greeting on display
        night.FirstFrame();
        night.Sleep();
        night.H.Step(3);
        // The post arrives three frames into the night and must wait in the list until the player
        // wakes up; its title is checked two frames after that.
        popup.AddNotificationNow(2, null, 1, "Posted at night", "");
        night.H.StepUntil(() => night.Bed.etap_AnimWindowOn == Bed.SummaryShown, 2000);
        Assert.False(popup.animWindowOn);
        Assert.False(night.H.Get("Notification").Active);
        Assert.Single(popup.NotificationList);           // kept for later

        night.WakeUp();
        night.H.Step(2);
        Assert.True(popup.animWindowOn);
        Assert.Equal("Posted at night", popup.GUIT[Notification.TitleText].Text);
    }
}
