using System.Text.Json;
using Quillmere.Platform;

namespace Quillmere;

public sealed partial class Notification
{
    private sealed record GreetingData(int Icon, int Color, int Title, int Description);
    private sealed record NotificationContent(int[][] Colors, int[] Titles, int[] Descriptions, GreetingData Greeting);

    // Indexes of the lists the layout fills, in the order it puts them.
    /// <summary><see cref="GUITra"/>: the sliding panel and the pop-up's root.</summary>
    public const int Panel = 0, Root = 1;
    /// <summary><see cref="GUIG"/>: the icon, then the badge and the halo that take the notification's colour.</summary>
    public const int Icon = 0, Badge = 1, Halo = 2;
    /// <summary><see cref="GUIT"/>: the title and the description.</summary>
    public const int TitleText = 0, DescriptionText = 1;

    /// <summary>
    /// Builds the pop-up near the top of the canvas: a white card that slides in from the right, with the icon
    /// on a coloured round badge, a bold title and a short description. Fills the icon, colour and text lists
    /// and queues the greeting as entry 0.
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var data = ContentJson.Read<NotificationContent>(Engine.Content, "data/notifications.json");

        IconList = NotificationIcons.All();
        IconColorList = data.Colors.Select(c => Rgba.FromBytes(c[0], c[1], c[2])).ToList();
        TitleLines = data.Titles;
        DesLines = data.Descriptions;
        TitleList = TitleLines.Select(LanguageLookup.Text).ToList();
        DesList = DesLines.Select(LanguageLookup.Text).ToList();

        var root = Ui.Node(parent, "Notification", 0, 266, Engine.CanvasWidth, 80);
        root.Active = false;
        // The card sits towards the right so that at x = 300 it is wholly past the canvas edge.
        var panel = Ui.Node(root, "Panel", Hidden, 0);
        var shadow = Ui.Decor(panel, "Shadow", 36, -3, 272, 64, Rgba.FromBytes(10, 10, 30, 60), 17);
        var card = Ui.Panel(panel, "Card", 36, 0, 272, 64, Rgba.White, 16);
        card.Image!.HitTarget = false; // the pop-up only informs; taps go to the screen below
        card.Image.OutlineWidth = 1;
        card.Image.OutlineColor = Rgba.FromBytes(225, 228, 238);

        var halo = Ui.Picture(card, "Halo", -100, 0, 56, 56, HaloPicture);
        var badge = Ui.Panel(card, "Badge", -100, 0, 46, 46, IconColorList[0], 23);
        badge.Image!.HitTarget = false;
        var icon = Ui.Picture(badge, "Icon", 0, 0, IconPlain, IconPlain, IconList[0]);

        var title = Ui.Text(card, "Title", "", 32, 14, 196, 18, 14, Rgba.FromBytes(35, 35, 52), TextAlign.Left, bold: true, wrap: false);
        var des = Ui.Text(card, "Des", "", 32, -10, 196, 30, 11, Rgba.FromBytes(96, 98, 116), TextAlign.Left, TextVAlign.Top);

        GUITra = new List<Element> { panel, root };
        GUIG = new List<Image> { icon.Image!, badge.Image!, halo.Image! };
        GUIT = new List<Label> { title.Label!, des.Label! };
        TransformX = Hidden;

        _greeting = new NotificationData
        {
            IDIcon = data.Greeting.Icon,
            IDColor = data.Greeting.Color,
            Title = LanguageLookup.Text(data.Greeting.Title),
            Des = LanguageLookup.Text(data.Greeting.Description),
        };
        NotificationList.Add(_greeting);
    }

    private static readonly Picture HaloPicture = new Picture("badge-halo").Ring(0.5f, 0.5f, 0.47f, 0.05f, Rgba.White);
}
