/*
 * Checks the menu's smaller parts: quality choice, announcement panel, frame counter, links and a
 * development toggle. Most tests build a menu fixture with a platform object whose quality level,
 * target frame rate and opened addresses can be read back, so effects outside the scene are
 * checked without a real browser or display. Stored choices are tested by building a second
 * fixture on the same store. Timed parts are run for set numbers of seconds and then compared with
 * their end positions.
 */
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Frontend;

/// <summary>The quality window, the announcement panel, the frame counter and the links.</summary>
public class SettingsTests
{
    /// <summary>
    /// Choices count from the best downwards, so level is 5 less the choice: choice 2 gives level
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    public void A_quality_choice_is_stored_marked_and_sets_the_level_and_a_later_start_applies_it_again(int choice, int level)
    {
        // A start on a level other than the choice's, so that the choice is not the one marked already.
        var f = new MenuFixture(MenuTests.Settled(), platform: new PlatformServices { QualityLevel = choice == 2 ? 5 : 1 });
        var q = f.O.QualityWindows;
        q.OpenButton();
        f.H.StepUntil(() => q.Window.IsFullyOpen, 600);

        f.H.Tap(q.Buttons[choice].Button);

        Assert.Equal(level, f.Platform.QualityLevel);
        Assert.Equal((choice, 1), (f.Store.GetInt(SaveKeys.Quality), f.Store.GetInt(SaveKeys.QualityHave)));
        // Each choice shows either its button or its mark, never both, so the chosen one has no
        // button left to press.
        for (int i = 0; i < q.Buttons.Count; i++)
            Assert.Equal((i != choice, i == choice), (q.Buttons[i].Button.Active, q.Buttons[i].Box.Active));

        // The later start shares the store but gets a platform at level 1, so the expected level
        // can come only from the saved choice.
        var later = new MenuFixture(f.Store, platform: new PlatformServices { QualityLevel = 1 });
        Assert.Equal(level, later.Platform.QualityLevel);
        Assert.True(later.O.QualityWindows.Buttons[choice].Box.Active);
    }

    /// <summary>
    /// Both keys must agree before a choice counts: the first row has a valid number without the
    /// flag, the others have the flag with a number outside 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]              // a hand-edited value that is no choice counts as never chosen
    [InlineData(1, int.MinValue)]
    public void Without_a_chosen_quality_the_start_leaves_the_level_untouched_and_marks_the_choice_it_is_nearest(int have, int quality)
    {
        var store = MenuTests.Settled();
        store.SetInt(SaveKeys.Quality, quality);
        if (have != 0) store.SetInt(SaveKeys.QualityHave, have);
        var f = new MenuFixture(store, platform: new PlatformServices { QualityLevel = 1 });
        // Level 1 is 4, 3 and 2 away from the choices' levels 5, 4 and 3, so the last choice is
        // marked while the level itself stays at 1.
        Assert.Equal(1, f.Platform.QualityLevel);
        // A first start marks a choice, so the window never shows none chosen: level 1 is nearest the last choice.
        Assert.Equal(new[] { false, false, true }, f.O.QualityWindows.Buttons.Select(b => b.Box.Active));
        // Marking the nearest choice is display only. Writing it to the store would turn a guess
        // into a player's choice at the next start.
        Assert.Equal(have, f.Store.GetInt(SaveKeys.QualityHave));
        Assert.Equal(quality, f.Store.GetInt(SaveKeys.Quality));
    }

    /// <summary>
    /// Moves past either end are dropped, not saved up: 1, 1, -1, -1, -1 goes through pages 1, 2,
    /// 1, 0 and stays at 0. Picture 1 belongs to an arrow that has no page to go to, picture 0 to
    /// one that has.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, 2, "3/3", 0, 1)]
    [InlineData(new[] { -1 }, 0, "1/3", 1, 0)]
    [InlineData(new[] { 1 }, 1, "2/3", 0, 0)]
    [InlineData(new[] { 1, 1, -1, -1, -1 }, 0, "1/3", 1, 0)]
    public void The_announcement_pages_stay_within_three_with_the_counter_and_the_arrows_pictures(int[] moves, int page, string counter, int previousIcon, int nextIcon)
    {
        var f = new MenuFixture(MenuTests.Settled());
        var v = f.O.VornakGlobal;
        foreach (var m in moves) v.ButtonMovie(m);
        Assert.Equal(page, v.now);
        Assert.Equal(counter, v.GUIT[VornakGlobal.CounterText].Text);
        Assert.Same(v.Icon[previousIcon], v.GUIG[VornakGlobal.PreviousArrow].Picture);
        Assert.Same(v.Icon[nextIcon], v.GUIG[VornakGlobal.NextArrow].Picture);
        // The page number changes at once but the strip slides after it, so its position is read
        // half a second later. Each page is 320 units wide: page 2 rests at -640.
        f.H.Run(0.5f);
        Assert.Equal(-320f * page, v.GUITra[VornakGlobal.Strip].LocalX, 3);
    }

    [Fact]
    public void The_announcement_rises_over_the_open_menu_when_its_time_comes_and_goes_back_when_closed()
    {
        var f = new MenuFixture(MenuTests.Settled());
        var v = f.O.VornakGlobal;
        float rest = v.RestY;
        Assert.Equal((rest, 0f, false), (v.GUITra[VornakGlobal.Panel].LocalY, v.GUIC[VornakGlobal.RootFade].Alpha, v.Shown));
        // Running a second past the countdown on the title must show nothing, since the panel
        // waits for the open menu.
        f.H.Run(v.time + 1);
        Assert.False(v.Shown); // it waits on the title screen

        // The remaining time is read after the menu has opened, because C# evaluates the call
        // chain before the argument of Run.
        f.OpenMenu().H.Run(v.time);
        Assert.True(v.Shown);
        f.H.Run(0.5f);
        Assert.Equal(1f, v.GUIC[VornakGlobal.RootFade].Alpha, 3);
        // Half a second in, the fade is complete but the panel is still strictly between its rest
        // height and 0. A panel that jumped would already be at one of the ends.
        Assert.True(v.GUITra[VornakGlobal.Panel].LocalY < 0 && v.GUITra[VornakGlobal.Panel].LocalY > rest, "the panel moves smoothly, not by jumps");
        f.H.Run(0.6f);
        Assert.Equal(0f, v.GUITra[VornakGlobal.Panel].LocalY, 3);
        // The countdown starts over when the panel appears, so about a second of it has gone by
        // now, which the two units of slack allow for.
        Assert.InRange(v.time, VornakGlobal.Period - 2, VornakGlobal.Period); // the next showing is 600 s on

        f.H.Escape().Run(1.2f);
        Assert.False(v.Shown);
        Assert.Equal((rest, 0f), (v.GUITra[VornakGlobal.Panel].LocalY, v.GUIC[VornakGlobal.RootFade].Alpha));
    }

    /// <summary>
    /// The limits belong to the better band: 45 is green and 44 yellow, 25 is yellow and 24 red.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 180, 0)]
    [InlineData(45, 0, 180, 0)]
    [InlineData(44, 255, 255, 0)]
    [InlineData(30, 255, 255, 0)]
    [InlineData(25, 255, 255, 0)]
    [InlineData(24, 255, 0, 0)]
    [InlineData(0, 255, 0, 0)]
    public void The_frame_counter_colours_its_number_by_band(float shown, int r, int g, int b)
    {
        Assert.Equal(Rgba.FromBytes(r, g, b), FrameRateTest.ColorFor(shown));
    }

    [Fact]
    public void The_frame_counter_aims_at_60_shows_only_when_turned_on_and_counts_a_30_frame_rate_in_yellow()
    {
        // A starting target of 25 shows that the scene sets 60 itself and does not just keep what
        // it finds.
        var platform = new PlatformServices { TargetFrameRate = 25 };
        var f = new MenuFixture(MenuTests.Settled(), frameTime: 1f / 30f, platform: platform);
        var counter = f.O.FrameRateTest;
        Assert.Equal(60, platform.TargetFrameRate);
        Assert.False(counter.Badge.Active);

        var q = f.O.QualityWindows;
        q.OpenButton();
        f.H.StepUntil(() => q.Window.IsFullyOpen, 600).Tap(q.GUIR[WindowLayout.Content].Get("FrameRate"));
        // At 1/30 s a frame, three seconds let the counter settle on 30, which lies in the yellow
        // band from 25 to 44.
        f.H.Run(3);

        Assert.True(counter.Badge.Active);
        Assert.Equal("30", counter.text.Label!.Text);
        Assert.Equal(FrameRateTest.Fair, counter.text.Label.Color);
        Assert.Equal("Włączony", q.GUIR[WindowLayout.Content].Get("FrameRate/Text").Label!.Text);
    }

    /// <summary>
    /// An address needs both a scheme and one of the two web schemes: the bare host name fails for
    /// lack of a scheme, the script and file addresses for having another one.
    /// </summary>
    [Theory]
    [InlineData("https://quillmere.example/", true)]
    [InlineData("http://quillmere.example/news", true)]
    [InlineData("", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("quillmere.example", false)]
    public void A_link_shows_its_control_and_opens_only_as_an_absolute_http_address(string url, bool opens)
    {
        Assert.Equal(opens, FrontLinks.Shown(url));
        var f = new MenuFixture(MenuTests.Settled());
        // Three separate controls can open a link, and each has to apply the same rule, hence 3
        // openings or none.
        f.O.AuthorWindow.OpenURL(url);
        f.O.OpenWeb.OpenWebSite(url);
        f.O.VornakGlobal.OpenURL(url);
        Assert.Equal(opens ? 3 : 0, f.Platform.OpenedUrls.Count);
    }

    [Fact]
    public void The_menu_links_open_the_addresses_of_the_links_file()
    {
        var f = new MenuFixture(MenuTests.Settled()).OpenMenu();
        var links = FrontLinks.Load(f.Engine.Content);
        f.H.Tap("Menu/Root/Panel/Content/Website");
        f.H.Tap("Menu/Root/Panel/Content/Author").StepUntil(() => f.O.AuthorWindow.Window.IsFullyOpen, 600);
        f.H.Tap("AuthorWindow/Root/Panel/Content/AuthorLink");
        // Comparing the whole list also checks the order and that each tap opened its address just
        // once.
        Assert.Equal(new[] { links.Website, links.Author }, f.Platform.OpenedUrls);
        f.H.Escape().StepUntil(() => !f.O.AuthorWindow.animWindowOn, 600);
    }

    [Fact]
    public void The_development_toggle_flips_its_element_at_every_press()
    {
        var h = new Headless();
        Exes exes = null!;
        h.Engine.RegisterScene(0, s => { exes = h.Engine.Create<Exes>("Exes"); exes.BuildLayout(s.Root); });
        h.Load(0).Step();
        Assert.True(exes.test.Active);
        h.PointerDown(h.Root.ScreenCenter).PointerUp();
        Assert.False(exes.test.Active);
        // The press is held for three more frames and still flips the element only once, so the
        // toggle reacts to the press and not to the held state.
        h.PointerDown(h.Root.ScreenCenter).Step(3).PointerUp();
        Assert.True(exes.test.Active);
    }
}
