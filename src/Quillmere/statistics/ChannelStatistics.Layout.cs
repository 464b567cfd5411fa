using System.Globalization;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class ChannelStatistics
{
    /// <summary>
    /// The menu's words, filled by the translation pass from line 1236 on: chart titles, income kinds, the
    /// breakdown's labels and places, the tips, and the empty-history messages (see <see cref="VideoBreakdown"/>).
    /// </summary>
    public List<string> Texts = Enumerable.Repeat("", Lines.Profile.StatisticsCount).ToList();

    /// <summary>The word for the day under way, the last of <see cref="Texts"/>.</summary>
    public const int TodayText = 37;

    /// <summary>The day's counters, read for today's point of the charts.</summary>
    public Bed? Bed;

    /// <summary>Category names by video category, shared with the video list.</summary>
    public List<string>? CategoryList;

    /// <summary>The video whose breakdown is shown, an index of <see cref="Videos"/>.</summary>
    public int SelectedVideo = -1;

    private static readonly Rgba SubsColor = Palette.Blue;
    private static readonly Rgba MoneyColor = Palette.Green;
    private static readonly Rgba[] KindColors =
        { Palette.Red, Palette.Blue, Rgba.FromBytes(150, 90, 220), Palette.Orange };
    private static readonly Rgba[] PlaceColors =
        { Palette.Red, Palette.Orange, Palette.Green };

    public const float PlotWidth = 250, PlotHeight = 84, PlotX = 23, TickX = -128;
    public const int BreakdownRows = 12;

    private Element _area = null!, _content = null!, _emptyHistory = null!, _historyPart = null!;
    private Label _heading = null!, _dayLabel = null!, _emptyText = null!, _noVideos = null!, _totals = null!, _videoTitle = null!,
        _videoDay = null!, _tip = null!, _incomeTitle = null!, _breakdownTitle = null!;
    private readonly ChartParts[] _lines = new ChartParts[2];
    private ChartParts _bars = null!;
    private readonly Label[] _barValues = new Label[4], _barNames = new Label[4];
    private readonly Label[] _rowLabels = new Label[BreakdownRows], _rowValues = new Label[BreakdownRows];
    private Element _videoPart = null!;
    private int _shownVersion = -1;
    private readonly TextsSeen _shownTexts = new();

    private sealed class ChartParts
    {
        public Label Title = null!, Current = null!, First = null!, Last = null!;
        public Element Plot = null!;
        public readonly Label[] Ticks = new Label[3];
    }

    /// <summary>The statistics menu: a scrolling page of two line charts, the day's income bars and a video's breakdown.</summary>
    public void BuildLayout(Element area, float width, float height)
    {
        _area = area;
        var card = Ui.Panel(area, "Statistics", 0, 0, width, height, Rgba.FromBytes(244, 245, 250), 16);
        card.Image!.HitTarget = false;
        var view = Ui.ScrollView(card, "Scroll View", 0, 0, width, height - 8, 960);
        _scroll = view.Scroll!;
        _content = view.Scroll!.Content!;
        var c = _content;

        _heading = Ui.Text(c, "Heading", "", -40, -20, width - 110, 24, 16, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        _dayLabel = Ui.Text(c, "Day", "", width / 2 - 56, -20, 96, 22, 13, Soft, TextAlign.Right, bold: true, wrap: false).Label!;

        _emptyHistory = Ui.Node(c, "EmptyHistory", 0, -120, width - 24, 150);
        Ui.Decor(_emptyHistory, "Back", 0, 0, width - 24, 150, Rgba.White, 14);
        Ui.Picture(_emptyHistory, "Icon", 0, 34, 56, 56, Charts.LinePicture("empty", Charts.Line(SampleDays(), d => d.Subs), SubsColor));
        _emptyText = Ui.Text(_emptyHistory, "Text", "", 0, -34, width - 52, 60, 13, Soft).Label!;

        _historyPart = Ui.Node(c, "History", 0, 0, width, 0);
        _lines[0] = LineChart(_historyPart, "Subs", -48, width, SubsColor);
        _lines[1] = LineChart(_historyPart, "Money", -200, width, MoneyColor);
        BuildBars(_historyPart, -352, width);

        BuildBreakdown(c, -560, width);
        Extras = Ui.Node(c, "Extras", 0, -960, width, 0);
    }

    /// <summary>Cards other screens add under the breakdown (the goals and the awards), and their height.</summary>
    public Element Extras = null!;
    public float ExtrasHeight;
    private ScrollView _scroll = null!;
    private bool _toExtras;

    /// <summary>The page opens at the cards under the breakdown (the home screen's goals lead here).</summary>
    public void ShowExtras() => _toExtras = true;

    /// <summary>The subscriber milestones, marked on the subscriber chart on the day each was passed.</summary>
    public Milestones? Milestones;

    private ChartParts LineChart(Element parent, string name, float top, float width, Rgba color)
    {
        var parts = new ChartParts();
        var box = Ui.Decor(parent, name, 0, top - 66, width - 12, 140, Rgba.White, 14);
        Ui.Decor(box, "Dot", -width / 2 + 22, 52, 10, 10, color, 5);
        parts.Title = Ui.Text(box, "Title", "", -28, 52, width - 120, 20, 13, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        parts.Current = Ui.Text(box, "Current", "", width / 2 - 60, 52, 100, 20, 13, color, TextAlign.Right, bold: true, wrap: false).Label!;
        parts.Plot = Ui.Picture(box, "Plot", PlotX, -6, PlotWidth, PlotHeight, null);
        for (int t = 0; t < 3; t++)
            parts.Ticks[t] = Ui.Text(box, "Tick" + t, "", TickX, 0, 44, 14, 10, Soft, TextAlign.Right, wrap: false).Label!;
        parts.First = Ui.Text(box, "First", "", PlotX - PlotWidth / 2 + 40, -58, 90, 14, 10, Soft, TextAlign.Left, wrap: false).Label!;
        parts.Last = Ui.Text(box, "Last", "", PlotX + PlotWidth / 2 - 40, -58, 90, 14, 10, Soft, TextAlign.Right, wrap: false).Label!;
        return parts;
    }

    private void BuildBars(Element parent, float top, float width)
    {
        var box = Ui.Decor(parent, "Income", 0, top - 90, width - 12, 188, Rgba.White, 14);
        _incomeTitle = Ui.Text(box, "Title", "", -30, 76, width - 100, 20, 13, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        var earlier = Ui.Button(box, "EarlierDay", "", width / 2 - 64, 76, 26, 26, () => StepDay(-1), SubsColor, radius: 13);
        Ui.Picture(earlier, "Icon", -1, 0, 12, 12, Arrow(left: true));
        var later = Ui.Button(box, "LaterDay", "", width / 2 - 32, 76, 26, 26, () => StepDay(1), SubsColor, radius: 13);
        Ui.Picture(later, "Icon", 1, 0, 12, 12, Arrow(left: false));
        _bars = new ChartParts { Title = _incomeTitle };
        _bars.Plot = Ui.Picture(box, "Plot", PlotX, 4, PlotWidth, PlotHeight, null);
        for (int t = 0; t < 3; t++)
            _bars.Ticks[t] = Ui.Text(box, "Tick" + t, "", TickX, 0, 44, 14, 10, Soft, TextAlign.Right, wrap: false).Label!;
        float slot = PlotWidth / 4;
        for (int i = 0; i < 4; i++)
        {
            float x = PlotX - PlotWidth / 2 + slot * (i + 0.5f);
            _barValues[i] = Ui.Text(box, "Value" + i, "", x, 0, slot, 14, 10, KindColors[i], bold: true, wrap: false).Label!;
            _barNames[i] = Ui.Text(box, "Kind" + i, "", x, -48, slot + 4, 14, 10, Ink, wrap: false).Label!;
        }
        _totals = Ui.Text(box, "Totals", "", 0, -74, width - 36, 30, 11, Soft, wrap: true).Label!;
    }

    private void BuildBreakdown(Element parent, float top, float width)
    {
        _videoPart = Ui.Node(parent, "Breakdown", 0, top, width, 0);
        var box = Ui.Decor(_videoPart, "Box", 0, -186, width - 12, 380, Rgba.White, 14);
        box.Graphic!.HitTarget = false;
        _breakdownTitle = Ui.Text(_videoPart, "Title", "", 0, -12, width - 40, 20, 13, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        var prev = Ui.Button(_videoPart, "Previous", "", -width / 2 + 28, -40, 30, 30, () => StepVideo(-1), SubsColor, radius: 15);
        Ui.Picture(prev, "Icon", -1, 0, 14, 14, Arrow(left: true));
        var next = Ui.Button(_videoPart, "Next", "", width / 2 - 28, -40, 30, 30, () => StepVideo(1), SubsColor, radius: 15);
        Ui.Picture(next, "Icon", 1, 0, 14, 14, Arrow(left: false));
        _videoTitle = Ui.Text(_videoPart, "VideoTitle", "", 0, -40, width - 100, 32, 12, Ink, bold: true, wrap: true).Label!;
        _videoDay = Ui.Text(_videoPart, "VideoDay", "", 0, -62, width - 100, 14, 10, Soft, wrap: false).Label!;
        const float ValueLeft = 24;
        for (int r = 0; r < BreakdownRows; r++)
        {
            float y = -86 - r * 19;
            // The label's box ends where the value's begins, so neither grows into the other at a larger text size.
            float left = -width / 2 + 18, right = width / 2 - 13;
            _rowLabels[r] = Ui.Text(_videoPart, "Label" + r, "", (left + ValueLeft - 4) / 2, y, ValueLeft - 4 - left, 18, 11, Soft, TextAlign.Left, wrap: false).Label!;
            _rowValues[r] = Ui.Text(_videoPart, "Value" + r, "", (ValueLeft + right) / 2, y, right - ValueLeft, 18, 11, Ink, TextAlign.Right, bold: true, wrap: false).Label!;
        }
        _tip = Ui.Text(_videoPart, "Tip", "", 0, -86 - BreakdownRows * 19 - 14, width - 40, 46, 11, SubsColor, bold: true, wrap: true).Label!;
        _noVideos = Ui.Text(_videoPart, "NoVideos", "", 0, -150, width - 52, 80, 13, Soft).Label!;
    }

    /// <summary>The day whose income the bars show, an index of <see cref="Shown"/>; −1 for today.</summary>
    public int SelectedDay = -1;

    /// <summary>Moves the income bars to the day before or after.</summary>
    public void StepDay(int step)
    {
        int count = Shown.Count;
        if (count == 0) return;
        int i = SelectedDay < 0 ? count - 1 : SelectedDay;
        SelectedDay = Math.Clamp(i + step, 0, count - 1);
        _version++;
    }

    /// <summary>Moves the breakdown to the previous or next video, newest last.</summary>
    public void StepVideo(int step)
    {
        if (VideoCount == 0) return;
        int i = SelectedVideo < 0 ? VideoCount - 1 : SelectedVideo;
        SelectedVideo = Math.Clamp(i + step, 0, VideoCount - 1);
        _version++;
    }

    private static Picture Arrow(bool left) => left
        ? new Picture("arrow-left").Triangle(0.72f, 0.12f, 0.72f, 0.88f, 0.22f, 0.5f, Rgba.White)
        : new Picture("arrow-right").Triangle(0.28f, 0.12f, 0.28f, 0.88f, 0.78f, 0.5f, Rgba.White);

    private static List<DayStat> SampleDays() => new[] { 2f, 5, 4, 8, 12 }.Select((s, i) => new DayStat { Day = i, Subs = s }).ToList();

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
