/*
 * Parses the command line into one of two jobs: playing the designed levels with the bot, or
 * generating a new level file. The options are declared first, and a validator then lets through
 * only a command line that names exactly one job. Both jobs share one cancellation token, which
 * the signal handlers trip. The action picks the job, and its return value is the exit code.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Stackslide.Designer;
using Stackslide.LevelGen;

var simulate = GameOptions.Number("--simulate", $"Play every designed level N times headless with the bot (at --bot-skill, or at every skill) and print how each plays; N from 1 to {BalanceSimulation.MaxRuns}", "N", min: 1, max: BalanceSimulation.MaxRuns);
var botSkill = GameOptions.Skill("--bot-skill", "Simulate this one skill instead of novice, casual and expert");
var json = new Option<bool>("--json") { Description = "Print the table as JSON" };
var chart = GameOptions.Path("--chart", "Also draw the win rate per level and skill as a line chart into FILE (PNG)", "FILE");
var generate = new Option<bool>("--generate") { Description = "Generate a level of --size, --rivals and --difficulty into --out, trying until the bot's win rates fit" };
var seed = GameOptions.Number("--seed", "The seed the generated level is drawn from (default 1)", "S", min: 0);
var size = DesignerOptions.BoardSize("--size", "The generated board's width and depth in cells (default 9x9)");
// The smallest board still has room for the most rivals beside the human.
var rivals = GameOptions.Number("--rivals", "The generated level's rivals (default 2)", "N", min: 1, max: LevelGens.MaxRivals);
var difficulty = DesignerOptions.Difficulty("--difficulty", "How hard the generated level plays (default normal)");
var output = GameOptions.Path("--out", "The level file to write", "FILE");
var runs = GameOptions.Number("--runs", $"Runs a skill that measure each try (default {LevelGenerator.DefaultRuns})", "N", min: 1, max: BalanceSimulation.MaxRuns);
var tries = GameOptions.Number("--tries", $"The most levels tried before giving up (default {LevelGenerator.DefaultTries})", "N", min: 1, max: LevelGenerator.MaxTries);

var root = new RootCommand("Stackslide designer: tells how the designed levels play, and generates levels of a difficulty.");
foreach (var option in new Option[] { simulate, botSkill, json, chart, generate, seed, size, rivals, difficulty, output, runs, tries }) root.Options.Add(option);
// Presence is asked with GetResult for the options that carry a value, but the flag is read by
// value, so `--generate false` without --simulate still counts as nothing to do.
root.Validators.Add(result =>
{
    var generating = result.GetValue(generate);
    if (result.GetResult(simulate) is null && !generating) result.AddError("nothing to do: add --simulate N or --generate");
    else if (result.GetResult(simulate) is not null && generating) result.AddError("--simulate and --generate: one at a time");
    else if (generating && result.GetResult(output) is null) result.AddError("--generate needs --out FILE");
});

// Ctrl+C (or a stop from the system) ends the runs in flight through their own cleanup, so no run's
// temporary data folder is left behind; a second Ctrl+C ends the program at once.
using var stop = new CancellationTokenSource();
void Stop(PosixSignalContext signal)
{
    // Must come before the Cancel call below: on the first signal the token is not yet cancelled,
    // so this is true and the process lives on. In the other order the first signal would already
    // end it.
    signal.Cancel = !stop.IsCancellationRequested;
    stop.Cancel();
}
// Declared after the token source, so both registrations are disposed before it when the program
// ends.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

root.SetAction(parsed =>
{
    // Without --generate the validator has demanded --simulate, so its value is there to unwrap.
    if (!parsed.GetValue(generate))
        return BalanceSimulation.Start(parsed.GetValue(simulate)!.Value, parsed.GetValue(botSkill), parsed.GetValue(json), parsed.GetValue(chart),
            Console.Out, Console.Error, !Console.IsErrorRedirected, stop.Token);
    var (width, depth) = parsed.GetValue(size) ?? DesignerOptions.DefaultSize;
    // The fallbacks for seed, rivals and difficulty repeat what the options' help texts say, so
    // change both together.
    var request = new GenerateRequest(parsed.GetValue(seed) ?? 1, width, depth, parsed.GetValue(rivals) ?? 2,
        parsed.GetValue(difficulty) ?? DifficultyBand.Parse("normal")!, parsed.GetValue(output)!,
        parsed.GetValue(runs) ?? LevelGenerator.DefaultRuns, parsed.GetValue(tries) ?? LevelGenerator.DefaultTries);
    try
    {
        // The token reaches only the simulation, so a stop surfaces here as an exception out of
        // Generate.
        return LevelGenerator.Generate(request, LevelGenerator.Simulation(request.runs, stop.Token), Console.Out, Console.Error);
    }
    catch (OperationCanceledException) when (stop.IsCancellationRequested)
    {
        Console.Error.WriteLine("stackslide: stopped before a level fitted; nothing written");
        return BalanceSimulation.Stopped;
    }
});
return GameOptions.Invoke(root, args, Console.Error);
