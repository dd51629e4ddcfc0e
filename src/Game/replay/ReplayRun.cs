/// <summary>
/// What a run was started with that changes how it plays: the seed, the bot and its skill, the debug keys,
/// the level asked for (by number, or a level file by path), the saved level at start, the window's size
/// (the pointer lands on the same buttons), and the names of the scenes of its build list after the
/// launcher (the designed levels, a level file, a tool's generated levels). A level's text always comes
/// from the replay, so no level file is read to play one back and a changed levels folder changes nothing.
/// </summary>
public sealed record ReplayRun(int seed, bool autoplay, int botSkill, bool debug, int? level, string? levelFile, int progress, int width, int height,
    IReadOnlyList<string> scenes)
{
    /// <summary>The run about to start with <paramref name="settings"/> and <paramref name="seed"/> on the build list
    /// <paramref name="buildList"/>, as the runtime is prepared.</summary>
    public static ReplayRun Of(GameSettings settings, int seed, IReadOnlyList<SceneEntry> buildList) =>
        new(seed, settings.autoplay, settings.botSkill.level, settings.debug, settings.level, settings.levelFile, LevelLoader.level,
            Screen.width, Screen.height, buildList.Skip(1).Select(scene => scene.name).ToArray());

    /// <summary><paramref name="settings"/> (headless or not, a frame limit) started the way the recorded run was, in <paramref name="dataDirectory"/>.</summary>
    public GameSettings Started(GameSettings settings, string? dataDirectory) => settings with
    {
        seed = seed,
        autoplay = autoplay,
        botSkill = new BotSkill(botSkill),
        debug = debug,
        level = levelFile is null ? level : 1,
        levelFile = levelFile,
        windowSize = settings.windowSize ?? (width, height),
        dataDirectory = dataDirectory,
        record = null,
    };

    /// <summary>The recorded run's build list: the launcher, then its scenes, each built from the replay's text.</summary>
    public IReadOnlyList<SceneEntry> buildList =>
        [new("Launcher", LauncherScene.Build), .. scenes.Select(name => new SceneEntry(name, () => LevelScene.Build(name)))];
}
