// Benchmarks of the engine frame and of the desktop renderer. The tours, the season, the sounds and the damage
// fuzzer are tools: tools/Quillmere.Tools. A Release build of the bench on x64 Linux is precompiled, as the game is.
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
//       run, alternating pairs, medians and ratio (goal 1.2 x), for the host as built (precompiled), with TieredPGO
//       on, without precompiling, with the runtime's own budget for new objects, and the host as built on a saved
//       game of 10 and of 20,000 videos (the first frame must not grow with the store).
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- idle [--pairs 3]
//       The CPU of the built host idle on its home screen (a saved game, nothing moving) against the minimal raylib
//       program drawing at 60 fps in the same window, alternating pairs, with and without multisampling; goal: the
//       host at most 0.3 x the minimal loop in every pair.
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- memory [--minutes 60] [--no-trim]
//       The scripted player plays the game scene in real time in a window, drawn as the host draws (atlases made
//       ahead on frames not drawn, freed memory given back), on an SQLite store with its nightly backups; resident
//       and managed memory every minute, with the managed heap's allocations, collections and pauses in that minute.
//       Goal: resident memory at the end
//       within 5 MB of its value after 5 minutes. --no-trim leaves the C heap as it was before the host bounded it.
//
//   DISPLAY=:99 dotnet run -c Release --project bench/Quillmere.Bench -- render [--frames 200] [--rounds 5] [--no-msaa] [--shots DIR]
//       The bench screen at 540x960 drawn by our renderer and by direct raylib calls with precomputed positions,
//       alternating; milliseconds per whole frame and the ratio. Target: ours at most 1.15 x direct.
//       --shots DIR also saves both pictures (bench-ours.png, bench-direct.png) to compare by eye.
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
        case "render":
            return RenderBench.Run(Int("--frames", 200), Int("--rounds", 5), !args.Contains("--no-msaa"), Opt("--shots"));
        case "season-profile":
            return SeasonProfile.Run(Int("--frames", 5000));
        default:
            return Usage(2);
    }
}

static int Usage(int code)
{
    Console.Error.WriteLine("usage: Quillmere.Bench logic [--frames N] | states [--frames N] | growth [--rounds N] [--keep DIR] | cold [--pairs N] | idle [--pairs N] | memory [--minutes N] [--no-trim] | saveload [--rounds N] | render [--frames N] [--rounds N] [--no-msaa] [--shots DIR] | season-profile [--frames N]");
    Console.Error.WriteLine("       the tours, the season, the sounds and the damage fuzzer: dotnet run --project tools/Quillmere.Tools -- --help");
    return code;
}
