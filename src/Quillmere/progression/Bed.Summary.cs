using System.Globalization;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>The day's account in whole dollars: what came in, the tax on it, the cost of living and where the money ends.</summary>
public readonly record struct DayAccount(int Income, int Tax, int LivingCost, int NewBalance)
{
    public const double TaxRate = 0.23;

    /// <summary>
    /// Books one day. Living costs 1 dollar a day on days 0 to 15, 2 on days 16 to 31, and so on. The new
    /// balance has no floor: an idle player's money keeps falling night after night.
    /// </summary>
    public static DayAccount Of(int balance, int recGame, int recMovie, int recLive, int donations, int shop, int gameSteam, int day)
    {
        // Added up wide, so a large day ends at the counters' limit instead of wrapping to the other sign.
        long income = (long)recGame + recMovie + recLive + donations;
        long tax = (long)(income * TaxRate);
        int living = day / 16 + 1;
        return new DayAccount(Dollars.Whole(income), Dollars.Whole(tax), living,
            Dollars.Whole((double)balance + income - shop - tax - gameSteam - living));
    }
}

public sealed partial class Bed
{
    private const string Rule = "~~~~~~~~~~~~~~~~~~~~";

    /// <summary>The day's account on the current counters.</summary>
    public DayAccount Account() => DayAccount.Of(Balance, RecGame, RecMovie, RecLive, Donations, Shop, GameSteam, day);

    /// <summary>The first step of the night: the summary's texts, the money booked, the level-up.</summary>
    private void Summary()
    {
        var tl = TextLanguages;
        // Drawn below count − 1, so the list's last line never comes up (the random-ranges note in content/lang).
        GUIT[RandomLine].Text = Title[Engine.Random.Range(0, Title.Count - 1)];
        ShowLevel();
        GUIT[EnergyText].Text = tl[15] + " " + DownBox.MaxEnergy.ToString(CultureInfo.InvariantCulture);
        GUIT[ClosingText].Text = tl[16];
        GUIT[DayTitle].Text = tl[1] + " " + Whole(day) + "!";

        GUIT[LabelsText].Text = tl[2] + "\n\n\n\n" + tl[3] + "\n" + tl[4] + "\n" + tl[5] + "\n" + tl[6] + "\n\n\n\n"
            + tl[7] + "\n" + tl[8] + "\n" + tl[9] + "\n" + tl[10] + "\n" + tl[11] + "\n\n" + tl[12];
        GUIT[RulesText].Text = "\n" + Rule + "\n" + tl[13] + "\n" + Rule + "\n\n\n\n\n" + Rule + "\n" + tl[14] + "\n" + Rule
            + "\n\n\n\n\n\n" + Rule + "\n\n";

        var a = Account();
        // The fifth expense line is a placeholder of the design and always reads 0.
        GUIT[AmountsText].Text = Whole(Balance) + " $\n\n\n\n" + Whole(RecGame) + " $\n" + Whole(RecMovie) + " $\n" + Whole(RecLive) + " $\n"
            + Whole(Donations) + " $\n\n\n\n" + Whole(a.Tax) + " $\n" + Whole(Shop) + " $\n" + Whole(GameSteam) + " $\n"
            + Whole(a.LivingCost) + " $\n0 $\n\n" + Whole(a.NewBalance) + " $";

        DownBox.Money = a.NewBalance;
        Balance = a.NewBalance;
        ChannelStatistics?.CloseDay(this, a);
        RecGame = RecLive = RecMovie = Donations = GameSteam = Shop = 0;

        _levelBeforeNight = DownBox.Level;
        SaveGame.MatLevelAndExp();
        ShowLevel();

        Show(true, true, false);
        etap_AnimWindowOn = LightsFadeIn;
    }

    private void ShowLevel() => GUIT[LevelText].Text = TextLanguages[0] + " " + Whole(DownBox.Level);

    /// <summary>
    /// Ends the day: the day number moves on, a tag challenge may arrive, and the game is saved. Everything here
    /// runs in one frame, so the store commits the whole night at once.
    /// </summary>
    public void SaveAndOther()
    {
        // The day stops at the last one a save may hold rather than wrap past the counter's end.
        day = Math.Clamp(day + 1, 0, SavedValueRules.MostDays);
        var upgrades = UpgradeVideo.VideoUpgrade;
        if (upgrades.Count > 1 && upgrades[1].Buy) NewRecordTag();
        SaveGame.SaveAll();
    }

    /// <summary>With a chance of 10 in 100, another creator passes a tag on to the player.</summary>
    public void NewRecordTag()
    {
        if (RecordTags == null) return;
        int draw = Engine.Random.Range(1, 101);
        if (RecordTags.IsTagNight(draw)) RecordTags.NewRecordTag();
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
