using Quillmere.Platform;

namespace Quillmere;

public sealed partial class RecordTags
{
    public const float AvatarSize = 44;

    /// <summary>The senders' avatars, one in each box beside its text.</summary>
    public List<Image> Avatars { get; } = new();
    /// <summary>The line under the boxes that counts the tag titles beyond the three shown.</summary>
    public Label MoreText { get; private set; } = null!;

    /// <summary>
    /// Builds the screen on the chooser's type-screen layer: the shared frame, and in its body a hint, the three
    /// title boxes (hidden until a tag title fills them), each with the sender's avatar and bound to
    /// <see cref="SelectText"/>, and the count of further waiting tag titles. Box 0 starts highlighted.
    /// </summary>
    public override void BuildLayout(Element layer)
    {
        var body = BuildFrame(layer);
        BuildHint(body, FormatsData.Pick(Tags.Texts.PickTag));
        TitleBoxList.Clear();
        Title.Clear();
        Avatars.Clear();
        const float avatarX = -BoxWidth / 2 + 10 + AvatarSize / 2;
        const float textLeft = avatarX + AvatarSize / 2 + 10, textWidth = BoxWidth / 2 - 12 - textLeft;
        for (int k = 0; k < 3; k++)
        {
            var box = BuildTitleBox(body, k, SelectText);
            box.Active = false;
            var avatar = Ui.Picture(box, "Avatar", avatarX, 0, AvatarSize, AvatarSize, null);
            var text = Ui.Text(box, "Text", "", textLeft + textWidth / 2, 0, textWidth, BoxHeight - 8, TitleSize, Rgba.Black,
                TextAlign.Left, bold: true);
            TitleBoxList.Add(new TitleBoxList { Text = text.Label!, Icon = box.Image! });
            Title.Add(text.Label!);
            Avatars.Add(avatar.Image!);
        }
        var more = Ui.Text(body, "More", "", 0, BodyHeight / 2 - 40 - 3 * BoxStep - 6, BoxWidth, 18, 12, Soft);
        more.Label!.Wrap = false;
        MoreText = more.Label;
        SelectText(0);
    }
}
