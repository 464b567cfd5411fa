using System.Globalization;

namespace Quillmere;

/// <summary>
/// New releases: the catalogue gains the games of the release table whose day has come. Which games are out is
/// derived from the day alone, so a loaded game holds the same list as the one that was saved, each released game
/// at the same index (its store keys); the night that reaches a release day announces it in a pop-up.
/// </summary>
public sealed partial class ListGame
{
    /// <summary>The pop-up's icon for a release: the star.</summary>
    public const int ReleaseIcon = 9;

    /// <summary>Releases of the table already in the lists.</summary>
    public int ReleasedCount { get; private set; }

    /// <summary>Appends every game of the release table out by <paramref name="day"/> that is not in yet; returns how many.</summary>
    public int ReleaseUpTo(int day)
    {
        var table = GamesData.Load(Engine.Content).ReleaseTable;
        int first = ReleasedCount;
        while (ReleasedCount < table.Length && table[ReleasedCount].Day <= day)
        {
            var rel = table[ReleasedCount++];
            Category(Array.IndexOf(GamesData.ListNames, rel.List)).Add(
                new ListGamePositins { Title = rel.Title, Price = rel.Price, ReleaseDay = rel.Day });
        }
        return ReleasedCount - first;
    }

    /// <summary>
    /// The night's step once the day has moved on: the day's releases join the lists, the rows are built again
    /// (the live-game list with them) and each release is announced.
    /// </summary>
    public void ReleaseDue(int day)
    {
        int before = ReleasedCount;
        if (ReleaseUpTo(day) == 0) return;
        if (GUIR.Count >= 4)
        {
            BuildList();
            ShowCounts();
            MarkNew();
        }
        var table = GamesData.Load(Engine.Content).ReleaseTable;
        for (int r = before; r < ReleasedCount; r++) Announce(table[r]);
    }

    /// <summary>The name of a row's "new" word.</summary>
    public const string NewMarkName = "New";

    /// <summary>Each category header's count of games.</summary>
    private void ShowCounts()
    {
        for (int c = 0; c < CategoryCount; c++)
            if (Headers[c]?.Find("Count")?.Label is { } count) count.Text = Category(c).Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Whether a game is newly released on the stored day: as long as a review of it draws its new-game bonus.
    /// </summary>
    public bool IsNew(ListGamePositins game) =>
        FormatsData.Load(Engine).Review.NewShare(game.ReleaseDay, Math.Max(NewGame.StartDay, Engine.Store.GetInt(SaveKeys.Day))) > 0;

    /// <summary>Shows the "new" word on the rows of the games newly released.</summary>
    public void MarkNew()
    {
        string word = TlanslationGame.T("", Lines.Reviews.New);
        for (int c = 0; c < CategoryCount; c++)
            foreach (var game in Category(c))
            {
                if (game.Objec?.Find(NewMarkName) is not { } mark) continue;
                bool fresh = game.ReleaseDay > 0 && IsNew(game);
                mark.Active = fresh;
                if (fresh && mark.Label is { } label) label.Text = word;
            }
    }

    private void Announce(GameReleaseData rel)
    {
        if (Notification == null) return;
        int c = Array.IndexOf(GamesData.ListNames, rel.List);
        string text = TlanslationGame.T("", Lines.Reviews.ReleaseText).Replace("%1", rel.Title)
            .Replace("%2", TlanslationGame.T("", CategoryLines[c]))
            .Replace("%3", rel.Price.ToString(CultureInfo.InvariantCulture));
        Notification.AddNotificationNow(ReleaseIcon, null, 0, TlanslationGame.T("", Lines.Reviews.ReleaseTitle), text);
    }
}
