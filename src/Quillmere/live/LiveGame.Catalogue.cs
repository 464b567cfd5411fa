using System.Globalization;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class LiveGame : ILiveGameList
{
    /// <summary>The catalogue whose games, flags and counters this list shows and advances.</summary>
    public ListGame ListGame = null!;
    /// <summary>The category headers of this list by category (the design's names below read this table), and their rest y inside <see cref="Content"/>.</summary>
    public readonly Element?[] Headers = new Element?[ListGame.CategoryCount];
    public Element? BasicGamesTransform => Headers[0];
    public Element? RetroGamesTransform => Headers[1];
    public Element? SingleplayerGameTransform => Headers[2];
    public Element? MultiplayerGameTransform => Headers[3];
    public Element? OnlineGameTransform => Headers[4];
    public Element? MinecraftGameTransform => Headers[5];
    public Element? Co_OpGameTransform => Headers[6];
    public Element? GameFansTransform => Headers[7];
    public List<float> PositionStaticTitleCategory = Enumerable.Repeat(0f, ListGame.CategoryCount).ToList();

    /// <summary>The list's drag and wheel scrolling, the same as the game list's.</summary>
    public Poruszanie Scrolling { get; } = new();
    public bool InputListPrzewin { get => Scrolling.InputListPrzewin; set => Scrolling.InputListPrzewin = value; }
    public float roznica { get => Scrolling.roznica; set => Scrolling.roznica = value; }

    private static readonly Rgba Grey = Rgba.FromBytes(150, 150, 150), Owned = Rgba.FromBytes(0, 176, 80), NotOwned = Rgba.FromBytes(211, 47, 47);
    private readonly List<Element> _rows = new();

    public Element? Header(int c) => c is >= 0 and < ListGame.CategoryCount ? Headers[c] : null;

    /// <summary>Builds the live-game list from the catalogue's categories: the rows at x = 150, the headers too.</summary>
    public void StartL()
    {
        foreach (var old in _rows) old.Destroy();
        _rows.Clear();
        _rows.AddRange(CatalogueRows.Build(ListGame, Content, GameBox, RowX, RowX, Header, PositionStaticTitleCategory,
            (game, row) => game.Objec2 = row, row => row.Button!.OnClick = () => ButtonSelect(row)));
        _empty.Owner!.Active = _rows.Count == 0;
    }

    /// <summary>The catalogue's index part of a row name.</summary>
    public static int Decoding(string ID) => ListGame.Decoding(ID);

    /// <summary>Every game's blocked flag as the catalogue derives it, and each row's mark coloured.</summary>
    public void StartBlocked()
    {
        ListGame.DeriveBlocked(ListGame, ListGame.UpgradeGame);
        for (int c = 0; c < ListGame.CategoryCount; c++)
            foreach (var game in ListGame.Category(c))
                if (game.Objec2?.Find("Color") is { } mark) BlockColor(game.Blocked, game.Buy, mark);
    }

    /// <summary>Blocked grey, owned green, not owned red; the price and the finished flag play no part here.</summary>
    public static (int Text, Rgba Colour) Classify(bool Blocked, bool Buy) =>
        Blocked ? (4, Grey) : Buy ? (6, Owned) : (10, NotOwned);

    public void BlockColor(bool Blocked, bool Buy, Element Object)
    {
        if (Object.Graphic is { } g) g.Color = Classify(Blocked, Buy).Colour;
        // The colour-safe marks turn the dot into the catalogue's shapes: a padlock, a check, a dollar to buy.
        if (Object.Image is { } image)
        {
            bool shapes = SafeMarks.On;
            image.Picture = shapes ? GamesArt.StatusMark(Blocked ? GameStatus.Blocked : Buy ? GameStatus.Owned : GameStatus.ForSale) : null;
            Object.Size = shapes ? new System.Numerics.Vector2(18, 18) : new System.Numerics.Vector2(14, 14);
        }
    }

    /// <summary>Highlights the selection, shows the status's control group and returns the status text.</summary>
    public string StatusGameBuy(Element NowButton, Element? LastButton, bool Buy, bool Blocked)
    {
        Highlight(NowButton, true);
        if (LastButton != null && !ReferenceEquals(LastButton, NowButton)) Highlight(LastButton, false);
        var (text, colour) = Classify(Blocked, Buy);
        GUIR[StartGroup]!.Active = text == 6;
        GUIR[BlockedGroup]!.Active = text == 4;
        GUIR[NotOwnedGroup]!.Active = text == 10;
        Status.Color = colour;
        return ListGame.TextLanguages[text];
    }

    private static void Highlight(Element row, bool on)
    {
        if (row.Graphic != null) row.Graphic.Color = on ? ListGame.SelectedRow : Rgba.White;
        if (row.Find("Title")?.Label is { } t) t.Color = on ? Rgba.White : ListGame.RowTitle;
    }

    /// <summary>Bound to every game row: selects the game last pressed.</summary>
    public void ButtonSelect() => ButtonSelect(PED?.PointerPress);

    public void ButtonSelect(Element? pressed)
    {
        LastButton = NowButton;
        NowButton = pressed;
        var game = pressed == null ? null : ListGame.GameOf(pressed.Name, out _, out _);
        var tl = ListGame.TextLanguages;
        if (game != null && pressed != null)
        {
            Title.Text = game.Title;
            Status.Text = StatusGameBuy(pressed, LastButton, game.Buy, game.Blocked);
            Price.Text = tl[0] + " " + game.Price.ToString(CultureInfo.InvariantCulture);
            PlayedTime.Text = tl[1] + " " + game.RecordTime.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Title.Text = Status.Text = "";
            foreach (int k in new[] { StartGroup, BlockedGroup, NotOwnedGroup }) GUIR[k]!.Active = false;
        }
    }

    /// <summary>Opening: the blocked flags and marks, the first game selected, the list at its top.</summary>
    protected override void PrepareOpening()
    {
        ShowInterest();
        StartBlocked();
        ButtonSelect(Content.Find("A0"));
        Content.LocalPosition = Vector3.Zero;
        Scrolling.InputListPrzewin = false;
        Scrolling.roznica = 0;
    }

    /// <summary>The drag and wheel scrolling of the list while the screen is open.</summary>
    protected override void OwnFrame()
    {
        var pointer = Engine.Pointer;
        Scrolling.Step(PED?.PointerDrag, pointer.Held, PED?.Delta.Y ?? 0, Engine.Root?.WorldScale.Y ?? 1,
            pointer.Wheel, pointer.PointerEnter, DeltaTime);
    }

    /// <summary>
    /// Starts the live stream of the selected game: its length is drawn first, then the game's counters advance as
    /// for a series episode, and the stream takes the live game interest. Only an owned, unlocked game streams.
    /// </summary>
    public void RecordVlog()
    {
        if (!CanStart || NowButton == null) return;
        var game = ListGame.GameOf(NowButton.Name, out int c, out _);
        if (game == null || !game.Buy || game.Blocked) return;
        int t = Data.Length.Draw(Engine.Random);
        ListGame.Recorded[c] += 1;
        game.recorded += 1;
        game.RecordTime += t;
        var video = new VideoData
        {
            ID = ListGame.Recorded[c],
            Title = LanguageLookup.Text(Lines.Own.LiveTitle) + " " + ListGame.TextLanguages[9] + " " + game.Title + " #" + game.recorded.ToString(CultureInfo.InvariantCulture),
            TimeRecord = t, TimeEdit = 0, TimePublic = 0, NowTime = t,
        };
        video.Interest = RecordLiveWindow.InterestVlogs[Kind];
        RecordedThisDay = true;
        TakeInterest(Kind);
        HandOver(video);
    }
}
