using Quillmere.Platform;

namespace Quillmere.Desktop;

/// <summary>
/// Starts the desktop game: reads the options, finds the font, opens the saved game and runs the window.
/// Exit codes: 0 done, 1 a file or the display is unusable (the message names it), 2 a bad command line,
/// 3 an unexpected fault stopped the game (a crash report is written into the data folder).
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

        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // A fault on another thread: the same short report, then out, without a raw stack trace.
            if (e.ExceptionObject is Exception ex) Environment.Exit(Crash(ex, options));
        };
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
        catch (Exception ex) { return Crash(ex, options); }
    }

    private static int Run(Options options)
    {
        // Everything that can refuse to start is checked before a window appears.
        var fontFiles = FontLocator.Find(options.FontPath);
        using var store = OpenOrRescue(SqliteSettingsStore.DefaultPath(options.DataDir), options, fontFiles);
        if (store == null) return 1;
        GameWindow.EnsureDisplay();
        var engine = new Engine(new EngineOptions { Store = store, Random = new SystemRandom(), Platform = new PlatformServices() });
        var codepoints = FontSet.CodepointsFor(engine.Content.Root);
        // After each saved night a copy of the store is made beside it, in the background.
        var backups = new StoreBackups(store.FilePath);
        engine.Saving.NightSaved += backups.Request;

        var window = new GameWindow(engine, options, fontFiles, codepoints);
        return window.Run(() =>
        {
            Scenes.Scenes.RegisterAll(engine);
            int first = options.Scene ?? Scenes.Scenes.First;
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

    /// <summary>
    /// Opens the store; when it is refused as damaged and a good backup exists, the window offers to start from
    /// the backup instead. Returns none when the player declines (the message is then printed).
    /// </summary>
    private static SqliteSettingsStore? OpenOrRescue(string path, Options options, FontFiles fontFiles)
    {
        try
        {
            return SqliteSettingsStore.Open(path);
        }
        catch (StoreUnreadableException ex) when (ex.Problem == StoreProblem.Damaged
                                                   && (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))))
        {
            var backup = StoreBackups.NewestGood(path);
            if (backup == null) throw;
            var now = DateTime.Now;
            var offer = new RescueOffer
            {
                FilePath = ex.FilePath, DamagedPath = StoreBackups.DamagedPath(path, now),
                BackupDay = backup.Day, BackupWritten = backup.Written,
            };
            // The offer speaks the language the backup was saved in.
            var memory = new MemorySettingsStore();
            memory.SetInt("Language", backup.Values.TryGetValue("Language", out var l) ? l.Int : 0);
            memory.Commit();
            var engine = new Engine(new EngineOptions { Store = memory, Random = new SystemRandom(), Platform = new PlatformServices() });
            engine.RegisterScene(StoreRescue.Index, s => StoreRescue.Build(s, offer));
            new GameWindow(engine, options, fontFiles, FontSet.CodepointsFor(engine.Content.Root))
                .Run(() => engine.LoadScene(StoreRescue.Index));
            if (offer.Restore != true)
            {
                Console.Error.WriteLine("quillmere: " + ex.Message);
                return null;
            }
            string kept = StoreBackups.Restore(path, backup.FilePath, now);
            Console.Out.WriteLine($"quillmere: started from the backup '{backup.FilePath}'; the damaged file is kept as '{kept}'.");
            return SqliteSettingsStore.Open(path);
        }
    }

    /// <summary>Writes a short crash report into the data folder and says in one line where it is; returns the exit code.</summary>
    public static int Crash(Exception ex, Options options)
    {
        var now = DateTime.Now;
        string version = typeof(Program).Assembly.GetName().Version?.ToString() ?? "unknown";
        string line = $"quillmere: the game stopped after an unexpected fault ({ex.GetType().Name}: {ex.Message})";
        try
        {
            string dir = Path.GetDirectoryName(SqliteSettingsStore.DefaultPath(options.DataDir))!;
            Directory.CreateDirectory(dir);
            string file = Path.Combine(dir, "crash-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".txt");
            File.WriteAllText(file,
                $"Quillmere crash report\nTime: {now:yyyy-MM-dd HH:mm:ss zzz}\nVersion: {version}\n" +
                $"System: {Environment.OSVersion}, .NET {Environment.Version}\n\n{ex}\n");
            Console.Error.WriteLine(line + $". A report is in '{file}'.");
        }
        catch (Exception report) when (report is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(line + $". No report could be written: {report.Message}");
        }
        return 3;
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
