/*
 * Drives a headless game scene through stacks of windows and checks what one press of the back key
 * does to them. A table gives for a named window the delegates that open it, tell when it is ready
 * or closed, and tell whether the one beneath is still open. The opening helpers build on each
 * other, so a window is reached through those it lies on. Tests that play the game build their own
 * fixture, open something, press the key and step frames until a flag changes. The last test needs
 * no scene and checks the drawing order on a bare element tree.
 */
using System.Numerics;
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.Core;

/// <summary>The back key in every window of the game scene: the topmost open one closes, one per press.</summary>
public class BackKeyTests
{
    /// <summary>
    /// One window of the game scene: how a player gets it open (on top of the windows it opens from), when it is
    /// ready, when it has closed, and the window under it that must stay open.
    /// </summary>
    private sealed record Window(Action<GameFixture> Open, Func<GameObjects, bool> Ready, Func<GameObjects, bool> Closed,
        Func<GameObjects, bool>? Under = null);

    /// <summary>
    /// The key is both the test case name and the way back to the entry. The delegates get the
    /// fixture when called, so this shared table holds no scene state. Windows that lack
    /// Window.IsFullyOpen here are judged by their stage number instead, such as etap_AnimWindowOn
    /// == 3. Leaving out Under means nothing beneath is checked.
    /// </summary>
    private static readonly Dictionary<string, Window> Windows = new()
    {
        ["record window"] = new(f => Record(f), o => o.RecordWindow.Window.IsFullyOpen, o => !o.RecordWindow.animWindowOn),
        ["type chooser"] = new(f => Chooser(f), o => o.RecordMovieWindow.Window.IsFullyOpen, o => !o.RecordMovieWindow.animWindowOn,
            o => o.RecordWindow.Window.IsFullyOpen),
        ["type screen"] = new(f => { Chooser(f); OpenUntil(f, () => f.O.ComposedVlogs[0].OpenVlog(), () => f.O.ComposedVlogs[0].etap_AnimWindowOn == 3); },
            o => o.ComposedVlogs[0].etap_AnimWindowOn == 3, o => !o.ComposedVlogs[0].animWindowOn, o => o.RecordMovieWindow.Window.IsFullyOpen),
        ["series name panel"] = new(f => SeriesPanel(f), o => o.MySeriesVlogs.etap_AnimWAddOn == 2, o => !o.MySeriesVlogs.animAddOn,
            o => o.MySeriesVlogs.animWindowOn),
        ["slot window"] = new(f => Slots(f), o => o.RecordGameWindow.Window.IsFullyOpen, o => !o.RecordGameWindow.animWindowOn,
            o => o.RecordWindow.Window.IsFullyOpen),
        ["game list"] = new(f => GameList(f), o => o.ListGame.Window.IsFullyOpen, o => !o.ListGame.animWindowOn,
            o => o.RecordGameWindow.Window.IsFullyOpen),
        ["live chooser"] = new(f => LiveChooser(f), o => o.RecordLiveWindow.Window.IsFullyOpen, o => !o.RecordLiveWindow.animWindowOn,
            o => o.RecordWindow.Window.IsFullyOpen),
        ["live kind screen"] = new(f => { LiveChooser(f); OpenUntil(f, f.O.LiveVlogs.OpenVlog, () => f.O.LiveVlogs.etap_AnimWindowOn == 3); },
            o => o.LiveVlogs.etap_AnimWindowOn == 3, o => !o.LiveVlogs.animWindowOn, o => o.RecordLiveWindow.Window.IsFullyOpen),
        ["upgrade window"] = new(f => OpenUntil(f, f.O.UpgradeWindow.OpenButton, () => f.O.UpgradeWindow.Window.IsFullyOpen),
            o => o.UpgradeWindow.Window.IsFullyOpen, o => !o.UpgradeWindow.animWindowOn),
        ["profile window"] = new(f => Profile(f), o => o.ProfileWindow.Window.IsFullyOpen, o => !o.ProfileWindow.animWindowOn),
        ["picture picker"] = new(f => Picker(f), o => o.Personalisation.Window.IsFullyOpen, o => !o.Personalisation.animWindowOn,
            o => o.ProfileWindow.Window.IsFullyOpen),
        ["comments window"] = new(f => Comments(f), o => o.CommentsWindow.Window.IsFullyOpen, o => !o.CommentsWindow.animWindowOn,
            o => o.ProfileWindow.Window.IsFullyOpen),
        ["dialog"] = new(f => OpenUntil(f, () => f.O.AlertWindows.Ask("?", "?", "yes", "no", () => { }), () => f.O.AlertWindows.Window.IsFullyOpen),
            o => o.AlertWindows.Window.IsFullyOpen, o => !o.AlertWindows.animWindowOn),
        ["night summary"] = new(f => OpenUntil(f, f.O.Bed.OpenButton, () => f.O.Bed.etap_AnimWindowOn == Bed.SummaryShown, 3000),
            o => o.Bed.etap_AnimWindowOn == Bed.SummaryShown, o => !o.Bed.animWindowOn),
    };

    /// <summary>
    /// Hands over the keys only, and the theory looks the entry up again, so a new entry in the
    /// table becomes a test case without further work.
    /// </summary>
    public static TheoryData<string> WindowNames() => new(Windows.Keys);

    /// <summary>
    /// The fixed seed makes runs repeatable, and language 1 gives the English texts that the quit
    /// tests compare with.
    /// </summary>
    private static GameFixture Fixture()
    {
        var f = new GameFixture(language: 1, random: new SystemRandom(7));
        f.O.DownBox.NowRealyEnergy = f.O.DownBox.NowEnergy = 20;
        return f;
    }

    /// <summary>
    /// Runs the opening action once, then steps until the window is ready. A window that lies on
    /// another needs that one open first, which is why the helpers below call each other. The night
    /// summary passes 3000 in place of the default 900.
    /// </summary>
    private static void OpenUntil(GameFixture f, Action open, Func<bool> ready, int frames = 900)
    {
        open();
        f.H.StepUntil(ready, frames);
    }

    private static void Record(GameFixture f) => OpenUntil(f, f.O.RecordWindow.OpenButton, () => f.O.RecordWindow.Window.IsFullyOpen);

    private static void Chooser(GameFixture f)
    {
        Record(f);
        OpenUntil(f, f.O.RecordMovieWindow.OpenButton, () => f.O.RecordMovieWindow.Window.IsFullyOpen);
    }

    /// <summary>
    /// Goes three layers deep: the record window, the type chooser and the series screen, on which
    /// the name panel then opens. The panel counts its own stages in etap_AnimWAddOn, apart from
    /// those of the screen.
    /// </summary>
    private static void SeriesPanel(GameFixture f)
    {
        Chooser(f);
        var s = f.O.MySeriesVlogs;
        OpenUntil(f, s.OpenVlog, () => s.etap_AnimWindowOn == 3);
        // The tap comes only after the series screen has reached stage 3, and it lands on the
        // "Add" child of the element that owns the first title box's icon.
        f.H.Tap(s.TitleBoxList[0].Icon.Owner!.Get("Add")).StepUntil(() => s.etap_AnimWAddOn == 2, 600);
    }

    private static void Slots(GameFixture f)
    {
        Record(f);
        OpenUntil(f, f.O.RecordGameWindow.OpenButton, () => f.O.RecordGameWindow.Window.IsFullyOpen);
    }

    /// <summary>
    /// Leaves three windows stacked: record window, slot window, game list. The test with three
    /// presses relies on exactly this order.
    /// </summary>
    private static void GameList(GameFixture f)
    {
        Slots(f);
        OpenUntil(f, f.O.ListGame.OpenButton, () => f.O.ListGame.Window.IsFullyOpen);
    }

    private static void LiveChooser(GameFixture f)
    {
        Record(f);
        OpenUntil(f, f.O.RecordLiveWindow.OpenButton, () => f.O.RecordLiveWindow.Window.IsFullyOpen);
    }

    private static void Profile(GameFixture f) => OpenUntil(f, f.O.ProfileWindow.OpenButton, () => f.O.ProfileWindow.Window.IsFullyOpen);

    private static void Picker(GameFixture f)
    {
        Profile(f);
        f.O.ProfileWindow.MenuButton(ProfileWindow.PersonalisationMenu);
        // Choosing a menu entry is followed by a wait until animMenuOpen is false, so the picker
        // is opened with the menu out of the way.
        f.H.StepUntil(() => !f.O.ProfileWindow.animMenuOpen, 600);
        OpenUntil(f, () => f.O.Personalisation.OpenChooseIcon(0), () => f.O.Personalisation.Window.IsFullyOpen);
    }

    private static void Comments(GameFixture f)
    {
        // The film has to be in the base before the tap below, which needs Movies[0] to exist. It
        // carries one comment.
        f.O.MyMovies.AddVideoToBase(false, 1, 0, 1, "Film", 100, 10, new List<ComentData> { new() { Autor = "ala" } }, new Vector2(1, 1), false);
        Profile(f);
        f.H.Tap(f.O.MyMovies.Movies[0]).StepUntil(() => f.O.CommentsWindow.Window.IsFullyOpen, 900);
    }

    /// <summary>
    /// Runs once for each table entry. For "type chooser" the record window and then the chooser
    /// are opened; after one press the chooser's animWindowOn must drop to false while the record
    /// window is still fully open.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowNames))]
    public void The_back_key_closes_the_window_on_top_and_leaves_the_one_under_it_open(string name)
    {
        var w = Windows[name];
        var f = Fixture();
        w.Open(f);
        // Guards the rest of the test: a window that never opened would also count as closed.
        Assert.True(w.Ready(f.O));

        f.H.Escape().StepUntil(() => w.Closed(f.O), 900);
        if (w.Under is { } under) Assert.True(under(f.O));
        // With no window to close, the key raises the quit question, so a dialog here would mean
        // that the press missed the window. For the "dialog" entry this repeats the closed check.
        Assert.False(f.O.AlertWindows.animWindowOn);
        Assert.False(f.Engine.QuitRequested);
    }

    /// <summary>
    /// Presses follow each other without waiting for a window to finish closing. The test therefore
    /// reads animWindowOff, set as soon as closing begins, and not animWindowOn, which goes false
    /// at the end. A window already closing must not use up the next press.
    /// </summary>
    [Fact]
    public void Each_press_closes_one_window_even_while_the_one_above_is_still_dropping()
    {
        var f = Fixture();
        var o = f.O;
        GameList(f);
        OpenUntil(f, o.ListGame.OpenSlot, () => o.ListGame.etap_AnimSlotOn == 4);

        // The slot chooser is no window of the back key: the first press closes the game list and leaves it open.
        f.H.Escape();
        Assert.True(o.ListGame.animWindowOff);
        Assert.False(o.ListGame.animSlotOff);
        Assert.False(o.RecordGameWindow.animWindowOff);
        f.H.Escape();
        Assert.True(o.RecordGameWindow.animWindowOff);
        Assert.False(o.RecordWindow.animWindowOff);
        f.H.Escape();
        Assert.True(o.RecordWindow.animWindowOff);
        // All three windows must finish closing, and the three presses must not have raised the
        // quit question on the way.
        f.H.StepUntil(() => !o.RecordWindow.animWindowOn && !o.RecordGameWindow.animWindowOn && !o.ListGame.animWindowOn, 900);
        Assert.False(o.AlertWindows.animWindowOn);
    }

    /// <summary>
    /// The last name has no case of its own in the test below: both switches handle it in their
    /// default arm, so a name added here without a case would run as the night.
    /// </summary>
    public static TheoryData<string> Staying() => new() { "production screen", "live studio", "night before its summary" };

    [Theory]
    [MemberData(nameof(Staying))]
    public void The_back_key_leaves_the_screens_it_must_not_close_and_asks_nothing(string name)
    {
        var f = Fixture();
        var o = f.O;
        // Being open takes both flags: animWindowOn stays true while a window is closing, so alone
        // it would hide a closing that the key had started.
        Func<bool> open = name switch
        {
            "production screen" => () => o.CreatorStudioVideo.animWindowOn && !o.CreatorStudioVideo.animWindowOff,
            "live studio" => () => o.LiveStudioVideo.animWindowOn && !o.LiveStudioVideo.animWindowOff,
            _ => () => o.Bed.animWindowOn && !o.Bed.animWindowOff,
        };
        switch (name)
        {
            case "production screen": OpenUntil(f, o.CreatorStudioVideo.OpenButton, () => o.CreatorStudioVideo.Window.IsFullyOpen); break;
            case "live studio": OpenUntil(f, o.LiveStudioVideo.OpenButton, () => o.LiveStudioVideo.Window.IsFullyOpen); break;
            // Stops at stage 2 or later and does not wait for Bed.SummaryShown, because once the
            // summary is shown the key does close it.
            default: OpenUntil(f, o.Bed.OpenButton, () => o.Bed.etap_AnimWindowOn >= 2); break;
        }

        // Thirty frames give a wrongly started closing or a dialog time to show in the flags read
        // below.
        f.H.Escape().Step(30);
        Assert.True(open());
        Assert.False(o.AlertWindows.animWindowOn);
    }

    [Fact]
    public void With_no_window_open_the_back_key_asks_whether_to_quit_and_yes_quits()
    {
        var f = Fixture();
        var alert = f.O.AlertWindows;
        f.H.Escape().StepUntil(() => alert.Window.IsFullyOpen, 600);
        Assert.Equal(new[] { "Quit the game?", "QUIT", "CANCEL" }, new[] { alert.GUIT[AlertWindows.TitleText].Text, alert.GUIT[AlertWindows.RightText].Text, alert.GUIT[AlertWindows.LeftText].Text });
        Assert.Contains("sleep", alert.GUIT[AlertWindows.MessageText].Text);
        Assert.False(f.Engine.QuitRequested);

        // The tap goes to the parent of the element that owns the right-hand text, since the text
        // is only a part of the button. QuitRequested was still false just before, so the answer
        // alone sets it.
        f.H.Tap(alert.GUIT[AlertWindows.RightText].Owner!.Parent!);
        Assert.True(f.Engine.QuitRequested);
    }

    /// <summary>
    /// The second press closes the question as it would any dialog and must not count as a yes. The
    /// third shows that cancelling leaves nothing behind that would keep the question from opening
    /// again.
    /// </summary>
    [Fact]
    public void The_back_key_cancels_the_quit_question_and_the_next_press_asks_again()
    {
        var f = Fixture();
        var alert = f.O.AlertWindows;
        f.H.Escape().StepUntil(() => alert.Window.IsFullyOpen, 600);
        f.H.Escape().StepUntil(() => !alert.animWindowOn, 600);
        Assert.False(f.Engine.QuitRequested);

        f.H.Escape().StepUntil(() => alert.Window.IsFullyOpen, 600);
        Assert.Equal("Quit the game?", alert.GUIT[AlertWindows.TitleText].Text);
    }

    /// <summary>
    /// The prompt is created after the record window is fully open and is not part of the window
    /// table. One press must close it alone: the record window has not begun to close and no quit
    /// dialog appears.
    /// </summary>
    [Fact]
    public void A_question_made_late_over_everything_takes_the_key_first()
    {
        var f = Fixture();
        Record(f);
        var prompt = f.Engine.Create<QuitPrompt>(QuitPrompt.ObjectNameInScene);
        prompt.Open();
        f.H.Escape();
        Assert.False(prompt.IsOpen);
        Assert.False(f.O.RecordWindow.animWindowOff);
        Assert.False(f.O.AlertWindows.animWindowOn);
    }

    /// <summary>
    /// Builds its own fixture because the shared helper fixes language 1; language 0 must give the
    /// Polish title and button text.
    /// </summary>
    [Fact]
    public void The_question_speaks_the_stored_language()
    {
        var f = new GameFixture(language: 0, random: new SystemRandom(7));
        f.H.Escape().StepUntil(() => f.O.AlertWindows.Window.IsFullyOpen, 600);
        Assert.Equal(("Wyjść z gry?", "WYJDŹ"), (f.O.AlertWindows.GUIT[AlertWindows.TitleText].Text, f.O.AlertWindows.GUIT[AlertWindows.RightText].Text));
    }

    /// <summary>
    /// The tree is Root with A and B, and A1 inside A, which is drawn in the order Root, A, A1, B.
    /// So B comes after A1 although A1 lies deeper, and an element is not drawn after itself.
    /// </summary>
    [Fact]
    public void A_later_sibling_and_a_child_are_drawn_after_an_element()
    {
        var root = new Element("Root");
        var a = new Element("A"); a.SetParent(root);
        var b = new Element("B"); b.SetParent(root);
        var a1 = new Element("A1"); a1.SetParent(a);
        Assert.True(BackKey.DrawnAfter(b, a));
        Assert.True(BackKey.DrawnAfter(b, a1));
        Assert.True(BackKey.DrawnAfter(a1, a));
        Assert.False(BackKey.DrawnAfter(a, a1));
        Assert.False(BackKey.DrawnAfter(a1, b));
        Assert.False(BackKey.DrawnAfter(a, a));
    }
}
