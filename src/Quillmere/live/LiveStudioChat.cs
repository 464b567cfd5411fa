using Quillmere.Platform;

namespace Quillmere;

/// <summary>One chat line on screen: its height in the column, its element, and whether it is to go.</summary>
public sealed class ComList
{
    public float pos;
    public Element transform = null!;
    public bool del;
}

/// <summary>
/// The live chat: while a stream with the chat upgrade runs, made-up viewers write at a pace set by the stream's
/// peak viewers; with the typing upgrade the player writes too. The newest line sits on top and pushes the older
/// ones down; lines that no longer fit the column are destroyed.
/// </summary>
public sealed class LiveStudioChat : Behaviour
{
    public const int OwnLine = 219, TypingUpgrade = 4;
    public const float StartPosition = 85, LineGap = 3, IndentStart = 15, IndentStep = 3;
    private static readonly Rgba OwnColour = Rgba.FromBytes(195, 40, 86);

    /// <summary>The language lines of the viewers' messages, in the order they join the pool.</summary>
    public static readonly (int First, int Last)[] PoolLines =
        { (1001, 1001), (1003, 1003), (1005, 1008), (1011, 1036), (1042, 1049), (1053, 1100), (1103, 1151) };

    public LiveStudioVideo LiveStudioVideo = null!;
    public UpgradeOther UpgradeOther = null!;
    /// <summary>The player's message field (its element carries the input).</summary>
    public Element InputMessage = null!;
    /// <summary>The send control; shown only when sending is possible.</summary>
    public Element SendButton = null!;
    /// <summary>The commenter names.</summary>
    public Name Name = null!;
    /// <summary>The lines on screen, oldest first.</summary>
    public List<ComList> ComList = new();
    /// <summary>Template of one line: the author text with a child "Des", the message.</summary>
    public Element Comment = null!;
    /// <summary>The container the lines are placed in; it moves down as lines are added.</summary>
    public Element List = null!;
    /// <summary>The pool of viewer messages, filled once per scene.</summary>
    public List<string> Comments = new();
    /// <summary>The pool is still to be filled.</summary>
    public bool start = true;
    /// <summary>Viewers are chatting; switched on each frame by the studio while a stream with the chat runs.</summary>
    public bool chat;
    /// <summary>Lines added since the column was last cleared.</summary>
    public int id;
    /// <summary>Local y of the next line inside <see cref="List"/>.</summary>
    public float position = StartPosition;
    /// <summary>Seconds until the next viewer line.</summary>
    public float time;

    private LiveData Data { get; set; } = null!;

    public override void Awake() => Data = LiveData.Load(Engine);

    /// <summary>Enter in the message field sends it, and the field keeps the typing for the next message.</summary>
    public override void Start()
    {
        var field = InputMessage.Input!;
        field.OnSubmit = () =>
        {
            if (field.Text.Trim().Length == 0) return;
            Send();
            Engine.Events.SetFocus(field);
        };
    }

    public override void Update()
    {
        LoadComments();
        if (chat) Chat(Data.Pace(LiveStudioVideo.Video.Subs));
        bool canSend = Bought(TypingUpgrade) && InputMessage.Input!.Text.Length > 0;
        if (SendButton.Active != canSend) SendButton.Active = canSend;
    }

    private bool Bought(int i) => i < UpgradeOther.LiveUpgrade.Count && UpgradeOther.LiveUpgrade[i].Buy;

    /// <summary>Fills the pool once, in the language of that moment.</summary>
    public void LoadComments()
    {
        if (!start) return;
        foreach (var (first, last) in PoolLines)
            for (int line = first; line <= last; line++) Comments.Add(TlanslationGame.T("", line));
        start = false;
    }

    /// <summary>A viewer line when the wait is over, then a new wait drawn from <paramref name="timeRandom"/>.</summary>
    public void Chat((float Min, float Max) timeRandom)
    {
        time -= DeltaTime;
        if (time > 0) return;
        var random = Engine.Random;
        var names = Name.Tlanslation;
        // "0 to count − 1" by the rule: the last entry of each list is never drawn (the random-ranges note in content/lang).
        string author = names.Count > 0 ? names[random.Range(0, names.Count - 1)] : "";
        string message = Comments.Count > 0 ? Comments[random.Range(0, Comments.Count - 1)] : "";
        AddLine(author, message, null);
        time = random.Range(timeRandom.Min, timeRandom.Max);
    }

    /// <summary>Posts the player's own message and empties the field; an empty field sends nothing.</summary>
    public void Send()
    {
        var field = InputMessage.Input!;
        if (!Bought(TypingUpgrade) || field.Text.Trim().Length == 0) return;
        AddLine(TlanslationGame.T("", OwnLine), field.Text, OwnColour);
        field.Text = "";
    }

    /// <summary>Spaces that move a message past its author: none up to 15 units, one more for every 3 beyond.</summary>
    public static string Indent(float authorWidth)
    {
        var indent = "";
        float limit = IndentStart;
        while (authorWidth > limit)
        {
            indent += " ";
            limit += IndentStep;
        }
        return indent;
    }

    /// <summary>
    /// The indent at a larger text size: the name and the message's spaces grow, the message's own start does not, and
    /// a space's width is measured rather than assumed, so the message still begins just past the name.
    /// </summary>
    public static string ScaledIndent(float nameWidth, float spaceWidth, float textScale)
    {
        float room = nameWidth + 3 * textScale - (IndentStart + 3);
        int count = spaceWidth > 0 && room > 0 ? (int)MathF.Ceiling(room / spaceWidth) : 0;
        return new string(' ', count);
    }

    private void AddLine(string author, string message, Rgba? authorColour)
    {
        var line = Comment.Clone(List);
        line.Active = true;
        var name = line.Label!;
        name.Text = author + ":";
        if (authorColour is { } c) name.Color = c;
        var des = line.Get("Des");
        float scale = AccessSettings.Current.TextScale;
        des.Label!.Text = (scale > 1
            ? ScaledIndent(name.PreferredWidth, TextMetrics.Current.LineWidth(" ", des.Label.FontSize * scale), scale)
            : Indent(name.PreferredWidth)) + message;
        float h = des.Label.PreferredHeight;
        des.Size = des.Size with { Y = h };
        position += h + LineGap;
        line.LocalY = position;
        List.LocalY -= h + LineGap;
        ComList.Add(new ComList { pos = h + LineGap, transform = line });
        Trim(ComList, Data.ChatColumn);
        id += 1;
    }

    /// <summary>Keeps the newest lines that fill the column and the one that crosses its foot; older ones go.</summary>
    public static void Trim(List<ComList> lines, float column)
    {
        float sum = 0;
        for (int k = lines.Count - 1; k >= 1; k--)
        {
            sum += lines[k].pos;
            if (sum >= column) lines[k - 1].del = true;
        }
        foreach (var gone in lines.Where(l => l.del)) gone.transform.Destroy();
        lines.RemoveAll(l => l.del);
    }

    /// <summary>Clears the column: every line goes, the next one starts at the top again.</summary>
    public void RemoveList()
    {
        foreach (var l in ComList) l.transform.Destroy();
        ComList.Clear();
        id = 0;
        position = StartPosition;
        List.LocalPosition = new System.Numerics.Vector3(0, 0, 0);
    }
}
