using System.Text;
using Quillmere.Platform;

namespace Quillmere.Tests.Video;

/// <summary>
/// Fast-forward runs more engine steps of the same length per drawn frame: a production or a stream at x2 or x4
/// ends exactly as at normal speed, with the same random draws in the same order, in a half or a quarter of the frames.
/// </summary>
public class FastForwardTests
{
    /// <summary>A seeded source that writes down every draw and its answer.</summary>
    private sealed class Recording(int seed) : IRandom
    {
        private readonly SystemRandom _inner = new(seed);
        public readonly StringBuilder Log = new();
        public int Range(int min, int max) { int v = _inner.Range(min, max); Log.Append($"i{min}..{max}={v};"); return v; }
        public float Range(float min, float max) { float v = _inner.Range(min, max); Log.Append($"f{min}..{max}={v};"); return v; }
    }

    private sealed record Outcome(string Draws, int Frames, string Result);

    /// <summary>Unlocks the basic vlog and records one from the home screen until the production screen stands open.</summary>
    private static void StartBasicVlog(GameFixture f)
    {
        var o = f.O;
        o.UpgradeVideo.VideoUpgrade[0].Buy = true;
        f.H.Tap("Home/Controls/Record").StepUntil(() => o.RecordWindow.Window.IsFullyOpen, 900);
        f.H.Tap(o.RecordWindow.Box[0]).StepUntil(() => o.RecordMovieWindow.Window.IsFullyOpen, 900);
        var basic = o.ComposedVlogs[0];
        f.H.Tap(o.RecordMovieWindow.CheckAvailability[0].Button).StepUntil(() => basic.etap_AnimWindowOn == 3, 900);
        f.H.Tap(basic.RecordButton).StepUntil(() => o.CreatorStudioVideo.Window.IsFullyOpen, 900);
    }

    private static Outcome Video(int presses)
    {
        var random = new Recording(404);
        var f = new GameFixture(language: 1, random: random, frameTime: 1f / 64f, frames: 2);
        var o = f.O;
        var studio = o.CreatorStudioVideo;
        StartBasicVlog(f);
        for (int i = 0; i < presses; i++) f.H.Tap(f.H.Get(studio.GetType().Name + "/Root/Panel/Content/FastForward"));

        int frames = 0;
        while (!studio.GUIR[CreatorStudioVideo.DoneBadge].Active && frames < 100_000) { f.H.Step(); frames++; }
        var v = studio.Video;
        string result = $"{v.Subs} {v.AddSubs} {v.Money} {v.Likes} {v.Experiens} {v.Coments?.Count} {o.DownBox.Money} {o.DownBox.Subs} " +
                        $"{o.DownBox.NowExperience} {o.DownBox.NowEnergy} {o.Bed.RecMovie}";
        // The results show at normal speed again.
        Assert.Equal(1, f.Engine.StepsPerFrame);
        return new Outcome(random.Log.ToString(), frames, result);
    }

    private static Outcome Stream(int presses)
    {
        var random = new Recording(77);
        var f = new GameFixture(language: 1, random: random, frameTime: 1f / 64f, frames: 2);
        var o = f.O;
        foreach (int i in new[] { 0, 2, 3 }) o.UpgradeOther.LiveUpgrade[i].Buy = true;   // live vlogs, the chat, donations
        o.DownBox.NowRealyEnergy = o.DownBox.NowEnergy = 20;
        var studio = o.LiveStudioVideo;
        f.H.Tap("Home/Controls/Record").StepUntil(() => o.RecordWindow.Window.IsFullyOpen, 900);
        f.H.Tap(o.RecordWindow.Box[4]).StepUntil(() => o.RecordLiveWindow.Window.IsFullyOpen, 900);
        f.H.Tap(o.RecordLiveWindow.CheckAvailability[0].Button).StepUntil(() => o.LiveVlogs.etap_AnimWindowOn == 3, 900);
        f.H.Tap(o.LiveVlogs.RecordButton).StepUntil(() => studio.Window.IsFullyOpen, 900);
        for (int i = 0; i < presses; i++) f.H.Tap(f.H.Get(studio.GetType().Name + "/Root/Panel/Content/FastForward"));

        int frames = 0;
        while (studio.Video.NowTime >= 0 && frames < 100_000) { f.H.Step(); frames++; }
        f.H.Step(4);
        var v = studio.Video;
        string result = $"{v.Subs} {v.AddSubs} {v.Money} {v.Likes} {o.DownBox.Money} {o.DownBox.Subs} {o.Bed.RecLive} {o.Bed.Donations} " +
                        $"{o.LiveStudioChat.ComList.Count}";
        return new Outcome(random.Log.ToString(), frames, result);
    }

    [Theory]
    [InlineData("video", 1, 2)]
    [InlineData("video", 2, 4)]
    [InlineData("stream", 1, 2)]
    [InlineData("stream", 2, 4)]
    public void A_fast_forwarded_production_ends_exactly_as_at_normal_speed_in_fewer_drawn_frames(string kind, int presses, int speed)
    {
        Func<int, Outcome> play = kind == "video" ? Video : Stream;
        var normal = play(0);
        var fast = play(presses);

        Assert.Equal(normal.Result, fast.Result);
        Assert.Equal(normal.Draws, fast.Draws);
        Assert.NotEmpty(normal.Draws);
        // Every drawn frame runs that many steps; the last frame may be cut short by the end.
        Assert.InRange(fast.Frames, normal.Frames / speed - 2, normal.Frames / speed + 2);
    }

    [Fact]
    public void The_control_cycles_x1_x2_x4_and_the_speed_ends_with_the_production()
    {
        var f = new GameFixture(language: 1, frames: 2);
        var studio = f.O.CreatorStudioVideo;
        var label = f.H.Get("CreatorStudioVideo/Root/Panel/Content/FastForward/Text").Label!;
        Assert.Equal("x1", label.Text);
        foreach (var expected in new[] { "x2", "x4", "x1", "x2" })
        {
            studio.FastForward();
            Assert.Equal(expected, label.Text);
        }
        // Nothing is produced: the speed is chosen but no extra steps run.
        f.H.Step();
        Assert.Equal(1, f.Engine.StepsPerFrame);
        studio.CloseButton();
        Assert.Equal(("x1", 1), (label.Text, studio.Speed));
    }

    [Fact]
    public void F_fast_forwards_a_running_production_and_its_letter_shows_while_the_keyboard_is_in_use()
    {
        var f = new GameFixture(language: 1, random: new SystemRandom(5), frameTime: 1f / 64f, frames: 2);
        var o = f.O;
        var studio = o.CreatorStudioVideo;
        StartBasicVlog(f);
        f.H.Step(2);
        var hint = f.H.Get("CreatorStudioVideo/Root/Panel/Content/FastForward/KeyHint");
        Assert.False(hint.Active);

        f.H.Type("f").Step();
        Assert.Equal((2, 2), (studio.Speed, f.Engine.StepsPerFrame));
        Assert.True(hint.ActiveInHierarchy);
    }
}
