/*
 * Puts the current language's words into the slot window and the game catalogue during the game
 * pass, skipping whichever of the two is null.
 */
namespace Quillmere;

public partial class TlanslationGame
{
    public RecordGameWindow? RecordGameWindow;
    public ListGame? ListGame;

    private static readonly int[] SlotWindowLines = { 174, 171 };
    private static readonly int[] CatalogueLines = { 181, 182, 144, 146, 184, 185, 186, 187, 188, 174, 189 };
    private const int RecordedLine = 152;

    /// <summary>The slot window's and the catalogue's words: labels, statuses, slot states and the episode title's first word.</summary>
    internal void TranslateGames()
    {
        if (RecordGameWindow != null)
        {
            Fill(RecordGameWindow.TextLanguages, SlotWindowLines);
            RecordGameWindow.NameSlots(TlanslationVoid("", Lines.Games.SlotWord));
        }
        if (ListGame != null)
        {
            Fill(ListGame.TextLanguages, CatalogueLines);
            ListGame.NameSlots(TlanslationVoid("", Lines.Games.SlotWord));
            ListGame.MoneyPrefix = TlanslationVoid("", Lines.Games.Money);
            ListGame.EpisodesPrefix = TlanslationVoid("", RecordedLine);
            ListGame.TranslateLockedSlots();
        }
    }
}
