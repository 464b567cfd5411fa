using System.Globalization;
using System.Numerics;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class LiveStudioVideo
{
    public const float PanelWidth = 340, PanelHeight = 604;
    public const float GraphWidth = 300, GraphHeight = 64;
    private static readonly Rgba Cell = Rgba.FromBytes(244, 245, 250);
    private static readonly Rgba Track = Rgba.FromBytes(230, 231, 240);
    private static readonly Rgba Gold = Rgba.FromBytes(242, 178, 50);

    /// <summary>The chat column's area (masked) and the element the chat's lines go into.</summary>
    public Element ChatArea = null!, ChatColumn = null!;
    /// <summary>The template of one chat line: the author text with its child "Des", the message.</summary>
    public Element ChatTemplate = null!;
    /// <summary>The message field and the send control of the chat input group.</summary>
    public Element ChatInput = null!, SendButton = null!;

    private Element _graph = null!, _curve = null!, _marker = null!, _toast = null!, _onAir = null!, _chatLocked = null!;
    private Label _toastText = null!, _timeLeft = null!, _results = null!, _resultValues = null!;
    private readonly List<(Label Label, int Line)> _texts = new();
    private string _donationWord = "", _secondsLeft = "";
    private string[] _resultLabels = new string[5];
    private float _toastTime, _blink;
    private int _shownLeft = -1;

    // Indexes of the lists the layout fills.
    /// <summary><c>GUIR</c> after the window's four: the time bar, the end panel, the chat input group and its locked variant.</summary>
    public const int TimeBar = 4, EndPanel = 5, ChatInputGroup = 6, ChatLockedGroup = 7;
    /// <summary><see cref="GUIT"/>: the viewers and money counters, the title and the number.</summary>
    public const int ViewersText = 0, MoneyText = 1, TitleText = 2, NumberText = 3, TextCount = 4;

    /// <summary>
    /// The studio: the LIVE badge, number and title; the viewers and money counters; the viewer curve with a
    /// marker at now; the time bar; the chat column with its input group (or its locked variant); a donation toast;
    /// and the end panel with the results and the close control. Element roles: the named indexes above.
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "LiveStudioVideo", PanelWidth, PanelHeight, "", CloseButton, panelY: 12);
        WindowLayout.Assign(Window, parts);
        parts.Title.Active = false;
        parts.Close.Active = false;
        var c = parts.Content;
        float top = PanelHeight / 2;
        GUIT.Clear();
        for (int k = 0; k < TextCount; k++) GUIT.Add(null!);

        var badge = Ui.Decor(c, "LiveBadge", -126, top - 30, 64, 24, Red, 12);
        _onAir = Ui.Picture(badge, "OnAir", -18, 0, 9, 9, LiveArt.OnAir);
        Caption(Text(badge, "Text", 7, 0, 40, 20, 12, Rgba.White, true, align: TextAlign.Center), Lines.Live.LiveBadge);
        var idPill = Ui.Decor(c, "IdPill", -62, top - 30, 54, 24, Rgba.FromBytes(20, 18, 30, 170), 12);
        GUIT[NumberText] = Text(idPill, "ID", 0, 0, 48, 20, 12, Rgba.White, true, align: TextAlign.Center);
        _timeLeft = Text(c, "TimeLeft", 60, top - 30, 180, 20, 12, Soft, true, align: TextAlign.Right);
        GUIT[TitleText] = Text(c, "Title", 0, top - 68, 304, 36, 15, Ink, true, wrap: true);

        GUIT[ViewersText] = Counter(c, "Viewers", -78, top - 118, LiveArt.Viewer, Palette.Blue, Lines.Live.Viewers);
        GUIT[MoneyText] = Counter(c, "Money", 78, top - 118, VideoArt.Money, Gold, Lines.Live.Earned);

        _graph = Ui.Decor(c, "Graph", 0, top - 186, GraphWidth, GraphHeight, Cell, 10);
        _curve = Ui.Picture(_graph, "Curve", 0, 0, GraphWidth, GraphHeight, null);
        _marker = Ui.Picture(_graph, "Marker", -GraphWidth / 2, -GraphHeight / 2, 10, 10, LiveArt.OnAir, Red);

        var track = Ui.Decor(c, "TimeTrack", 0, top - 230, TimeTrack, 10, Track, 5);
        var bar = Ui.Decor(track, "Bar", 0, 0, 0, 10, Red, 5);
        bar.StretchX = true;

        var chatTitle = Text(c, "ChatTitle", -54, top - 262, 200, 20, 13, Ink, true);
        Caption(chatTitle, Lines.Live.Chat);
        BuildSpeedControl(c, 118, top - 262);
        ChatArea = Ui.Decor(c, "ChatArea", 0, top - 390, 308, 220, Rgba.FromBytes(248, 248, 252), 12);
        ChatArea.Mask = true;
        // The newest line's top rests 4 units under the area's top edge; the list itself rests at 0 inside its holder.
        var holder = Ui.Node(ChatArea, "Holder", 0, 110 - 4 - Data.ChatTop, 308, 0);
        ChatColumn = Ui.Node(holder, "List", 0, 0, 308, 0);
        ChatTemplate = ChatLine(holder);
        _chatLocked = Ui.Node(ChatArea, "Locked", 0, 0, 308, 220);
        Ui.Picture(_chatLocked, "Padlock", 0, 18, 30, 30, FormatArt.Padlock);
        Caption(Text(_chatLocked, "Text", 0, -20, 260, 40, 12, Soft, wrap: true, align: TextAlign.Center), Lines.Live.ChatLocked);

        var group = Ui.Node(c, "ChatInput", 0, -top + 48, 308, 44);
        ChatInput = Ui.InputField(group, "InputMessage", "", -26, 0, 256, 40, Data.ChatLimit, 13);
        Caption(ChatInput.Get("Placeholder").Label!, Lines.Live.WriteHint);
        SendButton = Ui.Button(group, "Send", "", 130, 0, 44, 40, () => LiveStudioChat.Send(), Red, radius: 12);
        Ui.Picture(SendButton, "Icon", 0, 0, 22, 22, LiveArt.SendPlane);
        SendButton.Active = false;
        var locked = Ui.Decor(c, "ChatInputLocked", 0, -top + 48, 308, 40, Rgba.FromBytes(236, 236, 242), 12);
        Ui.Picture(locked, "Padlock", -136, 0, 20, 20, FormatArt.Padlock);
        Caption(Text(locked, "Text", 12, 0, 260, 36, 11, Soft, wrap: true), Lines.Live.TypingLocked);

        _toast = Ui.Decor(c, "Donation", 0, top - 150, 200, 30, Gold, 15);
        Ui.Picture(_toast, "Icon", -84, 0, 22, 22, LiveArt.Gift);
        _toastText = Text(_toast, "Text", 10, 0, 170, 26, 14, Rgba.White, true, align: TextAlign.Center);
        _toast.Active = false;

        var end = BuildEndPanel(c, top);

        GUIR.Add(bar);
        GUIR.Add(end);
        GUIR.Add(group);
        GUIR.Add(locked);
    }

    private Element BuildEndPanel(Element c, float top)
    {
        // Opaque and reaching up to just under the title, so no counter or chart line shows through or peeks over it.
        float veilTop = top - 90, veilBottom = -PanelHeight / 2, veilY = (veilTop + veilBottom) / 2;
        var veil = Ui.Panel(c, "End", 0, veilY, PanelWidth, veilTop - veilBottom, Rgba.White, 22);
        float shift = -40 - veilY; // the contents keep their places on screen
        var head = Ui.Decor(veil, "Head", 0, 196 + shift, 260, 40, Palette.Green, 20);
        Ui.Picture(head, "Tick", -104, 0, 18, 18, VideoArt.Tick);
        Caption(Text(head, "Text", 18, 0, 206, 34, 17, Rgba.White, true, align: TextAlign.Center), Lines.Live.StreamOver); // right of the tick
        var box = Ui.Decor(veil, "Box", 0, 40 + shift, 300, 220, Cell, 16);
        _results = Text(box, "Labels", -6, 0, 264, 196, 14, Soft, false, wrap: false);
        _results.VAlign = TextVAlign.Middle;
        _resultValues = Text(box, "Values", -6, 0, 264, 196, 14, Ink, true, wrap: false, align: TextAlign.Right);
        var close = Ui.Button(veil, "Close", "", 0, -200 + shift, 220, 48, CloseButton, Red, radius: 24);
        Caption(Text(close, "Text", 0, 0, 200, 40, 17, Rgba.White, true, align: TextAlign.Center), Lines.Live.Close);
        veil.Active = false;
        return veil;
    }

    /// <summary>The screen's texts in the current language.</summary>
    public void Translate(Func<int, string> line)
    {
        foreach (var (label, id) in _texts) label.Text = line(id);
        _donationWord = line(Lines.Live.Donation);
        _secondsLeft = line(Lines.Live.TimeLeft);
        _resultLabels = new[] { Lines.Live.PeakViewers, Lines.Live.NewSubscribers, Lines.Live.StreamMoney, Lines.Live.StreamDonations, Lines.Live.Likes }
            .Select(line).ToArray();
    }

    /// <summary>Fresh counters, the stream's curve drawn faintly, the chat column's state.</summary>
    private void SetUpScreen(VideoData v)
    {
        v.LSubs = 0;
        v.LMoney = 0;
        GUIT[ViewersText].Text = "0";
        GUIT[MoneyText].Text = "0";
        _toast.Active = false;
        _shownLeft = -1;
        SetTimeBar(v);
        _curve.Image!.Picture = CurvePicture(v.LiveViewTime, v.TimeRecord);
        PlaceMarker(v);
        ShowChatState();
    }

    private void ShowChatState() => _chatLocked.Active = !Bought(ChatUpgrade);

    /// <summary>The curve of a stream as a picture: one line per segment over the stream's length, peak at the top.</summary>
    public static Picture CurvePicture(IReadOnlyList<Vector3> curve, int length)
    {
        var p = new Picture("live-curve");
        float peak = curve.Count == 0 ? 0 : curve.Max(q => q.X);
        Vector2 At(float x, float y) => new(Math.Clamp(y / MathF.Max(length, 1), 0, 1) * 0.96f + 0.02f,
            0.9f - (peak > 0 ? x / peak : 0) * 0.8f);
        var from = At(0, 0);
        var line = Rgba.FromBytes(214, 44, 93, 110);
        foreach (var q in curve)
        {
            var to = At(q.X, q.Y);
            p.Line(from.X, from.Y, to.X, to.Y, 0.04f, line);
            from = to;
            if (q.Y >= length) break;
        }
        return p;
    }

    private void PlaceMarker(VideoData v)
    {
        float peak = v.Subs; // the curve's highest point
        float t = v.TimeRecord > 0 ? Math.Clamp((v.TimeRecord - v.NowTime) / v.TimeRecord, 0, 1) : 0;
        float share = peak > 0 ? Math.Clamp(v.LSubs / peak, 0, 1) : 0;
        _marker.LocalPosition = new Vector3((t * 0.96f + 0.02f - 0.5f) * GraphWidth, (0.5f - (0.9f - share * 0.8f)) * GraphHeight, 0);
    }

    /// <summary>Per frame while streaming: the marker, the seconds left, the blinking light, the toast fading.</summary>
    private void Tick(float dt)
    {
        var v = Video;
        PlaceMarker(v);
        int left = (int)MathF.Ceiling(MathF.Max(v.NowTime, 0));
        if (left != _shownLeft)
        {
            _shownLeft = left;
            // "Left 0:42", written without a new string.
            Span<char> text = stackalloc char[64];
            int n = Math.Min(_secondsLeft.Length, 48);
            _secondsLeft.AsSpan(0, n).CopyTo(text);
            text[n++] = ' ';
            (left / 60).TryFormat(text[n..], out int m, default, CultureInfo.InvariantCulture);
            n += m;
            text[n++] = ':';
            (left % 60).TryFormat(text[n..], out m, "00", CultureInfo.InvariantCulture);
            n += m;
            _timeLeft.SetText(text[..n]);
        }
        _blink += dt;
        _onAir.Active = _blink % 1.2f < 0.8f;
        if (_toast.Active)
        {
            _toastTime -= dt;
            if (_toastTime <= 0) _toast.Active = false;
        }
    }

    private void ShowDonation(int gift)
    {
        _toastText.Text = _donationWord + " +" + gift.ToString(CultureInfo.InvariantCulture) + " $";
        _toast.Active = true;
        _toastTime = 2.5f;
    }

    private void ShowResults(VideoData v, int money, int donations)
    {
        var l = _resultLabels;
        _results.Text = string.Join("\n\n", l);
        _resultValues.Text = string.Join("\n\n",
            Vornak.ZamianaStrukturyLiczby(v.Subs), "+" + v.AddSubs.ToString(CultureInfo.InvariantCulture),
            money.ToString(CultureInfo.InvariantCulture) + " $", donations.ToString(CultureInfo.InvariantCulture) + " $",
            Vornak.ZamianaStrukturyLiczby(v.Likes.X) + " / " + Vornak.ZamianaStrukturyLiczby(v.Likes.Y));
        _toast.Active = false;
    }

    private Label Counter(Element c, string name, float x, float y, Picture icon, Rgba disc, int captionLine)
    {
        var cell = Ui.Decor(c, name, x, y, 150, 52, Cell, 12);
        Ui.Decor(cell, "Disc", -53, 0, 32, 32, disc, 16);
        Ui.Picture(cell, "Icon", -53, 0, 18, 18, icon);
        var value = Text(cell, "Value", 16, 8, 100, 22, 17, Ink, true);
        value.Text = "0";
        Caption(Text(cell, "Caption", 16, -12, 100, 14, 10, Soft), captionLine);
        return value;
    }

    /// <summary>Where a message begins inside its line: the indent's free 15 units and a space's gap.</summary>
    public const float MessageX = LiveStudioChat.IndentStart + 3;

    /// <summary>One chat line: the author's name in bold, with the message under it as a child that wraps.</summary>
    private static Element ChatLine(Element holder)
    {
        // The message's spaces are about 3 units wide at this size, so the indent moves it just past the name.
        // 18 high: room for the name at 150 % text.
        var line = Ui.Text(holder, "Comment", "", -148, 0, 296, 18, 12, Rgba.FromBytes(66, 110, 214), TextAlign.Left, TextVAlign.Top, bold: true, wrap: false);
        line.Pivot = new Vector2(0, 1);
        var des = Ui.Text(line, "Des", "", MessageX, 0, 296 - MessageX, 16, 14, Ink, TextAlign.Left, TextVAlign.Top);
        des.Pivot = new Vector2(0, 1);
        line.Active = false;
        return line;
    }

    private void Caption(Label label, int line) => _texts.Add((label, line));

    private static Label Text(Element parent, string name, float x, float y, float w, float h, float size, Rgba color,
        bool bold = false, bool wrap = false, TextAlign align = TextAlign.Left) =>
        Ui.Text(parent, name, "", x, y, w, h, size, color, align, bold: bold, wrap: wrap).Label!;
}
