namespace Quillmere;

public partial class TlanslationGame
{
    /// <summary>The screens' lists in the order of the game pass; each row method fills its own objects.</summary>
    protected override void FillScreens()
    {
        TranslateUpgrades();
        if (RecordMovieWindow != null) TranslateFormats();
        TranslateLive();
        if (Notification != null) TranslateNotifications();
        TranslateGames();
        if (MyMovies != null && CreatorStudioVideo != null && RecordMovieWindow != null)
            TranslateVideo(RecordMovieWindow.CheckAvailability.Select(c => c.ID).ToList());
        TranslateProfile();
        TranslateGoals();
        if (Bed != null) TranslateBed();
        if (RecordTags != null) TranslateTags();
    }
}
