using Stackslide.Engine.Backends;

/// <summary>
/// The game's own scenes played as <c>--headless --autoplay</c> plays them: the launcher and level
/// loader, then the given levels as the build list, the bot steering and pressing the start and end
/// panels' buttons, so level ends, Next and Retry and the loads they cause all happen. Each
/// <see cref="Step"/> runs one frame, says which kind it was and counts what this thread allocated in it
/// under that kind, until <see cref="ClearCounts"/>. Given <paramref name="window"/> options, the scenes
/// play in a window of those options instead, with no frame rate cap.
/// </summary>
public sealed class ScenePlay(IReadOnlyList<SceneEntry> levels, int seed = 1, HostOptions? window = null) : IDisposable
{
    public readonly EngineHost host = EngineHost.Create((window ?? new HostOptions { headless = true }) with
    {
        seed = seed,
        prepare = _ => GameSettings.current = new GameSettings { headless = window == null, autoplay = true, seed = seed },
        scenes = [new SceneEntry("Launcher", LauncherScene.Build), .. levels],
    });

    /// <summary>The designed levels in their playing order.</summary>
    public static IReadOnlyList<SceneEntry> Designed() => GameScenes.Load().Skip(1).ToList();

    /// <summary>One level from its text, as a level file of that name would be.</summary>
    public static SceneEntry Level(string name, string text)
    {
        var file = LevelComponentTypes.reader.Read(name, text);
        return new SceneEntry(name, () => LevelScene.Build(file));
    }

    bool loaded;

    static bool underWay => LevelManager.levelStarted && !LevelManager.levelEnd && !GamePause.paused;
    readonly long[] bytes = new long[3];
    readonly int[] frames = new int[3], allocating = new int[3];

    /// <summary>
    /// Runs one frame: a load when it replaced the scene or was the new scene's first (which starts the
    /// objects the load built), play when the level was under way before it and after it, else a menu, a
    /// start or end panel or the moment the level ended.
    /// </summary>
    public FrameKind Step()
    {
        var scene = Scenes.activeScene;
        bool playing = underWay;
        bool first = loaded;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Each level asks for its frame rate as it opens; a window would wait it out.
        if (window != null) Time.targetFrameRate = 0;
        if (!host.Step()) throw new InvalidOperationException("the game's window closed");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        loaded = !ReferenceEquals(Scenes.activeScene, scene);
        var kind = loaded || first ? FrameKind.Load : playing && underWay ? FrameKind.Play : FrameKind.Menu;
        bytes[(int)kind] += allocated;
        frames[(int)kind]++;
        if (allocated > 0) allocating[(int)kind]++;
        return kind;
    }

    /// <summary>Bytes allocated in the frames of this kind since the counts were cleared.</summary>
    public long BytesOf(FrameKind kind) => bytes[(int)kind];

    public int FramesOf(FrameKind kind) => frames[(int)kind];

    /// <summary>How many frames of this kind allocated anything.</summary>
    public int AllocatingFramesOf(FrameKind kind) => allocating[(int)kind];

    public void ClearCounts()
    {
        Array.Clear(bytes);
        Array.Clear(frames);
        Array.Clear(allocating);
    }

    public void Dispose() => host.Dispose();
}
