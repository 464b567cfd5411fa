using Quillmere.Platform;

namespace Quillmere;

/// <summary>What the dialog needs of the game catalogue: recording a series' last episode.</summary>
public interface IRecordLastGame
{
    void RecordLastGame(int IdSlot);
}

/// <summary>
/// The game scene's one two-button dialog: it confirms recording a series' last episode and clearing the
/// video list, and shows a greeting on 24 to 26 December. The two questions' texts are fixed in the game, in English
/// when the stored language is 1 and in Polish otherwise; the greeting's come from the language files.
/// </summary>
public sealed partial class AlertWindows : WindowScreen
{
    public const int LastEpisode = 1, ClearList = 2, Question = 3, Greeting = -99;

    /// <summary>Records the last episode; none until the game catalogue is in the scene.</summary>
    public IRecordLastGame? ListGame;
    /// <summary>Clears the video list; none in the menu scene, which has no list.</summary>
    public MyMovies? MyMovies;
    /// <summary>Whether the December greeting may open when the scene starts; off in the menu scene.</summary>
    public bool Greets = true;
    /// <summary>What confirming a question does (see <see cref="Ask"/>).</summary>
    public Action? Confirmed;
    /// <summary>[0] title, [1] message, [2] right (confirming) button, [3] left (cancelling) button.</summary>
    public List<Label> GUIT = new();
    /// <summary>1 last episode, 2 clear the video list, 3 a question asked by another screen, −99 the greeting.</summary>
    public int IdAlert;
    /// <summary>The series slot whose last episode waits for confirmation.</summary>
    public int RecordlastGame_IdSlot;

    private static readonly int[] LastEpisodeLines =
        { Lines.Code.LastEpisodeTitle, Lines.Code.LastEpisodeMessage, Lines.Code.LastEpisodeRecord, Lines.Code.LastEpisodeCancel };
    private static readonly int[] ClearListLines =
        { Lines.Code.ClearListTitle, Lines.Code.ClearListMessage, Lines.Code.ClearListConfirm, Lines.Code.ClearListCancel };
    /// <summary>The greeting's title, message and button, in the player's language.</summary>
    private static string[] GreetingTexts() => new[]
    {
        TlanslationGame.T("", Lines.Own.GreetingTitle), TlanslationGame.T("", Lines.Own.GreetingMessage),
        TlanslationGame.T("", Lines.Own.GreetingThanks), "",
    };

    /// <summary>The store key that remembers the greeting of a day of December was acknowledged.</summary>
    public static string GreetingKey(int day) => "Alert_99_" + day;

    public override void Start()
    {
        var now = Engine.Time.Now;
        if (Greets && now.Month == 12 && now.Day is >= 24 and <= 26 && Engine.Store.GetInt(GreetingKey(now.Day)) == 0)
        {
            IdAlert = Greeting;
            Show(GreetingTexts());
            animWindowOn = true;
        }
        base.Start();
    }

    /// <summary>Confirms: clears the list, records the last episode, or acknowledges the greeting; then closes.</summary>
    public void RightButoon()
    {
        switch (IdAlert)
        {
            case ClearList:
                MyMovies?.DelayList();
                break;
            case Question:
                Confirmed?.Invoke();
                break;
            case LastEpisode:
                ListGame?.RecordLastGame(RecordlastGame_IdSlot);
                break;
            case Greeting:
                Engine.Store.SetInt(GreetingKey(Engine.Time.Now.Day), 1);
                break;
            default:
                return;
        }
        animWindowOff = true;
    }

    /// <summary>Cancels a request; the greeting has no left action.</summary>
    public void LeftButton()
    {
        if (IdAlert is LastEpisode or ClearList or Question) animWindowOff = true;
    }

    /// <summary>
    /// Opens the dialog with a question of another screen, its texts already in the player's language; confirming
    /// runs <paramref name="confirmed"/> and closes, cancelling only closes. A <paramref name="harmless"/> confirmation
    /// (nothing is lost by it) is shown in the friendly colour instead of the warning one.
    /// </summary>
    public void Ask(string title, string message, string confirm, string cancel, Action confirmed, bool harmless = false)
    {
        if (animWindowOn) return;
        IdAlert = Question;
        _harmless = harmless;
        Confirmed = confirmed;
        Show(new[] { title, message, confirm, cancel });
        animWindowOn = true;
    }

    protected override void OnOpeningStarted() => Setup();

    /// <summary>Writes the request's texts in the stored language; the greeting keeps the texts it opened with.</summary>
    private void Setup()
    {
        if (IdAlert == LastEpisode) Show(LastEpisodeLines.Select(LanguageLookup.Text).ToArray());
        else if (IdAlert == ClearList) Show(ClearListLines.Select(LanguageLookup.Text).ToArray());
        ShowButtons();
    }

    private void Show(string[] texts)
    {
        for (int i = 0; i < texts.Length && i < GUIT.Count; i++) GUIT[i].Text = texts[i];
    }
}
