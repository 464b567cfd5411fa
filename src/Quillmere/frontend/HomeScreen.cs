using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// The game's home screen: the creator's room, the channel card and the four main controls. Each control opens
/// its window; a control whose window is not part of the game yet stays inert.
/// </summary>
public sealed partial class HomeScreen : Behaviour
{
    public DownBox DownBox = null!;
    /// <summary>[0] record, [1] upgrades, [2] profile, [3] sleep.</summary>
    public List<Element> GUIB = new();
    /// <summary>[0] the channel name, [1] the channel line under it.</summary>
    public List<Element> GUIT = new();
    /// <summary>The avatar shown on the channel card.</summary>
    public Element Avatar = null!;
    /// <summary>The room that fills the screen behind everything.</summary>
    public Element Room = null!;
    /// <summary>The channel picture on the card; hidden until one is chosen.</summary>
    public Element ChannelPicture = null!;

    /// <summary>The letters that press the four controls from the keyboard, in control order.</summary>
    public const string Keys = "RUPS";
    /// <summary>The key badges of the four controls.</summary>
    public List<Element> KeyHints = new();

    /// <summary>What each of the four controls does; none leaves the control inert.</summary>
    public Action? Record, Upgrades, Profile, Sleep;
    /// <summary>The studio control beside the four, and what it does; its letter is <see cref="StudioKey"/>.</summary>
    public Action? Studio;
    public Element StudioControl = null!;
    public const char StudioKey = 'E';

    private string _shownName = "";

    public override void Start() => Refresh();

    public override void Update()
    {
        if (DownBox != null && DownBox.Name != _shownName) Refresh();
        ShowKeyHints(Engine.Events.KeyboardLast);
    }

    private bool _hintsShown;

    /// <summary>The key badges show while the keyboard was used last and go once the pointer is used.</summary>
    private void ShowKeyHints(bool shown)
    {
        if (shown == _hintsShown) return;
        _hintsShown = shown;
        foreach (var h in KeyHints) h.Active = shown;
    }

    /// <summary>Shows the player's name on the channel card.</summary>
    public void Refresh()
    {
        _shownName = DownBox?.Name ?? "";
        GUIT[NameText].Label!.Text = _shownName;
    }

    /// <summary>Binds the labels to their language lines for the translation pass.</summary>
    public IEnumerable<TlanslationText> Bindings()
    {
        for (int i = 0; i < GUIB.Count; i++)
            yield return new TlanslationText { text = "home", IDLine = Lines.Home.First + i, UIText = GUIB[i].Parent!.Get(GUIB[i].Name + "Label") };
        yield return new TlanslationText { text = "home", IDLine = Lines.Home.Channel, UIText = GUIT[ChannelText] };
        if (StudioControl != null) yield return new TlanslationText { text = "home", IDLine = Lines.Studio.Title, UIText = StudioControl.Get("Label") };
    }

    private void Press(int i)
    {
        var action = i switch { 0 => Record, 1 => Upgrades, 2 => Profile, _ => Sleep };
        action?.Invoke();
    }
}
