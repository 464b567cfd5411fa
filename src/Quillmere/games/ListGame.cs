using System.Globalization;
using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>What a game's row shows about it; the first rule that holds decides.</summary>
public enum GameStatus { Blocked, Finished, Owned, ForSale, TooExpensive }

/// <summary>
/// The game catalogue: eight categories of games, each game with a title, a price and what the player has done
/// with it. When the scene starts it builds one row per game under a header per category; opening the window
/// derives which games the upgrades unlock and colours every row by its status; selecting a row shows the
/// game's details and the controls its status allows.
/// </summary>
public sealed partial class ListGame : WindowScreen, IRecordLastGame
{
    public const float RowHeight = CatalogueRows.RowHeight, RowX = 159f;
    public const int CategoryCount = 8;
    /// <summary>The category whose first games are unlocked one by one.</summary>
    public const int BlockWorlds = 5;
    /// <summary>The game upgrade that unlocks each category; the block worlds have one per game instead.</summary>
    public static readonly int[] CategoryUnlocks = { 0, 1, 6, 5, 9, -1, 12, 13 };
    public static readonly int[] BlockWorldUnlocks = { 2, 4, 7, 8, 11 };

    public List<ListGamePositins> BasicGames = new(), RetroGames = new(), SingleplayerGame = new(), MultiplayerGame = new(),
        OnlineGame = new(), MinecraftGame = new(), Co_OpGame = new(), GameFansGame = new();
    /// <summary>The header element of each category, by category; the design's names below read this table.</summary>
    public readonly Element?[] Headers = new Element?[CategoryCount];
    public Element? BasicGamesTransform => Headers[0];
    public Element? RetroGamesTransform => Headers[1];
    public Element? SingleplayerGameTransform => Headers[2];
    public Element? MultiplayerGameTransform => Headers[3];
    public Element? OnlineGameTransform => Headers[4];
    public Element? MinecraftGameTransform => Headers[5];
    public Element? Co_OpGameTransform => Headers[6];
    public Element? GameFansTransform => Headers[7];

    /// <summary>Per category: game videos made in it; the latest value is the video's number.</summary>
    public List<int> Recorded = Enumerable.Repeat(0, CategoryCount).ToList();
    /// <summary>Rest y of each category header inside the content; filled when the rows are built.</summary>
    public List<float> PositionStaticTitleCategory = Enumerable.Repeat(0f, CategoryCount).ToList();

    /// <summary>Template of one game row: a pressable panel with a text "Title" and a status mark "Color".</summary>
    public Element GameBox = null!;
    /// <summary>The scrolling content that receives the rows and headers.</summary>
    public Element Content = null!;
    /// <summary>The detail panel of the selected game.</summary>
    public Label Title = null!, Price = null!, Status = null!, PlayedTime = null!;
    /// <summary>The row selected now and the one selected before.</summary>
    public Element? NowButton, LastButton;
    /// <summary>[0] price label, [1] play-time label, [2] free, [3] occupied, [4] to [8] statuses, [9] episode title's first word, [10] not owned.</summary>
    public List<string> TextLanguages = Enumerable.Repeat("", 11).ToList();

    public UpgradeGame UpgradeGame = null!;
    public DownBox DownBox = null!;
    public PointerTracker PED = null!;
    public RecordGameWindow RecordGameWindow = null!;
    public RecordWindow RecordWindow = null!;
    public CreatorStudioVideo CreatorStudioVideo = null!;
    public Notification Notification = null!;
    public AlertWindows AlertWindows = null!;
    public Bed Bed = null!;
    /// <summary>The live-game list, built after this one from the same categories; none until live games exist.</summary>
    public ILiveGameList? LiveGame;

    private readonly List<Element> _rows = new();

    /// <summary>Category <paramref name="c"/> (0 to 7) in table order.</summary>
    public List<ListGamePositins> Category(int c) => c switch
    {
        0 => BasicGames, 1 => RetroGames, 2 => SingleplayerGame, 3 => MultiplayerGame,
        4 => OnlineGame, 5 => MinecraftGame, 6 => Co_OpGame, 7 => GameFansGame,
        _ => throw new ArgumentOutOfRangeException(nameof(c)),
    };

    public Element? Header(int c) => c is >= 0 and < CategoryCount ? Headers[c] : throw new ArgumentOutOfRangeException(nameof(c));

    /// <summary>The category of a row name's letter, or −1.</summary>
    public static int CategoryOf(string name) => name.Length == 0 ? -1 : GamesData.Letters.IndexOf(name[0]);

    /// <summary>The catalogue's games come from the data file, as the scene would assign them.</summary>
    public override void Awake()
    {
        var data = GamesData.Load(Engine.Content);
        for (int c = 0; c < CategoryCount; c++)
            Category(c).AddRange(data.Categories[c].Games.Select(g => new ListGamePositins { Title = g.Title, Price = g.Price }));
        // The games released by the stored day are part of the list before the loader reads their keys.
        ReleaseUpTo(Engine.Store.GetInt(SaveKeys.Day));
    }

    public override void Start()
    {
        if (GUIR.Count < 4) return; // a scene that builds no layout has no list
        base.Start();
        BuildList();
    }

    /// <summary>
    /// One row per game in table order, 34 units apart, with each category's header directly above its first game;
    /// then the live-game list builds its own. Building again replaces the rows.
    /// </summary>
    public void BuildList()
    {
        foreach (var old in _rows) old.Destroy();
        _rows.Clear();
        // The row names itself, so one chosen with the keyboard (no pointer press) selects itself as well.
        _rows.AddRange(CatalogueRows.Build(this, Content, GameBox, RowX, 0, Header, PositionStaticTitleCategory,
            (game, row) => game.Objec = row, row => row.Button!.OnClick = () => ButtonSelect(row)));
        LiveGame?.StartL();
    }

    /// <summary>The index part of a row name: the digits after the letter; 0 for a name of another length or not a number.</summary>
    public static int Decoding(string ID)
    {
        if (ID == null || ID.Length < 2 || ID.Length > 4) return 0;
        return int.TryParse(ID.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    private bool Bought(int n) => UpgradeGame != null && n >= 0 && n < UpgradeGame.GameUpgrade.Count && UpgradeGame.GameUpgrade[n].Buy;

    /// <summary>
    /// The upgrade that unlocks game <paramref name="i"/> of category <paramref name="c"/>; −1 for a block world past
    /// the five unlocks, whose flag is left as it is.
    /// </summary>
    public static int UnlockOf(int c, int i) =>
        c != BlockWorlds ? CategoryUnlocks[c] : i < BlockWorldUnlocks.Length ? BlockWorldUnlocks[i] : -1;

    /// <summary>Sets every game's blocked flag from the game upgrades (shared with the live-game list).</summary>
    public static void DeriveBlocked(ListGame catalogue, UpgradeGame? upgrades)
    {
        for (int c = 0; c < CategoryCount; c++)
        {
            var list = catalogue.Category(c);
            for (int i = 0; i < list.Count; i++)
            {
                int n = UnlockOf(c, i);
                if (n < 0) continue;
                list[i].Blocked = !(upgrades != null && n < upgrades.GameUpgrade.Count && upgrades.GameUpgrade[n].Buy);
            }
        }
    }

    /// <summary>Derives every game's blocked flag from the game upgrades and colours every row's status mark.</summary>
    public void StartBlocked()
    {
        DeriveBlocked(this, UpgradeGame);
        for (int c = 0; c < CategoryCount; c++)
            foreach (var game in Category(c))
                if (game.Objec?.Find("Color") is { } mark) BlockColor(game.Blocked, game.Buy, game.Recorded, game.Price, mark);
    }

    /// <summary>The status by the table's order: blocked, finished, owned, affordable, too expensive.</summary>
    public static GameStatus Classify(bool Blocked, bool Buy, bool Recorded, float Price, float Money)
    {
        if (Blocked) return GameStatus.Blocked;
        if (Recorded) return GameStatus.Finished;
        if (Buy) return GameStatus.Owned;
        return Money >= Price ? GameStatus.ForSale : GameStatus.TooExpensive;
    }

    public static Rgba StatusColor(GameStatus s) => s switch
    {
        GameStatus.Blocked => Rgba.FromBytes(150, 150, 150),
        GameStatus.Finished => Rgba.FromBytes(106, 0, 152),
        GameStatus.Owned => Rgba.FromBytes(255, 174, 0),
        GameStatus.ForSale => Rgba.FromBytes(0, 176, 80),
        _ => Rgba.FromBytes(211, 47, 47),
    };

    /// <summary>The status's text in <see cref="TextLanguages"/>.</summary>
    public static int StatusTextIndex(GameStatus s) => s switch
    {
        GameStatus.Blocked => 4, GameStatus.Finished => 8, GameStatus.Owned => 5, GameStatus.ForSale => 6, _ => 7,
    };

    private float Money => DownBox?.Money ?? 0;

    /// <summary>Colours one row's status mark by the game's status (and gives it the status's symbol).</summary>
    public void BlockColor(bool Blocked, bool Buy, bool Recorded, float Price, Element Object)
    {
        var status = Classify(Blocked, Buy, Recorded, Price, Money);
        if (Object.Graphic is not { } g) return;
        g.Color = StatusColor(status);
        if (g is Image image) image.Picture = GamesArt.StatusMark(status);
    }

    /// <summary>Highlights the selection, shows the status's controls and returns the status text.</summary>
    public string StatusGameBuy(Element NowButton, Element? LastButton, bool Buy, bool Blocked, bool Recorded, int Price)
    {
        Highlight(NowButton, true);
        if (LastButton != null && !ReferenceEquals(LastButton, NowButton)) Highlight(LastButton, false);
        var status = Classify(Blocked, Buy, Recorded, Price, Money);
        if (GUIR.Count > 8)
        {
            GUIR[ForSaleMark].Active = status == GameStatus.ForSale;
            GUIR[BlockedMark].Active = status == GameStatus.Blocked;
            GUIR[OwnedMark].Active = status is GameStatus.Finished or GameStatus.Owned or GameStatus.TooExpensive;
        }
        Status.Color = StatusColor(status);
        return TextLanguages[StatusTextIndex(status)];
    }

    public static readonly Rgba SelectedRow = Rgba.FromBytes(73, 143, 253), RowTitle = Rgba.FromBytes(95, 95, 95);

    private static void Highlight(Element row, bool on)
    {
        if (row.Graphic != null) row.Graphic.Color = on ? SelectedRow : Rgba.White;
        if (row.Find("Title")?.Label is { } t) t.Color = on ? Rgba.White : RowTitle;
        if (row.Find(NewMarkName)?.Label is { } fresh) fresh.Color = on ? Rgba.White : Palette.Green;
    }

    /// <summary>Bound to every game row: selects the game last pressed.</summary>
    public void ButtonSelect() => ButtonSelect(PED?.PointerPress);

    /// <summary>Selects the game of a row; ignored while the slot chooser is open.</summary>
    public void ButtonSelect(Element? pressed)
    {
        if (animSlotOn) return;
        Select(pressed);
    }

    /// <summary>The game a row name points at, or none (another letter, or an index past the list).</summary>
    public ListGamePositins? GameOf(string name, out int category, out int index)
    {
        category = CategoryOf(name);
        index = Decoding(name);
        if (category < 0) return null;
        var list = Category(category);
        return index < list.Count ? list[index] : null;
    }

    /// <summary>The selected game, or none.</summary>
    public ListGamePositins? Selected(out int category, out int index)
    {
        category = -1; index = 0;
        return NowButton == null ? null : GameOf(NowButton.Name, out category, out index);
    }

    private void Select(Element? pressed)
    {
        LastButton = NowButton;
        NowButton = pressed;
        var game = pressed == null ? null : GameOf(pressed.Name, out int c, out _);
        if (game != null && pressed != null)
        {
            Title.Text = game.Title;
            Status.Text = StatusGameBuy(pressed, LastButton, game.Buy, game.Blocked, game.Recorded, game.Price);
            Price.Text = TextLanguages[0] + " " + game.Price.ToString(CultureInfo.InvariantCulture);
            PlayedTime.Text = TextLanguages[1] + " " + game.RecordTime.ToString(CultureInfo.InvariantCulture);
            ShowDetail(CategoryOf(pressed.Name), game);
        }
        else
        {
            Title.Text = "";
            Status.Text = "";
            Price.Text = TextLanguages[0] + " ";
            PlayedTime.Text = TextLanguages[1] + " ";
            ShowDetail(-1, null);
        }
    }

    /// <summary>Opening stage 0: unlocks and colours, the first game selected, the list at its top.</summary>
    protected override void OnOpeningStarted()
    {
        StartBlocked();
        MarkNew();
        Select(BasicGames.Count > 0 ? BasicGames[0].Objec : Content.Find("A0"));
        Content.LocalPosition = Vector3.Zero;
        Scrolling.InputListPrzewin = false;
        Scrolling.roznica = 0;
        ShowMoney();
    }

    protected override void OnClosingStarted() => RecordGameWindow?.RefreshSlots();
}
