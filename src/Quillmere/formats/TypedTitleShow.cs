using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// A once-a-day show whose title the player types: while the field is empty (or holds only spaces) the show takes a
/// numbered default title (the type's stem, a space and the next episode's number, or the day's for the daily vlog);
/// anything else typed is the title without its outer spaces. The field is emptied once a video is recorded. The daily
/// vlog, Q&amp;A, recorded show, talk show and own-tag video are this one screen with their own data.
/// </summary>
public sealed partial class TypedTitleShow : TypeScreen
{
    private static readonly Rgba TypedGrey = Rgba.FromBytes(50, 50, 50);
    private static readonly Rgba DefaultBlue = Palette.Blue;

    /// <summary>The title the player types; it keeps its text between openings until a video is recorded.</summary>
    public InputField InputTitle = null!;
    /// <summary>Shows the numbered default title: blue while it is the title, grey once the player types.</summary>
    public Label ProposedTitleText = null!;

    /// <summary>The screen's type, stem and refusal message.</summary>
    public TypedKindData Kind { get; private set; } = null!;

    /// <summary>Takes the screen's data by its object name.</summary>
    public override void Awake()
    {
        base.Awake();
        Kind = Data.TypedKind(ObjectName);
        TypeIndex = Kind.Type;
    }

    /// <summary>The numbered default title of the next episode, or of today for a show numbered by day.</summary>
    public string DefaultTitle => _defaultTitle.Of(RecordMovieWindow.TextLanguages[Kind.Stem],
        Kind.NumberByDay ? Math.Max(NewGame.StartDay, Engine.Store.GetInt(SaveKeys.Day)) : Recorded + 1);
    private readonly NumberedTitle _defaultTitle = new();
    private string? _typedSeen;
    private string _typedTitle = "";

    /// <summary>Once recorded, the show is refused until its flag clears (the day's save or a new scene).</summary>
    protected override bool CanOpen()
    {
        if (!RecordedThisDay) return true;
        Refuse(Kind.Message);
        return false;
    }

    protected override void PrepareOpening() => ProposedTitleText.Text = DefaultTitle;

    protected override void PrepareRecording()
    {
        OwnFrame(); // the title as shown at the press
        RecordedThisDay = true;
        InputTitle.Text = ""; // the next video proposes its own title again
    }

    /// <summary>While the screen is open and not closing, the title follows the field.</summary>
    protected override void OwnFrame()
    {
        if (!animWindowOn || animWindowOff) return;
        string typed = InputTitle.Text;
        if (!ReferenceEquals(typed, _typedSeen)) (_typedSeen, _typedTitle) = (typed, typed.Trim());
        bool hasTyped = _typedTitle.Length > 0;
        var colour = hasTyped ? TypedGrey : DefaultBlue;
        if (ProposedTitleText.Color != colour) ProposedTitleText.Color = colour;
        VideoTitle = hasTyped ? _typedTitle : DefaultTitle;
    }
}
