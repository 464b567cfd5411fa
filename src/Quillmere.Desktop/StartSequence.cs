using Quillmere.Platform;

namespace Quillmere.Desktop;

/// <summary>
/// The start from a parsed command line to the running window. Everything that can refuse to start is checked
/// before a window is shown, and told in this order: the font (a refused font leaves no save folder behind), the
/// store, the display, the window. Only the check of every page and row of the store runs on, after the first frame.
///
/// What is done beside the main thread is what the cold bench shows shortens the way to the first frame (each step
/// off against on, the first frame later by): the first scene built once and thrown away, so that its code is
/// compiled before the real one is built (40–60 ms); the font search and the gathering of the content's characters
/// (12–18 ms); the display connection made early on the main thread (13 ms); the store opened in the background as
/// soon as the font is found, so that a saved game's window need not wait for its quality level (25–30 ms); the
/// window's icon drawn ahead (10 ms). The audio device opens in the background too: it can only be slow where a
/// sound server answers. Timed too, and gaining nothing beyond the noise: loading SQLite ahead of the store,
/// compiling the drawing code ahead, and opening the hidden window first, before everything else (the chain of
/// GLFW's start and the window's opening takes as long either way, and it is that chain the first frame waits for).
/// </summary>
public sealed class StartSequence
{
    private readonly Options _options;
    private readonly ContentFiles _content = new();
    private readonly int _first;
    private Task<SqliteSettingsStore>? _storeOpening;
    private SqliteSettingsStore? _store;
    private Task<ISoundOutput>? _soundOpening;

    private StartSequence(Options options)
    {
        _options = options;
        _first = options.Scene ?? Scenes.Scenes.First;
    }

    /// <summary>Starts the game and runs its window until it closes; returns the exit code. Refusals are thrown.</summary>
    public static int Run(Options options) => new StartSequence(options).Run();

    private int Run()
    {
        var fontFinding = Task.Run(() =>
        {
            var found = FontLocator.Find(_options.FontPath);
            StartTrace.Mark("font found");
            return found;
        });
        // Only a font found may let the store be opened: a refused font leaves no save folder behind.
        _storeOpening = fontFinding.ContinueWith(found =>
        {
            found.GetAwaiter().GetResult();
            return OpenStore();
        }, TaskScheduler.Default);
        var gathering = Task.Run(() =>
        {
            var set = FontSet.CodepointsFor(_content.Root);
            StartTrace.Mark("characters gathered");
            return set;
        });
        WindowIcon.DrawAhead();
        // It ends before the window's font metrics are put in place.
        var warming = _first is Scenes.GameScene.Index or Scenes.Scenes.First ? Task.Run(WarmUp) : Task.CompletedTask;
        // The display connection shows nothing and is the longest step before the window.
        if (GameWindow.HasDisplay) GameWindow.StartWindowSystem();
        try
        {
            var fontFiles = fontFinding.GetAwaiter().GetResult();
            return RunWindow(fontFiles, gathering, warming);
        }
        finally
        {
            warming.Wait();
            Close();
        }
    }

    private SqliteSettingsStore OpenStore()
    {
        string path = SqliteSettingsStore.DefaultPath(_options.DataDir);
        // One copy of the game per data folder, held until the process ends.
        DataFolderLock.Take(path);
        // The check of every page and row starts after the first frame (see the window's EachFrame below).
        var opened = SqliteSettingsStore.Open(path, checkInBackground: true, startCheckLater: true);
        StartTrace.Mark("store open");
        return opened;
    }

    private SqliteSettingsStore Store() => _store ??= _storeOpening!.GetAwaiter().GetResult();

    /// <summary>Waits for the check of the whole file: a refusal found there is thrown here.</summary>
    private SqliteSettingsStore CheckedStore()
    {
        var opened = Store();
        opened.WaitChecked();
        StartTrace.Mark("store checked");
        return opened;
    }

    private int RunWindow(FontFiles fontFiles, Task<SortedSet<int>> gathering, Task warming)
    {
        SortedSet<int> codepoints;
        // A store that cannot be read is reported before the content and the display.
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
        // It never fails: at worst the game is silent.
        _soundOpening = Task.Run(() => DesktopSound.Open(Console.Error));

        Engine? engine = null;
        // The window and its first frames do not wait for the check of the whole file: reads are answered at once,
        // writes wait for it (see SaveGuard), and once it has ended the frame after accepts it or stops the window
        // with its refusal, which is then told as when it was found before the window opened.
        bool accepted = false;
        int steps = 0;
        var window = new GameWindow(() => engine = MakeEngine(), () => FirstStart() ? RenderQuality.Highest : RenderQuality.StoredLevel(Store()),
            _options, fontFiles, codepoints)
        {
            EachFrame = () =>
            {
                // From the second step on the first frame has been drawn, and the check's threads no longer compete
                // with the window's opening and that frame.
                if (steps++ == 1) Store().StartCheck();
                if (accepted || Store().Checking) return;
                accepted = true;
                CheckedStore();
            },
        };
        try
        {
            int code = window.Run(() => LoadFirstScene(engine!), () => warming.Wait());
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

    private Engine MakeEngine() => new(new EngineOptions
    {
        Store = Store(), Random = new SystemRandom(), Content = _content, Sound = _soundOpening!.GetAwaiter().GetResult(),
        Platform = new PlatformServices { QualityLevel = RenderQuality.StoredLevel(Store()), ClipboardWriter = Raylib_cs.Raylib.SetClipboardText },
    });

    private void LoadFirstScene(Engine engine)
    {
        Scenes.Scenes.Development = _options.Dev;
        Scenes.Scenes.RegisterAll(engine);
        // After each saved night a copy of the store is made beside it, in the background.
        engine.Saving.NightSaved += new StoreBackups(Store().FilePath).Request;
        // Jumping straight into the game skips the intro, so a store without a game gets the one the intro would write.
        if (_first == Scenes.GameScene.Index && Store().GetInt(SaveKeys.GetSave) == 0) NewGame.Write(Store(), NewGame.DefaultName, 0, 0);
        StartTrace.Mark("scenes registered");
        try
        {
            engine.LoadScene(_first);
            StartTrace.Mark("first scene loaded");
        }
        catch (ArgumentOutOfRangeException) when (_options.Scene != null)
        {
            throw new OptionsException($"--scene {_first}: the game has no such scene.");
        }
    }

    /// <summary>The sound and the store are closed however the start ended; a store that failed to open has nothing to close.</summary>
    private void Close()
    {
        _soundOpening?.GetAwaiter().GetResult().Dispose();
        if (_store != null) _store.Dispose();
        else if (_storeOpening != null)
        {
            try { _storeOpening.GetAwaiter().GetResult().Dispose(); }
            catch (Exception) when (_storeOpening.IsFaulted) { }
        }
    }

    /// <summary>
    /// No store file yet: its quality level can only be the default one, so the window need not wait for the store's
    /// opening to choose its multisampling.
    /// </summary>
    private bool FirstStart() => !File.Exists(SqliteSettingsStore.DefaultPath(_options.DataDir));

    private void WarmUp()
    {
        try
        {
            var engine = new Engine(new EngineOptions
            {
                Store = new MemorySettingsStore(), Random = new SystemRandom(1), Content = _content,
                Platform = new PlatformServices { LaunchBrowser = false }, Clock = new ManualClock(DateTime.Now),
            });
            Scenes.Scenes.RegisterAll(engine);
            engine.LoadScene(_first);
            engine.Step(new FrameInput { ScreenSize = engine.ScreenSize, PointerPosition = new System.Numerics.Vector2(-1, -1) }, 1f / 60f);
        }
        catch (Exception)
        {
            // Only a warm-up: the real scene, built next, reports any fault itself.
        }
    }
}
