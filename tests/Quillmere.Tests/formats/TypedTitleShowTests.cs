/*
 * Checks the shows whose title is typed: the default title, the once-a-day rule and how a night
 * lifts it. VideoTitle is the typed text without its outer spaces or, if nothing is left, the
 * numbered default. A recording uses that title, empties the field and sets RecordedThisDay, after
 * which the screen refuses to open until the day's save clears the flag. Tests that record or save
 * script the random draws, and their order must match the order in which the code asks.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

/// <summary>The five once-a-day shows whose title the player types.</summary>
public class TypedTitleShowTests
{
    /// <summary>
    /// Blue marks a title proposed by the game and grey one that has given way to the player's own.
    /// </summary>
    private static readonly Rgba Blue = Rgba.FromBytes(86, 158, 255), Grey = Rgba.FromBytes(50, 50, 50);

    /// <summary>
    /// Most defaults use the recorded count plus one, so 9 own tags give "part 10". The daily vlog
    /// uses the stored day as it is: 4 recorded on day 7 gives "day 7".
    /// </summary>
    [Theory]
    [InlineData("DailyVlogs", 4, 7, "", "Daily vlog, day 7")]   // the daily vlog counts the game's days, not its episodes
    [InlineData("DailyVlogs", 0, 1, "", "Daily vlog, day 1")]
    [InlineData("QaA", 0, 7, "", "Q&A, part 1")]
    [InlineData("RecordShow", 2, 1, "", "The Show, episode 3")]
    [InlineData("TalkShow", 0, 1, "", "Talk show, episode 1")]
    [InlineData("CreateOwnTags", 9, 1, "", "My tag, part 10")]
    [InlineData("DailyVlogs", 4, 1, "   ", "Daily vlog, day 1")]  // spaces are no title: the default stays
    [InlineData("QaA", 0, 1, " Żółć, łąki i gęś ", "Żółć, łąki i gęś")]
    public void The_title_is_the_numbered_default_in_blue_until_a_title_is_typed_which_is_used_without_its_outer_spaces_in_grey(
        string name, int recorded, int day, string typed, string title)
    {
        var s = new ShowsGame();
        // The day is written after the scene was built, so the title has to read it from the store
        // later and cannot rely on a value taken at the start.
        s.G.Store.SetInt(SaveKeys.Day, day);
        var show = s.Show(name);
        show.Recorded = recorded;
        show.InputTitle.Text = typed;
        s.Open(show);
        // The proposal goes on showing the default even when a title is typed; only its colour
        // changes.
        Assert.Equal(show.DefaultTitle, show.ProposedTitleText.Text);
        Assert.Equal(title, show.VideoTitle);
        Assert.Equal(typed.Trim().Length == 0 ? Blue : Grey, show.ProposedTitleText.Color);
    }

    [Fact]
    public void Typing_into_the_field_makes_the_title_and_emptying_it_restores_the_default()
    {
        var s = new ShowsGame();
        var show = s.Show("DailyVlogs");
        s.Open(show);
        // The tap on the label's parent gives the field the focus that typing needs, and the step
        // lets the screen take up the new text.
        s.H.Tap(show.InputTitle.TextLabel!.Parent!).Type("ś").Step();
        Assert.Equal(("ś", Grey), (show.VideoTitle, show.ProposedTitleText.Color));
        s.H.Backspace().Step();
        Assert.Equal(("Daily vlog, day 1", Blue), (show.VideoTitle, show.ProposedTitleText.Color));
    }

    /// <summary>
    /// The second value is the place of the refusal in both notification lists, title and
    /// description; the Q&amp;A has its own.
    /// </summary>
    [Theory]
    [InlineData("DailyVlogs", 1)]
    [InlineData("QaA", 2)]
    [InlineData("RecordShow", 1)]
    [InlineData("TalkShow", 1)]
    [InlineData("CreateOwnTags", 1)]
    public void A_recorded_show_takes_the_typed_title_and_is_then_refused_with_its_message_and_shown_done_today(string name, int message)
    {
        // Recording time, editing time and interest drop: 39 is the highest drop in the range 20
        // to 39 and takes the interest from 50 to 11.
        var s = new ShowsGame(new ScriptedRandom(6, 10, 39));
        var show = s.Show(name);
        s.Chooser.InterestVlogs[show.TypeIndex] = 50;
        s.Open(show);
        s.H.Tap(show.InputTitle.TextLabel!.Parent!).Type("Mój dzień – część ż").Step();
        s.H.Tap(show.RecordButton);

        var video = s.O.CreatorStudioVideo.Video!;
        Assert.Equal(("Mój dzień – część ż", show.TypeIndex, 1, 50f), (video.Title, video.IdCategory, video.ID, video.Interest));
        Assert.Equal((6f, 10f), (video.TimeRecord, video.TimeEdit));
        Assert.Equal(11f, s.Chooser.InterestVlogs[show.TypeIndex]);
        // The log was not cleared, so these three are the only draws: opening a typed show takes
        // none, unlike the composed-title screens.
        Assert.Equal(new[] { "int 6..11", "int 6..11", "int 20..40" }, s.G.Scripted.Log);
        Assert.True(show.RecordedThisDay);

        video.Run = false;                                 // the production is not what this test watches
        s.H.StepUntil(() => !s.Chooser.animWindowOn && !show.animWindowOn && !s.O.SelectVlogAnimation.animWindowOn);
        show.OpenVlog();                                   // what the chooser's card calls
        Assert.False(show.animWindowOn);
        var posted = s.LastPosted!;
        Assert.Equal((5, 0, s.Notification.TitleList[message], s.Notification.DesList[message]),
            (posted.IDIcon, posted.IDColor, posted.Title, posted.Des));

        s.Chooser.RefreshAvailability();
        var entry = s.Chooser.CheckAvailability[show.TypeIndex];
        // The card loses its background but still takes taps, which is how the player gets the
        // message that explains the refusal.
        Assert.Equal((true, false, s.Chooser.TextLanguages[2], Rgba.FromBytes(215, 154, 44)),
            (entry.Button.Button!.Interactive, entry.Background.Active, entry.Text.Text, entry.Text.Color));
        Assert.Equal("", show.InputTitle.Text);   // the field is emptied: the next video proposes its own title
    }

    [Fact]
    public void Low_energy_is_refused_before_the_already_recorded_message()
    {
        var s = new ShowsGame().OpenChooser();
        var show = s.Show("QaA");
        // Both reasons to refuse now apply at once, and the single notification checked below
        // shows that the energy test comes first and ends the attempt.
        show.RecordedThisDay = true;
        s.O.DownBox.NowRealyEnergy = 0.9f;
        s.TapCard(show.TypeIndex);
        Assert.Equal(s.Notification.DesList[9], s.LastPosted!.Des);
        Assert.Single(s.Notification.NotificationList);
        // With the energy at the limit of 3, the daily rule is the one reason left.
        s.O.DownBox.NowRealyEnergy = 3;
        s.H.Tap(s.Chooser.CheckAvailability[show.TypeIndex].Button);
        Assert.Equal(s.Notification.DesList[2], s.LastPosted!.Des);
        Assert.False(show.animWindowOn);
    }

    [Fact]
    public void The_days_save_frees_every_once_a_day_show_and_a_new_scene_frees_them_all()
    {
        // The night's interest regain draws once per game-series slot, once per live kind, then once per type, 14 entries.
        var regain = new object[] { 15, 15, 15, 15, 10, 15, 10, 10, 10, 10, 10, 10, 10, 10, 8, 10, 10, 10, 10 };
        // The script holds 19 values, used strictly in order: the last 14 are for the types and
        // the 5 before them for the series slots and live kinds. Another draw during the save
        // would shift all that follow.
        var s = new ShowsGame(new ScriptedRandom(regain));
        foreach (var show in s.O.TypedShows)
        {
            show.RecordedThisDay = true;
            show.Recorded = 3;
        }
        // Saves the day directly, which shows that the save itself clears the flags, without the
        // sleep animation around it.
        s.O.SaveGame.SaveAll();
        // The recorded show, the talk show and the own tag used to stay refused until a restart.
        Assert.All(s.O.TypedShows, t => Assert.False(t.RecordedThisDay, t.ObjectName));

        // The flags are checked again in a scene built on the same store, since they must not come
        // back as set from the save.
        var again = new ShowsGame(store: s.G.Store);
        Assert.All(again.O.TypedShows, t => Assert.False(t.RecordedThisDay));
        // The four saved counts come back; the own-tag count has no key and starts again at 0.
        Assert.Equal(new[] { 3, 3, 3, 3, 0 }, again.O.TypedShows.Select(t => t.Recorded));
    }

    [Fact]
    public void After_a_night_the_chooser_offers_every_show_recorded_the_day_before()
    {
        // The line under the day card, the tag draw (no tag), then the interest regain as above.
        var night = new object[] { 0, 1, 15, 15, 15, 15, 10, 15, 10, 10, 10, 10, 10, 10, 10, 10, 8, 10, 10, 10, 10 };
        // Two draws come before the 19 of the regain, 21 in all, because this test plays the whole
        // night instead of calling the save alone.
        var s = new ShowsGame(new ScriptedRandom(night));
        s.O.RecordTags.RecordTitle.Clear();
        foreach (var show in s.O.TypedShows) show.RecordedThisDay = true;

        s.H.Tap("Home/Controls/Sleep").StepUntil(() => s.O.Bed.etap_AnimWindowOn == Bed.SummaryShown, 2000);
        s.H.Tap("Bed/Night/Background").StepUntil(() => !s.O.Bed.animWindowOn, 2000);
        s.OpenChooser();

        Assert.All(s.O.TypedShows, t => Assert.NotEqual("Used", s.Chooser.CheckAvailability[t.TypeIndex].Text.Text));
        // The card's text alone does not prove that the show can be used, so one is also opened
        // through its card until it is ready.
        s.Open(s.Show("TalkShow"));
        Assert.True(s.Show("TalkShow").animWindowOn);
    }
}
