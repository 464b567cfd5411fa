using Quillmere.Platform;

namespace Quillmere.Desktop;

/// <summary>
/// Starts the desktop game: reads the options, finds the font, opens the saved game and runs the window.
/// Exit codes: 0 done, 1 a file or the display is unusable (the message names it), 2 a bad command line.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (OptionsException ex)
        {
            return BadCommandLine(ex.Message);
        }
        if (options.Help)
        {
            Console.Out.WriteLine(Options.Usage);
            return 0;
        }

        try
        {
            return Run(options);
        }
        catch (OptionsException ex) { return BadCommandLine(ex.Message); }
        catch (FontMissingException ex) { return Fail(ex.Message); }
        catch (StoreUnreadableException ex) { return Fail(ex.Message); }
        catch (ContentMissingException ex) { return Fail(ex.Message); }
        catch (WindowUnavailableException ex) { return Fail(ex.Message); }
        catch (LanguageFileException ex) { return Fail(ex.Message); }
        catch (System.Text.Json.JsonException ex) { return Fail("a game data file is damaged: " + ex.Message); }
    }

    private static int Run(Options options)
    {
        // Everything that can refuse to start is checked before a window appears.
        var fontFiles = FontLocator.Find(options.FontPath);
        using var store = SqliteSettingsStore.Open(SqliteSettingsStore.DefaultPath(options.DataDir));
        GameWindow.EnsureDisplay();
        var platform = new PlatformServices { QualityLevel = RenderQuality.StoredLevel(store) };
        var engine = new Engine(new EngineOptions { Store = store, Random = new SystemRandom(), Platform = platform });
        Scenes.Scenes.Development = options.Dev;
        var codepoints = FontSet.CodepointsFor(engine.Content.Root);

        var window = new GameWindow(engine, options, fontFiles, codepoints);
        return window.Run(() =>
        {
            Scenes.Scenes.RegisterAll(engine);
            int first = options.Scene ?? Scenes.Scenes.First;
            // Jumping straight into the game skips the intro, so a store without a game gets the one the intro would write.
            if (first == Scenes.GameScene.Index && store.GetInt(SaveKeys.GetSave) == 0) NewGame.Write(store, NewGame.DefaultName, 0, 0);
            try
            {
                engine.LoadScene(first);
            }
            catch (ArgumentOutOfRangeException) when (options.Scene != null)
            {
                throw new OptionsException($"--scene {first}: the game has no such scene.");
            }
        });
    }

    private static int BadCommandLine(string message)
    {
        Console.Error.WriteLine("quillmere: " + message);
        Console.Error.WriteLine("Run with --help to see the options.");
        return 2;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine("quillmere: " + message);
        return 1;
    }
}
