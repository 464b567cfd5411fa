/*
 * Checks when QuitPrompt.MayClose lets the window close. The answer follows
 * SaveGame.DayHoldsProgress: without progress the call returns true and opens nothing, and with it
 * the call returns false and opens the quit question in AlertWindows, whose right button sets
 * Engine.QuitRequested. The tests change the game state directly, then ask MayClose as the window
 * would. The last one plays a night to show that saving the day clears the progress.
 */
using Quillmere.Platform;
using Quillmere.Tests.Persistence;

namespace Quillmere.Tests.Messages;

/// <summary>The window's close button in the game: it asks the back key's quit question while the day holds unsaved progress.</summary>
public class CloseQuestionTests
{
    /// <summary>
    /// The keys double as theory data and as lookup names, so adding an entry here adds a test case
    /// without touching the test method.
    /// </summary>
    private static readonly Dictionary<string, Action<GameFixture>> Progress = new()
    {
        ["energy spent on a production"] = f => f.O.DownBox.NowRealyEnergy -= 3,
        ["an upgrade bought"] = f => f.O.UpgradeWindow.Point -= 1,
        ["money earned"] = f => f.O.Bed.RecMovie += 12,
        ["a video waiting for the night"] = f => f.O.SaveGame.ListSaveVideo.Add(new VideoSave()),
    };

    public static TheoryData<string> Kinds() => new(Progress.Keys);

    [Fact]
    public void A_fresh_morning_closes_at_once()
    {
        var f = new GameFixture(language: 1, frames: 2);
        Assert.False(f.O.SaveGame.DayHoldsProgress);
        Assert.True(QuitPrompt.MayClose(f.Engine));
        Assert.False(f.O.AlertWindows.animWindowOn);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void With_progress_of_the_day_the_close_asks_the_quit_question_and_yes_quits(string kind)
    {
        var f = new GameFixture(language: 1, frames: 2);
        Progress[kind](f);

        Assert.False(QuitPrompt.MayClose(f.Engine));
        var alert = f.O.AlertWindows;
        f.H.StepUntil(() => alert.Window.IsFullyOpen, 600);
        Assert.Equal("Quit the game?", alert.GUIT[AlertWindows.TitleText].Text);
        Assert.Contains("sleep", alert.GUIT[AlertWindows.MessageText].Text);
        // A second close while the question is open asks nothing more and does not quit.
        Assert.False(QuitPrompt.MayClose(f.Engine));
        Assert.False(f.Engine.QuitRequested);

        // The label sits on a child of the button, so the tap goes to the parent of the label's
        // owner.
        f.H.Tap(alert.GUIT[AlertWindows.RightText].Owner!.Parent!);
        Assert.True(f.Engine.QuitRequested);
    }

    [Fact]
    public void After_the_night_has_saved_the_day_the_close_is_free_again()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        // The draws are scripted so that the night plays out the same way on each run.
        var s = new NightScene(store, new ScriptedRandom(new object[] { 0 }.Concat(Progression.BedTests.NightRegain).ToArray()));
        s.Game.H.Step();
        s.DownBox.NowRealyEnergy -= 3;
        s.UpgradeWindow.Point = 0;
        Assert.True(s.SaveGame.DayHoldsProgress);

        s.Sleep();
        s.H.Step(5);
        // The night has begun: the money is booked but not yet saved.
        Assert.True(s.SaveGame.DayHoldsProgress);
        // The progress flag falls somewhere between the fifth frame of the night and the summary,
        // so the test waits for that stage instead of counting frames.
        s.H.StepUntil(() => s.Bed.etap_AnimWindowOn == Bed.SummaryShown, 2000);
        Assert.False(s.SaveGame.DayHoldsProgress);
        Assert.True(QuitPrompt.MayClose(s.H.Engine));
    }
}
