/*
 * Plays the story and the sign-up form in English and checks that each tap, Skip, back key or
 * refused start gets a visible answer. Progress is read from Etap_AnimIntro, where 6 is a page
 * shown whole, 9 the registration panel and 12 the open form, and from idText, the page index
 * counted from 0. Start brings a fixture to the first whole page, and ReachForm takes it on to the
 * form. The form tests then read the Count and Note labels by their path.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Frontend;

/// <summary>The story and the sign-up never feel stuck: taps, Skip, the back key and the form's notes.</summary>
public class IntroStoryTests
{
    private static MenuFixture Start() => new MenuFixture(MenuTests.Settled(1)).OpenMenu().StartIntro();

    [Fact]
    public void A_tap_during_a_pages_animation_completes_it_and_the_next_tap_turns_the_page()
    {
        var f = Start();
        var intro = f.O.Intro;
        f.TapPage();                                    // page 1 is shown whole: this tap turns it
        // Stage 4 lies inside the next page's animation, though idText has already moved to 1.
        f.H.StepUntil(() => intro.Etap_AnimIntro == 4, 60);
        Assert.Equal(1, intro.idText);

        f.TapPage();                                    // in the middle of page 2's animation
        // The tap jumps from stage 4 to 6 without touching idText. Both lines must be at full
        // alpha and the lower one at its resting place, not left halfway.
        Assert.Equal((6, 1), (intro.Etap_AnimIntro, intro.idText));
        Assert.Equal(("Your first video", 1f, 1f), (intro.GUIT[Intro.UpperText].Text, intro.GUIT[Intro.UpperText].Alpha, intro.GUIT[Intro.LowerText].Alpha));
        Assert.Equal((0f, -9f), (intro.GUIT[Intro.LowerText].Owner!.LocalX, intro.GUIT[Intro.LowerText].Owner!.LocalY));

        f.TapPage();
        f.H.Step(2);
        Assert.Equal(2, intro.idText);
    }

    [Fact]
    public void Skip_ends_the_story_and_its_press_does_not_turn_a_page()
    {
        var f = Start();
        var intro = f.O.Intro;
        f.H.Tap("RegisterWindows/Root/Panel/Content/Story/Skip");
        // The page index stays 0, which shows that the press on Skip was not also taken as a tap
        // on the page.
        Assert.Equal(0, intro.idText);
        f.H.StepUntil(() => intro.Etap_AnimIntro == 9, 600);
        Assert.True(intro.GUIR[Intro.RegisterPanel].Active);
        Assert.Equal("Skip", f.H.Get("RegisterWindows/Root/Panel/Content/Story/Skip/Text").Label!.Text);
    }

    [Fact]
    public void The_back_key_goes_one_step_back_from_the_form_to_the_registration_to_the_last_page_to_the_one_before()
    {
        var f = Start().ReachForm();
        var intro = f.O.Intro;
        f.H.Tap(intro.NickField).Type("Ola");

        // The first press goes from 12 to 9, hiding the form but keeping its contents.
        f.H.Escape().Step();
        Assert.Equal(9, intro.Etap_AnimIntro);
        Assert.False(intro.GUIR[Intro.FormPanel].Active);
        Assert.Equal("Ola", intro.NickEnter.Text);            // what was typed stays

        f.H.Escape().StepUntil(() => intro.Etap_AnimIntro == 6, 600);
        // Page 5 is the last of the six, so the back key re-enters the story at its end and not at
        // its beginning.
        Assert.Equal((5, true, false), (intro.idText, intro.GUIR[Intro.StoryPanel].Active, intro.GUIR[Intro.RegisterPanel].Active));

        f.H.Escape().StepUntil(() => intro.Etap_AnimIntro == 6, 600);
        Assert.Equal(4, intro.idText);
        // After three presses the window is neither closed nor closing: the back key has only
        // moved within it.
        Assert.True(f.O.RegisterWindows.animWindowOn && !f.O.RegisterWindows.animWindowOff);
    }

    [Fact]
    public void The_opener_of_the_form_looks_pressable_before_the_form_is_open()
    {
        var f = Start();
        var intro = f.O.Intro;
        f.H.Tap("RegisterWindows/Root/Panel/Content/Story/Skip").StepUntil(() => intro.Etap_AnimIntro == 9, 600);
        // One control does two jobs: at stage 9 it opens the form and is blue, at stage 12 it
        // starts the game and is grey while the form is incomplete.
        Assert.Equal(Intro.OpenerBlue, intro.GUIG[Intro.StartButton].Color);
        f.H.Tap(intro.GUIG[Intro.StartButton].Owner!).StepUntil(() => intro.Etap_AnimIntro == 12, 600).Step();
        Assert.Equal(Intro.StartGrey, intro.GUIG[Intro.StartButton].Color);
    }

    /// <summary>
    /// A value of -1 means no choice. The first row lacks everything and gets the nickname note, so
    /// that one comes before the others; three spaces count as no nickname.
    /// </summary>
    [Theory]
    [InlineData("", -1, -1, "Type a nickname first.")]
    [InlineData("   ", 2, 0, "Type a nickname first.")]
    [InlineData("Ola", -1, 0, "Choose an avatar.")]
    [InlineData("Ola", 2, -1, "Choose a gender.")]
    public void A_refused_start_says_what_is_missing_until_it_is_given(string nickname, int avatar, int gender, string note)
    {
        var f = Start().ReachForm().FillForm(nickname, avatar, gender);
        var intro = f.O.Intro;
        var shown = f.H.Get("RegisterWindows/Root/Panel/Content/Register/Card/Note");
        Assert.False(shown.Active);

        f.H.Tap(intro.GUIG[Intro.StartButton].Owner!).Step();
        Assert.True(shown.ActiveInHierarchy);
        Assert.Equal(note, shown.Label!.Text);

        // Five backspaces are more than the longest nickname in the rows, three characters, so the
        // field is empty before "Ola" is typed.
        f.H.Tap(intro.NickField).Backspace(5).Type("Ola");
        f.FillForm("", 1, 1).H.Step();
        Assert.False(shown.Active);
    }

    [Fact]
    public void The_nicknames_length_shows_while_typing_and_the_cut_is_told()
    {
        var f = Start().ReachForm();
        var intro = f.O.Intro;
        var count = f.H.Get("RegisterWindows/Root/Panel/Content/Register/Form/Nickname/Count").Label!;
        var note = f.H.Get("RegisterWindows/Root/Panel/Content/Register/Card/Note");
        f.H.Tap(intro.NickField).Type("Ola").Step();
        Assert.Equal("3/16", count.Text);
        Assert.False(note.Active);

        // Adds 21 letters to the 3 already there. Of these 24 only 16 fit, so 8 are dropped and
        // the note appears.
        f.H.Type("abcdefghijklmnopqrstu").Step();
        Assert.Equal("16/16", count.Text);
        Assert.True(note.ActiveInHierarchy);
        Assert.Equal("At most 16 characters – a longer nickname won't fit.", note.Label!.Text);

        // Deleting takes 16 down to 13, and the note about the cut goes away with it.
        f.H.Backspace(3).Step();
        Assert.Equal("13/16", count.Text);
        Assert.False(note.Active);
    }
}
