using System.Globalization;
using Quillmere.Platform;

namespace Quillmere;

/// <summary>
/// Another creator's reaction to a finished video: one time in three a creator recommends it (new subscribers)
/// or, about one reaction in four, starts a hate campaign (lost subscribers). Reported as a pop-up and in the history.
/// </summary>
public sealed class LikeMeYouTubers : Behaviour
{
    public NotificationCenter NotificationCenter = null!;
    public Notification Notification = null!;
    public YouTubersData YouTubersData = null!;
    public DownBox DownBox = null!;

    /// <summary>Draws of 0 to 100 that make the reaction a hate: 25 values of 101.</summary>
    private static readonly HashSet<int> HateDraws = new()
    {
        2, 5, 9, 12, 16, 19, 22, 25, 28, 30, 33, 37, 41, 44, 48, 50, 54, 59, 64, 69, 75, 83, 87, 93, 97,
    };

    /// <summary>Rolls for a reaction at the end of a video or live stream; the draws come in a fixed order.</summary>
    public void YoutubersLike()
    {
        var random = Engine.Random;
        int creator = random.Range(1, YouTubersData.YTData.Count);
        float subscribers = DownBox.Subs;
        // The amount is drawn on the channel's reach, which is the subscriber count up to the knee.
        float a = VideoTuning.Of(Engine.Content).Reach(subscribers);
        if (random.Range(0, 3) != 0) return;
        bool hate = HateDraws.Contains(random.Range(0, 101));
        float raw = hate ? random.Range(a * 0.05f, a * 0.075f) : random.Range(a * 0.04f, a * 0.07f);
        int n = Scale(subscribers, raw);
        // A reaction that moves no subscriber is no news: no "+0" pop-up, no entry.
        if (n == 0) return;

        DownBox.Subs = MathF.Max(hate ? DownBox.Subs - n : DownBox.Subs + n, 0);

        var who = YouTubersData.YTData[creator];
        int color = hate ? 0 : 1;
        Notification.AddNotificationNow(0, who.Avatar, color, Title(hate), Description(hate, who.Name, n));
        NotificationCenter.AddNotificationYouTuberLike(true, color, creator, hate ? 1 : 2, n);
    }

    /// <summary>A reaction's title in the current language.</summary>
    public static string Title(bool hate) => hate ? TlanslationGame.T("Zła passa!", 625) : TlanslationGame.T("Polecenie!", 626);

    /// <summary>
    /// "User" + name, then the verb with its sign and the number of subscribers gained or lost, the noun in the form
    /// the number takes; the pop-up and the history entry read the same.
    /// </summary>
    public static string Description(bool hate, string name, int n)
    {
        string verb = hate ? TlanslationGame.T("zhejtował film. -", 629) : TlanslationGame.T("polubił film. +", 628);
        return TlanslationGame.T("Użytkownik", 627) + " " + name + "\n" + verb + n.ToString(CultureInfo.InvariantCulture) + " "
            + OwnLines.Noun(Lines.Own.Subscriber, n);
    }

    /// <summary>
    /// The whole part of the raw amount, scaled down by the player's size: bigger channels gain and lose less
    /// per subscriber. The 50 000 to 125 000 bracket halves instead of dividing.
    /// </summary>
    public static int Scale(float subscribers, float raw)
    {
        float whole = MathF.Truncate(raw);
        float a = subscribers;
        if (a > 50_000 && a <= 125_000) return (int)(whole * 0.5f);
        float f = a switch
        {
            <= 400 => 1.2f,
            <= 1_000 => 1.4f,
            <= 10_000 => 1.6f,
            <= 50_000 => 1.8f,
            <= 500_000 => 2.2f,
            <= 1_000_000 => 2.4f,
            _ => 2.8f,
        };
        return (int)(whole / f);
    }
}
