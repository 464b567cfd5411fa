using System.Globalization;
using Quillmere.Platform;
using K = Quillmere.SaveKeys;

namespace Quillmere;

public sealed partial class Goals
{
    public const int PanelTitle = 0, FirstTierName = 1, DoneWord = 4, NewTomorrow = 5, NotificationTitle = 6, MoneyReward = 7,
        ProfileTitle = 8, DaysLeft = 9, FirstKindLine = 10, FirstPointsReward = 28;
    /// <summary>The pop-up's star icon.</summary>
    public const int GoalIcon = 9;

    /// <summary>The lines in the current language, filled by the translation pass; empty until then.</summary>
    public List<string> Texts = Enumerable.Repeat("", Lines.Goals.Count).ToList();
    /// <summary>The language of <see cref="Texts"/>, whose plural rule the counts follow; set by the same pass.</summary>
    public int TextsLanguage = GameLanguage.Polish;

    private List<string>? _textsSeen;

    /// <summary>A new language reaches the panels: the pass replaces the list's lines, which the version then shows.</summary>
    private void FollowTexts()
    {
        if (_textsSeen != null && ReferenceEquals(_textsSeen[0], Texts[0])) return;
        _textsSeen ??= new List<string>(new string[Lines.Goals.Count]);
        for (int i = 0; i < Lines.Goals.Count; i++) _textsSeen[i] = Texts[i];
        Version++;
    }

    public string Text(int i) => i >= 0 && i < Texts.Count ? Texts[i] : "";

    /// <summary>What the goal asks, in the plural form its target takes; a large target in the short form (250K), so the row fits.</summary>
    public string Describe(GoalEntry e) => Counted(FirstKindLine + 3 * (int)e.What, e.Target, Short);

    public string RewardText(GoalEntry e) => e.Points > 0
        ? Counted(FirstPointsReward, e.Points)
        : Text(MoneyReward).Replace("%1", Number(e.Money));

    /// <summary>Progress as the panels show it: "2/3", or the word for a reached goal.</summary>
    public string ProgressText(OpenGoal g) =>
        g.Done || g.Entry == null ? Text(DoneWord) : Short(Math.Min(g.Progress, g.Entry.Target)) + "/" + Short(g.Entry.Target);

    /// <summary>A count in at most four characters and a unit for the progress column: 950, 12K, 160K, 1.2M.</summary>
    public static string Short(long n)
    {
        if (n < 10_000) return n.ToString(CultureInfo.InvariantCulture);
        (double v, string unit) = n >= 1_000_000_000 ? (n / 1e9, "B") : n >= 1_000_000 ? (n / 1e6, "M") : (n / 1e3, "K");
        // Cut, never rounded up: 999 999 reads 999K, not a goal reached.
        double cut = v >= 100 ? Math.Floor(v) : Math.Floor(v * 10) / 10;
        return cut.ToString(v >= 100 ? "0" : "0.#", CultureInfo.InvariantCulture) + unit;
    }

    /// <summary>The share reached, 0 to 1.</summary>
    public static float Share(OpenGoal g) =>
        g.Entry == null ? 0 : g.Done ? 1 : Math.Clamp(g.Progress / (float)g.Entry.Target, 0, 1);

    private string Counted(int line, long n, Func<long, string>? shown = null)
    {
        return Text(line + OwnLines.PluralForm(TextsLanguage, n)).Replace("%1", (shown ?? Number)(n));
    }

    /// <summary>A count with its thousands apart: "50 000", "1 250"; big ones in the compact form.</summary>
    public static string Number(long n)
    {
        if (n >= 10_000_000) return Vornak.ZamianaStrukturyLiczby(n);
        var s = n.ToString(CultureInfo.InvariantCulture);
        if (s.Length <= 4) return s;
        for (int i = s.Length - 3; i > 0; i -= 3) s = s.Insert(i, " ");
        return s;
    }

    /// <summary>The night's goal step: the morning's changes, then the three goals as they stand.</summary>
    public void Save(ISettingsStore store, int day)
    {
        Morning(day);
        for (int t = 0; t < Open.Length; t++)
        {
            var g = Open[t];
            store.SetInt(K.Goal(t, "_Id"), g.Entry?.Id ?? 0);
            store.SetFloat(K.Goal(t, "_Progress"), g.Progress);
            store.SetInt(K.Goal(t, "_Start"), g.StartDay);
            store.SetInt(K.Goal(t, "_Done"), g.Done ? 1 : 0);
        }
    }

    /// <summary>The saved goals; a save from before goals, or a row no longer in the table, gets the first fitting row.</summary>
    public void Load(ISettingsStore store, int day)
    {
        bool any = false;
        for (int t = 0; t < Open.Length; t++)
        {
            var e = Data.ById(store.GetInt(K.Goal(t, "_Id")));
            var g = Open[t];
            if (e == null || e.Tier != t) { g.Entry = null; continue; }
            any = true;
            g.Entry = e;
            float p = store.GetFloat(K.Goal(t, "_Progress"));
            g.Progress = float.IsFinite(p) ? (long)Math.Clamp(p, 0, e.Target) : 0;
            g.StartDay = Math.Clamp(store.GetInt(K.Goal(t, "_Start")), 0, day);
            g.Done = store.GetInt(K.Goal(t, "_Done")) != 0;
        }
        if (!any) { FirstGoals(day); return; }
        for (int t = 0; t < Open.Length; t++)
        {
            if (Open[t].Entry != null) continue;
            Fitting(t, null);
            if (_candidates.Count > 0) Begin(Open[t], _candidates[0], day);
        }
        Version++;
    }
}
