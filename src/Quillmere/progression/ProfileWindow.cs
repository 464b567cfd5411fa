using Quillmere.Platform;

namespace Quillmere;

/// <summary>The profile window: the channel's videos and the notification history, on two tabs.</summary>
public sealed partial class ProfileWindow : WindowScreen
{
    /// <summary>The area that shows the channel's videos.</summary>
    public Element VideosArea = null!;
    /// <summary>The area where the history lives.</summary>
    public Element HistoryArea = null!;
    /// <summary>[0] videos tab, [1] history tab.</summary>
    public List<Element> Tabs = new();
    public int OpenTab { get; private set; }
    private Element _title = null!;

    public ProfileWindow()
    {
        Window.Escape = EscapeRule.Never; // the profile closes by its own control only
    }

    /// <summary>Binds the title and the two tabs to their language lines for the translation pass.</summary>
    public IEnumerable<TlanslationText> Bindings()
    {
        yield return new TlanslationText { text = "profile", IDLine = 1155, UIText = _title };
        yield return new TlanslationText { text = "profile", IDLine = 1158, UIText = Tabs[0].Get("Text") };
        yield return new TlanslationText { text = "profile", IDLine = 1159, UIText = Tabs[1].Get("Text") };
    }

    /// <summary>Shows one tab's area and highlights its tab.</summary>
    public void ShowTab(int tab)
    {
        OpenTab = tab;
        VideosArea.Active = tab == 0;
        HistoryArea.Active = tab == 1;
        for (int i = 0; i < Tabs.Count; i++)
        {
            bool on = i == tab;
            Tabs[i].Image!.Color = on ? Rgba.FromBytes(86, 158, 255) : Rgba.FromBytes(236, 236, 244);
            Tabs[i].Get("Text").Label!.Color = on ? Rgba.White : Rgba.FromBytes(90, 84, 110);
        }
    }
}
