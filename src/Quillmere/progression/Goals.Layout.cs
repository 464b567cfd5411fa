using System.Numerics;
using Quillmere.Platform;
using static Quillmere.Palette;

namespace Quillmere;

public sealed partial class Goals
{
    /// <summary>One goal's row: its tier's tag, what it asks, how far it is and its bar.</summary>
    private sealed class GoalRow
    {
        public Label Tag = null!, What = null!, Progress = null!;
        public Label? Reward;
        public Element Fill = null!;
        public float BarWidth, TrackX, WhatSize;
    }

    private readonly List<GoalRow> _homeRows = new(), _profileRows = new();
    private Label? _profileTitle;
    private int _shownVersion = -1;

    private static readonly Rgba[] TierColors = { Palette.Orange, Palette.Blue, Rgba.FromBytes(150, 90, 220) };
    private static readonly Rgba Track = Rgba.FromBytes(226, 224, 236);

    /// <summary>The home screen's goals: a light card under the channel card, a row per goal.</summary>
    public void BuildHomePanel(Element homeRoot)
    {
        // Nearly opaque: the room's window stands behind it and would show through the rows.
        var card = Ui.Panel(homeRoot, "Goals", 0, 104, 320, 104, Rgba.FromBytes(255, 255, 255, 252), 16);
        card.Button = new Button { OnClick = () => OpenGoals?.Invoke(), AccessKey = Key };
        for (int t = 0; t < GoalsData.Tiers; t++) _homeRows.Add(Row(card, t, 34 - t * 33, 320, false));
        // The key that opens the goals, on a badge at the card's corner while the keyboard is in use.
        KeyHint = Ui.Decor(card, "KeyHint", 152, 44, 20, 20, Rgba.FromBytes(34, 30, 52, 230), 10);
        Ui.Text(KeyHint, "Key", Key.ToString(), 0, 0, 20, 20, 11, Rgba.White, bold: true, wrap: false);
        KeyHint.Active = false;
    }

    /// <summary>The letter that opens the goals from the home screen.</summary>
    public const char Key = 'G';
    /// <summary>The key's badge, shown while the keyboard is in use.</summary>
    public Element KeyHint = null!;
    /// <summary>What a tap on the home screen's goals does: the profile, at the goals.</summary>
    public Action? OpenGoals;

    /// <summary>The profile's goals: a card with each goal's reward; its height is returned for the page below it.</summary>
    public float BuildProfileCard(Element parent, float top, float width)
    {
        var box = Ui.Decor(parent, "GoalsCard", 0, top - 104, width - 12, 200, Rgba.White, 14);
        _profileTitle = Ui.Text(box, "Title", "", 0, 80, width - 40, 22, 13, Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        for (int t = 0; t < GoalsData.Tiers; t++) _profileRows.Add(Row(box, t, 40 - t * 52, width - 12, true));
        return 212;
    }

    private GoalRow Row(Element parent, int tier, float y, float width, bool withReward)
    {
        var row = new GoalRow();
        float left = -width / 2 + 12, right = width / 2 - 12;
        var tag = Ui.Decor(parent, "Tag" + tier, left + 32, y + 4, 64, 20, TierColors[tier], 10);
        row.Tag = Ui.Text(tag, "Text", "", 0, 0, 62, 20, 10, Rgba.White, bold: true, wrap: false).Label!;
        float textLeft = left + 72, progressWidth = 74;
        row.What = Ui.Text(parent, "What" + tier, "", (textLeft + right - progressWidth) / 2, y + 4, right - progressWidth - textLeft, 20, 12,
            Ink, TextAlign.Left, bold: true, wrap: false).Label!;
        row.Progress = Ui.Text(parent, "Progress" + tier, "", right - progressWidth / 2, y + 4, progressWidth, 20, 11, Soft,
            TextAlign.Right, bold: true, wrap: false).Label!;
        row.WhatSize = row.What.FontSize;
        float barY = withReward ? y - 28 : y - 11;
        if (withReward)
            row.Reward = Ui.Text(parent, "Reward" + tier, "", (textLeft + right) / 2, y - 13, right - textLeft, 16, 10, Soft,
                TextAlign.Left, wrap: false).Label!;
        row.BarWidth = right - textLeft;
        row.TrackX = (textLeft + right) / 2;
        Ui.Decor(parent, "Track" + tier, (textLeft + right) / 2, barY, row.BarWidth, 5, Track, 2.5f);
        row.Fill = Ui.Decor(parent, "Bar" + tier, textLeft, barY, 0, 5, TierColors[tier], 2.5f);
        return row;
    }

    /// <summary>Redraws the rows once something they show changed; nothing is built on a frame where nothing did.</summary>
    private void ShowRows()
    {
        if (_shownVersion == Version) return;
        _shownVersion = Version;
        if (_profileTitle != null) _profileTitle.Text = Text(ProfileTitle);
        for (int t = 0; t < GoalsData.Tiers; t++)
        {
            if (t < _homeRows.Count) Fill(_homeRows[t], t);
            if (t < _profileRows.Count) Fill(_profileRows[t], t);
        }
    }

    private void Fill(GoalRow row, int tier)
    {
        var g = Open[tier];
        row.Tag.Text = Text(FirstTierName + tier);
        if (g.Entry is not { } e)
        {
            row.What.Text = "";
            row.Progress.Text = "";
            if (row.Reward != null) row.Reward.Text = "";
            SetBar(row, 0);
            return;
        }
        row.What.Text = Describe(e);
        FitWidth(row.What, row.WhatSize);
        row.Progress.Text = ProgressText(g);
        row.Progress.Color = g.Done ? Palette.Green : Soft;
        if (row.Reward != null)
        {
            string reward = RewardText(e);
            if (g.Done) reward += " · " + Text(NewTomorrow);
            else if (tier == GoalsData.WeekTier)
                reward += " · " + Text(DaysLeft).Replace("%1", Number(Math.Max(1, GoalsData.WeekDays - (Bed.day - g.StartDay))));
            row.Reward.Text = reward;
        }
        SetBar(row, Share(g));
    }

    /// <summary>
    /// A long goal's text steps down in size until it fits its box at 100 % text, at most to three quarters; a
    /// larger text size then grows it as far as the box allows, as every label does.
    /// </summary>
    private static void FitWidth(Label label, float size)
    {
        label.FontSize = size;
        float box = (label.Owner?.Width ?? float.PositiveInfinity) * MathF.Max(1, AccessSettings.Current.TextScale);
        while (label.PreferredWidth > box && label.FontSize > size * 0.75f) label.FontSize -= 0.5f;
    }

    private static void SetBar(GoalRow row, float share)
    {
        float w = row.BarWidth * share;
        row.Fill.Size = new Vector2(w, 5);
        row.Fill.LocalX = row.TrackX - row.BarWidth / 2 + w / 2;
        if (row.Fill.Graphic != null) row.Fill.Graphic.Drawn = w > 0.5f;
    }
}
