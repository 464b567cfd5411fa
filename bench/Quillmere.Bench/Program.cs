// Benchmarks of the engine frame and of the desktop renderer.
//
//   dotnet run -c Release --project bench/Quillmere.Bench -- logic [--frames 2000]
//       Engine frames without drawing (500-element bench screen, the game scene and the menu scene) under several kinds
//       of input: microseconds and bytes allocated per frame after warm-up. Target: 0 B/frame; exits 3 when a case
//       without presses allocates.
//
//   dotnet run -c Release --project bench/Quillmere.Bench -- saveload [--rounds 5]
//       The game scene's start with 0 to 2000 stored videos (the loader rebuilds each) and the night's save of
//       that many videos into an SQLite file, then a backup and the page checks with 1000 and 2000 videos, in milliseconds.
//
//   dotnet run -c Release --project bench/Quillmere.Bench -- damage [--files 1000] [--seed 19]
//       Opens that many randomly damaged copies of a store and counts refusals, openings and anything else; a file
//       that opens must pass SQLite's integrity check and a refused one must be unchanged. Then files / 20 cases
//       (at least 10) of each hostile kind: empty or missing beside backups, a few bytes, a journal of a cut-off
//       save, a garbage journal, a value of the wrong kind, a non-finite value, an extreme whole number; each must
//       open or be refused as it should, a refused folder unchanged (exit code 1 otherwise).
//
//   dotnet run -c Release --project bench/Quillmere.Bench -- states [--frames 600]
//       The game scene at 450x800 over an SQLite store, fixed clock and date, in every screen state a player meets
//       (home, upgrade window by pointer and by controller (its focus ring, the right stick scrolling), the four
//       production phases, the profile's lists with 13 to 1000 entries, the night's stages, the later screens, the
//       menu scene and the backup offer): microseconds per frame (median, mean) and
//       bytes per frame beside the goals (20 us, 0 B). Exits 3 when any state allocates in its steady frames.
//
//   dotnet run -c Release --project bench/Quillmere.Bench -- growth [--rounds 5] [--keep DIR]
//       10, 100, 1000, 5000 and 20,000 stored videos and history entries: the store's open with the scene start, one
//       night's save on top, the frame on the profile's lists and the statistics menu's first opening (its longest
//       frame, goal 16 ms), beside the goals. --keep leaves the largest
//       store as DIR/quillmere.db, to start the game on it (--data-dir DIR).
//
//   Xvfb :99 -screen 0 1280x1024x24 &
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- cold [--pairs 10]
//       Cold start to the first drawn frame of the built host against a minimal raylib program built in the same
//       run, alternating pairs, medians and ratio (goal 1.2 x), for the host as built (precompiled) and without precompiling, each with TieredPGO off and on,
//       and the host as built on a saved game of 10 and of 20,000 videos (the first frame must not grow with the store).
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- idle [--pairs 3]
//       The CPU of the built host idle on its home screen (a saved game, nothing moving) against the minimal raylib
//       program drawing at 60 fps in the same window, alternating pairs, with and without multisampling; goal: the
//       host at most 0.3 x the minimal loop in every pair.
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- memory [--minutes 60] [--no-trim]
//       The scripted player plays the game scene in real time in a window, drawn as the host draws, on an SQLite
//       store with its nightly backups; resident and managed memory every minute. Goal: resident memory at the end
//       within 5 MB of its value after 5 minutes. --no-trim leaves the C heap as it was before the host bounded it.
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- render [--frames 200] [--rounds 5] [--no-msaa] [--shots DIR]
//       The bench screen at 540x960 drawn by our renderer and by direct raylib calls with precomputed positions,
//       alternating; milliseconds per whole frame and the ratio. Target: ours at most 1.15 x direct.
//       --shots DIR also saves both pictures (bench-ours.png, bench-direct.png) to compare by eye.
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- tour DIR [--window WxH] [--language 0|1] [--walk shows|games|reviews|profile|live|goals]
//       Plays the game scene as a player would and saves a picture of each screen on the way into DIR;
//       --walk shows walks the typed-title shows and the series screen instead, --walk games the game catalogue,
//       the slot chooser and the game series, --walk profile plays a month and saves the profile's menus, its
//       pickers and every personalisation picture, --walk live the live chooser, a live vlog with its chat and
//       donations, and the end panel, --walk goals the home screen's goals, an award's pop-up and shelf, the
//       subscriber chart's marks and the profile's goals and awards cards.
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- newcomer DIR [--window WxH] [--language 0|1]
//       A newcomer's path from the splash on an empty store: the language, the story (a tap mid-page, Skip), the
//       sign-up with its notes, the first day's guide, the first upgrade, the first video at x4, its statistics and the first night.
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- menutour DIR [--window WxH] [--language 0|1]
//       Starts at the splash on an empty store and plays the first-run language choice (Polish unless told), the menu and its windows,
//       the intro and the registration form into the game scene, saving a picture of each on the way into DIR.
//       Both tours take --text 100|125|150 (the text size) and --colour-safe (the colour-blind-safe marks).
//
//   dotnet run -c Release --project bench/Quillmere.Bench -- sounds DIR
//       Every sound effect and music loop of the synthesiser as a WAV file in DIR, to listen to while tuning
//       content/data/music.json; prints each one's length, peak and render time, then per loop its beats, each voice's
//       share of the power, the shares below 200 Hz and at 1-4 kHz, a held pad chord's swing and the notes a beat,
//       the tap against the music, and the worst roughness of the effects the game plays together.
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- showcase FILE.png [--window WxH] [--live]
//       One picture of every kind of thing the renderer draws, to look at; --live keeps it open to play with
//       (type into the field, scroll the list) until the window is closed.
//
//   dotnet run -c Release --project bench/Quillmere.Bench -- season DAYS [--seeds N | --seed N] [--strategy NAME[,NAME]] [--out DIR] [--step FPS]
//       Scripted players play DAYS days of the real game scene by its taps (upgrades by a priority list, the choice
//       that promises the most new subscribers for its energy, game series, sleep) at a coarse fixed step: every
//       strategy (default, videos, games) with seeds 1 to N (5), in parallel. Prints each run, which family was the
//       best use of energy in each month, and the economy's targets table with the measured figure beside each;
//       exits 4 when a target is missed. --out writes one CSV per run (a row per day, with each family's new
//       subscribers per energy and interest) and a PNG chart of money, subscribers and level. --compare-steps plays
//       the days at 1/60 s and at coarser steps and tells which book the same days.
//
//   dotnet run -c Release --project bench/Quillmere.Bench -- season-profile [--frames N]
//       Where a season's frame goes: the whole frame on the home screen and each scene object's frame call.
using System.Globalization;
using Quillmere.Bench;

return Run(args);

static int Run(string[] args)
{
    if (args.Length == 0 || args[0] is "--help" or "-h") return Usage(0);
    string? Opt(string name) { int i = Array.IndexOf(args, name); return i >= 0 && i + 1 < args.Length ? args[i + 1] : null; }
    int Int(string name, int fallback) => Opt(name) is { } v ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;

    Tour.Access = (Int("--text", 100), args.Contains("--colour-safe"));
    switch (args[0])
    {
        case "logic":
            return LogicBench.Run(Int("--frames", 2000));
        case "states":
            return StatesBench.Run(Int("--frames", 600));
        case "cold":
            return ColdBench.Run(Int("--pairs", 10));
        case "idle":
            return IdleBench.Run(Int("--pairs", 3));
        case "memory":
            return MemoryBench.Run(Int("--minutes", 60), !args.Contains("--no-trim"));
        case "growth":
            return GrowthBench.Run(Int("--rounds", 5), Opt("--keep"));
        case "saveload":
            SaveLoadBench.Run(Int("--rounds", 5));
            return 0;
        case "damage":
            return DamageBench.Run(Int("--files", 1000), Int("--seed", 19));
        case "render":
            return RenderBench.Run(Int("--frames", 200), Int("--rounds", 5), !args.Contains("--no-msaa"), Opt("--shots"));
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
        case "season-profile":
            return SeasonProfile.Run(Int("--frames", 5000));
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
    Console.Error.WriteLine("usage: Quillmere.Bench logic [--frames N] | states [--frames N] | growth [--rounds N] [--keep DIR] | cold [--pairs N] | idle [--pairs N] | memory [--minutes N] [--no-trim] | saveload [--rounds N] | damage [--files N] [--seed N] | render [--frames N] [--rounds N] [--no-msaa] [--shots DIR] | tour DIR [--window WxH] [--language 0|1] [--walk shows|games|reviews|profile|live|goals] [--text 100|125|150] [--colour-safe] | menutour DIR [--window WxH] [--language 0|1] [--text 100|125|150] [--colour-safe] | showcase FILE.png [--window WxH] [--live] | season DAYS [--seeds N | --seed N] [--strategy default,videos,games] [--out DIR] [--step FPS] [--compare-steps]");
    Console.Error.WriteLine("       Quillmere.Bench sounds DIR");
    return code;
}
