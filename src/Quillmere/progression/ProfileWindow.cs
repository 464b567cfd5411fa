using Quillmere.Platform;

namespace Quillmere;

/// <summary>The profile window; for now it shows the notification history.</summary>
public sealed partial class ProfileWindow : WindowScreen
{
    /// <summary>The area inside the window where the history lives.</summary>
    public Element HistoryArea = null!;

    public ProfileWindow()
    {
        Window.Escape = EscapeRule.Never; // the profile closes by its own control only
    }

    public void BuildLayout(Element parent, string title)
    {
        var parts = WindowLayout.Build(parent, "ProfileWindow", 336, 540, title, CloseButton, panelY: 20);
        WindowLayout.Assign(Window, parts);
        HistoryArea = Ui.Node(parts.Content, "History", 0, -22, 316, 470);
    }
}
