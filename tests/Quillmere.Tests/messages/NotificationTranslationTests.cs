/*
 * Checks that TlanslationGame.TranslateNotifications fills the pop-up's title and description
 * lists in the game's language, by comparing sample entries with their expected texts.
 */
namespace Quillmere.Tests.Messages;

public class NotificationTranslationTests
{
    [Theory]
    [InlineData(0, "Brak sił", "nominuje cię do nowego tagu!")]
    [InlineData(1, "Too tired", "tagged you in a new challenge!")]
    public void The_game_pass_fills_the_pop_up_titles_and_descriptions_from_their_lines(int language, string title9, string des6)
    {
        var s = new MessagesScene(language).Started();
        var pass = s.H.Engine.Create<TlanslationGame>("TlanslationGame");
        // The pass writes to the pop-up held in this field, so it has to be set before the call.
        pass.Notification = s.Notification;
        pass.TranslateNotifications();

        var n = s.Notification;
        Assert.Equal(11, n.TitleList.Count);
        Assert.Equal(title9, n.TitleList[9]);
        Assert.Equal(n.TitleList[1], n.TitleList[10]);   // several messages share line 284
        Assert.Equal(des6, n.DesList[6]);
    }
}
