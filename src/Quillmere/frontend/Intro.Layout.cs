using Quillmere.Platform;

namespace Quillmere;

public sealed partial class Intro
{
    /// <summary>The status bar's name slot: a nickname must fit it whole at its size, so it is never clipped there.</summary>
    public const float NameSlotWidth = 138, NameSlotSize = 14;
    public const int NicknameLimit = 16;
    public const int Genders = 2;
    private const float Radius = 22;

    private static readonly Rgba Ink = MenuArt.Ink;
    private static readonly Rgba Soft = MenuArt.Soft;
    private static readonly Rgba ChoiceBack = Rgba.FromBytes(240, 238, 248);

    private readonly List<TlanslationText> _bindings = new();
    private Element _pagePicture = null!;
    private Element _welcome = null!;
    private readonly List<Element> _dots = new();
    private Element _preview = null!;
    private Label _previewName = null!;
    private string _previewShown = "\0";
    private int _previewAvatar = -2;
    private string _channelWaiting = "";
    private Element? _skip;
    private Label? _counter, _note;

    /// <summary>The nickname field's element.</summary>
    public Element NickField { get; private set; } = null!;

    // Indexes of the lists BuildLayout fills, in the order it adds to them.
    /// <summary><see cref="GUIR"/>: the story, the registration, its form and the sliding card.</summary>
    public const int StoryPanel = 0, RegisterPanel = 1, FormPanel = 2, CardPanel = 3;
    /// <summary><see cref="GUIT"/>: the page's upper and lower texts and the closing line.</summary>
    public const int UpperText = 0, LowerText = 1, ClosingText = 2;
    /// <summary><see cref="GUIG"/>: the story's cover, the form's cover, the start button and the final cover.</summary>
    public const int StoryCover = 0, FormCover = 1, StartButton = 2, FinalCover = 3;

    /// <summary>
    /// The story panel (picture, the page's two texts, page dots and a hint), the registration panel (the form and the
    /// sliding card with the channel preview and the button) and the three covers, inside the new-game window.
    /// </summary>
    public void BuildLayout(Element content, float width, float height)
    {
        GUIR.Clear(); GUIG.Clear(); GUIT.Clear(); Tick.Clear(); Tick1.Clear();

        // Story
        var story = Ui.Fill(content, "Story");
        story.Button = new Button { OnClick = StoryTapped, PressedDarken = 0 };
        _pagePicture = Ui.Picture(story, "Picture", 0, 118, 150, 150, MenuArt.StoryPage(0));
        var upper = Ui.Node(story, "UpperSlot", 0, -12, width - 30, 44);
        var upperText = Ui.Text(upper, "Text", "", 0, 9, width - 30, 40, 22, Ink, bold: true);
        var lower = Ui.Node(story, "LowerSlot", 0, -78, width - 30, 80);
        var lowerText = Ui.Text(lower, "Text", "", 0, -9, width - 30, 120, 15, Soft); // room for five lines at 150 % text
        for (int i = 0; i < Pages; i++)
            _dots.Add(Ui.Decor(story, "Dot" + i, Ui.RowX(i, Pages, 8, 8), -190, 8, 8, ChoiceBack, 4));
        var hint = Ui.Text(story, "Hint", "", 0, -250, width - 40, 20, 12, Soft, wrap: false);
        _bindings.Add(FrontLines.Bind(hint, Lines.Front.TapToRead));
        _skip = Ui.Button(story, "Skip", LanguageLookup.Text(Lines.FirstMinutes.Skip), width / 2 - 52, height / 2 - 30, 80, 30, Skip, ChoiceBack, Ink, radius: 15, fontSize: 13);
        _bindings.Add(FrontLines.Bind(_skip.Get("Text"), Lines.FirstMinutes.Skip));
        GUIT.Add(upperText.Label!);
        GUIT.Add(lowerText.Label!);

        // Registration
        var register = Ui.Fill(content, "Register");
        register.Active = false;
        var header = Ui.Text(register, "Header", "", 0, height / 2 - 36, width - 40, 32, 22, Ink, bold: true, wrap: false);
        _bindings.Add(FrontLines.Bind(header, Lines.Front.SignUp));

        // Until the form opens, the panel says what comes next, under the card.
        _welcome = Ui.Text(register, "Welcome", "", 0, -150, width - 50, 60, 15, Soft);
        _bindings.Add(FrontLines.Bind(_welcome, 24 + 2 * (Pages - 1)));
        var form = Ui.Fill(register, "Form");
        form.Active = false;
        NickField = Ui.InputField(form, "Nickname", "", 0, 214, width - 56, 44, NicknameLimit, 17);
        NickEnter = NickField.Input!;
        NickEnter.OnValueChanged = KeepFitting;
        NickEnter.OnSubmit = SignUP; // Enter in the field presses the form's button
        NickEnter.Suggest = SuggestNickname; // a controller has no letters: A offers a name
        _bindings.Add(FrontLines.Bind(NickField.Get("Placeholder"), Lines.Front.Nickname));
        _counter = Ui.Text(NickField, "Count", "", (width - 56) / 2 - 26, 0, 40, 20, 11, Soft, TextAlign.Right, wrap: false).Label;

        var avatarLabel = Ui.Text(form, "AvatarLabel", "", 0, 178, width - 56, 20, 13, Soft, wrap: false);
        _bindings.Add(FrontLines.Bind(avatarLabel, Lines.Front.ChooseAvatar));
        for (int i = 0; i < AvatarCount; i++)
        {
            var at = Ui.Cell(i, 4, Ui.RowX(0, 4, 62, 12), 138, 62, 62, 12, 10);
            int id = i;
            var choice = Ui.Panel(form, "Avatar" + i, at.X, at.Y, 62, 62, ChoiceBack, 31);
            choice.Button = new Button { OnClick = () => SelectAvatar(id) };
            Ui.Picture(choice, "Picture", 0, 0, 56, 56, AvatarPicture(i));
            Tick.Add(choice);
        }
        var avatarMarker = Ui.Node(form, "AvatarMarker", 0, 0, 72, 72);
        Ui.Picture(avatarMarker, "Ring", 0, 0, 72, 72, new Picture("marker-ring").Ring(0.5f, 0.5f, 0.5f, 0.07f, MenuArt.Blue));
        Ui.Picture(avatarMarker, "Check", 24, 24, 24, 24, MenuArt.Check(MenuArt.Blue));
        avatarMarker.Active = false;
        Tick.Add(avatarMarker);

        var genderLabel = Ui.Text(form, "GenderLabel", "", 0, 10, width - 56, 20, 13, Soft, wrap: false);
        _bindings.Add(FrontLines.Bind(genderLabel, Lines.Front.Gender));
        for (int i = 0; i < Genders; i++)
        {
            int id = i;
            var choice = Ui.Panel(form, "Gender" + i, Ui.RowX(i, Genders, 130, 16), -28, 130, 46, ChoiceBack, 23);
            choice.Button = new Button { OnClick = () => SelectGender(id) };
            Ui.Picture(choice, "Sign", -42, 0, 26, 26, MenuArt.Gender(i));
            var label = Ui.Text(choice, "Text", "", 14, 0, 84, 40, 14, Ink, bold: true, wrap: false);
            _bindings.Add(FrontLines.Bind(label, i == 0 ? Lines.Front.Woman : Lines.Front.Man));
            Tick1.Add(choice);
        }
        var genderMarker = Ui.Node(form, "GenderMarker", 0, 0, 138, 54);
        var outline = Ui.Decor(genderMarker, "Outline", 0, 0, 138, 54, MenuArt.Blue.WithAlpha(0.12f), 27);
        outline.Image!.OutlineWidth = 3;
        outline.Image.OutlineColor = MenuArt.Blue;
        Ui.Picture(genderMarker, "Check", 60, 20, 22, 22, MenuArt.Check(MenuArt.Blue));
        genderMarker.Active = false;
        Tick1.Add(genderMarker);
        var formCover = Ui.Fill(form, "Cover");
        formCover.Graphic = new Image { Color = Rgba.White, CornerRadius = Radius, HitTarget = false };

        // The card slides down to the foot of the panel to uncover the form, and back up when the game starts.
        var card = Ui.Node(register, "Card", 0, 0, width, height);
        var preview = Ui.Panel(card, "Preview", 0, 84, 100, 100, ChoiceBack, 50);
        preview.Graphic!.HitTarget = false;
        _preview = Ui.Picture(preview, "Avatar", 0, 0, 90, 90, MenuArt.NoAvatar());
        _previewName = Ui.Text(card, "Name", "", 0, 16, width - 40, 28, 19, Ink, bold: true, wrap: false).Label!;
        var start = Ui.Button(card, "SignUp", "", 0, -44, 240, 50, SignUP, StartGrey, radius: 25, fontSize: 18);
        var startText = Ui.Text(start, "Text", "", 0, 0, 232, 50, 18, Rgba.White, bold: true, wrap: false);
        _bindings.Add(FrontLines.Bind(startText, Lines.Front.CreateChannel));
        var note = Ui.Text(card, "Note", "", 0, -84, width - 20, 22, 11, MenuArt.Red, bold: true);
        note.Active = false;
        _note = note.Label;

        // Covers over everything of the window.
        var storyCover = Ui.Fill(content, "StoryCover");
        storyCover.Graphic = new Image { Color = Rgba.White, CornerRadius = Radius, HitTarget = false };
        var final = Ui.Fill(content, "FinalCover");
        final.Graphic = new Image { Color = new Rgba(1, 1, 1, 0), CornerRadius = Radius };
        final.Active = false;
        var closing = Ui.Text(final, "Closing", "", 0, 0, width - 40, 60, 24, Rgba.White, bold: true);
        closing.Label!.Alpha = 0;
        _bindings.Add(FrontLines.Bind(closing, Lines.Front.GoesLive));
        GUIT.Add(closing.Label!);

        GUIR.AddRange(new[] { story, register, form, card });
        GUIG.AddRange(new Graphic[] { storyCover.Graphic, formCover.Graphic, start.Image!, final.Graphic });
        for (int i = 0; i < Pages; i++) TextIntro.Add(new TextIntro());
    }

    /// <summary>The labels of the story and the form and their language lines.</summary>
    public IEnumerable<TlanslationText> Bindings() => _bindings;

    /// <summary>The picture of avatar choice <paramref name="index"/>: the player's avatars, the same objects the profile and the home screen show.</summary>
    public static Picture AvatarPicture(int index) => PersonalisationArt.Avatars()[index];

    /// <summary>How many avatars the form offers.</summary>
    public static int AvatarCount => PersonalisationArt.Avatars().Count;

    /// <summary>A nickname that would not fit the status bar's name slot is refused; the field keeps the last one that fits.</summary>
    private void KeepFitting(string typed)
    {
        if (Fits(typed)) return;
        // Cut whole letters from the end (a pasted name may be long) until the rest fits.
        var letters = System.Globalization.StringInfo.ParseCombiningCharacters(typed);
        int keep = letters.Length - 1;
        while (keep > 0 && !Fits(typed[..letters[keep]])) keep--;
        NickEnter.Text = typed[..letters[keep]];
        NoteCut();
    }

    public static bool Fits(string nickname) =>
        TextMetrics.Current.LineWidth(nickname, NameSlotSize, bold: true) <= NameSlotWidth;

    private void ShowPage(int page)
    {
        _pagePicture.Image!.Picture = MenuArt.StoryPage(page);
        for (int i = 0; i < _dots.Count; i++)
            _dots[i].Image!.Color = i == page ? MenuArt.Blue : ChoiceBack;
    }

    /// <summary>The card previews the channel: the chosen avatar and the nickname as it is typed.</summary>
    private void ShowPreview()
    {
        _welcome.Active = !GUIR[FormPanel].Active;
        if (IdAvatar != _previewAvatar)
        {
            _previewAvatar = IdAvatar;
            _preview.Image!.Picture = IdAvatar < 0 ? MenuArt.NoAvatar() : AvatarPicture(IdAvatar);
        }
        var name = NickEnter.Text;
        if (name.Length == 0) name = _channelWaiting;
        if (name != _previewShown) _previewName.Text = _previewShown = name;
    }

    /// <summary>The caption the card shows while no nickname is typed; set by the menu's pass.</summary>
    public string ChannelWaiting { get => _channelWaiting; set { _channelWaiting = value; _previewShown = "\0"; } }
}
