using System.Numerics;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class HomeScreen
{

    /// <summary>Indexes of <see cref="GUIT"/>, in the order the layout adds them: the name and the channel line.</summary>
    public const int NameText = 0, ChannelText = 1;
    /// <summary>Indexes of <see cref="GUIB"/>, the bar's controls from left to right (and of their keys in <see cref="Keys"/>).</summary>
    public const int RecordControl = 0, UpgradesControl = 1, ProfileControl = 2, SleepControl = 3;

    /// <summary>The room fills the canvas; the channel card sits under the pop-up lane; the controls above the status bar.</summary>
    public void BuildLayout(Element parent, Picture avatar, string channelLine)
    {
        var root = Ui.Fill(parent, "Home");
        var room = Ui.Fill(root, "Room");
        room.Graphic = new Image { Picture = HomeArt.Room(), HitTarget = true };
        Room = room;

        var card = Ui.Panel(root, "ChannelCard", 0, 196, 320, 76, Rgba.FromBytes(255, 255, 255, 240), 18);
        var ring = Ui.Panel(card, "AvatarRing", -122, 0, 60, 60, Palette.Blue, 30);
        ring.Graphic!.HitTarget = false;
        Avatar = Ui.Picture(ring, "Avatar", 0, 0, 54, 54, avatar);
        // The boxes are high enough for their texts at 150 %.
        GUIT.Add(Ui.Text(card, "Name", "", 0, 13.5f, 164, 29, 19, Ink, TextAlign.Left, bold: true));
        GUIT.Add(Ui.Text(card, "Channel", channelLine, 0, -14, 164, 20, 12, Soft, TextAlign.Left));
        // The channel picture sits at the card's right end once the player has chosen one.
        ChannelPicture = Ui.Picture(card, "ChannelPicture", 122, 0, 56, 56, null);
        ChannelPicture.Active = false;

        var bar = Ui.Panel(root, "Controls", 0, -206, 344, 84, Rgba.FromBytes(255, 255, 255, 235), 22);
        var moon = Rgba.FromBytes(70, 60, 140);
        AddControl(bar, RecordControl, "Record", LanguageLookup.Text(Lines.Home.First + RecordControl), Palette.Red, HomeArt.RecordIcon());
        AddControl(bar, UpgradesControl, "Upgrades", LanguageLookup.Text(Lines.Home.First + UpgradesControl), Palette.Green, HomeArt.UpgradeIcon());
        AddControl(bar, ProfileControl, "Profile", LanguageLookup.Text(Lines.Home.First + ProfileControl), Palette.Blue, HomeArt.ProfileIcon());
        AddControl(bar, SleepControl, "Sleep", LanguageLookup.Text(Lines.Home.First + SleepControl), moon, HomeArt.SleepIcon(moon));
        AddStudio(root);
    }

    /// <summary>The studio's control: a smaller round button on its own plate above the bar's right end.</summary>
    private void AddStudio(Element root)
    {
        var plate = Ui.Panel(root, "Studio", 132, -132, 72, 58, Rgba.FromBytes(255, 255, 255, 235), 18);
        var b = Ui.Panel(plate, "Button", 0, 7, 36, 36, Rgba.FromBytes(232, 96, 64), 18);
        b.Button = new Button { OnClick = () => Studio?.Invoke(), AccessKey = StudioKey };
        Ui.Picture(b, "Icon", 0, 0, 26, 26, StudioArt.HomeIcon());
        var hint = Ui.Decor(b, "KeyHint", 16, 16, 18, 18, Rgba.FromBytes(34, 30, 52, 230), 9);
        Ui.Text(hint, "Key", StudioKey.ToString(), 0, 0, 18, 18, 10, Rgba.White, bold: true, wrap: false);
        hint.Active = false;
        KeyHints.Add(hint);
        Ui.Text(plate, "Label", LanguageLookup.Text(Lines.Studio.Title), 0, -20, 68, 16, 11, Ink, bold: true, wrap: false);
        StudioControl = plate;
    }

    private void AddControl(Element bar, int index, string name, string caption, Rgba color, Picture icon)
    {
        float x = -129 + index * 86;
        var b = Ui.Panel(bar, name, x, 9, 52, 52, color, 26);
        b.Button = new Button { OnClick = () => Press(index), AccessKey = Keys[index] };
        Ui.Picture(b, "Icon", 0, 0, 36, 36, icon);
        // The key that presses the control, on a small badge at its corner; shown while the keyboard is in use.
        var hint = Ui.Decor(b, "KeyHint", 20, 20, 20, 20, Rgba.FromBytes(34, 30, 52, 230), 10);
        Ui.Text(hint, "Key", Keys[index].ToString(), 0, 0, 20, 20, 11, Rgba.White, bold: true, wrap: false);
        hint.Active = false;
        KeyHints.Add(hint);
        var label = Ui.Text(bar, name + "Label", caption, x, -30, 84, 18, 12, Ink, bold: true);
        label.Label!.Wrap = false;
        GUIB.Add(b);
    }
}
