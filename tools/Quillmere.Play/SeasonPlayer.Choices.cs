namespace Quillmere.Play;

public sealed partial class SeasonPlayer
{
    private enum Kind { Video, NextEpisode, LastEpisode, NewSeries, Live }

    private readonly record struct Choice(Kind Kind, int Index, float Score, ListGamePositins? Game = null, int Category = 0);

    private int LiveEnergy => LiveData.Load(H.Engine).EnergyCost;

    /// <summary>How many of the three audience upgrades are bought.</summary>
    public int AudienceStage =>
        new[] { LiveStudioVideo.AudienceI, LiveStudioVideo.AudienceII, LiveStudioVideo.AudienceIII }.Count(i => Entry(1, i).Buy);

    private float Reach => O.RecordWindow.Tuning.Reach(O.DownBox.Subs);

    private float VideoValue(float interest, float appeal = 1) =>
        SeasonValue.Video(interest, O.DownBox.Subs, Reach, appeal, _formats.EnergyCost);

    /// <summary>
    /// Every kind the player could record now, scored by the new subscribers it is expected to bring per unit of
    /// energy, times the strategy's weight for its family; at equal score the first listed wins: a game series, then
    /// a live stream, then a video.
    /// </summary>
    private IEnumerable<Choice> Choices()
    {
        var games = GamesData.Load(H.Engine.Content);
        if (Entry(2, 0).Buy && Strategy.Games)
        {
            var slots = O.RecordGameWindow.ListSlots;
            for (int s = 0; s < slots.Count; s++)
            {
                if (!Entry(2, RecordGameWindow.SlotUnlocks[s]).Buy) continue;
                var slot = slots[s];
                if (!slot.IsFree)
                {
                    var game = O.ListGame.Category(slot.IdCategory - ListGame.FirstGameCategory)[slot.IdGame];
                    bool last = game.recorded + 1 >= Strategy.EpisodesPerGame
                        || (slot.InterestGame < Strategy.EndSeriesBelow && game.recorded >= Strategy.MinEpisodes);
                    float value = VideoValue(slot.InterestGame, games.Appeal(game.Price)) * Strategy.GameWeight;
                    yield return new Choice(last ? Kind.LastEpisode : Kind.NextEpisode, s, value * GoalPull(Family.Game));
                }
                else if (NextGame() is { } g)
                {
                    float value = VideoValue(slot.InterestGame, games.Appeal(g.Game.Price)) * Strategy.GameWeight * (1 - Strategy.NewSeriesPenalty / 100);
                    yield return new Choice(Kind.NewSeries, s, value * GoalPull(Family.Game), g.Game, g.Category);
                }
            }
        }

        var live = O.RecordLiveWindow;
        bool secondStream = Productions.Skip(_firstToday).Any(p => p.Family == Family.Live);
        // A second stream would leave a day of two productions: the player streams once a day.
        if (Strategy.Live && O.DownBox.NowRealyEnergy >= LiveEnergy && !secondStream)
            for (int k = 0; k < RecordLiveWindow.KindCount; k++)
            {
                var screen = k == RecordLiveWindow.LiveVlogKind ? (LiveKindScreen)live.LiveVlogs : live.LiveGame;
                int upgrade = live.CheckAvailability[k].ID;
                if (upgrade < 0 || !Entry(1, upgrade).Buy || screen.RecordedThisDay) continue;
                if (k == RecordLiveWindow.LiveGameKind && LiveGameToStream() == null) continue;
                float value = SeasonValue.Stream(live.InterestVlogs[k], O.DownBox.Subs, Reach, O.LiveStudioVideo.ViewerShare(), LiveEnergy);
                yield return new Choice(Kind.Live, k, value * Strategy.LiveWeight * GoalPull(Family.Live));
            }

        var chooser = O.RecordMovieWindow;
        if (Entry(0, 0).Buy && (Strategy.Videos || !Entry(2, 0).Buy))
            for (int t = 0; t < RecordMovieWindow.TypeCount; t++)
            {
                if (O.TypeScreens[t] is not { } screen || t >= chooser.CheckAvailability.Count) continue;
                int upgrade = chooser.CheckAvailability[t].ID;
                if (upgrade < 0 || !Entry(0, upgrade).Buy || screen.DoneToday) continue;
                if (screen is RecordTags tags && tags.RecordTitle.Count == 0) continue;
                float appeal = 1;
                if (screen is ReviewsScreen reviews)
                {
                    // A review is of the owned game that draws most; with none left to review there is none.
                    reviews.FillOffer();
                    if (reviews.Offered.Count == 0) continue;
                    appeal = reviews.OfferedAppeal[0];
                }
                yield return new Choice(Kind.Video, t, VideoValue(chooser.InterestVlogs[t], appeal) * Strategy.VideoWeight * GoalPull(Family.Video));
            }
    }

    /// <summary>How much more an open goal makes a family worth to the player: a tenth for each goal it would advance.</summary>
    private float GoalPull(Family f)
    {
        float pull = 1;
        foreach (var g in O.Goals.Open)
        {
            if (g.Entry is not { } e || g.Done) continue;
            var family = e.What switch
            {
                GoalKind.Videos or GoalKind.VideoViews => Family.Video,
                GoalKind.Episodes => Family.Game,
                GoalKind.Streams or GoalKind.StreamViewers => Family.Live,
                _ => (Family?)null,
            };
            if (family == f) pull += GoalPullShare;
        }
        return pull;
    }

    private const float GoalPullShare = 0.1f;

    /// <summary>
    /// The game a new series starts with: an owned one not finished or running first, then the one that draws most
    /// (the dearest) that costs at most half the money and leaves the reserve, so games come one after another.
    /// </summary>
    private (ListGamePositins Game, int Category)? NextGame()
    {
        var running = O.RecordGameWindow.ListSlots.Where(s => !s.IsFree).Select(s => (s.IdCategory - ListGame.FirstGameCategory, s.IdGame)).ToHashSet();
        var open = AllGames().Where(g => !Locked(g.Category, g.Index) && !g.Game.Recorded && !running.Contains((g.Category, g.Index)))
            .OrderBy(g => g.Game.Buy ? 0 : 1).ThenByDescending(g => g.Game.Price).ToList();
        foreach (var g in open)
            if (g.Game.Buy || O.DownBox.Money - g.Game.Price >= Math.Max(Strategy.MoneyReserve, O.DownBox.Money / 2)) return (g.Game, g.Category);
        return null;
    }

    /// <summary>
    /// Whether the game upgrades leave a game locked; the catalogue's own flags are brought up to date only when
    /// the list opens.
    /// </summary>
    private bool Locked(int category, int index) => ListGame.UnlockOf(category, index) is var n and >= 0 && !Entry(2, n).Buy;

    /// <summary>Records the best choice; false when there is none (the day is done).</summary>
    private bool RecordBest()
    {
        var best = Choices().OrderByDescending(c => c.Score).Cast<Choice?>().FirstOrDefault();
        if (best is not { } c) return false;
        switch (c.Kind)
        {
            case Kind.Video: RecordVideo(c.Index); break;
            case Kind.NextEpisode: RecordEpisode(c.Index, last: false); break;
            case Kind.LastEpisode: RecordEpisode(c.Index, last: true); break;
            case Kind.NewSeries: StartSeries(c.Index, c.Game!); break;
            case Kind.Live: Stream(c.Index); break;
        }
        return true;
    }
}
