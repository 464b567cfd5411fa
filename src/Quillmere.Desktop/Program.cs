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
            return Run(options);
        }
        catch (StoreUnreadableException ex) when (ex.Problem is StoreProblem.Damaged or StoreProblem.Missing
                                                   && (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))))
        {
            string path = SqliteSettingsStore.DefaultPath(options.DataDir);
            var backup = StoreBackups.NewestGood(path);
            if (backup == null || !OfferedRestore(ex, backup, path, options)) throw;
            return Run(options);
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

    private static int Run(Options options)
    {
        // Everything that can refuse to start is checked before a window is shown, in this order: the font (a
        // refused font leaves no save folder behind), the store, the display, the window; only the check of every
        // page and row of the store runs on beside the first frames. The checks run side by side and are told in that order. SQLite is loaded and its statements compiled while the font is looked for; the
        // store may be opened only after. The content's characters are gathered beside them, and the main thread
        // meanwhile connects to the display: that connection shows nothing and is the longest step before the window.
        var sqliteLoading = Task.Run(() =>
        {
            SqliteSettingsStore.WarmUp();
            StartTrace.Mark("SQLite loaded");
        });
        var fontFinding = Task.Run(() =>
        {
            var found = FontLocator.Find(options.FontPath);
            StartTrace.Mark("font found");
            return found;
        });
        var content = new ContentFiles();
        var gathering = Task.Run(() =>
        {
            var set = FontSet.CodepointsFor(content.Root);
            StartTrace.Mark("characters gathered");
            return set;
        });
        // While the window opens, the first scene is built and stepped once on another thread and thrown away, so
        // that the code it runs is compiled when the real one is built. It ends before the window's font metrics
        // are put in place.
        int first = options.Scene ?? Scenes.Scenes.First;
        var warming = first is Scenes.GameScene.Index or Scenes.Scenes.First ? Task.Run(() => WarmUp(content, first)) : Task.CompletedTask;
        if (GameWindow.HasDisplay) GameWindow.StartWindowSystem();
        try
        {
            return RunWithFont(options, sqliteLoading, fontFinding.GetAwaiter().GetResult(), content, gathering, first, warming);
        }
        finally
        {
            warming.Wait();
        }
    }

    private static int RunWithFont(Options options, Task sqliteLoading, FontFiles fontFiles, ContentFiles content,
        Task<SortedSet<int>> gathering, int first, Task warming)
    {
        var storeOpening = sqliteLoading.ContinueWith(
            _ =>
            {
                string path = SqliteSettingsStore.DefaultPath(options.DataDir);
                // One copy of the game per data folder, held until the process ends.
                DataFolderLock.Take(path);
                // The check of every page and row starts after the first frame (see EachFrame below).
                var opened = SqliteSettingsStore.Open(path, checkInBackground: true, startCheckLater: true);
                StartTrace.Mark("store open");
                return opened;
            }, TaskScheduler.Default);
        SqliteSettingsStore? store = null;
        SqliteSettingsStore Store() => store ??= storeOpening.GetAwaiter().GetResult();
        // The whole file is checked beside the window's opening and its first frames; where the start stops before
        // the window, its refusal comes first.
        SqliteSettingsStore CheckedStore()
        {
            var opened = Store();
            opened.WaitChecked();
            StartTrace.Mark("store checked");
            return opened;
        }
        Task<ISoundOutput>? soundOpening = null;
        try
        {
            SortedSet<int> codepoints;
            // A store that cannot be read is reported before the content and the display, as when all was done in turn.
            try
            {
                codepoints = gathering.GetAwaiter().GetResult();
                GameWindow.EnsureDisplay();
            }
            catch (Exception)
            {
                CheckedStore();
                throw;
            }
            // The audio device opens beside the window; it never fails, at worst the game is silent.
            soundOpening = Task.Run(() => DesktopSound.Open(Console.Error));

            // The drawing code cannot run before the window has its context, but it can be compiled.
            var compiling = Task.Run(CompileDrawing);
            Engine? engine = null;
            // The window and its first frames do not wait for the check of the whole file: reads are answered at
            // once, writes wait for it (see SaveGuard), and once it has ended the frame after accepts it or stops the
            // window with its refusal, which is then told as when it was found before the window opened.
            bool accepted = false;
            int steps = 0;
            var window = new GameWindow(() => engine = new Engine(new EngineOptions
            {
                Store = Store(), Random = new SystemRandom(), Content = content, Sound = soundOpening.GetAwaiter().GetResult(),
                Platform = new PlatformServices { QualityLevel = RenderQuality.StoredLevel(Store()), ClipboardWriter = Raylib_cs.Raylib.SetClipboardText },
            }), () => FirstStart(options) ? RenderQuality.Highest : RenderQuality.StoredLevel(Store()), options, fontFiles, codepoints)
            {
                EachFrame = () =>
                {
                    // Called after each frame's step: from the second on, the first frame has been drawn, and the
                    // check's threads no longer compete with the window's opening and that frame.
                    if (steps++ == 1) Store().StartCheck();
                    if (accepted || Store().Checking) return;
                    accepted = true;
                    CheckedStore();
                },
            };
            try
            {
                int code = window.Run(() =>
                {
                    Scenes.Scenes.Development = options.Dev;
                    Scenes.Scenes.RegisterAll(engine!);
                    // After each saved night a copy of the store is made beside it, in the background.
                    engine!.Saving.NightSaved += new StoreBackups(Store().FilePath).Request;
                    // Jumping straight into the game skips the intro, so a store without a game gets the one the intro would write.
                    if (first == Scenes.GameScene.Index && Store().GetInt(SaveKeys.GetSave) == 0) NewGame.Write(Store(), NewGame.DefaultName, 0, 0);
                    StartTrace.Mark("scenes registered");
                    try
                    {
                        engine!.LoadScene(first);
                        StartTrace.Mark("first scene loaded");
                    }
                    catch (ArgumentOutOfRangeException) when (options.Scene != null)
                    {
                        throw new OptionsException($"--scene {first}: the game has no such scene.");
                    }
                }, () => warming.Wait());
                // A window closed before the check ended (a screenshot run, say) still tells a refusal.
                if (!accepted) CheckedStore();
                return code;
            }
            catch (WindowUnavailableException) when (engine == null)
            {
                CheckedStore();
                throw;
            }
        }
        finally
        {
            soundOpening?.GetAwaiter().GetResult().Dispose();
            // The store is closed however the start ended; one that failed to open has nothing to close.
            if (store != null) store.Dispose();
            else
            {
                try { storeOpening.GetAwaiter().GetResult().Dispose(); }
                catch (Exception) when (storeOpening.IsFaulted) { }
            }
        }
    }

    /// <summary>
    /// No store file yet: its quality level can only be the default one, so the window need not wait for SQLite and
    /// the store's opening to choose its multisampling.
    /// </summary>
    private static bool FirstStart(Options options) => !File.Exists(SqliteSettingsStore.DefaultPath(options.DataDir));

    /// <summary>
    /// Compiles the desktop layer's methods (the renderer, the fonts, the window loop), which the first frame would
    /// otherwise compile one by one as it draws.
    /// </summary>
    private static void CompileDrawing()
    {
        const System.Reflection.BindingFlags All = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var type in typeof(Renderer).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(All))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try { System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception) { } // only a head start: what is not compiled here is compiled when first run
            }
        }
        StartTrace.Mark("drawing compiled");
    }

    private static void WarmUp(ContentFiles content, int scene)
    {
        try
        {
            var engine = new Engine(new EngineOptions
            {
                Store = new MemorySettingsStore(), Random = new SystemRandom(1), Content = content,
                Platform = new PlatformServices { LaunchBrowser = false }, Clock = new ManualClock(DateTime.Now),
            });
            Scenes.Scenes.RegisterAll(engine);
            engine.LoadScene(scene);
            engine.Step(new FrameInput { ScreenSize = engine.ScreenSize, PointerPosition = new System.Numerics.Vector2(-1, -1) }, 1f / 60f);
        }
        catch (Exception)
        {
            // Only a warm-up: the real scene, built next, reports any fault itself.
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
