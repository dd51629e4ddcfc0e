/// <summary>
/// What a run was started with that changes how it plays: the seed, the bot and its skill, the debug keys,
/// the level asked for (by number, or a level file by path, only ever read through the recorded text), the
/// saved level at start, the window's size (the pointer lands on the same buttons).
/// </summary>
public sealed record ReplayRun(int seed, bool autoplay, int botSkill, bool debug, int? level, string? levelFile, int progress, int width, int height)
{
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

    /// <summary>The recorded run's build list; a level file's scene is only named, its text comes from the replay.</summary>
    public IReadOnlyList<SceneEntry> scenes => levelFile is { } file ? GameScenes.ForFile(file) : GameScenes.Load();
}
