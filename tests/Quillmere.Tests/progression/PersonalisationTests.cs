/*
 * Drives the profile window and its picture pickers inside a full game fixture and checks what the
 * player sees, pays, owns and has stored. The nested driver class opens the window in its
 * constructor; its methods then tap an element, step frames until the matching animation state is
 * reached, and return the driver so calls chain. The usual path is tab, option, cell, then either
 * an answer to the price question or a wait for the picker to close. Persistence is checked by
 * reading the settings store directly or by building a second fixture over it. Game state belongs
 * to the fixture, so tests may also change money or level on it between steps.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Progression;

/// <summary>The profile window and its personalisation in the real game scene, tapped as a player taps them.</summary>
public class PersonalisationTests
{
    /// <summary>
    /// These paths nest, each one extending the one before, so renaming an element in the scene
    /// means changing only the constant that names it.
    /// </summary>
    private const string Content = "ProfileWindow/Root/Panel/Content";
    private const string Menu = Content + "/Personalisation";
    private const string Picker = Menu + "/PickerMask/Picker";

    /// <summary>
    /// Holds only the fixture; the properties look the game objects up again on each read, so they
    /// show the live state after a step.
    /// </summary>
    private sealed class Profile
    {
        public readonly GameFixture G;
        public ProfileWindow Window => G.O.ProfileWindow;
        public Personalisation P => G.O.Personalisation;
        public DownBox DownBox => G.O.DownBox;
        public Headless H => G.H;

        public Profile(ISettingsStore? store = null)
        {
            // The window is opened by a direct call and must be fully open before the first tap,
            // since the tests start tapping as soon as the constructor returns.
            G = new GameFixture(store: store);
            Window.OpenButton();
            H.StepUntil(() => Window.Window.IsFullyOpen, 600);
        }

        /// <summary>
        /// Waits for the end of the panel switch. On the tab already shown no switch starts, so the
        /// wait is over at once.
        /// </summary>
        public Profile ShowMenu(int menu)
        {
            H.Tap(Content + "/Tab" + menu).StepUntil(() => !Window.animMenuOpen, 600);
            return this;
        }

        /// <summary>
        /// Needs the personalisation menu to be shown first, because the option buttons lie under
        /// it. Stage 2 is the resting state of an open picker, the one in which the tests tap
        /// cells.
        /// </summary>
        public Profile OpenPicker(int option)
        {
            H.Tap(Menu + "/Option" + option).StepUntil(() => P.etap_AnimWindowOn == 2, 600);
            return this;
        }

        /// <summary>
        /// Cells are numbered from 1 in the scene, while pictures, bought flags and save keys count
        /// from 0.
        /// </summary>
        public Element Cell(int k) => H.Get(Picker + "/" + k);

        /// <summary>
        /// Takes the picture's index, so Choose(2) taps cell 3. It steps one frame and does not
        /// wait for the outcome: an unowned picture that can be paid for needs Answer next, an
        /// owned one needs WaitClosed.
        /// </summary>
        public Profile Choose(int index)
        {
            H.Tap(Cell(index + 1));
            H.Step();
            return this;
        }

        /// <summary>Answers the question before a purchase: the right button buys, the left one cancels.</summary>
        public Profile Answer(bool buy)
        {
            var alert = G.O.AlertWindows;
            // The question slides in over several frames, so its buttons are tapped only once it
            // is fully open. Call this only after a choice that raises the question.
            H.StepUntil(() => alert.Window.IsFullyOpen, 600);
            H.Tap(alert.GUIR[WindowLayout.Content].Get(buy ? "Right" : "Left"));
            H.StepUntil(() => !alert.animWindowOn, 600);
            return this;
        }

        /// <summary>
        /// Waits on animWindowOn, which stays true while the picker slides away; animWindowOff only
        /// tells that closing has begun.
        /// </summary>
        public Profile WaitClosed()
        {
            H.StepUntil(() => !P.animWindowOn, 600);
            return this;
        }
    }

    /// <summary>
    /// The second value is how many cells from the first are open at level 1. For avatars the limit
    /// is level + 2 = 3, so indexes 0, 1 and 2 are open and cell 4 is the first with a padlock.
    /// </summary>
    [Theory]
    [InlineData(Personalisation.AvatarOption, 3)]     // pictures 0 to 2 below level + 2
    [InlineData(Personalisation.ChannelOption, 1)]
    [InlineData(Personalisation.BackgroundOption, 2)] // the second room comes with every game: owned, so never locked
    public void At_level_1_a_picker_opens_what_the_level_reaches_or_owns_and_locks_the_rest(int option, int open)
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(option);
        var pictures = s.P.Pictures(option);
        for (int k = 1; k <= Personalisation.Cells; k++)
        {
            // Locked cells stay active too; only their picture changes, so the player sees that
            // there is more to reach.
            var cell = s.Cell(k);
            Assert.True(cell.Active);
            var image = cell.Get("Image").Image!.Picture;
            if (k <= open)
            {
                Assert.Same(pictures[k - 1], image);
                // The price tag is the opposite of ownership among open cells. Channel picture 0
                // is open but not owned, so it has a tag, while avatar 0 and the first two rooms
                // have none.
                bool owned = s.P.Bought(option)[k - 1];
                Assert.Equal(!owned, cell.Get("Buy").Active);
            }
            else
            {
                // The padlock takes the place of the real picture, and the price tag is hidden
                // although the picture is not owned.
                Assert.Same(s.P.SpriteBlock, image);
                Assert.False(cell.Get("Buy").Active);
            }
        }
        // A new game owns the intro's avatar and the first room, so those carry no price tag.
        Assert.False(s.Cell(1).Get("Buy").Active == (option != Personalisation.ChannelOption));
    }

    [Fact]
    public void With_49_money_a_picture_is_refused_with_the_fixed_texts_and_nothing_changes()
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(Personalisation.AvatarOption);
        // One below the price of 50, so this is the highest whole amount that must still be
        // refused.
        s.DownBox.Money = 49;
        // Kept as a reference, since the check at the end asks for the same picture object and not
        // merely an equal one.
        var before = s.G.O.HomeScreen.Avatar.Image!.Picture;

        s.Choose(1);

        // The newest notification is the last in the list, so earlier ones do not disturb the
        // check.
        var note = s.G.O.Notification.NotificationList[^1];
        Assert.Equal((3, (Picture?)null, 0), (note.IDIcon, note.Icon, note.IDColor));
        Assert.Equal(("BRAK ŚRODKÓW", "Nie możesz kupić grafiki, bo masz za mało pieniędzy :("), (note.Title, note.Des)); // a Polish game
        Assert.False(s.G.O.AlertWindows.animWindowOn);      // no question: there is nothing to buy with
        Assert.Equal(49, s.DownBox.Money);
        Assert.Equal(0, s.G.O.Bed.Shop);
        Assert.False(s.P.BuyList0[1]);
        Assert.Equal(0, s.G.Store.GetInt(SaveKeys.AvatarBought(1)));
        // The chosen picture is stored as index + 1, which leaves 0 free to mean that no choice
        // has been stored; a refused purchase must keep it so.
        Assert.Equal(0, s.G.Store.GetInt(SaveKeys.AvatarChosen));
        Assert.Same(before, s.G.O.HomeScreen.Avatar.Image!.Picture);
        Assert.True(s.P.animWindowOn && !s.P.animWindowOff); // the picker stays open
    }

    [Fact]
    public void With_50_money_a_picture_is_bought_shown_everywhere_stored_at_once_and_the_picker_closes()
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(Personalisation.AvatarOption);
        // Exactly the price, so the purchase must go through and leave 0.
        s.DownBox.Money = 50;

        s.Choose(2);
        // Nothing is bought on one tap: the price is asked first, in the player's language.
        var alert = s.G.O.AlertWindows;
        // The texts are read once the question is fully open, and before Answer closes it.
        s.H.StepUntil(() => alert.Window.IsFullyOpen, 600);
        Assert.Equal(new[] { "Kupić ten obrazek?", "Kosztuje 50 $ i zostaje z tobą na zawsze.\nMasz 50 $.", "KUP", "ANULUJ" },
            alert.GUIT.Select(t => t.Text));
        // While the question stands, neither the money nor the bought flag may have moved.
        Assert.Equal((50f, false), (s.DownBox.Money, s.P.BuyList0[2]));
        s.Answer(buy: true);

        var picture = s.P.AvatarImage[2];
        Assert.Equal(0, s.DownBox.Money);
        Assert.Equal(50, s.G.O.Bed.Shop);
        Assert.True(s.P.BuyList0[2]);
        // No save call comes before this read, so the purchase itself must write to the store
        // instead of waiting for the save at night.
        Assert.Equal(1, s.G.Store.GetInt(SaveKeys.AvatarBought(2)));
        Assert.Equal(3, s.G.Store.GetInt(SaveKeys.AvatarChosen)); // index + 1
        // The same picture object must reach three places: the option button in the menu, the home
        // screen and the bar below.
        Assert.Same(picture, s.P.Options[0].Image!.Picture);
        Assert.Same(picture, s.G.O.HomeScreen.Avatar.Image!.Picture);
        Assert.Same(picture, s.G.O.DownBox.Avatar.Image!.Picture);
        // Answer has already stepped frames while the question closed, so the picker may be still
        // sliding or already gone; either state is accepted.
        Assert.True(s.P.animWindowOff || !s.P.animWindowOn); // the picker closes after the purchase
        s.WaitClosed();
        Assert.False(s.P.SelectIconWindow.Active);
        // A closed picker is both inactive and back at its hidden height, ready to slide up from
        // there next time.
        Assert.Equal(Personalisation.HiddenY, s.P.SelectIconWindow.LocalY);
    }

    [Fact]
    public void A_bought_picture_is_chosen_again_for_free_and_choosing_avatar_0_stores_1()
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(Personalisation.AvatarOption);
        s.DownBox.Money = 80;
        // The purchase takes 80 to 30. That is less than another 50, so the later choices can
        // succeed only if they are free.
        s.Choose(1).Answer(buy: true).WaitClosed();
        Assert.Equal(30, s.DownBox.Money);

        // There is no Answer here, because an owned picture raises no question and the picker
        // closes by itself. Index 0 stores 1, which keeps the first avatar distinct from no choice
        // at all.
        s.OpenPicker(Personalisation.AvatarOption).Choose(0).WaitClosed();   // the intro's avatar, owned from the start
        Assert.Equal(1, s.G.Store.GetInt(SaveKeys.AvatarChosen));
        s.OpenPicker(Personalisation.AvatarOption).Choose(1).WaitClosed();

        Assert.Equal(30, s.DownBox.Money);
        // Shopping still stands at the one purchase of 50, so choosing an owned picture books
        // nothing.
        Assert.Equal(50, s.G.O.Bed.Shop);
        Assert.Equal(2, s.G.Store.GetInt(SaveKeys.AvatarChosen));
    }

    [Fact]
    public void Cancelling_or_backing_out_of_the_question_buys_nothing_and_leaves_the_picker_open()
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(Personalisation.AvatarOption);
        // 120 is enough for either picture, so nothing but the answer can stop the purchase.
        s.DownBox.Money = 120;
        s.Choose(2).Answer(buy: false);
        var alert = s.G.O.AlertWindows;
        // A second question is raised on a different picture, which also shows that the picker
        // still takes taps after a cancel.
        s.Choose(1);
        s.H.StepUntil(() => alert.Window.IsFullyOpen, 600);
        s.H.Escape().StepUntil(() => !alert.animWindowOn, 600);   // the back key closes the question only
        Assert.Equal((120f, 0, 0), (s.DownBox.Money, s.G.O.Bed.Shop, s.G.Store.GetInt(SaveKeys.AvatarChosen)));
        Assert.False(s.P.BuyList0[1] || s.P.BuyList0[2]);
        // Stage 2 with no closing begun means that the back key went to the question alone and did
        // not also reach the picker beneath it.
        Assert.True(s.P.etap_AnimWindowOn == 2 && !s.P.animWindowOff);
    }

    [Fact]
    public void The_avatar_picked_at_sign_up_stays_shown_and_free_beyond_the_level_after_another_is_chosen()
    {
        var store = new MemorySettingsStore();
        // At level 1 only avatars 0 to 2 are open, so avatar 6 can be free of its padlock only
        // through ownership.
        NewGame.Write(store, "Nika", 6, 1);                      // avatar 6 opens at level 5
        var s = new Profile(store).ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(Personalisation.AvatarOption);
        // Choosing another avatar first matters: the sign-up avatar must stay owned even when it
        // is no longer the one in use. The test sets no money, so a new game must start with at
        // least 50 for the question to appear.
        s.Choose(1).Answer(buy: true).WaitClosed();               // another avatar, bought
        s.OpenPicker(Personalisation.AvatarOption);
        var cell = s.Cell(7);
        Assert.Same(s.P.AvatarImage[6], cell.Get("Image").Image!.Picture);   // no padlock on an owned picture
        Assert.False(cell.Get("Buy").Active);
        s.Choose(6).WaitClosed();                                 // chosen again for free, with no question
        Assert.Equal(7, s.G.Store.GetInt(SaveKeys.AvatarChosen));
        Assert.False(s.G.O.AlertWindows.animWindowOn);
    }

    [Fact]
    public void A_locked_picture_does_nothing_when_tapped()
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(Personalisation.ChannelOption);
        // With ten times the price in hand, a lack of money cannot be the reason that nothing
        // happens.
        s.DownBox.Money = 500;
        // Index 3 is cell 4, and at level 1 only the first channel picture is open.
        s.Choose(3);
        Assert.Equal(500, s.DownBox.Money);
        Assert.Equal(0, s.G.Store.GetInt(SaveKeys.ChannelChosen));
        Assert.True(s.P.etap_AnimWindowOn == 2 && !s.P.animWindowOff);
    }

    [Fact]
    public void An_option_with_five_pictures_hides_cells_6_to_8()
    {
        var g = new GameFixture();
        var p = g.O.Personalisation;
        // The shorter list is put in before the window and the picker open, so the cells are
        // filled from it.
        p.UsePictures(PersonalisationArt.Avatars().Take(5).ToList(), p.ChannelImage, p.BackgroundImage, p.SpriteBlock);
        // Level 10 opens avatars with an index below 12, so the level locks none of the five and
        // the list's length alone decides which cells show.
        g.O.DownBox.Level = 10;
        g.O.ProfileWindow.OpenButton();
        g.H.StepUntil(() => g.O.ProfileWindow.Window.IsFullyOpen, 600);
        g.O.ProfileWindow.MenuButton(ProfileWindow.PersonalisationMenu);
        g.H.StepUntil(() => !g.O.ProfileWindow.animMenuOpen, 600);
        p.OpenChooseIcon(Personalisation.AvatarOption);
        g.H.StepUntil(() => p.etap_AnimWindowOn == 2, 600);

        for (int k = 1; k <= 8; k++) Assert.Equal(k <= 5, g.H.Get(Picker + "/" + k).Active);
    }

    [Fact]
    public void A_tab_press_during_a_switch_and_on_the_shown_tab_does_nothing()
    {
        var s = new Profile();
        var w = s.Window;
        // The window opens on tab 0, so this press asks for the menu already shown and must start
        // no switch.
        s.H.Tap(Content + "/Tab0");
        Assert.False(w.animMenuOpen);

        s.H.Tap(Content + "/Tab3");
        Assert.True(w.animMenuOpen);
        s.H.Tap(Content + "/Tab1");       // during the switch
        // The press on tab 1 is dropped and not queued: the target remains the menu of tab 3, and
        // the panels checked after the switch agree.
        Assert.Equal(ProfileWindow.StatisticsMenu, w.IDOpenMenu);
        s.H.StepUntil(() => !w.animMenuOpen, 600);

        Assert.True(w.StatisticsArea.Active);
        Assert.False(w.VideosArea.Active || w.PersonalisationArea.Active || w.HistoryArea.Active);
        // Entries 5 to 8 belong to tabs 0 to 3 in order, so with tab 3 shown only entry 5 + 3 = 8
        // is active.
        Assert.Equal(new[] { false, false, false, true }, Enumerable.Range(5, 4).Select(i => w.GUIMenu[i].Active));
        Assert.False(w.GUIMenu[ProfileWindow.MenuCover].Active);
        // The cover must end fully transparent as well as inactive, so that nothing of it lies
        // over the new panel.
        Assert.Equal(new Rgba(1, 1, 1, 0), w.GUIMenu[ProfileWindow.MenuCover].Image!.Color);
        Assert.Equal(s.P.TextLanguages[1], s.P.TitleMenu.Text);
    }

    [Fact]
    public void The_cover_turns_white_before_the_panels_swap()
    {
        var s = new Profile();
        var w = s.Window;
        s.H.Tap(Content + "/Tab1");
        // Stage 0 is the fade to white. The old panel must stay for all of it, or the player would
        // see the panels change under a half-clear cover.
        while (w.etap_AnimMenuOpen == 0)
        {
            Assert.True(w.VideosArea.Active);
            s.H.Step();
        }
        Assert.Equal(new Rgba(1, 1, 1, 1), w.GUIMenu[ProfileWindow.MenuCover].Image!.Color);
        // The swap comes one step after the cover has reached full white, hidden behind it.
        s.H.Step();
        Assert.True(w.PersonalisationArea.Active && !w.VideosArea.Active);
        Assert.Equal(s.P.TextLanguages[0], s.P.TitleMenu.Text);
    }

    [Fact]
    public void Closing_with_the_picker_open_first_lets_the_picker_slide_down_then_the_window()
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(Personalisation.AvatarOption);
        var w = s.Window;
        var root = w.GUIR[WindowLayout.Root];

        s.H.Tap(Content + "/Close");
        s.H.Step();
        Assert.True(s.P.animWindowOff);
        // While the picker slides down the window must not move at all, so its root is checked to
        // be at 0 on each frame.
        while (s.P.animWindowOn)
        {
            Assert.Equal(0, root.LocalY);
            s.H.Step();
        }
        Assert.False(s.P.SelectIconWindow.Active);
        // The window starts to move only in the step after the picker has finished, and it ends at
        // its parked height.
        s.H.Step();
        Assert.True(root.LocalY < 0);
        s.H.StepUntil(() => !w.animWindowOn, 600);
        Assert.Equal(w.Window.ParkedY, root.LocalY);
    }

    [Fact]
    public void Another_tab_closes_an_open_picker_so_it_does_not_wait_behind_the_other_menu()
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(Personalisation.AvatarOption);
        // ShowMenu waits for the panel switch and WaitClosed for the picker, since the two
        // animations need not end on the same frame.
        s.ShowMenu(ProfileWindow.HistoryMenu).WaitClosed();
        Assert.False(s.P.SelectIconWindow.Active);
        Assert.True(s.Window.HistoryArea.Active);
    }

    [Fact]
    public void The_back_key_closes_the_picker_first_then_the_profile()
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu).OpenPicker(Personalisation.ChannelOption);
        s.H.Escape();
        // The key takes effect over the next step, so one frame passes before the closing flags
        // are read.
        s.H.Step();
        Assert.True(s.P.animWindowOff);
        Assert.False(s.Window.animWindowOff);
        // The second press is sent only after the picker has gone; by then the profile window is
        // the next one to take the key.
        s.WaitClosed();
        s.H.Escape();
        s.H.Step();
        Assert.True(s.Window.animWindowOff);
    }

    [Fact]
    public void The_back_key_leaves_the_profile_open_while_a_window_over_it_takes_the_key()
    {
        var s = new Profile();
        var comments = s.G.O.CommentsWindow;
        // Opened on top of the profile, this window must take the key alone, which the two closing
        // flags show.
        comments.OpenButton();
        s.H.StepUntil(() => comments.Window.IsFullyOpen, 600);
        s.H.Escape();
        s.H.Step();
        Assert.True(comments.animWindowOff);
        Assert.False(s.Window.animWindowOff);
    }

    [Fact]
    public void A_reload_restores_every_chosen_picture_on_every_target_and_the_bought_flags()
    {
        var s = new Profile().ShowMenu(ProfileWindow.PersonalisationMenu);
        s.DownBox.Money = 200;
        // At level 2 avatars with an index below 4 are open, so avatar 3 can just be bought.
        s.DownBox.Level = 2;
        s.OpenPicker(Personalisation.AvatarOption).Choose(3).Answer(buy: true).WaitClosed();
        s.OpenPicker(Personalisation.ChannelOption).Choose(1).Answer(buy: true).WaitClosed();
        // The room needs no Answer, as it is owned. The sum is therefore 200 - 50 - 50 = 100.
        s.OpenPicker(Personalisation.BackgroundOption).Choose(1).WaitClosed(); // owned by every new game
        Assert.Equal(100, s.DownBox.Money);
        s.H.Step(); // the frame's writes are committed

        // A second game over the same store has no memory of the first, so what it shows can come
        // only from stored values.
        var again = new GameFixture(store: s.G.Store);
        var o = again.O;
        var p = o.Personalisation;
        Assert.All(new[] { p.Options[0], o.HomeScreen.Avatar, o.DownBox.Avatar }, e => Assert.Same(p.AvatarImage[3], e.Image!.Picture));
        Assert.All(new[] { p.Options[1], o.HomeScreen.ChannelPicture }, e => Assert.Same(p.ChannelImage[1], e.Image!.Picture));
        Assert.True(o.HomeScreen.ChannelPicture.Active);
        Assert.All(new[] { p.Options[2], o.HomeScreen.Room }, e => Assert.Same(p.BackgroundImage[1], e.Image!.Picture));
        Assert.True(p.BuyList0[3] && p.BuyList1[1] && p.BuyList2[0] && p.BuyList2[1]);
        // Pictures that were never bought must stay unowned, which rules out a load that simply
        // sets all flags.
        Assert.False(p.BuyList0[2] || p.BuyList1[0]);
    }

    [Fact]
    public void A_new_game_shows_the_intro_avatar_no_channel_picture_and_the_first_room()
    {
        var store = new MemorySettingsStore();
        NewGame.Write(store, "Ola", 5, 1);
        var g = new GameFixture(store: store);
        var o = g.O;
        var p = o.Personalisation;
        Assert.Same(p.AvatarImage[5], o.HomeScreen.Avatar.Image!.Picture);
        Assert.Same(p.AvatarImage[5], o.DownBox.Avatar.Image!.Picture);
        Assert.True(p.BuyList0[5]);
        // Nothing has been chosen for the channel, so its picture is hidden, whereas the room
        // falls back to the first background.
        Assert.False(o.HomeScreen.ChannelPicture.Active);
        Assert.Same(p.BackgroundImage[0], o.HomeScreen.Room.Image!.Picture);
    }

    [Fact]
    public void Every_list_holds_eight_different_pictures()
    {
        foreach (var list in new[] { PersonalisationArt.Avatars(), PersonalisationArt.ChannelPictures(), PersonalisationArt.Backgrounds() })
        {
            Assert.Equal(8, list.Count);
            // Names stand for identity here: a repeated name would leave fewer than eight distinct
            // ones.
            Assert.Equal(8, list.Select(p => p.Name).Distinct().Count());
            Assert.All(list, p => Assert.True(p.Shapes.Count >= 6, p.Name));
        }
    }
}
