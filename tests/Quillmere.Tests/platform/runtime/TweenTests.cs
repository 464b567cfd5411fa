/*
 * Checks the timing of tweens and of the sequences that wait for them. Scene builds an engine
 * whose frames last 0.1 s, so a number of steps reads directly as tenths of a second. The tests
 * start a tween or sequence, step the engine and compare values or frame numbers.
 */
using System.Collections;
using Quillmere.Platform;

namespace Quillmere.Tests.Platform;

public class TweenTests
{
    private static Headless Scene(out Element e)
    {
        var h = new Headless(frameTime: 0.1f);
        // A lambda cannot capture an out parameter, so the element passes through a local, which
        // is filled while Load builds the scene.
        Element made = null!;
        h.Engine.RegisterScene(0, s => made = Ui.Node(s.Root, "Panel", 10, 20, 50, 50));
        h.Load(0);
        e = made;
        return h;
    }

    [Fact]
    public void A_linear_move_takes_exactly_its_seconds_and_lands_unrounded()
    {
        var h = Scene(out var e);
        var t = h.Engine.Tweens.MoveX(e, 10.37f, 0.5f, Ease.Linear);
        h.Step(2);
        // Two frames are 0.2 s of 0.5 s, a share of 0.4, so X stands at 10.148.
        Assert.Equal(10 + 0.37f * 0.4f, e.LocalX, 4);
        Assert.False(t.Done);
        h.Step(3);
        Assert.True(t.Done);
        Assert.Equal(10.37f, e.LocalX);
        Assert.Equal(20, e.LocalY);
    }

    [Fact]
    public void A_fade_starts_from_the_alpha_it_finds_at_its_first_frame()
    {
        var h = Scene(out var e);
        var g = e.Fade = new FadeGroup { Alpha = 1 };
        h.Engine.Tweens.Fade(g, 0, 0.4f, Ease.Linear);
        g.Alpha = 0.8f; // changed before the tween ran
        h.Step();
        // One frame is a quarter of 0.4 s, and 0.8 less a quarter is 0.6. Starting from the alpha
        // of 1 at creation would give 0.75.
        Assert.Equal(0.6f, g.Alpha, 4);
        h.Step(3);
        Assert.Equal(0, g.Alpha);
    }

    [Fact]
    public void A_sequence_waits_for_each_tween_to_end()
    {
        var h = Scene(out var e);
        var log = new List<string>();
        IEnumerator Body()
        {
            log.Add("start");
            yield return h.Engine.Tweens.MoveY(e, 0, 0.3f);
            log.Add($"moved at frame {h.Engine.Time.Frame}");
            yield return null;
            log.Add($"one frame later {h.Engine.Time.Frame}");
            yield return new WaitSeconds(0.25f);
            log.Add($"waited until {h.Engine.Time.Frame}");
        }
        h.Engine.Sequences.Start(Body());
        Assert.Equal(new[] { "start" }, log);
        h.Step(8);
        // Start runs the body at once up to its first yield. The move takes three frames, the null
        // one more, and 0.25 s needs three whole frames, from 4 to 7.
        Assert.Equal(new[] { "start", "moved at frame 3", "one frame later 4", "waited until 7" }, log);
        Assert.Equal(0, h.Engine.Sequences.Count);
    }
}
