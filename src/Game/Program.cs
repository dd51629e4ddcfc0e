using System.CommandLine;

var headless = new Option<bool>("--headless") { Description = "Run without window or sound (tests, servers); ends by printing one JSON line" };
var frames = new Option<int?>("--frames") { Description = "Stop after N frames", HelpName = "N" };
var seed = new Option<int?>("--seed") { Description = "Fix the random generator's seed", HelpName = "S" };
var dataDir = new Option<string?>("--data-dir") { Description = "Keep the saved state in DIR instead of the user's data folder", HelpName = "DIR" };
var level = new Option<int?>("--level") { Description = "Open level N instead of the saved one", HelpName = "N" };
var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file (with --frames, from a hidden window)", HelpName = "FILE" };
var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
var autoplay = new Option<bool>("--autoplay") { Description = "Let a bot steer the human's figure" };
var debug = new Option<bool>("--debug") { Description = "Enable debug keys and overlays" };
var exportSounds = new Option<string?>("--export-sounds") { Description = "Write every sound as a WAV file into DIR and exit", HelpName = "DIR" };
frames.Validators.Add(result =>
{
    if (result.GetValueOrDefault<int?>() is < 1) result.AddError("--frames must be at least 1");
});
level.Validators.Add(result =>
{
    if (result.GetValueOrDefault<int?>() is < 1) result.AddError("--level must be at least 1");
});

var root = new RootCommand("Stackslide: slide, stack, clash.");
foreach (var option in new Option[] { headless, frames, seed, dataDir, level, screenshot, fullScreen, autoplay, debug, exportSounds }) root.Options.Add(option);
root.SetAction(parsed => parsed.GetValue(exportSounds) is { } soundsDirectory
    ? SoundExport.Run(soundsDirectory, Console.Out, Console.Error)
    : GameRun.Start(new GameSettings
{
    headless = parsed.GetValue(headless),
    frames = parsed.GetValue(frames),
    seed = parsed.GetValue(seed),
    dataDirectory = parsed.GetValue(dataDir),
    level = parsed.GetValue(level),
    screenshot = parsed.GetValue(screenshot),
    fullScreen = parsed.GetValue(fullScreen),
    autoplay = parsed.GetValue(autoplay),
    debug = parsed.GetValue(debug),
}, GameScenes.Load(), Console.Out, Console.Error));
return root.Parse(args).Invoke();
