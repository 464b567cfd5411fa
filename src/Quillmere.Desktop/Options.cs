/*
 * Turns the command line into an object whose properties are fixed once it is built. Parse walks
 * the arguments once, gathers the values in locals and builds the Options only after the last
 * check, so a caller gets a complete result or an OptionsException. ParseSize and ParseCount vet
 * the numbers, while file and folder names pass through unchecked. Program.Main turns the
 * exception into a message and exit code 2.
 */
using System.Globalization;

namespace Quillmere.Desktop;

/// <summary>A command line that cannot be followed; the message says what is wrong with it.</summary>
public sealed class OptionsException(string message) : Exception(message);

/// <summary>The command-line options of the desktop game.</summary>
public sealed class Options
{
    public const int DefaultWidth = 450, DefaultHeight = 800, DefaultFrames = 30;

    public bool Help { get; private init; }
    /// <summary>
    /// Null when not given. Program passes it to SqliteSettingsStore.DefaultPath as it is, both for
    /// the saved game and for the folder of a crash report.
    /// </summary>
    public string? DataDir { get; private init; }
    /// <summary>
    /// Parse sets every property itself from locals with the same defaults; these initialisers
    /// count only for an Options made without it.
    /// </summary>
    public int Width { get; private init; } = DefaultWidth;
    public int Height { get; private init; } = DefaultHeight;
    /// <summary>The size came from <c>--window</c>, so it wins over the size kept from the last run.</summary>
    public bool SizeGiven { get; private init; }
    public bool Fullscreen { get; private init; }
    public string? FontPath { get; private init; }
    public string? ScreenshotPath { get; private init; }
    public int Frames { get; private init; } = DefaultFrames;
    /// <summary>Scene to start in instead of the first one; for testing screens.</summary>
    public int? Scene { get; private init; }
    /// <summary>Multisampled edges; on by default, off for slow software renderers.</summary>
    public bool Msaa { get; private init; } = true;
    /// <summary>Development run: the menu adds its development toggle.</summary>
    public bool Dev { get; private init; }
    /// <summary>Writes the game's icon to this PNG file and exits, without a window.</summary>
    public string? IconPath { get; private init; }

    /// <summary>
    /// The 450x800 and 30 in this text are typed out, not taken from the constants, so a changed
    /// default has to be changed here too.
    /// </summary>
    public const string Usage =
        """
        Usage: Quillmere.Desktop [options]

          --help               show the options and exit
          --data-dir DIR       keep the saved game and its backups in DIR instead of the default folder
          --window WxH         window size in pixels (default: the last run's, else 450x800); the window can be resized
          --fullscreen         start in full screen; F11 switches at any time
          --font FILE          draw text with this TTF font instead of DejaVu Sans
          --screenshot FILE    render some frames, save a PNG picture to FILE and exit
          --frames N           how many frames to render before the screenshot (default 30)
          --scene N            start in scene N (0 splash, 1 menu, 2 game, 100 the engine demo); 2 on a store
                               without a game starts a new one for a player named "Player"
          --no-msaa            draw without multisampled edges (faster on software rendering)
          --dev                development run: the menu shows its development toggle
          --write-icon FILE    write the game's icon as a PNG picture to FILE and exit
        """;

    /// <summary>
    /// Throws on the first argument it cannot follow, even after --help, since the usage is printed
    /// only once parsing has succeeded. An option given twice keeps its last value.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        bool help = false, fullscreen = false, msaa = true, framesGiven = false, dev = false, sizeGiven = false;
        string? dataDir = null, font = null, shot = null, icon = null;
        int width = DefaultWidth, height = DefaultHeight, frames = DefaultFrames;
        int? scene = null;

        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the argument after the current option and moves the loop's index onto it, so
            // that the loop does not read it again as an option. With "--font a.ttf --dev", i goes
            // from 0 to 1 here and the loop goes on at 2. A missing or empty value is refused.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0)
                    throw new OptionsException($"{a} needs a value.");
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": help = true; break;
                case "--fullscreen": fullscreen = true; break;
                case "--no-msaa": msaa = false; break;
                case "--dev": dev = true; break;
                case "--data-dir": dataDir = Value(); break;
                case "--font": font = Value(); break;
                case "--screenshot": shot = Value(); break;
                case "--write-icon": icon = Value(); break;
                case "--window": (width, height) = ParseSize(Value()); sizeGiven = true; break;
                // The flag is needed because "--frames 30" leaves the same number as the default.
                case "--frames": frames = ParseCount(a, Value(), 1); framesGiven = true; break;
                // Zero is a real scene, so "not given" stays null. No upper bound is checked here.
                case "--scene": scene = ParseCount(a, Value(), 0); break;
                default: throw new OptionsException($"Unknown option '{a}'.");
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (framesGiven && shot == null) throw new OptionsException("--frames goes with --screenshot FILE.");

        return new Options
        {
            Help = help, DataDir = dataDir, Width = width, Height = height, SizeGiven = sizeGiven, Fullscreen = fullscreen,
            FontPath = font, ScreenshotPath = shot, Frames = frames, Scene = scene, Msaa = msaa, Dev = dev, IconPath = icon,
        };
    }

    /// <summary>
    /// Both sides must be present and in range: "450x" fails on its empty second part and "1x2x3"
    /// on its three parts.
    /// </summary>
    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
            return (w, h);
        throw new OptionsException($"--window wants WIDTHxHEIGHT in pixels, each 100 to 16384, such as 450x800; got '{text}'.");
    }

    private static int ParseCount(string option, string text, int min)
    {
        // NumberStyles.None admits digits only, so a sign, a space or a separator fails, as does a
        // number too big for an int; all end in the same message.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min) return n;
        throw new OptionsException($"{option} wants a whole number of at least {min}; got '{text}'.");
    }
}
