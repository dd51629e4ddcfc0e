/*
 * Defines the fuzzer's command line and turns the parsed values into a FuzzOptions for one of two
 * modes. A path given to --replay goes to FuzzReplay, and without one a FuzzRun generates its own
 * cases. Both write to standard output, and the number they return is the action's result.
 */
using System.CommandLine;
using Stackslide.Fuzz;
using Stackslide.LevelGen;

var minutes = GameOptions.Number("--minutes", "How long to fuzz, in minutes of real time", "N", min: 1);
var seed = new Option<string?>("--seed") { Description = "A whole number to start from, or a seed a find printed (to go on shrinking it)", HelpName = "S" };
// Half the cores is an integer division, so a single core gives 0, which the action raises to 1.
var threads = GameOptions.Number("--threads", "Cases played side by side (default: half the cores)", "T", min: 1);
// Only the lower bound is set here; the action caps the value, so 100 becomes 48.
var maxSide = GameOptions.Number("--max-side", $"The largest board side generated ({LevelGens.MinSide} to {LevelGens.MaxSide})", "N", min: LevelGens.MinSide);
var known = new Option<string[]>("--known") { Description = "A fault known and open elsewhere, counted and not failed on: an invariant, or INVARIANT:TEXT for its faults whose detail holds TEXT", HelpName = "INVARIANT[:TEXT]", AllowMultipleArgumentsPerToken = true };
var replay = GameOptions.Path("--replay", "Play one case file (as a find wrote it) and check it", "FILE");
var verbose = new Option<bool>("--verbose") { Description = "With --replay: print the level's state every half second of the first play" };
// Left out, this becomes 3 in a fuzz run but 0 in a replay, so a replay tidies only when asked.
var tidy = GameOptions.Number("--tidy", "Minutes spent making a find smaller after CsCheck's shrinking, by dropping events, settings, rows and columns (default 3; 0 for none; with --replay too)", "N", min: 0);
var finds = GameOptions.Path("--finds", "Where a find's case and level files go (default: fuzz-finds)", "DIR");
var root = new RootCommand("Stackslide fuzz: plays generated levels and inputs through the game's scenes, checks invariants every frame, shrinks a failure.");
foreach (var option in new Option[] { minutes, seed, threads, maxSide, known, replay, verbose, tidy, finds }) root.Options.Add(option);
// A replay reads only --verbose, --tidy and --finds besides its path; the other options have no
// effect on it.
root.SetAction(parsed => parsed.GetValue(replay) is { } path
    ? FuzzReplay.Run(path, parsed.GetValue(verbose), new FuzzOptions { tidyMinutes = parsed.GetValue(tidy) ?? 0, findsDirectory = parsed.GetValue(finds) ?? "fuzz-finds" }, Console.Out)
    : new FuzzRun(new FuzzOptions
    {
        tidyMinutes = parsed.GetValue(tidy) ?? 3,
        minutes = parsed.GetValue(minutes) ?? 5,
        seed = parsed.GetValue(seed),
        threads = parsed.GetValue(threads) ?? Math.Max(1, Environment.ProcessorCount / 2),
        maxSide = Math.Min(LevelGens.MaxSide, parsed.GetValue(maxSide) ?? LevelGens.MaxSide),
        known = (parsed.GetValue(known) ?? []).ToHashSet(),
        findsDirectory = parsed.GetValue(finds) ?? "fuzz-finds",
    }, Console.Out).Run());
return GameOptions.Invoke(root, args, Console.Error);
