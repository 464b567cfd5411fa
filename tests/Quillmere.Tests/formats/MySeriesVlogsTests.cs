/*
 * Drives the series screen with simulated taps, typing and controller presses, then reads back
 * slot titles, episode counters, colours and animation flags. OpenPanel brings up the add or
 * delete panel for one slot, and AddSeries builds on it to type a name and confirm. Each test
 * builds its own ShowsGame, so nothing carries over between tests except where one game is given
 * the store of another. The screen has to be open before a slot is tapped, and a panel has to
 * finish closing before the next tap on a slot.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

/// <summary>The series screen: its three slots, the add and delete panel, the episodes and their saved state.</summary>
public class MySeriesVlogsTests
{
    private static readonly Rgba Blue = Rgba.FromBytes(86, 158, 255);

    /// <summary>
    /// Goes from the slot's icon up to the element that owns it, which is both the tap target and
    /// the parent under which "Add" and "Delete" are looked up.
    /// </summary>
    private static Element Box(MySeriesVlogs s, int k) => s.TitleBoxList[k].Icon.Owner!;

    /// <summary>Taps a slot's "Add" (or "Delete") control and waits until the panel is shown.</summary>
    private static void OpenPanel(ShowsGame g, int slot, string control = "Add")
    {
        // The tap only starts the opening; waiting for stage 2 keeps the callers from tapping
        // panel controls that are still on their way in.
        g.H.Tap(Box(g.Series, slot).Get(control)).StepUntil(() => g.Series.etap_AnimWAddOn == 2, 600);
    }

    /// <summary>Adds a series through the panel: the slot's "Add", the name typed, the confirm control.</summary>
    private static void AddSeries(ShowsGame g, int slot, string name)
    {
        OpenPanel(g, slot);
        // The label only shows the text; the element around it is the field that takes the focus,
        // so it must be tapped before typing.
        g.H.Tap(g.Series.AddTitleText.TextLabel!.Parent!).Type(name);
        // Slots lie under the panel's backdrop while it is up, so this returns only once animAddOn
        // has dropped and they can be tapped again.
        g.H.Tap(g.Series.AddOption.Get("Confirm")).StepUntil(() => !g.Series.animAddOn, 600);
    }

    [Fact]
    public void An_empty_name_is_refused_with_its_message_and_the_panel_stays_open()
    {
        var g = new ShowsGame();
        var s = g.Series;
        g.Open(s);
        OpenPanel(g, 0);
        // Nothing was typed, so the name is empty. The extra run gives a wrongly started closing
        // time to show in the flags below.
        g.H.Tap(s.AddOption.Get("Confirm")).Run(1);
        var posted = g.LastPosted!;
        Assert.Equal((0, 1, g.Notification.TitleList[3], g.Notification.DesList[3]), (posted.IDIcon, posted.IDColor, posted.Title, posted.Des));
        Assert.True(s.AddObject.Active);
        // Y 0 is the panel's shown position; a closed panel rests at HiddenY.
        Assert.Equal((true, false, 0f), (s.animAddOn, s.animAddOff, s.AddRect.LocalPosition.Y));
        Assert.True(s.Title[0].Free);
    }

    [Fact]
    public void A_new_series_shows_number_1_and_after_two_episodes_number_3_which_the_next_video_takes()
    {
        // The draws of two full recordings are not scripted here, because no value asserted below
        // is a drawn one.
        var g = new ShowsGame(new SystemRandom(12));
        var s = g.Series;
        g.Open(s);
        AddSeries(g, 1, "Łódź nocą");
        // The number shown is the slot's recorded count plus one, so a new series with 0 episodes
        // reads #1.
        Assert.Equal("Łódź nocą #1", s.Title[1].TextTitle.Text);
        Assert.Equal((false, true), (Box(s, 1).Get("Add").Active, Box(s, 1).Get("Delete").Active));
        // Adding a series does not select it; recording needs a tap on the slot first.
        Assert.False(s.RecordButtonOn.Active);

        var titles = new List<string>();
        for (int episode = 0; episode < 2; episode++)
        {
            // The first pass uses the screen that is already open. Recording leaves it, so the
            // second has to open it again and select the slot anew.
            if (episode > 0) g.Open(s);
            g.H.Tap(Box(s, 1));
            Assert.Equal((true, false), (s.RecordButtonOn.Active, s.RecordButtonOff.Active));
            titles.Add(g.RecordToTheEnd(s).Title);
        }
        Assert.Equal(new[] { "Łódź nocą #1", "Łódź nocą #2" }, titles);
        // One video raises two counters: the slot's own, which numbers its episodes, and the
        // screen's total.
        Assert.Equal((2, 2), (s.Title[1].Recorded, s.Recorded));

        g.Open(s);
        Assert.Equal("Łódź nocą #3", s.Title[1].TextTitle.Text);
        Assert.False(s.RecordButtonOn.Active);       // closed screens forget the selection
        g.H.Tap(Box(s, 1));
        Assert.Equal("Łódź nocą #3", s.VideoTitle);
    }

    [Fact]
    public void Selecting_a_free_slot_changes_nothing()
    {
        var g = new ShowsGame();
        var s = g.Series;
        g.Open(s);
        // VideoTitle is read before the tap, so the check is that it stays the same, whatever it
        // held on opening.
        string title = s.VideoTitle;
        g.H.Tap(Box(s, 2));
        Assert.Equal((false, true, title, Rgba.White), (s.RecordButtonOn.Active, s.RecordButtonOff.Active, s.VideoTitle, s.TitleBoxList[2].Icon.Color));
    }

    /// <summary>
    /// 50 - 10 = 40 and 50 - 19 = 31 are plain subtractions; 15 - 19 would be -4 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 10, 40f)]
    [InlineData(50f, 19, 31f)]
    [InlineData(15f, 19, 0f)]
    public void Deleting_a_series_costs_10_to_19_series_interest_never_below_0_and_frees_the_slot(float interest, int draw, float left)
    {
        // Only one draw is scripted, the interest loss.
        var g = new ShowsGame(new ScriptedRandom(draw));
        var s = g.Series;
        // Fills slot 0 directly with a series of 4 episodes, without going through the add panel.
        s.Restore(0, "Rowerem przez Śląsk", 4);
        g.Open(s);
        // The slot is selected before the delete, so the last assertion can tell whether the
        // selection was dropped with the series.
        g.H.Tap(Box(s, 0));
        g.Chooser.InterestVlogs[MySeriesVlogs.Type] = interest;
        OpenPanel(g, 0, "Delete");
        Assert.True(s.RemoveOption.Active);
        g.H.Tap(s.RemoveOption.Get("Confirm")).StepUntil(() => !s.animAddOn, 600);

        Assert.Equal(left, g.Chooser.InterestVlogs[MySeriesVlogs.Type]);
        // The upper bound is exclusive, so 19 is the largest loss. A single entry also shows that
        // opening the screen and the panel draws nothing.
        Assert.Equal(new[] { "int 10..20" }, g.G.Scripted.Log);
        // A freed slot loses both name and count, and its label returns to the text that free
        // slots show.
        Assert.Equal(("", 0, g.Chooser.TextLanguages[7]), (s.Title[0].Title, s.Title[0].Recorded, s.Title[0].TextTitle.Text));
        Assert.Equal((true, false), (Box(s, 0).Get("Add").Active, Box(s, 0).Get("Delete").Active));
        Assert.Equal(Rgba.White, s.TitleBoxList[0].Icon.Color);
        // The record control no longer offers an episode of the series just deleted.
        Assert.False(s.RecordButtonOn.Active);
    }

    [Fact]
    public void Add_and_delete_are_ignored_while_the_panel_is_open_and_the_screen_closes_it()
    {
        var g = new ShowsGame();
        var s = g.Series;
        s.Restore(2, "Gotuję z babcią", 1);
        g.Open(s);
        OpenPanel(g, 0);
        // Called directly, since the backdrop would stop a tap: this checks that the methods
        // themselves refuse while the panel is open. The tap further down checks the backdrop.
        s.OpenDeleteSerriesWindow(2);
        s.OpenTitleSerriesWindow(1);
        var covered = Box(s, 2).Get("Delete").ScreenCenter;   // under the backdrop: a tap there reaches nothing
        g.H.PointerDown(covered).Step().PointerUp().Step();
        // The panel still belongs to slot 0 and still shows its add part, so neither call nor tap
        // reached it.
        Assert.Equal((0, true, false), (s.IdOpen, s.AddOption.Active, s.RemoveOption.Active));

        // Closes the screen, not the panel; the panel has to follow by itself.
        s.CloseVlog();
        g.H.StepUntil(() => !s.animAddOn, 600);
        Assert.Equal((false, MySeriesVlogs.HiddenY, false), (s.AddObject.Active, s.AddRect.LocalPosition.Y, s.animWindowOn));
        // Both stage counters are back at 0, the state from which the panel can be opened again.
        Assert.Equal((0, 0), (s.etap_AnimWAddOn, s.etap_AnimAddOff));
    }

    [Fact]
    public void Escape_and_Cancel_close_the_panel_and_Enter_in_the_name_field_confirms_it()
    {
        var g = new ShowsGame();
        var s = g.Series;
        g.Open(s);
        OpenPanel(g, 0);
        g.H.Escape().StepUntil(() => !s.animAddOn, 600);
        // Escape is used up by the panel; the screen beneath stays open.
        Assert.True(s.animWindowOn);
        OpenPanel(g, 0);
        g.H.Tap(s.AddOption.Get("Cancel")).StepUntil(() => !s.animAddOn, 600);
        OpenPanel(g, 2);
        Assert.Equal("", s.AddTitleText.Text);               // each opening starts with an empty name
        g.H.Tap(s.AddTitleText.TextLabel!.Parent!).Type("Zażółć").Enter().StepUntil(() => !s.animAddOn, 600);
        Assert.Equal("Zażółć #1", s.Title[2].TextTitle.Text);
    }

    [Fact]
    public void With_a_controller_a_in_the_name_field_offers_the_kinds_name_with_the_slots_number()
    {
        var g = new ShowsGame();
        var s = g.Series;
        g.Open(s);
        OpenPanel(g, 1);
        var field = s.AddTitleText.TextLabel!.Parent!;
        var es = g.H.Engine.Events;
        // Moves the focus down until it reaches the name field. The limit of six presses ends the
        // loop if it never does, and the next assertion then reports it.
        for (int i = 0; i < 6 && !ReferenceEquals(es.KeyboardFocus, field); i++) g.H.PadPress(PadButtons.Down);
        Assert.Same(field, es.KeyboardFocus);
        g.H.PadPress(PadButtons.A);
        // The offered number is the slot's, counted from 1: index 1 gives "2". The episode number
        // is added after it, so the saved series reads as the kind's name, then "2 #1".
        string offered = LanguageLookup.Text(MySeriesVlogs.SeriesKindLine) + " 2";
        Assert.Equal(offered, s.AddTitleText.Text);
        g.H.Tap(s.AddOption.Get("Confirm")).StepUntil(() => !s.animAddOn, 600);
        Assert.Equal(offered + " #1", s.Title[1].TextTitle.Text);
    }

    [Fact]
    public void Slot_names_and_counts_come_back_byte_for_byte_and_show_the_plain_name_until_the_screen_opens()
    {
        var g = new ShowsGame();
        var s = g.Series;
        g.Open(s);
        AddSeries(g, 0, "Zażółć gęślą jaźń – ĄĆĘŁŃÓŚŹŻ");
        // The spaces around the name must survive saving, so trimming anywhere on the way would
        // fail this test.
        AddSeries(g, 2, "  spacje  ");
        s.Title[2].Recorded = 7;
        // The total of 9 differs on purpose from the slots' sum of 7: it must be restored as
        // saved, not recomputed from the slots.
        s.Recorded = 9;
        g.O.SaveGame.SaveMySeriesVlogs();

        // A second game on the same store reads what the first one saved.
        var again = new ShowsGame(store: g.G.Store);
        var r = again.Series;
        Assert.Equal(new[] { "Zażółć gęślą jaźń – ĄĆĘŁŃÓŚŹŻ", "", "  spacje  " }, r.Title.Select(t => t.Title));
        Assert.Equal(new[] { 0, 0, 7 }, r.Title.Select(t => t.Recorded));
        Assert.Equal(9, r.Recorded);
        // Before the screen opens the labels carry the bare name with no episode number, and the
        // free slot its own text.
        Assert.Equal(new[] { "Zażółć gęślą jaźń – ĄĆĘŁŃÓŚŹŻ", again.Chooser.TextLanguages[7], "  spacje  " },
            r.Title.Select(t => t.TextTitle.Text));
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(k => Box(r, k).Get("Add").Active));
        Assert.Equal(new[] { true, false, true }, Enumerable.Range(0, 3).Select(k => Box(r, k).Get("Delete").Active));

        again.Open(r);
        // Two trailing spaces of the name plus the one before the mark make three; 7 recorded
        // episodes make the next one #8.
        Assert.Equal("  spacje   #8", r.Title[2].TextTitle.Text);
        // With no slot tapped, VideoTitle already holds the next episode of slot 0.
        Assert.Equal("Zażółć gęślą jaźń – ĄĆĘŁŃÓŚŹŻ #1", r.VideoTitle);
    }
}
