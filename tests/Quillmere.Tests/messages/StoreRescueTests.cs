/*
 * Checks the screen that offers to restore a backup. StoreRescue.Build fills the scene from a
 * RescueOffer, and the same object carries the answer back: Restore is null until the player
 * chooses, then true or false, and the engine is asked to quit so that the caller can go on. Start
 * builds the screen and returns both the headless engine and the offer.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Messages;

/// <summary>The start-up offer to begin from a backup when the store is refused as damaged.</summary>
public sealed class StoreRescueTests
{
    private static (Headless, RescueOffer) Start(int language)
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", language);
        store.Commit();
        var offer = new RescueOffer
        {
            FilePath = "/saves/quillmere.db", DamagedPath = "/saves/quillmere.damaged-20261224-063000.db",
            BackupDay = 12, BackupWritten = new DateTime(2026, 12, 23, 22, 15, 0),
        };
        // The store passed to the engine supplies just the language here; the file paths in the
        // offer are sample text and nothing is read from them.
        var h = new Headless(new EngineOptions { Store = store });
        h.Engine.RegisterScene(StoreRescue.Index, s => StoreRescue.Build(s, offer));
        h.Load(StoreRescue.Index).Step();
        return (h, offer);
    }

    [Theory]
    [InlineData("Restore", true)]
    [InlineData("Quit", false)]
    [InlineData("escape", false)]
    public void The_offer_names_the_file_and_the_backup_and_the_answer_ends_the_screen(string answer, bool restore)
    {
        var (h, offer) = Start(1);
        Assert.Equal("The save is damaged", h.Get("Panel/Title").Label!.Text);
        Assert.Contains("/saves/quillmere.db", h.Get("Panel/Message").Label!.Text);
        Assert.Equal("You can start from last night's backup (day 12, saved 2026-12-23 22:15). The damaged file will be kept as quillmere.damaged-20261224-063000.db.",
            h.Get("Panel/Backup").Label!.Text);
        // Null means not answered yet, which differs from false, the choice to quit.
        Assert.Null(offer.Restore);

        // Escape has no button of its own and counts as Quit, so the backup is not restored by
        // accident.
        if (answer == "escape") h.Escape();
        else h.Tap("Panel/" + answer);

        Assert.Equal(restore, offer.Restore);
        Assert.True(h.Engine.QuitRequested);
    }

    [Fact]
    public void Tab_and_Enter_choose_the_restore_button()
    {
        var (h, offer) = Start(0);
        Assert.Equal("PRZYWRÓĆ KOPIĘ", h.Get("Panel/Restore/Text").Label!.Text);
        // A single Tab from the untouched screen lands on the restore button, and Enter presses
        // it.
        h.Tab().Enter();
        Assert.True(offer.Restore);
    }
}
