/*
 * Checks the dialog that confirms a last episode or the emptying of the video list and that shows
 * a December greeting, and also the control that posts a notification about the next version. Most
 * tests build an AlertScene, which loads scene 2 and runs one frame, then open the dialog with
 * Request and answer it by a tap, a direct call or the back key. Opening and closing run over
 * frames, so tests step until etap_AnimWindowOn is 2 or animWindowOn is false. Acknowledged
 * greetings are kept in the settings store, so scenes given the same store share them.
 */
using Quillmere.Platform;
using Quillmere.Tests.Video;

namespace Quillmere.Tests.Messages;

public class AlertWindowsTests
{
    /// <summary>Stands in for the game catalogue, noting the slots whose last episode it was asked for.</summary>
    private sealed class CatalogueStub : IRecordLastGame
    {
        /// <summary>
        /// Keeps every call in order, repeats included, so comparing it with a one-element array
        /// also proves that a single call was made.
        /// </summary>
        public readonly List<int> Slots = new();
        public void RecordLastGame(int IdSlot) => Slots.Add(IdSlot);
    }

    /// <summary>A game scene with only the dialog, started on a chosen day; the first frame has run.</summary>
    private sealed class AlertScene
    {
        public readonly Headless H;
        /// <summary>
        /// Assigned by the scene callback, which runs during Load, so it is set before the
        /// constructor returns.
        /// </summary>
        public AlertWindows Alert = null!;

        public AlertScene(MemorySettingsStore store, DateTime now, IRecordLastGame? catalogue = null)
        {
            // The clock is fixed by the caller because the date decides whether the greeting opens
            // in the first frame.
            H = new Headless(new EngineOptions { Store = store, Random = new ScriptedRandom(), Clock = new ManualClock(now) }, 1f / 64f);
            H.Engine.RegisterScene(2, scene =>
            {
                LanguageSetup.CreateLanguages(H.Engine);            // the greeting reads its texts from the language files
                Alert = H.Engine.Create<AlertWindows>("AlertWindows");
                Alert.BuildLayout(scene.Root);
                Alert.ListGame = catalogue;
            });
            H.Load(2).Step();
        }

        /// <summary>
        /// Opens the dialog as a caller in the game would: slot and id go in before animWindowOn,
        /// so they are in place whichever frame first acts on the flag. It returns once the opening
        /// has reached stage 2, when the texts can be read and the buttons tapped.
        /// </summary>
        public AlertScene Request(int id, int slot = 0)
        {
            Alert.RecordlastGame_IdSlot = slot;
            Alert.IdAlert = id;
            Alert.animWindowOn = true;
            H.StepUntil(() => Alert.etap_AnimWindowOn == 2);
            return this;
        }

        /// <summary>
        /// In order: title, message, right button, left button.
        /// </summary>
        public string[] Texts => Alert.GUIT.Select(t => t.Text).ToArray();
        public Element Button(string name) => Alert.GUIR[WindowLayout.Content].Get(name);
    }

    private static MemorySettingsStore Store(int language)
    {
        var s = new MemorySettingsStore();
        s.SetInt("Language", language);
        return s;
    }

    /// <summary>
    /// A day outside 24 to 26 December, so the greeting does not open by itself and take the dialog
    /// before a test's own request.
    /// </summary>
    private static readonly DateTime March = new(2026, 3, 5, 12, 0, 0);

    /// <summary>
    /// Language 7 stands for any value other than 1: it must give Polish, just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Last episode", "RECORD", "CANCEL")]
    [InlineData(1, 0, "Ostatni odcinek", "NAGRAJ", "ANULUJ")]
    [InlineData(1, 7, "Ostatni odcinek", "NAGRAJ", "ANULUJ")]
    [InlineData(2, 1, "Delete list", "DELETE", "CANCEL")] // the design's "Delay list" / "DELAY" mended: the control deletes
    [InlineData(2, 0, "Opróżnij listę", "OPRÓŻNIJ", "ANULUJ")]
    public void The_dialog_writes_its_fixed_texts_in_English_for_language_1_and_in_Polish_otherwise(int id, int language, string title, string right, string left)
    {
        var s = new AlertScene(Store(language), March).Request(id);
        var t = s.Texts;
        Assert.Equal((title, right, left), (t[0], t[2], t[3]));
        // The language is reduced to "is it 1", so 0 and 7 share the Polish arms; the discards
        // stand for id 2, the only other id in the rows.
        string message = (id, language == 1) switch
        {
            (1, true) => "Confirm recording last episode. You won't be able to record this game anymore but it will make space for a new one. It's good to use this option if interest is low.", // "opinion" mended
            (1, false) => "Czy na pewno chcesz nagrać ostatni odcinek? Uniemożliwi to dalsze nagrywanie tej gry oraz zwolni slot na inną serię. Warto jest używać tej opcji w przypadku, gdy zainteresowanie znacznie zmaleje.",
            (_, true) => "Are you sure you want to delete all the videos list?",
            _ => "Czy na pewno chcesz usunąć wszystkie filmy z listy?",
        };
        Assert.Equal(message, t[1]);
        Assert.True(s.Button("Left").Active);
        // The texts differ in length between languages, so each row also checks that its labels
        // fit their boxes.
        Assert.Empty(LabelFit.Overflows(s.Alert.GUIR[WindowLayout.Root]));
    }

    [Fact]
    public void Confirming_the_last_episode_records_it_for_the_slot_stored_with_the_request()
    {
        var catalogue = new CatalogueStub();
        // Slot 2 differs from the default 0, so a confirmation that ignored the stored slot would
        // be noticed.
        var s = new AlertScene(Store(1), March, catalogue).Request(1, slot: 2);
        s.H.Tap(s.Button("Right"));
        Assert.Equal(new[] { 2 }, catalogue.Slots);
        // Confirming records the slot and starts the closing; animWindowOn is cleared only when
        // the closing has run its frames.
        Assert.True(s.Alert.animWindowOff);
        s.H.StepUntil(() => !s.Alert.animWindowOn);
    }

    [Fact]
    public void Cancelling_closes_the_dialog_and_records_nothing()
    {
        var catalogue = new CatalogueStub();
        var s = new AlertScene(Store(0), March, catalogue).Request(1, slot: 1);
        s.H.Tap(s.Button("Left"));
        // Waits for the closing to end, so a recording made late in it would be caught too.
        s.H.StepUntil(() => !s.Alert.animWindowOn);
        Assert.Empty(catalogue.Slots);
    }

    [Fact]
    public void Without_a_catalogue_the_last_episode_confirmation_only_closes_and_an_unknown_request_stays_open()
    {
        var s = new AlertScene(Store(0), March).Request(1);
        // Called directly with ListGame null: the confirmation must not throw and still has to
        // start the closing.
        s.Alert.RightButoon();
        Assert.True(s.Alert.animWindowOff);
        // The first dialog has to be gone before the next request reuses the same fields.
        s.H.StepUntil(() => !s.Alert.animWindowOn);

        // Id 0 has no action on either button. The dialog still opens to stage 2, and the 30
        // frames show that neither call closes it later.
        s.Request(0);
        s.Alert.RightButoon();
        s.Alert.LeftButton();
        s.H.Step(30);
        Assert.True(s.Alert.animWindowOn);
        Assert.False(s.Alert.animWindowOff);
    }

    /// <summary>
    /// The 23rd and 27th are the days just outside the range, and the rows inside it cover both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData(23, false, 1)]
    [InlineData(24, true, 1)]
    [InlineData(25, true, 0)]
    [InlineData(26, true, 1)]
    [InlineData(27, false, 0)]
    public void The_greeting_opens_by_itself_on_24_to_26_December_in_the_players_language(int day, bool opens, int language)
    {
        // No Request here: the frame run by the constructor is enough for the greeting to open.
        var s = new AlertScene(Store(language), new DateTime(2026, 12, day, 18, 30, 0));
        Assert.Equal(opens, s.Alert.animWindowOn);
        if (!opens) return;
        Assert.Equal(AlertWindows.Greeting, s.Alert.IdAlert);
        s.H.StepUntil(() => s.Alert.etap_AnimWindowOn == 2);
        Assert.Equal(language == 1
            ? new[]
            {
                "Merry Christmas :D",
                "May your Christmas sparkle with moments of love, laughter and goodwill, And may the year ahead be full of contentment and joy.\n\n Have a Merry Christmas.\nMerrowin",
                "THANK YOU", "",
            }
            : new[]
            {
                "Wesołych Świąt :D",
                "Niech te Święta lśnią chwilami miłości, śmiechu i życzliwości, a nadchodzący rok przyniesie zadowolenie i radość.\n\n Wesołych Świąt!\nMerrowin",
                "DZIĘKUJĘ", "",
            }, s.Texts);
        // The greeting has one answer only: its fourth text is empty and the left button is
        // switched off.
        Assert.False(s.Button("Left").Active);
        Assert.Empty(LabelFit.Overflows(s.Alert.GUIR[WindowLayout.Root]));
    }

    [Fact]
    public void Thank_you_acknowledges_the_days_greeting_for_good_while_the_back_key_only_closes_it()
    {
        // One store serves all the scenes below, so each new AlertScene acts as a restart of the
        // game with its settings kept.
        var store = Store(0);
        var christmas = new DateTime(2026, 12, 25, 10, 0, 0);
        var s = new AlertScene(store, christmas);
        s.H.StepUntil(() => s.Alert.etap_AnimWindowOn == 2);
        s.Alert.LeftButton();
        s.H.Step(10);
        Assert.False(s.Alert.animWindowOff);                   // the greeting has no left action
        s.H.Escape();
        s.H.StepUntil(() => !s.Alert.animWindowOn);
        // The key ends in the day of the month. Closing with the back key leaves it at 0, so the
        // greeting comes back at the next start that day.
        Assert.Equal(0, store.GetInt("Alert_99_25"));

        s = new AlertScene(store, christmas);                  // the next start of the game scene that day
        Assert.True(s.Alert.animWindowOn);
        s.H.StepUntil(() => s.Alert.etap_AnimWindowOn == 2);
        s.H.Tap(s.Button("Right"));
        s.H.StepUntil(() => !s.Alert.animWindowOn);
        // Only the right button stores the 1. It counts for the 25th alone: another start that day
        // stays closed, while one on the 26th opens.
        Assert.Equal(1, store.GetInt("Alert_99_25"));

        Assert.False(new AlertScene(store, christmas).Alert.animWindowOn);
        Assert.True(new AlertScene(store, christmas.AddDays(1)).Alert.animWindowOn);
    }

    [Fact]
    public void The_next_version_control_posts_message_10()
    {
        var h = new Headless(new EngineOptions { Store = Store(0), Random = new ScriptedRandom() });
        Notification popup = null!;
        QaAPro pro = null!;
        Element control = null!;
        h.Engine.RegisterScene(2, scene =>
        {
            LanguageSetup.CreateLanguages(h.Engine);            // the pop-up looks its titles up as it shows them
            popup = h.Engine.Create<Notification>(Notification.ObjectNameInScene);
            pro = h.Engine.Create<QaAPro>("QaAPro");
            popup.BuildLayout(scene.Root);
            // Empties the list before the tap, so that the single entry found later is the one the
            // control posted.
            popup.NotificationList.Clear();
            // The control posts through this reference, so it is set before the tap.
            pro.Notification = popup;
            control = pro.BuildLayout(scene.Root, 0, -200);
        });
        h.Load(2).Step();
        h.Tap(control);
        var posted = Assert.Single(popup.NotificationList);
        // Title and description come from the same index, 10, of two parallel lists.
        Assert.Equal((5, 0, popup.TitleList[10], popup.DesList[10]), (posted.IDIcon, posted.IDColor, posted.Title, posted.Des));
        Assert.Null(posted.Icon);
    }
}
