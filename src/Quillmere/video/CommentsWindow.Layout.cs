using System.Numerics;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class CommentsWindow
{
    public const float PanelWidth = 336, PanelHeight = 460;

    private static readonly Rgba BadgeColor = Rgba.FromBytes(255, 234, 240);
    private static readonly Rgba Separator = Rgba.FromBytes(228, 230, 240);
    private static readonly Rgba[] AvatarColors =
    {
        Palette.Blue, Palette.Green, Palette.Orange,
        Rgba.FromBytes(142, 91, 214), Rgba.FromBytes(31, 158, 154), Rgba.FromBytes(242, 120, 159),
    };

    private Element? _scrollContent;

    /// <summary>Index of the window's title in <see cref="GUIT"/>, the one text the layout adds.</summary>
    public const int TitleText = 0;

    /// <summary>The window with its title, close control and a scrolling area for up to five comments at a glance.</summary>
    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "CommentsWindow", PanelWidth, PanelHeight, LanguageLookup.Text(Lines.Code.Comments), CloseButton, panelY: 10);
        WindowLayout.Assign(Window, parts);
        GUIT.Clear();
        GUIT.Add(parts.Title.Label!);

        var view = Ui.ScrollView(parts.Content, "Scroll View", 0, -26, PanelWidth - 20, PanelHeight - 72, 0);
        _scrollContent = view.Scroll!.Content!;
        List = Ui.Node(_scrollContent, "List", 0, 0);
        Style = BuildStyle(_scrollContent);
        Style.Active = false;
    }

    /// <summary>
    /// The comment row: a text element 255 wide whose own text (the author) runs along its top line from
    /// x = −127.5; its point is its bottom edge, so the badge at y = 35 sits on the author's line.
    /// </summary>
    private static Element BuildStyle(Element content)
    {
        var row = Ui.Text(content, "Style", "", 12, -47.5f, 255, 42.5f, 13, VideoArt.Ink, TextAlign.Left, TextVAlign.Top, bold: true);
        row.Pivot = new Vector2(0.5f, 0);
        row.Label!.Wrap = false;

        var avatar = Ui.Panel(row, "Avatar", -145, 22, 26, 26, AvatarColors[0], 13);
        avatar.Image!.HitTarget = false;
        Ui.Text(avatar, "Initial", "", 0, 0, 24, 20, 13, Rgba.White, bold: true);

        var badge = Ui.Panel(row, "Image", 0, 35, 28, 16, BadgeColor, 8);
        badge.Pivot = new Vector2(0, 0.5f);
        badge.Image!.HitTarget = false;
        Ui.Picture(badge, "Heart", 8, 0, 10, 10, VideoArt.Heart, VideoArt.Red);
        var likes = Ui.Text(badge, "Title (2)", "0", 18, 0, 8, 14, 10, VideoArt.Red, TextAlign.Left, bold: true, wrap: false);

        Ui.Text(row, "Des", "", 0, 11, 255, 26, 11, VideoArt.Soft, TextAlign.Left, TextVAlign.Top);
        Ui.Panel(row, "Line", -8, -14, 278, 1, Separator).Image!.HitTarget = false;
        return row;
    }

    /// <summary>The badge grows with its number: a heart, then the likes.</summary>
    private static void FitBadge(Element badge, float likesWidth)
    {
        badge.Size = new Vector2(likesWidth + 22, 16);
        var text = badge.Get("Title (2)");
        text.Size = new Vector2(likesWidth + 2, 14);
        text.LocalPosition = new Vector3(16 + likesWidth / 2, 0, 0);
    }

    /// <summary>A round avatar with the author's first letter, its colour fixed by the name.</summary>
    private static void ShowInitial(Element row, string author)
    {
        int sum = 0;
        foreach (char ch in author) sum += ch;
        row.Get("Avatar").Image!.Color = AvatarColors[sum % AvatarColors.Length];
        row.Get("Avatar/Initial").Label!.Text = author.Length > 0 ? char.ToUpperInvariant(author[0]).ToString() : "";
    }
}
