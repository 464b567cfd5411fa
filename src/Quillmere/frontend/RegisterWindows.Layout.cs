using Quillmere.Platform;

namespace Quillmere;

public sealed partial class RegisterWindows
{
    public const float PanelWidth = 332, PanelHeight = 604;

    /// <summary>The window's frame without a title or a close control; the intro fills its content.</summary>
    public Element BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "RegisterWindows", PanelWidth, PanelHeight, "", null);
        WindowLayout.Assign(Window, parts);
        parts.Title.Destroy();
        parts.Close.Destroy();
        return parts.Content;
    }
}
