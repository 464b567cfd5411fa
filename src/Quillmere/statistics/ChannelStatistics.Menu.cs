using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class ChannelStatistics
{
    private const float HistoryHeight = 560, EmptyHistoryHeight = 210, BreakdownHeight = 400;

    /// <summary>The menu is drawn again only while it is shown and only when the history, the choice or the words changed.</summary>
    public override void Update()
    {
        if (_area == null || !_area.ActiveInHierarchy) return;
        bool todayMoved = DownBox != null && (DownBox.Money != _shownMoney || DownBox.Subs != _shownSubs);
        if (_shownTexts.Changed(Texts) || _shownVersion != _version || todayMoved)
        {
            _shownVersion = _version;
            Refresh();
        }
        if (!_toExtras) return;
        _toExtras = false;
        _scroll.Offset = -Extras.LocalY - 8;
    }

    private float _shownMoney = float.NaN, _shownSubs = float.NaN;
    private readonly DayStat _today = new();
    private ShownDays? _shownDays;

    /// <summary>
    /// The nights booked so far and, once there is one, today as it stands, so the charts end where the status bar
    /// is and the day's income can be watched as it comes. A stored night is read only when it is asked for, so the
    /// menu costs what it shows, not what the channel has stored.
    /// </summary>
    public IReadOnlyList<DayStat> Shown => _shownDays ??= new ShownDays(this);

    private DayStat Today()
    {
        _today.Day = Day;
        _today.Subs = DownBox?.Subs ?? 0;
        _today.Money = DownBox?.Money ?? 0;
        _today.Views = TodayViews;
        if (Bed is { } b)
            (_today.Videos, _today.Games, _today.Live, _today.Donations, _today.Shop, _today.GamesBought) =
                (b.RecMovie, b.RecGame, b.RecLive, b.Donations, b.Shop, b.GameSteam);
        return _today;
    }

    private sealed class ShownDays(ChannelStatistics stats) : IReadOnlyList<DayStat>
    {
        public int Count => stats.DayCount == 0 ? 0 : stats.DayCount + 1;
        public DayStat this[int index] => index < stats.DayCount ? stats.DayAt(index) : stats.Today();

        public IEnumerator<DayStat> GetEnumerator()
        {
            for (int i = 0; i < Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>"Today" for the day under way, "Day n" for a booked night.</summary>
    private string DayName(int day) => day == Day ? Texts[TodayText] : Texts[10] + " " + Whole(day);

    /// <summary>
    /// Fills the charts and the breakdown from the history, reading only the records they show: the sampled days,
    /// the chosen day and the chosen video. A stored record found missing reads the history whole and fills again.
    /// </summary>
    public void Refresh()
    {
        _gapFound = false;
        Fill();
        if (!_gapFound) return;
        ReadStored();
        Fill();
    }

    private void Fill()
    {
        _heading.Text = Texts[36];
        _dayLabel.Text = Texts[10] + " " + Whole(Day);
        _shownMoney = DownBox?.Money ?? 0;
        _shownSubs = DownBox?.Subs ?? 0;
        var days = Shown;
        bool any = days.Count > 0;
        _emptyHistory.Active = !any;
        _historyPart.Active = any;
        _emptyText.Text = Texts[11];
        if (any)
        {
            FillLine(_lines[0], days, Charts.Line(days, d => d.Subs), "subs", Texts[0], SubsColor, "");
            FillLine(_lines[1], days, Charts.Line(days, d => d.Money), "money", Texts[1], MoneyColor, " $");
            FillBars(days[SelectedDay >= 0 && SelectedDay < days.Count ? SelectedDay : days.Count - 1]);
        }
        float top = any ? HistoryHeight : EmptyHistoryHeight;
        _videoPart.LocalY = -top;
        Extras.LocalY = -(top + BreakdownHeight);
        _content.Size = new System.Numerics.Vector2(0, top + BreakdownHeight + ExtrasHeight);
        FillBreakdown();
    }

    private void FillLine(ChartParts parts, IReadOnlyList<DayStat> days, LineChartData data, string name, string title, Rgba color, string unit)
    {
        parts.Title.Text = title;
        parts.Plot.Image!.Picture = Charts.LinePicture(name, data, color, name == "subs" ? MilestonePoints(days) : null);
        var ticks = data.Scale.Ticks;
        for (int t = 0; t < 3; t++)
        {
            parts.Ticks[t].Text = Vornak.ZamianaStrukturyLiczby(ticks[t]);
            parts.Ticks[t].Owner!.LocalY = parts.Plot.LocalY - PlotHeight / 2 + data.Scale.Share(ticks[t]) * PlotHeight;
        }
        var last = days[^1];
        parts.Current.Text = Vornak.ZamianaStrukturyLiczby(name == "subs" ? last.Subs : last.Money) + unit;
        parts.First.Text = DayName(data.Days[0]);
        parts.Last.Text = data.Days.Count > 1 ? DayName(data.Days[^1]) : "";
    }

    /// <summary>The day's income in four bars, and its tax, costs and views in one line under them.</summary>
    private void FillBars(DayStat day)
    {
        var values = new float[] { day.Videos, day.Games, day.Live, day.Donations };
        var scale = Charts.ScaleFor(values);
        _bars.Plot.Image!.Picture = Charts.BarsPicture("income", values, scale, KindColors);
        var ticks = scale.Ticks;
        for (int t = 0; t < 3; t++)
        {
            _bars.Ticks[t].Text = Vornak.ZamianaStrukturyLiczby(ticks[t]);
            _bars.Ticks[t].Owner!.LocalY = _bars.Plot.LocalY - PlotHeight / 2 + scale.Share(ticks[t]) * PlotHeight;
        }
        for (int i = 0; i < 4; i++)
        {
            _barValues[i].Text = Vornak.ZamianaStrukturyLiczby(values[i]) + " $";
            _barValues[i].Owner!.LocalY = _bars.Plot.LocalY - PlotHeight / 2 + scale.Share(values[i]) * PlotHeight + 9;
            _barNames[i].Text = Texts[3 + i];
        }
        _incomeTitle.Text = Texts[2] + " · " + DayName(day.Day);
        _totals.Text = Texts[7] + ": " + Vornak.ZamianaStrukturyLiczby(day.Tax) + " $   " + Texts[8] + ": "
            + Vornak.ZamianaStrukturyLiczby(day.Costs) + " $   " + Texts[9] + ": " + Vornak.ZamianaStrukturyLiczby(day.Views);
    }

    private void FillBreakdown()
    {
        _breakdownTitle.Text = Texts[12];
        int count = VideoCount;
        bool any = count > 0;
        _noVideos.Owner!.Active = !any;
        _noVideos.Text = Texts[13];
        if (!any)
        {
            _videoTitle.Text = _videoDay.Text = _tip.Text = "";
            for (int r = 0; r < BreakdownRows; r++) _rowLabels[r].Owner!.Active = _rowValues[r].Owner!.Active = false;
            return;
        }
        int sel = SelectedVideo >= 0 && SelectedVideo < count ? SelectedVideo : count - 1;
        var v = VideoAt(sel);
        string kind = CategoryList != null && v.IdCategory >= 0 && v.IdCategory < CategoryList.Count ? CategoryList[v.IdCategory] : "";
        var lines = VideoBreakdown.Lines(v, Texts, kind);
        for (int r = 0; r < BreakdownRows; r++)
        {
            bool on = r < lines.Count;
            _rowLabels[r].Owner!.Active = _rowValues[r].Owner!.Active = on;
            if (!on) continue;
            _rowLabels[r].Text = Texts[lines[r].Label];
            _rowValues[r].Text = lines[r].Value;
            _rowValues[r].Color = lines[r].Place is { } p ? PlaceColors[(int)p] : Ink;
        }
        _videoTitle.Text = v.Title;
        _videoDay.Text = Texts[10] + " " + Whole(v.Day) + "  ·  " + Whole(sel + 1) + " / " + Whole(count);
        var tip = VideoBreakdown.Tip(v);
        _tip.Text = tip == BreakdownTip.Unknown ? "" : Texts[27 + (int)tip];
    }

    /// <summary>The chart points of the days the milestones were passed: the first shown day at or above each count.</summary>
    private List<int>? MilestonePoints(IReadOnlyList<DayStat> days)
    {
        if (Milestones == null || days.Count == 0) return null;
        var keep = Charts.Sample(days.Count);
        var marks = new List<int>();
        for (int m = 0; m < Milestones.Count; m++)
        {
            if (!Milestones.Reached(m)) continue;
            for (int k = 0; k < keep.Count; k++)
            {
                if (days[keep[k]].Subs < Milestones.Threshold(m)) continue;
                marks.Add(k);
                break;
            }
        }
        return marks;
    }
}
