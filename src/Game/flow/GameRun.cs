using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Starts the game in a window or headless, from <see cref="GameSettings"/>. A headless run ends by
/// printing <see cref="summary"/> as one JSON line: frames, seconds (simulated), meanFrameMs (real),
/// then whatever fields the game added during the run.
/// </summary>
public static class GameRun
{
    sealed class Slot
    {
        public RunSummary summary = new();
    }

    /// <summary>The running game's summary line.</summary>
    public static RunSummary summary => Runtime.State<Slot>().summary;

    /// <summary>The run's exit code when a level was refused.</summary>
    public const int LevelRefused = 1;

    const string ErrorField = "error";

    /// <summary>Notes a level file the run could not play. Nobody is there to fix it and press Retry in a
    /// headless or screenshot run, so such a run ends with it: in the summary, on stderr, in the exit code.</summary>
    public static void Refuse(LevelFileException error) => summary.Set(ErrorField, LevelRefusal.From(error));

    /// <summary>Runs the game to its end; <paramref name="realClock"/> (the system's by default) times the frames for meanFrameMs.</summary>
    public static int Start(GameSettings settings, IReadOnlyList<SceneEntry> scenes, TextWriter output, TextWriter errors, TimeProvider? realClock = null)
    {
        if (settings.replay is not { } replayPath) return Start(settings, scenes, null, output, errors, realClock);
        ReplayFile replay;
        try { replay = ReplayFormat.Load(replayPath); }
        catch (ReplayFileException e)
        {
            errors.WriteLine($"stackslide: replay refused: {e.Message}");
            return ReplayRefused;
        }
        // A replay plays in a data folder of its own: the player's progress and settings neither steer it nor hear of it.
        var directory = Path.Combine(Path.GetTempPath(), "stackslide-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Start(replay.run.Started(settings, directory), replay.run.buildList, replay, output, errors, realClock);
        }
        finally
        {
            try { Directory.Delete(directory, recursive: true); }
            catch (DirectoryNotFoundException) { }
            catch (IOException) { }
        }
    }

    /// <summary>The run's exit code when a replay file was refused.</summary>
    public const int ReplayRefused = 1;

    static int Start(GameSettings settings, IReadOnlyList<SceneEntry> scenes, ReplayFile? replay, TextWriter output, TextWriter errors, TimeProvider? realClock)
    {
        var runSummary = new RunSummary();
        // Placeholders keep the host's three fields first, whatever the game adds during the run.
        runSummary.Set("frames", 0);
        runSummary.Set("seconds", 0.0);
        runSummary.Set("meanFrameMs", 0.0);
        bool capture = settings.screenshot is not null;
        bool hidden = capture && settings.frames is not null;
        // Only a window a person moved and sized is remembered, never a headless or hidden screenshot run's.
        bool personal = !settings.headless && !hidden;
        TapePlayer? player = null;
        HostOptions? options = null;
        options = new HostOptions
        {
            headless = settings.headless,
            seed = settings.seed ?? Environment.TickCount,
            dataDirectory = settings.dataDirectory,
            // The settings and the summary belong to this run's runtime: a second run in the process starts clean.
            prepare = _ =>
            {
                GameSettings.current = settings;
                Runtime.State<Slot>().summary = runSummary;
                PlayerSettings.Apply();
#if DEBUG
                // A debug build's tween faults say where the tween was started.
                Runtime.current.GetOrAddSystem<TweenEngine>().recordOrigins = true;
#endif
                if (personal) PlayerSettings.RestoreWindow(settings.windowSize is not null);
                if (replay == null)
                    Replays.Record(ReplayRun.Of(settings, options!.seed, scenes), keepAll: settings.record != null, shelve: true);
                else player = Replays.Play(replay);
            },
            scenes = scenes,
            iconPath = Path.Combine(AppContext.BaseDirectory, "stackslide.png"),
            fullScreen = settings.fullScreen,
            width = settings.windowSize?.width ?? Screen.defaultWidth,
            height = settings.windowSize?.height ?? Screen.defaultHeight,
            hidden = hidden,
            // A debug window keeps its frames too, for the bug report key's screenshot.
            capture = capture || settings.debug,
        };

        var interrupted = false;
        ConsoleCancelEventHandler stop = (_, e) =>
        {
            e.Cancel = true;
            interrupted = true;
        };
        Console.CancelKeyPress += stop;
        bool saved;
        ReplayFile? recorded = null;
        // A run that throws must still give Ctrl+C back, or the process hosting it can no longer be stopped.
        try
        {
            var clock = realClock ?? TimeProvider.System;
            long started = clock.GetTimestamp();
            EngineHost opened;
            // The window refuses a display before anything of the run exists, so there is nothing to save.
            try { opened = EngineHost.Create(options); }
            catch (NoDisplayException e)
            {
                errors.WriteLine($"stackslide: {e.Message}. Run with --headless, or under xvfb-run.");
                return 1;
            }
            using var host = opened;
            host.frameLengths = player;
            // Headless, nobody can fix a refused level and press Retry: the run ends with it.
            while (!interrupted && !(settings.headless && Refusal(runSummary) != null) && !(replay != null && Replays.finished)
                   && (settings.frames is null || host.framesRun < settings.frames) && host.Step()) { }
            var elapsed = clock.GetElapsedTime(started);
            // From the state as saved now: a level won since the bot last pressed a button counts.
            if (settings.autoplay) AutoplayBot.Report();
            if (personal) PlayerSettings.RememberWindow();
            recorded = Replays.EndRun();
            runSummary.Set("stateHash", StateDigest.hex);
            int frames = host.framesRun;
            runSummary.Set("frames", frames);
            runSummary.Set("seconds", Math.Round(host.elapsed, 4));
            runSummary.Set("meanFrameMs", Math.Round(frames == 0 ? 0 : elapsed.TotalMilliseconds / frames, 4));
            saved = settings.screenshot is null || host.SaveScreenshot(settings.screenshot);
        }
        finally
        {
            Console.CancelKeyPress -= stop;
        }
        bool recordFailed = settings.record is { } recordPath && recorded != null && !Recorded(recordPath, recorded, errors);
        if (settings.headless) output.WriteLine(runSummary.ToJson());
        if (recordFailed) return 2;
        if (settings.headless && Refused(runSummary, errors)) return LevelRefused;
        if (!saved)
        {
            errors.WriteLine(settings.headless
                ? $"stackslide: --screenshot needs a window; {settings.screenshot} was not written (drop --headless and run under xvfb-run)."
                : $"stackslide: could not write the screenshot {settings.screenshot}");
            return 2;
        }
        return capture && Refused(runSummary, errors) ? LevelRefused : 0;
    }

    static bool Recorded(string path, ReplayFile replay, TextWriter errors)
    {
        try
        {
            ReplayFormat.Save(path, replay);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"stackslide: could not write the replay {path}: {e.Message}");
            return false;
        }
    }

    static LevelRefusal? Refusal(RunSummary summary) => summary.Get(ErrorField) as LevelRefusal;

    static bool Refused(RunSummary summary, TextWriter errors)
    {
        if (Refusal(summary) is not { } refused) return false;
        errors.WriteLine($"stackslide: level refused: {refused}");
        return true;
    }
}
