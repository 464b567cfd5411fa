using Quillmere.Platform;

namespace Quillmere.Desktop;

/// <summary>
/// Starts the desktop game: reads the options, runs the start (<see cref="StartSequence"/>) and tells how it ended.
/// Exit codes: 0 done, 1 a file or the display is unusable (the message names it), 2 a bad command line,
/// 3 an unexpected fault stopped the game (a crash report is written into the data folder).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        StartTrace.Mark("main");
        NativeHeap.Limit();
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
        if (options.IconPath != null)
            return WindowIcon.Write(options.IconPath) ? 0 : Fail($"the icon could not be written to '{options.IconPath}'.");

        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // A fault on another thread: the same short report, then out, without a raw stack trace.
            if (e.ExceptionObject is Exception ex) Environment.Exit(Crash(ex, options));
        };
        try
        {
            return RunOrRescue(options);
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

    /// <summary>
    /// Runs the game; when the store is refused as damaged and a good backup exists, the window first offers to
    /// start from that backup, and the game then starts on it. Declined, the refusal is reported as before.
    /// </summary>
    private static int RunOrRescue(Options options)
    {
        try
        {
            return StartSequence.Run(options);
        }
        catch (StoreUnreadableException ex) when (ex.Problem is StoreProblem.Damaged or StoreProblem.Missing && GameWindow.HasDisplay)
        {
            string path = SqliteSettingsStore.DefaultPath(options.DataDir);
            var backup = StoreBackups.NewestGood(path);
            if (backup == null || !OfferedRestore(ex, backup, path, options)) throw;
            return StartSequence.Run(options);
        }
    }

    /// <summary>Shows the offer in a window; on the player's yes the backup takes the refused file's place, which is kept renamed.</summary>
    private static bool OfferedRestore(StoreUnreadableException refusal, StoreBackups.Backup backup, string path, Options options)
    {
        var now = DateTime.Now;
        var offer = new RescueOffer
        {
            FilePath = refusal.FilePath, DamagedPath = File.Exists(path) ? StoreBackups.DamagedPath(path, now) : "",
            Missing = refusal.Problem == StoreProblem.Missing, BackupDay = backup.Day, BackupWritten = backup.Written,
        };
        // The offer speaks the language the backup was saved in.
        var memory = new MemorySettingsStore();
        memory.SetInt("Language", backup.Values.TryGetValue("Language", out var language) ? language.Int : 0);
        memory.Commit();
        var content = new ContentFiles();
        var engine = new Engine(new EngineOptions { Store = memory, Random = new SystemRandom(), Content = content, Platform = new PlatformServices() });
        engine.RegisterScene(StoreRescue.Index, s => StoreRescue.Build(s, offer));
        new GameWindow(engine, options, FontLocator.Find(options.FontPath), FontSet.CodepointsFor(content.Root))
            .Run(() => engine.LoadScene(StoreRescue.Index));
        if (offer.Restore != true) return false;
        bool existed = File.Exists(path);
        string kept = StoreBackups.Restore(path, backup.FilePath, now);
        Console.Out.WriteLine(existed
            ? $"quillmere: starting from the backup '{backup.FilePath}'; the refused file is kept as '{kept}'."
            : $"quillmere: starting from the backup '{backup.FilePath}'.");
        return true;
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
