/*
 * Follows a tag title from its random creation, through its announcement and its wait in the list,
 * to the video that uses it up. OpenScreen puts titles straight into the waiting list and opens
 * the tag screen, and Record chooses a box, queues the draws and taps the record control. The
 * screen shows the three oldest waiting titles and keeps the rest in order behind them. The
 * remaining tests cover refused openings, the chooser's label, the end-of-day roll, and the texts
 * in both languages.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

public class RecordTagsTests
{
    private static readonly Rgba Blue = Rgba.FromBytes(86, 158, 255);
    private static readonly Rgba Green = Rgba.FromBytes(61, 173, 109), Red = Rgba.FromBytes(214, 44, 93), Orange = Rgba.FromBytes(215, 154, 44);

    /// <summary>
    /// Each title pairs the finished text, topic and mark, with the index of the creator who sent
    /// it. The senders all differ, so a mixed-up box shows in its name.
    /// </summary>
    private static readonly RecordTitle Backpack = new("What's in my backpack TAG", 1);
    private static readonly RecordTitle Sushi = new("Trying sushi for the first time #tag", 4);
    private static readonly RecordTitle Fails = new("My biggest fails TAG", 7);
    private static readonly RecordTitle Fridge = new("What's in my fridge #tag", 2);

    private static RecordTagsScene OpenScreen(params RecordTitle[] waiting)
    {
        var s = new RecordTagsScene().Waiting(waiting).OpenChooser().TapCard();
        // Stage 3 means fully open; failing here keeps an opening problem from looking like a
        // fault in the test's own subject.
        Assert.Equal(3, s.Tags.etap_AnimWindowOn);
        return s;
    }

    private static void Record(RecordTagsScene s, int box)
    {
        s.H.Tap(RecordTagsScene.Box(box));
        // Queued only now, in the order the recording draws them. The last value is the interest
        // lost, 12.
        s.Random.Enqueue(6, 10, 12);               // recording, editing, interest drop
        s.H.Tap(RecordTagsScene.Record);
    }

    [Fact]
    public void A_new_tag_title_draws_group_topic_mark_and_sender_and_is_announced_once_by_pop_up_and_history()
    {
        var s = new RecordTagsScene();
        int creators = s.Creators.YTData.Count;
        // Group 0, topic 1, mark 0 and sender 2, in the order they are drawn.
        s.Random.Enqueue(0, 1, 0, 2);

        var tag = s.Tags.NewRecordTag();

        // Upper bounds are exclusive: one group, 43 topics, two marks and as many senders as there
        // are creators. A change in the size of a list shows up here.
        Assert.Equal(new[] { "int 0..1", "int 0..43", "int 0..2", $"int 0..{creators}" }, s.Random.Log);
        Assert.Equal(new RecordTitle("What's in my backpack TAG", 2), tag);
        Assert.Equal(new[] { tag }, s.Tags.RecordTitle);

        var posted = Assert.Single(s.F.Notification.NotificationList);
        var n = s.F.Notification;
        Assert.Equal((6, (Picture?)null, 1), (posted.IDIcon, posted.Icon, posted.IDColor));
        Assert.Equal(n.TitleList[6], posted.Title);
        // The pop-up puts the sender's name on a line of its own, above the fixed text.
        Assert.Equal("#" + s.Name(2) + "\n" + n.DesList[6], posted.Des);

        var entry = Assert.Single(s.SaveGame.ListSaveNotification);
        Assert.Equal((7, 1, 6, 6, 3), (entry.IDIcon, entry.IDColor, entry.IDTitle, entry.IDDes, entry.Sender)); // sender 2, kept as 3
        // The new title must add exactly one row to the history, matching the single saved entry.
        Assert.Equal(1, s.Center.MovieListCount);
        var row = s.Center.Content.Get("AllList/NotStyle");
        Assert.Equal(n.TitleList[6], row.Get("Title").Label!.Text);
        Assert.Equal(posted.Des, row.Get("Des").Label!.Text); // the history names the sender as the pop-up does
    }

    [Fact]
    public void Two_waiting_show_topic_and_sender_in_boxes_0_and_1_and_recording_the_second_leaves_the_first()
    {
        var s = OpenScreen(Backpack, Sushi);
        var t = s.Tags;
        // A box shows the title, then "#" and the sender's name. The third has no title, so its
        // text is empty and the box is hidden.
        Assert.Equal(new[] { "What's in my backpack TAG #" + s.Name(1), "Trying sushi for the first time #tag #" + s.Name(4), "" },
            t.Title.Select(l => l.Text));
        Assert.Equal(new[] { true, true, false }, Enumerable.Range(0, 3).Select(k => s.H.Get(RecordTagsScene.Box(k)).Active));
        Assert.Same(s.Creators.YTData[4].Avatar, t.Avatars[1].Picture);
        // Box 0 is chosen on opening, so a title is ready without any tap.
        Assert.Equal(t.Title[0].Text, t.VideoTitle);

        Record(s, 1);

        var video = s.F.Studio.Video;
        Assert.Equal((1, "Trying sushi for the first time #tag #" + s.Name(4), 9), (video.ID, video.Title, video.IdCategory));
        // Only the recorded title leaves the list; the one before it keeps its place.
        Assert.Equal(new[] { Backpack }, t.RecordTitle);
        Assert.Equal(1, t.Recorded);
        // The scene starts with 20 energy and the recording takes 3.
        Assert.Equal(17, s.F.DownBox.NowRealyEnergy);
        // Interest starts at 100 and loses the scripted 12. Index 9 is the tag type, the same
        // number as the video's category.
        Assert.Equal(88, s.F.Chooser.InterestVlogs[9]);
    }

    [Fact]
    public void Four_waiting_show_the_three_oldest_and_recording_uses_up_the_chosen_one()
    {
        var s = OpenScreen(Backpack, Sushi, Fails, Fridge);
        var t = s.Tags;
        Assert.Equal(new[] { Backpack, Sushi, Fails }.Select(t.BoxText), t.Title.Select(l => l.Text));
        Assert.All(Enumerable.Range(0, 3), k => Assert.True(s.H.Get(RecordTagsScene.Box(k)).Active));
        // Four waiting less three boxes leaves one that is only counted.
        Assert.Equal("1 more waiting", t.MoreText.Text);

        Record(s, 2);

        Assert.Equal(t.BoxText(Fails), s.F.Studio.Video.Title);
        // Removing the third title moves Fridge up from fourth place, so it would fill the freed
        // box at the next opening.
        Assert.Equal(new[] { Backpack, Sushi, Fridge }, t.RecordTitle);
    }

    [Fact]
    public void Choosing_a_box_highlights_it_and_closing_brings_the_choice_back_to_box_0()
    {
        var s = OpenScreen(Backpack, Sushi);
        var t = s.Tags;
        s.H.Tap(RecordTagsScene.Box(1));
        Assert.Equal(1, t.IdSelect);
        Assert.Equal(t.Title[1].Text, t.VideoTitle);
        // Icon and text colours change together: white text on the blue box, black on the white
        // ones.
        Assert.Equal(new[] { Rgba.White, Blue, Rgba.White }, t.TitleBoxList.Select(b => b.Icon.Color));
        Assert.Equal(new[] { Rgba.Black, Rgba.White, Rgba.Black }, t.TitleBoxList.Select(b => b.Text.Color));

        s.H.Tap(RecordTagsScene.Back);
        // The choice is reset as part of closing, so the slide has to finish before it is read.
        s.H.StepUntil(() => !s.F.Slide.animWindowOn);
        Assert.False(t.animWindowOn);
        Assert.Equal(0, t.IdSelect);
        Assert.Equal(new[] { Blue, Rgba.White, Rgba.White }, t.TitleBoxList.Select(b => b.Icon.Color));
        // Closing without recording uses up no title.
        Assert.Equal(new[] { Backpack, Sushi }, t.RecordTitle);
    }

    [Theory]
    [InlineData(0.5f, 0, 9)]   // low energy is told first, even with no tag waiting
    [InlineData(0.5f, 1, 9)]
    [InlineData(20f, 0, 5)]    // enough energy, nothing to record: the no-tag message
    public void Opening_is_refused_with_the_low_energy_message_first_then_the_no_tag_message(float energy, int waiting, int message)
    {
        // Take(0) gives an empty list and Take(1) the single title, so the waiting count can come
        // from the test data.
        var s = new RecordTagsScene().Waiting(new[] { Backpack }.Take(waiting).ToArray());
        s.F.DownBox.NowRealyEnergy = energy;
        s.OpenChooser().TapCard();

        Assert.False(s.Tags.animWindowOn);
        Assert.False(s.F.Slide.animWindowOn);
        // Exactly one message: when both reasons apply, the second is not posted as well.
        var posted = Assert.Single(s.F.Notification.NotificationList);
        var n = s.F.Notification;
        // Both refusals share icon and colour, so only the text index tells them apart.
        Assert.Equal((5, 0, n.TitleList[message], n.DesList[message]), (posted.IDIcon, posted.IDColor, posted.Title, posted.Des));
        Assert.Empty(s.Random.Log);
    }

    [Theory]
    [InlineData(false, 0, 1)]  // locked until video upgrade 1 is bought
    [InlineData(true, 1, 0)]
    [InlineData(true, 0, 2)]   // unlocked with nothing waiting: shown as used
    public void The_chooser_shows_the_tag_entry_locked_available_or_used(bool unlocked, int waiting, int label)
    {
        var s = new RecordTagsScene(unlocked: unlocked).Waiting(new[] { Backpack }.Take(waiting).ToArray()).OpenChooser();
        var entry = s.F.Chooser.CheckAvailability[RecordTags.Type];
        Assert.Equal(s.F.Chooser.TextLanguages[label], entry.Text.Text);
        // The label number picks both text and colour: 0 available in green, 1 locked in red, 2
        // used in orange.
        Assert.Equal(new[] { Green, Red, Orange }[label], entry.Text.Color);
        // Only the upgrade decides whether the card can be pressed. With nothing waiting it stays
        // pressable, and the tap then explains itself with the no-tag message.
        Assert.Equal(unlocked, entry.Button.Button!.Interactive);
        Assert.Equal(!unlocked, entry.Background.Active);
    }

    /// <summary>
    /// Close pairs and both ends of the range: 45 brings a title but its neighbour 46 does not, and
    /// neither do 1 and 100.
    /// </summary>
    [Theory]
    [InlineData(45, true)]
    [InlineData(46, false)]
    [InlineData(4, true)]
    [InlineData(93, true)]
    [InlineData(1, false)]
    [InlineData(100, false)]
    public void The_end_of_day_roll_brings_a_tag_title_only_on_its_listed_values(int draw, bool tag) =>
        Assert.Equal(tag, RecordTags.IsTagNight(draw));

    /// <summary>
    /// Counts all rolls from 1 to 100, which fixes the chance at 10 in 100 even if the listed
    /// values are changed.
    /// </summary>
    [Fact]
    public void Ten_of_the_hundred_end_of_day_rolls_bring_a_tag_title() =>
        Assert.Equal(10, Enumerable.Range(1, 100).Count(RecordTags.IsTagNight));

    [Theory]
    [InlineData(0, "Tagi", "20 pytań o mnie", "Godzina mówienia szeptem")]
    [InlineData(1, "Tags", "20 questions about me", "Whispering for a whole hour")]
    public void The_topics_come_from_the_language_lines_and_the_marks_are_the_same_in_both_languages(int language, string header,
        string first, string last)
    {
        var s = new RecordTagsScene(language);
        Assert.Equal(header, s.Tags.VlogObject.Get("Header/Title category").Label!.Text);
        var g = Assert.Single(s.Tags.TitleAllSection);
        // The same 43 that bounds the topic draw, so a line missing in one language fails here.
        Assert.Equal(43, g.TitleFirstSection.Count);
        Assert.Equal((first, last), (g.TitleFirstSection[0], g.TitleFirstSection[^1]));
        // An empty topic would make a title of nothing but its mark.
        Assert.DoesNotContain("", g.TitleFirstSection);
        Assert.Equal(new[] { "TAG", "#tag" }, g.TitleSecondSection);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_longest_tag_title_with_the_longest_creator_name_fits_its_box(int language)
    {
        var s = new RecordTagsScene(language);
        static string Longest(IEnumerable<string> list) => list.OrderByDescending(t => t.Length).First();
        var g = s.Tags.TitleAllSection[0];
        var label = s.Tags.Title[0];
        // Built in the same form as a box's text: topic, mark, then "#" and the name.
        label.Text = Longest(g.TitleFirstSection) + " " + Longest(g.TitleSecondSection) + " #" + Longest(s.Creators.YTData.Select(c => c.Name));
        Assert.True(label.PreferredHeight <= label.Owner!.Height, $"'{label.Text}' is too long for its box");
        // Height alone is not enough: a single long word that cannot be wrapped could still stick
        // out sideways, so each line's width is checked too.
        Assert.All(label.Layout().Widths, w => Assert.True(w <= label.Owner.Width));
    }
}
