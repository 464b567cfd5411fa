// Tools for the people who build the game: pictures of its screens, the season simulator, the sound export and the
// damaged-store fuzzer. The measurements are in bench/Quillmere.Bench.
//
//   Xvfb :99 -screen 0 1280x1024x24 &   (for the tours and the showcase)
//
//   dotnet run -c Release --project tools/Quillmere.Tools -- damage [--files 1000] [--seed 19]
//       Opens that many randomly damaged copies of a store and counts refusals, openings and anything else; a file
//       that opens must pass SQLite's integrity check and a refused one must be unchanged. Then files / 20 cases
//       (at least 10) of each hostile kind: empty or missing beside backups, a few bytes, a journal of a cut-off
//       save, a garbage journal, a value of the wrong kind, a non-finite value, an extreme whole number; each must
//       open or be refused as it should, a refused folder unchanged (exit code 1 otherwise).
//
//   DISPLAY=:99 dotnet run -c Release --project tools/Quillmere.Tools -- tour DIR [--window WxH] [--language 0|1] [--walk shows|games|reviews|profile|live|goals]
//       Plays the game scene as a player would and saves a picture of each screen on the way into DIR;
//       --walk shows walks the typed-title shows and the series screen instead, --walk games the game catalogue,
//       the slot chooser and the game series, --walk profile plays a month and saves the profile's menus, its
//       pickers and every personalisation picture, --walk live the live chooser, a live vlog with its chat and
//       donations, and the end panel, --walk goals the home screen's goals, an award's pop-up and shelf, the
//       subscriber chart's marks and the profile's goals and awards cards.
//
//   DISPLAY=:99 dotnet run -c Release --project tools/Quillmere.Tools -- newcomer DIR [--window WxH] [--language 0|1]
//       A newcomer's path from the splash on an empty store: the language, the story (a tap mid-page, Skip), the
//       sign-up with its notes, the first day's guide, the first upgrade, the first video at x4, its statistics and the first night.
//
//   DISPLAY=:99 dotnet run -c Release --project tools/Quillmere.Tools -- menutour DIR [--window WxH] [--language 0|1]
//       Starts at the splash on an empty store and plays the first-run language choice (Polish unless told), the menu and its windows,
//       the intro and the registration form into the game scene, saving a picture of each on the way into DIR.
//       Both tours take --text 100|125|150 (the text size) and --colour-safe (the colour-blind-safe marks).
//
//   dotnet run -c Release --project tools/Quillmere.Tools -- sounds DIR
//       Every sound effect and music loop of the synthesiser as a WAV file in DIR, to listen to while tuning
//       content/data/music.json; prints each one's length, peak and render time, then per loop its beats, each voice's
//       share of the power, the shares below 200 Hz and at 1-4 kHz, a held pad chord's swing and the notes a beat,
//       the tap against the music, and the worst roughness of the effects the game plays together.
//
//   DISPLAY=:99 dotnet run -c Release --project tools/Quillmere.Tools -- showcase FILE.png [--window WxH] [--live]
//       One picture of every kind of thing the renderer draws, to look at; --live keeps it open to play with
//       (type into the field, scroll the list) until the window is closed.
//
//   dotnet run -c Release --project tools/Quillmere.Tools -- season DAYS [--seeds N | --seed N] [--strategy NAME[,NAME]] [--out DIR] [--step FPS]
//       Scripted players play DAYS days of the real game scene by its taps (upgrades by a priority list, the choice
//       that promises the most new subscribers for its energy, game series, sleep) at a coarse fixed step: every
//       strategy (default, videos, games) with seeds 1 to N (5), in parallel. Prints each run, which family was the
//       best use of energy in each month, and the economy's targets table with the measured figure beside each;
//       exits 4 when a target is missed. --out writes one CSV per run (a row per day, with each family's new
//       subscribers per energy and interest) and a PNG chart of money, subscribers and level (raylib's image
//       functions and the game's font, no display needed). --compare-steps plays
//       the days at 1/60 s and at coarser steps and tells which book the same days.
using System.Globalization;
using Quillmere.Tools;

return Run(args);

static int Run(string[] args)
{
    if (args.Length == 0 || args[0] is "--help" or "-h") return Usage(0);
    string? Opt(string name) { int i = Array.IndexOf(args, name); return i >= 0 && i + 1 < args.Length ? args[i + 1] : null; }
    int Int(string name, int fallback) => Opt(name) is { } v ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;

    Tour.Access = (Int("--text", 100), args.Contains("--colour-safe"));
    switch (args[0])
    {
        case "damage":
            return DamageFuzzer.Run(Int("--files", 1000), Int("--seed", 19));
        case "showcase" when args.Length > 1:
            var size = (Opt("--window") ?? "540x960").Split('x');
            return Showcase.Run(args[1], int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture),
                live: args.Contains("--live"));
        case "menutour" when args.Length > 1:
            var ms = (Opt("--window") ?? "450x800").Split('x');
            return Tour.RunMenu(args[1], int.Parse(ms[0], CultureInfo.InvariantCulture), int.Parse(ms[1], CultureInfo.InvariantCulture),
                Int("--language", 0));
        case "newcomer" when args.Length > 1:
            var ns = (Opt("--window") ?? "450x800").Split('x');
            return Tour.RunMenu(args[1], int.Parse(ns[0], CultureInfo.InvariantCulture), int.Parse(ns[1], CultureInfo.InvariantCulture),
                Int("--language", 0), Tour.NewcomerWalk);
        case "tour" when args.Length > 1:
            var ts = (Opt("--window") ?? "450x800").Split('x');
            return Tour.Run(args[1], int.Parse(ts[0], CultureInfo.InvariantCulture), int.Parse(ts[1], CultureInfo.InvariantCulture),
                Int("--language", 0), Opt("--walk") switch
                {
                    "shows" => ShowsTour.Walk, "games" => GamesTour.Walk, "reviews" => ReviewsTour.Walk, "profile" => ProfileTour.Month, "live" => LiveTour.Walk, "goals" => GoalsTour.Walk, _ => null,
                });
        case "season" when args.Length > 1:
            if (args.Contains("--compare-steps"))
                return SeasonCommand.CompareSteps(int.Parse(args[1], CultureInfo.InvariantCulture), Int("--seed", 1), Opt("--strategy") ?? "default");
            int[] seeds = Opt("--seed") is { } one ? new[] { int.Parse(one, CultureInfo.InvariantCulture) } : Enumerable.Range(1, Int("--seeds", 5)).ToArray();
            string[] strategies = Opt("--strategy") is { } named ? named.Split(',') : SeasonStrategy.Names;
            return SeasonCommand.Run(int.Parse(args[1], CultureInfo.InvariantCulture), seeds, strategies, Opt("--out"),
                Opt("--step") is { } st ? 1f / float.Parse(st, CultureInfo.InvariantCulture) : Season.DefaultStep);
        case "sounds" when args.Length > 1:
            return SoundFiles.Run(args[1]);
        default:
            return Usage(2);
    }
}

static int Usage(int code)
{
    Console.Error.WriteLine("usage: Quillmere.Tools tour DIR [--window WxH] [--language 0|1] [--walk shows|games|reviews|profile|live|goals] [--text 100|125|150] [--colour-safe] | menutour DIR [--window WxH] [--language 0|1] [--text 100|125|150] [--colour-safe] | newcomer DIR [--window WxH] [--language 0|1] [--text 100|125|150] [--colour-safe] | showcase FILE.png [--window WxH] [--live] | season DAYS [--seeds N | --seed N] [--strategy default,videos,games] [--out DIR] [--step FPS] [--compare-steps] | damage [--files N] [--seed N]");
    Console.Error.WriteLine("       Quillmere.Tools sounds DIR");
    Console.Error.WriteLine("       the measurements: dotnet run --project bench/Quillmere.Bench -- --help");
    return code;
}
