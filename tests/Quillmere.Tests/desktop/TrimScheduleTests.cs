using Quillmere.Desktop;

namespace Quillmere.Tests.Desktop;

public class TrimScheduleTests
{
    /// <summary>
    /// A script of frames, "d12" a drawn frame at 12 s, "i40" one that draws nothing at 40 s, "n3" a night saved at 3 s;
    /// each frame's action is written after a colon: "-" none, "t" a trim, "c" a collection and a trim,
    /// "k" a compacting collection and a trim.
    /// </summary>
    [Theory]
    // Drawn frames: a trim every 10 s, with a collection every 60 s.
    [InlineData("d0:c d5:- d10:t d19:- d20:t d50:t d59:- d60:c d65:- d70:t")]
    // Frames that draw nothing compact every 30 s, counted from the last collection of either kind.
    [InlineData("i0:k i29:- d30:t i31:k d35:- d41:t i55:- i61:k d65:- d71:t d121:c i130:- i151:k")]
    // A saved night: the first frame 2 s after compacts, drawn or not, and the count starts again from it.
    [InlineData("d0:c n3 d4:- d5:k d10:- d15:t d65:c")]
    [InlineData("i0:k n10 i11:- i12:k i30:- i42:k")]
    // Two nights before the trim: the first one's time holds.
    [InlineData("d0:c n3 n4 d5:k d6:-")]
    public void Frames_trim_and_collect_by_their_kind_and_the_nights(string script)
    {
        var schedule = new TrimSchedule();
        foreach (var step in script.Split(' '))
        {
            double at = double.Parse(step[1..].Split(':')[0], System.Globalization.CultureInfo.InvariantCulture);
            if (step[0] == 'n') { schedule.NightSaved(at); continue; }
            var action = schedule.Take(at, idle: step[0] == 'i');
            string got = action switch { TrimAction.Trim => "t", TrimAction.CollectAndTrim => "c", TrimAction.CompactAndTrim => "k", _ => "-" };
            Assert.True(got == step.Split(':')[1], $"{step}: got {got} in \"{script}\"");
        }
    }
}
