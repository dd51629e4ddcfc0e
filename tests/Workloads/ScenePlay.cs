using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Headless;

/// <summary>
/// The game's own scenes played as <c>--headless --autoplay</c> plays them: the launcher and level
/// loader, then the given levels as the build list, the bot steering and pressing the start and end
/// panels' buttons, so level ends, Next and Retry and the loads they cause all happen. Each
/// <see cref="Step"/> runs one frame and says which kind it was.
/// </summary>
public sealed class ScenePlay : IDisposable
{
    public readonly HeadlessHost host;

    public ScenePlay(IReadOnlyList<SceneEntry> levels, int seed = 1)
    {
        host = new HeadlessHost(new HostOptions
        {
            seed = seed,
            prepare = _ => GameSettings.current = new GameSettings { headless = true, autoplay = true, seed = seed },
            scenes = [new SceneEntry("Launcher", LauncherScene.Build), .. levels],
        });
    }

    /// <summary>The designed levels in their playing order.</summary>
    public static IReadOnlyList<SceneEntry> Designed() => GameScenes.Load().Skip(1).ToList();

    /// <summary>One level from its text, as a level file of that name would be.</summary>
    public static SceneEntry Level(string name, string text)
    {
        var file = LevelComponentTypes.reader.Read(name, text);
        return new SceneEntry(name, () => LevelScene.Build(file));
    }

    bool loaded;

    /// <summary>
    /// Runs one frame: a load when it replaced the scene or was the new scene's first (which starts the
    /// objects the load built), play when the level was under way before it, else a menu or panel.
    /// </summary>
    public FrameKind Step()
    {
        var scene = Scenes.activeScene;
        bool playing = LevelManager.levelStarted && !LevelManager.levelEnd && !GamePause.paused;
        bool first = loaded;
        host.Step();
        loaded = !ReferenceEquals(Scenes.activeScene, scene);
        return loaded || first ? FrameKind.Load : playing ? FrameKind.Play : FrameKind.Menu;
    }

    public void Dispose() => host.Dispose();
}
