/*
 * Checks what NewGame.Write leaves in a settings store that already holds settings and an older
 * game. The test fills an in-memory store with both and commits, writes the new game over it and
 * commits again, then reads the keys back. The settings must keep their values, the old game's
 * keys must be gone, and the new game's starting values must be in place.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Persistence;

public class NewGameTests
{
    [Fact]
    public void A_new_game_keeps_the_language_and_quality_and_wipes_the_old_game()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Language", 1);
        store.SetInt("GetLanguages2", 1);
        store.SetInt("Quality", 3);
        store.SetInt("QualityHave", 1);
        store.SetInt("FrameRateShown", 1);
        store.SetInt("Alert_99_24", 1);
        store.SetInt("Movie_Count", 12);
        store.SetFloat("DownBox_NowExperience", 40);
        store.SetInt("Upgrade_Movie_0_Buy", 1);
        store.Commit();

        // The three arguments come back below as DownBox_Name "Nika", IdAvatar 3 and IdGender 1.
        NewGame.Write(store, "Nika", 3, 1);
        store.Commit();

        Assert.Equal((1, 1, 3, 1), (store.GetInt("Language"), store.GetInt("GetLanguages2"), store.GetInt("Quality"), store.GetInt("QualityHave")));
        Assert.Equal(1, store.GetInt("FrameRateShown")); // the frame counter's switch is a setting like the others
        // HasKey is asked rather than a value, because a key rewritten as 0 would still be a
        // leftover.
        foreach (var gone in new[] { "Alert_99_24", "Movie_Count", "DownBox_NowExperience", "Upgrade_Movie_0_Buy" })
            Assert.False(store.HasKey(gone), gone);
        Assert.Equal((1, "Nika", 3, 1, 1), (store.GetInt("GetSave"), store.GetString("DownBox_Name"), store.GetInt("IdAvatar"), store.GetInt("IdGender"), store.GetInt("Day")));
        Assert.Equal((0f, 100f, 1, 1), (store.GetFloat("DownBox_Subs"), store.GetFloat("DownBox_Money"), store.GetInt("DownBox_Level"), store.GetInt("Upgrade_Window_Point")));
        for (int i = 0; i < 3; i++)
            Assert.Equal((-1, 100, -1), (store.GetInt($"ListSlot_{i}_IdCategory"), store.GetInt($"ListSlot_{i}_InterestGame"), store.GetInt($"ListSlot_{i}_IdGame")));
        Assert.All(Enumerable.Range(0, 14), i => Assert.Equal(100f, store.GetFloat("Interest_Movie_" + i)));
        Assert.Equal((100f, 100f), (store.GetFloat("Interest_Live_0"), store.GetFloat("Interest_Live_1")));
        // The AvatarBD entry follows the avatar argument: with avatar 3, entry 3 is marked as
        // bought and entry 0 has no key at all.
        Assert.Equal((1, 1, 1), (store.GetInt("Personalisation_GameBD_0_Buy"), store.GetInt("Personalisation_GameBD_1_Buy"), store.GetInt("Personalisation_AvatarBD_3_Buy")));
        Assert.False(store.HasKey("Personalisation_AvatarBD_0_Buy"));
    }
}
