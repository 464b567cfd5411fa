/*
 * Runs a game series through the real game scene: starting it from the catalogue, going on with it
 * from the slot window and ending it through a confirmation. Ready walks to the slot chooser and
 * then sets energy and money, so a test controls what the refusal checks see. Episode supplies the
 * four random draws that one recording uses, and they must be queued before the action that
 * records. The tests then compare the slot, the game, the wallet and the video in production,
 * which change together when an episode is accepted. The last tests cover the nightly recovery of
 * interest and the price's effect on appeal.
 */
namespace Quillmere.Tests.Games;

/// <summary>Starting, continuing and ending game series: refusals, buying, interest and the episode records.</summary>
public class GameSeriesTests
{
    /// <summary>An episode's draws: play time, recording, editing, the slot's interest drop.</summary>
    private static object[] Episode(int play = 30, int record = 7, int edit = 8, int drop = 12) => new object[] { play, record, edit, drop };

    /// <summary>The catalogue open on a chosen game with the chooser filled; the record window and the slot window under it.</summary>
    private static GamesScene Ready(float energy, float money, Func<ListGame, ListGamePositins>? pick = null)
    {
        // Upgrade 3 unlocks slot 1, so in scenes built here only slot 2 is still locked, waiting
        // for upgrade 10.
        var s = new GamesScene().Buy(0, 3);
        var record = s.Game.O.RecordWindow;
        s.H.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 600);
        s.H.Tap(record.Box[2]).StepUntil(() => s.Slots.Window.IsFullyOpen, 600);
        s.H.Tap(s.Slots.GUIButtonSlot[RecordGameWindow.SlotFree].Get("Choose")).StepUntil(() => s.Catalogue.Window.IsFullyOpen, 600);
        s.Select((pick ?? (c => c.BasicGames[1]))(s.Catalogue));
        s.OpenChooser();
        // Set last, when the chooser is already open, so the values stand unchanged until the test
        // acts.
        s.DownBox.NowRealyEnergy = energy;
        s.DownBox.Money = money;
        return s;
    }

    [Fact]
    public void With_too_little_energy_and_money_the_energy_message_comes_first_then_the_money_one_and_nothing_changes()
    {
        // Both are short by a little: 2 energy against 3 needed, and 5 $ against a price of 8.
        var s = Ready(2, 5);
        var game = s.Catalogue.BasicGames[1];
        // PostedSince skips this many entries, so messages that were already queued don't count.
        int before = s.Notification.NotificationList.Count;
        s.Catalogue.RecordGame(0);
        Assert.Equal(new[] { "This needs 3 energy and you have 2.\nSleep to fill it up again.", s.Des(ListGame.NoMoney) }, s.PostedSince(before));
        Assert.False(game.Buy);
        Assert.Equal((0, 0, 5f, 2f), (game.recorded, s.Catalogue.Recorded[0], s.DownBox.Money, s.DownBox.NowRealyEnergy));
        Assert.True(s.Slots.ListSlots[0].IsFree);
        Assert.False(s.Game.O.CreatorStudioVideo.Video.Run);
        // An empty log shows that the refusal came before any random draw; a draw made earlier
        // would shift the scripted values of later episodes.
        Assert.Empty(s.Random.Log);
    }

    [Fact]
    public void Exactly_enough_energy_and_money_buys_the_game_and_records_episode_one_with_the_free_slots_full_interest()
    {
        // The exact limits: 3 energy and 8 $ are enough, and both end at 0, so the checks refuse
        // only amounts below the need.
        var s = Ready(3, 8);
        var game = s.Catalogue.BasicGames[1];
        Assert.Equal(8, game.Price);
        // The draws are taken in the order play, record, edit, drop: here 41, 7, 8 and 19.
        s.Random.Enqueue(Episode(play: 41, drop: 19));
        s.H.Tap(s.Catalogue.GUIG[ListGame.FirstSlotLock]!.Owner!.Parent!);

        var v = s.Game.O.CreatorStudioVideo.Video;
        Assert.True(game.Buy);
        // The price paid is also added to Bed.GameSteam, so the 8 that leaves the wallet shows up
        // there.
        Assert.Equal((0f, 0f, 8), (s.DownBox.Money, s.DownBox.NowRealyEnergy, s.Game.O.Bed.GameSteam));
        Assert.Equal(new[] { "int 20..59", "int 6..11", "int 6..11", "int 10..20" }, s.Random.Log);
        Assert.True(v.Run);
        Assert.Equal("Let's Play Marblemerry #1", v.Title);
        // Category 16 is the first list of the catalogue, 16 plus its index 0. The video gets
        // interest 100, the slot's value before this episode's drop.
        Assert.Equal((1, 16, 7, 8, s.Game.O.RecordWindow.TimePublic, 100f), (v.ID, v.IdCategory, v.TimeRecord, v.TimeEdit, v.TimePublic, v.Interest));
        // The slot now holds game 1 of that category, and its interest is 100 − 19 = 81.
        Assert.Equal((16, 1, 81), (s.Slots.ListSlots[0].IdCategory, s.Slots.ListSlots[0].IdGame, s.Slots.ListSlots[0].InterestGame));
        // The other slots tire by the family drop of 3; the 8 $ game draws on (8 ÷ 5)^0.05 times the reach.
        Assert.Equal((97, 97), (s.Slots.ListSlots[1].InterestGame, s.Slots.ListSlots[2].InterestGame));
        Assert.Equal(MathF.Pow(1.6f, 0.05f), v.Appeal, 4);
        // The play draw of 41 goes into the game's RecordTime, while the video carries the
        // recording and editing draws.
        Assert.Equal((1, 41), (game.recorded, game.RecordTime));
        // Every window of the way there closes, the chooser too, and the production opens once the record window is gone.
        Assert.True(s.Catalogue.animWindowOff && s.Catalogue.animSlotOff && s.Slots.animWindowOff && s.Game.O.RecordWindow.animWindowOff);
    }

    [Fact]
    public void An_owned_game_costs_nothing_but_still_needs_its_price_in_hand()
    {
        // Energy is plentiful, so only the money check can refuse: 7 in hand against a price of 8.
        var s = Ready(20, 7);
        var game = s.Catalogue.BasicGames[1];
        game.Buy = true;
        int before = s.Notification.NotificationList.Count;
        s.Catalogue.RecordGame(0);
        Assert.Equal(new[] { s.Des(ListGame.NoMoney) }, s.PostedSince(before));

        // With 8 in hand the same call passes and the 8 stays: ownership removes the payment but
        // not the check.
        s.DownBox.Money = 8;
        s.Random.Enqueue(Episode());
        s.Catalogue.RecordGame(0);
        Assert.Equal(8f, s.DownBox.Money);
        Assert.Equal(0, s.Game.O.Bed.GameSteam);
        Assert.Equal(1, game.recorded);
    }

    [Fact]
    public void A_locked_slot_or_an_occupied_one_is_refused()
    {
        // Plenty of energy and money, so that only the state of the slot can cause a refusal.
        var s = Ready(20, 100);
        int before = s.Notification.NotificationList.Count;
        Assert.Equal("N/A", s.Catalogue.GUIT[ListGame.FirstSlotMode + 2].Text); // slot 2 waits for game upgrade 10; the design's "N/D" in English
        s.Catalogue.RecordGame(2);
        // Upgrade 3 is bought, so slot 1 is unlocked and is refused only because a game now sits
        // in it.
        s.Slots.ListSlots[1].IdCategory = 17;
        s.Slots.ListSlots[1].IdGame = 0;
        s.Catalogue.RecordGame(1);
        Assert.Equal(new[] { s.Des(ListGame.SlotRefused), s.Des(ListGame.SlotRefused) }, s.PostedSince(before));
        Assert.Equal(0, s.Catalogue.Recorded.Sum());
    }

    /// <summary>
    /// The video takes the interest as it was before the drop, and the slot keeps the rest: 100 −
    /// 19 = 81 and 11 − 10 = 1, while 5 − 10 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 19, 100f, 81)]
    [InlineData(5, 10, 5f, 0)]
    [InlineData(11, 10, 11f, 1)]
    public void Each_episode_takes_the_slots_interest_and_lowers_it_not_below_zero(int interest, int drop, float taken, int left)
    {
        var s = Ready(20, 100);
        var slot = s.Slots.ListSlots[0];
        (slot.IdCategory, slot.IdGame, slot.InterestGame) = (16, 1, interest);
        // Three episodes done make the next one number 4, as the title below shows.
        s.Catalogue.BasicGames[1].recorded = 3;
        s.Random.Enqueue(Episode(drop: drop));
        s.Catalogue.RecordNextGame(0);
        var v = s.Game.O.CreatorStudioVideo.Video;
        Assert.Equal(taken, v.Interest);
        Assert.Equal(left, slot.InterestGame);
        Assert.Equal("Let's Play Marblemerry #4", v.Title);
        // A following episode costs the same 3 energy as the first: 20 − 3 = 17.
        Assert.Equal(17f, s.DownBox.NowRealyEnergy);
    }

    [Fact]
    public void The_slot_window_names_the_next_episode_and_the_next_episode_gets_that_number()
    {
        // Only upgrade 0 is bought here, which leaves slot 1 locked for the checks on its lock.
        var s = new GamesScene().Buy(0);
        var slot = s.Slots.ListSlots[0];
        (slot.IdCategory, slot.IdGame) = (21, 2);
        // Category 21 is 16 + 5, the Minecraft list, so the slot's (21, 2) points at this game.
        s.Catalogue.MinecraftGame[2].recorded = 3;
        s.Slots.OpenButton();
        s.H.StepUntil(() => s.Slots.Window.IsFullyOpen, 600);
        var title = s.Slots.GUIButtonSlot[RecordGameWindow.SlotFree].Parent!.Get("Title").Label!.Text;
        Assert.Equal("Let's Play Voxelmoor #4", title);
        Assert.True(s.Slots.GUIButtonSlot[RecordGameWindow.SlotNext].Active && s.Slots.GUIButtonSlot[RecordGameWindow.SlotLast].Active && !s.Slots.GUIButtonSlot[RecordGameWindow.SlotFree].Active);
        // The controls of the slots lie in one array, SlotParts entries to a slot, so adding
        // SlotParts reaches the same control of slot 1.
        Assert.Equal("Empty slot", s.Slots.GUIButtonSlot[RecordGameWindow.SlotParts + RecordGameWindow.SlotFree].Parent!.Get("Title").Label!.Text);
        Assert.False(s.Slots.GUIT[RecordGameWindow.SecondSlotBody].Active); // slot 1 locked without game upgrade 3
        Assert.True(s.Slots.GUIT[RecordGameWindow.SecondSlotLock].Active);

        s.Random.Enqueue(Episode());
        s.Catalogue.RecordNextGame(0);
        var v = s.Game.O.CreatorStudioVideo.Video;
        Assert.Equal(title, v.Title);
        // ID is 1 although the title says #4, so it must not be read as the episode number.
        Assert.Equal((21, 1), (v.IdCategory, v.ID));
    }

    [Fact]
    public void The_last_episode_is_confirmed_then_finishes_the_game_and_frees_the_slot()
    {
        // Slot 0 holds game 0 of category 17, the retro list, with seven episodes done and 40
        // interest left.
        var s = new GamesScene().Buy(0);
        var slot = s.Slots.ListSlots[0];
        (slot.IdCategory, slot.IdGame, slot.InterestGame) = (17, 0, 40);
        var game = s.Catalogue.RetroGames[0];
        (game.Buy, game.recorded) = (true, 7);
        s.Slots.OpenButton();
        s.H.StepUntil(() => s.Slots.Window.IsFullyOpen, 600);
        var alert = s.Game.O.AlertWindows;

        s.H.Tap(s.Slots.GUIButtonSlot[RecordGameWindow.SlotLast].Get("LastEpisode")).StepUntil(() => alert.Window.IsFullyOpen, 600);
        // The dialog remembers the slot, because the episode is recorded only when its right
        // button confirms.
        Assert.Equal((AlertWindows.LastEpisode, 0), (alert.IdAlert, alert.RecordlastGame_IdSlot));
        Assert.Equal("Last episode", alert.GUIT[AlertWindows.TitleText].Text);
        s.Random.Enqueue(Episode());
        alert.RightButoon();

        var v = s.Game.O.CreatorStudioVideo.Video;
        // Recorded is the finished flag and recorded the episode count; the names differ only in
        // case.
        Assert.True(game.Recorded);
        Assert.Equal(8, game.recorded);
        Assert.Equal(("Let's Play Orbit Blaster 83 #8", 17, 40f), (v.Title, v.IdCategory, v.Interest));
        // Freeing the slot overrides the episode's drop: interest goes back to 100 and not to 40
        // less the draw, while the video still got the 40.
        Assert.Equal((-1, 100, -1), (slot.IdCategory, slot.InterestGame, slot.IdGame));
        // The controls are read after a refresh, which brings them in line with the slot's new
        // state.
        s.Slots.RefreshSlots();
        Assert.Equal("Empty slot", s.Slots.SlotTitle(0));
        Assert.True(s.Slots.GUIButtonSlot[RecordGameWindow.SlotFree].Active && !s.Slots.GUIButtonSlot[RecordGameWindow.SlotNext].Active);
    }

    [Fact]
    public void Without_energy_the_next_and_last_episodes_are_refused_and_no_dialog_opens()
    {
        var s = new GamesScene().Buy(0);
        var slot = s.Slots.ListSlots[0];
        (slot.IdCategory, slot.IdGame) = (16, 0);
        s.DownBox.NowRealyEnergy = 0;
        int before = s.Notification.NotificationList.Count;
        s.Catalogue.RecordNextGame(0);
        // The energy check comes before the dialog, so the player is not asked to confirm an
        // episode that can't be recorded.
        s.Catalogue.RecordLastGameAlert(0);
        Assert.Equal(new[] { s.Des(ListGame.NoEnergy), s.Des(ListGame.NoEnergy) }, s.PostedSince(before));
        Assert.False(s.Game.O.AlertWindows.animWindowOn);
        Assert.Equal(0, s.Catalogue.BasicGames[0].recorded);
    }

    [Fact]
    public void Two_nights_always_bring_a_used_slot_back_to_full_interest()
    {
        var s = new GamesScene().Buy(0);
        var slots = s.Slots.ListSlots;
        (slots[0].InterestGame, slots[1].InterestGame, slots[2].InterestGame) = (60, 95, 100);
        var save = s.Game.O.SaveGame;
        // One draw for each slot, in slot order. Slot 1 would reach 95 + 1 + 24 = 120 and slot 2
        // 115, and both are held at 100.
        s.Random.Enqueue(15, 24, 15);
        save.SaveRecordGameWindow();
        // A quarter of what a slot lacks of 100 comes back besides the draw: 60 + 10 + 15.
        Assert.Equal((85, 100, 100), (slots[0].InterestGame, slots[1].InterestGame, slots[2].InterestGame));
        s.Random.Enqueue(15, 15, 15);
        save.SaveRecordGameWindow();
        // The second night gives 85 + 3 + 15 = 103, again held at 100; the quarter of 15 counts as
        // 3 whole points.
        Assert.Equal(100, slots[0].InterestGame);
        Assert.Equal(new[] { "int 15..25" }, s.Random.Log.Distinct());
        Assert.Equal(100, s.Engine().Store.GetInt("ListSlot_0_InterestGame"));
    }

    /// <summary>
    /// The appeal is (price ÷ 5)^0.05 but not below 1: a price of 0 would give 0 by the formula and
    /// yet returns 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, 1f)]        // the cheapest games draw on the reach itself
    [InlineData(40, 1.110f)]   // (40 ÷ 5)^0.05
    [InlineData(600, 1.270f)]  // the dearest game draws about a quarter more than a 5 $ one
    public void A_dearer_game_draws_on_more_of_the_reach(int price, float appeal)
    {
        var s = new GamesScene();
        Assert.Equal(appeal, GamesData.Load(s.Engine().Content).Appeal(price), 3);
    }
}
