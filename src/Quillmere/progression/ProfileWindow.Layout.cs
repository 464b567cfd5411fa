using Quillmere.Platform;

namespace Quillmere;

public sealed partial class ProfileWindow
{
    public const float AreaWidth = 316, AreaHeight = 424;

    public void BuildLayout(Element parent, string title, string videosTab, string historyTab)
    {
        var parts = WindowLayout.Build(parent, "ProfileWindow", 336, 540, title, CloseButton, panelY: 20);
        WindowLayout.Assign(Window, parts);
        _title = parts.Title;
        var content = parts.Content;
        Tabs.Add(Ui.Button(content, "VideosTab", videosTab, -80, 200, 150, 32, () => ShowTab(0), Rgba.White, radius: 16, fontSize: 13));
        Tabs.Add(Ui.Button(content, "HistoryTab", historyTab, 80, 200, 150, 32, () => ShowTab(1), Rgba.White, radius: 16, fontSize: 13));
        VideosArea = Ui.Node(content, "Videos", 0, -36, AreaWidth, AreaHeight);
        HistoryArea = Ui.Node(content, "History", 0, -36, AreaWidth, AreaHeight);
        ShowTab(0);
    }
}
