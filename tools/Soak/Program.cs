/*
 * Turns the command line into SoakOptions and runs a SoakRun that writes to the console. Its
 * result is the action's exit code: 0 for a passing verdict, 1 for a failing one or a display
 * problem.
 */
using System.CommandLine;
using Stackslide.Soak;

var minutes = GameOptions.Number("--minutes", "How long to play, in minutes of real time", "N", min: 1);
var seed = GameOptions.Number("--seed", "The random seed of the run", "S");
var sample = GameOptions.Number("--sample", "Seconds between two memory samples", "S", min: 1);
var window = new Option<bool>("--window") { Description = "Play in a window (needs a display: run under xvfb-run -a) instead of headless" };
var root = new RootCommand("Stackslide soak: the bot plays for N minutes; memory is sampled, exceptions are counted, a verdict is printed.");
foreach (var option in new Option[] { minutes, seed, sample, window }) root.Options.Add(option);
// Omitted numbers arrive as null and become 5 minutes, seed 1 and 10 seconds, repeating the
// defaults in SoakOptions.
root.SetAction(parsed => new SoakRun(new SoakOptions
{
    duration = TimeSpan.FromMinutes(parsed.GetValue(minutes) ?? 5),
    seed = parsed.GetValue(seed) ?? 1,
    sampleEvery = TimeSpan.FromSeconds(parsed.GetValue(sample) ?? 10),
    window = parsed.GetValue(window),
}, Console.Out).Run());
return GameOptions.Invoke(root, args, Console.Error);
