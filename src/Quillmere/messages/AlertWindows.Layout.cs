using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class AlertWindows
{
    public const float PanelWidth = 312, PanelHeight = 270;

    private static readonly Rgba Soft = Rgba.FromBytes(90, 86, 110);
    private static readonly Rgba CancelColor = Rgba.FromBytes(236, 236, 244);
    private static readonly Rgba Danger = Palette.Red;
    private static readonly Rgba Friendly = Palette.Green;

    private Element? _left, _right, _panel, _title, _message;
    private bool _harmless;

    /// <summary>Indexes of <see cref="GUIT"/>, in the order the layout adds them: the title, the message, the right and the left button's label.</summary>
    public const int TitleText = 0, MessageText = 1, RightText = 2, LeftText = 3;

    /// <summary>
    /// The dialog: a title, the message, and the cancelling (left) and confirming (right) buttons. It has no
    /// close control of its own: it closes by its buttons or the back key.
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "AlertWindows", PanelWidth, PanelHeight, "", null);
        WindowLayout.Assign(Window, parts);
        parts.Close.Active = false;
        parts.Title.Size = new System.Numerics.Vector2(PanelWidth - 40, 30);
        var c = parts.Content;

        GUIT.Clear();
        GUIT.Add(parts.Title.Label!);
        var message = Ui.Text(c, "Message", "", 0, 8, PanelWidth - 40, 130, 13, Soft, valign: TextVAlign.Top); // right under the title, however short the message
        GUIT.Add(message.Label!);
        (_panel, _title, _message) = (parts.Panel, parts.Title, message);

        _right = Ui.Button(c, "Right", "", 68, -86, 124, 42, RightButoon, Danger, radius: 21, fontSize: 14);
        _left = Ui.Button(c, "Left", "", -68, -86, 124, 42, LeftButton, CancelColor, Ink, radius: 21, fontSize: 14);
        GUIT.Add(ButtonLabel(_right, Rgba.White));
        GUIT.Add(ButtonLabel(_left, Ink));
    }

    /// <summary>A button's caption, made even for an empty one so the texts can be written later.</summary>
    private static Label ButtonLabel(Element button, Rgba color)
    {
        var text = button.Find("Text") ?? Ui.Text(button, "Text", "", 0, 0, button.Size.X - 8, button.Size.Y, 14, color, bold: true);
        text.Label!.Wrap = false;
        return text.Label;
    }

    /// <summary>A left button without a caption is hidden; the greeting's confirming button is friendly, the others warn.</summary>
    private void ShowButtons()
    {
        if (_left != null) _left.Active = GUIT.Count > LeftText && GUIT[LeftText].Text.Length > 0;
        if (_right != null) _right.Image!.Color = IdAlert == Greeting || (IdAlert == Question && _harmless) ? Friendly : Danger;
        // A lone button sits in the middle.
        if (_right != null) _right.LocalX = _left is { Active: true } ? 68 : 0;
        FitToMessage();
    }

    private const float TopPad = 24, TitleHeight = 30, TitleGap = 10, ButtonGap = 22, ButtonHeight = 42, BottomPad = 24;
    private const float MinHeight = 170, MaxHeight = 460;

    /// <summary>
    /// The panel as tall as its message needs: title, message, then the buttons right under it, so a short question
    /// leaves no empty band above the buttons and a long one never runs into them.
    /// </summary>
    private void FitToMessage()
    {
        if (_panel == null || _title == null || _message == null || _left == null || _right == null) return;
        float size = _message.Label!.FontSize * AccessSettings.Current.TextScale;
        float messageHeight = TextLayout.Build(GUIT[MessageText].Text, size, PanelWidth - 40, TextMetrics.Current).Height;
        float height = Math.Clamp(TopPad + TitleHeight + TitleGap + messageHeight + ButtonGap + ButtonHeight + BottomPad, MinHeight, MaxHeight);
        _panel.Size = new System.Numerics.Vector2(PanelWidth, height);
        float top = height / 2;
        _title.LocalY = top - TopPad - TitleHeight / 2;
        float messageTop = top - TopPad - TitleHeight - TitleGap;
        float buttonsY = -top + BottomPad + ButtonHeight / 2;
        float messageBox = messageTop - (buttonsY + ButtonHeight / 2 + ButtonGap / 2);
        _message.Size = new System.Numerics.Vector2(PanelWidth - 40, messageBox);
        _message.LocalY = messageTop - messageBox / 2;
        _right.LocalY = _left.LocalY = buttonsY;
    }
}
