/*
 * Drives the vlog screens through a scripted random source and checks the titles they propose, the
 * highlighted choice and the numbering of recordings. Each test opens the chooser, queues the
 * draws, and only then opens a screen, because opening it uses up the draws at once: two per
 * title, or three when titles are grouped. Fragment lists are replaced with short ones so that
 * each drawn index can be read off the expected title.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Formats;

public class ComposedVlogTests
{
    private static readonly Rgba Blue = Rgba.FromBytes(86, 158, 255);

    private static FormatsScene Chooser()
    {
        var s = new FormatsScene().Buy(0, 6);
        s.DownBox.NowRealyEnergy = 20;
        return s.OpenChooser();
    }

    private static void Close(FormatsScene s, ComposedVlog v)
    {
        // Stepping until the slide has finished matters: the screen is reopened or its highlight
        // checked right after this.
        s.H.Tap($"{FormatsScene.Screens}/{v.ObjectName}/Header/Back");
        s.H.StepUntil(() => !s.Slide.animWindowOn);
    }

    private static void AssertHighlight(ComposedVlog v, int selected)
    {
        // All three boxes are checked, so a box that stays highlighted after another is chosen
        // also fails.
        for (int k = 0; k < 3; k++)
        {
            Assert.Equal(k == selected ? Blue : Rgba.White, v.TitleBoxList[k].Icon.Color);
            Assert.Equal(k == selected ? Rgba.White : Rgba.Black, v.TitleBoxList[k].Text.Color);
        }
    }

    [Fact]
    public void Every_opening_proposes_three_fresh_titles_and_the_first_is_chosen()
    {
        var s = Chooser();
        var b = s.Basic;
        b.TitleFirstSection = new() { "Cleaning", "Baking", "Painting" };
        b.TitleSecondSection = new() { "at night", "with my cat", "in the rain" };

        // Read in pairs, first fragment then second: (0, 0), (1, 2), (2, 1) give "Cleaning at
        // night", "Baking in the rain" and "Painting with my cat".
        s.Random.Enqueue(0, 0, 1, 2, 2, 1);
        s.OpenScreen(b);
        Assert.Equal(new[] { "Vlog: Cleaning at night", "Vlog: Baking in the rain", "Vlog: Painting with my cat" },
            b.Title.Select(t => t.Text));
        Assert.Equal("Vlog: Cleaning at night", b.VideoTitle);
        AssertHighlight(b, 0);
        Close(s, b);

        // The pair (2, 0) comes twice and the same title is expected twice: duplicates are not
        // drawn again.
        s.Random.Enqueue(2, 0, 2, 0, 1, 1);
        s.OpenScreen(b);
        Assert.Equal(new[] { "Vlog: Painting at night", "Vlog: Painting at night", "Vlog: Baking with my cat" },
            b.Title.Select(t => t.Text));
        Assert.Equal("Vlog: Painting at night", b.VideoTitle);
        // Nothing is left in the queue, so each opening took exactly six draws.
        Assert.Equal(0, s.Random.Remaining);
    }

    [Fact]
    public void Choosing_a_box_highlights_it_and_makes_its_text_the_title_until_the_screen_closes()
    {
        var s = Chooser();
        var b = s.Basic;
        b.TitleFirstSection = new() { "A", "B", "C" };
        b.TitleSecondSection = new() { "x", "y", "z" };
        s.Random.Enqueue(0, 0, 1, 1, 2, 2);
        s.OpenScreen(b);

        s.H.Tap(FormatsScene.Box(b, 2));
        AssertHighlight(b, 2);
        Assert.Equal("Vlog: C z", b.VideoTitle);
        s.H.Tap(FormatsScene.Box(b, 1));
        AssertHighlight(b, 1);
        Assert.Equal("Vlog: B y", b.VideoTitle);

        Close(s, b);
        AssertHighlight(b, 0);
    }

    [Fact]
    public void A_grouped_title_takes_both_fragments_from_one_group_drawing_group_first_second()
    {
        var s = Chooser();
        var f = s.Family;
        f.TitleAllSection = new()
        {
            new TitleList { TitleFirstSection = new() { "A day with" }, TitleSecondSection = new() { "grandma", "my brother" } },
            new TitleList { TitleFirstSection = new() { "Parents react to", "Mum reacts to" }, TitleSecondSection = new() { "my old drawings" } },
        };
        // Opening the chooser may have logged draws of its own; clearing the log makes the first
        // six entries below belong to this screen.
        s.Random.Log.Clear();
        // Read in threes: (1, 1, 0) is group 1, "Mum reacts to", "my old drawings"; (0, 0, 1) is
        // group 0 with "my brother"; (1, 0, 0) is group 1 again.
        s.Random.Enqueue(1, 1, 0, 0, 0, 1, 1, 0, 0);
        s.OpenScreen(f);

        Assert.Equal(new[] { "Mum reacts to my old drawings", "A day with my brother", "Parents react to my old drawings" },
            f.Title.Select(t => t.Text));
        // The upper bound is the length of the list drawn from, and the fragment bounds follow the
        // chosen group: 2 and 1 in group 1, then 1 and 2 in group 0.
        Assert.Equal(new[] { "int 0..2", "int 0..2", "int 0..1", "int 0..2", "int 0..1", "int 0..2" }, s.Random.Log.Take(6));
    }

    [Fact]
    public void Only_the_basic_vlog_titles_carry_the_prefix()
    {
        var s = Chooser();
        // The prefix is set here, so its absence from the cooking title cannot come from an empty
        // text.
        s.Chooser.TextLanguages[4] = "Vlog:";
        s.Buy(3);
        s.Chooser.CloseButton();
        s.H.StepUntil(() => !s.Chooser.animWindowOn);
        s.OpenChooser();
        s.Cooking.TitleFirstSection = new() { "My recipe for" };
        s.Cooking.TitleSecondSection = new() { "tomato soup" };
        s.Random.Enqueue(0, 0, 0, 0, 0, 0);
        s.OpenScreen(s.Cooking);
        Assert.Equal("My recipe for tomato soup", s.Cooking.VideoTitle);
    }

    [Fact]
    public void Consecutive_basic_vlogs_are_numbered_one_after_the_other()
    {
        var s = Chooser();
        for (int n = 1; n <= 2; n++)
        {
            s.Random.Enqueue(0, 0, 0, 0, 0, 0);
            s.OpenScreen(s.Basic);
            // Recording makes draws of its own, so these are queued after the six for the titles
            // are used and before the tap.
            s.Random.Enqueue(6, 6, 10);
            s.H.Tap(FormatsScene.Record(s.Basic));
            Assert.Equal((n, 0), (s.Studio.Video.ID, s.Studio.Video.IdCategory));
            // Both animations must end before the chooser can be opened for the next round.
            s.H.StepUntil(() => !s.RecordWindow.animWindowOn && !s.Slide.animWindowOn);
            if (n == 1) s.OpenChooser();
        }
        Assert.Equal(2, s.Basic.Recorded);
    }

    [Fact]
    public void The_five_screens_know_their_type_and_saved_key()
    {
        var s = new FormatsScene();
        Assert.Equal(
            new[] { (0, "Record_BasicVlogs_Recorded"), (5, "Record_CookingVlogs_Recorded"), (6, "Record_FamilyVideos_Recorded"),
                    (7, "Record_SportVideos_Recorded"), (8, "Record_Pranks_Recorded") },
            s.AllScreens.Select(v => (v.TypeIndex, v.SavedKey)));
    }
}
