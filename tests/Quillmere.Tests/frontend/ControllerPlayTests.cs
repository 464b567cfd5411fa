using Quillmere.Platform;

namespace Quillmere.Tests.Frontend;

/// <summary>The game played with a controller only: the focus ring, A, B, the shoulders and the hints strip.</summary>
public class ControllerPlayTests
{
    private static GameFixture Fixture() => new(language: 1, random: new SystemRandom(3));

    /// <summary>Moves the focus with the D-pad until it is on the element, down first, then right; fails if it never gets there.</summary>
    private static void FocusWithPad(GameFixture f, Element target)
    {
        var es = f.Engine.Events;
        if (es.KeyboardFocus == null) f.H.PadPress(PadButtons.Down);
        for (int i = 0; i < 12 && es.KeyboardFocus!.ScreenCenter.Y > target.ScreenCenter.Y + 1; i++) f.H.PadPress(PadButtons.Down);
        for (int i = 0; i < 6 && !ReferenceEquals(es.KeyboardFocus, target); i++)
            f.H.PadPress(es.KeyboardFocus!.ScreenCenter.X < target.ScreenCenter.X ? PadButtons.Right : PadButtons.Left);
        Assert.Same(target, es.KeyboardFocus);
    }

    /// <summary>Steps the focus towards the element with the D-pad, along the axis it is further away on, until it is there.</summary>
    private static void PadTo(Headless h, Element target)
    {
        var es = h.Engine.Events;
        if (es.KeyboardFocus == null) h.PadPress(PadButtons.Down);
        for (int i = 0; i < 24 && !ReferenceEquals(es.KeyboardFocus, target); i++)
        {
            var d = target.ScreenCenter - es.KeyboardFocus!.ScreenCenter;
            h.PadPress(MathF.Abs(d.Y) > 2 ? (d.Y > 0 ? PadButtons.Up : PadButtons.Down) : (d.X > 0 ? PadButtons.Right : PadButtons.Left));
        }
        Assert.Same(target, es.KeyboardFocus);
    }

    [Fact]
    public void A_new_player_signs_up_with_the_controller_alone_taking_an_offered_nickname()
    {
        var f = new MenuFixture(MenuTests.Settled(language: 1)).OpenMenu().StartIntro();
        var intro = f.O.Intro;
        // The story pages and the form's opening: A, over and over.
        for (int i = 0; i < 200 && intro.Etap_AnimIntro != 12; i++) f.H.PadPress(PadButtons.A).Step(5);
        Assert.Equal(12, intro.Etap_AnimIntro);
        PadTo(f.H, intro.NickField);
        f.H.PadPress(PadButtons.A);
        string first = intro.NickEnter.Text;
        f.H.PadPress(PadButtons.A);
        Assert.NotEqual(first, intro.NickEnter.Text);                // each press offers the next name
        Assert.Contains(intro.NickEnter.Text, f.Engine.Find<Name>("Name")!.Tlanslation);
        PadTo(f.H, intro.Tick[2]);
        f.H.PadPress(PadButtons.A);
        PadTo(f.H, intro.Tick1[1]);
        f.H.PadPress(PadButtons.A);
        Assert.True(intro.FormComplete);
        PadTo(f.H, intro.GUIG[Intro.StartButton].Owner!);
        f.H.PadPress(PadButtons.A).StepUntil(() => f.Scene == Quillmere.Scenes.GameScene.Index, 900);
        Assert.Equal(intro.NickEnter.Text, f.Store.GetString(SaveKeys.Name));
    }

    [Fact]
    public void The_upgrades_open_page_with_the_shoulders_and_close_with_b()
    {
        var f = Fixture();
        var w = f.O.UpgradeWindow;
        FocusWithPad(f, f.O.HomeScreen.GUIB[HomeScreen.UpgradesControl]);
        f.H.PadPress(PadButtons.A).StepUntil(() => w.Window.IsFullyOpen, 600);
        f.H.PadPress(PadButtons.RightShoulder).PadPress(PadButtons.RightShoulder).PadPress(PadButtons.RightShoulder);
        Assert.Equal(2, w.InMenuId);                         // three pages: the third press goes nowhere
        f.H.PadPress(PadButtons.LeftShoulder);
        Assert.Equal(1, w.InMenuId);
        f.H.PadPress(PadButtons.B).StepUntil(() => !w.animWindowOn, 600).Step();
        // The focus comes back to the control that opened the window.
        Assert.Same(f.O.HomeScreen.GUIB[HomeScreen.UpgradesControl], f.Engine.Events.KeyboardFocus);
    }

    [Fact]
    public void The_profile_tabs_step_with_the_shoulders()
    {
        var f = Fixture();
        var w = f.O.ProfileWindow;
        FocusWithPad(f, f.O.HomeScreen.GUIB[HomeScreen.ProfileControl]);
        f.H.PadPress(PadButtons.A).StepUntil(() => w.Window.IsFullyOpen, 600);
        f.H.PadPress(PadButtons.RightShoulder).StepUntil(() => !w.animMenuOpen, 600);
        Assert.Equal(ProfileWindow.PersonalisationMenu, w.IDOpenMenu);
        f.H.PadPress(PadButtons.LeftShoulder).StepUntil(() => !w.animMenuOpen, 600);
        f.H.PadPress(PadButtons.LeftShoulder).StepUntil(() => !w.animMenuOpen, 600);
        Assert.Equal(ProfileWindow.VideosMenu, w.IDOpenMenu);
    }

    [Fact]
    public void The_hints_replace_the_key_badges_while_the_controller_was_used_last_and_go_when_it_is_removed()
    {
        var f = Fixture();
        var strip = f.O.ControllerHints.Strip;
        var badges = f.O.HomeScreen.KeyHints;
        Assert.False(strip.Active);
        f.H.Tab();
        Assert.True(badges[0].Active);
        f.H.PadPress(PadButtons.Right);
        Assert.True(strip.Active);
        Assert.False(badges[0].Active);
        Assert.Equal("Choose", strip.Get("Hint0").Label!.Text);
        Assert.Equal("Back", strip.Get("Hint1").Label!.Text);
        // The strip takes no taps: what lies under it does.
        for (var hit = f.Engine.Events.Raycast(strip.ScreenCenter); hit != null; hit = hit.Parent) Assert.NotSame(strip, hit);
        f.H.ConnectPad(false).Step();
        Assert.False(strip.Active);
        f.H.PadPress(PadButtons.Right);
        Assert.True(strip.Active);
        f.H.Tap(f.O.HomeScreen.Room);
        Assert.False(strip.Active);
    }

    [Fact]
    public void A_controller_pulled_out_mid_hold_leaves_nothing_held()
    {
        var f = Fixture();
        var es = f.Engine.Events;
        f.H.PadPress(PadButtons.Down);
        var before = es.KeyboardFocus;
        f.H.ConnectPad(true);
        f.H.PadAxes(leftStick: new System.Numerics.Vector2(0, -1)).Step();
        var moved = es.KeyboardFocus;
        f.H.ConnectPad(false);
        f.H.Step(60);
        Assert.Same(moved, es.KeyboardFocus);               // no repeat once the controller is gone
        f.H.ConnectPad(true).Step(60);                       // back with nothing held: nothing moves
        Assert.Same(moved, es.KeyboardFocus);
        Assert.NotNull(before);
    }
}
