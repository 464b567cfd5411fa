/*
 * Creates, lays out and wires the live-stream objects: a chooser, two kinds of stream, the studio
 * and its chat. The three steps are called from the matching passes of the scene build, in that
 * order, and all work on the one GameObjects record. Control is wired to go from the record window
 * to the chooser, on to a kind screen and then to the studio, with the chat working on elements
 * that the studio owns.
 */
using Quillmere.Platform;

namespace Quillmere.Scenes;

public sealed partial class GameObjects
{
    public RecordLiveWindow RecordLiveWindow = null!;
    public SelectLiveAnimation SelectLiveAnimation = null!;
    public LiveVlogs LiveVlogs = null!;
    public LiveGame LiveGame = null!;
    public LiveStudioVideo LiveStudioVideo = null!;
    public LiveStudioChat LiveStudioChat = null!;

    /// <summary>
    /// Builds a new array from the current fields on each read, so it holds nulls until CreateLive
    /// has run.
    /// </summary>
    public IEnumerable<LiveKindScreen> LiveKinds => new LiveKindScreen[] { LiveVlogs, LiveGame };
}

public static partial class GameScene
{
    /// <summary>The live objects, after the record window they wait for: chooser, slide-away, kinds, studio, chat.</summary>
    private static void CreateLive(GameObjects o, Engine e)
    {
        o.RecordLiveWindow = e.Create<RecordLiveWindow>("RecordLiveWindow");
        o.SelectLiveAnimation = e.Create<SelectLiveAnimation>("SelectLiveAnimation");
        o.LiveVlogs = e.Create<LiveVlogs>("LiveVlogs");
        o.LiveGame = e.Create<LiveGame>("LiveGame");
        o.LiveStudioVideo = e.Create<LiveStudioVideo>("LiveStudioVideo");
        o.LiveStudioChat = e.Create<LiveStudioChat>("LiveStudioChat");
    }

    private static void BuildLive(GameObjects o, Element root)
    {
        // The chooser is laid out first because both kinds are built into its ScreenLayer.
        o.RecordLiveWindow.BuildLayout(root, o.SelectLiveAnimation);
        o.LiveVlogs.BuildLayout(o.RecordLiveWindow.ScreenLayer);
        o.LiveGame.BuildLayout(o.RecordLiveWindow.ScreenLayer);
        o.LiveStudioVideo.BuildLayout(root);
    }

    private static void WireLive(GameObjects o)
    {
        var chooser = o.RecordLiveWindow;
        chooser.LiveVlogs = o.LiveVlogs;
        chooser.LiveGame = o.LiveGame;
        chooser.UpgradeOther = o.UpgradeOther;
        chooser.Notification = o.Notification;
        o.RecordWindow.LiveEntry = chooser.OpenButton;

        foreach (var kind in o.LiveKinds)
        {
            kind.RecordWindow = o.RecordWindow;
            kind.RecordLiveWindow = chooser;
            kind.SelectLiveAnimation = o.SelectLiveAnimation;
            kind.LiveStudioVideo = o.LiveStudioVideo;
            kind.Notification = o.Notification;
        }
        o.LiveGame.PED = o.PED;
        o.LiveGame.ListGame = o.ListGame;
        o.ListGame.LiveGame = o.LiveGame;
        // Add appends, so the chooser's heading takes the next free index in GUIT. Running this
        // twice, or at another point among additions to the list, would change what the indices
        // mean.
        o.LiveGame.GUIT.Add(chooser.Heading);

        var studio = o.LiveStudioVideo;
        studio.Bed = o.Bed;
        studio.DownBox = o.DownBox;
        studio.MyMovies = o.MyMovies;
        studio.ChannelStatistics = o.ChannelStatistics;
        studio.RecordWindow = o.RecordWindow;
        studio.LiveStudioChat = o.LiveStudioChat;
        studio.UpgradeOther = o.UpgradeOther;
        studio.LikeMeYouTubers = o.LikeMeYouTubers;

        // The language object gets its live references here, not in WireLocalisation, which runs
        // later and enables it.
        o.TlanslationGame.RecordLiveWindow = chooser;
        o.TlanslationGame.LiveStudioVideo = studio;

        var chat = o.LiveStudioChat;
        chat.LiveStudioVideo = studio;
        chat.UpgradeOther = o.UpgradeOther;
        chat.Name = o.Name;
        // The chat has no layout call of its own. It borrows the studio's input, button, message
        // template and column, copied once here, so the studio's BuildLayout must come first.
        chat.InputMessage = studio.ChatInput;
        chat.SendButton = studio.SendButton;
        chat.Comment = studio.ChatTemplate;
        chat.List = studio.ChatColumn;
    }
}
