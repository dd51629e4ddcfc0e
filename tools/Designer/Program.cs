using System.CommandLine;
using System.Runtime.InteropServices;
using Stackslide.Designer;

var simulate = GameOptions.Number("--simulate", $"Play every designed level N times headless with the bot (at --bot-skill, or at every skill) and print how each plays; N from 1 to {BalanceSimulation.MaxRuns}", "N", min: 1, max: BalanceSimulation.MaxRuns);
var botSkill = GameOptions.Skill("--bot-skill", "Simulate this one skill instead of novice, casual and expert");
var json = new Option<bool>("--json") { Description = "Print the table as JSON" };
var chart = GameOptions.Path("--chart", "Also draw the win rate per level and skill as a line chart into FILE (PNG)", "FILE");

var root = new RootCommand("Stackslide designer: tells how the designed levels play.");
foreach (var option in new Option[] { simulate, botSkill, json, chart }) root.Options.Add(option);
root.Validators.Add(result =>
{
    if (result.GetResult(simulate) is null) result.AddError("nothing to do: add --simulate N");
});

// Ctrl+C (or a stop from the system) ends the runs in flight through their own cleanup, so no run's
// temporary data folder is left behind; a second Ctrl+C ends the program at once.
using var stop = new CancellationTokenSource();
void Stop(PosixSignalContext signal)
{
    signal.Cancel = !stop.IsCancellationRequested;
    stop.Cancel();
}
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

root.SetAction(parsed => BalanceSimulation.Start(parsed.GetValue(simulate)!.Value, parsed.GetValue(botSkill), parsed.GetValue(json), parsed.GetValue(chart),
    Console.Out, Console.Error, !Console.IsErrorRedirected, stop.Token));
return GameOptions.Invoke(root, args, Console.Error);
