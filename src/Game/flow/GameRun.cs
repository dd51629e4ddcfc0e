using System.Diagnostics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Starts the game in a window or headless, from <see cref="GameSettings"/>. A headless run ends by
/// printing <see cref="summary"/> as one JSON line: frames, seconds (simulated), meanFrameMs (real),
/// then whatever fields the game added during the run.
/// </summary>
public static class GameRun
{
    public static RunSummary summary { get; private set; } = new();

    /// <summary>The run's exit code when a level was refused.</summary>
    public const int LevelRefused = 1;

    const string ErrorField = "error";

    /// <summary>Notes a level file the run could not play. Nobody is there to fix it and press Retry in a
    /// headless or screenshot run, so such a run ends with it: in the summary, on stderr, in the exit code.</summary>
    public static void Refuse(LevelFileException error) => summary.Set(ErrorField, LevelRefusal.From(error));

    static LevelRefusal? refusal => summary.Get(ErrorField) as LevelRefusal;

    public static int Start(GameSettings settings, IReadOnlyList<SceneEntry> scenes, TextWriter output, TextWriter errors)
    {
        // The settings hold for this run only: whoever starts several runs in one process gets its own back.
        var outer = GameSettings.current;
        GameSettings.current = settings;
        try
        {
            summary = new RunSummary();
            // Placeholders keep the host's three fields first, whatever the game adds during the run.
            summary.Set("frames", 0);
            summary.Set("seconds", 0.0);
            summary.Set("meanFrameMs", 0.0);
            int seed = settings.seed ?? Environment.TickCount;
            if (settings.headless) return Headless(settings, scenes, seed, output, errors);
            if (!WindowHost.hasDisplay)
            {
                errors.WriteLine("stackslide: no display found (DISPLAY is not set). Run with --headless, or under xvfb-run.");
                return 1;
            }
            return Window(settings, scenes, seed, errors);
        }
        finally
        {
            GameSettings.current = outer;
        }
    }

    static int Headless(GameSettings settings, IReadOnlyList<SceneEntry> scenes, int seed, TextWriter output, TextWriter errors)
    {
        var interrupted = false;
        ConsoleCancelEventHandler stop = (_, e) =>
        {
            e.Cancel = true;
            interrupted = true;
        };
        Console.CancelKeyPress += stop;
        // A run that throws must still give Ctrl+C back, or the process hosting it can no longer be stopped.
        try
        {
            int frames = 0;
            var clock = Stopwatch.StartNew();
            using var host = new HeadlessHost(new HostOptions { seed = seed, dataDirectory = settings.dataDirectory, scenes = scenes });
            while (!interrupted && refusal is null && (settings.frames is null || frames < settings.frames))
            {
                host.Step();
                frames++;
            }
            clock.Stop();
            summary.Set("frames", frames);
            summary.Set("seconds", Math.Round(host.elapsed, 4));
            summary.Set("meanFrameMs", Math.Round(frames == 0 ? 0 : clock.Elapsed.TotalMilliseconds / frames, 4));
        }
        finally
        {
            Console.CancelKeyPress -= stop;
        }
        output.WriteLine(summary.ToJson());
        if (Refused(errors)) return LevelRefused;
        if (settings.screenshot is null) return 0;
        errors.WriteLine($"stackslide: --screenshot needs a window; {settings.screenshot} was not written (drop --headless and run under xvfb-run).");
        return 2;
    }

    static int Window(GameSettings settings, IReadOnlyList<SceneEntry> scenes, int seed, TextWriter errors)
    {
        bool capture = settings.screenshot is not null;
        using var host = new WindowHost(new WindowOptions
        {
            fullScreen = settings.fullScreen,
            hidden = capture && settings.frames is not null,
            capture = capture,
            seed = seed,
            dataDirectory = settings.dataDirectory,
            scenes = scenes,
        });
        host.Run(settings.frames);
        if (settings.screenshot is null) return 0;
        if (!host.SaveScreenshot(settings.screenshot))
        {
            errors.WriteLine($"stackslide: could not write the screenshot {settings.screenshot}");
            return 2;
        }
        return Refused(errors) ? LevelRefused : 0;
    }

    static bool Refused(TextWriter errors)
    {
        if (refusal is not { } refused) return false;
        errors.WriteLine($"stackslide: level refused: {refused}");
        return true;
    }
}
