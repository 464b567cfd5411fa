/*
 * Checks the window in which a video type is chosen: how each entry shows its availability, what a
 * tap on a card leads to, and how the chooser, the open type screen and the slide between them
 * close together. Every test starts from a fresh FormatsScene. Upgrades and once-per-day flags
 * must be set before OpenChooser, because entries are refreshed on opening, and the proposal draws
 * must be queued before OpenScreen.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

public class RecordMovieWindowTests
{
    /// <summary>
    /// One colour for each state of an entry: green for available, red for locked, orange for used
    /// today.
    /// </summary>
    private static readonly Rgba Green = Rgba.FromBytes(61, 173, 109);
    private static readonly Rgba Red = Rgba.FromBytes(214, 44, 93);
    private static readonly Rgba Orange = Rgba.FromBytes(215, 154, 44);

    /// <summary>A once-per-day screen as the shows will be: it only carries the flag.</summary>
    private sealed class OncePerDayScreen : TypeScreen { }

    /// <summary>
    /// Compares all that an entry shows at once. The cover lies over locked cards only, so in these
    /// tests it is active exactly when the button is not interactive.
    /// </summary>
    private static void AssertEntry(CheckAvailability e, bool interactive, bool cover, Rgba colour, string text)
    {
        Assert.Equal(interactive, e.Button.Button!.Interactive);
        Assert.Equal(cover, e.Background.Active);
        Assert.Equal(colour, e.Text.Color);
        Assert.Equal(text, e.Text.Text);
    }

    [Fact]
    public void Each_type_shows_unlocked_or_locked_by_the_upgrade_that_its_entry_names()
    {
        // Upgrade 0 opens the record window's video entry and also unlocks type 0. Upgrade 3
        // unlocks type 5, so upgrade and type indexes are not interchangeable.
        var s = new FormatsScene().Buy(0, 3).OpenChooser();
        var c = s.Chooser;
        AssertEntry(c.CheckAvailability[0], true, false, Green, "Available");
        AssertEntry(c.CheckAvailability[5], true, false, Green, "Available");
        AssertEntry(c.CheckAvailability[6], false, true, Red, "Locked");
        AssertEntry(c.CheckAvailability[1], false, true, Red, "Locked");
    }

    [Fact]
    public void A_once_per_day_type_recorded_today_shows_done_today_in_orange_and_stays_pressable()
    {
        var s = new FormatsScene().Buy(0, 2);
        // The screen must be in place, with its flag set, before the chooser opens and reads it.
        var daily = s.H.Engine.Create<OncePerDayScreen>("DailyVlogs");
        daily.RecordedThisDay = true;
        s.Chooser.DailyVlogs = daily;
        s.OpenChooser();
        // Used is not locked: the button stays interactive and no cover is shown, only text and
        // colour change.
        AssertEntry(s.Chooser.CheckAvailability[1], true, false, Orange, "Used");
        AssertEntry(s.Chooser.CheckAvailability[0], true, false, Green, "Available");
    }

    [Fact]
    public void The_availability_is_refreshed_only_when_the_chooser_opens()
    {
        var s = new FormatsScene().Buy(0).OpenChooser();
        // Bought while the chooser is already open, so entry 6 must go on showing its old state.
        s.Buy(6);
        s.H.Run(0.5f);
        AssertEntry(s.Chooser.CheckAvailability[6], false, true, Red, "Locked");

        s.Chooser.CloseButton();
        // OpenChooser taps the video entry of the record window, so the chooser has to be gone
        // first.
        s.H.StepUntil(() => !s.Chooser.animWindowOn);
        s.OpenChooser();
        AssertEntry(s.Chooser.CheckAvailability[6], true, false, Green, "Available");
    }

    [Fact]
    public void Tapping_a_locked_type_posts_the_locked_message_and_opens_nothing()
    {
        var s = new FormatsScene().Buy(0).OpenChooser();
        // Taps the cover rather than the card, since a locked card's own button is not
        // interactive; the cover is what posts the message.
        s.H.Tap(FormatsScene.Card(6) + "/Background");
        var posted = s.LastPosted!;
        Assert.Equal((5, 0), (posted.IDIcon, posted.IDColor));
        Assert.Equal(s.Notification.TitleList[0], posted.Title);
        Assert.Equal(s.Notification.DesList[0], posted.Des);
        s.H.Run(0.5f);
        Assert.False(s.Family.animWindowOn);
        // The slide must not start either, or the pages would move away with no screen to show.
        Assert.False(s.Slide.animWindowOn);
    }

    [Fact]
    public void While_a_type_screen_is_open_the_back_key_closes_the_screen_and_the_chooser_neither_pages_nor_closes()
    {
        var s = new FormatsScene().Buy(0).OpenChooser();
        // Six draws for the proposals the basic screen makes as it opens; they must be queued
        // before the card is tapped.
        s.Random.Enqueue(0, 0, 0, 0, 0, 0);
        s.OpenScreen(s.Basic);

        // Called directly to test the chooser's own guard: with a type screen open, neither the
        // page nor the slide target may change.
        s.Chooser.MoveTo(2);
        s.H.Escape().Run(0.5f);
        Assert.Equal(0, s.Chooser.InMenuId);
        Assert.Equal(0, s.Chooser.TransformToX);
        Assert.False(s.Chooser.animWindowOff);
        Assert.False(s.Basic.animWindowOn);
        // One press of the back key closes one level only, so the chooser remains fully open.
        Assert.True(s.Chooser.Window.IsFullyOpen);
    }

    [Fact]
    public void Closing_the_chooser_closes_the_open_type_screen_and_puts_the_pages_back()
    {
        var s = new FormatsScene().Buy(0).OpenChooser();
        s.Random.Enqueue(0, 0, 0, 0, 0, 0);
        s.OpenScreen(s.Basic);
        // With a type screen open the pages are shifted by -360 and the tabs are hidden; the
        // assertions after closing check that both are undone.
        Assert.Equal(-360, s.Slide.GUITra[0].LocalY);
        Assert.False(s.Slide.GUITra[SelectVlogAnimation.Tabs].Active);

        s.H.Tap(FormatsScene.Content + "/Close");
        s.H.StepUntil(() => !s.Chooser.animWindowOn);
        s.H.Step(3);
        Assert.False(s.Basic.animWindowOn);
        Assert.False(s.Basic.VlogObject.Active);
        Assert.False(s.Slide.animWindowOn);
        Assert.Equal(0, s.Slide.GUITra[0].LocalY);
        Assert.True(s.Slide.GUITra[SelectVlogAnimation.Tabs].Active);
        // A cover left with some alpha would still be drawn over the pages at the next opening.
        Assert.Equal(0, s.Slide.GUIG[SelectVlogAnimation.Cover].Alpha);
    }

    [Fact]
    public void The_back_control_of_a_type_screen_returns_to_the_pages()
    {
        var s = new FormatsScene().Buy(0).OpenChooser();
        s.Random.Enqueue(0, 0, 0, 0, 0, 0);
        s.OpenScreen(s.Basic);
        s.H.Tap(FormatsScene.Screens + "/BasicVlogs/Header/Back").Step(2);
        Assert.False(s.Basic.animWindowOn);
        Assert.False(s.Slide.animWindowOn);
        Assert.True(s.Chooser.animWindowOn);

        // Paging works again, which shows that the guard is lifted once the type screen is closed.
        s.Chooser.MoveTo(1);
        s.H.Run(1);
        Assert.Equal(1, s.Chooser.InMenuId);
    }

    [Fact]
    public void The_reviews_card_with_no_owned_game_refuses_and_says_why()
    {
        // Upgrade 7 is bought as well, so the refusal comes from owning no game and not from a
        // locked card.
        var s = new FormatsScene().Buy(0, 7).OpenChooser();
        s.Chooser.MoveTo(2);
        // Card 4 is on the third page; the run lets the paging finish before the tap.
        s.H.Run(1).Tap(FormatsScene.Card(4));
        Assert.Equal((LanguageLookup.Text(Lines.Reviews.NothingTitle), LanguageLookup.Text(Lines.Reviews.NothingText)),
            (s.LastPosted!.Title, s.LastPosted.Des));
        Assert.False(s.Slide.animWindowOn);
    }

    [Fact]
    public void The_interest_list_has_fourteen_entries_that_start_full()
    {
        var s = new FormatsScene();
        // Read without opening the chooser: the list is filled from the start, one entry for each
        // type index.
        Assert.Equal(Enumerable.Repeat(100f, 14), s.Chooser.InterestVlogs);
    }
}
