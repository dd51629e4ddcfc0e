/*
 * Turns the command line into one of three jobs: writing the sounds out, checking level files, or
 * running the game. The options are declared first, some with validators that reject bad values
 * during parsing, then registered on one root command whose action picks the job and returns its
 * exit code. For a game run the action packs the parsed values into a GameSettings and chooses
 * which scenes to start with. The last statement sets all this going, after a check of the raw
 * arguments that can end the program first.
 */
using System.CommandLine;

var headless = new Option<bool>("--headless") { Description = "Run without window or sound (tests, servers); ends by printing one JSON line" };
var frames = GameOptions.Number("--frames", "Stop after N frames", "N", min: 1);
var seed = GameOptions.Number("--seed", "Fix the random generator's seed", "S");
var dataDir = GameOptions.Path("--data-dir", "Keep the saved state in DIR instead of the user's data folder", "DIR");
var level = GameOptions.Number("--level", "Open level N instead of the saved one", "N", min: 1);
var screenshot = GameOptions.Path("--screenshot", "Save the last frame as a PNG file (with --frames, from a hidden window)", "FILE");
var window = GameOptions.Size("--window", "Open the window this many pixels wide and high (default 1280x720)");
var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
var autoplay = new Option<bool>("--autoplay") { Description = "Let a bot steer the human's figure" };
var botSkill = GameOptions.Skill("--bot-skill", "Let a bot play as a person of this skill would (implies --autoplay; --autoplay alone plays as expert)");
var debug = new Option<bool>("--debug") { Description = "Enable debug keys and overlays" };
var menu = new Option<string?>("--menu") { Description = "Open the level with the pause menu or the settings screen open (for screenshots)", HelpName = "pause|settings" };
menu.AcceptOnlyFromAmong("pause", "settings");
var exportSounds = GameOptions.Path("--export-sounds", "Write every sound as a WAV file into DIR and exit", "DIR");
// The argument may be left out, so a bare --gallery parses to null just as an absent one does; the
// action therefore tests for the option's result, not its value.
var gallery = new Option<string?>("--gallery") { Description = "Open the gallery of toolkit effects, on page PAGE if given (PAGE:N also plays its effect N)", HelpName = "PAGE", Arity = ArgumentArity.ZeroOrOne };
gallery.Validators.Add(result =>
{
    // A bare --gallery has a null page and skips the check; a page that fails to parse is reported
    // as a usage problem before any scene is built.
    if (result.GetValueOrDefault<string?>() is { } page && GalleryRequest.Parse(page).problem is { } problem) result.AddError("--gallery: " + problem);
});

var record = GameOptions.Path("--record", "Write the run's replay (its levels, seed, settings and every frame's input) to FILE as it ends", "FILE");
var replay = GameOptions.Path("--replay", "Play FILE, a replay, back (with --headless, print the recorded run's summary)", "FILE");
var levelFile = GameOptions.Path("--level-file", "Play this one level file, wherever it lies", "PATH");
// Several paths may follow one --validate, as in "--validate a b", and none at all is accepted
// too.
var validate = new Option<string[]>("--validate")
{
    Description = "Check level files (default: the designed levels) without a window; one line per problem, exit 1 when any fails",
    HelpName = "PATH",
    Arity = ArgumentArity.ZeroOrMore,
    AllowMultipleArgumentsPerToken = true,
};
validate.Validators.Add(result =>
{
    // A bare --validate passes, since an empty list holds no blank path.
    if (result.GetValueOrDefault<string[]>()?.Any(string.IsNullOrWhiteSpace) == true) result.AddError("--validate needs paths, not an empty one");
});

var root = new RootCommand("Stackslide: slide, stack, clash.");
// An option left out of this array is unknown to the parser, even though it is declared above.
foreach (var option in new Option[] { headless, frames, seed, dataDir, level, screenshot, window, fullScreen, autoplay, debug, menu, exportSounds, gallery, levelFile, validate, botSkill, record, replay }) root.Options.Add(option);
// The order sets precedence: --export-sounds wins over --validate, and both over a game run.
// Within a run, --level-file beats --gallery and forces level 1, whatever --level says.
root.SetAction(parsed => parsed.GetValue(exportSounds) is { } soundsDirectory
    ? SoundExport.Run(soundsDirectory, Console.Out, Console.Error)
    : parsed.GetResult(validate) is not null
    ? LevelValidator.Run(parsed.GetValue(validate) ?? [], Console.Out, Console.Error)
    : GameRun.Start(new GameSettings
{
    headless = parsed.GetValue(headless),
    frames = parsed.GetValue(frames),
    seed = parsed.GetValue(seed),
    dataDirectory = parsed.GetValue(dataDir),
    level = parsed.GetValue(levelFile) is null ? parsed.GetValue(level) : 1,
    levelFile = parsed.GetValue(levelFile),
    screenshot = parsed.GetValue(screenshot),
    windowSize = parsed.GetValue(window),
    fullScreen = parsed.GetValue(fullScreen),
    autoplay = parsed.GetValue(autoplay) || parsed.GetValue(botSkill) is not null,
    botSkill = parsed.GetValue(botSkill) ?? BotSkill.Expert,
    debug = parsed.GetValue(debug),
    menu = parsed.GetValue(menu),
    record = parsed.GetValue(record),
    replay = parsed.GetValue(replay),
}, parsed.GetValue(levelFile) is { } file ? GameScenes.ForFile(file)
    : parsed.GetResult(gallery) is null ? GameScenes.Load() : GalleryScene.Scenes(parsed.GetValue(gallery)), Console.Out, Console.Error));
// When Moved returns true, the usage error code is returned and the arguments are never parsed.
return DesignerPointer.Moved(args, Console.Error) ? GameOptions.UsageError : GameOptions.Invoke(root, args, Console.Error);
