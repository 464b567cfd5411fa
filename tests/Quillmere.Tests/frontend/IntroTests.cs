/*
 * Takes the new-game intro from its story pages through the registration form to the saved game
 * and checks the state at each stage. Tests wait on Etap_AnimIntro: 6 for a page shown whole, 9
 * for the registration panel, 12 for the open form. IdAvatar and IdGender hold the choices, with
 * -1 for none. SignUpIntoGame ends the path in the game scene, after which the tests compare the
 * store with what the game shows. The last test uses a recording store to see which keys are
 * written as well as their final values.
 */
using Quillmere.Platform;
using Quillmere.Scenes;
using Quillmere.Tests.Persistence;

namespace Quillmere.Tests.Frontend;

/// <summary>The new-game intro: the story pages, the registration form and the new game it writes.</summary>
public class IntroTests
{
    [Fact]
    public void With_one_story_page_a_single_tap_leads_to_the_form()
    {
        var f = new MenuFixture(MenuTests.Settled()).OpenMenu();
        var intro = f.O.Intro;
        // Cuts the list before the intro starts, leaving page 0 as both the first and the last
        // page.
        intro.TextIntro.RemoveRange(1, intro.TextIntro.Count - 1);
        f.StartIntro();
        Assert.Equal(("Wszystko zaczyna się od pomysłu", "Masz stary telefon, pokój na poddaszu\ni głowę pełną planów."),
            (intro.GUIT[Intro.UpperText].Text, intro.GUIT[Intro.LowerText].Text));
        Assert.Equal((0f, 9f, 0f, -9f), (intro.GUIT[Intro.UpperText].Owner!.LocalX, intro.GUIT[Intro.UpperText].Owner!.LocalY, intro.GUIT[Intro.LowerText].Owner!.LocalX, intro.GUIT[Intro.LowerText].Owner!.LocalY));

        f.TapPage();

        // Already past stage 6 after the tap, so the story does not wait for a second page that is
        // not there.
        Assert.True(intro.Etap_AnimIntro >= 7);
        f.H.StepUntil(() => intro.Etap_AnimIntro == 9, 600);
        Assert.False(intro.GUIR[Intro.StoryPanel].Active);
        Assert.True(intro.GUIR[Intro.RegisterPanel].Active);
        // Stage 9 shows the registration panel only; the form inside it is opened by a further
        // press.
        Assert.False(intro.GUIR[Intro.FormPanel].Active);
    }

    [Fact]
    public void Each_tap_shows_the_next_page_with_its_two_lines_and_the_last_leads_to_the_form()
    {
        var f = new MenuFixture(MenuTests.Settled(1)).OpenMenu().StartIntro();
        var intro = f.O.Intro;
        var seen = new List<string>();
        for (int page = 0; page < 6; page++)
        {
            // Waits for the whole page before reading and tapping, since a tap during the
            // animation would complete the page instead of turning it.
            f.H.StepUntil(() => intro.Etap_AnimIntro == 6, 600);
            seen.Add(intro.GUIT[Intro.UpperText].Text);
            Assert.Equal(page, intro.idText);
            f.TapPage();
        }
        Assert.Equal(new[] { "Every channel starts with an idea", "Your first video", "Three viewers", "Energy is your currency",
            "Grow step by step", "Time for your debut" }, seen);
        f.H.StepUntil(() => intro.Etap_AnimIntro == 9, 600);
    }

    [Fact]
    public void Avatar_and_gender_choices_are_ignored_outside_the_open_form()
    {
        var f = new MenuFixture(MenuTests.Settled()).OpenMenu().StartIntro();
        var intro = f.O.Intro;
        // Calls the methods directly, without a tap, so the refusal has to come from the intro's
        // own stage check and not from hidden buttons.
        intro.SelectAvatar(2);
        intro.SelectGender(1);
        Assert.Equal((-1, -1), (intro.IdAvatar, intro.IdGender));

        f.ReachForm();
        intro.SelectAvatar(8); // the marker's own index is not a choice
        intro.SelectGender(-1);
        Assert.Equal((-1, -1), (intro.IdAvatar, intro.IdGender));
        Assert.False(intro.Tick[8].Active);

        f.H.Tap(intro.Tick[3]).Tap(intro.Tick1[1]);
        Assert.Equal((3, 1), (intro.IdAvatar, intro.IdGender));
        // The last entry of each array is the marker, moved onto the chosen picture: Tick[8] goes
        // to Tick[3] and Tick1[2] to Tick1[1]. That leaves 0 to 7 as avatars and 0 to 1 as
        // genders.
        Assert.Equal(intro.Tick[3].LocalPosition, intro.Tick[8].LocalPosition);
        Assert.Equal(intro.Tick1[1].LocalPosition, intro.Tick1[2].LocalPosition);
        f.H.Run(1);
        Assert.InRange(intro.rotationTick1, 0f, 0.01f); // the 15-degree tilt settles back
    }

    /// <summary>
    /// Each row leaves out one thing, with -1 for a missing choice. The second shows that a
    /// nickname of spaces only is treated as missing.
    /// </summary>
    [Theory]
    [InlineData("", 2, 0)]
    [InlineData("   ", 2, 0)]
    [InlineData("Łucja", -1, 0)]
    [InlineData("Łucja", 2, -1)]
    public void The_start_is_refused_and_grey_until_nickname_avatar_and_gender_are_all_given(string nickname, int avatar, int gender)
    {
        var f = new MenuFixture(MenuTests.Settled()).OpenMenu().StartIntro().ReachForm().FillForm(nickname, avatar, gender);
        var intro = f.O.Intro;

        f.H.Tap(intro.GUIG[Intro.StartButton].Owner!).Run(1);

        Assert.Equal(12, intro.Etap_AnimIntro);
        Assert.Equal(Intro.StartGrey, intro.GUIG[Intro.StartButton].Color);
        // A refused start must leave the store without a save, or the menu would have a game to
        // load.
        Assert.Equal(0, f.Store.GetInt(SaveKeys.GetSave));
        f.FillForm("x", 1, 1);
        // The colour follows the form at once: no frame is stepped between the last input and this
        // check.
        Assert.Equal(Intro.StartRed, intro.GUIG[Intro.StartButton].Color);
    }

    [Fact]
    public void The_nickname_field_takes_polish_letters_and_paste_drops_control_characters_and_stops_at_its_limit()
    {
        var f = new MenuFixture(MenuTests.Settled()).OpenMenu().StartIntro().ReachForm();
        var field = f.O.Intro.NickEnter;
        // The bell character is dropped, so typing gives 7 characters with the space. The paste
        // adds "gęślą", a space for the tab and "jaź": 7 + 5 + 1 + 3 = 16, and the rest is cut
        // off.
        f.H.Tap(f.O.Intro.NickField).Type("Zażółć\u0007 ").Paste("gęślą\tjaźń\nąęłńóśźż");
        Assert.Equal("Zażółć gęślą jaź", field.Text); // a pasted tab or line break parts words
        Assert.Equal(Intro.NicknameLimit, field.Text.Length);
    }

    [Fact]
    public void A_new_game_stores_the_nickname_exactly_as_typed_and_the_choices_and_enters_the_game_with_them()
    {
        // The leading, doubled and trailing spaces are there to catch any trimming or collapsing
        // on the way to the store and the labels.
        var f = new MenuFixture(MenuTests.Settled()).OpenMenu().StartIntro().ReachForm().FillForm(" Żaneta  G ", 5, 0);
        f.SignUpIntoGame();

        Assert.Equal(" Żaneta  G ", f.Store.GetString(SaveKeys.Name));
        // The chosen avatar is also stored as bought, so the player owns the picture the game
        // starts with.
        Assert.Equal((1, 5, 0, 1), (f.Store.GetInt(SaveKeys.GetSave), f.Store.GetInt(SaveKeys.IdAvatar), f.Store.GetInt(SaveKeys.IdGender),
            f.Store.GetInt(SaveKeys.AvatarBought(5))));
        Assert.Equal(" Żaneta  G ", f.Game.DownBox.Name);
        Assert.Equal(" Żaneta  G ", f.H.Get("Home/ChannelCard/Name").Label!.Text);
        Assert.Same(Intro.AvatarPicture(5), f.H.Get("Home/ChannelCard/AvatarRing/Avatar").Image!.Picture);
    }

    [Fact]
    public void A_new_game_over_a_save_asks_first_and_then_keeps_only_the_language_and_quality_settings()
    {
        var store = new RecordingStore();
        // Seeds two kinds of keys: language and quality settings, which must survive, and an old
        // save with greetings, a movie and an upgrade, which must not.
        store.SetInt(GameLanguage.Key, 1);
        store.SetInt(SaveKeys.GetLanguages2, 1);
        store.SetInt(SaveKeys.Quality, 2);
        store.SetInt(SaveKeys.QualityHave, 1);
        NewGame.Write(store, "Old", 0, 0);
        foreach (var day in new[] { 24, 25, 26 }) store.SetInt(AlertWindows.GreetingKey(day), 1);
        store.SetInt(SaveKeys.LoadMovie, 7);
        store.SetInt(SaveKeys.MovieCount, 7);
        store.SetInt(SaveKeys.UpgradeMovie(0), 1);
        store.Commit();
        var f = new MenuFixture(store).OpenMenu();
        var alert = f.O.AlertWindows;
        var register = f.O.RegisterWindows;

        f.H.Tap("Menu/Root/Panel/Content/NewGame").StepUntil(() => alert.Window.IsFullyOpen, 600);
        Assert.False(register.animWindowOn);
        Assert.Equal(("Start over?", "NEW GAME", "CANCEL"), (alert.GUIT[AlertWindows.TitleText].Text, alert.GUIT[AlertWindows.RightText].Text, alert.GUIT[AlertWindows.LeftText].Text));
        // Cancels with the left button, then runs on a little so that a registration window
        // opening late would still be caught.
        f.H.Tap(alert.GUIR[WindowLayout.Content].Get("Left")).StepUntil(() => !alert.animWindowOn, 600).Run(1);
        Assert.False(register.animWindowOn);
        Assert.Equal("Old", store.GetString(SaveKeys.Name));

        f.H.Tap("Menu/Root/Panel/Content/NewGame").StepUntil(() => alert.Window.IsFullyOpen, 600);
        f.H.Tap(alert.GUIR[WindowLayout.Content].Get("Right")).StepUntil(() => f.O.Intro.Etap_AnimIntro == 6, 900);
        // Forgets the seeding and the dialog, so that the log holds only what the sign-up writes.
        store.Writes.Clear();
        f.ReachForm().FillForm("Nowy", 1, 1).SignUpIntoGame();

        // Drops the log up to and including its first "*" entry, then the commit marks, leaving
        // each key written after that point once. Without a "*" the set would be empty and the
        // check below would fail.
        var written = store.Writes.SkipWhile(w => w != "*").Skip(1).Where(w => w != RecordingStore.CommitMark).Distinct().ToHashSet();
        // Starts from the settings keys, because these have to be written again after the "*"
        // entry. AvatarBought(1) matches the avatar picked in the form.
        var expected = new HashSet<string>(SaveKeys.Settings)
        {
            SaveKeys.GetSave, SaveKeys.Name, SaveKeys.IdAvatar, SaveKeys.IdGender, SaveKeys.Day, SaveKeys.Subs, SaveKeys.Money,
            SaveKeys.Level, SaveKeys.Point, SaveKeys.GameBackgroundBought(0), SaveKeys.GameBackgroundBought(1), SaveKeys.AvatarBought(1),
        };
        for (int i = 0; i < 3; i++) expected.UnionWith(new[] { SaveKeys.Slot(i, "_IdCategory"), SaveKeys.Slot(i, "_InterestGame"), SaveKeys.Slot(i, "_IdGame") });
        for (int i = 0; i < 14; i++) expected.Add(SaveKeys.InterestMovie(i));
        for (int i = 0; i < 2; i++) expected.Add(SaveKeys.InterestLive(i));
        // Assert.Subset takes the larger set first, so each expected key must have been written,
        // while additional written keys are allowed.
        Assert.Subset(written, expected);
        Assert.Equal((1, 1, 2, 1), (store.GetInt(GameLanguage.Key), store.GetInt(SaveKeys.GetLanguages2), store.GetInt(SaveKeys.Quality), store.GetInt(SaveKeys.QualityHave)));
        foreach (var gone in new[] { AlertWindows.GreetingKey(24), AlertWindows.GreetingKey(25), AlertWindows.GreetingKey(26), SaveKeys.LoadMovie, SaveKeys.MovieCount, SaveKeys.UpgradeMovie(0) })
            Assert.False(store.HasKey(gone), gone);
        Assert.Equal("Nowy", store.GetString(SaveKeys.Name));
    }
}
