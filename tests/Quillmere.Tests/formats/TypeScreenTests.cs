/*
 * Checks what the type screens share: the energy needed, the staged opening, the interest bar and
 * the effects of a recording. A card tap in the chooser starts the opening, which runs through
 * etap_AnimWindowOn 1 to 3, and the record control works after that. The random source is
 * scripted, so a test has to queue values in the order the code draws them: six or nine when a
 * screen opens, then three for recording time, editing time and interest drop. The log of draws
 * shows the ranges asked for.
 */
namespace Quillmere.Tests.Formats;

/// <summary>The contract every type screen follows, seen on the composed-title screens.</summary>
public class TypeScreenTests
{
    private static FormatsScene Chooser(float energy, params int[] upgrades)
    {
        // With no upgrades named, upgrade 0 is bought, which is enough for the basic screen.
        var s = new FormatsScene().Buy(upgrades.Length == 0 ? new[] { 0 } : upgrades);
        s.DownBox.NowRealyEnergy = energy;
        return s.OpenChooser();
    }

    /// <summary>
    /// Energy is cut to whole units before the message is chosen: 0.9 counts as none and 2.9 is
    /// reported as 2.
    /// </summary>
    [Theory]
    [InlineData(0f, "You're out of energy.\nGet some sleep and come back fresh.")]
    [InlineData(0.9f, "You're out of energy.\nGet some sleep and come back fresh.")]
    [InlineData(2.9f, "This needs 3 energy and you have 2.\nSleep to fill it up again.")] // some left: how much is missing
    public void Below_3_energy_every_type_is_refused_with_the_low_energy_message(float energy, string message)
    {
        var s = Chooser(energy, 0, 3);
        s.H.Tap(FormatsScene.Card(0));
        s.H.Tap(FormatsScene.Card(5));
        s.H.Run(0.5f);
        Assert.False(s.Basic.animWindowOn);
        Assert.False(s.Cooking.animWindowOn);
        Assert.False(s.Slide.animWindowOn);
        var posted = s.LastPosted!;
        Assert.Equal((5, 0), (posted.IDIcon, posted.IDColor));
        Assert.Equal(s.Notification.TitleList[9], posted.Title);
        Assert.Equal(message, posted.Des);
        // No values were queued and none may be drawn, so the refusal has to come before the
        // opening composes its titles.
        Assert.Empty(s.Random.Log);
    }

    [Fact]
    public void The_opening_sizes_the_bar_slides_the_page_away_and_fades_the_cover_before_the_screen_is_in_use()
    {
        // Exactly 3 energy is enough, so the limit itself is allowed.
        var s = Chooser(3);
        s.Random.Enqueue(0, 0, 0, 0, 0, 0);
        s.Basic.Recorded = 4;
        s.H.Tap(FormatsScene.Card(0));
        s.H.Step();
        Assert.Equal(1, s.Basic.etap_AnimWindowOn);
        Assert.True(s.Basic.VlogObject.Active);
        Assert.Equal("Recorded: 4", s.Basic.RecordedText.Text);
        Assert.Equal(1.4f, s.Basic.Texture.Alpha);
        Assert.True(s.Basic.Texture.Drawn);
        Assert.True(s.Slide.animWindowOn);
        // The content stays hidden until the slide has reached its second stage; the checks below
        // see it appear at that point.
        Assert.False(s.Basic.Content.Active);

        s.H.StepUntil(() => s.Slide.etap_AnimWindowOn == 2);
        s.H.Step();
        Assert.True(s.Basic.Content.Active);
        Assert.Equal(2, s.Basic.etap_AnimWindowOn);
        s.H.StepUntil(() => s.Basic.etap_AnimWindowOn == 3, maxFrames: 40);
        Assert.False(s.Basic.Texture.Drawn);
        Assert.Equal(1f, s.Slide.GUIG[SelectVlogAnimation.Cover].Alpha);
    }

    /// <summary>
    /// The bar is 2.2 units wide per point of interest and is placed by its centre, at −110 + width
    /// ÷ 2. At 50 that gives 110 wide at −55, so the left end stays at −110.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -110f)]
    [InlineData(50f, 110f, -55f)]
    [InlineData(100f, 220f, 0f)]
    public void The_interest_bar_grows_from_the_left_end_of_its_track(float interest, float width, float x)
    {
        var s = Chooser(3);
        s.Chooser.InterestVlogs[0] = interest;
        s.Random.Enqueue(0, 0, 0, 0, 0, 0);
        s.OpenScreen(s.Basic);
        Assert.Equal(new System.Numerics.Vector2(width, 6), s.Basic.Interest.Size);
        Assert.Equal(new System.Numerics.Vector3(x, 0, 0), s.Basic.Interest.LocalPosition);
    }

    [Fact]
    public void Recording_fills_the_video_drops_the_interest_spends_energy_closes_both_windows_and_hands_the_video_over()
    {
        var s = Chooser(3);
        s.Chooser.InterestVlogs[0] = 15;
        (s.Chooser.InterestVlogs[1], s.Chooser.InterestVlogs[2]) = (50, 2);
        s.Random.Enqueue(0, 0, 1, 1, 2, 2);
        s.OpenScreen(s.Basic);
        s.H.Tap(FormatsScene.Box(s.Basic, 2));
        string title = s.Basic.Title[2].Text;

        // Clears the draws made by the opening, so that the log compared below holds those of the
        // recording alone.
        s.Random.Log.Clear();
        s.Random.Enqueue(6, 10, 19);       // recording, editing, interest drop
        s.H.Tap(FormatsScene.Record(s.Basic));

        // The upper bounds are exclusive: both times fall in 6 to 10 and the drop in 10 to 19, so
        // the queued 10 and 19 are the highest values possible.
        Assert.Equal(new[] { "int 6..11", "int 6..11", "int 10..20" }, s.Random.Log);
        var v = s.Studio.Video;
        Assert.True(v.Run);
        Assert.Equal((1, title, 0), (v.ID, v.Title, v.IdCategory));
        Assert.Equal((6, 10, s.RecordWindow.TimePublic), (v.TimeRecord, v.TimeEdit, v.TimePublic));
        // The video keeps the interest from before the drop, so a recording does not lower its own
        // figure.
        Assert.Equal(15, v.Interest);
        Assert.Equal(0, s.Chooser.InterestVlogs[0]);   // 15 − 19 stops at 0
        // The audience tires of videos as a whole: every other type loses 3.5, none below 0; nothing more is drawn.
        Assert.Equal((46.5f, 0f, 96.5f), (s.Chooser.InterestVlogs[1], s.Chooser.InterestVlogs[2], s.Chooser.InterestVlogs[3]));
        Assert.Equal(0, s.DownBox.NowRealyEnergy);
        Assert.Equal(1, s.Basic.Recorded);
        Assert.True(s.Chooser.animWindowOff);
        Assert.True(s.RecordWindow.animWindowOff);

        // The type screen and the slide are checked a few frames after the two outer windows have
        // closed.
        s.H.StepUntil(() => !s.Chooser.animWindowOn && !s.RecordWindow.animWindowOn);
        s.H.Step(3);
        Assert.False(s.Basic.animWindowOn);
        Assert.False(s.Slide.animWindowOn);
    }

    [Fact]
    public void A_second_press_while_the_windows_close_records_nothing()
    {
        var s = Chooser(9);
        s.Random.Enqueue(0, 0, 0, 0, 0, 0);
        s.OpenScreen(s.Basic);
        s.Random.Enqueue(7, 8, 12);
        s.H.Tap(FormatsScene.Record(s.Basic));
        var first = s.Studio.Video;
        // Called directly, so the guard must be in RecordVlog itself and not just in the button.
        // One recording accounts for all that follows: energy 9 − 3 = 6, interest 100 − 12 = 88,
        // and the three queued draws used up.
        s.Basic.RecordVlog();
        Assert.Same(first, s.Studio.Video);
        Assert.Equal(1, s.Basic.Recorded);
        Assert.Equal(6, s.DownBox.NowRealyEnergy);
        Assert.Equal(88, s.Chooser.InterestVlogs[0]);
        Assert.Equal(0, s.Random.Remaining);
    }

    /// <summary>
    /// The type is the index of the screen's interest and the category of its video. The last two
    /// columns are the range of its interest drop, with the upper bound exclusive.
    /// </summary>
    [Theory]
    [InlineData("CookingVlogs", 5, 10, 20)]
    [InlineData("FamilyVideos", 6, 10, 20)]
    [InlineData("Pranks", 8, 10, 20)]
    public void Each_screen_records_into_its_own_category_with_its_own_drop_table(string screen, int type, int min, int maxExcluded)
    {
        var s = new FormatsScene().Buy(0, 3, 6, 13);
        s.DownBox.NowRealyEnergy = 3;
        s.OpenChooser();
        var vlog = s.AllScreens.Single(v => v.ObjectName == screen);
        // A grouped kind draws nine values on opening and the others six. The values are boxed
        // into an object array so that each one is queued separately.
        s.Random.Enqueue(Enumerable.Repeat<object>(0, vlog.Kind.Grouped ? 9 : 6).ToArray());
        s.OpenScreen(vlog);
        // Set after the opening, so the number 8 on the video comes from the count as it stands at
        // the moment of recording.
        vlog.Recorded = 7;
        s.Random.Log.Clear();
        s.Random.Enqueue(10, 6, min);
        s.H.Tap(FormatsScene.Record(vlog));
        // The drop is the third draw, after the two times; queuing its minimum leaves the interest
        // at 100 − min.
        Assert.Equal($"int {min}..{maxExcluded}", s.Random.Log[2]);
        Assert.Equal((8, type), (s.Studio.Video.ID, s.Studio.Video.IdCategory));
        Assert.Equal(100 - min, s.Chooser.InterestVlogs[type]);
    }
}
