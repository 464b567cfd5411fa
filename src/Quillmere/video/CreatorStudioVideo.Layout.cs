using Quillmere.Platform;

namespace Quillmere;

public sealed partial class CreatorStudioVideo
{
    public const float PanelWidth = 340, PanelHeight = 556;

    private static readonly Rgba CellColor = Rgba.FromBytes(244, 245, 250);
    private static readonly Rgba TrackColor = Rgba.FromBytes(230, 231, 240);
    private static readonly Rgba PillDark = Rgba.FromBytes(20, 18, 30, 170);
    private static readonly Rgba[] PhaseColors = { VideoArt.Red, VideoArt.Orange, VideoArt.Green };

    private readonly List<Label> _captions = new();
    private Label? _done;

    // Indexes of the lists the layout fills. GUIR after the window's four: the spinner, the three phase bars, the
    // overall bar, the timeline's three segments, the recording and finished badges and the close control.
    public const int Spinner = 4, RecordBar = 5, EditBar = 6, PublishBar = 7, OverallBar = 8,
        RecordSegment = 9, EditSegment = 10, PublishSegment = 11, RecBadge = 12, DoneBadge = 13, CloseControl = 14;
    /// <summary><c>GUIG</c> after the window's veil: the thumbnail.</summary>
    public const int Thumbnail = 1;
    // GUIT: the title, the channel line and its source, the date, the number, the three phases with their lengths
    // (in phase order), the current phase, views, money, comments (in that order), likes and the category.
    public const int TitleText = 0, ChannelText = 1, ChannelSource = 2, DateText = 3, NumberText = 4,
        RecordPhaseText = 5, EditPhaseText = 6, PublishPhaseText = 7, PhaseText = 8,
        ViewsText = 9, MoneyText = 10, CommentsText = 11, LikesText = 12, CategoryText = 13, TextCount = 14;

    /// <summary>
    /// The production card: thumbnail with the episode number and date, title, channel and category, the
    /// current phase with its spinner, the timeline, one bar per phase and the climbing statistics.
    /// Element roles: the named indexes above; the channel line's source is hidden (the scene may put another
    /// screen's text there).
    /// </summary>
    public void BuildLayout(Element parent)
    {
        var parts = WindowLayout.Build(parent, "CreatorStudioVideo", PanelWidth, PanelHeight, LanguageLookup.Text(Lines.Code.StudioTitle), CloseButton, panelY: 28);
        WindowLayout.Assign(Window, parts);
        var c = parts.Content;
        GUIT.Clear();
        for (int i = 0; i < TextCount; i++) GUIT.Add(null!);

        var thumb = Ui.Panel(c, "Thumbnail", 0, 160, 308, 132, Palette.Blue, 14);
        thumb.Image!.HitTarget = false;
        GUIG.Add(thumb.Image);
        Ui.Picture(thumb, "Sheen", 0, 0, 308, 132, VideoArt.Sheen);
        Ui.Picture(thumb, "Play", 0, 0, 50, 50, VideoArt.Play);
        GUIT[NumberText] = Pill(thumb, "ID", -118, 48, 56, PillDark, Rgba.White, 11);
        GUIT[DateText] = Pill(thumb, "Date", 92, -48, 112, PillDark, Rgba.White, 11);

        GUIT[TitleText] = Text(c, "Title", 0, 68, 308, 32, 14, VideoArt.Ink, bold: true, wrap: true);
        GUIT[ChannelText] = Text(c, "Channel", -66, 38, 176, 18, 11, VideoArt.Soft);
        var source = Ui.Text(c, "ChannelSource", "", 0, 0, 10, 10, 11);
        source.Active = false;
        GUIT[ChannelSource] = source.Label!;
        GUIT[CategoryText] = Pill(c, "Category", 91, 38, 126, Rgba.FromBytes(232, 240, 255), VideoArt.Blue, 10);

        // The spinner turns on a dark disc beside the name of the running phase.
        _spinnerDisc = Ui.Panel(c, "SpinnerDisc", -141, 12, 26, 26, VideoArt.Ink, 13);
        _spinnerDisc.Image!.HitTarget = false;
        var spinner = Ui.Picture(c, "Spinner", -141, 12, 20, 20, VideoArt.Spinner);
        // Once the video is out the spinner gives way to a tick: nothing turns any more.
        _finishedMark = Ui.Panel(c, "Finished", -141, 12, 26, 26, VideoArt.Green, 13);
        _finishedMark.Image!.HitTarget = false;
        Ui.Picture(_finishedMark, "Tick", 0, 0, 14, 14, VideoArt.Tick);
        _finishedMark.Active = false;
        GUIT[PhaseText] = Text(c, "Phase", -36, 12, 170, 22, 14, VideoArt.Ink, bold: true);

        var timeline = Ui.Node(c, "Timeline", 0, -10, TimelineTrack, 10);
        var segments = new Element[3];
        for (int i = 0; i < 3; i++)
        {
            segments[i] = Ui.Panel(timeline, "Segment" + i, -157 + 52.5f + 105 * i, 0, 105, 10, PhaseColors[i].WithAlpha(0.85f), 3);
            segments[i].Image!.HitTarget = false;
        }
        var overall = Ui.Node(c, "Overall", 0, -14, TimelineTrack, 12);
        Ui.Panel(overall, "Track", 0, -5, TimelineTrack, 2, TrackColor).Image!.HitTarget = false;
        var overallBar = Bar(overall, "Bar", 2, -5, VideoArt.Ink, -TimelineTrack);

        var bars = new Element[3];
        for (int i = 0; i < 3; i++)
        {
            float y = -42 - 46 * i;
            GUIT[RecordPhaseText + i] = Text(c, "PhaseName" + i, -75, y, 140, 28, 11, VideoArt.Ink, wrap: true);
            Ui.Panel(c, "PhaseDot" + i, -152, y + 7, 6, 6, PhaseColors[i], 3).Image!.HitTarget = false;
            var track = Ui.Panel(c, "PhaseTrack" + i, 0, y - 20, PhaseTrack, 10, TrackColor, 5);
            track.Image!.HitTarget = false;
            bars[i] = Bar(track, "Bar", 10, 0, PhaseColors[i], -PhaseTrack);
        }

        string[] keys = { "Views", "Money", "Comments", "Likes" };
        Picture[] icons = { VideoArt.Views, VideoArt.Money, VideoArt.Comments, VideoArt.ThumbUp };
        Rgba[] discs = { VideoArt.Blue, StatusIcons.CoinColor, VideoArt.Orange, VideoArt.Green };
        for (int i = 0; i < 4; i++)
        {
            var (label, caption) = StatCell(c, keys[i], -78 + 156 * (i % 2), -192 - 48 * (i / 2), icons[i], discs[i], i == 3 ? 13 : 15);
            GUIT[ViewsText + i] = label;
            _captions.Add(caption);
        }

        var rec = Ui.Panel(c, "Rec", -124, 248, 58, 22, VideoArt.Red, 11);
        rec.Image!.HitTarget = false;
        Ui.Picture(rec, "Dot", -16, 0, 9, 9, VideoArt.Dot);
        Text(rec, "Text", 7, 0, 34, 18, 11, Rgba.White, bold: true, align: TextAlign.Center).Text = "REC";
        var done = Ui.Panel(c, "Done", -108, 248, 90, 22, VideoArt.Green, 11);
        done.Image!.HitTarget = false;
        Ui.Picture(done, "Tick", -33, 0, 12, 12, VideoArt.Tick);
        _done = Text(done, "Text", 7, 0, 68, 18, 11, Rgba.White, bold: true, align: TextAlign.Center);
        done.Active = false;
        parts.Close.Active = false;
        BuildSpeedControl(c, 124, 248);

        GUIR.Add(spinner);
        GUIR.AddRange(bars);
        GUIR.Add(overallBar);
        GUIR.AddRange(segments);
        GUIR.AddRange(new[] { rec, done, parts.Close });
        ShowLanguage();
    }

    public override void Start()
    {
        base.Start();
        ShowLanguage();
    }

    /// <summary>The screen's own fixed captions; the phase names come from the translation pass.</summary>
    private void ShowLanguage()
    {
        for (int i = 0; i < _captions.Count; i++) _captions[i].Text = LanguageLookup.Text(Lines.Code.StudioViews + i);
        if (_done != null) _done.Text = LanguageLookup.Text(Lines.Code.StudioDone);
    }

    private static (Label Number, Label Caption) StatCell(Element c, string key, float x, float y, Picture icon, Rgba disc, float size)
    {
        var cell = Ui.Panel(c, key, x, y, 150, 44, CellColor, 12);
        cell.Image!.HitTarget = false;
        Ui.Panel(cell, "Disc", -55, 0, 30, 30, disc, 15).Image!.HitTarget = false;
        Ui.Picture(cell, "Icon", -55, 0, 18, 18, icon);
        var number = Text(cell, "Value", 14, 7, 104, 20, size, VideoArt.Ink, bold: true);
        number.Text = "0";
        var caption = Text(cell, "Caption", 14, -11, 104, 14, 10, VideoArt.Soft);
        return (number, caption);
    }

    /// <summary>A bar stretched along its parent's width, starting empty.</summary>
    private static Element Bar(Element track, string name, float height, float y, Rgba color, float emptyOffset)
    {
        var bar = Ui.Panel(track, name, emptyOffset / 2, y, emptyOffset, height, color, height / 2);
        bar.StretchX = true;
        bar.Image!.HitTarget = false;
        return bar;
    }

    private static Label Pill(Element parent, string name, float x, float y, float w, Rgba back, Rgba ink, float size)
    {
        var pill = Ui.Panel(parent, name + "Pill", x, y, w, 20, back, 10);
        pill.Image!.HitTarget = false;
        return Text(pill, name, 0, 0, w - 8, 18, size, ink, bold: true, align: TextAlign.Center);
    }

    private static Label Text(Element parent, string name, float x, float y, float w, float h, float size, Rgba color,
        bool bold = false, bool wrap = false, TextAlign align = TextAlign.Left)
    {
        var e = Ui.Text(parent, name, "", x, y, w, h, size, color, align, bold: bold);
        e.Label!.Wrap = wrap;
        return e.Label;
    }
}
