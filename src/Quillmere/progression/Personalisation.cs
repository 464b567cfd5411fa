using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The player's avatar, channel picture and room background. Each option opens a picker of up to eight pictures:
/// pictures open up with the level, are bought once for 50 and then chosen for free. Purchases and choices are
/// written to the store at once, so they outlive a game closed during the day.
/// </summary>
public sealed partial class Personalisation : WindowScreen
{
    public const int Price = 50, Cells = 8;
    public const int AvatarOption = 0, ChannelOption = 1, BackgroundOption = 2;

    /// <summary>The refusal's texts, the design's English and our Polish, in the player's language.</summary>
    public static string LackOfFundsTitle => TlanslationGame.T("LACK OF FUNDS", Lines.Own.LackOfFundsTitle);
    public static string LackOfFundsText => TlanslationGame.T("", Lines.Own.LackOfFundsText);

    /// <summary>[0] and [1]: the titles the profile shows for its menus 1 and 3.</summary>
    public List<string> TextLanguages = Enumerable.Repeat("", 2).ToList();

    public DownBox DownBox = null!;
    public Bed Bed = null!;
    public Notification Notification = null!;
    /// <summary>Asks before a picture is bought; without it (a small test scene) a tap buys at once.</summary>
    public AlertWindows? AlertWindows;

    public List<Picture> AvatarImage = new(), ChannelImage = new(), BackgroundImage = new();
    /// <summary>[0] avatar, [1] channel picture, [2] room background, as the menu shows them.</summary>
    public List<Element> Options = new();
    /// <summary>The home screen's avatar and the status bar's.</summary>
    public Element Avatar1 = null!, Avatar2 = null!;
    /// <summary>The channel picture on the home screen's card; inactive until one is chosen.</summary>
    public Element ChannelBackground = null!;
    /// <summary>The home screen's room; the other two are for screens that show the room too.</summary>
    public Element BackgroundGameImage1 = null!;
    public Element? BackgroundGameImage2, BackgroundGameImage3;
    /// <summary>Bought flags of the avatars, the channel pictures and the backgrounds, by picture index.</summary>
    public List<bool> BuyList0 = new(), BuyList1 = new(), BuyList2 = new();
    public Picture SpriteBlock = null!;
    /// <summary>The picker; its children "1" to "8" are the cells, each with "Buy" and "Image".</summary>
    public Element SelectIconWindow = null!;
    public Label TitleMenu = null!;
    /// <summary>The option being changed: 0 avatar, 1 channel picture, 2 room background.</summary>
    public int IdOption;

    /// <summary>The picture each option shows now, −1 for none (shown with a ring in the picker).</summary>
    public readonly int[] Chosen = { -1, -1, 0 };

    /// <summary>The picker's sliding panel rests this far below its open place.</summary>
    public const float HiddenY = -240;

    /// <summary>The picker, closed as its close control closes it.</summary>
    protected override void AddBackLayers(List<BackLayer> into) => into.Add(BackLayer.Of(Window, () => CloseChooseIcon(0)));

    public Personalisation()
    {
        Window.Escape = EscapeRule.Never; // the profile window passes the back key on
        Window.Optimizes = false;
        Window.Parked = HiddenY;
    }

    /// <summary>
    /// Gives the three options their pictures and the lock. Nothing is owned yet except the two rooms every game
    /// starts with, as a new game stores them; the loader reads the rest.
    /// </summary>
    public void UsePictures(List<Picture> avatars, List<Picture> channels, List<Picture> backgrounds, Picture locked)
    {
        AvatarImage = avatars;
        ChannelImage = channels;
        BackgroundImage = backgrounds;
        SpriteBlock = locked;
        BuyList0 = avatars.Select(_ => false).ToList();
        BuyList1 = channels.Select(_ => false).ToList();
        BuyList2 = backgrounds.Select((_, i) => i < 2).ToList();
    }

    public float TransformY => Window.TransformY;
    public float StaticTransformY => Window.StaticTransformY;

    /// <summary>Opens the picker for an option (bound to the three option pictures).</summary>
    public void OpenChooseIcon(int Id)
    {
        IdOption = Id;
        animWindowOn = true;
    }

    /// <summary>Closes the picker once it is fully open; the argument is not used.</summary>
    public void CloseChooseIcon(int Id)
    {
        if (etap_AnimWindowOn == 2) animWindowOff = true;
    }

    public List<Picture> Pictures(int option) => option switch
    {
        AvatarOption => AvatarImage,
        ChannelOption => ChannelImage,
        BackgroundOption => BackgroundImage,
        _ => new List<Picture>(),
    };

    public List<bool> Bought(int option) => option switch
    {
        AvatarOption => BuyList0,
        ChannelOption => BuyList1,
        _ => BuyList2,
    };

    /// <summary>Avatars open two ahead of the level; channel pictures and backgrounds one per level.</summary>
    public static bool Available(int option, int index, int level) =>
        index >= 0 && index < (option == AvatarOption ? level + 2 : level);

    /// <summary>The level at which picture <paramref name="index"/> of an option opens.</summary>
    public static int LevelFor(int option, int index) => option == AvatarOption ? Math.Max(1, index - 1) : index + 1;

    public static string ChosenKey(int option) => option switch
    {
        AvatarOption => SaveKeys.AvatarChosen,
        ChannelOption => SaveKeys.ChannelChosen,
        _ => SaveKeys.GameBackgroundChosen,
    };

    public static string BoughtKey(int option, int i) => option switch
    {
        AvatarOption => SaveKeys.AvatarBought(i),
        ChannelOption => SaveKeys.ChannelBought(i),
        _ => SaveKeys.GameBackgroundBought(i),
    };

    /// <summary>
    /// Chooses picture <paramref name="idIcon"/> of the current option when it is owned; one not yet owned is bought
    /// first, after the player confirms the price (too little money is refused at once).
    /// </summary>
    public void ChooseIcon(int idIcon)
    {
        if (IdOption is < AvatarOption or > BackgroundOption) return;
        var pictures = Pictures(IdOption);
        var bought = Bought(IdOption);
        if (idIcon < 0 || idIcon >= pictures.Count || idIcon >= bought.Count) return;
        // An owned picture (the avatar picked at sign-up may be beyond the level) can always be chosen again.
        if (!bought[idIcon] && !Available(IdOption, idIcon, DownBox.Level)) return;

        if (bought[idIcon])
        {
            Choose(IdOption, idIcon);
            return;
        }
        if (DownBox.Money < Price)
        {
            Notification.AddNotificationNow(3, null, 0, LackOfFundsTitle, LackOfFundsText);
            return;
        }
        int option = IdOption;
        if (AlertWindows == null)
        {
            Buy(option, idIcon);
            return;
        }
        AlertWindows.Ask(TlanslationGame.T("", Lines.Own.BuyPictureTitle),
            OwnLines.Format(Lines.Own.BuyPictureMessage, Price, Dollars.Whole(DownBox.Money)),
            TlanslationGame.T("", Lines.Own.BuyPictureConfirm), TlanslationGame.T("", Lines.Own.BuyPictureCancel),
            () => Buy(option, idIcon), harmless: true);
    }

    /// <summary>Buys a picture (the money is checked again: it may have changed while the question was open) and chooses it.</summary>
    private void Buy(int option, int idIcon)
    {
        var bought = Bought(option);
        if (bought[idIcon] || DownBox.Money < Price) return;
        bought[idIcon] = true;
        Engine.Store.SetInt(BoughtKey(option, idIcon), 1);
        DownBox.AddMoney(-Price);
        Bed.Shop += Price;
        Choose(option, idIcon);
    }

    private void Choose(int option, int idIcon)
    {
        Show(option, idIcon);
        Engine.Store.SetInt(ChosenKey(option), idIcon + 1);
        animWindowOff = true;
    }

    /// <summary>Every place that shows the option shows picture <paramref name="index"/>.</summary>
    public void Show(int option, int index)
    {
        Chosen[option] = index;
        Paint(option, Pictures(option)[index]);
        if (option == ChannelOption) ChannelBackground.Active = true;
        RefreshOption(option);
    }

    /// <summary>The elements that show an option's picture: the menu's own picture first.</summary>
    public IEnumerable<Element> Targets(int option)
    {
        if (option < Options.Count) yield return Options[option];
        switch (option)
        {
            case AvatarOption:
                yield return Avatar1;
                yield return Avatar2;
                break;
            case ChannelOption:
                yield return ChannelBackground;
                break;
            case BackgroundOption:
                yield return BackgroundGameImage1;
                if (BackgroundGameImage2 != null) yield return BackgroundGameImage2;
                if (BackgroundGameImage3 != null) yield return BackgroundGameImage3;
                break;
        }
    }

    /// <summary>Before anything is loaded: the first avatar and room, no channel picture.</summary>
    public override void Start()
    {
        base.Start();
        SelectIconWindow.Active = false;
        if (AvatarImage.Count > 0) Paint(AvatarOption, AvatarImage[0]);
        if (BackgroundImage.Count > 0) Paint(BackgroundOption, BackgroundImage[0]);
        ChannelBackground.Active = false;
    }

    /// <summary>Shows a picture on every target of an option without choosing it.</summary>
    public void Paint(int option, Picture picture)
    {
        foreach (var target in Targets(option)) target.Image!.Picture = picture;
    }

    protected override void OnOpeningStarted() => FillCells();

    protected override void OnClosingEnded() => SelectIconWindow.Active = false;

    protected override void OwnFrame() => FollowPicker();

    /// <summary>
    /// Fills the eight cells for the current option (hidden past the list, a lock past the level, a price tag until
    /// bought) and shows the picker; an unknown option leaves the cells as they are.
    /// </summary>
    private void FillCells()
    {
        if (IdOption is >= AvatarOption and <= BackgroundOption) FillCellsOf(IdOption);
        SelectIconWindow.Active = true;
    }

    private void FillCellsOf(int option)
    {
        var pictures = Pictures(option);
        var bought = Bought(option);
        int level = DownBox.Level;
        for (int i = 0; i < Cells; i++)
        {
            var cell = SelectIconWindow.Get((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (i >= pictures.Count)
            {
                cell.Active = false;
                continue;
            }
            cell.Active = true;
            bool owned = i < bought.Count && bought[i];
            bool open = owned || Available(option, i, level);
            cell.Get("Buy").Active = open && !owned;
            var image = cell.Get("Image");
            image.Image!.Picture = open ? pictures[i] : SpriteBlock;
            FitCell(cell, image, open);
        }
    }
}
