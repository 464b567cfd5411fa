/*
 * Runs whole game scenes without a display and checks which clips, volumes, mute state and music
 * reach the engine's sound output. A test builds a fixture, brings the game to the state it needs,
 * clears the output's log, acts, and compares the clip names logged since. The clearing comes last
 * in the setup because starting a game and opening windows can log clips of their own. Comparing
 * the whole list also fixes the order and rules out extra clips, while a Contains check leaves
 * room for other sounds. Volumes are whole percentages in the store and fractions of one in the
 * output.
 */
using System.Numerics;
using Quillmere.Platform;
using Quillmere.Tests.Persistence;
using Quillmere.Tests.Video;

namespace Quillmere.Tests.Audio;

/// <summary>The game's sound in the real game scene, heard through the silent output's log.</summary>
public class GameSoundTests
{
    private static SilentSoundOutput Output(Headless h) => (SilentSoundOutput)h.Engine.Sound;

    /// <summary>
    /// Copies the log, so a list taken here stays as it was when the log is cleared or grows.
    /// </summary>
    private static List<string> Played(Headless h) => Output(h).Played.ToList();

    private static string Name(Sfx effect) => SoundEffects.Clip(effect).Name;

    [Theory]
    // stored effects, music, mute → what the output gets at start
    [InlineData(null, null, null, 0.8f, 0.5f, false)]
    [InlineData(30, 70, 1, 0.3f, 0.7f, true)]
    [InlineData(0, 100, 0, 0f, 1f, false)]
    [InlineData(-20, 250, 7, 0f, 1f, true)]   // a hand-edited file: clamped, any non-zero mutes
    public void The_stored_volumes_and_mute_are_applied_when_the_game_starts(int? effects, int? music, int? mute,
        float effectsVolume, float musicVolume, bool muted)
    {
        // A null row leaves its key out of the store, which differs from storing 0: without keys
        // the volumes are 0.8 and 0.5, while a stored effects volume of 0 is silence.
        var store = new MemorySettingsStore();
        if (effects is { } e) store.SetInt(GameSound.EffectsVolumeKey, e);
        if (music is { } m) store.SetInt(GameSound.MusicVolumeKey, m);
        if (mute is { } u) store.SetInt(GameSound.MuteKey, u);

        // The store is filled before this line because the stored values are applied while the
        // game starts.
        var game = new GameFixture(store: store);

        var output = game.Engine.Sound;
        Assert.Equal((effectsVolume, musicVolume, muted), (output.EffectsVolume, output.MusicVolume, output.Muted));
    }

    [Fact]
    public void A_change_of_volume_or_mute_is_stored_at_once_and_survives_a_new_game()
    {
        var game = new GameFixture();
        var sound = game.O.GameSound;

        sound.EffectsVolume = 0.25f;
        // The store keeps whole percentages, so 0.666 is stored as 67. The running output still
        // has 0.666, and only the next game, reading 67 back, gets 0.67.
        sound.MusicVolume = 0.666f;
        sound.Muted = true;

        var store = game.Store;
        Assert.Equal((25, 67, 1), (store.GetInt(GameSound.EffectsVolumeKey), store.GetInt(GameSound.MusicVolumeKey), store.GetInt(GameSound.MuteKey)));
        Assert.Equal((0.25f, 0.666f, true), (game.Engine.Sound.EffectsVolume, game.Engine.Sound.MusicVolume, game.Engine.Sound.Muted));

        // Writes a new game over the same store, so the check below also shows that this leaves
        // the sound settings alone.
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        var again = new GameFixture(store: store);
        Assert.Equal((0.25f, 0.67f, true), (again.Engine.Sound.EffectsVolume, again.Engine.Sound.MusicVolume, again.Engine.Sound.Muted));
    }

    [Fact]
    public void A_new_game_on_a_store_without_volumes_leaves_them_at_their_defaults()
    {
        var store = new MemorySettingsStore();
        NewGame.Write(store, NewGame.DefaultName, 0, 0);
        // Shows that the defaults seen below come from the missing key and not from a value the
        // new game wrote.
        Assert.False(store.HasKey(GameSound.EffectsVolumeKey));
        var game = new GameFixture(store: store);
        Assert.Equal((0.8f, 0.5f), (game.Engine.Sound.EffectsVolume, game.Engine.Sound.MusicVolume));
    }

    [Theory]
    [InlineData("m")]
    [InlineData("M")]
    public void M_mutes_and_unmutes_at_any_time_and_the_choice_is_stored(string key)
    {
        var game = new GameFixture();
        game.H.Type(key);
        Assert.True(game.Engine.Sound.Muted);
        Assert.Equal(1, game.Store.GetInt(GameSound.MuteKey));

        // The second press comes with the record window fully open, to show that the key also
        // works over a window.
        game.O.HomeScreen.Record!();
        game.H.StepUntil(() => game.O.RecordWindow.Window.IsFullyOpen, 600);
        game.H.Type(key);
        Assert.False(game.Engine.Sound.Muted);
        Assert.Equal(0, game.Store.GetInt(GameSound.MuteKey));
    }

    [Fact]
    public void M_typed_into_a_title_field_is_a_letter_not_the_mute()
    {
        var shows = new Formats.ShowsGame();
        var show = shows.Show("DailyVlogs");
        shows.Open(show);
        var field = show.InputTitle;

        // The tap gives the field the focus, so the letters typed next go to it and not to the
        // mute key.
        shows.H.Tap(field.TextLabel!.Parent!).Type("Mam");

        Assert.EndsWith("Mam", field.Text);
        Assert.False(shows.G.Engine.Sound.Muted);
    }

    [Fact]
    public void The_game_scene_plays_its_loop_and_the_sound_object_outlives_the_scene()
    {
        var game = new GameFixture();
        Assert.Equal("music-" + MusicLoops.Game, game.Engine.Sound.Music?.Name);
        Assert.False(game.Engine.Sound.Music!.Rendered); // nothing is rendered for a silent output

        // The music is stopped first, so the loop heard after the reload must have been started by
        // the newly loaded scene.
        game.O.GameSound.SceneMusic = "";
        game.H.Step();
        Assert.Null(game.Engine.Sound.Music);

        var sound = game.O.GameSound;
        game.Engine.LoadScene(Scenes.GameScene.Index);
        game.H.Step(2); // the load happens at the end of the first
        // The reference was taken before the load, so this demands the very same object and not a
        // new one with equal settings.
        Assert.Same(sound, Scenes.GameScene.Objects(game.Engine)!.GameSound);
        Assert.Equal("music-" + MusicLoops.Game, game.Engine.Sound.Music?.Name);
    }

    [Fact]
    public void A_tap_on_a_control_clicks_and_its_window_whooshes_open_and_shut()
    {
        var game = new GameFixture();
        var h = game.H;
        var record = game.O.RecordWindow;
        Output(h).ClearLog();

        h.Tap("Home/Controls/Record").StepUntil(() => record.Window.IsFullyOpen, 600);
        Assert.Equal(new[] { Name(Sfx.Tap), Name(Sfx.WindowOpen) }, Played(h));

        Output(h).ClearLog();
        // Escape closes the window without a tap on a control, so the closing whoosh stands alone
        // in the log.
        h.Escape().StepUntil(() => !record.animWindowOn, 600);
        Assert.Equal(new[] { Name(Sfx.WindowClose) }, Played(h));
    }

    [Fact]
    public void A_tap_where_there_is_no_control_is_silent()
    {
        var game = new GameFixture();
        Output(game.H).ClearLog();
        game.H.PointerDown(new Vector2(2, 2)).PointerUp().Step(5);
        // Rules out the tap's clip alone, since the game may play something else during the five
        // steps.
        Assert.DoesNotContain(Name(Sfx.Tap), Played(game.H));
    }

    [Fact]
    public void A_refusal_sounds_at_once_and_a_notification_when_it_appears()
    {
        var game = new GameFixture();
        var h = game.H;
        var n = game.O.Notification;
        h.StepUntil(() => n.NotificationList.Count == 0, 2000); // the greeting has come and gone
        Output(h).ClearLog();

        // No step lies between this call and the check, so the refusal has to sound inside the
        // call itself.
        n.AddNotificationNow(Notification.RefusalIcon, null, 0, "No", "energy");
        Assert.Equal(new[] { Name(Sfx.Refusal) }, Played(h));
        h.Step(3);
        Assert.Equal(new[] { Name(Sfx.Refusal) }, Played(h)); // its pop-up adds no second sound

        n.AddNotificationNow(1, null, 1, "Hello", "there");
        Assert.Equal(new[] { Name(Sfx.Refusal) }, Played(h));
        // The refusal uses the same window, so the wait asks for three things: one entry left in
        // the list, the new title in the window, and the window on. Only then is the second
        // notification's sound due.
        h.StepUntil(() => n.NotificationList.Count == 1 && n.GUIT[Notification.TitleText].Text == "Hello" && n.animWindowOn, 600);
        Assert.Equal(new[] { Name(Sfx.Refusal), Name(Sfx.Notification) }, Played(h));
    }

    [Fact]
    public void The_end_of_a_production_chimes_and_the_coin_follows_when_money_is_paid()
    {
        var f = new VideoFixture();
        f.DownBox.Subs = 1000;
        f.Start(VideoFixture.Vlog(), new GenerationDraws());
        // Runs on until the production is nearly over, so clearing the log drops the sounds made
        // on the way there.
        f.H.StepUntil(() => f.Studio.GUIR[CreatorStudioVideo.RecBadge].Active && f.Studio.Video.NowTime > 24.5f, 200_000);
        Output(f.H).ClearLog();

        f.RunToEnd();
        Assert.Equal(new[] { Name(Sfx.ProductionEnd) }, Played(f.H));
        // The two runs bracket the coin's delay: it is still missing 0.25 s after the end and has
        // sounded by 0.35 s.
        f.H.Run(0.25f);
        Assert.Equal(new[] { Name(Sfx.ProductionEnd) }, Played(f.H));
        f.H.Run(0.1f);
        Assert.Equal(new[] { Name(Sfx.ProductionEnd), Name(Sfx.Coin) }, Played(f.H));
    }

    [Fact]
    public void A_production_that_pays_nothing_has_no_coin()
    {
        var f = new VideoFixture();
        f.DownBox.Subs = 1000;
        var v = f.Start(VideoFixture.Vlog(), new GenerationDraws());
        // Set after the start, so it replaces whatever amount the production was given there.
        v.Money = 0.9f; // under a dollar: nothing is paid
        f.RunToEnd();
        // A full second is well past the 0.35 s within which a paid production's coin is heard, so
        // a late coin would be caught.
        f.H.Run(1);
        Assert.Contains(Name(Sfx.ProductionEnd), Played(f.H));
        Assert.DoesNotContain(Name(Sfx.Coin), Played(f.H));
    }

    [Fact]
    public void A_live_stream_rings_a_coin_for_each_donation_and_chimes_at_its_end()
    {
        // A seed whose stream receives a donation.
        var game = new GameFixture(language: 1, random: new SystemRandom(3), frameTime: 1f / 32f, frames: 2);
        var (h, o) = (game.H, game.O);
        foreach (int id in new[] { 0, 2, 3 }) o.UpgradeOther.LiveUpgrade[id].Buy = true;
        // Takes the player's own way to a stream, and waits after each tap until the next control
        // can be used.
        h.Tap("Home/Controls/Record").StepUntil(() => o.RecordWindow.Window.IsFullyOpen, 600);
        h.Tap(o.RecordWindow.Box[4]).StepUntil(() => o.RecordLiveWindow.Window.IsFullyOpen, 600);
        h.Tap(o.RecordLiveWindow.CheckAvailability[0].Button).StepUntil(() => o.LiveVlogs.etap_AnimWindowOn == 3, 600);
        h.Tap(o.LiveVlogs.RecordButton);
        var studio = o.LiveStudioVideo;
        h.StepUntil(() => studio.Window.IsFullyOpen, 600);
        Output(h).ClearLog();

        h.StepUntil(() => studio.StreamDonations > 0, 32 * 70);
        // The wait stops at the first donation, so exactly one coin is expected.
        Assert.Equal(new[] { Name(Sfx.Coin) }, Played(h));

        Output(h).ClearLog();
        h.StepUntil(() => studio.GUIR[LiveStudioVideo.EndPanel].Active, 32 * 70);
        // Compares only the last clip, because further donations may have rung their coins before
        // the end panel appeared.
        Assert.Equal(Name(Sfx.ProductionEnd), Played(h)[^1]);
        Output(h).ClearLog();
        h.Run(0.5f);
        Assert.Equal(new[] { Name(Sfx.Coin) }, Played(h)); // the stream's money and donations, paid
    }

    [Theory]
    [InlineData(120f, true)]
    [InlineData(0f, false)]
    public void The_summary_writes_itself_out_and_a_new_level_is_greeted(float heldOver, bool levelUp)
    {
        var store = new MemorySettingsStore();
        var random = new ScriptedRandom();
        var s = new NightScene(store, random);
        s.DownBox.NowExperience = 50;
        s.DownBox.NowUpExperience = heldOver;
        // Scripted draws are handed out in the order they are queued, so both must be in place
        // before the night asks for them.
        random.Enqueue(0).Enqueue(Progression.BedTests.NightRegain);
        Output(s.H).ClearLog();

        s.SleepUntilSaved();
        // The extra second after the saved night gives the summary time to write its lines and
        // greet the level.
        s.H.Run(1);

        var played = Played(s.H);
        Assert.Contains(Name(Sfx.SummaryLines), played);
        // Covers both rows: with 120 experience held over the greeting must be heard, with 0 it
        // must be absent.
        Assert.Equal(levelUp, played.Contains(Name(Sfx.LevelUp)));
        if (levelUp) Assert.True(played.IndexOf(Name(Sfx.SummaryLines)) < played.IndexOf(Name(Sfx.LevelUp)));
    }

    [Fact]
    public void The_same_effect_asked_for_twice_in_a_frame_plays_once()
    {
        var game = new GameFixture();
        Output(game.H).ClearLog();
        // No step separates these three calls, so they share a frame: the second coin is dropped,
        // while the tap, a different effect, still plays.
        GameSound.Play(Sfx.Coin);
        GameSound.Play(Sfx.Coin);
        GameSound.Play(Sfx.Tap);
        Assert.Equal(new[] { Name(Sfx.Coin), Name(Sfx.Tap) }, Played(game.H));
        // The step begins a new frame in which the coin is accepted again, taking the log from two
        // clips to three.
        game.H.Step();
        GameSound.Play(Sfx.Coin);
        Assert.Equal(3, Played(game.H).Count);
    }
}
