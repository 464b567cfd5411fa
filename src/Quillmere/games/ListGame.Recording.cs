using System.Globalization;

namespace Quillmere;

public sealed partial class ListGame
{
    /// <summary>Pop-ups posted here: slot locked or taken, not enough money, not enough energy.</summary>
    public const int SlotRefused = 7, NoMoney = 8, NoEnergy = 9;
    public const string LockedMode = "N/D";

    /// <summary>Whether a slot's mode text marks it locked: the design's "N/D" or its text in the current language.</summary>
    public static bool IsLockedMode(string mode) => mode == LockedMode || mode == TlanslationGame.T(LockedMode, Lines.Own.LockedSlot);
    public const int FirstGameCategory = 16;

    private GamesData? _data;
    private GamesData Data => _data ??= GamesData.Load(Engine.Content);
    private int EnergyCost => Data.EnergyCost;
    private float Energy => DownBox.NowRealyEnergy;

    /// <summary>
    /// Starts a series of the selected game in a slot: a locked slot is refused first; then energy and money (the
    /// price, even for a game already owned) must suffice and the slot must be free; an unowned game is bought.
    /// </summary>
    public void RecordGame(int IdSlot)
    {
        if (!ValidSlot(IdSlot) || Busy) return;
        if (IsLockedMode(GUIT[FirstSlotMode + IdSlot].Text))
        {
            Refuse(SlotRefused);
            return;
        }
        var game = Selected(out int c, out int g);
        int price = game?.Price ?? 0;
        if (Energy >= EnergyCost && DownBox.Money >= price)
        {
            if (!RecordGameWindow.ListSlots[IdSlot].IsFree)
            {
                Refuse(SlotRefused);
                return;
            }
            // No game is selected (a catalogue without games): nothing to record.
            if (game == null) return;
            var video = new VideoData();
            RecordEpisode(video, c, g, IdSlot);
            if (!game.Buy)
            {
                game.Buy = true;
                DownBox.Money -= game.Price;
                if (Bed != null) Bed.GameSteam += game.Price;
            }
            FinishEpisode(video, IdSlot);
            return;
        }
        if (Energy < EnergyCost) Notification?.RefuseEnergy(Energy, EnergyCost);
        if (DownBox.Money < price) Refuse(NoMoney);
    }

    /// <summary>The next episode of a slot's series; no price is asked again.</summary>
    public void RecordNextGame(int IdSlot)
    {
        if (!ValidSlot(IdSlot) || Busy) return;
        if (Energy < EnergyCost)
        {
            Notification?.RefuseEnergy(Energy, EnergyCost);
            return;
        }
        NextEpisode(IdSlot);
    }

    /// <summary>Asks the dialog to confirm the last episode of a slot's series.</summary>
    public void RecordLastGameAlert(int IdSlot)
    {
        if (!ValidSlot(IdSlot)) return;
        if (Energy < EnergyCost)
        {
            Notification?.RefuseEnergy(Energy, EnergyCost);
            return;
        }
        if (AlertWindows.animWindowOn) return;
        AlertWindows.RecordlastGame_IdSlot = IdSlot;
        AlertWindows.IdAlert = AlertWindows.LastEpisode;
        AlertWindows.animWindowOn = true;
    }

    /// <summary>The confirmed last episode: the game is finished and the slot freed, its interest full again.</summary>
    public void RecordLastGame(int IdSlot)
    {
        if (!ValidSlot(IdSlot) || Busy) return;
        var game = NextEpisode(IdSlot, last: true);
        if (game == null) return;
        RecordGameWindow.ListSlots[IdSlot].Clear();
    }

    /// <summary>
    /// An episode of an occupied slot's game; a free slot (or one naming no game of the catalogue) records nothing.
    /// </summary>
    private ListGamePositins? NextEpisode(int IdSlot, bool last = false)
    {
        var slot = RecordGameWindow.ListSlots[IdSlot];
        int c = slot.IdCategory - FirstGameCategory, g = slot.IdGame;
        if (c < 0 || c >= CategoryCount || g < 0 || g >= Category(c).Count) return null;
        var video = new VideoData();
        var game = RecordEpisode(video, c, g, IdSlot);
        if (last) game.Recorded = true;
        FinishEpisode(video, IdSlot);
        return game;
    }

    /// <summary>Counts the episode in its category and its game, adds play time, and names and files the record.</summary>
    private ListGamePositins RecordEpisode(VideoData video, int c, int g, int IdSlot)
    {
        var game = Category(c)[g];
        Recorded[c] += 1;
        game.recorded += 1;
        game.RecordTime += Data.RecordTimeRange.Draw(Engine.Random);
        video.ID = Recorded[c];
        video.Title = EpisodeTitle(TextLanguages[9], game.Title, game.recorded);
        video.IdCategory = FirstGameCategory + c;
        video.Appeal = Data.Appeal(game.Price);
        var slot = RecordGameWindow.ListSlots[IdSlot];
        slot.IdCategory = FirstGameCategory + c;
        slot.IdGame = g;
        return game;
    }

    /// <summary>"Let's Play" + " " + title + " #" + number.</summary>
    public static string EpisodeTitle(string firstWord, string title, int number) =>
        firstWord + " " + title + " #" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Phases, the slot's interest (taken, then lowered), energy, the windows closed, and the production handed over.</summary>
    private void FinishEpisode(VideoData video, int IdSlot)
    {
        var random = Engine.Random;
        var phase = FormatsData.Load(Engine).Phase;
        video.TimeRecord = phase.Draw(random);
        video.TimeEdit = phase.Draw(random);
        video.TimePublic = RecordWindow.TimePublic;
        var slot = RecordGameWindow.ListSlots[IdSlot];
        video.Interest = slot.InterestGame;
        slot.InterestGame -= Data.DropRange.Draw(random);
        if (slot.InterestGame < 1) slot.InterestGame = 0;
        // The audience tires of game series as a whole: the other slots lose a little too.
        foreach (var other in RecordGameWindow.ListSlots)
            if (other != slot) other.InterestGame = Math.Max(other.InterestGame - Data.FamilyDrop, 0);
        video.Run = true;
        DownBox.NowRealyEnergy -= EnergyCost;
        // Only windows that are open are told to close: a close request left on a closed window would shut it
        // again the moment it next opens.
        CloseIfOpen(RecordGameWindow.Window);
        CloseIfOpen(Window);
        CloseIfOpen(RecordWindow.Window);
        if (animSlotOn) animSlotOff = true;
        CreatorStudioVideo.Video = video;
    }

    private static void CloseIfOpen(WindowAnimation w)
    {
        if (w.animWindowOn) w.animWindowOff = true;
    }

    /// <summary>A production already on its way (a second press while the windows close) is not replaced.</summary>
    private bool Busy => CreatorStudioVideo != null && CreatorStudioVideo.Video.Run;

    private static bool ValidSlot(int IdSlot) => IdSlot >= 0 && IdSlot < RecordGameWindow.SlotCount;

    private void Refuse(int index) => Notification?.Refuse(index);
}
