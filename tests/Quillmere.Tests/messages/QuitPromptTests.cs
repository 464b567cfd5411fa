/*
 * Checks that QuitPrompt works in a scene that lacks the Languages object. Opening the prompt must
 * add that object and then take its texts in the language found in the store.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.Messages;

/// <summary>The save-failure quit question in a scene built without the language table (the engine demo's kind).</summary>
public class QuitPromptTests
{
    [Theory]
    [InlineData(0, "Dzień nie jest zapisany", "WYJDŹ")]
    [InlineData(1, "The day is not saved", "QUIT")]
    public void A_scene_without_the_language_table_gets_it_and_the_question_speaks_the_stored_language(int language, string title, string quit)
    {
        var h = new Headless(new EngineOptions { Store = new MemorySettingsStore(), Content = new ContentFiles() });
        h.Engine.Store.SetInt(GameLanguage.Key, language);
        // The scene is built empty, so whatever the test finds later was made by the prompt.
        h.Engine.RegisterScene(0, _ => { });
        h.Load(0).Step();
        // Without this check the last assertion would prove nothing, since the table might have
        // been there before Open.
        Assert.Null(h.Engine.Find<Languages>(LanguageLookup.ObjectName));

        var prompt = h.Engine.Create<QuitPrompt>(QuitPrompt.ObjectNameInScene);
        prompt.Open();

        Assert.True(prompt.IsOpen);
        Assert.Equal((title, quit), (h.Get("QuitPrompt/Panel/Title").Label!.Text, h.Get("QuitPrompt/Panel/Quit/Text").Label!.Text));
        Assert.NotNull(h.Engine.Find<Languages>(LanguageLookup.ObjectName));
    }
}
