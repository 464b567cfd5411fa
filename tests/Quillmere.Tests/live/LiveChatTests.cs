/*
 * Drives the chat frame by frame inside a LiveScene: a test queues random draws, sets the chat
 * flag and steps, and the chat spends the draws on an author, a line and a wait. Draws are handed
 * out in queue order, so they must be queued before the frame that uses them. Indentation and
 * trimming are checked by calling the static helpers of LiveStudioChat, without a scene. The
 * player's own messages go through Send, by a direct call or by the Enter key.
 */
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere.Tests.Live;

/// <summary>The live chat in the real game scene: the viewers' pace, the lines, the column and the player's own messages.</summary>
public class LiveChatTests
{
    /// <summary>A scene whose studio holds a stream of <paramref name="peak"/> viewers, without running it.</summary>
    private static LiveScene WithPeak(float peak, params int[] upgrades)
    {
        // The first argument is the language, the rest are ids of live upgrades. Run is left
        // unset, so the studio generates no stream and the queued draws are left for the chat.
        var s = new LiveScene(1, upgrades);
        s.Studio.Video = new VideoData { Subs = peak };
        return s;
    }

    /// <summary>
    /// 199 and 200 sit on either side of a limit: one viewer more cuts the longest wait from 25 to
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(150f, "float 8..25", 25f)]
    [InlineData(199f, "float 8..25", 8f)]
    [InlineData(200f, "float 8..15", 9f)]
    [InlineData(4999f, "float 4..8", 5f)]
    [InlineData(250000f, "float 0.8..1.6", 1.6f)]
    public void The_pace_of_viewer_lines_follows_the_streams_peak_viewers(float peak, string pace, float wait)
    {
        var s = WithPeak(peak);
        // Order matters: index of the author's name, index of the line, then the wait, which ends
        // up in Chat.time.
        s.R.Enqueue(2, 10, wait);
        s.Chat.chat = true;
        s.H.Step();
        int names = s.O.Name.Tlanslation.Count;
        Assert.Equal(new[] { $"int 0..{names - 1}", "int 0..136", pace }, s.R.Log);
        Assert.Equal(137, s.Chat.Comments.Count);
        Assert.Equal(wait, s.Chat.time);
    }

    [Fact]
    public void The_first_viewer_line_comes_in_the_first_chatting_frame_and_the_next_after_the_drawn_wait()
    {
        var s = WithPeak(150);
        s.R.Enqueue(2, 10, 8f);
        s.Chat.chat = true;
        s.H.Step();
        var line = Assert.Single(s.Chat.ComList);
        var names = s.O.Name.Tlanslation;
        Assert.Equal(names[2] + ":", line.transform.Label!.Text);
        Assert.EndsWith(s.Chat.Comments[10], line.transform.Get("Des").Label!.Text);
        Assert.Equal(s.Chat.Comments[10], TlanslationGame.T("", 1015));
        Assert.Equal(1, s.Chat.id);

        // 7.9 s stays just short of the 8 s wait. The 0.2 s run further down crosses it, so the
        // next three draws are queued in between.
        s.H.Run(7.9f);
        Assert.Single(s.Chat.ComList);
        s.R.Enqueue(0, 0, 8f);
        s.H.Run(0.2f);
        Assert.Equal(2, s.Chat.ComList.Count);
    }

    [Theory]
    [InlineData(14f, "")]
    [InlineData(15f, "")]
    [InlineData(16f, " ")]
    [InlineData(19f, "  ")]
    public void A_message_is_indented_one_space_for_every_3_units_of_author_past_15(float width, string indent)
    {
        // A started group of 3 units counts in full: width 16 is 1 past 15 and gives one space,
        // width 19 is 4 past and gives two.
        Assert.Equal(indent, LiveStudioChat.Indent(width));
    }

    [Fact]
    public void Six_lines_of_43_keep_the_five_newest_that_reach_210()
    {
        var root = new Element("List");
        var lines = Enumerable.Range(0, 6).Select(i => new ComList { pos = 43, transform = root.Add(new Element("Line" + i)) }).ToList();
        var oldest = lines[0].transform;
        // The list runs from oldest to newest. Six lines make 258; dropping one leaves 215, which
        // still reaches 210, while dropping another would leave 172, so trimming stops at five.
        LiveStudioChat.Trim(lines, 210);
        Assert.Equal(5, lines.Count);
        Assert.True(oldest.Destroyed);
        Assert.Equal("Line1", lines[0].transform.Name);
    }

    [Fact]
    public void Lines_stack_newest_on_top_and_a_cleared_column_starts_again_at_85()
    {
        var s = WithPeak(150);
        s.R.Enqueue(0, 0, 8f);
        s.Chat.chat = true;
        s.H.Step();
        var first = s.Chat.ComList[0];
        float h = first.pos;
        // The line sits its own height above 85 while the list moves down by that height, so in
        // the list's parent the newest line stays at 85.
        Assert.Equal(85 + h, first.transform.LocalY);
        Assert.Equal(-h, s.Chat.List.LocalY);

        s.Chat.chat = false;
        s.Chat.RemoveList();
        Assert.True(first.transform.Destroyed);
        Assert.Equal((0, 85f, Vector3.Zero), (s.Chat.id, s.Chat.position, s.Chat.List.LocalPosition));
        s.R.Enqueue(1, 1, 8f);
        // Makes the next line due in the coming frame instead of after the 8 s drawn earlier.
        s.Chat.time = 0;
        s.Chat.chat = true;
        s.H.Step();
        var next = s.Chat.ComList[0];
        Assert.Equal(85 + next.pos, next.transform.LocalY);
        Assert.Equal(-next.pos, s.Chat.List.LocalY);
    }

    [Fact]
    public void The_send_control_shows_only_with_the_typing_upgrade_and_a_message_and_sends_the_players_line()
    {
        // Upgrade 4 is the typing upgrade. The chat flag is not set by this test, so the single
        // line found later is the player's.
        var s = WithPeak(150, 4);
        s.H.Step();
        Assert.False(s.Chat.SendButton.Active);
        s.Chat.InputMessage.Input!.Text = "Cześć, łódź!";
        s.H.Step();
        Assert.True(s.Chat.SendButton.Active);

        s.Chat.Send();
        s.H.Step();
        var line = Assert.Single(s.Chat.ComList);
        Assert.Equal("You:", line.transform.Label!.Text);
        Assert.Equal(Rgba.FromBytes(195, 40, 86), line.transform.Label.Color);
        // TrimStart drops the indentation, which depends on the width of the author label.
        Assert.Equal("Cześć, łódź!", line.transform.Get("Des").Label!.Text.TrimStart());
        Assert.Equal("", s.Chat.InputMessage.Input.Text);
        Assert.False(s.Chat.SendButton.Active);

        // Nothing to send: no line.
        s.Chat.InputMessage.Input.Text = "   ";
        // Spaces count as an empty message; the one line still listed is the earlier one.
        s.Chat.Send();
        Assert.Single(s.Chat.ComList);
    }

    [Fact]
    public void Without_the_typing_upgrade_the_send_control_stays_hidden()
    {
        var s = WithPeak(150);
        s.Chat.InputMessage.Input!.Text = "hej";
        s.H.Step();
        Assert.False(s.Chat.SendButton.Active);
        // Calling Send directly shows that the upgrade is checked there too, not just by hiding
        // the control.
        s.Chat.Send();
        Assert.Empty(s.Chat.ComList);
    }

    [Fact]
    public void Enter_in_the_message_field_sends_and_keeps_the_field_for_the_next_message()
    {
        var s = new LiveScene(1, 4);
        s.Studio.Video = new VideoData { Run = true, ID = 1, TimeRecord = 45, NowTime = 45, Interest = 50 };
        // The studio generates a running stream in its first frame, so these draws have to be
        // queued before any step. The curve holds n = 4, the peak's place 2, four viewer draws and
        // five times.
        s.R.Enqueue(LiveScene.Generation(p: 0.6f, exp: 10f, curve: new object[] { 4, 2, 1.8f, 1.8f, 1.8f, 1.8f, 3, 10f, 20f, 30f, 40f }));
        s.H.StepUntil(() => s.Studio.Window.IsFullyOpen, 900);
        s.H.Tap(s.Chat.InputMessage).Type("Dzień dobry!").Enter();
        var line = Assert.Single(s.Chat.ComList);
        Assert.Equal("Dzień dobry!", line.transform.Get("Des").Label!.Text.TrimStart());
        Assert.True(s.Chat.InputMessage.Input!.Focused);
        s.H.Enter();
        Assert.Single(s.Chat.ComList); // an empty field sends nothing
    }
}
